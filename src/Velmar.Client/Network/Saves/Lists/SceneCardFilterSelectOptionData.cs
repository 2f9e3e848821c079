namespace Velmar.Saves;

/// <summary>The filter choices of one scene-card list.</summary>
public sealed class SceneCardFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> sceneCardFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of one scene-card list.</summary>
public sealed class SaveSceneCardFilterSelectOption(IFileDirector fileDirector, string filePath)
    : SaveDataBase<SceneCardFilterSelectOptionData>(fileDirector, filePath),
        ISaveOption<SceneCardFilterSelectOptionData>
{
    public void SaveOption(SceneCardFilterSelectOptionData optionData)
    {
        data.sceneCardFilterSelectOptionDataList = optionData.sceneCardFilterSelectOptionDataList;
        Save();
    }
}
