using Velmar.Battles;

namespace Velmar.Timelines;

/// <summary>What the custom timeline tracks learn about the battle while a timeline plays.</summary>
public sealed partial class TimelineContext
{
    public static TimelineContext Instance { get; } = new();

    public BattleLocator? Locator { get; set; }

    /// <summary>The weapon type of the attacker of the timeline being played.</summary>
    public WeaponType attackerWeaponType;
}
