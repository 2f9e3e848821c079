using Velmar.ScenecardEquipment;

namespace Velmar.Units;

/// <param name="ArvId">The master's Arv, shown in one of the fixed modes when no owned one is named.</param>
public sealed record ArvDetailsSceneData(
    long UniqueId,
    ArvDetailsSceneData.ArvDetailsSceneType SceneType = ArvDetailsSceneData.ArvDetailsSceneType.Normal,
    int ArvId = 0
)
{
    /// <summary>The first two are for owned Arvs; only the first lets the player lock and strengthen.</summary>
    public enum ArvDetailsSceneType
    {
        Normal,
        NormalWithoutEnhanceLock,
        FixedInitialStatus,
        FixedMaxStatus,
    }

    public static ArvDetailsSceneData Create(long id, ArvDetailsSceneType sceneType, int arvId) =>
        new(id, sceneType, arvId);

    /// <summary>An owned Arv, with its lock and its growth.</summary>
    public static ArvDetailsSceneData CreateByUniqueId(long uniqueId) => new(uniqueId);
}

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
