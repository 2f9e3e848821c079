namespace Velmar.ArvGrowing;

/// <summary>
/// The experience that a growth screen plans: the stored total plus what the chosen materials add. It is not bounded, so
/// that taking a material back returns to where the plan was.
/// </summary>
public sealed class ExpParameterModel
{
    public int CurrentParam { get; private set; }

    public int MaxParam { get; private set; }

    /// <summary>What was added since the counter was last set.</summary>
    public int TotalParam { get; set; }

    public void SetMaxParam(int value) => (MaxParam, TotalParam) = (value, 0);

    public void SetCurrentParam(int value) => (CurrentParam, TotalParam) = (value, 0);

    public void AddCurrenParam(int value) => (CurrentParam, TotalParam) = (CurrentParam + value, TotalParam + value);
}

/// <summary>
/// The level gauge of a growth result. While material is chosen its base bar follows the plan; once the growth is
/// answered it fills to the end of the old level, turns the level over and fills again to where the plan ends.
/// However many levels are crossed, it shows one turn.
/// </summary>
[ReadOnlyViews]
public sealed partial class EnhanceEffectGaugeModel : IDisposable
{
    /// <summary>The seconds that a whole bar takes to fill.</summary>
    const float SecondsPerBar = 0.75f;

    /// <summary>The level label's colour once a level was gained.</summary>
    public static readonly Color LevelTextColor = Theme.GrowthRise;

    static readonly Color Black = new(0, 0, 0, 1);

    /// <summary>The fill of the bar that plays the growth, 0 to 1.</summary>
    readonly ReactiveProperty<float> animationGaugeRatio = new();

    /// <summary>The fill of the bar under it, 0 to 1.</summary>
    readonly ReactiveProperty<float> baseGaugeRatio = new();
    readonly ReactiveProperty<bool> isShowArrow = new();
    readonly ReactiveProperty<int> currentLevel = new();
    readonly ReactiveProperty<int> maxLevel = new();
    readonly ReactiveProperty<Color> levelColor = new(Black);
    readonly Subject<Unit> startEffect = new();
    readonly SerialDisposable following = new();
    GaugeModel? gauge;
    Sequence? sequence;
    Action? firstGaugeEndAction;
    bool isLevelUp;
    float targetRatio;
    float startRatio;
    int nextLevel;

    /// <summary>When the gauge starts to play.</summary>
    public Observable<Unit> StartEffect => startEffect;

    public void Initialize(GaugeModel gaugeModel, int baseLevel)
    {
        gauge = gaugeModel;
        baseGaugeRatio.Value = animationGaugeRatio.Value = Fraction(gaugeModel.Performer.StartRatio.CurrentValue);
        currentLevel.Value = baseLevel;
    }

    public void Initialize(GaugeModel gaugeModel, int currentLevel, int nextLevel, int maxLevel)
    {
        Initialize(gaugeModel, currentLevel);
        AnimationSetup(currentLevel, nextLevel, maxLevel);
    }

    public void Run()
    {
        if (gauge is not null)
            following.Disposable = gauge.Performer.ViewRatio.Subscribe(ratio => baseGaugeRatio.Value = Fraction(ratio));
    }

    /// <summary>Takes the next turn from the plan: from where the gauge started to where it stands now.</summary>
    public void AnimationSetup(int currentLevel, int nextLevel, int maxLevel)
    {
        if (gauge is null)
            return;
        var (shown, start) = (gauge.Performer.ViewRatio.CurrentValue, gauge.Performer.StartRatio.CurrentValue);
        (targetRatio, startRatio) = (Fraction(shown), Fraction(start));
        animationGaugeRatio.Value = startRatio;
        isLevelUp = (int)shown - (int)start > 0;
        Publish(isShowArrow, false);
        Publish(this.currentLevel, currentLevel);
        this.maxLevel.Value = maxLevel;
        this.nextLevel = nextLevel;
        levelColor.Value = Black;
    }

    /// <summary>Plays the turn; <paramref name="firstGaugeEndAction"/> runs when the first fill ends.</summary>
    public void StartGaugeAnimation(Action firstGaugeEndAction)
    {
        startEffect.OnNext(Unit.Default);
        this.firstGaugeEndAction = firstGaugeEndAction;
        baseGaugeRatio.Value = isLevelUp ? 1 : targetRatio;
        sequence?.Kill();
        sequence = new Sequence().Append(Fill(startRatio, isLevelUp ? 1 : targetRatio));
        sequence.Completed = EndFirstGauge;
    }

    /// <summary>Jumps to the end of the turn, and leaves out what was to run after the first fill.</summary>
    public void Skip()
    {
        sequence?.Kill();
        sequence = null;
        baseGaugeRatio.Value = animationGaugeRatio.Value = targetRatio;
        currentLevel.Value = nextLevel;
    }

    public void Dispose()
    {
        sequence?.Kill();
        following.Dispose();
    }

    void EndFirstGauge()
    {
        sequence = null;
        if (isLevelUp)
        {
            isShowArrow.Value = true;
            animationGaugeRatio.Value = 0;
            baseGaugeRatio.Value = targetRatio;
            currentLevel.Value = nextLevel;
            levelColor.Value = LevelTextColor;
            sequence = new Sequence().Append(Fill(0, targetRatio));
        }
        firstGaugeEndAction?.Invoke();
    }

    Tween Fill(float from, float to) =>
        Tween
            .Between(from, to, SecondsPerBar * Math.Abs(to - from), value => animationGaugeRatio.Value = value)
            .SetEase(Ease.Linear);

    /// <summary>Sets the value and tells it even when it does not change, so that the view shows the new turn.</summary>
    static void Publish<T>(ReactiveProperty<T> property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property.Value, value))
            property.ForceNotify();
        else
            property.Value = value;
    }

    /// <summary>The fill of the current level: what lies past the whole levels.</summary>
    static float Fraction(float ratio) => ratio - (int)ratio;
}
