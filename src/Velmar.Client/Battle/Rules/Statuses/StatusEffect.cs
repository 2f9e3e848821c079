using System.Globalization;
using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A timed buff, debuff or special state on one unit. Its constructor fields never change; only the four reactive values,
/// <see cref="IsMultiTargetType"/> and <see cref="IsNoEffect"/> do. Two effects are equal when their constructor fields are.
/// </summary>
public class StatusEffect : IEquatable<StatusEffect>
{
    public const int Infinite = int.MaxValue;

    protected readonly int statusEffectMasterId;
    protected readonly int statusEffectDefineMasterId;
    protected readonly ESkillType skillType;
    protected readonly int lineage;
    protected readonly int amount;
    protected readonly bool isMultiplier;
    protected readonly bool isBuff;
    protected readonly int turn;
    protected readonly EStatusEffectDuplicate duplicate;
    protected readonly string name;
    protected readonly string detail;
    protected readonly bool canDispel;
    protected readonly int customizeValue_1;
    protected readonly int customizeValue_2;
    protected readonly int customizeValue_3;

    /// <summary>The skill that gave it selects several targets.</summary>
    public bool IsMultiTargetType;

    public readonly ReactiveProperty<int> ProgressTurn = new(0);
    public readonly ReactiveProperty<int> UseCount = new(0);
    public readonly ReactiveProperty<int> SaveValue_1 = new(0);
    public readonly ReactiveProperty<int> SaveValue_2 = new(0);

    public StatusEffect(
        int statusEffectMasterId,
        int statusEffectDefineMasterId,
        ESkillType skillType,
        int lineage,
        int amount,
        bool isMultiplier,
        bool isBuff,
        int turn,
        EStatusEffectDuplicate duplicate,
        string name,
        string detail,
        bool canDispel,
        int customizeValue_1,
        int customizeValue_2,
        int customizeValue_3,
        EUnitPosition givePosition,
        EUnitPosition targetPosition
    )
    {
        this.statusEffectMasterId = statusEffectMasterId;
        this.statusEffectDefineMasterId = statusEffectDefineMasterId;
        this.skillType = skillType;
        this.lineage = lineage;
        this.amount = amount;
        this.isMultiplier = isMultiplier;
        this.isBuff = isBuff;
        this.turn = turn;
        this.duplicate = duplicate;
        this.name = name;
        this.detail = detail;
        this.canDispel = canDispel;
        this.customizeValue_1 = customizeValue_1;
        this.customizeValue_2 = customizeValue_2;
        this.customizeValue_3 = customizeValue_3;
        GivePosition = givePosition;
        TargetPosition = targetPosition;
        IsInfinite = turn == Infinite;
    }

    /// <summary>The effect of a row of either table, on the terms of its define. A turn count of 0 means without end.</summary>
    protected StatusEffect(int effectId, IStatusEffectRow row, int turn, EUnitPosition give, EUnitPosition target)
        : this(effectId, row, DefineOf(row), turn, give, target) { }

    StatusEffect(
        int effectId,
        IStatusEffectRow row,
        StatusEffectDefineMaster define,
        int turn,
        EUnitPosition give,
        EUnitPosition target
    )
        : this(
            effectId,
            define.StatusEffectId,
            (ESkillType)define.EffectType,
            define.Lineage,
            SignedAmount(row.StatusEffectValue, (ESkillType)define.EffectType, define.IsBuff),
            define.IsMultiplier,
            define.IsBuff,
            turn == 0 ? Infinite : turn,
            (EStatusEffectDuplicate)define.Duplicated,
            GetText<StatusEffectNameText>(row.NameTextKey),
            GetText<StatusEffectDetailText>(row.DetailTextKey),
            row.CanDispel,
            row.CustomizeValue_1,
            row.CustomizeValue_2,
            row.CustomizeValue_3,
            give,
            target
        ) { }

    public int StatusEffectMasterId => statusEffectMasterId;

    public int StatusEffectDefineMasterId => statusEffectDefineMasterId;

    public ESkillType SkillType => skillType;

    public int Lineage => lineage;

    /// <summary>Negative for a debuff of a kind that lowers a value.</summary>
    public int Amount => amount;

    /// <summary>The amount is a ratio of a base value, in ten-thousandths.</summary>
    public bool IsMultiplier => isMultiplier;

    public bool IsBuff => isBuff;

    /// <summary>Whole turns; <see cref="Infinite"/> never ends by time.</summary>
    public int Turn => turn;

    public EStatusEffectDuplicate Duplicate => duplicate;

    public string Name => name;

    public string Detail => detail;

    public bool CanDispel => canDispel;

    public int CustomizeValue_1 => customizeValue_1;

    public int CustomizeValue_2 => customizeValue_2;

    public int CustomizeValue_3 => customizeValue_3;

    public EUnitPosition GivePosition { get; }

    public EUnitPosition TargetPosition { get; }

    /// <summary>Given, but did not take hold.</summary>
    public bool IsNoEffect { get; set; }

    public bool IsInfinite { get; }

    /// <summary>The effect of a status effect row, or null for id 0. A turn count of 0 means without end.</summary>
    public static StatusEffect? Create(
        int effectId,
        int turn,
        EUnitPosition givePosition,
        EUnitPosition targetPosition
    ) =>
        effectId == 0
            ? null
            : new StatusEffect(
                effectId,
                DatabaseManager.Instance.StatusEffectMasterTable.FindByStatusEffectId(effectId),
                turn,
                givePosition,
                targetPosition
            );

    static StatusEffectDefineMaster DefineOf(IStatusEffectRow row) =>
        DatabaseManager.Instance.StatusEffectDefineMasterTable.FindByStatusEffectId(row.StatusEffectDefineId);

    /// <summary>The tables hold magnitudes; a debuff that lowers something stores its amount negated.</summary>
    static int SignedAmount(int value, ESkillType kind, bool isBuff) =>
        StatusEffectCalculator.IsMinusValue(kind, isBuff) ? -value : value;

    /// <summary>
    /// One effect given to several units of one side by one giver, which may be shown together. The master id does
    /// not count.
    /// </summary>
    public bool IsParallelPerformance(StatusEffect other) =>
        GivePosition == other.GivePosition
        && TargetPosition != other.TargetPosition
        && TargetPosition.IsPlayer() == other.TargetPosition.IsPlayer()
        && HasSameTerms(other);

    /// <summary>Whether the two effects do the same thing for as long, whoever gave them to whom.</summary>
    bool HasSameTerms(StatusEffect other) =>
        statusEffectDefineMasterId == other.statusEffectDefineMasterId
        && skillType == other.skillType
        && lineage == other.lineage
        && amount == other.amount
        && isMultiplier == other.isMultiplier
        && isBuff == other.isBuff
        && turn == other.turn
        && duplicate == other.duplicate
        && name == other.name
        && detail == other.detail
        && canDispel == other.canDispel
        && customizeValue_1 == other.customizeValue_1
        && customizeValue_2 == other.customizeValue_2
        && customizeValue_3 == other.customizeValue_3;

    public EUnitStatus CharacterStatus() => skillType.ToStatus(amount);

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[StatusEffect] {0} >> {1} ({2}, {3} turns)",
            skillType,
            TargetPosition,
            amount,
            turn
        );

    /// <summary>Releases what the effect holds; a plain effect holds nothing.</summary>
    public virtual void Release() { }

    public virtual bool Equals(StatusEffect? other) =>
        other is not null
        && statusEffectMasterId == other.statusEffectMasterId
        && HasSameTerms(other)
        && GivePosition == other.GivePosition
        && TargetPosition == other.TargetPosition;

    public override bool Equals(object? obj) => obj is StatusEffect other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(statusEffectMasterId, skillType, amount, turn, TargetPosition);

    public static bool operator ==(StatusEffect? a, StatusEffect? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(StatusEffect? a, StatusEffect? b) => !(a == b);
}
