/*
 * Holds seven filter lists, one per use, as a single record; SaveOption puts the caller's lists
 * into the loaded record and saves them together, under the path given at construction.
 */
namespace Velmar.Saves;

/// <summary>The filter choices of the Arv lists.</summary>
public sealed class ArvFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> listFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> enhanceFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> evolveFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> awakingFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> supportEditFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> deckEditFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> homeSettingFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the Arv lists.</summary>
public sealed class SaveArvFilterSelectOption(IFileDirector fileDirector, string filePath)
    : SaveDataBase<ArvFilterSelectOptionData>(fileDirector, filePath),
        ISaveOption<ArvFilterSelectOptionData>
{
    /// <summary>
    /// All seven lists are replaced, so pass a complete set: a new object with only the deck list
    /// filled saves the other six as empty. A list added to the record needs its own line here, or
    /// it is not copied.
    /// </summary>
    public void SaveOption(ArvFilterSelectOptionData optionData)
    {
        // The list object itself is taken over, not a copy, so a later change by the caller shows
        // in data and goes out with the next Save.
        data.listFilterSelectOptionDataList = optionData.listFilterSelectOptionDataList;
        data.enhanceFilterSelectOptionDataList = optionData.enhanceFilterSelectOptionDataList;
        data.evolveFilterSelectOptionDataList = optionData.evolveFilterSelectOptionDataList;
        data.awakingFilterSelectOptionDataList = optionData.awakingFilterSelectOptionDataList;
        data.supportEditFilterSelectOptionDataList = optionData.supportEditFilterSelectOptionDataList;
        data.deckEditFilterSelectOptionDataList = optionData.deckEditFilterSelectOptionDataList;
        data.homeSettingFilterSelectOptionDataList = optionData.homeSettingFilterSelectOptionDataList;
        Save();
    }
}
