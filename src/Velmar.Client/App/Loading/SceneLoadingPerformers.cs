namespace Velmar;

/// <summary>A scene-loading view that is one animator, with the states "idle", "In" and "Out": a curtain behind a logo.</summary>
public sealed class SceneLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    readonly Animator animator;
    readonly Image logo;
    readonly Image scene;

    public SceneLoadingPerformer() => Build(SceneLoadingCurtain.View(Theme.Amber, out animator, out logo, out scene));

    enum Type
    {
        In,
        Out,
    }

    public void ResetAnimation() => animator.Play("idle");

    public Task PlayIn() =>
        SceneLoadingCurtain.PlayIn(this, animator, logo, scene, Logos.Emblem, Logos.FrontierScene, Type.In);

    public Task PlayOut() => SceneLoadingCurtain.PlayOut(this, animator, Type.Out);
}

/// <summary>The way into a story of the Brakmere series: the tide comes in.</summary>
public sealed class SceneLoadingCPerformer : RectComponent, ISceneLoadingPerformer
{
    readonly Animator animator;
    readonly Image logo;
    readonly Image scene;

    public SceneLoadingCPerformer() => Build(SceneLoadingCurtain.View(Theme.Cyan, out animator, out logo, out scene));

    enum Type
    {
        In,
        Out,
    }

    public void ResetAnimation() => animator.Play("idle");

    public Task PlayIn() =>
        SceneLoadingCurtain.PlayIn(this, animator, logo, scene, Logos.Brakmere, Logos.BrakmereScene, Type.In);

    public Task PlayOut() => SceneLoadingCurtain.PlayOut(this, animator, Type.Out);
}

/// <summary>What the two animator-driven views share: their clips and their steps.</summary>
static class SceneLoadingCurtain
{
    public static RectNode View(Color accent, out Animator animator, out Image logo, out Image scene)
    {
        var edge = Pane(Surface.Flat(accent)).Fill().Set<Shape>(shape => shape.FillDirection = FillDirection.Upward);
        var curtain = Pane(Surface.Backdrop).Fill().Set<Shape>(shape => shape.FillDirection = FillDirection.Upward);
        // The place comes up as the tide covers the screen, and the logo over it.
        var place = SpriteImage(out scene, ImageFit.Cover).Fill();
        var mark = SpriteImage(out logo).At(Anchor.Center);
        var idle = new AnimationClip("idle")
            .Animate(edge, Property.Fill, (0, 0))
            .Animate(curtain, Property.Fill, (0, 0))
            .Animate(place, Property.Opacity, (0, 0))
            .Animate(mark, Property.Opacity, (0, 0));
        var playIn = new AnimationClip("In", length: 1.1f)
            .Animate(edge, Property.Fill, (0, 0), (0.35f, 1, Ease.OutCubic))
            .Animate(curtain, Property.Fill, (0.08f, 0), (0.45f, 1, Ease.OutCubic))
            .Animate(place, Property.Opacity, (0.3f, 0), (0.6f, 1))
            .Animate(mark, Property.Opacity, (0.3f, 0), (0.6f, 1))
            .Animate(mark, Property.Y, (0.3f, -40), (0.8f, 0, Ease.OutCubic));
        var playOut = new AnimationClip("Out")
            .Animate(mark, Property.Opacity, (0, 1), (0.15f, 0))
            .Animate(place, Property.Opacity, (0, 1), (0.2f, 0))
            .Animate(curtain, Property.Fill, (0.1f, 1), (0.42f, 0, Ease.InCubic))
            .Animate(edge, Property.Fill, (0.18f, 1), (0.5f, 0, Ease.InCubic));
        return Box(edge, curtain, place, mark)
            .With(animator = new(new(new AnimatorState(idle), new(playIn), new(playOut))));
    }

    public static Task PlayIn(
        RectComponent view,
        Animator animator,
        Image logo,
        Image scene,
        string logoName,
        string sceneName,
        Enum type
    )
    {
        logo.Sprite = Logos.Find(logoName);
        scene.Sprite = Logos.FindScene(sceneName);
        view.Node.IsActive = true;
        return Play(view, animator, type);
    }

    public static async Task PlayOut(RectComponent view, Animator animator, Enum type)
    {
        await Play(view, animator, type);
        view.Node.IsActive = false;
    }

    /// <summary>Plays the state named after the type from its start, and ends in the first frame after that finds it at its end.</summary>
    static async Task Play(RectComponent view, Animator animator, Enum type)
    {
        animator.Play(type.ToString());
        await Wait.NextFrame();
        // A view that the overlay drops meanwhile ends its wait with it.
        await Wait.Until(() => !view.IsActiveAndEnabled || animator.GetState().NormalizedTime >= 1);
    }
}
