using Velmar.Database.Battles;
using Velmar.Database.Skill;
using Velmar.Database.Story;
using Velmar.Database.Texts.ARV;
using Velmar.Database.Weapon;

namespace Velmar.Database.ARV;

/// <summary>
/// One kind of Arv. Each stat is given at level 1, at its rarity's middle level and at its top level.
/// </summary>
/// <param name="arvCategory">The model family; with the number it names the 3D model.</param>
/// <param name="originalWeapon">The model of the weapon that the normal and extra skills use.</param>
/// <param name="weaponId_1">The weapon of the first active skill and of the support skill.</param>
/// <param name="linkSystemSkill_1">A passive skill that acts from link level 1; the others from 2 and 3.</param>
/// <param name="storySeriesId">A story type, not the id of a series.</param>
/// <param name="criticalDamageRatioBase">The multiplier of a critical hit, in ten-thousandths.</param>
/// <param name="rageRate">In ten-thousandths of the normal gain.</param>
/// <param name="difficultyRank">Added to the pilot's technique; too high a sum lowers attack and agility.</param>
/// <param name="isPulvo">With the rarity, the key of its <see cref="ArvSaleMaster"/> row.</param>
/// <param name="assetId">Names its pictures and its movie.</param>
[Master]
public sealed partial class ArvParamMaster(
    [Key] int arvId,
    string nameKey,
    string flavorKey,
    int arvCategory,
    int arvNo,
    int battleType,
    int frameId,
    int originalFrameType,
    int attributeType,
    int customWeaponMainHand,
    int originalWeapon,
    int normalSkillWeaponType,
    int extraSkillWeaponType,
    int mainWeapon,
    int normalSkillId,
    int extraSkillId,
    int weaponId_1,
    int weaponId_2,
    int activeSkillId_1,
    int activeSkillId_2,
    int passiveSkillId_1,
    int passiveSkillId_2,
    int linkSystemSkill_1,
    int linkSystemSkill_2,
    int linkSystemSkill_3,
    int rarity,
    int storySeriesId,
    int hpMin,
    int hpMiddle,
    int hpMax,
    int attackMin,
    int attackMiddle,
    int attackMax,
    int defenceMin,
    int defenceMiddle,
    int defenceMax,
    int agilityMin,
    int agilityMiddle,
    int agilityMax,
    int criticalDamageRatioBase,
    bool weakBlow,
    bool weakSlash,
    bool weakShoot,
    bool weakBomb,
    bool weakBeam,
    int rageRate,
    int difficultyRank,
    int defaultLinkSystemLevel,
    string releasedAt,
    int overlimitCostsGroupId,
    int isPulvo,
    string nameDescriptionKey,
    int assetId
)
{
    public void Validate(RecordValidator validator)
    {
        ValidateNameKey(validator);
        ValidateFlavorKey(validator);
        ValidateArvCategory(validator);
        ValidateBattleType(validator);
        ValidateFrameId(validator);
        ValidateAttribute(validator);
        ValidateWeapon(validator);
        ValidateCommandSkill(validator);
        ValidateActiveSkill(validator);
        ValidatePassiveSkill(validator);
        ValidateLinkSystemSkill(validator);
        ValidateRarity(validator);
        ValidateStorySeries(validator);
        ValidateDifficulty(validator);
        ValidateReleasedAt(validator);
        ValidateOverLimitCostsGroupId(validator);
        ValidateNameDescription(validator);
    }

    void ValidateNameKey(RecordValidator validator) => validator.CheckExists<ArvNameTextMaster>(NameKey);

    void ValidateFlavorKey(RecordValidator validator) => validator.CheckExists<ArvFlavorTextMaster>(FlavorKey);

    void ValidateArvCategory(RecordValidator validator) => validator.CheckExists<ArvCategoryMaster>(ArvCategory);

    void ValidateBattleType(RecordValidator validator) => validator.CheckExists<BattleTypeMaster>(BattleType);

    void ValidateFrameId(RecordValidator validator) => validator.CheckExists<ArvFrameMaster>(FrameId);

    void ValidateAttribute(RecordValidator validator) => validator.CheckExists<ArvAttributeMaster>(AttributeType);

    void ValidateWeapon(RecordValidator validator)
    {
        validator.CheckExists<WeaponCategoryMaster>(NormalSkillWeaponType);
        validator.CheckExists<WeaponCategoryMaster>(ExtraSkillWeaponType);
    }

    void ValidateCommandSkill(RecordValidator validator)
    {
        validator.CheckExists<CommandSkillMaster>(NormalSkillId);
        validator.CheckExistsIfPositive<CommandSkillMaster>(ExtraSkillId);
    }

    void ValidateActiveSkill(RecordValidator validator)
    {
        validator.CheckExistsUnlessZero<CommandSkillMaster>(ActiveSkillId_1);
        validator.CheckExistsUnlessZero<CommandSkillMaster>(ActiveSkillId_2);
    }

    void ValidatePassiveSkill(RecordValidator validator)
    {
        validator.CheckExistsIfPositive<PassiveSkillMaster>(PassiveSkillId_1);
        validator.CheckExistsIfPositive<PassiveSkillMaster>(PassiveSkillId_2);
    }

    void ValidateLinkSystemSkill(RecordValidator validator)
    {
        validator.CheckExistsUnlessZero<PassiveSkillMaster>(LinkSystemSkill_1);
        validator.CheckExistsUnlessZero<PassiveSkillMaster>(LinkSystemSkill_2);
        validator.CheckExistsUnlessZero<PassiveSkillMaster>(LinkSystemSkill_3);
    }

    void ValidateRarity(RecordValidator validator) => validator.CheckExists<ArvRarityMaster>(Rarity);

    void ValidateStorySeries(RecordValidator validator) =>
        validator.CheckExists(StorySeriesId, (StorySeriesMaster row) => row.StoryType);

    void ValidateDifficulty(RecordValidator validator) =>
        validator.CheckExists<ArvDifficultyRankMaster>(DifficultyRank);

    void ValidateReleasedAt(RecordValidator validator) => validator.CheckDateUnlessEmpty(ReleasedAt);

    void ValidateOverLimitCostsGroupId(RecordValidator validator) =>
        validator.CheckExists<ArvOverlimitCostsMaster>(OverlimitCostsGroupId);

    void ValidateNameDescription(RecordValidator validator) =>
        validator.CheckExists<ArvNameDescriptionTextMaster>(NameDescriptionKey);
}
