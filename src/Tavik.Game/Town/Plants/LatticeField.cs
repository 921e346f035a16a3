using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Plants;

/// <summary>Cards on a triangular lattice, out to a radius that follows the graphics level.</summary>
public abstract class LatticeField<TKind>(Mesh mesh, float closestSpacing, float margin) : CardField<TKind>
    where TKind : LatticeField<TKind>
{
    /// <summary>The pitch of the rows as a share of the spacing.</summary>
    public const float RowFactor = 0.866f;

    private const int MostCellsAcross = 128;

    // Metres, by graphics level; at 0 the field is not drawn.
    protected float _radiusLow;
    protected float _radiusNormal;
    protected float _radiusHigh;
    protected float _radiusMax;

    /// <summary>The band inside the radius over which cards grow out of the ground.</summary>
    protected float _fadeWidth = 25f;

    public float Spacing { get; init; }

    /// <summary>How far round its camera the field was last drawn; 0 if it was not.</summary>
    protected float DrawnRadius { get; private set; }

    protected virtual bool HasPlants => true;

    private float Radius =>
        GraphicsQuality.Level switch
        {
            GraphicsLevel.Potato or GraphicsLevel.Low => _radiusLow,
            GraphicsLevel.Normal => _radiusNormal,
            GraphicsLevel.Max => _radiusMax,
            _ => _radiusHigh,
        };

    public override void DrawFor(SceneObject? camera)
    {
        var radius = Radius;
        DrawnRadius = 0f;
        if (
            EnabledDraw
            && Mat is not null
            && HasPlants
            && radius > 0f
            && EyeOf(camera) is { } eye
            && Reaches(eye, radius)
        )
        {
            var spacing = MathF.Max(Spacing, closestSpacing);
            Vector2 cell = new(spacing, spacing * RowFactor);
            var across = Math.Clamp(Scalar.CeilToInt(2f * radius / cell.Y) + 1, FewestCellsAcross, MostCellsAcross);
            Queue(mesh, eye, cell, across, radius, MathF.Max(_fadeWidth, 1f), margin);
            DrawnRadius = radius;
        }
        Publish();
    }

    /// <summary>Tells the shaders what else they need to know of the draw.</summary>
    protected abstract void Publish();

    protected override void SwitchedOff()
    {
        base.SwitchedOff();
        DrawnRadius = 0f;
        Publish();
    }
}
