namespace Velmar.Engine;

/// <summary>A text that ships as an asset, such as a script.</summary>
public sealed record TextAsset(string Name, string Text);
