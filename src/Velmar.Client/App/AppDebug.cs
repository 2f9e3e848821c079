/*
 * Routes the game's log calls through thin methods into a private Channel, which writes them to
 * the engine's log with a level and a context. The formatting methods skip Channel and carry no
 * context. The compiler decides at the call site, by the symbols defined there, whether a call
 * stays, so no work that a caller relies on may sit inside an argument. The topic classes share
 * Channel with the general methods and add no label, so Network.Log and Log write the same entry
 * for the same message.
 */
using System.Diagnostics;
using EngineLog = Velmar.Engine.Log;

namespace Velmar;

/// <summary>
/// Diagnostic logging of the game's own code: a general channel and three topics, each forwarding to the engine's log
/// at its level. Its calls, arguments included, exist only in builds that define OUTPUT_LOG.
/// </summary>
public static class AppDebug
{
    /// <summary>
    /// An attribute argument must be a compile-time constant, hence the const. The nested classes
    /// can read it although it is private.
    /// </summary>
    const string Switch = "OUTPUT_LOG";

    /// <param name="context">The node or component that the message concerns.</param>
    [Conditional(Switch)]
    public static void Log(string message, Destructible? context = null) => Channel.Info(message, context);

    /// <summary>
    /// Takes values that are not strings, as a string argument picks the overload above. An
    /// exception passed here is logged as its text at info level, not as an error.
    /// </summary>
    [Conditional(Switch)]
    public static void Log(object? message, Destructible? context = null) => Channel.Info(message, context);

    /// <summary>
    /// The format goes through string.Format, so a stray brace in it throws a FormatException. Text
    /// that is not a format, such as JSON, belongs in Log.
    /// </summary>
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

    /// <summary>
    /// Hands the exception itself on to the engine's log, where passing its Message to the string
    /// overload would lose the type and the stack trace.
    /// </summary>
    [Conditional(Switch)]
    public static void LogError(Exception error, Destructible? context = null) => Channel.Error(error, context);

    [Conditional(Switch)]
    public static void LogException(Exception error, Destructible? context = null) => Channel.Error(error, context);

    public static class Network
    {
        [Conditional(Switch)]
        public static void Log(object? message, Destructible? context = null) => Channel.Info(message, context);

        [Conditional(Switch)]
        public static void LogWarning(object? message, Destructible? context = null) =>
            Channel.Warning(message, context);

        [Conditional(Switch)]
        public static void LogError(string message, Destructible? context = null) => Channel.Error(message, context);

        [Conditional(Switch)]
        public static void LogError(Exception error, Destructible? context = null) => Channel.Error(error, context);

        /// <summary>
        /// Formats first and then writes at error level: "{0} of {1}" with 2 and 5 is logged as "2
        /// of 5".
        /// </summary>
        [Conditional(Switch)]
        public static void LogErrorFormat(string format, params object?[] arguments) =>
            EngineLog.Error(string.Format(format, arguments));

        [Conditional(Switch)]
        public static void LogException(Exception error, Destructible? context = null) => Channel.Error(error, context);
    }

    public static class Asset
    {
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
        public static void LogException(Exception error, Destructible? context = null) => Channel.Error(error, context);
    }

    public static class Battle
    {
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
        public static void LogException(Exception error, Destructible? context = null) => Channel.Error(error, context);
    }

    /// <summary>
    /// What every channel does: the message, or the error itself, goes on unchanged, with its context, at the channel's
    /// level. The engine's log has no level above error, so an exception is logged as an error.
    /// </summary>
    static class Channel
    {
        /// <summary>
        /// Interpolation turns the object into text and null into an empty string, so the engine's
        /// log gets a string either way. The alias EngineLog is needed because a plain Log would
        /// name AppDebug.Log here.
        /// </summary>
        public static void Info(object? message, Destructible? context) =>
            EngineLog.Write(LogLevel.Info, $"{message}", context);

        public static void Warning(object? message, Destructible? context) =>
            EngineLog.Write(LogLevel.Warning, $"{message}", context);

        /// <summary>
        /// The text is passed on without interpolation, so a null message reaches the engine's log
        /// as null, unlike in Info and Warning.
        /// </summary>
        public static void Error(string message, Destructible? context) =>
            EngineLog.Write(LogLevel.Error, message, context);

        public static void Error(Exception error, Destructible? context) =>
            EngineLog.Write(LogLevel.Error, error, context);
    }
}
