using Performances;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>What a card of the opening stands for.</summary>
public enum PulvoCardType
{
    Arv = 0,
    Pilot = 1,
    SceneCard = 2,
}

/// <summary>
/// A drawn card of the opening: its back by rank (a silver card promoted to gold keeps the gold back behind the silver
/// one), its face (the drawn unit's icon), its arrival, and its turn-over with the sound of its rank. Its clips say
/// when the face has shown.
/// </summary>
public sealed class PulvoMovieCardIcon : Performer
{
    const int LowestRank = 2;
    const int MaxRank = 4;
    const int PromotedRank = 3;

    readonly UnitIconPresenter unitIconPresenter;
    readonly Shape cardBackSprite;
    readonly Shape cardBackMaxRankSprite;
    readonly Shape cardBackHilightSprite;
    readonly List<CardTypeObject> cardTypeObjects;
    readonly List<RankObject> arvRankObjects = RankObjectsOf(Theme.Cyan);
    readonly List<RankObject> pilotRankObjects = RankObjectsOf(Theme.Amber);
    readonly List<RankObject> sceneCardRankObjects = RankObjectsOf(Theme.Purple);
    readonly SpriteMaskController cardBackSpriteMaskController = new() { MaskFade = BackWhole };
    readonly SpriteGradationDissolveController cardHilightSpriteGradationDissolveController = new()
    {
        DissolevePosition = HilightWhole,
    };
    int rank = -1;
    bool isRankUp;

    const string PlayStart = "PlayStart";
    const string PlayOpenRank4 = "PlayOpenRank4";
    const string PlayOpen = "PlayOpen";
    const string Reset1 = "Reset";
    const string BackSide = "BackSide";
    const string FaceSide = "FaceSide";
    const string PlayEvolveOpen = "PlayEvolveOpen";

    readonly Subject<Unit> nextSceneTimingSubject = new();
    readonly Subject<Unit> startReverseCardSubject = new();

    // The nodes that the clips move, and the face's frame and the turn's glow, which take the rank's colours.
    readonly RectNode cardBack;
    readonly RectNode cardBackMaxRank;
    readonly RectNode face;
    readonly RectNode glow;
    readonly Shape faceFrame;
    readonly Shape glowShape;

    /// <summary>
    /// How far a card at the ring's front rises as it turns, in its slot's measure: to the middle of the ring, where it
    /// stands large enough that the unit on its face reads as on the list's cards.
    /// </summary>
    const float RiseHeight = PulvoIntroMoviePerformer.RingY / PulvoIntroMoviePerformer.FrontScale;

    const float RiseZoom = 2.55f;

    /// <summary>The back's mask at which all of it shows; at 0 it has gone.</summary>
    const float BackWhole = 1;

    /// <summary>The highlight's dissolve at which all of it shows; at 0.75 it has gone.</summary>
    const float HilightWhole = -0.75f;

    const float HilightGone = 0.75f;

    static readonly Property<float> BackMask = Property.Of<SpriteMaskController, float>(
        mask => mask.MaskFade,
        (mask, fade) => mask.MaskFade = fade
    );

    static readonly Property<float> HilightDissolve = Property.Of<SpriteGradationDissolveController, float>(
        dissolve => dissolve.DissolevePosition,
        (dissolve, position) => dissolve.DissolevePosition = position
    );

    /// <summary>The colours of a rank's back, and of the glow that its turn-over sets off.</summary>
    public sealed record RankObject(int Rank, Color CardBack, Color ReverseEffect);

    /// <summary>The light around the face that tells what kind of unit the card holds.</summary>
    public sealed record CardTypeObject(PulvoCardType PulvoCardType, RectNode IconHilightEffect);

    /// <summary>Copper, silver and gold backs; the glow of the two lower ranks takes the tint of the card's kind.</summary>
    static List<RankObject> RankObjectsOf(Color tint) =>
        [
            new(2, Theme.Rarity(2), tint.WithAlpha(0.18f)),
            new(3, Theme.Rarity(3), Color.Lerp(tint, Theme.Purple, 0.5f).WithAlpha(0.24f)),
            new(4, Theme.Rarity(4), Theme.Amber.WithAlpha(0.3f)),
        ];

    /// <summary>The side of the unit's icon on the face: a little less than the card's width.</summary>
    public float FaceSize
    {
        get => unitIconPresenter.Node.Width ?? 0;
        set => unitIconPresenter.Node.SizeDelta = new(value, value);
    }

    public PulvoMovieCardIcon()
    {
        Build(
            Box(
                    Pane(new ShapeStyle(Contour.Ellipse, Theme.Amber.WithAlpha(0.28f), Theme.Amber.WithAlpha(0.02f)))
                        .Fill(new(-70, -70, -70, -70))
                        .As(out glow),
                    Hilight(Theme.Cyan).As(out var arvHilight),
                    Hilight(Theme.Amber).As(out var pilotHilight),
                    Hilight(Theme.Purple).As(out var sceneCardHilight),
                    Back(Theme.Amber, out var maxRankEmblem).Fill().As(out cardBackMaxRank),
                    Back(Theme.Rarity(PromotedRank), out var emblem).Fill().As(out cardBack),
                    Pane(
                            new ShapeStyle(
                                new Contour.CutCorners(16, 16, 16, 16),
                                Theme.Steel,
                                Border: Theme.Amber,
                                BorderWidth: 5
                            ),
                            Embed(out unitIconPresenter).Square(84).At(Anchor.Center)
                        )
                        .Fill()
                        .As(out face)
                )
                .Fill()
        );
        cardBack.Add(new CardPulvoFlip(emblem));
        cardBack.Add(cardBackSpriteMaskController);
        emblem.Add(cardHilightSpriteGradationDissolveController);
        cardBackMaxRank.Add(new CardPulvoFlip(maxRankEmblem));
        cardBackSprite = cardBack.Get<Shape>()!;
        cardBackMaxRankSprite = cardBackMaxRank.Get<Shape>()!;
        cardBackHilightSprite = emblem.Get<Shape>()!;
        glowShape = glow.Get<Shape>()!;
        cardTypeObjects =
        [
            new(PulvoCardType.Arv, arvHilight),
            new(PulvoCardType.Pilot, pilotHilight),
            new(PulvoCardType.SceneCard, sceneCardHilight),
        ];
        faceFrame = face.Get<Shape>()!;

        // It comes to its place in the ring face down.
        var start = Whole(new AnimationClip(PlayStart), emblem)
            .Animate(face, Property.Opacity, (0, 0f))
            .Animate(cardBack, Property.Opacity, (0, 1f))
            .Pop(Node);

        var open = TurnAway(Rise(new AnimationClip(PlayOpen)).Fire(glow, 0.3f, 0.9f), emblem, 0.35f, 0.2f)
            .Stamp(face, 0.45f)
            .Raise(1.3f, nameof(OnNextSceneTiming));
        var openRank4 = TurnAway(Rise(new AnimationClip(PlayOpenRank4)).Fire(glow, 0.3f, 1.2f), emblem, 0.45f, 0.2f)
            .Stamp(face, 0.6f)
            .Raise(1.5f, nameof(OnNextSceneTiming));
        // The silver back falls away first, and the gold one behind it turns.
        var evolveOpen = TurnAway(Rise(new AnimationClip(PlayEvolveOpen)), emblem, 0.3f, 0.3f)
            .Fire(glow, 0.5f, 1.2f)
            .FadeOut(cardBackMaxRank, 0.8f, 0.2f)
            .Stamp(face, 0.9f)
            .Raise(1.8f, nameof(OnNextSceneTiming));
        var backSide = Whole(new AnimationClip(BackSide), emblem)
            .Animate(Node, Property.Opacity, (0, 1f))
            .Animate(Node, Property.Zoom, (0, 1f))
            .Animate(Node, Property.Y, (0, 0f))
            .Animate(face, Property.Opacity, (0, 0f))
            .Animate(cardBack, Property.Opacity, (0, 1f));
        var faceSide = new AnimationClip(FaceSide)
            .Animate(Node, Property.Opacity, (0, 1f))
            .Animate(Node, Property.Zoom, (0, 1f))
            .Animate(Node, Property.Y, (0, 0f))
            .Animate(face, Property.Opacity, (0, 1f))
            .Animate(cardBack, Property.Opacity, (0, 0f))
            .Animate(cardBackMaxRank, Property.Opacity, (0, 0f));
        // At rest the card waits unseen for its start, its back whole, without its glow.
        var rest = Whole(new AnimationClip("Rest"), emblem)
            .Animate(Node, Property.Opacity, (0, 0f))
            .Animate(Node, Property.Zoom, (0, 1f))
            .Animate(Node, Property.Y, (0, 0f))
            .Animate(face, Property.Opacity, (0, 0f))
            .Animate(cardBack, Property.Opacity, (0, 1f))
            .Animate(cardBackMaxRank, Property.Opacity, (0, 1f))
            .Animate(glow, Property.IsActive, (0, false));
        Animate(
            rest.Before("Stay").When(Condition.Trigger(Reset1)),
            new AnimatorState(start).When(Condition.Trigger(PlayStart)),
            new AnimatorState(open).When(Condition.Trigger(PlayOpen)),
            new AnimatorState(openRank4).When(Condition.Trigger(PlayOpenRank4)),
            new AnimatorState(evolveOpen).When(Condition.Trigger(PlayEvolveOpen)),
            new AnimatorState(backSide).When(Condition.Trigger(BackSide)),
            new AnimatorState(faceSide).When(Condition.Trigger(FaceSide))
        );
    }

    /// <summary>The card shows itself and rises from its place to the ring's middle, growing, before it turns.</summary>
    AnimationClip Rise(AnimationClip clip) =>
        clip.FadeIn(Node, 0, 0.1f)
            .Animate(Node, Property.Y, (0, 0f), (0.25f, RiseHeight, Ease.OutQuad))
            .Animate(Node, Property.Zoom, (0, 1f), (0.25f, RiseZoom, Ease.OutQuad));

    /// <summary>The back and its highlight shown whole, as they are before a turn.</summary>
    AnimationClip Whole(AnimationClip clip, Node hilight) =>
        clip.Animate(cardBack, BackMask, (0, BackWhole)).Animate(hilight, HilightDissolve, (0, HilightWhole));

    /// <summary>The back fades and is masked away as the card turns, and its highlight dissolves with it.</summary>
    AnimationClip TurnAway(AnimationClip clip, Node hilight, float at, float seconds) =>
        clip.FadeOut(cardBack, at, seconds)
            .Animate(cardBack, BackMask, (at, BackWhole), (at + seconds, 0f))
            .Animate(hilight, HilightDissolve, (at, HilightWhole), (at + seconds, HilightGone));

    static RectNode Hilight(Color color) =>
        Pane(
                new ShapeStyle(
                    new Contour.CutCorners(22, 22, 22, 22),
                    Color.Clear,
                    Border: color.WithAlpha(0.55f),
                    BorderWidth: 6
                )
            )
            .Fill(new(-9, -9, -9, -9));

    /// <summary>The card face down: a frame within its edge, and the rarity's diamond struck with a pilot's helm.</summary>
    static RectNode Back(Color border, out RectNode emblem) =>
        Pane(
            new ShapeStyle(new Contour.CutCorners(16, 16, 16, 16), Theme.Raised, Theme.Ink, border, 4),
            Pane(
                    new ShapeStyle(
                        new Contour.CutCorners(10, 10, 10, 10),
                        Color.Clear,
                        Border: border.WithAlpha(0.45f),
                        BorderWidth: 2
                    )
                )
                .Fill(new(10, 10, 10, 10)),
            Glyph(Glyphs.Diamond, border, 72)
                .Holding(Glyph(Glyphs.Helm, Theme.Ink.WithAlpha(0.85f), 34).At(Anchor.Center))
                .At(Anchor.Center)
                .As(out emblem)
        );

    /// <summary>The card's face came up: the next step may start. Called by its clips.</summary>
    public Observable<Unit> OnNextSceneTimingAsObservable => nextSceneTimingSubject;

    /// <summary>The card starts turning over.</summary>
    public Observable<Unit> OnStartReverseCardAsObservable => startReverseCardSubject;

    /// <summary>The shown rank, held between 2 and 4; -1 until set.</summary>
    public int Rank => rank;

    public bool IsRankUp => isRankUp;

    public void SetData(PulvoCardType pulvoCardType, int rank, IconModelBase? modelBase, bool isRankUp)
    {
        this.rank = Math.Clamp(rank, LowestRank, MaxRank);
        this.isRankUp = isRankUp;
        if (modelBase is not null)
            unitIconPresenter.UpdateContent(modelBase);
        SetRankObjects(pulvoCardType, rank, isRankUp);
        SetCardTypeObject(pulvoCardType);
    }

    /// <summary>Gives the back the colours of its rank; a promoted card shows silver over the gold it turns into.</summary>
    public void SetRankObjects(PulvoCardType pulvoCardType, int rank, bool isRankUp)
    {
        Reset();
        var shown = isRankUp ? PromotedRank : rank;
        var rankObjects = pulvoCardType switch
        {
            PulvoCardType.SceneCard => sceneCardRankObjects,
            PulvoCardType.Pilot => pilotRankObjects,
            _ => arvRankObjects,
        };
        var shownObject = rankObjects.Find(candidate => candidate.Rank == shown);
        var maxRankObject = rankObjects.Find(candidate => candidate.Rank == MaxRank);
        if (shownObject is null || maxRankObject is null)
            throw new InvalidOperationException("No matching rank object is set.");
        cardBackSprite.Style = cardBackSprite.Style with { Border = shownObject.CardBack };
        cardBackHilightSprite.Style = cardBackHilightSprite.Style with { Fill = shownObject.CardBack };
        cardBackMaxRankSprite.Style = cardBackMaxRankSprite.Style with { Border = maxRankObject.CardBack };
        cardBackMaxRank.IsActive = isRankUp;
        var reverse = isRankUp ? maxRankObject : shownObject;
        glowShape.Style = glowShape.Style with
        {
            Fill = reverse.ReverseEffect,
            FillBottom = reverse.ReverseEffect.WithAlpha(0.02f),
        };
        faceFrame.Style = faceFrame.Style with { Border = Theme.Rarity(isRankUp ? MaxRank : shownObject.Rank) };
    }

    /// <summary>Lights the face's edge in the colour of the card's kind.</summary>
    public void SetCardTypeObject(PulvoCardType pulvoCardType)
    {
        var found =
            cardTypeObjects.Find(candidate => candidate.PulvoCardType == pulvoCardType)
            ?? throw new InvalidOperationException("No matching card type object is set.");
        foreach (var typeObject in cardTypeObjects)
            typeObject.IconHilightEffect.IsActive = false;
        found.IconHilightEffect.IsActive = true;
    }

    /// <summary>The turn-over, by rank: its clip, and its sound on the first free channel.</summary>
    public void PlayReverseAnimation()
    {
        startReverseCardSubject.OnNext(Unit.Default);
        var (trigger, sound) =
            isRankUp ? (PlayEvolveOpen, PulvoSeType.CardTurningPromotedToGold)
            : rank > PromotedRank ? (PlayOpenRank4, PulvoSeType.CardTurningGold)
            : (PlayOpen, PulvoSeType.CardTurningCopperAndSilver);
        Anim.SetTrigger(trigger);
        SeChannel.Play(PulvoSe.GetSe(sound));
        cardBackSpriteMaskController.MaskFade = BackWhole;
        cardBackSpriteMaskController.UpdateValue();
        cardHilightSpriteGradationDissolveController.DissolevePosition = HilightWhole;
        cardHilightSpriteGradationDissolveController.UpdateValue();
    }

    /// <summary>Comes into its place once it is shown: a card of a ring that is not yet shown waits for it.</summary>
    public async Task RunAsync()
    {
        Log.Debug(string.Format("Run() name: {0}, active : {1}", Node.Name, Node.IsActiveInHierarchy));
        await Wait.Until(() => Node.IsActiveInHierarchy, DestroyToken);
        Anim.SetTrigger(PlayStart);
    }

    /// <summary>The face stands upright, however the ring that holds the card has turned.</summary>
    public void Nexted() => unitIconPresenter.Node.Rotation = Quaternion.Identity;

    public void Reset() => Anim.SetTrigger(Reset1);

    public void SetBackSide() => Anim.SetTrigger(BackSide);

    public void SetFaceSide()
    {
        Anim.SetTrigger(FaceSide);
        Nexted();
    }

    public void OnNextSceneTiming() => nextSceneTimingSubject.OnNext(Unit.Default);
}
