/*
 * Lays out the three before-and-after rows of a battle's cost as one column, and catches each
 * row's node and labels in fields, through which the class later switches the rows and writes
 * their figures.
 */
namespace Velmar.Quests.BattlePrepares;

public sealed partial class ConsumeBattlePointPresenter
{
    readonly RectNode playCountGroup;
    readonly Label playCountRemain;
    readonly Label playCountAfter;
    readonly RectNode challengeCountGroup;
    readonly Label challengeCountRemain;
    readonly Label challengeCountAfter;
    readonly RectNode staminaGroup;
    readonly Label staminaCurrent;
    readonly Label staminaAfter;

    /// <summary>
    /// The fields are readonly and filled through out arguments, so the rows have to be built here
    /// in the constructor.
    /// </summary>
    public ConsumeBattlePointPresenter() =>
        Build(
            Column(
                BeforeAfterRow(TextOf<QuestText>("BattlePointStamina"), out staminaCurrent, out staminaAfter)
                    .As(out staminaGroup),
                BeforeAfterRow(TextOf<QuestText>("BattlePointPlayCount"), out playCountRemain, out playCountAfter)
                    .As(out playCountGroup),
                BeforeAfterRow(
                        TextOf<QuestText>("BattlePointChallengeCount"),
                        out challengeCountRemain,
                        out challengeCountAfter
                    )
                    .As(out challengeCountGroup)
            )
        );
}
