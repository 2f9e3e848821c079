namespace Velmar.Database.Scenecard;

/// <summary>Whether a scene card names anywhere to get it; any gacha's id counts.</summary>
public static class ScenecardParamMasterExtensions
{
    public static bool ExistsObtainableRoot(this ScenecardParamMaster master) =>
        master.NamesObtainableQuest() || master.IsPulvo > 0 || master.IsExchange > 0 || master.IsEvent > 0;
}
