namespace Velmar.Dialogs;

/// <summary>A dialog with a fixed title, something to read, and a button that closes it.</summary>
public abstract class ClosableDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : ClosableDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase
{
    ButtonComponent close = null!;

    protected void Build(DialogSize size, Wording title, RectNode body) =>
        Build(DialogFrame(size, title, body, CloseFooter(out close)));

    /// <summary>One that says what it shows over the rows that show it.</summary>
    protected void Build(DialogSize size, Wording title, RectNode says, ReadOnlySpan<RectNode> rows) =>
        Build(RowsDialog(size, title, says, rows, CloseFooter(out close)));

    protected override void Run() => close.OnClick.Subscribe(this, model.Close);
}
