namespace Velmar.Timelines;

/// <summary>The moments of a battle timeline that the sequences wait for.</summary>
public enum NotificationType
{
    BattleStartFirstCutIn = 1,
    SkillExtraCutIn = 2,
    HitDamage = 3,
    HitDamage2 = 32,
    HitDamage3 = 33,
    HitDamage4 = 34,
    FreeCameraAttackForwardStart = 105,
    FreeCameraAttackForwardStop = 110,
    FreeCameraAttackRetreatStart = 120,
    FreeCameraAttackRetreatStop = 125,
    CommandSkillBreakPoint = 201,
    EyeEffectShowActing = 301,
    EyeEffectHideActing = 302,
    EyeEffectShowAll = 303,
    EyeEffectHideAll = 304,
    ExSkillSkipStart = 401,
}

/// <summary>Carries notification markers; its clips, if any, do nothing.</summary>
public sealed class NotificationTrack : TimelineTrack;

public sealed record NotificationMarker(double Time, NotificationType notificationType) : Marker(Time)
{
    public const string Identifier = "timeline";
}

public sealed class NotificationPlayableAsset : ClipAsset
{
    public override ClipBehaviour CreatePlayable(Director director) => new NotificationPlayableBehaviour();
}

public sealed class NotificationPlayableBehaviour : ClipBehaviour;

/// <summary>Turns the notification markers of the timeline that its director plays into a stream.</summary>
public sealed class NotificationReceiver : Component, IMarkerReceiver
{
    // Never disposed: disposing completes it, and a sequence still waiting would fault in place of being cancelled when
    // the view goes. The wait is given up with the receiver's destruction.
    readonly Subject<NotificationType> notification = new();

    public Observable<NotificationType> Notification => notification;

    public void OnNotify(Director origin, Marker marker)
    {
        if (marker is NotificationMarker { notificationType: var type })
            notification.OnNext(type);
    }

    /// <summary>Completes at the first notification of the type after this call; earlier ones do not count.</summary>
    public Task WaitFor(NotificationType type) =>
        notification.Where(type, static (got, wanted) => got == wanted).FirstAsync(DestroyToken);
}
