using Velmar.Database;
using Velmar.Items;
using static Velmar.Defines.ItemDefine;
using ListType = Velmar.UnitGrowingList.UnitGrowingListSceneData.ListType;

namespace Velmar.Contents;

/// <summary>A reward, cost or price as the player sees it. <see cref="ContentFactory"/> makes one; the caller owns it.</summary>
public sealed record Content
{
    public const int HighRarityBorder = 4;

    public ContentCategory ContentCategory { get; set; }
    public string ImagePath { get; set; } = "imagePath";
    public int Id { get; set; }
    public int Quantity { get; set; }
    public string Name { get; set; } = "Content";

    /// <summary>Only Arvs and pilots have one.</summary>
    public string? SubName { get; set; }

    public string Description { get; set; } = "";
    public int SalePriceBase { get; set; }

    /// <summary>0 for everything but an Arv.</summary>
    public AttributeType Attribute { get; set; }

    public int Rarity { get; set; }

    public bool IsGameCoin => ContentCategory == ContentCategory.GameCoin;
    public bool IsItem => ContentCategory == ContentCategory.Item;
    public bool IsLimitedItem => ContentCategory == ContentCategory.LimitedItem;
    public bool IsFreeStoreCoin => ContentCategory == ContentCategory.FreeStoreCoin;
    public bool IsPaidStoreCoin => ContentCategory == ContentCategory.PaidStoreCoin;
    public bool IsMixStoreCoin => ContentCategory == ContentCategory.MixStoreCoin;
    public bool IsStoreCoin => IsFreeStoreCoin || IsPaidStoreCoin || IsMixStoreCoin;
    public bool IsArv => ContentCategory == ContentCategory.Arv;
    public bool IsPilot => ContentCategory == ContentCategory.Pilot;
    public bool IsUserExperience => ContentCategory == ContentCategory.UserExperience;
    public bool IsStamina => ContentCategory == ContentCategory.Stamina;
    public bool IsMaterial => ContentCategory == ContentCategory.Material;
    public bool IsSceneCard => ContentCategory == ContentCategory.SceneCard;
    public bool IsTitle => ContentCategory == ContentCategory.Title;
    public bool IsBackground => ContentCategory == ContentCategory.Background;
    public bool IsBgm => ContentCategory == ContentCategory.Bgm;

    public bool IsUnit => IsArv || IsPilot || IsSceneCard;

    /// <summary>Whether it is kept in the item list.</summary>
    public bool IsStocked => IsItem || IsLimitedItem || IsMaterial;

    /// <summary>Null unless this is an item or a limited item.</summary>
    public ItemCategory? ItemCategory =>
        IsItem || IsLimitedItem ? ItemUtility.GetItemCategory(Id, IsLimitedItem) : null;

    /// <summary>Null unless this is a material.</summary>
    public MaterialCategory? MaterialCategory =>
        IsMaterial
            ? (MaterialCategory)DatabaseManager.Instance.MaterialParamMasterTable.FindByMaterialId(Id).MaterialCategory
            : null;

    /// <summary>The kind of unit that is grown with this, if one is.</summary>
    public ListType? Grows => ItemCategory?.Grows() ?? MaterialCategory?.Grows();
}
