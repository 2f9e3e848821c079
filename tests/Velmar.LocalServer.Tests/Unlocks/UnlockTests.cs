/*
 * Tests when unlocks open, with four that each wait for something else: another unlock, two
 * conditions, a date or a certain quest. WinQuest clears a quest, runs the check and returns the
 * unlocks opened so far with those announced in that call.
 */
using Velmar.Database.Unlock;
using static Velmar.UnlockCondition;

namespace Velmar.LocalServer.Tests;

public sealed class UnlockTests
{
    const int Win = (int)UnlockTiming.MainQuestWin;

    [Fact]
    public void An_unlock_waits_for_its_trigger_its_conditions_its_period_and_the_one_before_it()
    {
        using var rig = new ServerRig([
            .. SmallWorld.Rows(),
            new UnlockMaster(1, 2, mustUnlockId: 2, 0, 0),
            new UnlockMaster(2, 2, 0, conditionGroupId: 2, 0),
            new UnlockMaster(3, 2, 0, 0, releaseId: 3),
            new UnlockMaster(4, 2, 0, 0, 0),
            new UnlockConditionGroupMaster(2, 1, (int)MainQuestClear, 101, 0),
            new UnlockConditionGroupMaster(2, 2, (int)MainQuestTotalClearOver, 0, 2),
            new UnlockReleaseMaster(3, (int)UnlockTarget.MainQuestQuest, 103, "2030-05-01 00:00:00", ""),
            new UnlockTriggerMaster(Win, 1, 0, "", ""),
            new UnlockTriggerMaster(Win, 2, 0, "", ""),
            new UnlockTriggerMaster(Win, 3, 0, "", ""),
            new UnlockTriggerMaster(Win, 4, targetId: 104, "", ""),
            new UnlockNoticeMaster(1, 0, "", "", "", 0),
        ]);
        var client = rig.NewPlayer();

        Assert.Equal(("", ""), WinQuest(101));
        // Clearing 101 again doesn't count as a second quest, so the total of 2 isn't met.
        Assert.Equal(("", ""), WinQuest(101));
        // Unlock 2 opens, and 1, which waits for it, in the same check. Only 1 has a notice.
        Assert.Equal(("1,2", "1"), WinQuest(102));
        Assert.False(client.Inspect(player => player.HasOpened(UnlockTarget.MainQuestQuest, 103)));
        // The very first moment of unlock 3's period, so the start counts as inside.
        rig.Now = new(2030, 5, 1);
        Assert.Equal(("1,2,3,4", ""), WinQuest(104));

        (string Open, string Announced) WinQuest(int questId) =>
            client.Inspect(player =>
            {
                // Recorded before the check, which must already count this clear.
                player.Achieve(MainQuestClear, questId);
                player.CheckUnlocks(UnlockTiming.MainQuestWin, questId);
                return (
                    string.Join(',', player.UnlockIds),
                    string.Join(',', player.Notices.Select(notice => notice.UnlockIdInfo!.UnlockId))
                );
            });
    }
}
