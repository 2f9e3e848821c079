using Velmar.Battles;
using Velmar.Networks;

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
public sealed class BossBattleQuestBattleRepository(IRequestFactory factory)
    : BattleRepository(factory, QuestModes.BossBattle)
{
    int categoryId;
    int questId;

    /// <summary>Where the result leads back to; the detail screen says so before it hands the repository on.</summary>
    public void SetBossBattleQuestDetailSceneData(int categoryId, int questId) =>
        (this.categoryId, this.questId) = (categoryId, questId);

    public override SceneDefine AfterResultScene() => SceneDefine.BossBattleQuestDetail;

    /// <summary>After a retirement the detail shows the auto-round's summary.</summary>
    public override object? AfterResultSceneData()
    {
        var data = BossBattleQuestDetailSceneData.Create(categoryId, questId);
        data.IsShowAutoRoundResult = IsRetire;
        return data;
    }

    /// <summary>A win is sent as in every mode, yet leaves the won flag unset: what follows is the same either way.</summary>
    protected override async Task<UnifiedBattleWinData> Win(
        Velmar.Apis.CommonResponse.UserDeck deck,
        BattleWinFigures figures
    )
    {
        var win = await base.Win(deck, figures);
        isWin = false;
        return win;
    }

    /// <summary>The detail is told of the boss battle before it hands the repository on.</summary>
    protected override void OnStart(int questId) { }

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
