namespace Velmar.Saves;

/// <summary>The filter choices of the player-title list.</summary>
public sealed class TitleFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> titleFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the player-title list.</summary>
public sealed class SaveTitleFilterSelectOption(IFileDirector fileDirector)
    : SaveOptionBase<TitleFilterSelectOptionData>(fileDirector, SaveDataPath.TitleFilterSelectOptionSavePath);
