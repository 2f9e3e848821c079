using Velmar.Database.Battles;

namespace Velmar.Battles;

/// <summary>How much a unit resists one behaviour of status effects.</summary>
/// <param name="Value">Resistance in percent.</param>
public readonly record struct StatusEffectResistanceData(int StatusEffectDefineId, bool IsInvalid, int Value)
{
    /// <summary>A row of an enemy's resistance group; type 0 makes the unit immune.</summary>
    public StatusEffectResistanceData(StatusEffectResistanceMaster row)
        : this(row.TargetStatusEffectDefineId, row.Type == 0, row.Value) { }
}
