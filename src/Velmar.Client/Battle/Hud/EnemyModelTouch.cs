namespace Velmar.Battles;

/// <summary>
/// Lets a tap on an enemy's model choose it, as a tap on its name plate does. It lies behind the HUD over the whole
/// field, and takes a touch only where the ray from the battle's camera through it meets an enemy.
/// </summary>
sealed class EnemyModelTouch : Component, IPressHandler, IHitFilter
{
    /// <summary>The plate of the nearest enemy whose model is under the point of the screen, if any.</summary>
    public Func<Vector2, EnemyUnitUiPresenter?> PlateAt { get; set; } = _ => null;

    public bool TakesHitAt(Vector2 screenPoint) => PlateAt(screenPoint) is not null;

    public void OnClick(PointerEvent pointer) => PlateAt(pointer.Position)?.Choose();
}
