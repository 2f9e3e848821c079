using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>The account that a transfer dialog is about. Its ID is the friend code.</summary>
public sealed record TransferInfoModel(string UserId, string UserName);

/// <summary>A question of a transfer flow. Closed by the background or the back key, it gives neither answer.</summary>
public abstract class TransferQuestionModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onCancel = new();

    public Observable<Unit> OnExecute => onExecute;

    public Observable<Unit> OnCancel => onCancel;

    public void Execute() => CloseWith(onExecute);

    public void Cancel() => CloseWith(onCancel);
}

/// <summary>What to know before linking an account or taking one over.</summary>
public sealed class TransferRegisterCautionDialogModel : TransferQuestionModel;

/// <summary>A question about one account.</summary>
public abstract class TransferConfirmationModel(TransferInfoModel transferInfoModel) : TransferQuestionModel
{
    public TransferInfoModel TransferInfoModel => transferInfoModel;
}

/// <summary>Whether to bring this account here.</summary>
public sealed class TransferConfirmDialogModel(TransferInfoModel transferInfoModel)
    : TransferConfirmationModel(transferInfoModel);

/// <summary>Whether to unlink this account.</summary>
public sealed class TransferReleaseConfirmDialogModel(TransferInfoModel transferInfoModel)
    : TransferConfirmationModel(transferInfoModel);

/// <summary>The end of a flow, and the account that it changed.</summary>
public abstract class TransferCompletionModel(TransferInfoModel transferInfoModel)
    : DialogModelBase(shouldBackgroundClose: true)
{
    public TransferInfoModel TransferInfoModel => transferInfoModel;
}

/// <summary>The account has been brought here.</summary>
public sealed class TransferCompleteDialogModel(TransferInfoModel transferInfoModel)
    : TransferCompletionModel(transferInfoModel);

/// <summary>The account has been linked.</summary>
public sealed class TransferRegisterCompleteDialogModel(TransferInfoModel transferInfoModel)
    : TransferCompletionModel(transferInfoModel);

/// <summary>The account has been unlinked.</summary>
public sealed class TransferReleaseCompleteDialogModel(TransferInfoModel transferInfoModel)
    : TransferCompletionModel(transferInfoModel);
