/*
 * Loads town, downhill and garage in turn, ten times over, and takes stock after every round of
 * the managed heap, the process's memory and the GPU's objects. Visit makes one change through
 * SceneLoader and draws the new scene, and Holdings.Now takes the stock. The last stock is held
 * against that of round two, and weak references to the scenes left behind must have died by then.
 */
using Silk.NET.OpenGL;
using Tavik.Game;
using Tavik.Game.State.Loading;
using Tavik.Lab.Scenarios.Garage;

namespace Tavik.Lab.Scenarios.Endurance;

/// <summary>Thirty scene changes, round the three scenes, must leave memory and the GPU's objects level.</summary>
internal sealed class SceneChanges : Scenario
{
    private const int Rounds = 10;

    /// <summary>By then every cache that is meant to stay has been filled.</summary>
    private const int SettledRound = 2;

    private const int DrawsPerVisit = 2;
    /// <summary>
    /// Count tries the names from 1 up to this one, so an object with a higher name goes unseen.
    /// </summary>
    private const int HighestGlName = 100_000;
    private const int HeapSlackMb = 12;
    private const int ProcessSlackMb = 40;

    private static readonly string[] Round = [SceneNames.Town, SceneNames.Downhill, SceneNames.Garage];

    public override string Name => "scene-changes";

    public override bool NeedsRenderer => true;

    public override bool IsLong => true;

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        Platform.Engine.Draw();
        List<Holdings> afterRounds = [];
        List<WeakReference> left = [];
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var scene in Round)
            {
                // Taken before the change, while the old scene is still current. A strong
                // reference in this list would itself keep the scene alive.
                left.Add(new(Stage.Current));
                Visit(play, scene);
            }
            afterRounds.Add(Holdings.Now(play.Gl!));
            Console.WriteLine($"round {round}: {afterRounds[^1]}");
        }

        var (settled, last) = (afterRounds[SettledRound - 1], afterRounds[^1]);
        play.ExpectEqual(settled.GpuObjects, last.GpuObjects);
        play.ExpectBetween(0f, settled.HeapMb + HeapSlackMb, last.HeapMb);
        play.ExpectBetween(0f, settled.ProcessMb + ProcessSlackMb, last.ProcessMb);
        // The three scenes left last may linger, so of 30 references the first 27 must be dead.
        // Holdings.Now has just forced a full collection, without which a dropped scene could
        // still count as alive.
        play.ExpectEqual(0, left.SkipLast(Round.Length).Count(scene => scene.IsAlive), "old scenes still in memory");
    }

    private static void Visit(Playthrough play, string scene)
    {
        SceneLoader.Load(scene, null, fadeSeconds: 0.1f);
        play.Until(() => !SceneLoader.IsLoading);
        play.ExpectEqual(scene, Stage.Current.Name);
        for (var draw = 0; draw < DrawsPerVisit; draw++)
        {
            play.Seconds(1f);
            Platform.Engine.Draw();
        }
    }

    private readonly record struct Holdings(long HeapMb, long ProcessMb, GpuObjects GpuObjects)
    {
        /// <summary>
        /// Arguments are evaluated from left to right, so the collection is over before the working
        /// set is read.
        /// </summary>
        public static Holdings Now(GL gl) =>
            new(GC.GetTotalMemory(forceFullCollection: true) >> 20, Environment.WorkingSet >> 20, GpuObjects.In(gl));
    }

    /// <summary>Asked of the driver, name by name, so that the renderer's own books cannot hide a leak.</summary>
    private readonly record struct GpuObjects(int Buffers, int Layouts, int Textures, int Framebuffers, int Programs)
    {
        public static GpuObjects In(GL gl) =>
            new(
                Count(gl.IsBuffer),
                Count(gl.IsVertexArray),
                Count(gl.IsTexture),
                Count(gl.IsFramebuffer),
                Count(gl.IsProgram)
            );

        private static int Count(Func<uint, bool> exists) =>
            Enumerable.Range(1, HighestGlName).Count(name => exists((uint)name));
    }
}
