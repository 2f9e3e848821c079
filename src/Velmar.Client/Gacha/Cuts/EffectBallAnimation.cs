using Performances;

namespace Velmar.Pulvo;

/// <summary>A ball of light that flies from somewhere around the middle into it. Its parent's scale sets how far that is.</summary>
public sealed class EffectBallAnimation : Performer
{
    const float StartPositionRadius = 2.5f;
    const float StartZPosition = -12.4f;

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
        var playIn = new AnimationClip("PlayIn")
            .Animate(Node, distance, (0, 1), (0.35f, 1.15f, Ease.OutQuad), (1.1f, 0, Ease.InCubic))
            .FadeIn(Node)
            .Raise(1.3f, nameof(OnCompleteAnimation));
        Animate(playIn.Before("Stay"), new AnimatorState(playIn).When(Condition.Trigger("PlayIn")));
    }

    public void Initialize()
    {
        var (sine, cosine) = float.SinCosPi(2 * Chance.Value);
        Node.LocalPosition = start = new(
            new Vector2(cosine, sine) * MathF.Sqrt(Chance.Value) * StartPositionRadius,
            StartZPosition
        );
        Reset();
    }

    public void Run()
    {
        Node.IsActive = true;
        Anim.SetTrigger("PlayIn");
    }

    public void Reset() => Node.IsActive = false;

    public void OnCompleteAnimation() => Reset();
}
