using Velmar.Presents;

namespace Velmar.Homes;

/// <summary>
/// The feature buttons, each with its badge: a row of tiles along the bottom that ends in the quest button, the screen's
/// main action, and a column of the news, the presents and the menu on the right.
/// </summary>
public sealed class HomeMenuPresenter : RectComponent
{
    public const float TileSize = 112;

    readonly PresentBoxPresenter presentBoxPresenter;
    readonly ButtonComponent guildButton;
    readonly ButtonComponent shopButton;
    readonly ButtonComponent missionButton;
    readonly ButtonComponent informationButton;
    readonly ButtonComponent begennerMissionButton;
    readonly ButtonComponent battleButton;
    readonly ButtonComponent storyButton;
    readonly ButtonComponent unitButton;
    readonly ButtonComponent baseCampButton;
    readonly ButtonComponent pulvoButton;
    readonly ButtonComponent menuButton;
    readonly RectNode onSaleLabel;
    readonly RectNode newMissionIcon;
    readonly RectNode questCampaignBadge;
    readonly RectNode unitCampaignBadge;
    readonly CountBadgePresenter shopCountBadge;
    readonly CountBadgePresenter beginnerMissionCountBadge;
    readonly CountBadgePresenter gameMissionCountBadge;
    readonly CountBadgePresenter pulvoCountBadge;
    readonly CountBadgePresenter storyCountBadge;
    readonly CountBadgePresenter questCountBadge;
    readonly CountBadgePresenter baseCampCountBadgePresenter;
    readonly RectNode beginnerMissionTile;
    readonly RectNode menuRow;
    readonly RectNode sideMenu;
    HomeMenuModel model = null!;

    public HomeMenuPresenter() =>
        Build(
            Box(
                Row(
                        Tile(
                                out begennerMissionButton,
                                Glyphs.Star,
                                "BeginnerMissionButton",
                                out beginnerMissionCountBadge
                            )
                            .As(out beginnerMissionTile),
                        Tile(out missionButton, Glyphs.Check, "MissionButton", out gameMissionCountBadge)
                            .Holding(
                                Glyph(Glyphs.Warning, Theme.Amber, 20).At(Anchor.TopLeft, 8, -8).As(out newMissionIcon)
                            ),
                        Tile(out shopButton, Glyphs.Exchange, "ShopButton", out shopCountBadge)
                            .Holding(
                                Line(TextOf<HomeText>("OnSale"), TextLook.Tag)
                                    .At(Anchor.Bottom, 0, -4)
                                    .As(out onSaleLabel)
                            ),
                        Tile(out pulvoButton, Glyphs.Diamond, "PulvoButton", out pulvoCountBadge),
                        Tile(out storyButton, Glyphs.Book, "StoryButton", out storyCountBadge),
                        Tile(out unitButton, Glyphs.Helm, "UnitButton", out baseCampCountBadgePresenter)
                            .Holding(CampaignMark().As(out unitCampaignBadge)),
                        Box(
                                Row(
                                        Glyph(Glyphs.Flag, Theme.Ink, 44),
                                        Column(
                                                Line(
                                                    TextOf<HomeText>(HomeText.QuestButton),
                                                    TextLook.Title with
                                                    {
                                                        Color = Theme.Ink,
                                                    }
                                                ),
                                                Line(
                                                    TextOf<HomeText>("QuestCaption"),
                                                    TextLook.Caption with
                                                    {
                                                        Color = Theme.Ink,
                                                    }
                                                )
                                            )
                                            .Aligned(Anchor.Left)
                                    )
                                    .Gap(16)
                                    .Aligned(Anchor.Center)
                                    .On(Surface.Positive)
                                    .Fill()
                                    .Pressable(out battleButton, KitSounds.Decide),
                                Embed(out questCountBadge).At(Anchor.TopRight, -6, -6),
                                CampaignMark().As(out questCampaignBadge)
                            )
                            .Size(260, TileSize)
                            .Named("QuestButton")
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                    .Named("MenuRow")
                    // Both groups stand still over the moving stage: each is kept as one picture.
                    .With(new LayerCache())
                    .As(out menuRow),
                Column(
                        MenuTile(out informationButton, Glyphs.Info, TextOf<HomeText>("News")).Square(96),
                        Embed(out presentBoxPresenter).Square(96),
                        MenuTile(out menuButton, Glyphs.Menu, TextOf<HomeText>("MenuButton")).Square(96)
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin + TileSize + 2 * Theme.Unit)
                    .Named("SideMenu")
                    .With(new LayerCache())
                    .As(out sideMenu),
                // The guild and the base camp have no screens; their buttons stay out of sight.
                Row(
                        Box().Square(Theme.SmallestTarget).Pressable(out guildButton),
                        Box().Square(Theme.SmallestTarget).Pressable(out baseCampButton)
                    )
                    .Hidden()
            )
        );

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
        baseCampCountBadgePresenter.Initialize(new());
    }

    public void Run()
    {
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

    public void InitializeCountBadges()
    {
        model.UnitCampaignBadgeModel.Update();
        model.QuestCampaignBadgeModel.Update();
    }

    void Bind(ButtonComponent button, Func<Task> operation) =>
        button.OnClick.Subscribe(this, () => Start(() => operation()));

    static RectNode Tile(out ButtonComponent button, Contour glyph, string captionKey, out CountBadgePresenter badge) =>
        Box(
                MenuTile(out button, glyph, TextOf<HomeText>(captionKey)).Fill(),
                Embed(out badge).At(Anchor.TopRight, -6, -6)
            )
            .Square(TileSize);

    static RectNode CampaignMark() =>
        Row(
                Glyph(Glyphs.Gift, Theme.Ink, 16),
                Line(TextOf<HomeText>("Campaign"), TextLook.Tag with { Color = Theme.Ink })
            )
            .Gap(4)
            .Padded(new(8, 2))
            .On(Surface.Tag(Theme.Amber))
            .At(Anchor.TopLeft, -6, 10);
}
