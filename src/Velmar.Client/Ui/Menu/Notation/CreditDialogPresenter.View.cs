namespace Velmar.Dialogs;

public sealed partial class CreditDialogPresenter
{
    readonly Dropdown dropdown;
    readonly RectNode versions;
    readonly ScrollArea scrollRect;

    public CreditDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.Credit),
            Column(
                    Row(Spacer(), DropdownField(out dropdown).Size(width: 280)).As(out versions),
                    Scrolling(out scrollRect, parent).Size(height: 360)
                )
                .Gap(16)
        );
}
