using Velmar.Database.Content;
using Velmar.Database.Material;

namespace Velmar.Database;

/// <summary>What a slot of an overlimit step's cost holds, as the unit's own table tells it.</summary>
public enum OverlimitCostKind
{
    /// <summary>A kind that no slot may hold.</summary>
    Invalid,

    /// <summary>A material, of which the slot takes a number.</summary>
    Material,

    /// <summary>The unit's own copies or pieces, which the slot names by no id.</summary>
    OwnCopies,
}

/// <summary>A slot of an Arv's or a pilot's overlimit step, which tells its kind in its own way.</summary>
public interface IOverlimitCostSlot
{
    int ContentType { get; }
    int ContentId { get; }
    int ContentQuantity { get; }
    OverlimitCostKind Kind { get; }
}

/// <summary>The check of the cost slots that the Arvs' and the pilots' overlimit steps share.</summary>
static class OverlimitCostChecks
{
    /// <summary>The first eight slots are checked; a filled one names a content category that exists.</summary>
    public static void CheckOverlimitCosts<T>(this RecordValidator validator, IEnumerable<T> slots)
        where T : IOverlimitCostSlot
    {
        const int validatedSlots = 8;
        foreach (var slot in slots.Take(validatedSlots).Where(slot => slot.ContentType != 0))
        {
            var (contentType, contentId, quantity) = (slot.ContentType, slot.ContentId, slot.ContentQuantity);
            validator.CheckExists<ContentCategoryMaster>(contentType);
            switch (slot.Kind)
            {
                case OverlimitCostKind.Material:
                    validator.CheckExists<MaterialParamMaster>(contentId);
                    validator.CheckCondition(quantity != 0);
                    break;
                case OverlimitCostKind.OwnCopies:
                    validator.CheckCondition(contentId == 0);
                    break;
                default:
                    validator.ReportFailure($"invalid type: {contentType}");
                    break;
            }
        }
    }
}
