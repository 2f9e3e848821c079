/*
 * Fills the dialog from its model, starts the icon list, and ties the model's row subscriptions to
 * the life of this view.
 */
namespace Velmar.Dialogs;

/// <summary>Tells the player what was just received.</summary>
public sealed partial class ContentReceiveResultDialogPresenter
    : DialogPresenterBase<ContentReceiveResultDialogPresenter, ContentReceiveResultDialogModel>
{
    readonly Label title;
    readonly Label description;
    readonly IconListPresenter iconListPresenter;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        (title.Text, description.Text) = (model.Title, model.Description);
        // Replaces the layout's fixed height: one row gives 120, while four would need at least
        // 480 and are held to 400.
        iconListPresenter.Node.Height = ListHeight(model.IconListModel.Count);
        iconListPresenter.Initialize(model.IconListModel);
        iconListPresenter.Run();
        closeButton.OnClick.Subscribe(this, model.Close);
        model.CompositeDisposable.AddTo(this);
    }
}
