using Stowmere;
using Velmar.Apis.Pulvo;
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Sounds;
using Velmar.Tutorials;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Pulvo;

/// <summary>Which gacha the screen opens on; without it, the one first in tab order.</summary>
[SceneData]
public sealed class PulvoTopSceneData
{
    public int PulvoId { get; set; }
}

/// <summary>The gacha screen: the running gachas, one shown with its banner, its draw buttons and its point exchange.</summary>
public sealed class PulvoTopScene : SceneBase
{
    readonly PulvoTopPresenter presenter;
    PulvoTopModel model = null!;

    public PulvoTopScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious() => presenter.Run();

    /// <summary>Back from a result: the gachas have moved on, so they are asked for again.</summary>
    public override async Task FromNext()
    {
        await model.Reload();
        presenter.Show();
    }

    public override Task FromNext(object fromData) => FromNext();

    public override Task ToNext()
    {
        model.ButtonGroupModel.ToNext();
        return Task.CompletedTask;
    }

    protected override void InitializeCore(object? sceneData)
    {
        IPulvoTopRepository repository = TutorialManager.Instance.IsPlaying
            ? new TutorialPulvoTopRepository(RequestFactory.Instance)
            : new PulvoTopRepository(RequestFactory.Instance);
        model = new(repository, assetManager, (sceneData as PulvoTopSceneData)?.PulvoId ?? 0);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare();
        await assetManager.Wait();
    }
}

/// <summary>The gachas as the server lists them, the one that is shown, and what its buttons and dialogs do.</summary>
public sealed class PulvoTopModel(IPulvoTopRepository repository, IAssetManager assetManager, int firstPulvoId)
    : SceneModelBase
{
    public const string BannerPath = "2D/Pulvos/Banners/bnr_pulvo_top_{0:D7}";
    public const string MoviePathBase = "Movies/Pulvo/";

    readonly Subject<Unit> onChanged = new();
    readonly ReactiveProperty<int> displayPulvoId = new(0);
    readonly Dictionary<int, byte[]?> movies = [];
    readonly Dictionary<int, Sprite?> banners = [];

    public override string SceneName => GetText<PulvoText>(PulvoText.PulvoTop);

    public PulvoButtonGroupModel ButtonGroupModel { get; } = new(repository, assetManager);

    public PulvoDetailsModel PulvoDetailsModel { get; } =
        new(repository, new RegulationRepository(RequestFactory.Instance));

    public IPulvoTopRepository Repository => repository;

    /// <summary>In tab order, highest first.</summary>
    public IReadOnlyList<ApiPulvo> Pulvos { get; private set; } = [];

    public ApiPulvo? Current { get; private set; }

    public Observable<Unit> OnChanged => onChanged;

    public Sprite? BannerOf(int pulvoId) => banners.GetValueOrDefault(pulvoId);

    /// <summary>The scene behind the screen, as its declaration names it.</summary>
    public Sprite? Background { get; private set; }

    public string Name => Current is null ? "" : repository.GetPulvoName(Current.PulvoId);

    public bool IsShowPoint => Current is not null && repository.GetIsShowPulvoPoint(Current.PulvoId);

    public async Task Prepare()
    {
        ButtonGroupModel.ResultSceneData.Subscribe(data =>
            TransitionInstructor.Instance.LoadScene(SceneDefine.PulvoResult, data).Forget()
        );
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.Pulvo),
            sprite => Background = sprite
        );
        await Reload();
    }

    public async Task Reload()
    {
        var top = await repository.GetPulvoTopInfo();
        Pulvos = [.. top.PulvoList.OrderByDescending(pulvo => repository.GetSort(pulvo.PulvoId))];
        foreach (var pulvo in Pulvos.Where(pulvo => !banners.ContainsKey(pulvo.PulvoId)))
        {
            banners[pulvo.PulvoId] = null;
            var id = pulvo.PulvoId;
            assetManager.Load<Sprite>(string.Format(BannerPath, id), sprite => banners[id] = sprite);
        }
        PulvoDetailsModel.Prepare(assetManager, Pulvos.Select(pulvo => repository.GetPulvoAppealId(pulvo.PulvoId)));
        await assetManager.Wait();
        var wanted = Current?.PulvoId ?? firstPulvoId;
        var shown = Pulvos.FirstOrDefault(pulvo => pulvo.PulvoId == wanted) ?? Pulvos.FirstOrDefault();
        SetScrollModels(shown?.PulvoId ?? 0);
        Select(shown);
        foreach (var expired in top.ExpiredPulvoList)
            await PeriodEnd(expired);
    }

    /// <summary>The banners of the list, in tab order; choosing one shows its gacha and lets the others go.</summary>
    public IReadOnlyList<PulvoScrollItemModel> ScrollModels { get; private set; } = [];

    readonly CompositeDisposable scrollDisposables = new();

    void SetScrollModels(int shownId)
    {
        scrollDisposables.Clear();
        ScrollModels =
        [
            .. Pulvos.Select(pulvo => new PulvoScrollItemModel(
                pulvo.PulvoId,
                pulvo.PulvoId == shownId,
                assetManager,
                repository.GetSort(pulvo.PulvoId)
            )),
        ];
        foreach (var item in ScrollModels)
            item.IsSelect.Skip(1)
                .Subscribe(isSelected =>
                {
                    if (!isSelected)
                    {
                        item.InactiveSelectObject();
                        return;
                    }
                    foreach (var other in ScrollModels.Where(other => other != item && other.IsSelect.CurrentValue))
                        other.Deselection();
                    Select(Pulvos.FirstOrDefault(pulvo => pulvo.PulvoId == item.PulvoId));
                })
                .AddTo(scrollDisposables);
    }

    /// <summary>The gacha whose movie plays; 0 for none.</summary>
    public ReadOnlyReactiveProperty<int> DisplayPulvoId => displayPulvoId;

    /// <summary>The bytes of a gacha's movie, loaded once; none where the pack has no such movie.</summary>
    public async Task<byte[]?> GetMovieData(int pulvoId)
    {
        if (pulvoId == 0)
            return null;
        if (movies.TryGetValue(pulvoId, out var known))
            return known;
        var path = MoviePathBase + repository.GetMovieName(pulvoId);
        if (!assetManager.ExistsInCatalog(path))
            return movies[pulvoId] = null;
        byte[]? loaded = null;
        assetManager.LoadRaw(path, withData: true, movie => loaded = movie.Data);
        await assetManager.Wait();
        return movies[pulvoId] = loaded;
    }

    public void Select(ApiPulvo? pulvo)
    {
        Current = pulvo;
        displayPulvoId.Value = pulvo?.PulvoId ?? 0;
        foreach (var item in ScrollModels)
            if (item.PulvoId == pulvo?.PulvoId)
                item.ActiveSelectObject();
            else
                item.InactiveSelectObject();
        if (pulvo is not null)
            PulvoDetailsModel.UpdatePulvo(
                pulvo.PulvoId,
                repository.GetPulvoEndTime(pulvo.PulvoId).Replace('-', '/'),
                repository.GetPulvoAppealId(pulvo.PulvoId)
            );
        if (pulvo is not null)
            ButtonGroupModel.UpdateButton(
                true,
                [.. pulvo.PulvoPackageList.Select(package => package.PulvoPackageId)],
                pulvo.PulvoId,
                [.. pulvo.PulvoGimmickStepList.Select(step => step.CurrentStep)],
                [.. pulvo.PulvoPackageList.Select(package => package.IsBlank)],
                pulvo.PulvoPoint,
                pulvo.IsCompensation
            );
        else
            ButtonGroupModel.UpdateButton(false, [], 0, [], [], 0, false);
        onChanged.OnNext(Unit.Default);
    }

    public async Task OpenPickup()
    {
        if (Current is not { } pulvo)
            return;
        var info = await repository.GetPulvoInfo(pulvo.PulvoId);
        await PulvoRateDialogPresenter.Create(
            new PulvoRateDialogModel(repository, pulvo.PulvoId, info, pickupOnly: true)
        );
    }

    public Task OpenPrecautions() =>
        Current is not { } pulvo
            ? Task.CompletedTask
            : OneButtonDialogPresenter.Create(
                new OneButtonDialogModel(GetText<PulvoText>("Precaution"), repository.GetPrecautionsBody(pulvo.PulvoId))
            );

    public async Task OpenPointExchange()
    {
        if (Current is not { } pulvo)
            return;
        var dialog = new PulvoPointExchangeDialogModel(repository, pulvo, assetManager);
        dialog.RequestPulvoPointExchangeContentUpdateSubject.Subscribe(changed =>
        {
            ButtonGroupModel.UpdatePulvoPointInfo(changed.PulvoPoint);
            onChanged.OnNext(Unit.Default);
        });
        await dialog.Prepare();
        await PulvoPointExchangeDialogPresenter.Create(dialog);
    }

    Task PeriodEnd(ExpiredPulvo expired) =>
        OneButtonDialogPresenter.Create(
            new OneButtonDialogModel(
                GetText<PulvoText>("PointExchange"),
                string.Format(
                    GetText<PulvoText>(PulvoText.PulvoPointExchangePeriodEndNotification),
                    repository.GetPulvoName(expired.PulvoId)
                )
            )
        );
}

sealed class PulvoViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Pulvo, "Scenes/Pulvos/Pulvo", () => new PulvoTopScene()) with
            {
                Background = "2D/Pulvos/Backgrounds/pulvo_top",
                Bgm = "Bgm_M048",
                Sounds = [SoundBundleNeed.Of<PulvoSoundBundle>()],
            },
            PulvoExecuteDialogPresenter.View("Pulvos/PulvoExecuteDialog"),
            TicketCountSelectExecuteDialogPresenter.View("Pulvos/TicketCountSelectExecuteDialog"),
            PulvoRateDialogPresenter.View("Pulvos/PulvoRateDialog"),
            PulvoPointExchangeDialogPresenter.View("Pulvos/PulvoPointExchangeDialog"),
        ];
}
