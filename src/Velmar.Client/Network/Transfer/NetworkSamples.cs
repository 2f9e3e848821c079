using Velmar.Dialogs;
using Velmar.Tops;
using Velmar.Transfer;

namespace Velmar.Debugging;

sealed class NetworkSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: account and transfer dialogs open from the menu.</summary>
    public SceneDefine? Screen => SceneDefine.Menu;

    static readonly TransferInfoModel account = new("482915736", "Rin");

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<AccountBanDialogPresenter, AccountBanDialogModel>(() =>
                new("This account has been suspended for breaking the terms of service.", new(2030, 4, 8, 12, 0, 0))
            ),
            Sample.OfDialog<ForumConfirmDialogPresenter, ForumConfirmDialogModel>(() => new(account.UserId)),
            Sample.OfDialog<TransferRegisterCautionDialogPresenter, TransferRegisterCautionDialogModel>(() => new()),
            Sample.OfDialog<TransferRegisterCompleteDialogPresenter, TransferRegisterCompleteDialogModel>(() =>
                new(account)
            ),
            Sample.OfDialog<TransferReleaseConfirmDialogPresenter, TransferReleaseConfirmDialogModel>(() =>
                new(account)
            ),
            Sample.OfDialog<TransferReleaseCompleteDialogPresenter, TransferReleaseCompleteDialogModel>(() =>
                new(account)
            ),
            Sample.OfDialog<TransferConfirmDialogPresenter, TransferConfirmDialogModel>(() => new(account)),
            Sample.OfDialog<TransferCompleteDialogPresenter, TransferCompleteDialogModel>(() => new(account)),
        ];
}
