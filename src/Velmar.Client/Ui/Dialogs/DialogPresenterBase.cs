using Stowmere;

namespace Velmar.Dialogs;

/// <summary>How the host offers the back key to a dialog.</summary>
public interface IDialogPresenter
{
    bool AllowAndroidBackKey();

    void OnAndroidBackKey();
}

/// <summary>A dialog as the host sees it: a body, and a performer that opens and closes it.</summary>
public abstract class DialogPresenterBase : RectComponent, IDialogPresenter
{
    DialogPerformerBase? performer;

    public RectNode RectTrans { get; private set; } = null!;

    public RectNode PerformerRoot { get; private set; } = null!;

    /// <summary>The one that the view names, or else the standard one.</summary>
    public DialogPerformerBase Performer =>
        performer ??= PackagedResources.Require<DialogPerformer>(ViewPath.DialogPerformer).Instantiate(PerformerRoot);

    /// <inheritdoc cref="DialogPerformerBase.IsOpen"/>
    public bool IsOpen => performer?.IsOpen ?? false;

    public virtual bool AllowAndroidBackKey() => true;

    public virtual void OnTouchBackground() { }

    public void OnAndroidBackKey()
    {
        if (!Performer.IsClosing)
            OnAndroidBackKeyCore();
    }

    /// <summary>Settles the body's size, and has the performer fold it up.</summary>
    internal void InitializePerformer()
    {
        RectTrans.RebuildLayout();
        Performer.Initialize(RectTrans);
    }

    protected virtual void OnAndroidBackKeyCore() { }

    /// <summary>Declares the view around its body, which is usually a <c>DialogFrame</c>.</summary>
    protected void Build(RectNode body, DialogPerformerBase? ownPerformer = null)
    {
        RectTrans = body.Named("Root");
        RectTrans.GetOrAdd<CanvasGroup>();
        PerformerRoot = Box().Fill().Named("Performer");
        if ((performer = ownPerformer) is not null)
            PerformerRoot.AddChild(performer.IsAttached ? performer.Node : Of(performer));
        base.Build(Box(PerformerRoot, RectTrans).Fill());
    }
}

/// <summary>The base of every dialog's presenter, and the way to open it. See docs/dialogs.md.</summary>
public abstract class DialogPresenterBase<TPresenter, TModel> : DialogPresenterBase
    where TPresenter : DialogPresenterBase<TPresenter, TModel>
    where TModel : DialogModelBase
{
    protected TModel model = null!;

    /// <summary>
    /// What the feature lists in its <see cref="IViewSet"/>: the view, under its path below the dialogs' root, which
    /// <see cref="DialogViewPathResolver"/> then gives the dialog.
    /// </summary>
    public static ViewBuilder View(string entry) =>
        ViewBuilder.View(ViewPath.DialogRoot + entry, Activator.CreateInstance<TPresenter>);

    /// <summary>What a screen that brings this dialog along adds to the host's cache.</summary>
    public static TPresenter Prototype =>
        (
            (Template)
                ViewRegistry
                    .Require(LoadPath ?? throw new KeyNotFoundException($"{typeof(TPresenter).Name} has no view path."))
                    .CreateAsset()
        ).Prototype.Require<TPresenter>();

    static string? LoadPath => DialogViewPathResolver.GetViewPath<TPresenter, TModel>();

    /// <summary>Opens the dialog above those that are open. The task ends when it begins to unfold.</summary>
    public static Task Create(TModel model, bool isErrorRoot = false) =>
        Bind(DialogManager.Instance.Create<TPresenter>(LoadPath, isErrorRoot), model);

    public static Task CreateInstant(TModel model, bool isErrorRoot = false) =>
        Bind(DialogManager.Instance.CreateInstant<TPresenter>(LoadPath, isErrorRoot), model);

    /// <summary>Opens the dialog once its layer is empty. The task ends when it is bound, even if it still waits.</summary>
    public static Task Queue(TModel model, bool isErrorRoot = false) => GetPresenterAndQueue(model, isErrorRoot);

    /// <inheritdoc cref="Queue"/>
    public static Task<TPresenter> GetPresenterAndQueue(TModel model, bool isErrorRoot = false) =>
        Bind(DialogManager.Instance.Queue<TPresenter>(LoadPath, isErrorRoot), model);

    public override bool AllowAndroidBackKey() => model.EnableInputAndroidBackKey;

    public override void OnTouchBackground() => model.TouchBackground();

    public void RunCore(TModel dialogModel)
    {
        model = dialogModel;
        model.OnCloseStart.Subscribe(this, Performer.EndDialog);
        model.OnCloseStartInstant.Subscribe(this, Performer.EndDialogInstant);
        model.OnCloseEnd.Subscribe(this, Node.Destroy);
        Performer.OnCloseComplete.Subscribe(this, model.OnCloseAnimationEnd);
        model.OnSuspend.Subscribe(this, Node.Destroy);
        Run();
    }

    /// <summary>Binds the view's widgets to the model.</summary>
    protected abstract void Run();

    protected override void OnAndroidBackKeyCore()
    {
        if (model.EnableInputAndroidBackKey || model.ForceEnableInputAndroidBackKey)
            model.AndroidBackKeyCore();
    }

    protected override void OnUpdate()
    {
        if (model is { ForceEnableInputAndroidBackKey: true } && Input.WasPressed(Key.Back))
            OnAndroidBackKey();
    }

    static async Task<TPresenter> Bind(Task<TPresenter> opening, TModel model)
    {
        var presenter = await opening;
        presenter.Node.Add<SceneAssetManager>().Initialize(model.AssetManager);
        presenter.RunCore(model);
        return presenter;
    }
}
