/*
 * Covers particles, packed textures and meshes, grading volumes, instanced draws and material
 * copies. Particle counts and queued draws are read after frames have run, while the other tests
 * act on their objects directly. The packing tests compare a packed object with a freshly
 * generated twin, so their local generators must give the same result at each call.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Platform.Graphics;

public sealed class GraphicsTests : EngineTest
{
    /// <summary>
    /// 200 a second living 0.5 s makes 100 alive. At 12 frames a second about 17 are born per
    /// frame, hence the margin of 8, but the limit itself may not be passed.
    /// </summary>
    [Theory]
    [InlineData(60, 1000, 100)]
    [InlineData(12, 1000, 100)]
    [InlineData(60, 40, 40)]
    public void An_emitter_keeps_rate_times_lifetime_alive_up_to_its_limit(int framesPerSecond, int limit, int alive)
    {
        var emitter = new SceneObject("Rain").Add(
            new ParticleEmitter
            {
                Rate = 200f,
                Lifetime = 0.5f,
                MaxParticles = limit,
            }
        );
        Seconds(2f, framesPerSecond);
        Assert.InRange(emitter.LiveCount, alive - 8, Math.Min(alive + 8, limit));

        emitter.Rate = 0f;
        // Slightly longer than the lifetime of 0.5 s, so the last particle born has died.
        Seconds(0.6f, framesPerSecond);
        Assert.Equal(0, emitter.LiveCount);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void Only_real_time_particles_age_while_the_world_is_stopped(bool realTime, int alive)
    {
        var emitter = new SceneObject("Dust").Add(new ParticleEmitter { UsesRealTime = realTime });
        emitter.Emit(5);
        Clock.Scale = 0f;
        Seconds(1.5f);
        Assert.Equal(alive, emitter.LiveCount);
    }

    [Fact]
    public void A_packed_texture_keeps_its_pixels_and_what_is_painted_into_a_kept_array()
    {
        var (forgotten, held) = (Gradient(), Gradient());
        var kept = held.Pixels;
        forgotten.Pack();
        held.Pack();
        // The collection can take arrays that nothing holds, so the forgotten texture has to give
        // its pixels from packed data, while the local variable keeps the other array alive.
        GC.Collect();

        kept[0] = Color.White;
        // Writing into the array does not tell the texture, so Changed must follow for the new
        // pixel to count.
        held.Changed();
        Assert.Equal(Gradient().Pixels, forgotten.Pixels);
        Assert.Equal((Pixel)Color.White, held[0, 0]);

        static Texture Gradient() => Texture.Generate("Gradient", 64, 32, (x, y) => new(x / 64f, y / 32f, 0f));
    }

    [Fact]
    public void A_packed_mesh_reads_as_it_was_and_keeps_what_is_written_into_a_kept_array()
    {
        var (forgotten, held) = (Strip(), Strip());
        var kept = held.Positions;
        forgotten.Pack();
        held.Pack();
        GC.Collect();

        // Read fills a buffer that the caller owns, sized by UnpackedBytes, and leaves the mesh
        // packed. The counts and bounds can be had without unpacking as well.
        var room = new byte[forgotten.UnpackedBytes];
        var read = forgotten.Read(room);
        var whole = Strip();
        Assert.True(forgotten.IsPacked);
        Assert.Equal(
            (whole.VertexCount, whole.TriangleCount, 2, 6),
            (forgotten.VertexCount, forgotten.TriangleCount, forgotten.SubMeshCount, forgotten.IndexCount(1))
        );
        Assert.Equal(whole.Bounds, forgotten.Bounds);
        Assert.Equal(whole.Positions, read.Positions.ToArray());
        Assert.Equal(whole.Colors, read.Colors.ToArray());
        Assert.Equal(whole.SubMeshes[1], read.SubMesh(1).ToArray());
        Assert.True(forgotten.IsPacked);

        // Reading the array properties, unlike Read, unpacks the mesh, so these checks must come
        // after those that expect it packed.
        Assert.Equal(whole.Normals, forgotten.Normals);
        Assert.Equal(whole.Uvs, forgotten.Uvs);
        Assert.Equal(whole.SubMeshes, forgotten.SubMeshes);
        Assert.False(forgotten.IsPacked);

        var packedAgain = Strip();
        packedAgain.Pack();
        // Cast shortens reach to the distance of the hit: from z = -1 to the strip at z = 0 is 1.
        // The mesh must still be packed afterwards.
        var reach = 10f;
        Assert.True(
            Tavik
                .Platform.Physics.Geometry.TriangleIndex.Of(packedAgain)
                .Cast(new(0.5f, 0.5f, -1f), Vector3.Forward, ref reach, out _)
        );
        Assert.Equal(1f, reach, 1e-5f);
        Assert.True(packedAgain.IsPacked);

        kept[0] = new Vector3(5f, 0f, 0f);
        held.Changed();
        Assert.Equal(new Vector3(5f, 0f, 0f), held.Positions[0]);
        // Changed also renews the bounds, whose largest x was 2 before the first vertex moved to
        // 5.
        Assert.Equal(5f, held.Bounds.Max.X);

        // Two quads side by side, one material each, with a tint that varies.
        static Mesh Strip() =>
            new("Strip")
            {
                Positions = [.. Enumerable.Range(0, 6).Select(i => new Vector3(i / 2, i % 2, 0f))],
                Normals = [.. Enumerable.Repeat(new Vector3(0f, 0f, -1f), 6)],
                Uvs = [.. Enumerable.Range(0, 6).Select(i => new Vector2(i / 2 * 0.5f, i % 2))],
                Colors = [.. Enumerable.Range(0, 6).Select(i => new Pixel((byte)(40 * i), 200, 10))],
                SubMeshes =
                [
                    [0, 1, 3, 0, 3, 2],
                    [2, 3, 5, 2, 5, 4],
                ],
            };
    }

    [Fact]
    public void A_higher_volume_overrides_only_what_it_sets_and_only_while_it_runs()
    {
        var owner = new SceneObject("Grading");
        // The higher priority is added first, so the order of adding cannot be what lets its
        // contrast win. Bloom comes through from the lower volume because this one leaves it
        // alone.
        var photo = owner.Add(new GradingVolume(grade => grade with { Contrast = 40f }, priority: 1000));
        owner.Add(new GradingVolume(grade => grade with { Contrast = 10f, Bloom = 0.2f }));
        Assert.Equal(new ColorGrade { Contrast = 40f, Bloom = 0.2f }, GradingVolume.Blended);

        photo.Enabled = false;
        Assert.Equal(10f, GradingVolume.Blended.Contrast);
    }

    [Fact]
    public void An_instanced_draw_is_never_doubled_and_lasts_one_frame()
    {
        var (mesh, material) = (new Mesh("Card"), new Material("Rice"));
        InstancedDraws.Queue(mesh, material, 64, default, Layers.Cards);
        InstancedDraws.Queue(mesh, material, 256, default, Layers.Cards);
        // The same mesh, material and layer make one entry of 256, neither two entries nor a sum
        // of 320.
        Assert.Equal(256, Assert.Single(InstancedDraws.ThisFrame).Count);

        Frames();
        Assert.Empty(InstancedDraws.ThisFrame);
    }

    [Fact]
    public void A_copied_material_has_shader_values_of_its_own()
    {
        var source = new Material("Puddle") { Values = { ["_Depth"] = 1f, ["_Ripple"] = 3f } };
        var copy = source.Copy();
        copy.Values["_Depth"] = 2f;
        Assert.Equal((1f, 3f), (source.Values["_Depth"].Number, copy.Values["_Ripple"].Number));
    }
}
