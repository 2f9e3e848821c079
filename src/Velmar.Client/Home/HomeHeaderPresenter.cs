using Velmar.Stamina;

namespace Velmar.Homes;

/// <summary>
/// The player's rank and name on the left; stamina, coins and stones on the right; under them, the ways to dress the
/// screen, to see it without its interface, and to the running campaigns.
/// </summary>
public sealed class HomeHeaderPresenter : HeaderPresenter
{
    readonly ButtonComponent fullScreenButton;
    readonly ButtonComponent favoriteSelectButton;
    readonly ButtonComponent fullScreenTapButton;
    readonly ButtonComponent campaignButton;
    readonly ButtonComponent toastBackTapButton;
    readonly RankPresenter rankPresenter;
    readonly StaminaStatusPresenter staminaStatusPresenter;
    readonly Label playerName;
    HomeHeaderModel model = null!;

    public HomeHeaderPresenter() =>
        Build(
            Box(
                Box().Fill().Touchable().Pressable(out toastBackTapButton),
                Row(
                        Embed(out rankPresenter).Square(56),
                        Line(out playerName, TextLook.Strong).Size(width: 300),
                        Spacer(),
                        Row(Embed(out staminaStatusPresenter), RecoveryTimer().At(Anchor.TopLeft, 76, -6)),
                        CoinPurse(),
                        StonePurse()
                    )
                    .Gap(12)
                    .Aligned(Anchor.Center)
                    .Padded(new(Theme.Margin, 0, Theme.Margin + 72, 0))
                    .On(Surface.Hud)
                    .Along(Anchor.Top)
                    .Size(height: Theme.HeaderHeight)
                    .Named("HeaderBar"),
                Column(
                        IconButton(out favoriteSelectButton, Glyphs.Person),
                        IconButton(out fullScreenButton, Glyphs.Search),
                        IconButton(out campaignButton, Glyphs.Gift)
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.TopRight, -Theme.Margin, -Theme.HeaderHeight - 16)
                    .Named("SideButtons"),
                Box().Fill().Touchable().Pressable(out fullScreenTapButton)
            )
        );

    public override void Initialize(HeaderModel header)
    {
        base.Initialize(header);
        model = (HomeHeaderModel)header;
        rankPresenter.Initialize(model.RankModel);
        staminaStatusPresenter.Initialize(model.StaminaStatusModel);
    }

    public override void Run()
    {
        base.Run();
        rankPresenter.Run();
        staminaStatusPresenter.Run();
        Follow(fullScreenButton.OnClick, _ => model.EnableFullScreen(true));
        Follow(favoriteSelectButton.OnClick, _ => Scope.Current.Start(() => model.DressupEdit()));
        Follow(model.IsFullScreen, fullScreenTapButton.Node);
        Follow(fullScreenTapButton.OnClick, _ => model.EnableFullScreen(false));
        Follow(model.CampaignModel.Available, campaignButton.Node);
        Follow(campaignButton.OnClick, _ => Scope.Current.Start(() => model.Campaign()));
        Follow(model.EnablePlayerRankToast, toastBackTapButton.Node);
        Follow(toastBackTapButton.OnClick, _ => model.ClosePlayerRankToast());
        // A name is shown as it was typed: any markup in it is text.
        Follow(
            UserDataCache.Instance.UserData.OnUpdateUserData.WhereNotNull(),
            user => playerName.Text = Markup.Escape(user.CommonUserParameter.Name)
        );
    }
}
