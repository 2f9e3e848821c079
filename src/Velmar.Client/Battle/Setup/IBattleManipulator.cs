namespace Velmar.Battles;

/// <summary>The hooks through which story and tutorial scripts steer a battle.</summary>
public partial interface IBattleManipulator;
