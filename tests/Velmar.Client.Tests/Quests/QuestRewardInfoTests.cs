using Velmar.Contents;
using Velmar.Extensions;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
using Velmar.Records;
using Velmar.Scroll;
using Velmar.Ui;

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
        var card = Game.ContentFactory.GetContent(ContentCategory.SceneCard, 50101, 1);
        var quest = new MainQuestEntity
        {
            IsCleared = true,
            FirstClearRewards = [Game.ContentFactory.GetContent(ContentCategory.Item, 101, 3)],
            DropRewards =
            [
                Game.ContentFactory.GetContent(ContentCategory.Item, 102, 1),
                card,
                Game.ContentFactory.GetContent(ContentCategory.Item, 102, 5),
                card,
            ],
        };
        var rewards = new QuestRewardInfoModel();
        rewards.Prepare(assets);

        game.Run(rewards.UpdateReward(quest));

        var scenecard = Assert.Single(rewards.ScenecardDropScrollItemModels.CurrentValue);
        Assert.Equal(50101, scenecard.IconModel.Content.Id);
        var item = Assert.Single(rewards.ItemDropScrollItemModels.CurrentValue);
        var icon = Assert.IsType<ContentModel>(item.IconModel);
        Assert.Equal((102, 1, false), (icon.Content.Id, icon.Content.Quantity, icon.IsShowCount.CurrentValue));
        Assert.True(Assert.Single(rewards.FirstClearScrollItemModels.CurrentValue).IsAcquired);
        Assert.False(rewards.IsRewardNothing.CurrentValue);
        rewards.Release();
    }

    /// <summary>
    /// A story part's rewards come scene cards first, four columns to a row where a card takes two, and a second
    /// layout reuses the rows and cells of the first, hiding what it does not need.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 2, 3, 1 })]
    [InlineData(0, 5, new[] { 4, 1 })]
    public void A_story_part_s_rewards_fill_rows_of_four_columns(int scenecards, int others, int[] rowCells)
    {
        var rewards = new StoryRewardInfoModel();
        rewards.Prepare(assets);
        var view = game.Spawn(new StoryRewardInfoPresenter());
        view.Initialize(rewards);
        view.Run();
        var contents = Enumerable
            .Range(0, others)
            .Select(i => Game.ContentFactory.GetContent(ContentCategory.Item, 101, i + 1))
            .Concat(Enumerable.Repeat(Game.ContentFactory.GetContent(ContentCategory.SceneCard, 50101, 1), scenecards))
            .ToList();

        rewards.UpdateReward(Enumerable.Repeat(contents[0], 7), isCleared: false);
        rewards.UpdateReward(contents, isCleared: true);
        game.Step();

        var rows = view
            .Node.DeepFind("ContentGroup")!
            .Parent!.Children.Where(row => row.IsActive)
            .Select(row => row.Children.Where(cell => cell.Get<ScrollItemCell>()?.IsVisible == true).ToList())
            .ToList();
        Assert.Equal(rowCells, rows.Select(row => row.Count));
        // Each cell is as wide as the view it holds: a scene card's card, or an icon.
        Assert.All(
            rows.SelectMany(row => row),
            cell =>
                Assert.Equal(
                    cell.Get<ScrollItemCell>()!.View is AcquiredScenecardRewardIconPresenter
                        ? ScenecardRewardCard.Size.X
                        : Theme.IconSize,
                    ((RectNode)cell).Rect.Width
                )
        );
    }

    /// <summary>Every count, one included, fills the same text of the mission's type.</summary>
    [Theory]
    [InlineData(QuestMissionType.QorvPartsDestroy, 1, "Qorv parts to break: 1")]
    [InlineData(QuestMissionType.QorvPartsDestroy, 2, "Qorv parts to break: 2")]
    [InlineData(QuestMissionType.ByTurn, 1, "Win by turn 1")]
    [InlineData(QuestMissionType.CommandSkillCount, 1, "Skills to use: 1")]
    [InlineData(QuestMissionType.CommandSkillCount, 3, "Skills to use: 3")]
    [InlineData(QuestMissionType.DeadArvCountUnder, 1, "No more than 1 of your units may fall")]
    public void A_mission_fills_its_text_with_its_count(QuestMissionType type, int count, string words) =>
        Assert.Equal(
            words,
            StageMissionFactory.GetConditionText(
                new Velmar.Database.Quest.QuestMissionMaster(1, 1, (int)type, count, 0, 0)
            )
        );

    /// <summary>A stage's drop list leaves out every wave whose rare flag is not 0, as the server draws those apart.</summary>
    [Fact]
    public void The_drop_list_leaves_out_the_rare_waves_alone()
    {
        using var game = TestContent.StartGame();
        Velmar.Database.DatabaseManager.Instance.Preload(
            Velmar.Database.MasterFileWriter.Write([
                .. new[] { (1, 0), (2, -1), (3, 1) }.SelectMany(wave =>
                    new object[]
                    {
                        new Velmar.Database.Battles.WaveMaster
                        {
                            WaveId = wave.Item1,
                            WaveGroupId = 7,
                            WaveNo = wave.Item1,
                            EnemyGroupId = wave.Item1,
                            RareWaveFlg = wave.Item2,
                        },
                        new Velmar.Database.Battles.EnemyGroupMaster
                        {
                            EnemyGroupId = wave.Item1,
                            No = 1,
                            DropContentId = wave.Item1,
                        },
                        new Velmar.Database.Drop.DropContentMaster
                        {
                            DropContentId = wave.Item1,
                            SubId = 1,
                            ContentCategory = (int)ContentCategory.GameCoin,
                            ContentQuantity = wave.Item1,
                        },
                    }
                ),
                .. new[] { "GameCoinName", "GameCoinDescription" }.Select(
                    key => new Velmar.Database.Texts.Commons.CommonTextMaster { Key = key, Value = key }
                ),
            ]),
            RecordCodec.Resolver
        );

        var drops = new RewardContentFactory();

        Assert.Equal([1], drops.CreateWaveGroupDrops(7, includeRareWave: false).Select(drop => drop.Quantity).Order());
        Assert.Equal(
            [1, 2, 3],
            drops.CreateWaveGroupDrops(7, includeRareWave: true).Select(drop => drop.Quantity).Order()
        );
    }
}
