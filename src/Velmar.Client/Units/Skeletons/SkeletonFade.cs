/*
 * Keeps two off-screen renderings of a character so that a new animation can fade in while the old
 * one fades out. SkeletonFadeModel loads both alike, and its Play starts the animation on the
 * rendering that is not showing. That start flips isFront, and SkeletonFadePresenter answers by
 * fading the two pictures in opposite directions. The presenter needs Initialize before Run,
 * because Run reads the model.
 */
using Stowmere;

namespace Velmar.Skeletons;

/// <summary>Two renderings of one character. Whichever last started an animation is the one that shows.</summary>
public sealed class SkeletonFadeModel
{
    readonly ReactiveProperty<bool> isFront = new(true);

    public SkeletonFadeModel(IAssetManager assetManager)
    {
        FrontSkeletonRenderModel = new(assetManager, Screen.Width, Screen.Height);
        BackSkeletonRenderModel = new(assetManager, Screen.Width, Screen.Height);
        // A start on any track counts, eye and mouth included. A repeated start on the side that
        // already shows leaves the value unchanged, so no new fade begins.
        FrontSkeletonRenderModel.OnStartAnimation.Subscribe(_ => isFront.Value = true);
        BackSkeletonRenderModel.OnStartAnimation.Subscribe(_ => isFront.Value = false);
    }

    public SkeletonRenderModel FrontSkeletonRenderModel { get; }

    public SkeletonRenderModel BackSkeletonRenderModel { get; }

    public ReadOnlyReactiveProperty<bool> IsFront => isFront;

    public void Load(int characterId, string animation, bool isLoop)
    {
        // Loading records the animation without raising OnStartAnimation, so isFront stays as it
        // was.
        FrontSkeletonRenderModel.Load(characterId, animation, isLoop);
        BackSkeletonRenderModel.Load(characterId, animation, isLoop);
    }

    /// <summary>Has the hidden rendering play the body animation, and so take over.</summary>
    public void Play(string animation, bool isLoop)
    {
        var (shown, hidden) = isFront.Value
            ? (FrontSkeletonRenderModel, BackSkeletonRenderModel)
            : (BackSkeletonRenderModel, FrontSkeletonRenderModel);
        if (shown.SkeletonModel.AnimationData.Animation != animation)
            hidden.SkeletonModel.PlayBodyAnimation(animation, isLoop);
    }
}

/// <summary>Cross-fades between two poses of a character.</summary>
public sealed class SkeletonFadePresenter : RectComponent
{
    const float FadeTime = 0.25f;

    readonly SkeletonRenderPresenter frontSkeletonRender;
    readonly SkeletonRenderPresenter backSkeletonRender;
    SkeletonFadeModel model = null!;

    public SkeletonFadePresenter() => Build(Box(Embed(out backSkeletonRender), Embed(out frontSkeletonRender)).Fill());

    public void Initialize(SkeletonFadeModel fade)
    {
        model = fade;
        frontSkeletonRender.Initialize(model.FrontSkeletonRenderModel);
        backSkeletonRender.Initialize(model.BackSkeletonRenderModel);
    }

    public void Run()
    {
        // Subscribing delivers the current value at once: both pictures begin at alpha 0, so with
        // isFront true the front one rises to 1 over 0.25 seconds.
        model.IsFront.Subscribe(Show).AddTo(this);
        frontSkeletonRender.Run();
        backSkeletonRender.Run();
    }

    void Show(bool front)
    {
        frontSkeletonRender.RawImage.FadeTo(front ? 1 : 0, FadeTime);
        backSkeletonRender.RawImage.FadeTo(front ? 0 : 1, FadeTime);
    }
}
