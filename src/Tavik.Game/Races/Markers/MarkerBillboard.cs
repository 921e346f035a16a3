using Tavik.Game.Photo;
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

    /// <summary>The share of the screen's height, from its top, below which the start's prompt stands.</summary>
    private const float PromptRoom = 0.27f;

    /// <summary>The least share of its size that a board shrinks to.</summary>
    private const float SmallestShare = 0.3f;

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
        if (Shows(Place(foot, _rise.Y, scale)) || camera.WorldToScreen(Owner.Position).Z <= 0f)
            return;
        FitInView(foot, scale);
        KeepOnScreenSideways(camera);
    }

    /// <summary>
    /// Makes the board small enough for the band between the panels along the top of the screen and the start's
    /// prompt below them, and puts it as high as keeps it in view.
    /// </summary>
    /// <param name="scale">Metres per unit of the canvas, as it would be seen from afar.</param>
    private void FitInView(Vector3 foot, float scale)
    {
        var seen = Place(foot, _rise.Y, scale);
        var band = (PromptRoom - TopRoom) * Screen.Height;
        var fitted = scale * Scalar.Clamp(band / MathF.Max(seen.Height, 1f), SmallestShare, 1f);
        if (!Shows(Place(foot, LowestRise, fitted)))
            return;

        // Halves the range between a height that shows and one that does not.
        var (low, high) = (LowestRise, _rise.Y);
        for (var step = 0; step < SearchSteps; step++)
        {
            var middle = (low + high) * 0.5f;
            (low, high) = Shows(Place(foot, middle, fitted)) ? (middle, high) : (low, middle);
        }
        Place(foot, low, fitted);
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
