using Velmar.Sounds;

namespace Performances;

/// <summary>Opens an icon of the stage map, and keeps a halo in the colour of its kind around it.</summary>
public sealed partial class StageIconPerformer : Performer
{
    static readonly SeComponent openSound = new("SeQuest_Mass_Open");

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
        Anim.SetBool("Enabled", isActive);
        Anim.SetInt("State", (int)stageIconStateName);
        Anim.SetTrigger("Init");
    }

    public async Task Begin(bool isMainRoute)
    {
        if (!isMainRoute)
            await Wait.Seconds(1, DestroyToken);
        var answer = Ask("Begin", onCompleteBegin);
        openSound.Play();
        await Next(answer);
    }

    public void Reset()
    {
        Anim.Play("Stay", Anim.IndexOfLayer("BaseLayer"));
        Anim.Play("StateStay", Anim.IndexOfLayer("StateLayer"));
        Init(isActive: false, StageIconStateName.COMMON);
    }

    void _OnBeginComplete() => onCompleteBegin.OnNext(Unit.Default);
}
