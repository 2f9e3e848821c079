using Velmar.Contents;
using Velmar.UnitList;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dialogs;

public sealed class OverUpperLimitDialogPresenter
    : DialogPresenterBase<OverUpperLimitDialogPresenter, OverUpperLimitDialogModel>
{
    readonly Label description;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent listButton;

    public OverUpperLimitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Message(Paragraph(out description)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out listButton, TextOf<UnitsText>("ToUnitList"))
                )
            )
        );

    protected override void Run()
    {
        (description.Text, listButton.Node.IsActive) = (model.DescriptionMessage, model.IsActiveTwoButton);
        closeButton.OnClick.Subscribe(this, model.Close);
        listButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.LoadSceneUnitList()));
    }
}
