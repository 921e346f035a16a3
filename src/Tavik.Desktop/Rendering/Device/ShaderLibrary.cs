using System.Text.RegularExpressions;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>
/// Compiles the embedded .glsl files when they are first needed. A file holds both stages, told apart by VERTEX and
/// FRAGMENT, and may <c>#include "other.glsl"</c>; a file included twice counts once.
/// </summary>
internal sealed partial class ShaderLibrary(GlDevice device)
{
    private readonly Dictionary<(string Name, ShaderVariant Variant), ShaderProgram> _programs = [];
    private readonly Dictionary<string, string> _sources = [];

    /// <param name="name">The file's name, without folder or extension.</param>
    public ShaderProgram Get(string name, ShaderVariant variant = default)
    {
        if (!_programs.TryGetValue((name, variant), out var program))
            _programs[(name, variant)] = program = new ShaderProgram(device, name, variant.Defines() + Read(name));
        return program;
    }

    /// <summary>Makes it the program in use.</summary>
    public ShaderProgram Use(string name, ShaderFeatures features = ShaderFeatures.None)
    {
        var program = Get(name, new(features));
        program.Use();
        return program;
    }

    private string Read(string name) => _sources.GetValueOrDefault(name) ?? (_sources[name] = Expand(name));

    private string Expand(string name)
    {
        using var stream =
            typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new FileNotFoundException($"There is no shader \"{name}.glsl\".");
        var source = Include().Replace(new StreamReader(stream).ReadToEnd(), match => Read(match.Groups[1].Value));
        var guard = $"INCLUDED_{name.Replace('-', '_')}";
        return $"#ifndef {guard}\n#define {guard}\n{source}\n#endif\n";
    }

    [GeneratedRegex("#include \"(.+)\\.glsl\"")]
    private static partial Regex Include();
}
