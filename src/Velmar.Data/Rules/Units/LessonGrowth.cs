using Velmar.Apis.Users;
using Velmar.Database.Subtutorial;

namespace Velmar.Units;

/// <summary>
/// What a feature lesson does to the Arv it was played on, as its row says: the game shows it at once, and the server
/// applies it when the lesson is completed. Experience stops at the level cap and steps at the last one, as growth does.
/// </summary>
public static class LessonGrowth
{
    /// <summary>Whether the lesson can still make its whole growth on the Arv.</summary>
    public static bool CanGrow(ArvGrowthRules rules, SubtutorialGrowthMaster lesson, UserArvParameter arv)
    {
        var rarity = rules.Rarity(arv.ArvId);
        return (lesson.OverlimitCount == 0 || arv.OverlimitLevel + lesson.OverlimitCount <= rules.MaxOverLimit(rarity))
            && (
                lesson.ItemQuantity == 0
                || arv.ExpTotal < rules.Curve.ExpFor(rules.MaxLevel(rarity, arv.OverlimitLevel))
            );
    }

    /// <summary>The experience that the lesson's items give.</summary>
    public static long Exp(ArvGrowthRules rules, SubtutorialGrowthMaster lesson) =>
        (long)rules.ExpOf(lesson.ItemId) * lesson.ItemQuantity;

    public static void Apply(ArvGrowthRules rules, SubtutorialGrowthMaster lesson, UserArvParameter arv)
    {
        var rarity = rules.Rarity(arv.ArvId);
        if (lesson.OverlimitCount > 0)
        {
            arv.OverlimitLevel = Math.Min(arv.OverlimitLevel + lesson.OverlimitCount, rules.MaxOverLimit(rarity));
            (arv.PassiveSkillLevel_1, arv.PassiveSkillLevel_2) = rules.PassiveLevels(rarity, arv.OverlimitLevel);
        }
        if (lesson.ItemQuantity > 0)
            (arv.ExpTotal, arv.Level) = rules.Curve.Gain(
                arv.ExpTotal,
                Exp(rules, lesson),
                rules.MaxLevel(rarity, arv.OverlimitLevel)
            );
    }
}
