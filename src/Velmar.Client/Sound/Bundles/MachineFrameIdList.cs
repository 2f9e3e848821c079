namespace Velmar;

/// <summary>The Arv frames and categories whose sound effects every battle loads.</summary>
[DataAsset]
public sealed class MachineFrameIdList
{
    public const string LoadPath = "Views/Battles/MachineFrameIdList";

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
