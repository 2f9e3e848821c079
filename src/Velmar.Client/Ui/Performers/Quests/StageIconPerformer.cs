using Velmar.Sounds;

namespace Performances;

/// <summary>Opens an icon of the stage map, and keeps a halo in the colour of its kind around it.</summary>
public sealed partial class StageIconPerformer : PerformerBase
{
    static readonly SeComponent openSound = new("SeQuest_Mass_Open");

    readonly Animator anim;
    readonly Subject<Unit> onCompleteBegin = new();

    public enum StageIconStateName
    {
        COMMON,
        BOSS,
        EX,
        STORY,
    }

    /// <param name="isActive">False for a stage that has just been unlocked, which is unseen until it begins.</param>
    public void Init(bool isActive, StageIconStateName stageIconStateName)
    {
        anim.SetBool("Enabled", isActive);
        anim.SetInt("State", (int)stageIconStateName);
        anim.SetTrigger("Init");
    }

    public async Task Begin(bool isMainRoute)
    {
        if (!isMainRoute)
            await Wait.Seconds(1, DestroyToken);
        var answer = Ask(anim, "Begin", onCompleteBegin);
        openSound.Play();
        await Next(answer);
    }

    public void Reset()
    {
        anim.Play("Stay", anim.IndexOfLayer("BaseLayer"));
        anim.Play("StateStay", anim.IndexOfLayer("StateLayer"));
        Init(isActive: false, StageIconStateName.COMMON);
    }

    void _OnBeginComplete() => onCompleteBegin.OnNext(Unit.Default);
}
