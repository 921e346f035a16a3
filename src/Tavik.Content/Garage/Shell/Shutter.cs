using Tavik.Content.Modelling;
using Tavik.Game.Garage.Staging;
using static Tavik.Content.Garage.GaragePlan;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Shell;

/// <summary>The roller door, in the pieces and under the names that <see cref="RollerDoor"/> looks for.</summary>
internal static class Shutter
{
    private const int Ribs = 20;
    private const float OffWall = 0.03f;

    private static readonly Color Paint = Color.Hex(0x8FA9B5);

    /// <summary>The rails and the drum, about the foot of the doorway's middle.</summary>
    public static void Housing(MeshBuilder pen)
    {
        var (half, top) = (Doorway.Extents.X, Doorway.Max.Y);
        pen.Enamel(Navy).Mirrored(side => side.Block(new(half - 0.03f, 0f, -0.1f), new(half + 0.07f, top, 0f), 0.008f));
        pen.Block(new(-half - 0.12f, top - 0.04f, -0.3f), new(half + 0.12f, top + 0.3f, 0f), 0.06f);
    }

    /// <summary>Returns the door's leaf.</summary>
    public static SceneObject Place(SceneObject room)
    {
        var (size, center) = (Doorway.Size, Doorway.Center + Vector3.Forward * OffWall);
        var pitch = size.Y / Ribs;
        var rib = Surfaces
            .NewPen()
            .Enamel(Color.White)
            .Box(default, new(size.X, pitch * 0.8f, 0.045f), 0.02f)
            .Build(RollerDoor.RibName);
        for (var i = 0; i < Ribs; i++)
        {
            var color = i switch
            {
                0 => Navy,
                8 => Orange,
                9 => Yellow,
                _ => Paint.Shaded(0.88f + 0.1f * Noise.Hash(i, 0) + 0.005f * i),
            };
            rib.Place(room, center.WithY((i + 0.5f) * pitch) + Vector3.Forward * 0.01f).Override = new(
                BaseColor: color
            );
        }
        return Surfaces
            .NewPen()
            .Matte(Paint.Shaded(0.55f))
            .Box(default, size.WithZ(0.02f))
            .Build(RollerDoor.DoorName)
            .Place(room, center)
            .Owner;
    }
}
