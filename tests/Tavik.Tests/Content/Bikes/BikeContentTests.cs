/*
 * Checks the item catalogue against the bike model built from code: items, their variants, the
 * named nodes, triangle counts, wheel radii and decal meshes have to agree. The catalogue tests
 * read Catalog alone, while most of the model tests start from DressedBike, which builds a bike
 * and binds it to a fresh Loadout, so that equipping an item on the loadout changes what the bike
 * shows. Checks over many items or slots pass an id or slot name as the failure message, to tell
 * which one broke.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Game.Town.Anomalies;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Content.Bikes;

/// <summary>Wrong model data only switches a feature off, in silence; this is where it gets noticed.</summary>
public sealed class BikeContentTests : EngineTest
{
    /// <summary>
    /// Enum.GetValues yields the slots in ascending order, and the comparison with the sorted slots
    /// of the bike's parts relies on that.
    /// </summary>
    private static readonly CustomSlot[] BikeSlots = [.. Enum.GetValues<CustomSlot>().Where(slot => slot.IsBikeSlot())];

    /// <summary>
    /// Read anew at each use rather than kept in a static field, so a test sees the catalogue
    /// loaded at that moment.
    /// </summary>
    private static ItemCatalog Catalog => ItemCatalog.Loaded!;

    [Fact]
    public void Every_item_has_a_sound_id_a_twin_where_due_and_an_icon()
    {
        Assert.Distinct(Catalog.Items.Select(item => item.id));
        foreach (var item in Catalog.Items)
        {
            Assert.DoesNotContain("__", item.id);
            // Find gives null when nothing has the paired id. The next check wants a twin for
            // wheel slots and none for other slots, so a stray twin fails as surely as a missing
            // one.
            var twin = Catalog.Find(ItemShop.PairedId(item.id));
            Assert.Equal(Loadout.IsWheelSlot(item.slot), twin is not null);
            Assert.True(twin is null || (twin.harga, twin.displayName) == (item.harga, item.displayName), item.id);
            // With no icon the count is null, and null > 1000 is false, so a missing icon fails
            // just as one with 1000 visible pixels or fewer does.
            Assert.True(item.icon?.Value.Pixels.Count(pixel => pixel.A > 0) > 1000, item.id);
        }
    }

    [Fact]
    public void Every_slot_has_a_free_plain_default_and_every_styled_slot_has_textures()
    {
        // The property pattern also fails on null, so a slot without a default is caught here
        // together with one whose default costs or boosts something.
        foreach (var slot in BikeSlots)
            Assert.True(
                Catalog.GetDefault(slot) is { harga: 0, exclusive: false, topSpeedPercent: 0f, accelPercent: 0f },
                $"{slot}"
            );
        foreach (var slot in Enum.GetValues<CustomSlot>().Where(slot => slot.SupportsStyle()))
            Assert.NotEmpty(PartTextures.ForSlot(slot, ""));

        // Both ids are asked for through VelgDepan. Counting the textures whose own id contains
        // the item's id leaves out those that the slot offers to other items as well.
        foreach (var id in (string[])["velg_depan_jari2", "velg_belakang_jari2"])
            Assert.Equal(5, PartTextures.ForSlot(CustomSlot.VelgDepan, id).Count(texture => texture.id.Contains(id)));
        Assert.True(Catalog.Find("base_rangka_api")!.ownTexture);
        // Categories with an empty rewardItemId are skipped. For the rest, a reward missing from
        // the catalogue gives null and fails the pattern like one that is not exclusive.
        Assert.All(
            AnomalyHunt.Categories.Where(category => category.rewardItemId.Length > 0),
            category => Assert.True(Catalog.Find(category.rewardItemId) is { exclusive: true }, category.id)
        );
        Assert.Equal(CustomSlot.GearBelakang, Catalog.Find("gearb_tawon")!.slot);
    }

    [Fact]
    public void Every_slot_offers_enough_to_save_up_for()
    {
        (CustomSlot Slot, int Count)[] least =
        [
            (CustomSlot.Base, 6),
            (CustomSlot.Stang, 5),
            (CustomSlot.Stem, 3),
            (CustomSlot.Grip, 4),
            (CustomSlot.Shock, 3),
            (CustomSlot.VelgDepan, 5),
            (CustomSlot.VelgBelakang, 5),
            (CustomSlot.BanDepan, 4),
            (CustomSlot.BanBelakang, 4),
            (CustomSlot.Jok, 4),
            (CustomSlot.Gear, 3),
            (CustomSlot.GearBelakang, 3),
            (CustomSlot.Crank, 3),
            (CustomSlot.Pedal, 3),
            (CustomSlot.Rambut, 6),
            (CustomSlot.Aksesoris, 5),
            (CustomSlot.Baju, 8),
            (CustomSlot.Wajah, 4),
        ];
        // Items marked none are left out of the count, so an empty choice can't help a slot reach
        // its minimum.
        foreach (var (slot, count) in least)
            Assert.True(Catalog.GetItems(slot).Count(item => !item.none) >= count, $"{slot}");
        foreach (var slot in (CustomSlot[])[CustomSlot.Jok, CustomSlot.Aksesoris])
            Assert.Single(Catalog.GetItems(slot), item => item.none);
        Assert.True(Catalog.GetDefault(CustomSlot.Aksesoris) is { none: true, objectName: "" });
        foreach (var frame in (string[])["bmx", "mini", "jengki", "cruiser", "drag", "api"])
            Assert.NotNull(Catalog.Find("base_rangka_" + frame));
    }

    [Theory]
    [InlineData(BikeDetail.Full)]
    [InlineData(BikeDetail.Light)]
    public void Every_item_shows_its_own_variant_and_keeps_every_fit_available(BikeDetail detail)
    {
        // The same bike and loadout serve the whole test, so what one step equips is still worn at
        // the next.
        var (bike, look) = DressedBike(detail);
        // Comparing whole sorted sequences catches a slot with no part, a slot with two parts and
        // a part for a slot that is not a bike slot.
        Assert.Equal(BikeSlots, bike.Parts.Select(part => part.Slot).Order());
        foreach (var part in bike.Parts)
        {
            foreach (var item in Catalog.GetItems(part.Slot))
            {
                // The checks below read the bike straight after this call with no frame run in
                // between, so the appearance has to follow the loadout at once.
                look.Equip(item);
                var variant = Assert.Single(part.Variants, variant => variant.Name == item.objectName);
                // The active renderers of the part must be exactly this variant's, in the same
                // order. A piece left showing from the item before would fail here.
                Assert.Equal(variant.Renderers, part.AllRenderers.Where(renderer => renderer.Owner.Active));
                // An item marked none still needs a variant with its objectName, but one without
                // renderers.
                Assert.Equal(item.none, variant.Renderers.Length == 0);
                Assert.All(
                    variant.Renderers,
                    renderer => Assert.All(renderer.Mesh!.Positions, point => Assert.True(point.AllFinite))
                );
                // The fit ranges are asked for again with each item on, since a single item could
                // leave the fork or the stang no room to move.
                Assert.True(bike.TryGetForkFitRange(out var down, out var up) && down > 0.01f && up > 0.01f, item.id);
                Assert.True(bike.TryGetStangFitRange(out var drop) && drop > 0.01f, item.id);
            }
            // Puts the default back, so that the next part's items are not tried with this part's
            // last item still on.
            look.Equip(Catalog.GetDefault(part.Slot));
        }
    }

    [Theory]
    [InlineData("Visual", "Frame SeatPost Seat RiderSocket RearWheel Crank Rantai HandlebarPivot")]
    [InlineData("HandlebarPivot", "FrontWheel stang")]
    [InlineData("RiderSocket", "HipTarget")]
    [InlineData("Crank", "PedalL PedalR")]
    public void Named_nodes_are_unique_and_rest_unturned_under_their_parents(string parent, string children)
    {
        var tree = DressedBike(BikeDetail.Full).Bike.Owner.Tree();
        foreach (var name in children.Split(' '))
        {
            // Searches the whole tree and not just the parent's children, so a second node of the
            // same name elsewhere on the bike fails too.
            var node = Assert.Single(tree, node => node.Name == name);
            Assert.Equal(parent, node.Parent!.Name);
            Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, node.LocalRotation), 0.01f);
        }
    }

    /// <summary>Every node that the bike's appearance, fit and warps look up by name, and where they look for it.</summary>
    private static readonly (string Below, string Name)[] NodesLookedUp =
    [
        ("", "Visual"),
        ("", "Frame"),
        ("", "SeatPost"),
        ("", "Seat"),
        ("", "RiderSocket"),
        ("", "RearWheel"),
        ("", "Crank"),
        ("", "Rantai"),
        ("", "HandlebarPivot"),
        ("", "FrontWheel"),
        ("HandlebarPivot", "stang"),
        ("HandlebarPivot", "grip.001"),
        ("HandlebarPivot", "FrontWheel"),
        ("HandlebarPivot", "*" + BikeAppearance.ClampSuffix),
        ("Crank", "PedalL"),
        ("Crank", "PedalR"),
        ("Crank", "step*"),
    ];

    [Theory]
    [InlineData(BikeDetail.Full)]
    [InlineData(BikeDetail.Light)]
    public void Every_node_looked_up_by_name_is_on_every_bike_model(BikeDetail detail)
    {
        // Built without binding a loadout: the names have to be there on the bare model.
        var root = BikeModel.Build(new SceneObject("Sepeda"), detail).Appearance.Owner;
        foreach (var (below, name) in NodesLookedUp)
        {
            var scope = below.Length == 0 ? root : root.FindBelow(below);
            Assert.True(scope is not null, below);
            // The scope is itself part of its Tree, so it is left out lest a node count as lying
            // below itself.
            var found = scope.Tree().Where(node => node != scope && Matches(node.Name, name));
            Assert.True(found.Any(), $"{name} below {(below.Length == 0 ? "the root" : below)}");
        }

        var crank = root.FindBelow("Crank")!;
        Assert.Same(crank.Parent, root.FindBelow("Rantai")!.Parent);
        // This would pass with no step nodes at all, but the loop above has already found one
        // below Crank.
        Assert.All(crank.Tree().Where(node => Matches(node.Name, "step*")), step => Assert.Same(crank, step.Parent));

        // A leading star matches by ending and a trailing one by beginning, so "step*" takes
        // "step" and "step.001" but not "footstep". Without a star the names must be equal, case
        // included.
        static bool Matches(string actual, string wanted) =>
            wanted.StartsWith('*') ? actual.EndsWith(wanted[1..], StringComparison.Ordinal)
            : wanted.EndsWith('*') ? actual.StartsWith(wanted[..^1], StringComparison.Ordinal)
            : actual == wanted;
    }

    [Theory]
    [InlineData(BikeDetail.Full, 25_000, 36_000)]
    [InlineData(BikeDetail.Light, 5_000, 7_000)]
    public void A_dressed_bike_keeps_to_its_triangles(BikeDetail detail, int stock, int heaviest)
    {
        var bike = DressedBike(detail).Bike;
        var shown = Triangles(bike.Owner.AllBelow<MeshRenderer>());
        // What the heaviest choice in every part would add to the bike. A part with variants of
        // 300, 500 and 400 triangles adds 500 - 300 = 200. This counts on the first variant being
        // the one included in shown, and on each part having at least one variant.
        var extra = bike.Parts.Sum(part =>
            part.Variants.Max(variant => Triangles(variant.Renderers)) - Triangles(part.Variants[0].Renderers)
        );

        Assert.InRange(shown, 1, stock);
        Assert.InRange(shown + extra, 1, heaviest);

        static int Triangles(IEnumerable<MeshRenderer> renderers) =>
            renderers.Sum(renderer => renderer.Mesh!.TriangleCount);
    }

    [Fact]
    public void Rims_end_where_tires_begin_and_tires_reach_the_ground()
    {
        foreach (var part in DressedBike(BikeDetail.Full).Bike.Parts.Where(part => Loadout.IsWheelSlot(part.Slot)))
        {
            // TireOf gives the tire slot that belongs to a wheel slot, so a slot that maps to
            // itself is a tire and the others are rims.
            var isTire = Loadout.TireOf(part.Slot) == part.Slot;
            foreach (var renderer in part.AllRenderers)
            {
                // Dropping X leaves each point's distance from the axle, which runs along X
                // through the mesh's origin.
                var radii = Array.ConvertAll(renderer.Mesh!.Positions, point => point.WithX(0f).Length());
                // A tire's innermost points and a rim's outermost must both lie at RimRadius, so
                // that neither a gap nor an overlap shows between them.
                Assert.Equal(BikeGeometry.RimRadius, isTire ? radii.Min() : radii.Max(), 0.0005f);
                // The second check differs by kind: a tire's outer radius must match TireRadius,
                // while a rim must have a paintable material.
                Assert.True(
                    isTire
                        ? MathF.Abs(radii.Max() - BikeGeometry.TireRadius) < 0.001f
                        : PartStyleRenderer.IsPaintable(renderer.Material),
                    renderer.Owner.Name
                );
            }
        }
    }

    [Fact]
    public void Every_frame_and_two_bars_give_each_face_its_own_place_on_the_decal_canvas()
    {
        // Inactive surfaces are included because the frames and bars not being worn are hidden,
        // yet their decals must work once they are equipped.
        var surfaces = DressedBike(BikeDetail.Full).Bike.Owner.AllBelow<DecalSurface>(includeInactive: true);
        Assert.Equal(Catalog.GetItems(CustomSlot.Base).Count + 2, surfaces.Count);
        Assert.Distinct(surfaces.Select(surface => surface.ModelId));
        Assert.Equal(
            ["", "stang_bmx", "stang_empat"],
            surfaces.OrderBy(surface => surface.ModelId).Take(3).Select(surface => surface.Key)
        );

        foreach (var (offer, _, _) in BikeParts.DecalModels)
        {
            var mesh = offer.Shape!.DecalMesh;
            Assert.Equal(0f, mesh.Bounds.Center.X, 0.001f);
            // This has to come before Coverage, which turns the coordinates into array indexes and
            // would miscount or throw outside the unit square.
            Assert.All(mesh.Uvs, uv => Assert.True(Rect.Unit.Contains(uv)));
            var (covered, coveredTwice) = Coverage(mesh);
            Assert.True(covered > 0.2f && coveredTwice < 0.001f, $"{offer.Item.id}: {covered} and {coveredTwice}");
        }
    }

    private static (BikeAppearance Bike, Loadout Look) DressedBike(BikeDetail detail)
    {
        var (bike, look) = (BikeModel.Build(new SceneObject("Sepeda"), detail).Appearance, new Loadout(Catalog));
        bike.Bind(look);
        return (bike, look);
    }

    /// <summary>The shares of the unit square that lie under one triangle or more, and under two or more.</summary>
    private static (float Once, float Twice) Coverage(Mesh mesh)
    {
        // The unit square is sampled at 256 x 256 = 65,536 cells, so the limit of 0.001 on double
        // cover allows 65 of them.
        const int Side = 256;

        var layers = new int[Side * Side];
        foreach (var corners in mesh.SubMeshes.SelectMany(indexes => indexes.Chunk(3)))
        {
            var uvs = Array.ConvertAll(corners, corner => mesh.Uvs[corner] * Side);
            var (min, max) = (uvs.Aggregate(Vector2.Min), uvs.Aggregate(Vector2.Max));
            // Walks just the cells in the triangle's bounding box. A coordinate of exactly 1
            // becomes 256, and the strict comparison keeps the last index at 255.
            for (var y = (int)min.Y; y < max.Y; y++)
            {
                for (var x = (int)min.X; x < max.X; x++)
                {
                    var at = new Vector2(x + 0.5f, y + 0.5f);
                    // Each sign tells on which side of one edge the cell's centre lies. Inside
                    // they agree, giving 3 or -3, and 3 / 3 counts one layer whichever way the
                    // triangle winds. Outside, signs such as 1, 1 and -1 sum to 1, and a centre on
                    // an edge gives 2; integer division makes both 0, so neighbours sharing an
                    // edge don't count as overlapping.
                    var sides = Enumerable
                        .Range(0, 3)
                        .Sum(i => MathF.Sign(Vector2.Cross(uvs[i] - at, uvs[(i + 1) % 3] - at)));
                    layers[y * Side + x] += Math.Abs(sides) / 3;
                }
            }
        }
        return (
            layers.Count(count => count > 0) / (float)layers.Length,
            layers.Count(count => count > 1) / (float)layers.Length
        );
    }
}
