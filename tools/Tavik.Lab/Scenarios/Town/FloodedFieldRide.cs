using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Pedalling as hard on the road and through a flooded rice field: the water holds the bike back.</summary>
internal sealed class FloodedFieldRide : Scenario
{
    private const float PedalSeconds = 5f;

    /// <summary>Water and mud take more than half of what the road gives.</summary>
    private const float MostShareOfRoadSpeed = 0.45f;

    public override string Name => "flooded-field";

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.BootInTown();
        var bike = BikeController.Player!;

        var road = SpeedAfterPedalling(play, bike, Landmarks.Arrival.Position, Landmarks.Arrival.Rotation);
        play.Expect(!bike.IsWading, "wading on the road");

        // Along a row, from near the west end of one of its fields, so that no dyke lies in the way.
        const int Row = 5;
        var field = Terraces.FieldAt(Row, 0f);
        var start = Terraces.OnRow(Row + 0.5f, Terraces.FieldStart(Row, field) + 3f);
        var east = Quaternion.FromYaw(90f) * Vector3.Forward is { X: > 0f } ? 90f : -90f;
        var wading = SpeedAfterPedalling(play, bike, TownLayout.Shared.OnGround(start), Quaternion.FromYaw(east));
        play.Expect(bike.IsWading, "wading in the field");
        play.Picture("wading");
        play.ExpectBetween(0.05f, MostShareOfRoadSpeed, wading / road, "of the road's speed in the field");
    }

    private static float SpeedAfterPedalling(Playthrough play, BikeController bike, Vector3 at, Quaternion facing)
    {
        bike.Place(at + Vector3.Up * 0.3f, facing);
        play.Seconds(1f);
        play.HoldFor(PedalSeconds, Key.W);
        return bike.Speed;
    }
}
