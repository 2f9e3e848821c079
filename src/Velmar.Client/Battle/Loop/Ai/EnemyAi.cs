using Velmar.Database.Tables;

namespace Velmar.Battles;

/// <summary>An enemy follows its AI asset, whose counters move on for its position.</summary>
public sealed class EnemyAi : IBattleAi
{
    public CommandInput ChooseAction(EUnitPosition enemyPosition, BattleLocator locator)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(enemyPosition)!;
        var ai =
            unit.Ai
            ?? throw new InvalidOperationException($"The enemy at {enemyPosition} has no AI to choose its action.");
        return ai.NextCommandInput(
            locator,
            BattleAi.AiUniqueId(locator.BattleContext!.Wave, enemyPosition),
            enemyPosition
        );
    }
}

/// <summary>
/// Chooses a command the way a player's unit would: the strongest command that is ready and not sealed, and a
/// target by the rules of its kind. The automatic-player AI and the PvP opponent differ only in which side is whose.
/// </summary>
public abstract class CommandChoosingAi
{
    /// <summary>The side that the unit attacks, and its own side.</summary>
    protected abstract (IReadOnlyList<EUnitPosition> Opponents, IReadOnlyList<EUnitPosition> Allies) Sides(
        BattleCharacterManager roster
    );

    /// <summary>The one opponent a single-target command aims at; null when none is valid.</summary>
    protected abstract EUnitPosition? SingleOpponent(
        EUnitPosition position,
        BattleLocator locator,
        IReadOnlyList<EUnitPosition> valid
    );

    public CommandInput ChooseAction(EUnitPosition position, BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        var unit = roster.GetArvAtPosition(position)!;
        var commandSealed = false;
        var extraSealed = false;
        foreach (var effect in unit.State.ActiveStatusEffects)
        {
            commandSealed |= effect.SkillType == ESkillType.CommandSkillSeal;
            extraSealed |= effect.SkillType == ESkillType.ExtraSkillSeal;
        }
        var skill =
            unit.RageState.IsMax && !extraSealed ? ECommandSkillType.SkillExtra
            : unit.State.FirstActiveSkillCoolTime.CurrentValue == 0 && !commandSealed ? ECommandSkillType.SkillFirst
            : unit.State.SecondSkillCoolTime.CurrentValue == 0 && !commandSealed ? ECommandSkillType.SkillSecond
            : ECommandSkillType.SkillNormal;
        var (targetType, targetCount, _) = BattleContextHelper.CheckTargetAndMotionType(locator, position, skill);
        var (opponents, allies) = Sides(roster);
        EUnitPosition[] Valid(IEnumerable<EUnitPosition> positions) =>
            [.. positions.Where(at => roster.CheckUnitValidAtPosition(at, locator))];
        EUnitPosition[] Sample(IEnumerable<EUnitPosition> positions) =>
            CommandSelect.RandomSample(locator, [.. positions], targetCount) ?? [];
        EUnitPosition[] targets = targetType switch
        {
            ESkillTargetType.SingleEnemy => SingleOpponent(position, locator, Valid(opponents)) is { } one ? [one] : [],
            ESkillTargetType.AllEnemies => Valid(opponents),
            ESkillTargetType.RandomEnemy => Sample(opponents),
            ESkillTargetType.ActingArv => [position],
            ESkillTargetType.SinglePlayer => LowestHpRatio(roster, Valid(allies)) is { } low ? [low] : [],
            ESkillTargetType.AllPlayers => Valid(allies),
            ESkillTargetType.RandomPlayer => Sample(allies),
            ESkillTargetType.RandomPlayersAndEnemies => Sample(roster.AllPlayersAndEnemiesPosition()),
            _ => throw new InvalidOperationException($"No target rule for {targetType}"),
        };
        return new CommandInput(targets, skill, 0, unit.Data.GetWeaponAttribute(locator, skill));
    }

    /// <summary>The ally with the lowest share of its HP left; the earlier one on equal shares.</summary>
    static EUnitPosition? LowestHpRatio(BattleCharacterManager roster, IEnumerable<EUnitPosition> valid)
    {
        EUnitPosition? lowest = null;
        var lowestRatio = float.MaxValue;
        foreach (var position in valid)
        {
            var state = roster.GetArvAtPosition(position)!.State;
            var ratio = (float)state.CurrentHp.CurrentValue / state.CurrentMaxHp.CurrentValue;
            if (ratio < lowestRatio)
                (lowest, lowestRatio) = (position, ratio);
        }
        return lowest;
    }

    /// <summary>How much a unit would like to hit this one: a weakness and lost HP raise the score.</summary>
    protected static int Evaluate(BattleLocator locator, EUnitPosition acting, EUnitPosition target)
    {
        var defines = Database.DatabaseManager.Instance.BattleDefineMasterTable;
        int Define(BattleDefineMasterTableKey key) => defines.FindByDefineKey((int)key).Value;
        var attribute = BattleCompatibility.GetAttributeCompatibility(locator, acting, target) switch
        {
            ECompatibilityType.Normal => Define(BattleDefineMasterTableKey.PlayerAiNormalEvaluationValue),
            ECompatibilityType.Resist => Define(BattleDefineMasterTableKey.PlayerAiResistEvaluationValue),
            ECompatibilityType.Weak => Define(BattleDefineMasterTableKey.PlayerAiWeakEvaluationValue),
            var other => throw new ArgumentOutOfRangeException(
                nameof(other),
                other,
                "No evaluation for this compatibility."
            ),
        };
        var state = locator.CharacterManager.GetArvAtPosition(target)!.State;
        var hp = (int)
            MathF.Ceiling((1f - (float)state.CurrentHp.CurrentValue / state.CurrentMaxHp.CurrentValue) * 100f);
        return Define(BattleDefineMasterTableKey.PlayerAiBaseEvaluationValue) + attribute + hp;
    }
}

/// <summary>Plays an opponent's unit in PvP, whose enemies are the player's units. Its single target is drawn by score.</summary>
public sealed class PvpEnemyAi : CommandChoosingAi, IBattleAi
{
    protected override (IReadOnlyList<EUnitPosition>, IReadOnlyList<EUnitPosition>) Sides(
        BattleCharacterManager roster
    ) => (roster.AllPlayersPosition(), roster.AllEnemiesPosition());

    /// <summary>A draw weighted by score; drawn even when nobody can be hit.</summary>
    protected override EUnitPosition? SingleOpponent(
        EUnitPosition position,
        BattleLocator locator,
        IReadOnlyList<EUnitPosition> valid
    )
    {
        var scores = valid.Select(target => Evaluate(locator, position, target)).ToArray();
        var drawn = WeightedChoice.Index(scores, score => score, BattleRandom.Next(0, scores.Sum() + 1));
        return drawn >= 0 ? valid[drawn] : null;
    }
}
