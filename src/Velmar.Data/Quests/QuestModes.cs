using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Quests;

/// <summary>
/// The quest modes. A mode is one field here, in a file of its own if it likes, and a line of <see cref="Of"/>. Its mark
/// declares its battle records, each mode's own types on its own paths, as the protocol gives them.
/// </summary>
public static partial class QuestModes
{
    /// <summary>The mode of a number; a number that is given no mode here does not build.</summary>
    /// <exception cref="System.Runtime.CompilerServices.SwitchExpressionException">A number that no mode has.</exception>
    public static QuestMode Of(QuestType type) =>
#pragma warning disable CS8524 // A number outside the list is no mode's: QuestMode.Find answers none for it.
        type switch
        {
            QuestType.MainQuest => MainQuest,
            QuestType.EnhanceQuest => EnhanceQuest,
            QuestType.DungeonFloor => DungeonFloor,
            QuestType.BossBattle => BossBattle,
            QuestType.BossBattleEventQuest => BossBattleEventQuest,
        };
#pragma warning restore CS8524

    [BattleRecords("Velmar.Apis.Quest.Battle", "quest/battle")]
    public static readonly QuestMode MainQuest = new()
    {
        Type = QuestType.MainQuest,
        OffersAutoRound = true,
        TypeNameKey = QuestText.QuestTypeName_MainQuest,
        RestoreMessageKey = QuestText.BattleRestoreDialogMessageMainQuest,
        Quest = (master, id) =>
        {
            var row = master.MainQuestQuestMasterTable.FindByQuestId(id);
            return new QuestRow(
                row.QuestId,
                row.QuestNameKey,
                row.WaveGroupId,
                row.MissionGroupId,
                row.RewardGroupId,
                row.BattleFinishConditionId,
                row.BackgroundId,
                row.BgmDataId,
                row.LostStamina,
                row.GetPilotExp,
                row.GetGamecoin
            );
        },
    };

    /// <summary>Its battles cost plays of the category's day, not stamina.</summary>
    [BattleRecords("Velmar.Apis.EnhanceQuest.Battle", "enhance_quest/battle")]
    public static readonly QuestMode EnhanceQuest = new()
    {
        Type = QuestType.EnhanceQuest,
        OffersAutoRound = true,
        TypeNameKey = "",
        RestoreMessageKey = QuestText.BattleRestoreDialogMessageEnhanceQuest,
        Quest = (master, id) =>
        {
            var row = master.EnhanceQuestQuestMasterTable.FindByQuestId(id);
            return new QuestRow(
                row.QuestId,
                row.NameKey,
                row.WaveGroupId,
                row.MissionGroupId,
                row.RewardGroupId,
                row.BattleFinishConditionId,
                row.BackgroundId,
                row.BgmDataId,
                0,
                row.GetPilotExp,
                row.GetGamecoin
            );
        },
    };

    /// <summary>
    /// A floor of the dungeon: its rows are keyed by dungeon and floor, its battles speak a shape of their own (no
    /// drops, no missions, a retirement reported as a loss), and the auto-round never repeats it.
    /// </summary>
    public static readonly QuestMode DungeonFloor = new()
    {
        Type = QuestType.DungeonFloor,
        OffersAutoRound = false,
        TypeNameKey = QuestText.QuestTypeName_DungeonFloor,
        RestoreMessageKey = QuestText.BattleRestoreDialogMessageDungeon,
        Quest = (_, id) => throw new KeyNotFoundException($"A dungeon floor is found by its dungeon, not by id {id}."),
    };

    [BattleRecords(
        "Velmar.Apis.BossBattle.Battle",
        "boss_battle/battle",
        QuestId = "bossBattleId",
        WinGives = ["firstClearReward: Content[] dailyFirstClearReward"]
    )]
    public static readonly QuestMode BossBattle = new()
    {
        Type = QuestType.BossBattle,
        OffersAutoRound = true,
        TypeNameKey = QuestText.QuestTypeName_BossBattle,
        RestoreMessageKey = QuestText.BattleRestoreDialogMessageBossBattle,
        Quest = (master, id) =>
        {
            var row = master.BossBattleMasterTable.FindByBossBattleId(id);
            return new QuestRow(
                row.BossBattleId,
                row.NameKey,
                row.WaveGroupId,
                row.MissionGroupId,
                row.RewardGroupId,
                row.BattleFinishConditionId,
                row.BackgroundId,
                row.BgmDataId,
                row.LostStamina,
                row.GetPilotExp,
                row.GetGamecoin
            );
        },
    };

    /// <summary>An EX quest costs one of the day's plays in place of stamina.</summary>
    /// <remarks>
    /// Its win gives the event points with the bonus, their total after the battle, and whether they reached their limit.
    /// </remarks>
    [BattleRecords(
        "Velmar.Apis.Event.Type2.Battle",
        "event/type2/battle",
        WinGives = [
            "getGamecoin: int getEventPoint, int totalEventPoint",
            "isDropContentDelete: bool isEventPointReward, bool isEventPointOverlimit",
        ]
    )]
    public static readonly QuestMode BossBattleEventQuest = new()
    {
        Type = QuestType.BossBattleEventQuest,
        OffersAutoRound = true,
        TypeNameKey = QuestText.QuestTypeName_SideStoryEventQuest,
        RestoreMessageKey = QuestText.BattleRestoreDialogMessageEventQuest,
        Quest = (master, id) =>
        {
            var row = master.EventQuestQuestMasterTable.FindByQuestId(id);
            return new QuestRow(
                row.QuestId,
                row.QuestNameKey,
                row.WaveGroupId,
                row.MissionGroupId,
                row.RewardGroupId,
                row.BattleFinishConditionId,
                row.BackgroundId,
                row.BgmDataId,
                row.LostStamina,
                row.GetPilotExp,
                row.GetGamecoin
            );
        },
    };
}
