/*
 * Builds two filling boxes, one for backgrounds and one for pictures.
 */
namespace Scenario.Scripts;

partial class GraphicObjectPresenter
{
    public GraphicObjectPresenter() =>
        Build(Box(Box().Fill().As(out backgroundRoot), Box().Fill().As(out imageRoot)).Fill());
}
