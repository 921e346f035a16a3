/*
 * Paints the show bike in each finish and stamps decals on each decal surface, laying the results
 * on two contact sheets. Both sheets call back per picture: the callback changes the bike through
 * the garage's previews and returns a close-up framed on the part's current bounds. Between the
 * sheets, neighbouring finishes are shot again in one colour and must differ measurably. The steps
 * share one garage, so each preview builds on the state that the one before left.
 */
using Tavik.Content.Bikes;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>Every finish under the garage's lamps, and decals on every part that takes them.</summary>
internal sealed class GaragePaints : Scenario
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>Two neighbouring finishes on the frame's close-up differ to the eye on at least this share of it.</summary>
    private const float LeastFinishDifference = 0.025f;

    /// <summary>
    /// The number of paints sets how many pictures each finish gets, and the first one is the
    /// colour in which finishes are compared.
    /// </summary>
    private static readonly Color[] Paints = [new(0.9f, 0.15f, 0.15f), Color.White];

    public override string Name => "garage-paints";

    public override bool NeedsRenderer => true;

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        var garage = play.Find<GarageController>();
        play.Seconds(1f);
        play.Picture("menu");
        play.Widget<Widget>("MenuUtama").Active = false;

        var finishes = PartFinishes.Entries;
        play.Sheet(
            "finishes",
            Paints.Length * finishes.Count,
            2,
            index =>
            {
                // The paint changes fastest, so each finish fills a row of two: index 5 gives
                // paint 1, white, on finish 2.
                garage.PreviewPaint(CustomSlot.Base, Paints[index % Paints.Length], finishes[index / Paints.Length].id);
                return CloseUp(garage, CustomSlot.Base);
            },
            Width,
            Height
        );

        TellFinishesApart(play, garage);

        // Inactive surfaces are included because Decorate previews the item belonging to each one
        // before stamping it.
        var surfaces = garage.BikeRoot.AllBelow<DecalSurface>(includeInactive: true);
        play.Sheet("decals", surfaces.Count, 2, index => Decorate(play, garage, surfaces[index]), Width, Height);
    }

    /// <summary>Each finish reads at a glance: flat, soft sheen, mirrored room, metal, chrome.</summary>
    private static void TellFinishesApart(Playthrough play, GarageController garage)
    {
        // Stays null for the first finish, which has nothing before it, so five finishes would
        // make four comparisons.
        Texture? last = null;
        foreach (var finish in PartFinishes.Entries)
        {
            // The colour is the same each time, which leaves the finish as the only thing changed
            // between two shots.
            garage.PreviewPaint(CustomSlot.Base, Paints[0], finish.id);
            var shot = play.Shoot(CloseUp(garage, CustomSlot.Base));
            if (last is not null)
                play.ExpectBetween(
                    LeastFinishDifference,
                    1f,
                    Playthrough.ChangedShare(last, shot),
                    $"the share of the frame that {finish.id} changes from the finish before"
                );
            last = shot;
        }
    }

    private static Viewpoint CloseUp(GarageController garage, CustomSlot slot)
    {
        garage.BikeRoot.Require<BikeAppearance>().TryGetBounds(slot, out var part);
        // The base is seen from the bike's right, any other slot from the front.
        var side = slot == CustomSlot.Base ? garage.BikeRoot.Right : garage.BikeRoot.Forward;
        // The distance grows with the diagonal of the part's box, about 1.02 times it on an
        // upright bike, so small and large parts fill the picture alike.
        return new(part.Center + (side + Vector3.Up * 0.2f) * part.Size.Length(), part.Center, 32f);
    }

    /// <summary>Stamps the part wherever rays from the camera meet it.</summary>
    private static Viewpoint Decorate(Playthrough play, GarageController garage, DecalSurface surface)
    {
        const int Rays = 1500;
        const float Apart = 0.07f;

        surface.EditMode = true;
        garage.Preview(GameCatalog.Items.GetItems(surface.Slot).Find(item => item.objectName == surface.Owner.Name));
        garage.PreviewPaint(surface.Slot, Color.Hex(0x1F5FD0), PartFinishes.DefaultId);
        // The view is taken after the preview, so it frames the previewed part. The fixed seed
        // repeats the same random sequence for each surface and each run.
        var (view, stamps, random) = (CloseUp(garage, surface.Slot), surface.Stamps, new Random(1));
        var part = surface.Owner.Require<MeshRenderer>().WorldBounds;
        for (var ray = 0; ray < Rays && stamps.Count < DecalSurface.MaxStamps; ray++)
        {
            // Aims at a random point in the part's world box. Much of that box can be empty, so
            // many rays may miss, which is why far more rays are allowed than stamps are needed.
            var aim = part.Min + part.Size * new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
            if (!surface.TryRaycast(new(view.Eye, (aim - view.Eye).Normalized), out var point, out var normal))
                continue;
            // A hit closer than 0.07 to any earlier stamp is dropped, which spreads the stamps
            // out; the first hit is always taken.
            if (stamps.TrueForAll(stamp => Vector3.Distance(stamp.localPos, point) > Apart))
                stamps.Add(
                    new()
                    {
                        shape = stamps.Count % DecalShapes.Count,
                        color = Color.White,
                        localPos = point,
                        localNormal = normal,
                        scale = new(0.03f),
                    }
                );
        }
        // The surface is marked and the bike redrawn before the canvas is read below, since the
        // stamps were added straight to the list.
        surface.MarkDirty();
        garage.RedrawBike();
        play.Expect(stamps.Count > 3 && surface.Canvas!.Pixels.Contains(Color.White));
        return view;
    }
}
