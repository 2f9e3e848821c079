using Velmar.Sounds;

namespace Performances;

/// <summary>Brings an entry of the episode list in, and unveils one that has just been released.</summary>
public sealed partial class EpisodeItemPerformer : PerformerBase
{
    static readonly SeComponent releaseSound = new("SeQuest_Episode_Release");

    readonly Animator anim;
    readonly Subject<Unit> onCompleteBegin = new();

    /// <param name="isActive">False for a new entry, which stays veiled until it begins.</param>
    public void Init(bool isActive) => anim.SetBool("Enabled", isActive);

    public Task Begin()
    {
        var answer = Ask(anim, "Begin", onCompleteBegin);
        if (!anim.GetBool("Enabled"))
            releaseSound.Play();
        return Next(answer);
    }

    void _OnBeginComplete() => onCompleteBegin.OnNext(Unit.Default);
}
