using Velmar.ScenecardEquipment;

namespace Velmar.Units;

/// <summary>How the pilot details screen is opened: which pilot, and how it is shown.</summary>
public sealed record CharacterDetailSceneData
{
    public enum CharacterDetailsSceneType
    {
        Normal,

        /// <summary>A pilot not yet owned, with the pieces that release it.</summary>
        Release,
        FixedInitialStatus,
        FixedMaxStatus,
    }

    /// <summary>As the player holds the pilot, or at a fixed status.</summary>
    public CharacterDetailsSceneType SceneType { get; init; }

    /// <summary>The pilot's full character id, which the screen holds in 32 bits.</summary>
    public long CharacterId { get; init; }

    /// <summary>The opener's own, so that it reads back what is equipped there.</summary>
    public IScenecardEquipmentRepository? ScenecardEquipmentRepository { get; set; }

    public static CharacterDetailSceneData Create(long id, CharacterDetailsSceneType sceneType) =>
        new() { CharacterId = id, SceneType = sceneType };
}

public sealed record ArvDetailsBackSceneData(bool NeedRefresh)
{
    public static ArvDetailsBackSceneData Create(bool needRefresh) => new(needRefresh);
}

public sealed record CharacterDetailsBackSceneData(bool NeedRefresh)
{
    public static CharacterDetailsBackSceneData Create(bool needRefresh) => new(needRefresh);
}
