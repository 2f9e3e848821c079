using Velmar.Database.Material;
using Velmar.Database.Story;
using Velmar.Database.Texts.Characters;

namespace Velmar.Database.Character;

/// <summary>A character: one person in one costume.</summary>
/// <param name="characterId">The person's id times 1000, plus the costume's.</param>
/// <param name="storySeriesId">A story type, not the id of a series.</param>
/// <param name="characterPieceId">The material that is collected to unlock the pilot.</param>
/// <param name="releasedAt">From when the pilot can be obtained; empty for never.</param>
[Master]
public sealed partial class CharacterParamMaster(
    [Key] int characterId,
    [References<CharacterNameTextMaster>(IsRequired = true, Check = "ValidateNameKey")] string nameKey,
    [References<CharacterPersonMaster>(IsRequired = true, Check = "ValidatePersonId")] int personId,
    [References<StorySeriesMaster>(
        IsRequired = true,
        Field = nameof(StorySeriesMaster.StoryType),
        Check = "ValidateStorySeries"
    )]
        int storySeriesId,
    [References<CharacterBelongMaster>(IsRequired = true, Check = "ValidateBelong")] int belongId,
    [References<CharacterFlavorTextMaster>(IsRequired = true, Check = "ValidateFlavorTextKey")] string flavorTextKey,
    [References<CharacterRarityMaster>(IsRequired = true, Check = "ValidateRarity")] int rarity,
    [Validated("a material, which the rule of the pieces tests with their number")] int characterPieceId,
    int unlockPieceQuantity,
    string releasedAt,
    [References<CharacterNameDescriptionTextMaster>(
        IsRequired = true,
        AfterRules = true,
        Check = "ValidateNameDescription"
    )]
        string nameDescriptionKey
)
{
    public void Validate(RecordValidator<CharacterParamMaster> validator)
    {
        ValidateCharacterPiece(validator);
        ValidateReleasedAt(validator);
    }

    void ValidateCharacterPiece(RecordValidator validator)
    {
        validator.CheckExists<MaterialParamMaster>(CharacterPieceId);
        validator.CheckCondition(UnlockPieceQuantity > 0);
    }

    void ValidateReleasedAt(RecordValidator validator) => validator.CheckDateUnlessEmpty(ReleasedAt);
}
