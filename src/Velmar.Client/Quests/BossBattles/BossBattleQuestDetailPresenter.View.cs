/*
 * Lays out the detail screen in the presenter's constructor: the background, a left column with
 * the category's heading above the list of battles, and the battle panel at the top right. Build
 * fills the presenter's readonly fields through out arguments, so Initialize and Run can rely on
 * them.
 */
namespace Velmar.Quests.BossBattleQuest;

public sealed partial class BossBattleQuestDetailPresenter
{
    /// <summary>
    /// Only reserves room: the left column ends this far, plus margins, from the right edge.
    /// Nothing here sets the panel's own width, so the two have to be kept in step.
    /// </summary>
    const float PanelWidth = 600;

    public BossBattleQuestDetailPresenter()
    {
        // Made before Build, which places this presenter's node in the tree.
        questDetailPresenter = new();
        // The stars are made by running over their own array: only the index is used, and each
        // glyph is stored back into its slot.
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Column(
                        Row(
                                IconButton(out previousCategoryButton, Glyphs.ChevronLeft),
                                Column(
                                        Line(out categoryTitleText, TextLook.Title),
                                        Row([
                                                .. categoryDifficultyStars.Select(
                                                    (_, star) =>
                                                        Glyph(Glyphs.Star, Theme.Amber, 20)
                                                            .As(out categoryDifficultyStars[star])
                                                ),
                                            ])
                                            .Gap(2)
                                    )
                                    .Gap(4)
                                    .Aligned(Anchor.Center)
                                    .Grow(),
                                IconButton(out nextCategoryButton, Glyphs.ChevronRight)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(12, 8))
                            .On(new(Contour.Rectangle, Theme.Raised))
                            .As(out var plate),
                        ScrollList(
                                out questMenuList,
                                () => new QuestMenuItemPresenter(),
                                132,
                                empty: TextOf<QuestText>("BossBattleNoQuest")
                            )
                            .Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader(right: Theme.Margin + PanelWidth + 2 * Theme.Unit),
                // The battle's panel hugs what it holds, under the header, as the main quest's does.
                Box(questDetailPresenter.Node.At(Anchor.TopRight).Named("Panel"))
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16))
            )
        );
        // The heading's plate, which SelectedCategoryOnChanged tints by difficulty.
        categoryPanel = plate.Get<Shape>()!;
    }
}
