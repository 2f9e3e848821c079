using Stowmere;

namespace Velmar;

/// <summary>The Arv frames and categories whose sound effects every battle loads.</summary>
[DataAsset]
public sealed class MachineFrameIdList
{
    public const string LoadPath = "Views/Battles/MachineFrameIdList";

    /// <summary>Loads the list at once; null when the pack lacks it.</summary>
    public static Task<MachineFrameIdList?> Load(IAssetManager assetManager) =>
        assetManager.LoadImmediatelyAsync<MachineFrameIdList>(LoadPath);

    [Stored]
    int[] categoryIds = [];

    [Stored]
    int[] frameIds = [];

    public int[] CategoryIds
    {
        get => categoryIds;
        init => categoryIds = value;
    }

    public int[] FrameIds
    {
        get => frameIds;
        init => frameIds = value;
    }
}
