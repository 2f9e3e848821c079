namespace Velmar.Saves;

/// <summary>The filter choices of the player-title list.</summary>
public sealed class TitleFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> titleFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the player-title list.</summary>
public sealed class SaveTitleFilterSelectOption(IFileDirector fileDirector)
    : SaveDataBase<TitleFilterSelectOptionData>(fileDirector, SaveDataPath.TitleFilterSelectOptionSavePath),
        ISaveOption<TitleFilterSelectOptionData>
{
    public void SaveOption(TitleFilterSelectOptionData optionData)
    {
        data.titleFilterSelectOptionDataList = optionData.titleFilterSelectOptionDataList;
        Save();
    }
}
