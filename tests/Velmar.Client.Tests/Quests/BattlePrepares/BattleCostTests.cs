/*
 * Checks the cost line of the battle preparation, from the cost data through
 * ConsumeBattlePointModel to the labels the presenter writes. The model combines the cost, the
 * player's StaminaInfo and an optional campaign adjustment into what is lost and what is left. The
 * adjustment touches only the figures shown, while the cost data kept for the battle stays as it
 * was. The last test takes the same path from a saved auto-round record.
 */
using Velmar.Extensions;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;

namespace Velmar.Client.Tests.Quests.BattlePrepares;

/// <summary>The pack runs one campaign: every main-quest stage at half its stamina.</summary>
public sealed class BattleCostTests
{
    [Fact]
    public void The_campaign_changes_the_cost_shown_and_leaves_the_array_for_the_battle_as_given()
    {
        using var game = TestContent.StartGame();
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        ConsumeBattlePointData[] cost = [new(15)];

        using var model = new ConsumeBattlePointModel(cost, stamina, new(QuestType.MainQuest, questId: 101));

        // Half of 15 is 7.5, and the cost shown is rounded down to 7. The stamina was never
        // updated and stands at 0, so 0 - 7 leaves -7.
        Assert.Equal(7, model.LostStamina.CurrentValue);
        Assert.Equal(-7, model.AfterStamina);
        // The same array instance, not just an equal one: the campaign must not write its 7 into
        // the data meant for the battle.
        Assert.Same(cost, model.ConsumeBattlePointData);
        Assert.True(model.ShouldViewStamina.CurrentValue);
        Assert.False(model.ShouldViewRemainCount.CurrentValue);
    }

    /// <summary>
    /// Each row takes the halved cost of 7 from what is held: 3 - 7 = -4, 7 - 7 = 0, 1200 - 7 =
    /// 1193. The last also shows that thousands get no separator.
    /// </summary>
    [Theory]
    [InlineData(3, "3", "-4")]
    [InlineData(7, "7", "0")]
    [InlineData(1200, "1200", "1193")]
    public void Stamina_and_what_a_battle_leaves_are_plain_numbers_and_a_shortage_is_below_zero(
        int held,
        string before,
        string after
    )
    {
        using var game = TestContent.StartGame();
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, held, 1500);
        using var model = new ConsumeBattlePointModel([new(15)], stamina, new(QuestType.MainQuest, questId: 101));
        var row = new ConsumeBattlePointPresenter();
        game.Show(((RectNode)row.Node).Fill());
        row.Initialize(model);
        row.Run();

        // The labels are found by node name, so renaming a node in the layout breaks these
        // lookups.
        Assert.Equal(
            (before, after),
            (
                row.Node.DeepFind("staminaCurrent")!.Get<Label>()!.Text,
                row.Node.DeepFind("staminaAfter")!.Get<Label>()!.Text
            )
        );
    }

    /// <summary>The start's answer spends the stamina while the preparation is still up, and the line follows it.</summary>
    [Fact]
    public void The_stamina_line_follows_every_change_of_the_stamina()
    {
        using var game = TestContent.StartGame();
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        stamina.UpdateData(now, 120, 1500);
        // Without a campaign adjustment the cost stays 4, so the line first stands at 120 and 116.
        using var model = new ConsumeBattlePointModel([new(4)], stamina, null);
        var row = new ConsumeBattlePointPresenter();
        game.Show(((RectNode)row.Node).Fill());
        row.Initialize(model);
        row.Run();

        // Neither Initialize nor Run is called again after this, so the new figures, 116 and 116 -
        // 4 = 112, can reach the labels only if model and presenter both follow the stamina.
        stamina.UpdateData(now, 116, 1500);

        Assert.Equal(
            ("116", "112"),
            (
                row.Node.DeepFind("staminaCurrent")!.Get<Label>()!.Text,
                row.Node.DeepFind("staminaAfter")!.Get<Label>()!.Text
            )
        );
    }

    [Fact]
    public void A_boss_event_quest_is_never_adjusted_and_a_play_count_shows_as_a_count()
    {
        using var game = TestContent.StartGame();
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);

        // The kind of cost data decides which figures are shown: a play count turns the stamina
        // view off and the count view on, with 3 - 1 = 2 plays left.
        using var model = new ConsumeBattlePointModel(
            [new ConsumePlayCountBattleData(remainPlayCount: 3, lostPoint: 1)],
            stamina,
            new(QuestType.BossBattleEventQuest, questId: 101)
        );

        Assert.True(model.ShouldViewRemainCount.CurrentValue);
        Assert.False(model.ShouldViewStamina.CurrentValue);
        Assert.Equal((3, 1, 2), (model.RemainCount.CurrentValue, model.ConsumeCount.CurrentValue, model.AfterCount));
        // The quest id is the one whose cost is halved as a main quest above, so it is the quest
        // type that keeps 15 at 15.
        Assert.Equal(
            15,
            new CampaignConsumePointCalculator(QuestType.BossBattleEventQuest, 101).Calculate(new(15)).LostPoint
        );
    }

    [Fact]
    public void A_resumed_auto_round_pays_the_quests_cost_and_not_nothing()
    {
        using var game = TestContent.StartGame();
        var record = new AutoRoundResultSaveData(Saves.SaveData.Instance);
        record.Data.QuestType = (int)QuestType.MainQuest;
        record.Data.QuestId = 104;
        // The restore works from the saved record, so quest and type must be stored before it is
        // asked for anything.
        record.Save();
        var restore = new AutoRoundRestore(SceneBase.CreateAssetManager());

        var quest = game.Run(restore.CreateQuestEntity())!;
        using var model = game.Run(restore.CreateBattlePointModel());

        // The quest costs 6 and the campaign halves it to 3 for display, while the data for the
        // battle still says 6. A resumed run thus gets the same split as a fresh one.
        Assert.Equal(6, quest.LostPoint);
        Assert.Equal(3, model.LostStamina.CurrentValue);
        Assert.Equal(6, model.ConsumeBattlePointData.Single().LostPoint);
    }
}
