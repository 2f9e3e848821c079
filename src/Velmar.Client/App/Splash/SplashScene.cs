namespace Velmar.Splashes;

/// <summary>The first screen: logos, and then the first contact with the server.</summary>
public sealed class SplashScene : SceneBase<SplashPresenter, SplashModel>
{
    public override void FromPrevious() => presenter.Run();

    protected override void InitializeCore(object? sceneData)
    {
        ScreenController.LoadSavedSetting();
        presenter.Initialize(model = new());
    }

    /// <summary>Takes up the master data of an earlier run, whose error texts may be needed before the server answers.</summary>
    protected override async Task PrepareCore()
    {
        using var stored = AssetManagerUtility.ReadStored();
        if (stored.HasDownloaded(AssetManagerUtility.MasterLoadPath))
            await Initializer.LoadMasterData(stored);
    }
}
