using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;
using Tavik.Game;
using Tavik.Game.Town.Traffic;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Each region of the town, from the saddle and from above.</summary>
internal sealed class TownTour : Scenario
{
    private const float SaddleHeight = 1.9f;

    // csharpier-ignore
    private static readonly (string Name, Vector2 Point, float Yaw)[] Stops =
    [
        ("garage", new(-74f, 374f), 337f),
        ("housing", new(-402f, 326.5f), 275f),
        ("centre", new(-262f, 108f), 272f),
        ("bridge", new(-8f, 112f), 86f),
        ("school", new(160f, 112f), 105f),
        ("hill", new(290f, 243f), 250f),
        ("downhill", new(312f, 264f), 47.6f),
        ("plantation", new(470f, -150f), 88f),
        ("paddies", new(70f, -257f), 305f),
        ("terraces", new(-20f, -263f), 170f),
        ("river", new(-202f, -118f), 245f),
        ("beach", new(-570f, -255f), 262f),
    ];

    public override string Name => "town-tour";

    public override void Play(Playthrough play)
    {
        play.BootInTown();
        play.Seconds(0.5f);
        foreach (var (name, point, yaw) in Stops)
        {
            var (ground, ahead) = (TownLayout.Shared.OnGround(point), Vector3.FromYaw(yaw));
            var saddle = ground + Vector3.Up * SaddleHeight;
            play.Picture($"{name}-saddle", new(saddle, saddle + ahead - Vector3.Up * 0.08f, 60f));
            play.Picture($"{name}-above", new(ground - ahead * 50f + Vector3.Up * 48f, ground + ahead * 70f, 55f));
        }

        if (play.WantsPicture("map"))
            play.SavePicture("map", TownMapPicture.Texture);
        ShowStreetLife(play);
    }

    private static void ShowStreetLife(Playthrough play)
    {
        Vector2 crossroads = new(-290f, 110f);
        var junction = TownLayout.Shared.OnGround(crossroads);
        new Cyclist(play).StartAt(crossroads + new Vector2(14f, -6f), yaw: 275f);

        var traffic = play.Find<LaluLintasKota>();
        play.Until(() => traffic.Members().Count(car => Vector3.Distance(car.Position, junction) < 16f) >= 3, 180f);
        play.Picture("traffic-saddle");
        play.Picture("traffic-junction", new(junction + new Vector3(17f, 6f, -3f), junction, 55f));

        var walker = play.Find<PejalanKota>()
            .Members()
            .MinBy(person => Vector3.Distance(person.Position, junction + Vector3.Left * 30f))!;
        play.Picture("pedestrians", new(walker.PointToWorld(new(0.6f, 1.5f, 4f)), walker.Position + Vector3.Up, 55f));
        play.Strip(
            "pedestrians-stride",
            count: 8,
            framesApart: 8,
            () => new(walker.PointToWorld(new(2.2f, 1.1f, 2.2f)), walker.Position + Vector3.Up * 0.85f, 40f)
        );
    }
}
