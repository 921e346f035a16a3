using Tavik.Content.Bikes;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>
/// Every finish on one frame, side by side: a row for each paint under the garage's lamps, then the same in the
/// town's afternoon sun. Each finish should read at a glance, in both.
/// </summary>
internal sealed class FinishSheet : Scenario
{
    private const int CellWidth = 480;
    private const int CellHeight = 360;

    private static readonly Color[] Paints = [new(0.85f, 0.12f, 0.12f), Color.Hex(0x1F5FD0), Color.White];

    public override string Name => "finish-sheet";

    public override bool IsLong => true;

    public override void Play(Playthrough play)
    {
        var cells = new List<Texture>();

        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Seconds(1f);
        play.Widget<Widget>("MenuUtama").Active = false;
        var garage = play.Find<GarageController>();
        Shoot(
            play,
            "garage",
            garage.BikeRoot.Require<BikeAppearance>(),
            cells,
            (color, id) => garage.PreviewPaint(CustomSlot.Base, color, id)
        );

        play.BootInTown(RegularPlayer.Arrange);
        play.Seconds(2f);
        foreach (var screen in Stage.Objects(found => found is Canvas))
            screen.Active = false;
        var bike = play.Find<BikeController>().Owner.Require<BikeAppearance>();
        var look = new Loadout(GameCatalog.Items);
        bike.Bind(look);
        Shoot(play, "town", bike, cells, (color, id) => look.SetPaint(CustomSlot.Base, color, id));

        play.Tile(Name, cells, PartFinishes.Entries.Count, CellWidth, CellHeight);
    }

    private static void Shoot(
        Playthrough play,
        string place,
        BikeAppearance bike,
        List<Texture> cells,
        Action<Color, string> paint
    )
    {
        foreach (var color in Paints)
        {
            foreach (var finish in PartFinishes.Entries)
            {
                paint(color, finish.id);
                play.Frames(1);
                bike.TryGetBounds(CustomSlot.Base, out var part);
                var side = bike.Owner.Right;
                var eye =
                    part.Center + (side * 1.15f + Vector3.Up * 0.3f + bike.Owner.Forward * 0.25f) * part.Size.Length();
                cells.Add(play.Shoot(new(eye, part.Center, 30f)));
                play.SavePicture($"finish-{place}-{Array.IndexOf(Paints, color)}-{finish.id}", cells[^1]);
            }
            ExpectSatinFromGloss(
                play,
                place,
                color,
                cells.GetRange(cells.Count - PartFinishes.Entries.Count, PartFinishes.Entries.Count)
            );
        }
    }

    /// <summary>
    /// Satin and gloss must differ on more than this share of a close-up, in which the frame's tubes take about a
    /// fifth: less, and in the town's sun one read as the other.
    /// </summary>
    private const float LeastSatinFromGloss = 0.03f;

    private static void ExpectSatinFromGloss(Playthrough play, string place, Color paint, List<Texture> row)
    {
        var (satin, gloss) = (PartFinishes.IndexOf("satin"), PartFinishes.IndexOf(PartFinishes.DefaultId));
        play.ExpectBetween(
            LeastSatinFromGloss,
            1f,
            Playthrough.ChangedShare(row[satin], row[gloss]),
            $"share of a close-up that tells satin from gloss in {place}, in {paint}"
        );
    }
}
