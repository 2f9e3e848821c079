/*
 * Builds the opponent screen's layout: a head row with the player's details and the refresh
 * button, above two columns for own decks and opponents. The columns start without rows;
 * CreateMyDecks and CreateOpponentDecks add them under unitGroupsParent and opponentListParent.
 */
namespace Velmar.Pvps;

public sealed partial class PvpOpponentPresenter
{
    public PvpOpponentPresenter()
    {
        var head = Row(
                AtlasSprite(out userRank).Square(48),
                Line(out userName, TextLook.Title),
                Embed(out userTitleIconPresenter),
                Spacer(),
                Column(
                        Line(TextOf<PvpText>("OwnTotalPower"), TextLook.SmallCaption),
                        Line(out totalCombatPower, TextLook.KeyNumber)
                    )
                    .Aligned(Anchor.Right),
                SmallButton(out refreshButton, TextOf<PvpText>("OpponentRefresh"))
            )
            .Gap(12)
            .Aligned(Anchor.Center)
            .Size(height: 64);
        var own = Column(
                // Headed as a card's sections are, bright and bold: a dim caption washed out on the corridor's lights.
                Heading(TextOf<PvpText>("OwnDecksTitle")),
                Column().Gap(Theme.Unit).As(out unitGroupsParent)
            )
            .Gap(12)
            .Size(400, 560);
        var opponents = Column(
                Heading(TextOf<PvpText>("OpponentsTitle")),
                Column().Gap(Theme.Unit).As(out opponentListParent)
            )
            .Gap(12)
            .Size(height: 560)
            .Grow();
        // This group sits on the row that holds both columns, and the performer slides that node's
        // direct children. A further child of the row would therefore become one more step of the
        // animation.
        var slideGroupContainer = new CanvasGroup();
        var slides = Row(own, opponents).Gap(2 * Theme.Unit).Size(height: 560).With(slideGroupContainer);
        performer = new(slideGroupContainer);
        Build(UnderHeader(out background, Column(head, slides).Gap(12)).With(performer));
        // A player's name is shown as typed, so tags in it are not read as markup.
        userName.HasMarkup = false;
    }
}
