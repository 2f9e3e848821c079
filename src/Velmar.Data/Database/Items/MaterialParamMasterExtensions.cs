namespace Velmar.Database.Material;

/// <summary>Whether a material names anywhere to get it.</summary>
public static class MaterialParamMasterExtensions
{
    /// <summary>An <see cref="ObtainableQuestType"/>; the index counts from 1.</summary>
    public static int GetObtainableQuestType(this MaterialParamMaster master, int index) =>
        master.ObtainableQuestTypeAt(index);

    /// <summary>The index counts from 1.</summary>
    public static int GetObtainableQuestId(this MaterialParamMaster master, int index) =>
        master.ObtainableQuestIdAt(index);

    /// <summary>Only gachas in general count as a material's route; one gacha's id does not.</summary>
    public static bool ExistsObtainableRoot(this MaterialParamMaster master) =>
        ObtainableExtensions.AnyObtainableQuestType(master.GetObtainableQuestType)
        || master.IsPulvo == 1
        || master.IsEvent > 0
        || master.IsExchange > 0;
}
