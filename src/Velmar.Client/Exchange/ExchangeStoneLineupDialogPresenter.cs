using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Exchange.Define;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>The stone-paid lineup: its name, the stones held, its tabs and packs.</summary>
public sealed class ExchangeStoneLineupDialogPresenter
    : DialogPresenterBase<ExchangeStoneLineupDialogPresenter, ExchangeStoneLineupDialogModel>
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
                Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        groupTabPresenter.Initialize(model.GroupTabModel);
        groupTabPresenter.Run();
        stoneCoinPresenter.Initialize(model.StoneCoin);
        dialogHeaderText.Text = model.HeaderText;
        close.OnClick.Subscribe(this, model.Close);
    }
}
