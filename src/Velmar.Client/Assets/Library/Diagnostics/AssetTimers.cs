/*
 * Routes the named start and finish calls of a batch's phases into two general methods, Start and
 * Finish, through default interface methods. A timer therefore overrides just those two, with
 * Reset and Log, and NullTimer inherits empty bodies for them all. AssetTimer keeps one duration
 * per phase until Reset, which belongs before a new batch, and Log prints what has been gathered.
 */
namespace Stowmere;

/// <summary>Is told when each phase of a batch starts and finishes.</summary>
interface IAssetTimer
{
    void Reset() { }

    /// <summary>
    /// As a default interface method, this can be called only through a reference of type
    /// IAssetTimer, not through the implementing class.
    /// </summary>
    void StartDownload() => Start(BatchPhase.Download);

    void FinishDownload() => Finish(BatchPhase.Download);

    void StartAssetBundleAndRawAssetLoad() => Start(BatchPhase.AssetBundleAndRawAssetLoad);

    void FinishAssetBundleAndRawAssetLoad() => Finish(BatchPhase.AssetBundleAndRawAssetLoad);

    void StartSceneLoad() => Start(BatchPhase.SceneLoad);

    void FinishSceneLoad() => Finish(BatchPhase.SceneLoad);

    void StartSceneOrder() => Start(BatchPhase.SceneOrder);

    void FinishSceneOrder() => Finish(BatchPhase.SceneOrder);

    void StartAssetLoad() => Start(BatchPhase.AssetLoad);

    void FinishAssetLoad() => Finish(BatchPhase.AssetLoad);

    void StartAssetOrder() => Start(BatchPhase.AssetOrder);

    void FinishAssetOrder() => Finish(BatchPhase.AssetOrder);

    void StartRawAssetOrder() => Start(BatchPhase.RawAssetOrder);

    void FinishRawAssetOrder() => Finish(BatchPhase.RawAssetOrder);

    void Log() { }

    void Start(BatchPhase phase) { }

    void Finish(BatchPhase phase) { }
}

enum BatchPhase
{
    Download,
    AssetBundleAndRawAssetLoad,
    SceneLoad,
    AssetLoad,
    SceneOrder,
    AssetOrder,
    RawAssetOrder,
}

/// <summary>Measures nothing.</summary>
sealed class NullTimer : IAssetTimer;

/// <summary>Logs how long the phases of a batch took. It reads the machine's clock, since most lie within one frame.</summary>
sealed class AssetTimer : IAssetTimer
{
    readonly Dictionary<BatchPhase, double> seconds = [];
    /// <summary>
    /// One start mark serves all phases, so each phase must finish before the next one starts; a
    /// nested start would move the mark of the outer phase.
    /// </summary>
    long start;

    public void Reset() => seconds.Clear();

    public void Start(BatchPhase phase) => start = TimeProvider.System.GetTimestamp();

    /// <summary>
    /// A phase that finishes twice before Reset keeps its last duration, not the sum.
    /// </summary>
    public void Finish(BatchPhase phase) => seconds[phase] = TimeProvider.System.GetElapsedTime(start).TotalSeconds;

    /// <summary>
    /// A phase that did not run prints as 0.000s. The arguments match the placeholders by position,
    /// not the order of the enum, so change both together. The logger is named in full because Log
    /// here means this method.
    /// </summary>
    public void Log() =>
        Velmar.Engine.Log.Info(
            string.Format(
                "Asset load times. Download:{0:f3}s, SceneLoad:{1:f3}s, AssetBundleAndRawAssetLoad:{2:f3}s, AssetLoad:{3:f3}s, OnScene:{4:f3}s, OnAsset:{5:f3}s, OnRawAsset:{6:f3}s",
                seconds.GetValueOrDefault(BatchPhase.Download),
                seconds.GetValueOrDefault(BatchPhase.SceneLoad),
                seconds.GetValueOrDefault(BatchPhase.AssetBundleAndRawAssetLoad),
                seconds.GetValueOrDefault(BatchPhase.AssetLoad),
                seconds.GetValueOrDefault(BatchPhase.SceneOrder),
                seconds.GetValueOrDefault(BatchPhase.AssetOrder),
                seconds.GetValueOrDefault(BatchPhase.RawAssetOrder)
            )
        );
}
