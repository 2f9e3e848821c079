using Performances;

namespace Velmar.Pulvo;

/// <summary>One face-down card of the opening, with what its face will show.</summary>
public sealed record PulvoResultCardData(int Rank, Sprite? Face, bool IsRankUp, string Name);

/// <summary>Which opening the result screen plays: the ring of an Arv draw, or the cards of a pilot and card draw.</summary>
public enum PulvoIntroMovieType
{
    Arv = 0,
    PilotAndSceneCard = 1,
}

/// <summary>
/// The opening of a draw's result: the drawn cards sweep in and close into a ring, then each is brought forward and turned.
/// Its clips say when the ring has closed and when a turned card has shown its face; nothing here waits on a clock.
/// </summary>
public sealed class PulvoIntroMoviePerformer : Performer
{
    const int MostCards = 10;
    const float RingX = 470;
    const float RingY = 150;
    const string CardUp = "CardUp";

    readonly Subject<Unit> introEnd = new();
    readonly RectNode[] ringCards = new RectNode[MostCards];
    readonly Shape[] ringBacks = new Shape[MostCards];
    readonly PulvoMovieCardIcon turnCard;
    readonly RectNode cardFloorEffect;
    int shown;
    bool isCardUp;

    public PulvoIntroMoviePerformer()
    {
        var ring = new RectNode[MostCards];
        var places = RingPlaces(MostCards);
        for (var index = 0; index < MostCards; index++)
        {
            ring[index] = Pane(
                    new ShapeStyle(new Contour.CutCorners(10, 10, 10, 10), Theme.Raised, Theme.Steel, Theme.Amber, 3),
                    // The emblem of each face-down card turns slowly while the ring waits.
                    Glyph(Glyphs.Diamond, Theme.Amber.WithAlpha(0.8f), 36)
                        .At(Anchor.Center)
                        .With(new CardPulvoRotation { RotationSpeed = 24 })
                )
                .Size(96, 136)
                .At(Anchor.Center, places[index].X, places[index].Y)
                .As(out ringCards[index]);
            ringBacks[index] = ringCards[index].Get<Shape>()!;
        }
        Build(
            Box(
                    Pane(new ShapeStyle(Contour.Ellipse, Theme.Cyan.WithAlpha(0.16f), Theme.Purple.WithAlpha(0.04f)))
                        .Size(1100, 360)
                        .At(Anchor.Center, 0, 40)
                        .As(out cardFloorEffect),
                    Box(ring).Fill().As(out var ringBox),
                    Embed(out turnCard).Size(260, 360).At(Anchor.Center)
                )
                .Fill()
        );

        var sweep = new AnimationClip("PlayStart").Animate(ringBox, Property.Opacity, (0, 1f));
        for (var index = 0; index < MostCards; index++)
            sweep = sweep.SlideIn(ringCards[index], 0.12f * index, x: index % 2 == 0 ? -900 : 900);
        sweep = sweep.Raise(0.12f * MostCards + 0.5f, nameof(OnIntroEndAtAnimator));
        var skipped = new AnimationClip("SkipIntro")
            .Animate(ringBox, Property.Opacity, (0, 1f))
            .Raise(0, nameof(OnIntroEndAtAnimator));
        // The ring steps back while its cards are brought forward one by one.
        var cardUp = new AnimationClip(CardUp).Animate(
            ringBox,
            Property.Opacity,
            (0, 1f),
            (0.25f, 0.45f, Ease.OutQuad)
        );
        Animate(
            sweep.Before("Stay").When(Condition.Trigger("Reset")),
            new AnimatorState(sweep).When(Condition.Trigger("PlayStart")),
            new AnimatorState(skipped).When(Condition.Trigger("SkipIntro")),
            new AnimatorState(cardUp).When(Condition.Trigger(CardUp))
        );
        turnCard.Node.IsActive = false;
    }

    /// <summary>
    /// Even steps along the ring's ellipse, by length rather than by angle, half a step either side of its top: so
    /// that the cards at its narrow ends stand as far apart as those along its long sides.
    /// </summary>
    internal static Vector2[] RingPlaces(int count)
    {
        const int Segments = 720;
        var points = new Vector2[Segments + 1];
        var lengths = new float[Segments + 1];
        for (var segment = 0; segment <= Segments; segment++)
        {
            var angle = MathF.Tau * segment / Segments - MathF.PI / 2;
            points[segment] = new(RingX * MathF.Cos(angle), RingY * MathF.Sin(angle));
            if (segment > 0)
                lengths[segment] = lengths[segment - 1] + Vector2.Distance(points[segment - 1], points[segment]);
        }
        var places = new Vector2[count];
        var at = 0;
        for (var index = 0; index < count; index++)
        {
            var wanted = (index + 0.5f) * lengths[Segments] / count;
            while (lengths[at + 1] < wanted)
                at++;
            var share = (wanted - lengths[at]) / (lengths[at + 1] - lengths[at]);
            places[index] = Vector2.Lerp(points[at], points[at + 1], share);
        }
        return places;
    }

    /// <summary>The ring has closed.</summary>
    public Observable<Unit> IntroEnd => introEnd;

    /// <summary>A turned card has shown its face.</summary>
    public Observable<Unit> OnNextSceneTimingAsObservable => turnCard.OnNextSceneTimingAsObservable;

    public Observable<Unit> OnStartReverseCardAsObservable => turnCard.OnStartReverseCardAsObservable;

    IReadOnlyList<PulvoResultCardData> cards = [];

    public void Initialize(IReadOnlyList<PulvoResultCardData> cards)
    {
        this.cards = cards;
        shown = Math.Min(cards.Count, MostCards);
        for (var index = 0; index < MostCards; index++)
        {
            ringCards[index].IsActive = index < shown;
            if (index < shown)
                ringBacks[index].Style = ringBacks[index].Style with
                {
                    Border = Theme.Rarity(cards[index].IsRankUp ? 3 : cards[index].Rank),
                };
        }
        Reset();
    }

    public void Reset()
    {
        turnCard.Node.IsActive = false;
        turnCard.Reset();
        isCardUp = false;
        Anim.SetTrigger("Reset");
    }

    /// <summary>The floor under the ring belongs to an Arv draw alone.</summary>
    public void SetBg(PulvoIntroMovieType pulvoIntroMovieType) =>
        cardFloorEffect.IsActive = pulvoIntroMovieType == PulvoIntroMovieType.Arv;

    public void Run() => Anim.SetTrigger("PlayStart");

    public void SkipAnimation() => Anim.SetTrigger("SkipIntro");

    /// <summary>Brings an Arv's card forward out of the ring and turns it over.</summary>
    public void PlayCardOpen(int displayCardIndex)
    {
        if (displayCardIndex < shown)
            ringCards[displayCardIndex].IsActive = false;
        TurnOver(PulvoCardType.Arv, cards[displayCardIndex]);
    }

    /// <summary>A pilot's or a scene card's card, alone: shown by its back, then turned over.</summary>
    public void PlayOneShotAnimation(PulvoCardType pulvoCardType, PulvoResultCardData pulvoResultCardData) =>
        TurnOver(pulvoCardType, pulvoResultCardData);

    void TurnOver(PulvoCardType pulvoCardType, PulvoResultCardData card)
    {
        if (!isCardUp)
            Anim.SetTrigger(CardUp);
        isCardUp = true;
        turnCard.SetData(pulvoCardType, card.Rank, card.Face, card.Name, card.IsRankUp);
        turnCard.Node.IsActive = true;
        turnCard.PlayReverseAnimation();
    }

    public void HideTurnedCard() => turnCard.Node.IsActive = false;

    public void OnIntroEndAtAnimator() => introEnd.OnNext(Unit.Default);
}
