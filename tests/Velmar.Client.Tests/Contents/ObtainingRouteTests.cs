using Velmar.Contents;
using Velmar.Items;
using Velmar.ObtainableRoot;

namespace Velmar.Client.Tests.Contents;

/// <summary>The quest routes of an item, built from the tables alone.</summary>
public sealed class ObtainingRouteTests
{
    /// <summary>
    /// A quest route is named as lists that mix modes name it, and a closed one says what opens it; a quest that
    /// nothing opens still says that it is closed.
    /// </summary>
    [Fact]
    public void A_quest_route_is_named_by_its_mode_and_says_what_opens_it()
    {
        using var game = TestContent.StartGame();
        var unconditioned = new ObtainingRouteBossBattle(101, isReleased: false);
        var conditioned = new ObtainingRouteBossBattle(102, isReleased: false);
        var stage = new ObtainingRouteMainQuest(103, isReleased: true);

        Assert.Equal(
            ("Boss battle The Trench Mouth", "Boss battle Gravemaw Unbound", "Main quest 1-3"),
            (unconditioned.GetRouteName(), conditioned.GetRouteName(), stage.GetRouteName())
        );
        Assert.Equal("This quest is not open yet.", unconditioned.LockedText);
        Assert.NotEqual(unconditioned.LockedText, conditioned.LockedText);
        Assert.False(string.IsNullOrEmpty(conditioned.LockedText));
        Assert.True(stage.IsUnlock);
    }

    /// <summary>
    /// A row of the ways to get an item names the item, whatever kind of icon data it comes as, under the row's one
    /// fixed line: the dialog's own button leads on to the quests.
    /// </summary>
    [Theory]
    [InlineData(ContentCategory.Item, 101)]
    [InlineData(ContentCategory.Material, 1003001)]
    [InlineData(ContentCategory.Item, 1302)]
    public void A_route_row_names_the_item_under_its_fixed_line(ContentCategory category, int id)
    {
        using var game = TestContent.StartGame();
        var content = ContentFactory.GetContent(category, id, 1);
        var row = new ItemRoutePresenter();
        game.Show(row.Node);

        row.UpdateContent(new(new ItemIconModel(new ContentItemModel(content), isDisplay: true)));
        game.Step();

        Assert.Equal(
            [content.Name, "Look for it in the quests."],
            row.Node.FindAllInChildren<TextGraphic>()
                .Where(text => text.Node.Name is "name" or "route")
                .Select(text => text.ShownText)
        );
    }
}
