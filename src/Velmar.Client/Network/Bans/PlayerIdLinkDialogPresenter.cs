using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>What a dialog that leads to a page with the player's ID offers: the ID to copy, and a way out.</summary>
public interface IPlayerIdLinkDialogModel
{
    string UserId { get; }

    void CopyUserId();

    void Cancel();
}

/// <summary>
/// The dialogs that lead to a page of ours with the player's ID, which that page asks for: the ID with its copy key,
/// and a key to the page. Each names its words and what its key opens.
/// </summary>
public abstract partial class PlayerIdLinkDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : PlayerIdLinkDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase, IPlayerIdLinkDialogModel
{
    readonly Label userId;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent linkButton;
    readonly ButtonComponent closeButton;

    /// <summary>Opens the page; the dialog stays.</summary>
    protected abstract void Open();

    protected override void Run()
    {
        userId.Text = model.UserId;
        copyButton.OnClick.Subscribe(this, model.CopyUserId);
        linkButton.OnClick.Subscribe(this, Open);
        closeButton.OnClick.Subscribe(this, model.Cancel);
    }
}
