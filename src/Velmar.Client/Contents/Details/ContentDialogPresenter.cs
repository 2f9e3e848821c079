using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Rewards;

/// <summary>Shows one content. A derived view adds the buttons that lead to where it is used.</summary>
public abstract partial class ContentDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : ContentDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase, IContentDialogModel
{
    protected readonly RectNode buttons;

    /// <summary>Where the way to the list of routes stands, beside the count held; each dialog puts its own there.</summary>
    protected readonly RectNode routeSlot;

    readonly ContentPresenter iconPresenter;
    readonly RichLabel name;
    readonly Label possession;
    readonly RichLabel description;
    readonly ButtonComponent close;

    public static async Task PrepareAndCreate(TModel model)
    {
        await model.Prepare();
        await Create(model);
    }

    public static async Task PrepareAndQueue(TModel model)
    {
        await model.Prepare();
        await Queue(model);
    }

    protected override void Run()
    {
        iconPresenter.UpdateContent(model.IconModel);
        (name.Text, possession.Text, description.Text) = (
            model.Name,
            string.Format("{0:N0}", model.Possession),
            model.Description
        );
        routeSlot.IsActive = RouteButton.Node.IsActive = HasObtainingRoot;
        // The way to the routes closes this dialog, and opens it again when the list is closed without a choice.
        RouteButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => OpenObtainingQuest()));
        close.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>The way to the list of routes, which the dialog's own view names.</summary>
    protected abstract ButtonComponent RouteButton { get; }

    /// <summary>Whether the way to the list of routes is offered. Each kind of dialog has its own say in it.</summary>
    protected abstract bool HasObtainingRoot { get; }

    /// <summary>What the way to the list of routes runs.</summary>
    protected virtual Task OpenObtainingQuest() => model.OpenObtainingQuest();
}
