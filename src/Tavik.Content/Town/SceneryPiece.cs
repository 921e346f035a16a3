using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Content.Town;

/// <summary>
/// A piece of the town that never moves, modelled in world space. Its object is named like its mesh; traffic, walkers
/// and footsteps tell one kind of ground from another by that name and its folder's.
/// </summary>
internal sealed record SceneryPiece(string Folder, Model Model)
{
    /// <summary>What is collided with, if anything.</summary>
    public Mesh? Solid { get; init; }

    public DetailLevel[] DetailLevels { get; init; } = [];

    public float DrawDistance { get; init; } = float.PositiveInfinity;

    public bool CastsShadows { get; init; }

    public int Layer { get; init; }

    public static void PlaceAll(IReadOnlyList<SceneryPiece> pieces, SceneObject parent)
    {
        // Making a collider indexes its mesh, which is most of the work.
        var colliders = new MeshCollider?[pieces.Count];
        Work.For(0, pieces.Count, i => colliders[i] = pieces[i].Solid is { } solid ? new(solid) : null);

        var folders = pieces
            .Select(piece => piece.Folder)
            .Distinct()
            .ToDictionary(name => name, name => parent.Child(name));
        foreach (var (piece, collider) in pieces.Zip(colliders))
        {
            var renderer = piece.Model.Place(folders[piece.Folder]);
            renderer.IsStatic = true;
            renderer.CastsShadows = piece.CastsShadows;
            renderer.DrawDistance = piece.DrawDistance;
            renderer.DetailLevels = piece.DetailLevels;
            renderer.Owner.Layer = piece.Layer;
            if (collider is not null)
                renderer.Owner.Add(collider);
        }
    }
}
