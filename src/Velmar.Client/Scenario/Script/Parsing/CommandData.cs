namespace Scenario.Scripts.Commands;

/// <summary>One command of a parsed script. Two that read alike are still two commands.</summary>
sealed class CommandData(string? name, string originalParameters, OrderedDictionary<string, string> parameters)
{
    /// <summary>Null for an empty tag.</summary>
    public string? Name => name;

    /// <summary>The whole tag as it was written, name included.</summary>
    public string OriginalParameters => originalParameters;

    /// <summary>In the tag's order. Commands read them through <see cref="ScenarioExtensions"/>.</summary>
    public OrderedDictionary<string, string> Parameters => parameters;
}
