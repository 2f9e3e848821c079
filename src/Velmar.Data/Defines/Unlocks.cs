namespace Velmar;

/// <summary>How far a feature is open. The player's state yields only the first and the last.</summary>
public enum UnlockStatus
{
    Lock = 0,
    NextUnlock = 1,
    Unlock = 2,
    Unlocked = 3,
}

/// <summary>Whether an unlock opens a whole feature or something within one.</summary>
public enum UnlockContentType
{
    MainContents = 1,
    SubContents = 2,
}

/// <summary>The unlock ids of the main features.</summary>
public enum MainContentsUnlockIds
{
    None = 0,
    PvPBattle = 100,
    EnhanceItemQuest = 201,
    EpiphanyItemQuest = 202,
    GameCoinQuest = 203,
    BossBattleQuest = 300,
    Dungeon = 400,
    UnitEnhance = 500,
    UnitOverLimit = 600,
    UnitOption = 700,
    UnitLinkEnhance = 800,
}

/// <summary>The events at which unlocks are checked.</summary>
public enum UnlockTiming
{
    UserCreate = 1001001,
    TutorialEnd = 1001002,
    Login = 1001003,
    RankUp = 1001004,
    MainQuestWin = 1002001,
    EnhanceQuestWin = 1002011,
    BossBattleQuestWin = 1002021,
    PvPWin = 1002061,
    StoryEnd = 1003001,
}

/// <summary>Moments at which the server alone checks unlocks, beside those of <see cref="UnlockTiming"/>.</summary>
public static class ServerUnlockTiming
{
    /// <summary>An event quest won: the event's next quests and story parts open on it.</summary>
    public const int EventQuestWin = 1002031;
}

/// <summary>What an unlock can require.</summary>
public enum UnlockCondition
{
    UserRankOver = 2001001,
    MainQuestClear = 2002001,
    MainQuestTotalClearOver = 2002002,
    EnhanceQuestClear = 2002011,
    BossBattleQuestClear = 2002021,
    StoryPartClear = 2003001,
    EventPointExceed = 2004001,
    EventQuestMissionClear = 2004002,
    EventQuestClear = 2002031,
}

/// <summary>What an unlock can open.</summary>
public enum UnlockTarget
{
    PvPBattle = 100,
    EnhanceItemQuest = 201,
    EpiphanyItemQuest = 202,
    GameCoinQuest = 203,
    BossBattleQuest = 300,
    Dungeon = 400,
    MainQuestQuest = 3001001,
    MainQuestEpisode = 3001002,
    EnhanceQuestStage = 3001011,
    BossBattleQuestStage = 3001021,
    BossBattleEventQuest = 3001031,
    Story = 3002001,
    StoryPart = Story,
    StoryPartInQuest = 3002002,
    Exchange = 3003001,
}
