/*
 * Shows the quest top's state by handing each mode's model to its own content presenter, and the
 * banner model to the banner presenter. Initialize binds the modes, Prepare orders their pictures,
 * and Run shows the result. Run has to come after the model's Prepare and the wait for its assets,
 * since it reads the background and the banners' visibility from there.
 */
using Stowmere;

namespace Velmar.Quests.Tops;

/// <summary>The five modes on a scene of their own, the main quest the largest, and the event banners.</summary>
public sealed partial class QuestTopPresenter : ScenePresenterBase<QuestTopModel>
{
    /// <summary>The scene on each mode's panel, whichever modes are open.</summary>
    public static readonly string[] Pictures =
    [
        .. new[] { "main", "enhance", "pvp", "dungeon", "boss" }.Select(name =>
            string.Format(QuestContentPresenter.PicturePathFormat, name)
        ),
    ];

    readonly QuestContentPresenter mainQuest;
    readonly QuestContentPresenter enhanceQuest;
    readonly PvpQuestContentPresenter arena;
    readonly QuestContentPresenter dungeon;
    readonly QuestContentPresenter bossBattle;

    public BackgroundMoviePlayerPresenter MoviePlayer => moviePlayer;

    /// <summary>Orders the scene behind each button.</summary>
    public void Prepare(IAssetManager assetManager)
    {
        foreach (var content in (QuestContentPresenter[])[mainQuest, enhanceQuest, arena, dungeon, bossBattle])
            content.Prepare(assetManager);
    }

    public override void Initialize(QuestTopModel sceneModel)
    {
        // The base call comes first because the lines below read the inherited model, not the
        // parameter.
        base.Initialize(sceneModel);
        mainQuest.Initialize(model.MainQuestModel);
        enhanceQuest.Initialize(model.EnhanceQuestModel);
        arena.Initialize(model.ArenaModel);
        dungeon.Initialize(model.DungeonModel);
        bossBattle.Initialize(model.BossBattleModel);
    }

    public override void Run()
    {
        // Copied once and not observed: a background that arrived after this line would not appear
        // until the next Run.
        background.Sprite = model.Background;
        mainQuest.Run();
        enhanceQuest.Run();
        dungeon.Run();
        arena.Run();
        bossBattle.Run();
        Arrive(enhanceQuest.Node, arena.Node, dungeon.Node, bossBattle.Node, mainQuest.Node);
        eventBanner.Node.IsActive = model.IsEventBannerVisible;
        // The banner is bound here and not in Initialize, because whether there is one is known
        // only after the model's Prepare.
        if (model.IsEventBannerVisible)
        {
            eventBanner.Initialize(model.EventBannerModel);
            eventBanner.Run();
        }
    }
}
