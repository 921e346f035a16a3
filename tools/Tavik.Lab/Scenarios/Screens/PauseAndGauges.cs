/*
 * Rides a drag race, then a respawn and a walk, checking the speed and stamina gauges on the way
 * and the pause menu's race buttons. It then changes each graphics row and mutes the sound, and
 * carries the resulting preset through the garage, a restart and the town to see that it holds.
 * The steps share one playthrough: the race must be left before the respawn and the walk, and
 * FillAndEmptyStreets needs the preset that ChangeEverySetting returned.
 */
using Tavik.Game;
using Tavik.Game.Player.Bike;
using Tavik.Game.Races;
using Tavik.Game.Races.Drag;
using Tavik.Game.Screens.Hud;
using Tavik.Game.Screens.Pause;
using Tavik.Game.Screens.Pc;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Traffic;
using Tavik.Lab.Driving;
using Tavik.Lab.Scenarios.Races;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Screens;

/// <summary>The gauges over a ride, and everything that the pause menu does.</summary>
internal sealed class PauseAndGauges : Scenario
{
    public override string Name => "pause-menu";

    public override void Play(Playthrough play)
    {
        // The streets stay empty until FillAndEmptyStreets turns traffic on again and restarts.
        play.HasTraffic = false;
        play.BootAsRacer(() => ScreenActions.BeRegular(level: 2));
        var race = play.Find<DragRace>();
        play.GoToStart(race, category: 2);
        play.Seconds(2f);
        RestartAndLeaveRace(play, race);
        Respawn(play);
        WalkWithReadout(play);

        var chosen = ChangeEverySetting(play);
        // ChangeEverySetting returns with the settings still open, so this goes back to the pause
        // menu, where KE GARASI is.
        play.Click("KEMBALI");
        play.Click("KE GARASI");
        // Both conditions count, as the garage may be the current stage while the loader is still
        // at work.
        play.Until(() => Stage.Current.Name == SceneNames.Garage && !SceneLoader.IsLoading, withinSeconds: 30f);
        // The garage was reached from a paused game, so time and sound must run again; the volume
        // is zero because the sound was muted, not because it is paused.
        play.ExpectEqual((1f, false, 0f, false), (Clock.Scale, Mixer.Paused, Mixer.Volume, RespawnButton.Visible));

        play.Restart(SceneNames.Garage);
        play.Seconds(0.3f);
        // The level, the whole preset and the mute have to survive the restart.
        play.ExpectEqual(
            (GraphicsLevel.Custom, chosen, 0f),
            (GraphicsQuality.Level, GraphicsQuality.Current, Mixer.Volume)
        );
        FillAndEmptyStreets(play, chosen);
    }

    /// <summary>
    /// Expects to stand at the start of the race and ends with the race idle and the menu closed.
    /// In between it pauses twice more, once to restart and once to leave.
    /// </summary>
    private static void RestartAndLeaveRace(Playthrough play, DragRace race)
    {
        var bike = play.Find<BikeController>();
        var gauge = (Canvas)play.Find<StaminaBar>().Owner.FindChild("StaminaArcCanvas")!;
        play.StartQuickly(race);
        // Riding until stamina falls below 0.6 makes sure that the stamina gauge has a reason to
        // be fully visible.
        play.RideRace(race, until: () => bike.Stamina < 0.6f);
        ExpectReadout(play, bike.Speed);
        play.ExpectEqual(1f, gauge.Opacity);
        play.Picture("gauges-boosting");
        ExpectGaugeInFirstPerson(play, gauge);

        play.Tap(Key.Escape);
        // Taken after Escape and compared exactly half a second later: a paused bike may not move
        // at all, even though the playthrough's own time goes on.
        var stoppedAt = bike.Owner.Position;
        play.Seconds(0.5f);
        play.Expect(Mixer.Paused && bike.Owner.Position == stoppedAt, "sound and bike standing still");
        play.ExpectPage("paused-in-race", "ULANGI BALAPAN");
        play.Click("LANJUTKAN");
        play.RideRace(race, until: () => bike.IsExhausted);
        play.Seconds(1.5f);
        play.Picture("gauges-exhausted");

        play.PauseAndClick("ULANGI BALAPAN");
        // A restarted race begins again at its countdown, and the next click leaves it from there,
        // before anyone rides.
        play.Until(() => race.Current == RaceState.Countdown, withinSeconds: 1f);
        play.PauseAndClick("KELUAR BALAPAN");
        play.ExpectEqual((RaceState.Idle, false), (race.Current, PauseMenu.IsPaused));
        // With the race left, the gauge has to fade out completely.
        play.Until(() => gauge.Opacity == 0f, withinSeconds: 30f);
    }

    /// <summary>
    /// Switches the view with C and back again, so the caller goes on in the view it had.
    /// </summary>
    private static void ExpectGaugeInFirstPerson(Playthrough play, Canvas gauge)
    {
        play.Tap(Key.C);
        play.Seconds(0.7f);
        // The Z of a screen point is its depth along the view; zero or less would put the gauge
        // behind the camera, out of sight.
        play.Expect(Camera.Main!.WorldToScreen(gauge.Position).Z > 0f, "the stamina gauge in front of the camera");
        play.Picture("gauges-first-person");
        play.Tap(Key.C);
    }

    private static void Respawn(Playthrough play)
    {
        var bike = play.Find<BikeController>().Owner;
        // Longer than the three seconds that the respawn goes back, so there is an earlier place
        // on the road to return to.
        play.HoldFor(4.5f, Key.W);
        var before = bike.Position;
        play.Click("Respawn");
        play.Expect(Vector3.Distance(before, bike.Position) > 5f, "the bike back where it was three seconds ago");
        // Clicking a HUD button must not capture the cursor.
        play.Expect(!Devices.Mouse.CursorLocked);
        play.UntilText("Sepeda dikembalikan ke jalan");
        play.Seconds(0.5f);
        play.Picture("respawned");
    }

    private static void WalkWithReadout(Playthrough play)
    {
        play.GetOff();
        play.Hold(Key.W);
        play.Seconds(1f);
        // W is still held, so the walker keeps a steady speed while the readout is compared with
        // it.
        ExpectReadout(play, play.Walker.Speed);
        play.Expect(!RespawnButton.Visible);
        play.Release(Key.W);
        play.Seconds(0.5f);
    }

    private static GraphicsPreset ChangeEverySetting(Playthrough play)
    {
        play.Click("Pause");
        play.ExpectPage("paused", "JEDA");
        // The race was left earlier, so the menu may no longer offer anything about one.
        play.ExpectNoText("BALAPAN");
        play.Click("SETELAN");
        // Gives the rows a known preset to start from. The changes then pile up, row upon row,
        // into the preset that is returned.
        play.Click("TINGGI");
        play.ExpectPage("settings-graphics", "Resolusi");
        PictureBehindMenu(play, "graphics-0-high");
        // The row number is also the index into Effects, so the two lists must keep the same
        // order; a row added to the names needs its entry at the same place there.
        foreach (var (row, name) in GaragePcScreen.GraphicsRowNames.Index())
        {
            // Read anew for each row, because the earlier rows have already changed their own
            // entries.
            var before = Effects();
            play.Click($"Nilai {name}");
            play.Expect(Effects()[row] != before[row], $"\"{name}\" taking effect");
            // Numbered from 1, as 0 is the picture of the untouched preset.
            PictureBehindMenu(play, $"graphics-{row + 1}-{name}");
        }
        play.ExpectPage("settings-graphics-end", "Pejalan");

        play.Click("AUDIO");
        // Mutes the sound, which is why later checks expect a volume of 0.
        play.Click("NYALA");
        play.ExpectPage("settings-audio", "MATI");
        return GraphicsQuality.Current;
    }

    private static void FillAndEmptyStreets(Playthrough play, GraphicsPreset chosen)
    {
        play.HasTraffic = true;
        play.Restart(SceneNames.Town);
        play.ExpectEqual(0f, Mixer.Volume);
        var (vehicles, people) = (play.Find<LaluLintasKota>(), play.Find<PejalanKota>());
        // The streets fill gradually, so the counts are awaited until both match the preset
        // exactly.
        play.Until(
            () => (vehicles.ActiveCount, people.ActiveCount) == (chosen.npcVehicles, chosen.npcPedestrians),
            20f
        );

        play.PauseAndClick("SETELAN");
        // Each press moves to the next higher choice, and after the highest comes zero. With
        // choices 0, 10, 20 and 30 and 20 chosen, two choices are at or above it, and two presses
        // go 20, 30, 0.
        var presses = GraphicsQuality.NpcChoices.Count(choice => choice >= chosen.npcVehicles);
        for (var press = 0; press < presses; press++)
            play.Click("Nilai Kendaraan");
        play.Click("Nilai Pejalan");
        // The first Escape leaves the settings and the second closes the pause menu, so that the
        // streets can change.
        play.Tap(Key.Escape);
        play.Tap(Key.Escape);
        // One press on the pedestrian row raised their number, so people must increase while the
        // vehicles vanish.
        play.Until(() => vehicles.ActiveCount == 0 && people.ActiveCount > chosen.npcPedestrians);
    }

    /// <summary>What each graphics row comes to. A desktop has no cap on frames, and the town's lamps cast no shadows.</summary>
    private static string[] Effects() =>
        [
            $"{RenderQuality.RenderScale}",
            $"{RenderQuality.Msaa}",
            $"{Camera.Main!.PostProcessing}",
            $"{GraphicsQuality.Current.targetFrameRate}",
            $"{RenderQuality.ShadowDistance}",
            $"{RenderQuality.ShadowMapSize}",
            $"{GraphicsQuality.Current.lightShadows}",
            $"{GraphicsQuality.NpcCount(GraphicsQuality.NpcBase, vehicles: true)}",
            $"{GraphicsQuality.NpcCount(GraphicsQuality.NpcBase, vehicles: false)}",
        ];

    private static void PictureBehindMenu(Playthrough play, string name)
    {
        var menu = play.Widget<Canvas>("JedaCanvas");
        // Hidden only for the picture, to show the scene behind; it must come back, since the next
        // click is on the menu.
        menu.Enabled = false;
        play.Picture(name);
        menu.Enabled = true;
    }

    /// <summary>
    /// Takes the speed in metres per second: 10 becomes 36 km/h, and a readout within 1.5 of that
    /// passes.
    /// </summary>
    private static void ExpectReadout(Playthrough play, float speed)
    {
        var (shown, kmh) = (float.Parse(play.Widget<Label>("Angka", within: "Kecepatan").Text), speed * 3.6f);
        // Above zero is asked for separately, because at 0.3 m/s, about 1.1 km/h, a readout stuck
        // at 0 would be within the tolerance.
        play.Expect(shown > 0f && MathF.Abs(shown - kmh) < 1.5f, $"a readout near {kmh:F0}, not {shown}");
    }
}
