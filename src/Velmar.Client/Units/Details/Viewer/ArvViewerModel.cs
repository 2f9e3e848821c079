using Stowmere;
using Velmar.Database;

namespace Velmar.ArvDetails;

/// <summary>The Arv that the viewer shows, and the level of its eye and limit-release effect (0 for none).</summary>
public sealed record ArvViewerSceneData(int ArvId, int EyeEffectLevel)
{
    public static ArvViewerSceneData Create(int arvId, int eyeEffectLevel) => new(arvId, eyeEffectLevel);
}

/// <inheritdoc cref="ArvViewerSceneData"/>
public sealed record ArvAssets(int ArvId, int EyeEffectLevel);

/// <summary>
/// The viewer of one Arv in 3D, in front of its backdrop. The header shows the way back, which first unloads the
/// backdrop.
/// </summary>
public sealed class ArvViewerModel : SceneModelBase
{
    public const string BackgroundScenePath = "3D/Backgrounds/9999/background_9999";

    readonly ReactiveProperty<ArvAssets> arvAssets;
    readonly ReplaySubject<Sprite> backGroundChangeSubject = new(1);
    readonly IAssetManager assetManager;

    ArvViewerModel(IAssetManager assetManager, int arvId, int eyeEffectLevel)
    {
        this.assetManager = assetManager;
        arvAssets = new(new(arvId, eyeEffectLevel));
        var row = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId);
        (ArvCategory, ArvNumber, OriginalWeaponId) = (row.ArvCategory, row.ArvNo, row.OriginalWeapon);
    }

    public ReadOnlyReactiveProperty<ArvAssets> ArvAssets => arvAssets;

    /// <summary>The backdrop's scene once it is loaded.</summary>
    public Scene? BgScene { get; set; }

    public string? BgSceneName => BgScene?.Name;

    /// <summary>The screen's picture: the last loaded first, then each one loaded later.</summary>
    public Observable<Sprite> BackGroundChangeSubject => backGroundChangeSubject;

    /// <summary>The model's own category, which its files are kept under.</summary>
    public int ArvCategory { get; }

    public int ArvNumber { get; }

    public int OriginalWeaponId { get; }

    public override bool IsViewUserParams => false;

    public override bool IsViewMainMenu => false;

    public static ArvViewerModel Create(IAssetManager assetManager, int arvId, int eyeEffectLevel) =>
        new(assetManager, arvId, eyeEffectLevel);

    public void Prepare() => StartBackGroundLoad(assetManager);

    public void StartBackGroundLoad(IAssetManager assets) =>
        assets.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(),
            sprite =>
            {
                if (sprite is not null)
                    backGroundChangeSubject.OnNext(sprite);
            }
        );

    /// <summary>Unloads the backdrop, and ends when it has gone.</summary>
    public async Task UnloadBg()
    {
        if (BgScene is not { } scene)
            return;
        BgScene = null;
        Scenes.Unload(scene);
        // Its nodes go at the end of the frame.
        while (scene.Roots.Any(root => !root.IsDestroyed))
            await Wait.NextFrame();
    }

    public override async Task Back()
    {
        await UnloadBg();
        await base.Back();
    }
}
