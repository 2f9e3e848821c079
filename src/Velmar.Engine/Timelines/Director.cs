using System.Runtime.CompilerServices;
using R3;

namespace Velmar.Engine;

/// <summary>What a director does at the end of its timeline.</summary>
public enum TimelineEnding
{
    /// <summary>It plays on, with its time exactly at the duration.</summary>
    Hold,
    Loop,
    Stop,
}

/// <summary>
/// Plays a timeline on the objects bound to its tracks, after the animators and the same with or without drawing. The
/// mixers and clip behaviours of one playing are its graph, which is built when it is first needed.
/// </summary>
public sealed class Director : Component
{
    /// <summary>Mixers that keep sending the time elsewhere get the rest of their way in the next frame.</summary>
    const int MostJumpsInAFrame = 8;

    static readonly List<Director> running = [];
    static readonly List<Director> advancing = [];

    readonly ConditionalWeakTable<TimelineTrack, object> bindings = [];
    readonly Subject<Director> stopped = new();
    Graph? graph;
    double time;
    bool isEvaluating;

    static Director() => GameLoop.Register(FramePhase.Timelines, AdvanceAll);

    /// <summary>Another timeline ends the playing of this one, and leaves the time as it is.</summary>
    public Timeline? Timeline
    {
        get;
        set
        {
            if (field == value)
                return;
            DestroyGraph();
            (field, IsPlaying) = (value, false);
        }
    }

    /// <summary>0 with no timeline.</summary>
    public double Duration => graph?.Duration ?? Timeline?.Duration ?? 0;

    /// <summary>
    /// In seconds. A playing that starts here leaves out the earlier markers. Once it is under way, those that a jump
    /// ahead passes are delivered with the next frame, and a jump back arms them again.
    /// </summary>
    public double Time
    {
        get => time;
        set
        {
            if (value < time)
                graph?.Rearm(value);
            time = Math.Max(0, value);
        }
    }

    /// <summary>At 0 the timeline is still evaluated each frame. It is 1 again whenever the graph is destroyed.</summary>
    public double Speed { get; set; } = 1;

    public TimelineEnding Ending { get; set; }

    /// <summary>Frames do not move it: its owner calls <see cref="Advance"/>, or sets the time and evaluates.</summary>
    public bool IsManual { get; set; }

    public bool PlaysOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    public bool HasGraph => graph is not null;

    public Observable<Director> Stopped => stopped;

    /// <summary>Takes effect at the next evaluation, also part-way through a playing. Null clears the binding.</summary>
    public void Bind(TimelineTrack track, object? target)
    {
        if (target is null)
            bindings.Remove(track);
        else
            bindings.AddOrUpdate(track, target);
    }

    public object? BindingOf(TimelineTrack track) =>
        bindings.TryGetValue(track, out var target) && target is not Destructible { IsDestroyed: true } ? target : null;

    /// <summary>Plays on from the current time. A new playing that finds the time at the end starts over.</summary>
    public void Play()
    {
        if (graph is not { HasAdvanced: true } && time >= Duration)
            Time = 0;
        IsPlaying = RequireGraph() is not null;
    }

    public void Pause()
    {
        IsPlaying = false;
        graph?.Stop();
    }

    /// <summary>Destroys the graph and goes back to the start.</summary>
    public void Stop()
    {
        var hadGraph = HasGraph;
        DestroyGraph();
        (IsPlaying, time) = (false, 0);
        if (hadGraph)
            stopped.OnNext(this);
    }

    /// <summary>Makes every mixer and clip behaviour afresh, keeping the time.</summary>
    public void RebuildGraph()
    {
        DestroyGraph();
        RequireGraph();
    }

    /// <summary>
    /// Applies the timeline at the current time, and delivers no markers. Called by a mixer that has set the time, it
    /// takes effect as soon as that mixer returns.
    /// </summary>
    public void Evaluate() => Evaluate(since: time);

    /// <summary>Moves on, evaluates, and delivers the markers that were passed. Each frame does this while it plays.</summary>
    public void Advance(double seconds)
    {
        if (RequireGraph() is not { } playing)
            return;
        var (since, reached) = (Math.Min(time, playing.Duration), time + seconds * Speed);
        var isAtEnd = Engine.Time.HasReached(reached, playing.Duration);
        time = isAtEnd ? playing.Duration : reached;
        var (first, last) = playing.TakeMarkers(since, time);
        Evaluate(since);
        for (var index = first; index < last && graph == playing; index++)
            Deliver(playing.Markers[index]);

        if (!isAtEnd || graph != playing || time < playing.Duration)
            return;
        if (Ending == TimelineEnding.Stop)
        {
            Stop();
        }
        else if (Ending == TimelineEnding.Loop && playing.Duration > 0)
        {
            Time = 0;
            Advance(Speed > 0 ? Math.Max(0, reached - playing.Duration) % playing.Duration / Speed : 0);
        }
    }

    protected override void OnEnable()
    {
        running.Add(this);
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        running.Remove(this);
        Stop();
    }

    protected override void OnDestroy() => DestroyGraph();

    static void AdvanceAll()
    {
        advancing.AddRange(running);
        foreach (var director in advancing)
        {
            try
            {
                if (director is { IsActiveAndEnabled: true, IsPlaying: true, IsManual: false })
                    director.Advance(Engine.Time.Delta);
            }
            catch (Exception error)
            {
                Log.Error(error, $"The timeline '{director.Timeline?.Name}' of {director}");
            }
        }
        advancing.Clear();
    }

    Graph? RequireGraph() => graph ??= Timeline is null ? null : new(this, Timeline);

    void DestroyGraph()
    {
        if (graph is not { } ending)
            return;
        (graph, Speed) = (null, 1);
        ending.Destroy();
    }

    void Evaluate(double since)
    {
        if (isEvaluating || RequireGraph() is not { } playing)
            return;
        isEvaluating = true;
        try
        {
            playing.Start();
            for (var jumps = 0; jumps < MostJumpsInAFrame && !EvaluateTracks(playing, since); jumps++)
                since = time;
        }
        finally
        {
            isEvaluating = false;
        }
    }

    /// <summary>False if a track moved the time, so that all must be evaluated again.</summary>
    bool EvaluateTracks(Graph playing, double since)
    {
        var at = time;
        foreach (var player in playing.Players)
        {
            if (graph != playing)
                break;
            // A faulty track must not keep the markers and the end from those who wait for them.
            try
            {
                player.Evaluate(since, Math.Min(at, playing.Duration), at >= playing.Duration, BindingOf(player.Track));
            }
            catch (Exception error)
            {
                Log.Error(error, $"The track '{player.Track.Name}' of the timeline '{Timeline?.Name}'");
            }
            if (time != at)
                return false;
        }
        return true;
    }

    void Deliver((TimelineTrack Track, Marker Marker) due)
    {
        var target = BindingOf(due.Track);
        var node = target as Node ?? (target as Component)?.Node ?? Node;
        foreach (var receiver in node.GetAll<IMarkerReceiver>().ToArray())
            Log.Guard(() => receiver.OnNotify(this, due.Marker));
    }

    sealed class Graph(Director director, Timeline timeline)
    {
        int nextMarker;
        bool isStarted;

        public double Duration { get; } = timeline.Duration;

        public TrackPlayer[] Players { get; } = [.. timeline.Outputs.Select(track => new TrackPlayer(director, track))];

        public (TimelineTrack Track, Marker Marker)[] Markers { get; } =
        [.. from track in timeline.Outputs from marker in track.Markers orderby marker.Time select (track, marker)];

        public bool HasAdvanced { get; private set; }

        /// <summary>The range of the markers that are due by a time, which then are due no more.</summary>
        public (int First, int Last) TakeMarkers(double since, double until)
        {
            while (!HasAdvanced && nextMarker < Markers.Length && Markers[nextMarker].Marker.Time < since)
                nextMarker++;
            HasAdvanced = true;
            var first = nextMarker;
            while (nextMarker < Markers.Length && Engine.Time.HasReached(until, Markers[nextMarker].Marker.Time))
                nextMarker++;
            return (first, nextMarker);
        }

        public void Rearm(double from)
        {
            while (nextMarker > 0 && Markers[nextMarker - 1].Marker.Time >= from)
                nextMarker--;
        }

        public void Start()
        {
            if (isStarted)
                return;
            isStarted = true;
            Tell(static behaviour => behaviour.OnGraphStart());
        }

        public void Stop()
        {
            if (!isStarted)
                return;
            isStarted = false;
            Array.ForEach(Players, static player => Log.Guard(player.PauseClips));
            Tell(static behaviour => behaviour.OnGraphStop());
        }

        public void Destroy()
        {
            Stop();
            Tell(static behaviour => behaviour.OnDestroy());
        }

        void Tell(Action<TimelineBehaviour> hook)
        {
            foreach (var behaviour in Players.SelectMany(player => player.Behaviours))
                Log.Guard(() => hook(behaviour));
        }
    }
}
