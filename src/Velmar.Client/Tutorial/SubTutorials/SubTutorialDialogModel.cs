/*
 * Drives a paged help dialog from an entity's pages. The caller runs Prepare to start loading the
 * pictures, waits for the asset manager, then calls Run to publish the current page. Next and
 * Previous go through Turn, which moves the page number, the shown item and the dots together, and
 * the presenter follows the reactive values. Closing can report completion to the repository
 * before the base dialog closes.
 */
using R3;
using Stowmere;
using Velmar.Dialogs;
using Velmar.Scroll;
using Velmar.SubTutorials;

namespace Velmar.Dialogs.SubTutorials;

/// <summary>One help page as the dialog shows it.</summary>
public sealed class SubTutorialItemModel(SubtutorialId type, int page, string imagePath, string message)
    : ScrollItemModelBase
{
    public const string ImageFormat = SubTutorialRepository.PageImagePathFormat;

    /// <summary>
    /// Null until the load started by Prepare has called back.
    /// </summary>
    public Sprite? Image { get; private set; }

    public string Message => message;

    public SubtutorialId Type => type;

    /// <summary>From 1.</summary>
    public int Page => page;

    public void Prepare(IAssetManager assetManager) => assetManager.Load<Sprite>(imagePath, sprite => Image = sprite);
}

/// <summary>
/// A feature's help pages, turned one at a time. Opened on a first visit, closing it tells the server the player has
/// seen them.
/// </summary>
[ReadOnlyViews]
public sealed partial class SubTutorialDialogModel : DialogModelBase
{
    readonly IAssetManager assetManager;
    readonly ISubTutorialRepository repository;
    readonly SubtutorialId type;
    readonly int quantity;
    readonly SubTutorialItemModel[] subTutorialItemModels;
    readonly bool isSave;
    readonly CompositeDisposable disposable = [];
    readonly ReactiveProperty<SubTutorialItemModel> currentModel;
    readonly ReactiveProperty<int> currentPage = new(0);

    public SubTutorialDialogModel(
        IAssetManager assetManager,
        ISubTutorialRepository repository,
        SubtutorialId id,
        SubTutorialEntity entity,
        bool isSave
    )
        : base(shouldBackgroundClose: false)
    {
        (this.assetManager, this.repository, type, this.isSave) = (assetManager, repository, id, isSave);
        Title = entity.Title;
        quantity = entity.Pages.Length;
        subTutorialItemModels =
        [
            .. entity.Pages.Select(
                (page, index) => new SubTutorialItemModel(id, index + 1, page.ImagePath, page.Message)
            ),
        ];
        // Needs at least one page; SubTutorialRepository.GetPages throws for an empty set, before
        // a model is built.
        currentModel = new(subTutorialItemModels[0]);
        IndexListModel = new(quantity, 0);
        Closable = quantity == 1;
    }

    public string Title { get; }

    public bool Closable { get; }

    public PageIndexListModel IndexListModel { get; }

    public int Quantity => quantity;

    public bool Previousable { get; private set; }

    public CompositeDisposable Disposable => disposable;

    public void Prepare()
    {
        foreach (var item in subTutorialItemModels)
            item.Prepare(assetManager);
    }

    public void Run()
    {
        // Clear, unlike Dispose, leaves the collection usable, so Run can be called again.
        disposable.Clear();
        IndexListModel.SetIndex(currentPage.Value);
        SetCurrentPage(currentPage.Value);
    }

    public void SetCurrentPage(int page)
    {
        currentPage.Value = page;
        // A page's picture may have arrived after the page was first shown.
        var item = subTutorialItemModels[page];
        // A reactive property drops an equal value, so showing the same item again needs a forced
        // notification. The first Run takes this branch for page 0, which the constructor already
        // put in currentModel.
        if (currentModel.Value == item)
            currentModel.ForceNotify();
        else
            currentModel.Value = item;
    }

    public bool IsFirst() => currentPage.Value == 0;

    public bool HasNext() => currentPage.Value < subTutorialItemModels.Length - 1;

    public void Next() => Turn(+1);

    public void Previous() => Turn(-1);

    public override void Close() => Scope.Current.Start(() => CloseAsync());

    /// <summary>
    /// The back key walks forward through the pages first: with 3 pages, two presses go from page 0
    /// to page 2 and a third closes.
    /// </summary>
    public override void AndroidBackKeyCore()
    {
        if (HasNext())
            Next();
        else
            Close();
    }

    public void OnDestroy() => disposable.Dispose();

    /// <summary>
    /// Checks no range, and SetCurrentPage indexes the array with the result, so callers must stay
    /// within the pages. SetCurrentPage goes first because the dots and Previousable read the new
    /// page number.
    /// </summary>
    void Turn(int by)
    {
        SetCurrentPage(currentPage.Value + by);
        IndexListModel.SetIndex(currentPage.Value);
        Previousable = quantity > 1 && currentPage.Value > 0;
    }

    async Task CloseAsync()
    {
        // Awaited before base.Close, so the dialog stays open until the completion call has
        // finished.
        if (isSave)
            await repository.Complete(type, 0);
        disposable.Clear();
        base.Close();
    }
}
