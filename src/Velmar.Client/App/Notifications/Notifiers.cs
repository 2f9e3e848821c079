using Velmar;
using Velmar.Notifications;

namespace LocalNotifications;

/// <summary>The system's notifications.</summary>
public interface INotifier
{
    void CreateChannel(string channelId, string title, string description);

    void SetNotification(string channelId, NotificationType type, NotificationData notificationData);

    /// <summary>Withdraws those that are scheduled and those that are showing.</summary>
    void CancelNotifications();
}

/// <summary>A desktop cannot wake the player later, so what a phone would be asked to do goes to the <see cref="Outbox"/>.</summary>
public sealed class AndroidNotifier : INotifier
{
    public const string SmallIconName = "icon_notification_small";
    public const string LargeIconName = "icon_notification_large";

    const string Channel = "notifications";

    public void CreateChannel(string channelId, string title, string description) =>
        Outbox.Write(Channel, $"channel {channelId}: {title}. {description}");

    public void SetNotification(string channelId, NotificationType type, NotificationData notificationData) =>
        Outbox.Write(
            Channel,
            $"at {notificationData.FireDate.ToTimestamp()} on {channelId}: {notificationData.title} {notificationData.message} (icons {SmallIconName}, {LargeIconName}; badge 1)"
        );

    public void CancelNotifications() => Outbox.Write(Channel, "all withdrawn");
}

/// <summary>Only writes to the log.</summary>
public sealed class EditorNotifier : INotifier
{
    public void CreateChannel(string channelId, string title, string description) =>
        Log.Info($"Create channel. channeleId:{channelId}, title:{title}, description:{description}");

    public void SetNotification(string channelId, NotificationType type, NotificationData notificationData) =>
        Log.Info(
            $"Set Notification:title[{type}],[{notificationData.FireDate:F}], [{notificationData.title}], [{notificationData.message}]. [{channelId}]"
        );

    public void CancelNotifications() => Log.Info("Cancel Notifications");
}
