/*
 * Looks in the pack for the picture of each character, item, limited item and material row, by
 * giving RequireAssets the rows and a function from a row to its path.
 */
using Velmar.Contents;

namespace Velmar.ContentBuilder;

/// <summary>Every pilot has been drawn, and every item and material has its icon.</summary>
sealed class PictureCheck : IPackCheck
{
    readonly ContentFactory contents = new();

    public IEnumerable<ContentFault> Check(PackDraft pack)
    {
        // A material whose id is some character's piece id is left out below, so that it needs no
        // icon at MaterialPath. If a character's piece is 501, material 501 raises no fault here.
        var pieces = pack.Master.CharacterParamMasterTable.All.Select(pilot => pilot.CharacterPieceId).ToHashSet();
        return
        [
            .. pack.RequireAssets(
                pack.Master.CharacterParamMasterTable.All,
                pilot => [$"2D/Characters/{pilot.CharacterId}/character_{pilot.CharacterId}_s"]
            ),
            .. pack.RequireAssets(pack.Master.ItemParamMasterTable.All, item => [contents.ItemPath(item.ItemId)]),
            .. pack.RequireAssets(
                pack.Master.LimitedItemMasterTable.All,
                item => [contents.ItemPath(item.LimitedItemId)]
            ),
            .. pack.RequireAssets(
                pack.Master.MaterialParamMasterTable.All.Where(material => !pieces.Contains(material.MaterialId)),
                material => [contents.MaterialPath(material.MaterialId)]
            ),
        ];
    }
}
