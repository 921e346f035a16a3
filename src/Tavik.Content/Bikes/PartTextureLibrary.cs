/*
 * Registers the garage's part textures under ids made of a slot folder and a name, such as
 * "Stang/Karat". AddTo hands the library functions and paints nothing itself. Shared patterns and
 * rim motifs sit in lazies, so one painted texture serves every folder that lists it. PaintShared
 * may run ahead on a worker to fill those lazies, but AddTo does not depend on it.
 */
using Tavik.Content.Bikes.Parts;
using Tavik.Content.Bikes.Shaping;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Content.Bikes;

/// <summary>The textures that the garage offers for each slot. Their names are saved, and shown as labels.</summary>
internal static class PartTextureLibrary
{
    /// <summary>
    /// Must stay above Folders, whose initializer reads these keys; static fields are set in the
    /// order they are written.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Texture>> Shared = new()
    {
        ["Karat"] = new(Patterns.Rust),
        ["Karbon"] = new(Patterns.Carbon),
        ["Kayu"] = new(Patterns.Wood),
        ["Macan"] = new(Patterns.Leopard),
        ["Pelangi"] = new(Patterns.OilSlick),
        ["Batik"] = new(() => Patterns.Kawung(0x4A2412, 0xEBC98B)),
        ["Batik_Biru"] = new(() => Patterns.Kawung(0x14306B, 0xEEF2F7)),
        ["Loreng"] = new(() => Patterns.Camouflage(0x6B7A3F, 0xB3A26B, 0x3C4A27, 0x1F2118)),
        ["Catur"] = new(() => Patterns.Checks(0xF5F5F0, 0x17181C, 6)),
        ["Cipratan"] = new(() => Patterns.Splatter(0xF4F2EA, 0xFF3D8B, 0x18B7E8, 0x17181C)),
        ["Merah_Putih"] = new(() => Patterns.Stripes(0xE0202A, 0xFAFAF5)),
    };

    /// <summary>
    /// Each name here must be a key of Shared. An unknown one would still register, and throw only
    /// when its texture is made.
    /// </summary>
    private static readonly (string Folder, string[] Names)[] Folders =
    [
        ("Base", [.. Shared.Keys]),
        ("Stang", ["Karat", "Karbon", "Pelangi", "Loreng", "Cipratan", "Merah_Putih"]),
        ("Stem", ["Karat", "Karbon", "Pelangi"]),
        ("Grip", ["Batik", "Catur", "Kayu", "Loreng", "Merah_Putih"]),
        ("Shock", ["Karat", "Karbon", "Pelangi", "Loreng", "Cipratan", "Batik"]),
        ("Velg", ["Karat", "Karbon", "Pelangi", "Catur"]),
        ("Jok", ["Batik", "Batik_Biru", "Macan", "Loreng", "Catur", "Cipratan"]),
        ("Gear", ["Karat", "Karbon", "Pelangi"]),
        ("GearBelakang", ["Karat", "Pelangi"]),
        ("Crank", ["Karat", "Karbon", "Pelangi", "Cipratan"]),
        ("Pedal", ["Karat", "Pelangi", "Kayu"]),
    ];

    private static readonly Dictionary<string, Lazy<Texture>> RimMotifs = new()
    {
        ["Petir"] = new(Liveries.Lightning),
        ["Gigi_Hiu"] = new(Liveries.SharkTeeth),
        ["Bintang"] = new(Liveries.Stars),
        ["Ombak"] = new(Liveries.Waves),
        ["Senja"] = new(Liveries.Sunset),
    };

    public static void PaintShared()
    {
        // Reading the value does the painting. A lazy runs its function once, so a thread that
        // asks while the worker is painting waits for that same texture.
        foreach (var texture in Shared.Values.Concat(RimMotifs.Values))
            _ = texture.Value;
    }

    public static void AddTo(AssetLibrary library)
    {
        foreach (var (folder, names) in Folders)
        {
            foreach (var name in names)
                Add($"{folder}/{name}", () => Shared[name].Value);
        }

        foreach (var (name, motif) in RimMotifs)
        {
            // The front and rear rims need separate ids but draw on the same lazy, so a motif is
            // painted once for both.
            Add($"Velg/velg_depan_{Rims.MotifRimId}__{name}", () => motif.Value);
            Add($"Velg/velg_belakang_{Rims.MotifRimId}__{name}", () => motif.Value);
        }

        // The flame colourings are not held in a lazy, so PaintShared passes them over and they
        // are painted when the library runs the function.
        Add($"Base/{Frames.FlameId}__Api_Biru", () => Liveries.Flames(0x0B1020, 0x1642D9, 0x1FA8FF, 0xD8F8FF));
        Add($"Base/{Frames.FlameId}__Api_Hijau", () => Liveries.Flames(0x1D0B2E, 0x0F8F3A, 0x62E02A, 0xF1FF7A));

        void Add(string id, Func<Texture> make) => library.Add($"{PartTextures.Root}/{id}", make);
    }
}
