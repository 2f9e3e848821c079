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
    /// <summary>The tables of the categories that the rule leaves alone, which the sample world keeps as well.</summary>
    static readonly Dictionary<ContentCategory, Action<RecordValidator, int, string>> Others = new()
    {
        [ContentCategory.LimitedItem] = (validator, id, source) => validator.CheckExists<LimitedItemMaster>(id, source),
        [ContentCategory.Material] = (validator, id, source) => validator.CheckExists<MaterialParamMaster>(id, source),
        [ContentCategory.Weapon] = (validator, id, source) => validator.CheckExists<WeaponParamMaster>(id, source),
        [ContentCategory.SceneCard] = (validator, id, source) =>
            validator.CheckExists<ScenecardParamMaster>(id, source),
        [ContentCategory.Title] = (validator, id, source) => validator.CheckExists<TitleParamMaster>(id, source),
        [ContentCategory.Background] = (validator, id, source) =>
            validator.CheckExists<BackgroundParamMaster>(id, source),
        [ContentCategory.Bgm] = (validator, id, source) => validator.CheckExists<BgmParamMaster>(id, source),
        [ContentCategory.EventPoint] = (validator, id, source) => validator.CheckExists<EventMaster>(id, source),
    };

    /// <summary>
    /// The category must exist; an item, an Arv or a pilot must name its row, and any other category takes any id.
    /// </summary>
    public static void Validate<T>(
        RecordValidator<T> validator,
        int category,
        int id,
        string categorySource = "ContentCategory",
        string idSource = "ContentId"
    )
        where T : class
    {
        validator.CheckExists<ContentCategoryMaster>(category, categorySource);
        switch ((ContentCategory)category)
        {
            case ContentCategory.Item:
                ValidateItem(validator, id, idSource);
                break;
            case ContentCategory.Arv:
                ValidateArv(validator, id, idSource);
                break;
            case ContentCategory.Pilot:
                ValidatePilot(validator, id, idSource);
                break;
        }
    }

    /// <summary>The id of a category that <see cref="Validate"/> leaves alone must name a row of its table, if it has one.</summary>
    public static void ValidateOthers<T>(
        RecordValidator<T> validator,
        int category,
        int id,
        string categorySource = "ContentCategory",
        string idSource = "ContentId"
    )
        where T : class
    {
        _ = categorySource;
        if (Others.TryGetValue((ContentCategory)category, out var check))
            check(validator, id, idSource);
    }

    public static void ValidateItem<T>(RecordValidator<T> validator, int contentId, string source = "contentId")
        where T : class => validator.CheckExists<ItemParamMaster>(contentId, source);

    public static void ValidateArv<T>(RecordValidator<T> validator, int contentId, string source = "contentId")
        where T : class => validator.CheckExists<ArvParamMaster>(contentId, source);

    public static void ValidatePilot<T>(RecordValidator<T> validator, int contentId, string source = "contentId")
        where T : class => validator.CheckExists<PilotParamMaster>(contentId, source);

    public static void ValidateWeapon<T>(RecordValidator<T> validator, int contentId, string source = "contentId")
        where T : class => validator.CheckExists<WeaponParamMaster>(contentId, source);
}
