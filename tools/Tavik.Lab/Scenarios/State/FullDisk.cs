/*
 * Checks in three scenes that the player is told once when saving fails for lack of space, and
 * again when it works. FillingDisk stands between the game and its files and refuses writes while
 * IsFull is set. Play flips that flag around a gain of coins, waits for the two notices, and reads
 * the save back through Stored to see that the coins reached the disk.
 */
using Tavik.Game;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Lab.Scenarios.Garage;
using Tavik.Platform.Storage;

namespace Tavik.Lab.Scenarios.State;

/// <summary>In each scene the disk fills up while coins come in, and empties again: the player hears of both.</summary>
internal sealed class FullDisk : Scenario
{
    private const string Failing = "Progres belum tersimpan: penyimpanan penuh.";
    private const string Kept = "Progres tersimpan lagi.";

    public override string Name => "full-disk";

    public override void Play(Playthrough play)
    {
        var disk = new FillingDisk(play.Host.Files);
        // Must come before Boot, so that the game starts out on the wrapped files.
        play.Host = play.Host with { Files = disk };
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        foreach (var scene in new[] { SceneNames.Garage, SceneNames.Town, SceneNames.Downhill })
        {
            // Boot has already opened the garage; the other scenes need a restart.
            if (scene != SceneNames.Garage)
                play.Restart(scene);
            play.Seconds(1f);
            var coins = PlayerWallet.Coins;
            disk.IsFull = true;
            PlayerWallet.AddCoins(1_000);
            play.UntilText(Failing);
            play.Seconds(0.4f);
            play.Picture($"{scene.ToLowerInvariant()}-failing");

            // Each retry fails, and none of them tells the player again.
            play.Seconds(4f);
            // The pause before this has to outlast the first notice as well, or that one would
            // still be found here.
            play.ExpectNoText(Failing);
            disk.IsFull = false;
            play.UntilText(Kept, withinSeconds: 3f);
            play.Seconds(0.4f);
            play.Picture($"{scene.ToLowerInvariant()}-kept");
            // Looks at the file, not the wallet, which held the new coins even while saving
            // failed.
            play.ExpectEqual(coins + 1_000, Stored(disk).wallet.coins);
        }
    }

    private static SaveData Stored(IFileStore disk) =>
        SaveManager.TryParseBytes(disk.Read(SaveManager.Path), out var saved)
            ? saved
            : throw new ScenarioFailure("the save on the disk does not verify");

    /// <summary>The player's data folder, whose writes fail as on a full disk while it is full.</summary>
    private sealed class FillingDisk(IFileStore files) : IFileStore
    {
        public bool IsFull { get; set; }

        public bool Exists(string path) => files.Exists(path);

        public FileFacts Describe(string path) => files.Describe(path);

        public IReadOnlyList<string> List(string folder) => files.List(folder);

        public byte[] Read(string path, int limit = FileFacts.NoLimit) => files.Read(path, limit);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            // Throws before anything is passed on, so the file keeps its former content. Reading,
            // moving and deleting still work on a full disk.
            if (IsFull)
                throw new IOException("No space left on device", StorageFailure.NoSpaceLeft);
            files.Write(path, bytes);
        }

        public void Move(string from, string to) => files.Move(from, to);

        public void Delete(string path) => files.Delete(path);
    }
}
