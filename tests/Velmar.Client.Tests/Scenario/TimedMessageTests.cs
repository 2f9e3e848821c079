/*
 * Checks the two parsers that cut a message into timed texts at its quoted stamps of minutes,
 * seconds and a fraction. Play tags give each text a start only, while time tags give it a start
 * and an end. Results are flattened to "text@milliseconds" so that a whole message compares as one
 * string.
 */
using Velmar.Scenarios;

namespace Velmar.Client.Tests.Scenarios;

public sealed class TimedMessageTests
{
    /// <summary>
    /// The last field is a fraction of a second: "00:01:50" is 1.50 s, so 1500 ms and not 1050. A
    /// closing stamp with no text after it adds no entry, and neither does a lone line break
    /// between stamps.
    /// </summary>
    [Theory]
    [InlineData("Now\"00:02:000\"later", "Now@0 later@2000")]
    [InlineData("\"00:01:50\"Half\"00:03:000\"", "Half@1500")]
    [InlineData("\"00:00:000\"\n\"00:01:000\"Two", "Two@1000")]
    public void Play_tags_start_each_text_at_its_stamp(string raw, string segments) =>
        Assert.Equal(
            segments,
            string.Join(
                ' ',
                Velmar
                    .Scenarios.TextAreaItemPresenter.GetPlayTagData(raw)
                    .Select(tag => $"{tag.Message}@{tag.Start.TotalMilliseconds}")
            )
        );

    /// <summary>
    /// A first stamp later than zero puts an empty text before it, here 0 to 1000. A gap between
    /// two texts, 1000 to 2000 in the second case, gets no entry.
    /// </summary>
    [Theory]
    [InlineData("\"00:01:000\"Four\"00:03:000\"", "@0-1000 Four@1000-3000")]
    [InlineData("One\"00:01:000\"\"00:02:000\"Two\"00:03:000\"", "One@0-1000 Two@2000-3000")]
    public void Time_tags_spread_each_text_between_its_stamps_with_a_pause_before_a_late_start(
        string raw,
        string segments
    ) =>
        Assert.Equal(
            segments,
            string.Join(
                ' ',
                Velmar
                    .Scenarios.TextAreaItemPresenter.GetTimeTagDataList(raw, "")
                    .Select(tag => $"{tag.Message}@{tag.Start.TotalMilliseconds}-{tag.End.TotalMilliseconds}")
            )
        );

    [Theory]
    [InlineData("\"00:01\"Text")]
    [InlineData("\"aa:bb:ccc\"Text\"00:02:000\"")]
    [InlineData("\"00:01:000\"\"00:02:000\"")]
    [InlineData("One\"aa:bb:ccc\"\n")]
    [InlineData("\"00:00:000\"One\"00:01:000\"\"xx:yy:zzz\"")]
    [InlineData("Now\"00:02:000")]
    [InlineData("\"00:75:000\"Text")]
    public void A_malformed_stamp_or_a_timed_message_without_text_is_an_error_that_is_logged(string raw)
    {
        List<LogEntry> written = [];
        Action<LogEntry> listen = written.Add;
        // Log.Written is static, so the finally block must detach the listener or it would go on
        // collecting entries from later tests.
        Log.Written += listen;
        try
        {
            // The last character picks the parser: text that ends in a quote goes to the time
            // tags, the rest to the play tags. The case that ends in a line break after its stamp
            // therefore tests the play tags.
            Assert.ThrowsAny<FormatException>(() =>
                raw.EndsWith('"')
                    ? Velmar.Scenarios.TextAreaItemPresenter.GetTimeTagDataList(raw, "").Count
                    : Velmar.Scenarios.TextAreaItemPresenter.GetPlayTagData(raw).Count
            );
        }
        finally
        {
            Log.Written -= listen;
        }
        Assert.Contains(written, entry => entry.Level == LogLevel.Error);
    }
}
