using Velmar.Database.Content;
using Velmar.Database.Material;

namespace Velmar.Database;

/// <summary>What a slot of an overlimit step's cost holds, as the unit's own table tells it.</summary>
enum OverlimitCostKind
{
    /// <summary>A kind that no slot may hold.</summary>
    Invalid,

    /// <summary>A material, of which the slot takes a number.</summary>
    Material,

    /// <summary>The unit's own copies or pieces, which the slot names by no id.</summary>
    OwnCopies,
}

/// <summary>The check of the cost slots that the Arvs' and the pilots' overlimit steps share.</summary>
static class OverlimitCostChecks
{
    /// <summary>The first eight slots are checked; a filled one names a content category that exists.</summary>
    public static void CheckOverlimitCosts(
        this RecordValidator validator,
        IEnumerable<(int Type, OverlimitCostKind Kind, int Id, int Quantity)> slots
    )
    {
        const int validatedSlots = 8;
        foreach (var (contentType, kind, contentId, quantity) in slots.Take(validatedSlots).Where(s => s.Type != 0))
        {
            validator.CheckExists<ContentCategoryMaster>(contentType);
            switch (kind)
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
