/*
 * Crashes the disk at each operation in turn while the same seeded earnings run, and checks after
 * a restart that nothing gained before the crash is lost.
 */
using Tavik.Game.State.Progress;
using Tavik.Lab;

namespace Tavik.Tests.Game.State;

public sealed class CrashAfterEarningTests : StateTest
{
    private const int Earnings = 16;

    [Theory]
    [InlineData(DiskFault.Crash)]
    [InlineData(DiskFault.TornWrite)]
    public void A_crash_at_any_disk_operation_keeps_every_purchase_and_reward_made_before_it(DiskFault fault)
    {
        var crashed = true;
        // The loop ends with the first round whose 16 earnings finish before the fault is reached.
        for (var operation = 0; crashed; operation++)
        {
            Disk = new();
            Restart();
            PlayerProfile.SetTutorialDone(true);
            Earner earner = new(seed: 3);
            var done = Holdings.Now;
            Disk.Fail(fault, operation);
            for (var earning = 0; earning < Earnings; earning++)
            {
                earner.Next();
                // An earning during which the disk failed is not demanded back.
                if (!Disk.HasFailed)
                    done = Holdings.Now;
            }
            crashed = Disk.HasFailed;
            Disk.Heal();
            Restart();

            Assert.Null(Holdings.Now.FaultAgainst(done));
        }
    }
}
