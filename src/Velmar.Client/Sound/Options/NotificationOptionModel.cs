using LocalNotifications;
using Scenario.Scripts.Commands;
using Velmar.Database;
using Velmar.Rules;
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
        record.Save(new() { staminaCure = staminaCureNotify.Value });
        if (UserDataCache.Instance.UserData.ShardUserParameter is not { } shard)
            return;
        var maximum = DatabaseManager.Instance.UserDefineMasterTable.FindByDefineKey(UserDefine.StaminaMaxValue);
        var stamina = new StaminaClock(shard.Stamina, Timestamps.Parse(shard.StaminaLastUpdatedAt));
        NotificationManager.Instance.ChangeStamina(stamina.FullAt(maximum.Value.ToInt()));
    }

    public void Dispose() => staminaCureNotify.Dispose();
}
