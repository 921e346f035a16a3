using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Kit;

/// <summary>An upright rectangle in the world that a canvas can lie on. Lengths are in metres.</summary>
internal readonly record struct FlatFace(Vector3 Center, Vector3 Normal, Vector2 Size)
{
    /// <summary>The middle plane of a thin, axis-aligned model, facing the world's origin.</summary>
    public static FlatFace Through(Bounds bounds)
    {
        var (center, size) = (bounds.Center, bounds.Size);
        return size.X <= size.Z
            ? new(center, new(center.X <= 0f ? 1f : -1f, 0f, 0f), new(size.Z, size.Y))
            : new(center, new(0f, 0f, center.Z <= 0f ? 1f : -1f), new(size.X, size.Y));
    }

    /// <summary>Covers the face with a canvas, <paramref name="lift"/> in front of it.</summary>
    public Canvas AddCanvas(string name, SceneObject owner, float unitsPerMetre, float lift)
    {
        var canvas = Canvas.InWorld(name, owner, Vector2.Round(Size * unitsPerMetre), 1f / unitsPerMetre);
        canvas.SetPose(Center + Normal * lift, Quaternion.Look(-Normal, Vector3.Up));
        return canvas;
    }
}
