/*
 * Swaps the whole held set of reminders for the caller's, without merging, and writes it; Load
 * hands back the held set without reading the store again.
 */
using Velmar.Notifications;

namespace Velmar.Saves;

/// <summary>Saves the reminders that have not fired yet.</summary>
public sealed class LocalNotificationSaveData(IFileDirector fileDirector)
    : SaveDataBase<NotificationDataDictionary>(fileDirector, SaveDataPath.LocalNotificationSavePath)
{
    public void Save(NotificationDataDictionary notCompletedNotifications)
    {
        data = notCompletedNotifications;
        Save();
    }

    public NotificationDataDictionary Load() => data;
}
