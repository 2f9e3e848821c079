namespace Velmar.Battles;

/// <summary>
/// The unit that stands at the support position. Only a battle set up by hand brings one: it waits off the field
/// until the player calls it in, acts once, and leaves.
/// </summary>
public static class SupportUnits
{
    /// <summary>The player's units in order, then the support unit when there is one.</summary>
    public static IEnumerable<IBattleUnit> PlayerSideUnits(this IBattleData data) =>
        data.SupportUnit is { } support
            ? data.PlayerUnits.OfType<IBattleUnit>().Append(support)
            : data.PlayerUnits.OfType<IBattleUnit>();
}
