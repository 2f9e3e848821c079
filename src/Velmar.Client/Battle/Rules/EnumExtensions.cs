/*
 * Turns battle enum values into yes-or-no answers, factors, successors and text keys, through
 * extension methods that keep no state and so need no order of calls. The three comparison getters
 * read one private table, and the two position tests serve the target-group check. Other helpers
 * build on one another, as GetTargetText does on the tests for all and random targets. A switch
 * with a throwing default rejects a value it does not list, while a plain pattern test answers
 * false for it. Several tests compare numeric order, so renumbering enum members or inserting new
 * ones can change their answers.
 */
namespace Velmar.Battles;

/// <summary>Classifications of the battle's enums. A value a helper does not cover is an error, unless it says otherwise.</summary>
public static partial class EnumExtensions
{
    /// <summary>
    /// An unlisted group holds no position, so it answers false instead of throwing. Player3 is in
    /// Player and in PlayerAndEnemy, but not in Enemy.
    /// </summary>
    public static bool IsInGroup(this EBattleAiTargetSearchGroup group, EUnitPosition position) =>
        group switch
        {
            EBattleAiTargetSearchGroup.Player => IsPlayerPosition(position),
            EBattleAiTargetSearchGroup.Enemy => IsEnemyPosition(position),
            EBattleAiTargetSearchGroup.PlayerAndEnemy => IsPlayerPosition(position) || IsEnemyPosition(position),
            _ => false,
        };

    /// <summary>
    /// Takes one part of the Compare row. The message passed along is used only on failure, so that
    /// the exception tells which of the three getters was asked.
    /// </summary>
    public static EBattleAiActionCompareBase GetCompareBase(this EBattleAiTargetSearchType type) =>
        Compare(type, "Undefined for compare base: {0}").Base;

    public static EBattleAiActionCompareMethod GetCompareMethod(this EBattleAiTargetSearchType type) =>
        Compare(type, "Undefined for compare method: {0}").Method;

    public static EBattleAiActionCompareType GetCompareType(this EBattleAiTargetSearchType type) =>
        Compare(type, "Undefined for compare type: {0}").Type;

    /// <summary>
    /// One row per search type keeps base, method and unit of measure in step. Having a buff or a
    /// debuff is expressed as a comparison of the same base: HasAttackDebuff gives (AttackBuff,
    /// Less, Fixed), and HasAttackBuff differs from it only in Greater. A new search type needs a
    /// row here, or all three getters throw for it.
    /// </summary>
    static (
        EBattleAiActionCompareBase Base,
        EBattleAiActionCompareMethod Method,
        EBattleAiActionCompareType Type
    ) Compare(EBattleAiTargetSearchType type, string undefined) =>
        type switch
        {
            EBattleAiTargetSearchType.HP_LessThanValue => (HP, Less, Fixed),
            EBattleAiTargetSearchType.HP_GreaterThanValue => (HP, Greater, Fixed),
            EBattleAiTargetSearchType.HP_LessThanPercent => (HP, Less, Percent),
            EBattleAiTargetSearchType.HP_GreaterThanPercent => (HP, Greater, Percent),
            EBattleAiTargetSearchType.HasAttackBuff => (AttackBuff, Greater, Fixed),
            EBattleAiTargetSearchType.HasAttackDebuff => (AttackBuff, Less, Fixed),
            EBattleAiTargetSearchType.HasDefenseBuff => (DefenseBuff, Greater, Fixed),
            EBattleAiTargetSearchType.HasDefenseDebuff => (DefenseBuff, Less, Fixed),
            _ => throw new InvalidOperationException(string.Format(undefined, type)),
        };

    /// <summary>
    /// Short names for the enum members, so that each row of Compare fits on one line.
    /// </summary>
    const EBattleAiActionCompareBase HP = EBattleAiActionCompareBase.HP;
    const EBattleAiActionCompareBase AttackBuff = EBattleAiActionCompareBase.AttackBuff;
    const EBattleAiActionCompareBase DefenseBuff = EBattleAiActionCompareBase.DefenseBuff;
    const EBattleAiActionCompareMethod Less = EBattleAiActionCompareMethod.LessThan;
    const EBattleAiActionCompareMethod Greater = EBattleAiActionCompareMethod.GreaterThan;
    const EBattleAiActionCompareType Fixed = EBattleAiActionCompareType.FixedValue;
    const EBattleAiActionCompareType Percent = EBattleAiActionCompareType.Percent;

    /// <summary>
    /// Damage alone counts as an attack; Pursuit is listed as false. A type in neither list throws,
    /// so a new skill type has to be classified here before it can be asked about.
    /// </summary>
    public static bool IsAttackSkill(this EActiveSkillType type) =>
        type switch
        {
            EActiveSkillType.Damage => true,
            EActiveSkillType.StatusEffect
            or EActiveSkillType.HpRecovery
            or EActiveSkillType.UpRage
            or EActiveSkillType.DebuffRecovery
            or EActiveSkillType.CoolTimeDecrease
            or EActiveSkillType.Pursuit
            or EActiveSkillType.FixedSummonSkelk
            or EActiveSkillType.VariableSummonSkelk => false,
            _ => throw new InvalidOperationException(),
        };

    /// <summary>
    /// Unlike IsAttackSkill, this answers false for a type it does not name.
    /// </summary>
    public static bool IsSummonSkill(this EActiveSkillType type) =>
        type is EActiveSkillType.FixedSummonSkelk or EActiveSkillType.VariableSummonSkelk;

    /// <summary>
    /// True for the destruction of either barrier; a barrier that merely absorbed the hit gives
    /// false.
    /// </summary>
    public static bool IsBarrierDestroyed(this EBarrierActivity activity) =>
        activity is EBarrierActivity.AlphaBarrierDestroyed or EBarrierActivity.BetaBarrierDestroyed;

    /// <summary>Whether the log tells of something a unit did, as opposed to a drop.</summary>
    public static bool IsActiveType(this EBattleLogType type) =>
        type
            is EBattleLogType.Skill
                or EBattleLogType.Die
                or EBattleLogType.Damage
                or EBattleLogType.StatusEffect
                or EBattleLogType.Passive
                or EBattleLogType.CounterAttack;

    /// <summary>
    /// The factor for each setting, with 1.0 as normal pace; a value outside the three settings
    /// throws.
    /// </summary>
    public static float Speed(this EBattleSpeedSetting speedSetting) =>
        speedSetting switch
        {
            EBattleSpeedSetting.Default => 1.0f,
            EBattleSpeedSetting.Fast => 1.3f,
            EBattleSpeedSetting.VeryFast => 1.6f,
            _ => throw new ArgumentOutOfRangeException(nameof(speedSetting), speedSetting, null),
        };

    /// <summary>
    /// Steps through the settings in a ring, so three calls in a row lead back to the start. A new
    /// setting must be linked in here and given a factor in Speed.
    /// </summary>
    public static EBattleSpeedSetting NextSpeedSetting(this EBattleSpeedSetting speedSetting) =>
        speedSetting switch
        {
            EBattleSpeedSetting.Default => EBattleSpeedSetting.Fast,
            EBattleSpeedSetting.Fast => EBattleSpeedSetting.VeryFast,
            EBattleSpeedSetting.VeryFast => EBattleSpeedSetting.Default,
            _ => throw new ArgumentOutOfRangeException(nameof(speedSetting), speedSetting, null),
        };

    /// <summary>
    /// The weapon matters in a single case: Weak with Weak gives SuperWeak. That arm must stay
    /// first, since the next one also accepts Weak. Otherwise the first type is cast by number, so
    /// Normal with a Weak weapon stays Normal. The cast needs Normal, Resist and Weak to have
    /// matching numbers in both enums. An unknown first type throws, but the weapon type is not
    /// checked.
    /// </summary>
    public static ECombinedCompatibilityType CombineWithWeaponCompatibility(
        this ECompatibilityType arvType,
        ECompatibilityType weaponType
    ) =>
        arvType switch
        {
            ECompatibilityType.Weak when weaponType == ECompatibilityType.Weak => ECombinedCompatibilityType.SuperWeak,
            ECompatibilityType.Normal or ECompatibilityType.Resist or ECompatibilityType.Weak =>
                (ECombinedCompatibilityType)arvType,
            _ => throw new ArgumentOutOfRangeException(nameof(arvType), arvType, null),
        };

    /// <summary>
    /// SkillSupport passes this test as well as IsSupport, so the battle history counts a support
    /// skill in both its command and its support totals. Skill3 to Skill10 are tested as a numeric
    /// range, both ends included.
    /// </summary>
    public static bool IsCommandSkill(this ECommandSkillType type) =>
        type is ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond or ECommandSkillType.SkillSupport
        || type is >= ECommandSkillType.Skill3 and <= ECommandSkillType.Skill10;

    public static bool IsSupport(this ECommandSkillType type) => type == ECommandSkillType.SkillSupport;

    /// <summary>Equality is approximate, as single precision needs.</summary>
    public static bool Calculation(this ComparisonType comparisonType, float target, float value) =>
        comparisonType switch
        {
            ComparisonType.LessThan => value < target,
            ComparisonType.MoreThan => value > target,
            ComparisonType.Equal => MathF.Abs(target - value)
                < MathF.Max(1e-6f * MathF.Max(MathF.Abs(target), MathF.Abs(value)), float.Epsilon * 8),
            _ => throw new ArgumentOutOfRangeException(nameof(comparisonType), comparisonType, null),
        };

    /// <summary>
    /// QORVBoss is a boss, while QORV and QORVParts are not. An enemy type missing from both lists
    /// throws.
    /// </summary>
    public static bool IsBoss(this EEnemyType self) =>
        self switch
        {
            EEnemyType.Boss1 or EEnemyType.Boss2 or EEnemyType.Boss3 or EEnemyType.Boss4 or EEnemyType.QORVBoss => true,
            EEnemyType.Normal or EEnemyType.QORV or EEnemyType.Skelk or EEnemyType.QORVParts => false,
            _ => throw new ArgumentOutOfRangeException(nameof(self), self, null),
        };

    /// <summary>The stat bonuses that a passive gives once, at the start of the battle.</summary>
    public static bool IsStartParameterUp(this EPassiveSkillEffectType type) => (int)type is >= 401 and <= 414;

    /// <summary>
    /// Judges by the target type alone, not by how many units are there to be hit: AllEnemies is
    /// multi-target even when one enemy is left.
    /// </summary>
    public static bool IsMultiTargetType(this EPassiveSkillTargetType type) =>
        type
            is EPassiveSkillTargetType.AllEnemies
                or EPassiveSkillTargetType.AllPlayers
                or EPassiveSkillTargetType.RandomPlayersAndEnemies
                or EPassiveSkillTargetType.CommandTargetPositions;

    /// <summary>
    /// The same test for active skills. The random types count as multi-target too, so this is
    /// wider than IsTargetAllOnly.
    /// </summary>
    public static bool IsMultiTargetType(this ESkillTargetType type) =>
        type
            is ESkillTargetType.AllEnemies
                or ESkillTargetType.RandomEnemy
                or ESkillTargetType.AllPlayers
                or ESkillTargetType.RandomPlayer
                or ESkillTargetType.RandomPlayersAndEnemies;

    /// <summary>Buffs and debuffs play no timeline of their own; every attack motion has one.</summary>
    public static bool HasTimelineAsset(this ESkillMotionType type) =>
        !type.IsSkillEffectMotion() && type != ESkillMotionType.DEPRECATED_Attack;

    /// <summary>
    /// HasTimelineAsset negates this answer, so a motion added to the list is also reported as
    /// having no timeline.
    /// </summary>
    public static bool IsSkillEffectMotion(this ESkillMotionType type) =>
        type
            is ESkillMotionType.DEPRECATED_BuffDebuff
                or ESkillMotionType.SingleTargetBuff
                or ESkillMotionType.AllTargetBuff
                or ESkillMotionType.SingleTargetDebuff
                or ESkillMotionType.AllTargetDebuff;

    /// <summary>
    /// RandomPlayersAndEnemies can reach both sides, so it fails this test and IsTargetPlayerOnly
    /// alike.
    /// </summary>
    public static bool IsTargetEnemyOnly(this ESkillTargetType type) =>
        type is ESkillTargetType.SingleEnemy or ESkillTargetType.AllEnemies or ESkillTargetType.RandomEnemy;

    public static bool IsTargetPlayerOnly(this ESkillTargetType type) =>
        type is ESkillTargetType.SinglePlayer or ESkillTargetType.AllPlayers or ESkillTargetType.RandomPlayer;

    public static bool IsTargetSingleOnly(this ESkillTargetType type) =>
        type is ESkillTargetType.SingleEnemy or ESkillTargetType.SinglePlayer;

    public static bool IsTargetAllOnly(this ESkillTargetType type) =>
        type is ESkillTargetType.AllEnemies or ESkillTargetType.AllPlayers;

    public static bool IsTargetRandom(this ESkillTargetType type) =>
        type
            is ESkillTargetType.RandomEnemy
                or ESkillTargetType.RandomPlayer
                or ESkillTargetType.RandomPlayersAndEnemies;

    /// <summary>
    /// No type is in both the all and the random group, so the order of the two tests does not
    /// matter. Whatever is in neither, such as SingleEnemy, gets the select text.
    /// </summary>
    public static string GetTargetText(this ESkillTargetType type) =>
        GetText<BattleText>(
            type.IsTargetAllOnly() ? BattleText.TargetAll
            : type.IsTargetRandom() ? BattleText.TargetRandom
            : BattleText.TargetSelect
        );

    /// <summary>
    /// The switch picks a format and "is var" merely names it, which matches whatever the value is.
    /// BossBattleQuest with stage 12 gives "BossBattleDetail_12". An unknown prefix throws before
    /// anything is formatted, and the invariant culture keeps the key independent of the user's
    /// language.
    /// </summary>
    public static string GetKey(this EStageDetailPrefix self, int stageId) =>
        self switch
        {
            EStageDetailPrefix.MainQuest => "StageDetail_{0}",
            EStageDetailPrefix.EnhanceQuest => "EnhanceStageDetail_{0}",
            EStageDetailPrefix.StoryQuest => "StoryStageDetail_{0}",
            EStageDetailPrefix.BossBattleQuest => "BossBattleDetail_{0}",
            _ => throw new ArgumentOutOfRangeException(nameof(self), self, null),
        }
            is var format
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, stageId)
            : "";

    /// <summary>
    /// A numeric range with both ends included, which relies on the player positions being numbered
    /// in one unbroken run; IsEnemyPosition relies on the same for enemies.
    /// </summary>
    static bool IsPlayerPosition(EUnitPosition position) =>
        position is >= EUnitPosition.Player1 and <= EUnitPosition.Player4;

    static bool IsEnemyPosition(EUnitPosition position) =>
        position is >= EUnitPosition.Enemy1 and <= EUnitPosition.Enemy4;
}
