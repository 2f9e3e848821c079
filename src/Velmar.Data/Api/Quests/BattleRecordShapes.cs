using Velmar.Apis.Contents;
using Velmar.Apis.Deck;

namespace Velmar.Apis.Quest.Battle;

/// <summary>What the request that opens a battle holds in every quest mode.</summary>
public interface IBattleStartRequest
{
    /// <summary>The slots that hold both an Arv and a pilot, in order.</summary>
    DeckData[] UnitData { get; set; }

    /// <summary>The battle is a round of an auto-round.</summary>
    bool AutoPlayFlg { get; set; }
}

/// <summary>What the server decides at the start of a battle in every quest mode.</summary>
public interface IBattleStartData
{
    EnemyDropContentData[] EnemyDropContent { get; set; }

    /// <summary>In the order in which they are fought.</summary>
    int[] WaveIds { get; set; }
}

/// <summary>The figures of a won battle, by which the server judges the stage's missions.</summary>
public interface IBattleWinRequest
{
    /// <summary>By the Arvs' unique ids.</summary>
    Dictionary<long, BattleArvData> ArvData { get; set; }

    /// <summary>The most that one action dealt to the enemy.</summary>
    int MaxDamage { get; set; }
    int TurnCount { get; set; }

    /// <summary>Null when no part was broken.</summary>
    QorvResultData? QorvData { get; set; }
    int ExtraSkillCount { get; set; }
    bool ExtraSkillFinishFlg { get; set; }
    int CommandSkillCount { get; set; }
    bool CommandSkillFinishFlg { get; set; }

    /// <summary>How many support skills the player's side used, by which a mission to use one is judged.</summary>
    int SupportSkillCount { get; set; }

    /// <summary>How often the set bonuses of the player's scene-card series took effect, by which a mission on those is judged.</summary>
    int SeriesSkillCount { get; set; }

    /// <summary>How many actions the enemy took.</summary>
    int EnemyTurnCount { get; set; }
    DozuzAruzaRodoz? QuestCheckData { get; set; }
}

/// <summary>What a win gives in every quest mode.</summary>
public interface IBattleWinData
{
    DropContentData[] DropContents { get; set; }
    int GetGamecoin { get; set; }
    ClearMissionData MissionData { get; set; }
    PilotExpResult[] PilotExpResult { get; set; }

    /// <summary>Empty unless this was the first clear.</summary>
    Content[] FirstClearReward { get; set; }
    bool IsDropContentForPresentBox { get; set; }

    /// <summary>Drops for which the player had no room were discarded.</summary>
    bool IsDropContentDelete { get; set; }
}
