using Performances;

namespace Velmar.Pulvo;

/// <summary>One face-down card of the opening: its rarity, the unit's icon on its face, and its promotion.</summary>
public sealed record PulvoResultCardData(int Rank, IconModelBase ModelBase, bool IsRankUp);

/// <summary>Which opening the result screen plays: the ring of an Arv draw, or the cards of a pilot and card draw.</summary>
public enum PulvoIntroMovieType
{
    Arv = 0,
    PilotAndSceneCard = 1,
}

/// <summary>
/// The opening of a draw's result: the drawn cards come face down into a ring that spins to rest, then the ring turns
/// each card in turn to the front, where it turns over, rising from its place. The ring is a drum seen from a little
/// above, whose cards grow as they come round to the front; what turns it is a tween, what the cards do their clips.
/// </summary>
public sealed partial class PulvoIntroMoviePerformer : Performer
{
    const int MostCards = 10;
    const float ANGLE_BETWEEN_CARDS = 36;
    const float RingX = 490;

    /// <summary>
    /// Deep enough that the two cards at each side, one above the other, stand a clear gap apart, as the cards round
    /// the rest of the ring do, while the back card keeps clear of the top and the front one of the foot.
    /// </summary>
    internal const float RingY = 262;

    /// <summary>How much faster the ring's angle runs through its sides than at its front and back; under a half.</summary>
    const float SideSpread = 0.15f;

    internal const float CardWidth = 96;
    internal const float CardHeight = 136;
    const float BackScale = 0.78f;
    internal const float FrontScale = 1.06f;

    /// <summary>How far the ring stands above its place while it is out of view; it is hidden there too.</summary>
    const float OutOfViewHeight = 100;

    const string PlayIn = "PlayIn";
    const string Reset1 = "Reset";
    const string CardUp = "CardUp";

    /// <summary>The ring's turn at the end of its spin: two whole turns, card 0 at the front.</summary>
    const float endRotate = 720;

    readonly Subject<Unit> introEnd = new();
    readonly PulvoMovieCardIcon[] pulvoMovieCardIcons = new PulvoMovieCardIcon[MostCards];
    readonly RectNode[] slots = new RectNode[MostCards];
    readonly int[] depthOrder = new int[MostCards];
    int resultCount;
    float cardParentRotation = endRotate;
    float placedRotation = float.NaN;
    Sequence? mainAnimationSequence;
    IReadOnlyList<PulvoResultCardData> cards = [];

    /// <summary>Where a card of the ring stands, and how large, when the ring has turned by the given degrees.</summary>
    internal static (Vector2 Place, float Scale, float Depth) RingPlace(int index, float rotation)
    {
        var even = float.DegreesToRadians(ANGLE_BETWEEN_CARDS * index - rotation);
        // Seen from above, the ring's sides run along the screen's short axis, where the cards stand tallest: even
        // steps of angle stacked the side cards almost edge to edge and left wide gaps at the front and the back. The
        // ring's angle runs a little faster through the sides, so that the gaps between the cards read alike.
        var angle = even - SideSpread * MathF.Sin(2 * even);
        var depth = MathF.Cos(angle);
        return (
            new(RingX * MathF.Sin(angle), -RingY * depth),
            BackScale + (FrontScale - BackScale) * (depth + 1) / 2,
            depth
        );
    }

    /// <summary>The spin has ended.</summary>
    public Observable<Unit> IntroEnd => introEnd;

    /// <summary>A turned card has shown its face: any of the ten.</summary>
    public Observable<Unit> OnNextSceneTimingAsObservable =>
        Observable.Merge([.. pulvoMovieCardIcons.Select(card => card.OnNextSceneTimingAsObservable)]);

    /// <summary>A card starts to turn over: any of the ten.</summary>
    public Observable<Unit> OnStartReverseCardAsObservable =>
        Observable.Merge([.. pulvoMovieCardIcons.Select(card => card.OnStartReverseCardAsObservable)]);

    /// <summary>The ring of an Arv draw: a card for each drawn content, the rest hidden.</summary>
    public void Initialize(IReadOnlyList<PulvoResultCardData> pulvoResultCardData)
    {
        cards = pulvoResultCardData;
        resultCount = Math.Min(cards.Count, MostCards);
        for (var index = 0; index < MostCards; index++)
        {
            slots[index].IsActive = index < resultCount;
            if (index < resultCount)
                pulvoMovieCardIcons[index]
                    .SetData(PulvoCardType.Arv, cards[index].Rank, cards[index].ModelBase, cards[index].IsRankUp);
        }
        cardFloorEffect.IsActive = true;
        Reset();
    }

    public void Initialize(PulvoIntroMovieType pulvoIntroMovieType)
    {
        SetBg(pulvoIntroMovieType);
        Reset();
    }

    /// <summary>The floor under the ring belongs to an Arv draw alone.</summary>
    public void SetBg(PulvoIntroMovieType pulvoIntroMovieType) =>
        cardFloorEffect.IsActive = pulvoIntroMovieType == PulvoIntroMovieType.Arv;

    /// <summary>The ring out of view, still, its cards waiting.</summary>
    public void Reset()
    {
        IsCardsActive(false);
        mainAnimationSequence?.Kill();
        Anim.SetTrigger(Reset1);
        foreach (var card in pulvoMovieCardIcons)
            card.Reset();
        Anim.Speed = 1;
    }

    /// <summary>The ring in its place, or out of view above it.</summary>
    public void IsCardsActive(bool isActive)
    {
        cardParent.AnchoredPosition = new(0, isActive ? 0 : OutOfViewHeight);
        cardParent.IsActive = isActive;
    }

    /// <summary>
    /// The spin: the ring turns from 250 to 720 degrees, easing out, while its cards come in one after another; half
    /// a second after it rests, the first card is brought forward.
    /// </summary>
    public void Run()
    {
        Resume();
        IsCardsActive(true);
        mainAnimationSequence?.Kill();
        var sequence = new Sequence()
            .OnStart(() =>
            {
                cardParentRotation = 250;
                Anim.SetTrigger(PlayIn);
            })
            .Append(
                Tween.Between(250f, endRotate, 2.5f, rotation => cardParentRotation = rotation).SetEase(Ease.OutQuart)
            );
        for (var index = 0; index < resultCount; index++)
        {
            var card = pulvoMovieCardIcons[index];
            sequence.InsertCallback(0.05f + 0.08f * index, () => Start(() => card.RunAsync()));
        }
        mainAnimationSequence = sequence
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                introEnd.OnNext(Unit.Default);
                pulvoMovieCardIcons[0].PlayReverseAnimation();
            })
            .OnComplete(() => cardParentRotation = endRotate)
            .SetLink(this);
    }

    /// <summary>The spin at its end at once: the ring at rest, every card face down, the first one turning.</summary>
    public void SkipAnimation()
    {
        Resume();
        IsCardsActive(true);
        Anim.Play(Anim.GetState().Name, normalizedTime: 1);
        cardParentRotation = endRotate;
        // What the spin had still to do is done anew: the cards are shown face down and the first turned.
        mainAnimationSequence?.Complete(withMemberCallbacks: false);
        foreach (var card in pulvoMovieCardIcons)
            card.SetBackSide();
        mainAnimationSequence = new Sequence()
            .AppendCallback(() => pulvoMovieCardIcons[0].PlayReverseAnimation())
            .OnComplete(() => cardParentRotation = endRotate)
            .SetLink(this);
    }

    /// <summary>
    /// Turns the ring the short way to a card, those before it face up and the rest face down, and turns it over.
    /// </summary>
    public void PlayCardOpen(int displayCardIndex)
    {
        Resume();
        IsCardsActive(true);
        Anim.SetTrigger(CardUp);
        mainAnimationSequence?.Complete(withMemberCallbacks: false);
        pulvoMovieCardIcons[displayCardIndex].Nexted();
        for (var index = 0; index < resultCount; index++)
        {
            slots[index].IsActive = true;
            if (index < displayCardIndex)
                pulvoMovieCardIcons[index].SetFaceSide();
            else
                pulvoMovieCardIcons[index].SetBackSide();
        }
        var target = ANGLE_BETWEEN_CARDS * displayCardIndex;
        mainAnimationSequence = new Sequence()
            .OnStart(() => cardParentRotation = target - ANGLE_BETWEEN_CARDS)
            .Append(
                Tween
                    .To(() => cardParentRotation, rotation => cardParentRotation = rotation, target, 0.25f)
                    .SetEase(Ease.OutSine)
            )
            .AppendCallback(() => pulvoMovieCardIcons[displayCardIndex].PlayReverseAnimation())
            .OnComplete(() => cardParentRotation = target)
            .SetLink(this);
    }

    /// <summary>
    /// A pilot's or a scene card's card, alone: the ring's first card, at the front, shown by its back, then turned over.
    /// Each step waits a frame, so that the reset clips have been applied before the card comes up.
    /// </summary>
    public void PlayOneShotAnimation(PulvoCardType pulvoCardType, PulvoResultCardData pulvoResultCardData)
    {
        Reset();
        var first = pulvoMovieCardIcons[0];
        first.SetData(
            pulvoCardType,
            pulvoResultCardData.Rank,
            pulvoResultCardData.ModelBase,
            pulvoResultCardData.IsRankUp
        );
        Start(async () =>
        {
            await Wait.NextFrame();
            IsCardsActive(true);
            cardParentRotation = 0;
            foreach (var card in pulvoMovieCardIcons)
                card.Reset();
            Anim.SetTrigger(CardUp);
            await Wait.NextFrame();
            // Its rest shows its back: a back side asked for now would only follow the turn.
            for (var index = 0; index < MostCards; index++)
                slots[index].IsActive = index == 0;
            first.PlayReverseAnimation();
        });
    }

    /// <summary>The ring and its clips hold still while a cut-in plays over them.</summary>
    public void Pause()
    {
        Anim.Speed = 0;
        mainAnimationSequence?.Pause();
    }

    public void Resume()
    {
        Anim.Speed = 1;
        mainAnimationSequence?.Play();
    }

    /// <summary>Stands the cards around the ring as it has turned, the nearer over the farther.</summary>
    protected override void OnLateUpdate()
    {
        if (cardParentRotation == placedRotation)
            return;
        placedRotation = cardParentRotation;
        for (var index = 0; index < MostCards; index++)
        {
            var (place, scale, _) = RingPlace(index, cardParentRotation);
            slots[index].AnchoredPosition = place;
            slots[index].LocalScale = new(scale, scale, 1);
            depthOrder[index] = index;
        }
        // Few cards: an insertion sort, which allocates nothing.
        for (var next = 1; next < MostCards; next++)
        for (var at = next; at > 0 && Depth(depthOrder[at]) < Depth(depthOrder[at - 1]); at--)
            (depthOrder[at], depthOrder[at - 1]) = (depthOrder[at - 1], depthOrder[at]);
        for (var order = 0; order < MostCards; order++)
            slots[depthOrder[order]].SiblingIndex = order;
    }

    float Depth(int index) => RingPlace(index, cardParentRotation).Depth;
}
