/*
 * Puts together the one GameDefinition from which the game runs: the scenes by name, the asset
 * library and the startup hooks. Scenes are held as delegates, so listing them here builds none of
 * them. PrepareFirstScene gives the garage, the first scene, a head start and only helps if it is
 * called before that scene is built.
 */
using Tavik.Content.Bikes;
using Tavik.Content.People;
using Tavik.Content.Pictures.UiIcons;
using Tavik.Content.Scenes;
using Tavik.Content.Sounds;
using Tavik.Content.Sounds.Music;
using Tavik.Content.Town.Activities;
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Game.Items;
using Tavik.Game.State.Music;
using Tavik.Platform.Storage;

namespace Tavik.Content;

/// <summary>The whole game, as the program, the lab and the tests boot it.</summary>
public static class GameContent
{
    public static GameDefinition Definition { get; } =
        new()
        {
            Scenes = Scenes(),
            FirstScene = SceneNames.Garage,
            Assets = Library(),
            ClearStatics = Startup.ClearStatics,
            BeforeFirstScene = Startup.BeforeFirstScene,
            AfterFirstScene = Startup.AfterFirstScene,
        };

    /// <summary>Begins, on other threads, the modelling that the first scene will wait for.</summary>
    public static void PrepareFirstScene() => GarageScene.BeginModelling();

    private static Dictionary<string, Action> Scenes() =>
        new()
        {
            [SceneNames.Garage] = GarageScene.Build,
            [SceneNames.Town] = TownScene.Build,
            [SceneNames.Downhill] = DownhillScene.Build,
        };

    private static AssetLibrary Library()
    {
        // The texts are looked up beside the program and not in the working directory, so it can
        // be started from anywhere.
        var library = new AssetLibrary().AddTextFiles(Path.Combine(AppContext.BaseDirectory, "assets"));
        UiIconSet.AddTo(library);
        HairTextures.AddTo(library);
        PartTextureLibrary.AddTo(library);
        // The lambda puts off reading the catalogue until the library calls it; the playlist below
        // is made in the same way.
        library.Add(ItemCatalog.AssetPath, () => GameCatalog.Items);
        library.AddTownTexts();
        TownActivities.AddTo(library);
        BikeSounds.AddTo(library);
        library.Add(MusicPlaylist.AssetPath, () => new MusicPlaylist(Songs.All()));
        return library;
    }
}
