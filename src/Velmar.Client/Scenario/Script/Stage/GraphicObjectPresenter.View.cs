namespace Scenario.Scripts;

partial class GraphicObjectPresenter
{
    protected readonly RectNode imageRoot;
    protected readonly RectNode backgroundRoot;

    public GraphicObjectPresenter() =>
        Build(Box(Box().Fill().As(out backgroundRoot), Box().Fill().As(out imageRoot)).Fill());
}
