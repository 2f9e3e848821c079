namespace Velmar.Battles;

/// <summary>The presentation data that every battle shares, which the scene hands to its locator.</summary>
static class BattlePresentationPaths
{
    public const string HitVariationsPath = "Views/Battles/Presentation/HitVariations";

    public const string SystemMultiHitPath = "Views/Battles/Presentation/SystemMultiHit";

    public const string CameraShakeDataPath = "Views/Battles/Presentation/CameraShake";

    public const string CameraParametersPath = "Views/Battles/Presentation/CameraParameters";

    public const string LinkSystemEyeEffectPath = "Views/Battles/Presentation/LinkSystemEyeEffect";

    /// <summary>The flame of a unit's idle thrusters.</summary>
    public const string DefaultThrusterEffectPath = "3D/Effects/Battle/eff_thruster";
}
