using Performances;

namespace Velmar.Pulvo;

/// <summary>A ball of light that flies from somewhere around the middle into it. Its parent's scale sets how far that is.</summary>
public sealed class EffectBallAnimation : Performer
{
    /// <summary>How far in front of its parent the ball starts.</summary>
    public float startZPosition { get; set; } = -12.4f;

    /// <summary>The radius of the disc around the middle in which the ball starts.</summary>
    public float startPositionRadius { get; set; } = 2.5f;

    static readonly string playIn = "PlayIn";

    Vector3 start;

    public EffectBallAnimation(Color color)
    {
        Emitter trail = new()
        {
            Rate = 90,
            Lifetime = 0.35f,
            Size = 0.45f,
            Colors = color,
            SizeOverLife = new((0, 1), (1, 0.1f)),
            LeavesBehind = true,
        };
        var core = trail with
        {
            Shape = ParticleShape.Star,
            Rate = 20,
            Size = 0.7f,
            Colors = Color.White,
            LeavesBehind = false,
        };
        Build(Of(new ParticleSystem(new(1, trail, core) { Loops = true })));

        var distance = new Property<float>(_ => 1, (ball, share) => ball.LocalPosition = start * share);
        var clip = new AnimationClip(playIn)
            .Animate(Node, distance, (0, 1), (0.35f, 1.15f, Ease.OutQuad), (1.1f, 0, Ease.InCubic))
            .FadeIn(Node)
            .Raise(1.3f, nameof(OnCompleteAnimation));
        Animate(clip.Before("Stay"), new AnimatorState(clip).When(Condition.Trigger(playIn)));
    }

    public void Initialize()
    {
        var (sine, cosine) = float.SinCosPi(2 * Chance.Value);
        Node.LocalPosition = start = new(
            new Vector2(cosine, sine) * MathF.Sqrt(Chance.Value) * startPositionRadius,
            startZPosition
        );
        Reset();
    }

    public void Run()
    {
        Node.IsActive = true;
        Anim.SetTrigger(playIn);
    }

    public void Reset() => Node.IsActive = false;

    public void OnCompleteAnimation() => Reset();
}
