/*
 * Builds the node tree of the deck top and fills the readonly fields that the rest of the class
 * binds to. The out arguments do this while the tree is being put together, which has to happen
 * within the constructor. Slot and DeckStatus are made first because the top bar places them and
 * they are also exposed as properties. Texts that depend on the model, and which buttons are seen,
 * are left to Run.
 */
namespace Velmar.Decks;

public sealed partial class DeckListPresenter
{
    const float ActionWidth = 170;

    /// <param name="title">Stands under the pages, on the left.</param>
    /// <param name="conditions">What a quest asks of the deck; it stands beside the deck's power.</param>
    public DeckListPresenter(RectNode title, RectNode conditions)
    {
        // The attribute choice and, beside it, a button that steps to the next attribute. Its
        // number stays without text until BindAttributeNumber fills it.
        Slot = Row(
                Embed(out attributeList),
                Row(Glyph(Glyphs.Refresh, Theme.Text, 20), Line(out slotNumber, TextLook.SmallButton))
                    .Gap(6)
                    .Aligned(Anchor.Center)
                    .On(Surface.SmallButton)
                    .Size(68, Theme.FieldHeight)
                    .Pressable(out slotToggle, KitSounds.Switch)
            )
            .Gap(Theme.Unit);
        DeckStatus = Row(
                AtlasSprite(out battleType).Square(40),
                Column(
                        Line(TextOf<DeckText>("SumPower"), TextLook.SmallCaption),
                        Line(out sumCombatPower, TextLook.KeyNumber)
                    )
                    .Aligned(Anchor.Right)
            )
            .Gap(12)
            .Aligned(Anchor.Center);

        // The captured nodes enclose the whole control. Switching skillButtonNode off therefore
        // hides the button together with the strip that marks the skill view as on.
        var actions = Row(
            title.Grow(),
            Embed(out indexList),
            Box(
                    NegativeButton(out skillButton, TextOf<DeckText>("ShowSkills")).Fill(),
                    Pane(Surface.Highlight).Size(height: 4).At(Anchor.Bottom).Hidden().As(out skillBackground)
                )
                .Size(width: ActionWidth, height: Theme.ButtonHeight)
                .As(out skillButtonNode),
            NegativeButton(out deckClearButton, TextOf<DeckText>("DeckClear"))
                .Size(width: ActionWidth)
                .As(out deckClearButtonNode),
            NegativeButton(out copyButton, TextOf<DeckText>("CopyButton"))
                .Size(width: ActionWidth)
                .As(out copyButtonNode),
            PositiveButton(out autoPartyButton, TextOf<DeckText>("AutoBuildButton"))
                .Size(width: ActionWidth + 30)
                .As(out autoPartyButtonNode)
        );

        // The scrim and the skill effect are placed beside the column, not within it, so they are
        // laid out over the full area and not in one of its rows. The scrim starts hidden and
        // follows the effect model's ChangeView.
        Build(
            Box(
                Column(
                        Bar(Row(Slot, Spacer(), conditions, DeckStatus)).Size(height: 60),
                        Box(
                                Carousel(out scrollView, () => new DeckListScrollItemPresenter()).Fill(),
                                Arrow(Glyphs.ChevronLeft)
                                    .Pressable(out previousButton, KitSounds.Switch)
                                    .At(Anchor.Left),
                                Arrow(Glyphs.ChevronRight).Pressable(out nextButton, KitSounds.Switch).At(Anchor.Right)
                            )
                            .Grow(),
                        Bar(actions).Size(height: Theme.ButtonHeight + Theme.Unit)
                    )
                    .Gap(12)
                    .Fill(),
                Pane(Surface.Scrim).Fill().Hidden().As(out skillEffectBackground),
                Embed(out skillEffect).At(Anchor.Center)
            )
        );
    }

    /// <summary>
    /// The pressable area is larger than the drawn glyph of 30: it is 120 high and 8 narrower than
    /// the theme's smallest target.
    /// </summary>
    static RectNode Arrow(Contour glyph) =>
        Box(Glyph(glyph, Theme.Amber, 30).At(Anchor.Center)).Size(Theme.SmallestTarget - 8, 120);

    /// <summary>
    /// Gives both bars the same gap, padding and alignment; the height is left to the caller, since
    /// the two differ.
    /// </summary>
    static RectNode Bar(RectNode row) => row.Gap(2 * Theme.Unit).Padded(new(Theme.Margin, 0)).Aligned(Anchor.Center);
}
