/*
 * Models the furniture and the shell in the background, then places the results in a scene.
 * BeginModelling may be called early to start the work; the constructor starts it if nobody has,
 * and blocks until it is done. Each piece is described in its own local frame, which Build applies
 * to the pen, so most models are placed without an offset. The chair, the monitor panel and the
 * shell pieces are instead given their position when they are placed. The properties hand out the
 * objects that other code needs to reach.
 */
using Tavik.Content.Garage.Furniture;
using Tavik.Content.Garage.Shell;
using Tavik.Content.Modelling;
using Tavik.Game.Garage.Staging;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;
using static Tavik.Content.Garage.GaragePlan;

namespace Tavik.Content.Garage;

/// <summary>
/// The furnished room. Every piece is an object of its own, because the camera steers clear of whole renderers.
/// </summary>
internal sealed class GarageRoom
{
    /// <summary>
    /// Distance of the standard lamp along the north wall. GarageLights reads it too, so the lamp
    /// and its glow move together.
    /// </summary>
    public const float LampAlong = 2.47f;

    private const string MonitorName = "Monitor";
    private const string BoardName = "PapanProfil";

    /// <summary>
    /// In the corner by the workbench, where the menu's view shows the whole board between the name plate and the bike.
    /// </summary>
    private const float BoardAlong = 4.28f;

    /// <summary>A tucked chair stands this far ahead of where it is sat on.</summary>
    private const float ChairTuck = 0.2f;

    /// <summary>
    /// Lazy starts the modelling once, and each later room reuses the same finished models. A
    /// failed task is kept as well: every constructor after it throws from Result, without a second
    /// try.
    /// </summary>
    private static readonly Lazy<Task<Models>> Modelling = new(() => Work.Start(ModelEverything));

    /// <summary>Places the room in the scene that is being built.</summary>
    public GarageRoom()
    {
        var models = Modelling.Value.Result;
        SceneObject room = new("Ruangan");
        foreach (var piece in models.Furniture)
            piece.Place(room).IsStatic = true;
        foreach (var (piece, center) in models.Shell)
            piece.Place(room, center).CastsShadows = false;
        // The top face lies at y = 0, since the box is 1 high and centred at -0.5. It is 30 wide
        // and so carries on well past the walls.
        room.Add(new BoxCollider { Center = Room.Center.WithY(-0.5f), Size = new(30f, 1f, 30f) });

        // Looked up by name, so the shell and the furniture have to be placed first. The names
        // must match those the models were built with, as a miss would only surface later as a
        // null.
        Door = room.FindChild(RollerDoor.DoorName)!;
        Chair = models.Chair.Place(room, Seat + Vector3.Forward * ChairTuck).Owner;
        Chair.Add(new GroundShadow(new(0.8f)));
        Wrists = (room.Child("TanganKiri", Desk + Study.LeftWrist), room.Child("TanganKanan", Desk + Study.RightWrist));
        // Not static, since it turns upright in a tall window.
        Monitor = models.Monitor.Place(room, Desk + Study.PanelCentre);
        Board = room.FindChild(BoardName)!.Require<MeshRenderer>();
    }

    public SceneObject Door { get; }

    public SceneObject Chair { get; }

    public (SceneObject Left, SceneObject Right) Wrists { get; }

    public MeshRenderer Monitor { get; }

    public MeshRenderer Board { get; }

    /// <summary>Sets the modelling going on other threads.</summary>
    public static void BeginModelling() => _ = Modelling.Value;

    /// <summary>
    /// Heights and distances along a wall are in metres. The south wall is measured from its east
    /// end, so the door's rail subtracts the doorway's middle from Room.Max.X: 2.8 + 1.1 = 3.9. The
    /// entry with BoardName is the one the constructor looks up.
    /// </summary>
    private static (string Name, Matrix4x4 Frame, Action<MeshBuilder> Describe)[] Furnishings() =>
        [
            ("MejaKerja", North.Frame(Workshop.Along), Workshop.Bench),
            ("Perkakas", North.Frame(Workshop.Along), Workshop.Tools),
            ("PapanTambalBan", North.Frame(Workshop.Along, 2.36f), Fixtures.Poster(Posters.PunctureSign, 0.95f, 1f)),
            ("LampuLantai", North.Frame(LampAlong), Lounge.StandardLamp),
            ("Sofa", At(Sofa), Lounge.Sofa),
            ("Bangku", At(Sofa + new Vector3(1.1f, 0f, -0.5f)), Lounge.Stool),
            ("Meja", At(Desk), Study.Desk),
            ("KakiMonitor", At(Desk), Study.MonitorStand),
            ("RakPiala", At(Desk.WithY(2.04f)), Lounge.TrophyShelf),
            ("PosterBukit", North.Frame(4.82f, 1.5f), Fixtures.Poster(Posters.Downhill, 0.46f, 2f)),
            ("Kalender", North.Frame(6.1f, 1.5f), Fixtures.Poster(Posters.Calendar, 0.34f, -1f)),
            ("Tanaman", North.Frame(6.5f), pen => pen.PottedPlant(Vector3.Back * 0.35f, 1.1f, new Random(1))),
            ("LampuHias", North.ToWorld, Roof.Festoon),
            ("PintuRumah", East.Frame(1.25f), Fixtures.HouseDoor),
            ("Jam", East.Frame(1.25f, 2.33f), Fixtures.Clock),
            ("Loker", East.Frame(2.35f), Wardrobe.Lockers),
            ("Gantungan", East.Frame(3.7f), Wardrobe.ClothesRail),
            ("Dispenser", East.Frame(4.7f), Fixtures.Dispenser),
            ("BenderaKanan", East.ToWorld, Roof.Bunting(East.Size.X)),
            ("Kardus", South.Frame(0.8f), Storage.Cartons),
            ("PosterOli", South.Frame(1.25f, 1.75f), Fixtures.Poster(Posters.ChainOil, 0.6f, -2f)),
            ("Sekring", South.Frame(2.1f), Fixtures.FuseBox),
            ("RelPintu", South.Frame(Room.Max.X - Doorway.Center.X), Shutter.Housing),
            ("RodaCadangan", South.Frame(6.15f), Storage.SpareWheels),
            ("TumpukanBan", West.Frame(0.45f), Storage.TyreStack),
            ("PosterBalap", West.Frame(0.38f, 1.7f), Fixtures.Poster(Posters.NightRace, 0.54f, 1.5f)),
            ("Jendela", West.Frame(1.3f, 1.7f), Fixtures.Window),
            ("Rak", West.Frame(2.55f), Storage.Rack),
            (BoardName, West.Frame(BoardAlong, 1.6f), Study.Board),
            ("BingkaiPapan", West.Frame(BoardAlong, 1.6f), Study.BoardFrame),
            ("Pompa", West.Frame(BoardAlong), Storage.FloorKit),
            ("BenderaKiri", West.ToWorld, Roof.Bunting(West.Size.X)),
            ("Plafon", Matrix4x4.Identity, Roof.Ceiling),
            ("LampuGantung", At(Roof.BikeLamp), Roof.Pendant),
        ];

    private static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    private static async Task<Models> ModelEverything()
    {
        // Each piece gets a pen and a job of its own, so the descriptions can run side by side and
        // must not share changing state. WhenAll returns the models in the order of the list.
        var furniture = Task.WhenAll(
            Furnishings().Select(piece => Work.Start(() => Build(piece.Name, piece.Frame, piece.Describe)))
        );
        // RoomShell is handed the unfinished furniture task, so all three can be under way before
        // any of them is awaited. The chair and the monitor are modelled here in the meantime.
        var (slabs, street, shutter) = (
            RoomShell.Build(furniture),
            Work.Start(Street.Build),
            Work.Start(Shutter.Build)
        );
        var chair = Build("Kursi", Matrix4x4.Identity, Study.Chair);
        // The panel does not go through Build, so it gets no shading towards the floor.
        var monitor = Surfaces.NewPen();
        Study.MonitorPanel(monitor);
        return new(
            await furniture,
            [.. await slabs, .. await shutter, (await street, Vector3.Zero)],
            chair,
            monitor.Build(MonitorName)
        );
    }

    private static Model Build(string name, Matrix4x4 frame, Action<MeshBuilder> describe)
    {
        var pen = Surfaces.NewPen();
        using (pen.At(frame))
            describe(pen);
        return pen.Tint(ShadeNearFloor).Build(name);
    }

    /// <summary>
    /// Darkens surfaces close to the floor. An upright face goes from 0.68 at y = 0 to full
    /// brightness at 0.6; one that faces up gains 0.3 and gets there at 0.42, and one that faces
    /// down lags by as much. Height is read from the vertex, so a piece has to be framed at its
    /// true height.
    /// </summary>
    private static Color ShadeNearFloor(Vector3 position, Vector3 normal) =>
        Color.Grey(Scalar.SmoothLerp(0.68f, 1f, position.Y / 0.6f + 0.3f * normal.Y));

    private sealed record Models(Model[] Furniture, (Model Model, Vector3 Center)[] Shell, Model Chair, Model Monitor);
}
