using Stowmere;

namespace Velmar.Toast;

/// <summary>Shows toasts. There is no queue: each opens as soon as its view is ready, above the earlier ones.</summary>
public sealed class ToastManager : SingletonComponent<ToastManager>
{
    readonly List<ToastPresenterBase> presenters = [];
    readonly ViewSource<ToastPresenterBase> views = new();

    public ToastManager() => Build(Root = Box().With(new Canvas { SortOrder = CanvasOrder.Toast }));

    public RectNode Root { get; }

    public bool IsView => presenters.Count > 0;

    public void SetAsset(IAssetManager assetManager) => views.AssetManager = assetManager;

    /// <summary>Offers prototypes that a screen brings along, so that their toasts open without a load.</summary>
    public void AddCacheToast(params ToastPresenterBase[] toastPresenterBases) => views.Add(toastPresenterBases);

    public void RemoveCacheToast(params ToastPresenterBase[] toastPresenterBases) => views.Remove(toastPresenterBases);

    /// <summary>A live copy of a view, which stays invisible until <see cref="OpenToast"/>.</summary>
    public async Task<T> Create<T>(string? path)
        where T : ToastPresenterBase
    {
        // A toast of a screen that the player has left would speak over the next one.
        SceneFlow.ThrowIfLeft();
        var presenter = await views.Instantiate<T>(path, Root);
        if (SceneFlow.HasLeft)
        {
            presenter.Node.Destroy();
            SceneFlow.ThrowIfLeft();
        }
        presenter.Node.RebuildLayout();
        presenter.Performer.Initialize();
        presenters.Add(presenter);
        presenter.Performer.OnCloseComplete.Merge(presenter.Destroyed).Subscribe(_ => presenters.Remove(presenter));
        return presenter;
    }

    public void OpenToast(ToastPresenterBase presenter)
    {
        // The performer measures the view, which has only now been given its content.
        presenter.Node.RebuildLayout();
        presenter.Performer.StartToast();
    }

    /// <summary>Gives the back key to the oldest toast. True if there is one, even if it is in motion and ignores the key.</summary>
    public bool Back()
    {
        var target = presenters.Find(presenter => presenter.IsActiveAndEnabled);
        target?.OnAndroidBackKey();
        return target is not null;
    }

    /// <summary>Removes the toasts that belong to the screen, without telling their models.</summary>
    public void Clear()
    {
        foreach (var presenter in presenters.FindAll(presenter => presenter.IsAutoDestroy))
        {
            presenter.Node.Destroy();
            presenters.Remove(presenter);
        }
    }
}
