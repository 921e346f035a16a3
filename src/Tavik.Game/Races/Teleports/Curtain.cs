using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Teleports;

/// <summary>Darkens the screen, and keeps the pointer off it, while the player is carried elsewhere.</summary>
/// <param name="seconds">Real time, so that it also runs while the world is stopped.</param>
internal class Curtain(string name, Canvas canvas, (float FadeOut, float Hold, float FadeIn) seconds)
{
    private static readonly Color Night = new(0.02f, 0.02f, 0.03f);

    protected Image Shade { get; } = new(name, canvas, Color.Clear) { Active = false };

    public IEnumerable<Wait> Play(Action whileShut)
    {
        Shade.Active = true;
        for (var time = 0f; time < seconds.FadeOut; time += Clock.RealDelta)
        {
            Paint(time / seconds.FadeOut, closing: true);
            yield return Wait.NextFrame;
        }

        Paint(1f, closing: true);
        whileShut();
        for (var time = 0f; time < seconds.Hold; time += Clock.RealDelta)
            yield return Wait.NextFrame;

        for (var time = 0f; time < seconds.FadeIn; time += Clock.RealDelta)
        {
            Paint(time / seconds.FadeIn, closing: false);
            yield return Wait.NextFrame;
        }
        Shade.Active = false;
    }

    /// <param name="progress">The share of the fade that has passed.</param>
    protected virtual void Paint(float progress, bool closing) =>
        Shade.Color = Night.WithAlpha(closing ? progress : 1f - progress);
}
