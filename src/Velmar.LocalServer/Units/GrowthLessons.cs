using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>
/// The growth lessons: the game shows a lesson's growth on the Arv that the player picked, and tells the server only that
/// the lesson is complete, for that Arv. The lesson's row says what it grows, so this is the same growth, made once.
/// </summary>
/// <remarks>
/// Refusals, each with a test (the completion as a whole is refused):
/// <list type="table">
/// <item><term>TutorialOutOfStep</term><description>a lesson that grows, completed a second time</description></item>
/// <item><term>ArvMaxLevel</term><description>a lesson of experience on an Arv at its level cap</description></item>
/// <item><term>ArvMaxOverLimit</term><description>a lesson of overlimit steps past the last one</description></item>
/// </list>
/// </remarks>
static class GrowthLessons
{
    /// <summary>Whether the topic's completion grows an Arv, so that it can be completed only once.</summary>
    public static bool Grows(Player player, int type) =>
        player.ServerTables.SubtutorialGrowthMasterTable.TryFindBySubtutorialType(type, out _);

    [Listener]
    static void Grow(Player player, SubtutorialCompleted completed)
    {
        if (
            completed.Target is not { } arv
            || !player.ServerTables.SubtutorialGrowthMasterTable.TryFindBySubtutorialType(
                completed.Type,
                out var lesson
            )
        )
            return;
        var rules = new ArvGrowthRules(player.Master);
        var rarity = rules.Rarity(arv.ArvId);
        Refusal.Unless(
            lesson.OverlimitCount == 0 || arv.OverlimitLevel + lesson.OverlimitCount <= rules.MaxOverLimit(rarity),
            ErrorCode.ArvMaxOverLimit
        );
        Refusal.Unless(LessonGrowth.CanGrow(rules, lesson, arv), ErrorCode.ArvMaxLevel);
        player.Raise(new UnitGrown());
        LessonGrowth.Apply(rules, lesson, arv);
    }
}
