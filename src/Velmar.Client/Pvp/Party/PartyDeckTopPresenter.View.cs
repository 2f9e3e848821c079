/*
 * Builds the screen's node tree in the constructor: the name selector sits in the list's title
 * row, and the background is placed first, so it lies behind the list.
 */
using Velmar.Decks;

namespace Velmar.Pvps.Party;

public sealed partial class PartyDeckTopPresenter
{
    readonly DeckNameSelectPresenter nameSelectPresenter;
    readonly Image background;

    public PartyDeckTopPresenter()
    {
        var title = Row(Embed(out nameSelectPresenter)).Gap(Theme.Margin);
        deckListPresenter = new(title, Spacer());
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                deckListPresenter.Node.BelowHeader(left: 0, right: 0, bottom: 14)
            )
        );
    }
}
