using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.ScenecardDetails;

/// <summary>The card whose details are shown: an owned one by its unique id, any other by its card id.</summary>
public sealed record ScenecardDetailsSceneData(ScenecardDetailsSceneType SceneType, long UniqueId, int ScenecardId)
{
    /// <summary>The first four are for owned cards.</summary>
    public enum ScenecardDetailsSceneType
    {
        Normal,
        NormalWithoutEnhance,
        NormalWithoutEnhanceLock,
        NormalWithoutTransition,
        Reward,
        FixedInitialStatus,
        FixedMaxStatus,
        FixedMaxStatusHideObtainingRoot,
    }

    /// <summary>Opened from a result presentation, which goes on by itself once the player comes back.</summary>
    public bool IsPulvoResult { get; private set; }

    public void SetIsPulvoResult(bool isPulvoResult) => IsPulvoResult = isPulvoResult;

    public static ScenecardDetailsSceneData CreateByUniqueId(long uniqueId, ScenecardDetailsSceneType sceneType) =>
        new(sceneType, uniqueId, 0);

    public static ScenecardDetailsSceneData CreateByScenecardId(int scenecardId, ScenecardDetailsSceneType sceneType) =>
        new(sceneType, 0, scenecardId);
}

/// <summary>Tells the screen underneath whether the card may have changed.</summary>
public sealed record ScenecardDetailsBackSceneData(bool NeedRefresh)
{
    public static ScenecardDetailsBackSceneData Create(bool needRefresh) => new(needRefresh);
}
