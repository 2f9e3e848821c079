/*
 * Builds the name panel: a pencil button beside the deck's name, whose label shows markup
 * characters as plain text.
 */
namespace Velmar.Decks;

public sealed partial class DeckNameSelectPresenter
{
    readonly Label deckName;
    readonly ButtonComponent renameButton;

    public DeckNameSelectPresenter()
    {
        Build(
            Row(IconButton(out renameButton, Glyphs.Pencil), Line(out deckName, TextLook.Title))
                .Gap(2 * Theme.Unit)
                .Aligned(Anchor.Left)
        );
        deckName.HasMarkup = false;
    }
}
