/*
 * Builds the presenter's node around its plate, laid out to fill.
 */
namespace Scenario.Scripts;

partial class FadePresenter
{
    public FadePresenter() => Build(Of(image).Fill());
}
