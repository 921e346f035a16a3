using Tavik.Game.Photo;
using Tavik.Game.Town.Prompts;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Markers;

/// <summary>
/// Keeps a canvas in the world turned to the camera, large enough to read from afar, and low enough to be seen from
/// right under it: a rider standing at a start would otherwise look at the board's bottom edge past the screen's top.
/// </summary>
internal sealed class MarkerBillboard(float maxDistance) : Component
{
    /// <summary>Metres per unit of the canvas, up to <see cref="GrowsFrom"/> metres away.</summary>
    public const float LabelScale = 0.012f;

    private const float GrowsFrom = 30f;
    private const float MostGrowth = 6f;

    /// <summary>
    /// The lowest that the board's middle comes over the ground, in metres: made small, as it is when this low, its
    /// bottom edge still clears the head of a rider who stands up on the pedals under it.
    /// </summary>
    private const float LowestRise = 2.3f;

    /// <summary>The share of the screen's height kept clear above the board, for the panels along the top.</summary>
    private const float TopRoom = 0.16f;

    /// <summary>
    /// Within this many metres of the camera the start offers itself by a prompt over the player's head, which the
    /// board keeps above: the widest reach of a race's start, with the camera's distance behind the player.
    /// </summary>
    private const float PromptReach = 36f;

    /// <summary>Kept clear between the board and the prompt under it, as a share of the screen's height.</summary>
    private const float PromptGap = 0.01f;

    /// <summary>The most that a board is lifted over its own height to clear the prompt, in metres.</summary>
    private const float MostLift = 1.5f;

    /// <summary>The least share of its size that a board shrinks to: its second line still some 14 px high.</summary>
    private const float SmallestShare = 0.2f;

    /// <summary>The most of the screen's width that a board made to fit takes, leaving the road in view beside it.</summary>
    private const float WidestShare = 0.8f;

    /// <summary>
    /// Times that a board is sized and placed: seen from under it, it looks taller than where it ends up, and the first
    /// size leaves it smaller than need be, so the second measures it where it stands.
    /// </summary>
    private const int FitPasses = 2;

    /// <summary>Halvings of the search for the highest rise that keeps the board in view.</summary>
    private const int SearchSteps = 8;

    /// <summary>The farthest a board slides sideways to be whole on the screen, in metres: about half a road.</summary>
    private const float MostSlide = 3f;

    private Vector3 _rise;

    protected override void Start() => _rise = Owner.Position - (Owner.Parent?.Position ?? Vector3.Zero);

    protected override void BeforeDraw()
    {
        if (Camera.Main is not { } camera)
            return;
        var foot = Owner.Parent?.Position ?? Vector3.Zero;
        var away = foot + _rise - camera.Owner.Position;
        var distance = away.Length();
        if (distance < 0.01f)
            return;
        Owner.Rotation = Quaternion.Look(away);
        ((Canvas)Owner).Enabled = distance < maxDistance && !PhotoMode.IsActive;
        var scale = LabelScale * Scalar.Clamp(distance / GrowsFrom, 1f, MostGrowth);
        var seen = Place(foot, _rise.Y, scale);
        var prompted = distance < PromptReach;
        if (Shows(seen) && !(prompted && OnPrompt(seen)) || camera.WorldToScreen(Owner.Position).Z <= 0f)
            return;
        FitInView(foot, scale, prompted);
        KeepOnScreenSideways(camera);
    }

    /// <summary>
    /// Makes the board small enough for the band between the panels along the top of the screen and the start's
    /// prompt below them, and puts it as high as keeps it in view.
    /// </summary>
    /// <param name="scale">Metres per unit of the canvas, as it would be seen from afar.</param>
    /// <param name="prompted">Whether the board may be lifted over its own height, to clear a prompt under it.</param>
    private void FitInView(Vector3 foot, float scale, bool prompted)
    {
        var seen = Place(foot, _rise.Y, scale);
        var band = (PromptLine - TopRoom - PromptGap) * Screen.Height;
        var (fitted, placed) = (scale, -1f);
        for (var pass = 0; pass < FitPasses; pass++)
        {
            var room = MathF.Min(
                band / MathF.Max(seen.Height, 1f),
                WidestShare * Screen.Width / MathF.Max(seen.Width, 1f)
            );
            var size = Scalar.Clamp(fitted * room, scale * SmallestShare, scale);
            if (!Shows(Place(foot, LowestRise, size)))
                break;

            // Halves the range between a height that shows and one that does not.
            var (low, high) = (LowestRise, _rise.Y + (prompted ? MostLift : 0f));
            for (var step = 0; step < SearchSteps; step++)
            {
                var middle = (low + high) * 0.5f;
                (low, high) = Shows(Place(foot, middle, size)) ? (middle, high) : (low, middle);
            }
            (fitted, placed) = (size, low);
            seen = Place(foot, low, size);
        }
        if (placed >= 0f)
            Place(foot, placed, fitted);
    }

    /// <summary>The share of the screen's height, from its top, below which the start's prompt stands.</summary>
    private static float PromptLine => WorldPrompt.TopShare;

    /// <summary>Whether the board reaches down onto the prompt's line, having its top above it.</summary>
    private static bool OnPrompt(Rect seen)
    {
        var line = (1f - PromptLine + PromptGap) * Screen.Height;
        return seen.Min.Y < line && seen.Max.Y > line - PromptGap * Screen.Height;
    }

    /// <summary>Slides a board that stands off to the side of the view across, until it is whole on the screen.</summary>
    private void KeepOnScreenSideways(Camera camera)
    {
        var seen = ((Canvas)Owner).ScreenRect;
        var overflow = MathF.Max(seen.Max.X - Screen.Width, 0f) - MathF.Max(-seen.Min.X, 0f);
        if (overflow == 0f || seen.Width < 1f)
            return;
        var metresPerPixel = ((Canvas)Owner).Rect.Width * Owner.LocalScale.X / seen.Width;
        var right = camera.Owner.DirectionToWorld(Vector3.UnitX);
        var across = new Vector3(right.X, 0f, right.Z).Normalized;
        Owner.Position -= across * Scalar.Clamp(overflow * metresPerPixel, -MostSlide, MostSlide);
    }

    private Rect Place(Vector3 foot, float rise, float scale)
    {
        Owner.Position = foot + Vector3.Up * rise;
        Owner.LocalScale = new(scale);
        return ((Canvas)Owner).ScreenRect;
    }

    private static bool Shows(Rect seen) => seen.Max.Y <= Screen.Height * (1f - TopRoom);
}
