namespace Velmar.Apis.Dungeon.Scenecard;

/// <summary>Lets the server choose a pilot's scene cards for the dungeon.</summary>
[Request("dungeon/scenecard/recommend")]
public sealed partial class DungeonScenecardRecommendRequest(int targetCharacterId);
