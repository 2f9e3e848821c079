using Velmar.Database.Event;
using Velmar.Database.Texts.Items;
using Velmar.Items;

namespace Velmar.Database.Item;

/// <summary>One kind of item. Its rules test its category, effect, quests and background, in that order.</summary>
/// <param name="eventId">The event whose coin it is.</param>
/// <param name="itemLimitPossessions">The most that a player may hold; 0 for no limit.</param>
/// <param name="useCost">Weighs the coins that feeding it to a scene card costs.</param>
/// <param name="hide">1 keeps it out of the item list.</param>
/// <param name="isEvent">0 for no event, 1 for events in general, else one event's id; likewise exchanges.</param>
[Master]
public sealed partial class ItemParamMaster(
    [Key] int itemId,
    [References<EventMaster>(None = NoRow.Zero)] int eventId,
    [References<ItemNameTextMaster>] string nameKey,
    [References<ItemDescriptionTextMaster>] string descriptionKey,
    [References<ItemEffectMaster>(IsRequired = true, Order = 1, Check = "ItemEffectValidate")] int itemEffectId,
    [Index, References<ItemCategoryMaster>(IsRequired = true, Check = "ItemCategoryValidate")] int itemCategory,
    int itemLimitPossessions,
    int rarity,
    int backgroundType,
    int useCost,
    int hide,
    [Slots(ObtainableExtensions.QuestCount)] ObtainableQuestColumns[] obtainableQuestSlots,
    bool isPulvo,
    int isEvent,
    int isExchange
) : IObtainable
{
    public void Validate(RecordValidator<ItemParamMaster> validator)
    {
        ObtainableQuestValidate(validator);
        BackgroundTypeValidate(validator);
    }

    void ObtainableQuestValidate(RecordValidator validator) =>
        validator.CheckObtainableQuests(this.GetObtainableQuestType, this.GetObtainableQuestId);

    void BackgroundTypeValidate(RecordValidator validator) =>
        validator.CheckCondition(Enum.IsDefined((IconBackgroundType)BackgroundType));
}

/// <summary>One kind of item that expires.</summary>
[Master]
public sealed partial class LimitedItemMaster(
    [Key] int limitedItemId,
    [References<ItemNameTextMaster>] string nameKey,
    [References<ItemDescriptionTextMaster>] string descriptionKey,
    [References<ItemEffectMaster>] int itemEffectId,
    [Index] int itemCategory,
    int itemLimitPossessions,
    int rarity,
    int backgroundType,
    int effectiveDays,
    string expireAt,
    int hide,
    [Slots(ObtainableExtensions.QuestCount)] ObtainableQuestColumns[] obtainableQuestSlots
) : IObtainable
{
    public void Validate(RecordValidator<LimitedItemMaster> validator) => BackgroundTypeValidate(validator);

    /// <summary>Its obtaining quests are held to the items' rule only in the sample world.</summary>
    public void Advise(RecordValidator<LimitedItemMaster> validator) => validator.CheckObtainableQuests(this);

    void BackgroundTypeValidate(RecordValidator validator) =>
        validator.CheckCondition(Enum.IsDefined((IconBackgroundType)BackgroundType));
}

/// <summary>The tab of the item list that shows an item category.</summary>
[Master]
public sealed partial class ItemCategoryMaster([Key] int itemCategory, int tabCategory);

/// <summary>What an item is worth: experience points, or a percentage of the stamina maximum.</summary>
[Master]
public sealed partial class ItemEffectMaster([Key] int itemEffectId, int effectValue);
