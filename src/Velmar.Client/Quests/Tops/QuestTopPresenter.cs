using Stowmere;

namespace Velmar.Quests.Tops;

/// <summary>The five modes on a scene of their own, the main quest the largest, and the event banners.</summary>
public sealed class QuestTopPresenter : ScenePresenterBase<QuestTopModel>
{
    readonly QuestContentPresenter mainQuest;
    readonly QuestContentPresenter enhanceQuest;
    readonly PvpQuestContentPresenter arena;
    readonly QuestContentPresenter dungeon;
    readonly QuestContentPresenter bossBattle;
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
                        Named(mainQuest, "MainQuest").Size(width: 520)
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );
        moviePlayer.Cover(background);

        static Wording Text(string key) => TextOf<QuestText>(key);
        static RectNode Named(RectComponent presenter, string name) => presenter.Node.Named(name);
    }

    public BackgroundMoviePlayerPresenter MoviePlayer => moviePlayer;

    /// <summary>Orders the scene behind each button.</summary>
    public void Prepare(IAssetManager assetManager)
    {
        foreach (var content in (QuestContentPresenter[])[mainQuest, enhanceQuest, arena, dungeon, bossBattle])
            content.Prepare(assetManager);
    }

    public override void Initialize(QuestTopModel sceneModel)
    {
        base.Initialize(sceneModel);
        mainQuest.Initialize(model.MainQuestModel);
        enhanceQuest.Initialize(model.EnhanceQuestModel);
        arena.Initialize(model.ArenaModel);
        dungeon.Initialize(model.DungeonModel);
        bossBattle.Initialize(model.BossBattleModel);
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        mainQuest.Run();
        enhanceQuest.Run();
        dungeon.Run();
        arena.Run();
        bossBattle.Run();
        Arrive(enhanceQuest.Node, arena.Node, dungeon.Node, bossBattle.Node, mainQuest.Node);
        eventBanner.Node.IsActive = model.IsEventBannerVisible;
        if (model.IsEventBannerVisible)
        {
            eventBanner.Initialize(model.EventBannerModel);
            eventBanner.Run();
        }
    }

    protected override void OnDestroy() => model?.Dispose();
}
