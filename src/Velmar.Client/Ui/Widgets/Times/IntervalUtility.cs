namespace Velmar;

/// <summary>Repeats an action at a period that changes at given moments.</summary>
public sealed class IntervalUtility : IDisposable
{
    /// <summary>The stages that have yet to start.</summary>
    readonly SerialDisposable startTimeDisposable = new();

    /// <summary>The repetition of the stage that started last.</summary>
    readonly SerialDisposable intervalTimeDisposable = new();
    readonly IntervalInfo[] intervalInfoList;
    readonly Action? executeAction;

    IntervalUtility(IntervalInfo[] stages, Action? action) => (intervalInfoList, executeAction) = (stages, action);

    /// <summary>Null unless there are stages, and they start in order from 0 on.</summary>
    public static IntervalUtility? Create(IntervalInfo[]? stages, Action? action) =>
        stages is [{ StartSec: >= 0 }, ..]
        && stages.Zip(stages.Skip(1)).All(pair => pair.First.StartSec <= pair.Second.StartSec)
            ? new(stages, action)
            : null;

    /// <summary>
    /// Starts again from the first stage; a repetition that runs goes on until the first stage starts. The action runs
    /// at the end of each period, never at a stage's start.
    /// </summary>
    public void StartExecute() =>
        startTimeDisposable.Disposable = Disposable.Combine([
            .. intervalInfoList.Select(stage =>
                Observable
                    .Timer(TimeSpan.FromSeconds(stage.StartSec))
                    .Subscribe(_ =>
                        intervalTimeDisposable.Disposable = Beats(stage.IntervalSec)
                            .Subscribe(_ => executeAction?.Invoke())
                    )
            ),
        ]);

    public void StopExecute()
    {
        startTimeDisposable.Disposable = null;
        intervalTimeDisposable.Disposable = null;
    }

    public void Dispose() => Disposable.Dispose(startTimeDisposable, intervalTimeDisposable);

    static Observable<Unit> Beats(float seconds) =>
        seconds > 0 ? Observable.Interval(TimeSpan.FromSeconds(seconds)) : Observable.EveryUpdate();

    /// <param name="IntervalSec">0 for every frame.</param>
    public sealed record IntervalInfo(float StartSec, float IntervalSec)
    {
        public static IntervalInfo Create(float startSec, float intervalSec) => new(startSec, intervalSec);
    }
}

/// <summary>The repeat of a held plus or minus button, which speeds up the longer it runs.</summary>
public sealed class CommonIntervalExecutor
{
    static readonly IntervalUtility.IntervalInfo[] CommonIntervalInfoList = [new(0, 1), new(2, 0.5f), new(4, 0)];

    readonly IntervalUtility interval;
    bool active;

    CommonIntervalExecutor(Action action) => interval = IntervalUtility.Create(CommonIntervalInfoList, action)!;

    public static CommonIntervalExecutor Create(Action action) => new(action);

    /// <summary>Does nothing while it is running already.</summary>
    public void Execute()
    {
        if (!active)
            interval.StartExecute();
        active = true;
    }

    public void Stop()
    {
        interval.StopExecute();
        active = false;
    }
}
