namespace Velmar.Saves;

/// <summary>Whether the last version check found the downloaded assets out of date.</summary>
public sealed class SaveUpdatedAssetStatusData
{
    public bool IsUpdated;
}

/// <summary>Saves the outcome of the asset version check.</summary>
public sealed class SaveUpdatedAssetStatus(IFileDirector fileDirector, string path)
    : SaveDataBase<SaveUpdatedAssetStatusData>(fileDirector, path)
{
    public void SaveParameter(bool isUpdated) => Replace(new() { IsUpdated = isUpdated });
}
