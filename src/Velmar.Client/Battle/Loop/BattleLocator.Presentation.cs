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
        Load<HitVariationBundle>(BattleAssetPathResolver.HitVariationsPath, loaded => HitVariations = loaded);
        Load<SystemMultiHitBundle>(BattleAssetPathResolver.SystemMultiHitPath, loaded => SystemMultiHit = loaded);
        Load<CameraShakeData>(BattleAssetPathResolver.CameraShakeDataPath, loaded => CameraShakeData = loaded);
        Load<BattleCameraParameters>(BattleAssetPathResolver.CameraParametersPath, loaded => CameraParameters = loaded);
        Load<LinkSystemEyeEffectData>(
            BattleAssetPathResolver.LinkSystemEyeEffectPath,
            loaded => LinkSystemEyeEffectData = loaded
        );
        Load<Template>(BattleAssetPathResolver.DefaultThrusterEffectPath, loaded => DefaultThrusterEffect = loaded);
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
            BattleAssetPathResolver.HitVariationsPath,
            BattleAssetPathResolver.SystemMultiHitPath,
            BattleAssetPathResolver.CameraShakeDataPath,
            BattleAssetPathResolver.CameraParametersPath,
            BattleAssetPathResolver.LinkSystemEyeEffectPath,
            BattleAssetPathResolver.DefaultThrusterEffectPath,
        ];
}
