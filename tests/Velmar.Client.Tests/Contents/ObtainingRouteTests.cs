/*
 * Checks how the ways to get a content are found, ordered, named and shown. The repository asks
 * the server for the quests, turns each into a route by its quest type, and then adds what the
 * content's own row gives. Whether a content has a route at all is answered from the tables, with
 * no repository or server involved. Each test starts its own game, since contents and names come
 * from its data, and a fake server supplies the answers and records what was sent.
 */
using Velmar.Apis.Inventory;
using Velmar.Contents;
using Velmar.ItemList;
using Velmar.Items;
using Velmar.Networks;
using Velmar.ObtainableRoot;

namespace Velmar.Client.Tests.Contents;

/// <summary>The routes of a content: the server's quests, then what the content's row names.</summary>
public sealed class ObtainingRouteTests
{
    /// <summary>
    /// A quest route is named as lists that mix modes name it, and a closed one says what opens it, which for a quest
    /// that nothing opens is nothing.
    /// </summary>
    [Fact]
    public void A_quest_route_is_named_by_its_mode_and_says_what_opens_it()
    {
        using var game = TestContent.StartGame();
        var unconditioned = new ObtainingRouteBossBattle(101, isReleased: false);
        var conditioned = new ObtainingRouteBossBattle(102, isReleased: false);
        var stage = new ObtainingRouteMainQuest(104, isReleased: true);

        Assert.Equal(
            ("Boss battle The Trench Mouth", "Boss battle Gravemaw Unbound", "Main quest 1-3"),
            (unconditioned.GetRouteName(), conditioned.GetRouteName(), stage.GetRouteName())
        );
        // A locked route with no condition gives an empty text, not null. For the conditioned
        // quest only the presence of a text is checked, so its wording can change freely.
        Assert.Equal("", unconditioned.LockedText);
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
        var content = Game.ContentFactory.GetContent(category, id, 1);
        var row = new ItemRoutePresenter();
        game.Show(row.Node);

        // The three cases differ in category and id but go through the same icon model, and the
        // second line must stay the same for all of them.
        row.UpdateContent(new(new ItemIconModel(new ContentItemModel(content), isDisplay: true, imageOffset: 0)));
        game.Step();

        // Texts are picked by node name, which leaves out others such as those of the icon. The
        // expected order, name and then route, is the order of the nodes in the row.
        Assert.Equal(
            [content.Name, "Look for it in the quests."],
            row.Node.FindAllInChildren<TextGraphic>()
                .Where(text => text.Node.Name is "name" or "route")
                .Select(text => text.ShownText)
        );
    }

    /// <summary>
    /// The false cases are contents that exist and have no route. An Arv is simply answered with
    /// false here, whereas asking the repository to list its routes throws.
    /// </summary>
    [Theory]
    [InlineData(ContentCategory.Item, 101, true)]
    [InlineData(ContentCategory.Item, 201, false)]
    [InlineData(ContentCategory.Material, 1003001, true)]
    [InlineData(ContentCategory.Material, 2101, false)]
    [InlineData(ContentCategory.Arv, 1, false)]
    public void The_tables_alone_tell_whether_a_content_has_a_route(ContentCategory category, int id, bool expected)
    {
        using var game = TestContent.StartGame();
        Assert.Equal(expected, ObtainingQuestRepository.HasObtainableQuest(category, id));
    }

    /// <summary>
    /// A missing row is an error and not a "no": callers get an exception for an unknown id, so
    /// false can be read as a known content without routes.
    /// </summary>
    [Theory]
    [InlineData(ContentCategory.Item)]
    [InlineData(ContentCategory.Material)]
    [InlineData(ContentCategory.LimitedItem)]
    [InlineData(ContentCategory.SceneCard)]
    public void A_content_without_its_row_is_refused_by_the_route_test(ContentCategory category)
    {
        using var game = TestContent.StartGame();
        Assert.Throws<KeyNotFoundException>(() => ObtainingQuestRepository.HasObtainableQuest(category, 999_999));
    }

    [Fact]
    public void The_servers_quests_come_first_in_its_order_and_then_the_rows_draw()
    {
        using var game = TestContent.StartGame();
        // The quest types arrive as 3, 1, 2 and the routes must come out as boss battle, main
        // quest and enhance quest, so nothing may sort them. The released flag of each becomes its
        // unlock state.
        var server = new FakeServer(
            (_, _) =>
                new ObtainableQuestListResponse
                {
                    Action = new([new(3, 101, true), new(1, 103, false), new(2, 61101, true)]),
                }
        );
        var routes = Routes(new ObtainingQuestRepository(server), ContentCategory.Material, 1003001);

        // The last route is not in the server's answer: it comes from the row of material 1003001
        // and is open.
        Assert.Equal(
            [
                (typeof(ObtainingRouteBossBattle), true),
                (typeof(ObtainingRouteMainQuest), false),
                (typeof(ObtainingRouteEnhanceQuest), true),
                (typeof(ObtainingRoutePulvo), true),
            ],
            routes.Select(route => (route.GetType(), route.IsUnlock))
        );
        Assert.Equal(["inventory/obtainable_quest_list"], server.Paths);
    }

    [Fact]
    public void A_failed_request_leaves_the_rows_routes_and_an_unknown_quest_type_or_category_fails_the_list()
    {
        using var game = TestContent.StartGame();
        // A refused request is not passed on as a failure. The server's part is left out, and the
        // row's own route is still listed.
        var routes = Routes(new ObtainingQuestRepository(FakeServer.Refusing()), ContentCategory.Material, 1003001);
        Assert.Equal([typeof(ObtainingRoutePulvo)], routes.Select(route => route.GetType()));

        // Quest type 4 has no route to match, and the whole list fails instead of dropping that
        // one entry.
        var odd = new FakeServer((_, _) => new ObtainableQuestListResponse { Action = new([new(4, 1, true)]) });
        Assert.Throws<KeyNotFoundException>(() => Routes(new(odd), ContentCategory.Item, 101));

        // The quests are asked for before the category is found to keep no routes.
        var server = new FakeServer();
        Assert.Throws<ArgumentOutOfRangeException>(() => Routes(new(server), ContentCategory.Arv, 1));
        Assert.Single(server.Sent);
    }

    /// <summary>
    /// Gets the routes without stepping the game, which works because the fake server answers at
    /// once. A failed task counts as completed too, so it passes the assertion, and GetResult then
    /// throws the original exception, not one wrapped in an AggregateException. The tests that
    /// expect a particular exception type depend on that.
    /// </summary>
    static IObtainingRoute[] Routes(ObtainingQuestRepository repository, ContentCategory category, int id)
    {
        var routes = repository.GetObtainableIdData(category, id);
        Assert.True(routes.IsCompleted);
        return routes.GetAwaiter().GetResult();
    }
}
