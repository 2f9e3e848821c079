/*
 * Drives the battle viewer from its panels' models and checks what the running battle makes of
 * each command. Open brings a viewer up to the point where the loop waits for a command, and the
 * loop holds that wait as a task completion source. A test keeps the current source, fires a
 * command through the player's or the enemies' model, reads the command from the source's task,
 * and waits for the next source before it looks at damage or positions. The source is replaced
 * with each step, so it has to be read before the command is fired. Nearly every test ends by
 * taking the game's errors, so that a fault logged during the battle fails it too.
 */
using Velmar.Battles;
using Velmar.Defines;
using Velmar.Tests;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Debug;

/// <summary>
/// The battle viewer on the battle screen, undrawn and at a fixed step: commands fired by hand for both sides run
/// through the real loop, with every hit at the flat damage.
/// </summary>
public sealed class BattleViewerTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    /// <summary>
    /// The test framework makes a new instance for each test, so each one gets its own game with
    /// these managers and the test pack already served before any viewer is opened.
    /// </summary>
    public BattleViewerTests()
    {
        game.Spawn(new LoadingManager());
        game.Spawn(new Sounds.SoundManager());
        game.Spawn(new Toast.ToastManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns a viewer that is ready for its first command. The order matters: the node joins the
    /// game, the viewer is initialized, its preparation runs to the end, and only then is the scene
    /// entered. The last wait is needed because the loop has no pending command source to hand
    /// until it reaches its first turn.
    /// </summary>
    BattleViewTester Open(BattleViewMode mode)
    {
        var tester = BattleViewTester.Create(mode);
        game.Add(tester.Node);
        tester.Initialize(null);
        game.Run(tester.Prepare(SceneDefine.Battle));
        tester.OnScene();
        WaitForCommand(tester);
        return tester;
    }

    /// <summary>Steps until the loop waits for a command that nobody has given yet, in a step after the given one's.</summary>
    void WaitForCommand(BattleViewTester tester, object? after = null) =>
        game.StepUntil(
            () =>
                tester.ViewLoop!.ShowDebugUi.CurrentValue
                && tester.ViewLoop.TaskCompletionSource is { Task.IsCompleted: false } pending
                && pending != after,
            limitSeconds: 120
        );

    /// <summary>
    /// The position must be occupied; an empty one fails here with a null reference.
    /// </summary>
    static int Hp(BattleViewTester tester, EUnitPosition position) =>
        tester.battleLocator.CharacterManager.GetArvAtPosition(position)!.State.CurrentHp.CurrentValue;

    /// <summary>
    /// Damage of the command carried out last. Read it after waiting for the next command, when the
    /// hits of the fired one have been dealt.
    /// </summary>
    static BattleDamage[] LastDamages(BattleViewTester tester) =>
        ((BattleViewContext)tester.battleLocator.BattleContext!).Managed.damageInfo;

    [Fact]
    public void A_players_attack_deals_the_flat_damage_for_each_hit_to_the_chosen_enemy()
    {
        var tester = Open(BattleViewMode.Arv);
        var player = tester.PlayerModel!;
        var before = Hp(tester, EUnitPosition.Enemy2);
        // Targets count from zero, so 1 is the second enemy, Enemy2.
        player.SetAttackTarget(1);
        var pending = tester.ViewLoop!.TaskCompletionSource!;
        player.PlayNormalSkill(player.FirstViewUnit);
        Assert.Equal(EUnitPosition.Player1, game.Run(pending.Task).ActingArv);
        Assert.Equal(ECommandSkillType.SkillNormal, game.Run(pending.Task).CommandInput.MotionSkillType);
        // No earlier source needs to be passed: the fired command has completed the old one, so
        // only a new, open source can end this wait.
        WaitForCommand(tester);

        var damages = LastDamages(tester);
        Assert.NotEmpty(damages);
        Assert.All(damages, damage => Assert.Equal(BattleViewLoopManager.FlatDamage, damage.HpDamageAmount));
        Assert.All(damages, damage => Assert.Equal(EUnitPosition.Enemy2, damage.DamagedUnit));
        // The loss is the flat damage times the number of hits, so a skill of three hits takes off
        // three times the flat damage.
        Assert.Equal(before - BattleViewLoopManager.FlatDamage * damages.Length, Hp(tester, EUnitPosition.Enemy2));
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void An_enemy_skill_fired_by_hand_is_carried_out_by_the_acting_enemy_on_the_chosen_player()
    {
        var tester = Open(BattleViewMode.Arv);
        var enemy = tester.EnemyModel!;
        // The attacked player becomes the acting one: its turn begins in a new step.
        var first = tester.ViewLoop!.TaskCompletionSource;
        // Choosing a target gives no command, so the first source might still look open. It is
        // passed to the wait, which then ends only on a different one.
        enemy.SetAttackTarget(1);
        WaitForCommand(tester, first);
        Assert.Equal(EUnitPosition.Player2, tester.ActingUnit.Value);

        var before = Hp(tester, EUnitPosition.Player2);
        var pending = tester.ViewLoop.TaskCompletionSource!;
        // Tries the skills from 1 upwards and stops at the first that completes the waiting
        // command, since a number the enemy lacks delivers nothing. If none of the ten does, the
        // result is 0, which the next assertion catches.
        var fired = Enumerable
            .Range(1, 10)
            .FirstOrDefault(number =>
            {
                enemy.PlaySkill(0, number);
                return pending.Task.IsCompleted;
            });
        Assert.NotEqual(0, fired);
        Assert.Equal(EUnitPosition.Enemy1, game.Run(pending.Task).ActingArv);
        WaitForCommand(tester, pending);

        var damages = LastDamages(tester);
        Assert.All(damages, damage => Assert.Equal(BattleViewLoopManager.FlatDamage, damage.HpDamageAmount));
        // A skill may hit others besides the chosen player, so only the hits on Player2 count
        // towards its loss.
        var onPlayer = damages.Count(damage => damage.DamagedUnit == EUnitPosition.Player2);
        Assert.Equal(before - BattleViewLoopManager.FlatDamage * onPlayer, Hp(tester, EUnitPosition.Player2));
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_skill_number_beyond_ten_or_one_the_enemy_lacks_delivers_nothing()
    {
        var tester = Open(BattleViewMode.Arv);
        var pending = tester.ViewLoop!.TaskCompletionSource!;
        // 11 lies above the range and 0 below it, while 10 is within it but names a skill this
        // enemy does not have. All three leave the command source open and log no error.
        tester.EnemyModel!.PlaySkill(0, 11);
        tester.EnemyModel.PlaySkill(0, 0);
        tester.EnemyModel.PlaySkill(0, 10);
        Assert.False(pending.Task.IsCompleted);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void Switching_the_acting_unit_ends_the_waiting_step_and_drops_a_command_sent_to_it()
    {
        var tester = Open(BattleViewMode.Arv);
        var loop = tester.ViewLoop!;
        // Kept so that the test can later send a command to a step that is already over.
        var old = loop.TaskCompletionSource!;
        game.Run(tester.PlayerModel!.SwitchActingUnit(1));
        // The switch cancels the old source, and a cancelled task counts as completed, so the
        // plain wait cannot end on it.
        WaitForCommand(tester);
        Assert.NotSame(old, loop.TaskCompletionSource);
        Assert.Equal(EUnitPosition.Player2, tester.battleLocator.BattleContext!.ActingArv);

        // The old step was cancelled: the command it receives now runs nowhere, and the new step still waits.
        var enemyHp = Hp(tester, EUnitPosition.Enemy1);
        // TrySetResult returns false on a cancelled source, where SetResult would throw.
        old.TrySetResult(
            new(tester.PlayerModel.GetCommandInput(0, ECommandSkillType.SkillNormal), EUnitPosition.Player2)
        );
        // Time enough to pass for a command wrongly carried out to show up as lost health.
        game.StepSeconds(3);
        Assert.Equal(enemyHp, Hp(tester, EUnitPosition.Enemy1));
        Assert.False(loop.TaskCompletionSource!.Task.IsCompleted);

        // Asking for the acting unit again does not end the turn.
        var current = loop.TaskCompletionSource;
        // Unit 1 is already acting, so the same source must still be there; replacing it would
        // drop a command on its way.
        game.Run(tester.PlayerModel.SwitchActingUnit(1));
        Assert.Same(current, loop.TaskCompletionSource);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_second_command_for_the_same_step_has_no_effect()
    {
        var tester = Open(BattleViewMode.Arv);
        var player = tester.PlayerModel!;
        var pending = tester.ViewLoop!.TaskCompletionSource!;
        // The first command completes the source, and the second finds it completed. The result
        // must therefore be the first skill, with no error from the second.
        player.PlaySkill1(player.FirstViewUnit);
        player.PlayExtraSkill(player.FirstViewUnit);
        Assert.Equal(ECommandSkillType.SkillFirst, game.Run(pending.Task).CommandInput.SkillType);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_drone_called_by_hand_takes_the_first_free_enemy_position_and_the_panels_see_it()
    {
        var tester = Open(BattleViewMode.Qorv);
        var enemy = tester.EnemyModel!;
        // Taken before the call, because the drone fills the first of these positions and the list
        // read afterwards would no longer have it.
        var free = BattleViewCommandSelectModelBase.FindByNoneUnitPosition(tester.battleLocator);
        Assert.NotEmpty(free);
        var enemiesBefore = enemy.EnemyUnits.Length;
        game.Run(enemy.SummonSkelk());
        var drone = tester.battleLocator.CharacterManager.GetArvAtPosition(free[0]);
        // The pattern is false for an empty position as well, so this also checks that a unit was
        // placed there at all.
        Assert.True(drone?.Data is QorvBattleUnit { IsSkelk: true });
        Assert.Equal(enemiesBefore + 1, enemy.EnemyUnits.Length);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_summon_skill_shows_its_drones_and_leaves_their_positions_empty()
    {
        var tester = Open(BattleViewMode.Qorv);
        var enemy = tester.EnemyModel!;
        var qorv = (QorvBattleUnit)tester.battleLocator.CharacterManager.GetArvAtPosition(EUnitPosition.Enemy1)!.Data;
        var tables = Database.DatabaseManager.Instance;
        // Looks for the first of the ten skills whose first effect is a summon. An id of 0 or less
        // means the enemy has no such skill and is passed over before the tables are read. First
        // throws if the enemy has no summon skill, so the test cannot pass without having fired
        // one.
        var summon = Enumerable
            .Range(1, 10)
            .First(number =>
                qorv.GetEnemySkillMaster(BattleViewEnemyCommandSelectModel.GetSkillType(number)) is var id
                && id > 0
                && (
                    (EActiveSkillType)
                        tables
                            .EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(
                                tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(id).EnemySkillEffectId_1
                            )
                            .ActiveSkillEffectId
                ).IsSummonSkill()
            );
        var emptyBefore = BattleViewCommandSelectModelBase.FindByNoneUnitPosition(tester.battleLocator);
        var pending = tester.ViewLoop!.TaskCompletionSource!;
        enemy.PlayQorvSkill(0, summon);
        var targets = game.Run(pending.Task).CommandInput.TargetPositions;
        Assert.NotEmpty(targets);
        WaitForCommand(tester);
        // The targets are where the drones were shown. Those on the enemies' side must be empty
        // again once the skill is over, so no drone stays behind as a unit.
        foreach (var position in targets.Where(position => position.IsEnemy()))
            Assert.Null(tester.battleLocator.CharacterManager.GetArvAtPosition(position));
        Assert.Equal(emptyBefore, BattleViewCommandSelectModelBase.FindByNoneUnitPosition(tester.battleLocator));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The player's panel shows first; the enemies' takes its place, and the battlefield's controls stay beside either.</summary>
    [Fact]
    public void The_enemy_panel_takes_the_players_place_and_the_other_controls_stay_shown()
    {
        var tester = Open(BattleViewMode.Arv);
        // Looks at the whole chain of parents, so a control under a hidden panel counts as hidden.
        // A name that no node has throws instead of reading as hidden.
        bool Shown(string name) => tester.Node.Subtree().First(node => node.Name == name).IsActiveInHierarchy;
        (bool, bool, bool, bool) Seen() =>
            (
                Shown("playerCommandSelectPresenter"),
                Shown("enemyCommandSelectPresenter"),
                Shown("playButton"),
                Shown("backgroundDropdown")
            );

        // A tuple of plain values, so it keeps the state from before the switch.
        var first = Seen();
        tester.ShowEnemyPanel();

        Assert.Equal([(true, false, true, true), (false, true, true, true)], [first, Seen()]);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void Choosing_another_battlefield_leaves_the_battle_on_its_own()
    {
        var tester = Open(BattleViewMode.Arv);
        // Every background of the table is offered, in table order.
        var rows = Velmar.Database.DatabaseManager.Instance.BackgroundParamMasterTable.All.Select(row =>
            row.BackgroundId
        );
        Assert.Equal(rows, tester.BackgroundList);
        var own = tester.BattleData.BackgroundId;
        var other = tester.BackgroundList.First(id => id != own);
        // The change is asked for with an id other than the battle's own, and the returned task is
        // already finished: there is nothing to wait for.
        var reset = tester.battleLocator.SceneReset!.ResetBackground(tester.BattleData, other);
        Assert.True(reset.IsCompletedSuccessfully);
        // A few steps give a late change the chance to show before the background is read again.
        game.Step(5);
        Assert.Equal(own, tester.BattleData.BackgroundId);
        // The scene name carries the id padded to four digits, so an id of 7 would give
        // background_0007.
        Assert.Equal($"background_{own:D4}", tester.battle3dPresenter!.BackgroundSceneName);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void Choosing_another_unit_swaps_it_in_and_rebuilds_the_position()
    {
        var tester = Open(BattleViewMode.Arv);
        var player = tester.PlayerModel!;
        // Any entry but the one in view, since choosing the same unit would not show that a swap
        // took place.
        var entry = Enumerable.Range(0, player.UnitData.Length).First(index => index != player.FirstViewUnit);
        game.Run(player.SelectUnit(entry));
        WaitForCommand(tester);
        var placed = tester.battleLocator.CharacterManager.GetArvAtPosition(EUnitPosition.Player1)!.Data;
        Assert.Equal(player.UnitData[entry].Id, ((ArvBattleUnit)placed).Id);
        Assert.Equal(player.UnitData[entry].assetId, placed.Resource2dAssetId);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void Random_targets_are_living_units_drawn_at_most_once_and_never_fewer_than_one()
    {
        var tester = Open(BattleViewMode.Arv);
        var model = tester.PlayerModel!;
        var enemies = tester.battleLocator.CharacterManager.AllEnemiesPosition();
        // A count of 0 is raised to one, and a count above the number of enemies, such as 10, is
        // cut to that number.
        Assert.Single(model.RandomSample(enemies, 0));
        var all = model.RandomSample(enemies, 10);
        Assert.Equal(enemies.Count, all.Length);
        Assert.Equal(all.Length, all.Distinct().Count());
        // A position with no living unit is never drawn, so the minimum of one does not hold when
        // there is nobody to draw.
        Assert.Empty(model.RandomSample([EUnitPosition.Enemy4], 3));
        // With isPlayer true, AllPlayers gives the enemies' positions, in their own order and not
        // as a random draw.
        Assert.Equal(enemies, model.GetTargetPositions(ESkillTargetType.AllPlayers, 0, isPlayer: true));
        // A target type that the method has no case for throws instead of giving an empty list.
        Assert.Throws<InvalidOperationException>(() => model.GetTargetPositions((ESkillTargetType)10, 0, true));
        Assert.Empty(game.TakeErrors());
    }
}
