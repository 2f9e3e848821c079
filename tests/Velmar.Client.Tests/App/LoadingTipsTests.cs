/*
 * Checks how a loading tip is laid out and which tips a screen gets. The page tests show a
 * presenter and hand it a model built from one tip row. The list test writes its own rows into the
 * database, sets the unlocked ids and the active scene, and only then asks the repository, which
 * takes no arguments and so depends on that shared state. Each test has its own game, ended by
 * Dispose.
 */
using Velmar.Database;
using Velmar.Database.Tips;
using Velmar.Records;
using Velmar.Tips;

namespace Velmar.Client.Tests.App;

public sealed class LoadingTipsTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>A page's title of three letters or more takes its first letter in the head colour.</summary>
    [Fact]
    public void A_page_heads_its_title_with_a_coloured_letter()
    {
        var page = new LoadingTipsContentPresenter();
        game.Show(page.Node);

        page.UpdateContent(new LoadingTipsContentModel(new(1, 1, 0, 0, "TitleKey001", "ContentKey001")));

        var title = page.Node.FindAllInChildren<Label>().First(label => label.Node.Name == "titleText");
        Assert.Equal("<color=#B20714>S</color>tamina", title.Text);
    }

    /// <summary>Each kind of tip has its own layout, and a page without a picture keeps its images clear.</summary>
    [Theory]
    [InlineData(1, "objTextOnlyTips")]
    [InlineData(2, "objImageOnlyTips")]
    [InlineData(3, "objImageAndTextTips")]
    [InlineData(4, null)]
    public void A_page_shows_the_layout_of_its_kind(int type, string? layout)
    {
        var page = new LoadingTipsContentPresenter();
        game.Show(page.Node);

        page.UpdateContent(new LoadingTipsContentModel(new(1, type, 0, 0, "TitleKey001", "ContentKey001")));

        string[] layouts = ["objTextOnlyTips", "objImageOnlyTips", "objImageAndTextTips"];
        var shown = page
            .Node.Subtree()
            .Where(node => node.IsActive && layouts.Contains(node.Name))
            .Select(node => node.Name);
        // A kind without a layout, such as 4, must leave all three switched off.
        Assert.Equal(layout is null ? [] : new[] { layout }, shown);
        // Inactive nodes are included, so the images of the hidden layouts are held to the rule as
        // well.
        Assert.All(page.Node.FindAllInChildren<Image>(includeInactive: true), image => Assert.Equal(0, image.Color.A));
    }

    /// <summary>
    /// Group 0 is common to the screens, and five is the most that a list holds here. For
    /// ArvDetails, two rows of its group 10 are topped up with three of the ten common ones; for
    /// DeckEdit, seven rows of its group 9 already fill the five places, so common tip 8 stays out.
    /// </summary>
    public static TheoryData<string, string, int[], int, int[]> Lists =>
        new()
        {
            // Screen, the rows' groups and unlocks, the unlocked ids, the list's length, the ids it must hold.
            { "BattlePrepare", "1:1", [], 1, [1] },
            { "QuestTop", "1:1 2:2", [], 2, [1, 2] },
            { "ArvDetails", "1:1", [], 0, [] },
            { "ArvDetails", "1:10 2:10 3:0 4:0 5:0 6:0 7:0 8:0 9:0 10:0 11:0 12:0", [], 5, [1, 2] },
            { "DeckEdit", "1:9 2:9 3:9 4:9 5:9 6:9 7:9 8:0", [], 5, [] },
            { "Home", "1:0 2:9 3:0/12", [], 1, [1] },
            { "Home", "1:0 2:9 3:0/12", [12], 2, [1, 3] },
        };

    /// <summary>A screen's own tips come first, topped up with common ones; a locked tip is never chosen.</summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_holds_the_screens_tips_topped_up_with_common_ones(
        string screen,
        string rows,
        int[] unlocked,
        int count,
        int[] held
    )
    {
        // A row reads id:group or id:group/unlock. "3:0/12" becomes id 3, group 0, needing unlock
        // 12; without a third cell the unlock is 0, which needs nothing.
        var tips = rows.Split(' ')
            .Select(row => row.Split(':', '/'))
            .Select(cells => new LoadingTipsMaster(
                int.Parse(cells[0]),
                1,
                int.Parse(cells[1]),
                cells.Length > 2 ? int.Parse(cells[2]) : 0,
                "TitleKey001",
                "ContentKey001"
            ));
        DatabaseManager.Instance.Preload(MasterFileWriter.Write([.. tips]), RecordCodec.Resolver);
        UserDataCache.Instance.UserData.UserFeatureUnlockIds = unlocked;
        Scenes.Active = Scenes.Load(screen);

        var list = new LoadingTipsRepository().GetTipsMasters().Select(tip => tip.Id).ToArray();

        Assert.Equal(count, list.Length);
        Assert.Equal(count, list.Distinct().Count());
        // Subset takes the larger set first: the named ids must be in the list, which may fill its
        // other places with whichever tips it chose.
        Assert.Subset(list.ToHashSet(), held.ToHashSet());
        if (screen == "DeckEdit")
            Assert.DoesNotContain(8, list);
    }
}
