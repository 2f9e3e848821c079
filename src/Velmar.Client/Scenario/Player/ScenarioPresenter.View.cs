/*
 * Wraps the script's stage in one canvas group, so alpha and touches switch together.
 */
namespace Velmar.Scenarios;

public sealed partial class ScenarioPresenter
{
    readonly CanvasGroup canvasGroup;

    public ScenarioPresenter()
    {
        Build(Box(scriptCommandManager.Stage).Fill().With(out canvasGroup));
        scriptCommandManager.Stage.Add(scriptCommandManager);
    }
}
