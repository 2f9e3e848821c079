/*
 * Holds four filter lists, for Arvs, pilots, main weapons and sub weapons, in one record at a
 * fixed path, which SaveOption overwrites and saves as a whole.
 */
namespace Velmar.Saves;

/// <summary>The filter choices of the quest deck editor.</summary>
public sealed class QuestDeckFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> arvListFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> pilotListFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> mainWeaponFilterSelectOptionDataList = [];
    public List<FilterTypeSelectOptionData> subWeaponFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the quest deck editor.</summary>
public sealed class SaveQuestDeckFilterSelectOption(IFileDirector fileDirector)
    : SaveDataBase<QuestDeckFilterSelectOptionData>(fileDirector, SaveDataPath.QuestDeckFilterSelectOptionSavePath)
{
    /// <summary>
    /// A list left at its default empties the stored one, so fill all four. The class does not
    /// declare ISaveOption, so it cannot be passed where that interface is asked for.
    /// </summary>
    public void SaveOption(QuestDeckFilterSelectOptionData optionData)
    {
        data.arvListFilterSelectOptionDataList = optionData.arvListFilterSelectOptionDataList;
        data.pilotListFilterSelectOptionDataList = optionData.pilotListFilterSelectOptionDataList;
        data.mainWeaponFilterSelectOptionDataList = optionData.mainWeaponFilterSelectOptionDataList;
        data.subWeaponFilterSelectOptionDataList = optionData.subWeaponFilterSelectOptionDataList;
        Save();
    }
}
