using Velmar.Database.Content;
using Velmar.Database.Material;
using static Velmar.Items.MaterialCategory;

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

/// <summary>One of the ten slots of what an Arv's overlimit step consumes.</summary>
/// <param name="ContentType">A <see cref="ContentCategory"/>, or 0 for an empty slot.</param>
/// <param name="ContentId">A material, or 0 for copies of the Arv.</param>
[Columns]
public readonly record struct ArvOverlimitCostColumns(
    int ContentType,
    [Validated("a material, or 0 for copies of the Arv itself")] int ContentId,
    int ContentQuantity
) : IOverlimitCostSlot
{
    /// <summary>An Arv's slot is told by its content category.</summary>
    public OverlimitCostKind Kind =>
        (ContentCategory)ContentType switch
        {
            ContentCategory.Material => OverlimitCostKind.Material,
            ContentCategory.Arv => OverlimitCostKind.OwnCopies,
            _ => OverlimitCostKind.Invalid,
        };
}

/// <summary>One of the ten slots of what a pilot's overlimit step consumes.</summary>
/// <param name="ContentType">A <see cref="ContentCategory"/>, or 0 for an empty slot.</param>
/// <param name="ContentId">A material, or 0 for the pilot's pieces.</param>
[Columns]
public readonly record struct CharacterOverlimitCostColumns(
    int ContentType,
    int MaterialCategory,
    [Validated("a material of its slot's category")] int ContentId,
    int ContentQuantity
) : IOverlimitCostSlot
{
    /// <summary>A pilot's slot is told by its material category.</summary>
    public OverlimitCostKind Kind =>
        (Velmar.Items.MaterialCategory)MaterialCategory switch
        {
            CharacterEvolve => OverlimitCostKind.Material,
            CharacterPiece => OverlimitCostKind.OwnCopies,
            _ => OverlimitCostKind.Invalid,
        };
}

/// <summary>The check of the cost slots that the Arvs' and the pilots' overlimit steps share.</summary>
static class OverlimitCostSlots
{
    /// <summary>The first eight slots are checked, each by <c>ValidateCost</c>; an empty one passes.</summary>
    public static void CheckOverlimitCosts<T>(this RecordValidator validator, IEnumerable<T> slots)
        where T : IOverlimitCostSlot
    {
        const int validatedSlots = 8;
        foreach (var slot in slots.Take(validatedSlots))
            ValidateCost(slot.ContentType, slot.Kind, slot.ContentId, slot.ContentQuantity);

        // A filled slot names a content category that exists, and holds what its kind may hold.
        void ValidateCost(int contentType, OverlimitCostKind kind, int contentId, int quantity)
        {
            if (contentType == 0)
                return;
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
