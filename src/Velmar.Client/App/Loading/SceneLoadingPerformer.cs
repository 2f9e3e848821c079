namespace Velmar;

/// <summary>A scene-loading view that is one animator, with the states "idle", "In" and "Out": a curtain behind a logo.</summary>
public partial class SceneLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    readonly Animator animator;
    readonly string logoName;
    readonly string sceneName;

    public SceneLoadingPerformer()
        : this(Logos.Emblem, Logos.FrontierScene, Theme.Amber) { }

    enum Type
    {
        In,
        Out,
    }

    public void ResetAnimation() => animator.Play("idle");

    public Task PlayIn()
    {
        logo.Sprite = Logos.Find(logoName);
        scene.Sprite = Logos.FindScene(sceneName);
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
public sealed class SceneLoadingCPerformer() : SceneLoadingPerformer(Logos.Brakmere, Logos.BrakmereScene, Theme.Cyan);
