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
    public void Save(string serializedBattleData) => Replace(new() { serializedBattleData = serializedBattleData });

    public void Clear() => Delete();

    public void UpdateForceDelete(bool isForceDelete)
    {
        if (data.IsForceDelete == isForceDelete)
            return;
        data.IsForceDelete = isForceDelete;
        Save();
    }
}
