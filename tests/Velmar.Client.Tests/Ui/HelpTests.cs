/*
 * Builds the help screen's model from a small set of master rows and checks the tree of titles,
 * sub-titles and items, the title found for a screen, and the requests a link raises. The
 * constructor loads the rows that the tests share, some of which point at a parent that has no
 * row. Each test calls Prepare on its own model before reading HelpItemModels, since that call
 * builds the tree and requests the pictures.
 */
using Velmar.Database;
using Velmar.Database.Help;
using Velmar.Database.Texts.Helps;
using Velmar.Defines;
using Velmar.Helps;
using Velmar.Records;

namespace Velmar.Client.Tests.Ui;

public sealed class HelpTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the game has started by the time
    /// the rows are preloaded.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    /// <summary>
    /// Titles 1 and 2 share a screen, sub-title 8 names the absent title 9, and content 12 the
    /// absent sub-title 99.
    /// </summary>
    public HelpTests() =>
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                .. new[] { "T", "S", "text" }.Select(key => new HelpTextMaster { Key = key, Value = key }),
                new HelpTitleMaster(1, "T", (int)SceneDefine.BattlePrepare),
                new HelpTitleMaster(2, "T", (int)SceneDefine.BattlePrepare),
                new HelpTitleMaster(3, "T", (int)SceneDefine.BattleResult),
                new HelpSubTitleMaster(5, 1, "S"),
                new HelpSubTitleMaster(6, 2, "S"),
                new HelpSubTitleMaster(7, 1, "S"),
                new HelpSubTitleMaster(8, 9, "S"),
                new HelpContentMaster(10, 5, (int)HelpContentType.Image, "Battle/first"),
                new HelpContentMaster(11, 5, 3, "text"),
                new HelpContentMaster(12, 99, (int)HelpContentType.Text, "text"),
                new HelpContentMaster(13, 7, (int)HelpContentType.Text, "text"),
            ]),
            RecordCodec.Resolver
        );

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheHelpListsEveryTitleWithItsOwnSubTitlesAndItems_AndOpensAtTheFirstTitleOfTheScreen()
    {
        var assets = new StubAssetManager();
        var help = new HelpScrollModel();

        help.Prepare(assets);

        // Sub-title 8 appears nowhere, while title 3, which has no sub-titles, stays as an empty
        // entry.
        Assert.Equal(
            [
                [5, 7],
                [6],
                [],
            ],
            help.HelpItemModels.Select(title => title.HelpSubItemModels.Select(subTitle => subTitle.Id))
        );
        var (first, second) = (
            help.HelpItemModels[0].HelpSubItemModels[0],
            help.HelpItemModels[0].HelpSubItemModels[1]
        );
        Assert.Equal(["load 2D/Helps/Battle/first"], assets.Requests);
        // A picture item is asked for, an item of a third type shows nothing, and an item of no sub-title is left out.
        Assert.Equal([10], first.ObjectDictionary.Keys);
        Assert.Equal([13], second.ObjectDictionary.Keys);
        // Of the two titles for BattlePrepare the first, 1, is found; a screen without a title
        // gives 0.
        Assert.Equal(
            (1, 3, 0),
            (
                HelpUtility.GetHelpTitleId(SceneDefine.BattlePrepare),
                HelpUtility.GetHelpTitleId(SceneDefine.BattleResult),
                HelpUtility.GetHelpTitleId(SceneDefine.Startup)
            )
        );
    }

    /// <summary>A link names its kind, then "=" and the id, which is the piece between the first "=" and any next one.</summary>
    [Theory]
    [InlineData("HelpTitleId=3", "title 3")]
    [InlineData("HelpTitleId", "title 0")]
    [InlineData("HelpSubTitleId=7", "sub-title 7")]
    [InlineData("HelpTitleId=3=4", "title 3")]
    [InlineData("HelpTitleId=x", "")]
    [InlineData("Page=2", "")]
    public void A_link_opens_the_title_or_sub_title_it_names(string link, string opened)
    {
        var help = new HelpScrollModel();
        help.Prepare(new StubAssetManager());
        var subTitle = help.HelpItemModels[0].HelpSubItemModels[0];
        // Both streams write to one list, so a link that raised two requests would fail the
        // comparison too.
        List<string> asked = [];
        subTitle.OnClickTitle.Subscribe(id => asked.Add($"title {id}"));
        subTitle.OnClickSubTitle.Subscribe(id => asked.Add($"sub-title {id}"));

        subTitle.FollowLink(link);

        Assert.Equal(opened, string.Concat(asked));
    }
}
