using Stowmere;
using Velmar.Apis.Pulvo;
using Velmar.Contents;

namespace Velmar.Pulvo;

/// <summary>
/// One drawn content's card in the result list: a frame of its kind and rarity around its icon, the new mark, a halo and
/// a highlight for the top rarity, the pieces that a pilot held before became (in turns with its stars), and the bonus
/// items that having had it before brought.
/// </summary>
public sealed class PulvoResultLergeIcon : RectComponent
{
    const int LowestRarity = 2;
    const int TopRarity = 4;

    /// <summary>How many pieces or bonus items a card shows: "×3".</summary>
    const string CountFormat = "×{0}";

    /// <summary>
    /// The card's side: ten cards and their captions in two rows of five fill the room between the title and the way on,
    /// so that each card's picture reads as the unit it is.
    /// </summary>
    const float CardSize = 140;

    /// <summary>The room between the card and what comes under it, the pieces or the bonus items.</summary>
    public const float CaptionRoom = 28;

    /// <summary>The width that what a duplicate brought may take under the card, short of a result cell's.</summary>
    const float BroughtWidth = 220;

    /// <summary>Where the room under the card begins, from the top.</summary>
    public const float CaptionTop = CardSize + 12;

    /// <summary>The card's whole height, from its halo's top to the foot of what it brought.</summary>
    public const float Height = CardSize + 42 + CaptionRoom;

    readonly ContentPresenter unitIconPresenter;
    readonly List<LergeIconObject> arvIconObjects;
    readonly List<LergeIconObject> pilotIconObjects;
    readonly List<LergeIconObject> sceneCardIconObjects;
    readonly RectNode cardTransform;
    readonly CanvasGroup iconGroup;
    readonly CanvasGroup backGroup;
    readonly CanvasGroup frontGroup;
    readonly CanvasGroup whiteGlowIconGroup;
    readonly CanvasGroup haloEffectGroup;
    readonly ParticleSystem cardHilightEffectGroup;
    readonly List<RectNode> invisibleIconObjects;
    readonly DuplicateItemObjects duplicateItemObjects;
    readonly CanvasGroup presentPointCanvasGroup;
    readonly PresentPointObjects[] pulvoPointPresentObjects;
    readonly RectNode newIcon;
    int rarity = -1;
    LergeIconObject? targetIconObjects;
    Sequence? duplicateItemSequence;
    Sequence? presentPointSequence;
    Sequence? hilightSequence;
    Vector2 parentPointGroupPosition;

    /// <summary>A top card's sparkle: one burst of sparks over the card.</summary>
    static readonly ParticleEffect Hilight = new(
        0.9f,
        new Emitter
        {
            Shape = ParticleShape.Spark,
            Area = EmitterArea.Box,
            Extent = new(CardSize / 2, CardSize / 2, 0),
            Bursts = [new(36)],
            Lifetime = (0.4f, 0.9f),
            Speed = (30, 90),
            Drag = 3,
            Size = (6, 14),
            Colors = (Theme.Amber, Color.White),
        }
    )
    {
        PlaysOnEnable = false,
    };

    public PulvoResultLergeIcon()
    {
        arvIconObjects = Frames(IconType.Arv);
        pilotIconObjects = Frames(IconType.Pilot);
        sceneCardIconObjects = Frames(IconType.SceneCard);
        duplicateItemObjects = new();
        pulvoPointPresentObjects = [new(), new(), new()];
        Build(
            Box(
                    Pane(Surface.CardHalo(Theme.Amber))
                        .Square(CardSize + 12)
                        .At(Anchor.Top, 0, -2)
                        .With(out haloEffectGroup),
                    Box(
                            Box([.. AllFrames().Select(frame => frame.Node)]).Fill(),
                            Box(Embed(out unitIconPresenter).At(Anchor.Center).As(out var icon))
                                .Fill()
                                .With(out iconGroup),
                            Pane(Surface.Highlight).Fill().Hidden().With(out whiteGlowIconGroup),
                            Of(cardHilightEffectGroup = new(Hilight), nameof(cardHilightEffectGroup)).At(Anchor.Center),
                            // The new mark stands on the card's top edge at its left corner, clear of the attribute's mark under
                            // it and of the stars that a top rarity runs across the card.
                            Tag(TextOf<PulvoText>("NewMark"), Theme.Red).At(Anchor.TopLeft, -8, 20).As(out newIcon)
                        )
                        .Square(CardSize)
                        .At(Anchor.Top, 0, -8)
                        .With(out frontGroup)
                        .As(out cardTransform),
                    // The card face down, as it stood in the opening, which the card leaves as it turns face up.
                    Box(
                            Pane(Surface.Card).Fill(),
                            Glyph(Glyphs.Diamond, Theme.Line, 64).At(Anchor.Center).As(out var backEmblem)
                        )
                        .Square(CardSize)
                        .At(Anchor.Top, 0, -8)
                        .Hidden()
                        .With(out backGroup),
                    // Under the card, where a unit that comes as pieces has no bonus items, so that it hides none of the card.
                    duplicateItemObjects.Node.At(Anchor.Bottom),
                    // What a duplicate was turned into: its pictures with their counts. Wider than the card, within
                    // the cell.
                    Row([.. pulvoPointPresentObjects.Select(slot => slot.RootObject)])
                        .Gap(4)
                        .Aligned(Anchor.Center)
                        .Size(BroughtWidth, 28)
                        .At(Anchor.Bottom)
                        .With(out presentPointCanvasGroup)
                )
                .Size(CardSize + 20, Height)
        );
        // The icon is drawn at the size of every icon and scaled to the card, its marks with it.
        icon.LocalScale = new((CardSize - 8) / Theme.IconSize, (CardSize - 8) / Theme.IconSize, 1);
        foreach (var frame in AllFrames())
            frame.IconPresenter = unitIconPresenter;
        invisibleIconObjects = [backEmblem];
    }

    public enum IconType
    {
        Arv = 0,
        Pilot = 1,
        SceneCard = 2,
    }

    public IconType Category { get; private set; }

    public bool isHighestRank => rarity > 3;

    public int Rarity => rarity;

    public void Initialize()
    {
        unitIconPresenter.Node.IsActive = false;
        parentPointGroupPosition = presentPointCanvasGroup.Node.AnchoredPosition;
        Reset();
    }

    public void Reset()
    {
        foreach (var sequence in new[] { duplicateItemSequence, presentPointSequence, hilightSequence })
            sequence?.Kill();
        foreach (var frame in AllFrames())
            frame.Reset();
        (haloEffectGroup.Alpha, haloEffectGroup.Node.IsActive) = (0, false);
        (backGroup.Node.IsActive, backGroup.Alpha) = (false, 0);
        frontGroup.Node.IsActive = false;
        (whiteGlowIconGroup.Alpha, whiteGlowIconGroup.Node.IsActive) = (1, false);
        iconGroup.Alpha = 1;
        cardHilightEffectGroup.Stop(clear: true);
        cardTransform.LocalRotation = Quaternion.Identity;
        cardTransform.LocalScale = Vector3.One;
        duplicateItemObjects.RootCanvasGroup.Node.IsActive = false;
        presentPointCanvasGroup.Node.IsActive = false;
    }

    public void ResetEffect()
    {
        foreach (var frame in AllFrames())
            frame.ResetEffect();
    }

    /// <summary>Fills the card with a drawn content: its icon, what its having been held before brought, and its pieces.</summary>
    public void UpdateContents(
        IAssetManager assetManager,
        IconType iconType,
        ContentModel modelBase,
        ContentPackage[] duplicateBonusContentPackageList,
        PilotPieceData? pilotPieceData
    )
    {
        Reset();
        rarity = Math.Clamp(modelBase.Content.Rarity, LowestRarity, TopRarity);
        Category = iconType;
        var frames = iconType switch
        {
            IconType.SceneCard => sceneCardIconObjects,
            IconType.Pilot => pilotIconObjects,
            _ => arvIconObjects,
        };
        targetIconObjects =
            frames.FirstOrDefault(frame => frame.Rarity == rarity)
            ?? throw new InvalidOperationException("The target object was not found.");
        targetIconObjects.IconPresenter.UpdateContent(modelBase);
        SetDuplicateItemGroup(pilotPieceData, rarity);
        SetPresentPointGroup(duplicateBonusContentPackageList);
        foreach (var (index, package) in duplicateBonusContentPackageList.Take(pulvoPointPresentObjects.Length).Index())
        {
            var slot = pulvoPointPresentObjects[index];
            var content = Game.ContentFactory.GetContent(
                package.ContentCategory,
                package.ContentId,
                package.ContentQuantity
            );
            assetManager.Load<Sprite>(content.ImagePath, sprite => slot.IconImage.Sprite = sprite);
        }
    }

    public void SetIsNew(bool isNew) => newIcon.IsActive = isNew;

    /// <summary>Turns the card face up.</summary>
    public void Run()
    {
        if (targetIconObjects is not { } frame)
            return;
        frame.IconBackImage.IsActive = true;
        backGroup.Node.IsActive = true;
        foreach (var invisible in invisibleIconObjects)
            invisible.IsActive = false;
        backGroup.Node.IsActive = false;
        frontGroup.Node.IsActive = true;
        frame.IconPresenter.Node.IsActive = true;
        if (rarity <= 3)
            return;
        haloEffectGroup.Node.IsActive = true;
        haloEffectGroup.FadeTo(1, 0.5f).SetLink(Node);
    }

    /// <summary>Brings in the bonus items, and then has the pieces and the stars take turns for as long as the card is shown.</summary>
    public void PlayPointCountAnimation()
    {
        presentPointSequence?.Kill();
        var group = presentPointCanvasGroup.Node;
        presentPointSequence = new Sequence()
            .AppendCallback(() =>
            {
                group.AnchoredPosition = parentPointGroupPosition + new Vector2(0, -30);
                presentPointCanvasGroup.Alpha = 0;
            })
            .Append(group.SlideTo(parentPointGroupPosition, 0.5f))
            .Join(presentPointCanvasGroup.FadeTo(1, 0.5f))
            .AppendInterval(1)
            .OnComplete(() =>
            {
                ResetEffect();
                LoopPieces();
            })
            .SetLink(Node);
    }

    public void PlayCardHilightEffect(float waitTime)
    {
        if (rarity <= 3)
            return;
        hilightSequence?.Kill();
        hilightSequence = new Sequence()
            .AppendInterval(waitTime)
            .AppendCallback(cardHilightEffectGroup.Play)
            .SetLink(Node);
    }

    public void SetDuplicateItemGroup(PilotPieceData? pilotPieceData, int rarity)
    {
        var pieces = duplicateItemObjects;
        pieces.RootCanvasGroup.Node.IsActive = pilotPieceData is not null;
        pieces.RootCanvasGroup.Alpha = 0;
        pieces.UnitIconRarityImage.Alpha = pieces.ArvIconRarityImage.Alpha = 1;
        // The stars take turns with the pieces; the icon shows its own where there are none.
        pieces.Node.IsActive = pilotPieceData is not null;
        pieces.UnitIconRarityImage.Node.IsActive = Category != IconType.Arv;
        pieces.ArvIconRarityImage.Node.IsActive = Category == IconType.Arv;
        foreach (var badge in new[] { pieces.UnitIconRarityImage, pieces.ArvIconRarityImage })
        foreach (
            var (index, star) in badge
                .Node.Children.OfType<RectNode>()
                .SelectMany(row => row.Children.OfType<RectNode>())
                .Index()
        )
            star.IsActive = index < rarity;
        if (pilotPieceData is null)
            return;
        pieces.PilotPieceImage.Sprite = pilotPieceData.IconSprite;
        foreach (var background in pieces.BgObjects)
            background.AtlasImage.IsActive = false;
        if (pieces.BgObjects.FirstOrDefault(background => background.Rarity == rarity) is { } shown)
            shown.AtlasImage.IsActive = true;
        pieces.CountText.Text = string.Format(CountFormat, pilotPieceData.Count);
    }

    public void SetPresentPointGroup(ContentPackage[] list)
    {
        var group = presentPointCanvasGroup;
        group.Node.IsActive = list.Length > 0;
        group.Alpha = 0;
        group.Node.AnchoredPosition = parentPointGroupPosition;
        // The slots beyond the list keep the state that they have.
        foreach (var (index, slot) in pulvoPointPresentObjects.Take(list.Length).Index())
        {
            slot.RootObject.IsActive = true;
            slot.CountText.Text = string.Format(CountFormat, list[index].ContentQuantity);
            slot.CountText.FontSize = list.Length == 1 ? 22 : 18;
            slot.RootRectTransform.Size(width: list.Length == 1 ? 60 : 50);
        }
    }

    /// <summary>The pieces fade in as the stars fade out, and back, over four seconds, again and again.</summary>
    void LoopPieces()
    {
        duplicateItemSequence?.Kill();
        var pieces = duplicateItemObjects;
        var isVisible = pieces.RootCanvasGroup.Node.IsActiveInHierarchy;
        duplicateItemSequence = new Sequence()
            .AppendCallback(() =>
            {
                pieces.RootCanvasGroup.Alpha = 0;
                pieces.UnitIconRarityImage.Alpha = pieces.ArvIconRarityImage.Alpha = 1;
            })
            .Append(pieces.RootCanvasGroup.FadeTo(1, 1))
            .Join(pieces.UnitIconRarityImage.FadeTo(isVisible ? 0 : 1, 1))
            .Join(pieces.ArvIconRarityImage.FadeTo(isVisible ? 0 : 1, 1))
            .AppendInterval(1)
            .Append(pieces.RootCanvasGroup.FadeTo(0, 1))
            .Join(pieces.UnitIconRarityImage.FadeTo(1, 1))
            .Join(pieces.ArvIconRarityImage.FadeTo(1, 1))
            .AppendInterval(1)
            .SetLoops(Tween.Forever)
            .SetLink(Node);
    }

    IEnumerable<LergeIconObject> AllFrames() => [.. arvIconObjects, .. pilotIconObjects, .. sceneCardIconObjects];

    List<LergeIconObject> Frames(IconType kind) =>
        [
            .. Enumerable
                .Range(LowestRarity, TopRarity - LowestRarity + 1)
                .Select(rarity => new LergeIconObject(kind, rarity)),
        ];

    /// <summary>The frame of one kind and rarity. The card's one icon shows through whichever is chosen.</summary>
    public sealed class LergeIconObject
    {
        internal LergeIconObject(IconType kind, int rarity)
        {
            Rarity = rarity;
            var accent = rarity switch
            {
                >= TopRarity => Theme.Amber,
                3 => Theme.Purple,
                _ => Theme.Blue,
            };
            Node = Box(
                    Pane(Surface.CardHalo(accent))
                        .Square(CardSize + 12)
                        .At(Anchor.Center)
                        .Hidden()
                        .As(out IconGlowImage),
                    Pane(kind == IconType.SceneCard ? Surface.Card with { Border = accent } : Surface.Frame(accent))
                        .Fill()
                        .Hidden()
                        .As(out IconBackImage),
                    Pane(Surface.Highlight).Fill().Hidden().As(out OpenFlareEffect),
                    Pane(Surface.Highlight).Fill().Hidden().As(out PromotionEffect)
                )
                .Fill();
        }

        public int Rarity { get; }

        public RectNode Node { get; }

        public ContentPresenter IconPresenter { get; internal set; } = null!;

        public readonly RectNode IconBackImage;
        public readonly RectNode IconGlowImage;
        public readonly RectNode OpenFlareEffect;
        public readonly RectNode PromotionEffect;

        public void Reset()
        {
            foreach (var node in new[] { IconBackImage, IconGlowImage, OpenFlareEffect, PromotionEffect })
                node.IsActive = false;
            IconPresenter.Node.IsActive = false;
        }

        public void ResetEffect() => OpenFlareEffect.IsActive = PromotionEffect.IsActive = false;
    }

    /// <summary>The pieces of a pilot who was held before, under the card, taking turns with the card's stars.</summary>
    public sealed class DuplicateItemObjects
    {
        public DuplicateItemObjects()
        {
            BgObjects =
            [
                .. Enumerable
                    .Range(LowestRarity, TopRarity - LowestRarity + 1)
                    .Select(rarity => new DuplicateIconBgObject(rarity)),
            ];
            Node = Box(
                    Row(Stars(TopRarity)).At(Anchor.Center).With(out UnitIconRarityImage),
                    Row(Stars(TopRarity)).At(Anchor.Center).Hidden().With(out ArvIconRarityImage),
                    Row(
                            Box([
                                    .. BgObjects.Select(background => background.AtlasImage),
                                    SpriteImage(out PilotPieceImage).Square(30).At(Anchor.Center),
                                ])
                                .Square(34),
                            Line(out CountText, TextLook.Caption)
                        )
                        .Gap(2)
                        .At(Anchor.Center)
                        .With(out RootCanvasGroup)
                )
                .Size(104, 34)
                .With(new Shape(Surface.Hud));
        }

        public RectNode Node { get; }
        public readonly CanvasGroup RootCanvasGroup;
        public readonly CanvasGroup UnitIconRarityImage;
        public readonly CanvasGroup ArvIconRarityImage;
        public readonly List<DuplicateIconBgObject> BgObjects;
        public readonly Image PilotPieceImage;
        public readonly Label CountText;
    }

    /// <summary>The plate behind the pieces, in the colour of the card's rarity.</summary>
    public sealed class DuplicateIconBgObject(int rarity)
    {
        public int Rarity => rarity;

        public RectNode AtlasImage { get; } =
            Pane(
                    Surface.Tag(
                        rarity >= TopRarity ? Theme.Amber
                        : rarity == 3 ? Theme.Purple
                        : Theme.Blue
                    )
                )
                .Fill()
                .Hidden();
    }

    /// <summary>One bonus item that a duplicate brought.</summary>
    public sealed class PresentPointObjects
    {
        public PresentPointObjects()
        {
            RootObject = Row(SpriteImage(out IconImage).Square(26), Line(out CountText, TextLook.Caption))
                .Gap(2)
                .Hidden();
            RootRectTransform = RootObject;
        }

        public RectNode RootObject { get; }
        public RectNode RootRectTransform { get; }
        public readonly Image IconImage;
        public readonly Label CountText;
    }

    /// <summary>The pieces that a pilot who was already held came as.</summary>
    public sealed class PilotPieceData(Sprite? iconSprite, int count)
    {
        public Sprite? IconSprite => iconSprite;
        public int Count => count;
    }
}
