namespace Velmar.Battles;

/// <summary>
/// One battle command, whoever made it: the player, an AI, a script or a forced action. Its JSON form carries an unfinished
/// player command across a saved battle.
/// </summary>
public readonly record struct CommandInput
{
    /// <summary>How an enemy skill is presented.</summary>
    public enum EEnemySkillMotion
    {
        Normal = 1,
        Skill = 2,
        Extra = 3,
        Qorv = 4,
    }

    [Stored]
    readonly EUnitPosition[] targetPositions;

    [Stored]
    readonly ECommandSkillType skillType;

    [Stored]
    readonly ECommandSkillType motionSkillType;

    [Stored]
    readonly EWeaponAttribute attackWeaponAttribute;

    [Stored]
    readonly int hpCost;

    public CommandInput(
        EUnitPosition[] targetPositions,
        ECommandSkillType skillType,
        int hpCost,
        EWeaponAttribute attackWeaponAttribute
    )
        : this(targetPositions, skillType, skillType, hpCost, attackWeaponAttribute) { }

    /// <summary>An enemy skill with a motion of its own. The motion's middle values are crossed: Skill plays SkillFirst.</summary>
    public CommandInput(
        EUnitPosition[] targetPositions,
        ECommandSkillType skillType,
        int motionSkillType,
        int hpCost,
        EWeaponAttribute attackWeaponAttribute
    )
        : this(
            targetPositions,
            skillType,
            (EEnemySkillMotion)motionSkillType switch
            {
                EEnemySkillMotion.Normal => ECommandSkillType.SkillNormal,
                EEnemySkillMotion.Skill => ECommandSkillType.SkillFirst,
                EEnemySkillMotion.Extra => ECommandSkillType.SkillExtra,
                EEnemySkillMotion.Qorv => ECommandSkillType.SkillQorv,
                _ => throw new ArgumentOutOfRangeException(nameof(motionSkillType), motionSkillType, null),
            },
            hpCost,
            attackWeaponAttribute
        ) { }

    CommandInput(
        EUnitPosition[] targetPositions,
        ECommandSkillType skillType,
        ECommandSkillType motionSkillType,
        int hpCost,
        EWeaponAttribute attackWeaponAttribute
    )
    {
        this.targetPositions = targetPositions;
        this.skillType = skillType;
        this.motionSkillType = motionSkillType;
        this.attackWeaponAttribute = attackWeaponAttribute;
        this.hpCost = hpCost;
    }

    /// <summary>May be empty: for the acting unit itself, all targets, or none.</summary>
    public EUnitPosition[] TargetPositions => targetPositions ?? [];

    public ECommandSkillType SkillType => skillType;

    /// <summary>The kind whose motion and sequence are played.</summary>
    public ECommandSkillType MotionSkillType => motionSkillType;

    public EWeaponAttribute AttackWeaponAttribute => attackWeaponAttribute;

    /// <summary>0 for AI and counter-attack commands.</summary>
    public int HpCost => hpCost;
}
