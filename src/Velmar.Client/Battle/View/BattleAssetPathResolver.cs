/*
 * Turns numeric ids into the path strings by which battle assets are found. The methods keep no
 * state: each fills a fixed pattern, except that a custom weapon's id is first looked up in the
 * master table and background data defers to its own class. BattleCharacterAssetAgent rebuilds
 * these paths at release to name what it unloads, so a changed pattern must still match the names
 * used for loading.
 */
using System.Globalization;
using Velmar.Database;

namespace Velmar.Battles;

/// <summary>Where the battle finds the assets of units, weapons, AIs, voices and music.</summary>
public static partial class BattleAssetPathResolver
{
    /// <summary>
    /// Ids 0 and 1 both give BattleAi_0001. D4 pads but never cuts, so 12345 stays whole.
    /// </summary>
    public static string AiAssetPath(int aiId) =>
        string.Format(CultureInfo.InvariantCulture, "Views/Battles/AI/Base/BattleAi_{0:D4}", aiId == 0 ? 1 : aiId);

    public static string VoiceDataAssetPath(int pilotId) =>
        string.Format(CultureInfo.InvariantCulture, "Views/Battles/Voice/Voice_{0}", pilotId);

    /// <summary>A battle without its own set of music takes the first.</summary>
    public static string BgmDataAssetPath(int bgmDataId) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Views/Battles/Bgm/Base/BattleBgm_{0:D5}",
            bgmDataId == 0 ? 1 : bgmDataId
        );

    public static string GetBackgroundDataPath(int backgroundId) => BackgroundData.AssetPath(backgroundId);

    /// <summary>The background's scene, which the battle loads beside its own.</summary>
    public static string GetBackgroundScenePath(int backgroundId) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "3D/Backgrounds/{0:D4}/background_{1:D4}",
            backgroundId,
            backgroundId
        );

    /// <summary>Piece k of an Arv's own weapon; a weapon may have several pieces.</summary>
    public static string OriginalWeaponLoadPath(int originalWeaponId, int k) =>
        $"3D/Models/Weapons/Originals/{originalWeaponId:D4}/weapon_{originalWeaponId:D4}_{k:D2}";

    /// <summary>
    /// The path holds the weapon's type, number, rarity and colour, not its id, so the id must have
    /// a row in the loaded master table.
    /// </summary>
    public static string CustomWeaponLoadPath(int customWeaponId)
    {
        var weapon = DatabaseManager.Instance.WeaponParamMasterTable.FindByWeaponId(customWeaponId);
        // Type 3, number 12, rarity 4 and colour 1 end in Customs/03/012/weapon_03_012_4_01.
        return string.Format(
            CultureInfo.InvariantCulture,
            "3D/Models/Weapons/Customs/{0:D2}/{1:D3}/weapon_{2:D2}_{3:D3}_{4}_{5:D2}",
            weapon.WeaponType,
            weapon.WeaponNumber,
            weapon.WeaponType,
            weapon.WeaponNumber,
            weapon.Rarity,
            weapon.Color
        );
    }

    /// <summary>
    /// The weapon id is part of the name, so one model has a separate override for each weapon: 1,
    /// 2 and 15 end in 001/02/arv_001_02_0015.
    /// </summary>
    public static string OverrideControllerArvAssetName(int category, int number, int originalWeaponId) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "3D/Models/ARV/{0:D3}/{1:D2}/arv_{2:D3}_{3:D2}_{4:D4}",
            category,
            number,
            category,
            number,
            originalWeaponId
        );

    /// <summary>
    /// The ending is fixed at 0001, so category and number alone choose the override.
    /// </summary>
    public static string OverrideControllerQorvAssetName(int category, int number) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "3D/Models/QORV/{0:D3}/{1:D2}/qorv_{2:D3}_{3:D2}_0001",
            category,
            number,
            category,
            number
        );
}
