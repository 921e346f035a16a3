using Tavik.Game.Garage;
using Tavik.Game.Items;
using Tavik.Game.Items.Decals;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>The garage bike's frame as the decal scenarios handle it: its stamps and the palette that colours them.</summary>
internal static class DecalFrames
{
    public static GarageController Controller => Stage.First<GarageController>()!;

    public static DecalSurface Frame => FrameOf(Controller.BikeRoot);

    /// <summary>The stamp laid last.</summary>
    public static DecalStamp Top => Frame.Stamps[^1];

    public static DecalSurface FrameOf(SceneObject bike) =>
        bike.AllBelow<DecalSurface>().Single(surface => surface.Slot == CustomSlot.Base);

    public static void ChooseColor(Playthrough play, string within, int index) =>
        play.Click((Widget)play.Widget<Widget>("Palet", within).Children[index]);
}
