/*
 * Gives items, limited items and materials one shape for icons, by joining a row of their master
 * table with the quantity held. Names and descriptions are looked up by the row's keys at each
 * read, while the background's sprite name is worked out once, at construction. The item list
 * filters on Category, Quantity and, for both kinds of item, IsHide.
 */
using Velmar.Contents;
using Velmar.Database.Item;
using Velmar.Database.Material;
using Velmar.SortAndFilters.Comparer;

namespace Velmar.Items;

/// <summary>Something that is counted, as an icon shows it.</summary>
public abstract class ItemIconDataBase(int quantity) : IconDataBase(IconType.Item)
{
    public abstract string Name { get; }
    public virtual int Quantity { get; set; } = quantity;
    public abstract int Rarity { get; }
    public abstract string EffectText { get; }

    /// <summary>An item, material or content category, by the kind of data.</summary>
    public abstract int Category { get; }

    /// <summary>
    /// Goes through the virtual property, so an override of Quantity applies here too.
    /// </summary>
    public void SetQuantity(int quantity) => Quantity = quantity;

    /// <summary>The folder and the file are both named by the id.</summary>
    protected const string ItemSpritePath = "2D/Items/{0}/item_{1}_s";

    /// <summary>
    /// Both places take the id: material 7 gives 2D/Materials/7/material_7_s.
    /// </summary>
    protected const string MaterialSpritePath = "2D/Materials/{0}/material_{1}_s";
}

/// <summary>An item.</summary>
public class ConsumptionItemIconData(ItemEffectMaster? effect, ItemParamMaster row, int quantity)
    : ItemIconDataBase(quantity)
{
    /// <summary>
    /// Unique only among items: limited items and materials take theirs from other tables, so an id
    /// needs its content category beside it.
    /// </summary>
    public override long Id => row.ItemId;
    public override string Name => GetText<ItemNameText>(row.NameKey);
    public override string EffectText => GetText<ItemDescriptionText>(row.DescriptionKey);
    public override int Rarity => row.Rarity;
    public override int Category => row.ItemCategory;
    public override string IconSpritePath => string.Format(ItemSpritePath, Id, Id);
    public override string IconBackgroundSpriteName { get; } =
        ContentIconBackground.GetSpriteName(row.BackgroundType, row.Rarity);

    /// <summary>
    /// 0 when the item has no effect row.
    /// </summary>
    public int EffectValue => effect?.EffectValue ?? 0;
    public int ItemCategory => row.ItemCategory;
    /// <summary>
    /// True for ArvSkill alone; SceneCardSkill items give false.
    /// </summary>
    public bool IsSkillUp => row.ItemCategory == (int)ItemDefine.ItemCategory.ArvSkill;
    /// <summary>
    /// Only a 1 in the table hides the item; any other number leaves it visible.
    /// </summary>
    public bool IsHide => row.Hide == 1;
}

/// <summary>An item that expires.</summary>
public sealed class LimitedItemIconData(ItemEffectMaster? effect, LimitedItemMaster row, int quantity, string? expireAt)
    : ItemIconDataBase(quantity)
{
    public override long Id => row.LimitedItemId;
    public override string Name => GetText<ItemNameText>(row.NameKey);
    public override string EffectText => GetText<ItemDescriptionText>(row.DescriptionKey);
    public override int Rarity => row.Rarity;
    public override int Category => row.ItemCategory;
    public override string IconSpritePath => string.Format(ItemSpritePath, Id, Id);
    public override string IconBackgroundSpriteName { get; } =
        ContentIconBackground.GetSpriteName(row.BackgroundType, row.Rarity);

    public int EffectValue => effect?.EffectValue ?? 0;
    public int EffectiveDays => row.EffectiveDays;
    public bool IsHide => row.Hide == 1;
    /// <summary>
    /// Passed in beside the quantity rather than read from the master row, as stacks of one item
    /// can expire at different times. Null means that it doesn't run out.
    /// </summary>
    public string? ExpireAt => expireAt;
}

/// <summary>A material.</summary>
public sealed class MaterialItemIconData(MaterialParamMaster row, int quantity)
    : ItemIconDataBase(quantity),
        IIconCustomOrder
{
    public override long Id => row.MaterialId;
    public override string Name => GetText<MaterialNameText>(row.NameKey);
    public override string EffectText => GetText<MaterialDescriptionText>(row.DescriptionKey);
    public override int Rarity => row.Rarity;
    public override int Category => row.MaterialCategory;
    public override string IconSpritePath => string.Format(MaterialSpritePath, Id, Id);
    public override string IconBackgroundSpriteName { get; } = ContentIconBackground.GetSpriteName(row);

    public int IsPulvo => row.IsPulvo;
    /// <summary>
    /// Not taken from the row: it stays 0 until it is set from outside.
    /// </summary>
    public int Order { get; set; }
}
