using MessagePack;
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest.Battle;
using Velmar.Dialogs;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>What a finished battle hands to its result screen; it belongs to no scene, so it outlives the battle's.</summary>
[SceneData]
public sealed class BattleResultSceneData
{
    public bool isWin;

    /// <summary>Test data of the result screen, never set by a battle.</summary>
    public byte[]? startResponseDummy;

    /// <summary>A main-quest win answer, read only by <see cref="EditorBattleResultRepository"/>.</summary>
    public byte[]? winResultDummy;

    public DummyArvBattleData? dummyArvBattleData;

    public IBattleRepository? battleRepository;

    public int questId;

    public IBattleData? battleData;

    public int MaxDamage;

    public int TurnCount;

    public UnifiedBattleWinData? winData;

    public QorvResultData? QorvResultData;

    public int ExtraSkillCount;

    public bool ExtraSkillFinishFlg;

    public int CommandSkillCount;

    public bool CommandSkillFinishFlg;

    public int SupportSkillCount;

    /// <summary>How often the set bonuses of the player's scene-card series took effect.</summary>
    public int SeriesSkillCount;

    public int EnemyTurnCount;

    public int[]? ArvHpList;

    public int[]? ArvMaxHpList;

    BattleResultSceneData() { }

    public static BattleResultSceneData Create() => new();

    /// <summary>
    /// Everything that a finished battle hands to its result: the battle, its turn, and on a win the figures of its
    /// history, the Qorv's broken parts and every player unit's HP.
    /// </summary>
    public static BattleResultSceneData FromBattle(BattleLocator locator, bool isWin)
    {
        var battle = locator.BattleData ?? throw new InvalidOperationException("The battle has no data.");
        var data = isWin ? From(battle.History) : Create();
        (data.isWin, data.battleRepository, data.questId, data.battleData) = (
            isWin,
            battle.Repository,
            battle.QuestId,
            battle
        );
        data.TurnCount = locator.BattleContext?.Turn ?? 0;
        if (!isWin)
        {
            // A lost battle reports its hardest blow all the same.
            data.MaxDamage = battle.History.MostDamageDealtToEnemy();
            return data;
        }
        data.QorvResultData = locator.BattleContext?.BreakQorvPartsData;
        // What the winning action was: the result reports a battle finished by an extra or a command skill.
        var finisher = locator.BattleContext?.CurrentCommand.SkillType;
        data.ExtraSkillFinishFlg = finisher == ECommandSkillType.SkillExtra;
        data.CommandSkillFinishFlg = finisher is ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond;
        // One entry for each occupied slot, in slot order, the fallen ones too.
        var players = EnumHelper
            .AllPlayerPositions.Select(locator.CharacterManager.GetArvAtPosition)
            .OfType<ArvInstanceData>()
            .ToArray();
        data.ArvHpList = [.. players.Select(unit => unit.State.CurrentHp.CurrentValue)];
        data.ArvMaxHpList = [.. players.Select(unit => unit.State.CurrentMaxHp.CurrentValue)];
        return data;
    }

    /// <summary>The figures of the battle's history that the win exchange reports.</summary>
    public static BattleResultSceneData From(BattleHistory history)
    {
        var data = Create();
        (data.MaxDamage, data.ExtraSkillCount, data.CommandSkillCount) = (
            history.MostDamageDealtToEnemy(),
            history.PlayerExtraSkillCount(),
            history.PlayerCommandSkillCount()
        );
        (data.SupportSkillCount, data.SeriesSkillCount, data.EnemyTurnCount) = (
            history.PlayerSupportSkillCount(),
            history.PlayerSeriesSkillCount(),
            history.EnemyTurnCount()
        );
        return data;
    }

    /// <summary>A repository over the test answer of the scene data, for trying the result screen without a server.</summary>
    public sealed class EditorBattleResultRepository(BattleResultSceneData sceneData) : IBattleRepository
    {
        public Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount) =>
            throw new NotImplementedException("The test repository does not retire.");

        public Task<UnifiedBattleWinData> Win(
            int questId,
            UserDeck deck,
            int maxDamage,
            int turnCount,
            QorvResultData? qorvData,
            int extraSkillCount,
            bool extraSkillFinishFlg,
            int commandSkillCount,
            bool commandSkillFinishFlg,
            int supportSkillCount,
            int seriesSkillCount,
            int enemyTurnCount,
            int[] arvHpList,
            int[] arvMaxHpList
        )
        {
            var response = MessagePackSerializer.Deserialize<BattleWinResponse>(sceneData.winResultDummy ?? []);
            return Task.FromResult(new UnifiedBattleWinData(response.Action, response.UserData));
        }

        public Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount) =>
            Task.FromResult(new UnifiedBattleLoseData(new Velmar.Apis.Quest.Battle.BattleLoseResponse()));

        public Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay) =>
            throw new NotImplementedException("The test repository does not start battles.");

        public SceneDefine AfterResultScene() => SceneDefine.QuestTop;

        public object? AfterResultSceneData => null;

        object? IBattleRepository.AfterResultSceneData() => AfterResultSceneData;

        public QuestType QuestType() => Quests.QuestType.MainQuest;

        public void ShowRetireDialog(BattleLocator locator) => BattleConfirmationRetireDialogModel.Queue(locator);

        /// <summary>The deck last chosen for battle, as the saved choice names it.</summary>
        public UserDeck? GetBattleDeck()
        {
            var saved = new BattleDeckSaveData(SaveData.Instance).Data;
            return UserDataCache.Instance.UserData.UserDecks?.First(deck =>
                    deck.AttributeType == (int)saved.AttributeType && deck.DeckNo == saved.index + 1
                ) ?? throw new InvalidOperationException("There is no deck of the saved battle choice.");
        }

        public Task<ConsumeBattlePointData[]?> ShowBattlePointCureDialog(IAssetManager assetManager) =>
            Task.FromResult<ConsumeBattlePointData[]?>(null);

        public int FirstClearRewardContentGroupId { get; set; }

        public bool IsRetire => false;

        public string Serialize() => "";

        public void Deserialize(string serializedData) { }
    }
}
