namespace Velmar.Battles;

/// <summary>
/// The battle's conversions of single-precision values to integers. Out of range (infinity, NaN) they give
/// int.MinValue, as the battle's reference arithmetic does, where .NET would saturate.
/// </summary>
public static class BattleArithmetic
{
    public static int ToInt(float value) => value is >= -2147483648f and < 2147483648f ? (int)value : int.MinValue;

    public static int FloorToInt(float value) => ToInt(MathF.Floor(value));

    public static int CeilToInt(float value) => ToInt(MathF.Ceiling(value));

    /// <summary>Rounds toward zero.</summary>
    public static int TruncateToInt(float value) => ToInt(MathF.Truncate(value));
}
