/*
 * Keeps the stamina reminder switch on disk: Save copies the caller's object into the held record
 * and writes it, while Load fills the caller's object from that record.
 */
namespace Velmar.Saves;

/// <summary>Which reminders the player wants.</summary>
public sealed class NotificationSettings
{
    public bool staminaCure = true;
}

/// <summary>Saves the notification options.</summary>
public sealed class SaveNotificationSettings(IFileDirector fileDirector)
    : SaveDataBase<NotificationSettings>(fileDirector, SaveDataPath.NotificationSettingsDataSavePath)
{
    public void Save(NotificationSettings optionData) => Replace(optionData);

    public void Load(NotificationSettings optionData) => optionData.staminaCure = data.staminaCure;
}
