namespace Velmar.Battles;

public partial class BattleLocator
{
    /// <summary>
    /// The data that tunes how the battle looks and feels: hit variations, the system's multi-hits, camera shakes, the
    /// cameras' tuning, eye effects and the units' thrusters. What the pack lacks keeps its empty default.
    /// </summary>
    /// <remarks>They are ordered together and served by one wait, so that their files are read side by side.</remarks>
    async Task LoadPresentationData(BattleAssetManager assets)
    {
        Load<HitVariationBundle>(BattlePresentationPaths.HitVariationsPath, loaded => HitVariations = loaded);
        Load<SystemMultiHitBundle>(BattlePresentationPaths.SystemMultiHitPath, loaded => SystemMultiHit = loaded);
        Load<CameraShakeData>(BattlePresentationPaths.CameraShakeDataPath, loaded => CameraShakeData = loaded);
        Load<BattleCameraParameters>(BattlePresentationPaths.CameraParametersPath, loaded => CameraParameters = loaded);
        Load<LinkSystemEyeEffectData>(
            BattlePresentationPaths.LinkSystemEyeEffectPath,
            loaded => LinkSystemEyeEffectData = loaded
        );
        Load<Template>(BattlePresentationPaths.DefaultThrusterEffectPath, loaded => DefaultThrusterEffect = loaded);
        await assets.BaseAssetManager.Wait();
        if (CameraParameters is { } parameters && Presenter3d?.Layout is { } layout)
            layout.cameraParameters = parameters;

        void Load<T>(string path, Action<T> take)
            where T : class
        {
            if (assets.ExistsInCatalog(path))
                assets.BaseAssetManager.Load<T>(
                    path,
                    loaded => take(loaded ?? throw new InvalidOperationException("Asset could not be loaded: " + path))
                );
        }
    }

    /// <summary>The files of <see cref="LoadPresentationData"/>, for a screen that fetches the battle's files ahead.</summary>
    public static string[] PresentationDataPaths =>
        [
            BattlePresentationPaths.HitVariationsPath,
            BattlePresentationPaths.SystemMultiHitPath,
            BattlePresentationPaths.CameraShakeDataPath,
            BattlePresentationPaths.CameraParametersPath,
            BattlePresentationPaths.LinkSystemEyeEffectPath,
            BattlePresentationPaths.DefaultThrusterEffectPath,
        ];
}
