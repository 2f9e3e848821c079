/*
 * Steers a director's playback with clips that mark places, jump, end or pause. When the mixer is
 * made, the track gathers the marker labels with their start times; on each frame the mixer then
 * goes through the clips with enough weight and changes the director's time or speed where a
 * clip's condition holds. The State condition reads TimelineContext.Instance, which the whole
 * process shares, so setting State there decides which way a playing timeline goes.
 */
namespace Velmar.Timelines;

/// <summary>Lets one timeline loop, wait, jump and end under script control, by the context's branch state.</summary>
public sealed class BranchTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director)
    {
        var markerClips = new Dictionary<string, double>();
        foreach (var clip in Clips)
        {
            if (clip.Asset is not BranchClip branch)
                continue;
            var usage = branch.template.clipUsage;
            // When labels repeat, the first clip in track order keeps the label. Markers without a
            // label are left out, so no jump can reach them.
            if (usage == BranchBehaviour.ClipUsage.Marker && branch.markerLabel.Length > 0)
                markerClips.TryAdd(branch.markerLabel, clip.Start);
            clip.DisplayName = usage switch
            {
                BranchBehaviour.ClipUsage.Marker => "●  " + branch.markerLabel,
                BranchBehaviour.ClipUsage.JumpToMarker => "Y  " + branch.template.markerToJumpTo,
                BranchBehaviour.ClipUsage.End => "END",
                _ => "■",
            };
        }
        return new BranchMixerBehaviour(markerClips);
    }
}

public sealed class BranchClip : ClipAsset
{
    public BranchBehaviour template = new();

    /// <summary>The label of a marker clip, which jumps name; only the track reads it.</summary>
    public string markerLabel = "";

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class BranchBehaviour : ClipBehaviour
{
    public ClipUsage clipUsage;
    public Condition condition;
    public string markerToJumpTo = "";
    public int state;

    public enum ClipUsage
    {
        Marker = 0,
        JumpToMarker = 1,
        End = 2,
        Wait = 3,
    }

    public enum Condition
    {
        Always = 0,
        Never = 1,
        ReceiveDamage1 = 2,
        ReceiveDamage2 = 3,
        State = 4,
    }

    /// <summary>
    /// Jump, end and wait clips ask this on each frame they play; marker clips do not. With state
    /// 2, the State condition holds only while the context's State is 2. The two ReceiveDamage
    /// conditions throw.
    /// </summary>
    public bool ConditionMet(TimelineContext context) =>
        condition switch
        {
            Condition.Always => true,
            Condition.Never => false,
            Condition.State => context.State == state,
            _ => throw new NotSupportedException($"The branch condition {condition} cannot be tested."),
        };
}

/// <summary>Needs no binding: it acts on its own director.</summary>
public sealed class BranchMixerBehaviour(Dictionary<string, double> markerClips) : TrackMixer
{
    readonly TimelineContext context = TimelineContext.Instance;

    public override void ProcessFrame(object? binding)
    {
        foreach (var clip in Inputs)
        {
            if (clip is not BranchBehaviour input || TrackWeights.IsBelowMinimum(input.Weight))
                continue;
            switch (input.clipUsage)
            {
                case BranchBehaviour.ClipUsage.Marker:
                    break;
                case BranchBehaviour.ClipUsage.JumpToMarker:
                    if (!input.ConditionMet(context))
                        break;
                    // The label must match a marker's exactly, case included; one that no marker
                    // carries throws KeyNotFoundException.
                    Director.Time = markerClips[input.markerToJumpTo];
                    Director.Evaluate();
                    // Undoes the zero speed that a Wait clip sets, so a jump also sets a paused
                    // timeline going again.
                    Director.Speed = 1;
                    // Ends the work of this frame, so clips later in the list cannot act after the
                    // jump.
                    return;
                case BranchBehaviour.ClipUsage.End:
                    if (!input.ConditionMet(context))
                        break;
                    Director.Time = Director.Duration;
                    Director.Evaluate();
                    // Leaves only the switch, so the clips after this one are still checked,
                    // unlike after a jump.
                    break;
                case BranchBehaviour.ClipUsage.Wait:
                    // Pauses the director until a jump clip or other code sets the speed again.
                    if (input.ConditionMet(context))
                        Director.Speed = 0;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(binding), input.clipUsage, null);
            }
        }
    }
}
