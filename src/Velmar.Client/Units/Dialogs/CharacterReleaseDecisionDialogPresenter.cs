using Velmar.Contents;
using Velmar.Items;
using Velmar.Rewards;

namespace Velmar.Dialogs;

public sealed class CharacterReleaseDecisionDialogPresenter
    : DialogPresenterBase<CharacterReleaseDecisionDialogPresenter, CharacterReleaseDecisionDialogModel>
{
    readonly IconListPresenter shardsIconListPresenter;
    readonly RectNode affordableRow;
    readonly Label hasShardsNumText;
    readonly Label resultShardsNumText;
    readonly RectNode shortage;
    readonly Label tooFewText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public CharacterReleaseDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ReleaseTitle"),
                body: Column(
                        IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), mostInSight: 1)
                            .With(out shardsIconListPresenter),
                        BeforeAfterRow(TextOf<UnitsText>("PiecesHeld"), out hasShardsNumText, out resultShardsNumText)
                            .As(out affordableRow),
                        Column(
                                StatRow(TextOf<UnitsText>("PiecesHeld"), out tooFewText),
                                Paragraph(TextOf<UnitsText>("ReleaseTooFew"), TextLook.Alert)
                            )
                            .Gap(16)
                            .As(out shortage)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out okButton, TextOf<UnitsText>("Release"))
                )
            )
        );

    protected override void Run()
    {
        tooFewText.Color = CharacterReleaseDecisionDialogModel.NotEnoughItemAttentionColor;
        model.Releasable.Subscribe(SetReleasable).AddTo(this);
        model.HasShardsNum.Subscribe(held => hasShardsNumText.Text = tooFewText.Text = Formats.Count(held)).AddTo(this);
        model.ResultShardsNum.Subscribe(left => resultShardsNumText.Text = Formats.Count(left)).AddTo(this);
        model.ItemListIconListModel.WhereNotNull().Subscribe(ShowPieces).AddTo(this);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Close);
    }

    void SetReleasable(bool isReleasable) =>
        (affordableRow.IsActive, okButton.Node.IsActive, shortage.IsActive) = (
            isReleasable,
            isReleasable,
            !isReleasable
        );

    void ShowPieces(IconListModel pieces)
    {
        shardsIconListPresenter.Initialize(pieces);
        shardsIconListPresenter.Run();
        pieces.OnIconClick.Subscribe(OpenItemDetailDialog).AddTo(this);
    }

    void OpenItemDetailDialog(IconDataBase pieces) =>
        Start(() => ItemDetailDialogPresenter.PrepareAndCreate(model.CreateItemDetailDialogModel(pieces)));
}
