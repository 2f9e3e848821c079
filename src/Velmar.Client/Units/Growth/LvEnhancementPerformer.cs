using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of a level-up: the unit's picture gathers light, its gauge runs from the level before to the level
/// reached, and a burst marks a new level. The caller joins the three parts, and a tap may cut them short by
/// <see cref="Reset"/>.
/// </summary>
public sealed class LvEnhancementPerformer : RectComponent
{
    const float GaugeSecondsPerLevel = 0.35f;
    const float MostGaugeSeconds = 1.6f;
    const float GaugeWidth = 520;

    readonly RectNode root;
    readonly CanvasGroup rootGroup = new();
    readonly Image picture;
    readonly RectNode pictureRoot;
    readonly RectNode burst;
    readonly RectNode gaugeFill;
    readonly Label level;
    readonly Label title;
    readonly Subject<Unit> onCompleteFirstAnimation = new();
    readonly Subject<Unit> onCompleteAnimation = new();
    Sequence? sequence;
    (int From, int To, int Max, bool IsGreatSuccess) levels = (1, 1, 1, false);

    public LvEnhancementPerformer() =>
        Build(
            Box(
                    Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.86f))).Fill().Touchable(),
                    Motes(Theme.Amber, new(1000, 640)).At(Anchor.Center),
                    Column(
                            Box(
                                    AtlasSprite("glow").Square(560).Tinted(Theme.Amber).At(Anchor.Center),
                                    SpriteImage(out picture).Size(300, 420).At(Anchor.Center),
                                    Flourish(Theme.LevelUp, 300).At(Anchor.Center).Hidden().As(out burst)
                                )
                                .Size(560, 440)
                                .As(out pictureRoot),
                            Line(out title, TextLook.Headline, "").Aligned(Anchor.Center),
                            Row(Line(out level, TextLook.Title, "").Aligned(Anchor.Center)).Aligned(Anchor.Center),
                            Box(
                                    Pane(Surface.Track).Fill(),
                                    Pane(Surface.Flat(Theme.Amber)).Along(Anchor.Left).As(out gaugeFill)
                                )
                                .Size(GaugeWidth, 12)
                        )
                        .Gap(14)
                        .At(Anchor.Center)
                )
                .Fill()
                .Hidden()
                .With(rootGroup)
                .As(out root)
        );

    /// <summary>When the picture has gathered its light: the gauge may start.</summary>
    public Observable<Unit> OnCompleteFirstAnimation => onCompleteFirstAnimation;

    /// <summary>When the whole presentation has ended by itself; a reset does not end it so.</summary>
    public Observable<Unit> OnCompleteAnimationAsObservable => onCompleteAnimation;

    public bool IsPlaying => root.IsActive;

    public void Initialize(Sprite? sprite, bool isApplySize)
    {
        picture.Sprite = sprite;
        if (isApplySize && sprite is not null)
            picture.Node.Width = 420 * sprite.Size.X / Math.Max(1, sprite.Size.Y);
    }

    /// <summary>From which level to which the gauge runs, and whether the server called it a great success.</summary>
    public void SetLevels(int from, int to, int max, bool isGreatSuccess) => levels = (from, to, max, isGreatSuccess);

    public void Run()
    {
        Stop();
        (root.IsActive, burst.IsActive, rootGroup.Alpha) = (true, false, 0);
        title.Text = GetText<UnitsText>(levels.IsGreatSuccess ? "GreatSuccess" : "Success");
        title.Color = levels.IsGreatSuccess ? Theme.LevelUp : Theme.Text;
        ShowLevel(levels.From);
        new SeComponent("SeUnit_Strengthening_Convergence").Play();
        sequence = new Sequence()
            .Append(rootGroup.FadeTo(1, 0.25f))
            .Join(pictureRoot.ScaleTo(1, 0.6f).From(new(0.7f)).SetEase(Ease.OutCubic));
        sequence.Completed = () => onCompleteFirstAnimation.OnNext(Unit.Default);
    }

    /// <summary>Runs the gauge up to the level reached, then calls <paramref name="onEnd"/>.</summary>
    public void StartGaugeAnimation(Action onEnd)
    {
        var span = Math.Max(0, levels.To - levels.From);
        var shown = (float)levels.From;
        new SeComponent("SeUnit_Strengthening_Increase").Play();
        sequence = new Sequence().Append(
            Tween.To(
                () => shown,
                value =>
                {
                    shown = value;
                    ShowLevel(value);
                },
                levels.To,
                Math.Clamp(span * GaugeSecondsPerLevel, 0.3f, MostGaugeSeconds)
            )
        );
        sequence.Completed = onEnd;
    }

    /// <summary>Holds the result a moment, with a burst when a level was gained, and ends.</summary>
    public void PlayEndAnimaiton(bool isPlayLevelUpEffect)
    {
        ShowLevel(levels.To);
        sequence = new Sequence();
        if (isPlayLevelUpEffect)
        {
            burst.IsActive = true;
            new SeComponent("SeUnit_Strengthening_Diffusion").Play();
            sequence.Append(burst.ScaleTo(1.3f, 0.5f).From(new(0.3f)).SetEase(Ease.OutBack));
        }
        sequence.AppendInterval(1.0f).Append(rootGroup.FadeTo(0, 0.25f));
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

    void ShowLevel(float value)
    {
        var whole = Math.Min((int)value, levels.Max);
        level.Text = $"Lv {whole} / {levels.Max}";
        gaugeFill.Width = GaugeWidth * (levels.Max <= 1 ? 1 : Math.Clamp((value - 1) / (levels.Max - 1), 0, 1));
    }
}
