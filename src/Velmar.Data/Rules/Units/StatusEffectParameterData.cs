/*
 * Collects what passive skills add to the stats of each slot in a deck, then works those amounts
 * into the stats. Each slot holds one table of totals, keyed by stat and by flat or multiplier.
 * ApplyPassiveSkill walks the effects of every slot's skills, checks them against the deck as a
 * whole and then against each slot, and has the reached slots add the status through ApplyData.
 * Only after that pass do the Raise methods give full results, because they read the totals as
 * they stand. Totals build up across passes, so a slot must be cleared before it is counted again.
 */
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
    /// <summary>
    /// A missing key reads as 0, so a slot that no status has reached leaves its stats unchanged.
    /// </summary>
    readonly Dictionary<(ESkillType Stat, bool IsMultiplier), int> amounts = [];

    public ArvParamMaster? ArvParamMaster => arvParamMaster;

    public CharacterParamMaster? CharacterParamMaster => characterParamMaster;

    public IReadOnlyList<PassiveSkillData> PassiveSkillData => passiveSkillData;

    /// <summary>
    /// Setting this replaces the flat total, while ApplyData adds to it: set to 100, then given a
    /// buff of 20, it reads 120. The multiplier for the same stat is a separate entry and stays as
    /// it was. The other properties follow the same pattern.
    /// </summary>
    public int SumHp
    {
        get => Sum(ESkillType.MaxHp);
        set => amounts[(ESkillType.MaxHp, false)] = value;
    }

    public int SumAttackValue
    {
        get => Sum(ESkillType.Attack);
        set => amounts[(ESkillType.Attack, false)] = value;
    }

    public int SumDefenceValue
    {
        get => Sum(ESkillType.Defense);
        set => amounts[(ESkillType.Defense, false)] = value;
    }

    public int SumAgilityValue
    {
        get => Sum(ESkillType.Agility);
        set => amounts[(ESkillType.Agility, false)] = value;
    }

    /// <summary>
    /// Despite the ratio in its name, this is the flat entry, added to the stat as it is;
    /// MultiplicationBlowPowerRatio holds the scaling one.
    /// </summary>
    public int SumBlowPowerRatioValue
    {
        get => Sum(ESkillType.BlowPower);
        set => amounts[(ESkillType.BlowPower, false)] = value;
    }

    public int SumSlashPowerRatioValue
    {
        get => Sum(ESkillType.SlashPower);
        set => amounts[(ESkillType.SlashPower, false)] = value;
    }

    public int SumShootPowerRatio
    {
        get => Sum(ESkillType.ShootPower);
        set => amounts[(ESkillType.ShootPower, false)] = value;
    }

    public int SumBombPowerRatio
    {
        get => Sum(ESkillType.BombPower);
        set => amounts[(ESkillType.BombPower, false)] = value;
    }

    public int SumCriticalDamageRatio
    {
        get => Sum(ESkillType.CriticalDamageRatio);
        set => amounts[(ESkillType.CriticalDamageRatio, false)] = value;
    }

    public int SumCriticalHitRatio
    {
        get => Sum(ESkillType.CriticalChance);
        set => amounts[(ESkillType.CriticalChance, false)] = value;
    }

    /// <summary>
    /// Multipliers add up and do not compound: statuses of 500 and 1000 make 1500, which is 15% of
    /// the stat.
    /// </summary>
    public int MultiplicationHp
    {
        get => Multiplier(ESkillType.MaxHp);
        set => amounts[(ESkillType.MaxHp, true)] = value;
    }

    public int MultiplicationAttack
    {
        get => Multiplier(ESkillType.Attack);
        set => amounts[(ESkillType.Attack, true)] = value;
    }

    public int MultiplicationDefence
    {
        get => Multiplier(ESkillType.Defense);
        set => amounts[(ESkillType.Defense, true)] = value;
    }

    public int MultiplicationAgility
    {
        get => Multiplier(ESkillType.Agility);
        set => amounts[(ESkillType.Agility, true)] = value;
    }

    public int MultiplicationBlowPowerRatio
    {
        get => Multiplier(ESkillType.BlowPower);
        set => amounts[(ESkillType.BlowPower, true)] = value;
    }

    public int MultiplicationSlashPowerRatio
    {
        get => Multiplier(ESkillType.SlashPower);
        set => amounts[(ESkillType.SlashPower, true)] = value;
    }

    public int MultiplicationShootPowerRatio
    {
        get => Multiplier(ESkillType.ShootPower);
        set => amounts[(ESkillType.ShootPower, true)] = value;
    }

    public int MultiplicationBombPowerRatio
    {
        get => Multiplier(ESkillType.BombPower);
        set => amounts[(ESkillType.BombPower, true)] = value;
    }

    public int MultiplicationCriticalDamageRatio
    {
        get => Multiplier(ESkillType.CriticalDamageRatio);
        set => amounts[(ESkillType.CriticalDamageRatio, true)] = value;
    }

    public int MultiplicationCriticalHitRatio
    {
        get => Multiplier(ESkillType.CriticalChance);
        set => amounts[(ESkillType.CriticalChance, true)] = value;
    }

    /// <summary>
    /// Drops flat and multiplier totals alike, including those written through the setters; the
    /// masters and the skills remain.
    /// </summary>
    public void Clear() => amounts.Clear();

    /// <summary>Counts a passive status, unless it depends on a condition, which only a battle can meet.</summary>
    public void ApplyData(int statusEffectId)
    {
        var master = (source ?? UnitSource.Current).Master;
        var status = master.PassiveStatusEffectMasterTable.FindByPassiveStatusEffectId(statusEffectId);
        var define = master.StatusEffectDefineMasterTable.FindByStatusEffectId(status.StatusEffectDefineId);
        // The definition picks the stat and the kind of total, while the status row supplies the
        // conditions and the amount. An amount that is not a buff is subtracted, so a total can
        // fall below 0.
        var key = ((ESkillType)define.EffectType, define.IsMultiplier);
        if (status is { ConditionType_1: 0, ConditionType_2: 0 })
            amounts[key] =
                amounts.GetValueOrDefault(key) + (define.IsBuff ? status.StatusEffectValue : -status.StatusEffectValue);
    }

    internal int Sum(ESkillType stat) => amounts.GetValueOrDefault((stat, false));

    /// <summary>In ten-thousandths.</summary>
    internal int Multiplier(ESkillType stat) => amounts.GetValueOrDefault((stat, true));
}

/// <summary>How a slot's status sums and multipliers enter its stats.</summary>
public static class StatusEffectShares
{
    /// <summary>
    /// Flat amounts go in first, so multipliers scale them too. With a stat of 1000, a flat 50 and
    /// a multiplier of 1500, the base is 1050 and the share 157.5: Raise gives 1208, RaiseUnrounded
    /// 1207.5.
    /// </summary>
    extension(StatusEffectParameterData statuses)
    {
        /// <summary>A stat with its flat statuses, and then the rounded-up share that its multipliers add.</summary>
        public int Raise(ESkillType stat, int value) =>
            value + statuses.Sum(stat) + statuses.Share(stat, value + statuses.Sum(stat));

        /// <summary>A stat with its flat statuses and the whole share that its multipliers add, nothing rounded.</summary>
        public float RaiseUnrounded(ESkillType stat, int value) =>
            value + statuses.Sum(stat) + statuses.Multiplier(stat) / 10000f * (value + statuses.Sum(stat));

        /// <summary>The same for defence, which keeps its fraction.</summary>
        public float RaiseDefence(float value) =>
            value + statuses.SumDefenceValue + statuses.Share(ESkillType.Defense, value + statuses.SumDefenceValue);

        // Dividing by a float matters, since whole-number division would turn any multiplier under
        // 10000 into 0. Only the share is rounded, which is how RaiseDefence keeps the fraction of
        // its own value.
        int Share(ESkillType stat, float value) =>
            ParameterCalculation.Ceil(statuses.Multiplier(stat) / 10000f * value);
    }
}

public static class StatusEffectParameterCalculator
{
    /// <summary>Adds the statuses of every slot's skills to the slots that they reach. The caller clears the slots first.</summary>
    public static void ApplyPassiveSkill(IReadOnlyList<StatusEffectParameterData> slots)
    {
        // Deck conditions see the masters of all the slots, not just the one whose skill is being
        // applied.
        var deck = new DeckConditions(
            slots.Select(slot => slot.ArvParamMaster),
            slots.Select(slot => slot.CharacterParamMaster)
        );
        // The index tells the effect's owner from the other slots. Slot order does not change the
        // totals, because applying an effect only adds and no check here reads the totals.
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
        // The trigger is tested once for the whole deck, before any slot is looked at; if it
        // fails, no slot receives the status.
        if (effect.SkillEffectType != EPassiveSkillEffectType.PassiveStatus || !deck.Triggers(effect))
            return;
        // A slot must be both within the effect's reach, which depends on whether it is the
        // owner's, and admitted by its own Arv and pilot. For this effect type CustomizeValue_1 is
        // the id of the passive status to count.
        foreach (var (index, slot) in slots.Index())
            if (
                effect.ReachesDeckSlot(isOwn: index == activeIndex)
                && DeckConditions.Admits(effect, slot.ArvParamMaster, slot.CharacterParamMaster)
            )
                slot.ApplyData(effect.CustomizeValue_1);
    }
}
