namespace Tavik.Platform.Graphics;

/// <summary>Numbers, vectors and textures for a shader's uniforms, by name. Setting a name again allocates nothing.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<string, ShaderValue> _values = [];

    /// <summary>For every shader whose material has no value of that name.</summary>
    public static ShaderValues Global { get; } = new();

    /// <summary>Zero, and no texture, for a name that was never set.</summary>
    public ShaderValue this[string name]
    {
        get => _values.GetValueOrDefault(name);
        set => _values[name] = value;
    }

    internal bool TryGet(string name, out ShaderValue value) => _values.TryGetValue(name, out value);

    internal void Clear() => _values.Clear();

    internal ShaderValues Copy()
    {
        var copy = new ShaderValues();
        foreach (var (name, value) in _values)
            copy[name] = value;
        return copy;
    }
}

/// <summary>One uniform's value. A colour reaches the shader in linear light, a texture just as it is stored.</summary>
public readonly record struct ShaderValue(Vector4 Vector, Texture? Texture = null, Vector4[]? Vectors = null)
{
    public float Number => Vector.X;

    public static implicit operator ShaderValue(float number) => new(new(number, 0f, 0f, 0f));

    public static implicit operator ShaderValue(Vector2 vector) => new(new(vector, 0f, 0f));

    public static implicit operator ShaderValue(Vector3 vector) => new(new(vector, 0f));

    public static implicit operator ShaderValue(Vector4 vector) => new(vector);

    public static implicit operator ShaderValue(Color color) => new(color.ToLinear());

    public static implicit operator ShaderValue(Texture? texture) => new(default, texture);

    public static implicit operator ShaderValue(Vector4[] vectors) => new(default, null, vectors);
}
