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
/// <param name="weaponId_1">
/// The weapon of the first active skill and of the support skill. The rules do not test the two weapons; the check
/// refuses a weapon that is not there after them, as the battle fails on it.
/// </param>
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
    [References<ArvNameTextMaster>(IsRequired = true, Check = "ValidateNameKey")] string nameKey,
    [References<ArvFlavorTextMaster>(IsRequired = true, Check = "ValidateFlavorKey")] string flavorKey,
    [References<ArvCategoryMaster>(IsRequired = true, Check = "ValidateArvCategory")] int arvCategory,
    int arvNo,
    [References<BattleTypeMaster>(IsRequired = true, Check = "ValidateBattleType")] int battleType,
    [References<ArvFrameMaster>(IsRequired = true, Check = "ValidateFrameId")] int frameId,
    int originalFrameType,
    [References<ArvAttributeMaster>(IsRequired = true, Check = "ValidateAttribute")] int attributeType,
    int customWeaponMainHand,
    int originalWeapon,
    [References<WeaponCategoryMaster>(IsRequired = true, Check = "ValidateWeapon")] int normalSkillWeaponType,
    [References<WeaponCategoryMaster>(IsRequired = true, Check = "ValidateWeapon")] int extraSkillWeaponType,
    int mainWeapon,
    [References<CommandSkillMaster>(IsRequired = true, Check = "ValidateCommandSkill")] int normalSkillId,
    [References<CommandSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidateCommandSkill")]
        int extraSkillId,
    [References<WeaponParamMaster>(IsRequired = true, AfterRules = true, Order = 1)] int weaponId_1,
    [References<WeaponParamMaster>(IsRequired = true, AfterRules = true, Order = 1)] int weaponId_2,
    [References<CommandSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateActiveSkill")]
        int activeSkillId_1,
    [References<CommandSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateActiveSkill")]
        int activeSkillId_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidatePassiveSkill")]
        int passiveSkillId_1,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidatePassiveSkill")]
        int passiveSkillId_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateLinkSystemSkill")]
        int linkSystemSkill_1,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateLinkSystemSkill")]
        int linkSystemSkill_2,
    [References<PassiveSkillMaster>(IsRequired = true, None = NoRow.Zero, Check = "ValidateLinkSystemSkill")]
        int linkSystemSkill_3,
    [
        References<ArvRarityMaster>(IsRequired = true, Check = "ValidateRarity"),
        References<ArvSaleMaster>(With = nameof(isPulvo))
    ]
        int rarity,
    [References<StorySeriesMaster>(
        IsRequired = true,
        Field = nameof(StorySeriesMaster.StoryType),
        Check = "ValidateStorySeries"
    )]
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
    [References<ArvDifficultyRankMaster>(IsRequired = true, Check = "ValidateDifficulty")] int difficultyRank,
    int defaultLinkSystemLevel,
    string releasedAt,
    [References<ArvOverlimitCostsMaster>(IsRequired = true, AfterRules = true, Check = "ValidateOverLimitCostsGroupId")]
        int overlimitCostsGroupId,
    int isPulvo,
    [References<ArvNameDescriptionTextMaster>(IsRequired = true, AfterRules = true, Check = "ValidateNameDescription")]
        string nameDescriptionKey,
    [NamesNothing("the number of its pictures and movie, which the art check follows")] int assetId
)
{
    public void Validate(RecordValidator<ArvParamMaster> validator) => ValidateReleasedAt(validator);

    void ValidateReleasedAt(RecordValidator validator) => validator.CheckDateUnlessEmpty(ReleasedAt);
}
