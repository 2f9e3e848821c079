/*
 * Follows a new player through the stages and episodes of the main quest, each test on a rig of
 * its own. Win records clears straight on the player, without battles, and Episodes and Stages
 * then ask the server for the statuses that follow. In these, -1 is locked, 0 new, 1 seen and 3
 * cleared. Listing turns new into seen, so the order and number of list calls in a test are part
 * of what it checks.
 */
using Velmar.Apis.Inventory;
using Velmar.Apis.Quest;
using Velmar.Apis.Quest.Story;

namespace Velmar.LocalServer.Tests;

/// <summary>The main quest of the sample world, as a new player walks into it.</summary>
public sealed class MainQuestsTests : IDisposable
{
    const int First = 101;
    const int Story = 103;
    /// <summary>
    /// Not opened by the stage before it, as the others are, but by clearing 104 and 105.
    /// </summary>
    const int Hidden = 108;
    const int LastOfEpisode = 107;

    readonly ServerRig rig = new();
    readonly TestClient client;

    public MainQuestsTests()
    {
        client = rig.NewPlayer();
        client.LogIn();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_new_player_has_the_first_episode_and_its_first_stage_open_and_new_once()
    {
        // These four calls depend on their order: the stage is new in the first list and seen in
        // the second, and the episode, new at the start, is seen by the last call. A locked
        // episode is listed with -1, whereas a locked stage is left out.
        Assert.Equal([(1, 0), (2, -1), (3, -1)], Episodes());
        Assert.Equal([(First, 0)], Stages(1));
        Assert.Equal([(First, 1)], Stages(1));
        Assert.Equal([(1, 1), (2, -1), (3, -1)], Episodes());
    }

    [Fact]
    public void A_locked_stage_is_refused_and_nothing_changes()
    {
        Assert.Equal(ErrorCode.QuestLocked, client.Refused(new StartRequest(Story)));
        Assert.Equal(ErrorCode.QuestLocked, client.Refused(new QuestClearDeckRequest(Story)));
        // Stage 201 belongs to the second episode, which is still locked as a whole.
        Assert.Equal(ErrorCode.QuestLocked, client.Refused(new StartRequest(201)));
        // Still 0, so the refused requests did not mark the first stage as seen, and no other
        // stage has opened.
        Assert.Equal([(First, 0)], Stages(1));
    }

    [Fact]
    public void A_win_opens_the_next_stage_and_the_last_one_the_next_episode()
    {
        Win(First);
        Assert.Equal([(First, 3), (102, 0)], Stages(1));

        Win(102, Story, 104, 105, 106, LastOfEpisode);
        // Index 1 is the second episode, which goes from -1 to 0 once stage 107 is cleared.
        Assert.Equal(0, Episodes()[1].Status);
        Assert.Equal([(201, 0)], Stages(2));
    }

    [Fact]
    public void A_hidden_stage_opens_when_its_whole_route_is_cleared()
    {
        Win(First, 102, Story, 104);
        // The unlock has an id of its own, 10000 above the stage's: 10108 for stage 108. The
        // answer names each stage of the route with whether it is cleared.
        var route = client.Send(new QuestUnlockDetailRequest(10000 + Hidden)).Action!.UserQuestUnlock;
        Assert.Equal([(104, true), (105, false)], route.Select(quest => (quest.QuestId, quest.ClearFlg)));
        Assert.DoesNotContain(Stages(1), stage => stage.QuestId == Hidden);

        // Completes the route. Stages 106 and 107 are still not cleared, so they are no part of
        // the condition.
        Win(105);
        Assert.Contains((Hidden, 0), Stages(1));
    }

    [Fact]
    public void Reading_a_story_stage_clears_it_and_pays_its_rewards_once()
    {
        Win(First, 102);
        // Taken after the wins and before the reading, so that the difference below is the story's
        // reward alone.
        var stones = client.Inspect(player => player.Held(ContentCategory.FreeStoreCoin));
        // The stage is open by now, but a result without a start before it is refused.
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new ResultRequest(Story)));

        client.Send(new StartRequest(Story));
        var first = client.Send(new ResultRequest(Story)).Action!.ClearRewardContents;
        client.Send(new StartRequest(Story));
        var second = client.Send(new ResultRequest(Story)).Action!.ClearRewardContents;

        Assert.NotEmpty(first);
        Assert.Empty(second);
        // The balance has to rise by the first reward exactly, which holds only while every reward
        // of this stage is free stones.
        Assert.Equal(
            stones + first.Sum(reward => reward.ContentQuantity),
            client.Inspect(player => player.Held(ContentCategory.FreeStoreCoin))
        );
        Assert.Contains((104, 0), Stages(1));
    }

    [Fact]
    public void Missions_achieved_are_kept_and_counted_by_episode()
    {
        // The second win achieves only mission 1, and mission 2 has to stay achieved from the
        // first.
        client.Arrange(player => player.RecordWin(First, [1, 2]));
        client.Arrange(player => player.RecordWin(First, [1]));

        var stage = client.Send(new QuestListRequest(1)).Action!.QuestLists.Single(quest => quest.QuestId == First);
        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = true }, stage.ClearMissionData);
        var episode = client.Send(new QuestEpisodeRequest()).Action!.EpisodeList[0];
        // Two wins of one stage count as one cleared quest, and mission 1, achieved twice, counts
        // once: (1, 2).
        Assert.Equal((1, 2), (episode.QuestClearCount, episode.MissionClearCount));
    }

    [Fact]
    public void A_route_to_a_stage_is_open_only_while_the_stage_is()
    {
        (int, bool)[] Route(int itemId) =>
            [
                .. client
                    .Send(new ObtainableQuestListRequest((int)ContentCategory.Item, itemId))
                    .Action!.ObtainableQuestData.Select(quest => (quest.QuestId, quest.IsReleased)),
            ];

        Assert.Equal([(First, true)], Route(501));
        // The 102 here is an item, not the stage of that number. Its route leads to stage 201,
        // which is listed while locked, but as not released.
        Assert.Equal([(201, false)], Route(102));
        Win(First, 102, Story, 104, 105, 106, LastOfEpisode);
        Assert.Equal([(201, true)], Route(102));
    }

    /// <summary>
    /// Records the wins in the order given, each with no missions achieved.
    /// </summary>
    void Win(params int[] questIds)
    {
        foreach (var questId in questIds)
            client.Arrange(player => player.RecordWin(questId, []));
    }

    (int EpisodeId, int Status)[] Episodes() =>
        [
            .. client
                .Send(new QuestEpisodeRequest())
                .Action!.EpisodeList.Select(episode => (episode.EpisodeId, episode.Status)),
        ];

    (int QuestId, int Status)[] Stages(int episodeId) =>
        [
            .. client
                .Send(new QuestListRequest(episodeId))
                .Action!.QuestLists.Select(quest => (quest.QuestId, quest.Status)),
        ];
}
