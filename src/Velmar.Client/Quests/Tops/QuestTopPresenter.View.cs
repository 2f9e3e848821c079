namespace Velmar.Quests.Tops;

public sealed partial class QuestTopPresenter
{
    readonly Image background;

    /// <summary>The left column's width on the canvas, 1334 wide, beside the main quest's 520.</summary>
    const float BannerWidth = 1334 - 2 * Theme.Margin - 520 - 2 * Theme.Unit;

    readonly EventBannerPresenter eventBanner;
    readonly BackgroundMoviePlayerPresenter moviePlayer;

    public QuestTopPresenter()
    {
        mainQuest = new(
            "main",
            Glyphs.Flag,
            Text("QuestTopMainQuest"),
            Text("QuestTopMainQuestCaption"),
            isLarge: true
        );
        enhanceQuest = new(
            "enhance",
            Glyphs.ArrowUp,
            Text("QuestTopEnhanceQuest"),
            Text("QuestTopEnhanceQuestCaption"),
            false
        );
        arena = new("pvp", Glyphs.Shield, Text("QuestTopPvp"), Text("QuestTopPvpCaption"));
        dungeon = new("dungeon", Glyphs.Tent, Text("QuestTopDungeon"), Text("QuestTopDungeonCaption"), false);
        bossBattle = new("boss", Glyphs.Warning, Text("QuestTopBossBattle"), Text("QuestTopBossBattleCaption"), false);
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Embed(out moviePlayer).Fill(),
                Row(
                        Column(
                                // The banner is a picture, so it keeps the width it has at 16:9: on a wider screen,
                                // filling the column would crop its words off at the top and bottom.
                                Row(Embed(out eventBanner, "EventBanner").Size(BannerWidth, 150), Spacer()),
                                Row(Named(enhanceQuest, "EnhanceQuest").Grow(), Named(arena, "Arena").Grow())
                                    .Gap(2 * Theme.Unit)
                                    .Grow(),
                                Row(Named(dungeon, "Dungeon").Grow(), Named(bossBattle, "BossBattle").Grow())
                                    .Gap(2 * Theme.Unit)
                                    .Grow()
                            )
                            .Gap(2 * Theme.Unit)
                            .Grow(),
                        // A wider screen widens the main quest, the screen's subject, which shows more of its map,
                        // and leaves the left column as wide as the banner, which would stand beside a bare strip.
                        Named(mainQuest, "MainQuest").WiderOnWideScreens(520)
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );
        moviePlayer.Cover(background);

        static Wording Text(string key) => TextOf<QuestText>(key);
        static RectNode Named(RectComponent presenter, string name) => presenter.Node.Named(name);
    }
}
