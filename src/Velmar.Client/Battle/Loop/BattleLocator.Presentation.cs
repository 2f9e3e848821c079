namespace Velmar.Battles;

public partial class BattleLocator
{
    /// <summary>
    /// The data that tunes how the battle looks and feels: hit variations, the system's multi-hits, camera shakes, the
    /// cameras' tuning, eye effects and the units' thrusters. What the pack lacks keeps its empty default.
    /// </summary>
    async Task LoadPresentationData(BattleAssetManager assets)
    {
        HitVariations = await Load<HitVariationBundle>(BattleAssetPathResolver.HitVariationsPath) ?? HitVariations;
        SystemMultiHit = await Load<SystemMultiHitBundle>(BattleAssetPathResolver.SystemMultiHitPath) ?? SystemMultiHit;
        CameraShakeData = await Load<CameraShakeData>(BattleAssetPathResolver.CameraShakeDataPath) ?? CameraShakeData;
        CameraParameters =
            await Load<BattleCameraParameters>(BattleAssetPathResolver.CameraParametersPath) ?? CameraParameters;
        if (CameraParameters is { } parameters && Presenter3d?.Layout is { } layout)
            layout.cameraParameters = parameters;
        LinkSystemEyeEffectData =
            await Load<LinkSystemEyeEffectData>(BattleAssetPathResolver.LinkSystemEyeEffectPath)
            ?? LinkSystemEyeEffectData;
        DefaultThrusterEffect =
            await Load<Template>(BattleAssetPathResolver.DefaultThrusterEffectPath) ?? DefaultThrusterEffect;

        async Task<T?> Load<T>(string path)
            where T : class => assets.ExistsInCatalog(path) ? await assets.LoadImmediatelyAsync<T>(path) : null;
    }
}
