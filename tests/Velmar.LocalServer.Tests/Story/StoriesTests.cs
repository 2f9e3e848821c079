using Velmar.Apis.Story;

namespace Velmar.LocalServer.Tests;

/// <summary>The stories of the sample world's salvage series, as a new player reads them.</summary>
public sealed class StoriesTests : IDisposable
{
    const int Series = 101;
    const int Story = 10101;
    const int FirstPart = 1010101;
    const int SecondPart = 1010102;

    readonly ServerRig rig = new();
    readonly TestClient client;

    public StoriesTests()
    {
        client = rig.NewPlayer();
        client.LogIn();
    }

    public void Dispose() => rig.Dispose();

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
        var stones = Stones();
        client.Send(new StoryPartStartRequest(FirstPart, true));
        Assert.Equal([(FirstPart, 2)], Parts(Listed()));

        var end = client.Send(new StoryPartEndRequest(FirstPart)).Action!;
        Assert.Equal((FirstPart, 3), (end.UpdatePartData.PartId, end.UpdatePartData.Status));
        Assert.Equal(
            [(FirstPart, 3, 30), (FirstPart, 1, 5000)],
            end.ClearRewardContents.Select(reward => (reward.PartId, reward.ContentCategory, reward.ContentQuantity))
        );
        Assert.Equal(stones + 30, Stones());
        Assert.Equal([(FirstPart, 3), (SecondPart, 1)], Parts(Listed()));

        // Read again, the part gives nothing more.
        client.Send(new StoryPartStartRequest(FirstPart, false));
        Assert.Empty(client.Send(new StoryPartEndRequest(FirstPart)).Action!.ClearRewardContents);
        Assert.Equal(stones + 30, Stones());
    }

    [Fact]
    public void A_locked_part_or_one_never_started_cannot_be_ended()
    {
        Assert.Equal(ErrorCode.QuestLocked, client.Refused(new StoryPartStartRequest(SecondPart, false)));
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new StoryPartEndRequest(FirstPart)));
        Assert.Equal([(FirstPart, 1)], Parts(Listed()));
    }

    [Fact]
    public void Sharing_a_story_during_its_campaign_is_rewarded_once()
    {
        var stones = Stones();
        Assert.NotEmpty(client.Send(new StoryShareRequest(Story)).Action!.ShareRewardContents);
        Assert.Empty(client.Send(new StoryShareRequest(Story)).Action!.ShareRewardContents);
        Assert.Equal(stones + 20, Stones());
        Assert.True(Listed().IsShared);
    }

    StoryData Listed() =>
        client.Send(new StoryListRequest(Series)).Action!.ReleaseStories.Single(story => story.StoryId == Story);

    static (int, int)[] Parts(StoryData story) =>
        [.. (story.PartData ?? []).Select(part => (part.PartId, part.Status))];

    int Stones() => client.Inspect(player => player.Held(ContentCategory.FreeStoreCoin));
}
