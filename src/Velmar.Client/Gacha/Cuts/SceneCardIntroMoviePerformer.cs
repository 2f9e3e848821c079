/*
 * Runs the opening in two stages: a timed sequence releases the balls, then an animator clip flies
 * the card in. SetData clears the last run and readies effects and balls, Run shows the node and
 * starts the sequence and the sound, and the sequence's end calls PlayFlyingCard. The clip's
 * events come back through mainAnimator, first to announce completion and then to reset.
 * Initialize must come before the first Run, and SetData before each Run that needs balls, since
 * Reset throws them away.
 */
using Performances;
using Velmar.Sounds;

namespace Velmar.Pulvo;

/// <summary>The colour of an effect in a draw's opening.</summary>
public enum SceneCardPulvoRankType
{
    None,
    Low,
    Medium,
    High,
}

/// <summary>The colours of one opening.</summary>
public sealed record SceneCardIntroMoviePerformerData
{
    public SceneCardPulvoRankType BgAtStartRank { get; init; }

    public IReadOnlyList<SceneCardPulvoRankType> FlyingBallColors { get; init; } = [];

    public SceneCardPulvoRankType CardFlyingEffectRank { get; init; } = SceneCardPulvoRankType.Low;

    public SceneCardPulvoRankType CardEvolutionEffectRank { get; init; }

    /// <summary>
    /// Tests for a difference, not for a higher rank: Low to High evolves, Low to Low or to None
    /// does not.
    /// </summary>
    public bool Evolves =>
        CardEvolutionEffectRank != SceneCardPulvoRankType.None && CardEvolutionEffectRank != CardFlyingEffectRank;
}

/// <summary>The opening of a pilot or scene-card draw: balls of light gather into a card, which may rise to a higher rank.</summary>
public sealed partial class SceneCardIntroMoviePerformer : Performer
{
    const float SecondsBetweenBalls = 0.1f;
    const float GatheringSeconds = 2;

    readonly Common.AnimatorController mainAnimator;
    readonly EffectBallObject[] flyingBallTemplates;
    readonly RankObject[] startBgEffects;
    readonly RankObject[] cardFlyingEffects;
    readonly RankObject[] cardEvolutionEffects;
    readonly RectNode flyingBallEffectParent;
    SceneCardIntroMoviePerformerData data = new();
    List<EffectBallAnimation> effectBallAnimations = [];
    Sequence? flyingBallSequence;
    AudioChannel? sound;
    string? cueName;
    readonly Subject<Unit> OnCompleteAnimationSubject = new();

    public Observable<Unit> OnCompletedAnimationAsObservable => OnCompleteAnimationSubject;

    public void Initialize()
    {
        // Each call adds two subscriptions tied to this performer, so call it once; a second call
        // would announce completion twice.
        var events = mainAnimator.OnAnimationEventAsObservable();
        events.Where(name => name == "CompletedAnimation").Subscribe(_ => OnCompleteAnimation()).AddTo(this);
        events.Where(name => name == "Reset").Subscribe(_ => Reset()).AddTo(this);
        Reset();
    }

    /// <summary>A channel that has since played another cue is left alone.</summary>
    public void Reset()
    {
        flyingBallEffectParent.DestroyChildren();
        effectBallAnimations = [];
        Node.IsActive = false;
        if (sound is not null && sound.CueName == cueName)
            sound.Stop();
    }

    public void SetData(SceneCardIntroMoviePerformerData settings)
    {
        Reset();
        data = settings;
        Choose(startBgEffects, data.BgAtStartRank);
        Choose(cardFlyingEffects, data.CardFlyingEffectRank);
        Choose(cardEvolutionEffects, data.CardEvolutionEffectRank);
        foreach (var rank in data.FlyingBallColors)
        {
            // None has no template, so it adds no ball.
            if (Array.Find(flyingBallTemplates, template => template.Rank == rank) is not { } template)
                continue;
            var ball = template.EffectBallAnimation();
            flyingBallEffectParent.AddChild(ball.Node);
            ball.Initialize();
            effectBallAnimations.Add(ball);
        }
    }

    public void Run()
    {
        Node.IsActive = true;
        // A sequence left from an earlier run would otherwise still fire its balls and call
        // PlayFlyingCard.
        flyingBallSequence?.Kill();
        flyingBallSequence = new Sequence().AppendCallback(() => Anim.SetTrigger("Introduction"));
        // Starts are 0.1 seconds apart, so the fourth ball runs at 0.3.
        foreach (var (index, ball) in effectBallAnimations.Index())
            flyingBallSequence.InsertCallback(index * SecondsBetweenBalls, ball.Run);
        // The interval goes on last, so the card flies only after the balls are released and have
        // had two seconds to gather.
        flyingBallSequence.AppendInterval(GatheringSeconds).OnComplete(PlayFlyingCard).SetLink(this);

        // The same test picks the clip in PlayFlyingCard, so sound and picture agree.
        var cue = data.Evolves ? PulvoSeType.PhotospherePromotedToGold : PulvoSeType.Photosphere;
        cueName = PulvoSe.GetSe(cue);
        sound = SeChannel.Play(cueName);
    }

    public void PlayFlyingCard() => Anim.SetTrigger(data.Evolves ? "FlyingCardAndEvolve" : "FlyingCard");

    public void OnCompleteAnimation() => OnCompleteAnimationSubject.OnNext(Unit.Default);

    /// <summary>
    /// Sets each effect on or off, so the choice of an earlier draw cannot linger.
    /// </summary>
    static void Choose(RankObject[] effects, SceneCardPulvoRankType rank) =>
        Array.ForEach(effects, effect => effect.Particle.IsActive = effect.Rank == rank);

    sealed record RankObject(SceneCardPulvoRankType Rank, RectNode Particle);

    /// <summary>The ball of one rank; each call makes a fresh one.</summary>
    sealed record EffectBallObject(SceneCardPulvoRankType Rank, Func<EffectBallAnimation> EffectBallAnimation);
}
