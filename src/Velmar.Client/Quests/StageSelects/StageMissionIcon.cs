using Performances;

namespace Velmar.Quests.StageSelects;

/// <summary>The three mission marks of a quest: dark, lit for each mission done, green when all are.</summary>
public sealed class StageMissionIconModel(bool[] isCompleted)
{
    const string Off = "icon_mission_1";
    const string complete = "icon_mission_2";
    const string allComplete = "icon_mission_3";

    public bool[] IsCompleted { get; } = isCompleted;

    public bool[] IsVisible { get; } = [true, true, true];

    bool isAllCompleted => IsCompleted.All(done => done);

    public string GetSpriteName(int index) =>
        isAllCompleted ? allComplete
        : index < IsCompleted.Length && IsCompleted[index] ? complete
        : Off;
}

/// <summary>The marks in a row, and how many are lit out of three.</summary>
public sealed class StageMissionIconPresenter : RectComponent
{
    readonly MissionIconPerformer performer;
    readonly SerialDisposable running = new();
    StageMissionIconModel? model;

    public StageMissionIconPresenter() =>
        Build((performer = new MissionIconPerformer(small: true)).Node.Named("performer"));

    public void Initialize(StageMissionIconModel iconModel) => model = iconModel;

    public void Run() => RunPerformer();

    /// <summary>Lights the marks of the missions that are done, once the lamps have come to rest.</summary>
    public void RunPerformer()
    {
        if (model is not { } shown)
            return;
        // A quest with fewer than three missions leaves the rest of its lamps dark.
        bool[] isAlready =
        [
            .. Enumerable.Range(0, 3).Select(index => index < shown.IsCompleted.Length && shown.IsCompleted[index]),
        ];
        running.Disposable = performer
            .Run()
            .Take(1)
            .Subscribe(_ => performer.Initialize(isAlready, [false, false, false]));
    }

    protected override void OnEnable() => RunPerformer();

    protected override void OnDestroy() => running.Dispose();
}
