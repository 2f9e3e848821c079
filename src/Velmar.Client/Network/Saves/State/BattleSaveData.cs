using Velmar.Battles;
using Velmar.Battles.Serialization;

namespace Velmar.Saves;

/// <summary>A battle that was left running.</summary>
public sealed class RestorableBattleData
{
    public string serializedBattleData = "";

    /// <summary>The battle cannot be resumed, and is given up at the next start.</summary>
    public bool IsForceDelete;
}

/// <summary>Saves the running battle, so that it outlives the process.</summary>
public sealed class BattleSaveData()
    : SaveDataBase<RestorableBattleData>(SaveData.Instance, SaveDataPath.BattleRestoreData)
{
    /// <summary>
    /// Replaces the saved battle with the state of the running one. Nothing of the record that it replaces is kept, so
    /// that one is not read first: a battle saves at every action.
    /// </summary>
    public static void Save(BattleLocator locator) =>
        SaveData.Instance.Save(
            SaveDataPath.BattleRestoreData,
            new RestorableBattleData { serializedBattleData = BattleStateSerializer.Serialize(locator) }
        );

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

    public void Clear()
    {
        BattleTime.ResetElapsedTime();
        data.serializedBattleData = "";
        data.IsForceDelete = false;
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
