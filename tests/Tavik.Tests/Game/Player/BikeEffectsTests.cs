/*
 * Checks that the bike's sounds and particles follow its motion: rolling, braking, landing,
 * hitting a wall, walking backwards and boosting. A test drives the bike with held keys, or places
 * it at a chosen speed, then reads the sound sources, mixer voices and particle emitters that
 * result. Long-running sounds are looked up by name under the Audio node, while short ones are
 * found as live voices of the OneShot source. Expected volumes are written as products of factors,
 * so a change to the sound mix has to be matched here.
 */
using Tavik.Content.Bikes;
using Tavik.Content.Sounds;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Effects;
using Tavik.Game.Races;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.Player;

public sealed class BikeEffectsTests : OnFootTest
{
    private readonly BikeAudio _audio;

    /// <summary>
    /// xUnit builds a new instance for each case, so a second of game time passes before every test
    /// body and no sound state carries over.
    /// </summary>
    public BikeEffectsTests()
    {
        _audio = Root.Require<BikeAudio>();
        Seconds(1f);
    }

    private (bool Rolling, bool Hum) Loops => (Source("Ride").IsPlaying, Source("GearTawon").IsPlaying);

    /// <summary>
    /// After the pedals are released, the plain gear keeps the rolling loop, the fitted gear
    /// replaces it with its hum, and muting that gear leaves both loops silent.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    public void Coasting_rolls_more_quietly_unless_the_freewheel_buzzes(bool tawon, bool muted, bool rolls, bool hums)
    {
        if (tawon)
            FitTawon();
        _audio.GearMuted = muted;
        Assert.Equal((false, false), Loops);
        Hold(4f, Key.W);
        Assert.Equal((true, false), Loops);
        // Pedalling gives 0.6 * 0.35 = 0.21. Coasting below may reach at most 0.7 of that, about
        // 0.147, and zero is accepted because the loop may have stopped.
        Assert.Equal(0.6f * 0.35f, Source("Ride").Volume, 0.005f);

        Hold(0.8f);
        Assert.Equal((rolls, hums), Loops);
        Assert.InRange(Source("Ride").Volume, 0f, 0.7f * 0.6f * 0.35f);
    }

    [Fact]
    public void Walking_backwards_is_two_steps_a_cycle_and_no_hum()
    {
        FitTawon();
        Hold(2f, Key.S);
        var (steps, cycles) = (0, 0f);
        for (var frame = 0; frame < 300; frame++)
        {
            var phase = Rider.ReversePhase;
            Frames();
            // Repeat keeps the difference positive when the phase wraps: from 0.95 to 0.05 counts
            // as 0.1 of a cycle, not -0.9.
            cycles += Scalar.Repeat(Rider.ReversePhase - phase, 1f);
            // Only voices at time zero are counted, so a step that sounds over many frames adds
            // one.
            steps += OneShots().Count(voice => voice.Time == 0);
        }
        // The one-step margin covers starting and ending partway through a cycle. The floor of 4
        // also demands at least 1.5 cycles, since the upper bound is below 4 until then.
        Assert.InRange(steps, Math.Max(4f, 2f * cycles - 1f), 2f * cycles + 1f);
        Assert.Equal((true, false), Loops);
    }

    [Fact]
    public void Brakes_squeal_in_turn_and_only_from_some_speed()
    {
        var squeal = Source("BrakeStop");
        RollAt(2f);
        Hold(0.1f, Key.Space);
        Assert.False(squeal.IsPlaying);

        // The first clip is appended again to show that the rotation wraps round after the last
        // one.
        foreach (var clip in BikeSounds.Brakes.Append(BikeSounds.Brakes[0]))
        {
            RollAt(5f);
            Hold(0.1f, Key.Space);
            Assert.Equal((true, clip), (squeal.IsPlaying, squeal.Clip));
            Hold(0.1f);
            Assert.False(squeal.IsPlaying);
        }
    }

    [Fact]
    public void A_hidden_bike_falls_silent()
    {
        StandAt(3f);
        RollAt(6f);
        Frames(5);
        // Both sounds must be playing first, or the silence checked after hiding would prove
        // nothing.
        Assert.True(Loops.Rolling && Source("BrakeStop").IsPlaying);
        Dismount.HideBike();
        Frames(6);
        Assert.False(Loops.Rolling || Source("BrakeStop").IsPlaying);
    }

    [Fact]
    public void A_landing_thumps_briefly_and_raises_dust_at_both_wheels()
    {
        // Minus one means that no landing has been reported, so the wait below ends on any
        // strength from zero up.
        var strength = -1f;
        Bike.Landed += landed => strength = landed;
        Hold(1f, Key.F);
        Hold(0.1f);
        Until(() => strength >= 0f);

        Assert.Equal(0.6f * 0.7f * Scalar.Lerp(0.5f, 1f, strength), Source("Fall").Volume, 0.001f);
        // Each wheel raises 5 to 12 particles: 10 in all at strength 0, and 24 at strength 1.
        Assert.Equal(2 * Scalar.RoundToInt(5f + 7f * strength), Emitter("DustFx").LiveCount);
        Seconds(0.35f);
        Assert.False(Source("Fall").IsPlaying);
    }

    [Fact]
    public void A_wall_sounds_a_crash_but_only_a_bump_when_hit_again_at_once()
    {
        // The near face stands at z = 1.6 - 0.5 = 1.1, just ahead of the origin from which Ram
        // launches the bike.
        new SceneObject("Wall").Add(new BoxCollider { Center = new(0f, 1f, 1.6f), Size = new(9f, 2f, 1f) });
        var touched = false;
        Body.Touched += contact => touched |= contact.Other.Owner.Name == "Wall";
        Ram();
        Assert.True(Source("Crash").IsPlaying);
        // Volume scales with impact speed over 9, so 6 m/s gives 0.36 * 6 / 9 = 0.24.
        Assert.Equal(0.6f * 0.6f * 6f / 9f, Source("Crash").Volume, 0.02f);
        Assert.Empty(OneShots());

        Seconds(0.15f);
        Ram();
        Assert.Same(BikeSounds.Bump, Assert.Single(OneShots()).Sound);

        void Ram()
        {
            // Cleared before each launch; otherwise the second wait would end at once on the first
            // hit.
            touched = false;
            Bike.CarryTo(Vector3.Zero, Vector3.Forward, speed: 6f);
            Until(() => touched);
        }
    }

    [Theory]
    [InlineData(Key.D, true)]
    [InlineData(Key.X, false)]
    public void The_rear_wheel_squeaks_when_it_lands_sideways(Key held, bool squeaks)
    {
        var landed = false;
        Bike.RearLanded += _ => landed = true;
        RollAt(6.9f);
        Hold(0.5f, Key.X);
        Hold(0.4f, Key.X, held);
        // Leaves X out of the keys: D stays held in the first case, and nothing in the second.
        Hold(0f, held == Key.X ? [] : [held]);
        Until(() => landed);

        var cits = Assets.LoadAll<Sound>("SfxCit");
        Assert.Equal(
            (squeaks, !squeaks),
            (OneShots().Any(voice => cits.Contains(voice.Sound)), Source("Fall").IsPlaying)
        );
    }

    [Fact]
    public void Wind_blows_only_while_boosting()
    {
        Hold(4f, Key.W);
        Assert.Equal(0f, Emitter("WindFx").Rate);
        TapGas(3f);
        Assert.True(Bike.IsBoosting);
        // The emission rate is proportional to Mash, so a value of 0.5 would mean 85.
        Assert.Equal(170f * Bike.Mash, Emitter("WindFx").Rate, 1f);
    }

    private void RollAt(float speed) => Bike.Place(Root.Position, Quaternion.Identity, speed);

    private void FitTawon()
    {
        Loadout loadout = new(GameCatalog.Items);
        loadout.Equip(GameCatalog.Items.Find("gearb_tawon"));
        Root.Require<BikeAppearance>().Bind(loadout);
    }

    private SoundSource Source(string name) => Node("Audio").FindChild(name)!.Require<SoundSource>();

    /// <summary>
    /// The query reads the mixer afresh on every call, so a test sees the voices of the current
    /// frame.
    /// </summary>
    private IEnumerable<Voice> OneShots() =>
        Mixer.Voices.Where(voice => voice.Source == Source("OneShot") && !voice.Ended);

    private ParticleEmitter Emitter(string name) => Node(name).Require<ParticleEmitter>();
}
