/*
 * Holds five filter lists of the pilot screens as one record, which SaveOption fills from the
 * caller's object and saves under the path given at construction.
 */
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
    : SaveDataBase<CharacterFilterSelectOptionData>(fileDirector, filePath),
        ISaveOption<CharacterFilterSelectOptionData>
{
    /// <summary>
    /// Overwrites all five lists, not just the one that changed: a new object with only
    /// pilotListFilterSelectOptionDataList set would store the other four as empty.
    /// </summary>
    public void SaveOption(CharacterFilterSelectOptionData optionData)
    {
        // From here on data shares these list objects with optionData, so editing one edits the
        // other.
        data.pilotListFilterSelectOptionDataList = optionData.pilotListFilterSelectOptionDataList;
        data.pilotEnhanceFilterTypeSelectOptionDataList = optionData.pilotEnhanceFilterTypeSelectOptionDataList;
        data.supportEditFilterSelectOptionDataList = optionData.supportEditFilterSelectOptionDataList;
        data.deckEditFilterSelectOptionDataList = optionData.deckEditFilterSelectOptionDataList;
        data.homeSettingFilterSelectOptionDataList = optionData.homeSettingFilterSelectOptionDataList;
        Save();
    }
}
