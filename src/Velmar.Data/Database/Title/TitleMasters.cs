namespace Velmar.Database.Title;

/// <summary>A title that players earn and wear.</summary>
/// <param name="releaseDate">The title is not listed before this time.</param>
[Master]
public sealed partial class TitleParamMaster(
    [Key] int titleId,
    int rarity,
    int categoryId,
    string nameKey,
    string abbreviatedNameKey,
    string descriptionKey,
    string unlockKey,
    string? nameColor,
    string releaseDate
);

/// <summary>What the titles of one category and rarity keep secret.</summary>
[Master]
public sealed partial class TitleCategoryMaster(
    [Key] int categoryId,
    [Key] int rarity,
    int isSecretName,
    int isSecretUnlock,
    int isSecretResource
);
