using System.Runtime.InteropServices;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals.Baking;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Game.Items.Styles;
using Tavik.Game.State.Saving;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals;

/// <summary>
/// Shows the active design on the painted part beside it. While there is one, the part wears its decal mesh and a
/// canvas of its paint with the stamps baked in. Sizes are metres.
/// </summary>
/// <param name="surfaceKey">Names its designs in the <see cref="DecalLibrary"/>.</param>
/// <param name="modelId">A share code fits only the model that it was made on.</param>
/// <param name="decalMesh">Gives the shared mesh that has the part's shape and a place on the canvas for every face.</param>
public sealed partial class DecalSurface(string surfaceKey, CustomSlot slot, int modelId, Func<Mesh> decalMesh)
    : Component
{
    public const int MaxStamps = 30;
    public const float MinSize = 0.005f;

    private static readonly Color MissingPictureColor = Color.Grey(0.6f, 0.4f);

    /// <summary>More anchors than a design holds, so that a full design never reads the mesh twice.</summary>
    private const int MostTubesKept = 2 * MaxStamps;

    private readonly DecalText _texts = new();
    private readonly Dictionary<(Vector3, Vector3), TubeFit?> _tubes = [];

    private PlainPart? _plain;
    private DecalCanvas? _canvas;
    private int _version;
    private BakeInputs? _baked;

    /// <summary>The width, height and depth of a new stamp.</summary>
    public static Vector3 DefaultScale => new(0.08f, 0.08f, 0.03f);

    public string Key => surfaceKey;

    public CustomSlot Slot => slot;

    public int ModelId => modelId;

    /// <summary>The part wears its decal mesh.</summary>
    public bool Active { get; private set; }

    /// <summary>Keeps an empty design ready for picking, and marks where a picture is missing.</summary>
    public bool EditMode { get; set; }

    public Texture? Canvas => _canvas?.Texture;

    /// <summary>The canvas's finish, point by point: the stamps are stickers over the paint's.</summary>
    public Texture? CanvasFinish => _canvas?.Finish;

    /// <summary>The live list, lowest layer first. Call <see cref="MarkDirty"/> after changing it.</summary>
    public List<DecalStamp> Stamps => DecalLibrary.ActiveStamps(Key);

    /// <summary>In the part's own space.</summary>
    public Bounds MeshBounds => decalMesh().Bounds;

    /// <summary>The largest that a stamp may be: the part's longest side.</summary>
    public float MaxSize => MathF.Max(MeshBounds.Size.X, MathF.Max(MeshBounds.Size.Y, MeshBounds.Size.Z)) * PartScale;

    // Rounded, because a world scale wavers in its last digits as the bike turns.
    private float PartScale => MathF.Max(MathF.Round(Owner.WorldScale.X, 4), 1e-6f);

    /// <summary>Taken before the part is first dressed, while no fit has moved or reshaped it.</summary>
    private PlainPart Plain => _plain ??= PlainPart.Of(Owner);

    /// <summary>Styles the part with its decals. False leaves the styling to the caller: an unpainted part shows none.</summary>
    public bool Apply(PartStyle style)
    {
        var isWanted = Owner.ActiveInTree && (EditMode || Stamps.Count > 0);
        WearDecalMesh(isWanted && style.hasColor);
        if (!isWanted)
            FreeResources();
        if (!Active)
            return false;

        _canvas ??= new("DecalCanvas_" + Owner.Name, decalMesh());
        var finish = PartFinishes.Get(style.finishId);
        _canvas.Refinish(finish.metallic, finish.smoothness);
        var inputs = new BakeInputs(Stamps, _version, style.color, EditMode, PartScale);
        if (inputs != _baked)
            Bake(_canvas, style.color);
        _baked = inputs;
        PartStyleRenderer.Apply(Plain.Renderer, style, _canvas.Texture, _canvas.Finish);
        return true;
    }

    /// <summary>Does the slow part of a first bake on a worker. The result lasts as long as the task is kept.</summary>
    public Task PrepareBake() => Work.Start(() => SurfaceMap.Of(decalMesh()));

    /// <summary>The next <see cref="Apply"/> bakes anew, and the save is written soon.</summary>
    public void MarkDirty()
    {
        _version++;
        SaveManager.MarkDirty();
    }

    /// <summary>Width over height; 1 for a text with nothing to draw.</summary>
    public float TextAspect(string text, int font) =>
        _texts.Get(text, font) is { } mask ? (float)mask.Width / mask.Height : 1f;

    protected override void Destroyed() => FreeResources();

    private void WearDecalMesh(bool on)
    {
        var (renderer, ownMesh, lighterMeshes, _) = Plain;

        // Only on a change, because a fit may have put a reshaped copy in place of either mesh.
        if (on == Active)
            return;
        Active = on;

        // The lighter meshes have no place on the canvas.
        (renderer.Mesh, renderer.DetailLevels) = on ? (decalMesh(), []) : (ownMesh, lighterMeshes);
    }

    private void FreeResources()
    {
        _canvas?.Texture.Destroy();
        _canvas?.Finish.Destroy();
        _texts.Clear();
        (_canvas, _baked) = (null, null);
    }

    private void Bake(DecalCanvas canvas, Color paint)
    {
        List<StampProjector> layers = [];
        foreach (var stamp in Stamps)
        {
            if (PictureOf(stamp) is not ({ } picture, var tint))
                continue;
            var isLivery = stamp.IsImage && LiveryStore.Get(stamp.imageId) is not null;
            var frame = LocalFrame(stamp);
            var tube = TubeUnder(stamp);
            var size = new Vector3(ShownSize(stamp), MathF.Max(stamp.scale.Z, MinSize)) / PartScale;
            var wrap = tube is { } fit
                ? new StampProjector.Wrap(
                    stamp.localPos,
                    stamp.localNormal.Normalized,
                    fit,
                    Vector3.Distance(frame.Center, stamp.localPos) + size.Length()
                )
                : (StampProjector.Wrap?)null;
            if (stamp.flipX)
                frame = frame with { Right = -frame.Right };
            layers.Add(new(frame, size, picture, tint, canvas.TexelSize, wrap, alphaIsShape: !isLivery));
        }
        canvas.Bake(paint, CollectionsMarshal.AsSpan(layers));
    }

    private (Texture? Picture, Color Tint) PictureOf(in DecalStamp stamp)
    {
        if (!stamp.IsImage)
            return (stamp.IsText ? _texts.Get(stamp.text, stamp.font) : DecalShapes.Get(stamp.shape), stamp.color);
        if (LiveryStore.Get(stamp.imageId) is { } picture)
            return (picture, stamp.color);
        return (EditMode ? DecalShapes.Get(DecalShapes.Square) : null, MissingPictureColor);
    }

    /// <summary>
    /// The width and height that a stamp shows at, in metres. On a thin tube a stamp that reaches further round the tube
    /// than its face is shown smaller, as a whole, to fit that face: larger, it would wrap out of sight and leave a
    /// stripe of its middle. A turned stamp reaches round the tube with its length too, so it is fitted as it is turned.
    /// </summary>
    public Vector2 ShownSize(in DecalStamp stamp)
    {
        var size = Vector2.Max(stamp.scale.AsVector2(), new(MinSize));
        if (TubeUnder(stamp) is not { } tube)
            return size;
        var frame = LocalFrame(stamp);
        var round =
            (
                MathF.Abs(Vector3.Dot(frame.Right, tube.Around)) * size.X
                + MathF.Abs(Vector3.Dot(frame.Up, tube.Around)) * size.Y
            )
            / 2f
            / PartScale;
        return size * MathF.Min(1f, tube.FaceReach / MathF.Max(round, 1e-6f));
    }

    /// <summary>
    /// A new stamp turned to lie along the thin tube under its anchor, as a sticker is put on; unturned off a tube. The
    /// turn is stored as any other spin.
    /// </summary>
    public DecalStamp LaidAlong(DecalStamp stamp) =>
        stamp with
        {
            rotation = stamp.rotation.WithZ(SpinAlongTube(stamp)),
        };

    /// <summary>
    /// A stamp put at another anchor, keeping its turn to the tube that it lay on: laid along one tube, it lies along
    /// the next.
    /// </summary>
    public DecalStamp MovedTo(DecalStamp stamp, Vector3 localPos, Vector3 localNormal)
    {
        var moved = stamp with { localPos = localPos, localNormal = localNormal, offset = Vector3.Zero };
        var spin = stamp.rotation.Z + SpinAlongTube(moved) - SpinAlongTube(stamp);
        return moved with { rotation = stamp.rotation.WithZ(Scalar.DeltaAngle(0f, spin)) };
    }

    /// <summary>The spin, in degrees, that lays a stamp at its anchor along the thin tube there; 0 off a tube.</summary>
    private float SpinAlongTube(in DecalStamp stamp) =>
        TubeUnder(stamp) is { } tube ? StampFrame.SpinAlong(tube.Axis, stamp.localNormal, Plain.BikeAxes) : 0f;

    private StampFrame LocalFrame(in DecalStamp stamp) => StampFrame.Of(stamp, Plain.BikeAxes, PartScale);

    private TubeFit? TubeUnder(in DecalStamp stamp)
    {
        var key = (stamp.localPos, stamp.localNormal);
        if (_tubes.TryGetValue(key, out var known))
            return known;
        if (_tubes.Count >= MostTubesKept)
            _tubes.Clear();
        return _tubes[key] = TubeFit.Find(decalMesh(), stamp.localPos, stamp.localNormal.Normalized, PartScale);
    }

    /// <summary>Everything that the canvas depends on. The list counts by identity: it tells designs apart.</summary>
    private readonly record struct BakeInputs(
        List<DecalStamp> Stamps,
        int Version,
        Color Paint,
        bool EditMode,
        float Scale
    );

    /// <param name="BikeAxes">
    /// Turns the bike's directions into the part's. Stamps are set upright by these, so neither the bike's pose nor its
    /// steering turns them.
    /// </param>
    private sealed record PlainPart(MeshRenderer Renderer, Mesh? Mesh, DetailLevel[] DetailLevels, Quaternion BikeAxes)
    {
        public static PlainPart Of(SceneObject part)
        {
            var (renderer, bike) = (part.Require<MeshRenderer>(), part.GetAbove<BikeAppearance>()?.Owner);
            var toBike = Quaternion.Identity;
            for (var node = part; node is not null && node != bike; node = node.Parent)
                toBike = node.LocalRotation * toBike;
            return new(renderer, renderer.Mesh, renderer.DetailLevels, toBike.Inverted);
        }
    }
}
