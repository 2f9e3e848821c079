/*
 * Lays out the home header and creates the buttons and embedded presenters that Run later connects
 * to the model. Later children of the outer box lie over earlier ones, so the order of its
 * children matters. The tap area that closes the rank toast comes first, which leaves the bar and
 * the side buttons above it usable. The tap area that ends full screen comes last and covers
 * everything, so a tap anywhere brings the interface back.
 */
namespace Velmar.Homes;

public sealed partial class HomeHeaderPresenter
{
    readonly ButtonComponent fullScreenButton;
    readonly ButtonComponent favoriteSelectButton;
    readonly ButtonComponent fullScreenTapButton;
    readonly ButtonComponent campaignButton;
    readonly ButtonComponent toastBackTapButton;
    readonly RankPresenter rankPresenter;
    readonly StaminaStatusPresenter staminaStatusPresenter;

    public HomeHeaderPresenter() =>
        Build(
            Box(
                Box().Fill().Touchable().Pressable(out toastBackTapButton),
                Row(
                        Embed(out rankPresenter).Square(56),
                        Spacer(),
                        Row(Embed(out staminaStatusPresenter), RecoveryTimer()),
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
}
