/*
 * Keeps the choice of stamina reminder in memory, starting from the saved record; the setter and
 * Reset change only the property, and Save writes it and then refreshes the notifications.
 */
using LocalNotifications;
using Velmar.Saves;

namespace Velmar.Options;

/// <summary>Which reminders the player wants.</summary>
public sealed class NotificationOptionModel : IDisposable
{
    readonly SaveNotificationSettings record = new(SaveData.Instance);
    readonly ReactiveProperty<bool> staminaCureNotify;

    public NotificationOptionModel() => staminaCureNotify = new(record.Data.staminaCure);

    public ReadOnlyReactiveProperty<bool> StaminaCureNotify => staminaCureNotify;

    public void SetStaminaCureNotify(bool isOn) => staminaCureNotify.Value = isOn;

    public void Reset() => SetStaminaCureNotify(true);

    public void Save()
    {
        // The whole record is replaced, so a setting added to it must be copied here too.
        record.Save(new() { staminaCure = staminaCureNotify.Value });
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        NotificationManager.Instance.ChangeStamina(stamina);
    }

    public void Dispose() => staminaCureNotify.Dispose();
}
