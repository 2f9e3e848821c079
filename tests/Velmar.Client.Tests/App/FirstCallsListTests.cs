namespace Velmar.Client.Tests.App;

public sealed class FirstCallsListTests
{
    /// <summary>
    /// A list gone stale costs no error, only the time its lines would have saved, so it is caught here: the lines
    /// that name nothing any more, as the game's code changes, stay few, else the list is made again by the bench's walk.
    /// </summary>
    [Fact]
    public void The_kept_list_of_first_calls_still_names_the_code_that_the_screens_call()
    {
        using var stream = typeof(Game).Assembly.GetManifestResourceStream(Game.FirstCallsList);
        Assert.NotNull(stream);
        using var reader = new StreamReader(stream);
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var types = new FirstCalls.TypeNames();
        var stale = lines.Where(line => FirstCalls.Resolve(line, types).Count == 0).ToArray();
        Assert.True(lines.Length > 1000, $"The list names only {lines.Length} methods.");
        Assert.True(
            stale.Length * 10 < lines.Length,
            $"{stale.Length} of {lines.Length} lines name nothing, such as:\n{string.Join('\n', stale.Take(20))}"
        );
    }
}
