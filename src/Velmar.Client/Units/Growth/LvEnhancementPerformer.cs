using Velmar.Sounds;

namespace Velmar.ArvGrowing;

/// <summary>
/// The presentation of a level-up: the unit's picture gathers light, the level gauge that it holds plays the growth, and
/// a burst marks a new level. The caller joins the parts (the gauge plays from its own model), and a tap may cut them
/// short by <see cref="Reset"/>.
/// </summary>
public sealed partial class LvEnhancementPerformer : RectComponent
{
    readonly CanvasGroup rootGroup = new();
    readonly SpriteColorGrowController glowController = new() { GlowAmount = 1, Tint = growOffColor };
    readonly EnhanceEffectGaugePresenter gaugePresenter = new();
    readonly Subject<Unit> onCompleteFirstAnimation = new();
    readonly Subject<Unit> onCompleteAnimation = new();

    /// <summary>The glow's tint when it is off; its alpha rises and falls with the presentation.</summary>
    static readonly Color growOffColor = new(0.4f, 1, 1, 0);

    /// <summary>The picture gathers its light in this time, and gives it up in the other.</summary>
    const float RiseSeconds = 0.5f,
        FadeSeconds = 0.5f;

    Sequence? sequence;

    /// <summary>True while no presentation runs.</summary>
    bool isSkip = true;

    /// <summary>When the picture has gathered its light: the gauge may start.</summary>
    public Observable<Unit> OnCompleteFirstAnimation => onCompleteFirstAnimation;

    /// <summary>When the whole presentation has ended by itself; a reset does not end it so.</summary>
    public Observable<Unit> OnCompleteAnimationAsObservable => onCompleteAnimation;

    public bool IsPlaying => root.IsActive;

    /// <summary>The level gauge shown under the picture; its owner binds it to the growth's gauge model.</summary>
    public EnhanceEffectGaugePresenter GaugePresenter => gaugePresenter;

    /// <summary>The glow's present tint.</summary>
    public Color GlowTint => glowController.Tint;

    public void Initialize(Sprite? sprite, bool isApplySize)
    {
        foreach (var image in (Image[])[picture, glow])
        {
            image.Sprite = sprite;
            if (isApplySize && sprite is not null)
                (image.Node.Width, image.Node.Height) = (sprite.Size.X, sprite.Size.Y);
        }
        Reset();
    }

    public void Run()
    {
        Reset();
        isSkip = false;
        root.IsActive = true;
        sequence = new Sequence()
            .Append(rootGroup.FadeTo(1, RiseSeconds))
            .Join(Tween.Between(0f, 1f, RiseSeconds, SetGlowAlpha));
        sequence.Completed = () => onCompleteFirstAnimation.OnNext(Unit.Default);
        new SeComponent("SeUnit_Strengthening_Increase").Play();
    }

    /// <summary>Gives up the light, with a burst when a level was gained, and ends.</summary>
    public void PlayEndAnimaiton(bool isPlayLevelUpEffect)
    {
        sequence?.Kill();
        burst.IsActive = isPlayLevelUpEffect;
        sequence = new Sequence()
            .Append(rootGroup.FadeTo(0, FadeSeconds))
            .Join(Tween.Between(1f, 0f, FadeSeconds, SetGlowAlpha));
        sequence.Completed = () =>
        {
            onCompleteAnimation.OnNext(Unit.Default);
            Reset();
        };
        // A presentation already cut short makes no sound of its end.
        if (!isSkip && isPlayLevelUpEffect)
            new SeComponent("SeUnit_Strengthening_Diffusion").Play();
    }

    /// <summary>Stops at once, and says nothing of it.</summary>
    public void Reset()
    {
        isSkip = true;
        Stop();
        rootGroup.Alpha = 0;
        (root.IsActive, burst.IsActive) = (false, false);
        glowController.SetTint(growOffColor);
    }

    protected override void OnDestroy() => Stop();

    void SetGlowAlpha(float alpha) => glowController.SetTint(growOffColor.WithAlpha(alpha));

    void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
