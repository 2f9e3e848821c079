/*
 * Lays out the stone lineup dialog: the constructor builds the control tree and, through out
 * arguments, fills the readonly fields that Run later binds to the model. Until Run is called the
 * controls exist but carry no model data.
 */
namespace Velmar.Exchange;

public sealed partial class ExchangeStoneLineupDialogPresenter
{
    readonly Label dialogHeaderText;
    readonly ExchangeStoneLineupGroupTabPresenter groupTabPresenter;
    readonly StoneCoinPresenter stoneCoinPresenter;
    readonly ButtonComponent close;

    public ExchangeStoneLineupDialogPresenter() =>
        Build(
            // The lineup's name stands on the raised title tab, as every dialog's does.
            DialogFrame(
                DialogSize.Large,
                out dialogHeaderText,
                Column(
                        Row(Embed(out stoneCoinPresenter)).Aligned(Anchor.Right),
                        Box(Embed(out groupTabPresenter)).Size(height: 440)
                    )
                    .Gap(12),
                CloseFooter(out close)
            )
        );
}
