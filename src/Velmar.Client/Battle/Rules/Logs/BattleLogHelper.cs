using System.Globalization;
using Velmar.Database;
using Velmar.Database.Tables;

namespace Velmar.Battles;

/// <summary>The numbers and texts of log entries about given status effects.</summary>
public static class BattleLogHelper
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>The stacks of a cooperation, the count of a beacon, or -1 for any other kind.</summary>
    public static int GetStatusEffectLogValue(int statusEffectId, ArvInstanceData? target) =>
        KindOf(statusEffectId) switch
        {
            ESkillType.Cooperation => FirstCooperation(target)?.SaveValue_1.Value ?? -1,
            ESkillType.Beacon => target?.State.BeaconCount.CurrentValue ?? -1,
            _ => -1,
        };

    public static string GetApplyStatusEffectLogText(int statusEffectId, ArvInstanceData? target, int value) =>
        GetApplyStatusEffectLogText(statusEffectId, value, FirstCooperation(target)?.CustomizeValue_1);

    /// <summary>
    /// The same, with the stack limit of the cooperation taken when the entry was made: the status may have gone by the
    /// time the log is read.
    /// </summary>
    internal static string GetApplyStatusEffectLogText(int statusEffectId, int value, int? cooperationLimit) =>
        KindOf(statusEffectId) switch
        {
            ESkillType.Cooperation => Format(BattleText.CoopCountLog, value, cooperationLimit ?? 0),
            ESkillType.Beacon => Format(
                BattleText.TargetCountLog,
                value,
                Tables.BattleDefineMasterTable.FindByDefineKey((int)BattleDefineMasterTableKey.BeaconMaxCount).Value
            ),
            _ => StatusEffectName(statusEffectId),
        };

    /// <summary>
    /// The stack limit that a cooperation log needs, taken while the status is on the target; before its first stack
    /// lands, which is when a skill's entries are made, the limit of the status being given.
    /// </summary>
    internal static int? CooperationLimit(int statusEffectId, ArvInstanceData? target) =>
        KindOf(statusEffectId) == ESkillType.Cooperation
            ? FirstCooperation(target)?.CustomizeValue_1
                ?? Tables.StatusEffectMasterTable.FindByStatusEffectId(statusEffectId).CustomizeValue_1
            : null;

    internal static string StatusEffectName(int statusEffectId) =>
        GetText<StatusEffectNameText>(Tables.StatusEffectMasterTable.FindByStatusEffectId(statusEffectId).NameTextKey);

    /// <summary>
    /// A log line: the figures reach the text as the numbers they are, for its format items to write. A text given no
    /// figures is the line as it stands.
    /// </summary>
    internal static string Format(string key, params object[] arguments) =>
        arguments.Length == 0
            ? GetText<BattleText>(key)
            : string.Format(CultureInfo.InvariantCulture, GetText<BattleText>(key), arguments);

    static ESkillType KindOf(int statusEffectId) =>
        (ESkillType)
            Tables
                .StatusEffectDefineMasterTable.FindByStatusEffectId(
                    Tables.StatusEffectMasterTable.FindByStatusEffectId(statusEffectId).StatusEffectDefineId
                )
                .EffectType;

    static StatusEffect? FirstCooperation(ArvInstanceData? target) =>
        target?.State.ActiveStatusEffects.Find(status => status.SkillType == ESkillType.Cooperation);
}
