using Velmar.Contents;
using Velmar.Quests;
using Velmar.Quests.StageSelects;

namespace Velmar.Client.Tests.Quests;

/// <summary>The reward lists of a battle stage's panel.</summary>
public sealed class QuestRewardInfoTests : PackServingTests
{
    /// <summary>
    /// A drop that several enemies leave is listed once, without its quantity; a scene card is shown as its card with
    /// its details, apart from the icons of the other drops, and a cleared stage ticks off its first-clear rewards.
    /// </summary>
    [Fact]
    public void Drops_are_listed_once_each_with_the_scene_cards_apart()
    {
        var card = ContentFactory.GetContent(ContentCategory.SceneCard, 50101, 1);
        var quest = new MainQuestEntity
        {
            IsCleared = true,
            FirstClearRewards = [ContentFactory.GetContent(ContentCategory.Item, 101, 3)],
            DropRewards =
            [
                ContentFactory.GetContent(ContentCategory.Item, 102, 1),
                card,
                ContentFactory.GetContent(ContentCategory.Item, 102, 5),
                card,
            ],
        };
        var rewards = new QuestRewardInfoModel();
        rewards.Prepare(assets);

        game.Run(rewards.UpdateReward(quest));

        var scenecard = Assert.Single(rewards.ScenecardDropScrollItemModels.CurrentValue);
        Assert.Equal(50101, scenecard.IconModel.Content.Id);
        var item = Assert.Single(rewards.ItemDropScrollItemModels.CurrentValue);
        Assert.Equal(
            (102, 1, false),
            (
                item.ContentModel.Content.Id,
                item.ContentModel.Content.Quantity,
                item.ContentModel.IsShowCount.CurrentValue
            )
        );
        Assert.True(Assert.Single(rewards.FirstClearScrollItemModels.CurrentValue).IsAcquired);
        Assert.False(rewards.IsRewardNothing.CurrentValue);
        rewards.Release();
    }
}
