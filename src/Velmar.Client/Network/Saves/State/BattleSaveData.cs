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
public sealed class BattleSaveData() : SaveDataBase<RestorableBattleData>(Flushed(), SaveDataPath.BattleRestoreData)
{
    /// <summary>
    /// The state of the last save point of this frame in UTF-8, which has yet to be written. Save points reuse these
    /// two buffers, the one written and the one being written, so that a battle's saves leave no garbage.
    /// </summary>
    static PooledBuffer pending = new(),
        next = new();
    static bool isPending;

    /// <summary>What <see cref="RestorableBattleData.ServerUpdatedAt"/> the waiting save point is written with.</summary>
    static string pendingServerUpdatedAt = "";

    static BattleSaveData() =>
        GameLoop.Resetting += () =>
        {
            isPending = false;
            pending.Reset();
        };

    /// <summary>
    /// Replaces the saved battle with the state of the running one, as it is now. A battle passes several save points
    /// in a frame; only the last of them is written, at the frame's end, so that a frame costs one write at most and
    /// the file still always holds a save point. Nothing of the record that it replaces is kept, so that one is not
    /// read first.
    /// </summary>
    public static void Save(BattleLocator locator)
    {
        next.Reset();
        // A state that fails to be written leaves the last save point of the frame as it was.
        BattleStateSerializer.Serialize(locator, next);
        (pending, next) = (next, pending);
        pendingServerUpdatedAt = UserDataCache.Instance.UserData.ShardUserParameter?.UpdatedAt ?? "";
        if (isPending)
            return;
        isPending = true;
        Scope.App.Start(WriteAtEndOfFrame);
    }

    static async Task WriteAtEndOfFrame()
    {
        await Wait.EndOfFrame();
        Flush();
    }

    /// <summary>
    /// Writes the save point that waits for the end of the frame, so that a reader sees it: the record as
    /// <see cref="SaveData.Save{T}"/> would write it, with the state put in as it was written, never made a text.
    /// </summary>
    static void Flush()
    {
        if (!isPending)
            return;
        isPending = false;
        using var record = new PooledBuffer();
        using (var writer = FieldJson.Writer(record))
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(RestorableBattleData.serializedBattleData), pending.WrittenSpan);
            writer.WriteBoolean(nameof(RestorableBattleData.IsForceDelete), false);
            writer.WriteString(nameof(RestorableBattleData.ServerUpdatedAt), pendingServerUpdatedAt);
            writer.WriteEndObject();
        }
        SaveData.Instance.SaveJson(SaveDataPath.BattleRestoreData, record.WrittenSpan);
    }

    static SaveData Flushed()
    {
        Flush();
        return SaveData.Instance;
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
