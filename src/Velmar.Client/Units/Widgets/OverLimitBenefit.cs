namespace Velmar.Units;

/// <summary>The six phases of over-limit, five levels each, and the names of their pictures.</summary>
public static class OverLimitBenefit
{
    public static int GetOverLimitBenefitIndex(int overLimitLevel) => Math.Clamp(overLimitLevel / 5 + 1, 1, 6);

    public static string GetOverLimitBenefitMImage(int overLimitLevel) =>
        string.Format("base_limit{0}_m", GetOverLimitBenefitIndex(overLimitLevel));

    /// <summary>A format, whose {0} is the letter of the picture's size.</summary>
    public static string GetOverLimitBaseImagePath(int overLimitLevel, bool raisesPassiveSkill) =>
        string.Format("base_limit{0}", GetOverLimitBenefitIndex(overLimitLevel))
        + "_{0}"
        + (raisesPassiveSkill ? "_circle" : "");
}
