using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Sounds;
using Velmar.Tutorials;

namespace Velmar.Pulvo;

/// <summary>The screen after a draw: its opening, each drawn unit's cut-in, and the list of all that came.</summary>
public sealed class PulvoResultScene : SceneBase
{
    readonly PulvoResultPresenter presenter;
    readonly PulvoResultPerformer performer;
    readonly TutorialPulvoResult tutorialPulvoResult = new();
    PulvoResultModel model = null!;

    /// <summary>Entered forward and not left since: coming back from a unit's details plays nothing again.</summary>
    bool fromPreviouse;

    public PulvoResultScene()
    {
        BuildScreen(Embed(out presenter));
        performer = presenter.Performer;
        Node.Add(tutorialPulvoResult);
    }

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious()
    {
        presenter.Run();
        fromPreviouse = true;
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        if (fromPreviouse)
            presenter.OnScene();
    }

    public override void OffScene()
    {
        base.OffScene();
        fromPreviouse = false;
    }

    public override Task ToNext()
    {
        Assets.SimpleDownloader.IsConfirm = true;
        return base.ToNext();
    }

    protected override void InitializeCore(object? sceneData)
    {
        var data =
            sceneData as PulvoResultSceneData ?? throw new ArgumentException("a draw's result", nameof(sceneData));
        IPulvoResultRepository results = TutorialManager.Instance.IsPlaying
            ? new TutorialPulvoResultRepository()
            : new PulvoResultRepository();
        model = new(new PulvoTopRepository(RequestFactory.Instance), results, assetManager, data);
        presenter.Initialize(model);
        performer.Initialize(results);
        if (TutorialManager.Instance.IsPlaying)
            tutorialPulvoResult.Initialize(model);
    }

    /// <summary>What the result downloads while the loading screen is up is not asked about.</summary>
    protected override async Task PrepareCore()
    {
        Assets.SimpleDownloader.IsConfirm = false;
        await presenter.Prepare(assetManager);
        await assetManager.Wait();
    }
}

/// <summary>The drawn contents as the screen shows them, the opening movie, and the draw again.</summary>
public sealed class PulvoResultModel : SceneModelBase
{
    readonly IPulvoTopRepository repository;
    readonly IPulvoResultRepository results;
    readonly IAssetManager assetManager;
    readonly ContentModelFactory icons = new();

    public PulvoResultModel(
        IPulvoTopRepository repository,
        IPulvoResultRepository results,
        IAssetManager assetManager,
        PulvoResultSceneData data
    )
    {
        (this.repository, this.results, this.assetManager) = (repository, results, assetManager);
        ButtonGroupModel = new(repository, assetManager);
        ButtonGroupModel.ResultSceneData.Subscribe(next => onDrawAgain.OnNext(next));
        Reset(data);
    }

    readonly Subject<PulvoResultSceneData> onDrawAgain = new();

    public override bool IsViewCommonHeader => false;

    public override bool IsViewMainMenu => false;

    public override SceneDefine BackSceneId => SceneDefine.Pulvo;

    public PulvoResultSceneData PulvoData { get; private set; } = null!;

    public PulvoButtonGroupModel ButtonGroupModel { get; }

    public Observable<PulvoResultSceneData> OnDrawAgain => onDrawAgain;

    public bool IsArv => PulvoData.Categories.FirstOrDefault() == ContentCategory.Arv;

    public bool IsPilotAndSceneCard => !IsArv;

    readonly Subject<Unit> onPulvoResultSequenceEnd = new();

    /// <summary>The presentation has reached the list.</summary>
    public Observable<Unit> OnPulvoResultSequenceEnd => onPulvoResultSequenceEnd;

    /// <summary>The end of the presentation: the draw's own sounds and voices are let go.</summary>
    public void PulvoResultSequenceEnd()
    {
        onPulvoResultSequenceEnd.OnNext(Unit.Default);
        if (!SoundManager.IsNull)
            SoundManager.Instance.ReleasePulvoDrawSoundBundle(assetManager);
    }

    public IReadOnlyList<PulvoResultItem> Items { get; private set; } = [];

    public IReadOnlyList<PulvoResultCardData> PulvoResultCardData => pulvoResultCardData;

    public bool IsDisplayPoints => repository.GetIsShowPulvoPoint(PulvoData.PulvoId);

    public int CurrentPoints => PulvoData.Points;

    public int PlusPoints => PulvoData.Points - PulvoData.OldPoints;

    public int BestRarity => Items.Count == 0 ? 0 : Items.Max(item => item.Rarity);

    public IPulvoResultRepository Results => results;

    public void Reset(PulvoResultSceneData data)
    {
        PulvoData = data;
        Items =
        [
            .. Enumerable
                .Range(0, data.Count)
                .Select(index =>
                {
                    var content = ContentFactory.GetContent(data.Categories[index], data.ContentIds[index], 1);
                    var icon = icons.Create(content, disableContentDetail: false);
                    return new PulvoResultItem(
                        index,
                        content,
                        icon,
                        data.IsNew[index],
                        results.IsPickUp(data.PulvoId, data.DrawPackageId, data.DrawnStep, data.ContentIds[index]),
                        data.ConversionContentPackages.ElementAtOrDefault(index) is { } conversion
                            ? ContentFactory.GetContent(
                                conversion.ContentCategory,
                                conversion.ContentId,
                                conversion.ContentQuantity
                            )
                            : null
                    );
                }),
        ];
        // Draw again shows the step that the server will charge next, and offers only a package that is not spent.
        ButtonGroupModel.UpdateButton(
            data.CanContinuDraw,
            [data.DrawPackageId],
            data.PulvoId,
            [data.NextStep],
            [false, false, false],
            data.Points,
            false
        );
    }

    public async Task Prepare()
    {
        foreach (var item in Items)
            item.Icon.Prepare(assetManager);
        var faces = new Sprite?[Items.Count];
        foreach (var item in Items)
        {
            var index = item.Index;
            var path = FacePath(item.Content);
            if (assetManager.ExistsInCatalog(path))
                assetManager.Load<Sprite>(path, sprite => faces[index] = sprite);
        }
        await assetManager.Wait();
        // A new list each draw, so that the opening of the draw before keeps its own cards.
        pulvoResultCardData = [];
        foreach (var item in Items)
            UpdatePulvoResultCardData(item, faces[item.Index], isPromotionEffect: false);
    }

    List<PulvoResultCardData> pulvoResultCardData = [];

    /// <summary>Records what the opening's card of one drawn content shows: its rank, its face and its promotion.</summary>
    void UpdatePulvoResultCardData(PulvoResultItem pulvoResultItem, Sprite? face, bool isPromotionEffect) =>
        pulvoResultCardData.Add(new(pulvoResultItem.Rarity, face, isPromotionEffect, pulvoResultItem.Content.Name));

    /// <summary>
    /// The opening movies of an Arv draw, chosen by the best rarity drawn and whether a featured unit came, with the
    /// frames before the end at which the presentation moves on.
    /// </summary>
    public (string[] Paths, bool IsHighRarityTransition, int TransitionFrame, uint MaximumChunkSize) GetMovieData() =>
        results.GetMovieData(PulvoData.PulvoId, BestRarity, Items.Any(item => item.IsPickup));

    public Task TransitionPulvoTop() => Back();

    /// <summary>Whether the package drawn gives bonuses with its steps.</summary>
    public bool IsDisplayBonus =>
        PulvoBonusLotteryDialogModel.Of(results, PulvoData.PulvoId, PulvoData.DrawPackageId) is not null;

    public Task ShowBonusDialog() =>
        PulvoBonusLotteryDialogModel.Of(results, PulvoData.PulvoId, PulvoData.DrawPackageId) is { } dialog
            ? PulvoBonusLotteryDialogPresenter.Create(dialog)
            : Task.CompletedTask;

    /// <summary>The bonuses that the draw gave besides its units, each with its name.</summary>
    public Task CheckBonusDialog() =>
        PulvoData.BonusItemIconModel.Length == 0
            ? Task.CompletedTask
            : PulvoBonusDialogPresenter.Create(new PulvoBonusDialogModel(PulvoData.BonusItemIconModel));

    /// <summary>The portrait beside the icon, for the card's face.</summary>
    static string FacePath(Content content) =>
        content.ImagePath.EndsWith("_s", StringComparison.Ordinal) ? content.ImagePath[..^2] + "_m" : content.ImagePath;

    /// <summary>One drawn content in the result list.</summary>
    public sealed record PulvoResultItem(
        int Index,
        Content Content,
        ContentModel Icon,
        bool IsNew,
        bool IsPickup,
        Content? Conversion
    )
    {
        public int Rarity => Content.Rarity;
    }
}

sealed class PulvoResultViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.PulvoResult,
                "Scenes/Pulvos/PulvoResult",
                () => new PulvoResultScene()
            ) with
            {
                Bgm = "Bgm_M124",
                Sounds = [SoundBundleNeed.Of<PulvoSoundBundle>()],
            },
            PulvoBonusLotteryDialogPresenter.View("Pulvos/PulvoBonusLotteryDialog"),
            PulvoBonusDialogPresenter.View("Pulvos/PulvoBonusDialog"),
        ];
}
