/*
 * Supplies two samples of quest detail panels, each filled with a stage made up from master data
 * and an invented player record. Sample.Playing builds and shows the sized panel first, then runs
 * the lambda that creates the model and passes both to Show. That order matters for Stage, which
 * looks up the master tables that showing a sample loads if they are missing.
 */
using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.StageSelects;

namespace Velmar.Debugging;

/// <summary>The stage panels with stages that a new player cannot reach yet: a cleared battle and a story.</summary>
sealed class QuestSamples : ISampleSet
{
    const float PanelWidth = 600;
    const float PanelHeight = 640;

    public IEnumerable<Sample> Samples =>
        [
            Sample.Playing(
                () => Sized(new QuestBattleDetailPresenter()),
                panel =>
                    Show(
                        panel,
                        new QuestBattleDetailModel(
                            new BattleRepository(new DummyRequestFactory()),
                            new MainQuestRepository(new DummyRequestFactory())
                        ),
                        Stage(307, MainQuestStatus.Cleared, missionsDone: [1, 2, 3])
                    )
            ),
            Sample.Playing(
                () => Sized(new QuestStoryDetailPresenter()),
                panel => Show(panel, new QuestStoryDetailModel(episodeId: 1), Stage(103, MainQuestStatus.Unlocked))
            ),
        ];

    /// <summary>
    /// Returns the concrete type, because Sample.Playing names the sample after it.
    /// </summary>
    static T Sized<T>(T panel)
        where T : QuestDetailPresenterBase
    {
        panel.Node.Size(PanelWidth, PanelHeight);
        return panel;
    }

    /// <summary>
    /// The model gets its asset manager before the panel is bound to it, and the stage is set
    /// before opening, so the panel opens with its content chosen.
    /// </summary>
    static async Task Show(QuestDetailPresenterBase panel, QuestDetailModelBase model, MainQuestEntity stage)
    {
        model.Prepare(AssetManagerUtility.CreateAssetManager());
        panel.Initialize(model);
        panel.Run();
        await model.SetEntity(stage);
        await model.Open();
    }

    /// <summary>
    /// Mission ids become keys marked true, so [1, 2, 3] gives three done missions and null gives
    /// none.
    /// </summary>
    static MainQuestEntity Stage(int questId, MainQuestStatus status, int[]? missionsDone = null) =>
        new MainQuestFactory().CreateEntity(
            DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(questId),
            new QuestData(questId, (int)status, questId, (missionsDone ?? []).ToDictionary(id => id, _ => true))
        );
}
