/*
 * Opens the rate details from hand-made lottery packages and checks their texts, their layout and
 * the moment their lists begin to glide. A package pairs rarity rows with unit entries, and a
 * second package brings the tab bar. Positions are compared through the helpers at the end, which
 * find nodes by name and turn screen distances into canvas units.
 */
using Velmar.Apis.Pulvo;
using Velmar.Client.Tests.Ui;
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The rate details as they open over the gacha screen.</summary>
public sealed class PulvoLotteryDetailsViewTests : OverlayTest
{
    [Fact]
    public void The_rarities_are_headed_by_their_kinds_and_each_block_of_units_by_its_rarity_s_total()
    {
        // Two entries of rarity 4 at 1.5 each share one row, which is headed by both kinds and
        // totals 3.00.
        var package = new LotteryPackage(
            [new(4, (int)ContentCategory.Arv, 1.5), new(4, (int)ContentCategory.Pilot, 1.5)],
            [new((int)ContentCategory.Arv, 10101, 1, 3, false)]
        );
        var repository = new PulvoTopRepository(FakeServer.Offline());

        game.Run(PulvoLotteryDetailsDialogPresenter.Create(new(101, new InfoData(package, null), repository)));

        Assert.Contains("Arv&Pilot", Texts);
        // The rarity's row above, and the same row heading its units.
        Assert.Equal(2, Texts.Count(text => text == "3.00"));
        // The unit's own rate has three decimals, and since whole texts are compared it is not
        // counted among the two of "3.00".
        Assert.Contains("3.000", Texts);
        // The dialog does not repeat the name of the gacha it was opened for.
        Assert.DoesNotContain(repository.GetPulvoName(101), Texts);
    }

    [Theory]
    // with an additional lottery: the list's top below the top of the body
    [InlineData(false, 0f)]
    [InlineData(true, 48f + 10)]
    public void The_blocks_and_the_precautions_stand_at_the_counted_offsets_and_the_list_takes_the_room_of_a_missing_tab_bar(
        bool additional,
        float listTop
    )
    {
        // One rarity row (43 + 48) and one block of one content (75 + 80) above the precautions: 91 + 43 + 155.
        var package = new LotteryPackage(
            [new(4, (int)ContentCategory.Arv, 1.5), new(4, (int)ContentCategory.Pilot, 1.5)],
            [new((int)ContentCategory.Arv, 10101, 1, 3, false)]
        );
        var repository = new PulvoTopRepository(FakeServer.Offline());

        game.Run(
            PulvoLotteryDetailsDialogPresenter.Create(
                new(101, new InfoData(package, additional ? package : null), repository)
            )
        );
        // The positions are measured only after the opening has settled.
        Settle();

        var content = Node("normalLotteryScrollPresenter/content");
        var warningContent = Node("normalLotteryScrollPresenter/warningContent");
        var list = Node("lotteryScrollRectTransform");
        var body = (RectNode)list.Parent!;
        // The unit blocks start at 91 + 43 = 134 and the precautions at 134 + 155 = 289. The
        // content ends 46 above and 20 below the precaution text, whose own height is read from
        // its node because it depends on the text. With a tab bar the list starts 48 + 10 = 58
        // lower and is shorter by as much, so its bottom stays at the foot of the body.
        Assert.Equal(
            (
                91f + 43,
                289f,
                289 + 46 + warningContent.Height!.Value + 20,
                additional,
                listTop,
                body.Rect.Height - listTop
            ),
            (
                Below(content, Node("normalLotteryScrollPresenter/unitLotteriesRootTrans")),
                Below(content, Node("normalLotteryScrollPresenter/warningObject")),
                content.Rect.Height,
                Node("tabBar").IsActive,
                Below(body, list),
                list.Rect.Height
            )
        );
    }

    [Fact]
    public void Both_lists_glide_only_once_the_dialog_stands_open()
    {
        // The same package is given twice below, so that both tabs have a list.
        var package = new LotteryPackage([new(4, (int)ContentCategory.Arv, 1.5)], []);
        var repository = new PulvoTopRepository(FakeServer.Offline());

        game.Run(PulvoLotteryDetailsDialogPresenter.Create(new(101, new InfoData(package, package), repository)));
        var lists = dialogs
            .Node.FindAllInChildren<ScrollArea>(includeInactive: true)
            .Where(list => list.Node.Name == "scrollRect")
            .ToArray();
        // Read before the dialog settles, and copied at once: a lazy query would read the inertia
        // only at the assertion, when it is already on.
        var opening = lists.Select(list => list.Inertia).ToArray();
        Settle();

        // The count is checked first because All also holds for an empty array.
        Assert.Equal(2, lists.Length);
        Assert.Equal((false, true), (opening.Any(on => on), lists.All(list => list.Inertia && list.Offset == 0)));
    }

    /// <summary>A node by name, within the first tab where the name is given after a slash.</summary>
    RectNode Node(string path)
    {
        // Both tabs hold nodes of the same names, so "tab/node" narrows the search to the first
        // node called "tab"; a bare name is searched in the whole dialog layer.
        var names = path.Split('/');
        var within = names.Length == 1 ? dialogs.Node : Named(dialogs.Node, names[0]);
        return Named(within, names[^1]);

        static RectNode Named(Node root, string name) => (RectNode)root.Subtree().First(node => node.Name == name);
    }

    /// <summary>How far the top of a node lies below the top of another, in canvas units.</summary>
    static float Below(RectNode top, RectNode node) =>
        MathF.Round((top.ScreenRect.Top - node.ScreenRect.Top) * top.Rect.Height / top.ScreenRect.Height, 2);
}
