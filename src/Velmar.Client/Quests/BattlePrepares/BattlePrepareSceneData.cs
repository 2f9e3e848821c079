using Velmar.Battles;
using Velmar.Decks;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Quests.BattlePrepares;

/// <summary>What a quest's detail opens battle preparation with. Only the quest is required.</summary>
public class BattlePrepareSceneData
{
    public int questId;

    public SceneDefine PreviousScene { get; set; }

    public IBattleRepository? BattleRepository { get; set; }

    public IQuestRepository? QuestRepository { get; set; }

    /// <summary>Filled only by the dungeon's floors; the others leave it to the screen.</summary>
    public IDeckRepository? DeckRepository { get; set; }

    public ConsumeBattlePointData[]? ConsumeBattlePointData { get; set; }

    /// <summary>The battle's files that the stage's panel began to fetch, for preparation to go on with.</summary>
    public QuestBattleAssetsAhead? BattleAssetsAhead { get; set; }

    public IQuestEntity QuestEntity { get; set; } = null!;

    public string SceneName { get; set; } = "";

    /// <summary>The decks that preparation offers: the opener's, or else the player's own.</summary>
    public IDeckRepository CreateDeckRepository() =>
        DeckRepository
        ?? new DeckRepository(RequestFactory.Instance, SaveData.Instance, enableHistoryDeck: QuestEntity.IsCleared);

    /// <summary>Also tells the battle repository the quest's first-clear rewards, for the result screen.</summary>
    public void SetInfo(
        SceneDefine previousScene,
        string sceneName,
        IQuestEntity questEntity,
        ConsumeBattlePointData[] consumeBattlePointData,
        IBattleRepository? battleRepository,
        IQuestRepository? questRepository
    )
    {
        (PreviousScene, SceneName, QuestEntity, ConsumeBattlePointData) = (
            previousScene,
            sceneName,
            questEntity,
            consumeBattlePointData
        );
        (BattleRepository, QuestRepository) = (battleRepository, questRepository);
        BattleRepository?.FirstClearRewardContentGroupId = questEntity.FirstClearRewardContentGroupId;
    }
}
