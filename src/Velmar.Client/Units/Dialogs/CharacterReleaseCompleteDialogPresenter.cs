using Velmar.Units;

namespace Velmar.Dialogs;

public sealed class CharacterReleaseCompleteDialogPresenter
    : DialogPresenterBase<CharacterReleaseCompleteDialogPresenter, CharacterReleaseCompleteDialogModel>
{
    readonly UnitIconPresenter unitIconPresenter;
    readonly Label pilotNameText;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent gotoTopButton;

    public CharacterReleaseCompleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ReleasedTitle"),
                body: Message(Embed(out unitIconPresenter), Paragraph(out pilotNameText, TextLook.Body)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out gotoTopButton, TextOf<UnitsText>("ToUnitList"))
                )
            )
        );

    protected override void Run()
    {
        model.IconModelBase.WhereNotNull().Subscribe(unitIconPresenter.UpdateContent).AddTo(this);
        model.PilotName.Subscribe(text => pilotNameText.Text = text).AddTo(this);
        gotoTopButton.OnClick.Subscribe(this, model.GotoUnitTop);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
