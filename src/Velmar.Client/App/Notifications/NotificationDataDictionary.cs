namespace Velmar.Notifications;

/// <summary>What a reminder is about.</summary>
public enum NotificationType
{
    RecoveryStamina = 1,
}

/// <summary>A reminder's words, and when it fires.</summary>
public sealed class NotificationData(string title, string message, DateTime fireDate)
{
    public string title = title;
    public string message = message;
    public string firedate = fireDate.ToString("G");

    public DateTime FireDate => DateTime.Parse(firedate);
}

/// <summary>An entry of <see cref="NotificationDataDictionary"/>.</summary>
public sealed class NotificationPairData(NotificationType type, NotificationData data)
{
    [Stored]
    readonly NotificationType key = type;

    [Stored]
    NotificationData value = data;

    public NotificationType Key => key;

    public NotificationData Value => value;

    public void OverwriteNotificationData(NotificationData data) => value = data;
}

/// <summary>The pending reminders, one of each type at most, in a form that can be saved.</summary>
public sealed class NotificationDataDictionary
{
    [Stored]
    readonly List<NotificationPairData> list = [];

    public IReadOnlyList<NotificationPairData> List => list;

    /// <summary>Does nothing when a reminder of that type is already pending.</summary>
    public void Add(NotificationType type, NotificationData data)
    {
        if (!ContainsKey(type))
            list.Add(new(type, data));
    }

    public void Overwrite(NotificationType type, NotificationData data)
    {
        GetNotificationPairData(type)?.OverwriteNotificationData(data);
        Add(type, data);
    }

    /// <summary>Removes the first reminder of the type, as <see cref="GetNotificationPairData"/> finds it.</summary>
    public void Remove(NotificationType type)
    {
        if (GetNotificationPairData(type) is { } pair)
            list.Remove(pair);
    }

    public bool ContainsKey(NotificationType type) => GetNotificationPairData(type) is not null;

    public NotificationPairData? GetNotificationPairData(NotificationType type) => list.Find(pair => pair.Key == type);

    public NotificationData? GetNotificationData(NotificationType type) => GetNotificationPairData(type)?.Value;
}
