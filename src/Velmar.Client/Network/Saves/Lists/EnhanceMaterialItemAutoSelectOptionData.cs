namespace Velmar.Saves;

/// <summary>How growth items are picked automatically.</summary>
public sealed class EnhanceMaterialItemAutoSelectOptionData
{
    public bool useSkillItem;
    public bool highPriority;
}

/// <summary>Saves the choices of the item auto-select dialog.</summary>
public sealed class SaveEnhanceMaterialItemAutoSelectOption(IFileDirector fileDirector)
    : SaveDataBase<EnhanceMaterialItemAutoSelectOptionData>(
        fileDirector,
        SaveDataPath.EnhanceItemAutoSelectOptionSavePath
    )
{
    public void SaveOption(bool useSkillItem, bool highPriority) =>
        Replace(new() { useSkillItem = useSkillItem, highPriority = highPriority });
}
