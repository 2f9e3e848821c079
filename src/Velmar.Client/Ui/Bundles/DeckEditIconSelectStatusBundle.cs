/*
 * Maps the status of a deck candidate to its plate and text colour through a switch over entries
 * given to the constructor.
 */
namespace Velmar.Bundles;

/// <summary>Where a candidate for a deck slot stands now.</summary>
public enum DeckEditIconSelectStatus
{
    Free,
    Selecting,
    CanSelectSetOtherSlot,
    CannotSelectSetOtherSlot,
}

/// <summary>
/// A null StatusSprite means that no plate is worn, as the table in SpriteTables has it for Free.
/// </summary>
public sealed record DeckEditIconSelectStatusData(Sprite? StatusSprite, Color TextColor);

/// <summary>The plate that a candidate wears in each status.</summary>
public sealed class DeckEditIconSelectStatusBundle(
    DeckEditIconSelectStatusData free,
    DeckEditIconSelectStatusData selecting,
    DeckEditIconSelectStatusData canSelectSetOtherSlot,
    DeckEditIconSelectStatusData cannotSelecctSetOtherSlot
)
{
    /// <summary>
    /// A new status needs a constructor parameter and an arm here, or asking for it throws.
    /// </summary>
    public DeckEditIconSelectStatusData GetData(DeckEditIconSelectStatus type) =>
        type switch
        {
            DeckEditIconSelectStatus.Free => free,
            DeckEditIconSelectStatus.Selecting => selecting,
            DeckEditIconSelectStatus.CanSelectSetOtherSlot => canSelectSetOtherSlot,
            DeckEditIconSelectStatus.CannotSelectSetOtherSlot => cannotSelecctSetOtherSlot,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
