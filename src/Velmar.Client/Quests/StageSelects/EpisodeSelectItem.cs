using Performances;
using Stowmere;
using Velmar.Lock;
using Velmar.Scroll;

namespace Velmar.Quests.StageSelects;

/// <summary>One episode's card.</summary>
public sealed class EpisodeSelectItemModel(IMainQuestSelectRepository repository, IEpisodeEntity episodeEntity)
    : ScrollItemModelBase
{
    public Sprite? Image { get; private set; }

    public string AreaName => episodeEntity.AreaName;

    public string SubTitle => episodeEntity.SubTitle;

    public ProgressInfoModel ProgressInfoModel { get; } = new(episodeEntity);

    public LockPopupModel LockPopupModel { get; } = new(episodeEntity.Unlocked, episodeEntity.UnlockCondition);

    public IMainQuestSelectRepository Repository => repository;

    public bool IsNew => episodeEntity.IsNew;

    public bool Unlocked => episodeEntity.Unlocked;

    public int EpisodeId => episodeEntity.EpisodeId;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(episodeEntity.ImagePath, sprite => Image = sprite);

    /// <summary>Opens the episode's map on its furthest stage.</summary>
    public Task Select() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.StageSelect,
            StageSelectSceneData.Create(episodeEntity.EpisodeId, -1)
        );
}

/// <summary>An episode's card: its map, its name and its progress; a new one arrives with a sound.</summary>
public sealed class EpisodeSelectItemPresenter : ScrollItemPresenterBase
{
    const float CardSide = 340;

    /// <summary>Most of the room under the header: a shorter card left the hangar's floor bare under the strip.</summary>
    const float CardHeight = 520;

    /// <summary>The part under the picture: the episode's name and its progress, clear of the card's foot.</summary>
    const float InfoHeight = 136;

    readonly LockButtonComponent button;
    readonly Image image;
    readonly RectNode newBadge;
    readonly Label areaName;
    readonly Label subTitle;
    readonly EpisodeItemPerformer performer;
    readonly ProgressInfoPresenter progressInfo;
    EpisodeSelectItemModel? model;
    bool hasBegun;

    public EpisodeSelectItemPresenter()
    {
        var card = Column(
                Pane(
                        Surface.CardHead,
                        SpriteImage(out image, ImageFit.Cover).Fill(),
                        Tag(TextOf<QuestText>("QuestTopNew"), Theme.Crimson)
                            .At(Anchor.TopLeft, 12, -12)
                            .As(out newBadge),
                        Column(Glyph(Glyphs.Lock, Theme.Text, 40))
                            .Padded(new(0, 14))
                            .On(Surface.Veil)
                            .Size(width: CardSide)
                            .At(Anchor.Center)
                            .As(out var padlock)
                    )
                    .With(new Mask { ShowsGraphic = false })
                    .Grow(),
                Column(
                        Line(out areaName, TextLook.Title),
                        Line(out subTitle, TextLook.Caption).Hidden(),
                        Embed(out progressInfo)
                    )
                    .Gap(8)
                    .Padded(new(20, 16, 20, 20))
                    .Size(height: InfoHeight)
            )
            .On(Surface.Card)
            .Pressable(out button, name: "button")
            // A masked map under a card's layers, still while the strip is at rest: kept as one picture.
            .With(new LayerCache());
        button.LockMark = padlock;
        performer = new EpisodeItemPerformer(card);
        // A taller screen lengthens the card's picture.
        Build(Box(performer.Node.Size(width: CardSide).TallerOnTallScreens(CardHeight, 0.6f).At(Anchor.Center)));
    }

    public override void Initialize()
    {
        base.Initialize();
        button.OnClick.Subscribe(this, () => Scope.Current.Start(() => model?.Select()));
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        model = item as EpisodeSelectItemModel;
        if (model is null)
            return;
        button.Initialize(model.LockPopupModel);
        image.Sprite = model.Image;
        newBadge.IsActive = model.IsNew;
        areaName.Text = model.AreaName;
        subTitle.Text = model.SubTitle;
        progressInfo.SetProgressInfo(model.ProgressInfoModel);
        if (!hasBegun)
        {
            hasBegun = true;
            Start(() => InitializeAnimate());
        }
    }

    protected override void OnEnable()
    {
        if (model is not null && hasBegun)
            performer.Init(true);
    }

    async Task InitializeAnimate()
    {
        await Wait.Frames(1, DestroyToken);
        performer.Init(!(model?.IsNew ?? false));
        Start(() => performer.Begin());
    }
}
