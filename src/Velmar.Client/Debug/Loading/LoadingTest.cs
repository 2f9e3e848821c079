using Stowmere;

namespace Velmar.Tests;

/// <summary>
/// Each kind of loading overlay on a button, until the right mouse button is released. Presses stack up users of the
/// overlay, and one release ends them all.
/// </summary>
public sealed class LoadingTest : Test.TesterBase
{
    readonly SceneAssetManager sceneAssetManager;
    readonly ButtonComponent loadButton;
    readonly ButtonComponent serverAccessLoadButton;
    readonly ButtonComponent sceneLoadingButton;
    readonly ButtonComponent resourceLoadingButton;

    public LoadingTest()
    {
        Build(
            Test.TesterFrame.Screen(
                "Loading overlay",
                "Each overlay stays until the right mouse button is released",
                Row(
                        SmallButton(out loadButton, "Transition"),
                        SmallButton(out serverAccessLoadButton, "Server access"),
                        SmallButton(out sceneLoadingButton, "Scene loading"),
                        SmallButton(out resourceLoadingButton, "Download gauge")
                    )
                    .Gap(16)
            )
        );
        sceneAssetManager = Node.Add<SceneAssetManager>();
    }

    protected override async Task StartCore()
    {
        await base.StartCore();
        await LoadLoadingScene();
        // Without a root the game's manager is one that loads nothing; any root makes it read the files it has. A root
        // already known, the asset server's, is left as it is.
        if (string.IsNullOrEmpty(AssetManagerUtility.ResourceUrl))
            AssetManagerUtility.ResourceUrl = "aaa";
        sceneAssetManager.Initialize(AssetManagerUtility.CreateAssetManager());
        await Initializer.LoadMasterData(sceneAssetManager);
        await sceneAssetManager.Wait();
        // The loaders register once: a scene that stands in for the start-up finds them registered already.
        if (ExternalTextLoader.PairCount == 0)
            ExternalTextLoader.Initialize();
        loadButton.OnClick.Subscribe(this, () => Start(() => Load(LoadingType.Transition)));
        serverAccessLoadButton.OnClick.Subscribe(this, () => Start(() => Load(LoadingType.ServerAccess)));
        sceneLoadingButton.OnClick.Subscribe(this, () => Start(() => SceneLoading()));
        resourceLoadingButton.OnClick.Subscribe(this, () => Start(() => ResourceLoading()));
    }

    static Task Released() => Wait.Until(() => Input.WasSecondaryReleased);

    async Task Load(LoadingType loadingType)
    {
        LoadingManager.Instance.Show(LoadingTipsType.None, loadingType);
        await Released();
        LoadingManager.Instance.Hide(loadingType);
    }

    async Task SceneLoading()
    {
        // A plain transition has no scene-loading view; the story's own is the one that any screen may use.
        await LoadingManager.Instance.ShowSceneLoadingView(LoadingTipsType.None, LoadingType.Brakmere);
        await Released();
        await LoadingManager.Instance.HideSceneLoadingView();
    }

    async Task ResourceLoading()
    {
        LoadingManager.Instance.ShowResourceLoadingView();
        await Released();
        LoadingManager.Instance.HideResourceLoadingView();
    }
}
