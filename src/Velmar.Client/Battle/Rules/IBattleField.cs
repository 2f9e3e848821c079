namespace Velmar.Battles;

/// <summary>
/// What the rules ask of the field that shows the battle: where units stand and wait, and the looping visuals of their
/// statuses. The battle screen's 3D view is the field; a battle without views has none, and the rules then show
/// nothing.
/// </summary>
public interface IBattleField
{
    /// <summary>Puts in the layout for a wave of this many enemies.</summary>
    void UpdateLayout(int enemiesCount);

    /// <summary>Where a unit at the position stands: its pose in the current layout, if there is one.</summary>
    Node? PoseNode(EUnitPosition position);

    /// <summary>Where hidden unit models wait.</summary>
    Node HiddenObjectsContainer { get; }

    /// <summary>Moves the pose of a player who stands alone against a ranged single attack to that attack's spot.</summary>
    void StandAloneForRangedAttack(EUnitPosition position);

    /// <summary>Moves a player's model and hit point aside for the camera of a multi-hit, or back.</summary>
    void OffsetForMultiHit(EUnitPosition position, Node? model, bool isOffsetPosition);

    void PlayStatusEffects(EUnitPosition position);

    void StopStatusEffects(EUnitPosition position);

    void HideStatusEffects(EUnitPosition position);

    /// <summary>
    /// Shows on the unit the barrier that a unit at the giver's position gave it: the one against attacks, or the one
    /// against damage.
    /// </summary>
    void ShowBarrier(ArvInstanceData unit, EUnitPosition giver, bool againstDamage);
}

/// <summary>The HUD's unit panels, as the roster places units and takes them out.</summary>
public interface IUnitPanels
{
    Task CreateArvUi(EUnitPosition position);

    /// <summary>Removes whatever panel stands at the position.</summary>
    void RemoveEnemyUi(EUnitPosition position);
}
