using Velmar.Battles;
using Velmar.Database.ARV;
using Velmar.Database.Character;

namespace Velmar.Units;

/// <summary>What the lasting statuses of a deck's passive skills add to one slot's stats.</summary>
public sealed class StatusEffectParameterData(
    ArvParamMaster? arvParamMaster,
    CharacterParamMaster? characterParamMaster,
    IReadOnlyList<PassiveSkillData> passiveSkillData,
    UnitSource? source = null
)
{
    readonly Dictionary<(ESkillType Stat, bool IsMultiplier), int> amounts = [];

    public ArvParamMaster? ArvParamMaster => arvParamMaster;

    public CharacterParamMaster? CharacterParamMaster => characterParamMaster;

    public IReadOnlyList<PassiveSkillData> PassiveSkillData => passiveSkillData;

    public int SumHp => Sum(ESkillType.MaxHp);

    public int SumAttackValue => Sum(ESkillType.Attack);

    public int SumDefenceValue => Sum(ESkillType.Defense);

    public int SumAgilityValue => Sum(ESkillType.Agility);

    public int SumBlowPowerRatioValue => Sum(ESkillType.BlowPower);

    public int SumSlashPowerRatioValue => Sum(ESkillType.SlashPower);

    public int SumShootPowerRatio => Sum(ESkillType.ShootPower);

    public int SumBombPowerRatio => Sum(ESkillType.BombPower);

    public int SumCriticalDamageRatio => Sum(ESkillType.CriticalDamageRatio);

    public int SumCriticalHitRatio => Sum(ESkillType.CriticalChance);

    public int MultiplicationHp => Multiplier(ESkillType.MaxHp);

    public int MultiplicationAttack => Multiplier(ESkillType.Attack);

    public int MultiplicationDefence => Multiplier(ESkillType.Defense);

    public int MultiplicationAgility => Multiplier(ESkillType.Agility);

    public int MultiplicationBlowPowerRatio => Multiplier(ESkillType.BlowPower);

    public int MultiplicationSlashPowerRatio => Multiplier(ESkillType.SlashPower);

    public int MultiplicationShootPowerRatio => Multiplier(ESkillType.ShootPower);

    public int MultiplicationBombPowerRatio => Multiplier(ESkillType.BombPower);

    public int MultiplicationCriticalDamageRatio => Multiplier(ESkillType.CriticalDamageRatio);

    public int MultiplicationCriticalHitRatio => Multiplier(ESkillType.CriticalChance);

    public void Clear() => amounts.Clear();

    /// <summary>Counts a passive status, unless it depends on a condition, which only a battle can meet.</summary>
    public void ApplyData(int statusEffectId)
    {
        var master = (source ?? UnitSource.Current).Master;
        var status = master.PassiveStatusEffectMasterTable.FindByPassiveStatusEffectId(statusEffectId);
        var define = master.StatusEffectDefineMasterTable.FindByStatusEffectId(status.StatusEffectDefineId);
        var key = ((ESkillType)define.EffectType, define.IsMultiplier);
        if (status is { ConditionType_1: 0, ConditionType_2: 0 })
            amounts[key] =
                amounts.GetValueOrDefault(key) + (define.IsBuff ? status.StatusEffectValue : -status.StatusEffectValue);
    }

    /// <summary>A stat with its flat statuses, and then the rounded-up share that its multipliers add.</summary>
    public int Raise(ESkillType stat, int value) => value + Sum(stat) + Share(stat, value + Sum(stat));

    /// <summary>The same for defence, which keeps its fraction.</summary>
    public float RaiseDefence(float value) =>
        value + SumDefenceValue + Share(ESkillType.Defense, value + SumDefenceValue);

    int Share(ESkillType stat, float value) => ParameterCalculation.Ceil(Multiplier(stat) / 10000f * value);

    int Sum(ESkillType stat) => amounts.GetValueOrDefault((stat, false));

    /// <summary>In ten-thousandths.</summary>
    int Multiplier(ESkillType stat) => amounts.GetValueOrDefault((stat, true));
}

public static class StatusEffectParameterCalculator
{
    /// <summary>Adds the statuses of every slot's skills to the slots that they reach. The caller clears the slots first.</summary>
    public static void ApplyPassiveSkill(IReadOnlyList<StatusEffectParameterData> slots)
    {
        var deck = new DeckConditions(
            slots.Select(slot => slot.ArvParamMaster),
            slots.Select(slot => slot.CharacterParamMaster)
        );
        foreach (var (index, slot) in slots.Index())
        foreach (var effect in slot.PassiveSkillData.SelectMany(skill => skill.Effects))
            ApplyPassiveSkillEffectData(deck, effect, slots, index);
    }

    public static void ApplyPassiveSkillEffectData(
        DeckConditions deck,
        PassiveSkillEffectData effect,
        IReadOnlyList<StatusEffectParameterData> slots,
        int activeIndex
    )
    {
        if (effect.SkillEffectType != EPassiveSkillEffectType.PassiveStatus || !deck.Triggers(effect))
            return;
        foreach (var (index, slot) in slots.Index())
            if (
                effect.ReachesDeckSlot(isOwn: index == activeIndex)
                && DeckConditions.Admits(effect, slot.ArvParamMaster, slot.CharacterParamMaster)
            )
                slot.ApplyData(effect.CustomizeValue_1);
    }
}
