/*
 * Checks the row of status icons: how effects fill pages, how pages take turns and close up, and
 * how counts are shown. Effects are added to a BattleStatusEffectPresenter, which keeps at most
 * iconLengthMax icons on a page and reports them through RootObjects, Icons and Numbers. Removal
 * takes time, so it is run to its end and followed by a frame before the pages are read. Other
 * tests set up a single BattleStatusEffectIcon, or look up a picture for each status in the
 * database tables.
 */
using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class StatusIconTests
{
    /// <summary>
    /// The id comes back as StatusEffectMasterId, which is how Pages names the icons. Player1 is
    /// both the giver and the bearer.
    /// </summary>
    static StatusEffect Effect(int id, bool isBuff = true, ESkillType type = ESkillType.Attack) =>
        new(id, 0, type, 0, 500, false, isBuff, 3, default, "", "", true, 0, 0, 0, Player1, Player1);

    /// <summary>
    /// Four effects on pages of three, each with its status's picture: two pages in turn; one fewer, and the second
    /// page's icon moves up.
    /// </summary>
    [Fact]
    public void PagesFillInOrderTakeTurnsAndCloseUpWhenAnEffectGoes()
    {
        using var game = TestContent.StartGame();
        game.Spawn(new BattleTime());
        var row = game.Spawn(new BattleStatusEffectPresenter { iconLengthMax = 3 });
        StatusEffect[] effects = [Effect(1), Effect(2, isBuff: false), Effect(3), Effect(4)];

        foreach (var effect in effects)
            row.AddStatus(effect);

        Assert.Equal(["Root_1", "Root_2"], row.RootObjects.Select(page => page.Node.Name));
        Assert.Equal("status_AttackUp_s", row.Icons[0].IconSprite?.Name);
        // The white copy used for flashing is an image of its own and must get the same sprite as
        // the icon.
        var flashCopy = row.Icons[0].Node.Subtree().First(node => node.Name == "IconWhite").Get<Image>();
        Assert.Equal("status_AttackUp_s", flashCopy?.Sprite?.Name);
        Assert.Equal([3, 1], row.RootObjects.Select(page => page.Node.Children.Count));
        // With two pages the performer runs, and 3.1 s is enough for one change, from page 0 to
        // page 1.
        Assert.True(row.Performer.IsPlaying);
        game.StepSeconds(3.1f);
        Assert.Equal(1, row.Performer.CurrentIndex);

        // Taking out effect 2 leaves 1, 3 and 4, which fit on one page, so the second page must
        // go.
        game.Run(row.RemoveStatus(effects[1]));
        game.Step();
        Assert.Equal([3], row.RootObjects.Select(page => page.Node.Children.Count));
        // Waits as long as a page change took, to show that a lone page stops the turns and stays
        // fully opaque.
        game.StepSeconds(3.1f);
        Assert.False(row.Performer.IsPlaying);
        Assert.Equal(1, row.RootObjects[0].Alpha);
    }

    /// <summary>
    /// Two effects of the first page go in one frame: the first page takes one icon from each following page, the
    /// second page then the next one from the third, and the emptied third page goes.
    /// </summary>
    [Fact]
    public void AShortPageTakesOneIconFromEachFollowingPage()
    {
        using var game = TestContent.StartGame();
        game.Spawn(new BattleTime());
        var row = game.Spawn(new BattleStatusEffectPresenter { iconLengthMax = 3 });
        var effects = Enumerable.Range(1, 9).Select(id => Effect(id)).ToArray();
        foreach (var effect in effects)
            row.AddStatus(effect);

        // Both removals start before either has finished. From 1,2,3 / 4,5,6 / 7,8,9 the first
        // page keeps 1 and takes 4 and 7; the second, left with 5 and 6, takes 8; the third stays
        // with 9. Filling strictly in order would give 1,4,5 instead.
        var removals = Task.WhenAll(row.RemoveStatus(effects[1]), row.RemoveStatus(effects[2]));
        game.Run(removals);
        game.Step();

        Assert.Equal(["1,4,7", "5,6,8", "9"], Pages(row));
    }

    /// <summary>A count that climbs on a full page makes the next page ahead; a beacon count of 0 then clears it away.</summary>
    [Fact]
    public void ABeaconCountOfNoneStillClosesUpThePages()
    {
        using var game = TestContent.StartGame();
        var row = game.Spawn(new BattleStatusEffectPresenter { iconLengthMax = 2 });
        var hits = Hits();
        row.AddStatus(Effect(1));
        // The first call adds icon 9 and fills the page of two. The second only raises its count,
        // yet an empty second page appears, which Pages gives as "".
        row.AddStatusConsecutiveHits(hits);
        row.AddStatusConsecutiveHits(hits);
        Assert.Equal(["1,9", ""], Pages(row));

        // There is no beacon to remove and the effect is null, but the call must still tidy the
        // pages.
        row.ChangeBeaconCount(null, 0);
        game.Step();

        Assert.Equal(["1,9"], Pages(row));
    }

    /// <summary>The beacon icon goes when the count falls to none, even when the unit's beacon is now another giver's.</summary>
    [Fact]
    public void TheBeaconIconGoesWithTheLastBeaconWhoeverGaveIt()
    {
        using var game = TestContent.StartGame();
        var row = game.Spawn(new BattleStatusEffectPresenter { iconLengthMax = 3 });
        StatusEffect Beacon(EUnitPosition giver) =>
            new(7, 0, ESkillType.Beacon, 0, 1, false, true, 3, default, "", "", true, 0, 0, 0, giver, Player1);

        // A count above zero makes the icon, which carries the count as its number.
        row.ChangeBeaconCount(Beacon(Player1), 2);
        Assert.Equal([2], row.Numbers);
        // The giver differs from that of the icon shown, so a search by giver would find nothing
        // and leave the icon standing.
        row.ChangeBeaconCount(Beacon(Player2), 0);
        game.Step();

        Assert.Empty(row.Icons);
    }

    /// <summary>
    /// Gives each page's ids in the order of its child nodes. Children that the row no longer lists
    /// in Icons are left out, so a node still waiting to be removed does not count.
    /// </summary>
    static string[] Pages(BattleStatusEffectPresenter row) =>
        [
            .. row.RootObjects.Select(page =>
                string.Join(
                    ",",
                    page.Node.Children.Select(child => child.Get<BattleStatusEffectIcon>()!)
                        .Where(row.Icons.Contains)
                        .Select(icon => icon.StatusEffect.StatusEffectMasterId)
                )
            ),
        ];

    /// <summary>A status without a picture stands as an empty icon, alike for a boon and a hindrance.</summary>
    [Fact]
    public void AStatusWithoutAPictureShowsAnEmptyIcon()
    {
        using var game = TestContent.StartGame();
        (BattleStatusEffectIcon, RectNode) Shown(bool isBuff)
        {
            var icon = game.Spawn(new BattleStatusEffectIcon { bundle = new StatusEffectIconBundle() });
            icon.Initialize(Effect(1, isBuff), 0, false);
            return (icon, (RectNode)icon.Node.Subtree().First(node => node.Name == "Icon"));
        }

        var (boon, boonPlate) = Shown(isBuff: true);
        var (hindrance, hindrancePlate) = Shown(isBuff: false);

        Assert.All([boon, hindrance], icon => Assert.Null(icon.IconSprite));
        Assert.All([boonPlate, hindrancePlate], plate => Assert.Empty(plate.Children));
        // The plate's style must not give away whether the status is a boon.
        Assert.Equal(boonPlate.Get<Shape>()!.Style, hindrancePlate.Get<Shape>()!.Style);
    }

    /// <summary>Every status that the world's effects and passives can put on a unit has its picture.</summary>
    [Fact]
    public void EveryStatusOfTheWorldHasItsPicture()
    {
        using var game = TestContent.StartGame();
        var tables = Velmar.Database.DatabaseManager.Instance;
        // Effects and passives have tables and id mappings of their own, so both are turned into
        // EUnitStatus before the lookup.
        EUnitStatus[] statuses =
        [
            .. tables.StatusEffectMasterTable.All.Select(row =>
                StatusEffectIconBundle.StatusOfEffect(row.StatusEffectId)
            ),
            .. tables.PassiveStatusEffectMasterTable.All.Select(row =>
                StatusEffectIconBundle.StatusOfPassive(row.PassiveStatusEffectId)
            ),
        ];

        // Without this, empty tables would let the test pass with nothing checked.
        Assert.NotEmpty(statuses);
        var unpictured = statuses
            .Distinct()
            .Where(status => Velmar.Ui.SpriteTables.StatusEffectIcon.GetSmallSprite(status) is null)
            .ToArray();
        // Comparing with an empty list makes a failure name the statuses that lack a picture.
        Assert.Equal([], unpictured);
    }

    /// <summary>
    /// Digits are listed tens first: 12 gives 01 and 02, 7 gives 07 alone, and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { "skill_icon_plus_01", "skill_icon_plus_02" })]
    [InlineData(7, new[] { "skill_icon_plus_07" })]
    [InlineData(0, new string[0])]
    public void ACountShowsItsTensOnlyWhenItHasThem(int count, string[] shown)
    {
        using var game = TestContent.StartGame();
        var icon = game.Spawn(new BattleStatusEffectIcon());

        // Starts at 3, so the update is a real change in each row, including the one that goes to
        // 0.
        icon.Initialize(Effect(1), 3, false);
        icon.UpdateNumber(count, false);

        Assert.Equal(shown, icon.ShownDigits);
        Assert.Equal(count != 0, icon.IsFlashing);
    }

    [Fact]
    public void AConsecutiveHitsCounterClimbsToItsMostAndStaysThereInItsColour()
    {
        using var game = new TestGame();
        var row = game.Spawn(new BattleStatusEffectPresenter());
        var hits = Hits();
        // This value is the counter's upper limit.
        hits.SaveValue_1.Value = 5;

        var climbed = new List<int>();
        // The same effect is added seven times. Single makes sure that each addition raises the
        // one icon's count instead of adding another icon.
        for (var i = 0; i < 7; i++)
        {
            row.AddStatusConsecutiveHits(hits);
            climbed.Add(row.Numbers.Single());
        }

        Assert.Equal([1, 2, 3, 4, 5, 5, 5], climbed);
        Assert.Equal(new BattleStatusEffectIcon().maxColor, row.Icons.Single().CountColor);
    }

    /// <summary>
    /// Id 9 keeps it apart from the effects beside it in the page tests, and the passive type marks
    /// it as a consecutive hits counter.
    /// </summary>
    static PassiveStatusEffect Hits() =>
        new(
            9,
            0,
            ESkillType.Attack,
            0,
            500,
            false,
            true,
            3,
            default,
            "",
            "",
            true,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            Player1,
            Player1,
            EPassiveSkillEffectType.AddStatusConsecutiveHits,
            false,
            "combo"
        );
}
