using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Battles;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>
/// Decks as a battle takes them: every level, option and card of each slot, so that the battle can be fought without
/// the owner's records. The power of a deck is the deck editor's, by the shared rules.
/// </summary>
static class PvpSnapshots
{
    const int Slots = 4;

    /// <summary>One of the player's decks as it stands; an empty slot stays null.</summary>
    public static PvpBattleDeck Snapshot(Player player, int deckNo)
    {
        var deck = player.PvpDecks.ElementAtOrDefault(deckNo - 1);
        PvpBattleUnitData?[] units = [.. Units(deck).Select(unit => unit is null ? null : Unit(player, unit))];
        return new(
            deckNo,
            NameOf(player, deckNo),
            PowerOf(player.Units(), units),
            units[0],
            units[1],
            units[2],
            units[3]
        );
    }

    public static string NameOf(Player player, int deckNo) =>
        player.State<PvpDeckNames>().Names.GetValueOrDefault(deckNo) ?? $"Party {deckNo}";

    /// <summary>The filled slots of a deck, null for the others, always four.</summary>
    public static IReadOnlyList<PvpLoginUnitData?> Units(UserPvpDeck? deck) =>
        deck is null
            ? new PvpLoginUnitData?[Slots]
            :
            [
                .. new[] { deck.UnitData_1, deck.UnitData_2, deck.UnitData_3, deck.UnitData_4 }.Select(unit =>
                    unit is { ArvUniqueId: not 0, CharacterId: not 0 } ? unit : null
                ),
            ];

    public static bool IsComplete(UserPvpDeck? deck) => Units(deck).Any(unit => unit is not null);

    static PvpBattleUnitData Unit(Player player, PvpLoginUnitData slot)
    {
        var arv = player.Arvs.Find(slot.ArvUniqueId)!;
        var pilot = player.Pilots.Find(slot.CharacterId)!;
        PvpBattleScenecardData?[] cards =
        [
            .. pilot
                .GetEquippedScenecards()
                .Select(id =>
                    id == 0 ? null
                    : player.Scenecards.Find(id) is { } card ? Card(card)
                    : null
                ),
        ];
        return new(
            new(
                (int)arv.ArvUniqueId,
                arv.ArvId,
                arv.Level,
                arv.OverlimitLevel,
                arv.LinkSystemLevel,
                arv.PassiveSkillLevel_1,
                arv.PassiveSkillLevel_2,
                arv.OptionEffectSlot_1,
                arv.OptionEffectSlot_2,
                arv.OptionEffectSlot_3,
                arv.OptionEffectSlot_4
            ),
            new(
                pilot.CharacterId,
                pilot.Level,
                pilot.OverlimitLevel,
                pilot.LinkSystemLevel,
                pilot.PassiveSkillLevel_1,
                pilot.PassiveSkillLevel_2,
                cards[0],
                cards[1],
                cards[2],
                cards[3],
                pilot.OptionEffectSlot_1,
                pilot.OptionEffectSlot_2,
                pilot.OptionEffectSlot_3,
                pilot.OptionEffectSlot_4
            )
        );
    }

    static PvpBattleScenecardData Card(Apis.Users.UserScenecardParameter card) =>
        new(
            card.ScenecardId,
            card.Level,
            card.Evaluation,
            card.BonusParamTypeId_1,
            card.BonusParamValue_1,
            card.BonusParamTypeId_2,
            card.BonusParamValue_2,
            card.BonusParamTypeId_3,
            card.BonusParamValue_3,
            card.BonusParamTypeId_4,
            card.BonusParamValue_4,
            card.PassiveSkillId_1,
            card.PassiveSkillId_2,
            card.PassiveSkillId_3,
            card.PassiveSkillLv_1,
            card.PassiveSkillLv_2,
            card.PassiveSkillLv_3
        );

    /// <summary>An opponent's pilot, wearing the cards of its snapshot.</summary>
    static PilotParameter PilotOf(UnitSource source, PvpBattlePilotData opponent)
    {
        PvpBattleScenecardData?[] cards =
        [
            opponent.EquippedScenecardData_1,
            opponent.EquippedScenecardData_2,
            opponent.EquippedScenecardData_3,
            opponent.EquippedScenecardData_4,
        ];
        return new PilotParameterFactory(source).Create(
            opponent.CharacterId,
            UnitGrowth.Of(opponent),
            [.. cards.Select(new ScenecardParameterFactory(source).CreatePvpEnemy)]
        );
    }

    /// <summary>A deck's power as the deck editor shows it, its slots' passive skills reaching each other.</summary>
    public static int PowerOf(UnitSource source, IEnumerable<PvpBattleUnitData?> units) =>
        DeckCombatPower.Of([
            .. units
                .OfType<PvpBattleUnitData>()
                .Select(unit => new DeckCombatPower.Slot(
                    new ArvParameterFactory(source).Create(unit.ArvData),
                    PilotOf(source, unit.PilotData),
                    source
                )),
        ]);

    /// <summary>The most HP that a slot can end a battle with: its own with its cards, twice over for what skills add.</summary>
    public static int HpBound(UnitSource source, PvpBattleUnitData unit)
    {
        var pilot = PilotOf(source, unit.PilotData);
        var arv = new ArvParameterFactory(source).Create(unit.ArvData);
        return 2 * UnitParameters.CreateUnit(arv, pilot.EquippedSceneCards, pilot, default).Hp;
    }

    public static IEnumerable<PvpBattleUnitData> Filled(PvpBattleDeck deck) =>
        new[]
        {
            deck.BattleUnitData_1,
            deck.BattleUnitData_2,
            deck.BattleUnitData_3,
            deck.BattleUnitData_4,
        }.OfType<PvpBattleUnitData>();

    /// <summary>The deck in short, its empty slots left out, so that the first is always filled.</summary>
    public static PvpDeck Short(PvpBattleDeck deck) => new(deck.CombatPower, [.. Filled(deck).Select(Short)]);

    public static PvpSuspensionDeck ShortOwn(PvpBattleDeck deck) =>
        new(deck.DeckNo, deck.DeckName, deck.CombatPower, [.. Filled(deck).Select(Short)]);

    static PvpArvData Short(PvpBattleUnitData unit) =>
        PvpDataConverter.PvpBattleUnitDataToPvpArvData(unit, isUseArvLinkLevel: false);

    /// <summary>What a player has named their decks.</summary>
    public sealed class PvpDeckNames
    {
        public Dictionary<int, string> Names { get; set; } = [];
    }
}
