using Velmar.Battles;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Quests.BattlePrepares;

/// <summary>What every start of a quest's battle does once the server has agreed to it.</summary>
public static class BattleStartSequence
{
    /// <summary>The battle data of the server's answer, with a fresh seed and the slots that fight.</summary>
    public static IBattleData CreateBattleData(
        IQuestEntity quest,
        IBattleRepository repository,
        DeckSlot[] units,
        UnifiedBattleStartData start
    )
    {
        var data = BattleSceneDataFactory.Create(
            units,
            quest.WaveGroupId,
            quest.BackgroundId,
            quest.QuestId,
            repository,
            BattleRandom.GetRandomSeed(),
            start,
            quest.QuestDetail ?? "",
            storyPath: "",
            quest.BgmDataId,
            quest.Missions,
            quest.BattleFinishCondition
        );
        data.DeckDatas = units;
        return data;
    }

    public static Task LoadBattle(IBattleData battleData) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.Battle,
            battleData,
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: true,
            loadingType: LoadingType.BattleTransition
        );
}
