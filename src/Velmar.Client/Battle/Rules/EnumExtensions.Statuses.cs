namespace Velmar.Battles;

public static partial class EnumExtensions
{
    const int FullResistance = 10_000;

    static readonly Dictionary<ESkillType, (EUnitStatus Raised, EUnitStatus Lowered)> statuses =
        Enum.GetValues<ESkillType>().ToDictionary(kind => kind, StatusesOf);

    /// <summary>What an effect of this kind counts as on screen. The amount's sign picks among a kind's two statuses.</summary>
    public static EUnitStatus ToStatus(this ESkillType skillType, int amount) =>
        !statuses.TryGetValue(skillType, out var pair)
            ? throw new InvalidOperationException(
                string.Format("Cannot convert ESkillType.{0} to ECharacterStatus", skillType)
            )
        : skillType == ESkillType.StatusEffectDebuffResist && amount >= FullResistance
            ? EUnitStatus.WeakStatusEffectInvalid
        : amount < 0 ? pair.Lowered
        : pair.Raised;

    /// <summary>Most kinds have a status of their own name, or a pair that ends in Up and Down.</summary>
    static (EUnitStatus, EUnitStatus) StatusesOf(ESkillType kind) =>
        kind switch
        {
            ESkillType.CriticalDamageRatio => StatusesOf(ESkillType.CriticalDamage),
            ESkillType.ActionStartRage => (EUnitStatus.RageIncrease, EUnitStatus.RageDecrease),
            ESkillType.AttackBarrier => Both(EUnitStatus.DamageInvalid),
            ESkillType.LowHpPowerUp => Both(EUnitStatus.RowHpPowerUp),
            ESkillType.HpFixedDamage => Both(EUnitStatus.FixedDamageHp),
            _ when Enum.TryParse<EUnitStatus>($"{kind}Up", ignoreCase: true, out var raised) => (raised, raised + 1),
            _ => Both(Enum.Parse<EUnitStatus>($"{kind}", ignoreCase: true)),
        };

    static (EUnitStatus, EUnitStatus) Both(EUnitStatus status) => (status, status);
}
