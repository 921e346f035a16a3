/*
 * Builds the garage by hand from a camera, a character, a bike and one owner object, and gives
 * derived tests the means to work its screens. The controller comes first because the ride and the
 * UI are constructed with it, and a frame then runs before any test begins.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Staging;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.State.Progress;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Garage;

/// <summary>The controller and the screens in a bare room, whose ride has no bike to mount.</summary>
public abstract class GarageTest : StateTest
{
    protected GarageTest(ItemCatalog catalog)
    {
        PlayerProfile.Login("<b>Ayu</b>");
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
        camera.Add<Camera>();
        var character = new SceneObject("Character").Add<CharacterAppearance>();
        var bike = BikeModel.Build(new("Bike")).Appearance;
        var owner = new SceneObject("Garage");
        Garage = owner.Add(
            new GarageController(catalog, character, bike) { OrbitCamera = camera.Add<GarageOrbitCamera>() }
        );
        owner.Add(new GarageRide(Garage, null, null));
        owner.Add(new GarageUI(Garage));
        Frames();
    }

    protected GarageController Garage { get; }

    /// <summary>
    /// Finds visible widgets only, by type and name, and throws if there is none.
    /// </summary>
    protected static T Shown<T>(string name)
        where T : Widget => VisibleWidgets.All.OfType<T>().First(widget => widget.Name == name);

    protected static void Press(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            // The click is raised on the widget itself, without a pointer position. The frame
            // after it lets the next name be found on the screen this press opened, so the order
            // of names matters.
            Shown<Button>(name).Raise(PointerEvent.Click, Pointers.Mouse);
            Frames();
        }
    }
}
