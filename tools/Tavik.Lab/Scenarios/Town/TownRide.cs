/*
 * Boots the town, then has one Cyclist ride by road to each stop in turn, with a picture at each.
 * The bike is never put in place here, so the ride begins where the boot leaves it and each leg
 * begins where the last one ended; moving a stop changes the legs on both sides of it.
 */
namespace Tavik.Lab.Scenarios.Town;

/// <summary>About a minute's ride from the garage through the centre: the town's benchmark.</summary>
internal sealed class TownRide : Scenario
{
    // csharpier-ignore
    private static readonly (string Name, Vector2 Point)[] Stops =
    [
        ("kampung", new(-150f, 348f)),
        ("housing", new(-196f, 250f)),
        ("gym", new(-196f, 185f)),
        ("high-street", new(-235f, 110f)),
        ("square", new(-320f, 110f)),
    ];

    public override string Name => "town-ride";

    public override bool ChecksSound => true;

    public override void Play(Playthrough play)
    {
        play.BootInTown();
        play.Seconds(0.5f);
        play.Picture("arrival");

        Cyclist cyclist = new(play);
        foreach (var (name, point) in Stops)
        {
            cyclist.RideByRoad(point);
            play.Picture(name);
        }
    }
}
