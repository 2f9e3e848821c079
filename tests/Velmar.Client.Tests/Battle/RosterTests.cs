/*
 * Checks the roster of units in a battle, reached as the locator's CharacterManager. It covers
 * which units are listed and in what order, which count as valid, and how the target types of
 * passive and command skills turn into positions. Further tests cover the positions used by
 * timelines, the placing of units on taken positions and the facing of enemies. A BattleFixture
 * supplies the battle, while its context holds the acting unit, the targets and the wave that some
 * of the answers depend on.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

public class RosterTests
{
    static IBattleUnit[] Units(int count) => [.. Enumerable.Range(0, count).Select(_ => TestUnit.With())];

    [Fact]
    public async Task A_new_wave_takes_the_freed_slots_last_freed_first()
    {
        var battle = new BattleFixture(Units(4), Units(4));
        battle.Data.EnemyWaves = [.. battle.Data.EnemyWaves, new TestWave(2, 102, Units(4))];
        // The wave is advanced first, because the setup below places the enemies of whichever wave
        // is current.
        battle.Context.AdvanceWave();

        await battle.Locator.CharacterManager.SetupEnemiesForCurrentWave();

        var roster = battle.Locator.CharacterManager;
        // The first wave's enemies filled the four slots after the players and were freed from
        // Enemy1 to Enemy4. The new Enemy1 takes the slot freed last, which was Enemy4's, and so
        // on backwards, so reading the slots in order gives Enemy4 down to Enemy1.
        Assert.Equal(
            [
                EUnitPosition.Player1,
                EUnitPosition.Player2,
                EUnitPosition.Player3,
                EUnitPosition.Player4,
                EUnitPosition.Enemy4,
                EUnitPosition.Enemy3,
                EUnitPosition.Enemy2,
                EUnitPosition.Enemy1,
            ],
            roster.PlayerAndEnemyArv().Select(value => value.Position)
        );
        Assert.Equal(EnumHelper.AllEnemyPositions, roster.AllEnemiesPosition());
    }

    [Fact]
    public void Missing_players_leave_their_positions_empty()
    {
        // The null leaves a gap at Player2; the third unit keeps Player3 and does not move up.
        var battle = new BattleFixture([TestUnit.With(), null, TestUnit.With()], []);
        var roster = battle.Locator.CharacterManager;
        Assert.Equal([EUnitPosition.Player1, EUnitPosition.Player3], roster.AllPlayersPosition());
        // Has no result to check: it must simply get past the empty position without throwing.
        roster.ShowAllPlayers();
    }

    [Fact]
    public void A_defeated_unit_stays_listed_but_is_no_longer_valid()
    {
        var battle = new BattleFixture(Units(1), Units(3));
        // Taking the HP and settling the death are two calls. CheckDidDie has to follow the loss
        // before the unit is looked at as a defeated one.
        battle[EUnitPosition.Enemy2].State.AffectHp(-20000, battle.Locator, false);
        battle[EUnitPosition.Enemy2].State.CheckDidDie();
        var roster = battle.Locator.CharacterManager;

        // The defeated unit keeps its place in the list of positions, so code that needs units
        // still fighting has to ask for the valid ones.
        Assert.Equal(3, roster.AllEnemiesPosition().Count);
        Assert.DoesNotContain(roster.AllValidArv(), value => value.Position == EUnitPosition.Enemy2);
        Assert.False(roster.CheckUnitValidAtPosition(EUnitPosition.Enemy2, battle.Locator));
        Assert.Equal(
            [EUnitPosition.Enemy1, EUnitPosition.Enemy3],
            roster.AllValidArv(EBattleAiTargetSearchGroup.Enemy).Select(value => value.Position)
        );
    }

    [Fact]
    public void Changing_the_roster_while_reading_it_is_an_error()
    {
        var battle = new BattleFixture(Units(2), Units(2));
        var roster = battle.Locator.CharacterManager;
        // The roster is read while the loop runs, so removing a unit inside it makes the reading
        // fail. Code that removes units has to collect the positions first and loop over that
        // copy.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var value in roster.AllValidArv())
                roster.CleanupPosition(value.Position);
        });
    }

    [Fact]
    public void A_random_passive_target_costs_one_draw_among_every_candidate()
    {
        var battle = new BattleFixture(Units(1), Units(3));
        // The HP is spent but the unit stays among the candidates, and the set below expects it to
        // be drawn.
        battle[EUnitPosition.Enemy2].State.AffectHp(-20000, battle.Locator, false);
        var roster = battle.Locator.CharacterManager;
        var seen = new HashSet<EUnitPosition>();
        // With three even candidates, the chance that 60 draws miss one of them is below one in
        // ten billion.
        for (var i = 0; i < 60; i++)
            seen.Add(Assert.Single(roster.GetTarget(EPassiveSkillTargetType.RandomEnemy, EUnitPosition.Player1)));

        // Exactly one draw for each call. Using more or fewer would shift the random numbers that
        // later rules receive from the same sequence.
        Assert.Equal(60, BattleRandom.RandomUsageCount);
        Assert.Equal([EUnitPosition.Enemy1, EUnitPosition.Enemy2, EUnitPosition.Enemy3], seen.Order());
    }

    [Fact]
    public void Passive_targets_by_side()
    {
        // The names of the target types are relative to the unit that asks: for Enemy1, AllPlayers
        // means its own side, Enemy1 and Enemy2. Support asking for AllEnemies gets the players.
        var battle = new BattleFixture(Units(2), Units(2));
        var roster = battle.Locator.CharacterManager;
        Assert.Equal([EUnitPosition.Enemy1], roster.GetTarget(EPassiveSkillTargetType.SelfArv, EUnitPosition.Enemy1));
        Assert.Equal(
            [EUnitPosition.Enemy1, EUnitPosition.Enemy2],
            roster.GetTarget(EPassiveSkillTargetType.AllPlayers, EUnitPosition.Enemy1)
        );
        Assert.Equal(
            [EUnitPosition.Player1, EUnitPosition.Player2],
            roster.GetTarget(EPassiveSkillTargetType.AllEnemies, EUnitPosition.Support)
        );
        // None of the fixed target types above uses up a random number.
        Assert.Equal(0, BattleRandom.RandomUsageCount);
        // The result is never read here, so the error for an unknown type comes from the call
        // itself.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            roster.GetTarget((EPassiveSkillTargetType)9, EUnitPosition.Player1)
        );
    }

    [Fact]
    public void Skill_targets_by_side_and_command()
    {
        var battle = new BattleFixture(Units(2), Units(3));
        // Enemy3 stands first on purpose: RandomEnemy answers with the first target the command
        // already holds, neither drawing again nor going by position order.
        battle.Context.TargetArv = [EUnitPosition.Enemy3, EUnitPosition.Enemy1];
        var roster = battle.Locator.CharacterManager;
        Assert.Equal(
            [EUnitPosition.Enemy3],
            roster.TargetTypeForPositions(ESkillTargetType.RandomEnemy, EUnitPosition.Player1)
        );
        Assert.Equal(
            [EUnitPosition.Player1, EUnitPosition.Player2],
            roster.TargetTypeForPositions(ESkillTargetType.AllEnemies, EUnitPosition.Enemy2)
        );
        // For command skills, Support's AllPlayers are the players. This differs from GetTarget,
        // where the players are Support's AllEnemies, so the two methods cannot stand in for each
        // other.
        Assert.Equal(
            [EUnitPosition.Player1, EUnitPosition.Player2],
            roster.TargetTypeForPositions(ESkillTargetType.AllPlayers, EUnitPosition.Support)
        );
        Assert.Equal(
            "targetType",
            Assert
                .Throws<ArgumentOutOfRangeException>(() => roster.TargetTypeForPositions(0, EUnitPosition.Player1))
                .ParamName
        );
    }

    [Fact]
    public void Timeline_positions_fall_back_to_the_target_and_the_actor()
    {
        var battle = new BattleFixture(Units(2), Units(2));
        var roster = battle.Locator.CharacterManager;
        // No target is set yet, so the timeline's Enemy1 is the unit at Enemy1 itself, while the
        // timeline's Player1 already stands for the acting unit, Player2.
        battle.Context.ActingArv = EUnitPosition.Player2;
        Assert.Equal(EUnitPosition.Enemy1, roster.GetArvAtTimelinePosition(EUnitPosition.Enemy1)!.Position);
        Assert.Equal(EUnitPosition.Player2, roster.GetArvAtTimelinePosition(EUnitPosition.Player1)!.Position);

        // Once the command has a target, the timeline's Enemy1 stands for that target.
        battle.Context.TargetArv = [EUnitPosition.Enemy2];
        Assert.Equal(EUnitPosition.Enemy2, roster.GetArvAtTimelinePosition(EUnitPosition.Enemy1)!.Position);

        // The unit comes first and its timeline position second. An explicit entry goes before the
        // command's target, so Enemy1 now leads to Player1 although Enemy2 is still targeted.
        roster.SetTimelinePosition(EUnitPosition.Player1, EUnitPosition.Enemy1);
        Assert.Equal(EUnitPosition.Player1, roster.GetArvAtTimelinePosition(EUnitPosition.Enemy1)!.Position);
        Assert.Equal(EUnitPosition.Enemy1, roster.GetTimelinePositionOfUnit(EUnitPosition.Player1));
        roster.ClearTimelinePositions();
        Assert.Null(roster.GetTimelinePositionOfUnit(EUnitPosition.Player1));
    }

    [Fact]
    public async Task Placing_an_occupied_position_keeps_the_first_enemy_and_fails_for_players()
    {
        var battle = new BattleFixture(Units(1), Units(1));
        var first = battle[EUnitPosition.Enemy1];
        // A second enemy for a taken position is dropped without an error, and the instance
        // already there remains.
        await battle.Locator.CharacterManager.CreateEnemy(EUnitPosition.Enemy1, TestUnit.With());
        Assert.Same(first, battle[EUnitPosition.Enemy1]);
        // The failure is the task's, seen where it is awaited, not thrown at the call.
        var loading = battle.Locator.CharacterManager.LoadPlayer(EUnitPosition.Player1, 0);
        await Assert.ThrowsAnyAsync<ArgumentException>(() => loading);
    }

    /// <summary>An enemy whose model stands on a place of its own, turned as the field's places are.</summary>
    sealed class PlacedUnit : ArvBattleUnit
    {
        /// <summary>
        /// The place is turned by 244 degrees, so facing along the field and facing along the
        /// world's axis are clearly different directions.
        /// </summary>
        public readonly Node Place = new("Place") { LocalEulerAngles = new(0, 244, 0) };

        public override ArvInstanceData Instantiate(
            BattleLocator locator,
            EUnitPosition position,
            Node? parent,
            IBattleAssetAgent? assetAgent
        )
        {
            instantiatedPosition = position;
            SetupMasterData();
            // The model hangs below the turned place, so its own local turn is added to the 244
            // degrees.
            return new(position, this, Place.AddChild(new Node("Model")), null, null, null);
        }
    }

    [Fact]
    public void An_enemy_turned_toward_a_foe_turns_back_across_the_field_not_to_the_worlds_axis()
    {
        var enemy = new PlacedUnit
        {
            parameters = new() { Hp = 10000, Agility = 1000 },
        };
        var battle = new BattleFixture([TestUnit.With()], [enemy]);
        var model = battle[EUnitPosition.Enemy1].InstanceObject!;
        // Turns the model to 284 degrees in the world, 244 from its place and 40 of its own. The
        // reset has to take away just the 40.
        model.LocalEulerAngles = new(0, 40, 0);

        battle.Locator.CharacterManager.ResetEnemiesFacingTarget();

        // Compares directions and not angles, since 244 and -116 degrees are the same facing. A
        // model left along the world's Z axis would be about 1.7 away from the expected vector,
        // far beyond the tolerance for float error.
        var facing = Vector3.Transform(Vector3.UnitZ, model.Rotation);
        var across = Vector3.Transform(Vector3.UnitZ, enemy.Place.Rotation);
        Assert.True(Vector3.Distance(across, facing) < 1e-4f, $"faces {facing}, not {across}");
    }
}
