/*
 * Turns clip weights into a plain on or off: the track's mixer checks its inputs on each mix and
 * calls Play or Stop on every wire controller it found under the target.
 */
using ShaderLib;

namespace Velmar.Timelines;

/// <summary>Plays the wire effects under the bound object while a clip plays.</summary>
public sealed class WireTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new WireMixerBehaviour();
}

public sealed class WireClip : ClipAsset
{
    public override ClipBehaviour CreatePlayable(Director director) => new WireBehaviour();
}

public sealed class WireBehaviour : ClipBehaviour;

public sealed class WireMixerBehaviour : TrackMixer<Node, WireBehaviour>
{
    List<WireController> controllers = [];
    bool isInitialized;

    protected override void Mix(Node target)
    {
        // The search runs only on the first mix, so controllers added under the target later are
        // not driven.
        if (!isInitialized)
            (controllers, isInitialized) = (target.FindAllInChildren<WireController>(includeInactive: true), true);
        // One active input is enough; with none, as in a gap between clips, all controllers stop.
        var active = Array.Exists(Inputs, input => TrackWeights.IsActive(input.Weight));
        foreach (var controller in controllers)
        {
            if (active)
                controller.Play();
            else
                controller.Stop();
        }
    }
}
