using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Plays one timeline by its path with the units the caller seats on its slots, at the plain battle speed. It ends
/// when the timeline does; with <see cref="EndManually"/> it then holds until the caller allows the end, and the caller
/// may cut it short at any time with <see cref="ForceEnd"/>.
/// </summary>
public sealed class CustomTimelineSequence : BattleSequence
{
    string timelinePath;

    /// <summary>After the timeline stops, wait for <see cref="AllowEnd"/> or <see cref="ForceEnd"/>.</summary>
    public bool EndManually { get; set; }

    /// <summary>Show the first frame for a frame before playing, so that nothing of the start is lost.</summary>
    public bool PreventStartSkip { get; set; }

    public bool AllowRepose { get; set; }

    readonly OrderedDictionary<EUnitPosition, EUnitPosition> positionBindings = new(4);
    TaskCompletionSource? manualEndSignal;
    TaskCompletionSource? forceEndSignal;
    TaskCompletionSource? finishSignal;

    public CustomTimelineSequence(string timelinePath) => this.timelinePath = timelinePath;

    public CustomTimelineSequence()
        : this("") { }

    public void SetTimelinePath(string path) => timelinePath = path;

    /// <summary>The unit at the game position plays the timeline position; a position is bound once.</summary>
    public CustomTimelineSequence RegisterPositionBinding(EUnitPosition gamePosition, EUnitPosition timelinePosition)
    {
        positionBindings.Add(gamePosition, timelinePosition);
        return this;
    }

    public void ClearPositionBinding() => positionBindings.Clear();

    public void AllowEnd() => manualEndSignal?.TrySetResult();

    public void ForceEnd() => forceEndSignal?.TrySetResult();

    /// <summary>Completes when the step has put the scene back; at once when it has not started.</summary>
    public Task Finish() => finishSignal?.Task ?? Task.CompletedTask;

    public override async Task Play(BattleLocator locator)
    {
        if (string.IsNullOrEmpty(timelinePath))
            return;
        if (EndManually)
            manualEndSignal = new();
        forceEndSignal = new();
        finishSignal = new();

        var director = await SetupDirector(locator, timelinePath);
        var binder = CreateBinder(locator, isFreeCamera: false);
        var adjustments = new List<TimelinePositionAdjustment>(positionBindings.Count);
        foreach (var (gamePosition, timelinePosition) in positionBindings)
        {
            locator.CharacterManager.SetTimelinePosition(gamePosition, timelinePosition);
            adjustments.Add(new(gamePosition, timelinePosition));
        }
        PrepareArvForTimelineAtPosition(adjustments, binder, locator, AllowRepose);
        if (locator.Presenter3d?.Layout is { } layout)
            binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: false);
        locator.EffectBand?.PlayEndAnimation();
        if (director is not null)
        {
            director.RebuildGraph();
            director.Time = 0;
            director.Evaluate();
            if (PreventStartSkip)
            {
                await Wait.NextFrame();
                director.Time = 0;
                director.Evaluate();
            }
            var time = locator.BattleTime;
            var speed = time?.CurrentSpeedSetting;
            time?.ChangeSpeedSetting(EBattleSpeedSetting.Default, updatePreferences: false);
            var battleSpeed = director.Node.Get<DirectorBattleSpeed>();
            battleSpeed?.Enabled = false;
            director.Play();
            await Task.WhenAny(WaitUntilStop(director), forceEndSignal.Task);
            if (!forceEndSignal.Task.IsCompleted && manualEndSignal is not null)
                await Task.WhenAny(manualEndSignal.Task, forceEndSignal.Task);
            forceEndSignal.TrySetCanceled();
            manualEndSignal?.TrySetCanceled();
            battleSpeed?.Enabled = true;
            if (speed is { } previous)
                time!.ChangeSpeedSetting(previous, updatePreferences: false);
        }
        EndTimelineView(locator);
        TimelineContext.Instance.State = 0;
        finishSignal.TrySetResult();
    }
}
