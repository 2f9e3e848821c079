/*
 * Lays out one row of the deck copy list: number, name and total power at the left, the icon pairs
 * in the middle, the copy button at the right. Pair fills the icon arrays declared in the other
 * part, whose initializers run before this constructor.
 */
using Velmar.Decks;

namespace Velmar.Dialogs;

public sealed partial class DeckCopyItemPresenter
{
    const float IconScale = 0.8f;

    readonly Label deckNr;
    readonly Label deckName;
    readonly Label sumCombatPower;
    readonly ButtonComponent copyButton;

    public DeckCopyItemPresenter()
    {
        Build(
            Row(
                    Column(
                            Line(out deckNr, TextLook.Caption),
                            Line(out deckName, TextLook.Strong),
                            Row(
                                    Line(TextOf<DeckText>("SumPower"), TextLook.Caption),
                                    Line(out sumCombatPower, TextLook.Strong with { Color = Theme.Amber })
                                )
                                .Gap(Theme.Unit)
                        )
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Row([.. Enumerable.Range(0, DeckData.SlotCount).Select(Pair)]).Gap(12),
                    Box(SmallButton(out copyButton, TextOf<DeckText>("CopyThis"))).Size(width: 96)
                )
                .Gap(16)
                .Padded(new(20, 0))
                .On(Surface.Well)
        );
        // A player's deck name is shown letter for letter, with any tags in it left as text.
        deckName.HasMarkup = false;
    }

    RectNode Pair(int slot)
    {
        var icons = Row(Embed(out arvIconPresenters[slot], "arv"), Embed(out pilotIconPresenters[slot], "pilot"))
            .Gap(2);
        icons.LocalScale = new(IconScale);
        // The box is given the scaled size outright, two icons wide and one high: an icon size of
        // 100 would make it 160 by 80.
        return Box(Pane(Surface.Chip, Glyph(Glyphs.Minus, Theme.Line)).Fill().As(out emptyIcons[slot], "empty"), icons)
            .Size(2 * Theme.IconSize * IconScale, Theme.IconSize * IconScale);
    }
}
