/*
 * Builds the stage of the opening and its animation: background motes, a parent for the balls, and
 * a card whose plain and evolved backs lie in one box. Each effect is made once per entry of
 * rankColors, and SetData later switches on the one whose rank matches. The introduction holds the
 * pose from before the flight while the balls run; one of two flying clips then turns the card in
 * and reports back through named animator events.
 */
using static Velmar.Engine.Condition;

namespace Velmar.Pulvo;

public sealed partial class SceneCardIntroMoviePerformer
{
    /// <summary>
    /// None has no entry, so no effect carries that rank and choosing it hides the whole set.
    /// </summary>
    static readonly Dictionary<SceneCardPulvoRankType, Color> rankColors = new()
    {
        [SceneCardPulvoRankType.Low] = Theme.Blue,
        [SceneCardPulvoRankType.Medium] = Theme.Purple,
        [SceneCardPulvoRankType.High] = Theme.Amber,
    };

    public SceneCardIntroMoviePerformer()
    {
        flyingBallTemplates = [.. rankColors.Select(rank => new EffectBallObject(rank.Key, () => new(rank.Value)))];
        startBgEffects = ForEachRank(color => Motes(color, new(1334, 750)));
        cardFlyingEffects = ForEachRank(CardBack);
        cardEvolutionEffects = ForEachRank(CardBack);
        Build(
            Pane(
                    Surface.Flat(Theme.Ink),
                    Group(startBgEffects),
                    Box().As(out flyingBallEffectParent),
                    Box(Group(cardFlyingEffects), Group(cardEvolutionEffects).As(out var evolved)).As(out var card),
                    Flourish(Theme.Plate, 320).As(out var arrival),
                    Flourish(Theme.Amber, 420).As(out var evolution)
                )
                .Fill()
        );
        flyingBallEffectParent.LocalScale = new(140, 140, 1);

        // The longer clip leaves room for the evolved back, stamped at 1.1 seconds, and its
        // flourish at 1.25.
        var (plain, evolving) = (
            Fly("FlyingCard", seconds: 1.4f),
            Fly("FlyingCardAndEvolve", seconds: 2.6f).Stamp(evolved, 1.1f).Fire(evolution, 1.25f)
        );
        Animate(
            evolving.Before("Stay"),
            evolving.Before("Introduction").When(Trigger("Introduction")),
            new AnimatorState(plain).When(Trigger("FlyingCard")),
            new AnimatorState(evolving).When(Trigger("FlyingCardAndEvolve"))
        );
        mainAnimator = Node.Add(new Common.AnimatorController(Anim));

        // Completion is raised before Reset, which hides the node: with 1.4 seconds the first
        // comes at 1.4 and the second at 1.9. Initialize matches both event names as strings.
        AnimationClip Fly(string name, float seconds) =>
            new AnimationClip(name)
                .Pop(card)
                .Animate(card, Property.Angle, (0, -200), (0.6f, 0, Ease.OutCubic))
                .Fire(arrival, 0.05f)
                .Raise(seconds, nameof(mainAnimator.OnAnimationEvent), "CompletedAnimation")
                .Raise(seconds + 0.5f, nameof(mainAnimator.OnAnimationEvent), "Reset");
    }

    static RankObject[] ForEachRank(Func<Color, RectNode> build) =>
        [.. rankColors.Select(rank => new RankObject(rank.Key, build(rank.Value)))];

    static RectNode Group(RankObject[] effects) => Box([.. effects.Select(effect => effect.Particle)]);

    /// <summary>The card's back, in the colour of its rank: what is on its face is the draw's to reveal.</summary>
    static RectNode CardBack(Color color) =>
        Box(
                AtlasSprite("glow").Square(520).Tinted(color.WithAlpha(0.6f)).At(Anchor.Center),
                AtlasSprite("card_back").Fill().Tinted(Color.Lerp(color, Color.White, 0.35f)),
                Motes(color, new(320, 440))
            )
            .Size(256, 368);
}
