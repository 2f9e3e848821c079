/*
 * Wires the deck copy dialog to its model: a change of tab swaps the rows in the one scroll view,
 * and each row view passes its item on to an embedded presenter.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows a <see cref="DeckCopyDialogModel"/>.</summary>
public sealed partial class DeckCopyDialogPresenter : DialogPresenterBase<DeckCopyDialogPresenter, DeckCopyDialogModel>
{
    protected override void Run()
    {
        copyTabs.Initialize(model.TabListModel);
        copyTabs.Run();
        model.TabListModel.TabIndex.Subscribe(ShowTab).AddTo(this);
        cancel.OnClick.Subscribe(this, model.Close);
    }

    void ShowTab(int index)
    {
        scrollView.UpdateContents(model.GetTab(index));
        // An offset from the former tab could lie past the end of a shorter list.
        scrollView.JumpTo(0);
    }
}

public sealed class DeckCopyScrollItemPresenter : ScrollItemPresenterBase
{
    readonly DeckCopyItemPresenter presenter;

    public DeckCopyScrollItemPresenter() => Build(Box(Embed(out presenter).Fill()));

    /// <summary>
    /// The cast holds because GetTab supplies only rows of this type.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model) =>
        presenter.UpdateContent(((DeckCopyScrollItemModel)model).ItemModel);
}
