namespace Velmar.Battles;

/// <summary>How much a unit resists one behaviour of status effects.</summary>
/// <param name="Value">Resistance in percent.</param>
public readonly record struct StatusEffectResistanceData(int StatusEffectDefineId, bool IsInvalid, int Value);
