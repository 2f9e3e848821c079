namespace Velmar.Dungeons;

/// <summary>The state of a floor in the player's run of a dungeon.</summary>
public enum DungeonFloorStatus
{
    NotRelease = 0,
    NotClear = 1,
    Cleared = 2,
}
