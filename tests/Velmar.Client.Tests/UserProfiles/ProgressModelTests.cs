/*
 * Feeds raw progress figures to the progress model and checks the texts and flags that the page
 * shows, with zero standing for a rank or quest that is absent. One model is updated twice, so the
 * second call must replace what the first left.
 */
using Velmar.Apis.Users.Profile;
using Velmar.UserProfiles;

namespace Velmar.Client.Tests.UserProfiles;

public sealed class ProgressModelTests
{
    /// <summary>
    /// Only the three figures that have a special case at zero vary; the rest are fixed, and the
    /// assertions repeat them.
    /// </summary>
    static UserProfileProgressData Progress(int lastQuest, int bestPvp, int bestEventPvp) =>
        new(250, 40, 0, lastQuest, 5, 12, 0, 0, 4, 16, bestPvp, bestEventPvp, "2030-04-01 09:30:00");

    [Fact]
    public void The_figures_reach_the_page_unscaled_and_a_rank_or_quest_that_is_not_there_shows_as_none()
    {
        using var game = TestContent.StartGame();
        var progress = new ProgressModel();
        progress.UpdateContent(Progress(lastQuest: 0, bestPvp: 0, bestEventPvp: 1));
        Assert.Equal(
            (250f, 40f, 0f),
            (progress.BrakmereProgress, progress.QuorinthProgress, progress.SideStoriesProgress)
        );
        Assert.Equal(
            [(5, 12), (0, 0), (4, 16)],
            [progress.AcquiredArvCount, progress.AcquiredPilotCount, progress.AcquiredScenecardCount]
        );
        Assert.Equal(("-", "No. 1"), (progress.PvpBestRanking, progress.BestPvpEventRanking));
        Assert.False(progress.IsMainQuestProgress);
        Assert.Null(progress.MainQuestChapter);
        Assert.Equal("Apr 1, 2030", progress.GameBeginDateTime);

        // Quest 102 reads as chapter 1, stage 1-2.
        progress.UpdateContent(Progress(lastQuest: 102, bestPvp: 3, bestEventPvp: 0));
        Assert.Equal(
            (true, "1", "1-2"),
            (progress.IsMainQuestProgress, progress.MainQuestChapter, progress.MainQuestStage)
        );
        Assert.Equal(("No. 3", "-"), (progress.PvpBestRanking, progress.BestPvpEventRanking));
    }
}
