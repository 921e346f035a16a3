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

    public string Name { get; set; } = name;

    public string Shader { get; set; } = Lit;

    public Texture? BaseMap { get; set; }

    public Color BaseColor { get; set; } = Color.White;

    public float Metallic { get; set; }

    public float Smoothness { get; set; } = 0.2f;

    public Color Emission { get; set; } = Color.Black;

    public Blending Blending { get; set; }

    public bool TwoSided { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
