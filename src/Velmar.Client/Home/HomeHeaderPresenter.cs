namespace Velmar.Homes;

/// <summary>
/// The player's rank on the left; stamina, coins and stones on the right; under them, the ways to dress the
/// screen, to see it without its interface, and to the running campaigns.
/// </summary>
public sealed partial class HomeHeaderPresenter : HeaderPresenter
{
    HomeHeaderModel model = null!;

    // Shown, the home's header takes the common header's place; before it is given its model it shows nothing yet.
    protected override bool StandsInForCommonHeader => model is { IsFullScreen.CurrentValue: false };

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
    }
}
