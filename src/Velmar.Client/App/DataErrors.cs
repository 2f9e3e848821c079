using Velmar.Database;

namespace Velmar;

/// <summary>Brings what the data layer finds wrong, which it cannot log itself, to the log.</summary>
public static class DataErrors
{
    /// <summary>May be called again, as each test's game does.</summary>
    public static void SendToLog()
    {
        TextMissing -= LogMissingText;
        TextMissing += LogMissingText;
        DatabaseManager.Instance.ErrorReported -= LogError;
        DatabaseManager.Instance.ErrorReported += LogError;
    }

    static void LogMissingText(string loader, string key) => Log.Error($"Missing text: {loader}.{key}");

    static void LogError(string entry) => Log.Error(entry);
}
