/*
 * Gives the assembly access to parts of the screen, finding the two rows as parents of nodes
 * placed in them.
 */
namespace Velmar.Battles;

public sealed partial class TargetUnitSelect
{
    internal RectNode Root => root;
    internal RectNode PanelRow => (RectNode)unitSelectPresenters[0].Node.Parent!;
    internal ButtonComponent AllTargetButton => targetAllButton;
    internal ButtonComponent BackButton => backButton;
    internal RectNode SkillView => (RectNode)unitUiPresenter.Node.Parent!;
}
