namespace Velmar.Engine;

/// <summary>A stretch during which the node of an <see cref="ActivationTrack"/> is shown.</summary>
public sealed class ActivationClip : ClipAsset
{
    public override ClipBehaviour CreatePlayable(Director director) => new();
}

/// <summary>Shows the node that it is bound to during its clips, and hides it outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new Mixer();

    sealed class Mixer : TrackMixer<Node, ClipBehaviour>
    {
        protected override void Mix(Node target) => target.IsActive = Array.Exists(Inputs, input => input.Weight > 0);
    }
}
