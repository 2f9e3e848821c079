/*
 * Sends one call of each kind through AppDebug and checks the single entry that arrives in the
 * engine log. The symbol holds for this file alone and must stand before any other code. Each case
 * carries its call as a delegate, so the calls are compiled here, under the symbol, and run later
 * in the test.
 */
#define OUTPUT_LOG

namespace Velmar.Client.Tests.App;

/// <summary>The calls of this file are compiled as a build with the switch compiles them.</summary>
public sealed class DiagnosticLogSwitchedOnTests
{
    /// <summary>
    /// One shared instance, because exceptions compare by reference and the entry must carry this
    /// very object.
    /// </summary>
    static readonly InvalidOperationException error = new("Broken");

    /// <summary>
    /// The rows without an exception expect null. Where an error is passed, the expected text is
    /// its own message, "Broken".
    /// </summary>
    public static TheoryData<string, Action<Destructible>, LogLevel, string, Exception?> Calls =>
        new()
        {
            { "Log", context => AppDebug.Log("Hello", context), LogLevel.Info, "Hello", null },
            { "LogWarningFormat", _ => AppDebug.LogWarningFormat("{0} left", 3), LogLevel.Warning, "3 left", null },
            { "LogError (text)", context => AppDebug.Asset.LogError("Lost", context), LogLevel.Error, "Lost", null },
            { "LogError (error)", context => AppDebug.LogError(error, context), LogLevel.Error, "Broken", error },
            {
                "LogException",
                context => AppDebug.Network.LogException(error, context),
                LogLevel.Error,
                "Broken",
                error
            },
            {
                "Battle.LogException",
                context => AppDebug.Battle.LogException(error, context),
                LogLevel.Error,
                "Broken",
                error
            },
        };

    /// <summary>The message or the error goes to the engine's log as it was given, with its context and no prefix.</summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_reaches_the_engine_log_unchanged(
        string operation,
        Action<Destructible> call,
        LogLevel level,
        string message,
        Exception? exception
    )
    {
        var context = new Node(operation);
        List<LogEntry> written = [];
        var thread = Environment.CurrentManagedThreadId;
        // The log event is static, so code on other threads can raise it during the test; entries
        // from those threads are not counted.
        void Write(LogEntry entry)
        {
            if (Environment.CurrentManagedThreadId == thread)
                written.Add(entry);
        }
        Log.Written += Write;
        try
        {
            call(context);
        }
        finally
        {
            // Runs even if the call throws, as the static event would otherwise keep the handler
            // into later tests.
            Log.Written -= Write;
        }

        var entry = Assert.Single(written);
        Assert.Equal((level, message, exception), (entry.Level, entry.Message, entry.Exception));
        // The format call takes no context, so there is none to compare.
        if (operation is not "LogWarningFormat")
            Assert.Same(context, entry.Context);
    }
}
