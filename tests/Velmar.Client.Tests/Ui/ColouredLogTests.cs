using System.Runtime.CompilerServices;
using Performeances.Util;

namespace Velmar.Client.Tests;

public sealed class ColouredLogTests
{
    [Fact]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void A_coloured_line_has_its_level_and_colour_and_names_the_method_that_wrote_it()
    {
        var node = new Node(nameof(ColouredLogTests));
        List<LogEntry> lines = [];
        void Note(LogEntry entry)
        {
            if (entry.Message.Contains(nameof(ColouredLogTests), StringComparison.Ordinal))
                lines.Add(entry);
        }
        Log.Written += Note;
        try
        {
            node.LogWarningYellow("hull", null);
            node.LogPurple(3);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal([LogLevel.Warning, LogLevel.Info], lines.Select(line => line.Level));
        Assert.StartsWith(
            $"<color=#{Color.FromBytes(255, 235, 4).ToHex()}>",
            lines[0].Message,
            StringComparison.Ordinal
        );
        Assert.Contains(
            $"@Node.{nameof(A_coloured_line_has_its_level_and_colour_and_names_the_method_that_wrote_it)}()\nhull | null",
            lines[0].Message,
            StringComparison.Ordinal
        );
        Assert.StartsWith($"<color=#{ColorUtil.Purple.ToHex()}>", lines[1].Message, StringComparison.Ordinal);
    }
}
