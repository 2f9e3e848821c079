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
    /// <summary>Every answer of the server comes by here, so the file is written only when the value changes.</summary>
    public void SaveParameter(bool isUpdated)
    {
        if (isUpdated != Data.IsUpdated)
            Replace(new() { IsUpdated = isUpdated });
    }
}
