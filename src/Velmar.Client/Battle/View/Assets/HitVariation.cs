/*
 * Holds the tuning of a hit's feel and picks which tuning applies to a given hit. GetVariation
 * drops the patterns that contradict the hit, scores the rest by how much of it they name, and
 * falls back to the default when none is left.
 */
namespace Velmar.Battles;

/// <summary>How one hit feels: its slow-down, its radial blur and its shake.</summary>
[DataAsset]
public sealed class HitVariation
{
    public Curve hitSlowCurve = new(new Keyframe(0, 0.2f), new Keyframe(1, 1));
    public float hitSlowDuration = 0.15f;
    public float radialBlurMultiplier = 1;
    public CameraShakeParameters cameraShake = new();

    public Curve HitSlowCurve => hitSlowCurve;
    public float HitSlowDuration => hitSlowDuration;
    public float RadialBlurMultiplier => radialBlurMultiplier;
    /// <summary>
    /// The shake values are read through to the nested object, so cameraShake must not be null.
    /// </summary>
    public float CameraShakeDuration => cameraShake.Duration;
    public float CameraShakeStrength => cameraShake.Strength;
    public int CameraShakeVibrato => cameraShake.Vibrato;
    public float CameraShakeRandomness => cameraShake.Randomness;
    public bool CameraShakeIgnoreZAxis => cameraShake.IgnoreZAxis;

    public sealed class CameraShakeParameters
    {
        public float duration = 1;
        public float strength = 3;
        public int vibrato = 10;
        public float randomness = 90;
        public bool ignoreZAxis = true;

        public float Duration => duration;
        public float Strength => strength;
        public int Vibrato => vibrato;
        public float Randomness => randomness;
        public bool IgnoreZAxis => ignoreZAxis;
    }
}

/// <summary>The hit variations of the battle, chosen by weapon, compatibility, hit number and criticality.</summary>
[DataAsset]
public sealed class HitVariationBundle
{
    public HitVariation defaultVariation = new();
    /// <summary>
    /// Order decides between patterns of equal score.
    /// </summary>
    public List<HitVariationPatternConditions> variations = [];

    public HitVariation DefaultVariation => defaultVariation;

    /// <summary>The pattern that names the most of the hit wins; among equals, the earlier one.</summary>
    public HitVariation GetVariation(
        WeaponType weaponType,
        ECombinedCompatibilityType compatibilityType,
        int hitNumber,
        int totalHitCount,
        bool isCritical
    )
    {
        // Any matching pattern scores at least 1, so starting at -1 lets it displace the default.
        var (taken, best) = (defaultVariation, -1);
        foreach (var pattern in variations)
        {
            if (
                pattern.weaponType != weaponType
                || pattern.compatibility != compatibilityType
                || (pattern.criticalOnly && !isCritical)
                || (pattern.hitNumber > 0 && pattern.hitNumber != hitNumber)
                || (pattern.totalHitNumber > 0 && pattern.totalHitNumber != totalHitCount)
            )
                continue;
            // For hit 2 of 3, a pattern naming neither number scores 1, one naming either scores 3
            // and one naming both scores 5. Being criticalOnly adds nothing, so such a pattern
            // must stand before an equally scored general one to win on critical hits.
            var score =
                1 + (pattern.hitNumber == hitNumber ? 2 : 0) + (pattern.totalHitNumber == totalHitCount ? 2 : 0);
            if (score > best)
                (taken, best) = (pattern.variation, score);
        }
        // This is the bundle's own instance, so changing it would alter later hits too.
        return taken;
    }
}

/// <summary>
/// Weapon type and compatibility have no "any" value, so each pair needs its own pattern or gets
/// the default.
/// </summary>
public sealed class HitVariationPatternConditions
{
    public WeaponType weaponType = WeaponType.Sword;
    public ECombinedCompatibilityType compatibility = ECombinedCompatibilityType.Normal;

    /// <summary>0 or less: any hit.</summary>
    public int hitNumber;

    /// <summary>0 or less: any count of hits.</summary>
    public int totalHitNumber;
    /// <summary>
    /// When false, the pattern fits critical and ordinary hits alike.
    /// </summary>
    public bool criticalOnly;
    public HitVariation variation = new();
}
