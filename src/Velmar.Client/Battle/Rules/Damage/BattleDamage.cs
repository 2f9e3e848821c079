/*
 * Holds one hit's computed numbers and flags behind get-only properties. BattleDamageCalculator
 * fills it through the constructor once the hit and its pursuits are worked out, and only the
 * combined compatibility is derived here. Logs keeps the caller's list by reference, so entries
 * added to that list later show up here too, and record equality compares the list by reference,
 * not by content.
 */
using System.Globalization;
using System.Text;

namespace Velmar.Battles;

/// <summary>The outcome of one hit, computed before it is shown.</summary>
public readonly record struct BattleDamage
{
    public BattleDamage(
        EUnitPosition damagedUnit,
        int hpDamageAmount,
        bool isCritical,
        DamageHitType hitType,
        StatusEffect? guts,
        int pursuitDamage,
        ECompatibilityType compatibilityType,
        ECompatibilityType weaponCompatibilityType,
        EBarrierActivity barrierActivity,
        List<IBattleCommonLog> logs,
        string nonce,
        int barrierValue
    )
    {
        DamagedUnit = damagedUnit;
        HpDamageAmount = hpDamageAmount;
        IsCritical = isCritical;
        HitType = hitType;
        Guts = guts;
        CompatibilityType = compatibilityType;
        WeaponCompatibilityType = weaponCompatibilityType;
        // Derived here from the two single ratings so that it cannot disagree with them. A default
        // value skips this constructor.
        CombinedCompatibilityType = compatibilityType.CombineWithWeaponCompatibility(weaponCompatibilityType);
        PursuitDamage = pursuitDamage;
        BarrierActivity = barrierActivity;
        Logs = logs;
        Nonce = nonce;
        BarrierValue = barrierValue;
    }

    public EUnitPosition DamagedUnit { get; }

    /// <summary>After barrier and guts.</summary>
    public int HpDamageAmount { get; }

    /// <summary>
    /// The calculator sets this only for a clean hit: a critical that ends in a barrier is reported
    /// as false.
    /// </summary>
    public bool IsCritical { get; }

    public DamageHitType HitType { get; }

    /// <summary>The guts status that saved the target, if one did.</summary>
    public StatusEffect? Guts { get; }

    public ECompatibilityType CompatibilityType { get; }

    public ECompatibilityType WeaponCompatibilityType { get; }

    public ECombinedCompatibilityType CombinedCompatibilityType { get; }

    /// <summary>
    /// Kept apart from HpDamageAmount; the calculator takes the sum of both off the target's HP.
    /// </summary>
    public int PursuitDamage { get; }

    public EBarrierActivity BarrierActivity { get; }

    /// <summary>The log entries of the hit's pursuits.</summary>
    public List<IBattleCommonLog> Logs { get; }

    /// <summary>Shared by every hit of one attack.</summary>
    public string Nonce { get; }

    /// <summary>
    /// What the barrier took, capped at what it held: 300 for a hit of 450 on a barrier holding
    /// 300, and 0 when no barrier was struck.
    /// </summary>
    public int BarrierValue { get; }

    public override string ToString() =>
        new StringBuilder()
            .AppendLine(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}: {1} damage to {2}",
                    "BattleDamage",
                    HpDamageAmount,
                    DamagedUnit
                )
            )
            .AppendLine($"  Hit Type: {HitType}")
            .AppendLine($"  Type Compatibility: {CompatibilityType}")
            .AppendLine($"  Weapon Compatibility: {WeaponCompatibilityType}")
            .AppendLine($"  Critical: {IsCritical}")
            .Append($"  Guts activated: {Guts is not null}")
            .ToString();
}
