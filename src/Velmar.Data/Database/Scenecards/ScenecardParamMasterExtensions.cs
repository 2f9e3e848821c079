namespace Velmar.Database.Scenecard;

/// <summary>Whether a scene card names anywhere to get it; any gacha's id counts.</summary>
public static class ScenecardParamMasterExtensions
{
    /// <summary>An <see cref="ObtainableQuestType"/>; the index counts from 1.</summary>
    public static int GetObtainableQuestType(this ScenecardParamMaster master, int index) =>
        master.ObtainableQuestTypeAt(index);

    /// <summary>The index counts from 1.</summary>
    public static int GetObtainableQuestId(this ScenecardParamMaster master, int index) =>
        master.ObtainableQuestIdAt(index);

    public static bool ExistsObtainableRoot(this ScenecardParamMaster master) =>
        ObtainableExtensions.AnyObtainableQuestType(master.GetObtainableQuestType)
        || master.IsPulvo > 0
        || master.IsExchange > 0
        || master.IsEvent > 0;
}
