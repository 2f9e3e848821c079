/*
 * Turns the mission rows of a group into missions with rank, rewards, completion and a readable
 * condition. CreateStageMissions drives the work and calls GetConditionText for each row, which
 * looks up the mission type in a static table of text keys and blank-filling functions. Those
 * functions are the small helpers at the end, which read the row's number or resolve its detail
 * value to a name through master data. A new mission type needs an entry in that table, or its
 * condition stays empty.
 */
using System.Globalization;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Quest;

namespace Velmar.Quests;

public interface IStageMissionFactory
{
    /// <param name="missionData">By mission id: whether the player has achieved it. Null for a player who has not played.</param>
    IEnumerable<IQuestMission> CreateStageMissions(int missionGroupId, IReadOnlyDictionary<int, bool>? missionData);
}

/// <summary>Builds a stage's missions with their conditions in words.</summary>
public sealed class StageMissionFactory : IStageMissionFactory
{
    readonly ContentFactory contentFactory = new();

    /// <summary>The text of each type, and what fills its blanks: the row's number, its detail, or both.</summary>
    static readonly Dictionary<QuestMissionType, (string Key, Func<QuestMissionMaster, object[]>? Blanks)> conditions =
        new()
        {
            [QuestMissionType.BattleWin] = ("QuestMissionBattleWin", null),
            [QuestMissionType.DeadArvCountUnder] = ("QuestMissionDeadArvCountUnder", Value),
            [QuestMissionType.ArvAttributeCountOver] = (
                "QuestMissionArvAttributeCountOver",
                row => [AttributeName(row), Number(row)]
            ),
            [QuestMissionType.ByTurn] = ("QuestMissionByTurn", Value),
            [QuestMissionType.OverDamage] = ("QuestMissionOverDamage", Value),
            [QuestMissionType.AllAlive] = ("QuestMissionAllAlive", null),
            [QuestMissionType.QorvPartsDestroy] = ("QuestMissionPartsDestroy", Value),
            [QuestMissionType.QorvAllPartsDestroy] = ("QuestMissionAllPartsDestroy", null),
            [QuestMissionType.ExtraSkillCount] = ("QuestMissionExtraSkillCountOver", Value),
            [QuestMissionType.ExtraSkillFinish] = ("QuestMissionExtraSkillFinish", null),
            [QuestMissionType.ExtraSkillNotUse] = ("QuestMissionExtraSkillNotUse", null),
            [QuestMissionType.CommandSkillCount] = ("QuestMissionCommandSkillCountOver", Value),
            [QuestMissionType.CommandSkillFinish] = ("QuestMissionCommandSkillFinish", null),
            [QuestMissionType.CommandSkillNotUse] = ("QuestMissionCommandSkillNotUse", null),
            [QuestMissionType.ArvAttributeOnly] = ("QuestMissionArvAttributeOnly", row => [AttributeName(row)]),
            [QuestMissionType.ArvFrameCountType] = ("QuestMissionArvFrame", row => [FrameName(row)]),
            [QuestMissionType.ArvFrameOnly] = ("QuestMissionArvFrameOnly", row => [FrameName(row)]),
            [QuestMissionType.SpecificPilot] = ("QuestMissionSpecificPilot", row => [PilotName(row)]),
            [QuestMissionType.SpecificArv] = ("QuestMissionSpecificArv", row => [ArvName(row)]),
            [QuestMissionType.PilotBelongCount] = ("QuestMissionPilotBelong", row => [BelongName(row)]),
            [QuestMissionType.PilotBelongOnly] = ("QuestMissionPilotBelongOnly", row => [BelongName(row)]),
            [QuestMissionType.UnitHpPercentage] = ("QuestMissionUnitHpPercentageOver", Value),
            [QuestMissionType.UnitNoDamage] = ("QuestMissionUnitNoDamage", null),
            [QuestMissionType.SupportSkillCount] = ("QuestMissionSupportSkillUse", null),
            [QuestMissionType.BattleUnitSolo] = ("QuestMissionBattleUnitSolo", null),
            [QuestMissionType.MaxLinkSystemLevel] = ("QuestMissionMaxLinkSystemLevelOver", Value),
            [QuestMissionType.SeriesSkillCount] = ("QuestMissionSeriesSkillCountOver", Value),
            [QuestMissionType.NotEnemyTurn] = ("QuestMissionNotEnemyTurn", Value),
        };

    /// <summary>
    /// The blank takes the row's detail value, so a detail of 2 looks up "Attribute_2".
    /// </summary>
    const string AttributeKeyFormat = "Attribute_{0}";

    /// <summary>
    /// Read afresh at each access. The static table of conditions holds only functions, so building
    /// it does not touch the database; the lookups happen when a text is made.
    /// </summary>
    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// The result is a deferred query: each pass over it searches the tables again and makes new
    /// objects, so a caller that keeps or changes missions must copy them first, as
    /// MainQuestFactory does into an array. Rank follows the sorted mission id: rows with ids 12,
    /// 10 and 11 get ranks 3, 1 and 2. A mission is complete only if the data holds true for its
    /// id; a missing id or null data means incomplete.
    /// </summary>
    public IEnumerable<IQuestMission> CreateStageMissions(
        int missionGroupId,
        IReadOnlyDictionary<int, bool>? missionData
    ) =>
        Tables
            .QuestMissionMasterTable.FindByMissionGroupId(missionGroupId)
            .OrderBy(row => row.MissionId)
            .Select(
                (row, index) =>
                    new QuestMission
                    {
                        Rewards =
                        [
                            .. Tables
                                .QuestMissionRewardMasterTable.FindByRewardGroupId(row.RewardGroupId)
                                .Select(reward =>
                                    contentFactory.GetContent(
                                        reward.ContentCategory,
                                        reward.ItemId,
                                        reward.ItemQuantity
                                    )
                                ),
                        ],
                        Conditions = GetConditionText(row),
                        IsComplete = missionData?.GetValueOrDefault(row.MissionId) == true,
                        MissionId = row.MissionId,
                        MissionRank = index + 1,
                    }
            );

    /// <summary>Empty for a type that the game does not know.</summary>
    public static string GetConditionText(QuestMissionMaster row)
    {
        // Casting a number that has no enum member does not fail, so an unknown type from the data
        // gets as far as this lookup and ends as an empty text instead of an exception.
        if (!conditions.TryGetValue((QuestMissionType)row.MissionType, out var condition))
            return "";
        // A text without blanks is returned as it stands and never passes through string.Format,
        // so braces in it would do no harm. Otherwise the order of the array matters: for
        // ArvAttributeCountOver, {0} is the attribute name and {1} the number.
        var text = GetText<QuestText>(condition.Key);
        return condition.Blanks is null
            ? text
            : string.Format(CultureInfo.InvariantCulture, text, condition.Blanks(row));
    }

    /// <summary>
    /// Serves the types whose only blank is the clear value: a value of 3 fills {0} with "3".
    /// </summary>
    static object[] Value(QuestMissionMaster row) => [Number(row)];

    /// <summary>
    /// The number becomes text here, with no digit grouping, so a format given inside a blank, such
    /// as {0:N0}, has no effect on it.
    /// </summary>
    static string Number(QuestMissionMaster row) => row.MissionClearValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// For attribute missions the detail value is an attribute number, which goes straight into the
    /// text key without a table search.
    /// </summary>
    static string AttributeName(QuestMissionMaster row) =>
        GetText<ArvAttributeText>(string.Format(AttributeKeyFormat, row.MissionDetailValue));

    /// <summary>
    /// Here the same detail column is a frame id, and the name's key comes from the frame's master
    /// row.
    /// </summary>
    static string FrameName(QuestMissionMaster row) =>
        GetText<ArvFrameNameText>(Tables.ArvFrameMasterTable.FindByFrameId(row.MissionDetailValue).FrameNameKey);

    /// <exception cref="ArgumentException">The detail is no full character id.</exception>
    static string PilotName(QuestMissionMaster row) =>
        GetText<CharacterShortNameText>(
            Tables
                .CharacterParamMasterTable.FindByCharacterId(CharacterId.FromFullID(row.MissionDetailValue).FullID)
                .NameKey
        );

    /// <summary>
    /// The detail value is read as an Arv id, and the short name is shown.
    /// </summary>
    static string ArvName(QuestMissionMaster row) =>
        GetText<ArvShortNameText>(Tables.ArvParamMasterTable.FindByArvId(row.MissionDetailValue).NameKey);

    /// <summary>
    /// The detail value is read as a belong id. Only the name fills the text; the clear value is
    /// not passed, even for PilotBelongCount.
    /// </summary>
    static string BelongName(QuestMissionMaster row) =>
        GetText<CharacterBelongText>(
            Tables.CharacterBelongMasterTable.FindByBelongId(row.MissionDetailValue).BelongNameKey
        );
}
