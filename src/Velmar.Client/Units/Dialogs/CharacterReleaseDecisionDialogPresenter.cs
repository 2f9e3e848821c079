/*
 * Binds the decision dialog to its model: the counts, the affordable or shortage block, the
 * material list and the buttons. The model decides what is affordable, and the presenter only
 * shows the result.
 */
using Velmar.Rewards;

namespace Velmar.Dialogs;

public sealed partial class CharacterReleaseDecisionDialogPresenter
    : DialogPresenterBase<CharacterReleaseDecisionDialogPresenter, CharacterReleaseDecisionDialogModel>
{
    protected override void Run()
    {
        tooFewText.Color = CharacterReleaseDecisionDialogModel.NotEnoughItemAttentionColor;
        model.Releasable.Subscribe(SetReleasable).AddTo(this);
        // The count goes to both blocks, so whichever one SetReleasable shows is already right.
        model.HasShardsNum.Subscribe(held => hasShardsNumText.Text = tooFewText.Text = Formats.Count(held)).AddTo(this);
        model.ResultShardsNum.Subscribe(left => resultShardsNumText.Text = Formats.Count(left)).AddTo(this);
        model.ItemListIconListModel.WhereNotNull().Subscribe(ShowPieces).AddTo(this);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>
    /// With too few pieces the OK button is hidden together with the before-and-after row, so only
    /// closing is offered.
    /// </summary>
    void SetReleasable(bool isReleasable)
    {
        (affordableRow.IsActive, okButton.Node.IsActive, shortage.IsActive) = (
            isReleasable,
            isReleasable,
            !isReleasable
        );
        // Beside Recruit the key backs out of a choice; alone, with too few pieces, it only closes what was shown.
        cancelText.ApplyRichTag(GetText<CommonText>(isReleasable ? CommonText.Cancel : CommonText.Close));
    }

    /// <summary>
    /// Reached once the model has loaded its list; the list presenter gets its model through
    /// Initialize before Run.
    /// </summary>
    void ShowPieces(IconListModel pieces)
    {
        shardsIconListPresenter.Initialize(pieces);
        shardsIconListPresenter.Run();
        pieces.OnIconClick.Subscribe(OpenItemDetailDialog).AddTo(this);
    }

    /// <summary>
    /// The detail model is built on the touch, so it carries the held count of that moment.
    /// </summary>
    void OpenItemDetailDialog(IconDataBase pieces) =>
        Start(() => ItemDetailDialogPresenter.PrepareAndCreate(model.CreateItemDetailDialogModel(pieces)));
}
