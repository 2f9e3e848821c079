namespace Velmar.Enhance;

/// <summary>
/// The experience that a growth screen plans: the stored total plus what the chosen materials add. It is not bounded, so
/// that taking a material back returns to where the plan was.
/// </summary>
public sealed class ExpParameterModel
{
    public int CurrentParam { get; private set; }

    public int MaxParam { get; private set; }

    /// <summary>What was added since the counter was last set.</summary>
    public int TotalParam { get; private set; }

    public void SetMaxParam(int value) => (MaxParam, TotalParam) = (value, 0);

    public void SetCurrentParam(int value) => (CurrentParam, TotalParam) = (value, 0);

    public void AddCurrenParam(int value) => (CurrentParam, TotalParam) = (CurrentParam + value, TotalParam + value);
}

/// <summary>
/// The level gauge of a growth result: from which level to which it runs, against the gauge of all levels that it
/// follows.
/// </summary>
public sealed class EnhanceEffectGaugeModel : IDisposable
{
    readonly ReactiveProperty<float> ratio = new();
    readonly SerialDisposable following = new();
    GaugeModel? gauge;

    public int CurrentLevel { get; private set; }

    public int NextLevel { get; private set; }

    public int MaxLevel { get; private set; }

    /// <summary>Where the gauge of all levels stands, in levels.</summary>
    public ReadOnlyReactiveProperty<float> Ratio => ratio;

    public void Initialize(GaugeModel gaugeModel, int currentLevel, int nextLevel, int maxLevel)
    {
        gauge = gaugeModel;
        AnimationSetup(currentLevel, nextLevel, maxLevel);
    }

    public void Run()
    {
        if (gauge is not null)
            following.Disposable = gauge.Performer.ViewRatio.Subscribe(value => ratio.Value = value);
    }

    public void AnimationSetup(int currentLevel, int nextLevel, int maxLevel) =>
        (CurrentLevel, NextLevel, MaxLevel) = (currentLevel, nextLevel, maxLevel);

    public void Dispose() => following.Dispose();
}
