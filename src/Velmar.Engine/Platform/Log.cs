namespace Velmar.Engine;

public enum LogLevel
{
    /// <summary>A developer's detail, such as how long each load took: an ordinary run leaves it out.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <param name="Context">What the entry is about, such as the node or component that wrote it.</param>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null, object? Context = null)
{
    public override string ToString() => Exception is null ? Message : $"{Message}\n{Exception}";
}

/// <summary>
/// The one log. An error means a fault in the game or its content, and fails a test or a play; trouble that the game
/// expects and handles, such as a dead server, is a warning.
/// </summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Debug(string message) => Written?.Invoke(new(LogLevel.Debug, message));

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>An entry of a level given by the caller, about an object.</summary>
    public static void Write(LogLevel level, string message, object? context) =>
        Written?.Invoke(new(level, message, Context: context));

    /// <summary>An entry about an error, of a level given by the caller, about an object.</summary>
    public static void Write(LogLevel level, Exception error, object? context) =>
        Written?.Invoke(new(level, error.Message, error, context));

    public static void Error(Exception error, string? context = null) =>
        Written?.Invoke(new(LogLevel.Error, context is null ? error.Message : $"{context}: {error.Message}", error));

    /// <summary>Logs what ended some work as an error, unless it was only cancelled.</summary>
    public static void Failure(Exception error)
    {
        if (error is not OperationCanceledException)
            Error(error);
    }

    /// <summary>Calls someone else's code, so that its error is logged and the caller's loop goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Failure(error);
        }
    }
}
