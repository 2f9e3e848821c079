using System.Diagnostics;
using EngineLog = Velmar.Engine.Log;

namespace Velmar;

/// <summary>
/// Diagnostic logging of the game's own code: a general channel and three topics, each forwarding to the engine's log
/// at its level. Its calls, arguments included, exist only in builds that define OUTPUT_LOG.
/// </summary>
public static class AppDebug
{
    const string Switch = "OUTPUT_LOG";

    /// <param name="context">The node or component that the message concerns.</param>
    [Conditional(Switch)]
    public static void Log(string message, Destructible? context = null) => Channel.Info(message, context);

    [Conditional(Switch)]
    public static void Log(object? message, Destructible? context = null) => Channel.Info(message, context);

    [Conditional(Switch)]
    public static void LogFormat(string format, params object?[] arguments) =>
        EngineLog.Info(string.Format(format, arguments));

    [Conditional(Switch)]
    public static void LogWarning(object? message, Destructible? context = null) => Channel.Warning(message, context);

    [Conditional(Switch)]
    public static void LogWarningFormat(string format, params object?[] arguments) =>
        EngineLog.Warning(string.Format(format, arguments));

    [Conditional(Switch)]
    public static void LogError(string message, Destructible? context = null) => Channel.Error(message, context);

    [Conditional(Switch)]
    public static void LogError(Exception error, Destructible? context = null) => Channel.Error(error, context);

    [Conditional(Switch)]
    public static void LogException(Exception error, Destructible? context = null) => Channel.Failure(error, context);

    /// <summary>What the three topics share; a topic differs from another only in the name that the caller writes.</summary>
    public abstract class Topic
    {
        private protected Topic() { }

        [Conditional(Switch)]
        public static void Log(object? message, Destructible? context = null) => Channel.Info(message, context);

        [Conditional(Switch)]
        public static void LogWarning(object? message, Destructible? context = null) =>
            Channel.Warning(message, context);

        [Conditional(Switch)]
        public static void LogError(string message, Destructible? context = null) => Channel.Error(message, context);

        [Conditional(Switch)]
        public static void LogError(Exception error, Destructible? context = null) => Channel.Error(error, context);

        [Conditional(Switch)]
        public static void LogException(Exception error, Destructible? context = null) =>
            Channel.Failure(error, context);
    }

    public abstract class Network : Topic
    {
        [Conditional(Switch)]
        public static void LogErrorFormat(string format, params object?[] arguments) =>
            EngineLog.Error(string.Format(format, arguments));
    }

    public abstract class Asset : Topic;

    public abstract class Battle : Topic;

    /// <summary>What every channel does: the engine's log has no context argument, so the context follows the text.</summary>
    static class Channel
    {
        public static void Info(object? message, Destructible? context) => EngineLog.Info(Compose(message, context));

        public static void Warning(object? message, Destructible? context) =>
            EngineLog.Warning(Compose(message, context));

        public static void Error(object? message, Destructible? context) => EngineLog.Error(Compose(message, context));

        public static void Failure(Exception error, Destructible? context) =>
            EngineLog.Error(error, context?.ToString());

        static string Compose(object? message, Destructible? context) =>
            context is null ? $"{message}" : $"{message} ({context})";
    }
}
