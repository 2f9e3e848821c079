/*
 * Gives a status effect an on/off state that follows two conditions on the unit holding it.
 * CreatePassiveStatus reads the master row and builds the effect, and its constructor joins the
 * two condition flags into isActive. SetObserver then feeds the flags from the unit's calculation
 * HP and, for one kind of condition, from its buffs. Until it has run, IsActive stays false, even
 * when both conditions are of kind 0. The passive ratios of StatusEffectCalculator leave out
 * effects whose IsActive is false. After Release the effect cannot be bound again.
 */
using Velmar.Database;
using Velmar.Database.Skill;

namespace Velmar.Battles;

/// <summary>
/// A status effect that a passive skill keeps on a unit. It counts only while both of its conditions hold, which it
/// watches on the unit state it is bound to.
/// </summary>
public class PassiveStatusEffect : StatusEffect, IEquatable<PassiveStatusEffect>
{
    readonly int conditionType_1;
    readonly int conditionValue_1;
    readonly int conditionType_2;
    readonly int conditionValue_2;

    /// <summary>The passive that gave it has a trigger.</summary>
    public bool HaveTrigger { get; }

    public EPassiveSkillEffectType PassiveSkillType { get; }

    public string UniquePassiveString { get; }

    readonly ReactiveProperty<bool> isActive = new(false);
    readonly ReactiveProperty<bool> isActive_1 = new(false);
    readonly ReactiveProperty<bool> isActive_2 = new(false);
    readonly CompositeDisposable disposables = [];

    /// <summary>
    /// Takes finished values: turn and amount reach the base as they are, so an endless effect
    /// needs Infinite rather than 0, and a lowering debuff an amount already negative.
    /// </summary>
    public PassiveStatusEffect(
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
        int conditionType_1,
        int conditionValue_1,
        int conditionType_2,
        int conditionValue_2,
        int customizeValue_1,
        int customizeValue_2,
        int customizeValue_3,
        EUnitPosition givePosition,
        EUnitPosition targetPosition,
        EPassiveSkillEffectType passiveSkillType,
        bool haveTrigger,
        string uniquePassiveString
    )
        : base(
            statusEffectMasterId,
            statusEffectDefineMasterId,
            skillType,
            lineage,
            amount,
            isMultiplier,
            isBuff,
            turn,
            duplicate,
            name,
            detail,
            canDispel,
            customizeValue_1,
            customizeValue_2,
            customizeValue_3,
            givePosition,
            targetPosition
        )
    {
        (this.conditionType_1, this.conditionValue_1) = (conditionType_1, conditionValue_1);
        (this.conditionType_2, this.conditionValue_2) = (conditionType_2, conditionValue_2);
        (PassiveSkillType, HaveTrigger, UniquePassiveString) = (passiveSkillType, haveTrigger, uniquePassiveString);
        JoinConditions();
    }

    PassiveStatusEffect(
        int effectId,
        PassiveStatusEffectMaster row,
        int turn,
        EUnitPosition givePosition,
        EUnitPosition targetPosition,
        EPassiveSkillEffectType passiveSkillType,
        bool haveTrigger,
        string uniquePassiveString
    )
        : base(effectId, row, turn, givePosition, targetPosition)
    {
        (conditionType_1, conditionValue_1) = (row.ConditionType_1, row.ConditionValue_1);
        (conditionType_2, conditionValue_2) = (row.ConditionType_2, row.ConditionValue_2);
        (PassiveSkillType, HaveTrigger, UniquePassiveString) = (passiveSkillType, haveTrigger, uniquePassiveString);
        JoinConditions();
    }

    /// <summary>The effect counts while both conditions hold.</summary>
    void JoinConditions()
    {
        // A reactive property hands its present value to a new subscriber; Skip(1) drops that
        // starting false. Each flag reads the other's present value, so whichever turns true last
        // switches the effect on, and either turning false switches it off.
        isActive_1.Skip(1).Subscribe(value => isActive.Value = value && isActive_2.Value).AddTo(disposables);
        isActive_2.Skip(1).Subscribe(value => isActive.Value = value && isActive_1.Value).AddTo(disposables);
    }

    public int ConditionType_1 => conditionType_1;

    public int ConditionValue_1 => conditionValue_1;

    public int ConditionType_2 => conditionType_2;

    public int ConditionValue_2 => conditionValue_2;

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    /// <summary>The effect of a passive status row, or null for id 0. A turn count of 0 means without end.</summary>
    public static PassiveStatusEffect? CreatePassiveStatus(
        int effectId,
        int turn,
        EUnitPosition givePosition,
        EUnitPosition targetPosition,
        EPassiveSkillEffectType passiveSkillType,
        bool haveTrigger,
        string unique
    ) =>
        effectId == 0
            ? null
            : new PassiveStatusEffect(
                effectId,
                DatabaseManager.Instance.PassiveStatusEffectMasterTable.FindByPassiveStatusEffectId(effectId),
                turn,
                givePosition,
                targetPosition,
                passiveSkillType,
                haveTrigger,
                unique
            );

    /// <summary>Binds both conditions to the unit state it sits on. Every change of the calculation HP re-evaluates them.</summary>
    public void SetObserver(BattleUnitState state)
    {
        state
            .DamageCalculationHp.Subscribe(hp =>
            {
                // With a maximum of 20000 HP and a value of 5000 the share is 20000 * 5000 / 10000
                // = 10000: kind 1 holds from 10000 HP upwards, kind 2 from 10000 downwards, and
                // both at exactly 10000. Kind 0 holds at any HP.
                isActive_1.Value = HpCondition(conditionType_1, conditionValue_1, state, hp, ratio: true);
                // Here 5000 means 5000 HP. Kind 3 works only as the first condition; in this place
                // it gives false, as an unknown kind does, and the effect stays inactive.
                isActive_2.Value = HpCondition(conditionType_2, conditionValue_2, state, hp, ratio: false);
            })
            .AddTo(disposables);
        // For this kind the HP callback only writes back the value isActive_1 already has, so the
        // buffs alone decide the flag.
        if (conditionType_1 == BuffCondition)
        {
            isActive_1.Value = HoldsBuff(state);
            // An added buff is enough to set the flag and a debuff leaves it as it was. A removal
            // needs a new look at the list, since another buff may remain.
            state.StatusAdded.Subscribe(added => isActive_1.Value |= added.IsBuff).AddTo(disposables);
            state.StatusRemoved.Subscribe(_ => isActive_1.Value = HoldsBuff(state)).AddTo(disposables);
        }
    }

    const int BuffCondition = 3;

    static bool HoldsBuff(BattleUnitState state) => state.CurrentStatuses.Any(status => status.IsBuff);

    /// <summary>The first condition compares with a share of the maximum; the second with HP itself.</summary>
    bool HpCondition(int kind, int value, BattleUnitState state, int hp, bool ratio) =>
        kind switch
        {
            0 => true,
            1 => ratio ? state.CurrentMaxHp.CurrentValue * value / 10000f <= hp : hp >= value,
            2 => ratio ? state.CurrentMaxHp.CurrentValue * value / 10000f >= hp : hp <= value,
            BuffCondition when ratio => isActive_1.Value,
            _ => false,
        };

    public override void Release()
    {
        // The subscriptions go first, so that no later HP or status change writes to a property
        // already disposed.
        disposables.Dispose();
        isActive.Dispose();
        isActive_1.Dispose();
        isActive_2.Dispose();
    }

    /// <summary>
    /// The base comparison is false for null, so the fields after it can be read without a check.
    /// HaveTrigger and UniquePassiveString are not compared: effects that differ only there are
    /// equal.
    /// </summary>
    public bool Equals(PassiveStatusEffect? other) =>
        base.Equals(other)
        && conditionType_1 == other.conditionType_1
        && conditionValue_1 == other.conditionValue_1
        && conditionType_2 == other.conditionType_2
        && conditionValue_2 == other.conditionValue_2
        && PassiveSkillType == other.PassiveSkillType;

    /// <summary>
    /// Against a plain status effect only the base fields count, which is also the answer the plain
    /// effect gives about this one.
    /// </summary>
    public override bool Equals(StatusEffect? other) =>
        other is PassiveStatusEffect passive ? Equals(passive) : other is not null && base.Equals(other);

    public override bool Equals(object? obj) => obj is StatusEffect other && Equals(other);

    /// <summary>
    /// The base hash uses only fields that the base equality compares, so equal effects get equal
    /// hashes.
    /// </summary>
    public override int GetHashCode() => base.GetHashCode();

    public static bool operator ==(PassiveStatusEffect? left, PassiveStatusEffect? right) =>
        left is null ? right is null : left.Equals(right);

    public static bool operator !=(PassiveStatusEffect? left, PassiveStatusEffect? right) => !(left == right);
}
