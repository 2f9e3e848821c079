using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of a level-up: the unit's picture gathers light, the level gauge that it holds plays the growth, and
/// a burst marks a new level. The caller joins the parts (the gauge plays from its own model), and a tap may cut them
/// short by <see cref="Reset"/>.
/// </summary>
public sealed partial class LvEnhancementPerformer : RectComponent
{
    readonly CanvasGroup rootGroup = new();
    readonly EnhanceEffectGaugePresenter gaugePresenter = new();
    readonly Subject<Unit> onCompleteFirstAnimation = new();
    readonly Subject<Unit> onCompleteAnimation = new();

    /// <summary>The picture gathers its light in this time, and gives it up in the other.</summary>
    const float RiseSeconds = 0.5f,
        FadeSeconds = 0.5f;

    Sequence? sequence;
    bool isGreatSuccess;

    /// <summary>When the picture has gathered its light: the gauge may start.</summary>
    public Observable<Unit> OnCompleteFirstAnimation => onCompleteFirstAnimation;

    /// <summary>When the whole presentation has ended by itself; a reset does not end it so.</summary>
    public Observable<Unit> OnCompleteAnimationAsObservable => onCompleteAnimation;

    public bool IsPlaying => root.IsActive;

    /// <summary>The level gauge shown under the picture; its owner binds it to the growth's gauge model.</summary>
    public EnhanceEffectGaugePresenter GaugePresenter => gaugePresenter;

    public void Initialize(Sprite? sprite, bool isApplySize)
    {
        picture.Sprite = sprite;
        if (isApplySize && sprite is not null)
            picture.Node.Width = 420 * sprite.Size.X / Math.Max(1, sprite.Size.Y);
    }

    /// <summary>Whether the server called the growth a great success, for the title.</summary>
    public void SetIsGreatSuccess(bool isGreat) => isGreatSuccess = isGreat;

    public void Run()
    {
        Stop();
        (root.IsActive, burst.IsActive, rootGroup.Alpha) = (true, false, 0);
        title.Text = GetText<UnitsText>(isGreatSuccess ? "GreatSuccess" : "Success");
        title.Color = isGreatSuccess ? Theme.LevelUp : Theme.Text;
        new SeComponent("SeUnit_Strengthening_Increase").Play();
        sequence = new Sequence()
            .Append(rootGroup.FadeTo(1, RiseSeconds))
            .Join(pictureRoot.ScaleTo(1, RiseSeconds).From(new(0.7f)).SetEase(Ease.OutCubic));
        sequence.Completed = () => onCompleteFirstAnimation.OnNext(Unit.Default);
    }

    /// <summary>Holds the result a moment, with a burst when a level was gained, and ends.</summary>
    public void PlayEndAnimaiton(bool isPlayLevelUpEffect)
    {
        var isRunning = IsPlaying;
        Stop();
        burst.IsActive = isPlayLevelUpEffect;
        sequence = new Sequence().Append(rootGroup.FadeTo(0, FadeSeconds));
        if (isPlayLevelUpEffect)
            sequence.Join(burst.ScaleTo(1.3f, FadeSeconds).From(new(0.3f)).SetEase(Ease.OutBack));
        // A presentation already cut short makes no sound of its end.
        if (isRunning && isPlayLevelUpEffect)
            new SeComponent("SeUnit_Strengthening_Diffusion").Play();
        sequence.Completed = () =>
        {
            root.IsActive = false;
            onCompleteAnimation.OnNext(Unit.Default);
        };
    }

    /// <summary>Stops at once, and says nothing of it.</summary>
    public void Reset()
    {
        Stop();
        root.IsActive = false;
    }

    protected override void OnDestroy() => Stop();

    void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
