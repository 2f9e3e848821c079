/*
 * Exercises the menu's dialogs and the models behind them: rights notices, credits, news, gift
 * codes, the legal hub, feature locks and the stamina clock. Tests that need particular master
 * rows write them with MasterFileWriter and preload them before making a model, because the models
 * read DatabaseManager.Instance. The user data, server time and save data are likewise shared
 * instances, set before the code that reads them. Tests that look at the screen create a
 * presenter, call Settle to let it finish opening, and then read the shown texts or nodes.
 */
using System.Reflection;
using Velmar.Apis.Info;
using Velmar.Auth;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Dialogs.SerialCodes;
using Velmar.Extensions;
using Velmar.Infos;
using Velmar.Records;
using Velmar.Saves;
using Velmar.SerialCodes;
using Velmar.Ui;

namespace Velmar.Client.Tests.Ui;

public sealed class MenuTests : OverlayTest
{
    /// <summary>
    /// Lines as "heading:sub:middle:small"; a section reads caption, then middle heading and text, or the one text.
    /// </summary>
    [Theory]
    [InlineData("2:1::S2 1:1:M1:S1", "H1 [M1 S1] | H2 S2")]
    [InlineData("1:1::S1", "H1 S1")]
    [InlineData("1:1:M1:", "H1 [M1 ]")]
    [InlineData("1:1::S1 1:2::S2 1:3::S3", "H1 [S1 S2]")]
    public void EachRightsHeadingShowsItsLinesTextsUnderItsCaption(string lines, string shown)
    {
        // Split keeps empty pieces, so "2:1::S2" gives "2", "1", "" and "S2", and the indexes
        // below hold for a line without a middle heading.
        var rows = lines.Split(' ').Select(line => line.Split(':')).ToArray();
        // Keys serve as their own texts, so the expected strings can be read straight from the
        // lines. Distinct keeps a key used by several lines, such as the empty one, from being
        // written twice.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                .. rows.SelectMany(row => new[] { $"H{row[0]}", row[2], row[3] })
                    .Distinct()
                    .Select(key => new Velmar.Database.Texts.Menus.CopyrightTextMaster { Key = key, Value = key }),
                .. rows.Select(row => row[0])
                    .Distinct()
                    .Select(id => new Velmar.Database.Menu.CopyrightHeadingMaster
                    {
                        HeadingId = int.Parse(id),
                        HeadingTextKey = $"H{id}",
                    }),
                .. rows.Select(row => new Velmar.Database.Menu.CopyrightMaster
                {
                    HeadingId = int.Parse(row[0]),
                    SubId = int.Parse(row[1]),
                    MiddleHeadingTextKey = row[2],
                    SmallHeadingTextKey = row[3],
                }),
            ]),
            RecordCodec.Resolver
        );

        // A section carries either a middle heading with its text or one text of its own. The last
        // case shows how plain lines fill these places: of S1, S2 and S3 under one heading, S1
        // takes the middle heading's place, S2 becomes its text and S3 is not shown.
        var sections = new CopyrightDialogModel().HeadlineTextModelList.Select(section =>
            section.MidlleHeadingTextModel is { } middle
                ? $"{section.HeaderText} [{middle.HeaderText} {middle.CopyrightTextItemModel?.Text}]"
                : $"{section.HeaderText} {section.CopyrightTextItemModel?.Text}"
        );
        // The first case gives heading 2 before heading 1 and still expects H1 first, so the
        // sections follow the heading id and not the order of the rows.
        Assert.Equal(shown, string.Join(" | ", sections));
    }

    /// <summary>
    /// The mark "help.example/form" has to match the host and the start of the path of an https
    /// address. Finding it in a query, a fragment, a deeper path or a longer host name is not
    /// enough, and null means that no address was opened.
    /// </summary>
    [Theory]
    [InlineData("https://help.example/form", "https://help.example/form?id=AB12")]
    [InlineData("https://help.example/form/{0}{x", "https://help.example/form/%7B0%7D%7Bx?id=AB12")]
    [InlineData("https://other.example/?to=help.example/form", null)]
    [InlineData("https://other.example/#help.example/form", null)]
    [InlineData("https://other.example/help.example/form", null)]
    [InlineData("https://help.example.other.example/form", null)]
    [InlineData("file://help.example/form", null)]
    public void OnlyAMarkedPageIsGivenTheFriendCode(string address, string? expected)
    {
        // The friend code is saved first because it fills the "{0}" of the page's parameter, which
        // turns "?id={0}" into "?id=AB12". Braces in the address itself come out escaped, as %7B
        // and %7D, and are not filled.
        new EnvironmentUserSaveData(SaveData.Instance).SetFriendCode("AB12");
        string? opened = null;
        Application.UrlOpened += url => opened = url;
        var page = new InfoDetailDialogModel("", "", [new() { url = "help.example/form", parameter = "?id={0}" }]);
        // Calling OnLoaded by hand reports the address as loaded without a web view.
        page.OnLoaded!(address);
        Assert.Equal(expected, opened);
    }

    [Fact]
    public void AGiftCodeListsItsRewardsInOrder_AndARefusedCodeLeavesTheInputOpen()
    {
        var sample = DatabaseManager.Instance;
        // The ids come from the first row of each sample table, so the contents exist in the
        // master data whatever ids it holds. The coin is given with id 0.
        Apis.Contents.Content[] given =
        [
            new((int)ContentCategory.Arv, sample.ArvParamMasterTable.All.First().ArvId, 1),
            new((int)ContentCategory.FreeStoreCoin, 0, 100),
            new((int)ContentCategory.SceneCard, sample.ScenecardParamMasterTable.All.First().ScenecardId, 1),
            new((int)ContentCategory.Item, sample.ItemParamMasterTable.All.First().ItemId, 3),
            new((int)ContentCategory.Pilot, sample.PilotParamMasterTable.All.First().CharacterId, 1),
        ];
        // The records start before Execute so that they catch what it raises: the received rewards
        // and then the start of the close.
        var input = new SerialCodeInputDialogModel(new CannedSerialCodes(given));
        var (received, closes) = (Record(input.OnReceive), Record(input.OnCloseStart));
        game.Run(input.Execute("AB12CD34EF56"));
        // The rows keep the order in which the contents were given. The flag tells whether a row
        // shows its amount: true here for the 100 coins and the 3 items, false for the contents
        // given once.
        Assert.Equal(
            [
                (ContentCategory.Arv, false),
                (ContentCategory.FreeStoreCoin, true),
                (ContentCategory.SceneCard, false),
                (ContentCategory.Item, true),
                (ContentCategory.Pilot, false),
            ],
            Assert
                .Single(received)
                .RewardListItemModels.Select(row =>
                    (row.IconModel.Content.ContentCategory, row.IconModel.IsShowCount.CurrentValue)
                )
        );
        Assert.Single(closes);

        // A new model and new records are used, so the reward and the close of the accepted code
        // above cannot count here.
        var refusing = new SerialCodeInputDialogModel(new CannedSerialCodes(null));
        (received, closes) = (Record(refusing.OnReceive), Record(refusing.OnCloseStart));
        // The repository's own exception has to come out of Execute, as Assert.Throws accepts that
        // exact type alone.
        Assert.Throws<InvalidOperationException>(() => game.Run(refusing.Execute("AB12CD34EF56")));
        // With nothing received and no close started, the player can still correct the code and
        // try again.
        Assert.Empty(received);
        Assert.Empty(closes);
    }

    /// <summary>Gives those contents for any code, or refuses every code.</summary>
    sealed class CannedSerialCodes(Apis.Contents.Content[]? contents) : ISerialCodeRepository
    {
        /// <summary>
        /// The refusal is a failed task rather than a direct throw, so it reaches the caller when
        /// the task is awaited, as a failed request would.
        /// </summary>
        public Task<Apis.Contents.Content[]> Receive(string code) =>
            contents is null
                ? Task.FromException<Apis.Contents.Content[]>(new InvalidOperationException("used"))
                : Task.FromResult(contents);
    }

    [Fact]
    public void ACopyrightLineStandsIndentedUnderItsHeading_AndAMiddleHeadingAtTheHeadingsEdge()
    {
        var sample = DatabaseManager.Instance;
        // The whole argument is built before Preload runs, so the sample's text tables are still
        // the loaded ones when they are copied in beside the new rows. The dialog needs those
        // texts for its labels.
        sample.Preload(
            MasterFileWriter.Write([
                .. sample.CopyrightTextMasterTable.All,
                .. sample.MenuTextMasterTable.All,
                .. sample.CommonTextMasterTable.All,
                new Database.Menu.CopyrightHeadingMaster { HeadingId = 1, HeadingTextKey = "HeadingText_1" },
                new Database.Menu.CopyrightHeadingMaster { HeadingId = 2, HeadingTextKey = "HeadingText_2" },
                new Database.Menu.CopyrightMaster
                {
                    HeadingId = 1,
                    SubId = 1,
                    MiddleHeadingTextKey = "",
                    SmallHeadingTextKey = "Game",
                },
                new Database.Menu.CopyrightMaster
                {
                    HeadingId = 2,
                    SubId = 1,
                    MiddleHeadingTextKey = "Typefaces",
                    SmallHeadingTextKey = "TypefaceLicence",
                },
            ]),
            RecordCodec.Resolver
        );
        // The task is discarded here; Settle gives the dialog the time to open before anything is
        // measured.
        _ = CopyrightDialogPresenter.Create(new());
        Settle();

        // Gives the left edge, on the screen, of the node that shows the text of this key. More
        // than one node can hold the same label, and the last match is the one measured. Last
        // throws when there is no match, so a text that is not shown fails the test rather than
        // giving a position.
        float Left(string key)
        {
            var text = Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.CopyrightText>(key)!;
            return Canvas
                .ShownNodes()
                .OfType<RectNode>()
                .Last(node => node.GetAll<TextGraphic>().Any(label => label.ShownText == text))
                .ScreenRect.X;
        }
        // A line stands indented under the heading that holds it; a middle heading, which holds a line, does not.
        Assert.True(Left("Typefaces") < Left("Game"));
        // Both lines stand at the same indent, whether or not a middle heading comes between the
        // line and its section.
        Assert.Equal(Left("Game"), Left("TypefaceLicence"));
    }

    /// <summary>A piece that is no number, or a number that names no company, keeps the dialog from being made.</summary>
    [Theory]
    [InlineData("2,999", typeof(KeyNotFoundException))]
    [InlineData("1,x", typeof(FormatException))]
    [InlineData("1,,2", typeof(FormatException))]
    public void AnIdOfTheCreditsThatNamesNoCompanyFailsTheDialog(string list, Type error)
    {
        // Companies 1 and 2 have rows, so in "2,999" the first piece is found and the second is
        // what fails.
        var sample = DatabaseManager.Instance;
        sample.Preload(
            MasterFileWriter.Write([
                .. sample.CreditVersionTextMasterTable.All,
                .. sample.CreditCategoryTextMasterTable.All,
                .. sample.CreditCompanyTextMasterTable.All,
                new Database.Menu.CreditVersionMaster { VersionId = 1, VersionTextKey = "Version1" },
                new Database.Menu.CreditCompanyMaster { CompanyId = 1, CompanyTextKey = "Studio" },
                new Database.Menu.CreditCompanyMaster { CompanyId = 2, CompanyTextKey = "Typefaces" },
                new Database.Menu.CreditMaster
                {
                    VersionId = 1,
                    SubId = 1,
                    CategoryTextKey = "Development",
                    CompanyIds = list,
                },
            ]),
            RecordCodec.Resolver
        );
        // The error comes from the model's constructor, before there is a dialog to show.
        // Assert.Throws wants the exact type, which keeps a missing company apart from a piece
        // that cannot be parsed.
        Assert.Throws(error, () => new CreditDialogModel());
    }

    [Fact]
    public void TheCreditsListTheirCompaniesInOrder()
    {
        var sample = DatabaseManager.Instance;
        // The first list puts the higher id first and has a space after its comma, so it checks
        // both that the written order is kept and that the space does no harm.
        string[] lists = ["2, 1", "2", "1"];
        sample.Preload(
            MasterFileWriter.Write([
                .. sample.CreditVersionTextMasterTable.All,
                .. sample.CreditCategoryTextMasterTable.All,
                .. sample.CreditCompanyTextMasterTable.All,
                new Database.Menu.CreditVersionMaster { VersionId = 1, VersionTextKey = "Version1" },
                new Database.Menu.CreditCompanyMaster { CompanyId = 1, CompanyTextKey = "Studio" },
                new Database.Menu.CreditCompanyMaster { CompanyId = 2, CompanyTextKey = "Typefaces" },
                .. lists.Select(
                    (list, index) =>
                        new Database.Menu.CreditMaster
                        {
                            VersionId = 1,
                            SubId = index + 1,
                            CategoryTextKey = "Development",
                            CompanyIds = list,
                        }
                ),
            ]),
            RecordCodec.Resolver
        );
        // The sample's texts are looked up by key, because its company names need not equal their
        // keys.
        var (studio, typefaces) = (
            Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.CreditCompanyText>("Studio")!,
            Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.CreditCompanyText>("Typefaces")!
        );

        // The three rows share a category text but differ in SubId, and each gives a heading of
        // its own.
        Assert.Equal(
            [
                [typefaces, studio],
                [typefaces],
                [studio],
            ],
            new CreditDialogModel().HeadingTextModelList.Select(heading =>
                heading.CompanyItemModels.Select(company => company.CompanyName)
            )
        );
    }

    /// <summary>
    /// The first case gives version 3 before version 1, so the order of the rows cannot pass for
    /// the order of the ids. Only version 1 has credits, and opening on version 3 would leave no
    /// heading to find.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1)]
    public void TheCreditsOpenOnTheLowestVersion_AndGroupACompanysMembersByOccupationInFirstOrder(params int[] versions)
    {
        var sample = DatabaseManager.Instance;
        // The same keys are written to each credit text table with the key as the text, so the
        // checks below can name the texts directly. A member's SubId runs from 1 to 3 and sets the
        // members apart; the credit row's own SubId stays 1.
        string[] texts = ["Version1", "Version3", "Development", "Studio", "A", "B", "x", "y", "z"];
        (int SubId, string Occupation, string Member)[] members = [(1, "A", "x"), (2, "B", "y"), (3, "A", "z")];
        sample.Preload(
            MasterFileWriter.Write([
                .. sample.MenuTextMasterTable.All,
                .. sample.CommonTextMasterTable.All,
                .. texts.Select(key => new Database.Texts.Menus.CreditVersionTextMaster { Key = key, Value = key }),
                .. texts.Select(key => new Database.Texts.Menus.CreditCategoryTextMaster { Key = key, Value = key }),
                .. texts.Select(key => new Database.Texts.Menus.CreditCompanyTextMaster { Key = key, Value = key }),
                .. texts.Select(key => new Database.Texts.Menus.CreditOccupationTextMaster { Key = key, Value = key }),
                .. texts.Select(key => new Database.Texts.Menus.CreditMemberTextMaster { Key = key, Value = key }),
                .. versions.Select(id => new Database.Menu.CreditVersionMaster
                {
                    VersionId = id,
                    VersionTextKey = $"Version{id}",
                }),
                new Database.Menu.CreditCompanyMaster { CompanyId = 2, CompanyTextKey = "Studio" },
                new Database.Menu.CreditMaster
                {
                    VersionId = 1,
                    SubId = 1,
                    CategoryTextKey = "Development",
                    CompanyIds = "2,2",
                },
                .. members.Select(member => new Database.Menu.CreditCompanyMemberMaster
                {
                    VersionId = 1,
                    SubId = member.SubId,
                    CompanyId = 2,
                    OccupationTextKey = member.Occupation,
                    MemberTextKey = member.Member,
                }),
            ]),
            RecordCodec.Resolver
        );
        var credits = new CreditDialogModel();
        _ = CreditDialogPresenter.Create(credits);
        Settle();

        // Versions 3 and 1 are listed as Version1 and Version3, so index 0 is the lowest version.
        Assert.Equal(versions.Order().Select(id => $"Version{id}"), credits.DropdownNameList);
        Assert.Equal(0, credits.CurrentIndex);
        var company = Assert.Single(credits.HeadingTextModelList).CompanyItemModels;
        // The company list "2,2" names the same company twice, and both entries are kept.
        Assert.Equal(2, company.Count);
        // Occupation A is met first, with x, and takes in z from the third row; B holds y. Each
        // name ends in a line feed, hence "x\nz\n" for A.
        Assert.All(company, listed => Assert.Equal([new("A", "x\nz\n"), new("B", "y\n")], listed.OccupationItemModels));
        // The selector stands even over one version, and a member list is shown with the line feed that ends it.
        Assert.Contains("Version1", Texts);
        // The text appears twice because the company is listed twice.
        Assert.Equal(2, Texts.Count(text => text == "x\nz\n"));
    }

    [Fact]
    public void BannersStandOnlyOverAllNews_AndATabKnowsWhatIsNewInAnother()
    {
        // The second entry carries this same moment as a date, so the clock is set before the
        // model is made.
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1));
        InfoData[] entries =
        [
            new(1, "", 2, (int)InfoListType.Bug, 1, "", "", "", "", ""),
            new(2, "", 1, (int)InfoListType.Event, 1, "", "", "", "2030-04-01 00:00:00", ""),
        ];
        // The asset manager can be null because this test switches tabs on the model without
        // preparing or showing it.
        var news = new InfoListDialogModel(null!, new(entries, [new(1, 2, "")]), 1);
        var list = news.InfoIconListModel;

        // No entry has the id 0: that row comes from the banner, and it is missing from the event
        // tab. Entry 2 stands before entry 1 although it was given after it.
        Assert.Equal([0, 2, 1], IdsOf(InfoListType.All));
        Assert.Equal([2], IdsOf(InfoListType.Event));
        // These are asked while the event tab, read last, is the chosen one, so the answer for the
        // bug tab concerns a tab that is not on show.
        Assert.Equal((true, false), (list.IsNew(InfoListType.Bug), list.IsNew(InfoListType.Event)));

        // Chooses the tab, waits for that to finish and then reads the list. The order of the
        // calls matters, as the last tab chosen stays chosen.
        long[] IdsOf(InfoListType tab)
        {
            game.Run(news.OnTab((int)tab));
            return [.. list.ItemModels.CurrentValue.Select(row => row.IconModel.IconData.CurrentValue.Id)];
        }
    }

    /// <summary>A page is opened by closing the list, its switch saved first; the page follows once the list has gone.</summary>
    [Fact]
    public void OpeningANewsPageSavesTheSwitchAndClosesTheListWithoutWaitingForThePage()
    {
        var news = new InfoListDialogModel(new StubAssetManager(), new([], []), 1);
        game.Run(news.Prepare());
        game.Run(InfoListDialogPresenter.Create(news));
        Settle();
        // Changes the switch on the model; the check at the end reads the save data to see that
        // opening a page has stored it.
        news.UpdateIsNotShowToday();
        var closes = Record(news.OnCloseStart);

        // The task is neither run nor given a frame, so the checks that follow see what has
        // happened by the time the call returns.
        var opening = news.OpenInfoDetailDialog("notice.html");

        Assert.True(opening.IsCompleted);
        Assert.Single(closes);
        // A new SaveInfoVersion reads the value back from the save data, so a change held in the
        // model alone would not pass.
        Assert.True(new SaveInfoVersion(SaveData.Instance).Data.isNotShowToday);
    }

    /// <summary>The gift-code rules stay at their top while the dialog opens, and scroll once it has opened.</summary>
    [Fact]
    public void TheGiftCodeRulesScrollOnlyOnceOpen()
    {
        // Create's task ends before the opening does, which leaves a moment to see the scroll area
        // switched off. A Settle placed before the first check would miss it.
        game.Run(DisclaimerDialogPresenter.Create(new()));
        var rules = Shown("scrollRect").Require<ScrollArea>();
        Assert.False(rules.Enabled);

        Settle();
        Assert.True(rules.Enabled);
    }

    /// <summary>
    /// The open main menu's bar hangs over the screen's top: the menu's panels stand under the header at every shape,
    /// so that the bar covers their headings whole rather than leaving their lower edge showing under it.
    /// </summary>
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 750)]
    public void TheOpenMainMenuBarCoversTheMenusPanelHeadings(int width, int height)
    {
        // The screen size is static and outlives this test, so it is kept here and put back in the
        // finally block even when a check fails.
        var before = Screen.NativeSize;
        try
        {
            // Set before the presenter is made, so that the menu is laid out for this shape. The
            // cases run from 4:3 (1000 by 750) to a very wide 64:27 (2560 by 1080).
            Screen.NativeSize = (width, height);
            var menu = new Menus.MenuPresenter();
            game.Show(((RectNode)menu.Node).Fill());
            game.Step(2);
            var root = (RectNode)menu.Node;
            // Turns layout units into screen units: the header and bar heights are in layout
            // units, while the headings are measured on the screen.
            var scale = root.ScreenRect.Width / root.Rect.Width;
            var bar = (Theme.HeaderHeight + MainMenuPresenter.BarHeight) * scale;
            // The first RectNode in each panel under "groups" is taken as its heading, so a node
            // put before the heading would be measured in its place.
            var headings = ((Node)menu.Node)
                .DeepFind("groups")!
                .Children.OfType<RectNode>()
                .Select(panel => panel.Children.OfType<RectNode>().First().ScreenRect);
            // Rectangles on the screen count up from its foot.
            var top = root.ScreenRect.Y + root.ScreenRect.Height;
            // A heading's Y is its lower edge, so the difference is how far that edge lies below
            // the screen's top. With a top of 750 and a bar of 100, a heading at 660 is covered
            // (90) and one at 640 is not (110).
            Assert.All(headings, heading => Assert.InRange(top - heading.Y, 0, bar));
        }
        finally
        {
            Screen.NativeSize = before;
        }
    }

    /// <summary>The list shows the tab it opens on afresh, as it does every tab chosen later.</summary>
    [Fact]
    public void TheNewsRefreshesTheTabItOpensOn()
    {
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1));
        var news = new InfoListDialogModel(
            new NullAssetManager(),
            new([new(1, "", 1, (int)InfoListType.Bug, 1, "", "", "", "", "2030-04-01 00:00:00")], []),
            1
        );
        game.Run(news.Prepare());
        // Recording starts after Prepare, so what Prepare itself publishes is not counted as a
        // separate list.
        var published = Record(news.InfoIconListModel.ItemModels);

        game.Run(InfoListDialogPresenter.Create(news));
        Settle();

        // The first list is the one already held when recording began, and the second is the
        // refresh made by opening.
        Assert.Equal(2, published.Count);
        Assert.Single(published[^1]);
    }

    [Fact]
    public void TheLegalHubNeverShowsAccountDeletion_AndAnEntryTellsItsPageOnceThenCloses()
    {
        var hub = new MenuNotationDialogModel();
        // Both records begin before the dialog is created, so an event raised during its opening
        // would be counted as well.
        var (credits, closed) = (Record(hub.ShowCreditDialog), Record(hub.OnCloseEnd));
        game.Run(MenuNotationDialogPresenter.Create(hub));
        Settle();
        Assert.DoesNotContain("Delete account", Texts);
        // Finding another entry shows that the hub's list is on the screen, so the missing
        // deletion entry above is not due to an empty dialog.
        Assert.Contains("Disconnect social account", Texts);

        game.Tap(Shown("credit"));
        Settle();
        // One tap asks for the credits page once and brings the hub's close to its end.
        Assert.Equal((1, 1), (credits.Count, closed.Count));
    }

    [Fact]
    public void ThePrivacyOptionsPageOfTheLegalHubOffersTheWayBackToTheTitle()
    {
        // DispatchProxy makes a type that implements the repository's interface and derives from
        // PrivacyUrl, which is why that class is not sealed and keeps a constructor without
        // parameters.
        var menu = new Menus.MenuModel(
            new StubAssetManager(),
            DispatchProxy.Create<IRegulationRepository, PrivacyUrl>()
        );
        game.Run(menu.Notation());
        Settle();
        game.Tap(Shown("privacyOption"));
        Settle();
        Assert.Contains("Privacy options", Texts);
        Assert.Contains("Back to title", Texts);
    }

    /// <summary>Answers the privacy options' address, and nothing else.</summary>
    public class PrivacyUrl : DispatchProxy
    {
        /// <summary>
        /// Calls to the repository arrive here with the method called. The result has to fit that
        /// method's return type, hence a task of a string. Another method throws with its name, so
        /// an unexpected request shows itself.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == nameof(IRegulationRepository.GetPrivacyOptionURL)
                ? Task.FromResult("https://privacy.example/options")
                : throw new NotSupportedException(targetMethod.Name);
    }

    [Fact]
    public void AScreenIsLockedUntilOneOfItsFeaturesIsOpen_AndItsButtonTellsWhy()
    {
        var dungeon = DatabaseManager.Instance.TransitionMasterTable.FindByTransitionId(50);
        var locked = UnlockUtility.CreateLockPopupModelForTransitionMaster(dungeon);
        Assert.False(locked.IsUnlocked);
        // Shows the reason for the lock, and the steps after it give the text time to appear.
        game.Run(locked.PerformanceLockCondition());
        game.Step(30);
        Assert.Contains(Texts, text => text.Contains("Silver I"));

        UserDataCache.Instance.UserData.UserFeatureUnlockIds = [400, 700];
        // A new lock model is made after the user's unlocked features have changed, rather than
        // asking the one made while the screen was locked.
        Assert.True(UnlockUtility.CreateLockPopupModelForTransitionMaster(dungeon).IsUnlocked);
        var growth = DatabaseManager.Instance.TransitionMasterTable.FindByTransitionId(38);
        Assert.True(UnlockUtility.CreateLockPopupModelForTransitionMaster(growth).IsUnlocked);
    }

    [Fact]
    public void A_condition_shown_in_a_dialog_stands_under_the_unlock_conditions_title()
    {
        // The task is held and not passed to game.Run, because it stays unfinished while the
        // dialog stands open, which the last check confirms.
        var showing = new Velmar.Lock.LockDialogModel(false, "Clear stage 1-3").PerformanceLockCondition();
        Settle();

        Assert.Contains("Unlock conditions", Texts);
        Assert.Contains("Clear stage 1-3", Texts);
        Assert.False(showing.IsCompleted);
    }

    /// <summary>The enhance quests' screen needs the feature of its quest type, and the item quests without one.</summary>
    [Theory]
    [InlineData(
        "Velmar.EnhanceQuests.EnhanceQuestSelectSceneData",
        """{"questType":3}""",
        MainContentsUnlockIds.GameCoinQuest
    )]
    [InlineData("Velmar.EnhanceQuests.EnhanceQuestSelectSceneData", "", MainContentsUnlockIds.EnhanceItemQuest)]
    [InlineData("", """{"questType":3}""", MainContentsUnlockIds.EnhanceItemQuest)]
    public void TheEnhanceQuestScreenNeedsTheFeatureOfTheQuestTypeItIsOpenedOn(
        string sceneClass,
        string sceneParam,
        MainContentsUnlockIds needed
    ) =>
        Assert.Equal(
            [needed],
            UnlockUtility.ConvertMainContentsUnlockIds(
                new(1, (int)SceneDefine.EnhanceQuestSelect, "", sceneClass, sceneParam)
            )
        );

    [Fact]
    public void StaminaComesBackAPointAtATime_UpToItsMaximum()
    {
        var start = new DateTime(2030, 4, 1);
        ServerInfo.Instance.SetServerTime(start);
        using var clock = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        // The start is the moment from which recovery is counted: 8 of 10 points leaves two to
        // come back.
        clock.UpdateData(start, stamina: 8, staminaMax: 10);

        // The count leaves out the second that is running.
        clock.UpdateTime(start.AddSeconds(250));
        // The expected values put a point at every 240 seconds. After 250 seconds one has come
        // back, and the next is due at 480, which is 230 seconds away, or 229 without the running
        // second.
        Assert.Equal(
            (9, 229, false),
            (clock.Stamina.CurrentValue, clock.NextRecoveryTime.CurrentValue, clock.IsMax.CurrentValue)
        );
        // An hour would bring 15 points, but the count stops at the maximum of 10.
        clock.UpdateTime(start.AddHours(1));
        Assert.Equal((10, true), (clock.Stamina.CurrentValue, clock.IsMax.CurrentValue));
    }

    // A point comes at the first tick with less than a whole second to go; points owed at once come only when due.
    [Theory]
    [InlineData(100.4, 10, 138, 9498)]
    [InlineData(239.5, 11, 239, 9359)]
    [InlineData(959.5, 13, 0, 8639)]
    [InlineData(960, 14, 239, 8639)]
    public void StaminaCountsEachPointFromTheLastUpdate(double seconds, int stamina, int next, int toFull)
    {
        var start = new DateTime(2030, 4, 1);
        var now = start.AddSeconds(seconds);
        ServerInfo.Instance.SetServerTime(now);
        using var clock = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        clock.UpdateData(start, stamina: 10, staminaMax: 50);

        // This is the one tick the clock gets. At 959.5 seconds three points are owed already, so
        // the fourth, half a second away, has to wait and the result is 13; at 239.5 none is owed,
        // and the point half a second away is given at once.
        clock.UpdateTime(now);

        // At 100.4 seconds the next point is 139.6 away: 139 whole seconds, less the running one,
        // gives 138. The 40 missing points take 9600 seconds, which leaves 9499.6 and so 9498.
        Assert.Equal(
            (stamina, next, toFull),
            (clock.Stamina.CurrentValue, clock.NextRecoveryTime.CurrentValue, clock.MaxRecoveryTime.CurrentValue)
        );
    }

    [Fact]
    public void StaminaAboveItsMaximumStaysAndHasNoTimeToFull()
    {
        var start = new DateTime(2030, 4, 1);
        ServerInfo.Instance.SetServerTime(start.AddHours(2));
        using var clock = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        // 70 of 50 is above the maximum, and the two hours that follow neither add to it nor cut
        // it down.
        clock.UpdateData(start, stamina: 70, staminaMax: 50);

        clock.UpdateTime(start.AddHours(2));

        Assert.Equal((70, true), (clock.Stamina.CurrentValue, clock.IsMax.CurrentValue));
        // Above the maximum the seconds to full are 0 and the date is null, so a caller has to be
        // ready for a missing date.
        Assert.Equal((0, null), (clock.GetMaxRecoverySecond(), clock.GetMaxRecoveryDateTime()));
        clock.UpdateData(start, stamina: 50, staminaMax: 50);
        // Exactly at the maximum there is a date: the moment of the update itself. The null
        // belongs to values above the maximum.
        Assert.Equal(start, clock.GetMaxRecoveryDateTime());
    }

    [Fact]
    public void StaminaBelowZeroIsCountedOnFromZero()
    {
        var start = new DateTime(2030, 4, 1);
        ServerInfo.Instance.SetServerTime(start.AddSeconds(250));
        using var clock = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        clock.UpdateData(start, stamina: -3, staminaMax: 50);

        clock.UpdateTime(start.AddSeconds(250));

        // One point is due after 250 seconds. The result fits -3 plus 1, which is -2, being held
        // at zero; raising -3 to zero before adding the point would give 1.
        Assert.Equal(0, clock.Stamina.CurrentValue);
    }
}
