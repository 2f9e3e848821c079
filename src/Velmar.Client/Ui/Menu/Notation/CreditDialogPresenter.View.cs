/*
 * Lays out a row with the version dropdown, 280 wide, above a 360-high scroll area around
 * `parent`, which stays empty until CreateScrollItem fills it.
 */
namespace Velmar.Dialogs;

public sealed partial class CreditDialogPresenter
{
    readonly Dropdown dropdown;
    readonly ScrollArea scrollRect;

    public CreditDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.Credit),
            Column(
                    Row(Spacer(), DropdownField(out dropdown).Size(width: 280)),
                    Scrolling(out scrollRect, parent).Size(height: 360)
                )
                .Gap(16)
        );
}
