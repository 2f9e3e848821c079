using System.Globalization;
using Velmar.Apis.Deck;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Dungeon.Deck;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Apis.Dungeon.Scenecard;
using Velmar.Database.Dungeon;
using Velmar.Rules;

namespace Velmar.LocalServer;

/// <summary>
/// The player's run of the dungeon that is being held: floor after floor with one deck, where a unit that has won a
/// floor is used up until the run begins again. A run begins again when the player resets it (free once a reset day,
/// then for stones) or when the week turns. A day allows a number of failed challenges, a retirement being a failure;
/// stones reset them once a day. Days turn at the dungeon's reset time.
/// </summary>
static class Dungeons
{
    const int Slots = 4;
    const int Cleared = 2;
    const int NotClear = 1;

    [Endpoint]
    static TopData Top(Player player, TopRequest request)
    {
        var run = Run(player);
        return new(
            run.DungeonId,
            run.CurrentFloor,
            run.PlayingFloor,
            run.ClearFloorMax,
            run.DailyFailedCount,
            run.IsCompleted,
            run.LastResetDate,
            run.LastFailedCountResetDate,
            Floors(run),
            UsedUnit(run),
            Deck(run.Deck),
            Deck(run.DeckHistory),
            []
        );
    }

    /// <summary>Whole units of the player's own that this run has not used, each once.</summary>
    [Endpoint]
    static void Edit(Player player, DungeonDeckEditRequest request)
    {
        var run = Run(player);
        Refusal.Unless(request.DeckData?.All(slot => slot is { Key: >= 1 and <= Slots, Value: not null }) == true);
        var slots = Enumerable
            .Range(1, Slots)
            .Select(slot => request.DeckData.GetValueOrDefault(slot) ?? new())
            .ToList();
        Decks.RequireWholeUnits(player, slots.Select(slot => (slot.ArvUniqueId, slot.CharacterId)));
        run.Deck = [.. slots.Select(slot => new DeckData(slot.ArvUniqueId, slot.CharacterId))];
    }

    /// <summary>
    /// The strongest units that this run has not used and that the current floor lets in, by the combat power of the
    /// Arv, as many as the floor allows. A build is kept as the deck; an empty one leaves the deck as it was.
    /// </summary>
    [Endpoint]
    static DungeonDeckRecommendData Recommend(Player player, DungeonDeckRecommendRequest request)
    {
        var run = Run(player);
        var rows = FloorRows(player, run);
        var source = player.Units();
        var arvs = player
            .Arvs.Where(arv =>
                !run.UsedArvs.Contains(arv.ArvUniqueId) && DungeonConditions.AllowsArv(player.Master, rows, arv.ArvId)
            )
            .Select(owned => (owned.ArvUniqueId, Arv: new Units.ArvParameterFactory(source).Create(owned)))
            .OrderByDescending(unit => (int)unit.Arv.AttributeType == request.PriorityAttributeType + 1)
            .ThenByDescending(unit => unit.Arv.CombatPower)
            .Select(unit => unit.ArvUniqueId)
            .Take(Slots)
            .ToList();
        var pilots = player
            .Pilots.Where(pilot =>
                !run.UsedPilots.Contains(pilot.CharacterId)
                && DungeonConditions.AllowsPilot(player.Master, rows, pilot.CharacterId)
                && CardsOf(player, pilot)
                    .All(card =>
                        !run.UsedScenecards.Contains(card)
                        && DungeonConditions.AllowsScenecard(
                            player.Master,
                            rows,
                            player.Scenecards.Require(card).ScenecardId
                        )
                    )
            )
            .OrderByDescending(pilot => pilot.Level)
            .ThenBy(pilot => pilot.CharacterId)
            .Select(pilot => pilot.CharacterId)
            .Take(Slots)
            .ToList();
        var count = Enumerable
            .Range(1, Math.Min(arvs.Count, pilots.Count))
            .Reverse()
            .FirstOrDefault(units => DungeonConditions.AllowsDeck(rows, units));
        var deck = Enumerable
            .Range(0, Slots)
            .Select(slot => slot < count ? new DeckData(arvs[slot], pilots[slot]) : new DeckData())
            .ToList();
        if (count > 0)
            run.Deck = deck;
        return new(Deck(deck), arvs.Count == 0, pilots.Count == 0);
    }

    /// <summary>
    /// The best cards for a pilot of the dungeon deck, among those the run has not used and the current floor lets in,
    /// never taken from another pilot; the pilot's cards that the floor refuses or the run has used are taken off.
    /// </summary>
    [Endpoint]
    static void Recommend(Player player, DungeonScenecardRecommendRequest request)
    {
        var run = Run(player);
        var pilot = player.Pilots.Require(request.TargetCharacterId, ErrorCode.UnitNotOwned);
        var rows = FloorRows(player, run);
        Refusal.Unless(
            !run.UsedPilots.Contains(pilot.CharacterId)
                && DungeonConditions.AllowsPilot(player.Master, rows, pilot.CharacterId),
            ErrorCode.DeckNotAllowed
        );
        Equipment.WearBest(
            player,
            pilot,
            mayTakeFrom: _ => false,
            mayWear: card =>
                !run.UsedScenecards.Contains(card.ScenecardUniqueId)
                && DungeonConditions.AllowsScenecard(player.Master, rows, card.ScenecardId)
        );
    }

    /// <summary>The floor that the run is on, with the deck last saved, which must meet the floor's conditions.</summary>
    [Endpoint]
    static DungeonBattleStartData Start(Player player, DungeonBattleStartRequest request)
    {
        var run = Run(player);
        Refusal.Unless(!run.IsCompleted, ErrorCode.QuestClosed);
        Refusal.Unless(
            run.DailyFailedCount < Define(player, DungeonDefine.DungeonDailyFailedCountMax),
            ErrorCode.NoPlaysLeft
        );
        var floor = player.Master.DungeonFloorMasterTable.FindByDungeonIdAndFloorNo((run.DungeonId, run.CurrentFloor));
        var units = run.Deck.Where(slot => slot.ArvUniqueId != 0).ToList();
        Refusal.Unless(units.Count > 0, ErrorCode.DeckNeedsUnit);
        var rows = FloorRows(player, run);
        Refusal.Unless(DungeonConditions.AllowsDeck(rows, units.Count), ErrorCode.DeckNotAllowed);
        foreach (var unit in units)
        {
            var arv = player.Arvs.Require(unit.ArvUniqueId, ErrorCode.UnitNotOwned);
            var pilot = player.Pilots.Require(unit.CharacterId, ErrorCode.UnitNotOwned);
            var cards = CardsOf(player, pilot);
            Refusal.Unless(
                !run.UsedArvs.Contains(arv.ArvUniqueId)
                    && !run.UsedPilots.Contains(pilot.CharacterId)
                    && !cards.Any(run.UsedScenecards.Contains)
                    && DungeonConditions.AllowsArv(player.Master, rows, arv.ArvId)
                    && DungeonConditions.AllowsPilot(player.Master, rows, pilot.CharacterId)
                    && cards.All(card =>
                        DungeonConditions.AllowsScenecard(
                            player.Master,
                            rows,
                            player.Scenecards.Require(card).ScenecardId
                        )
                    ),
                ErrorCode.DeckNotAllowed
            );
        }
        var waves = QuestBattles.RollWaves(player, floor.WaveGroupId);
        var state = player.State<OpenDungeonBattle>();
        var battle = state.Battle;
        (battle.QuestId, battle.Units) = (floor.FloorNo, units);
        state.Scenecards =
        [
            .. units.SelectMany(unit =>
                CardsOf(player, player.Pilots.Require(unit.CharacterId, ErrorCode.UnitNotOwned))
            ),
        ];
        battle.WaveIds = [.. waves.Select(wave => wave.WaveId)];
        battle.Drops = [];
        run.PlayingFloor = floor.FloorNo;
        run.DeckHistory = [.. run.Deck];
        Raise(run);
        return new([.. battle.WaveIds]);
    }

    /// <summary>
    /// The floor is cleared; its units are used up for the run, and the run goes on to the next floor, or stays on the
    /// last one, completed. The floor's first clear and its first clear of the day pay their rewards.
    /// </summary>
    [Endpoint]
    static DungeonBattleWinData Win(Player player, DungeonBattleWinRequest request)
    {
        var run = Run(player);
        var battle = RequireOpen(player);
        Refusal.Unless(
            request.ArvData is not null
                && request.ArvData.Keys.All(id => battle.Units.Any(unit => unit.ArvUniqueId == id))
        );
        var floor = player.Master.DungeonFloorMasterTable.FindByDungeonIdAndFloorNo((run.DungeonId, battle.QuestId));
        // The cards are those worn when the floor began, whatever was put on or taken off since.
        var worn = player.State<OpenDungeonBattle>().Scenecards;
        foreach (var unit in battle.Units)
        {
            run.UsedArvs.Add(unit.ArvUniqueId);
            run.UsedPilots.Add(unit.CharacterId);
            if (worn is null && player.Pilots.Find(unit.CharacterId) is { } pilot)
                run.UsedScenecards.UnionWith(CardsOf(player, pilot));
        }
        run.UsedScenecards.UnionWith(worn ?? []);
        run.Floors[floor.FloorNo] = Cleared;
        var isFirstClear = floor.FloorNo > run.ClearFloorMax;
        run.ClearFloorMax = Math.Max(run.ClearFloorMax, floor.FloorNo);
        var today = Day(player, player.Now);
        var isFirstToday = run.DailyRewardDays.GetValueOrDefault(floor.FloorNo) != today;
        run.DailyRewardDays[floor.FloorNo] = today;
        var last = player.Master.DungeonFloorMasterTable.FindByDungeonId(run.DungeonId).Max(row => row.FloorNo);
        if (floor.FloorNo >= last)
            run.IsCompleted = true;
        else
        {
            run.CurrentFloor = floor.FloorNo + 1;
            run.Floors.TryAdd(run.CurrentFloor, NotClear);
        }
        run.PlayingFloor = 0;
        QuestBattles.Close(battle);
        var clear = isFirstClear ? Pay(player, floor.ClearRewardGroupId) : [];
        var daily = isFirstToday ? Pay(player, floor.DailyRewardGroupId) : [];
        return new(clear, daily);
    }

    /// <summary>A loss, and a retirement, which is reported as one, costs one of the day's challenges.</summary>
    [Endpoint]
    static void Lose(Player player, DungeonBattleLoseRequest request)
    {
        var run = Run(player);
        var battle = RequireOpen(player);
        run.DailyFailedCount++;
        run.PlayingFloor = 0;
        QuestBattles.Close(battle);
    }

    /// <summary>
    /// Free once a reset day, then for stones, and only for a climb that has left the first floor: a run there has
    /// nothing to give back. The highest floor ever cleared stays.
    /// </summary>
    [Endpoint]
    static DungeonResetProgressData Progress(Player player, DungeonResetProgressRequest request)
    {
        var run = Run(player);
        Refusal.Unless(!Open(player).IsOpen);
        Refusal.Unless(run.CurrentFloor > 1 || run.IsCompleted, ErrorCode.NothingToReset);
        if (!IsPossibleToReset(player, run.LastResetDate))
            player.Pay(ContentCategory.MixStoreCoin, 0, Define(player, DungeonDefine.DungeonResetPurchasePointNum));
        Begin(run);
        run.LastResetDate = player.Now.ToTimestamp();
        return new(
            run.CurrentFloor,
            run.IsCompleted,
            run.LastResetDate,
            Floors(run),
            UsedUnit(run),
            Deck(run.Deck),
            Deck(run.DeckHistory)
        );
    }

    /// <summary>Gives back the day's challenges, for stones, once a reset day.</summary>
    [Endpoint]
    static DungeonResetFailedCountData FailedCount(Player player, DungeonResetFailedCountRequest request)
    {
        var run = Run(player);
        Refusal.Unless(run.DailyFailedCount > 0, ErrorCode.PlaysFull);
        Refusal.Unless(IsPossibleToReset(player, run.LastFailedCountResetDate), ErrorCode.NoMoreRefills);
        player.Pay(
            ContentCategory.MixStoreCoin,
            0,
            Define(player, DungeonDefine.DungeonFailedCountResetPurchasePointNum)
        );
        run.DailyFailedCount = 0;
        run.LastFailedCountResetDate = player.Now.ToTimestamp();
        return new(run.DailyFailedCount, run.LastFailedCountResetDate);
    }

    /// <summary>True when no reset of the kind was made since the reset day began.</summary>
    public static bool IsPossibleToReset(Player player, string? lastReset) =>
        DungeonDay.IsPossibleToReset(
            player.Now,
            lastReset,
            TimeSpan.Parse(
                player.Master.DungeonDefineMasterTable.FindByKey(DungeonDefine.DungeonResetTime).Value,
                System.Globalization.CultureInfo.InvariantCulture
            )
        );

    /// <summary>The player's run of the dungeon held now, begun afresh for a new dungeon or week, its day turned.</summary>
    static DungeonRun Run(Player player)
    {
        player.RequireUnlocked(MainContentsUnlockIds.Dungeon);
        var dungeon = player
            .Master.DungeonMasterTable.All.OrderBy(row => row.DungeonId)
            .FirstOrDefault(row => player.Now.IsWithin(row.OpenAt, row.CloseAt));
        Refusal.Unless(dungeon is not null, ErrorCode.QuestClosed);
        var run = player.State<DungeonRun>();
        var today = Day(player, player.Now);
        var week = Week(today);
        if (run.DungeonId != dungeon!.DungeonId || run.Week != week)
        {
            if (run.DungeonId != dungeon.DungeonId)
                (run.DungeonId, run.ClearFloorMax, run.Deck, run.DeckHistory) = (
                    dungeon.DungeonId,
                    0,
                    Empty(),
                    Empty()
                );
            Begin(run);
            run.Week = week;
            // A floor begun in the run that has ended is no floor of this one, which starts at the first.
            if (Open(player).IsOpen)
                QuestBattles.Close(Open(player));
        }
        if (run.FailedDay != today)
            (run.FailedDay, run.DailyFailedCount) = (today, 0);
        return run;
    }

    /// <summary>The first floor again, with every unit free; the highest floor ever cleared and the deck stay.</summary>
    static void Begin(DungeonRun run)
    {
        (run.CurrentFloor, run.PlayingFloor, run.IsCompleted) = (1, 0, false);
        run.Floors = new() { [1] = NotClear };
        (run.UsedArvs, run.UsedPilots, run.UsedScenecards) = ([], [], []);
        run.DeckHistory = Empty();
    }

    static void Raise(DungeonRun run) => run.Floors.TryAdd(run.CurrentFloor, NotClear);

    static DateOnly Day(Player player, DateTime time) =>
        GameDay.Of(time, player.Master.DungeonDefineMasterTable.FindByKey(DungeonDefine.DungeonResetTime).Value);

    /// <summary>The Monday that begins the week of the day.</summary>
    static string Week(DateOnly day) => day.AddDays(-(((int)day.DayOfWeek + 6) % 7)).ToString("yyyy-MM-dd");

    /// <summary>The conditions of the floor that the run is on.</summary>
    static IReadOnlyList<DungeonFloorConditionMaster> FloorRows(Player player, DungeonRun run) =>
        DungeonConditions.Rows(
            player.Master,
            player
                .Master.DungeonFloorMasterTable.FindByDungeonIdAndFloorNo((run.DungeonId, run.CurrentFloor))
                .ConditionGroupId
        );

    static int Define(Player player, string key) =>
        Convert.ToInt32(player.Master.DungeonDefineMasterTable.FindByKey(key).Value, CultureInfo.InvariantCulture);

    static long[] CardsOf(Player player, Apis.Users.UserPilotParameter pilot) =>
        [.. pilot.GetEquippedScenecards().Where(card => card != 0)];

    static Content[] Pay(Player player, int rewardGroupId)
    {
        var contents = player
            .Master.DungeonRewardGroupMasterTable.FindByRewardGroupId(rewardGroupId)
            .OrderByDescending(row => row.SubId)
            .Select(row => new Content(row.ContentCategory, row.ContentId, row.Quantity))
            .ToList();
        var receipt = player.Grant(contents);
        return [.. receipt.Received.Concat(receipt.SentToBox)];
    }

    static DungeonFloorData[] Floors(DungeonRun run) =>
        [.. run.Floors.OrderBy(entry => entry.Key).Select(entry => new DungeonFloorData(entry.Key, entry.Value))];

    /// <summary>The wire carries the ids in 32 bits.</summary>
    static DungeonUsedUnit UsedUnit(DungeonRun run) =>
        new(
            [.. run.UsedArvs.Select(id => (int)id)],
            [.. run.UsedPilots],
            [.. run.UsedScenecards.Select(id => (int)id)]
        );

    static Dictionary<int, DeckData> Deck(List<DeckData> slots) =>
        Enumerable.Range(1, Slots).ToDictionary(slot => slot, slot => slots.ElementAtOrDefault(slot - 1) ?? new());

    static List<DeckData> Empty() => [.. Enumerable.Range(0, Slots).Select(_ => new DeckData())];

    static OpenBattle Open(Player player) => player.State<OpenDungeonBattle>().Battle;

    static OpenBattle RequireOpen(Player player)
    {
        var battle = Open(player);
        Refusal.Unless(battle.IsOpen, ErrorCode.NoBattle);
        return battle;
    }

    /// <summary>Kept apart from the other kinds' open battles; its quest id is the floor's number.</summary>
    sealed class OpenDungeonBattle
    {
        public OpenBattle Battle { get; set; } = new();

        /// <summary>The cards that the units wore when the floor began; null for a floor begun before they were kept.</summary>
        public List<long>? Scenecards { get; set; }
    }

    sealed class DungeonRun
    {
        public int DungeonId { get; set; }

        public int CurrentFloor { get; set; } = 1;

        public int PlayingFloor { get; set; }

        public int ClearFloorMax { get; set; }

        public int DailyFailedCount { get; set; }

        public DateOnly FailedDay { get; set; }

        public string Week { get; set; } = "";

        public bool IsCompleted { get; set; }

        public string? LastResetDate { get; set; }

        public string? LastFailedCountResetDate { get; set; }

        public SortedDictionary<int, int> Floors { get; set; } = [];

        public SortedDictionary<int, DateOnly> DailyRewardDays { get; set; } = [];

        public SortedSet<long> UsedArvs { get; set; } = [];

        public SortedSet<int> UsedPilots { get; set; } = [];

        public SortedSet<long> UsedScenecards { get; set; } = [];

        public List<DeckData> Deck { get; set; } = [];

        public List<DeckData> DeckHistory { get; set; } = [];
    }
}
