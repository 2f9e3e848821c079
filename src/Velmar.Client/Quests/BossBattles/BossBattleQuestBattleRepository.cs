using Velmar.Apis.BossBattle.Battle;
using Velmar.Apis.CommonResponse;
using Velmar.Battles;
using Velmar.Networks;
using DeckSlot = Velmar.Apis.Deck.DeckData;
using QorvResultData = Velmar.Apis.Quest.Battle.QorvResultData;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>The scene data of the boss-battle detail: the category and boss battle it opens on.</summary>
public sealed class BossBattleQuestDetailSceneData
{
    public int categoryId = 1;

    /// <summary>-1 selects the category's first boss battle.</summary>
    public int questId = -1;

    /// <summary>Shared with the screen that opened the detail; none makes it load its own.</summary>
    public IBossBattleQuestRepository? questRepository;

    public bool IsShowAutoRoundResult { get; set; }

    public static BossBattleQuestDetailSceneData Create(int categoryId, int questId) =>
        new() { categoryId = categoryId, questId = questId };
}

/// <summary>
/// A boss battle's side of a battle: the way back to the same boss battle on its detail screen, whatever the outcome.
/// </summary>
public sealed class BossBattleQuestBattleRepository(IRequestFactory factory) : BattleRepository(factory)
{
    int categoryId;
    int questId;

    /// <summary>Where the result leads back to; the detail screen says so before it hands the repository on.</summary>
    public void SetBossBattleQuestDetailSceneData(int categoryId, int questId) =>
        (this.categoryId, this.questId) = (categoryId, questId);

    public override async Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new BattleRetireRequest(turnCount));
        ReportedEnd();
        return new(response);
    }

    /// <summary>
    /// No mission of a boss battle judges support skills: their count goes as 0. The won flag stays unset: what follows
    /// the result is the same either way.
    /// </summary>
    public override async Task<UnifiedBattleWinData> Win(
        int questId,
        UserDeck deck,
        int maxDamage,
        int turnCount,
        QorvResultData? qorvData,
        int extraSkillCount,
        bool extraSkillFinishFlg,
        int commandSkillCount,
        bool commandSkillFinishFlg,
        int supportSkillCount,
        int seriesSkillCount,
        int enemyTurnCount,
        int[] arvHpList,
        int[] arvMaxHpList
    )
    {
        var coinsBefore = CoinsHeld();
        var response = await request.Send(
            new BattleWinRequest
            {
                ArvData = GetArvDic(deck, arvHpList, arvMaxHpList),
                MaxDamage = maxDamage,
                TurnCount = turnCount,
                QorvData = qorvData,
                ExtraSkillCount = extraSkillCount,
                ExtraSkillFinishFlg = extraSkillFinishFlg,
                CommandSkillCount = commandSkillCount,
                CommandSkillFinishFlg = commandSkillFinishFlg,
                SeriesSkillCount = seriesSkillCount,
                EnemyTurnCount = enemyTurnCount,
            }
        );
        Reported(response.Action, response.UserData);
        return new(response.Action, response.UserData) { CoinsHeldBefore = coinsBefore };
    }

    public override async Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new BattleLoseRequest(turnCount));
        ReportedEnd();
        return new(response);
    }

    public override async Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay)
    {
        IsRetire = false;
        return new(await request.Send(new BattleStartRequest(questId, units, isAutoPlay)));
    }

    public override SceneDefine AfterResultScene() => SceneDefine.BossBattleQuestDetail;

    /// <summary>After a retirement the detail shows the auto-round's summary.</summary>
    public override object? AfterResultSceneData()
    {
        var data = BossBattleQuestDetailSceneData.Create(categoryId, questId);
        data.IsShowAutoRoundResult = IsRetire;
        return data;
    }

    public override QuestType QuestType() => Quests.QuestType.BossBattle;

    public override string Serialize() =>
        FieldJson.Write(
            new SerializedBossBattleRepositoryData
            {
                baseJson = base.Serialize(),
                categoryId = categoryId,
                questId = questId,
            }
        );

    public override void Deserialize(string serializedData)
    {
        var saved = FieldJson.Read<SerializedBossBattleRepositoryData>(serializedData) ?? new();
        base.Deserialize(saved.baseJson);
        (categoryId, questId) = (saved.categoryId, saved.questId);
    }

    /// <summary>The repository's part of the saved battle and of the auto-round's record.</summary>
    public sealed class SerializedBossBattleRepositoryData
    {
        public string baseJson = "";
        public int categoryId;
        public int questId;
    }
}
