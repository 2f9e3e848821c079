/*
 * Checks the state a battle context carries from turn to turn: wave, turn and action counts, auto
 * mode, the unfinished player command, automatic targets and the battle log. Tests of plain
 * counters and flags drive a bare context, while those that need living or fallen units take the
 * context of a BattleFixture. Targets are read through the context after the units' HP or validity
 * has been changed, so the checks cover how it reacts to the field.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

public class BattleContextTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so counts, flags and logs do not carry over.
    /// </summary>
    readonly BattleLoopManager.ManagedBattleContext context = new();

    [Fact]
    public void Turns_count_across_actions_and_waves()
    {
        context.SetToFirstWave();
        context.AdvanceTurn();
        Assert.Equal((1, 1, 0), (context.Turn, context.TurnInWave, context.ActionInTurn));
        context.AdvanceAction();
        context.AdvanceAction();
        Assert.Equal(2, context.ActionInTurn);
        // A new turn sets the action count back to 0, here from 2.
        context.AdvanceTurn();
        context.AdvanceTurn();
        Assert.Equal((3, 3, 0), (context.Turn, context.TurnInWave, context.ActionInTurn));

        // A new wave restarts the count within the wave, while the overall turn runs on from 3 to
        // 4.
        context.AdvanceWave();
        context.AdvanceTurn();
        Assert.Equal((2, 4, 1), (context.Wave, context.Turn, context.TurnInWave));
    }

    [Fact]
    public void A_fresh_battle_restores_nothing_and_a_resumed_one_replays_its_first_turn()
    {
        var battle = new BattleFixture([TestUnit.With()], []);
        var fresh = battle.Context;
        // Nothing is marked as restored in the battle data, so the nines are ignored and the
        // context stays at wave 1, turn 0.
        fresh.RestoreState(0, 9, 9, 9, new BattleDrop(), null);
        Assert.Equal((1, 0), (fresh.Wave, fresh.Turn));
        Assert.False(fresh.IsRestoreFirstTurn(battle.Locator));

        (battle.Data.RestoredFromWave, battle.Data.RestoredFromTurn, battle.Data.RestoredFromActionInTurn) = (2, 5, 2);
        // Wave 2, turn 5 and action 2 match the point set in the battle data, which makes this the
        // restored first turn. One more action moves past that point.
        fresh.RestoreState(2, 5, 1, 2, null, null);
        Assert.True(fresh.IsRestoreFirstTurn(battle.Locator));
        fresh.AdvanceAction();
        Assert.False(fresh.IsRestoreFirstTurn(battle.Locator));
        // Brings the action count back to the restored point, so that it is the lowered flag, and
        // not a differing count, that gives false.
        fresh.ActionInTurn = 2;
        fresh.DeflagRestoreFirstTurn();
        Assert.False(fresh.IsRestoreFirstTurn(battle.Locator));
    }

    [Fact]
    public void Auto_mode_switches_at_the_next_player_turn_or_at_once_while_waiting()
    {
        context.ToggleAutoMode();
        Assert.Equal((false, true), (context.IsCurrentAutoMode, context.IsNextTurnAutoMode));
        // A second toggle before the turn comes takes the request back, leaving the current mode
        // untouched.
        context.ToggleAutoMode();
        Assert.Equal((false, false), (context.IsCurrentAutoMode, context.IsNextTurnAutoMode));

        context.ToggleAutoMode();
        // Applies the waiting request and clears it, so a later update does not switch the mode
        // again.
        context.UpDateAutoMode();
        Assert.Equal((true, false), (context.IsCurrentAutoMode, context.IsToggleAutoMode));

        // While input is awaited the toggle acts on the current mode at once and leaves no request
        // behind.
        context.SetInputStandby(true);
        context.ToggleAutoMode();
        Assert.Equal((false, false), (context.IsCurrentAutoMode, context.IsToggleAutoMode));
    }

    [Fact]
    public void Only_a_player_units_command_is_kept_as_json()
    {
        var command = new CommandInput([EUnitPosition.Enemy1], ECommandSkillType.SkillNormal, 0, EWeaponAttribute.None);
        // The acting unit decides whether SetSkill keeps the command, so it has to be set first.
        context.ActingArv = EUnitPosition.Enemy1;
        context.SetSkill(command);
        Assert.Null(context.UnfinishedPlayerActionData);

        context.ActingArv = EUnitPosition.Player2;
        context.SetSkill(command);
        Assert.Equal(FieldJson.Write(command), context.UnfinishedPlayerActionData);
        Assert.Equal(command, context.CurrentCommand);
    }

    [Fact]
    public void A_dead_automatic_target_moves_to_the_next_valid_enemy_of_the_wave()
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With(), TestUnit.With(), TestUnit.With()]);
        var published = new List<EUnitPosition>();
        battle.Context.OnUpdateAutoTarget.Subscribe(published.Add);
        var auto = battle.Context;

        // The target still stands, so nothing changes and nothing is published.
        auto.UpdatePlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1, false);
        Assert.Empty(published);
        battle[EUnitPosition.Enemy2].State.Invalidate();
        // With true the unit moves on even though its target has taken no damage; Enemy2 is
        // invalid and is passed over for Enemy3.
        auto.UpdatePlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1, true);
        Assert.Equal(EUnitPosition.Enemy3, auto.GetPlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1));

        // The loss exceeds the unit's HP. No update is called this time: asking for the target is
        // enough to move it, and the search wraps round from Enemy3 to Enemy1.
        battle[EUnitPosition.Enemy3].State.AffectHp(-20000, battle.Locator, false);
        Assert.Equal(EUnitPosition.Enemy1, auto.GetPlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1));
        // One notice for each move, carrying the unit whose target changed and not the new target.
        Assert.Equal([EUnitPosition.Player1, EUnitPosition.Player1], published);
    }

    /// <summary>
    /// An enemy tapped while auto mode was asked for becomes the shared target; auto mode called off again before the
    /// next turn leaves it standing, and the unit's own target must still move off an enemy that has fallen.
    /// </summary>
    [Fact]
    public void A_shared_auto_target_still_alive_does_not_keep_a_unit_on_a_fallen_enemy()
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With(), TestUnit.With()]);
        var auto = battle.Context;
        auto.ToggleAutoMode();
        // The request for auto mode is pending here, so this sets the shared target; the unit's
        // own stays on Enemy1, which falls below.
        auto.SetPlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1, EUnitPosition.Enemy2);
        auto.ToggleAutoMode();
        battle[EUnitPosition.Enemy1].State.AffectHp(-20000, battle.Locator, false);

        auto.UpdatePlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1, false);

        Assert.Equal(EUnitPosition.Enemy2, auto.GetPlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1));
    }

    [Fact]
    public void Auto_targets_reset_to_the_first_living_enemy()
    {
        var battle = new BattleFixture([TestUnit.With(), TestUnit.With()], [TestUnit.With(), TestUnit.With()]);
        battle[EUnitPosition.Enemy1].State.AffectHp(-20000, battle.Locator, false);
        battle.Context.ResetPlayerAutoTargetEnemy(battle.Locator);
        Assert.Equal(
            EUnitPosition.Enemy2,
            battle.Context.GetPlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player2)
        );

        // With both enemies fallen there is no living one to pick, and the reset falls back to
        // Enemy1.
        battle[EUnitPosition.Enemy2].State.AffectHp(-20000, battle.Locator, false);
        battle.Context.ResetPlayerAutoTargetEnemy(battle.Locator);
        Assert.Equal(
            EUnitPosition.Enemy1,
            battle.Context.GetPlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player1)
        );
        // The fixture has two players, so Player4 is an empty place; it still gets an answer.
        Assert.Equal(
            EUnitPosition.Enemy1,
            battle.Context.GetPlayerAutoTargetEnemy(battle.Locator, EUnitPosition.Player4)
        );
    }

    /// <summary>
    /// Records the sums it is given instead of showing them, so a test can check both the values
    /// and the number of runs.
    /// </summary>
    sealed class Counters : DropItemCountPerformer
    {
        public List<int[]> Runs { get; } = [];

        public override void Initialize(BattleLocator locator) { }

        public override void Run(int bronze, int silver, int gold, int rainbow) =>
            Runs.Add([bronze, silver, gold, rainbow]);
    }

    [Fact]
    public void A_drop_log_runs_the_counters_with_its_sums_by_rarity()
    {
        var locator = new BattleLocator { DropItemCountPerformer = new Counters() };
        var notices = new List<IBattleCommonLog>();
        context.NoticeBattleLog.Subscribe(notices.Add);

        // The two gold entries add up to 3 and the bronze one to 1. Rarities without an entry are
        // passed as 0, and the whole log makes a single run.
        context.AddBattleLog(
            locator,
            new BattleDropLog(
                EBattleLogType.Drop,
                1,
                0,
                [
                    new BattleDropItemLog(EBattleDropRarity.Gold, 2),
                    new BattleDropItemLog(EBattleDropRarity.Bronze, 1),
                    new BattleDropItemLog(EBattleDropRarity.Gold, 1),
                ]
            )
        );

        Assert.Equal(
            [
                [1, 0, 3, 0],
            ],
            ((Counters)locator.DropItemCountPerformer).Runs
        );
        // A drop log is stored but not announced to subscribers, and it keeps the turn it was
        // created with.
        Assert.Empty(notices);
        Assert.Equal(1, context.GetBattleLogs()[0].Turn);
        // This context refuses the method; the other tests set the acting unit through the
        // ActingArv property.
        Assert.Throws<NotSupportedException>(() => context.SetActingArv(EUnitPosition.Player1));
    }
}
