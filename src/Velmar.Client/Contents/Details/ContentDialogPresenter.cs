using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Rewards;

/// <summary>Shows one content. A derived view adds the buttons that lead to where it is used.</summary>
public abstract partial class ContentDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : ContentDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase, IContentDialogModel
{
    protected readonly RectNode buttons;

    readonly ContentPresenter iconPresenter;
    readonly RichLabel name;
    readonly Label possession;
    readonly RichLabel description;
    readonly ButtonComponent obtainingRoot;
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
        obtainingRoot.Node.IsActive = HasObtainingRoot;
        // The way to the routes closes this dialog, and opens it again when the list is closed without a choice.
        obtainingRoot.OnClick.Subscribe(this, () => Scope.Current.Start(() => OpenObtainingQuest()));
        close.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>Whether the way to the list of routes is offered. Each kind of dialog has its own say in it.</summary>
    protected abstract bool HasObtainingRoot { get; }

    /// <summary>What the way to the list of routes runs.</summary>
    protected virtual Task OpenObtainingQuest() => model.OpenObtainingQuest();
}
