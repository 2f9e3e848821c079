/*
 * Saves battles in the middle, reads them back and resumes them, and checks the serializers that a
 * save is made of. The long tests share one path: Start runs a scene, PlayIntoTheBattle stops it
 * in its second turn and serializes its locator, Restore turns the text back into battle data, and
 * Start runs that data in a new scene. Other tests go through BattleSaveData and BattleRestore,
 * which keep one saved battle in SaveData. The random stream, the clock, the record of used skills
 * and the save are static state that outlives a scene, so a played scene is destroyed before its
 * resumed one starts, and Dispose clears the save.
 */
using System.Reflection;
using Stowmere;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Client.Tests.Ui;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Encryption;
using Velmar.Networks;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Client.Tests.Battle;

/// <summary>
/// A battle saved in the middle comes back as it stood: the units' HP and effects, the turn queue, the random stream's
/// place and the clock. A save that cannot be read is logged and counts as none.
/// </summary>
public sealed class BattleSaveTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the constructor can already spawn
    /// into the game.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public BattleSaveTests()
    {
        game.Spawn(new LoadingManager());
        game.Spawn(new Toast.ToastManager());
        // Runs to its end before any test creates a scene, since preparing a scene needs the
        // assets to be served.
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        // A resumed battle reports to a repository, which needs the server's address; nothing is sent here.
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
    }

    public void Dispose()
    {
        // Clears the save while the game still exists, so that the next test does not find this
        // one's battle. Clearing also takes the battle clock back to 0.
        BattleRestore.ClearSaveData();
        game.Dispose();
    }

    /// <summary>
    /// Takes a new battle and a restored one alike, so a resumed battle goes through the same steps
    /// as the first. Prepare must have run to its end before OnScene, and the battle context is
    /// touched only after it. The scene is returned running; the caller destroys it.
    /// </summary>
    BattleScene Start(RuntimeBattleSceneData data)
    {
        Chance.Seed(data.RandomSeed);
        // Auto mode is set in three places, the preference here, the input before the preparation
        // and the context after it, so that the battle plays on without a player.
        Preferences.Set(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, 1);
        var scene = BattleScene.Create();
        game.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(true);
        scene.Initialize(data);
        game.Run(scene.Prepare(Velmar.Defines.SceneDefine.Battle));
        scene.battleLocator.BattleContext!.SetAutoMode(true);
        scene.OnScene();
        return scene;
    }

    /// <summary>
    /// Turns the units of both sides, players first, into texts that two runs can be compared by:
    /// position, HP, greatest HP, then each status with its turn. A unit with 12 of 30 HP and
    /// status 401 at turn 1 gives "Enemy2 12/30 401:1". Positions without a unit give null, which
    /// OfType drops. It reads live state, so call it before the scene is destroyed.
    /// </summary>
    static string[] UnitsOf(BattleLocator locator) =>
        [
            .. locator
                .CharacterManager.AllPlayersPosition()
                .Concat(locator.CharacterManager.AllEnemiesPosition())
                .Select(locator.CharacterManager.GetArvAtPosition)
                .OfType<ArvInstanceData>()
                .Select(unit =>
                    $"{unit.Position} {unit.State.CurrentHp.CurrentValue}/{unit.State.CurrentMaxHp.CurrentValue} "
                    + string.Join(
                        ",",
                        unit.State.CurrentStatuses.Select(status =>
                            $"{status.StatusEffectMasterId}:{status.ProgressTurn.Value}"
                        )
                    )
                ),
        ];

    /// <summary>The sample battle of the seed, stopped in its second turn of the first wave and saved there.</summary>
    (BattleScene Scene, string Saved) PlayIntoTheBattle(int seed)
    {
        var scene = Start(SampleBattles.Create(seed));
        var context = scene.battleLocator.BattleContext!;
        // The && binds tighter than the ||: the wait ends in turn 2 or later of wave 1, or when
        // the battle is over. The second case stops a battle that ends early from using up the
        // time limit, and the assertion below then names the cause.
        game.StepUntil(() => context.Turn >= 2 && context.Wave == 1 || scene.battleLocator.PlayerInput!.IsEndGame);
        Assert.False(scene.battleLocator.PlayerInput!.IsEndGame);
        // The scene is left running and undestroyed, so a caller can compare it with the text or
        // let it play on.
        return (scene, BattleStateSerializer.Serialize(scene.battleLocator));
    }

    /// <summary>
    /// The saved battle of the seed read back. The sample waves come from no table, so they are given back as the
    /// quest's start would, and the saved enemies are then put in them.
    /// </summary>
    static RuntimeBattleSceneData Restore(string saved, int seed)
    {
        var restored = (RuntimeBattleSceneData)BattleStateSerializer.RestoreFromSerialized(saved);
        // Replaces the waves as a whole, so it must come before the enemy states are read: that
        // step writes into the units of the waves it finds.
        restored.EnemyWaves = SampleBattles.Create(seed).EnemyWaves;
        EnemyStateSerializer.DeserializeEnemyStates(
            restored.RestoredFromWave,
            restored,
            FieldJson.Read<BattleStateSerializer.SerializedBattleState>(saved)!.serializedEnemyStateData
        );
        return restored;
    }

    [Fact]
    public void A_saved_arena_battle_of_a_season_that_the_tables_no_longer_hold_is_dropped_as_of_a_closed_one()
    {
        // The season number is one that the tables do not hold, which is the condition under test.
        new SavePvpSeasonData(SaveData.Instance, SaveDataPath.PvpSeasonDataSavePath).SaveSeasonData(999_999, "");
        // The record is written by hand with little more than the arena scene type and a clock
        // text, which is enough for it to be read as a battle.
        SaveData.Instance.Save(
            SaveDataPath.BattleRestoreData,
            new RestorableBattleData
            {
                serializedBattleData = FieldJson.Write(
                    new BattleStateSerializer.SerializedBattleState
                    {
                        battleParameters = new() { sceneType = Velmar.Battles.EBattleSceneType.Pvp },
                        serializedElapsedTime = "0",
                    }
                ),
            }
        );
        // Guards the setup: if the save could not be read here, finding none at the end would
        // prove nothing about the season check.
        Assert.NotNull(BattleRestore.GetRestoreBattleData());

        game.Spawn(new Dialogs.DialogManager());
        Dialogs.DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());

        // The check is held as a task because it waits on a dialog. The game is stepped until the
        // notice shows, or until the check ends without one, and closing the dialog then lets it
        // finish.
        var check = BattleRestore.CheckPvpSeasonPeriod(SaveData.Instance);
        game.StepUntil(() => Notice().Contains("Season over") || check.IsCompleted);
        Dialogs.DialogManager.Instance.Back();

        Assert.True(game.Run(check));
        // The check removes the save itself; the caller does not have to clear it.
        Assert.Null(BattleRestore.GetRestoreBattleData());

        static string Notice() =>
            string.Join(
                " ",
                Dialogs.DialogManager.Instance.Node.FindAllInChildren<TextGraphic>().Select(label => label.Text)
            );
    }

    [Fact]
    public void A_saved_battle_reads_back_with_its_counters_units_and_queue()
    {
        var (scene, saved) = PlayIntoTheBattle(4);
        var locator = scene.battleLocator;
        var context = locator.BattleContext!;
        var usage = BattleRandom.RandomUsageCount;
        var time = BattleTime.ElapsedTime;
        // Sets the static clock to 0, so that the saved time can only be there again because
        // RestoreFromSerialized put it back.
        BattleTime.SetSerializedElapsedTime(0);

        var restored = BattleStateSerializer.RestoreFromSerialized(saved);

        Assert.Equal(
            (context.Wave, context.Turn, context.TurnInWave, context.ActionInTurn),
            (
                restored.RestoredFromWave,
                restored.RestoredFromTurn,
                restored.RestoredFromTurnInWave,
                restored.RestoredFromActionInTurn
            )
        );
        Assert.Equal(usage, restored.RandomUsageCount);
        Assert.Equal(time, BattleTime.ElapsedTime);
        // The turn queue is compared in its serialized form, which is also how the restored data
        // carries it.
        Assert.Equal(locator.TurnManager!.SerializeState(), restored.RestoredTurnState);
        Assert.Equal(locator.BattleData!.History.Entries, restored.History.Entries);
        var players = locator
            .CharacterManager.AllPlayersPosition()
            .Select(locator.CharacterManager.GetArvAtPosition)
            .OfType<ArvInstanceData>()
            .ToArray();
        // Zip stops at the shorter sequence, so without this check a missing unit would go
        // unnoticed.
        Assert.Equal(players.Length, restored.PlayerUnits.Length);
        foreach (var (live, back) in players.Zip(restored.PlayerUnits))
        {
            Assert.Equal(live.State.CurrentHp.CurrentValue, back!.RestoreData!.CurrentHp);
            // Both sides are wrapped in the form that a save holds, so that just the saved
            // parameters are compared.
            Assert.Equivalent(
                new BattleUnitSerializer.SerializableUnitParameters(live.Data.Parameters),
                new BattleUnitSerializer.SerializableUnitParameters(back.Parameters)
            );
            Assert.Equal(
                live.Data.PassiveSkills.Select(s => (s.MasterId, s.Type)),
                back.PassiveSkills.Select(s => (s.MasterId, s.Type))
            );
            Assert.Equal(live.State.CurrentStatuses, back.RestoreData.RestoreStatusEffects!);
        }
        // Player units carry their restored state themselves, while the enemies' states are kept
        // apart, keyed by position.
        var enemies = restored.RestoredEnemyStates!;
        foreach (var position in locator.CharacterManager.AllEnemiesPosition())
            if (locator.CharacterManager.GetArvAtPosition(position) is { } enemy)
                Assert.Equal(enemy.State.CurrentHp.CurrentValue, enemies[position].CurrentHp);
        // Writing changes nothing, so the same battle writes the same text again.
        Assert.Equal(saved, BattleStateSerializer.Serialize(locator));
    }

    [Fact]
    public void A_resumed_battle_starts_with_the_saved_units_queue_and_random_place()
    {
        var (scene, saved) = PlayIntoTheBattle(4);
        var before = UnitsOf(scene.battleLocator);
        var order = scene.battleLocator.TurnManager!.SerializeState();
        var usage = BattleRandom.RandomUsageCount;
        // The old scene is destroyed, and a frame stepped, before the resumed one starts, as both
        // would use the same static random stream and clock. What is compared later was read out
        // above.
        scene.Node.Destroy();
        game.Step();

        var resumed = Start(Restore(saved, seed: 4));
        // Starting the resumed battle brings the stream to the saved count and draws nothing
        // beyond it; one extra draw here would shift every later result.
        Assert.Equal(usage, BattleRandom.RandomUsageCount);
        Assert.Equal(order, resumed.battleLocator.TurnManager!.SerializeState());
        var context = resumed.battleLocator.BattleContext!;
        // Turn > 2 bounds the wait in case the queue never matches the saved one.
        game.StepUntil(() => resumed.battleLocator.TurnManager!.SerializeState() == order || context.Turn > 2);

        Assert.Equal(before, UnitsOf(resumed.battleLocator));
        Assert.Equal(order, resumed.battleLocator.TurnManager!.SerializeState());
    }

    /// <summary>Killed in its second turn and resumed, a battle ends as the one that was never stopped.</summary>
    [Fact]
    public void A_resumed_battle_ends_as_the_battle_that_ran_on()
    {
        var (scene, saved) = PlayIntoTheBattle(4);
        var input = scene.battleLocator.PlayerInput!;
        // The scene that was saved is the one that plays on, so this also relies on serializing
        // leaving a battle unchanged. The limit is raised because a whole battle has to be played.
        game.StepUntil(() => input.IsEndGame, limitSeconds: 3600);
        var uninterrupted = UnitsOf(scene.battleLocator);
        scene.Node.Destroy();
        game.Step();

        var resumed = Start(Restore(saved, seed: 4));
        game.StepUntil(() => resumed.battleLocator.PlayerInput!.IsEndGame, limitSeconds: 3600);

        // Compares the final HP and statuses of both sides, where a lost effect, a changed turn
        // order or a shifted random draw would tend to show.
        Assert.Equal(uninterrupted, UnitsOf(resumed.battleLocator));
    }

    /// <summary>
    /// A resumed battle remembers what its passives have spent, and which once-a-battle skill effects have fired; a
    /// save written before it kept these resumes with them fresh, as it always did.
    /// </summary>
    [Fact]
    public void A_resumed_battle_keeps_what_its_passives_and_once_only_skills_used_and_an_older_save_still_resumes()
    {
        var (scene, _) = PlayIntoTheBattle(4);
        var live = scene
            .battleLocator.CharacterManager.AllPlayersPosition()
            .Select(scene.battleLocator.CharacterManager.GetArvAtPosition)
            .OfType<ArvInstanceData>()
            .First(unit => unit.Data.PassiveSkills.Any(skill => skill.Effects.Any()));
        // The skill is remembered by its index, and its last effect is the one changed, so that
        // the same effect can be found in a resumed unit, which is a different object.
        var skillIndex = live.Data.PassiveSkills.ToList().FindIndex(skill => skill.Effects.Any());
        var spent = live.Data.PassiveSkills.ElementAt(skillIndex).Effects.Last();
        (spent.CanUse, spent.SaveValue) = (false, [0, 2, 0, 0, 1, 0, 0, 0]);
        // Marks skill 4242 of the unit at Enemy2 as used. The record is kept by position and skill
        // id, the pair that CanActiveSkill is asked about after the resume.
        SkillTriggerCalculator.UseActiveSkill(
            true,
            EUnitPosition.Enemy2,
            4242,
            ESkillTriggerType.OnceLessThanSelfHp,
            ESkillTriggerType.None
        );
        // Serialized anew, because the text from PlayIntoTheBattle was made before the usage was
        // set by hand.
        var saved = BattleStateSerializer.Serialize(scene.battleLocator);
        scene.Node.Destroy();
        game.Step();

        (bool CanUse, int[] Counters, bool SkillFree) Resumed(string text)
        {
            var resumed = Start(Restore(text, seed: 4));
            var unit = resumed.battleLocator.CharacterManager.GetArvAtPosition(live.Position)!;
            var effect = unit.Data.PassiveSkills.ElementAt(skillIndex).Effects.Last();
            // The values are read, and the counters copied, before the scene is destroyed.
            // Destroying it here lets the function be called twice in one test.
            var result = (
                effect.CanUse,
                effect.SaveValue.ToArray(),
                SkillTriggerCalculator.CanActiveSkill(EUnitPosition.Enemy2, 4242)
            );
            resumed.Node.Destroy();
            game.Step();
            return result;
        }

        var kept = Resumed(saved);
        Assert.False(kept.CanUse);
        Assert.Equal([0, 2, 0, 0, 1, 0, 0, 0], kept.Counters);
        Assert.False(kept.SkillFree);

        // The record of used skills is static and the first resume has just filled it, so a free
        // skill here also shows that a save without the record starts with an empty one.
        var older = Resumed(WithoutUsage(saved));
        Assert.True(older.CanUse);
        Assert.Empty(older.Counters);
        Assert.True(older.SkillFree);

        // The same save as written before the passives' and skills' usage was part of it.
        static string WithoutUsage(string saved)
        {
            var state = System.Text.Json.Nodes.JsonNode.Parse(saved)!.AsObject();
            state.Remove("usedActiveSkills");
            foreach (var player in state["players"]!.AsArray())
            {
                var skills = player!["serializedPassiveSkills"]!.AsArray();
                for (var i = 0; i < skills.Count; i++)
                {
                    // Each passive skill is JSON kept as a string within the JSON, so it has to be
                    // parsed by itself and put back as a string.
                    var skill = System.Text.Json.Nodes.JsonNode.Parse(skills[i]!.GetValue<string>())!.AsObject();
                    // Asserts that the key was there. If it were renamed, Remove would do nothing,
                    // and the test would silently resume a save of the current form.
                    Assert.True(skill.Remove("effectStates"));
                    skills[i] = skill.ToJsonString();
                }
            }
            return state.ToJsonString();
        }
    }

    /// <summary>The start answer keeps the waves the server chose, in their order, which a resumed quest plays again.</summary>
    [Fact]
    public void The_start_answer_comes_back_with_its_waves_and_drops()
    {
        // The wave ids are out of numerical order on purpose, so a serializer that sorted them
        // would fail.
        var start = new UnifiedBattleStartData(
            new Velmar.Apis.Quest.Battle.BattleStartResponse(new([new(waveId: 7, no: 2, rarity: 3)], [12, 5, 9]))
        );

        var back = BattleStartDataSerializer.Deserialize(BattleStartDataSerializer.Serialize(start))!;

        Assert.IsType<Velmar.Apis.Quest.Battle.BattleStartResponse>(back.StartApi);
        Assert.Equal([12, 5, 9], back.WaveIds!);
        Assert.Equal(
            (7, 2, 3),
            (back.WaveDropDataList![0].WaveId, back.WaveDropDataList[0].No, back.WaveDropDataList[0].Rarity)
        );
        // An object that is no known start answer is refused when its kind is looked up, not
        // written under some default number.
        Assert.Throws<InvalidOperationException>(() => BattleStartDataSerializer.CheckType(new object()));
    }

    /// <summary>A battle's costs come back by their kind; a kind the save does not know is refused by its number.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Battle_costs_come_back_by_kind_and_an_unknown_kind_is_refused(int unknownType)
    {
        // The amounts differ from one another, so that a swap of the lost and the remaining count
        // would show. A battle point cost has no remaining count and writes 0 for it.
        var text = BattlePointDataSerializer.Serialize([
            new ConsumeBattlePointData(10),
            new ConsumeChallengeCountBattleData(remainChallengeCount: 2, lostPoint: 1),
            new ConsumePlayCountBattleData(remainPlayCount: 4, lostPoint: 3),
        ]);
        // The exact text is compared, because changed keys or type numbers would make existing
        // saves unreadable.
        Assert.Equal(
            """{"entries":[{"type":0,"lostPointCount":10,"remainCount":0},{"type":1,"lostPointCount":1,"remainCount":2},{"type":2,"lostPointCount":3,"remainCount":4}]}""",
            text
        );
        var back = BattlePointDataSerializer.Deserialize(text);
        Assert.Equal(
            [
                (typeof(ConsumeBattlePointData), 10, 0),
                (typeof(ConsumeChallengeCountBattleData), 1, 2),
                (typeof(ConsumePlayCountBattleData), 3, 4),
            ],
            back.Select(point =>
                (
                    point.GetType(),
                    point.LostPoint,
                    point switch
                    {
                        ConsumeChallengeCountBattleData challenge => challenge.RemainChallengeCount,
                        ConsumePlayCountBattleData plays => plays.RemainPlayCount,
                        _ => 0,
                    }
                )
            )
        );

        // The refused numbers, -1 and 3, lie just outside the known 0 to 2 at either end.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() =>
            BattlePointDataSerializer.Deserialize($$"""{"entries":[{"type":{{unknownType}}}]}""")
        );
        // Only the start is compared, since an ArgumentOutOfRangeException can add the parameter
        // and its value to the message.
        Assert.StartsWith($"Unsupported type: {unknownType}", refused.Message);
    }

    /// <summary>A pilot is kept as its values alone, under the record's keys in order, and comes back without skills.</summary>
    [Fact]
    public void A_pilot_is_saved_as_its_values_and_comes_back_without_its_skills()
    {
        // Each value is different, so two keys written in each other's place would show in the
        // text. The skill is set so that its absence later proves that it was left out.
        var pilot = new BattleUnitPilotData
        {
            name = "Ria",
            characterId = 7,
            rarity = 3,
            agility = 11,
            technique = 12,
            blowPowerRatio = 13,
            slashPowerRatio = 14,
            shootPowerRatio = 15,
            bombPowerRatio = 16,
            beamPowerRatio = 17,
            criticalHitRatio = 18,
            belong = 2,
            strength = 19,
            linkSystemLevel = 4,
            PassiveSkill_1 = Velmar.Database.DatabaseManager.Instance.PassiveSkillMasterTable.All.First(),
        };

        var text = PilotDataSerializer.Serialize(pilot);
        var back = PilotDataSerializer.Deserialize(text);

        Assert.Equal(
            "{\"name\":\"Ria\",\"characterId\":7,\"rarity\":3,\"agility\":11,\"technique\":12,"
                + "\"blowPowerRatio\":13,\"slashPowerRatio\":14,\"shootPowerRatio\":15,\"bombPowerRatio\":16,"
                + "\"beamPowerRatio\":17,\"criticalHitRatio\":18,\"belong\":2,\"strength\":19,\"linkSystemLevel\":4}",
            text
        );
        // Writing the pilot that was read back gives the same text, which covers each value
        // without comparing them one by one.
        Assert.Equal(text, PilotDataSerializer.Serialize(back));
        Assert.Null(back.PassiveSkill_1);
    }

    /// <summary>A card comes back with its bonuses, skills and evaluation; a bonus of no known kind stays empty.</summary>
    [Fact]
    public void A_scene_card_comes_back_as_it_was_carried()
    {
        var tables = Velmar.Database.DatabaseManager.Instance;
        var master = tables.ScenecardParamMasterTable.All.First();
        var bonusType = tables.ScenecardParamTypeMasterTable.All.First().ParamTypeId;
        var skill = tables.PassiveSkillMasterTable.All.First();
        // Only the first bonus and the first passive skill are filled. The pairs of zeros after
        // them are the empty slots, whose type id 0 leads to no master row.
        var card = new Velmar.Units.ScenecardParameterFactory().Create(
            uniqueId: 0,
            equippedCharacterId: 0,
            master.ScenecardId,
            level: 3,
            upLevel: 0,
            expTotal: 0,
            evaluation: 4,
            master.MainParamTypeId,
            master.MainParamValue,
            bonusType,
            25,
            0,
            0,
            0,
            0,
            0,
            0,
            isCalcBonusParamByUpLevel: false,
            skill.PassiveSkillId,
            skill.Level,
            0,
            0,
            0,
            0,
            createdAt: null
        );

        var back = SceneCardSerializer.Deserialize(SceneCardSerializer.Serialize(card));

        // The evaluation is compared with the literal 4 given to the factory, so both the factory
        // and the serializer must have kept it.
        Assert.Equal((card.MasterId, card.Level, 4), (back.MasterId, back.Level, back.EvaluationRank));
        // The ?. lets empty slots take part: they compare as null with their value, so their
        // number and order are checked too.
        Assert.Equal(
            card.BonusParameters.Select(bonus => (bonus.ParamTypeMaster?.ParamTypeId, bonus.Value)),
            back.BonusParameters.Select(bonus => (bonus.ParamTypeMaster?.ParamTypeId, bonus.Value))
        );
        Assert.Equal(
            card.PassiveSkills.Select(s => (s.Id, s.SkillLevel)),
            back.PassiveSkills.Select(s => (s.Id, s.SkillLevel))
        );
        Assert.Null(back.SubParameter2.ParamTypeMaster);
        // The card's greatest level comes back as it was kept.
        var kept = SceneCardSerializer.Serialize(card).Replace($"\"maxLevel\":{card.MaxLevel},", "\"maxLevel\":77,");
        // The level is changed in the text to one that the card did not have, which shows that it
        // is read from the save and not worked out again from the tables. If the key were not
        // found, Replace would change nothing and the real level would come back.
        Assert.Equal(77, SceneCardSerializer.Deserialize(kept).MaxLevel);
    }

    /// <summary>
    /// A rebuilt player unit keeps only what its save holds: no link level, AI or enemy id of its own, and its stats at
    /// level 0. An option passive is kept by its effect id, any other by its skill id.
    /// </summary>
    [Fact]
    public void A_player_unit_comes_back_as_a_plain_unit_of_its_arv_and_its_passives_by_their_ids()
    {
        var tables = Velmar.Database.DatabaseManager.Instance;
        var row = tables.ArvParamMasterTable.All.First();
        var effect = tables.PassiveSkillEffectMasterTable.All.First().SkillEffectId;
        var skill = tables.PassiveSkillMasterTable.All.First();
        var factory = new PassiveSkillFactory();
        // The two calls use different overloads: one takes a bare effect id, the other a row of
        // the skill table. That is the difference the saved texts must keep.
        var option = PassiveSkillSerializer.Serialize(factory.Create(effect, EPassiveSkillType.ArvOption_2, 0));
        var own = PassiveSkillSerializer.Serialize(factory.Create(skill, EPassiveSkillType.Arv_1, 0));

        // Sets just the fields that matter here; the rest keep their defaults, as a save with
        // missing keys would leave them.
        var unit = BattleUnitSerializer.DeserializeSinglePlayerUnit(
            new()
            {
                arvMasterId = row.ArvId,
                currentHp = 40,
                parameters = new() { hp = 90, linkSystemLevel = 3 },
                serializedPassiveSkills = [option, own],
            }
        );

        // Exactly one of the two ids is set in a saved passive, and the other is 0: the effect id
        // for an option, the skill id for any other.
        Assert.Contains(
            $"\"passiveSkillMasterId\":0,\"effectSkillMasterId\":{effect},",
            option,
            StringComparison.Ordinal
        );
        Assert.Contains(
            $"\"passiveSkillMasterId\":{skill.PassiveSkillId},\"effectSkillMasterId\":0,",
            own,
            StringComparison.Ordinal
        );
        Assert.Equal(
            (EBattleGaugeType.Normal, 0, 0, 0, 0),
            (unit.battleGaugeType, unit.LinkSystemLevel, unit.Ai, unit.EnemyId, unit.Parameters.Level)
        );
        // The saved link level 3 comes back in the parameters, while the unit's own
        // LinkSystemLevel stays 0; the two must not be mixed up.
        Assert.Equal((90, 3), (unit.Parameters.Hp, unit.Parameters.LinkSystemLevel));
        Assert.Empty(unit.EnemyWeaponIds);
        Assert.Null(unit.EnemySkillMasterIds);
        // The current HP goes to RestoreData and the greatest HP to the parameters, so a unit with
        // 40 of 90 keeps both numbers.
        Assert.Equal((40, 0), (unit.RestoreData!.CurrentHp, unit.RestoreData.EnemyId));
        Assert.Null(unit.RestoreData.Beacon);
        Assert.Null(unit.RestoreData.RestoreAiForceActions);
        // MasterId holds an effect id for an option and a skill id otherwise, so it can be read
        // only together with the type.
        Assert.Equal(
            [(effect, EPassiveSkillType.ArvOption_2), (skill.PassiveSkillId, EPassiveSkillType.Arv_1)],
            unit.PassiveSkills.Select(back => (back.MasterId, back.Type))
        );
    }

    /// <summary>
    /// Resuming in wave 1 marks nothing, as no wave comes before it. Resuming in wave 3 marks waves
    /// 1 and 2 and leaves wave 3 untouched.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(3, new[] { 1, 2 })]
    public void The_enemies_of_the_waves_before_the_resumed_one_come_back_defeated(int currentWave, int[] defeated)
    {
        var data = SampleBattles.Quest(1);
        // The units are new and carry no RestoreData, so whatever is found on them later was put
        // there by the deserializer.
        data.EnemyWaves =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(number => new RuntimeEnemyWaveData
                {
                    waveNumber = number,
                    enemyUnits = [new ArvBattleUnit(), new ArvBattleUnit()],
                }),
        ];
        var saved = FieldJson.Write(
            new EnemyStateSerializer.SerializableEnemyWaveState
            {
                enemyStates =
                [
                    new()
                    {
                        enemyId = 5,
                        position = EUnitPosition.Enemy2,
                        currentHp = 12,
                        serializedUsedForceAction = [""],
                    },
                ],
            }
        );

        EnemyStateSerializer.DeserializeEnemyStates(currentWave, data, saved);

        // A unit of an earlier wave gets restore data with HP 0. A unit of the resumed wave or a
        // later one gets none at all, which reads as null here.
        foreach (var wave in data.EnemyWaves)
        foreach (var unit in wave.EnemyUnits)
            Assert.Equal(defeated.Contains(wave.WaveNumber) ? 0 : null, unit.RestoreData?.CurrentHp);
        // The saved enemy is not written into a wave's unit; it is kept in RestoredEnemyStates
        // under its position, for the battle to apply later.
        var enemy = Assert.Single(data.RestoredEnemyStates!);
        Assert.Equal((EUnitPosition.Enemy2, 5, 12), (enemy.Key, enemy.Value.EnemyId, enemy.Value.CurrentHp));
        Assert.Equal([""], enemy.Value.RestoreAiForceActions!);
        Assert.Null(enemy.Value.Beacon);
    }

    /// <summary>
    /// The enemies that were summoned during the battle are placed again at the positions that the wave leaves free,
    /// lowest first; one saved defeated is placed too, and hidden.
    /// </summary>
    [Fact]
    public void A_resumed_battle_places_its_summoned_enemies_again_at_the_free_positions()
    {
        var tables = Velmar.Database.DatabaseManager.Instance;
        var drone = tables.QorvSkelkGroupMasterTable.All.First().EnemyId;
        var data = SampleBattles.Quest(1);
        // The entry for Enemy4 is added before the one for Enemy2, so that placing by insertion
        // order could not pass for placing by position.
        data.RestoredEnemyStates = new()
        {
            [EUnitPosition.Enemy4] = new()
            {
                EnemyId = drone,
                CurrentHp = 0,
                MaxHp = 30,
            },
            [EUnitPosition.Enemy2] = new()
            {
                EnemyId = drone,
                CurrentHp = 20,
                MaxHp = 30,
            },
        };
        var locator = new BattleLocator();
        locator.Inject(data, assetManager: null, sceneReset: null);
        var regular = tables.EnemyMasterTable.All.First(enemy => enemy.ArvAssetId != 0);
        var roster = locator.CharacterManager;
        // The wave's own enemies take positions 1 and 3, which leaves 2 and 4 free for the
        // summoned ones.
        game.Run(roster.CreateEnemy(EUnitPosition.Enemy1, EnemyUnits.Of(regular)));
        game.Run(roster.CreateEnemy(EUnitPosition.Enemy3, EnemyUnits.Of(regular)));

        game.Run(BattleRestoreHelper.RestoreSummonedUnits(locator));

        // The defeated unit takes up its position as well, so it still counts among the enemies'
        // positions.
        Assert.Equal(
            [EUnitPosition.Enemy1, EUnitPosition.Enemy2, EUnitPosition.Enemy3, EUnitPosition.Enemy4],
            roster.AllEnemiesPosition()
        );
        Assert.Equal(
            [(drone, 20), (drone, 0)],
            new[] { EUnitPosition.Enemy2, EUnitPosition.Enemy4 }.Select(position =>
                (
                    roster.GetArvAtPosition(position)!.Data.EnemyId,
                    roster.GetArvAtPosition(position)!.State.CurrentHp.CurrentValue
                )
            )
        );
        // Placing the units uses up their saved states; an entry left over would mean an enemy
        // that was not brought back.
        Assert.Empty(data.RestoredEnemyStates);
    }

    [Fact]
    public void The_resume_offer_names_the_stage_and_refuses_a_story_battle()
    {
        var quest = Velmar.Database.DatabaseManager.Instance.MainQuestQuestMasterTable.All.First();
        // Only the quest id varies. An id of -1 is in no table, and its message shows "???" in
        // place of a stage name and does not fail.
        RuntimeBattleSceneData Battle(int questId) =>
            SampleBattles.Quest(1, questId: questId, repository: new BattleRepository(RequestFactory.Instance));

        var known = BattleRestoreHelper.GetBattleRestoreDialogMessage(Battle(quest.QuestId));
        var unknown = BattleRestoreHelper.GetBattleRestoreDialogMessage(Battle(-1));

        Assert.Contains(quest.QuestCode, known, StringComparison.Ordinal);
        Assert.Contains("???", unknown, StringComparison.Ordinal);
        Assert.Contains("\n\n", known, StringComparison.Ordinal);
        var story = Battle(quest.QuestId);
        story.SceneType = EBattleSceneType.Story;
        Assert.Throws<InvalidOperationException>(() => BattleRestoreHelper.GetBattleRestoreDialogMessage(story));
        // Every offer ends with the one note, an arena battle's too.
        var arena = Battle(quest.QuestId);
        arena.SceneType = EBattleSceneType.Pvp;
        // The note is whatever follows the first blank line; the 2 skips the two line breaks
        // themselves. Taking it from the message keeps the test free of its wording.
        var note = known[(known.IndexOf("\n\n", StringComparison.Ordinal) + 2)..];
        Assert.EndsWith(
            "\n\n" + note,
            BattleRestoreHelper.GetBattleRestoreDialogMessage(arena),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void A_saved_arena_battle_given_up_reports_its_filled_slots_whole_in_one_turn()
    {
        static Velmar.Apis.Pvp.Deck.Unit.PvpBattleUnitData Unit(int uniqueId) =>
            new(new() { ArvUniqueId = uniqueId }, new());
        // Slot 1 and slot 4 hold units, slot 3 holds one with the unique id 0, and slot 2 is not
        // set at all. Both of the latter count as empty and are missing from the report.
        var start = new UnifiedBattleStartData(
            new Velmar.Apis.Pvp.Battle.PvpBattleStartResponse(
                new(
                    new()
                    {
                        BattleUnitData_1 = Unit(11),
                        BattleUnitData_3 = Unit(0),
                        BattleUnitData_4 = Unit(14),
                    },
                    new()
                )
            )
        );
        var battle = new RuntimeBattleSceneData(1, 1, null, 1, null, start)
        {
            RestoredFromWave = 1,
            RestoredFromTurn = 3,
        };
        var server = new FakeServer();

        game.Run(BattleRestore.RetirePvp(battle, server));

        // Each filled slot is reported with 100 HP and no damage, whatever happened in the battle,
        // and in slot order.
        Assert.Equal(
            [
                "pvp/battle/result {\"result_status\":3,\"turn_count\":1,\"unit_data\":["
                    + "{\"arv_unique_id\":11,\"hp\":100,\"max_damage\":0},"
                    + "{\"arv_unique_id\":14,\"hp\":100,\"max_damage\":0}]}",
            ],
            server.Lines
        );
    }

    [Fact]
    public void A_battle_given_up_at_start_up_is_retired_from_its_resume_turn_and_a_refusal_ends_the_way_in()
    {
        RuntimeBattleSceneData Battle(FakeServer server)
        {
            // The recorder notes the quest id, which the request line does not contain, and still
            // sends the request through the fake server.
            var battle = SampleBattles.Quest(1, questId: 1, repository: new RetireRecorder(server));
            battle.RestoredFromTurn = 3;
            return battle;
        }
        var server = new FakeServer();
        var battle = Battle(server);

        game.Run(Velmar.Tops.TopModel.RetireGivenUp(battle));
        // With no battle given up there is nothing to report, so the server's lines still hold a
        // single request.
        game.Run(Velmar.Tops.TopModel.RetireGivenUp(null));
        // Held as a task and stepped to its end, so that its final state can be examined.
        var refused = Velmar.Tops.TopModel.RetireGivenUp(Battle(FakeServer.Refusing()));
        game.StepUntil(() => refused.IsCompleted);

        Assert.Equal(["quest/battle/retire {\"turn_count\":3}"], server.Lines);
        Assert.Equal([1], ((RetireRecorder)battle.Repository!).QuestIds);
        // A refused request is a cancellation: the player has been told, and the title's run ends without a fault.
        Assert.True(refused.IsCanceled);
    }

    /// <summary>
    /// Three depths of damage: text that is not JSON, JSON that lacks most of a battle, and a unit
    /// whose id is in no table.
    /// </summary>
    [Theory]
    [InlineData("not a battle")]
    [InlineData("{\"battleParameters\":{\"sceneType\":1}}")]
    [InlineData("{\"players\":[{\"arvMasterId\":-5}]}")]
    public void A_damaged_save_is_logged_and_counts_as_none(string damaged)
    {
        var save = new BattleSaveData();
        save.Data.serializedBattleData = damaged;
        save.Save();
        var logged = new List<string>();
        void Note(LogEntry entry) => logged.Add(entry.Message);
        // Log.Written is a static event, so the handler is removed in the finally block; otherwise
        // it would go on collecting lines after this test.
        Log.Written += Note;
        try
        {
            Assert.Null(BattleRestore.GetRestoreBattleData());
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Contains(logged, line => line.Contains("saved battle", StringComparison.Ordinal));
        // Reading only reports the damage and leaves the text in place. Clearing is left to
        // CheckRestoreBattle, which can tell the player first.
        Assert.Equal(damaged, new BattleSaveData().Data.serializedBattleData);

        // Where a battle would be offered, the player is told that it cannot be, and it is cleared.
        game.Spawn(new DialogManager()).SetAsset(DispatchProxy.Create<IAssetManager, OverlayTest.SlowViews>());
        Assert.True(game.Run(BattleRestore.CheckRestoreBattle(new NullAssetManager())));
        // Gives the dialog time to appear before the texts on screen are collected.
        game.StepSeconds(1);
        Assert.Contains("The saved battle will be discarded.", ShownTexts());
        Assert.Equal("", new BattleSaveData().Data.serializedBattleData);
    }

    /// <summary>
    /// After an asset update, the start marks a saved battle to be given up, but only one that can be restored: a save
    /// that cannot be read is left as it is, for the title to tell of.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void An_asset_update_marks_only_a_battle_that_can_be_restored(bool readable, bool updated, bool marked)
    {
        var save = new BattleSaveData();
        save.Data.serializedBattleData = readable ? PlayIntoTheBattle(4).Saved : "not a battle";
        // The battle played above writes its own save points, so this must come after it to leave
        // the intended text and record in place.
        save.Save();
        new SaveUpdatedAssetStatus(SaveData.Instance, SaveDataPath.UpdatedAsset).SaveParameter(updated);

        Velmar.Splashes.SplashModel.CheckBattleDataDelete();

        // Read through a new BattleSaveData, so the mark must have reached the stored save and not
        // only an object in memory.
        Assert.Equal(marked, new BattleSaveData().Data.IsForceDelete);
    }

    /// <summary>
    /// Collects the texts from the nodes that the canvas shows, so a label that exists but is not
    /// on screen does not count.
    /// </summary>
    static string[] ShownTexts() =>
        [.. Canvas.ShownNodes().SelectMany(node => node.GetAll<TextGraphic>()).Select(label => label.ShownText)];

    /// <summary>
    /// The server tells when it last changed the player's shard. One that now tells of a time before what it told when
    /// the battle was saved has gone back to before the battle's start, and has lost the battle.
    /// </summary>
    [Theory]
    [InlineData("2030-04-01 12:00:05", "2030-04-01 12:00:00", false)]
    [InlineData("2030-04-01 12:00:05", "2030-04-01 12:00:05", true)]
    // Changed since, on another device.
    [InlineData("2030-04-01 12:00:05", "2030-04-01 12:30:00", true)]
    // Saved before the moment was kept, or with no word of it from the server.
    [InlineData("", "2030-04-01 12:00:00", true)]
    [InlineData("2030-04-01 12:00:05", null, true)]
    public void Only_a_battle_that_the_server_may_still_hold_is_offered_to_resume(
        string savedAt,
        string? serverAt,
        bool isOffered
    )
    {
        game.Spawn(new DialogManager()).SetAsset(DispatchProxy.Create<IAssetManager, OverlayTest.SlowViews>());
        // Keeps hold of the cached object itself, so setting UpdatedAt below changes what the save
        // and the check read.
        var shard = UserDataCache.Instance.UserData.ShardUserParameter ??= new();
        shard.UpdatedAt = savedAt;
        var scene = BattleScene.Create();
        game.Add(scene.Node);
        scene.Initialize(SampleBattles.Create(4));
        game.Run(scene.Prepare(Velmar.Defines.SceneDefine.Battle));
        // The moment in UpdatedAt is kept with the save, so it must be set before this call. No
        // turn has to be played: a prepared scene can already be saved.
        BattleSaveData.Save(scene.battleLocator);
        game.Step();
        scene.Node.Destroy();
        // From here on this is what the server now tells. Only an earlier time than the saved one,
        // such as 12:00:00 after 12:00:05, means a lost battle; an equal or later one, or a moment
        // missing on either side, does not.
        shard.UpdatedAt = serverAt;

        Assert.True(game.Run(BattleRestore.CheckRestoreBattle(new NullAssetManager())));
        game.StepSeconds(1);

        var texts = ShownTexts();
        // Exactly one of the two dialogs must show, the offer or the notice.
        Assert.Equal(
            (isOffered, !isOffered),
            (
                texts.Contains("Give up"),
                texts.Any(text => text.StartsWith("No battle is in progress.", StringComparison.Ordinal))
            )
        );
        // A battle that is not offered is also removed from the save, so it does not come up
        // again.
        Assert.Equal(isOffered, BattleRestore.GetRestoreBattleData() is not null);
    }

    /// <summary>
    /// A save point is in the file as soon as it is passed, so that a process ended in that very frame, killed or
    /// crashed, leaves the battle to resume from it; a clear in that frame stays.
    /// </summary>
    [Fact]
    public void Each_save_point_is_in_the_file_as_soon_as_it_is_passed_and_a_clear_stays()
    {
        var scene = BattleScene.Create();
        game.Add(scene.Node);
        scene.Initialize(SampleBattles.Create(4));
        game.Run(scene.Prepare(Velmar.Defines.SceneDefine.Battle));
        var locator = scene.battleLocator;
        BattleRestore.ClearSaveData();
        // The file's name is the hash of the save path, in SaveData's own directory.
        var file = Path.Combine(SaveData.Instance.Path, Md5Utility.GetHash(SaveDataPath.BattleRestoreData));

        BattleSaveData.Save(locator);
        Assert.True(File.Exists(file));
        var first = File.ReadAllBytes(file);
        // One draw raises the usage count, which is part of the save, so the next save point has
        // to differ from the first.
        BattleRandom.Next(0, 2);
        BattleSaveData.Save(locator);
        // The game is not stepped between the two saves, so the new bytes must have been written
        // within the Save call itself.
        Assert.NotEqual(first, File.ReadAllBytes(file));
        Assert.Equal(BattleRandom.RandomUsageCount, BattleRestore.GetRestoreBattleData()!.RandomUsageCount);

        BattleSaveData.Save(locator);
        BattleRestore.ClearSaveData();
        // Steps a frame after the clear, so that a write still pending from the save before it
        // would have its chance to bring the battle back.
        game.Step();
        Assert.Null(BattleRestore.GetRestoreBattleData());
        scene.Node.Destroy();
    }

    /// <summary>
    /// A save point is written without making the state or the record a text, and must still give the very bytes that
    /// the record written as a text gives, which saves from before are made of: the state's own texts of JSON are
    /// escaped twice over, and a stage's detail may hold any character.
    /// </summary>
    [Fact]
    public void A_save_point_writes_the_bytes_of_the_record_written_as_a_text()
    {
        var (scene, _) = PlayIntoTheBattle(4);
        var locator = scene.battleLocator;
        ((RuntimeBattleSceneData)locator.BattleData!).QuestDetail = "「外壁」 \"quoted\" \\ tab\t é \u2028 <&>";

        // Made from the same locator with no step before the save point, so both describe the same
        // state and can be compared byte for byte.
        var record = new RestorableBattleData { serializedBattleData = BattleStateSerializer.Serialize(locator) };
        BattleSaveData.Save(locator);
        game.Step();

        // The slow way spelled out: the record as JSON, encrypted with the save's key and vector,
        // then turned into bytes.
        var expected = ByteUtility.GetBytes(
            new AesEncryption(Settings.Current.SaveKey, Settings.Current.SaveIv).Serialize(FieldJson.Write(record))
        );
        var file = Path.Combine(SaveData.Instance.Path, Md5Utility.GetHash(SaveDataPath.BattleRestoreData));
        Assert.Equal(expected, File.ReadAllBytes(file));
        // Equal bytes could still be equally wrong, so the text with its special characters is
        // also read back through the normal way.
        Assert.Equal("「外壁」 \"quoted\" \\ tab\t é \u2028 <&>", BattleRestore.GetRestoreBattleData()!.QuestDetail);
        scene.Node.Destroy();
    }

    [Fact]
    public void A_running_battle_is_saved_at_its_save_points_and_cleared_on_demand()
    {
        var (scene, _) = PlayIntoTheBattle(4);

        // The test itself never calls Save, so the battle found here was written by the running
        // battle at its save points.
        Assert.NotNull(BattleRestore.GetRestoreBattleData());
        BattleRestore.ClearSaveData();
        Assert.Null(BattleRestore.GetRestoreBattleData());
        // Clearing resets the static clock along with the save, so the next battle does not start
        // with this one's time.
        Assert.Equal(0, BattleTime.ElapsedTime);
        scene.Node.Destroy();
    }

    /// <summary>A repository that keeps the quest of each retirement it is asked for.</summary>
    sealed class RetireRecorder(FakeServer server) : BattleRepository(server)
    {
        public List<int> QuestIds { get; } = [];

        public override Task<UnifiedBattleRetireData> Retire(
            int questId,
            Apis.CommonResponse.UserDeck deck,
            int turnCount
        )
        {
            // Noted before the request is made, so the quest id is kept even when the server
            // refuses it.
            QuestIds.Add(questId);
            return base.Retire(questId, deck, turnCount);
        }
    }
}
