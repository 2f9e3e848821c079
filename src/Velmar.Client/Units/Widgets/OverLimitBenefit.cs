namespace Velmar.Units;

/// <summary>The six phases of over-limit, five levels each, and the names of their pictures.</summary>
public static class OverLimitBenefit
{
    const string MediumImageFormat = "base_limit{0}_m";
    const string BaseImageFormat = "base_limit{0}";
    const string PassiveSkillSuffix = "_circle";

    public static int GetOverLimitBenefitIndex(int overLimitLevel) => Math.Clamp(overLimitLevel / 5 + 1, 1, 6);

    public static string GetOverLimitBenefitMImage(int overLimitLevel) =>
        string.Format(MediumImageFormat, GetOverLimitBenefitIndex(overLimitLevel));

    /// <summary>A format, whose {0} is the letter of the picture's size.</summary>
    public static string GetOverLimitBaseImagePath(int overLimitLevel, bool raisesPassiveSkill) =>
        string.Format(BaseImageFormat, GetOverLimitBenefitIndex(overLimitLevel))
        + "_{0}"
        + (raisesPassiveSkill ? PassiveSkillSuffix : "");
}
