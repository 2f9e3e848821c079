/*
 * Stores a single filter list under the fixed path CharacterConvertFilterSelectOptionSavePath,
 * replacing the old list at each save.
 */
namespace Velmar.Saves;

/// <summary>The filter choices of the pilot-piece list.</summary>
public sealed class CharacterPieceFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> pilotPieceListFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the pilot-piece list.</summary>
public sealed class SaveCharacterPieceFilterSelectOption(IFileDirector fileDirector)
    : SaveDataBase<CharacterPieceFilterSelectOptionData>(
        fileDirector,
        SaveDataPath.CharacterConvertFilterSelectOptionSavePath
    ),
        ISaveOption<CharacterPieceFilterSelectOptionData>
{
    public void SaveOption(CharacterPieceFilterSelectOptionData optionData)
    {
        // The reference is assigned, so the caller's list and the stored one are the same object
        // afterwards.
        data.pilotPieceListFilterSelectOptionDataList = optionData.pilotPieceListFilterSelectOptionDataList;
        Save();
    }
}
