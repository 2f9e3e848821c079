/*
 * Runs the present box from the first fetch to the last reopening. Run loads the lists into the
 * repository and CreatePresentBoxDialog builds a dialog from them, so a fetch or an answer has to
 * be stored there before the dialog is created. Each choice in the box closes it and starts a
 * follow-up here: the log, the filter or a receive request, which then opens a new box. The field
 * reOpenDialog carries over which dialog was left for a unit's details.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using Content = Velmar.Apis.Contents.Content;

namespace Velmar.Presents;

/// <summary>
/// The present box behind the home menu's button: it fetches the lists, opens the box or its log, sends what the player
/// takes, shows what came of it and opens the box again. One dialog of the box is open at a time.
/// </summary>
public sealed class PresentBoxModel
{
    /// <summary>Where to come back to after the details of a unit, which are a screen of their own.</summary>
    public enum ReOpenDialog
    {
        None = 0,
        PresentBox = 1,
        ReceiveLog = 2,
    }

    /// <summary>
    /// Presents of these kinds set reOpenDialog when their details open; others leave it at None.
    /// </summary>
    static readonly ContentCategory[] unitContents =
    [
        ContentCategory.Arv,
        ContentCategory.Pilot,
        ContentCategory.SceneCard,
    ];

    readonly IPresentBoxRepository repository;
    /// <summary>
    /// Collects the subscriptions of each dialog opened, and they stay until OnDispose.
    /// </summary>
    readonly CompositeDisposable disposable = [];

    public CountBadgeModel BadgeCountModel { get; set; }

    readonly IAssetManager assetManager;
    ReOpenDialog reOpenDialog;

    public PresentBoxModel(IPresentBoxRepository repository, IAssetManager assetManager)
    {
        (this.repository, this.assetManager) = (repository, assetManager);
        BadgeCountModel = new(GetBadgeCount());
        UpdateBadge();
    }

    public bool IsOpenDetail => reOpenDialog != ReOpenDialog.None;

    /// <summary>
    /// Gives 0 when the player's data has no badge list or no badge for the present box.
    /// </summary>
    public static int GetBadgeCount() =>
        UserDataCache
            .Instance.UserData.UserBadges?.FirstOrDefault(badge => badge.BadgeType == (int)BadgeType.PresentBox)
            ?.Number
        ?? 0;

    public void UpdateBadge() => BadgeCountModel.SetBadgeCount(GetBadgeCount());

    public async Task Run()
    {
        await ExecutePresentBoxList();
        var filter = new PresentBoxFilterSelectorModel();
        await CreatePresentBoxDialog(filter.FilterFunction, filter.IsFiltering);
    }

    public async Task CreatePresentBoxDialog(Func<IconModelBase, bool>? contentFilter, bool isFiltering)
    {
        // The mark is read and cleared at once, so it steers only this opening, and closing an
        // ordinary present's details later finds None.
        var lastRequest = reOpenDialog;
        reOpenDialog = ReOpenDialog.None;
        var dialog = new PresentBoxDialogModel(repository, contentFilter, isFiltering);
        await dialog.Prepare(assetManager);

        // Opens the box with the same filter it has now, unlike the method of the same name, which
        // takes the filter from a new selector.
        Task Reopen() => CreatePresentBoxDialog(contentFilter, isFiltering);
        dialog
            .ShowReceiveLogDialog.Subscribe(_ => Scope.Current.Start(() => ShowReceiveLogDialog(repository, Reopen)))
            .AddTo(disposable);
        dialog
            .ShowFilterDialog.Subscribe(filter =>
                Scope.Current.Start(() => ShowFilter(filter, contentFilter, isFiltering))
            )
            .AddTo(disposable);
        dialog
            .OnLimitedReceive.Subscribe(presents => Scope.Current.Start(() => ExecutePresentReceive(presents)))
            .AddTo(disposable);
        dialog
            .OnUnlimitedReceive.Subscribe(presents =>
                Scope.Current.Start(() => ExecutePresentBoxUnlimitedReceive(presents))
            )
            .AddTo(disposable);
        dialog.OnOpenDetail = present =>
        {
            // For a Pilot the mark becomes PresentBox, so OnCloseDetail below does nothing and the
            // box waits for the next CreatePresentBoxDialog. For a kind outside unitContents it
            // stays None, and closing the details reopens the box straight away.
            if (unitContents.Contains(present.ContentCategory))
                reOpenDialog = ReOpenDialog.PresentBox;
        };
        dialog.OnCloseDetail = () =>
        {
            if (reOpenDialog == ReOpenDialog.None)
                Scope.Current.Start(() => Reopen());
        };
        await assetManager.Wait();
        // When the details were opened from the log, the box is not shown: its log event is raised
        // instead, which needs the subscriptions above. The log then has a box to go back to,
        // through Reopen.
        if (lastRequest == ReOpenDialog.ReceiveLog)
            dialog.OnClickReceiveLog();
        else
            await PresentBoxDialogPresenter.Create(dialog);
    }

    /// <param name="onClose">Runs when the log has closed: it opens the box again.</param>
    public async Task ShowReceiveLogDialog(IPresentBoxRepository presentBoxRepository, Func<Task> onClose)
    {
        var log = new PresentReceiveLogDialogModel(presentBoxRepository);
        // Has to come before Prepare, which builds its list from the log this call stores in the
        // repository.
        await ExecutePresentLog();
        await log.Prepare();
        await assetManager.Wait();
        log.OnOpenDetail = present =>
        {
            if (unitContents.Contains(present.ContentCategory))
                reOpenDialog = ReOpenDialog.ReceiveLog;
        };
        log.OnCloseDetail = () =>
        {
            // Showing the log again fetches it again, and passes onClose on, so closing it still
            // leads to the box.
            if (reOpenDialog == ReOpenDialog.None)
                Scope.Current.Start(() => ShowReceiveLogDialog(presentBoxRepository, onClose));
        };
        log.OnClose.Subscribe(_ => Scope.Current.Start(() => onClose())).AddTo(disposable);
        await PresentReceiveLogDialogPresenter.Create(log);
    }

    public async Task ExecutePresentBoxList()
    {
        var lists = await repository.PresentBoxList();
        repository.LimitedPresentIconRepository = IconsOf(lists.PresentList);
        repository.UnlimitedPresentIconRepository = IconsOf(lists.UnlimitedPresentList);
        // Read after the answer, because the count comes from the shared player data and not from
        // these lists.
        UpdateBadge();
    }

    public async Task ExecutePresentLog()
    {
        var log = await repository.PresentBoxLog();
        // Entries are numbered by position, from 0. The log is sorted by date, so these numbers do
        // not affect its order. A missing list counts as empty.
        PresentCommonData[] entries =
        [
            .. (log.PresentLogList ?? []).Select((entry, index) => new PresentCommonData(index, entry)),
        ];
        repository.ReceiveLogPresentIconRepository = new IconRepository(
            new PresentIconFactory(entries, isBundle: false)
        );
    }

    /// <summary>
    /// Sends the ids, shows the result until the player closes it, then reopens the box from the
    /// list in the answer, without another fetch.
    /// </summary>
    public async Task ExecutePresentReceive(PresentIconData[] presents)
    {
        var result = await repository.PresentBoxReceive([.. presents.Select(present => present.Id)]);
        await ReceiveResult(result.ReceiveContentList ?? [], result.AcceptFailedTypes, result.ExpireContentList ?? []);
        // The result dialogs are awaited, so the scene may have changed meanwhile. Outside the
        // home scene the box is not opened and the stored list stays as it was.
        if (TransitionInstructor.Instance.CurrentSceneDefine != SceneDefine.Home)
            return;
        repository.LimitedPresentIconRepository = IconsOf(result.PresentList);
        await Reopen();
    }

    public async Task ExecutePresentBoxUnlimitedReceive(PresentIconData[] presents)
    {
        var result = await repository.PresentBoxUnlimitedReceive([.. presents.Select(present => present.Id)]);
        // This answer is read for no expired presents, so an empty array takes their place.
        await ReceiveResult(result.ReceiveContentList ?? [], result.AcceptFailedTypes, []);
        if (TransitionInstructor.Instance.CurrentSceneDefine != SceneDefine.Home)
            return;
        repository.UnlimitedPresentIconRepository = IconsOf(result.UnlimitedPresentList);
        await Reopen();
    }

    /// <summary>What was received; else which holdings were full; else that nothing could be taken.</summary>
    public async Task ReceiveResult(Content[] receiveContentList, int[]? acceptFailedTypes, Content[] expireContentList)
    {
        // One received present is enough for this branch: with two received and one kind refused,
        // the result dialog gets both lists. The second branch needs refusals alone.
        if (receiveContentList.Length > 0)
        {
            var result = new ContentReceiveResultDialogModel(
                GetText<PresentText>(PresentText.PresentReceiveDialogTitle),
                receiveContentList,
                expireContentList,
                acceptFailedTypes
            );
            await result.Prepare();
            await assetManager.Wait();
            await Open(result, () => ContentReceiveResultDialogPresenter.Create(result));
        }
        else if (acceptFailedTypes is { Length: > 0 })
        {
            var full = new OverUpperLimitDialogModel(acceptFailedTypes, expireContentList);
            await Open(full, () => OverUpperLimitDialogPresenter.Create(full));
        }
        else
        {
            var nothing = new OneButtonDialogModel(
                GetText<PresentText>(PresentText.ReceiveLimitOverTitle),
                GetText<PresentText>(PresentText.ReceiveLimitOverMessage),
                GetText<CommonText>(CommonText.Close),
                buttonType: DialogButtonType.Negative
            );
            await Open(nothing, () => OneButtonDialogPresenter.Create(nothing));
        }
    }

    public void OnDispose() => disposable.Dispose();

    /// <summary>
    /// Returns only when the dialog has closed, so that the caller can open the next one after it.
    /// </summary>
    static async Task Open(DialogModelBase dialog, Func<Task> create)
    {
        // Starts listening before the dialog is created; a close during creation would otherwise
        // be missed and the wait might not end.
        var closed = dialog.OnCloseEnd.FirstOrDefaultAsync();
        await create();
        await closed;
    }

    /// <summary>
    /// Builds on the lists already in the repository and fetches nothing.
    /// </summary>
    async Task Reopen()
    {
        var filter = new PresentBoxFilterSelectorModel();
        await CreatePresentBoxDialog(filter.FilterFunction, filter.IsFiltering);
        UpdateBadge();
    }

    async Task ShowFilter(
        PresentBoxFilterDialogModel filter,
        Func<IconModelBase, bool>? contentFilter,
        bool isFiltering
    )
    {
        var closed = filter.OnCloseEnd.FirstOrDefaultAsync();
        await FilterDialogPresenter.Create(filter);
        await closed;
        // Cancelling brings back the filter the box had before; otherwise the newly chosen one
        // applies.
        if (filter.IsCancel)
            await CreatePresentBoxDialog(contentFilter, isFiltering);
        else
            await CreatePresentBoxDialog(filter.FilterFunction, filter.FilterSelectorModel.IsFiltering);
    }

    /// <summary>
    /// A missing list gives an empty repository, so the box shows an empty tab instead of failing.
    /// </summary>
    static IconRepository IconsOf(IEnumerable<Apis.PresentBox.PresentData>? presents) =>
        new(
            new PresentIconFactory(
                [.. (presents ?? []).Select(present => new PresentCommonData(present))],
                isBundle: false
            )
        );
}
