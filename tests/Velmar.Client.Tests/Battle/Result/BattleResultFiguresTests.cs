/*
 * Checks the summary figures that BattleResultSceneData.FromBattle draws from a finished battle:
 * the two finish flags and the largest damage. A RulesBench supplies the battle, one unit on each
 * side; the test then sets the current command and the damage history, which must be in place
 * before FromBattle reads them.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Result;

/// <summary>
/// The cases show that a flag needs both a win and a matching skill: SkillNormal sets neither, and
/// a lost SkillExtra sets neither.
/// </summary>
public sealed class BattleResultFiguresTests
{
    /// <summary>
    /// The result says whether the winning action was an extra skill or a command skill, and carries the hardest
    /// blow, a lost battle's too.
    /// </summary>
    [Theory]
    [InlineData(ECommandSkillType.SkillExtra, true, true, false)]
    [InlineData(ECommandSkillType.SkillFirst, true, false, true)]
    [InlineData(ECommandSkillType.SkillSecond, true, false, true)]
    [InlineData(ECommandSkillType.SkillNormal, true, false, false)]
    [InlineData(ECommandSkillType.SkillExtra, false, false, false)]
    public void TheResultTellsWhatFinishedTheBattleAndItsHardestBlow(
        ECommandSkillType finisher,
        bool isWin,
        bool extraFinish,
        bool commandFinish
    )
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        // Replaces the bench's own command, so the skill type under test is the one FromBattle
        // finds.
        bench.Context.CurrentCommand = new CommandInput([Enemy1], finisher, 0, EWeaponAttribute.Blow);
        bench.Data.History.AddEntry(
            new DamageHistory
            {
                damage = 1234,
                nonce = "a",
                damagedUnit = Enemy1,
                attackingUnit = Player1,
            }
        );

        // The locator leads to both the command and the history; isWin comes from the caller.
        var result = BattleResultSceneData.FromBattle(bench.Locator, isWin);

        Assert.Equal(
            (extraFinish, commandFinish, 1234),
            (result.ExtraSkillFinishFlg, result.CommandSkillFinishFlg, result.MaxDamage)
        );
    }
}
