namespace Tavik.Game.Player.Walker;

// Clips that others ask for, such as getting on and off a bike.
public sealed partial class PlayerWalker
{
    private const float ScriptEndShare = 0.97f;
    private const float LongestScript = 8f;

    private string _scriptState = "";
    private float _scriptTimer;
    private Action? _onScriptDone;
    private bool _posingPlainly;

    public bool IsScripted { get; private set; }

    /// <summary>How much of the scripted clip has played, 0..1.</summary>
    public float ScriptProgress { get; set; }

    /// <summary>Plays a state once, in place of all control, then calls back and returns to walking.</summary>
    public void PlayScripted(string state, Action? onDone)
    {
        CancelJump();
        (IsScripted, _scriptState, _onScriptDone) = (true, state, onDone);
        (_scriptTimer, ScriptProgress, Speed) = (0f, 0f, 0f);
        Animator.SetFloat(SpeedParameter, 0f);
        PoseAt(state, 0f);
    }

    /// <summary>Returns to walking without calling back.</summary>
    public void CancelScripted()
    {
        (IsScripted, _onScriptDone) = (false, null);
        Animator.Play(MoveState);
    }

    /// <summary>Puts the bones at once into a state's own pose at a share of its length.</summary>
    public void PoseAt(string state, float progress)
    {
        Animator.Play(state, progress);
        _posingPlainly = true;
        Animator.Step(0f);
        _posingPlainly = false;
    }

    /// <summary>Where a state has the hips, in the walker's own frame. The walker is left in its move state.</summary>
    public Vector3 SampleHipsOffset(string state, float progress)
    {
        PoseAt(state, progress);
        var offset = Hips.LocalPosition * Owner.WorldScale;
        PoseAt(MoveState, 0f);
        return offset;
    }

    // The callback may well set the next one.
    private static void CallOnce(ref Action? callback)
    {
        var taken = callback;
        callback = null;
        taken?.Invoke();
    }

    private void UpdateScripted(float dt)
    {
        _scriptTimer += dt;
        ScriptProgress = Animator.State?.Name == _scriptState ? Scalar.Clamp01(Animator.Progress) : 0f;
        if (_scriptTimer < LongestScript && !Animator.HasReached(_scriptState, ScriptEndShare))
            return;
        IsScripted = false;
        CallOnce(ref _onScriptDone);
        if (!IsScripted)
            Animator.Play(MoveState);
    }
}
