/*
 * Builds the medium update notice with one OK button, leaving the body label for Run to fill.
 */
namespace Velmar.Dialogs;

public sealed partial class UpdateDialogPresenter
{
    public UpdateDialogPresenter() =>
        Build(
            Question(
                DialogSize.Medium,
                TextOf<CommonText>("UpdateTitle"),
                out body,
                Row(PositiveButton(out buttonComponent, TextOf<CommonText>(CommonText.Ok)))
            )
        );
}
