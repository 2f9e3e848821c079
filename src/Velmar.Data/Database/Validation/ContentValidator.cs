using Velmar.Database.ARV;
using Velmar.Database.Background;
using Velmar.Database.BGM;
using Velmar.Database.Character;
using Velmar.Database.Content;
using Velmar.Database.Event;
using Velmar.Database.Item;
using Velmar.Database.Material;
using Velmar.Database.Scenecard;
using Velmar.Database.Title;
using Velmar.Database.Weapon;

namespace Velmar.Database;

/// <summary>The rule behind every <c>Content</c> mark: a content named by its category and id.</summary>
public static class ContentValidator
{
    /// <summary>The table whose key names each category's content; a category that is not here takes any id.</summary>
    static readonly Dictionary<ContentCategory, Action<RecordValidator, int, string>> Tables = new()
    {
        [ContentCategory.Item] = ValidateItem,
        [ContentCategory.LimitedItem] = (validator, id, source) => validator.CheckExists<LimitedItemMaster>(id, source),
        [ContentCategory.Material] = (validator, id, source) => validator.CheckExists<MaterialParamMaster>(id, source),
        [ContentCategory.Arv] = ValidateArv,
        [ContentCategory.Pilot] = ValidatePilot,
        [ContentCategory.Weapon] = ValidateWeapon,
        [ContentCategory.SceneCard] = (validator, id, source) =>
            validator.CheckExists<ScenecardParamMaster>(id, source),
        [ContentCategory.Title] = (validator, id, source) => validator.CheckExists<TitleParamMaster>(id, source),
        [ContentCategory.Background] = (validator, id, source) =>
            validator.CheckExists<BackgroundParamMaster>(id, source),
        [ContentCategory.Bgm] = (validator, id, source) => validator.CheckExists<BgmParamMaster>(id, source),
        [ContentCategory.EventPoint] = (validator, id, source) => validator.CheckExists<EventMaster>(id, source),
    };

    /// <summary>The category must exist, and so must the id in its category's table.</summary>
    public static void Validate(
        RecordValidator validator,
        int category,
        int id,
        string categorySource = "ContentCategory",
        string idSource = "ContentId"
    )
    {
        validator.CheckExists<ContentCategoryMaster>(category, categorySource);
        if (Tables.TryGetValue((ContentCategory)category, out var check))
            check(validator, id, idSource);
    }

    public static void ValidateItem(RecordValidator validator, int contentId, string source = "contentId") =>
        validator.CheckExists<ItemParamMaster>(contentId, source);

    public static void ValidateArv(RecordValidator validator, int contentId, string source = "contentId") =>
        validator.CheckExists<ArvParamMaster>(contentId, source);

    public static void ValidatePilot(RecordValidator validator, int contentId, string source = "contentId") =>
        validator.CheckExists<PilotParamMaster>(contentId, source);

    public static void ValidateWeapon(RecordValidator validator, int contentId, string source = "contentId") =>
        validator.CheckExists<WeaponParamMaster>(contentId, source);
}
