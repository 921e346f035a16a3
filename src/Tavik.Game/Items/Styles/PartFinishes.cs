namespace Tavik.Game.Items.Styles;

/// <summary>The finishes that paint can have.</summary>
internal static class PartFinishes
{
    public const string DefaultId = "mengkilat";

    /// <summary>Share codes carry the index, so the order is fixed.</summary>
    public static IReadOnlyList<Entry> Entries { get; } =
    [
        new("dof", "Dof", metallic: 0f, smoothness: 0.08f),
        new("satin", "Satin", metallic: 0.15f, smoothness: 0.4f),
        new(DefaultId, "Mengkilat", metallic: 0f, smoothness: 0.92f),
        new("metalik", "Metalik", metallic: 0.85f, smoothness: 0.62f),
        new("krom", "Krom", metallic: 1f, smoothness: 0.96f),
    ];

    /// <summary>An empty or unknown id gives the default finish.</summary>
    public static Entry Get(string? id) => Entries[IndexOf(id)];

    /// <summary>The index of the finish that is drawn for an id.</summary>
    public static int IndexOf(string? id)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].id == id)
                return i;
        }
        return IndexOf(DefaultId);
    }

    public sealed record Entry(string id, string label, float metallic, float smoothness);
}
