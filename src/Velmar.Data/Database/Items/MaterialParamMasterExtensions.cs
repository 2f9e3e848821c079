namespace Velmar.Database.Material;

/// <summary>Whether a material names anywhere to get it.</summary>
public static class MaterialParamMasterExtensions
{
    /// <summary>Only gachas in general count as a material's route; one gacha's id does not.</summary>
    public static bool ExistsObtainableRoot(this MaterialParamMaster master) =>
        master.NamesObtainableQuest() || master.IsPulvo == 1 || master.IsEvent > 0 || master.IsExchange > 0;
}
