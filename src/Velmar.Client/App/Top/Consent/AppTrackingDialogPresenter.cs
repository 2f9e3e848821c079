/*
 * Takes two actions from a derived presenter and subscribes them to the shared buttons, next to
 * Continue and detail to Details. A derived presenter has to call Bind itself.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The view that the two tracking dialogs share.</summary>
public abstract partial class AppTrackingDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : AppTrackingDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase
{
    protected void Bind(Action next, Action detail)
    {
        nextButton.OnClick.Subscribe(this, next);
        detailButton.OnClick.Subscribe(this, detail);
    }
}
