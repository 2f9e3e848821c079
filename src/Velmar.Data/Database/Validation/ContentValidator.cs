using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Content;
using Velmar.Database.Item;
using Velmar.Database.Weapon;

namespace Velmar.Database;

/// <summary>The rule shared by every record that names a content by its category and id.</summary>
public static class ContentValidator
{
    /// <summary>The category must exist; so must the id of an item, an Arv or a pilot.</summary>
    public static void Validate(RecordValidator validator, int contentCategory, int contentId)
    {
        validator.CheckExists<ContentCategoryMaster>(contentCategory);
        Action<RecordValidator, int>? validateId = (ContentCategory)contentCategory switch
        {
            ContentCategory.Item => ValidateItem,
            ContentCategory.Arv => ValidateArv,
            ContentCategory.Pilot => ValidatePilot,
            _ => null,
        };
        validateId?.Invoke(validator, contentId);
    }

    public static void ValidateItem(RecordValidator validator, int contentId) =>
        validator.CheckExists<ItemParamMaster>(contentId);

    public static void ValidateArv(RecordValidator validator, int contentId) =>
        validator.CheckExists<ArvParamMaster>(contentId);

    public static void ValidatePilot(RecordValidator validator, int contentId) =>
        validator.CheckExists<PilotParamMaster>(contentId);

    public static void ValidateWeapon(RecordValidator validator, int contentId) =>
        validator.CheckExists<WeaponParamMaster>(contentId);
}
