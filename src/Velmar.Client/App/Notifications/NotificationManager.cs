/*
 * Keeps the wanted reminders in memory and passes them to the notifier only when the game goes to
 * the background. Going there saves the list and, if the player's option is on, schedules each
 * entry that has not passed. Coming back withdraws everything from the notifier, then merges the
 * saved list into memory if the option is on.
 */
using Velmar;
using Velmar.Notifications;
using Velmar.Saves;

namespace LocalNotifications;

/// <summary>The reminders that the game wants. The system holds them only while the game is in the background.</summary>
public sealed class NotificationManager(INotifier notifier)
{
    static NotificationManager? instance;

    readonly NotificationDataDictionary notifications = new();
    readonly LocalNotificationSaveData localNotificationSaveData = new(SaveData.Instance);

    /// <summary>
    /// A reset drops the instance, so the next access builds one with an empty list, bound to the
    /// SaveData.Instance of that moment.
    /// </summary>
    static NotificationManager() => GameLoop.Resetting += () => instance = null;

    public static NotificationManager Instance => instance ??= new(new AndroidNotifier());

    public static bool CheckNotificationOption() => new SaveNotificationSettings(SaveData.Instance).Data.staminaCure;

    /// <summary>Every type shares one channel.</summary>
    public static string GetChannelId(NotificationType type) => AndroidChannelSettings.Packaged.ChannelId;

    /// <summary>
    /// Whole seconds from the device's clock, halves away from zero: 2.5 gives 3, and a date 2.5
    /// seconds ago gives -3.
    /// </summary>
    public static double GetRequiredSeconds(DateTime purposeDate) =>
        Math.Round((purposeDate - Time.DeviceNow).TotalSeconds, MidpointRounding.AwayFromZero);

    public static DateTime GetFireData(DateTime scheduleDate) =>
        Time.DeviceNow.AddSeconds(GetRequiredSeconds(scheduleDate));

    public void CreateChannel(string channelId, string title, string description) =>
        notifier.CreateChannel(channelId, title, description);

    /// <summary>Replaces the pending reminder of the type; one whose time has passed only removes it.</summary>
    public void SetNotification(NotificationType type, NotificationData data)
    {
        if (HasPassed(data))
            notifications.Remove(type);
        else
            notifications.Overwrite(type, data);
    }

    public void CancelNotifications(NotificationType type) => notifications.Remove(type);

    /// <summary>Sets the reminder for when stamina will be full; nothing changes while it is beyond that already.</summary>
    public void ChangeStamina(StaminaInfo staminaInfo)
    {
        if (staminaInfo.GetMaxRecoveryDateTime() is { } fullAt)
            SetNotification(
                NotificationType.RecoveryStamina,
                new("", GetText<CommonText>(CommonText.NotificationStaminaMessage), GetFireData(fullAt))
            );
    }

    public void OnEnterBackground()
    {
        // With the option off, even passed reminders are saved, but none is scheduled. With it on,
        // passed ones are left out of the save, though they stay in memory.
        var isWanted = CheckNotificationOption();
        var kept = new NotificationDataDictionary();
        foreach (var pair in notifications.List.Where(pair => !isWanted || !HasPassed(pair.Value)))
        {
            kept.Add(pair.Key, pair.Value);
            if (isWanted)
                notifier.SetNotification(GetChannelId(pair.Key), pair.Key, pair.Value);
        }
        localNotificationSaveData.Save(kept);
    }

    public void OnEnterForeground()
    {
        // Runs before the option is checked, so reminders scheduled earlier are withdrawn even if
        // it is now off.
        notifier.CancelNotifications();
        if (CheckNotificationOption())
            foreach (var pair in localNotificationSaveData.Load().List)
                notifications.Overwrite(pair.Key, pair.Value);
    }

    static bool HasPassed(NotificationData data) => ServerInfo.Instance.ValidUnderTime(data.FireDate);
}
