namespace Velmar.Items;

/// <summary>What is drawn behind the icon of an item or a material.</summary>
public enum IconBackgroundType
{
    Rarity = 0,
    PlayerInventory = 1,
}
