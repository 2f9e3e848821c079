/*
 * Checks the opening tutorial's rules against a small set of master rows written in the
 * constructor, so that each expected number can be traced to a row. The repository's static
 * methods read those tables and change the shared user data cache, which the tests fill beforehand
 * and inspect afterwards. The last test needs no tables and exercises only the name dialog's
 * model.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.FixedUnit;
using Velmar.Database.Item;
using Velmar.Database.OptionEffect;
using Velmar.Database.Quest;
using Velmar.Networks;
using Velmar.Records;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Tutorial;

public sealed class OpeningTutorialTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists by the time the
    /// tables are preloaded.
    /// </summary>
    readonly TestGame game = new();

    /// <summary>
    /// Rows link by id: a fixed deck names fixed units, whose rows give the real ids and levels,
    /// and a quest names its mission group. Several tests share these rows, so a changed value can
    /// shift expectations in more than one of them.
    /// </summary>
    public OpeningTutorialTests() =>
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                // Arvs in slots 1 and 3, pilots in 2 to 4: the deck packs up.
                Row<FixedDeckMaster>(
                    "fixed_deck_id=1 fixed_arv_id_1=10 fixed_arv_id_3=11 fixed_pilot_id_2=20 fixed_pilot_id_3=21 fixed_pilot_id_4=22"
                ),
                Row<FixedDeckMaster>("fixed_deck_id=2 fixed_arv_id_1=99"),
                Row<FixedArvParamMaster>("fixed_arv_id=10 arv_id=101 level=5"),
                Row<FixedArvParamMaster>("fixed_arv_id=11 arv_id=102 level=7"),
                Row<FixedPilotParamMaster>("fixed_pilot_id=20 character_id=201 level=3"),
                Row<FixedPilotParamMaster>("fixed_pilot_id=21 character_id=202 level=3"),
                Row<FixedPilotParamMaster>("fixed_pilot_id=22 character_id=203 level=3"),
                .. Enumerable
                    .Range(1, 5)
                    .Select(slot =>
                        Row<FixedPilotEquipMaster>($"fixed_pilot_id=20 slot_id={slot} fixed_scenecard_id=30")
                    ),
                Row<FixedPilotEquipMaster>("fixed_pilot_id=21 slot_id=1 fixed_scenecard_id=31"),
                Row<FixedScenecardParamMaster>("fixed_scenecard_id=30 scenecard_id=501 level=1"),
                Row<FixedScenecardParamMaster>("fixed_scenecard_id=31 scenecard_id=502 level=2"),
                Row<CharacterLevelMaster>("level=1 next_level_exp_total=50"),
                Row<CharacterLevelMaster>("level=2 next_level_exp_total=110"),
                Row<CharacterLevelMaster>("level=3 next_level_exp_total=190"),
                Row<MainQuestQuestMaster>("quest_id=101 mission_group_id=7"),
                Row<QuestMissionMaster>("mission_group_id=7 mission_id=1"),
                Row<QuestMissionMaster>("mission_group_id=7 mission_id=2"),
                Row<QuestMissionMaster>("mission_group_id=7 mission_id=3"),
                Row<QuestMissionMaster>("mission_group_id=8 mission_id=4"),
                // The weakest enhancement item stands in for one that the tables lack.
                // The grant reads an item's effect row by the item's own id, not by the item's effect id.
                Row<ItemParamMaster>("item_id=101 item_category=1 item_effect_id=102"),
                Row<ItemParamMaster>("item_id=102 item_category=1 item_effect_id=101"),
                Row<ItemEffectMaster>("item_effect_id=101 effect_value=500"),
                Row<ItemEffectMaster>("item_effect_id=102 effect_value=2500"),
                Row<ArvDefineMaster>("define_key=enhance_gamecoin_spend_ratio value=2"),
                Row<ItemParamMaster>("item_id=801 item_category=8 item_effect_id=1"),
                Row<OptionEffectCostMaster>("cost_id=2 content_id=801 quantity=9"),
                Row<OptionEffectCostMaster>("cost_id=1 content_id=801 quantity=3"),
                Row<ArvOverlimitMaster>("rarity=3 overlimit_level=1 cost_gamecoin=300"),
                Row<ArvOverlimitMaster>("rarity=3 overlimit_level=2 cost_gamecoin=900"),
                // A material, and two copies of the Arv itself, which the tutorial does not hand out.
                Row<ArvParamMaster>("arv_id=301 rarity=3 overlimit_costs_group_id=9"),
                Row<ArvOverlimitCostsMaster>(
                    "group_id=9 overlimit_level=1 content_type_1=13 content_id_1=71 content_quantity_1=4 content_type_2=5 content_id_2=8 content_quantity_2=2 content_type_3=13 content_quantity_3=6"
                ),
                Row<ArvOverlimitCostsMaster>(
                    "group_id=9 overlimit_level=2 content_type_1=13 content_id_1=72 content_quantity_1=8 content_type_2=13 content_id_2=71 content_quantity_2=1"
                ),
            ]),
            RecordCodec.Resolver
        );

    public void Dispose() => game.Dispose();

    static UserData Cache => UserDataCache.Instance.UserData;

    /// <summary>
    /// In the null case the whole tutorial record is absent, not just its number. Both that and a
    /// negative step read as the start.
    /// </summary>
    [Theory]
    [InlineData(null, TutorialProgress.Start)]
    [InlineData(-1, TutorialProgress.Start)]
    [InlineData(4, TutorialProgress.Tutorial4_DeckEdit2)]
    [InlineData(12, TutorialProgress.End)]
    public void The_stored_step_is_read_within_the_known_steps(int? stored, TutorialProgress step)
    {
        Cache.UserTutorial = stored is { } value ? new UserTutorial { TutorialStep = value } : null;
        // The repository makes its request as it is built, which the start-up's settings stand behind.
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());

        Assert.Equal(step, new TutorialRepository(AppAttribution.Instance).Step);
    }

    [Fact]
    public void A_fixed_deck_replaces_the_players_units_packed_into_the_first_slots()
    {
        TutorialRepository.SetupDeck(1);

        // Fixed units 10 and 11 resolve to Arvs 101 and 102. Their unique ids count from 1 in deck
        // order, whatever slot they came from.
        Assert.Equal([(1L, 101), (2L, 102)], Cache.UserArvParameters!.Select(arv => (arv.ArvUniqueId, arv.ArvId)));
        Assert.Equal([201, 202, 203], Cache.UserPilotParameters!.Select(pilot => pilot.CharacterId));
        // Arvs and pilots are packed separately and then paired by position. Three pilots meet two
        // Arvs, so the third pilot has Arv 0, and the fourth slot is empty on both sides.
        Assert.Equal(
            [(1L, 201), (2L, 202), (0L, 203), (0L, 0)],
            Cache.UserDecks!.Single().GetSlots().Select(slot => (slot.ArvUniqueId, slot.CharacterId))
        );
        // Five cards for the first pilot, all naming it, of which four are worn; the next pilot's cards count on.
        var cards = Cache.UserScenecardParameters!;
        Assert.Equal(
            [(1L, 201), (2L, 201), (3L, 201), (4L, 201), (5L, 201), (6L, 202)],
            cards.Select(card => (card.ScenecardUniqueId, card.EquippedCharacterId))
        );
        // Card 5 names pilot 201 as its wearer but is not among the four worn. Places without a
        // card read 0, as the next pilot's single card shows.
        Assert.Equal([1L, 2, 3, 4], Cache.UserPilotParameters![0].GetEquippedScenecards());
        Assert.Equal([6L, 0, 0, 0], Cache.UserPilotParameters![1].GetEquippedScenecards());

        // Clearing sets the lists to null, not to empty ones.
        TutorialRepository.ClearDeck();
        Assert.Equal(
            (null, null, null, null),
            (Cache.UserArvParameters, Cache.UserPilotParameters, Cache.UserScenecardParameters, Cache.UserDecks)
        );
    }

    [Fact]
    public void A_deck_whose_unit_is_missing_leaves_the_cache_as_it_was()
    {
        TutorialRepository.SetupDeck(1);
        var before = Cache.UserArvParameters;
        // Deck 2 names fixed Arv 99, which has no row. The lookup has to fail before the cache is
        // written, and comparing references shows that the Arv list was not even replaced by an
        // equal one.
        Assert.Throws<KeyNotFoundException>(() => TutorialRepository.SetupDeck(2));
        Assert.Same(before, Cache.UserArvParameters);
    }

    [Fact]
    public void A_growth_lesson_hands_out_exactly_one_steps_worth()
    {
        // Starting from a balance and a stack that are not empty shows that the lessons add to
        // what the player holds.
        Cache.ShardUserParameter = new() { Gamecoin = 10 };
        Cache.UserItemParameters = [new() { ItemId = 101, Quantity = 5 }];

        // No row has item 999, so the weakest enhancement item is granted: 101, whose effect is
        // 500 against 2500 for 102. One more joins the stack of 5, and the coins rise by the
        // effect times the spend ratio, 500 × 2. The crossed effect ids in the tables would expose
        // a lookup by the wrong id.
        TutorialRepository.ForceEnableArvEnhance(arvEnhanceItemId: 999);
        // Grants the 3 of cost 1, not the 9 of cost 2, although cost 2 comes first in the table.
        TutorialRepository.ForceEnableArvOption();

        Assert.Equal(10 + 2 * 500, Cache.ShardUserParameter.Gamecoin);
        // The existing stack keeps its null creation time, while the newly made stack gets an
        // empty one.
        Assert.Equal(
            [(101, 6, (string?)null), (801, 3, "")],
            Cache.UserItemParameters!.Select(stack => (stack.ItemId, stack.Quantity, stack.CreatedAt))
        );
    }

    [Fact]
    public void An_overlimit_lesson_takes_the_coins_and_materials_of_the_steps_asked_for()
    {
        // The cost covers the levels above current up to and including next: 0 to 1 takes level 1
        // alone, and 0 to 2 adds level 2.
        Assert.Equal(300, TutorialRepository.GetOverLimitCost(rarity: 3, current: 0, next: 1));
        Assert.Equal(300 + 900, TutorialRepository.GetOverLimitCost(rarity: 3, current: 0, next: 2));
        // Copies name the Arv itself whatever the slot says, a material without an id is no cost, and a material named
        // again is summed and moves to where it was last named.
        Assert.Equal([(13, 71, 4), (5, 301, 2)], TutorialRepository.GetOverLimitMaterials(301, 0, 1));
        // Level 1 gives 4 of material 71 and 2 copies; level 2 gives 8 of 72 and 1 more of 71.
        // Material 71 therefore totals 5 and comes last.
        Assert.Equal([(5, 301, 2), (13, 72, 8), (13, 71, 5)], TutorialRepository.GetOverLimitMaterials(301, 0, 2));
        // With current equal to next there is no step to pay for, so the list is empty, not null.
        Assert.Empty(TutorialRepository.GetOverLimitMaterials(301, 2, 2));
    }

    [Fact]
    public void A_won_tutorial_battle_shows_the_set_drops_and_every_mission_of_its_stage()
    {
        var result = new TutorialBattleResultData(
            TutorialProgress.Tutorial1_Battle,
            101,
            "",
            [new(3, [new(13, 2101, 4), new(1, 0, 50)]), new(2, [])]
        );
        // The stand-ins at the level that they fought at: one as the tutorial gives it, with no experience of its own,
        // and one that has some.
        TutorialRepository.SetupDeck(1);
        // Index 2 is pilot 203, at level 3. A total of 150 fits that level, which runs from 110 to
        // 190. The deck must be set up first, as that creates this list.
        Cache.UserPilotParameters![2].ExpTotal = 150;
        // Only the first and last slots are filled, so the results must skip the empty ones
        // between, and pilot 202 must not appear although the cache holds it.
        var deck = new UserDeck { CharacterId_1 = 201, CharacterId_4 = 203 };

        var win = TutorialBattleRepository.CreateWinData(result, deck);

        Assert.Equal([3, 2], win.DropContents.Select(drop => drop.Rarity));
        Assert.Equal(
            [(13, 2101, 4), (1, 0, 50)],
            win.DropContents[0]
                .DropResult.Select(content => (content.ContentCategory, content.ContentId, content.ContentQuantity))
        );
        // Pilot 201 has no experience, so it is shown at the total where level 3 begins, level 2's
        // 110; pilot 203 keeps its 150. Before and after match because the battle grants no
        // experience.
        Assert.Equal(
            [(201, 3, 3, 110, 110), (203, 3, 3, 150, 150)],
            win.PilotExpResults.Select(pilot =>
                (pilot.CharacterId, pilot.BeforeLevel, pilot.AfterLevel, pilot.BeforeExp, pilot.AfterExp)
            )
        );
        // Quest 101 leads to mission group 7. Mission 4 belongs to group 8 and so stays out of the
        // list below.
        Assert.Equal(7, win.MissionData.MissionGroupId);
        Assert.Equal([1, 2, 3], win.MissionData.ClearMissionIds);
        Assert.Empty(win.MissionData.ClearedMissionIds);
        // A missing battle result is refused with an exception; no empty win is made up for it.
        Assert.Throws<InvalidOperationException>(() => TutorialBattleRepository.CreateWinData(null, deck));
    }

    [Fact]
    public void The_name_dialog_closes_only_when_its_caller_closes_it()
    {
        var dialog = new TutorialUserNameInputDialogModel("Rook", 12);
        var closed = false;
        dialog.OnCloseStart.Subscribe(_ => closed = true);
        string? sent = null;
        dialog.OnExecute.Subscribe(name => sent = name);

        // A touch outside the dialog and the back key are the player's ways of dismissing it, and
        // neither may start the close.
        dialog.TouchBackground();
        dialog.AndroidBackKeyCore();
        Assert.False(closed);
        dialog.SetNewUserName("Wren");
        dialog.Execute();
        Assert.Equal("Wren", sent);
        dialog.ForceClose();
        Assert.True(closed);
    }

    /// <summary>
    /// Builds a master row from readable cells by way of the catalogue's own row parser, so only
    /// the columns that matter to a test need writing.
    /// </summary>
    static T Row<T>(string cells)
    {
        // A value runs up to the next " key=" or the end, so it may hold spaces but no equals
        // sign. "level=1 next_level_exp_total=50" gives two pairs. A key written twice throws when
        // the dictionary is built.
        var values = System
            .Text.RegularExpressions.Regex.Matches(cells, @"(\w+)=([^=]*?)(?= \w+=|$)")
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        // Members are matched by their wire key, and one that the cells leave out is parsed from
        // an empty cell. A key that matches no member is passed over without an error, so spelling
        // matters.
        return (T)MasterCatalog.Find(typeof(T)).ParseRow(member => values.GetValueOrDefault(member.WireKey, ""));
    }
}
