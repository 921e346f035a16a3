using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Game.Items.Styles;

/// <summary>
/// The textures that parts can wear, in one folder for each slot. A texture named with an item's id, "__" and a label
/// is offered for that item alone.
/// </summary>
public static class PartTextures
{
    public const string Root = "TexturBagian";
    public const float MatteSmoothness = 0.05f;

    private const string OwnerSeparator = "__";

    /// <summary>Ids come from the save, so they are only ever looked up among the registered assets.</summary>
    public static Texture? Get(string? id) => string.IsNullOrEmpty(id) ? null : Assets.Load<Texture>($"{Root}/{id}");

    /// <summary>Rust does not shine.</summary>
    public static bool IsMatte(string? id) => id?.Contains("karat", StringComparison.OrdinalIgnoreCase) ?? false;

    public static string FolderFor(CustomSlot slot) =>
        slot is CustomSlot.VelgDepan or CustomSlot.VelgBelakang ? "Velg" : slot.ToString();

    /// <summary>The textures on offer for an item, by id.</summary>
    public static List<Entry> ForSlot(CustomSlot slot, string? itemId)
    {
        var folder = FolderFor(slot);
        List<Entry> entries = [];
        foreach (var path in Assets.Paths<Texture>($"{Root}/{folder}").Order(StringComparer.Ordinal))
        {
            var id = path[(Root.Length + 1)..];
            if (LabelFor(id[(folder.Length + 1)..], itemId) is { } label)
                entries.Add(new(id, label.Replace('_', ' '), Get(id)!));
        }
        return entries;
    }

    /// <summary>Null for a texture that belongs to another item.</summary>
    private static string? LabelFor(string name, string? itemId)
    {
        var separator = name.IndexOf(OwnerSeparator, StringComparison.Ordinal);
        if (separator <= 0)
            return name;
        return name[..separator] == itemId ? name[(separator + OwnerSeparator.Length)..] : null;
    }

    public sealed record Entry(string id, string label, Texture texture);
}
