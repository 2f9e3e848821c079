using Velmar.Battles.Serialization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The fixed description of one combatant for the whole battle. Its live state is in the <see cref="ArvInstanceData"/>
/// that <see cref="Instantiate"/> makes for the position it takes.
/// </summary>
public interface IBattleUnit
{
    string AssetName { get; }

    /// <summary>The model's folder and name.</summary>
    string AssetPath { get; }

    int Category { get; set; }

    int Number { get; set; }

    int MachineCategory { get; }

    UnitParameters Parameters { get; set; }

    /// <summary>A big enemy: a body, one of its parts or a drone.</summary>
    bool IsQorv { get; }

    /// <summary>0 for a player's unit.</summary>
    int EnemyId { get; set; }

    /// <summary>Its defeat counts for a forced win.</summary>
    bool IsForceWinEnemy { get; set; }

    int Resource2dAssetId { get; }

    int PilotAssetId { get; }

    string PilotName { get; }

    ArvInstanceData Instantiate(
        BattleLocator locator,
        EUnitPosition position,
        Node? parent,
        IBattleAssetAgent? assetAgent
    );

    IEnumerable<string> SubAssetPaths();

    string OverrideControllerAssetName { get; }

    AttributeType Attribute { get; }

    /// <summary>Where the last <see cref="Instantiate"/> put it.</summary>
    EUnitPosition Position { get; }

    EBattleGaugeType BattleGaugeType { get; }

    SkillData GetSkillData(BattleLocator locator, ECommandSkillType skillType);

    int GetSlotForSkill(BattleLocator locator, ECommandSkillType skillType);

    EWeaponAttribute GetEnemySkillWeaponAttribute(ECommandSkillType skillType);

    int GetEnemySkillMaster(ECommandSkillType skillType);

    IEnumerable<string> GetTimelinePaths(bool isEnemy, TimelineType type);

    string AnimationPrefix { get; }

    string GetTimelinePath(
        BattleLocator locator,
        EUnitPosition position,
        TimelineType type,
        ESkillMotionType motionType
    );

    IEnumerable<string> GetSwapAnimationPaths(AnimationTrack animationTrackAsset);

    EWeaponAttribute GetWeaponAttribute(BattleLocator locator, ECommandSkillType skillType);

    void ResetRootPosition();

    void Bind(EUnitPosition position, TimelineBinder binder);

    string Name { get; }

    string NameDescription { get; }

    IEnumerable<PassiveSkillData> PassiveSkills { get; }

    /// <summary>(status effect id, turns) pairs that the unit starts the battle with.</summary>
    (int Id, int Turns)[] StartStatusEffects { get; }

    BattleUnitRestoreData? RestoreData { get; set; }

    List<StatusEffectResistanceData> StatusEffectResistanceData { get; }
}
