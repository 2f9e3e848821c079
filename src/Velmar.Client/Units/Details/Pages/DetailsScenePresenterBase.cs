using Stowmere;
using Velmar.Dialogs;
using Velmar.Lock;

namespace Velmar.Units;

/// <summary>
/// The presenter of a unit's details screen. The bindings of the page on display live in one bag, which every page run
/// and every switch empties first, so that the buttons of the page left are dead while a switch runs.
/// </summary>
public abstract class DetailsScenePresenterBase<TModel, TPage> : ScenePresenterBase<TModel>
    where TModel : DetailsSceneModelBase<TPage>
    where TPage : struct, Enum
{
    protected readonly CompositeDisposable disposable = [];

    /// <summary>The unit's stars and the screen's picture, which every kind of unit shows alike.</summary>
    protected readonly RarityModel rarityModel = new(0, 5, 0);
    protected readonly RarityPresenter rarityPresenter = DetailsLayout.Rarity();
    protected readonly UnitDetailsBgModel bgModel = new();
    protected readonly Image backGroundImage = new() { Fit = ImageFit.Cover };

    /// <summary>How each mode's first page is shown.</summary>
    protected abstract IReadOnlyDictionary<TPage, Func<Task>> PageShows { get; }

    /// <summary>What each page binds when it becomes current.</summary>
    protected abstract IReadOnlyDictionary<TPage, Action> PageRuns { get; }

    public override void Initialize(TModel sceneModel)
    {
        base.Initialize(sceneModel);
        model.PrepareSubject.Subscribe(Prepare).AddTo(this);
        model.ShowSubject.Subscribe(_ => OnShow()).AddTo(this);
        model.FromPreviousSubject.Subscribe(_ => OnFromPreviousScene()).AddTo(this);
        model.FromNextSubject.Subscribe(_ => OnFromNextScene()).AddTo(this);
        foreach (var (page, show) in PageShows)
            model.ShowPageSubjectOf(page).Subscribe(_ => Start(() => show())).AddTo(this);
        foreach (var (page, run) in PageRuns)
            model
                .PageRunSubjectOf(page)
                .Subscribe(_ =>
                {
                    disposable.Clear();
                    run();
                })
                .AddTo(this);
        rarityPresenter.Initialize(rarityModel);
        InitializeModels();
    }

    /// <summary>Makes the models of the panels and hands each to its view.</summary>
    protected abstract void InitializeModels();

    /// <summary>Binds the views to their models and runs them, once.</summary>
    protected abstract void BindViews();

    /// <summary>Fills the models from the unit, once, and orders its pictures.</summary>
    protected abstract void OnPrepare(IAssetManager assetManager);

    /// <summary>The views are bound first, then the background is ordered, then the unit's own values and pictures.</summary>
    void Prepare(IAssetManager assetManager)
    {
        bgModel.ChangeBackGroundSubject.Subscribe(sprite => backGroundImage.Sprite = sprite).AddTo(this);
        BindViews();
        bgModel.LoadBackGround(assetManager);
        OnPrepare(assetManager);
    }

    /// <summary>Fills what may change while the screen is open.</summary>
    public abstract void UpdateVariableParams();

    public void OnShow() => rarityPresenter.Run();

    public void OnFromPreviousScene()
    {
        model.ShowPage();
        model.PageRun();
    }

    public void OnFromNextScene()
    {
        UpdateVariableParams();
        model.PageRun();
    }

    /// <summary>Hides one page, shows another, and binds it once it is current.</summary>
    protected async Task Switch(Func<Task> hide, Func<Task> show, Action setPage, Action? changeHeader = null)
    {
        disposable.Clear();
        await hide();
        await show();
        changeHeader?.Invoke();
        setPage();
        model.PageRun();
    }

    /// <summary>Binds a tap of the current page.</summary>
    protected void Bind(ButtonComponent button, Action onClick) =>
        button.OnClick.Subscribe(_ => onClick()).AddTo(disposable);

    /// <inheritdoc cref="Bind(ButtonComponent, Action)"/>
    protected void Bind(ButtonComponent button, Func<Task> onClick) =>
        button.OnClick.Subscribe(_ => Start(() => onClick())).AddTo(disposable);

    /// <summary>Opens a skill's dialog with the arguments of the tapped row, without waiting for it.</summary>
    protected void BindSkills(IUnitOpenInfoDetailsModel skills, Func<IOpenInfoDetailsArgs, Task> open) =>
        skills.OpenSubject.Subscribe(args => Start(() => open(args))).AddTo(disposable);

    /// <summary>
    /// Binds the button to the unit's growth screen; the button stays locked, and a tap says why, while growth is.
    /// </summary>
    protected void BindStrengthen(LockButtonComponent button, Func<Task> openGrowth)
    {
        Bind(button, openGrowth);
        button.Initialize(model.StrengthenLockPopupModel);
        button.SetInteractable(model.StrengthenLockPopupModel.IsUnlocked);
    }

    /// <summary>A page of fixed values shows the unit alone, with neither the main menu nor the screen's title.</summary>
    protected void HideTitleAndMenu()
    {
        model.SetEnableMainMenu(false);
        model.SetEnableSceneTitle(false);
        model.RefreshHeader();
    }

    /// <summary>Ends a page's binding: what back does on the page (null: leave the screen), and the header.</summary>
    protected void EndPage(Action? onBack)
    {
        model.SetBackCallBack(onBack);
        model.RefreshHeader();
    }

    public static Task OpenCharacteristicSkillsDialog(IOpenInfoDetailsArgs args) =>
        OpenSkillDialog<CharacteristicSkillDetailsDialogPresenter>(args);

    public static Task OpenLinkCharacteristicSkillsDialog(IOpenInfoDetailsArgs args) =>
        OpenSkillDialog<LinkCharacteristicSkillDetailsDialogPresenter>(args);

    protected static bool NotEmpty(string text) => !string.IsNullOrEmpty(text);

    /// <summary>Opens the dialog and hands it the tapped row at once, without waiting for it to open.</summary>
    protected static Task OpenSkillDialog<TDialog>(IOpenInfoDetailsArgs args)
        where TDialog : DialogPresenterBase<TDialog, SkillDetailsDialogModel>
    {
        var dialog = new SkillDetailsDialogModel();
        var opening = DialogPresenterBase<TDialog, SkillDetailsDialogModel>.Create(dialog);
        dialog.SetData(args);
        return opening;
    }

    protected override void OnDisable() => disposable.Clear();

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>Shows and hides the groups of a details screen's pages, at once.</summary>
public abstract class DetailsPerformerBase
{
    public static Task SetActiveObjects(IEnumerable<Node> objects, bool active)
    {
        foreach (var node in objects)
            node.IsActive = active;
        return Task.CompletedTask;
    }
}
