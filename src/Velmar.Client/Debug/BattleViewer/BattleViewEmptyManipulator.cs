using Velmar.Battles;

namespace Velmar.Tests;

/// <summary>
/// The battle viewer's script hook: no story, tutorial or test script steers the battle. Every hook answers at once
/// with the neutral answer, and nothing is recorded, saved or restored: its steps and commands come from the viewer's own
/// loop and panels.
/// </summary>
public sealed class BattleViewEmptyManipulator : NeutralBattleManipulator;
