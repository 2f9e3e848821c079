using Velmar.Database.Texts.Title;

namespace Velmar.Database.Title;

/// <summary>A title that players earn and wear.</summary>
/// <param name="releaseDate">The title is not listed before this time.</param>
[Master]
public sealed partial class TitleParamMaster(
    [Key] int titleId,
    int rarity,
    [NamesNothing("one of the eight categories that the title list filters on")] int categoryId,
    [References<TitleNameTextMaster>] string nameKey,
    [References<TitleAbbreviatedNameTextMaster>] string abbreviatedNameKey,
    [References<TitleDescriptionTextMaster>] string descriptionKey,
    [References<TitleUnlockTextMaster>] string unlockKey,
    string? nameColor,
    string releaseDate
);

/// <summary>What the titles of one category and rarity keep secret.</summary>
[Master]
public sealed partial class TitleCategoryMaster(
    [Key, NamesNothing("one of the eight categories that the title list filters on")] int categoryId,
    [Key] int rarity,
    int isSecretName,
    int isSecretUnlock,
    int isSecretResource
);
