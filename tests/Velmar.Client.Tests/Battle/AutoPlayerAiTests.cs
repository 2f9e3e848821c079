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
