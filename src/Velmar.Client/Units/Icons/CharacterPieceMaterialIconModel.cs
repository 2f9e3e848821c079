using Velmar.Database;
using Velmar.Items;

namespace Velmar;

/// <summary>A pilot's pieces in the conversion list.</summary>
public class CharacterPieceMaterialIconModel(ItemIconDataBase iconData, bool isDisplay, float imageOffset = 0)
    : ItemIconModel(iconData, isDisplay, imageOffset)
{
    /// <summary>The lowest rarity, if no pilot has these pieces.</summary>
    public int PilotRarity { get; } =
        DatabaseManager
            .Instance.CharacterParamMasterTable.All.FirstOrDefault(pilot => pilot.CharacterPieceId == iconData.Id)
            ?.Rarity
        ?? (int)Rarity.R;
}
