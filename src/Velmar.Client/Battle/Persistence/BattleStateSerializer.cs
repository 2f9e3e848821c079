/*
 * Turns a running battle into one text and builds a battle to start from out of such a text.
 * Saving gathers a SerializedBattleState from the locator, its data and context, and from the
 * static random counter, clock and used-skill list. Resuming goes the other way: NewBattleOf picks
 * a constructor by the kind of battle, then RestoreFromSerialized adds the counters, units, waves
 * and enemy states. The waves must be loaded before the enemy states, which also mark units inside
 * the waves. Resuming sets the static clock too, so it acts on more than the battle it returns.
 */
using System.Buffers;
using System.Globalization;

namespace Velmar.Battles.Serialization;

/// <summary>
/// The one text from which a battle that was left running is resumed: the battle's parameters and counters, the units'
/// states, the turn queue, the enemies' AIs, the drops and the clock, as the battle stood at its last save point.
/// </summary>
public static class BattleStateSerializer
{
    /// <summary>
    /// The plain values of the battle. They are read back in two places: NewBattleOf hands the
    /// set-up values to the constructor, and RestoreFromSerialized copies the counters onto the
    /// battle afterwards.
    /// </summary>
    public sealed class SerializedBattleParameters
    {
        public EBattleSceneType sceneType;
        public int backgroundId;
        public int bgmDataId;
        /// <summary>
        /// Saved together with the usage count below: the seed goes to the constructor, and the
        /// count is set on the finished battle.
        /// </summary>
        public int randomSeed;
        public int randomUsageCount;
        public int rageParametersId;
        public string questDetail = "";
        public int questId;
        /// <summary>
        /// Also decides which waves count as beaten on resuming: with 3 here, the units of waves 1
        /// and 2 come back with 0 HP.
        /// </summary>
        public int currentWave;
        public int currentTurn;
        public int currentTurnInWave;
        public int currentActionInTurn;
        public int storyChapterId;
        /// <summary>
        /// Used to load the waves only when the start data of a battle other than PvP has no wave
        /// ids; 0 means that there is no group to load.
        /// </summary>
        public int waveGroupId;
        public string storyPath = "";
        /// <summary>
        /// Written for each kind of battle, but copied back only for PvP, as is the rank below.
        /// </summary>
        public int currentBattle;
        public int currentRank;
    }

    public sealed class SerializedHistory
    {
        public List<string> entries = [];
    }

    /// <summary>The skill effects that work once a battle and have fired for a position.</summary>
    public sealed class SerializedUsedActiveSkills
    {
        /// <summary>
        /// Becomes the key of a dictionary on resuming, so a position may have one entry only; a
        /// second one makes the resume throw.
        /// </summary>
        public EUnitPosition position;
        public List<int> skillEffectIds = [];
    }

    /// <summary>
    /// The root of the saved text. Its string fields hold parts that were turned into text
    /// beforehand, so each part keeps a format of its own that this class does not know.
    /// </summary>
    public sealed class SerializedBattleState
    {
        public SerializedBattleParameters battleParameters = new();
        public string serializedRepository = "";
        /// <summary>
        /// One entry per occupied position, in the order of AllPlayersPosition. The position itself
        /// is not written: with units at the first and third positions, the list has two entries,
        /// and they come back as units 0 and 1.
        /// </summary>
        public List<BattleUnitSerializer.SerializablePlayerState> players = [];
        public string serializedEnemyStateData = "";
        public SerializedHistory history = new();
        public string serializedMissionData = "";
        public string serializedFinishCondition = "";
        public string serializedStartData = "";
        public string serializedTurnData = "";
        public string serializedAiState = "";
        public string serializedBattleDrop = "";
        public string serializedBattlePoint = "";
        public string serializedDeckDatas = "";
        /// <summary>
        /// A float as text. It must hold a number, because the parse on resuming throws on an empty
        /// string.
        /// </summary>
        public string serializedElapsedTime = "";
        public int serializedMaxRecovery;
        public List<EUnitPosition> serializedTargets = [];
        public string unfinishedPlayerCommand = "";
        public string serializedQorvResult = "";
        public string serializedBattleBgm = "";

        /// <summary>Empty in a save written before once-only firings were kept, which resumes without them.</summary>
        public List<SerializedUsedActiveSkills> usedActiveSkills = [];
    }

    /// <summary>The state of the running battle. Changes nothing.</summary>
    public static string Serialize(BattleLocator locator) => FieldJson.Write(StateOf(locator));

    /// <summary>The same text in UTF-8, added to the output.</summary>
    public static void Serialize(BattleLocator locator, IBufferWriter<byte> output) =>
        FieldJson.Write(output, StateOf(locator));

    /// <summary>
    /// Both Serialize methods take their state from here, so the two outputs cannot differ in
    /// content. Data and context are required; a missing turn manager or music is written as an
    /// empty string instead.
    /// </summary>
    static SerializedBattleState StateOf(BattleLocator locator)
    {
        var data = locator.BattleData ?? throw new InvalidOperationException("The battle has no data.");
        var context = locator.BattleContext ?? throw new InvalidOperationException("The battle has no context.");
        var state = new SerializedBattleState
        {
            battleParameters = new()
            {
                sceneType = data.SceneType,
                backgroundId = data.BackgroundId,
                bgmDataId = data.BgmDataId,
                randomSeed = data.RandomSeed,
                randomUsageCount = BattleRandom.RandomUsageCount,
                questDetail = data.QuestDetail,
                questId = data.QuestId,
                currentWave = context.Wave,
                currentTurn = context.Turn,
                currentTurnInWave = context.TurnInWave,
                currentActionInTurn = context.ActionInTurn,
                storyChapterId = data.StoryChapterId,
                waveGroupId = data.WaveGroupId,
                storyPath = data.StoryPath,
                currentBattle = data.CurrentBattle,
                currentRank = data.CurrentRank,
            },
        };
        SerializeAllPlayerStates(locator, state);
        // For PvP both fields stay empty. The resume matches this: it skips the battle points for
        // PvP, and the PvP constructor is given no missions.
        if (data.SceneType != EBattleSceneType.Pvp)
        {
            state.serializedMissionData = QuestMissionSerializer.Serialize(data.QuestMissions);
            state.serializedBattlePoint = BattlePointDataSerializer.Serialize(data.BattlePointData);
        }
        state.history = new() { entries = [.. data.History.Entries] };
        state.serializedRepository = BattleRepositorySerializer.Serialize(data.Repository);
        state.serializedFinishCondition = BattleFinishConditionSerializer.Serialize(data.BattleFinishCondition);
        state.serializedStartData = BattleStartDataSerializer.Serialize(data.StartData);
        state.serializedEnemyStateData = EnemyStateSerializer.SerializeEnemyStates(locator);
        state.serializedTurnData = locator.TurnManager?.SerializeState() ?? "";
        state.serializedAiState = BattleAiSerializer.Serialize(locator);
        state.serializedBattleDrop = BattleDropSerializer.Serialize(context.BattleDrop);
        state.serializedQorvResult = QorvResultDataSerializer.Serialize(context.BreakQorvPartsData);
        state.serializedDeckDatas = DeckDataSerializer.Serialize(data.DeckDatas);
        // "R" keeps the float exact, and the invariant culture must match the parse on resuming.
        // Under a culture with a decimal comma, 12.5 would become "12,5", which that parse
        // rejects.
        state.serializedElapsedTime = BattleTime.ElapsedTime.ToString("R", CultureInfo.InvariantCulture);
        state.serializedMaxRecovery = data.MaxRecovery;
        state.serializedTargets = [.. context.TargetArv];
        // UpdateSaveData empties the context's value once the save is made, so a later save holds
        // an empty string here until another command is chosen.
        state.unfinishedPlayerCommand = context.UnfinishedPlayerActionData ?? "";
        state.serializedBattleBgm = locator.BattleBgmData?.SerializeState() ?? "";
        // These come from a static list and not from the locator. The ids are copied, so skills
        // that fire later do not alter this state.
        state.usedActiveSkills =
        [
            .. SkillTriggerCalculator.UsedActiveSkills.Select(used => new SerializedUsedActiveSkills
            {
                position = used.Position,
                skillEffectIds = [.. used.SkillEffectIds],
            }),
        ];
        return state;
    }

    /// <summary>
    /// Appends to the list in the given state, so it is meant for a state whose list is still
    /// empty; a second call would save each unit twice.
    /// </summary>
    public static void SerializeAllPlayerStates(BattleLocator locator, SerializedBattleState state)
    {
        foreach (var position in locator.CharacterManager.AllPlayersPosition())
            if (SerializeSinglePlayerState(locator, position) is { } player)
                state.players.Add(player);
    }

    /// <summary>Nothing for an empty position.</summary>
    public static BattleUnitSerializer.SerializablePlayerState? SerializeSinglePlayerState(
        BattleLocator locator,
        EUnitPosition position
    ) =>
        locator.CharacterManager.GetArvAtPosition(position) is { } unit
            ? new BattleUnitSerializer.SerializablePlayerState(unit)
            : null;

    /// <summary>A battle to start from the state, carrying the restored counters and unit states.</summary>
    /// <exception cref="Exception">The text is not a state this battle can be resumed from.</exception>
    public static IBattleData RestoreFromSerialized(string serialized)
    {
        // Text that reads as null is refused here, before any part is decoded.
        var state =
            FieldJson.Read<SerializedBattleState>(serialized)
            ?? throw new FormatException("The saved battle is empty.");
        var parameters = state.battleParameters;
        // Only the set-up comes from here; the progress is laid over it below.
        var data = NewBattleOf(state);
        var start = data.StartData;
        var players = BattleUnitSerializer.Deserialize(state.players);
        // These four counters are only noted on the battle as the point to start from; nothing is
        // advanced here.
        data.RestoredFromWave = parameters.currentWave;
        data.RestoredFromTurn = parameters.currentTurn;
        data.RestoredFromTurnInWave = parameters.currentTurnInWave;
        data.RestoredFromActionInTurn = parameters.currentActionInTurn;
        data.RandomUsageCount = parameters.randomUsageCount;
        data.PlayerUnits = players;
        data.History = new BattleHistory(state.history.entries);
        data.MaxRecovery = state.serializedMaxRecovery;
        data.RestoredTargets = [.. state.serializedTargets];
        data.UnfinishedPlayerCommand = state.unfinishedPlayerCommand;
        data.RestoredBgmData = state.serializedBattleBgm;
        data.RestoredUsedActiveSkills = state.usedActiveSkills.ToDictionary(
            used => used.position,
            used => used.skillEffectIds
        );
        // The first source that applies wins. Wave ids in the start data come before the wave
        // group, which serves when they are null or empty; with neither, no wave is loaded. PvP
        // takes its own branch even if its start data has wave ids.
        if (start?.WaveIds is { Length: > 0 } waveIds && parameters.sceneType != EBattleSceneType.Pvp)
            data.LoadWaveDataFromWaveIds(waveIds);
        else if (parameters.sceneType == EBattleSceneType.Pvp)
        {
            (data.CurrentBattle, data.CurrentRank) = (parameters.currentBattle, parameters.currentRank);
            // The waves of a PvP battle are made from the opponent's deck in the start data, so
            // without that deck none are loaded here.
            if (start?.OpponentDeckData is { } opponent)
                data.LoadPvpWaveDataFromWaveIds(opponent);
        }
        else if (parameters.waveGroupId != 0)
            data.LoadWaveDataFromWaveGroupId(parameters.waveGroupId);
        // Has to follow the loading above: besides keeping the saved enemies by position, it goes
        // through the loaded waves and marks the units of earlier ones as defeated.
        EnemyStateSerializer.DeserializeEnemyStates(parameters.currentWave, data, state.serializedEnemyStateData);
        // The turn and AI states are passed on as text, undecoded, unlike the drops and the
        // results below.
        data.RestoredTurnState = state.serializedTurnData;
        data.RestoredAiState = state.serializedAiState;
        data.RestoredBattleDrop = BattleDropSerializer.Deserialize(state.serializedBattleDrop);
        data.RestoredQorvResult = QorvResultDataSerializer.Deserialize(state.serializedQorvResult);
        if (parameters.sceneType != EBattleSceneType.Pvp)
            data.BattlePointData = BattlePointDataSerializer.Deserialize(state.serializedBattlePoint);
        data.DeckDatas = DeckDataSerializer.Deserialize(state.serializedDeckDatas);
        // The clock is static, so this changes it for the whole program. As the last step it runs
        // only once all the other parts have been read, and a failure above does not reach it.
        BattleTime.SetSerializedElapsedTime(
            float.Parse(state.serializedElapsedTime, NumberStyles.Float, CultureInfo.InvariantCulture)
        );
        return data;
    }

    /// <summary>The battle of the state's kind, as it was set up before it began.</summary>
    static RuntimeBattleSceneData NewBattleOf(SerializedBattleState state)
    {
        var parameters = state.battleParameters;
        var repository = BattleRepositorySerializer.Deserialize(state.serializedRepository);
        // Read for each kind of battle, also for PvP, where the text is empty and the result is
        // not used.
        var missions = QuestMissionSerializer.Deserialize(state.serializedMissionData);
        var finish = BattleFinishConditionSerializer.Deserialize(state.serializedFinishCondition);
        var start = BattleStartDataSerializer.Deserialize(state.serializedStartData);
        // The PvP constructor takes no quest, wave group, story path or missions. Normal and story
        // battles share the longer one, so their kind is set from the saved value afterwards.
        return parameters.sceneType switch
        {
            EBattleSceneType.Pvp => new RuntimeBattleSceneData(
                parameters.backgroundId,
                parameters.randomSeed,
                repository,
                parameters.bgmDataId,
                finish,
                start
            ),
            EBattleSceneType.Normal or EBattleSceneType.Story => new RuntimeBattleSceneData(
                parameters.questId,
                parameters.waveGroupId,
                parameters.backgroundId,
                parameters.randomSeed,
                repository,
                parameters.questDetail,
                parameters.storyPath,
                parameters.bgmDataId,
                missions,
                finish,
                start
            )
            {
                SceneType = parameters.sceneType,
                StoryChapterId = parameters.storyChapterId,
            },
            _ => throw new ArgumentOutOfRangeException(
                nameof(state),
                parameters.sceneType,
                "This kind of battle cannot be resumed."
            ),
        };
    }
}
