using Stowmere;
using Velmar.ArvDetails;
using Velmar.Database;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>
/// The preview of the passive-skill tab: the card's three passive skills at the level that the chosen material reaches,
/// its combat power there and the change, and the price of the step.
/// </summary>
[ReadOnlyViews]
public sealed partial class SceneCardPassiveSkillParameterModel
{
    readonly ISceneCardGrowingRepository repository;
    readonly ReactiveProperty<bool> isViewSkillEffect = new();
    readonly ReactiveProperty<bool> isSkillLevelMax = new();
    readonly ReactiveProperty<int> currentLevel = new();

    /// <summary>The level that the step reaches: the current one while nothing is chosen.</summary>
    readonly ReactiveProperty<int> targetLevel = new();

    /// <param name="onCloseSkillDetail">Runs when the details of a skill, opened from a row, have closed.</param>
    public SceneCardPassiveSkillParameterModel(
        ISceneCardGrowingRepository repository,
        long selectId,
        Action? onCloseSkillDetail = null
    )
    {
        this.repository = repository;
        UnitLevelModel = new(repository, null, selectId);
        PassiveSkill1Model = new(1, onCloseSkillDetail);
        PassiveSkill2Model = new(2, onCloseSkillDetail);
        PassiveSkill3Model = new(3, onCloseSkillDetail);
    }

    public UnitLevelModel UnitLevelModel { get; }

    /// <summary>The level of the card's first passive skill, which the other two follow.</summary>
    public int CurrentLevel => currentLevel.Value;

    public ReadOnlyReactiveProperty<int> CurrentLevelProperty => currentLevel;

    public ArvSkillStrengthModel PassiveSkill1Model { get; }
    public ArvSkillStrengthModel PassiveSkill2Model { get; }
    public ArvSkillStrengthModel PassiveSkill3Model { get; }

    public StrengthParameterModel CombatParameterModel { get; } = new(Color.White);

    public ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public void Prepare(IAssetManager assetManager) => UnitLevelModel.Prepare(assetManager);

    public void SetData(SceneCardIconData data, bool isUpSkillLevel)
    {
        UnitLevelModel.SetData(data);
        var card = data.Parameter;
        var level = card.PassiveSkill1.SkillLevel;
        isSkillLevelMax.Value = level >= repository.GetPassiveSkillMaxLevel(data.Rarity);
        currentLevel.Value = level;
        var target = !isSkillLevelMax.Value && isUpSkillLevel ? level + 1 : level;
        targetLevel.Value = target;
        UnitLevelModel.SetCost(
            target == level
                ? 0
                : DatabaseManager
                    .Instance.ScenecardEnhancePassiveSkillMasterTable.FindByRarityAndSkillLevel((data.Rarity, target))
                    .CostGamecoin
        );
        var grown = target == level ? card : repository.GetTargetPassiveSkillParameter(card, target);
        CombatParameterModel.Refresh(grown.Combat, grown.Combat - card.Combat);
        // The rows give each skill's level now, and the level it rises to when a material is chosen.
        foreach (
            var (row, skill) in new[] { PassiveSkill1Model, PassiveSkill2Model, PassiveSkill3Model }.Zip(
                new[] { card.PassiveSkill1, card.PassiveSkill2, card.PassiveSkill3 }
            )
        )
        {
            row.Refresh(skill, isSkillLevelMax.Value, target > level);
            row.SetFixed(skill.IsFixed);
        }
    }

    public void SetViewSkill(bool isView) => isViewSkillEffect.Value = isView;
}
