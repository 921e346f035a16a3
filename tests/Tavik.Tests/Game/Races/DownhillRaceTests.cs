/*
 * Tests downhill races with bikes that are set down where a case needs them instead of being
 * ridden there. The constructor lays the floor, the markers and the track before a race exists.
 * StartRace adds the race and waits until it is running, and Carry moves a bike and gives its
 * progress time to follow. Tests of a single rival do without a race and hand the DownhillRival
 * its track and the player's progress directly.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Physics;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Races;

/// <summary>Bare bikes on a level, straight track of 400 m, which names a gap from 200 to 208 m.</summary>
public sealed class DownhillRaceTests : StateTest
{
    private const float Length = 400f;

    private readonly BikeController _bike;
    private readonly DownhillTrack _track;

    public DownhillRaceTests()
    {
        PlayerProfile.SetTutorialDone(true);
        new SceneObject("Floor").Add(new BoxCollider { Center = Vector3.Down, Size = new(100f, 2f, 1000f) });
        _ = new SceneObject("TitikStart");
        _ = new SceneObject("TitikFinis") { Position = Vector3.Forward * Length };
        // 201 points 2 m apart run from 0 to exactly 400 m, where the finish marker stands.
        Vector3[] points = [.. Enumerable.Range(0, 201).Select(i => Vector3.Forward * (2f * i))];
        _track = new SceneObject("Track").Add(new DownhillTrack(points, new Vector2(200f, 208f)));
        _bike = Bikes("Player").Create().Require<BikeController>();
    }

    /// <summary>
    /// A plain respawn goes back 14 m, a fall 40 m, but not to before 6 m. A target on the 40 m of
    /// run-up to the gap, or in the gap itself, becomes 160: from 190 the 14 m would lead to 176,
    /// and from 244 a fall would lead to 204. From 244 without a fall, 230 lies past the gap and
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 86f)]
    [InlineData(100f, true, 60f)]
    [InlineData(10f, true, 6f)]
    [InlineData(190f, false, 160f)]
    [InlineData(230f, true, 160f)]
    [InlineData(244f, true, 160f)]
    [InlineData(244f, false, 230f)]
    public void A_respawn_goes_back_but_never_over_a_gap_or_onto_its_ramp(float at, bool falls, float expected)
    {
        var race = StartRace(withRivals: false);
        Carry(_bike, at);
        // A fall is played by setting the bike 9 m below the track, and the race has to notice it
        // by itself.
        if (falls)
            _bike.CarryTo(new(0f, -9f, at), Vector3.Forward);
        else
            race.RespawnPlayer();
        Frames();

        Assert.Equal(expected, race.Progress);
        Assert.Contains(falls ? "Jatuh ke lembah! Coba lompat lagi" : "Dikembalikan ke jalur", Toasts);
    }

    [Fact]
    public void A_rival_that_crosses_in_the_same_frame_wins_and_is_listed_first()
    {
        var race = StartRace(withRivals: true);
        // Brings the player's progress up to 395 m first, so that the line is 5 m ahead when both
        // bikes are moved over it.
        Carry(_bike, Length - 5f);
        foreach (var bike in (BikeController[])[_bike, race.Rivals[2].Bike])
            bike.CarryTo(bike.Owner.Position.WithZ(Length + 1f), Vector3.Forward);
        Frames();

        // Second place pays no coins and uses up none of the limit for races.
        Assert.Equal((RaceState.Finished, 0, 0), (race.State, PlayerWallet.Coins, RaceLimits.Used(1500f)));
        Assert.Equal(["LAWAN 3", "KAMU"], [NameInRow(1), NameInRow(2)]);

        string NameInRow(int row) => ((Label)race.Owner.FindBelow($"Baris{row}")!.FindChild("Nama")!).Text;
    }

    [Fact]
    public void A_race_without_rivals_sets_a_record_and_pays_nothing()
    {
        StartRace(withRivals: false);
        // Nobody else rides, so the finish sets a time but must give neither coins nor experience.
        Carry(_bike, Length + 1f);
        Assert.True(RaceRecords.Get("dh1_best") > 0f);
        Assert.Equal((0, 0, 0), (PlayerWallet.Coins, PlayerProfile.Xp, RaceLimits.Used(1500f)));
    }

    /// <summary>
    /// The pace at this skill is 40 m/s. A rival 20 m ahead of the player eases off to 0.92 of it,
    /// and one 30 m behind pushes on at 1.12. At 100 m, with the gap still to come, a lead of 100 m
    /// changes nothing, so the rival keeps the speed it needs for the jump.
    /// </summary>
    [Theory]
    [InlineData(40f, 20f, 40f * 0.92f)]
    [InlineData(40f, 70f, 40f * 1.12f)]
    [InlineData(100f, 0f, 40f)]
    public void A_rival_keeps_in_touch_with_the_player_except_before_a_gap(float at, float player, float speed)
    {
        var bike = Bikes("").Create(_track.PointAt(at), Quaternion.Identity);
        var rival = bike.Add(new DownhillRival(_track, skill: 1f) { PlayerProgress = player });
        Assert.Equal(speed, rival.TargetSpeed, 0.01f);
    }

    [Fact]
    public void Rivals_that_are_walled_in_or_off_the_track_put_themselves_back_and_finish()
    {
        // The wall stands across the track from z = 0.5 to 1.5 and is 20 m wide. The first rival
        // is put 30 m to the side instead, facing away from the track's direction.
        new SceneObject("Wall").Add(new BoxCollider { Center = new(0f, 1f, 1f), Size = new(20f, 4f, 1f) });
        var race = StartRace(withRivals: true);
        race.Rivals[0].Bike.CarryTo(new(30f, 0.1f, 20f), Vector3.Right);
        Seconds(70f);
        Assert.All(race.Rivals, rival => Assert.NotNull(rival.FinishTime));
    }

    /// <summary>
    /// A bike of the highest class and a rival that dares a lot, before a right-hand bend of 12 m radius: its skill
    /// alone would take it in faster than full lock can hold, and it would run wide into whoever rides outside it.
    /// </summary>
    [Fact]
    public void A_daring_rival_brakes_for_what_its_bike_can_steer_and_holds_its_line_round_a_bend()
    {
        const float radius = 12f;
        const float straight = 100f;
        var arc = radius * MathF.PI / 2f;
        new SceneObject("Apron").Add(new BoxCollider { Center = new(100f, -1f, 0f), Size = new(300f, 2f, 300f) });
        Vector3[] points = [.. Enumerable.Range(0, 136).Select(i => Bend(2f * i))];
        var track = new SceneObject("Bend").Add(new DownhillTrack(points));
        var bike = Bikes("").Create(Vector3.Up * 0.05f, Quaternion.Identity).Require<BikeController>();
        var stats = bike.Stats!;
        (stats.maxSpeed, stats.acceleration, stats.maxYawRate, stats.highSpeedYawFactor) = (23.4f, 8f, 120f, 0.62f);
        // With the player far ahead the rival is in its catching-up mode, which makes the bend
        // harder to take.
        var rival = bike.Owner.Add(new DownhillRival(track, skill: 1.26f) { Racing = true, PlayerProgress = 500f });

        var widest = 0f;
        // Gives up after 720 frames, so a rival that gets stuck fails on the distance below
        // instead of running for ever.
        for (var frame = 0; frame < 60 * 12 && rival.Progress < track.Length - 80f; frame++)
        {
            Frames();
            widest = MathF.Max(widest, OffLine(rival.Position.XZ, rival.Index));
        }

        Assert.False(bike.IsDown);
        Assert.True(rival.Progress >= track.Length - 80f, $"reached {rival.Progress} m");
        Assert.True(widest < 2.5f, $"{widest} m off the line");

        // Measures to the chord between the points before and after the nearest one, with the
        // indices clamped so that the ends still give a chord. In the bend such a chord of about 4
        // m cuts the arc by some 0.17 m, little against the 2.5 m allowed.
        float OffLine(Vector2 at, int near)
        {
            var (from, to) = (points[Math.Max(near - 1, 0)].XZ, points[Math.Min(near + 1, points.Length - 1)].XZ);
            var share = Scalar.Clamp01(Vector2.Dot(at - from, to - from) / Vector2.DistanceSquared(from, to));
            return Vector2.Distance(at, Vector2.Lerp(from, to, share));
        }

        // Straight on for 100 m, a quarter circle of about 18.85 m, then off to the right. At 130
        // m the angle is capped at a right angle, which gives (12, 112), and the 11.15 m left over
        // bring x to 23.15.
        Vector3 Bend(float along)
        {
            if (along <= straight)
                return Vector3.Forward * along;
            var angle = MathF.Min(along - straight, arc) / radius;
            var round = new Vector3(radius * (1f - MathF.Cos(angle)), 0f, straight + radius * MathF.Sin(angle));
            return round + Vector3.Right * MathF.Max(0f, along - straight - arc);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(199f)]
    [InlineData(200f)]
    [InlineData(260f)]
    public void A_track_runs_on_straight_past_its_end_so_nobody_brakes_for_a_bend_there(float at)
    {
        // A track of 200 m, so the cases lie at its start, just before its end, on it and 60 m
        // past it.
        Vector3[] points = [.. Enumerable.Range(0, 101).Select(i => Vector3.Right * (2f * i))];
        var track = new DownhillTrack(points);

        Assert.Equal(0f, track.CurvatureAt(at), 4);
        Assert.Equal(1f, Vector3.Dot(Vector3.Right, track.ForwardAt(at)), 4);
    }

    /// <summary>
    /// The tag sets the player's bike apart; rivals get an empty one.
    /// </summary>
    private static Template Bikes(string tag) =>
        new(() =>
        {
            var root = BikeTemplates.Chassis("Bike");
            root.Tag = tag;
            return root;
        });

    private static DownhillRace StartRace(bool withRivals)
    {
        var race = new SceneObject("Race").Add(new DownhillRace { RivalTemplate = withRivals ? Bikes("") : null });
        // Covers the countdown. The check after it makes a race that has not begun fail here, not
        // later in a test. Rivals are already riding by then.
        Seconds(9f);
        Assert.Equal(RaceState.Racing, race.State);
        return race;
    }

    /// <summary>Progress catches up over a few frames, since it is only sought near the last.</summary>
    private static void Carry(BikeController bike, float distance)
    {
        bike.CarryTo(new(0f, 0.05f, distance), Vector3.Forward);
        Frames(8);
    }
}
