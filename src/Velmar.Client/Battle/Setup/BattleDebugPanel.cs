namespace Velmar.Battles;

/// <summary>The battle's optional debug panel.</summary>
public partial class BattleDebugPanel : Component;
