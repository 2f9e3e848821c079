/*
 * Builds the node trees of the category cards, the quest rows and the two scroll lists that hold
 * them. The constructors compose nested nodes and hand the ones that change later to presenter
 * fields through out arguments; no model is read here. The presenters' Initialize and
 * UpdateContent methods afterwards write texts, colours, visibility and scale into those fields.
 * The list constructors give ScrollList a factory for its row presenters and the height of a row,
 * so a row's layout and its height have to be changed together.
 */
namespace Velmar.Quests;

public sealed partial class EnhanceQuestCategoryItemPresenter
{
    const float IconBlock = 200;
    /// <summary>
    /// The icon's side is 200 − 2 × 32 = 136. The row's gap is twice the inset as well, so the text
    /// begins at 32 + 136 + 64 = 232, which is 32 past the right edge of the coloured block.
    /// </summary>
    const float IconInset = 32;

    /// <summary>A card's height: the categories there are, three or so, fill the room under the header.</summary>
    public const float Height = 200;

    /// <summary>
    /// The lock row is the last child and fills the card, so its veil lies over the icon and the
    /// texts while the category is locked. Pressable wraps the whole card, veil included, which
    /// lets a press on a locked card reach the model and show the unlock condition.
    /// </summary>
    public EnhanceQuestCategoryItemPresenter()
    {
        Build(
            Box(
                    Pane(Surface.Card).Fill(),
                    // The category's colour stands behind its icon alone, so that the text beside it stays on the card.
                    Pane(Surface.Flat(Color.White)).Along(Anchor.Left).Size(width: IconBlock).As(out var tint),
                    Row(
                            SpriteImage(out icon, ImageFit.Contain).Square(IconBlock - 2 * IconInset),
                            Column(
                                    Line(out categoryName, TextLook.Title),
                                    Row(
                                            Line(out playCount, TextLook.KeyNumber),
                                            Line("/", TextLook.Caption),
                                            Line(out playLimitCount, TextLook.Strong)
                                        )
                                        .Gap(Theme.Unit)
                                )
                                .Gap(8)
                                .Aligned(Anchor.Left)
                                .Grow(),
                            // The card opens the category's drills.
                            Glyph(Glyphs.ChevronRight, Theme.Amber, 28)
                        )
                        .Gap(2 * IconInset)
                        .Aligned(Anchor.Center)
                        .Padded(new(IconInset, 12))
                        .Fill(),
                    Row(Glyph(Glyphs.Lock, Theme.Amber, 28), Paragraph(out unlockCondition, TextLook.Caption).Grow())
                        .Gap(Theme.Unit)
                        .Padded(new(24, 0))
                        .On(Surface.Veil)
                        .Fill()
                        .As(out lockView)
                )
                .Fill(new(0, 6, 0, 6))
                .Pressable(out buttonComponent, name: "buttonComponent")
        );
        // The white given to the pane is only a start value: UpdateContent recolours this shape at
        // each binding. The shape can be fetched only after Build has set the local tint node.
        gradation = tint.Get<Shape>()!;
    }
}

public sealed partial class EnhanceQuestCategoryListPresenter
{
    /// <summary>
    /// The out argument sets scrollView before the chained call takes it as an argument, so the
    /// order of the chain matters. The card height goes in twice, as the list's row height and as
    /// the base from which rows grow on tall screens, and both have to agree. The canvas group is
    /// what the presenter uses to fade the list and block its touches.
    /// </summary>
    public EnhanceQuestCategoryListPresenter() =>
        Build(
            ScrollList(
                    out scrollView,
                    () => new EnhanceQuestCategoryItemPresenter(),
                    EnhanceQuestCategoryItemPresenter.Height
                )
                .RowsTallerOnTallScreens(scrollView, EnhanceQuestCategoryItemPresenter.Height, share: 1 / 3f, most: 260)
                .With(out canvasGroup)
        );
}

public sealed partial class EnhanceQuestScrollItemPresenter
{
    /// <summary>
    /// The outer box takes the press and keeps its size, while the inner one, body, is what a
    /// selection scales. The amber pane reaches 3 units beyond the card on each side and a second
    /// card pane covers its middle, so a selected row shows it only as a rim. The first card pane
    /// remains as the ground when the amber one is switched off.
    /// </summary>
    public EnhanceQuestScrollItemPresenter()
    {
        Build(
            Box(
                    Box(
                            Pane(Surface.Card).Fill(),
                            Pane(Surface.Flat(Theme.Amber.WithAlpha(0.9f)))
                                .Fill(new(-3, -3, -3, -3))
                                .As(out selectedNode),
                            Pane(Surface.Card).Fill(),
                            Pane(Surface.Flat(Theme.Red.WithAlpha(0.25f)))
                                .Along(Anchor.Left)
                                .Size(width: 150)
                                .As(out bossBackground),
                            Row(
                                    // The picture keeps its size and stands over the middle of its slot, which gives up
                                    // room as the row grows, so that the names after it start in one column.
                                    Box(
                                            SpriteImage(out arvImage, ImageFit.Contain)
                                                .Square(PictureSide)
                                                .At(Anchor.Center)
                                        )
                                        .Size(PictureSide, PictureSide)
                                        .As(out pictureSlot),
                                    Column(
                                            Row(
                                                    Line(out stageName, TextLook.Title),
                                                    Tag(TextOf<EnhanceQuestText>("Boss"), Theme.Red).As(out bossIcon),
                                                    Tag(TextOf<CommonText>("Clear"), Theme.Cyan).As(out clearLabel)
                                                )
                                                .Gap(Theme.Unit),
                                            Row(
                                                    Glyph(Glyphs.Lock, Theme.Amber, 22),
                                                    // Read from the lock on, as the lines above it are.
                                                    LeftParagraph(out unlockCondition, TextLook.Caption).Grow()
                                                )
                                                .Gap(Theme.Unit)
                                                .As(out lockLabel),
                                            Row(
                                                    Pane(new(Glyphs.Diamond, Theme.Raised))
                                                        .Square(32)
                                                        .As(out var plate)
                                                        .Holding(
                                                            AtlasSprite(out attributeIcon).Square(20).At(Anchor.Center)
                                                        ),
                                                    Line(out recommendCombatPower, TextLook.Strong),
                                                    Embed(out missionIconPresenter)
                                                )
                                                .Gap(Theme.Unit)
                                        )
                                        .Gap(6)
                                        .Grow(),
                                    Line(out playCount, TextLook.KeyNumber)
                                )
                                .Gap(Lead)
                                // The count keeps a margin from the row's edge, which the amber rim of a chosen row,
                                // drawn larger, otherwise brought up against it; the unit's picture gives up
                                // the room that the power's line, with its missions' marks, needs beside the count.
                                .Padded(new(Lead, 8, Theme.Margin, 8))
                                .Fill()
                                .As(out columns),
                            Box(
                                    Pane(Surface.Flat(Theme.Amber.WithAlpha(0.4f))).Fill().With(out CanvasGroup frame),
                                    Pane(Surface.Flat(Theme.Cyan.WithAlpha(0.3f)))
                                        .Fill(new(12, 12, 12, 12))
                                        .With(out CanvasGroup box)
                                )
                                .Fill()
                                .As(out var effect)
                        )
                        .Fill()
                        .As(out body)
                )
                .Pressable(out button, name: "button")
        );
        // The diamond plate behind the attribute icon is recoloured with the attribute's own
        // background colour at each binding.
        attributeBackground = plate.Get<Shape>()!;
        // The three nodes are locals of this constructor, so the group is what keeps them for
        // PlayQuestReleaseEffectAsync. They are the last layer of body and therefore cover the
        // row's contents while the effect runs.
        questReleaseEffectGroup = new(effect, frame, box);
        // Rows grow and shrink from their left edge, which then stays on the margin with the category's plate above.
        body.Pivot = new(0, 0.5f);
    }
}

public sealed partial class EnhanceQuestListPresenter
{
    /// <summary>
    /// Rows are 132 high before scaling. At the normal scale of 0.87 a row is drawn about 115 high,
    /// and at the selected 1.02 about 135, so a selected row reaches slightly over its slot.
    /// </summary>
    public EnhanceQuestListPresenter() =>
        Build(ScrollList(out scrollView, () => new EnhanceQuestScrollItemPresenter(), 132));
}
