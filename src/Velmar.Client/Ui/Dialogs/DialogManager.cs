using Stowmere;

namespace Velmar.Dialogs;

/// <summary>
/// Owns every dialog on the screen, on two independent layers: one for features, and one above it for errors. Features
/// do not call it to open a dialog; they call the presenter's static <c>Create</c> or <c>Queue</c>.
/// </summary>
public sealed partial class DialogManager : SingletonComponent<DialogManager>
{
    readonly DialogRoot normalRoot;
    readonly DialogRoot errorRoot;
    readonly ViewSource<DialogPresenterBase> views = new();

    public DialogManager() =>
        Build(
            Box(
                (normalRoot = new(CanvasOrder.Dialog, isError: false)).Node.NamedAfter(nameof(normalRoot)),
                (errorRoot = new(CanvasOrder.ErrorDialog, isError: true)).Node.NamedAfter(nameof(errorRoot))
            )
        );

    /// <summary>True from the moment that a dialog is asked for, while its view still loads.</summary>
    public bool IsShow => normalRoot.Count > 0 || errorRoot.Count > 0;

    public Task WaitClose() => Wait.While(() => IsShow);

    /// <summary>
    /// True while a dialog of either layer unfolds or closes, and for a moment after it has unfolded: no touch reaches
    /// a dialog then, though nothing on the screen moves.
    /// </summary>
    public bool BlocksTouches => normalRoot.BlocksTouches || errorRoot.BlocksTouches;

    public void SetAsset(IAssetManager assetManager) => views.AssetManager = assetManager;

    /// <summary>Offers prototypes that a screen brings along, so that their dialogs open without a load.</summary>
    public void AddCacheDialog(params DialogPresenterBase[] dialogPresenterBases) => views.Add(dialogPresenterBases);

    public void RemoveCacheDialog(params DialogPresenterBase[] dialogPresenterBases) =>
        views.Remove(dialogPresenterBases);

    public Task<T> Create<T>(string? path, bool asErrorDialog)
        where T : DialogPresenterBase => Open<T>(path, LayerOf(asErrorDialog), isInstant: false);

    public Task<T> CreateInstant<T>(string? path, bool asErrorDialog)
        where T : DialogPresenterBase => Open<T>(path, LayerOf(asErrorDialog), isInstant: true);

    /// <summary>Opens the dialog if its layer is empty, and otherwise parks it until the layer is.</summary>
    public async Task<T> Queue<T>(string? path, bool asErrorDialog)
        where T : DialogPresenterBase
    {
        var layer = LayerOf(asErrorDialog);
        if (layer.Count == 0)
            return await Open<T>(path, layer, isInstant: false);

        var presenter = await CreateFor<T>(path, layer);
        // The layer may have emptied during the load, and then nothing would ever release the dialog.
        if (layer.Count == 0)
            layer.OpenDialog(presenter, isInstant: false);
        else
            layer.Park(presenter, Node);
        return presenter;
    }

    /// <summary>A live copy of a view, folded up and ready for its performer to open it.</summary>
    public async Task<T> CreatePresenter<T>(string? path, Node root)
        where T : DialogPresenterBase
    {
        var presenter = await views.Instantiate<T>(path, root);
        presenter.InitializePerformer();
        return presenter;
    }

    /// <summary>Offers the back key to the earliest error dialog, or else to the topmost dialog. True if it was taken.</summary>
    public bool Back()
    {
        IDialogPresenter? target = errorRoot.Earliest ?? normalRoot.Topmost;
        if (target is null || !target.AllowAndroidBackKey())
            return false;
        target.OnAndroidBackKey();
        return true;
    }

    /// <summary>Removes the open and waiting dialogs of the normal layer, without telling their models.</summary>
    public void Clear(bool isAssetManagerDispose = false)
    {
        if (!IsShow)
            return;
        normalRoot.Clear();
        if (isAssetManagerDispose)
            AssetManagerUtility.Dispose();
    }

    DialogRoot LayerOf(bool asErrorDialog) => asErrorDialog ? errorRoot : normalRoot;

    async Task<T> Open<T>(string? path, DialogRoot layer, bool isInstant)
        where T : DialogPresenterBase
    {
        using var place = layer.Reserve();
        var presenter = await CreateFor<T>(path, layer);
        layer.OpenDialog(presenter, isInstant);
        return presenter;
    }

    /// <summary>
    /// A screen's flow opens no dialog once the player has left the screen, not even one whose view was still loading
    /// then: it would stand over the next screen. An error is shown whoever asks.
    /// </summary>
    async Task<T> CreateFor<T>(string? path, DialogRoot layer)
        where T : DialogPresenterBase
    {
        if (layer != errorRoot)
            SceneFlow.ThrowIfLeft();
        var presenter = await CreatePresenter<T>(path, layer.Root);
        if (layer != errorRoot && SceneFlow.HasLeft)
        {
            presenter.Node.Destroy();
            SceneFlow.ThrowIfLeft();
        }
        return presenter;
    }
}
