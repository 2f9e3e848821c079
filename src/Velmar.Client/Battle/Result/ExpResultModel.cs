using Performances;
using Stowmere;
using Velmar.Database;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;
using PilotExpResult = Velmar.Apis.Quest.Battle.PilotExpResult;

namespace Velmar.Battles;

/// <summary>The experience page of a win: how far each pilot of the deck has come, level by level.</summary>
public sealed class ExpResultModel
{
    public const int PremiumBonusRate = 10;
    const int SlotCount = 4;
    const int AutoRoundWaitSeconds = 5;

    readonly Subject<Unit> onNext = new();
    readonly Subject<Unit> onFinishDungeonBattle = new();
    readonly ReactiveProperty<int> autoRoundTimer = new(0);
    readonly UnifiedBattleWinData winData;
    readonly PilotExpResult[] pilotExpResults;
    IDisposable? autoRoundTimerDisposable;

    public ExpResultModel(UnifiedBattleWinData winData, DeckSlot[]? deckData)
    {
        IsAutoRoundEnabled = new AutoRoundSetting(SaveData.Instance).Data.AutoRound;
        IsDungeon = winData.IsDungeon;
        this.winData = winData;
        pilotExpResults = deckData is null
            ? winData.PilotExpResults
            :
            [
                .. winData.PilotExpResults.OrderBy(pilot =>
                    Array.FindIndex(deckData, slot => slot.CharacterId == pilot.CharacterId)
                ),
            ];
    }

    public Observable<Unit> OnNext => onNext;

    public Observable<Unit> OnFinishDungeonBattle => onFinishDungeonBattle;

    public bool IsAutoRoundEnabled { get; }

    public bool IsDungeon { get; }

    public ReadOnlyReactiveProperty<int> AutoRoundTimer => autoRoundTimer;

    public BattlePilotResultData BattlePilotResultData { get; private set; } = new(0, 0, 0);

    /// <summary>One entry a slot, in display order; an entry stays empty until that pilot's picture has come.</summary>
    public List<PilotResultData?> PilotResultDatas { get; } = new(SlotCount);

    public IReadOnlyList<PilotExpResult> PilotExpResults => pilotExpResults;

    static DatabaseManager Tables => DatabaseManager.Instance;

    public void Prepare(IAssetManager assetManager)
    {
        var largestGain = pilotExpResults.Select(pilot => pilot.AfterExp - pilot.BeforeExp).DefaultIfEmpty(0).Max();
        // The coins held now take in every coin the win paid, the salvage's and the missions' too: counted from the
        // stage's pay alone, the holding before the battle came out too high, and the coins earned too few to add up.
        var paid = winData.GetGameCoin + winData.QuantityGiven(ContentCategory.GameCoin, 0);
        var held = UserDataCache.Instance.UserData.GameCoin;
        // Coins past the holding's cap went to the present box, which the result says in a notice of its own: those
        // earned are the ones that came into the holding, and they count up from what was held before the battle.
        var before = winData.CoinsHeldBefore ?? Math.Max(held - paid, 0);
        var earned = Math.Clamp(held - before, 0, paid);
        BattlePilotResultData = new(largestGain, earned, before);
        PilotResultDatas.Clear();
        PilotResultDatas.AddRange(Enumerable.Repeat<PilotResultData?>(null, SlotCount));
        foreach (var (index, pilot) in pilotExpResults.Index().Take(SlotCount))
            LoadPilot(assetManager, index, pilot);
    }

    public void LoadPilot(IAssetManager assetManager, int index, PilotExpResult result) =>
        assetManager.Load<Sprite>(
            ResourcePath.GetPilotUnitImagePath(result.CharacterId),
            sprite => PilotResultDatas[index] = CreatePilotResult(result, sprite)
        );

    /// <summary>The gauge after counts the levels gained whole, and the share of the level reached on top.</summary>
    public static PilotResultData CreatePilotResult(PilotExpResult result, Sprite? sprite)
    {
        var (spanAfter, progressAfter) = (
            GetNeedExpAtLevel(result.AfterLevel),
            GetNowExpAtLevel(result.AfterLevel, result.AfterExp)
        );
        var (spanBefore, progressBefore) = (
            GetNeedExpAtLevel(result.BeforeLevel),
            GetNowExpAtLevel(result.BeforeLevel, result.BeforeExp)
        );
        var owned = UserDataCache.Instance.UserData.UserPilotParameters?.FirstOrDefault(pilot =>
            pilot.CharacterId == result.CharacterId
        );
        var pilot = Tables.CharacterParamMasterTable.FindByCharacterId(result.CharacterId);
        var maxLevel = Tables
            .CharacterOverlimitMasterTable.FindByRarityAndOverlimitLevel((pilot.Rarity, owned?.OverlimitLevel ?? 0))
            .MaxLevel;
        return new(
            result.BeforeLevel,
            result.AfterLevel,
            maxLevel,
            spanAfter - progressAfter,
            (float)progressBefore / spanBefore,
            (float)progressAfter / spanAfter + (result.AfterLevel - result.BeforeLevel),
            sprite
        )
        {
            CharacterId = result.CharacterId,
        };
    }

    public static int GetNeedExpAtLevel(int level) =>
        level < 2
            ? Tables.CharacterLevelMasterTable.FindByLevel(level).NextLevelExpTotal
            : Tables.CharacterLevelMasterTable.FindByLevel(level).NextLevelExpTotal
                - Tables.CharacterLevelMasterTable.FindByLevel(level - 1).NextLevelExpTotal;

    public static int GetNowExpAtLevel(int level, int totalExp) =>
        level < 2 ? totalExp : totalExp - Tables.CharacterLevelMasterTable.FindByLevel(level - 1).NextLevelExpTotal;

    public void Next()
    {
        onNext.OnNext(Unit.Default);
        StopAutoRoundTimer();
    }

    public void FinishDungeonBattle() => onFinishDungeonBattle.OnNext(Unit.Default);

    public void StartAutoRoundTimer()
    {
        autoRoundTimerDisposable?.Dispose();
        autoRoundTimerDisposable = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => OnTickAutoRoundTimer());
        autoRoundTimer.Value = AutoRoundWaitSeconds;
    }

    public void StopAutoRoundTimer()
    {
        autoRoundTimerDisposable?.Dispose();
        autoRoundTimerDisposable = null;
    }

    public void OnTickAutoRoundTimer()
    {
        if (autoRoundTimer.Value < 1)
            return;
        autoRoundTimer.Value--;
        if (autoRoundTimer.Value == 0)
            Next();
    }

    public void PerformerComplete()
    {
        if (IsAutoRoundEnabled)
            StartAutoRoundTimer();
    }

    /// <summary>The page has nothing to skip to: the performer plays through.</summary>
    public void Skip() { }
}
