using Stowmere;
using Velmar.Dialogs;
using Velmar.Sounds;
using Velmar.Toast;

namespace Velmar;

/// <summary>The root of a screen, which the <see cref="TransitionManager"/> drives through its hooks. See docs/screens.md.</summary>
public abstract class SceneBase : Component
{
    /// <summary>What the screen loads through this is released when its scene is unloaded.</summary>
    protected SceneAssetManager assetManager = new();

    /// <summary>Prototypes that the screen brings along, so that they open without a load.</summary>
    protected DialogPresenterBase[] useDialogs = [];
    protected ToastPresenterBase[] useToasts = [];

    public abstract ISceneModelBase? SceneModel { get; }

    /// <summary>Makes the model. The screen is hidden.</summary>
    protected virtual void InitializeCore(object? sceneData) { }

    /// <summary>The preparation was cancelled, or its download failed.</summary>
    public virtual void OnPrepareCancel() => assetManager.ClearOrder();

    /// <summary>Sends requests and loads assets, under the loading overlay.</summary>
    protected virtual Task PrepareCore() => Task.CompletedTask;

    /// <summary>The screen has become current by a step forward, and is about to be shown.</summary>
    public virtual void FromPrevious() { }

    /// <summary>The screen has been revealed by a step back.</summary>
    public virtual Task FromNext() => Task.CompletedTask;

    /// <summary>In place of the other overload, when the screen that was left handed something back.</summary>
    public virtual Task FromNext(object fromData) => Task.CompletedTask;

    /// <summary>The last chance to finish work before the next screen loads.</summary>
    public virtual Task ToNext() => Task.CompletedTask;

    protected virtual void OnSceneCore() => Node.IsActive = true;

    public virtual void OffScene() => Node.IsActive = false;

    public static IAssetManager CreateAssetManager() => AssetManagerUtility.CreateAssetManager();

    public void SetSceneAssetManager(SceneAssetManager manager) => assetManager = manager;

    public Task Initialize(object? sceneData)
    {
        assetManager.Initialize(CreateAssetManager());
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetVoiceSound().Stop(-1, 0);
        InitializeCore(sceneData);
        return Task.CompletedTask;
    }

    public Task Prepare(SceneDefine sceneDefine)
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.LoadSceneSound(sceneDefine, assetManager);
        return PrepareCore();
    }

    /// <summary>Has the dialogs and toasts that open from now on load through this screen.</summary>
    public void SetupAssetManager()
    {
        DialogManager.Instance.AddCacheDialog(useDialogs);
        ToastManager.Instance.AddCacheToast(useToasts);
        DialogManager.Instance.SetAsset(assetManager);
        ToastManager.Instance.SetAsset(assetManager);
    }

    public void OnScene()
    {
        if (SoundManager.IsNotNull)
        {
            SoundManager.Instance.ReleaseSceneSound(assetManager);
            BgmResolver.PlaySceneBgm();
        }
        OnSceneCore();
    }

    /// <summary>
    /// Reads what the screen has ordered so far while <paramref name="request"/> runs, and then what that ordered in
    /// turn: what a screen shows whatever the server says need not wait for its answer. One after the other, a
    /// screen's request and its reading each took some 20 to 30 ms of the change to it.
    /// </summary>
    protected async Task LoadBeside(Func<Task> request)
    {
        await Task.WhenAll(assetManager.Wait(), request());
        await assetManager.Wait();
    }

    /// <summary>Declares a screen whose whole view lies on one canvas.</summary>
    protected void BuildScreen(RectNode view) => Build(Box(view.Fill()).With(new Canvas()));

    protected override void OnCreate()
    {
        if (!assetManager.IsAttached)
            Node.Add(assetManager);
    }

    protected override void OnDestroy()
    {
        if (DialogManager.IsNotNull)
            DialogManager.Instance.RemoveCacheDialog(useDialogs);
        if (ToastManager.IsNotNull)
            ToastManager.Instance.RemoveCacheToast(useToasts);
    }
}

/// <summary>
/// A screen of one presenter, built with the screen, and one model, which the screen makes when it is initialised and
/// shows to the header.
/// </summary>
public abstract class SceneBase<TPresenter, TModel> : SceneBase
    where TPresenter : RectComponent, new()
    where TModel : class, ISceneModelBase
{
    protected readonly TPresenter presenter;
    protected TModel model = null!;

    protected SceneBase() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;
}
