/*
 * Derives from each table row the load paths of the art it needs and lets `RequireAssets` report,
 * at that row, each path the catalog lacks. Art that is only packaged does not count as present.
 */
using Velmar.Defines;

namespace Velmar.ContentBuilder;

/// <summary>Every Arv, enemy, scene card and home background has its model and its pictures.</summary>
sealed class MachineArtCheck : IPackCheck
{
    /// <summary>
    /// Numbers are padded with zeros to match the asset paths: category 1, number 2 needs
    /// "3D/Models/ARV/001/02/arv_001_02". An enemy needs one icon, the Arv's if its `ArvAssetId` is
    /// not 0 and the Qorv's otherwise.
    /// </summary>
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        [
            .. pack.RequireAssets(
                pack.Master.ArvParamMasterTable.All,
                arv =>
                    [
                        $"3D/Models/ARV/{arv.ArvCategory:D3}/{arv.ArvNo:D2}/arv_{arv.ArvCategory:D3}_{arv.ArvNo:D2}",
                        ResourcePath.GetArvIconPath(arv.AssetId),
                    ]
            ),
            .. pack.RequireAssets(
                pack.Master.EnemyMasterTable.All,
                enemy =>
                    [
                        enemy.ArvAssetId != 0
                            ? ResourcePath.GetArvIconPath(enemy.ArvAssetId)
                            : ResourcePath.GetQorvIconPath(enemy.QorvId),
                    ]
            ),
            .. pack.RequireAssets(
                pack.Master.ScenecardParamMasterTable.All,
                card => [$"2D/Scenecard/{card.ScenecardId}/scene_card_{card.ScenecardId}_l"]
            ),
            .. pack.RequireAssets(
                pack.Master.BackgroundParamMasterTable.All,
                home => [$"Movies/Backgrounds/home_background_{home.BackgroundId:D2}"]
            ),
        ];
}
