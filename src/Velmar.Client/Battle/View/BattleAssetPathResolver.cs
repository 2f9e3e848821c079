using System.Globalization;
using Velmar.Database;

namespace Velmar.Battles;

/// <summary>Where the battle finds the assets of units, weapons, AIs, voices and music.</summary>
public static partial class BattleAssetPathResolver
{
    public static string AiAssetPath(int aiId) => $"Views/Battles/AI/Base/BattleAi_{(aiId == 0 ? 1 : aiId):D4}";

    public static string VoiceDataAssetPath(int pilotId) => $"Views/Battles/Voice/Voice_{pilotId}";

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

    /// <summary>The presentation data that every battle shares, which the scene hands to its locator.</summary>
    public const string HitVariationsPath = "Views/Battles/Presentation/HitVariations";

    public const string SystemMultiHitPath = "Views/Battles/Presentation/SystemMultiHit";

    public const string CameraShakeDataPath = "Views/Battles/Presentation/CameraShake";

    public const string CameraParametersPath = "Views/Battles/Presentation/CameraParameters";

    public const string LinkSystemEyeEffectPath = "Views/Battles/Presentation/LinkSystemEyeEffect";

    /// <summary>Piece k of an Arv's own weapon; a weapon may have several pieces.</summary>
    public static string OriginalWeaponLoadPath(int originalWeaponId, int k) =>
        $"3D/Models/Weapons/Originals/{originalWeaponId:D4}/weapon_{originalWeaponId:D4}_{k:D2}";

    public static string CustomWeaponLoadPath(int customWeaponId)
    {
        var weapon = DatabaseManager.Instance.WeaponParamMasterTable.FindByWeaponId(customWeaponId);
        return $"3D/Models/Weapons/Customs/{weapon.WeaponType:D2}/{weapon.WeaponNumber:D3}/weapon_{weapon.WeaponType:D2}_{weapon.WeaponNumber:D3}_{weapon.Rarity}_{weapon.Color:D2}";
    }

    public static string OverrideControllerArvAssetName(int category, int number, int originalWeaponId) =>
        $"3D/Models/ARV/{category:D3}/{number:D2}/arv_{category:D3}_{number:D2}_{originalWeaponId:D4}";

    public static string OverrideControllerQorvAssetName(int category, int number) =>
        $"3D/Models/QORV/{category:D3}/{number:D2}/qorv_{category:D3}_{number:D2}_0001";
}
