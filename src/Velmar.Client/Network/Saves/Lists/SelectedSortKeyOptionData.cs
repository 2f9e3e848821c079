namespace Velmar.Saves;

/// <summary>The key that a list was last sorted by.</summary>
public sealed class SelectedSortKeyOptionData
{
    public int selectedSortKey;
}

/// <summary>Saves a list's sort key under that list's own path.</summary>
public sealed class SaveSelectedSortKeyOption(string path)
    : SaveDataBase<SelectedSortKeyOptionData>(SaveData.Instance, path)
{
    public void SaveOption(SelectedSortKeyOptionData optionData)
    {
        data.selectedSortKey = optionData.selectedSortKey;
        Save();
    }
}
