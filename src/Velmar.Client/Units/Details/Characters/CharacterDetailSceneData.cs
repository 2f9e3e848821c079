using Velmar.ScenecardEquipment;

namespace Velmar.CharacterDetails;

/// <summary>How the pilot details screen shows its pilot.</summary>
public enum CharacterDetailsSceneType
{
    Normal,

    /// <summary>A pilot not yet owned, with the pieces that release it.</summary>
    Release,
    FixedInitialStatus,
    FixedMaxStatus,
}

/// <summary>How the pilot details screen is opened: which pilot, and how it is shown.</summary>
public sealed record CharacterDetailSceneData
{
    /// <summary>As the player holds the pilot, or at a fixed status.</summary>
    public CharacterDetailsSceneType SceneType { get; init; }

    /// <summary>The pilot's full character id, which the screen holds in 32 bits.</summary>
    public long CharacterId { get; init; }

    /// <summary>An equipment store that an opener may hand over; the screen builds its own from the player's data.</summary>
    public IScenecardEquipmentRepository? ScenecardEquipmentRepository { get; set; }

    public static CharacterDetailSceneData Create(long id, CharacterDetailsSceneType sceneType) =>
        new() { CharacterId = id, SceneType = sceneType };
}

/// <summary>What the pilot details screen tells the screen it returns to.</summary>
public sealed record CharacterDetailsBackSceneData(bool NeedRefresh)
{
    public static CharacterDetailsBackSceneData Create(bool needRefresh) => new(needRefresh);
}
