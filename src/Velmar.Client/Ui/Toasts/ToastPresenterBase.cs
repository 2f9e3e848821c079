namespace Velmar.Toast;

/// <summary>A toast as the host sees it.</summary>
public abstract class ToastPresenterBase : RectComponent
{
    /// <summary>Whether the toast goes when the screen changes.</summary>
    public bool IsAutoDestroy { get; protected set; } = true;

    /// <summary>The view puts it on the toast's own node.</summary>
    public ToastPerformerBase Performer => field ??= Node.Require<ToastPerformerBase>();

    public void OnAndroidBackKey()
    {
        if (!Performer.IsStarting && !Performer.IsClosing)
            OnAndroidBackKeyCore();
    }

    protected virtual void OnAndroidBackKeyCore() { }
}

/// <summary>The base of every toast's presenter, and the way to show it. See docs/dialogs.md.</summary>
public abstract class ToastPresenterBase<TPresenter, TModel> : ToastPresenterBase
    where TPresenter : ToastPresenterBase<TPresenter, TModel>
    where TModel : ToastModelBase
{
    protected TModel model = null!;

    /// <summary>What the feature lists in its <see cref="IViewSet"/>.</summary>
    public static ViewBuilder View =>
        ViewBuilder.View(
            LoadPath ?? throw new KeyNotFoundException($"{typeof(TPresenter).Name} has no view path."),
            Activator.CreateInstance<TPresenter>
        );

    /// <summary>What a screen that brings this toast along adds to the host's cache.</summary>
    public static TPresenter Prototype => ((Template)View.CreateAsset()).Prototype.Require<TPresenter>();

    static string? LoadPath => ToastViewPathResolver.GetViewPath<TPresenter, TModel>();

    /// <summary>Shows the toast. The task ends when it begins to open.</summary>
    public static async Task Create(TModel model)
    {
        var presenter = await ToastManager.Instance.Create<TPresenter>(LoadPath);
        presenter.RunCore(model);
        ToastManager.Instance.OpenToast(presenter);
    }

    public void RunCore(TModel toastModel)
    {
        model = toastModel;
        Performer.OnStartComplete.Subscribe(this, model.StartComplete);
        model.OnCloseStart.Subscribe(this, Performer.EndToast);
        model.OnCloseEnd.Subscribe(this, Node.Destroy);
        Performer.OnCloseComplete.Subscribe(this, model.OnCloseAnimationEnd);
        Run();
    }

    /// <summary>Binds the view's widgets to the model.</summary>
    protected abstract void Run();

    protected override void OnAndroidBackKeyCore() => model.Close();
}
