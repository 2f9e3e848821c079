using Stowmere;
using Velmar.Apis.Pulvo;
using Velmar.Auth;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Tutorials;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Pulvo;

/// <summary>Which gacha the screen opens on; without it, the one first in tab order.</summary>
[SceneData]
public sealed class PulvoTopSceneData
{
    /// <summary>0 for the gacha of the highest sort.</summary>
    [Stored]
    int firstViewId;

    public int FirstViewId => firstViewId;

    /// <summary>What another feature gives to open the screen on a gacha of its choice.</summary>
    public static PulvoTopSceneData Create(int firstViewId) => new() { firstViewId = firstViewId };

    public static PulvoTopSceneData DefaultDataCreate() => Create(0);
}

/// <summary>What the tutorial keeps of the gacha screen while it plays.</summary>
public sealed class TutorialPulvoTop : Component
{
    PulvoTopModel? pulvoTopModel;

    public PulvoTopModel? PulvoTopModel => pulvoTopModel;

    public void Initialize(PulvoTopModel model) => pulvoTopModel = model;
}

/// <summary>The gacha screen: the running gachas, one shown with its banner, its draw buttons and its point exchange.</summary>
public sealed class PulvoTopScene : SceneBase<PulvoTopPresenter, PulvoTopModel>
{
    readonly TutorialPulvoTop tutorialPulvoTop = new();
    IPulvoTopRepository repository = null!;

    public PulvoTopScene() => Node.Add(tutorialPulvoTop);

    public override void FromPrevious()
    {
        base.FromPrevious();
        Scope.Current.Start(() => model.TryOpenAllPeriodEndNotificationDialog());
        presenter.Run();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        model.OnSceneCore();
    }

    /// <summary>Back from a later screen: the gachas have moved on, so they are asked for again.</summary>
    public override async Task FromNext()
    {
        await model.Prepare(fromNext: true);
        await assetManager.Wait();
    }

    public override Task FromNext(object fromData) => FromNext();

    public override async Task ToNext()
    {
        await base.ToNext();
        model.ToNext();
    }

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        // Scene data of any other kind opens the screen as none does.
        var data = sceneData as PulvoTopSceneData ?? PulvoTopSceneData.DefaultDataCreate();
        repository = TutorialManager.Instance.IsPlaying
            ? new TutorialPulvoTopRepository(RequestFactory.Instance)
            : new PulvoTopRepository(RequestFactory.Instance);
        model = new(repository, new RegulationRepository(RequestFactory.Instance), data, assetManager);
        if (TutorialManager.Instance.IsPlaying)
            tutorialPulvoTop.Initialize(model);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        await model.Prepare(fromNext: false);
        await assetManager.Wait();
    }
}

/// <summary>The gachas as the server lists them, the one that is shown, and what its buttons and dialogs do.</summary>
[ReadOnlyViews]
public sealed partial class PulvoTopModel : SceneModelBase, IDisposable
{
    public const string MoviePathBase = "Movies/Pulvo/";

    /// <summary>The height of one row of the gacha list.</summary>
    public const float OneScrollSize = 85.0f;

    /// <summary>The height that the list's content has besides its rows.</summary>
    public const float DefaultScrollSize = 5.0f;

    /// <summary>The gacha whose movie plays; 0 for none.</summary>
    readonly ReactiveProperty<int> displayPulvoId = new(0);

    readonly ReactiveProperty<int> hasPulvoPoint = new(0);
    readonly ReactiveProperty<bool> isShowPulvoPoint = new(false);

    /// <summary>The banners of the list, in tab order; choosing one shows its gacha and lets the others go.</summary>
    readonly ReactiveProperty<IReadOnlyList<PulvoScrollItemModel>> scrollModels = new([]);

    /// <summary>The height of the list's content: its rows and the room around them.</summary>
    readonly ReactiveProperty<float> scrollSize = new(0);

    /// <summary>The row that the list is scrolled to.</summary>
    readonly ReactiveProperty<int> scrollCount = new(0);

    /// <summary>How far the list's content is scrolled up.</summary>
    readonly ReactiveProperty<float> scrollPositionY = new(0);

    /// <summary>Whether the shown gacha is a compensation gacha, whose details panel is not shown.</summary>
    readonly ReactiveProperty<bool> isCompensationPulvo = new(false);

    public PulvoButtonGroupModel ButtonGroupModel { get; }

    public PulvoDetailsModel PulvoDetailsModel { get; }

    /// <summary>Whether the shown gacha's rates feature anything, once they have come.</summary>
    readonly ReactiveProperty<bool> isActivePickUpButton = new(false);

    /// <summary>The last list of the server, with the gachas that ended while their points were held.</summary>
    TopData? pulvoTopData;

    /// <summary>The running gachas by id, in the server's order.</summary>
    OrderedDictionary<int, ApiPulvo> pulvoInfoList = [];

    DialogModelBase? suspendingDialogModel;

    /// <summary>
    /// The result screen that a draw leads to, and the row subscriptions; both live until a next screen opens over this
    /// one, and are made again when the screen is shown after it.
    /// </summary>
    readonly CompositeDisposable disposables;

    readonly IPulvoTopRepository repository;
    readonly PulvoTopSceneData sceneData;
    readonly IAssetManager assetManager;
    readonly IRegulationRepository regulationRepository;

    /// <summary>What the open point exchange asks of the screen, kept past its closing until the next one opens.</summary>
    public CompositeDisposable ExchangeDialogDisposables { get; }

    bool isShowExchangeContentDetail;

    /// <summary>The draw screen's own picture, behind the movie of the gacha shown; it stands in where there is none.</summary>
    public const string BackgroundPicture = "2D/Pulvos/Backgrounds/pulvo_top";

    public Sprite? Background { get; private set; }

    public PulvoTopModel(
        IPulvoTopRepository repository,
        IRegulationRepository regulationRepository,
        PulvoTopSceneData sceneData,
        IAssetManager assetManager
    )
    {
        disposables = [];
        ExchangeDialogDisposables = [];
        (this.repository, this.regulationRepository, this.sceneData, this.assetManager) = (
            repository,
            regulationRepository,
            sceneData,
            assetManager
        );
        ButtonGroupModel = new(repository, assetManager);
        PulvoDetailsModel = new(repository, regulationRepository);
    }

    public override string SceneName => GetText<PulvoText>(PulvoText.PulvoTop);

    // The gacha's own costs and points stand on the screen; the header keeps only the stones.
    public override bool IsViewStamina => false;
    public override bool IsHeaderTitleRoot => false;
    public override bool IsViewCoin => false;

    /// <summary>
    /// The list of the server, the gacha to show and then the rows: on entry the gacha asked for or that of the highest
    /// sort, after a later screen the one shown before.
    /// </summary>
    public async Task Prepare(bool fromNext)
    {
        ButtonGroupModel
            .ResultSceneData.Subscribe(data =>
                Scope.Current.Start(() =>
                    TransitionInstructor.Instance.LoadScene(SceneDefine.PulvoResult, data, isHistoryReset: true)
                )
            )
            .AddTo(disposables);
        if (!fromNext)
            assetManager.Load<Sprite>(BackgroundPicture, sprite => Background = sprite);
        var top = pulvoTopData = await repository.GetPulvoTopInfo();
        // Ids are unique in a sound answer; a repeated one keeps its first record rather than failing the screen.
        pulvoInfoList = [];
        foreach (var pulvo in top.PulvoList)
            pulvoInfoList.TryAdd(pulvo.PulvoId, pulvo);
        List<int> appealIds = [];
        var (highestId, highest) = (0, 0);
        foreach (var pulvo in pulvoInfoList.Values)
        {
            var id = pulvo.PulvoId;
            assetManager.Download(string.Format(PulvoScrollItemModel.BannerPath, id));
            // A gacha without a movie of its own in the pack plays none.
            var movie = MoviePathBase + repository.GetMovieName(id);
            if (assetManager.ExistsInCatalog(movie))
                assetManager.Download(movie);
            appealIds.Add(repository.GetPulvoAppealId(id));
            if (repository.GetSort(id) is var sort && sort > highest)
                (highestId, highest) = (id, sort);
        }
        PulvoDetailsModel.Prepare(assetManager, appealIds);
        var key = fromNext
            ? displayPulvoId.Value != 0
                ? displayPulvoId.Value
                : sceneData.FirstViewId
            : sceneData.FirstViewId != 0
                ? sceneData.FirstViewId
                : highestId;
        if (fromNext && isShowExchangeContentDetail)
        {
            isShowExchangeContentDetail = false;
            OpenPulvoPointExchangeDialog();
        }
        // A gacha that has ended since, or none asked for, falls back to the first the server lists.
        await SetupPulvoTop(
            pulvoInfoList.TryGetValue(key, out var shown) ? shown : pulvoInfoList.Values.FirstOrDefault()
        );
        var rows = CreateScrollModels();
        await assetManager.Wait();
        await Wait.NextFrame();
        scrollSize.Value = DefaultScrollSize + OneScrollSize * rows.Count;
        scrollModels.Value = [.. rows.Order(Comparer<PulvoScrollItemModel>.Create(PulvoSort))];
    }

    /// <summary>A next screen opens over this one: what this one follows waits until it is shown again.</summary>
    public void ToNext()
    {
        disposables.Clear();
        ButtonGroupModel.ToNext();
    }

    /// <summary>The screen's view is gone: the result screen and the rows are followed no more.</summary>
    public void Dispose() => disposables.Dispose();

    /// <summary>Scrolls the list to a row; the position is told again even where it has not changed.</summary>
    public void SetScrollCount(int count)
    {
        scrollCount.Value = count;
        var position = OneScrollSize * count;
        if (scrollPositionY.Value == position)
            scrollPositionY.ForceNotify();
        else
            scrollPositionY.Value = position;
    }

    /// <summary>A row a gacha, in the server's order; choosing one shows its gacha and lets the others go.</summary>
    List<PulvoScrollItemModel> CreateScrollModels()
    {
        List<PulvoScrollItemModel> rows = [];
        foreach (var pulvo in pulvoInfoList.Values)
        {
            var item = new PulvoScrollItemModel(
                pulvo.PulvoId,
                pulvo.PulvoId == displayPulvoId.Value,
                assetManager,
                repository.GetSort(pulvo.PulvoId)
            );
            item.IsSelect.Skip(1)
                .Subscribe(isSelected =>
                {
                    if (!isSelected)
                    {
                        item.InactiveSelectObject();
                        return;
                    }
                    item.ActiveSelectObject();
                    foreach (var other in scrollModels.Value.Where(other => other != item))
                        other.Deselection();
                    Scope.Current.Start(() => ChangePulvo(pulvo));
                })
                .AddTo(disposables);
            if (pulvo.PulvoId == displayPulvoId.Value)
                item.ActiveSelectObject();
            rows.Add(item);
        }
        return rows;
    }

    /// <summary>The banners by their gacha's tab order, highest first.</summary>
    public static int PulvoSort(PulvoScrollItemModel a, PulvoScrollItemModel b) =>
        b.OrderNumber.CompareTo(a.OrderNumber);

    /// <summary>The bytes of a gacha's movie, loaded at each ask; none where the pack has no such movie.</summary>
    public async Task<ReadOnlyMemory<byte>?> GetMovieData(int pulvoId)
    {
        if (pulvoId == 0)
            return null;
        var path = MoviePathBase + repository.GetMovieName(pulvoId);
        return assetManager.ExistsInCatalog(path)
            ? (await assetManager.LoadRawImmediatelyAsync(path, withData: true))?.Data
            : null;
    }

    public Task ChangePulvo(ApiPulvo? pulvo) => SetupPulvoTop(pulvo);

    /// <summary>Shows a gacha: its details, buttons and points at once, and its pickup button once its rates come.</summary>
    public async Task SetupPulvoTop(ApiPulvo? pulvo)
    {
        isCompensationPulvo.Value = pulvo?.IsCompensation ?? false;
        if (pulvo is not null)
        {
            PulvoDetailsModel.UpdatePulvo(
                pulvo.PulvoId,
                (pulvo.EndTime ?? "").Replace('-', '/'),
                repository.GetPulvoAppealId(pulvo.PulvoId)
            );
            ButtonGroupModel.UpdateButton(
                true,
                [.. pulvo.PulvoPackageList.Select(package => package.PulvoPackageId)],
                pulvo.PulvoId,
                [.. pulvo.PulvoGimmickStepList.Select(step => step.CurrentStep)],
                [.. pulvo.PulvoPackageList.Select(package => package.IsBlank)],
                pulvo.PulvoPoint,
                isCompensationPulvo.Value
            );
        }
        else
            ButtonGroupModel.UpdateButton(false, [], 0, [], [], 0, false);
        displayPulvoId.Value = pulvo?.PulvoId ?? 0;
        hasPulvoPoint.Value = pulvo?.PulvoPoint ?? 0;
        isShowPulvoPoint.Value = pulvo is not null && repository.GetIsShowPulvoPoint(pulvo.PulvoId);
        if (pulvo is null)
            return;
        await assetManager.Wait();
        // The rates come once a gacha; the button follows the gacha shown at the moment they have come.
        var info = await repository.GetPulvoInfo(displayPulvoId.Value);
        isActivePickUpButton.Value = info.LotteryPackage.ContentLotteryRatioList?.Any(row => row.IsPickup) ?? false;
    }

    /// <summary>The shown gacha's featured units, whose list the screen opens again after a unit's details.</summary>
    public async Task OpenPickUpDetailsDialog()
    {
        if (!pulvoInfoList.TryGetValue(displayPulvoId.Value, out var pulvo))
            return;
        var info = await repository.GetPulvoInfo(pulvo.PulvoId);
        Content[] pickups =
        [
            .. (info.LotteryPackage.ContentLotteryRatioList ?? [])
                .Where(row => row.IsPickup)
                .Select(row => Game.ContentFactory.GetContent(row.ContentCategory, row.ContentId, 0)),
        ];
        var dialog = new PulvoPickupListDialogModel(pickups);
        await dialog.Prepare();
        var watching = new CompositeDisposable();
        dialog.OnCloseEnd.Subscribe(_ => watching.Clear()).AddTo(watching);
        dialog.OnSuspend.Subscribe(_ => suspendingDialogModel = dialog).AddTo(watching);
        dialog.OnResume.Subscribe(_ => suspendingDialogModel = null).AddTo(watching);
        await PulvoPickupListDialogPresenter.Create(dialog);
    }

    /// <summary>Back on the screen: a featured list left for a unit's details comes back at once, up to date.</summary>
    public void OnSceneCore()
    {
        if (suspendingDialogModel is not PulvoPickupListDialogModel pickup)
            return;
        pickup.Resume();
        pickup.Refresh();
        Scope.Current.Start(() => PulvoPickupListDialogPresenter.CreateInstant(pickup));
    }

    /// <summary>
    /// The shown gacha's point exchange, over the record the screen holds. It follows the exchange's points, and opens
    /// anew when the exchange asks: at once, or for a unit's details when the screen comes back.
    /// </summary>
    public void OpenPulvoPointExchangeDialog()
    {
        ExchangeDialogDisposables.Clear();
        if (!pulvoInfoList.TryGetValue(displayPulvoId.Value, out var shown))
            return;
        var dialog = new PulvoPointExchangeDialogModel(shown, repository);
        // The screen follows the exchange's points until the next list opens: an exchange closes the list before it
        // asks, and the points it spends are taken with the server's answer, under the result that tells them.
        dialog
            .CurrentPulvoPoint.Subscribe(points =>
            {
                hasPulvoPoint.Value = points;
                ButtonGroupModel.UpdatePulvoPointInfo(points);
            })
            .AddTo(ExchangeDialogDisposables);
        dialog
            .RequestPulvoPointExchangeContentUpdateSubject.Subscribe(UpdatePulvoInfo)
            .AddTo(ExchangeDialogDisposables);
        dialog
            .EndDetail.Subscribe(category =>
            {
                if (category is ContentCategory.Arv or ContentCategory.Pilot or ContentCategory.SceneCard)
                    isShowExchangeContentDetail = true;
                else
                    OpenPulvoPointExchangeDialog();
            })
            .AddTo(ExchangeDialogDisposables);
        dialog.ReOpenDialog.Subscribe(_ => OpenPulvoPointExchangeDialog()).AddTo(ExchangeDialogDisposables);
        Scope.Current.Start(() => PulvoPointExchangeDialogPresenter.Create(dialog));
    }

    /// <summary>The held record takes the new one's values and stays the same object.</summary>
    public void UpdatePulvoInfo(ApiPulvo pulvo)
    {
        if (pulvoInfoList.TryGetValue(pulvo.PulvoId, out var held))
        {
            held.OverwriteFrom(pulvo);
        }
        else
            pulvoInfoList.Add(pulvo.PulvoId, pulvo);
    }

    /// <summary>One notice for each gacha that ended with points held, each after the one before has closed.</summary>
    public async Task TryOpenAllPeriodEndNotificationDialog()
    {
        foreach (var expired in pulvoTopData?.ExpiredPulvoList ?? [])
        {
            var notice = new PulvoPointExchangePeriodEndNotificationDialogModel(
                repository.GetPulvoName(expired.PulvoId),
                expired.PulvoPoint,
                0
            );
            var closed = notice.OnCloseEnd.FirstAsync();
            await PulvoPointExchangePeriodEndNotificationDialogPresenter.Create(notice);
            await closed;
        }
    }
}

sealed class PulvoViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Pulvo, "Scenes/Pulvo/Pulvo", () => new PulvoTopScene()) with
            {
                Assets = [PulvoTopModel.BackgroundPicture],
                Bgm = "Bgm_M048",
            },
            PulvoExecuteDialogPresenter.View("Pulvo/PulvoExecuteDialog"),
            TicketCountSelectExecuteDialogPresenter.View("Pulvo/TicketCountSelectExecuteDialog"),
            PulvoLotteryDetailsDialogPresenter.View("Pulvo/PulvoLotteryDetailDialog"),
            PulvoPointExchangeDialogPresenter.View("Pulvo/PulvoPointExchangeDialog"),
            PulvoPointExchangeConfirmDialogPresenter.View("Pulvo/PulvoPointExchangeConfirmDialog"),
            PulvoPointExchangeResultDialogPresenter.View("Pulvo/PulvoPointExchangeResultDialog"),
            PulvoPointExchangePeriodEndNotificationDialogPresenter.View(
                "Pulvo/PulvoPointExchangePeriodEndNotificationDialog"
            ),
            PulvoPickupListDialogPresenter.View("Pulvo/PulvoPickupListDialog"),
        ];
}
