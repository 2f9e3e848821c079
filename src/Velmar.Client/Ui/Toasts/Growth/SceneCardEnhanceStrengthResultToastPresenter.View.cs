/*
 * Lays out the scene card's enhancement band in a single column: level, combat power, main
 * parameter, then four sub-parameters. The constructor binds every label and arrow to the fields
 * that Run fills. Parameter captions are labels too, because their names come from the model and
 * not from fixed texts.
 */
namespace Velmar.Toast;

public sealed partial class SceneCardEnhanceStrengthResultToastPresenter
{
    /// <summary>
    /// The performer is stored as it is passed, so Run sets the great success on the very instance
    /// that the band holds. The last three rows also hand out their roots, which ShowSubs needs to
    /// hide them.
    /// </summary>
    public SceneCardEnhanceStrengthResultToastPresenter() =>
        Build(
            GrowthBands.EnhanceStrength(
                performer = new(),
                out windowButton,
                out successText,
                columns: 1,
                GrowthBands.LevelRow(
                    out prevLevel,
                    out prevMaxLevel,
                    out nextLevel,
                    out nextMaxLevel,
                    out levelUpArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultCombat")),
                    out prevCombat,
                    out nextCombat,
                    out combatArrow
                ),
                ChangeRow(Line(out titleMain, TextLook.Quiet), out prevMain, out nextMain, out mainArrow),
                ChangeRow(Line(out titleSub1, TextLook.Quiet), out prevSub1, out nextSub1, out sub1Arrow),
                ChangeRow(Line(out titleSub2, TextLook.Quiet), out prevSub2, out nextSub2, out sub2Arrow)
                    .As(out sub2Root),
                ChangeRow(Line(out titleSub3, TextLook.Quiet), out prevSub3, out nextSub3, out sub3Arrow)
                    .As(out sub3Root),
                ChangeRow(Line(out titleSub4, TextLook.Quiet), out prevSub4, out nextSub4, out sub4Arrow)
                    .As(out sub4Root)
            )
        );
}
