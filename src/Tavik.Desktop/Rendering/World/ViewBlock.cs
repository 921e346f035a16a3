using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavik.Desktop.Rendering.World;

/// <summary>The uniform block of view.glsl, field for field. Colours are in linear light.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct ViewBlock
{
    public const int MaxLamps = 6;

    public Matrix4x4 ViewProjection;
    public Vector3 Eye;
    public float Time;
    public Vector3 ToSun;
    public float ReflectionStrength;
    public Vector3 SunLight;
    public float SunShadowTexel;
    public Vector3 SkyLight;
    public float LampShadowTexel;
    public Vector3 GroundLight;
    public float FogStart;
    public Vector3 FogColor;
    public float FogDensity;
    public Vector2 PixelSize;
    public float ShadowDistance;
    public float Overcast;
    public Matrix4x4 WorldToSun;
    public InlineArray3<Vector4> Cascades;

    /// <summary>Shift and scale from the depth round a cascade's centre to its map's, in x and y.</summary>
    public InlineArray3<Vector4> CascadeDepths;
    public InlineArray6<LampBlock> Lamps;

    /// <summary>1 where the surroundings that paint and metal mirror are the open air, 0 where they are a room.</summary>
    public float OpenAir;
}

[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct LampBlock
{
    public Vector3 Position;
    public float InverseRangeSquared;
    public Vector3 Light;

    /// <summary>The first layer of its shadow, if it has one.</summary>
    public float ShadowLayer;
    public Vector3 Forward;

    /// <summary>0 for a point lamp.</summary>
    public float ConeScale;
    public Vector3 Right;
    public float ConeOffset;
    public Vector3 Up;

    /// <summary>1 over the tangent of its shadow map's half angle.</summary>
    public float ShadowZoom;
}
