namespace Velmar.Battles;

public static partial class StatusEffectCalculator
{
    /// <summary>Whether an effect's amount is the negative of its master value. The tables hold only magnitudes.</summary>
    public static bool IsMinusValue(ESkillType skillType, bool isBuff) =>
        !isBuff
        && (int)skillType switch
        {
            (>= 0 and <= 5)
            or 7
            or 8
            or (>= 11 and <= 39)
            or (>= 42 and <= 46)
            or 102
            or 103
            or 109
            or 116
            or 136
            or 142 => true,
            not (147 or 148) when Enum.IsDefined(skillType) => false,
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skillType, null),
        };
}
