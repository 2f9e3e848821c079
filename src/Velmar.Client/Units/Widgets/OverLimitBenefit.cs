namespace Velmar.Units;

/// <summary>The six phases of over-limit, five levels each, and the names of their pictures.</summary>
public static class OverLimitBenefit
{
    public static int GetOverLimitBenefitIndex(int overLimitLevel) => Math.Clamp(overLimitLevel / 5 + 1, 1, 6);

    public static string GetOverLimitBenefitMImage(int overLimitLevel) =>
        $"base_limit{GetOverLimitBenefitIndex(overLimitLevel)}_m";

    /// <summary>A format, whose {0} is the letter of the picture's size.</summary>
    public static string GetOverLimitBaseImagePath(int overLimitLevel, bool raisesPassiveSkill) =>
        $"base_limit{GetOverLimitBenefitIndex(overLimitLevel)}" + "_{0}" + (raisesPassiveSkill ? "_circle" : "");
}
