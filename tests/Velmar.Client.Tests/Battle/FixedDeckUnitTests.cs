/*
 * Builds battle units from fixed decks of the sample master data and compares them with the rows
 * they come from. The game is started before the test body and disposed after it, since the
 * factory and the table lookups both depend on the loaded database. Expected names and ids are
 * worked out from the tables, so only the deck contents and card values are written out by hand.
 */
using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Client.Tests.Battle;

/// <summary>The units of a battle fought with a deck of the master data, from the sample world's fixed decks.</summary>
public sealed class FixedDeckUnitTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fixed_deck_gives_its_slots_up_to_the_first_empty_one_with_the_pilots_cards()
    {
        var tables = DatabaseManager.Instance;

        // Deck 1 fills two slots; deck 2 three, the first pilot wearing one card.
        var two = BattleUnitFactory.CreateFromFixedDeckId(1);
        var three = BattleUnitFactory.CreateFromFixedDeckId(2);

        Assert.Equal([10101, 10201], two.Select(unit => unit.Id));
        Assert.Equal([10101, 10201, 10103], three.Select(unit => unit.Id));
        foreach (var unit in three)
        {
            // Category and number are padded to three and two digits: category 1 with number 2
            // would give arv_001_02 and the folder 3D/Models/ARV/001/02.
            var row = tables.ArvParamMasterTable.FindByArvId(unit.Id);
            Assert.Equal(string.Format("arv_{0:D3}_{1:D2}", row.ArvCategory, row.ArvNo), unit.assetName);
            Assert.Equal(string.Format("3D/Models/ARV/{0:D3}/{1:D2}", row.ArvCategory, row.ArvNo), unit.AssetFolder);
            // The sub weapon's skill comes from the second active skill column, not from a weapon
            // column.
            Assert.Equal(
                (row.AssetId, row.WeaponId_1, row.ActiveSkillId_2),
                (unit.resource2dAssetId, unit.MainWeaponId, unit.SubWeaponSkillId)
            );
            Assert.Equal(EBattleGaugeType.Normal, unit.battleGaugeType);
            Assert.Equal(0, unit.CombatPower);
        }
        Assert.Empty(two[0].ScenecardParameter);
        // The card belongs to the first slot of deck 2 alone; the same unit in deck 1 has none, so
        // cards follow the deck slot and not the unit id.
        var card = Assert.Single(three[0].ScenecardParameter);
        Assert.Equal((50104, 1, 0L), (card.ScenecardId, card.Level, card.UniqueId));
        Assert.Equal(80, card.BonusParameters[1].Value);
        Assert.Empty(three[1].ScenecardParameter);
    }
}
