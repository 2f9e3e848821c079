/*
 * Connects the menu's buttons and badges to HomeMenuModel. Initialize hands each badge its model
 * and must come before Run, which starts the badges, ties the visibility of tiles and marks to the
 * model and binds the buttons. From then on a click runs a model method, and each UpdateBadges
 * signal refreshes the campaign marks.
 */
using Velmar.Presents;

namespace Velmar.Homes;

/// <summary>
/// The feature buttons, each with its badge: a row of tiles along the bottom that ends in the quest button, the screen's
/// main action, and a column of the news, the presents and the menu on the right.
/// </summary>
public sealed partial class HomeMenuPresenter : RectComponent
{
    /// <summary>
    /// Also the height of the quest button and part of the side column's offset, so changing it
    /// moves the whole menu.
    /// </summary>
    public const float TileSize = 112;

    HomeMenuModel model = null!;

    public PresentBoxPresenter PresentBoxPresenter => presentBoxPresenter;

    /// <summary>The buttons in layout order, for the play-in that brings them on one after another.</summary>
    public IEnumerable<RectNode> MenuButtons =>
        menuRow.Children.OfType<RectNode>().Concat(sideMenu.Children.OfType<RectNode>());

    public ButtonComponent QuestButton => battleButton;

    public ButtonComponent StoryButton => storyButton;

    public void Initialize(HomeMenuModel menu)
    {
        model = menu;
        shopCountBadge.Initialize(menu.ShopCountBadgeModel);
        presentBoxPresenter.Initialize(menu.PresentBoxModel);
        beginnerMissionCountBadge.Initialize(menu.BeginnerMissionCountBadgeModel);
        gameMissionCountBadge.Initialize(menu.GameMissionCountBadgeModel);
        pulvoCountBadge.Initialize(menu.PulvoBadgeModel);
        storyCountBadge.Initialize(menu.StoryBadgeModel);
        questCountBadge.Initialize(menu.QuestBadgeModel);
    }

    public void Run()
    {
        // Needed here as well as in the subscription below, because signals sent before Run, such
        // as the one from the model's constructor, are not repeated.
        InitializeCountBadges();
        foreach (
            var badge in new[]
            {
                shopCountBadge,
                beginnerMissionCountBadge,
                gameMissionCountBadge,
                pulvoCountBadge,
                storyCountBadge,
                questCountBadge,
            }
        )
            badge.Run();
        presentBoxPresenter.Run();
        newMissionIcon.IsActive = false;
        // Subscribing delivers the current value at once, so the tile is right from the start; the
        // same holds for the three below.
        model.IsExistBeginnerMission.Subscribe(isShown => beginnerMissionTile.IsActive = isShown).AddTo(this);
        model.IsOnSale.Subscribe(isShown => onSaleLabel.IsActive = isShown).AddTo(this);
        model.QuestCampaignBadgeModel.IsVisible.Subscribe(isShown => questCampaignBadge.IsActive = isShown).AddTo(this);
        model.UnitCampaignBadgeModel.IsVisible.Subscribe(isShown => unitCampaignBadge.IsActive = isShown).AddTo(this);
        Bind(guildButton, model.Guild);
        Bind(shopButton, model.Shop);
        Bind(missionButton, model.Mission);
        Bind(informationButton, model.Information);
        Bind(begennerMissionButton, model.BeginnerMission);
        Bind(battleButton, model.Battle);
        Bind(storyButton, model.Story);
        Bind(unitButton, model.UnitTop);
        Bind(pulvoButton, model.Pulvo);
        Bind(menuButton, model.Menu);
        model.UpdateBadges.Subscribe(_ => InitializeCountBadges()).AddTo(this);
    }

    /// <summary>
    /// Despite its name it refreshes the two campaign marks; the counts are set by the model's
    /// UpdateBadgeModels.
    /// </summary>
    public void InitializeCountBadges()
    {
        model.UnitCampaignBadgeModel.Update();
        model.QuestCampaignBadgeModel.Update();
    }

    /// <summary>
    /// A click handler cannot be awaited, so the model's task is handed to Start.
    /// </summary>
    void Bind(ButtonComponent button, Func<Task> operation) =>
        button.OnClick.Subscribe(this, () => Start(() => operation()));
}
