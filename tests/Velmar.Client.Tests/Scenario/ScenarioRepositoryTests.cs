/*
 * Plays each part of a scenario run against a fake server and compares every line the server
 * received, in order. Start and Result are called without naming a part, so the pairs come out
 * right only if the repository moves to its next part by itself after each end.
 */
using Velmar.Scenarios;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScenarioRepositoryTests
{
    [Theory]
    [InlineData(new[] { 7 }, new[] { false })]
    [InlineData(new[] { 7, 8, 9 }, new[] { true, false, false })]
    public async Task Only_the_first_part_of_a_run_over_several_says_so_and_each_end_moves_on(int[] parts, bool[] flags)
    {
        var server = new FakeServer();
        var repository = new ScenarioRepository(server, parts);
        // One pass for each part: for 7, 8, 9 the server must see start 7, end 7, start 8 and so
        // on, with the flag true on 7 alone.
        foreach (var _ in parts)
        {
            await repository.Start();
            await repository.Result();
        }

        Assert.Equal(
            parts
                .Zip(
                    flags,
                    (part, flag) =>
                        $"story/part/start {{\"part_id\":{part},\"is_continuous_play\":{(flag ? "true" : "false")}}}"
                )
                .Zip(parts, (start, part) => new[] { start, $"story/part/end {{\"part_id\":{part}}}" })
                .SelectMany(pair => pair),
            server.Lines
        );
    }
}
