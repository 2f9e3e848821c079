using Velmar.Battles;
using Velmar.BossBattleEvent.Quest;
using Velmar.Extensions;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;

namespace Velmar.Client.Tests.Quests;

/// <summary>The battle-stage panel of the boss-battle event's quests, on the sample world's Broodspire Incursion.</summary>
public sealed class QuestBattleDetailTests : PackServingTests
{
    /// <summary>
    /// The Outer Nest costs its stamina; the EX quest one of the day's plays, which it has unless the day's limit is
    /// reached. The panel hands that cost on to battle preparation as it is.
    /// </summary>
    [Theory]
    [InlineData(600101, 0, false, 0)]
    [InlineData(600112, 2, true, 1)]
    [InlineData(600112, 0, true, 0)]
    public void An_ex_quest_costs_one_of_the_day_s_plays_and_a_normal_quest_its_stamina(
        int questId,
        int playsLeft,
        bool isPlayCount,
        int remain
    )
    {
        var master = Velmar.Database.DatabaseManager.Instance.EventQuestQuestMasterTable.FindByQuestId(questId);
        var quest = new BossBattleEventQuestFactory().CreateEntity(
            master,
            new Apis.Event.Type2.Quest.Type2QuestData(questId, 3, 0, [], playsLeft)
        );
        var panel = new QuestBattleDetailModel(
            new BattleRepository(new DummyRequestFactory()),
            new BossBattleEventQuestRepository(new DummyRequestFactory(), 21001)
        )
        {
            CanExecute = () => false,
        };
        panel.Prepare(assets);

        game.Run(panel.SetEntity(quest));

        var cost = Assert.Single(panel.BattlePointModel.ConsumeBattlePointData);
        Assert.Equal(isPlayCount, cost is ConsumePlayCountBattleData);
        Assert.Equal(
            (remain, isPlayCount ? 1 : master.LostStamina),
            ((cost as ConsumePlayCountBattleData)?.RemainPlayCount ?? 0, cost.LostPoint)
        );
        panel.Release();
    }

    /// <summary>
    /// A stage of the map: its code and its name each on a label of its own, and nothing more of it written; a locked
    /// stage keeps its cost in view and says what opens it only in the toast that a tap on it brings.
    /// </summary>
    [Theory]
    [InlineData(101)]
    [InlineData(104)]
    public void A_map_stage_s_panel_names_it_by_code_and_name(int questId)
    {
        var stage = new MainQuestFactory()
            .MainQuestEntities(1, [new Apis.Quest.QuestData(101, 3, 101, null), new(102, 1, 102, null)])
            .Single(quest => quest.QuestId == questId);
        // An open stage's battle is fetched ahead with the player's decks, which the start-up's requests stand behind.
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
        var requests = new DummyRequestFactory();
        var panel = new QuestBattleDetailModel(new BattleRepository(requests), new MainQuestRepository(requests));
        panel.Prepare(assets);
        var view = game.Spawn(new QuestBattleDetailPresenter());
        view.Initialize(panel);
        view.Run();

        game.Run(panel.SetEntity(stage));
        game.Step(2);

        var shown = view.Node.FindAllInChildren<Label>().Where(label => label.Node.IsActiveInHierarchy).ToList();
        Assert.Equal(
            (stage.QuestCode, stage.QuestName, true),
            (
                view.Node.DeepFind("questCode")!.Require<Label>().Text,
                view.Node.DeepFind("questName")!.Require<Label>().Text,
                view.Node.DeepFind("battlePointPresenter")!.IsActiveInHierarchy
            )
        );
        Assert.DoesNotContain(
            shown,
            label => label.Text.Length > 0 && (label.Text == stage.QuestDetail || label.Text == stage.UnlockCondition)
        );
        panel.Release();
    }
}
