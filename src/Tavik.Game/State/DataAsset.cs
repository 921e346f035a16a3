using System.Text.Json;
using Tavik.Platform.Storage;

namespace Tavik.Game.State;

/// <summary>Records that are edited as JSON in the assets folder.</summary>
internal static class DataAsset
{
    /// <summary>The record's own defaults stand in for missing keys, and for a file that is missing or broken.</summary>
    public static T Load<T>(string path, string? warningWhenBroken = null)
        where T : new()
    {
        try
        {
            return Assets.Load<string>(path) is { } text ? Json.Read<T>(text) : new();
        }
        catch (JsonException exception)
        {
            Log.Warning((warningWhenBroken ?? $"[Data] {path}.json rusak: ") + exception.Message);
            return new();
        }
    }
}
