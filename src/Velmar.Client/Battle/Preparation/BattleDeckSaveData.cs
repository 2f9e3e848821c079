/*
 * Keeps the chosen deck's attribute and index as one pair, set together before saving.
 */
namespace Velmar.Saves;

/// <summary>Which deck was last chosen for battle.</summary>
public sealed class BattleDeckData
{
    public AttributeType AttributeType = AttributeType.Red;
    public int index;
}

public sealed class BattleDeckSaveData(IFileDirector fileDirector)
    : SaveDataBase<BattleDeckData>(fileDirector, SaveDataPath.BattleDeckData)
{
    public void Save(AttributeType attributeType, int index)
    {
        (data.AttributeType, data.index) = (attributeType, index);
        // Calls the inherited overload, so both fields must already hold the new choice.
        Save();
    }
}
