/*
 * Wraps the `parent` column in a 400-high scroll area; `parent` has a field initializer, so it
 * exists before this constructor runs.
 */
namespace Velmar.Dialogs;

public sealed partial class CopyrightDialogPresenter
{
    readonly ScrollArea scrollRect;

    public CopyrightDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.CopyrightNotation),
            Scrolling(out scrollRect, parent, "scrollRect").Size(height: 400)
        );
}
