/*
 * Lays out two captioned rows, the name above the ID, and keeps their value labels for Run to
 * fill.
 */
namespace Velmar.Transfer;

public sealed partial class TransferInfoPresenter
{
    readonly Label userId;
    readonly Label userName;

    public TransferInfoPresenter() =>
        Build(
            Column(
                    StatRow(TextOf<TransferText>("PlayerName"), out userName),
                    StatRow(TextOf<TransferText>("PlayerId"), out userId)
                )
                .Gap(Theme.Unit)
        );
}
