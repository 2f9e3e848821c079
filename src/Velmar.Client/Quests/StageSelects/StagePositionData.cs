namespace Velmar.Quests.StageSelects;

/// <summary>Where the icons of one episode's stages lie on its map, in ascending quest id.</summary>
[DataAsset]
public sealed class StagePositionData
{
    public const string PathFormat = "Views/Quests/StageIconPositioningData/Map_{0}";

    public Vector2[] Position = [];

    /// <summary>No icon lies further right.</summary>
    public float MaxX = 2600;

    /// <summary>Holds every x to the map, as an author's edit must be; y stays.</summary>
    public void OnValidate()
    {
        for (var index = 0; index < Position.Length; index++)
            Position[index].X = Math.Clamp(Position[index].X, 0, MaxX);
    }
}
