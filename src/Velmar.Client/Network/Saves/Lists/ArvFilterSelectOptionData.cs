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
    : SaveOptionBase<ArvFilterSelectOptionData>(fileDirector, filePath);
