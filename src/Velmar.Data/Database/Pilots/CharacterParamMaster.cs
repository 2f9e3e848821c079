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
    string nameKey,
    int personId,
    int storySeriesId,
    int belongId,
    string flavorTextKey,
    int rarity,
    int characterPieceId,
    int unlockPieceQuantity,
    string releasedAt,
    string nameDescriptionKey
)
{
    public void Validate(RecordValidator validator)
    {
        ValidateNameKey(validator);
        ValidatePersonId(validator);
        ValidateStorySeries(validator);
        ValidateBelong(validator);
        ValidateFlavorTextKey(validator);
        ValidateRarity(validator);
        ValidateCharacterPiece(validator);
        ValidateReleasedAt(validator);
        ValidateNameDescription(validator);
    }

    void ValidateNameKey(RecordValidator validator) => validator.CheckExists<CharacterNameTextMaster>(NameKey);

    void ValidatePersonId(RecordValidator validator) => validator.CheckExists<CharacterPersonMaster>(PersonId);

    void ValidateStorySeries(RecordValidator validator) =>
        validator.CheckExists(StorySeriesId, (StorySeriesMaster row) => row.StoryType);

    void ValidateBelong(RecordValidator validator) => validator.CheckExists<CharacterBelongMaster>(BelongId);

    void ValidateFlavorTextKey(RecordValidator validator) =>
        validator.CheckExists<CharacterFlavorTextMaster>(FlavorTextKey);

    void ValidateRarity(RecordValidator validator) => validator.CheckExists<CharacterRarityMaster>(Rarity);

    void ValidateCharacterPiece(RecordValidator validator)
    {
        validator.CheckExists<MaterialParamMaster>(CharacterPieceId);
        validator.CheckCondition(UnlockPieceQuantity > 0);
    }

    void ValidateReleasedAt(RecordValidator validator) => validator.CheckDateUnlessEmpty(ReleasedAt);

    void ValidateNameDescription(RecordValidator validator) =>
        validator.CheckExists<CharacterNameDescriptionTextMaster>(NameDescriptionKey);
}
