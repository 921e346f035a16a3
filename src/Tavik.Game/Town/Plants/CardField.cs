using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Plants;

/// <summary>
/// Plants drawn as cards round the camera, in one instanced draw. The cells are fixed in the world and only the window
/// onto them moves; the material's shader works out from an instance's index what grows in its cell.
/// </summary>
public abstract class CardField : Component
{
    public const int DrawLayer = Layers.Cards;

    protected const int FewestCellsAcross = 8;

    private const float BoundsHeight = 400f;

    /// <summary>What the planting map covers, in world x and z.</summary>
    public Rect Area { get; set; } = Rect.Unit;

    public Material? Mat { get; set; }

    public bool EnabledDraw { get; set; } = true;

    /// <summary>Queues this frame's cards round that camera, or round the main one.</summary>
    public abstract void DrawFor(SceneObject? camera);

    public void Draw(SceneObject? camera = null) => DrawFor(camera);

    protected static Vector3? EyeOf(SceneObject? camera) => (camera ?? Camera.Main?.Owner)?.Position;

    protected override void BeforeDraw() => Draw();

    protected bool Reaches(Vector3 eye, float radius) =>
        Vector2.Clamp(eye.XZ, Area.Min - new Vector2(radius), Area.Max + new Vector2(radius)) == eye.XZ;

    /// <param name="cell">The spacing along x and the pitch of the rows along z.</param>
    /// <param name="detail">The shader's fourth parameter.</param>
    /// <param name="margin">Room in the bounds for cards that are wider than their cells.</param>
    protected void Queue(Mesh mesh, Vector3 eye, Vector2 cell, int across, float radius, float detail, float margin)
    {
        var first = Vector2.Round(eye.XZ / cell, MidpointRounding.ToNegativeInfinity) - new Vector2(across / 2);
        Mat!.Values["_Params"] = new Vector4(cell.X, across, radius, detail);
        Mat.Values["_Origin"] = first;
        var width = cell.X * across + margin;
        var bounds = Bounds.FromCenter(eye, new(width, BoundsHeight, width));
        InstancedDraws.Queue(mesh, Mat, across * across, bounds, DrawLayer);
    }
}

/// <summary>A kind of card field, of which a scene has one.</summary>
public abstract class CardField<TKind> : CardField
    where TKind : CardField<TKind>
{
    public static TKind? Instance { get; private set; }

    protected override void SwitchedOn() => Instance = (TKind)this;

    protected override void SwitchedOff()
    {
        if (Instance == this)
            Instance = null;
    }
}
