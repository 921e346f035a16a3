using Tavik.Platform.Graphics;

namespace Tavik.Game.Garage.Staging;

/// <summary>
/// The garage's door, found by its objects' names. It hangs on the room's side of a solid wall that faces +z, and the
/// opening is cut only when it rolls up. Door and wall have their pivots at their centres.
/// </summary>
public sealed class RollerDoor
{
    public const string DoorName = "PintuGarasi";
    public const string WallName = "DindingBelakang";
    public const string RibName = "RusukPintu";

    private const float BehindWallMargin = 0.02f;
    private const float ThinnestRoll = 0.001f;

    private readonly SceneObject _door;
    private readonly Bounds _opening;
    private readonly MeshRenderer? _wall;
    private readonly (SceneObject Rib, float Height)[] _ribs;

    private RollerDoor(MeshRenderer door)
    {
        (_door, _opening) = (door.Owner, door.WorldBounds);
        _wall = Stage.Find(WallName)?.Get<MeshRenderer>();
        _ribs = [.. Stage.Objects(found => found.Name == RibName).Select(rib => (rib, rib.Position.Y))];
    }

    /// <summary>It searches the whole scene, which takes a good part of a frame in the furnished garage.</summary>
    internal static RollerDoor? Find() => Stage.Find(DoorName)?.Get<MeshRenderer>() is { } door ? new(door) : null;

    /// <param name="keepShown">Stays in sight even if it is beyond the wall.</param>
    internal IEnumerable<Wait> Open(float seconds, SceneObject keepShown)
    {
        HideAllBeyond(_wall?.WorldBounds.Center.Z ?? _door.Position.Z, keepShown);
        if (_wall is not null)
            CutOpening(_wall);

        for (var t = 0f; t < seconds; t += Clock.Delta)
        {
            Roll(closed: 1f - Scalar.Smooth(t / seconds));
            yield return Wait.NextFrame;
        }
        Roll(closed: 0f);
        _door.Active = false;
        foreach (var (rib, _) in _ribs)
            rib.Active = false;
    }

    private static void HideAllBeyond(float z, SceneObject keepShown)
    {
        foreach (var renderer in Stage.All<MeshRenderer>())
        {
            if (renderer.WorldBounds.Max.Z < z - BehindWallMargin && !renderer.Owner.IsUnder(keepShown))
                renderer.Enabled = false;
        }
    }

    /// <summary>Replaces the wall with three pieces of it: left of the door, right of it and above it.</summary>
    private void CutOpening(MeshRenderer wall)
    {
        var whole = wall.WorldBounds;
        AddPiece(new(whole.Min, whole.Max.WithX(_opening.Min.X)));
        AddPiece(new(whole.Min.WithX(_opening.Max.X), whole.Max));
        AddPiece(new(new(_opening.Min.X, _opening.Max.Y, whole.Min.Z), whole.Max.WithX(_opening.Max.X)));
        wall.Owner.Active = false;

        void AddPiece(Bounds place)
        {
            var piece = new SceneObject(WallName, wall.Owner.Parent)
            {
                Position = place.Center,
                Rotation = wall.Owner.Rotation,
                LocalScale = wall.Owner.LocalScale * place.Size / whole.Size,
            };
            piece.Add(new MeshRenderer(wall.Mesh, wall.Materials) { CastsShadows = wall.CastsShadows });
        }
    }

    private void Roll(float closed)
    {
        var top = _opening.Max.Y;
        _door.Position = _door.Position.WithY(top - _opening.Extents.Y * closed);
        _door.LocalScale = _door.LocalScale.WithY(MathF.Max(closed, ThinnestRoll));
        foreach (var (rib, height) in _ribs)
            rib.Position = rib.Position.WithY(float.Lerp(top, height, closed));
    }
}
