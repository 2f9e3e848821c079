namespace Velmar.Saves;

/// <summary>The filter choices of the pilot-piece list.</summary>
public sealed class CharacterPieceFilterSelectOptionData
{
    public List<FilterTypeSelectOptionData> pilotPieceListFilterSelectOptionDataList = [];
}

/// <summary>Saves the filters of the pilot-piece list.</summary>
public sealed class SaveCharacterPieceFilterSelectOption(IFileDirector fileDirector)
    : SaveOptionBase<CharacterPieceFilterSelectOptionData>(
        fileDirector,
        SaveDataPath.CharacterConvertFilterSelectOptionSavePath
    );
