/*
 * Photographs one person at the origin in one item after another, then a crowd and a row of
 * neighbours set up elsewhere in the same yard. A Loadout bound by Dress is the link: equipping an
 * item on it inside a sheet's cell changes the person just before the cell's view is returned.
 * What is equipped stays on for later cells and sheets, so the slots are put back to their
 * defaults where the next sheet depends on it. The light meshes come last for each group, because
 * they replace the full ones.
 */
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.People;

/// <summary>The person from every side and in everything that can be worn, to be judged by eye.</summary>
internal sealed class PeopleSheet : Scenario
{
    /// <summary>
    /// These points are in metres for a person who stands at the origin, and have to follow the
    /// model if its proportions change. People elsewhere need their own position added, as
    /// Neighbours does.
    /// </summary>
    private static readonly Vector3 Middle = new(0f, 0.84f, 0f);
    private static readonly Vector3 Head = new(0f, 1.51f, 0f);
    private static readonly Vector3 RightHand = new(0.23f, 0.72f, 0.03f);
    private static readonly ItemCatalog Catalog = new(PersonItems.All);

    public override string Name => "people-sheet";

    public override void Play(Playthrough play)
    {
        play.Boot(Studio.Build);
        var person = Studio.AddPerson(WalkerMotions.Set);
        var look = Dress(person);

        play.Sheet("turnaround", 5, 5, cell => Studio.View(Middle, 1.85f, 45f * cell), 380, 720);
        Viewpoint[] closeUps =
        [
            Studio.View(Head, 0.42f, 20f),
            Studio.View(new(0f, 1.2f, 0f), 0.9f, -25f),
            Studio.View(new(0.22f, 0.76f, 0f), 0.34f, 30f),
            Studio.View(new(0f, 0.14f, 0f), 0.5f, 40f, 20f),
        ];
        play.Sheet("close-ups", closeUps.Length, 2, cell => closeUps[cell], 720, 600);
        Viewpoint[] hands =
        [
            Studio.View(RightHand, 0.22f, -50f),
            Studio.View(RightHand, 0.22f, 0f),
            Studio.View(RightHand, 0.22f, 50f),
            Studio.View(RightHand.WithX(-RightHand.X), 0.22f, 0f),
        ];
        play.Sheet("hands", hands.Length, hands.Length, cell => hands[cell], 360, 440);

        Wear("faces", CustomSlot.Wajah, Head, 0.36f, [0f, 35f]);
        Wear("hair", CustomSlot.Rambut, Head, 0.46f, [0f, 40f, 90f, 160f]);
        Wear("accessories", CustomSlot.Aksesoris, Head, 0.52f, [0f, 40f, 100f]);
        Wear("shirts", CustomSlot.Baju, Middle, 1.8f, [10f, 170f], cellWidth: 240, cellHeight: 520);
        var (hair, accessories) = (Catalog.GetItems(CustomSlot.Rambut), Catalog.GetItems(CustomSlot.Aksesoris)[1..]);
        // A column for each hairstyle and a row for each accessory. With 6 hairstyles, cell 8
        // shows hairstyle 2 under accessory 1 of the list, which leaves out the catalog's first.
        play.Sheet(
            "hair-under-accessories",
            hair.Count * accessories.Count,
            hair.Count,
            cell =>
            {
                look.Equip(hair[cell % hair.Count]);
                look.Equip(accessories[cell / hair.Count]);
                return Studio.View(Head, 0.55f, 55f, 20f);
            },
            260,
            260
        );
        var dyes = PartTextures.ForSlot(CustomSlot.Rambut, null);
        // The sheet before ends with its last accessory still on, which would cover the hair.
        look.Equip(Catalog.GetDefault(CustomSlot.Aksesoris));
        play.Sheet(
            "dyes",
            dyes.Count,
            dyes.Count,
            cell =>
            {
                // Each dye is shown on a different hairstyle, so there must be at least as many
                // hairstyles as dyes.
                look.Equip(hair[cell]);
                look.SetTexture(CustomSlot.Rambut, dyes[cell].id);
                return Studio.View(Head, 0.46f, 35f, 12f);
            },
            320,
            340
        );
        Crowd(play);
        Neighbours(play);

        // Shows a slot's items side by side, with a row for each heading. With 5 items, cell 7 is
        // item 2 at the second heading. The slot goes back to its default at the end, so that the
        // next sheet varies one thing alone.
        void Wear(
            string name,
            CustomSlot slot,
            Vector3 target,
            float height,
            float[] headings,
            int cellWidth = 320,
            int cellHeight = 340
        )
        {
            var items = Catalog.GetItems(slot);
            play.Sheet(
                name,
                items.Count * headings.Length,
                items.Count,
                cell =>
                {
                    look.Equip(items[cell % items.Count]);
                    return Studio.View(target, height, headings[cell / items.Count]);
                },
                cellWidth,
                cellHeight
            );
            look.Equip(Catalog.GetDefault(slot));
        }
    }

    /// <summary>
    /// Each call makes a new Loadout, so changing one person's clothes leaves the others as they
    /// are.
    /// </summary>
    private static Loadout Dress(Animator person)
    {
        var look = new Loadout(Catalog);
        person.Owner.Require<CharacterAppearance>().Bind(look, useChosenFace: true);
        return look;
    }

    private static void Neighbours(Playthrough play)
    {
        string[] names =
        [
            "Bu Siti",
            "Mbak Dewi",
            "Pak Budi",
            "Bu Wati",
            "Mbak Ayu",
            "Warung Bu Tini",
            "Mbak Sari",
            "Mas Agus",
            "Bu Rina",
            "Mbak Intan",
        ];
        var people = new List<Animator>();
        foreach (var (i, name) in names.Index())
        {
            // Ten metres apart, while a view 1.9 metres high is taken from about 4.5 metres away,
            // so the camera stays short of the next person.
            var person = Studio.AddPerson(BystanderMotions.Spectator, new(40f + 10f * i, 0f, 0f));
            NpcAppearance.PrepareBystander(person.Owner, Catalog, name);
            var title = person.Owner.Require<TownsfolkAppearance>().Kind?.Title ?? "Mas";
            // The title may stand inside the name, as in "Warung Bu Tini", so the test is not for
            // a start. The space after it keeps a title from matching the beginning of a longer
            // word.
            play.Expect(name.Contains(title + " ", StringComparison.Ordinal), $"{name} looks the part");
            person.Show(BystanderMotions.SpectatorClips[i % BystanderMotions.SpectatorClips.Length].Name, 0.4f);
            people.Add(person);
        }

        Sheet("townsfolk", Middle, 1.9f, [15f], cellHeight: 440);
        Sheet("townsfolk-heads", Head + Vector3.Down * 0.1f, 0.62f, [10f, 70f, 160f], cellHeight: 230);
        ShowLightMeshes(people);
        Sheet("townsfolk-light", Head + Vector3.Down * 0.1f, 0.7f, [20f, 160f], cellHeight: 200);

        void Sheet(string name, Vector3 target, float height, float[] headings, int cellHeight) =>
            play.Sheet(
                name,
                people.Count * headings.Length,
                people.Count,
                cell =>
                    Studio.View(
                        people[cell % people.Count].Owner.Position + target,
                        height,
                        headings[cell / people.Count]
                    ),
                200,
                cellHeight
            );
    }

    /// <summary>
    /// Swaps the meshes for good, so pictures of the full ones must be taken first. Each renderer
    /// needs at least one detail level.
    /// </summary>
    private static void ShowLightMeshes(List<Animator> people)
    {
        foreach (var renderer in people.SelectMany(person => person.Owner.AllBelow<MeshRenderer>()))
            renderer.Mesh = renderer.DetailLevels[0].Mesh;
    }

    private static void Crowd(Playthrough play)
    {
        const int Count = 8;
        // A fixed seed gives the same poses in each run, so that pictures of two runs can be
        // compared.
        var random = new Random(4);
        var people = new List<Animator>();
        for (var i = 0; i < Count; i++)
        {
            // Centred on X = 20, away from the person at the origin: the eight stand from 17.83 to
            // 22.17, every second one half a metre further back.
            var person = Studio.AddPerson(
                BystanderMotions.Spectator,
                new(20f + 0.62f * (i - 3.5f), 0f, -0.5f * (i % 2))
            );
            var look = Dress(person);
            // Faces shift by one from the fifth person on. If each slot had four items, person 4
            // would otherwise be a copy of person 0; with the shift they wear face 1 with shirt 0
            // and hair 0.
            foreach (var slot in (CustomSlot[])[CustomSlot.Wajah, CustomSlot.Baju, CustomSlot.Rambut])
                look.Equip(
                    Catalog.GetItems(slot)[(i + (slot == CustomSlot.Wajah ? i / 4 : 0)) % Catalog.GetItems(slot).Count]
                );
            person.Show(
                BystanderMotions.SpectatorClips[i % BystanderMotions.SpectatorClips.Length].Name,
                random.NextSingle()
            );
            people.Add(person);
        }
        // One viewpoint serves both pictures, so that any difference between them comes from the
        // meshes.
        var view = new Viewpoint(new(20.4f, 1.3f, 4.6f), new(20f, 0.95f, 0f), 36f);
        play.Picture("crowd", view);

        ShowLightMeshes(people);
        play.Picture("crowd-light", view);
    }
}
