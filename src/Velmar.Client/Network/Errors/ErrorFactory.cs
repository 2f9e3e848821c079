using Velmar.Apis.CommonResponse;
using Velmar.Database;
using static Velmar.Networks.ErrorDefine;

namespace Velmar.Networks;

/// <summary>Chooses an error's kind, by its row of the error table, and its words.</summary>
public static class ErrorFactory
{
    const string positiveButtonKeyFormat = "ERROR_BUTTON_OK_TEXT_{0:D4}";
    const string negativeButtonKeyFormat = "ERROR_BUTTON_CANCEL_TEXT_{0:D4}";

    /// <summary>
    /// A code that the table lacks, such as one of a server newer than this game's data, is shown as a message: the
    /// player learns that the request failed, and what the server said, and the call ends.
    /// </summary>
    public static ErrorBase Create(ErrorInfo errorInfo)
    {
        var code = errorInfo.ErrorCode;
        var type = DatabaseManager.Instance.ErrorMasterTable.TryFindByErrorId(code, out var row)
            ? (ErrorDialogType)row.DialogType
            : ErrorDialogType.Close;
        var title = new ErrorText().GetText($"ERROR_HEADER_{code}") ?? GetText<ErrorText>(ErrorText.ERROR_HEADER);
        var message = errorInfo.ErrorMessage is { Length: > 0 } wording ? wording : GetErrorMessage(code);
        var positiveText = ButtonText(positiveButtonKeyFormat, type);
        var buttonText = ButtonText(negativeButtonKeyFormat, type);
        return type switch
        {
            ErrorDialogType.Close => new MessageError(title, message, code, buttonText),
            ErrorDialogType.Retry => new RetryableError(title, message, code, positiveText, buttonText),
            ErrorDialogType.RebootTop when GetRebootSetting(code) is var setting => new RebootTopError(
                GetRebootTitle(title, code),
                message,
                code,
                setting.ShowsCode,
                setting.ButtonText ?? buttonText,
                setting.ButtonType,
                setting.ClearsDialogs
            ),
            ErrorDialogType.RebootHome => new RebootHomeError(title, message, code, buttonText),
            ErrorDialogType.Transition => new AnyTransitionError(title, message, code, buttonText),
            ErrorDialogType.DeleteBattleSaveDataAndGoToHome => new BattleSaveDataDeleteError(
                title,
                message,
                code,
                buttonText
            ),
            // The external kind, and any kind that this game does not know, retries with the retry kind's captions.
            _ => Retryable(title, message, code),
        };
    }

    public static ErrorBase CreateMaintenanceError(ErrorInfo errorInfo)
    {
        var isPart = errorInfo.ErrorCode == PartMaintenanceErrorCode;
        var title = isPart ? PartMaintenanceDefineTitle : MaintenanceDefineTitle;
        return new MaintenanceError(title, errorInfo.ErrorMessage ?? "", errorInfo.ErrorCode, isPart);
    }

    public static ErrorBase CreateApplicationVersionError(ErrorInfo errorInfo) =>
        new ApplicationVersionError(
            ApplicationVersionErrorDefineTitle,
            errorInfo.ErrorMessage ?? "",
            errorInfo.ErrorCode
        );

    /// <param name="errorMessage">Only tells a time-out from the rest; it is not shown.</param>
    public static ErrorBase CreateNetworkError(long statusCode, string errorMessage) =>
        Retryable(
            GetText<ErrorText>(ErrorText.ERROR_HEADER),
            GetText<ErrorText>(
                errorMessage == "Request timeout"
                    ? ErrorText.ERROR_TEXT_KEY_TIMEOUT
                    : ErrorText.ERROR_TEXT_KEY_NETWORK_SYSTEM
            ),
            (int)statusCode
        );

    public static string GetErrorMessage(int errorCode) =>
        DatabaseManager.Instance.ErrorMasterTable.TryFindByErrorId(errorCode, out var row)
            ? GetText<ErrorText>(row.TextKey)
            : ErrorDefineMessage;

    /// <summary>A new day also returns to the title, but is not presented as a fault.</summary>
    public static (
        bool ShowsCode,
        string? ButtonText,
        DialogButtonType ButtonType,
        bool ClearsDialogs
    ) GetRebootSetting(int errorId) =>
        errorId == DayChangeErrorCode
            ? (false, GetText<CommonText>(CommonText.Ok), DialogButtonType.Positive, true)
            : (true, null, DialogButtonType.Negative, false);

    public static string GetRebootTitle(string title, int errorId) =>
        errorId == DayChangeErrorCode ? new ErrorText().GetText(ErrorText.ERROR_DAY_CHANGE_HEADER) ?? title : title;

    /// <summary>The retry dialog of a transfer that failed.</summary>
    static RetryableError Retryable(string title, string message, int code) =>
        new(
            title,
            message,
            code,
            GetText<ErrorText>(string.Format(positiveButtonKeyFormat, (int)ErrorDialogType.Retry)),
            GetText<ErrorText>(string.Format(negativeButtonKeyFormat, (int)ErrorDialogType.Retry))
        );

    static string ButtonText(string keyFormat, ErrorDialogType type) =>
        new ErrorText().GetText(string.Format(keyFormat, (int)type)) ?? "";
}
