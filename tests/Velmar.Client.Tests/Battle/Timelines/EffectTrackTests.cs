/*
 * Checks how an effect track drives a particle effect through a clip that runs from 0 to 2
 * seconds. The tests get their stage, track and bound node from Setup, then either play the
 * director while stepping the game or jump to a time with the stage's At, and read the node's
 * active state and particles. The stage owns the game, so each test disposes it at its end.
 */
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

public sealed class EffectTrackTests
{
    static readonly ParticleEffect sparks = new(
        2,
        new Emitter
        {
            Shape = ParticleShape.Spark,
            Rate = 40,
            Lifetime = 1,
        }
    );

    [Fact]
    public void Particles_follow_the_timeline_backwards_and_forwards()
    {
        var (stage, track, effect) = Setup(new EffectClip());
        using var _ = stage;
        var system = effect.Get<ParticleSystem>()!;

        stage.Director.Play();
        stage.Game.StepSeconds(1.5f);
        // The count near 1.5 s is the reference: fewer particles at 0.5 s, and the same number
        // within one after the return.
        var count = system.ParticleCount;
        Assert.InRange(system.Time, 1.4f, 1.6f);

        stage.At(0.5);
        Assert.InRange(system.Time, 0.45f, 0.55f);
        Assert.True(system.ParticleCount < count);
        stage.At(1.5);
        Assert.InRange(system.ParticleCount, count - 1, count + 1);

        stage.At(2.5);
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void An_effect_whose_actor_is_missing_stays_hidden()
    {
        // TrackStage clears AvailableActors, so Enemy3 is missing although 0.5 s lies inside the
        // clip.
        var (stage, _, effect) = Setup(new EffectClip { requiredActors = ERequiredActor.Enemy3 });
        using var _ = stage;
        stage.At(0.5);
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void An_effect_that_continues_plays_on_by_itself_after_its_clip()
    {
        var (stage, _, effect) = Setup(new EffectClip { continueAfterEnd = true });
        using var _ = stage;
        stage.Director.Play();
        stage.Game.StepSeconds(2.5f);
        Assert.True(effect.IsActive);
        Assert.True(effect.Get<ParticleSystem>()!.ParticleCount > 0);
    }

    static (TrackStage, EffectTrack, Node) Setup(EffectClip clip)
    {
        var track = new EffectTrack { Name = "ef_sparks", Clips = [TrackStage.Clip(0, 2, clip)] };
        // The marker at 4 s puts content on the timeline after the clip's end at 2 s.
        var stage = new TrackStage(track, new MarkerTrack { Markers = [new Signal(4, "end")] });
        var effect = stage.Game.Add(new EffectTemplate("sparks", sparks).Build());
        stage.Bind(track, effect);
        return (stage, track, effect);
    }
}
