using System.Diagnostics;
using Tavik.Game.State.Saving;

namespace Tavik.Lab.Scenarios.State;

/// <summary>
/// Kills a program that buys and earns, at a random moment of its start or of its play, again and again on one data
/// folder. Each time the save must load, and hold every purchase and reward that the program had made.
/// </summary>
internal sealed class KilledAnytime : Scenario
{
    private const int Rounds = 40;

    /// <summary>Some kills land while the program starts, most while it buys and earns.</summary>
    private const float LongestLifeSeconds = 1.6f;

    public override string Name => "killed-anytime";

    public override bool IsLong => true;

    public override void Play(Playthrough play)
    {
        Random random = new(play.Host.Seed);
        Holdings? known = null;
        var (beforeBoot, ahead, made) = (0, 0, 0);
        for (var round = 1; round <= Rounds; round++)
        {
            var life = TimeSpan.FromSeconds(random.Range(0f, LongestLifeSeconds));
            var reports = RunUntilKilled(play, play.Host.Seed * 1000 + round, life);
            var (what, done) = reports.Count > 0 ? reports[^1] : ("nothing", known);
            beforeBoot += reports.Count == 0 ? 1 : 0;
            made += Math.Max(0, reports.Count - 1);

            play.Expect(MainFileVerifies(play), $"round {round}, killed after {what}: the save verifies");
            play.Boot(static () => { });
            var onDisk = Holdings.Now;
            if (done is not null && onDisk.FaultAgainst(done) is { } fault)
                play.Fail($"round {round}, killed after {what}: {fault}");
            ahead += done is not null && onDisk.Count > done.Count ? 1 : 0;
            known = onDisk;
            Platform.Engine.Shutdown();
        }
        Console.WriteLine(
            $"{Rounds} kills: {beforeBoot} before the first report, {made} purchases and rewards in all; "
                + $"{ahead} times the save held one more than was reported"
        );
    }

    private static bool MainFileVerifies(Playthrough play) =>
        !play.Host.Files.Exists(SaveManager.FileName)
        || SaveManager.TryParseBytes(play.Host.Files.Read(SaveManager.FileName), out _);

    /// <summary>The holdings that the program reported, each after what it had just done.</summary>
    private static List<(string What, Holdings Holdings)> RunUntilKilled(Playthrough play, int seed, TimeSpan life)
    {
        ProcessStartInfo start = new(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var word in (string[])[typeof(Program).Assembly.Location, "earn", play.DataFolder, "--seed", $"{seed}"]
        )
            start.ArgumentList.Add(word);

        List<string> lines = [];
        using var program = Process.Start(start)!;
        program.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                lock (lines)
                    lines.Add(line.Data);
        };
        program.BeginOutputReadLine();
        var errors = program.StandardError.ReadToEndAsync();
        if (program.WaitForExit(life))
            play.Fail($"The earner ended by itself, with {program.ExitCode}: {errors.Result}");
        else
            program.Kill();
        program.WaitForExit();

        List<(string, Holdings)> reports = [];
        foreach (var line in lines)
        {
            var parts = line.Split('\t');
            if (parts.Length == 2 && Holdings.Parse(parts[1]) is { } holdings)
                reports.Add((parts[0], holdings));
        }
        return reports;
    }
}
