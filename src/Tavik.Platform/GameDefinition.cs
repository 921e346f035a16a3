using Tavik.Platform.Storage;

namespace Tavik.Platform;

/// <summary>What the engine needs to know of a game: its scenes, its assets and its three start-up phases.</summary>
public sealed record GameDefinition
{
    /// <summary>Each builder makes its scene's objects, usually on a worker thread.</summary>
    public IReadOnlyDictionary<string, Action> Scenes { get; init; } = new Dictionary<string, Action>();

    public string? FirstScene { get; init; }

    public AssetLibrary Assets { get; init; } = new();

    public Action? ClearStatics { get; init; }

    public Action? BeforeFirstScene { get; init; }

    /// <summary>The first scene has woken, and none of its components has started yet.</summary>
    public Action? AfterFirstScene { get; init; }

    /// <summary>The same game with one more scene, in which it opens.</summary>
    public GameDefinition OpeningIn(string name, Action build) =>
        this with
        {
            Scenes = new Dictionary<string, Action>(Scenes) { [name] = build },
            FirstScene = name,
        };
}
