namespace Velmar.Battles;

/// <summary>The battle's main loop: it advances waves, turns and actions, and owns the context of the battle.</summary>
public partial class BattleLoopManager;
