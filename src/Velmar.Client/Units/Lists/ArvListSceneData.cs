namespace Velmar.Units;

/// <summary>What the list of Arvs is opened for.</summary>
public sealed record ArvListSceneData(ArvListSceneData.ListType Type)
{
    public enum ListType
    {
        Details,
        Growing,
    }
}
