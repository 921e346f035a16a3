namespace Tavik.Platform.Graphics;

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is under a half.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>How a surface looks: base map x base colour x vertex colour, lit as metal or paint. Usually shared.</summary>
public sealed class Material(string name)
{
    public const string Lit = "Lit";
    public const string Unlit = "Unlit";

    private static int _lastId;

    public string Name { get; set; } = name;

    /// <summary><see cref="Lit"/>, <see cref="Unlit"/>, or the name of a shader file without its extension.</summary>
    public string Shader { get; set; } = Lit;

    public Texture? BaseMap { get; set; }

    public Vector2 Tiling { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public Color BaseColor { get; set; } = Color.White;

    public float Metallic { get; set; }

    public float Smoothness { get; set; } = 0.2f;

    /// <summary>Red takes the place of <see cref="Metallic"/>; alpha multiplies <see cref="Smoothness"/>.</summary>
    public Texture? GlossMap { get; set; }

    public Color Emission { get; set; } = Color.Black;

    public Blending Blending { get; set; }

    public bool TwoSided { get; set; }

    /// <summary>Wins against a surface that it lies flat on, at any distance: road markings, posters, stains.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>The most that fog can hide; under 1 for mountains that stand beyond its end.</summary>
    public float FogLimit { get; set; } = 1f;

    /// <summary>The values that a shader of its own reads by name.</summary>
    public ShaderValues Values { get; private set; } = new();

    public bool IsTransparent => Blending is Blending.Alpha or Blending.Additive;

    /// <summary>Draws are sorted by this, which keeps those of one material together.</summary>
    internal int Id { get; private set; } = NextId();

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        (copy.Values, copy.Id) = (Values.Copy(), NextId());
        return copy;
    }

    private static int NextId() => Interlocked.Increment(ref _lastId);
}
