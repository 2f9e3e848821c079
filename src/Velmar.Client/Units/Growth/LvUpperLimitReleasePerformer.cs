using Performances;

namespace Velmar.ArvGrowing;

/// <summary>
/// The release of a higher level cap, which the limit tabs play once a limit is broken: an arrow rises through a burst
/// of light and the band names the new cap. It plays on the trigger "Play"; "Reset" puts it back in its start state,
/// and its clip calls <see cref="OnEndAnimaiton"/> at its end.
/// </summary>
public sealed partial class LvUpperLimitReleasePerformer : Performer
{
    readonly Subject<Unit> completeAnimationSubject = new();

    /// <summary>Fires when the release has played to its end.</summary>
    public Observable<Unit> OnCompleteAnimationAsObservable => completeAnimationSubject;

    public void Initialize() => Anim.SetTrigger("Reset");

    /// <summary>The cap that the band names.</summary>
    public void SetData(int level) => maxLevel.Text = string.Format(GetText<UnitsText>("GrowMaxLevel"), level);

    public void Run() => Anim.SetTrigger("Play");

    public void OnEndAnimaiton()
    {
        completeAnimationSubject.OnNext(default);
        Anim.SetTrigger("Reset");
    }
}
