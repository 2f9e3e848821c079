namespace Performances;

/// <summary>One line of the stage's missions, which lights up when its mission has just been cleared.</summary>
public sealed partial class MissionConditionContentPerformer : PerformerBase
{
    readonly Animator anim;
    readonly Subject<Unit> onComplete = new();

    /// <summary>Says what the mission asks.</summary>
    public Label Condition => condition;

    /// <summary>The band beside the star, where a page may lay its own row of the mission in place of the text.</summary>
    public RectNode Slot => slot;

    public void Initialize(bool isAlready) => anim.SetTrigger(isAlready ? "IsAlready" : "Initialize");

    public void Skip() => anim.SetTrigger("Skip");

    public Observable<Unit> Run() => Ask(anim, "Complete", onComplete);
}
