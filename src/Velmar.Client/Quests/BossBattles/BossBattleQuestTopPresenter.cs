using Stowmere;
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.Scroll;
using Velmar.SubTutorials;
using Velmar.Toast;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>The cards on a strip over the scene of the boss battles, and the event's banner at the foot.</summary>
public sealed class BossBattleQuestTopPresenter : ScenePresenterBase<BossBattleQuestTopModel>
{
    readonly Image background;
    readonly BackgroundMoviePlayerPresenter moviePlayer;
    readonly ScrollView categoryMenuList;
    readonly RectNode eventNode;
    readonly ButtonComponent eventBanner;

    public BossBattleQuestTopPresenter()
    {
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Embed(out moviePlayer).Fill(),
                Column(
                        ScrollStrip(
                                out categoryMenuList,
                                () => new BossBattleQuestCategoryMenuItemPresenter(),
                                380,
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
        moviePlayer.Cover(background);
        // Two or three lines of bosses would otherwise leave one side of the hangar bare.
        categoryMenuList.CentresShortContent = true;
    }

    public BackgroundMoviePlayerPresenter MoviePlayer => moviePlayer;

    public override void Run()
    {
        background.Sprite = model.Background;
        categoryMenuList.UpdateContents(model.CategoryMenuItems);
        eventNode.IsActive = model.EventEntity is not null;
        if (model.EventEntity is { } category)
            eventBanner.OnClick.Subscribe(
                this,
                () => Scope.Current.Start(() => model.EventBannerOnClick(category.CategoryId))
            );
        Scope.Current.Start(() => model.Run());
    }

    protected override void OnDestroy() => model?.Dispose();
}
