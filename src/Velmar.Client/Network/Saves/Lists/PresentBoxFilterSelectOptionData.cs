namespace Velmar.Saves;

/// <summary>The filter choices of the present box.</summary>
public sealed class PresentBoxFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> presentBoxFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the present box.</summary>
public sealed class SavePresentBoxFilterSelectOption(IFileDirector fileDirector)
    : SaveDataBase<PresentBoxFilterSelectOptionData>(fileDirector, SaveDataPath.PresentBoxFilterSelectOptionSavePath),
        ISaveOption<PresentBoxFilterSelectOptionData>
{
    public void SaveOption(PresentBoxFilterSelectOptionData optionData)
    {
        data.presentBoxFilterSelectOptionDataList = optionData.presentBoxFilterSelectOptionDataList;
        Save();
    }
}
