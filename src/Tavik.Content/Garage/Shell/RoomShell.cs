using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Game.Garage.Staging;
using Tavik.Platform.Graphics;
using static Tavik.Content.Garage.GaragePlan;

namespace Tavik.Content.Garage.Shell;

/// <summary>The floor and the four walls: plain slabs, each under one painting that holds its furniture's shade.</summary>
internal static class RoomShell
{
    private const float PixelsPerMetre = 200f;

    /// <summary>The lamps hang high, so shade on a wall lies below what throws it.</summary>
    private const float WallShadeDrop = 0.45f;

    private static readonly (string Name, Side Side, Action<Painter> Paint)[] Sides =
    [
        ("Lantai", Floor, ShellPaintings.Concrete),
        ("DindingDepan", North, ShellPaintings.NorthWall),
        ("DindingKanan", East, paint => ShellPaintings.Plaster(paint, East, new Random(2))),
        ("DindingKiri", West, paint => ShellPaintings.Plaster(paint, West, new Random(3))),
        (RollerDoor.WallName, South, paint => ShellPaintings.Plaster(paint, South, new Random(4))),
    ];

    /// <summary>Each slab is modelled about its own centre, on a thread that waits for the furniture only at the end.</summary>
    public static Task<(Model Model, Vector3 Center)[]> Build(Task<Model[]> furniture) =>
        Task.WhenAll(
            Sides.Select(side =>
                Task.Factory.StartNew(
                    () => Slab(side.Name, side.Side, Painting(side.Name, side.Side, side.Paint, furniture)),
                    TaskCreationOptions.LongRunning
                )
            )
        );

    private static Texture Painting(string name, Side side, Action<Painter> paint, Task<Model[]> furniture)
    {
        var painting = Painter.Paint(
            name,
            (int)(side.Size.X * PixelsPerMetre),
            (int)(side.Size.Y * PixelsPerMetre),
            painter =>
            {
                paint(painter);
                ContactShade.Paint(painter, side, furniture.Result, side == Floor ? 0f : WallShadeDrop);
            },
            side.Size.X
        );
        painting.Repeats = false;
        return painting;
    }

    private static (Model, Vector3) Slab(string name, Side side, Texture painting)
    {
        var material = new Material(name) { Shader = "garage-shell" };
        material.Values["_Painting"] = painting;
        material.Values["_Grain"] = Surfaces.Grain;
        material.Values["_Size"] = side.Size;
        material.Values["_Across"] = MetresAlong(Vector3.Right);
        material.Values["_Up"] = MetresAlong(Vector3.Up);

        // Slabs overlap at the corners, so that no daylight shows through a seam.
        var overlap = new Vector3(WallThickness / 2f, WallThickness / 2f, 0f);
        var box = new Bounds(-overlap, new Vector3(side.Size, WallThickness) + overlap).Transformed(side.ToWorld);
        return (new MeshBuilder(material).Box(Vector3.Zero, box.Size).Build(name), box.Center);

        Vector4 MetresAlong(Vector3 axis) => new(side.Rotation * axis, -Vector3.Dot(side.Rotation * axis, side.Corner));
    }
}
