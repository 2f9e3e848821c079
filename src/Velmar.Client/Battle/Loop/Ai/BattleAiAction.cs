/*
 * Decides whether an enemy action can be taken now, and turns it into a command with targets and a
 * weapon attribute. BattleAiActionSet asks CanPerform about an option and, once that option is
 * taken, calls GetCommandInput. Both go through TryFindTarget, which reads the skill's target
 * type, narrows the valid units by the details of a search and picks the result of one search. The
 * acting unit is read from BattleContext.ActingArv at each step, so it has to stay the same
 * between the two calls. No targets are kept in between.
 */
using System.Globalization;
using Velmar.Database;

namespace Velmar.Battles;

/// <summary>One thing an enemy can do: a skill slot of the unit, and where it searches for targets.</summary>
public sealed class BattleAiAction
{
    /// <summary>The values are the reverse of <see cref="BattleAiActionSet.EBattleTurnSelectMethod"/>.</summary>
    public enum EBattleTurnSelectMethod
    {
        /// <summary>
        /// Being 0, this is what an action gets when its selectMethod is not set.
        /// </summary>
        Random = 0,
        First = 1,
    }

    /// <summary>
    /// GetCommandSkillType does arithmetic on these values, so EnemySkill3 to EnemySkill10 have to
    /// stay consecutive and in order.
    /// </summary>
    public enum EnemySkillType
    {
        EnemySkill1 = 0,
        EnemySkill2 = 1,
        EnemySkill3 = 2,
        EnemySkill4 = 3,
        EnemySkill5 = 4,
        EnemySkill6 = 5,
        EnemySkill7 = 6,
        EnemySkill8 = 7,
        EnemySkill9 = 8,
        EnemySkill10 = 9,
    }

    public record struct TargetSearch
    {
        /// <summary>
        /// The share of this search in the weighted draw; selection by First ignores it.
        /// </summary>
        public int weight;
        /// <summary>
        /// Applied in order, each to what the one before it left. With no details the search keeps
        /// the whole valid group.
        /// </summary>
        public TargetSearchDetails[] targetSearchDetails = [];

        /// <summary>
        /// C# requires a declared constructor for the field initializer above. It runs for new
        /// TargetSearch() but not for default, which leaves targetSearchDetails null.
        /// </summary>
        public TargetSearch() { }
    }

    public record struct TargetSearchDetails
    {
        public EBattleAiTargetSearchType targetSearchType;
        /// <summary>
        /// Read according to the type: a position number from 1 to 4 for FixedPosition, the
        /// threshold for HP and buff searches. Random, attribute and free-position searches do not
        /// read it.
        /// </summary>
        public int targetValue;
    }

    public EBattleTurnSelectMethod selectMethod;
    /// <summary>
    /// The order counts: First takes the earliest search that still has candidates.
    /// </summary>
    public TargetSearch[] targets = [];
    public EnemySkillType skillType;
    public BattleAiActionCondition[] conditions = [];

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// The first two skills map by name, the rest by their distance from EnemySkill3: EnemySkill5
    /// is 4 - 2 = 2 steps on, so it gives Skill3 + 2. This needs the values of ECommandSkillType
    /// from Skill3 on to run in the same order without gaps.
    /// </summary>
    public static ECommandSkillType GetCommandSkillType(EnemySkillType skillType) =>
        skillType switch
        {
            EnemySkillType.EnemySkill1 => ECommandSkillType.SkillFirst,
            EnemySkillType.EnemySkill2 => ECommandSkillType.SkillSecond,
            >= EnemySkillType.EnemySkill3 and <= EnemySkillType.EnemySkill10 => ECommandSkillType.Skill3
                + (skillType - EnemySkillType.EnemySkill3),
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skillType, null),
        };

    public bool CanPerform(BattleLocator locator)
    {
        var skill = GetCommandSkillType(skillType);
        if (!CheckHasSkill(locator, locator.BattleContext!.ActingArv, skill))
            return false;
        // ConditionIsMet either returns true or throws, so this loop can end the check only by an
        // exception.
        foreach (var condition in conditions)
            condition.ConditionIsMet(locator, skill);
        // The summon check comes first, so an action without room for its drones spends no random
        // draw on a target search.
        return CanSummon(locator, skill) && TryFindTarget(locator) is { Length: > 0 };
    }

    /// <summary>
    /// Runs a full search, draws included, and drops the targets; a later search may choose others.
    /// </summary>
    public bool TargetIsAvailable(BattleLocator locator) => TryFindTarget(locator) is { Length: > 0 };

    /// <summary>
    /// An empty position counts as not having the skill, and so does a skill id of 0 or less.
    /// </summary>
    public static bool CheckHasSkill(BattleLocator locator, EUnitPosition position, ECommandSkillType skill) =>
        locator.CharacterManager.GetArvAtPosition(position) is { } unit
        && unit.Data.GetSkillData(locator, skill).SkillId > 0;

    /// <summary>Whether enough enemy positions are free for the drones that the skill summons.</summary>
    public bool CanSummon(BattleLocator locator, ECommandSkillType skill)
    {
        var free = FindByNoneUnitPosition(locator).Length;
        foreach (
            var row in BattleContextHelper.GetEnemySkillEffectMasters(locator, locator.BattleContext!.ActingArv, skill)
        )
        {
            // An effect that summons nothing needs 0, so it passes even when no position is free.
            // A fixed summon with a CustomizeValue_2 of 3 fails when 2 are free.
            var needed = (EActiveSkillType)row.ActiveSkillEffectId switch
            {
                EActiveSkillType.VariableSummonSkelk => 1,
                EActiveSkillType.FixedSummonSkelk => row.CustomizeValue_2,
                _ => 0,
            };
            if (free < needed)
                return false;
        }
        return true;
    }

    /// <summary>The targets of the action, searched afresh: each search draws again.</summary>
    public EUnitPosition[]? TryFindTarget(BattleLocator locator)
    {
        var acting = locator.BattleContext!.ActingArv;
        var roster = locator.CharacterManager;
        var skill = GetCommandSkillType(skillType);
        var (targetType, targetCount, _) = BattleContextHelper.CheckTargetAndMotionType(locator, acting, skill);
        // Takes a new snapshot of the valid units in a group, in roster order, so each search
        // starts from the full group and not from what the previous search left.
        EUnitPosition[] ValidOf(EBattleAiTargetSearchGroup group) =>
            [.. roster.AllValidArv().Where(unit => group.IsInGroup(unit.Position)).Select(unit => unit.Position)];
        // The sides are seen from the acting enemy: its enemies are the Player group and its
        // players the Enemy group. The group is null just for the three types that the next switch
        // answers by itself, which is why group!.Value below cannot fail.
        var group = targetType switch
        {
            ESkillTargetType.AllEnemies => (EBattleAiTargetSearchGroup?)null,
            ESkillTargetType.AllPlayers => null,
            ESkillTargetType.ActingArv => null,
            ESkillTargetType.SingleEnemy or ESkillTargetType.RandomEnemy => EBattleAiTargetSearchGroup.Player,
            ESkillTargetType.SinglePlayer or ESkillTargetType.RandomPlayer => EBattleAiTargetSearchGroup.Enemy,
            ESkillTargetType.RandomPlayersAndEnemies => EBattleAiTargetSearchGroup.PlayerAndEnemy,
            ESkillTargetType.NoneUnitPosition => EBattleAiTargetSearchGroup.None,
            _ => throw new ArgumentOutOfRangeException(nameof(targetType), targetType, null),
        };
        switch (targetType)
        {
            case ESkillTargetType.AllEnemies:
                return ValidOf(EBattleAiTargetSearchGroup.Player);
            case ESkillTargetType.AllPlayers:
                return ValidOf(EBattleAiTargetSearchGroup.Enemy);
            case ESkillTargetType.ActingArv:
                return [acting];
        }

        // Searches that end with no candidates are left out, so they can neither be picked nor add
        // weight to the draw.
        var retained = new List<(int Weight, EUnitPosition[] Positions)>();
        foreach (var search in targets)
        {
            var candidates = ValidOf(group!.Value);
            // A null from Narrow means a search of the free positions. It ends the whole method at
            // once, passing over the searches already retained and those still to come, whatever
            // their weights.
            foreach (var detail in search.targetSearchDetails)
                if (Narrow(locator, detail, group!.Value, candidates, targetCount) is { } narrowed)
                    candidates = narrowed;
                else
                    return FindByNoneUnitPosition(locator);
            if (candidates.Length > 0)
                retained.Add((search.weight, candidates));
        }

        switch (selectMethod)
        {
            case EBattleTurnSelectMethod.First:
                return retained.Count > 0 ? retained[0].Positions : null;
            default:
                // The bound is the sum plus one, so weights 2 and 3 give draws 0 to 5: the first
                // search wins 0 to 2, the second 3 to 5. When the weights are all 0 the only draw
                // is 0, which goes to the first search. The draw is made even when nothing was
                // retained.
                var drawn = WeightedChoice.Index(
                    retained,
                    search => search.Weight,
                    BattleRandom.Next(0, retained.Sum(search => search.Weight) + 1)
                );
                return drawn >= 0 ? retained[drawn].Positions : null;
        }
    }

    /// <summary>
    /// The candidates that one detail of a search keeps; none for a search of the free positions, whose answer is those
    /// positions whatever came before.
    /// </summary>
    static EUnitPosition[]? Narrow(
        BattleLocator locator,
        TargetSearchDetails detail,
        EBattleAiTargetSearchGroup group,
        EUnitPosition[] candidates,
        int targetCount
    ) =>
        detail.targetSearchType switch
        {
            EBattleAiTargetSearchType.Random => CommandSelect.RandomSample(locator, candidates, targetCount) ?? [],
            EBattleAiTargetSearchType.FixedPosition => FindArvAtPosition(locator, detail.targetValue, group, candidates)
                is { } one
                ? [one]
                : [],
            EBattleAiTargetSearchType.HP_LessThanValue
            or EBattleAiTargetSearchType.HP_GreaterThanValue
            or EBattleAiTargetSearchType.HP_LessThanPercent
            or EBattleAiTargetSearchType.HP_GreaterThanPercent
            or EBattleAiTargetSearchType.HasAttackBuff
            or EBattleAiTargetSearchType.HasAttackDebuff
            or EBattleAiTargetSearchType.HasDefenseBuff
            or EBattleAiTargetSearchType.HasDefenseDebuff =>
            [
                .. FindByStatusValue(locator, detail.targetSearchType, detail.targetValue, group),
            ],
            EBattleAiTargetSearchType.SameAttribute =>
            [
                .. FindByAttribute(locator, ECompatibilityType.Normal, candidates),
            ],
            EBattleAiTargetSearchType.WeakAttribute =>
            [
                .. FindByAttribute(locator, ECompatibilityType.Weak, candidates),
            ],
            EBattleAiTargetSearchType.ResistAttribute =>
            [
                .. FindByAttribute(locator, ECompatibilityType.Resist, candidates),
            ],
            EBattleAiTargetSearchType.NoneUnitPosition => null,
            _ => throw new ArgumentException($"Unsupported target search {detail.targetSearchType}", nameof(detail)),
        };

    /// <summary>
    /// A number outside 1 to 4, or a group that is not a single side, throws. A position that is
    /// empty, holds a unit no longer valid, or was dropped by an earlier detail gives null, which
    /// Narrow turns into no candidates.
    /// </summary>
    public static EUnitPosition? FindArvAtPosition(
        BattleLocator locator,
        int targetValue,
        EBattleAiTargetSearchGroup group,
        IEnumerable<EUnitPosition> positions
    )
    {
        var position = group switch
        {
            EBattleAiTargetSearchGroup.Enemy => EnemyPositionFromInt(targetValue),
            EBattleAiTargetSearchGroup.Player => PlayerPositionFromInt(targetValue),
            _ => throw new ArgumentException($"A fixed position needs one side, not {group}", nameof(group)),
        };
        return
            locator.CharacterManager.GetArvAtPosition(position) is { State.IsValid: true }
            && positions.Contains(position)
            ? position
            : null;
    }

    /// <summary>
    /// Numbers count from 1 while the offset counts from 0, so 1 gives Player1 and 4 gives Player1
    /// + 3. The four positions have to be consecutive in EUnitPosition.
    /// </summary>
    public static EUnitPosition PlayerPositionFromInt(int number) =>
        number is >= 1 and <= 4
            ? EUnitPosition.Player1 + (number - 1)
            : throw new ArgumentException(
                string.Format(CultureInfo.InvariantCulture, "Undefined position number: {0}", number)
            );

    public static EUnitPosition EnemyPositionFromInt(int number) =>
        number is >= 1 and <= 4
            ? EUnitPosition.Enemy1 + (number - 1)
            : throw new ArgumentException(
                string.Format(CultureInfo.InvariantCulture, "Undefined position number: {0}", number)
            );

    /// <summary>
    /// Keeps the positions whose compatibility with the acting unit is exactly the one asked for,
    /// in the order given.
    /// </summary>
    public static List<EUnitPosition> FindByAttribute(
        BattleLocator locator,
        ECompatibilityType compatibility,
        IEnumerable<EUnitPosition> positions
    ) =>
        [
            .. positions.Where(position =>
                BattleCompatibility.GetAttributeCompatibility(locator, locator.BattleContext!.ActingArv, position)
                == compatibility
            ),
        ];

    /// <summary>
    /// Starts from the valid units of the whole group and takes no candidate list, so its result
    /// does not depend on the details before it.
    /// </summary>
    public static List<EUnitPosition> FindByStatusValue(
        BattleLocator locator,
        EBattleAiTargetSearchType searchType,
        int targetValue,
        EBattleAiTargetSearchGroup group
    ) =>
        [
            .. locator
                .CharacterManager.AllValidArv()
                .Where(unit =>
                    group.IsInGroup(unit.Position)
                    && CheckStatusMatch(
                        unit,
                        searchType.GetCompareBase(),
                        searchType.GetCompareMethod(),
                        searchType.GetCompareType(),
                        targetValue
                    )
                )
                .Select(unit => unit.Position),
        ];

    /// <summary>
    /// Both comparisons are strict, so a measured value equal to the threshold matches neither.
    /// Only HP can be compared by percent; a buff base throws there.
    /// </summary>
    public static bool CheckStatusMatch(
        ArvInstanceData unit,
        EBattleAiActionCompareBase compareBase,
        EBattleAiActionCompareMethod method,
        EBattleAiActionCompareType type,
        int value
    )
    {
        int measured;
        switch (type)
        {
            case EBattleAiActionCompareType.FixedValue:
                measured = compareBase switch
                {
                    EBattleAiActionCompareBase.HP => unit.State.CurrentHp.CurrentValue,
                    EBattleAiActionCompareBase.AttackBuff => BuffSum(unit, ESkillType.Attack),
                    EBattleAiActionCompareBase.DefenseBuff => BuffSum(unit, ESkillType.Defense),
                    _ => throw new ArgumentException($"Unknown compare base {compareBase}", nameof(compareBase)),
                };
                break;
            case EBattleAiActionCompareType.Percent:
                if (compareBase != EBattleAiActionCompareBase.HP)
                    throw new ArgumentException(
                        string.Format(CultureInfo.InvariantCulture, "Cannot compare by percent: {0}", compareBase)
                    );
                // Rounds up, so a unit with any HP left measures at least 1: 301 of 1000 is 30.1
                // and counts as 31, which is greater than 30 but not less than 31. The product is
                // an int that wraps without an exception once HP passes 21,474,836.
                measured = (int)
                    MathF.Ceiling(
                        unchecked(unit.State.CurrentHp.CurrentValue * 100) / (float)unit.State.CurrentMaxHp.CurrentValue
                    );
                break;
            default:
                throw new ArgumentException(
                    string.Format(CultureInfo.InvariantCulture, "Unhandled compare type: {0}", type)
                );
        }
        return method switch
        {
            EBattleAiActionCompareMethod.GreaterThan => measured > value,
            EBattleAiActionCompareMethod.LessThan => measured < value,
            _ => throw new ArgumentException($"Unknown compare method {method}", nameof(method)),
        };
    }

    /// <summary>
    /// Adds up all the statuses of the kind, so amounts of opposite sign cancel out. Without such a
    /// status the sum is 0, which is neither greater nor less than a threshold of 0.
    /// </summary>
    static int BuffSum(ArvInstanceData unit, ESkillType kind) =>
        unit.State.ActiveStatusEffects.Where(status => status.SkillType == kind).Sum(status => status.Amount);

    /// <summary>The enemy positions where a drone can appear: empty, or holding a fallen unit that is not a part.</summary>
    public static EUnitPosition[] FindByNoneUnitPosition(BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        // A copy, because positions are removed from it and AllEnemyPositions is shared. Starting
        // from the full list keeps the positions that hold no unit.
        var free = new List<EUnitPosition>(EnumHelper.AllEnemyPositions);
        foreach (var position in roster.AllEnemiesPosition())
            if (
                roster.GetArvAtPosition(position) is { } unit
                && (unit.State.IsValid || unit.Data is QorvPartsBattleUnit)
            )
                free.Remove(position);
        return [.. free];
    }

    /// <summary>The command of the action, with targets searched again and the weapon that the enemy's skill names.</summary>
    public CommandInput GetCommandInput(BattleLocator locator)
    {
        // A new search, so the targets can differ from those CanPerform found; a search without a
        // result becomes an empty array.
        var targetPositions = TryFindTarget(locator) ?? [];
        var skill = GetCommandSkillType(skillType);
        // Needs a unit at the acting position; CanPerform has checked that, and that the skill id
        // is above 0, for the options of a set.
        var acting = locator.CharacterManager.GetArvAtPosition(locator.BattleContext!.ActingArv)!;
        var row = Tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(
            acting.Data.GetSkillData(locator, skill).SkillId
        );
        int weaponType;
        if (acting.Data.IsQorv)
            weaponType = row.EnemySkillWeaponType;
        else
        {
            var enemy = Tables.EnemyMasterTable.FindByEnemyId(acting.Data.EnemyId);
            // A ParamId of 1 or more names the parameter row directly. With 0 or less, the row is
            // reached through the enemy's variable parameters, which hold its EnemyParamId.
            var parameters = Tables.EnemyParamMasterTable.FindByParamId(
                enemy.ParamId >= 1
                    ? enemy.ParamId
                    : Tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId).EnemyParamId
            );
            // The motion decides where the weapon comes from: the enemy's parameters for Normal
            // and Extra, the weapon named by the skill for Skill. A different motion throws.
            weaponType = (CommandInput.EEnemySkillMotion)row.EnemySkillMotion switch
            {
                CommandInput.EEnemySkillMotion.Normal => parameters.NormalSkillWeaponType,
                CommandInput.EEnemySkillMotion.Skill => Tables
                    .WeaponParamMasterTable.FindByWeaponId(row.EnemySkillWeaponId)
                    .WeaponType,
                CommandInput.EEnemySkillMotion.Extra => parameters.ExtraSkillWeaponType,
                var other => throw new ArgumentOutOfRangeException(nameof(row.EnemySkillMotion), other, null),
            };
        }
        return new CommandInput(
            targetPositions,
            skill,
            row.EnemySkillMotion,
            0,
            WeaponAttribute.GetWeaponAttribute((WeaponType)weaponType)
        );
    }
}

/// <summary>A condition on an enemy's action. It reads the skill's first effect but never turns the action down.</summary>
public sealed class BattleAiActionCondition
{
    public EBattleAiActionCondition condition;
    public int conditionValue;

    public static bool IsOtherCondition() => true;

    /// <exception cref="InvalidOperationException">The skill's first effect has a target type the AI cannot aim.</exception>
    public bool ConditionIsMet(BattleLocator locator, ECommandSkillType skill)
    {
        // First throws InvalidOperationException too when the skill has no effect rows.
        var first = BattleContextHelper
            .GetEnemySkillEffectMasters(locator, locator.BattleContext!.ActingArv, skill)
            .First();
        // Target types 1 to 9 pass; 0 or 10, for example, throws.
        return first.TargetSelectType is >= 1 and <= 9
            ? true
            : throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "Unhandled ESkillTargetType: {0}", first.TargetSelectType)
            );
    }
}
