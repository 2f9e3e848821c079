/*
 * Builds the whole card once, in the constructor, and hands its movable parts to the readonly
 * fields through out parameters, so that the updating half of the class only has to write to them.
 * The card holds two alternatives, an empty mark and the unit's content, and UpdateContent turns
 * on one of them. The edit button is the card's first child and lies under both.
 */
namespace Velmar.Decks;

public sealed partial class DeckUnitPresenter
{
    /// <summary>
    /// Margin on three sides of the content column; the fourth side uses 12.
    /// </summary>
    const float Inset = 16;
    /// <summary>
    /// The pilot's picture is larger than this square, 91.2 by 136.8, and hangs from the top, so
    /// the clipping cuts the overhang and keeps the upper part.
    /// </summary>
    const float PortraitSize = 76;

    public DeckUnitPresenter()
    {
        // The Arv keeps within its card's width: four narrow cards of a 4:3 screen cut its weapons and shoulders at
        // their edges where its picture reached past them.
        var picture = Box(SpriteImage(out arvImage).Fill(new(0, 24, 0, -56))).Clipped(new(0, 48));
        // Has the same insets as the coloured backdrop in the tree below, so change both together,
        // or picture and colour no longer cover the same area.
        ArvMask = picture.Fill(new(2, 2, 2, 148)).Named(nameof(ArvMask));

        // The pressable area is the whole smallest-target square, not just the small glyph at its
        // left.
        var marks = Column(
                Row(AtlasSprite(out attributeIcon).Square(36), Spacer(), arvRarityPresenter.Node)
                    .Aligned(Anchor.Center),
                Row(
                    Box(Glyph(Glyphs.Info, Theme.Dim).At(Anchor.Left, 6))
                        .Square(Theme.SmallestTarget)
                        .Pressable(out showDetailsButton)
                )
            )
            .Gap(4);

        // The skill icons share this box with the labels but have a root of their own, so they can
        // be hidden alone. The box grows, which takes up the spare height between the marks and
        // the crew.
        var labels = Box(
            Embed(out usedLabels).Fill(),
            Row([.. skillIcons.Select(icon => icon.Node)]).Gap(Theme.Unit).At(Anchor.Bottom).As(out skillRoot)
        );

        // Each CardPlace call also stores its image in scenecardRarityImage, so this row both
        // draws the places and fills the array. One button covers the entire row.
        var crew = Row(
                Pane(
                        Surface.Well,
                        SpriteImage(out pilotImage).Size(PortraitSize * 1.2f, PortraitSize * 1.8f).At(Anchor.Top, y: 8)
                    )
                    .Square(PortraitSize)
                    .Clipped(),
                Column(
                        pilotRarityPresenter.Node,
                        Row([.. Enumerable.Range(0, scenecardRarityImage.Length).Select(CardPlace)])
                            .Gap(4)
                            .Pressable(out scenecardButton)
                    )
                    .Gap(6)
                    .Grow()
            )
            .Gap(12);

        // The tutorial finds the edit button by the name "EditButton"; under another name its
        // search would find none.
        Build(
            Pane(
                    Surface.Card,
                    Box().Fill().Pressable(out editUnitButton, name: "EditButton"),
                    Column(Glyph(Glyphs.Plus, Theme.Dim, 48), Line(TextOf<DeckText>("EmptySlot"), TextLook.Quiet))
                        .Gap(2 * Theme.Unit)
                        .Aligned(Anchor.Center)
                        .At(Anchor.Center)
                        .As(out noUnitRoot),
                    Box(
                            AtlasSprite(out backgorund, "deck_card", ImageFit.Stretch).Fill(new(2, 2, 2, 148)),
                            ArvMask,
                            Column(marks, labels.Grow(), crew, StatRow(TextOf<DeckText>("SlotPower"), out combatPower))
                                .Gap(10)
                                .Fill(new(Inset, 12, Inset, Inset))
                        )
                        .Fill()
                        .As(out unitRoot)
                )
                // Many layers that seldom change: kept as one picture until one does.
                .With(new LayerCache())
        );
    }

    /// <summary>The rarity of the card worn in that place.</summary>
    RectNode CardPlace(int place) =>
        Pane(
                Surface.Well,
                EmptyMark(),
                AtlasSprite(out scenecardRarityImage[place], fit: ImageFit.Stretch, name: "Rarity").Fill()
            )
            .Square(Theme.SmallestTarget);
}
