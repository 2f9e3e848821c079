namespace Velmar.Defines;

/// <summary>The screens. Master data stores these numbers, and each name is the name of its scene.</summary>
public enum SceneDefine
{
    Startup = 0,
    System = 1,
    BattlePrepare = 2,
    BattleResult = 3,
    DeckEdit = 4,
    DeckTop = 5,
    Dialog = 6,
    Header = 7,
    Home = 8,
    Loading = 9,
    ArvDetails = 10,
    QuestTop = 11,
    Scenario = 12,
    StageSelect = 13,
    Toast = 14,
    Splash = 15,
    Top = 16,
    UnitTop = 17,
    CharacterDetail = 18,
    StoryTop = 19,
    StoryList = 20,
    FriendTop = 21,
    Pulvo = 22,
    UserProfile = 23,
    Battle = 24,
    Title = 25,
    Menu = 26,
    PulvoResult = 27,
    ArvGrowing = 28,
    Exchange = 29,
    StoryDetail = 30,
    EnhanceQuestTop = 31,
    EnhanceQuestSelect = 32,
    SupportSelect = 33,
    GameMissionTop = 34,
    BeginnerMissionTop = 35,
    ItemList = 36,
    EpisodeSelect = 37,
    UnitGrowingList = 38,
    ArvViewer = 39,
    CharacterGrowing = 40,
    ScenecardDetails = 41,
    FriendList = 42,
    SupportEdit = 43,
    UnitList = 44,
    SceneCardGrowing = 45,
    ScenecardEquipment = 46,
    DressupEdit = 47,
    BossBattleQuestTop = 48,
    BossBattleQuestDetail = 49,
    DungeonTop = 50,
    DungeonDetail = 51,
    DungeonUnitUsedStatus = 52,
    PvpBattleResult = 53,
    PvpBattleStart = 54,
    PvpMiddle = 55,
    PvpOpponent = 56,
    PvpPartyDeckTop = 57,
    PvpPartyEdit = 58,
    PvpTop = 59,
    BlankLoad = 60,
    BossBattleEventTop = 61,
    BossBattleEventPointReward = 62,
    BossBattleEventMission = 63,
    BossBattleEventQuest = 64,
}

/// <summary>Between screens and the names of their scenes.</summary>
public static class SceneNames
{
    /// <summary>The screen whose scene has that name. No other text names one: not a number, nor a list of names.</summary>
    public static SceneDefine Parse(string name) =>
        Enum.TryParse<SceneDefine>(name, out var screen) && screen.ToString() == name
            ? screen
            : throw new ArgumentException($"'{name}' is the name of no screen's scene.", nameof(name));
}
