using Performances;
using Stowmere;

namespace Velmar.Pulvo;

/// <summary>One card of the showcase: where it starts, and the triggers that move it from place to place.</summary>
public sealed class PulvoTopSceneCardModel
{
    public enum Position
    {
        Wait = 0,
        Left = 1,
        Center = 2,
        Right = 3,
    }

    readonly ReactiveProperty<string> startPosition = new(nameof(Position.Wait));
    readonly Subject<string> triggerForAnimator = new();
    readonly Subject<Unit> center = new();

    public int Id { get; private set; }

    public bool IsLimitTime { get; private set; }

    public ReadOnlyReactiveProperty<string> StartPosition => startPosition;

    public Observable<string> TriggerForAnimator => triggerForAnimator;

    public Observable<Unit> Center => center;

    public void SetId(int id, bool isLimitTime) => (Id, IsLimitTime) = (id, isLimitTime);

    /// <summary>Tells again a place that is unchanged; a card put in the centre also says so.</summary>
    public void SetStartPosition(Position position)
    {
        var place = position switch
        {
            Position.Wait or Position.Left or Position.Center or Position.Right => position.ToString(),
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, null),
        };
        if (startPosition.Value == place)
            startPosition.ForceNotify();
        else
            startPosition.Value = place;
        if (position == Position.Center)
            SetCenter();
    }

    public void SetCenter() => center.OnNext(Unit.Default);

    public void MoveLeft() => triggerForAnimator.OnNext(nameof(MoveLeft));

    public void MoveRight() => triggerForAnimator.OnNext(nameof(MoveRight));

    public void LeftAppear() => triggerForAnimator.OnNext(nameof(LeftAppear));

    public void RightAppear() => triggerForAnimator.OnNext(nameof(RightAppear));

    public void Disappear() => triggerForAnimator.OnNext(nameof(Disappear));
}

/// <summary>
/// A scene card of the showcase, whose clips carry it between the three places: small and dim at either side, whole
/// in the centre, and out of sight while it waits.
/// </summary>
public sealed class PulvoTopSceneCardPresenter : Performer
{
    const float Side = 330;
    const float Slide = 0.35f;
    static readonly Vector2 cardSize = new(300, 424);

    readonly int id;
    readonly bool isLimitTime;
    readonly Image picture;
    PulvoTopSceneCardModel model = null!;

    /// <param name="id">The scene card it shows.</param>
    /// <param name="isLimitTime">The card is offered for a time only.</param>
    public PulvoTopSceneCardPresenter(int id, bool isLimitTime)
    {
        (this.id, this.isLimitTime) = (id, isLimitTime);
        Build(
            Box(
                    Pane(Surface.Card).Fill(),
                    // A card's art stands its pilot on the left third and the machine on the right: the upright card
                    // keeps the pilot's face whole, and the machine as far as it fits.
                    SpriteImage(out picture, ImageFit.Cover)
                        .Set<Image>(image => image.Alignment = new(0.3f, 0.5f))
                        .Fill(new(6, 6)),
                    Pane(Surface.Frame(Theme.Amber) with { Fill = Color.Clear }).Fill()
                )
                .Size(cardSize.X, cardSize.Y)
                .At(Anchor.Center)
        );
        var card = Node;
        // Where each place puts the card: across, how large, and how clear.
        (float X, float Zoom, float Opacity)[] places = [(-Side, 0.72f, 0.55f), (0, 1, 1), (Side, 0.72f, 0.55f)];
        var (left, middle, right) = (places[0], places[1], places[2]);
        AnimationClip Hold(string name, (float X, float Zoom, float Opacity) at) => Move(name, at, at, 0.01f);
        AnimationClip Move(
            string name,
            (float X, float Zoom, float Opacity) from,
            (float X, float Zoom, float Opacity) to,
            float seconds = Slide
        ) =>
            new AnimationClip(name)
                .Animate(card, Property.X, (0, from.X), (seconds, to.X, Ease.OutCubic))
                .Animate(card, Property.Zoom, (0, from.Zoom), (seconds, to.Zoom, Ease.OutCubic))
                .Animate(card, Property.Opacity, (0, from.Opacity), (seconds, to.Opacity));
        string[] atLeft = ["Left", "CenterToLeft", "LeftAppear"];
        string[] atCenter = ["Center", "LeftToCenter", "RightToCenter"];
        string[] atRight = ["Right", "CenterToRight", "RightAppear"];
        string[] anywhere = ["Wait", "Disappear", "DisappearRight", "FadeAway", .. atLeft, .. atCenter, .. atRight];
        AnimatorState From(AnimatorState state, string trigger, string[] places) =>
            places.Aggregate(state, (entered, place) => entered.When(Condition.Trigger(trigger), from: place));
        Animate(
            new AnimatorState(Hold("Wait", (0, 0.6f, 0))),
            new AnimatorState(Hold("Left", left)).When(Condition.Is("Left"), from: "Wait"),
            new AnimatorState(Hold("Center", middle)).When(Condition.Is("Center"), from: "Wait"),
            new AnimatorState(Hold("Right", right)).When(Condition.Is("Right"), from: "Wait"),
            From(new(Move("CenterToLeft", middle, left)), "MoveLeft", atCenter),
            From(new(Move("RightToCenter", right, middle)), "MoveLeft", atRight),
            From(new(Move("CenterToRight", middle, right)), "MoveRight", atCenter),
            From(new(Move("LeftToCenter", left, middle)), "MoveRight", atLeft),
            From(new(Move("LeftAppear", left with { X = -2 * Side, Opacity = 0 }, left)), "LeftAppear", anywhere),
            From(new(Move("RightAppear", right with { X = 2 * Side, Opacity = 0 }, right)), "RightAppear", anywhere),
            From(new(Move("Disappear", left, left with { X = -2 * Side, Opacity = 0 })), "MoveLeft", atLeft),
            From(new(Move("DisappearRight", right, right with { X = 2 * Side, Opacity = 0 })), "MoveRight", atRight),
            From(
                new(Move("FadeAway", middle, middle with { Opacity = 0 })),
                "Disappear",
                [.. atLeft, .. atCenter, .. atRight]
            )
        );
    }

    public int Id => id;

    public void Initialize(PulvoTopSceneCardModel model)
    {
        this.model = model;
        model.SetId(id, isLimitTime);
    }

    public void Run(IAssetManager assetManager)
    {
        assetManager.Load<Sprite>(string.Format(ImagePath, id), sprite => picture.Sprite = sprite);
        model.TriggerForAnimator.Subscribe(Anim.SetTrigger).AddTo(this);
        // A place, once taken, is never given up: the clips move the card on from there.
        model.StartPosition.Subscribe(place => Anim.SetBool(place, true)).AddTo(this);
        model.Center.Subscribe(_ => Node.MoveToFront()).AddTo(this);
    }

    const string ImagePath = "2D/Scenecard/{0}/scene_card_{0}_l";
}

/// <summary>The name, quality and rarity of the card in the centre of the showcase.</summary>
[ReadOnlyViews]
public sealed partial class PulvoTopSceneCardDetailsModel(IPulvoTopRepository repository)
{
    public const string QualityNameBase = "equip_rank_{0}_s";
    public const string RarityNameBase = "icon_rarity_{0:D4}_s";

    readonly ReactiveProperty<string> name = new("");
    readonly ReactiveProperty<string> qualityName = new("");
    readonly ReactiveProperty<string> rarityName = new("");
    readonly ReactiveProperty<bool> isDisplayLimitTime = new(false);
    readonly CompositeDisposable disposables = [];

    public CompositeDisposable Disposables => disposables;

    public void SetupData(int sceneCardId, bool isLimitTime)
    {
        var card = repository.GetSceneCardData(sceneCardId);
        name.Value = card.Name;
        qualityName.Value = string.Format(QualityNameBase, card.Quality);
        rarityName.Value = string.Format(RarityNameBase, card.Rarity);
        isDisplayLimitTime.Value = isLimitTime;
    }

    public void OnDestroy() => disposables.Dispose();

    public void ToNext() => disposables.Clear();
}

public sealed class PulvoTopSceneCardDetailsPresenter : RectComponent
{
    readonly Label nameText;
    readonly AtlasImage rarity;
    readonly AtlasImage quality;
    readonly RectNode limitTime;
    PulvoTopSceneCardDetailsModel model = null!;

    public PulvoTopSceneCardDetailsPresenter() =>
        Build(
            Pane(
                    Surface.Hud,
                    // The name and stars stand in the middle of the plate, under the card in the middle.
                    Column(
                            Row(AtlasSprite(out quality).Square(28), Line(out nameText, TextLook.Title))
                                .Gap(10)
                                .Aligned(Anchor.Center),
                            Row(
                                    AtlasSprite(out rarity).Size(height: 24),
                                    Tag(TextOf<PulvoText>("LimitedTime"), Theme.Crimson).As(out limitTime)
                                )
                                .Gap(12)
                                .Aligned(Anchor.Center)
                        )
                        .Gap(6)
                        .Aligned(Anchor.Center)
                        .Fill(new(24, 10))
                )
                .Size(440, 96)
        );

    public void Initialize(PulvoTopSceneCardDetailsModel model) => this.model = model;

    public void Run()
    {
        model.Name.Subscribe(text => nameText.Text = text).AddTo(model.Disposables);
        model
            .RarityName.Where(sprite => sprite != "")
            .Subscribe(sprite =>
            {
                rarity.SetSprite(sprite);
                rarity.SetNativeSize();
            })
            .AddTo(model.Disposables);
        model
            .QualityName.Where(sprite => sprite != "")
            .Subscribe(sprite =>
            {
                quality.SetSprite(sprite);
                // A card with no rolled bonuses has no quality to show.
                quality.Node.IsActive = quality.Sprite is not null;
            })
            .AddTo(model.Disposables);
        model.IsDisplayLimitTime.Subscribe(limitTime.SetActive).AddTo(model.Disposables);
    }

    protected override void OnDestroy() => model?.OnDestroy();
}

/// <summary>
/// The showcase of a gacha's scene cards: three in sight, the one in the centre named below, and arrows that bring the
/// next or the one before to the centre.
/// </summary>
public sealed class PulvoTopSceneCardShowcase : RectComponent
{
    readonly RectNode cards;
    readonly PulvoTopSceneCardDetailsPresenter details;
    readonly ButtonComponent previous;
    readonly ButtonComponent next;
    readonly List<(PulvoTopSceneCardPresenter View, PulvoTopSceneCardModel Model)> shown = [];
    PulvoTopSceneCardDetailsModel detailsModel = null!;
    int centre;

    public PulvoTopSceneCardShowcase() =>
        Build(
            Column(
                    Box(
                            Box().Fill().As(out cards),
                            IconButton(out previous, Glyphs.ChevronLeft).At(Anchor.Left, 24),
                            IconButton(out next, Glyphs.ChevronRight).At(Anchor.Right, -24)
                        )
                        // Wide enough that the arrows stand clear of the side cards' outer edges, which they overlapped.
                        .Size(1100, 470),
                    Embed(out details)
                )
                .Gap(Theme.Unit)
                .Aligned(Anchor.Center)
        );

    public int CenterId => shown[centre].Model.Id;

    /// <param name="offers">The cards in their order, each with whether it is offered for a time only.</param>
    public void Initialize(
        IReadOnlyList<(int Id, bool IsLimitTime)> offers,
        IPulvoTopRepository repository,
        IAssetManager assetManager
    )
    {
        detailsModel = new(repository);
        details.Initialize(detailsModel);
        details.Run();
        foreach (var (id, isLimitTime) in offers)
        {
            var view = new PulvoTopSceneCardPresenter(id, isLimitTime);
            var model = new PulvoTopSceneCardModel();
            cards.AddChild(view.Node);
            view.Initialize(model);
            view.Run(assetManager);
            shown.Add((view, model));
        }
        for (var index = 0; index < shown.Count; index++)
            shown[index]
                .Model.SetStartPosition(
                    index == 0 ? PulvoTopSceneCardModel.Position.Center
                    : index == 1 ? PulvoTopSceneCardModel.Position.Right
                    : index == shown.Count - 1 && shown.Count > 2 ? PulvoTopSceneCardModel.Position.Left
                    : PulvoTopSceneCardModel.Position.Wait
                );
        ShowCentre();
        next.OnClick.Subscribe(this, ShowNext);
        previous.OnClick.Subscribe(this, ShowPrevious);
    }

    public void ShowNext() => Step(1);

    public void ShowPrevious() => Step(-1);

    /// <summary>Every card moves one place; the one leaving at the far side goes, and one comes in at the other.</summary>
    void Step(int direction)
    {
        if (shown.Count < 2)
            return;
        var count = shown.Count;
        var arriving = Wrap(centre + 2 * direction);
        foreach (var index in new[] { Wrap(centre - 1), centre, Wrap(centre + 1) }.Distinct())
        {
            // With three cards or fewer the one that leaves is the one that comes in on the other side.
            if (index == arriving)
                continue;
            if (direction > 0)
                shown[index].Model.MoveLeft();
            else
                shown[index].Model.MoveRight();
        }
        if (direction > 0)
            shown[arriving].Model.RightAppear();
        else
            shown[arriving].Model.LeftAppear();
        centre = Wrap(centre + direction);
        shown[centre].Model.SetCenter();
        ShowCentre();

        int Wrap(int index) => ((index % count) + count) % count;
    }

    void ShowCentre()
    {
        if (shown.Count == 0)
            return;
        var (_, model) = shown[centre];
        detailsModel.SetupData(model.Id, model.IsLimitTime);
    }
}
