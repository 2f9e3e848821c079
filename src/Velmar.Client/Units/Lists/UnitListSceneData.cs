namespace Velmar.UnitList;

/// <summary>The tab on which the unit list opens.</summary>
public sealed class UnitListSceneData(UnitListSceneData.ListType type)
{
    public enum ListType
    {
        ARV,
        Pilot,
        SceneCard,
    }

    public ListType Type => type;
}
