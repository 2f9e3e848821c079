/*
 * Chooses a background sprite's name in steps, from the content to its master row and from there
 * to a background type and rarity. Items, limited items and materials are looked up in their
 * tables; any other content goes by its kind through OfKind. OfDrop stands apart and serves scene
 * cards.
 */
using Velmar.Database;
using Velmar.Database.Material;
using Velmar.Items;

namespace Velmar.Contents;

/// <summary>Names the sprite that lies behind a content's picture.</summary>
public static class ContentIconBackground
{
    public const string Coin = "item_background_coin";
    public const string Stone = "item_background_stone";
    public const string CharacterPiece = "item_background_characterpiece";

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// The var pattern matches whatever the lookup returns and only names the row, so the content's
    /// kind alone picks the arm, and a lookup does not fall through to OfKind.
    /// </summary>
    public static string GetSpriteName(Content content) =>
        content switch
        {
            { IsItem: true } when Tables.ItemParamMasterTable.FindByItemId(content.Id) is var row => GetSpriteName(
                row.BackgroundType,
                row.Rarity
            ),
            { IsLimitedItem: true } when Tables.LimitedItemMasterTable.FindByLimitedItemId(content.Id) is var row =>
                GetSpriteName(row.BackgroundType, row.Rarity),
            { IsMaterial: true } => GetSpriteName(Tables.MaterialParamMasterTable.FindByMaterialId(content.Id)),
            _ => OfKind(content),
        };

    /// <summary>
    /// The piece sprite needs both conditions: a character piece whose background type is
    /// PlayerInventory still gets the coin.
    /// </summary>
    public static string GetSpriteName(MaterialParamMaster row) =>
        row
            is {
                BackgroundType: (int)IconBackgroundType.Rarity,
                MaterialCategory: (int)MaterialCategory.CharacterPiece
            }
            ? CharacterPiece
            : GetSpriteName(row.BackgroundType, row.Rarity);

    /// <summary>
    /// Rarity counts for every type but PlayerInventory.
    /// </summary>
    public static string GetSpriteName(int backgroundType, int rarity) =>
        backgroundType == (int)IconBackgroundType.PlayerInventory ? Coin : OfRarity(rarity);

    /// <summary>By the content alone, whatever its row asks for.</summary>
    public static string OfKind(Content content) =>
        content.IsGameCoin ? Coin
        : content.IsStoreCoin ? Stone
        : OfRarity(content.Rarity);

    /// <summary>
    /// The number goes into the name unchanged: rarity 3 gives item_background_rarity_3.
    /// </summary>
    public static string OfRarity(int rarity) => string.Format("item_background_rarity_{0}", rarity);

    /// <summary>The card behind a scene card in a list of rewards; empty for a rarity that has none.</summary>
    public static string OfDrop(Rarity rarity) =>
        rarity switch
        {
            Rarity.R or Rarity.SR => "drop_bg_b",
            Rarity.SSR => "drop_bg_a",
            _ => "",
        };
}
