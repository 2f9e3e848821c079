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
    /// <summary>The decks set the one they show as they open, and a battle as it starts: mostly as it stands.</summary>
    public void Save(AttributeType attributeType, int index)
    {
        (data.AttributeType, data.index) = (attributeType, index);
        SaveIfChanged();
    }
}
