using System.Diagnostics;
using EngineLog = Velmar.Engine.Log;

namespace Velmar;

/// <summary>Diagnostic logging. Its calls, arguments included, exist only in builds that define OUTPUT_LOG.</summary>
public abstract class DiagnosticChannel
{
    protected const string Switch = "OUTPUT_LOG";

    /// <param name="context">The node or component that the message concerns.</param>
    [Conditional(Switch)]
    public static void Log(object? message, Destructible? context = null) => EngineLog.Info(Compose(message, context));

    [Conditional(Switch)]
    public static void LogFormat(string format, params object?[] arguments) =>
        EngineLog.Info(string.Format(format, arguments));

    [Conditional(Switch)]
    public static void LogWarning(object? message, Destructible? context = null) =>
        EngineLog.Warning(Compose(message, context));

    [Conditional(Switch)]
    public static void LogWarningFormat(string format, params object?[] arguments) =>
        EngineLog.Warning(string.Format(format, arguments));

    [Conditional(Switch)]
    public static void LogError(object? message, Destructible? context = null) =>
        EngineLog.Error(Compose(message, context));

    [Conditional(Switch)]
    public static void LogErrorFormat(string format, params object?[] arguments) =>
        EngineLog.Error(string.Format(format, arguments));

    [Conditional(Switch)]
    public static void LogException(Exception error, Destructible? context = null) =>
        EngineLog.Error(error, context?.ToString());

    static string Compose(object? message, Destructible? context) =>
        context is null ? $"{message}" : $"{message} ({context})";
}

/// <summary>The general channel, and the topics, which differ from it only in the name that the caller writes.</summary>
public abstract class AppDebug : DiagnosticChannel
{
    public abstract class Network : DiagnosticChannel;

    public abstract class Asset : DiagnosticChannel;

    public abstract class Battle : DiagnosticChannel;
}
