/*
 * Turns lists of draws into OpenGL calls. BeginPass has to come first, since it uploads the view
 * block and stores the pass's features, lamps and mirroring, which all later painting reads. Paint
 * queues the index ranges of neighbouring draws that are alike, and at the end of each such run
 * Issue picks the shader, sets material, pose and state, and has DrawQueued send the queue and
 * empty it. The queue is therefore empty between calls to Paint, while the skin uploaded last is
 * remembered until the next pass.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>Issues draws: picks each one's shader, hands it the material and the pose, and joins those that are alike.</summary>
internal sealed unsafe class SurfacePainter(GlDevice device)
{
    /// <summary>
    /// Sizes both the Skin block and the array it is filled from: 128 bones of 3 rows make 384
    /// vectors, or 6,144 bytes.
    /// </summary>
    private const int MaxBones = 128;
    private const int RowsPerBone = 3;

    /// <summary>Below this smoothness a highlight is too faint to be worth its cost.</summary>
    private const float GlossyFrom = 0.4f;

    private readonly GL _gl = device.Gl;

    // A block's layout rounds its size up to a whole four floats, and its buffer must hold all of them.
    private readonly UniformBlock _view = new(device.Gl, "View", (sizeof(ViewBlock) + 15) / 16 * 16);
    private readonly UniformBlock _skin = new(device.Gl, "Skin", MaxBones * RowsPerBone * sizeof(Vector4));
    private readonly Vector4[] _boneRows = new Vector4[MaxBones * RowsPerBone];
    private readonly List<uint> _counts = [];
    private readonly List<nint> _offsets = [];
    private ShaderVariant _pass;
    private bool _passIsMirrored;
    /// <summary>
    /// The renderer and bind poses whose bones the Skin block holds now. BeginPass resets it, so a
    /// skin is uploaded anew in each pass and picks up bones that have moved since.
    /// </summary>
    private (MeshRenderer?, Matrix4x4[]?) _posed;

    private bool IsShadowPass => (_pass.Features & ShaderFeatures.ShadowCaster) != 0;

    /// <param name="pass">The lights that the pass has, or that it draws a shadow map.</param>
    public void BeginPass(in ViewBlock view, ShaderVariant pass, bool isMirrored = false)
    {
        _view.Upload(new ReadOnlySpan<ViewBlock>(in view));
        (_pass, _passIsMirrored, _posed) = (pass, isMirrored, default);
    }

    public void Paint(DrawList draws)
    {
        // A draw is issued only when the next one differs or there is none. For A, A, B the first
        // only queues its range, the second issues both ranges in one call, and the third goes out
        // alone.
        for (var i = 0; i < draws.Count; i++)
        {
            ref readonly var draw = ref draws[i];
            Queue(draw.Range);
            if (i + 1 == draws.Count || !GoTogether(draw, draws[i + 1]))
                Issue(draw);
        }
    }

    public void Paint(in Draw draw)
    {
        Queue(draw.Range);
        Issue(draw);
    }

    /// <summary>
    /// Compares neighbours only, so the order of the list decides how much is joined. With instance
    /// counts of at least 1, a sum of 2 means that both are 1; this matters because an instanced
    /// draw sends just the first queued range.
    /// </summary>
    private static bool GoTogether(in Draw a, in Draw b) =>
        a.Material == b.Material
        && a.Range.Buffer == b.Range.Buffer
        && a.Placer == b.Placer
        && a.ReceivesShadows == b.ReceivesShadows
        && a.Instances + b.Instances == 2
        && a.Override == b.Override;

    private void Queue(IndexRange range)
    {
        _counts.Add((uint)range.Count);
        // OpenGL takes the start as a byte offset into the bound index buffer: a range that begins
        // at index 300 starts at byte 1200.
        _offsets.Add(range.First * sizeof(int));
    }

    private void Issue(in Draw draw)
    {
        var material = draw.Material;
        // Lit and unlit materials share one shader, and VariantFor tells them apart by a feature.
        var isStandard = material.Shader is Material.Lit or Material.Unlit;
        var program = device.Shaders.Get(isStandard ? "standard" : material.Shader, VariantFor(draw, isStandard));
        program.Use();
        SetMaterial(program, material, draw.Override);
        // Two reversals cancel out: a mesh turned inside out, seen in a mirrored view, winds the
        // usual way again. Only one of the two flips the culling.
        var isMirrored = SetPose(program, draw) != _passIsMirrored;

        var culling = material.TwoSided || IsShadowPass ? Culling.None : Culling.Back;
        // Transparent surfaces are tested against depth but leave none behind, so they don't hide
        // what is drawn after them.
        var depth = material.IsTransparent ? DepthUse.Test : DepthUse.Write;
        device.SetState(material.Blending, depth, isMirrored ? culling | Culling.Mirrored : culling);
        var isOverlay = material.IsOverlay && !IsShadowPass;
        if (isOverlay)
        {
            // The negative offset lowers the overlay's depth values slightly, to keep it from
            // flickering against a surface in the same plane. The setting stays in the context, so
            // it is turned off right after the draw.
            _gl.Enable(EnableCap.PolygonOffsetFill);
            _gl.PolygonOffset(-1f, -4f);
        }
        DrawQueued(draw.Range.Buffer, draw.Instances);
        if (isOverlay)
            _gl.Disable(EnableCap.PolygonOffsetFill);
    }

    private void DrawQueued(GeometryBuffer buffer, int instances)
    {
        buffer.Bind();
        // This branch reads only the first queued range, relying on GoTogether never to join
        // instanced draws.
        if (instances != 1)
        {
            _gl.DrawElementsInstanced(
                GLEnum.Triangles,
                _counts[0],
                GLEnum.UnsignedInt,
                (void*)_offsets[0],
                (uint)instances
            );
        }
        else
        {
            // Both lists stay pinned while the driver reads them, and nothing may be added to them
            // until the call returns.
            fixed (uint* counts = CollectionsMarshal.AsSpan(_counts))
            fixed (nint* offsets = CollectionsMarshal.AsSpan(_offsets))
                _gl.MultiDrawElements(
                    GLEnum.Triangles,
                    counts,
                    GLEnum.UnsignedInt,
                    (void**)offsets,
                    (uint)_counts.Count
                );
        }

        // Joined ranges count as one draw with all their triangles: ranges of 300 and 600 indexes
        // give 300 triangles, times the instances.
        var indexes = 0;
        foreach (var count in _counts)
            indexes += (int)count;
        device.CountDraw(indexes / 3 * instances);
        _counts.Clear();
        _offsets.Clear();
    }

    private ShaderVariant VariantFor(in Draw draw, bool isStandard)
    {
        var material = draw.Material;
        var features =
            If(draw.BindPoses is not null, ShaderFeatures.Skinned)
            | If((draw.Override.BaseMap ?? material.BaseMap) is not null, ShaderFeatures.BaseMap)
            | If(material.Blending == Blending.Cutout, ShaderFeatures.Cutout)
            | If(material.IsTransparent, ShaderFeatures.Blended)
            | If(material.Blending == Blending.Additive, ShaderFeatures.Additive);
        // A shadow map needs only what shapes the surface, so the features for lighting below are
        // left out and materials that differ only in those share a variant.
        if (IsShadowPass)
            return new(features | _pass.Features);
        if (material.Shader == Material.Unlit)
            return new(features | ShaderFeatures.Unlit);

        // An override's value wins over the material's. Without metal, a smoothness of 0.3 gives
        // no highlight, while 0.4 does.
        var isGlossy =
            (draw.Override.Metallic ?? material.Metallic) > 0f
            || (draw.Override.Smoothness ?? material.Smoothness) >= GlossyFrom;
        features |=
            If(isGlossy, ShaderFeatures.Glossy)
            | If((draw.Override.GlossMap ?? material.GlossMap) is not null, ShaderFeatures.GlossMap)
            | If(draw.Override is { HasInkEdges: true, GlossMap: not null }, ShaderFeatures.InkEdges)
            | If(material.TwoSided, ShaderFeatures.TwoSided)
            | If(!isStandard && RenderQuality.PrefersSimpleShaders, ShaderFeatures.Simple);
        // A draw that receives no shadows keeps the pass's lamp count but drops its features and
        // its second value.
        return draw.ReceivesShadows
            ? _pass with
            {
                Features = features | _pass.Features,
            }
            : new(features, 0, _pass.Lamps);

        static ShaderFeatures If(bool wanted, ShaderFeatures feature) => wanted ? feature : ShaderFeatures.None;
    }

    /// <summary>
    /// Whatever the override leaves null comes from the material. VariantFor falls back in the same
    /// way, so the features of the chosen shader match the values and textures set here.
    /// </summary>
    private static void SetMaterial(ShaderProgram program, Material material, in MaterialOverride own)
    {
        program.Set("baseColor", (own.BaseColor ?? material.BaseColor).ToLinear());
        program.Set("baseMapTransform", new Vector4(material.Tiling, material.Offset.X, material.Offset.Y));
        program.Set("finishing", new Vector2(own.Metallic ?? material.Metallic, own.Smoothness ?? material.Smoothness));
        program.Set("emission", material.Emission.ToLinear());
        program.Set("fogLimit", material.FogLimit);
        program.SetTexture("baseMap", own.BaseMap ?? material.BaseMap);
        program.SetTexture("glossMap", own.GlossMap ?? material.GlossMap);
        program.SetValues(material.Values);
    }

    /// <summary>Returns whether the pose turns the mesh inside out.</summary>
    private bool SetPose(ShaderProgram program, in Draw draw)
    {
        if (draw is { BindPoses: { } bindPoses, Placer: SkinnedRenderer skinned })
        {
            // Further draws of the same skin in this pass, such as its other materials, reuse the
            // bones already uploaded.
            if (_posed != (skinned, bindPoses))
                UploadBones(skinned.Bones, bindPoses);
            _posed = (skinned, bindPoses);
            return false;
        }

        // A draw without a placer has vertices that are in world space already, as StaticGeometry
        // packs them. The determinant below turns negative when an odd number of axes is flipped,
        // as with a scale of (-1, 1, 1).
        var model = draw.Placer?.Owner.LocalToWorld ?? Matrix4x4.Identity;
        program.Set("model", model);
        return model.GetDeterminant() < 0f;
    }

    private void UploadBones(SceneObject[] bones, Matrix4x4[] bindPoses)
    {
        var rows = 0;
        for (var i = 0; i < Math.Min(bones.Length, bindPoses.Length); i++)
        {
            // Vectors multiply from the left here, so the bind pose applies first and then the
            // bone's own pose. Transposing moves the translation into the fourth column and leaves
            // 0, 0, 0, 1 as the last row, which is why three rows a bone are enough.
            var toWorld = Matrix4x4.Transpose(bindPoses[i] * bones[i].LocalToWorld);
            _boneRows[rows++] = toWorld.X;
            _boneRows[rows++] = toWorld.Y;
            _boneRows[rows++] = toWorld.Z;
        }
        _skin.Upload<Vector4>(_boneRows.AsSpan(0, rows));
    }
}
