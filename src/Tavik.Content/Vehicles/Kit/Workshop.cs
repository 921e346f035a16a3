using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Vehicles.Kit;

/// <summary>
/// Where one vehicle is modelled at one level of detail, facing +z with its origin on the ground. Its panels, which take
/// the vehicle's colour, are kept apart from everything else.
/// </summary>
internal sealed class Workshop(bool isNear)
{
    public const uint Black = 0x1B1C20;
    public const uint Plastic = 0x303238;
    public const uint Steel = 0xB9BEC6;

    // Two-sided, because the inside of the shell shows through the windows.
    private static readonly Material PaintWork = new("Cat kendaraan") { Smoothness = 0.72f, TwoSided = true };
    private static readonly Material Fittings = new("Kelengkapan kendaraan")
    {
        BaseMap = Stickers.Sheet,
        Blending = Blending.Cutout,
        Smoothness = 0.35f,
    };
    private static readonly Material Panes = new("Kaca kendaraan") { Blending = Blending.Alpha, Smoothness = 0.92f };

    private readonly MeshBuilder _trim = new(Fittings);

    public bool IsNear => isNear;

    public MeshBuilder Panels { get; } = new(PaintWork);

    /// <summary>From afar glass is merely dark, which saves a draw and all that would show through it.</summary>
    public MeshBuilder Glass => isNear ? _trim.Use(Panes, Color.Hex(0x14262E, 0.62f)) : Trim(0x26363F);

    public MeshBuilder Trim(uint rgb)
    {
        Sticker(Stickers.Blank);
        return _trim.Paint(Color.Hex(rgb));
    }

    public MeshBuilder Sticker(Rect cell)
    {
        _trim.Use(Fittings).UvRect = Stickers.Uv(cell);
        return _trim;
    }

    /// <summary>How many sides a round thing gets.</summary>
    public int Sides(int near) => isNear ? near : Math.Max(3, near / 2 - 1);

    public float Bevel(float near) => isNear ? near : 0f;

    /// <summary>A number plate on its holder, which faces along +z or -z.</summary>
    public void Plate(int index, Vector3 center, float facing, float width = 0.44f)
    {
        var size = new Vector2(width, width * 0.32f);
        if (isNear)
            Trim(Black).Box(center - Vector3.Forward * facing * 0.034f, new(size * 1.04f, 0.06f));
        Sticker(Stickers.Plate(index)).Panel(center, size, Vector3.Forward * facing);
    }

    public Model BuildTrim(string name) => _trim.Build(name);
}
