/*
 * Supplies ready-made models for the account, forum and transfer dialogs, so that each can be
 * shown without going through its real flow.
 */
using Velmar.Dialogs;
using Velmar.Tops;
using Velmar.Transfer;

namespace Velmar.Debugging;

/// <summary>
/// Two kinds of account appear: linking and unlinking dialogs take the player's own from
/// TransferUtility, while the dialogs for taking over an account use the made-up one below.
/// </summary>
sealed class NetworkSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: account and transfer dialogs open from the menu.</summary>
    public SceneDefine? Screen => SceneDefine.Menu;

    /// <summary>Another player's account, which a transfer code moves onto this device.</summary>
    static readonly TransferInfoModel account = new("482915736", "Rin");

    /// <summary>
    /// The list is built anew on each read. Each entry ties a presenter to its model type and holds
    /// a function for the model, so TransferUtility is asked only when that function runs, not when
    /// the list is made.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<AccountBanDialogPresenter, AccountBanDialogModel>(() =>
                new("This account has been suspended for breaking the terms of service.", new(2030, 4, 8, 12, 0, 0))
            ),
            Sample.OfDialog<ForumConfirmDialogPresenter, ForumConfirmDialogModel>(() =>
                new(TransferUtility.GetUserId())
            ),
            Sample.OfDialog<TransferRegisterCautionDialogPresenter, TransferRegisterCautionDialogModel>(() => new()),
            Sample.OfDialog<TransferRegisterCompleteDialogPresenter, TransferRegisterCompleteDialogModel>(() =>
                new(TransferUtility.OwnAccount)
            ),
            Sample.OfDialog<TransferReleaseConfirmDialogPresenter, TransferReleaseConfirmDialogModel>(() =>
                new(TransferUtility.OwnAccount)
            ),
            Sample.OfDialog<TransferReleaseCompleteDialogPresenter, TransferReleaseCompleteDialogModel>(() =>
                new(TransferUtility.OwnAccount)
            ),
            Sample.OfDialog<TransferConfirmDialogPresenter, TransferConfirmDialogModel>(() => new(account)),
            Sample.OfDialog<TransferCompleteDialogPresenter, TransferCompleteDialogModel>(() => new(account)),
        ];
}
