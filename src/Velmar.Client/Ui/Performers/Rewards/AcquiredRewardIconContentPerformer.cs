using Velmar.Contents;

namespace Performances;

/// <summary>A reward's icon, which is stamped when the reward has been received.</summary>
public sealed partial class AcquiredRewardIconContentPerformer : Performer
{
    readonly Subject<Unit> onComplete = new();

    public ContentPresenter ContentIconPresenter => contentIconPresenter;

    public void Initialize(bool isAlready)
    {
        Anim.ResetTrigger(isAlready ? "Initialize" : "IsAlready");
        Anim.SetTrigger(isAlready ? "IsAlready" : "Initialize");
        Anim.ResetTrigger("Get");
    }

    public void Skip() => Anim.SetTrigger("Skip");

    public Observable<Unit> RunGetAnim() => Ask("Get", onComplete);
}
