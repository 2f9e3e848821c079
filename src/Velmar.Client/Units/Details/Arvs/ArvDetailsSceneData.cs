namespace Velmar.ArvDetails;

/// <param name="UniqueId">The owned Arv, shown in the two normal modes.</param>
/// <param name="ArvId">The master's Arv, shown in one of the fixed modes when no owned one is named.</param>
public sealed record ArvDetailsSceneData(ArvDetailsSceneData.ArvDetailsSceneType SceneType, long UniqueId, int ArvId)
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
        new(sceneType, id, arvId);

    /// <summary>An owned Arv, with its lock and its growth.</summary>
    public static ArvDetailsSceneData CreateByUniqueId(long uniqueId) => new(ArvDetailsSceneType.Normal, uniqueId, 0);
}
