using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>One chained hit. The damage calculation does not chain hits, so nothing makes one yet.</summary>
public readonly record struct BattleChainDamage(EUnitPosition Target, int HpDamageAmount, bool IsCritical);
