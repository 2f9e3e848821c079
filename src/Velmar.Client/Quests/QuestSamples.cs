using Velmar.BossBattleEvent;
using Velmar.BossBattleEvent.Quest;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
using Velmar.Quests.Tops;

namespace Velmar.Debugging;

/// <summary>
/// The stage panels with stages that a new player cannot reach yet, a cleared battle and a story, and the arena's
/// button while a season is being tallied.
/// </summary>
sealed class QuestSamples : ISampleSet
{
    /// <summary>The first stage of the first episode, open to every player.</summary>
    const int FirstStage = 101;

    /// <summary>The first episode's story stage, which opens once the two battles before it are cleared.</summary>
    const int StoryStage = 103;

    /// <summary>The arena's state while the season's results are being tallied.</summary>
    const int ArenaTallying = 1;

    /// <summary>The event that the sample world holds.</summary>
    const int SampleEvent = 21001;

    /// <summary>The stage card's second tab, after the stage's own.</summary>
    const int RewardsTab = 1;

    /// <summary>The panels and buttons belong to the quests.</summary>
    public SceneDefine? Screen => SceneDefine.QuestTop;

    public IEnumerable<Sample> Samples =>
        [
            // The stage's card docks at the map's side, where a tap on a stage opens it: there it is drawn.
            Sample.InPlace(
                nameof(QuestBattleDetailPresenter),
                SceneDefine.QuestTop,
                () =>
                    TransitionInstructor.Instance.LoadScene(
                        SceneDefine.StageSelect,
                        StageSelectSceneData.Create(episodeId: 1, questId: FirstStage)
                    )
            ),
            // The rewards are a page of the stage's card, seen there on its own tab, with the stage's own rewards.
            Sample.InPlace(
                nameof(QuestRewardInfoPresenter),
                SceneDefine.QuestTop,
                async () =>
                {
                    await TransitionInstructor.Instance.LoadScene(
                        SceneDefine.StageSelect,
                        StageSelectSceneData.Create(episodeId: 1, questId: FirstStage)
                    );
                    // The card opens by itself on the stage named, at the tab that its model holds.
                    var map = (StageSelectModel)Scenes.Find<StageSelectScene>()!.SceneModel!;
                    var card = (QuestBattleDetailModel)map.QuestDetailModels[(int)MainQuestType.Normal];
                    card.StageInfoTabListModel.SetTabIndex(RewardsTab);
                }
            ),
            // A stage row is laid out in the event's list of quests, beside the card of the stage it picks: there it
            // is drawn, among the rows it stands with.
            Sample.InPlace(
                nameof(QuestMenuItemPresenter),
                SceneDefine.QuestTop,
                () =>
                    TransitionInstructor.Instance.LoadScene(
                        SceneDefine.BossBattleEventQuest,
                        BossBattleEventQuestSceneData.Create(
                            SampleEvent,
                            pointBonusRate: 0,
                            isEventPassPurchased: false,
                            (int)BossBattleEventQuestType.NormalQuset,
                            questId: -1
                        )
                    )
            ),
            // The arena's tile stands in the quests' hub: there it is drawn, as the hub shows it, to a player who has
            // opened the arena, while a season's results are being tallied.
            Sample.InPlace(
                nameof(PvpQuestContentPresenter),
                SceneDefine.QuestTop,
                () =>
                {
                    var hub = (QuestTopModel)Scenes.Find<QuestTopScene>()!.SceneModel!;
                    hub.ArenaModel.SetPvpStatus([ArenaTallying]);
                    return Task.CompletedTask;
                }
            ) with
            {
                World = ["unlock 100", "arena"],
            },
            // A story stage's card docks at the map's side as a battle stage's does: there it is drawn, on the map of
            // a player who has cleared the stages before it, with their missions: a stage is cleared by winning it,
            // which is itself one of its missions, so no player holds a cleared stage with none of its stars.
            Sample.InPlace(
                nameof(QuestStoryDetailPresenter),
                SceneDefine.QuestTop,
                () =>
                    TransitionInstructor.Instance.LoadScene(
                        SceneDefine.StageSelect,
                        StageSelectSceneData.Create(episodeId: 1, questId: StoryStage)
                    )
            ) with
            {
                World = [$"cleared {StoryStage - 1} missions"],
            },
        ];
}
