/*
 * Checks the AppDebug channels in two ways: reflection compares the public static method names of
 * each channel with a fixed list, and calls with counting arguments show that neither the calls
 * nor their arguments run here.
 */
using System.Reflection;

namespace Velmar.Client.Tests.App;

public sealed class DiagnosticLogTests
{
    /// <summary>Each channel offers its own operations and no others: the topics lack the general one's formats.</summary>
    [Theory]
    [InlineData(typeof(AppDebug), "Log LogError LogException LogFormat LogWarning LogWarningFormat")]
    [InlineData(typeof(AppDebug.Network), "Log LogError LogErrorFormat LogException LogWarning")]
    [InlineData(typeof(AppDebug.Asset), "Log LogError LogException LogWarning")]
    [InlineData(typeof(AppDebug.Battle), "Log LogError LogException LogWarning")]
    public void A_channel_offers_exactly_its_operations(Type channel, string operations)
    {
        // Distinct folds overloads into one name, and the ordinal sort means that a new name has
        // to be put at its ordinal place in the InlineData string.
        var offered = channel
            .GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(method => method.DeclaringType != typeof(object))
            .Select(method => method.Name)
            .Distinct()
            .Order(StringComparer.Ordinal);

        Assert.Equal(operations, string.Join(' ', offered));
    }

    [Fact]
    public void Without_the_switch_a_call_and_its_arguments_vanish()
    {
        var evaluated = 0;
        // Counts its own evaluations, so the count stays at 0 only if the argument expressions are
        // dropped along with the calls, as happens for Conditional methods whose symbol is
        // undefined.
        string Message() => $"{++evaluated}";
        List<LogEntry> written = [];
        void Write(LogEntry entry) => written.Add(entry);
        Log.Written += Write;
        try
        {
            AppDebug.Log(Message());
            AppDebug.LogFormat("{0}", Message());
            AppDebug.Network.LogErrorFormat("{0}", Message());
            AppDebug.Battle.LogException(new InvalidOperationException(Message()));
        }
        finally
        {
            Log.Written -= Write;
        }

        Assert.Equal((0, 0), (evaluated, written.Count));
    }
}
