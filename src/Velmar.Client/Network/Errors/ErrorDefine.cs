namespace Velmar.Networks;

/// <summary>The error codes that the game knows by number, and the texts that it can show with no tables.</summary>
public static class ErrorDefine
{
    public const string ErrorDefineMessage = "An unexpected error has occurred";
    public const int MaintenanceErrorCode = 9007;
    public const string MaintenanceDefineTitle = "Maintenance error";
    public const int PartMaintenanceErrorCode = 9010;
    public const string PartMaintenanceDefineTitle = "Maintenance error";
    public const string ApplicationVersionErrorDefineTitle = "Update";
    public const string ApplicationVersionErrorDefineMessage =
        "A new version of the app has been released.\nPlease update it in the store.";
    public const string CLoseText = "Close";
    public const string GoToTitleText = "To title";
    public const string OpenStoreText = "To store";
    public const int AppVersionErrorCode = 9003;
    public const int DayChangeErrorCode = 9026;
    public const int EventNotOpenErrorCode = 50001;
    public const int EventNotOpenErrorSuspensionDeleteCode = 50012;

    /// <summary>How an error is handled, as its row of the error table gives it.</summary>
    public enum ErrorDialogType
    {
        Close = 1,
        Retry,
        RebootTop,
        RebootHome,
        External,
        Transition,
        DeleteBattleSaveDataAndGoToHome,
    }
}
