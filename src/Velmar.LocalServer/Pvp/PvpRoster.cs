using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>
/// The computer players that the arena matches a player against, and ranks them among; there are no other people on
/// this server. Each is the same from request to request: its name, which says that it is a drill program, its class
/// and its decks follow from its number alone, and its decks are made of master units raised to its class's level.
/// Their friend codes are not numbers, so that none is ever a player's.
/// </summary>
static class PvpRoster
{
    public const int Classes = 7;

    /// <summary>Drill programs in each class; more than one page of the ranking in all.</summary>
    public const int PerClass = 12;

    const int Slots = 4;

    const string CodePrefix = "AI-";

    static readonly string[] callsigns =
    [
        "Kestrel",
        "Harrow",
        "Tallow",
        "Corvid",
        "Brindle",
        "Sable",
        "Quill",
        "Marrow",
        "Vesper",
        "Cinder",
        "Gannet",
        "Rook",
        "Thistle",
        "Ember",
        "Slate",
        "Wren",
        "Bastion",
        "Talon",
        "Drift",
        "Halberd",
        "Juniper",
        "Lumen",
        "Moraine",
        "Nettle",
        "Onyx",
        "Pike",
        "Quarry",
        "Rime",
        "Spindle",
        "Tern",
        "Umber",
        "Vane",
        "Warden",
        "Yarrow",
        "Zephyr",
        "Anvil",
        "Bramble",
        "Cobalt",
        "Dusk",
        "Flint",
        "Garnet",
        "Heron",
    ];

    /// <summary>The level that the units of a class's programs are raised to, from class 1.</summary>
    static readonly int[] levels = [8, 16, 24, 32, 40, 50, 60];

    public sealed record Bot(
        int Number,
        string Name,
        string FriendCode,
        int PvpClass,
        int Rank,
        int TitleId,
        int ArvId
    );

    public static IReadOnlyList<Bot> All(MemoryDatabase master)
    {
        var arvs = master.ArvParamMasterTable.All.Select(arv => arv.ArvId).ToArray();
        int[] titles = [.. master.TitleParamMasterTable.All.Select(title => title.TitleId)];
        var highestRank = master.UserRankMasterTable.Count;
        return
        [
            .. Enumerable
                .Range(0, Classes * PerClass)
                .Select(number =>
                {
                    var pvpClass = number / PerClass + 1;
                    var mark = number / callsigns.Length == 0 ? "" : " II";
                    return new Bot(
                        number + 1,
                        $"Drill AI {callsigns[number % callsigns.Length]}{mark}",
                        $"{CodePrefix}{number + 1:D4}",
                        pvpClass,
                        Math.Clamp(pvpClass * 2 - 1 + number % 2, 1, Math.Max(1, highestRank)),
                        titles.Length == 0 ? 0 : titles[number % titles.Length],
                        arvs.Length == 0 ? 0 : arvs[number % arvs.Length]
                    );
                }),
        ];
    }

    public static Bot? Find(MemoryDatabase master, string? friendCode) =>
        friendCode?.StartsWith(CodePrefix, StringComparison.Ordinal) == true
            ? All(master).FirstOrDefault(bot => bot.FriendCode == friendCode)
            : null;

    /// <summary>
    /// A program's decks as it fields them against this player: as many as the player's class allows, at the strength of
    /// that class, with unit ids that none of the player's Arvs has.
    /// </summary>
    public static PvpBattleDeck[] Decks(Player player, Bot bot, int count, int strengthClass)
    {
        var source = player.Units();
        var master = player.Master;
        var owned = player.Arvs.Select(arv => arv.ArvUniqueId).ToHashSet();
        var lastId = 0;
        var level = levels[Math.Clamp(strengthClass, 1, Classes) - 1];
        var roster = SamplePilots
            .Ids.Where(id => master.PilotParamMasterTable.TryFindByCharacterId(id, out _))
            .ToArray();
        return
        [
            .. Enumerable
                .Range(1, count)
                .Select(deckNo =>
                {
                    var draw = new Random(bot.Number * 7919 + deckNo * 104729);
                    var arvs = master.ArvParamMasterTable.All.OrderBy(_ => draw.Next()).Take(Slots).ToList();
                    var fielded = roster.OrderBy(_ => draw.Next()).Take(arvs.Count).ToList();
                    PvpBattleUnitData[] units =
                    [
                        .. arvs.Zip(fielded)
                            .Select(pair =>
                            {
                                do lastId++;
                                while (owned.Contains(lastId));
                                return Unit(source, lastId, pair.First.ArvId, pair.Second, level);
                            }),
                    ];
                    return new PvpBattleDeck(
                        deckNo,
                        $"Drill {deckNo}",
                        PvpSnapshots.PowerOf(source, units),
                        units.ElementAtOrDefault(0),
                        units.ElementAtOrDefault(1),
                        units.ElementAtOrDefault(2),
                        units.ElementAtOrDefault(3)
                    );
                }),
        ];
    }

    static PvpBattleUnitData Unit(UnitSource source, int uniqueId, int arvId, int characterId, int level)
    {
        var arvLevel = Math.Min(level, new ArvParameterFactory(source).CreateGrown(arvId, new UnitGrowth()).MaxLevel);
        var pilotLevel = Math.Min(
            level,
            new PilotParameterFactory(source).Create(characterId, new UnitGrowth()).MaxLevel
        );
        var link = source.Master.PilotParamMasterTable.FindByCharacterId(characterId).InitLinkSystemLevel;
        return new(
            new(uniqueId, arvId, arvLevel, 0, link, 1, 1, 0, 0, 0, 0),
            new(characterId, pilotLevel, 0, link, 1, 1, null, null, null, null, 0, 0, 0, 0)
        );
    }

    public static PvpOpponentData Opponent(
        Player player,
        Bot bot,
        IReadOnlyList<PvpBattleDeck> decks,
        int compareStatus
    ) =>
        new(
            bot.Name,
            bot.FriendCode,
            bot.Rank,
            bot.TitleId,
            compareStatus,
            decks.Sum(deck => deck.CombatPower),
            [.. decks.Select(PvpSnapshots.Short)]
        );

    /// <summary>A program's best score of a season: higher in higher classes, and different in each season.</summary>
    public static int HighScore(Bot bot, int seasonId)
    {
        var spread = new Random(bot.Number * 613 + seasonId * 7307).Next(0, 900);
        return bot.PvpClass * 1200 + spread + (PerClass - (bot.Number - 1) % PerClass) * 40;
    }

    public static ProfileUserData Profile(Player player, Bot bot, int power) =>
        new(
            bot.Name,
            bot.Rank,
            bot.ArvId,
            0,
            bot.FriendCode,
            bot.TitleId,
            "A drill program of the arena.",
            null,
            power,
            // A program's code is the server's own key for it, not a player's number to pass on: it is not shown.
            false,
            power
        );
}
