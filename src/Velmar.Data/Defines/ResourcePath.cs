/*
 * Builds each path from an id by string interpolation alone and does not check that a picture
 * exists. The id appears twice, as the folder and within the file name, and no extension is added.
 * Pilot 1001002, for example, has the icon 2D/Characters/1001002/character_1001002_s. The ending
 * selects the variant, such as _s, _m or _l.
 */
namespace Velmar.Defines;

/// <summary>The load paths of the pictures of pilots, Arvs and Qorvs.</summary>
public static class ResourcePath
{
    public static string GetPilotIconPath(int characterId) => $"2D/Characters/{characterId}/character_{characterId}_s";

    public static string GetPilotUnitImagePath(int characterId) =>
        $"2D/Characters/{characterId}/character_{characterId}_m";

    public static string GetPilotImagePath(int characterId) => $"2D/Characters/{characterId}/character_{characterId}_l";

    /// <summary>The pilot's face as lists and logs show it.</summary>
    public static string GetPilotListThumbnailPath(int characterId) =>
        $"2D/Characters/{characterId}/character_{characterId}_list_thumbnail";

    public static string GetArvIconPath(int arvAssetId) => $"2D/ARV/{arvAssetId}/arv_{arvAssetId}_s";

    public static string GetArvUnitImagePath(int arvAssetId) => $"2D/ARV/{arvAssetId}/arv_{arvAssetId}_m";

    public static string GetArvBattleDetailImagePath(int arvAssetId) =>
        $"2D/ARV/{arvAssetId}/arv_{arvAssetId}_battle_detail";

    /// <summary>
    /// Here the word detail leads the file name instead of ending it: id 12 gives
    /// 2D/ARV/12/detail_arv_12.
    /// </summary>
    public static string GetArvDetailImagePath(int arvAssetId) => $"2D/ARV/{arvAssetId}/detail_arv_{arvAssetId}";

    public static string GetQorvIconPath(int qorvAssetId) => $"2D/QORV/{qorvAssetId}/qorv_{qorvAssetId}_s";

    public static string GetQorvUnitImagePath(int qorvAssetId) => $"2D/QORV/{qorvAssetId}/qorv_{qorvAssetId}_m";

    public static string GetQorvBattleDetailImagePath(int qorvAssetId) =>
        $"2D/QORV/{qorvAssetId}/qorv_{qorvAssetId}_battle_detail";

    /// <summary>
    /// Follows the same word order as the Arv detail picture.
    /// </summary>
    public static string GetQorvDetailImagePath(int qorvAssetId) => $"2D/QORV/{qorvAssetId}/detail_qorv_{qorvAssetId}";
}
