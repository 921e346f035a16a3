using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;

namespace Tavik.Lab.Scenarios.Bikes;

/// <summary>
/// Swaps between bikes that differ in every part, fit and paint from the one before: every frame is one application
/// of a whole loadout, with every mesh copy reshaped anew.
/// </summary>
internal sealed class BikeDressingBench : DressingBench
{
    public override string Name => "bench-bike-dressing";

    protected override Action Prepare(Playthrough play, BikeAppearance bike)
    {
        // Two sets of parts, so that each part's copies come back with another fit every time.
        Loadout[] looks = [.. ((int[])[70, -70, 40, -40, 10, -10]).Select((fit, i) => Dressed(1 + i % 2, fit))];
        var (next, applications) = (0, 0);
        bike.Applied += () => applications++;
        return () =>
        {
            bike.Bind(looks[next++ % looks.Length]);
            play.ExpectEqual(next, applications);
        };
    }

    private static Loadout Dressed(int fromEnd, int fit)
    {
        var look = new Loadout(GameCatalog.Items);
        foreach (var slot in Enum.GetValues<CustomSlot>().Where(slot => slot.IsBikeSlot()))
        {
            var items = look.Catalog.GetItems(slot).FindAll(item => !item.none);
            look.Equip(items[^Math.Min(fromEnd, items.Count)]);
        }

        look.SetPaint(CustomSlot.Base, fit > 0 ? Color.Hex(0xE03A2E) : Color.Hex(0x2E7DE0), PartFinishes.DefaultId);
        look.SetRearLength(fit);
        look.SetForkFit(fit);
        look.SetShockLeg(fit);
        look.SetSeatHeight(Math.Abs(fit));
        look.SetSeatTilt(fit);
        look.SetStangFit(-Math.Abs(fit));
        look.SetStangTilt(fit);
        look.SetGripFit(fit);
        foreach (var slot in (CustomSlot[])[CustomSlot.VelgDepan, CustomSlot.VelgBelakang, CustomSlot.BanDepan])
        {
            look.SetWheelSize(slot, fit);
            look.SetWheelWidth(slot, fit);
        }
        look.SetGearSize(CustomSlot.Gear, fit);
        look.SetGearSize(CustomSlot.GearBelakang, -fit);
        look.SetDopSize(CustomSlot.VelgBelakang, Math.Abs(fit));
        return look;
    }
}
