/*
 * Gives track tests a game with a spawned director whose timeline holds the tracks passed in. A
 * test builds its clips with Clip, binds targets with Bind, then samples moments with At, or plays
 * the director itself and steps the Game.
 */
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

/// <summary>A director with one timeline, evaluated at chosen times without playing.</summary>
sealed class TrackStage : IDisposable
{
    readonly TestGame game = new();

    public TrackStage(params TimelineTrack[] tracks)
    {
        Director = game.Spawn(new Director());
        Director.Timeline = new("test") { Tracks = [.. tracks] };
        // The context is one shared instance, so values left by an earlier test would leak in; a
        // test that needs others sets them after creating its stage.
        var context = TimelineContext.Instance;
        (context.AvailableActors, context.SeMute, context.State, context.CurrentDamage) = (0, false, 0, []);
    }

    public TestGame Game => game;

    public Director Director { get; }

    /// <summary>Spawns a component beside a camera, as the post-processes need.</summary>
    public T OnCamera<T>(T component)
        where T : Component
    {
        var node = new Node("Camera");
        node.Add(new Camera());
        node.Add(component);
        game.Add(node);
        return component;
    }

    public void Bind(TimelineTrack track, object target) => Director.Bind(track, target);

    public void At(double time)
    {
        // The time is set first because Evaluate applies the timeline at the director's current
        // time.
        Director.Time = time;
        Director.Evaluate();
    }

    public void Dispose()
    {
        // The director stops while its game still exists.
        Director.Stop();
        game.Dispose();
    }

    public static TimelineClip Clip(double start, double duration, ClipAsset asset, double easeIn = 0) =>
        new(start, duration, asset) { EaseIn = easeIn };
}
