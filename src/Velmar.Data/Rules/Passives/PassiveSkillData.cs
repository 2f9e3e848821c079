using Velmar.Database.Skill;

namespace Velmar.Battles;

/// <summary>A passive skill as a unit carries it into battle, with up to three effects.</summary>
public class PassiveSkillData
{
    readonly PassiveSkillEffectData?[] effects;
    PassiveSkillMaster? master;

    /// <param name="effects">By slot; null is an empty one, which keeps its number.</param>
    public PassiveSkillData(
        PassiveSkillEffectData?[] effects,
        int level,
        int masterId,
        EPassiveSkillType type,
        PassiveSkillMaster? master
    )
    {
        (this.effects, Level, MasterId, Type, this.master) = (effects, level, masterId, type, master);
        foreach (var (index, effect) in effects.Index())
            effect?.SetSkillNumber(index + 1);
    }

    /// <summary>For an option effect, that effect's id.</summary>
    public int MasterId { get; }

    /// <summary>-1 for an option effect.</summary>
    public int Level { get; }

    /// <summary>The slot that it comes from.</summary>
    public EPassiveSkillType Type { get; }

    /// <summary>
    /// The row of the skill at its level, looked up when first asked. An option effect has none, so ask only skills of
    /// the other slot types.
    /// </summary>
    public PassiveSkillMaster Master =>
        master ??= DatabaseManager.Instance.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((MasterId, Level));

    /// <summary>Those that it has, in order.</summary>
    public IEnumerable<PassiveSkillEffectData> Effects => effects.OfType<PassiveSkillEffectData>();

    public PassiveSkillEffectData? Effect_1 => effects.ElementAtOrDefault(0);

    public PassiveSkillEffectData? Effect_2 => effects.ElementAtOrDefault(1);

    public PassiveSkillEffectData? Effect_3 => effects.ElementAtOrDefault(2);
}

/// <summary>The bonus of a series of scene cards.</summary>
public sealed class SetEffectData(
    PassiveSkillEffectData?[] effects,
    EPassiveSkillType type,
    PassiveSkillMaster master,
    int seriesId
) : PassiveSkillData(effects, master.Level, master.PassiveSkillId, type, master)
{
    public int SeriesId => seriesId;
}

/// <summary>One effect of a passive skill: what it does, to whom and when, and what it remembers during a battle.</summary>
/// <param name="passiveSkillTypeValue">Tells apart skills of one slot type, as set bonuses are.</param>
public sealed class PassiveSkillEffectData(
    int masterId,
    PassiveSkillEffectMaster row,
    EPassiveSkillType type,
    int passiveSkillTypeValue
)
{
    int skillNumber;

    /// <summary>The skill's id; 0 for an option effect.</summary>
    public int MasterId => masterId;

    public int EffectMasterId => row.SkillEffectId;

    public EPassiveSkillEffectType SkillEffectType => (EPassiveSkillEffectType)row.PassiveSkillEffectType;

    public EPassiveSkillTargetType TargetType => (EPassiveSkillTargetType)row.TargetSelectType;

    public int TargetValue => row.TargetSelectValue;

    public ETargetConditionsType TargetConditionsType_1 => (ETargetConditionsType)row.TargetConditionsType_1;

    public int TargetConditionsValue_1 => row.TargetConditionsValue_1;

    public ETargetConditionsType TargetConditionsType_2 => (ETargetConditionsType)row.TargetConditionsType_2;

    public int TargetConditionsValue_2 => row.TargetConditionsValue_2;

    public ETargetConditionsType TargetConditionsType_3 => (ETargetConditionsType)row.TargetConditionsType_3;

    public int TargetConditionsValue_3 => row.TargetConditionsValue_3;

    public ESkillTriggerType TriggerType_1 => (ESkillTriggerType)row.TriggerType_1;

    public int TriggerValue_1 => row.TriggerValue_1;

    /// <summary>Must hold as well as the first.</summary>
    public ESkillTriggerType TriggerType_2 => (ESkillTriggerType)row.TriggerType_2;

    public int TriggerValue_2 => row.TriggerValue_2;

    /// <summary>All three must hold for a unit to be reached.</summary>
    public (ETargetConditionsType Type, int Value)[] TargetConditions { get; } =
    [
        ((ETargetConditionsType)row.TargetConditionsType_1, row.TargetConditionsValue_1),
        ((ETargetConditionsType)row.TargetConditionsType_2, row.TargetConditionsValue_2),
        ((ETargetConditionsType)row.TargetConditionsType_3, row.TargetConditionsValue_3),
    ];

    /// <summary>Both must hold for it to fire.</summary>
    public (ESkillTriggerType Type, int Value)[] Triggers { get; } =
    [
        ((ESkillTriggerType)row.TriggerType_1, row.TriggerValue_1),
        ((ESkillTriggerType)row.TriggerType_2, row.TriggerValue_2),
    ];

    public int CustomizeValue_1 => row.CustomizeValue_1;

    public int CustomizeValue_2 => row.CustomizeValue_2;

    public int CustomizeValue_3 => row.CustomizeValue_3;

    public int CustomizeValue_4 => row.CustomizeValue_4;

    /// <summary>The counters of the kinds of effect that count.</summary>
    public List<int> SaveValue { get; set; } = [];

    public bool CanUse { get; set; } = true;

    /// <summary>How a passive status remembers the effect that gave it. Equal effects of two units give the same text.</summary>
    public string PositionUniqueString => $"{skillNumber}{type}{passiveSkillTypeValue}";

    public void SetSkillNumber(int number) => skillNumber = number;

    /// <summary>Spends an effect that works once a battle.</summary>
    public void UseSelf() => CanUse &= !Triggers.Any(trigger => trigger.Type == ESkillTriggerType.OnceLessThanSelfHp);

    /// <summary>Outside battle, an effect reaches its own slot, the whole deck, or nobody.</summary>
    internal bool ReachesDeckSlot(bool isOwn) =>
        TargetType == EPassiveSkillTargetType.AllPlayers || (TargetType == EPassiveSkillTargetType.SelfArv && isOwn);
}
