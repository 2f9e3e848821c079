using Velmar.Sounds;

namespace Performances;

/// <summary>Brings an entry of the episode list in, and unveils one that has just been released.</summary>
public sealed partial class EpisodeItemPerformer : Performer
{
    static readonly SeComponent releaseSound = new("SeQuest_Episode_Release");

    readonly Subject<Unit> onCompleteBegin = new();

    /// <param name="isActive">False for a new entry, which stays veiled until it begins.</param>
    public void Init(bool isActive) => Anim.SetBool("Enabled", isActive);

    public Task Begin()
    {
        if (!Anim.GetBool("Enabled"))
            releaseSound.Play();
        return Next(Ask("Begin", onCompleteBegin));
    }

    void _OnBeginComplete() => onCompleteBegin.OnNext(Unit.Default);
}
