using System.Globalization;
using Velmar.Apis.CommonResponse;
using Velmar.Battles;
using Velmar.Battles.Serialization;

namespace Velmar.Saves;

/// <summary>A battle that was left running.</summary>
public sealed class RestorableBattleData
{
    public string serializedBattleData = "";

    /// <summary>The battle cannot be resumed, and is given up at the next start.</summary>
    public bool IsForceDelete;

    /// <summary>
    /// When the server had last changed the player's shard, as the game knew it at the save, which was after the
    /// battle's start; empty in a save made before this was kept.
    /// </summary>
    public string ServerUpdatedAt = "";
}

/// <summary>Saves the running battle, so that it outlives the process.</summary>
public sealed class BattleSaveData()
    : SaveDataBase<RestorableBattleData>(SaveData.Instance, SaveDataPath.BattleRestoreData)
{
    /// <summary>
    /// The state of a save point in UTF-8. Save points reuse this buffer, so that a battle's saves leave no garbage.
    /// </summary>
    static readonly PooledBuffer state = new();

    /// <summary>
    /// Replaces the saved battle with the state of the running one, as it is now, and writes it at once: the record as
    /// <see cref="SaveData.Save{T}"/> would write it, with the state put in as it was written, never made a text.
    /// Nothing of the record that it replaces is kept, so that one is not read first.
    /// </summary>
    public static void Save(BattleLocator locator)
    {
        state.Reset();
        BattleStateSerializer.Serialize(locator, state);
        using var record = new PooledBuffer();
        using (var writer = FieldJson.Writer(record))
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(RestorableBattleData.serializedBattleData), state.WrittenSpan);
            writer.WriteBoolean(nameof(RestorableBattleData.IsForceDelete), false);
            writer.WriteString(
                nameof(RestorableBattleData.ServerUpdatedAt),
                UserDataCache.Instance.UserData.ShardUserParameter?.UpdatedAt ?? ""
            );
            writer.WriteEndObject();
        }
        SaveData.Instance.SaveJson(SaveDataPath.BattleRestoreData, record.WrittenSpan);
    }

    /// <summary>
    /// The saved battle, or null when there is none. A save that cannot be read counts as none, and is logged; it stays
    /// stored until something clears it.
    /// </summary>
    public IBattleData? Load()
    {
        if (string.IsNullOrEmpty(data.serializedBattleData))
            return null;
        try
        {
            return BattleStateSerializer.RestoreFromSerialized(data.serializedBattleData);
        }
        catch (Exception error)
        {
            Log.Warning($"The saved battle cannot be read, and is not offered: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Whether the server has lost the battle: it now says that it last changed the player's shard before the moment
    /// that it had told when the battle was saved. Its state has gone back to before the battle's start, as a lost
    /// log leaves it, and a resumed battle would only be refused at its end. A server that changed the shard since,
    /// or that says nothing, may hold the battle.
    /// </summary>
    public bool IsLostBy(UserData current) =>
        StampOf(data.ServerUpdatedAt) is { } saved && StampOf(current.ShardUserParameter?.UpdatedAt) < saved;

    static DateTime? StampOf(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp) ? stamp : null;

    public void Clear()
    {
        BattleTime.ResetElapsedTime();
        data.serializedBattleData = "";
        data.IsForceDelete = false;
        data.ServerUpdatedAt = "";
        Delete();
    }

    public void UpdateForceDelete(bool isForceDelete)
    {
        if (data.IsForceDelete == isForceDelete)
            return;
        data.IsForceDelete = isForceDelete;
        Save();
    }
}
