namespace Velmar.Battles;

public partial class BattleLocator
{
    /// <summary>
    /// Orders the data that tunes how the battle looks and feels: hit variations, the system's multi-hits, camera
    /// shakes, the cameras' tuning, eye effects and the units' thrusters. What the pack lacks keeps its empty default.
    /// The next wait of the asset manager brings them, decoded on the workers with the rest of its batch; loaded one at
    /// a time they were read on the main thread.
    /// </summary>
    void OrderPresentationData(BattleAssetManager assets)
    {
        Order<HitVariationBundle>(BattleAssetPathResolver.HitVariationsPath, data => HitVariations = data);
        Order<SystemMultiHitBundle>(BattleAssetPathResolver.SystemMultiHitPath, data => SystemMultiHit = data);
        Order<CameraShakeData>(BattleAssetPathResolver.CameraShakeDataPath, data => CameraShakeData = data);
        Order<BattleCameraParameters>(
            BattleAssetPathResolver.CameraParametersPath,
            data =>
            {
                CameraParameters = data;
                if (Presenter3d?.Layout is { } layout)
                    layout.cameraParameters = data;
            }
        );
        Order<LinkSystemEyeEffectData>(
            BattleAssetPathResolver.LinkSystemEyeEffectPath,
            data => LinkSystemEyeEffectData = data
        );
        Order<Template>(BattleAssetPathResolver.DefaultThrusterEffectPath, effect => DefaultThrusterEffect = effect);

        void Order<T>(string path, Action<T> take)
            where T : class
        {
            if (assets.ExistsInCatalog(path))
                assets.BaseAssetManager.Load<T>(
                    path,
                    asset => take(asset ?? throw new InvalidOperationException("Asset could not be loaded: " + path))
                );
        }
    }
}
