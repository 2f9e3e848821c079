using Velmar.ScenecardEquipment;

namespace Velmar.Units;

/// <param name="ScenecardEquipmentRepository">The opener's own, so that it reads back what is equipped there.</param>
/// <param name="SceneType">How the pilot is shown: as the player holds it, or at a fixed status.</param>
public sealed record CharacterDetailSceneData(
    int CharacterId,
    IScenecardEquipmentRepository? ScenecardEquipmentRepository = null,
    CharacterDetailSceneData.CharacterDetailsSceneType SceneType =
        CharacterDetailSceneData.CharacterDetailsSceneType.Normal
)
{
    public enum CharacterDetailsSceneType
    {
        Normal,

        /// <summary>A pilot not yet owned, with the pieces that release it.</summary>
        Release,
        FixedInitialStatus,
        FixedMaxStatus,
    }

    /// <summary>A pilot by its full character id, which the screen holds in 32 bits.</summary>
    public static CharacterDetailSceneData Create(long id, CharacterDetailsSceneType sceneType) =>
        new((int)id, SceneType: sceneType);
}

public sealed record ArvDetailsBackSceneData(bool NeedRefresh)
{
    public static ArvDetailsBackSceneData Create(bool needRefresh) => new(needRefresh);
}

public sealed record CharacterDetailsBackSceneData(bool NeedRefresh)
{
    public static CharacterDetailsBackSceneData Create(bool needRefresh) => new(needRefresh);
}
