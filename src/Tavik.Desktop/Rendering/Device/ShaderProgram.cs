/*
 * Compiles both stages from one source, links them, and looks up the program's uniforms once, so
 * that later calls go from a name to a location or texture unit through a dictionary. The
 * constructor does all of this and leaves the program in use. After that, callers make it current
 * with Use, then set single values by name or let SetValues fill the material's uniforms in one
 * pass. Textures go through the device, which binds them to the unit fixed here.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tavik.Platform.Graphics;
using Texture = Tavik.Platform.Graphics.Texture;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>A linked shader. Values are set by name while it is in use; a name that it lacks is ignored.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GlDevice _device;
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, Uniform> _uniforms = [];
    private readonly List<string> _materialUniforms = [];

    public ShaderProgram(GlDevice device, string name, string source)
    {
        (_device, _gl) = (device, device.Gl);
        _handle = _gl.CreateProgram();
        Attach(ShaderType.VertexShader, name, $"#define VERTEX\n{source}");
        Attach(ShaderType.FragmentShader, name, $"#define FRAGMENT\n{source}");
        _gl.LinkProgram(_handle);
        if (_gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{name}.glsl does not link: {_gl.GetProgramInfoLog(_handle)}");

        // Uniform1 writes to the program in use, and FindUniforms calls it to give samplers their
        // units.
        Use();
        FindUniforms();
        for (var binding = 0u; binding < UniformBlock.Names.Length; binding++)
        {
            // GL answers uint.MaxValue for a block that the program lacks, which is then skipped.
            // The others get their index in Names as binding point.
            if (_gl.GetUniformBlockIndex(_handle, UniformBlock.Names[binding]) is var block and not uint.MaxValue)
                _gl.UniformBlockBinding(_handle, block, binding);
        }
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, float value) => Set(name, new Vector4(value, 0f, 0f, 0f));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0f, 0f));

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0f));

    /// <summary>A uniform with fewer than four components takes the first ones.</summary>
    public void Set(string name, Vector4 value)
    {
        if (!_uniforms.TryGetValue(name, out var uniform))
            return;
        // The uniform's own type picks the call, since GL rejects one of another size; the unused
        // components are dropped.
        if (uniform.Type == UniformType.Float)
            _gl.Uniform1(uniform.Location, value.X);
        else if (uniform.Type == UniformType.FloatVec2)
            _gl.Uniform2(uniform.Location, value.X, value.Y);
        else if (uniform.Type == UniformType.FloatVec3)
            _gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
        else
            _gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
    }

    /// <summary>Our row vectors arrive as columns, so the shader writes <c>matrix * point</c>.</summary>
    public void Set(string name, Matrix4x4 value)
    {
        if (_uniforms.TryGetValue(name, out var uniform))
            _gl.UniformMatrix4(uniform.Location, 1, false, (float*)&value);
    }

    public void SetTexture(string name, Texture? texture)
    {
        // HandleOf runs before BindTexture and may fill the texture on the upload unit, so this
        // sampler's unit is bound only once that is done.
        if (_uniforms.TryGetValue(name, out var uniform))
            _device.BindTexture(uniform.Unit, _device.Textures.HandleOf(texture));
    }

    public void SetTexture(string name, uint handle)
    {
        if (_uniforms.TryGetValue(name, out var uniform))
            _device.BindTexture(uniform.Unit, handle);
    }

    /// <summary>Fills every uniform whose name begins with an underscore, from these values or the global ones.</summary>
    public void SetValues(ShaderValues values)
    {
        foreach (var name in _materialUniforms)
        {
            var value = values.TryGet(name, out var own) ? own : ShaderValues.Global[name];
            // FindUniforms puts each listed name in the dictionary too, so this lookup finds it.
            var uniform = _uniforms[name];
            if (uniform.Type == UniformType.Sampler2D)
                SetTexture(name, value.Texture);
            else if (value.Vectors is { } vectors)
                _gl.Uniform4(uniform.Location, MemoryMarshal.Cast<Vector4, float>(vectors.AsSpan()));
            else
                Set(name, value.Vector);
        }
    }

    private void Attach(ShaderType stage, string name, string source)
    {
        var shader = _gl.CreateShader(stage);
        // GLSL wants the version before all else, so it goes ahead of the stage's define and the
        // variant's.
        _gl.ShaderSource(shader, $"#version 330 core\n{source}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException(
                $"{name}.glsl does not compile ({stage}): {_gl.GetShaderInfoLog(shader)}"
            );
        _gl.AttachShader(_handle, shader);
        // GL only marks an attached shader for deletion, so linking can still use it.
        _gl.DeleteShader(shader);
    }

    private void FindUniforms()
    {
        var freeUnit = TextureUnits.FirstFree;
        for (var index = 0u; index < _gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms); index++)
        {
            // GL reports an array as its first element, such as "name[0]"; without the suffix,
            // callers can use the bare name.
            var name = _gl.GetActiveUniform(_handle, index, out _, out var type).Replace("[0]", "");
            var location = _gl.GetUniformLocation(_handle, name);
            // Members of uniform blocks are listed as active but have no location of their own.
            if (location < 0)
                continue;

            // A name with a fixed unit keeps it, and other 2D samplers count up from the first
            // free one: sunShadowMap gets 1, and two samplers without a fixed unit get 6 and 7.
            // Anything else gets -1, for no unit.
            var unit = TextureUnits.Of(name) ?? (type == UniformType.Sampler2D ? freeUnit++ : -1);
            if (unit >= 0)
                _gl.Uniform1(location, unit);
            _uniforms[name] = new(location, type, unit);
            if (name.StartsWith('_'))
                _materialUniforms.Add(name);
        }
    }

    private readonly record struct Uniform(int Location, UniformType Type, int Unit);
}
