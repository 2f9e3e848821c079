/*
 * Stacks the card, pilot and link skill groups in one scrolling column, whose node RebuildLayout
 * later lays out again.
 */
namespace Velmar.ScenecardEquipment;

sealed partial class ScenecardSideMenuSkillPresenter
{
    readonly RectNode skillLayoutRoot;

    public ScenecardSideMenuSkillPresenter() =>
        Build(
            Scrolling(
                out _,
                Column(sceneCard.Node, pilotSpecial.Node, pilotLinkLevel.Node).Gap(16).As(out skillLayoutRoot),
                name: "skills"
            )
        );
}
