namespace Velmar.Toast;

sealed class ToastViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views => [TextToastPresenter.View.Packaged()];
}
