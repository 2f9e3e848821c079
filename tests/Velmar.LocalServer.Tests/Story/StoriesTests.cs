/*
 * Plays through stories over the game's own requests and checks what the story list, the end of a
 * part and the share request answer. A part's status moves from 1 when it is open, to 2 once
 * started, to 3 once ended, and ending one opens the next. Most tests share the rig and the
 * logged-in client made by the constructor, while the unlock test builds a small world with its
 * own rows. Listed, Parts and Stones read the state between steps, and Listed is itself a request
 * that changes the story's IsNew.
 */
using Velmar.Apis.Story;
using Velmar.Database.Story;
using Velmar.Database.Unlock;

namespace Velmar.LocalServer.Tests;

/// <summary>The stories of the sample world's salvage series, as a new player reads them.</summary>
public sealed class StoriesTests : IDisposable
{
    /// <summary>
    /// These ids must exist in the world that a ServerRig loads when it is given no rows.
    /// </summary>
    const int Series = 101;
    const int Story = 10101;
    const int FirstPart = 1010101;
    const int SecondPart = 1010102;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so reading progress and stones start
    /// afresh every time.
    /// </summary>
    readonly ServerRig rig = new();
    readonly TestClient client;

    public StoriesTests()
    {
        client = rig.NewPlayer();
        client.LogIn();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The first listing is kept in a variable because listing uses up the mark: asking again for
    /// the second assertion would already find IsNew false.
    /// </summary>
    [Fact]
    public void A_released_story_lists_only_its_first_part_and_is_new_until_it_has_been_listed()
    {
        var first = Listed();
        Assert.True(first.IsNew);
        Assert.Equal([(FirstPart, 1)], Parts(first));
        Assert.False(Listed().IsNew);
    }

    [Fact]
    public void Ending_a_part_clears_it_gives_its_rewards_once_and_opens_the_next_part_before_answering()
    {
        // Counted before the part is played, so that the later comparisons show only what this
        // part gave.
        var stones = Stones();
        client.Send(new StoryPartStartRequest(FirstPart, true));
        Assert.Equal([(FirstPart, 2)], Parts(Listed()));

        // The answer itself must already carry status 3, without another listing.
        var end = client.Send(new StoryPartEndRequest(FirstPart)).Action!;
        Assert.Equal((FirstPart, 3), (end.UpdatePartData.PartId, end.UpdatePartData.Status));
        // The middle number here is the content category, not a status. The 30 of the first reward
        // is the amount by which the free coins rise below.
        Assert.Equal(
            [(FirstPart, 3, 30), (FirstPart, 1, 5000)],
            end.ClearRewardContents.Select(reward => (reward.PartId, reward.ContentCategory, reward.ContentQuantity))
        );
        Assert.Equal(stones + 30, Stones());
        Assert.Equal([(FirstPart, 3), (SecondPart, 1)], Parts(Listed()));

        // Read again, the part gives nothing more.
        client.Send(new StoryPartStartRequest(FirstPart, false));
        // A part that is already cleared can be started and ended again, but its reward list is
        // then empty and the stones stay at the first total.
        Assert.Empty(client.Send(new StoryPartEndRequest(FirstPart)).Action!.ClearRewardContents);
        Assert.Equal(stones + 30, Stones());
    }

    /// <summary>
    /// The flag on the first start begins the continuous play. Starting the next part carries it on
    /// even with the flag false, while going back to the first part with the flag false ends it,
    /// which is told as part id 0.
    /// </summary>
    [Fact]
    public void A_continuous_play_reaches_each_next_part_started_and_ends_at_any_other_start()
    {
        client.Send(new StoryPartStartRequest(FirstPart, true));
        Assert.Equal(FirstPart, Listed().ContinuousPlayingPartId);
        client.Send(new StoryPartEndRequest(FirstPart));
        client.Send(new StoryPartStartRequest(SecondPart, false));
        Assert.Equal(SecondPart, Listed().ContinuousPlayingPartId);

        client.Send(new StoryPartStartRequest(FirstPart, false));
        Assert.Equal(0, Listed().ContinuousPlayingPartId);
    }

    [Fact]
    public void Ending_a_part_releases_the_stories_held_back_for_it_and_names_them()
    {
        // Story 12 is the target of release 1, whose condition is that part 111 of story 11 is
        // cleared, and the trigger has that checked when part 111 ends. Story 11 has no such
        // release, so it is listed from the start.
        using var world = new ServerRig([
            .. SmallWorld.Rows(),
            new StorySeriesMaster(1, 1, 0, "StorySeriesTitle_1"),
            HeldStory(11),
            HeldStory(12),
            new StoryPartMaster(111, 11, 1, 0, 1, 0, 0),
            new StoryPartMaster(121, 12, 1, 0, 1, 0, 0),
            new UnlockReleaseMaster(1, (int)UnlockTarget.Story, 12, null, null),
            new UnlockMaster(1, 0, 0, 1, 1),
            new UnlockConditionGroupMaster(1, 1, (int)UnlockCondition.StoryPartClear, 111, 0),
            new UnlockTriggerMaster((int)UnlockTiming.StoryEnd, 1, 111, null, null),
        ]);
        var reader = world.NewPlayer();
        Assert.Equal([11], reader.Send(new StoryListRequest(1)).Action!.ReleaseStories.Select(story => story.StoryId));

        reader.Send(new StoryPartStartRequest(111, false));
        var released = reader.Send(new StoryPartEndRequest(111)).Action!.NewReleaseStories;

        // The story must be named in the end request's answer, and as new, before any list request
        // has shown it.
        Assert.Equal([(12, true)], released.Select(story => (story.StoryId, story.IsNew)));
        Assert.Equal(
            [11, 12],
            reader.Send(new StoryListRequest(1)).Action!.ReleaseStories.Select(story => story.StoryId)
        );
        // Ending the same part again releases nothing, since story 12 is already open.
        reader.Send(new StoryPartStartRequest(111, false));
        Assert.Empty(reader.Send(new StoryPartEndRequest(111)).Action!.NewReleaseStories);
    }

    /// <summary>
    /// Nothing here holds the story back, as only the id and title vary; the unlock rows that name
    /// story 12 do that.
    /// </summary>
    static StoryMaster HeldStory(int id) =>
        new(id, 1, 0, "2020-01-01 00:00:00", "", $"StoryTitle_{id}", "", "", "", "", "", "");

    /// <summary>
    /// The second part is locked because the first is not cleared, and the first is open but was
    /// never started, so the two refusals carry different codes. Afterwards the first part must
    /// still have status 1 and the second must still be unlisted.
    /// </summary>
    [Fact]
    public void A_locked_part_or_one_never_started_cannot_be_ended()
    {
        Assert.Equal(ErrorCode.QuestLocked, client.Refused(new StoryPartStartRequest(SecondPart, false)));
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new StoryPartEndRequest(FirstPart)));
        Assert.Equal([(FirstPart, 1)], Parts(Listed()));
    }

    /// <summary>
    /// Sharing is refused with no part read and again with only the first one ended; both parts
    /// must be cleared before it is accepted.
    /// </summary>
    [Fact]
    public void Sharing_a_story_during_its_campaign_is_rewarded_once_to_a_reader_who_has_finished_it()
    {
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new StoryShareRequest(Story)));
        foreach (var part in new[] { FirstPart, SecondPart })
        {
            client.Send(new StoryPartStartRequest(part, false));
            client.Send(new StoryPartEndRequest(part));
            if (part == FirstPart)
                Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new StoryShareRequest(Story)));
        }
        // Taken after both parts have paid their own rewards, so the 20 counted below comes from
        // sharing alone. The second share succeeds but is empty.
        var stones = Stones();
        Assert.NotEmpty(client.Send(new StoryShareRequest(Story)).Action!.ShareRewardContents);
        Assert.Empty(client.Send(new StoryShareRequest(Story)).Action!.ShareRewardContents);
        Assert.Equal(stones + 20, Stones());
        Assert.True(Listed().IsShared);
    }

    /// <summary>
    /// Single makes the test fail when the story is missing from the list or appears twice. Each
    /// call sends a request, so the order of calls matters to a test that looks at IsNew.
    /// </summary>
    StoryData Listed() =>
        client.Send(new StoryListRequest(Series)).Action!.ReleaseStories.Single(story => story.StoryId == Story);

    static (int, int)[] Parts(StoryData story) =>
        [.. (story.PartData ?? []).Select(part => (part.PartId, part.Status))];

    /// <summary>
    /// Read straight from the server's player, so that counting sends no request of its own.
    /// </summary>
    int Stones() => client.Inspect(player => player.Held(ContentCategory.FreeStoreCoin));
}
