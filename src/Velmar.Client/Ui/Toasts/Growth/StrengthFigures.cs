namespace Velmar.Toast;

/// <summary>A unit's level, combat power and rows of figures at one moment, for an enhancement's toast to compare.</summary>
public readonly record struct StrengthFigures(int Level, float CombatPower, float[] Stats);
