using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>What the timelines and cameras of the view need of a layout.</summary>
public partial class Battle3dLayout
{
    /// <summary>Plays the battle's timelines.</summary>
    public virtual Director Director => director;

    public virtual Camera TimelineCamera => timelineCamera;

    /// <summary>The root of the timeline's stage, where its slots and anchors are.</summary>
    public virtual Node TimelineView => timelineView;

    public virtual Node WorldEffectRoot => worldEffectRoot;

    public virtual Node HitEffectRoot => hitEffectRoot;

    public virtual Node DeathEffectRoot => deathEffectRoot;

    /// <summary>Hears the notification markers of the timelines that <see cref="Director"/> plays.</summary>
    public virtual NotificationReceiver TimelineNotificationReceiver => notificationReceiver;

    /// <summary>Added to the acting-enemy blend of the camera animation.</summary>
    public virtual float ActingEnemyBlendAdjustment => actingEnemyBlendAdjustment;
}

/// <summary>What the battle's steps need of a layout while they play timelines.</summary>
public partial class Battle3dLayout
{
    /// <summary>What the placeholder director plays when the scene gives it nothing: a short pause that ends.</summary>
    public static Timeline CreatePlaceholderTimeline() => new("Placeholder") { FixedDuration = PlaceholderSeconds };

    public const double PlaceholderSeconds = 0.5;
}
