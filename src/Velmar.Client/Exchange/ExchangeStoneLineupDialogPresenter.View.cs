namespace Velmar.Exchange;

public sealed partial class ExchangeStoneLineupDialogPresenter
{
    readonly Label dialogHeaderText;
    readonly ExchangeStoneLineupGroupTabPresenter groupTabPresenter;
    readonly StoneCoinPresenter stoneCoinPresenter;
    readonly ButtonComponent close;

    public ExchangeStoneLineupDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                Column(
                        Line(out dialogHeaderText, TextLook.Title).Aligned(Anchor.Center),
                        Row(Embed(out stoneCoinPresenter)).Aligned(Anchor.Right),
                        Box(Embed(out groupTabPresenter)).Size(height: 440)
                    )
                    .Gap(12),
                Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
