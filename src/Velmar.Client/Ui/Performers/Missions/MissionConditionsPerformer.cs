using Velmar.Sounds;

namespace Performances;

/// <summary>The three lines of a stage's missions. Flags come in mission order.</summary>
public sealed partial class MissionConditionsPerformer : PerformerBase
{
    static readonly SeComponent rewardSound = new("SeBattleResult_MissionComplete_Reward");

    readonly MissionConditionContentPerformer[] missionConditionPerformers = [new(), new(), new()];
    bool[] isActive = new bool[3];
    bool isAlreadyMax;
    readonly Subject<Unit> onComplete = new();

    public IReadOnlyList<MissionConditionContentPerformer> Lines => missionConditionPerformers;

    /// <param name="isAlready">Cleared before this battle.</param>
    /// <param name="isActive">Cleared in this battle.</param>
    public void Initialize(bool[] isAlready, bool[] isActive)
    {
        (isAlreadyMax, this.isActive) = (!isAlready.Contains(false), isActive);
        foreach (var (index, line) in missionConditionPerformers.Index())
            line.Initialize(isAlready[index]);
    }

    public void Skip() => Array.ForEach(missionConditionPerformers, line => line.Skip());

    public Observable<Unit> Run(int lineIndex) => missionConditionPerformers[lineIndex].Run();

    /// <summary>Lights every newly cleared line, and signals when the first of them is done.</summary>
    public Observable<Unit> Run()
    {
        var isRunning = false;
        for (var index = 0; index < isActive.Length && !isAlreadyMax; index++)
        {
            if (!isActive[index])
                continue;
            if (isRunning)
            {
                Run(index);
                continue;
            }
            rewardSound.Play();
            Run(index).Take(1).Subscribe(this, () => onComplete.OnNext(Unit.Default));
            isRunning = true;
        }
        if (!isRunning)
            Start(() => SignalNextFrame(onComplete));
        return onComplete;
    }
}
