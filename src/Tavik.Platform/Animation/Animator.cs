using Tavik.Platform.Graphics;

namespace Tavik.Platform.Animation;

/// <summary>
/// Plays a <see cref="MotionSet"/> on the bones of one figure, whose root is this component's object. While enabled it
/// steps itself ahead of all other late work; <see cref="Step"/> also works while it is disabled, hidden or asleep.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Wide enough that a figure just outside the picture still moves its shadow.</summary>
    private const float SeenRadius = 3f;

    private readonly SceneObject[] _bones;
    private readonly Dictionary<string, (float Value, float Rate)> _floats = [];
    private readonly Pose _pose = new();
    private readonly Pose _layerPose = new();
    private readonly IkPass _ikPass;
    private LayerPlayer[] _layers = [];

    /// <param name="bones">As <see cref="Skeleton.Build"/> makes them under this component's object.</param>
    public Animator(SceneObject[] bones, MotionSet? motions = null)
    {
        _bones = bones;
        _ikPass = new IkPass(this);
        Motions = motions;
    }

    /// <summary>Raised once in each step, while the bones show that step's plain clip pose.</summary>
    public event Action<IkPass>? IkRequested;

    public override int Order => int.MinValue;

    /// <summary>Setting it starts every layer and parameter afresh. Without one the bones are left alone.</summary>
    public MotionSet? Motions
    {
        get;
        set
        {
            field = value;
            _layers = [.. value?.Layers.Select(layer => new LayerPlayer(layer, this)) ?? []];
            _floats.Clear();
            foreach (var state in value?.Layers.SelectMany(layer => layer.States) ?? [])
            {
                if (state.Parameter is { } parameter)
                    _floats[parameter] = default;
            }
        }
    }

    /// <summary>Scales the playing of states and of fades.</summary>
    public float Speed { get; set; } = 1f;

    public WhileUnseen WhileUnseen { get; set; }

    /// <summary>The base layer's state; during a fade, the one being left.</summary>
    public MotionState? State => _layers.Length > 0 ? _layers[0].State : null;

    /// <summary>How many passes of <see cref="State"/> have played; it counts on beyond 1.</summary>
    public float Progress => _layers.Length > 0 ? _layers[0].Progress : 0f;

    public bool IsFading => _layers.Length > 0 && _layers[0].IsFading;

    public SceneObject Bone(HumanBone bone) => _bones[(int)bone];

    /// <summary>Whether the base layer shows this state alone and has played at least so much of it.</summary>
    public bool HasReached(string state, float progress) => !IsFading && State?.Name == state && Progress >= progress;

    /// <summary>Cuts to a state at a share of its length. The bones follow at the next step, which may be of 0.</summary>
    public void Play(string state, float progress = 0f, int layer = 0)
    {
        if (Find(state, layer) is { } found)
            _layers[layer].Start(found, progress, fadeSeconds: 0f);
    }

    /// <summary>Fades from whatever shows now, a running fade included, to a state that is some seconds in.</summary>
    public void CrossFade(string state, float seconds, float startSeconds = 0f, int layer = 0)
    {
        if (Find(state, layer) is { } found)
            _layers[layer].Start(found, startSeconds / found.LengthAt(ParameterOf(found)), seconds);
    }

    /// <summary>-1 when there is no such layer.</summary>
    public int LayerIndex(string name) => Array.FindIndex(_layers, player => player.Layer.Name == name);

    public void SetLayerWeight(int layer, float weight) => _layers[layer].Weight = Scalar.Clamp01(weight);

    /// <summary>Ignored when no state blends over the parameter.</summary>
    public void SetFloat(string name, float value)
    {
        if (_floats.ContainsKey(name))
            _floats[name] = (value, 0f);
    }

    /// <summary>Lets the parameter follow a value smoothly; call it every frame.</summary>
    public void SetFloat(string name, float value, float smoothTime, float dt)
    {
        if (!_floats.TryGetValue(name, out var parameter))
            return;
        parameter.Value = Scalar.SmoothDamp(parameter.Value, value, ref parameter.Rate, smoothTime, dt);
        _floats[name] = parameter;
    }

    /// <summary>Advances, then rewrites every bone's local position and rotation, IK included, but never its scale.</summary>
    public void Step(float dt)
    {
        Advance(dt);
        if (_layers.Length == 0)
            return;

        BlendLayers();
        WritePose(_pose);
        if (IkRequested is null)
            return;

        _ikPass.Begin(_pose, dt);
        IkRequested(_ikPass);
        if (_ikPass.ApplyTo(_pose))
            WritePose(_pose);
    }

    /// <summary>The pose that the bones are in now.</summary>
    public void ReadPose(Pose into)
    {
        into.HipsPosition = Bone(HumanBone.Hips).LocalPosition;
        for (var i = 0; i < _bones.Length; i++)
            into[(HumanBone)i] = _bones[i].LocalRotation;
    }

    public void WritePose(Pose pose)
    {
        Bone(HumanBone.Hips).SetLocalPose(pose.HipsPosition, pose[HumanBone.Hips]);
        for (var bone = HumanBone.Spine; (int)bone < _bones.Length; bone++)
            Bone(bone).SetLocalPose(Skeleton.Offset(bone), pose[bone]);
    }

    internal float ParameterOf(MotionState state) => state.Parameter is { } name ? _floats[name].Value : 0f;

    protected override void LateFrame(float dt)
    {
        if (WhileUnseen == WhileUnseen.Animate || MayBeSeen())
            Step(dt);
        else
            Advance(dt);
    }

    private void Advance(float dt)
    {
        foreach (var layer in _layers)
            layer.Advance(dt * Speed);
    }

    private void BlendLayers()
    {
        _layers[0].Sample(_pose);
        foreach (var layer in _layers.AsSpan(1))
        {
            if (layer.Weight <= 0f || layer.State is null)
                continue;
            layer.Sample(_layerPose);
            _pose.BlendTowards(_layerPose, layer.Weight, layer.Layer.Mask);
        }
    }

    private bool MayBeSeen()
    {
        foreach (var camera in Camera.Running)
        {
            if (camera.MaySee(Owner.Position + Vector3.Up, SeenRadius))
                return true;
        }
        return false;
    }

    private MotionState? Find(string state, int layer)
    {
        var found = layer >= 0 && layer < _layers.Length ? _layers[layer].Layer.Find(state) : null;
        if (found is null)
            Log.Warning($"The animator of \"{Owner}\" has no state \"{state}\" on layer {layer}.");
        return found;
    }
}
