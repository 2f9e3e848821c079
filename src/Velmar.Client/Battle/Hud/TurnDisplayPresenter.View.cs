namespace Velmar.Battles;

public partial class TurnDisplayPresenter
{
    public TurnDisplayPresenter() =>
        Build(Box(Box().Fill().As(out iconPresenterParent)).Size(72, 420).With(out canvasGroup));
}
