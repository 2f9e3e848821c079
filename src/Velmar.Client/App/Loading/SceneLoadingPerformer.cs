namespace Velmar;

/// <summary>A scene-loading view that is one animator, with the states "idle", "In" and "Out": a curtain behind a logo.</summary>
public class SceneLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    readonly Animator animator;
    readonly Image logo;
    readonly string logoName;

    public SceneLoadingPerformer()
        : this(Logos.Emblem, Theme.Amber) { }

    protected SceneLoadingPerformer(string logoName, Color accent)
    {
        this.logoName = logoName;
        var edge = Pane(Surface.Flat(accent)).Fill().Set<Shape>(shape => shape.FillDirection = FillDirection.Upward);
        var curtain = Pane(Surface.Backdrop).Fill().Set<Shape>(shape => shape.FillDirection = FillDirection.Upward);
        var mark = SpriteImage(out logo).At(Anchor.Center);
        var idle = new AnimationClip("idle")
            .Animate(edge, Property.Fill, (0, 0))
            .Animate(curtain, Property.Fill, (0, 0))
            .Animate(mark, Property.Opacity, (0, 0));
        var playIn = new AnimationClip(nameof(Type.In), length: 1.1f)
            .Animate(edge, Property.Fill, (0, 0), (0.35f, 1, Ease.OutCubic))
            .Animate(curtain, Property.Fill, (0.08f, 0), (0.45f, 1, Ease.OutCubic))
            .Animate(mark, Property.Opacity, (0.3f, 0), (0.6f, 1))
            .Animate(mark, Property.Y, (0.3f, -40), (0.8f, 0, Ease.OutCubic));
        var playOut = new AnimationClip(nameof(Type.Out))
            .Animate(mark, Property.Opacity, (0, 1), (0.15f, 0))
            .Animate(curtain, Property.Fill, (0.1f, 1), (0.42f, 0, Ease.InCubic))
            .Animate(edge, Property.Fill, (0.18f, 1), (0.5f, 0, Ease.InCubic));
        Build(Box(edge, curtain, mark).With(animator = new(new(new AnimatorState(idle), new(playIn), new(playOut)))));
    }

    enum Type
    {
        In,
        Out,
    }

    public void ResetAnimation() => animator.Play("idle");

    public Task PlayIn()
    {
        logo.Sprite = Logos.Find(logoName);
        Node.IsActive = true;
        return Play(Type.In);
    }

    public async Task PlayOut()
    {
        await Play(Type.Out);
        Node.IsActive = false;
    }

    Task Play(Type type)
    {
        animator.Play(type.ToString());
        return Wait.Until(() => !IsActiveAndEnabled || animator.GetState().NormalizedTime >= 1);
    }
}

/// <summary>The way into a story of the Brakmere series: the tide comes in.</summary>
public sealed class SceneLoadingCPerformer() : SceneLoadingPerformer(Logos.Brakmere, Theme.Cyan);
