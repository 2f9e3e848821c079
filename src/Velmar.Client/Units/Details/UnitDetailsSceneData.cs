/*
 * Wraps a single refresh flag as scene data, compared by value.
 */
namespace Velmar.Units;

public sealed record ArvDetailsBackSceneData(bool NeedRefresh)
{
    public static ArvDetailsBackSceneData Create(bool needRefresh) => new(needRefresh);
}
