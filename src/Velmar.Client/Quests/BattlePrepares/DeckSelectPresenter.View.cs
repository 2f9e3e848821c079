/*
 * Builds the deck selector's tree: a top row with the deck's name, the attribute button and the
 * history buttons, then the deck area between its arrows, then the page dots with the chosen
 * deck's power. Nodes that change later are caught in the class's fields through out arguments and
 * As. No event is bound and no model read while building; Initialize and Run do that afterwards.
 */
namespace Velmar.Quests.BattlePrepares;

public partial class DeckSelectPresenter
{
    /// <summary>
    /// The carousel and the history deck fill the same box and would lie over each other, so
    /// EnableClearDeck keeps just one of them active. The buttons to the history deck and back from
    /// it take turns in the top row in the same way. Caption and attribute button both sit inside
    /// attributeGroup, so hiding the group hides the two together. The carousel is given a factory
    /// for its pages instead of finished ones.
    /// </summary>
    public DeckSelectPresenter() =>
        Build(
            Column(
                    Row(
                            Embed(out deckNameView).Grow(),
                            Row(
                                    Line(TextOf<QuestText>("DeckSelectAttribute"), TextLook.Caption),
                                    Row(
                                            Glyph(Glyphs.Refresh, Theme.Text, 20),
                                            Line(out attributeNumber, TextLook.SmallButton)
                                        )
                                        .Gap(6)
                                        .Aligned(Anchor.Center)
                                        .On(Surface.SmallButton)
                                        .Size(96, Theme.FieldHeight)
                                        .Pressable(out attributeButton, KitSounds.Switch)
                                )
                                .Gap(Theme.Unit)
                                .As(out attributeGroup),
                            SmallButton(out historyDeckButton, TextOf<QuestText>("DeckSelectClearDeck")),
                            SmallButton(out backFromHistoryButton, TextOf<QuestText>("DeckSelectBackToDecks"))
                        )
                        .Gap(2 * Theme.Unit)
                        .Aligned(Anchor.Center)
                        .Size(height: 56),
                    // The arrows stand beside the decks that they turn, which keep their width on a wider screen.
                    Box(
                            Carousel(out deckList, () => new ScrollValidateDeckListPresenter()).Fill(new(48, 0)),
                            Embed(out historyDeckView).Fill(),
                            Arrow(Glyphs.ChevronLeft).Pressable(out leftArrow, KitSounds.Switch).At(Anchor.Left),
                            Arrow(Glyphs.ChevronRight).Pressable(out rightArrow, KitSounds.Switch).At(Anchor.Right)
                        )
                        .AtBodyWidth()
                        .Grow(),
                    // The page dots stand in the middle of the whole row, under the middle of the decks, and the
                    // deck's power at its end.
                    Box(
                            Embed(out indexListView).Fill(),
                            Row(
                                    AtlasSprite(out battleType).Square(40),
                                    Column(
                                            Line(TextOf<DeckText>("SumPower"), TextLook.Caption),
                                            Line(out combatPower, TextLook.KeyNumber)
                                        )
                                        .Aligned(Anchor.Right)
                                )
                                .Gap(12)
                                .Aligned(Anchor.Center)
                                // On a chip of its own, as the hangar's lamps behind would wash out a bare caption.
                                .Padded(new(16, 4))
                                .On(Surface.Chip)
                                .At(Anchor.Right)
                                .As(out deckStatusGroup)
                        )
                        .Size(height: 76)
                )
                .Gap(Theme.Unit)
        );

    /// <summary>
    /// The box is what gets pressed, not the glyph: a glyph of size 30 stands in the middle of an
    /// area SmallestTarget wide and 120 high.
    /// </summary>
    static RectNode Arrow(Contour glyph) =>
        Box(Glyph(glyph, Theme.Amber, 30).At(Anchor.Center)).Size(Theme.SmallestTarget, 120);
}
