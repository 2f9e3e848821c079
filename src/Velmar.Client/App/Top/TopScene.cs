using Velmar.Auth;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Tops;

/// <summary>Switches for trying the title's flows.</summary>
[SceneData]
public sealed class TopSceneData
{
    [field: Stored("isDebug")]
    public bool IsDebug { get; init; }

    [field: Stored("isAppTrackingDebug")]
    public bool IsAppTrackingDebug { get; init; }

    [field: Stored("isUpdatedTermsOfService")]
    public bool IsUpdatedTermsOfService { get; init; }

    [field: Stored("isUpdatedPrivacyPolicy")]
    public bool IsUpdatedPrivacyPolicy { get; init; }

    [field: Stored("isUpdatedPrivacyOption")]
    public bool IsUpdatedPrivacyOption { get; init; }

    [field: Stored("isUpdatedGlobalConsent")]
    public bool IsUpdatedGlobalConsent { get; init; }
}

/// <summary>The title screen.</summary>
public sealed class TopScene : SceneBase<TopPresenter, TopModel>
{
    public override void FromPrevious()
    {
        base.FromPrevious();
        model.Run();
        presenter.Run();
    }

    protected override void InitializeCore(object? sceneData)
    {
        var factory = RequestFactory.Instance;
        // An error that led back here may have disposed the manager that the factory holds.
        factory.SetAssetManager(CreateAssetManager());
        model = new(
            sceneData as TopSceneData,
            new LoginRepository(factory),
            new RegulationRepository(factory),
            assetManager,
            SaveData.Instance
        );
        presenter.Initialize(model);
        AndroidBackKeyManager.Instance.SetBackKeyAction(OnBackKey);
    }

    protected override async Task PrepareCore()
    {
        // The part of a pack that a server offers while it makes the rest holds what the title loads, which comes as it
        // is loaded: the title's download waits past the login for the whole (TopModel.AwaitWholePack).
        if (TopModel.HasAssetServer && assetManager.CatalogCompletion is null)
            await model.DownloadCatalogItemsRequired();
        model.Prepare(assetManager);
        await assetManager.Wait();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ScreenController.SetScreenProperties();
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(OnBackKey);
    }

    async Task<bool> OnBackKey()
    {
        await model.Back();
        return false;
    }
}
