/*
 * Lays out the boss-battle top: a picture and a movie fill the screen, and over them stand a strip
 * of category cards and, beneath it, the event banner. The constructor builds the whole tree once
 * and fills the view fields through out parameters, so they hold nothing usable before the build
 * call returns.
 */
using Velmar.Scroll;

namespace Velmar.Quests.BossBattleQuest;

public sealed partial class BossBattleQuestTopPresenter
{
    readonly Image background;
    readonly BackgroundMoviePlayerPresenter moviePlayer;
    readonly ScrollView categoryMenuList;
    /// <summary>
    /// The same row that eventBanner makes pressable, held as a node.
    /// </summary>
    readonly RectNode eventNode;
    readonly ButtonComponent eventBanner;

    /// <summary>Three cards and their gaps span the margins of the canvas, as the event's banner under them does.</summary>
    const float CardWidth = (1334 - 2 * Theme.Margin - 2 * 2 * Theme.Unit) / 3;

    public BossBattleQuestTopPresenter()
    {
        // Later children of the box draw over earlier ones, so the movie lies over the background
        // and the column over both.
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Embed(out moviePlayer).Fill(),
                Column(
                        ScrollStrip(
                                out categoryMenuList,
                                () => new BossBattleQuestCategoryMenuItemPresenter(),
                                CardWidth,
                                empty: TextOf<QuestText>("BossBattleNoQuest")
                            )
                            .Grow(),
                        Row(
                                Glyph(Glyphs.Warning, Theme.Amber, 28),
                                Line(TextOf<QuestText>("BossBattleToEvent"), TextLook.Strong),
                                Glyph(Glyphs.ChevronRight, Theme.Amber)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(20, 0))
                            .On(Surface.SmallButton)
                            .Size(height: Theme.FieldHeight)
                            .Pressable(out eventBanner, name: "eventBanner")
                            .As(out eventNode, "eventBanner")
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );
        // Has to follow the build, which assigns both the player and the background.
        moviePlayer.Cover(background);
        // Two or three lines of bosses would otherwise leave one side of the hangar bare.
        categoryMenuList.CentresShortContent = true;
    }
}
