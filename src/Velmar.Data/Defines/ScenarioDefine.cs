/*
 * Gathers compile-time constants and two enums. The constants are copied into the assemblies that
 * use them, so those must be rebuilt when a value changes.
 */
namespace Velmar.Defines;

/// <summary>The kinds of a scenario's assets, and the timing of its faces in seconds.</summary>
public static class ScenarioDefine
{
    public const float FaceEyeAnimationSwitchingTime = 0.3f;
    public const float FaceEyeAnimationInterval = 2;
    public const float FaceMouthAnimationSwitchingTime = 0.15f;
    public const float FaceMouthAnimationInterval = 0;
    public const string ScenarioSettingPath = "Views/Scenarios/Settings/ScenarioSetting";

    /// <summary>
    /// Numbered by position, from Bg at 0 to Timeline at 12, so a member added in the middle
    /// renumbers those after it.
    /// </summary>
    public enum AssetType
    {
        Bg,
        AnimationBackground,
        Sprite,
        LogIcon,
        CharacterFace,
        CharacterCostume,
        Movie,
        Particle,
        Effect,
        Material,
        Skeleton,
        SkeletonSetting,
        Timeline,
    }

    public enum CharacterFaceParts
    {
        Eye,
        Mouth,
    }
}
