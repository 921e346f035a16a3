namespace Tavik.Game.State.Ads;

/// <summary>Calls back once after some real seconds, whatever scenes are loaded meanwhile.</summary>
internal sealed class RealTimer : Component
{
    public static void Begin(string name, float seconds, Action elapsed)
    {
        var timer = Stage.AddPersistent<RealTimer>(name);
        timer.Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.RealSeconds(seconds);
            timer.Owner.Destroy();
            elapsed();
        }
    }
}
