using Velmar.Database.Item;

namespace Velmar.Database.Subtutorial;

/// <summary>
/// The growth that completing a feature lesson makes on the Arv the player picked. The game shows the lesson's growth
/// on its own, from what the tutorial hands out for it (one of its enhancement item, or one overlimit step), so the rows
/// say the same.
/// </summary>
/// <param name="subtutorialType">The lesson's help topic, whose completion applies the row.</param>
/// <param name="itemId">The experience item that the lesson feeds, or 0.</param>
/// <param name="itemQuantity">How many of it.</param>
/// <param name="overlimitCount">The overlimit steps that the lesson takes, or 0.</param>
[Master(ServerOnly = true)]
public sealed partial class SubtutorialGrowthMaster(
    [Key] int subtutorialType,
    [References<ItemParamMaster>(None = NoRow.Zero)] int itemId,
    int itemQuantity,
    int overlimitCount
)
{
    public void Advise(RecordValidator<SubtutorialGrowthMaster> validator)
    {
        validator.CheckCondition(ItemQuantity >= 0 && OverlimitCount >= 0);
        validator.CheckCondition((ItemId > 0) == (ItemQuantity > 0));
        validator.CheckCondition(ItemQuantity > 0 || OverlimitCount > 0);
    }
}
