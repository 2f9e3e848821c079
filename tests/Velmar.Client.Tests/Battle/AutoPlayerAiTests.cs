using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Tables;

namespace Velmar.Client.Tests.Battle;

/// <summary>The automatic player's choice of a single enemy: by score, with no draw, the earlier enemy on a tie.</summary>
public sealed class AutoPlayerAiTests
{
    /// <summary>
    /// A red unit against two enemies. Base 100, weak 30, normal 0, resist -10; lost HP adds its percentage, rounded
    /// up. Green is weak to red, blue resists it and grey is neither.
    /// </summary>
    [Theory]
    [InlineData(AttributeType.Green, 0, AttributeType.Gray, 5000, EUnitPosition.Enemy2)]
    [InlineData(AttributeType.Green, 0, AttributeType.Gray, 2000, EUnitPosition.Enemy1)]
    [InlineData(AttributeType.Gray, 0, AttributeType.Gray, 0, EUnitPosition.Enemy1)]
    [InlineData(AttributeType.Gray, 0, AttributeType.Blue, 1050, EUnitPosition.Enemy2)]
    public void The_best_scored_enemy_is_the_target(
        AttributeType first,
        int firstLoss,
        AttributeType second,
        int secondLoss,
        EUnitPosition chosen
    )
    {
        using var bench = new RulesBench(
            rows:
            [
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiBaseEvaluationValue, 100),
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiWeakEvaluationValue, 30),
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiNormalEvaluationValue, 0),
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiResistEvaluationValue, -10),
            ]
        );
        var player = bench.Place(EUnitPosition.Player1, RulesBench.Unit());
        player.State.UseFirstActiveSkill(3);
        player.State.UseSecondActiveSkill(3);
        bench
            .Place(EUnitPosition.Enemy1, RulesBench.Unit(attribute: first))
            .State.AffectHp(-firstLoss, bench.Locator, false);
        bench
            .Place(EUnitPosition.Enemy2, RulesBench.Unit(attribute: second))
            .State.AffectHp(-secondLoss, bench.Locator, false);
        bench.Locator.PlayerInput = bench.Locator.Node.Add<BattlePlayerInput>();
        bench.Context.ActingArv = EUnitPosition.Player1;
        using var ai = new AutoPlayerAi(bench.Locator);

        var command = ai.ChooseAction(EUnitPosition.Player1, bench.Locator);

        Assert.Equal(ECommandSkillType.SkillNormal, command.SkillType);
        Assert.Equal([chosen], command.TargetPositions);
        Assert.Equal(0, RulesBench.Draws);
    }
}

/// <summary>The PvP opponent's choice: the first ready command that no seal holds, and a single target drawn by score.</summary>
public sealed class PvpEnemyAiTests
{
    static RulesBench Bench() =>
        new(
            rows:
            [
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiBaseEvaluationValue, 100),
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiWeakEvaluationValue, 30),
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiNormalEvaluationValue, 0),
                RulesBench.Define(BattleDefineMasterTableKey.PlayerAiResistEvaluationValue, -10),
            ],
            scene: EBattleSceneType.Pvp
        );

    /// <summary>
    /// A full gauge with the special skill sealed and both command skills ready but sealed leaves the normal attack;
    /// the only player stands, so the score draw (one counted draw) picks it.
    /// </summary>
    [Fact]
    public void Sealed_skills_leave_the_normal_attack_on_the_one_player()
    {
        using var bench = Bench();
        bench.Place(EUnitPosition.Player1, RulesBench.Unit());
        var opponent = bench.Place(EUnitPosition.Enemy1, RulesBench.Unit());
        opponent.RageState.AffectDirectRageValue(100, bench.Locator);
        opponent.State.AddStatus(
            RulesBench.Status(ESkillType.ExtraSkillSeal, 0, isBuff: false, give: EUnitPosition.Player1)
        );
        opponent.State.AddStatus(
            RulesBench.Status(ESkillType.CommandSkillSeal, 0, isBuff: false, give: EUnitPosition.Player1)
        );
        bench.Context.ActingArv = EUnitPosition.Enemy1;

        var command = new PvpEnemyAi().ChooseAction(EUnitPosition.Enemy1, bench.Locator);

        Assert.True(opponent.RageState.IsMax);
        Assert.Equal(
            (ECommandSkillType.SkillNormal, ECommandSkillType.SkillNormal, 0),
            (command.SkillType, command.MotionSkillType, command.HpCost)
        );
        Assert.Equal([EUnitPosition.Player1], command.TargetPositions);
        Assert.Equal(1, RulesBench.Draws);
    }

    /// <summary>With no player standing the score draw is still made, and the command has no target.</summary>
    [Fact]
    public void With_no_player_standing_the_draw_is_still_counted()
    {
        using var bench = Bench();
        // A felled unit stops being valid once the field has taken it away.
        bench.Place(EUnitPosition.Player1, RulesBench.Unit()).State.IsValid = false;
        var opponent = bench.Place(EUnitPosition.Enemy1, RulesBench.Unit());
        opponent.State.UseFirstActiveSkill(3);
        opponent.State.UseSecondActiveSkill(3);
        bench.Context.ActingArv = EUnitPosition.Enemy1;

        var command = new PvpEnemyAi().ChooseAction(EUnitPosition.Enemy1, bench.Locator);

        Assert.Empty(command.TargetPositions);
        Assert.Equal(1, RulesBench.Draws);
    }
}
