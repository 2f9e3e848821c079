/*
 * Keeps a running count of stamina between server answers. UpdateData takes the amount, the
 * maximum and the time of the last update; each tick of the server clock then calls UpdateTime,
 * which adds the points that have come due and refreshes the countdowns. Both share
 * pointUpdateTime, which moves forward one recovery period for each point added, so no time is
 * counted twice.
 */
using LocalNotifications;
using Scenario.Scripts.Commands;
using Velmar.Database;
using Velmar.Notifications;

namespace Velmar;

/// <summary>How fast stamina comes back.</summary>
public static class StaminaRecoveryTimeDefine
{
    public const int BattlePointRecoverySecond = 240;
}

/// <summary>The player's stamina, counted on from the server's last word. It is up to date as soon as it is made.</summary>
[ReadOnlyViews]
public sealed partial class StaminaInfo : IDisposable
{
    readonly ReactiveProperty<int> stamina = new();

    /// <summary>Seconds to the next point. It stands still while stamina is full.</summary>
    readonly ReactiveProperty<int> nextRecoveryTime = new();

    /// <summary>Seconds until stamina is full.</summary>
    readonly ReactiveProperty<int> maxRecoveryTime = new();
    readonly ReactiveProperty<bool> isMax = new();
    readonly ReactiveProperty<int> staminaMax = new();
    readonly int recoveryTime;
    DateTime pointUpdateTime;
    readonly IDisposable sources;

    /// <param name="recoveryTime">Seconds a point.</param>
    public StaminaInfo(int recoveryTime)
    {
        this.recoveryTime = recoveryTime;
        var player = UserDataCache.Instance.UserData;
        // The user data is subscribed first, so that the clock's current value finds a base to
        // count from. Both wait for the master data, where the maximum is looked up.
        sources = Disposable.Combine(
            player
                .OnUpdateUserData.Where(data => data?.ShardUserParameter is not null && Initializer.MasterLoaded)
                .Subscribe(data =>
                {
                    var shard = data!.ShardUserParameter;
                    var maximum = DatabaseManager
                        .Instance.UserDefineMasterTable.FindByDefineKey(UserDefine.StaminaMaxValue)
                        .Value;
                    UpdateData(Timestamps.Parse(shard.StaminaLastUpdatedAt!), shard.Stamina, maximum.ToInt());
                }),
            ServerInfo
                .Instance.NowTime.Where(_ =>
                    player.OnUpdateUserData.CurrentValue is not null && Initializer.MasterLoaded
                )
                .Subscribe(UpdateTime)
        );
    }

    /// <summary>
    /// Leaves isMax and the countdowns as they are until the next UpdateTime.
    /// </summary>
    public void UpdateData(DateTime lastUpdateTime, int stamina, int staminaMax)
    {
        (pointUpdateTime, this.staminaMax.Value, this.stamina.Value) = (lastUpdateTime, staminaMax, stamina);
        if (stamina < staminaMax)
            NotificationManager.Instance.ChangeStamina(this);
        else
            NotificationManager.Instance.CancelNotifications(NotificationType.RecoveryStamina);
    }

    public void UpdateTime(DateTime now)
    {
        var (seconds, points) = (GetNextRecoverySecond(now), stamina.Value);
        // With 240 seconds a point and 500 gone by, seconds starts at -261; two rounds add 2
        // points and leave 219. Reaching the maximum ends the loop early.
        for (; seconds < 0 && points < staminaMax.Value; points++)
            (pointUpdateTime, seconds) = (pointUpdateTime.AddSeconds(recoveryTime), seconds + recoveryTime);
        // Stamina above the maximum, such as 138 of 120, is left alone here, since the clamp would
        // cut it down.
        if (stamina.Value < staminaMax.Value)
            stamina.Value = Math.Clamp(points, 0, staminaMax.Value);
        isMax.Value = stamina.Value >= staminaMax.Value;
        // GetMaxRecoverySecond reads the stamina and pointUpdateTime set above, so this has to
        // come last.
        if (!isMax.Value)
            (nextRecoveryTime.Value, maxRecoveryTime.Value) = (seconds, GetMaxRecoverySecond());
    }

    public int GetNextRecoverySecond(DateTime now) => SecondsBetween(now, pointUpdateTime.AddSeconds(recoveryTime));

    public int GetMaxRecoverySecond() =>
        GetMaxRecoveryDateTime() is { } fullAt ? SecondsBetween(ServerInfo.Instance.NowTime.CurrentValue, fullAt) : 0;

    /// <summary>Null while stamina is above its maximum.</summary>
    public DateTime? GetMaxRecoveryDateTime() =>
        staminaMax.Value - stamina.Value is >= 0 and var missing
            ? pointUpdateTime.AddSeconds(missing * recoveryTime)
            : null;

    public void Dispose() => sources.Dispose();

    /// <summary>
    /// One less than the whole seconds left: with exactly 0 left the result is -1, which UpdateTime
    /// takes as a point due.
    /// </summary>
    static int SecondsBetween(DateTime now, DateTime then) => (int)(then - now).TotalSeconds - 1;
}
