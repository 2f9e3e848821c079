namespace Velmar.Engine;

/// <summary>
/// Heights that a model's file gives by name, such as that of the point aimed at, for a game to place things by where
/// the model's shape alone does not say.
/// </summary>
public sealed class ModelHeights(IReadOnlyDictionary<string, float> heights) : Component
{
    public float Of(string name, float otherwise = 0) => heights.GetValueOrDefault(name, otherwise);
}
