namespace Velmar.Saves;

/// <summary>The filter choices of the pilot lists.</summary>
public sealed class CharacterFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> pilotListFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> pilotEnhanceFilterTypeSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> supportEditFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> deckEditFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> homeSettingFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the pilot lists.</summary>
public sealed class SaveCharacterFilterSelectOption(IFileDirector fileDirector, string filePath)
    : SaveOptionBase<CharacterFilterSelectOptionData>(fileDirector, filePath);
