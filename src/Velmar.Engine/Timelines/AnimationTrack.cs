namespace Velmar.Engine;

/// <summary>A timeline clip that plays an animation: one of its own, or a linked one.</summary>
public class AnimationClipAsset : ClipAsset
{
    public AnimationClip? Embedded { get; init; }

    public AssetLink<AnimationClip>? Linked { get; init; }

    public AnimationClip? Animation => Embedded ?? Linked?.Value;

    public override bool Blends => true;

    public override ClipBehaviour CreatePlayable(Director director) => new Playable(Animation);

    internal sealed class Playable(AnimationClip? animation) : ClipBehaviour
    {
        Node? root;
        Node?[] targets = [];

        public void Pose(Node node, float weight)
        {
            if (animation is null)
                return;
            if (root != node)
                (root, targets) = (node, animation.Bind(node));
            var loops = animation is { Loops: true, Length: > 0 };
            animation.Sample(targets, (float)(loops ? Time % animation.Length : Time), weight);
        }
    }
}

/// <summary>Poses the node that it is bound to, or a component's node, over whatever an animator did there.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    /// <summary>Outside its clips it keeps the nearest pose of theirs, in place of letting go.</summary>
    public bool HoldsPose { get; set; } = true;

    public override TrackMixer CreateTrackMixer(Director director) => new Mixer(HoldsPose);

    sealed class Mixer(bool holdsPose) : TrackMixer<Destructible, AnimationClipAsset.Playable>
    {
        protected override void Mix(Destructible target)
        {
            var node = target as Node ?? ((Component)target).Node;
            node.Get<Animator>()?.InvalidatePose();
            var (total, held) = (0f, Inputs.Length > 0 ? Inputs[0] : null);
            foreach (var input in Inputs)
            {
                total += input.Weight;
                if (input.Clip.Start <= Director.Time && input.Clip.Start > held!.Clip.Start)
                    held = input;
            }
            if (total == 0 && holdsPose && held is not null && IsHeld(held.Clip))
                held.Pose(node, 1);

            // Whatever weight the clips leave over stays with the pose that was there.
            var applied = MathF.Max(0, 1 - total);
            foreach (var input in Inputs)
                if (input.Weight > 0)
                    input.Pose(node, input.Weight / (applied += input.Weight));
        }

        /// <summary>An end at which the clip eases away has no pose to hold.</summary>
        bool IsHeld(TimelineClip clip) => (Director.Time <= clip.Start ? clip.EaseIn : clip.EaseOut) == 0;
    }
}
