/*
 * Checks that graphics and music settings start with the right defaults, survive a restart and
 * reject stored values that are out of range. The graphics tests set a level through
 * GraphicsQuality and read what reaches RenderQuality, the clock and the lights. The music tests
 * start from PlayThreeTracks and follow the player through pauses, stalls and restarts.
 * Preferences are flushed before a restart so that the new run reads what the test stored.
 */
using Tavik.Game.State.Music;
using Tavik.Game.State.Settings;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.State;

public sealed class DeviceSettingsTests : StateTest
{
    private static MusicPlayer Music => MusicPlayer.Instance;

    [Fact]
    public void A_desktop_starts_high_and_uncapped_and_a_phone_normal()
    {
        Assert.Equal(
            (GraphicsLevel.High, 2, 2048, 0),
            (GraphicsQuality.Level, RenderQuality.Msaa, RenderQuality.ShadowMapSize, Clock.FrameRateCap)
        );
        Restart(host => host with { IsPhone = true });
        Assert.Equal(
            (GraphicsLevel.Normal, 0.8f, 30),
            (GraphicsQuality.Level, RenderQuality.RenderScale, Clock.FrameRateCap)
        );
    }

    /// <summary>
    /// One bad value rejects the whole preset: msaa 64 alone turns the scale from 1 into the
    /// fallback 0.8. A part that was not found in the stored text would leave the scale at 1, so
    /// the cases cannot pass unnoticed without their replacement.
    /// </summary>
    [Theory]
    [InlineData("\"renderScale\":1", "\"renderScale\":0.5", 0.5f)]
    [InlineData("\"renderScale\":1", "\"renderScale\":0", 0.8f)]
    [InlineData("\"renderScale\":1", "\"renderScale\":\"NaN\"", 0.8f)]
    [InlineData("2048", "1000000", 0.8f)]
    [InlineData("\"msaa\":2", "\"msaa\":64", 0.8f)]
    [InlineData("\"shadowType\":2", "\"shadowType\":9", 0.8f)]
    [InlineData("}", "", 0.8f)]
    public void A_stored_preset_is_only_used_within_its_ranges(string part, string replacement, float renderScale)
    {
        GraphicsQuality.SetLevel(GraphicsLevel.Custom);
        Preferences.SetString(
            GraphicsQuality.CustomKey,
            Preferences.GetString(GraphicsQuality.CustomKey).Replace(part, replacement)
        );
        Preferences.Flush();
        Restart();
        Assert.Equal(renderScale, RenderQuality.RenderScale);
    }

    [Fact]
    public void An_unknown_stored_level_gives_the_default()
    {
        Preferences.SetInt(GraphicsQuality.LevelKey, 99);
        Preferences.Flush();
        Restart();
        Assert.Equal(GraphicsLevel.High, GraphicsQuality.Level);
    }

    [Fact]
    public void A_temporary_level_stores_nothing_and_is_undone_whole()
    {
        GraphicsQuality.SetLevel(GraphicsLevel.Low);
        var (custom, writes) = (GraphicsQuality.Custom, Disk.Writes);
        GraphicsQuality.BeginTemporary(GraphicsLevel.Max);
        // The second level replaces the first without stacking on it, as the single EndTemporary
        // below goes straight back to Low.
        GraphicsQuality.BeginTemporary(GraphicsLevel.Potato);
        Assert.Equal(24, GraphicsQuality.NpcCount(12, vehicles: true));
        // With npcSet the preset's own numbers count. The 55 vehicles come out as 40, the upper
        // limit.
        GraphicsQuality.SetCustom(GraphicsQuality.Current with { npcSet = true, npcVehicles = 55 });
        Assert.Equal(
            (40, 0),
            (GraphicsQuality.NpcCount(12, vehicles: true), GraphicsQuality.NpcCount(12, vehicles: false))
        );

        GraphicsQuality.EndTemporary();
        // Flushing forces out anything still pending, so an equal write count proves that the
        // temporary levels stored nothing.
        Preferences.Flush();
        Assert.Equal((0.65f, custom, writes), (RenderQuality.RenderScale, GraphicsQuality.Custom, Disk.Writes));
    }

    [Fact]
    public void Lights_get_back_only_the_shadows_that_they_were_placed_with()
    {
        var owner = new SceneObject("Lights");
        owner.Add<SceneShadowDistance>();
        Light[] lights =
        [
            owner.Add(new Light(LightKind.Directional) { Shadows = ShadowKind.Hard }),
            owner.Add(new Light(LightKind.Directional) { Shadows = ShadowKind.Hard, IsRealtime = true }),
            owner.Add(new Light(LightKind.Spot) { Shadows = ShadowKind.Hard }),
            owner.Add(new Light(LightKind.Point)),
        ];

        // Low comes first because it takes the shadows from the second and third light. Max can
        // only give them back from what was recorded at placement, and the point light, placed
        // without, stays at None.
        GraphicsQuality.SetLevel(GraphicsLevel.Low);
        Assert.Equal("Hard None None None", string.Join(' ', lights.Select(light => light.Shadows)));
        GraphicsQuality.SetLevel(GraphicsLevel.Max);
        Assert.Equal("Soft Soft Soft None", string.Join(' ', lights.Select(light => light.Shadows)));

        // The scene's SceneShadowDistance holds the distance at 8 even on Max, and it returns to
        // 40 when that scene is gone.
        Assert.Equal(8f, RenderQuality.ShadowDistance);
        Stage.LoadNow(Stage.Current.Name);
        Assert.Equal(40f, RenderQuality.ShadowDistance);
    }

    [Fact]
    public void A_track_that_ends_during_a_stall_is_followed_by_the_next()
    {
        PlayThreeTracks();
        Music.Select(2);
        Pass(5f);
        // One frame of 6 seconds jumps from 5 to 11 in a track of 10, past its end. The last track
        // is followed by the first.
        Frames(1, dt: 6f);
        Pass(1f);
        Assert.Equal((0, true), (Music.Index, Music.IsPlaying));
    }

    [Fact]
    public void Music_waits_out_the_games_pause_and_remembers_the_players_choices()
    {
        PlayThreeTracks();
        Mixer.Paused = true;
        // Twice the length of a track, so music that ran on during the pause would have left track
        // 0.
        Pass(20f);
        Mixer.Paused = false;
        Pass(4f);
        // About 4 seconds in, Previous goes back to the start of the same track. Pressed again at
        // 0, it wraps from track 0 to track 2.
        Music.Previous();
        Assert.Equal((0, 0f), (Music.Index, Music.Position));
        Music.Previous();
        Assert.Equal(("Grup", "Lagu 2"), (Music.Artist(Music.Index), Music.Title(Music.Index)));

        // Volume is held to at most 1, and that is the value found after the restart.
        Music.SetVolume(3f);
        Music.TogglePlay();
        Engine.Shutdown();
        Restart();
        Pass(1f);
        Assert.Equal((2, 1f, false), (Music.Index, Music.Volume, Music.IsPlaying));
        Music.TogglePlay();
        Assert.True(Music.IsPlaying);
    }

    /// <summary>
    /// The playlist has to be there when the game starts, hence the restart. Artist and title are
    /// read from the sound's name, split at the dash.
    /// </summary>
    private void PlayThreeTracks()
    {
        var tracks = Enumerable.Range(0, 3).Select(index => new Sound($"Grup - Lagu {index}", 10f, () => []));
        RestartWithAsset(MusicPlaylist.AssetPath, new MusicPlaylist([.. tracks]));
        Pass(0.1f);
    }
}
