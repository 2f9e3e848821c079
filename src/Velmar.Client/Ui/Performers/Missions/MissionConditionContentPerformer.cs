namespace Performances;

/// <summary>One line of the stage's missions, which lights up when its mission has just been cleared.</summary>
public sealed partial class MissionConditionContentPerformer : Performer
{
    readonly Subject<Unit> onComplete = new();

    /// <summary>Says what the mission asks.</summary>
    public Label Condition => condition;

    public void Initialize(bool isAlready)
    {
        Anim.ResetTrigger("Skip");
        Anim.SetTrigger(isAlready ? "IsAlready" : "Initialize");
    }

    public void Skip() => Anim.SetTrigger("Skip");

    public Observable<Unit> Run() => Ask("Complete", onComplete);
}
