namespace Velmar.Battles;

/// <summary>A condition that the target of an effect must meet.</summary>
public enum ETargetConditionsType
{
    None = 0,
    Frame = 1,
    Belongs = 2,

    /// <summary>HP is at least the value, in ten-thousandths of the maximum.</summary>
    UpperHp = 3,

    /// <summary>HP is at most the value, in ten-thousandths of the maximum.</summary>
    LowerHp = 4,
    Attribute = 5,

    /// <summary>Carries a status effect of the given <see cref="ESkillType"/>.</summary>
    StatusEffect = 7,
    Debuff = 8,
    Buff = 9,
    IsEnemy = 10,
}

/// <summary>A moment of the battle, or a state of an effect's owner, at which the effect acts.</summary>
public enum ESkillTriggerType
{
    Impossible = -1,
    None = 0,
    StartBattle = 1,
    StartWave = 2,
    StartTurn = 3,
    AttackDamage = 4,
    Critical = 6,
    EnemyArvDie = 7,
    DefenseDamage = 8,
    SelfArvDie = 9,
    PlayerArvDie = 10,
    MoreThanSelfHp = 11,
    LessThanSelfHp = 12,
    PlayerFrame = 15,
    PlayerBelongs = 16,
    SelfBuffStatusEffect = 17,
    TargetStatusEffect = 18,
    AfterExtraSkill = 19,
    StartAction = 20,
    EndAction = 21,
    EndTurn = 22,
    SelfDebuffStatusEffect = 23,
    WaveInFirstTurn = 24,

    /// <summary>As <see cref="LessThanSelfHp"/>, once in a battle.</summary>
    OnceLessThanSelfHp = 25,
    CounterAttack = 26,
    Guts = 27,
    NormalSkill = 28,
    ActiveSkill = 29,
    ExtraSkill = 30,
    EnemyTargetGiveStatus = 31,
    GiveRecovery = 32,
    GiveBuffStatus = 33,

    /// <summary>The unit that acted last is on the owner's side.</summary>
    PreviousPlayer = 34,
    ActionPlayer = 35,
    TargetBuffStatusEffect = 36,
    TargetDebuffStatusEffect = 37,

    /// <summary>A unit with the given picture id stands opposite the owner.</summary>
    EnemyTargetValid = 38,
    AllRecovery = 101,
    CommandSkillRecovery = 102,
    SelfCommandSkillRecovery = 103,
    OtherCommandSkillRecovery = 104,
    StatusEffectRecovery = 105,
}

/// <summary>How a measured value is compared with a condition's target.</summary>
public enum ComparisonType
{
    LessThan = 0,
    MoreThan = 1,
    Equal = 2,
}
