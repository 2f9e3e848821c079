/*
 * Pins the edge cases of small helpers: the deep search for a node by name, clamping, distinct by
 * key, the slots of a PvP deck, character ids and the sorting of unit statuses into buffs. The
 * tests stand alone, and those of the deep search build a new tree for each call.
 */
using Velmar.Apis.Pvp.Deck;
using Velmar.Extensions;

namespace Velmar.Client.Tests.Ui;

public sealed class ExtensionsTests
{
    /// <summary>Root > (EffectRoot > Body > Frame, Arm > Body), so breadth first meets Arm before the first Body.</summary>
    static Node Tree()
    {
        var root = new Node("Root");
        var effect = root.AddChild(new Node("EffectRoot"));
        var arm = root.AddChild(new Node("Arm"));
        // AddChild returns the child it added, so Frame hangs under Body. Breadth first the names
        // come as Root, EffectRoot, Arm, Body, Body (arm), Frame.
        effect.AddChild(new Node("Body")).AddChild(new Node("Frame"));
        arm.AddChild(new Node("Body (arm)"));
        return root;
    }

    /// <summary>
    /// The start node can match too, and an empty piece leaves the search where it stands, so
    /// "Arm//Body" finds what "Arm/Body" does. "Arm/Frame" finds nothing, because Frame lies under
    /// EffectRoot. For "Frame|Arm" the place in the tree decides, not the order in the expression:
    /// Arm lies higher.
    /// </summary>
    [Theory]
    [InlineData("", "Root")]
    [InlineData("Root", "Root")]
    [InlineData("Effect", "EffectRoot")]
    [InlineData("Arm/Body", "Body (arm)")]
    [InlineData("Arm//Body", "Body (arm)")]
    [InlineData("/Frame", "Frame")]
    [InlineData("Arm/Frame", null)]
    [InlineData("Frame|Arm", "Arm")]
    [InlineData("^Body", "Body")]
    [InlineData("^Body$", "Body")]
    [InlineData(@"\(arm\)$", "Body (arm)")]
    [InlineData("^B.*m", "Body (arm)")]
    [InlineData("Nowhere", null)]
    public void A_deep_find_matches_each_piece_anywhere_in_a_name_breadth_first(string search, string? found) =>
        Assert.Equal(found, Tree().DeepFind(search)?.Name);

    /// <summary>
    /// ThrowsAny also accepts a subclass of ArgumentException, which is what .NET throws for a
    /// pattern it cannot parse, here one with an unclosed bracket.
    /// </summary>
    [Fact]
    public void A_deep_find_with_a_broken_expression_fails() =>
        Assert.ThrowsAny<ArgumentException>(() => Tree().DeepFind("Body["));

    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(1, 3, 1)]
    public void A_clamp_without_a_range_names_both_bounds_alone(int self, int from, int to)
    {
        // The rows give a range of 3 to 3 and one of 3 to 1, so equal bounds are refused as well
        // as reversed ones.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => self.Clamp(from, to));
        // The whole message is compared. An exception that carried a parameter name would have it
        // appended and fail here.
        Assert.Equal($"Invalid from/to range: {from} -> {to}", error.Message);
    }

    [Fact]
    public void Distinct_by_key_keeps_the_first_element_of_each_key_in_order()
    {
        (string Name, string Key)[] tagged = [("a1", "a"), ("b1", "b"), ("a2", "a")];
        // "a2" is dropped because "a1" already took the key "a"; by parity, 10 and 21 are the
        // first even and the first odd number.
        Assert.Equal(["a1", "b1"], tagged.Distinct(element => element.Key).Select(element => element.Name));
        Assert.Equal([10, 21], new[] { 10, 21, 30, 41 }.Distinct(number => number % 2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_pvp_deck_has_slots_one_to_four(int slot)
    {
        var deck = new PvpBattleDeck(1, "", 0, null, null, null, null);
        // Slots 0 and 5 lie just outside the two ends. .NET appends the parameter name to the
        // message, so only its start is compared below.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => deck.FindPvpBattleUnitData(slot));
        Assert.Equal("index", error.ParamName);
        Assert.StartsWith("A value outside 1 ~ 4 was given.", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1001001, 1001, 1)]
    [InlineData(1000000, 1000, 0)]
    public void A_full_character_id_splits_into_person_and_costume(int full, int person, int costume)
    {
        // The full id is the person id times 1000 plus the costume id: 1001 * 1000 + 1 = 1001001.
        var id = CharacterId.FromFullID(full);
        Assert.Equal((person, costume, full), (id.PersonId, id.CostumeId, id.FullID));
    }

    [Fact]
    public void A_person_id_below_1000_is_refused_with_the_id()
    {
        var error = Assert.Throws<ArgumentException>(() => new CharacterId(999, 0));
        Assert.Equal("The personId is not valid. personId:999", error.Message);
        // A full id too small for a person is refused as such, not as a person id that it never named.
        Assert.Equal(
            new ArgumentException().Message,
            Assert.Throws<ArgumentException>(() => CharacterId.FromFullID(999_999)).Message
        );
        // A costume id may pass 999 and is simply added: 1000 * 1000 + 1500.
        Assert.Equal(1_001_500, new CharacterId(1000, 1500).FullID);
    }

    [Fact]
    public void Buffs_are_the_raising_statuses_and_the_listed_ones()
    {
        int[] listed = [94, 96, 98, 99, 100, 101, 102, .. Enumerable.Range(104, 14), 122, 126, 127, 128, 130, 133, 135];
        var buffs = Enumerable.Range(0, 140).Where(value => ((EUnitStatus)value).IsBuff());
        // The raising statuses are the odd values 1 to 79. The comparison minds order, so the
        // listed values must stay ascending.
        Assert.Equal([.. Enumerable.Range(1, 40).Select(n => 2 * n - 1), .. listed], buffs);
    }

    [Fact]
    public void Character_ids_are_equal_by_person_and_costume_and_hash_as_their_full_id()
    {
        var (first, second) = (new CharacterId(1001, 1), new CharacterId(1001, 2));
        Assert.NotEqual(first, second);
        Assert.Equal((1001001, 1001002), (first.GetHashCode(), second.GetHashCode()));
        // A boxed number equal to the full id is still not equal to the id.
        Assert.False(first.Equals((object?)null) || first.Equals((object)1001001));
        // This changes the id in place, and with it what the id equals, so an id in use as a key
        // of a hash table must not be changed.
        second.SetCostumeId(1);
        Assert.True(first == second);
    }
}
