/*
 * Covers the frame with as many stamps as it may hold, then changes one stamp per frame and
 * applies the style again. Prepare does the setup and a first bake; the action it returns is what
 * DressingBench runs in every frame.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;

namespace Tavik.Lab.Scenarios.Bikes;

/// <summary>Drags one of a full design's thirty stamps along the frame: every frame bakes the canvas anew.</summary>
internal sealed class DecalRebakeBench : DressingBench
{
    public override string Name => "bench-decal-rebake";

    protected override Action Prepare(Playthrough play, BikeAppearance bike)
    {
        var look = new Loadout(GameCatalog.Items);
        bike.Bind(look);
        look.SetPaint(CustomSlot.Base, Color.Hex(0xE03A2E), PartFinishes.DefaultId);

        var frame = bike.Owner.AllBelow<DecalSurface>().Single(surface => surface.Slot == CustomSlot.Base);
        frame.Stamps.Clear();
        for (var i = 0; i < DecalSurface.MaxStamps; i++)
        {
            // The spacing keeps all thirty on the tube: the last one sits at 0.1 + 0.028 * 29 =
            // 0.912.
            var stamp = DecalSamples.OnDownTube(0.1f + 0.028f * i) with { shape = i % DecalShapes.Count };
            frame.Stamps.Add(i % 5 == 4 ? stamp with { text = "Tavik 62", scale = new(0.09f, 0.03f, 0.03f) } : stamp);
        }
        frame.MarkDirty();
        var style = look.GetStyle(CustomSlot.Base);
        play.Expect(frame.Apply(style));

        var step = 0;
        return () =>
        {
            var index = step++ % DecalSurface.MaxStamps;
            frame.Stamps[index] = frame.Stamps[index] with { offset = new(0f, 0.004f * (step % 3 - 1), 0f) };
            // The style passed in stays the same from frame to frame, so this mark is what tells
            // of the changed stamp.
            frame.MarkDirty();
            frame.Apply(style);
        };
    }
}
