namespace Velmar.Engine;

/// <summary>Names for the 32 layers. A name takes the next free layer when it is first used.</summary>
public static class Layers
{
    static readonly List<string> names = ["Default", "UI"];

    public static int IndexOf(string name)
    {
        lock (names)
        {
            if (!names.Contains(name))
                names.Add(
                    names.Count < 32
                        ? name
                        : throw new InvalidOperationException($"There is no layer left for '{name}'.")
                );
            return names.IndexOf(name);
        }
    }

    public static int MaskOf(params IEnumerable<string> layers) =>
        layers.Aggregate(0, (mask, name) => mask | (1 << IndexOf(name)));
}
