namespace Velmar.Saves;

/// <summary>The filter choices of the present box.</summary>
public sealed class PresentBoxFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> presentBoxFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the present box.</summary>
public sealed class SavePresentBoxFilterSelectOption(IFileDirector fileDirector)
    : SaveOptionBase<PresentBoxFilterSelectOptionData>(fileDirector, SaveDataPath.PresentBoxFilterSelectOptionSavePath);
