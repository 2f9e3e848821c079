/*
 * Runs one layer's state machine and writes its pose to the nodes. The animator calls
 * ChooseTransition on all its players first, which only records a choice, and then Advance, which
 * uses up the triggers, starts the new playback, poses the outgoing state and the current one over
 * it, and raises the events passed. Progress is counted in laps of the motion's length. The clips
 * list is scratch space that CollectClips refills, even when State is read, so its contents last
 * only until the next call.
 */
namespace Velmar.Engine;

/// <summary>One layer of one animator: the state it is in, and the state it is fading out of.</summary>
sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    readonly List<(AnimationClip Clip, float Weight)> clips = [];
    Playback current = new(layer.States[0], 0);

    /// <summary>A finished playback, kept so that a transition allocates nothing.</summary>
    Playback? spare;
    Playback? outgoing;
    (AnimatorState State, AnimatorState.Transition Via)? chosen;
    float fadeLength;
    float fadeElapsed;

    public AnimatorLayer Layer => layer;

    public bool IsFading => outgoing is not null;

    public bool IsUnderWay => current.State.Speed > 0 && State is { Loops: false, NormalizedTime: < 1 };

    public StateInfo State
    {
        get
        {
            var (length, main) = CollectClips(current.State);
            return new(current.State.Name, current.State.Tag, (float)current.Laps, length, main is { Loops: true });
        }
    }

    public void Enter(AnimatorState state, float fade, float normalizedTime) => Begin(new(state, normalizedTime), fade);

    public void InvalidatePose() => current.HasPosed = false;

    public void ChooseTransition()
    {
        // The first open transition wins, by order of states and then of entrances.
        for (var index = 0; index < layer.States.Count && chosen is null; index++)
            foreach (var transition in layer.States[index].Entrances)
                if (chosen is null && IsOpen(transition, layer.States[index]))
                    chosen = (layer.States[index], transition);
    }

    public void Advance(float seconds)
    {
        if (chosen is var (state, via))
        {
            chosen = null;
            foreach (var trigger in via.Condition?.Triggers ?? [])
                animator.ResetTrigger(trigger);
            var next = spare?.Restart(state) ?? new(state, 0);
            // Without a fade the state being left can be reused at once. With one it becomes the
            // outgoing playback, and is spare only when the fade ends. This must come before
            // Begin, which replaces current.
            spare = via.Fade > 0 ? null : current;
            Begin(next, via.Fade);
        }

        // Held in a local because a listener told of the entry, or an event's receiver, may enter
        // another state and replace current.
        var playback = current;
        var (from, isFirstStep) = (playback.Laps, !playback.HasBegun);
        playback.HasBegun = true;
        if (isFirstStep)
            animator.ReportEntered(playback.State);

        // A fade length of 0 ends here at once. The old spare is kept when nothing was fading out.
        if ((fadeElapsed += seconds) >= fadeLength)
            (spare, outgoing) = (outgoing ?? spare, null);
        // The outgoing pose goes on in full and the current one is mixed over it: 0.05 s into a
        // 0.2 s fade the current state weighs 0.25. Events of the outgoing state are not raised.
        if (outgoing is not null)
            Pose(outgoing, seconds, 1);
        if (Pose(playback, seconds, outgoing is null ? 1 : fadeElapsed / fadeLength) is { } main)
            RaiseEvents(playback, main, from, isFirstStep);
    }

    void Begin(Playback next, float fade) =>
        (outgoing, current, fadeLength, fadeElapsed) = (fade > 0 ? current : null, next, fade, 0);

    /// <summary>
    /// A transition from any state may re-enter the current one only if it has a trigger; otherwise
    /// a condition that stays true would restart it on each advance. With no exit time the
    /// comparison with null is false, so the time test passes.
    /// </summary>
    bool IsOpen(AnimatorState.Transition transition, AnimatorState target) =>
        (
            transition.From is null
                ? target != current.State || transition.Condition?.Triggers is [_, ..]
                : transition.From == current.State.Name
        )
        && !(current.Laps < transition.ExitTime)
        && (transition.Condition?.Holds(animator) ?? true);

    /// <summary>Moves a playback on and applies it. Returns its heaviest clip, the one whose events count.</summary>
    AnimationClip? Pose(Playback playback, float seconds, float weight)
    {
        var (length, main) = CollectClips(playback.State);
        // Judged before the laps move, so the step that reaches the end is still applied. HasPosed
        // needs full weight, so a clip that ends during its fade-in is applied until the fade is
        // over.
        var wasAtRest = playback.HasPosed && playback.Laps >= 1 && main is { Loops: false } && clips.Count == 1;
        // A step of 0.5 s in a 2 s motion at speed 1 adds 0.25 laps. A motion of no length moves a
        // whole lap per step, which avoids dividing by zero.
        playback.Laps += length > 0 ? seconds * playback.State.Speed / length : Math.Sign(playback.State.Speed);
        if (length > 0 && playback.Laps < 1 && Time.HasReached(playback.Laps * length, length))
            playback.Laps = 1;
        // A finished clip lets go of its properties, so an idle view costs nothing and code may change them.
        if (wasAtRest && playback == current && playback.LastClip == main)
            return main;

        // The weight already on the nodes, raised clip by clip so that each gets its due share.
        // With weight 1 and shares 0.25 and 0.75, the first is written at 0.25 / 0.25 = 1 and the
        // second at 0.75 / 1, leaving 25% and 75%.
        var applied = 1 - weight;
        foreach (var (clip, share) in clips)
        {
            applied += share * weight;
            var phase = clip.Loops ? playback.Laps - Math.Floor(playback.Laps) : Math.Clamp(playback.Laps, 0, 1);
            clip.Sample(
                animator.TargetsOf(clip),
                (float)phase * clip.Length,
                applied > 0 ? share * weight / applied : 0
            );
        }
        (playback.HasPosed, playback.LastClip) = (weight >= 1, main);
        return main;
    }

    (float Length, AnimationClip? Main) CollectClips(AnimatorState state)
    {
        clips.Clear();
        state.Motion?.Collect(animator, 1, clips);
        (float Length, AnimationClip? Clip, float Weight) main = (clips.Count == 0 ? 1 : 0, null, 0);
        foreach (var (clip, weight) in clips)
        {
            // The length is the weighted mean: 1 s at 0.25 and 2 s at 0.75 make 1.75 s.
            main.Length += clip.Length * weight;
            if (weight > main.Weight)
                (main.Clip, main.Weight) = (clip, weight);
        }
        return (main.Length, main.Clip);
    }

    void RaiseEvents(Playback playback, AnimationClip clip, double from, bool includesFrom)
    {
        var (firstLap, lastLap) = clip.Loops ? (Math.Floor(from), Math.Floor(playback.Laps)) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
            foreach (var due in clip.Events)
            {
                // Event times are turned into laps. In a looping 2 s clip, an event at 0.5 s falls
                // at 0.25, 1.25 and so on, so a step from 0.9 to 1.3 raises it once, at 1.25. The
                // start counts only on a playback's first step, so no event is raised twice where
                // two steps meet.
                var at = lap + (clip.Length > 0 ? due.Time / clip.Length : 0);
                // An event's receiver may leave the state: the rest then no longer happen.
                if (
                    (at > from || (includesFrom && at == from))
                    && at <= playback.Laps
                    && playback == current
                    && !animator.IsDestroyed
                )
                    animator.Raise(due);
            }
    }

    sealed class Playback(AnimatorState state, double laps)
    {
        public AnimatorState State { get; private set; } = state;

        public double Laps { get; set; } = laps;

        public bool HasBegun { get; set; }

        public bool HasPosed { get; set; }

        public AnimationClip? LastClip { get; set; }

        /// <summary>
        /// Clears all progress, so a reused playback behaves like a new one at lap 0.
        /// </summary>
        public Playback Restart(AnimatorState next)
        {
            (State, Laps, HasBegun, HasPosed, LastClip) = (next, 0, false, false, null);
            return this;
        }
    }
}
