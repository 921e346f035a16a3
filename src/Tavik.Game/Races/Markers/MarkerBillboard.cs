using Tavik.Game.Photo;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Markers;

/// <summary>Keeps a canvas in the world turned to the camera, and large enough to read from afar.</summary>
internal sealed class MarkerBillboard(float maxDistance) : Component
{
    /// <summary>Metres per unit of the canvas, up to <see cref="GrowsFrom"/> metres away.</summary>
    public const float LabelScale = 0.012f;

    private const float GrowsFrom = 30f;
    private const float MostGrowth = 6f;

    protected override void BeforeDraw()
    {
        if (Camera.Main is not { } camera)
            return;
        var away = Owner.Position - camera.Owner.Position;
        var distance = away.Length();
        if (distance < 0.01f)
            return;
        Owner.Rotation = Quaternion.Look(away);
        Owner.LocalScale = new(LabelScale * Scalar.Clamp(distance / GrowsFrom, 1f, MostGrowth));
        ((Canvas)Owner).Enabled = distance < maxDistance && !PhotoMode.IsActive;
    }
}
