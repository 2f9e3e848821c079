namespace Velmar.Dungeons;

/// <summary>What the dungeon top hands back to the screen before it.</summary>
/// <param name="IsEnableDungeonRewardBadge">False once the day's reward has been shown.</param>
public sealed record DungeonTopBackSceneData(bool IsEnableDungeonRewardBadge);
