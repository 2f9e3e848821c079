using Velmar.Apis;
using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;
using Velmar.Quests;
using Velmar.Records;

namespace Velmar.LocalServer.Tests;

/// <summary>
/// What every quest mode's battles do on the server, over the records of the mode's own paths as the game sends them:
/// the refusals of a bad start or report, a win that closes the battle, a battle that outlives a restart, and a battle
/// that only its own mode's reports close. A mode is held to these once it is declared and has a world here.
/// </summary>
public sealed class EveryQuestModeTests
{
    /// <summary>The tables of a mode's battles, a quest of it that a new player may fight and one still locked.</summary>
    /// <param name="Prepare">What the player does or is given first, such as viewing the list or an unlock.</param>
    sealed record World(Func<ServerRig> Rig, int Open, int Locked, Action<TestClient>? Prepare = null);

    /// <summary>
    /// The world of each mode whose battles take the common shape; none for one that speaks records of its own, which
    /// its own tests hold. A mode that is given nothing here does not build.
    /// </summary>
    static World? WorldOf(QuestType type) =>
#pragma warning disable CS8524 // Only declared modes are asked for.
        type switch
        {
            QuestType.MainQuest => new(
                () => new(QuestBattleTests.World()),
                QuestBattleTests.Open,
                QuestBattleTests.Locked
            ),
            QuestType.EnhanceQuest => new(
                () => new(),
                EnhanceQuestTests.BenchTest,
                EnhanceQuestTests.LoadTrial,
                client => client.LogIn()
            ),
            QuestType.DungeonFloor => null,
            QuestType.BossBattle => new(
                () => new(BossBattleTests.World()),
                BossBattleTests.First,
                BossBattleTests.Second,
                BossBattleTests.Unlock
            ),
            QuestType.BossBattleEventQuest => new(
                () => new(BossBattleEventTests.Tables()),
                BossBattleEventTests.Normal,
                BossBattleEventTests.Later,
                BossBattleEventTests.ViewList
            ),
        };
#pragma warning restore CS8524

    public static TheoryData<QuestType> Modes =>
        [.. QuestMode.All.Select(mode => mode.Type).Where(type => QuestBattleWire.Of(type) is not null)];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_bad_start_or_report_is_refused_and_changes_nothing(QuestType type)
    {
        using var fight = new Fight(type);
        var unit = fight.Unit;
        var held = fight.Held();
        (string Case, Func<IApiSender, Task> Send, ErrorCode Code)[] cases =
        [
            ("a quest that does not exist", wire => fight.Start(wire, 999_999, [unit]), ErrorCode.InvalidRequest),
            ("a locked quest", wire => fight.Start(wire, fight.World.Locked, [unit]), ErrorCode.QuestLocked),
            ("no units", wire => fight.Start(wire, fight.World.Open, []), ErrorCode.InvalidRequest),
            (
                "an Arv not owned",
                wire => fight.Start(wire, fight.World.Open, [new(999, unit.CharacterId)]),
                ErrorCode.UnitNotOwned
            ),
            (
                "a pilot not owned",
                wire => fight.Start(wire, fight.World.Open, [new(unit.ArvUniqueId, 999)]),
                ErrorCode.UnitNotOwned
            ),
            ("a unit twice", wire => fight.Start(wire, fight.World.Open, [unit, unit]), ErrorCode.UnitTwiceInDeck),
            ("a win with no start", wire => fight.Wire.Win(wire, fight.Win(turns: 3)), ErrorCode.NoBattle),
            ("a loss with no start", wire => fight.Wire.Lose(wire, 1), ErrorCode.NoBattle),
            ("a retirement with no start", wire => fight.Wire.Retire(wire, 1), ErrorCode.NoBattle),
        ];

        Assert.All(cases, refused => Assert.True(refused.Code == fight.Refused(refused.Send), refused.Case));
        Assert.Equal(held, fight.Held());

        fight.Send(wire => fight.Start(wire, fight.World.Open, [unit]));
        // Every mode's win takes only the figures that a battle can have, of the units that fought it.
        Assert.Equal(ErrorCode.InvalidRequest, fight.Refused(wire => fight.Wire.Win(wire, fight.Win(turns: 0))));
        Assert.Equal(
            ErrorCode.InvalidRequest,
            fight.Refused(wire => fight.Wire.Win(wire, fight.Win(turns: 3, arvUniqueId: unit.ArvUniqueId + 1000)))
        );
        fight.Send(wire => fight.Wire.Win(wire, fight.Win(turns: 3)));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_win_a_loss_and_a_retirement_each_close_the_battle_which_outlives_a_restart(QuestType type)
    {
        using var fight = new Fight(type);
        (string Case, Func<IApiSender, Task> Send)[] ends =
        [
            ("a win", wire => fight.Wire.Win(wire, fight.Win(turns: 3))),
            ("a loss", wire => fight.Wire.Lose(wire, 2)),
            ("a retirement", wire => fight.Wire.Retire(wire, 2)),
        ];

        foreach (var (_, end) in ends)
        {
            fight.Send(wire => fight.Start(wire, fight.World.Open, [fight.Unit]));
            fight.Restart();
            fight.Send(end);

            Assert.All(ends, again => Assert.True(ErrorCode.NoBattle == fight.Refused(again.Send), again.Case));
        }
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_battle_is_closed_only_by_its_own_mode_s_reports(QuestType type)
    {
        using var fight = new Fight(type);
        fight.Send(wire => fight.Start(wire, fight.World.Open, [fight.Unit]));

        foreach (var other in QuestMode.All.Where(mode => mode.Type != type))
        {
            if (QuestBattleWire.Of(other.Type) is not { } wire)
                continue;
            Assert.Equal(ErrorCode.NoBattle, fight.Refused(sender => wire.Lose(sender, 1)));
            Assert.Equal(ErrorCode.NoBattle, fight.Refused(sender => wire.Retire(sender, 1)));
            Assert.Equal(ErrorCode.NoBattle, fight.Refused(sender => wire.Win(sender, fight.Win(turns: 3))));
        }

        fight.Send(wire => fight.Wire.Win(wire, fight.Win(turns: 3)));
    }

    /// <summary>A player of a new account in the mode's world, who sends the mode's records as the game does.</summary>
    sealed class Fight : IDisposable
    {
        readonly ServerRig rig;
        readonly TestClient client;

        public Fight(QuestType type)
        {
            World = WorldOf(type)!;
            Wire = QuestBattleWire.Of(type)!;
            rig = World.Rig();
            client = rig.NewPlayer();
            World.Prepare?.Invoke(client);
            sent = new Sender(client);
        }

        public World World { get; }

        public QuestBattleWire Wire { get; }

        readonly IApiSender sent;

        /// <summary>Sends as the game does, and fails the test on a refusal.</summary>
        public void Send(Func<IApiSender, Task> send) => send(sent).GetAwaiter().GetResult();

        public DeckData Unit =>
            client.Inspect(player => new DeckData(player.Arvs.First().ArvUniqueId, player.Pilots.First().CharacterId));

        public Task Start(IApiSender wire, int questId, DeckData[] units) =>
            Wire.Start(wire, questId, units, isAutoPlay: false);

        /// <summary>What a battle may cost or pay.</summary>
        public (int Stamina, int Coins, int Stones) Held() =>
            client.Inspect(player =>
                (player.Held(ContentCategory.Stamina), player.Held(ContentCategory.GameCoin), player.Stones.Free)
            );

        /// <summary>The figures of a won battle of the unit, each mode's request made from them as the game makes it.</summary>
        public BattleWinRequest Win(int turns, long? arvUniqueId = null) =>
            new()
            {
                ArvData = new() { [arvUniqueId ?? Unit.ArvUniqueId] = new(100, 100) },
                MaxDamage = 500,
                TurnCount = turns,
                EnemyTurnCount = 3,
            };

        /// <summary>The code of the refusal of what is sent, which the server must refuse.</summary>
        public ErrorCode Refused(Func<IApiSender, Task> send)
        {
            var refusing = new Refusing(client);
            Assert.Throws<Refusing.Answer>(() => send(refusing).GetAwaiter().GetResult());
            return refusing.Code;
        }

        public void Restart()
        {
            rig.Restart();
            client.Authenticate();
        }

        public void Dispose() => rig.Dispose();
    }

    sealed class Sender(TestClient client) : IApiSender
    {
        public Task<T> Send<T>(IApiRequest<T> record)
            where T : ResponseBase => Task.FromResult(client.Send(record));
    }

    /// <summary>Keeps the code of the refusal, and answers nothing.</summary>
    sealed class Refusing(TestClient client) : IApiSender
    {
        public sealed class Answer : Exception;

        public ErrorCode Code { get; private set; }

        public Task<T> Send<T>(IApiRequest<T> record)
            where T : ResponseBase
        {
            Code = client.Refused(record.Path, RecordCodec.ToJson(record));
            return Task.FromException<T>(new Answer());
        }
    }
}
