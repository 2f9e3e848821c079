/*
 * Drives one reward icon through its animator: Initialize picks the unstamped or the stamped
 * state, RunGetAnim plays the stamp and Skip goes to its end.
 */
using Velmar.Contents;

namespace Performances;

/// <summary>A reward's icon, which is stamped when the reward has been received.</summary>
public sealed partial class AcquiredRewardIconContentPerformer : PerformerBase
{
    readonly Animator anim;
    readonly ContentPresenter contentIconPresenter;
    readonly Subject<Unit> onComplete = new();

    public ContentPresenter ContentIconPresenter => contentIconPresenter;

    public void Initialize(bool isAlready)
    {
        // Clears the opposite trigger, so that one left from an earlier call can't undo this
        // choice.
        anim.ResetTrigger(isAlready ? "Initialize" : "IsAlready");
        anim.SetTrigger(isAlready ? "IsAlready" : "Initialize");
        anim.ResetTrigger("Get");
    }

    public void Skip() => anim.SetTrigger("Skip");

    public Observable<Unit> RunGetAnim() => Ask(anim, "Get", onComplete);
}
