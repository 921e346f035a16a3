using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

/// <summary>The root of a tree of widgets: over the whole screen, or a flat panel in the world.</summary>
public sealed class Canvas : Widget
{
    private static readonly List<Canvas> Ordered = [];

    /// <summary>A canvas over the screen, wherever its parent stands. Higher sort orders lie on top.</summary>
    public Canvas(string name, SceneObject? parent, int sortOrder, bool takesPointer = false)
        : this(name, parent, inWorld: false)
    {
        (SortOrder, TakesPointer) = (sortOrder, takesPointer);
        FitScreen();
    }

    private Canvas(string name, SceneObject? parent, bool inWorld)
        : base(name, parent)
    {
        (IsInWorld, IgnoresParentPose) = (inWorld, !inWorld);
        AnchorMax = Vector2.Zero;
        Add<Presence>();
    }

    /// <summary>The canvases on active objects, from the bottom up: those in the world, then those on the screen.</summary>
    public static ListView<Canvas> Running => new(Ordered);

    public bool IsInWorld { get; }

    /// <summary>A canvas that is switched off is neither drawn nor hit, while its objects stay active.</summary>
    public bool Enabled { get; set; } = true;

    public int SortOrder { get; set; }

    public bool TakesPointer { get; set; }

    /// <summary>The screen size at which a unit is a pixel; null for a canvas that never scales.</summary>
    public Vector2? Reference
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    } = DefaultReference;

    /// <summary>0 scales with the screen's width, 1 with its height.</summary>
    public float MatchHeight
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    } = DefaultMatchHeight;

    /// <summary>Pixels per unit on the screen as it is now, of a screen canvas that keeps its reference and match.</summary>
    public static float DefaultScale => ScaleFor(DefaultReference, DefaultMatchHeight);

    private static Vector2 DefaultReference => new(1280f, 720f);

    private const float DefaultMatchHeight = 0.5f;

    /// <summary>Pixels per unit, on the screen.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    internal Camera? ViewingCamera => IsInWorld ? Camera.Main : null;

    /// <summary>
    /// An unlit panel that is placed like any object, about its centre. It reads properly from where its forward axis
    /// points away from the viewer.
    /// </summary>
    public static Canvas InWorld(string name, SceneObject? parent, Vector2 size, float metresPerUnit) =>
        new(name, parent, inWorld: true) { Extent = size, LocalScale = new(metresPerUnit) };

    /// <summary>
    /// Whether some screen canvas hides the world altogether under a plain colour that fills the screen and lets
    /// nothing through, as a loading screen does at its darkest. Whatever the cameras drew would not be seen.
    /// </summary>
    public static bool CoversScreen()
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var canvas in Ordered)
        {
            if (canvas is not { Enabled: true, IsInWorld: false, Opacity: >= 1f })
                continue;
            foreach (var child in canvas.Children)
            {
                if (
                    child is Image { Sprite: null, Opacity: >= 1f, Fill: >= 1f, Color.A: >= 1f } cover
                    && cover.ActiveInTree
                    && Covers(cover.ScreenRect, screen)
                )
                    return true;
            }
        }
        return false;
    }

    // Layout in fractions of a pixel leaves no gap that a pixel's centre could fall into.
    private static bool Covers(Rect area, Rect screen) =>
        area.X <= screen.X + 0.5f
        && area.Y <= screen.Y + 0.5f
        && area.Max.X >= screen.Max.X - 0.5f
        && area.Max.Y >= screen.Max.Y - 0.5f;

    /// <summary>The current scene's active canvases, switched on or off. Persistent ones are left out.</summary>
    public static List<Canvas> InScene() => Ordered.FindAll(static canvas => canvas.Scene == Stage.Current);

    internal static void PrepareAll()
    {
        Ordered.Sort(
            static (a, b) => (!a.IsInWorld, a.SortOrder, a.Serial).CompareTo((!b.IsInWorld, b.SortOrder, b.Serial))
        );
        foreach (var canvas in Ordered)
            canvas.FitScreen();
    }

    internal Widget? HitAtPixel(Vector2 pixel)
    {
        if (!Enabled || !TakesPointer || (IsInWorld && !FacesRayThrough(pixel)))
            return null;
        return HitAt(ScreenToLocal(pixel));
    }

    private bool FacesRayThrough(Vector2 pixel) =>
        ViewingCamera?.ScreenRay(pixel) is { } ray
        && Vector3.Dot(ray.Direction, Forward) > 0f
        && Vector3.Dot(Position - ray.Origin, Forward) > 0f;

    private void FitScreen()
    {
        if (IsInWorld)
            return;
        ScaleFactor = ScaleFor(Reference ?? Screen.Size, MatchHeight);
        Extent = Screen.Size / ScaleFactor;
        var (centre, scale) = (new Vector3(Screen.Size * 0.5f, 0f), new Vector3(ScaleFactor));
        if (LocalPosition != centre || LocalScale != scale)
            (LocalPosition, LocalScale) = (centre, scale);
    }

    private static float ScaleFor(Vector2 reference, float matchHeight)
    {
        var ratio = Screen.Size / reference;
        return MathF.Pow(ratio.X, 1f - matchHeight) * MathF.Pow(ratio.Y, matchHeight);
    }

    private sealed class Presence : Component
    {
        protected override void SwitchedOn()
        {
            var canvas = (Canvas)Owner;
            canvas.FitScreen();
            Ordered.Add(canvas);
        }

        protected override void SwitchedOff() => Ordered.Remove((Canvas)Owner);
    }
}
