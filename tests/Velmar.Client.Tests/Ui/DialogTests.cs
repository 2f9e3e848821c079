using Velmar.Common;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Toast;
using Velmar.Ui;

namespace Velmar.Client.Tests.Ui;

public sealed class DialogTests : OverlayTest
{
    static DialogTests()
    {
        DialogViewPathResolver.Bind<SlowDialog, OneButtonDialogModel>("Views/Slow");
        DialogViewPathResolver.Bind<MissingDialog, OneButtonDialogModel>("Views/Missing");
    }

    static string[] OpenTitles =>
        [.. Canvas.ShownNodes().Where(node => node.Name == "title").Select(node => node.Require<Label>().Text)];

    static Node? Touched => Canvas.HitTest(new(10, 10))?.Node;

    [Theory]
    [InlineData(120, 80)]
    [InlineData(400, 150)]
    public void AnUnlockPictureIsShownAtItsOwnSize(int width, int height)
    {
        using var picture = Picture.Generate("unlock", width, height, (_, _) => Color.White);
        var sprite = new Sprite("unlock", picture, new(0, 0, width, height));

        game.Run(ContentsUnlockImageDialogPresenter.Create(new(100, sprite, "body", 0, null)));
        Settle();

        Assert.Equal(new Vector2(width, height), Shown("image").Rect.Size);
    }

    [Fact]
    public void OnlyTheUnlockNoticeMarksTheHeadOfItsButtonLabel()
    {
        game.Run(
            ContentsLockDialogPresenter.Create(new("Locked", "Clear 1-1", "Quests", SceneDefine.Home, null, false))
        );
        game.Run(ContentsUnlockDialogPresenter.Create(new(100, "Opened", "body", 0, "Arena")));
        Settle();

        var labels = Scenes
            .Nodes(includeInactive: true)
            .Select(node => node.Get<DefinedRichText>()?.Text)
            .Where(text => text?.EndsWith("uests") is true || text?.EndsWith("rena") is true)
            .ToArray();
        Assert.Equal("Quests", labels[0]);
        Assert.NotEqual("Arena", labels[1]);
        Assert.EndsWith("rena", labels[1]);
    }

    [Fact]
    public void CreateStacksAndQueueWaitsForTheWholeLayer()
    {
        Open("first");
        game.Run(OneButtonDialogPresenter.Queue(new("queued", "")));
        Open("second");
        Settle();
        Assert.Equal(["first", "second"], OpenTitles);

        // The button of the dialog underneath would be right here too.
        game.Tap(Shown("positiveButton"));
        Settle();
        Assert.Equal(["first"], OpenTitles);

        TapBackground();
        game.StepUntil(() => OpenTitles is ["queued"]);
        game.Step();
        Assert.Equal(Vector3.One, Canvas.ShownNodes().First(node => node.Name == "background").LocalScale);

        Settle();
        var closing = dialogs.WaitClose();
        Assert.True(dialogs.Back());
        game.Run(closing);
        Settle();
        Assert.Null(Touched);
        Assert.False(dialogs.Back());
    }

    [Fact]
    public void TouchesAreBlockedUntilHalfASecondAfterUnfolding()
    {
        var closes = Record(Open("notice").OnCloseStart);
        game.StepSeconds(0.78f);
        Assert.True(dialogs.BlocksTouches);
        TapBackground();
        Assert.Empty(closes);
        game.StepSeconds(0.1f);
        Assert.False(dialogs.BlocksTouches);
        TapBackground();
        Assert.Single(closes);
        Assert.True(dialogs.BlocksTouches);
    }

    /// <summary>What a picture of a dialog over a screen that never rests, such as a battle, waits for.</summary>
    [Fact]
    public void ADialogIsOpenFromTheEndOfItsUnfoldingUntilItBeginsToClose()
    {
        Open("notice");
        var dialog = Canvas
            .ShownNodes()
            .Select(node => node.Get<OneButtonDialogPresenter>())
            .OfType<OneButtonDialogPresenter>()
            .Single();
        var opened = Record(dialog.Performer.OnStartComplete);
        List<bool> whileUnfolding = [];
        while (opened.Count == 0)
        {
            whileUnfolding.Add(dialog.IsOpen);
            game.Step();
        }
        Assert.True(whileUnfolding.Count > 10 && !whileUnfolding.Contains(true));
        Assert.True(dialog.IsOpen);

        Settle();
        TapBackground();
        game.Step(2);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void TheLayersDoNotDisturbEachOther()
    {
        Open("normal");
        game.Run(OneButtonDialogPresenter.Queue(new("queued", "")));
        game.Step(3);
        Open("error", isError: true);
        Settle();
        Assert.Equal("DialogManager/errorRoot/root/background", Touched?.Path);

        TapBackground();
        Settle();
        Assert.Equal("DialogManager/normalRoot/root/background", Touched?.Path);
    }

    [Fact]
    public void AnErrorDialogTakesTouchesOverTheLoadingOverlayAndSurvivesClear()
    {
        game.Show(ViewLanguage.Box().Fill().Touchable()).SortOrder = CanvasOrder.Loading;
        Open("normal");
        game.Run(OneButtonDialogPresenter.Queue(new("queued", "")));
        var error = Open("error", isError: true);
        dialogs.Clear();
        Settle();
        Assert.Equal(["error"], OpenTitles);
        Assert.Single(Scenes.FindAll<DialogPresenterBase>(includeInactive: true));

        game.Tap(Shown("positiveButton"));
        game.Run(error.OnCloseEnd.WaitAsync(), limitSeconds: 1);
        game.Step();
        Assert.False(dialogs.IsShow);
        game.Run(OneButtonDialogPresenter.Queue(new("after", "")));
        Assert.Equal(["after"], OpenTitles);
    }

    [Fact]
    public void TheBackKeyGoesToTheEarliestErrorAndRespectsTheModel()
    {
        var normal = Open("normal");
        Open("early", isError: true);
        var late = Open("late", isError: true);
        dialogs.Back();
        Settle();
        Assert.Equal(["normal", "late"], OpenTitles);

        late.EnableInputAndroidBackKey = false;
        Assert.False(dialogs.Back());
        late.ForceEnableInputAndroidBackKey = true;
        Input.PressKey(Key.Back);
        Settle();
        Assert.Equal([normal.Title], OpenTitles);
    }

    [Fact]
    public void AQueuedDialogOpensWhenTheLayerEmptiedDuringItsLoad()
    {
        var first = Open("first");
        var queued = SlowDialog.Queue(new("slow", ""));
        first.CloseInstant();
        game.Run(queued);
        Assert.Equal(["slow"], OpenTitles);
    }

    [Fact]
    public void AFailedLoadReleasesWhatQueuedBehindIt()
    {
        var failing = MissingDialog.Create(new("missing", ""));
        Assert.True(dialogs.IsShow);
        game.Run(OneButtonDialogPresenter.Queue(new("queued", "")));
        Assert.Throws<KeyNotFoundException>(() => game.Run(failing));
        Settle();
        Assert.Equal(["queued"], OpenTitles);
        Assert.Equal("background", Touched?.Name);
    }

    [Fact]
    public void ASuspendedDialogFreesTheScreenAndClosesOnlyOnceResumed()
    {
        var model = Open("notice");
        var ends = Record(model.OnCloseEnd);
        game.Step(3);
        model.Suspend();
        model.Close();
        Settle();
        Assert.Null(Touched);

        model.Resume();
        game.Run(OneButtonDialogPresenter.CreateInstant(model));
        model.OnCloseStart.Subscribe(_ => model.Close());
        model.Close();
        Settle();
        Assert.Single(ends);
    }

    [Fact]
    public void TheFrameStandsOnTheEdgesOfAnOpenBodyAndClosesFromTheEdgesOfABodyThatGrewAfterItWasMeasured()
    {
        var model = new OneButtonDialogModel("notice", "1\n2\n3\n4\n5");
        game.Run(OneButtonDialogPresenter.CreateInstant(model));
        game.Step(2);
        var body = Shown("Root").ScreenRect;
        Assert.Equal(
            [body.Top, body.Bottom, body.Left, body.Right],
            new[] { "horizontalLineTop", "horizontalLineBottom", "verticalLineLeft", "verticalLineRight" }.Select(
                (line, index) =>
                    MathF.Round(index < 2 ? Shown(line).ScreenRect.Center.Y : Shown(line).ScreenRect.Center.X, 1)
            )
        );
        // A block at each corner: top left, top right, bottom left, bottom right.
        Assert.Equal(
            [(body.Left, body.Top), (body.Right, body.Top), (body.Left, body.Bottom), (body.Right, body.Bottom)],
            Canvas
                .ShownNodes()
                .Where(node => node.Name == "Block")
                .Select(block => ((RectNode)block).ScreenRect.Center)
                .Select(center => (MathF.Round(center.X, 1), MathF.Round(center.Y, 1)))
        );
        model.Close();
        game.Step();
        Assert.Equal(body.Top, Shown("horizontalLineTop").ScreenRect.Center.Y, 0.1f);
        Assert.Equal(body.Left, Shown("verticalLineLeft").ScreenRect.Center.X, 0.1f);
    }

    [Theory]
    [InlineData(1, 120)]
    [InlineData(2, 2 * 120 + 8)]
    public void AListOfWhatWasReceivedIsAsTallAsItsRows(int rows, float height)
    {
        OpenReceived(rows);
        Assert.Equal(height, Shown("iconListPresenter").ScreenRect.Height, 0.1f);
        Assert.False(Shown("Body").Require<RectMask>().Enabled);
    }

    /// <summary>
    /// Three rows and more ask for more than the frame has under the header at 1334 x 750: the list gives way, and
    /// scrolls by itself, where the body scrolling around it would hide the line above it under the fade. It gives
    /// whole rows, so that its foot never cuts one, and the frame hugs what it keeps.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void AListOfWhatWasReceivedGivesWayBeforeTheDialogScrolls(int rows)
    {
        OpenReceived(rows);
        var list = Shown("iconListPresenter").ScreenRect.Height;
        Assert.InRange(list, 160, Math.Min(rows * 128 - 8, 400) - 1);
        var shownRows = (list + Theme.Unit) / 128;
        Assert.Equal(MathF.Round(shownRows), shownRows, 0.01f);
        var body = Shown("Body");
        Assert.False(body.Require<RectMask>().Enabled);
        Assert.Equal(body.Children.OfType<RectNode>().First().ScreenRect.Height, body.ScreenRect.Height, 1f);
    }

    /// <summary>
    /// A list that its view gives a height for four rows is only as tall as the rows that it holds, and the frame
    /// hugs it: a dialog of one way to get an item stands no taller than that way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AListOfAFixedHeightShrinksToItsRows(int rows)
    {
        var model = new ItemLists.ObtainingQuestListDialogModel(
            Game.ContentFactory.GetContent(ContentCategory.Item, 502, 1),
            shouldBackgroundClose: true
        );
        model.List([
            .. new ObtainableRoot.IObtainingRoute[]
            {
                new ObtainableRoot.ObtainingRoutePulvo(ObtainableRoot.ObtainingRoute.Any),
                new ObtainableRoot.ObtainingRouteExchange(ObtainableRoot.ObtainingRoute.Any),
                new ObtainableRoot.ObtainingRouteEvent(ObtainableRoot.ObtainingRoute.Any),
            }[..rows],
        ]);
        game.Run(ItemLists.ObtainingQuestListDialogPresenter.CreateInstant(model));
        game.Step(3);
        var (list, body) = (Shown("scrollView").ScreenRect, Shown("Body"));
        Assert.Equal(rows * (Theme.ButtonHeight + Theme.Unit) - Theme.Unit, list.Height, 0.5f);
        Assert.False(body.Require<RectMask>().Enabled);
        Assert.Equal(body.ScreenRect.Bottom, list.Bottom, 0.5f);
    }

    /// <summary>A closed route only says why; an open one closes the list first and then leads on.</summary>
    [Fact]
    public void ARouteRowLeadsOnOnlyWhenOpenAndOnlyOnceTheListHasClosed()
    {
        var model = new ItemLists.ObtainingQuestListDialogModel(
            Game.ContentFactory.GetContent(ContentCategory.Item, 502, 1),
            shouldBackgroundClose: true
        );
        List<string> taken = [];
        model.List(new RecordingRoute("closed", false, taken), new RecordingRoute("open", true, taken));
        game.Run(ItemLists.ObtainingQuestListDialogPresenter.CreateInstant(model));
        Settle();

        model.ScrollItemModels[0].Click();
        Settle();
        Assert.Equal(["closed locked"], taken);
        Assert.False(model.IsTransitionClose);

        model.ScrollItemModels[1].Click();
        Assert.Equal(["closed locked"], taken);
        Settle();
        Assert.True(model.IsTransitionClose);
        Assert.Equal(["closed locked", "open transition"], taken);
        Assert.DoesNotContain("scrollView", Canvas.ShownNodes().Select(node => node.Name));
    }

    sealed class RecordingRoute(string name, bool isUnlock, List<string> taken) : ObtainableRoot.IObtainingRoute
    {
        public bool IsUnlock => isUnlock;

        public string GetRouteName() => name;

        public Task Transition()
        {
            taken.Add($"{name} transition");
            return Task.CompletedTask;
        }

        public void LockedAction() => taken.Add($"{name} locked");
    }

    [Fact]
    public void AReceivedRowIsHeardOnlyWhileItsDialogIsShown()
    {
        var model = new ContentReceiveResultDialogModel(
            "received",
            Contents.ContentTests.ReceivedOfEveryKind[..1],
            toPresentBox: false
        );
        var moves = Record(model.OnTransition);
        game.Run(model.Prepare());
        game.Run(ContentReceiveResultDialogPresenter.CreateInstant(model));
        game.Step(3);
        model.CloseInstant();
        Settle();

        (
            (Velmar.Contents.ContentReceiveResultScrollItemModel)model.IconListModel.ItemModels.CurrentValue[0]
        ).OnClickReceive();
        Settle();
        Assert.Empty(moves);
    }

    void OpenReceived(int rows)
    {
        var model = new ContentReceiveResultDialogModel(
            "received",
            Contents.ContentTests.ReceivedOfEveryKind[..rows],
            toPresentBox: false
        );
        game.Run(model.Prepare());
        game.Run(ContentReceiveResultDialogPresenter.CreateInstant(model));
        game.Step(3);
    }

    [Theory]
    [InlineData("okButton", true, "execute closed")]
    [InlineData("cancelButton", true, "cancel closed")]
    [InlineData("background", true, "cancel closed")]
    [InlineData("background", false, "")]
    [InlineData("back", true, "closed")]
    public void AQuestionReportsItsAnswer(string input, bool shouldBackgroundClose, string expected)
    {
        var model = new TwoButtonDialogModel("", "", "Retreat", shouldBackgroundClose: shouldBackgroundClose);
        var seen = Record(
            Observable.Merge(
                model.OnExecute.Select(_ => "execute"),
                model.OnCancel.Select(_ => "cancel"),
                model.OnCloseEnd.Select(_ => "closed")
            )
        );
        game.Run(TwoButtonDialogPresenter.Create(model));
        Assert.Equal(["Cancel", "Retreat"], Texts.Where(text => text != ""));
        Answer(input);
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Theory]
    [InlineData("downloadButton", true)]
    [InlineData("background", false)]
    [InlineData("back", false)]
    public void ADownloadIsAnsweredExactlyOnce(string input, bool expected)
    {
        var model = new DownloadConfirmDialogModel(150 << 20);
        var results = Record(model.OnResult);
        game.Run(DownloadConfirmDialogPresenter.Create(model));
        Answer(input);
        model.Close();
        Assert.Contains("150 MB", model.Message);
        Assert.Equal([expected], results);
    }

    [Fact]
    public void APrivacyPageIsSkippedByItsSkipKey()
    {
        var model = new PrivacyOptionDialogModel("Privacy options", "");
        var seen = Record(Observable.Merge(model.Skip.Select(_ => "skip"), model.OnCloseEnd.Select(_ => "closed")));
        game.Run(PrivacyOptionDialogPresenter.Create(model));
        Answer("skip");
        Assert.Equal("skip closed", string.Join(' ', seen));
    }

    /// <summary>Both faces of a one-button dialog carry the caption and close it; only the face asked for is shown.</summary>
    [Theory]
    [InlineData(DialogButtonType.Positive)]
    [InlineData(DialogButtonType.Negative)]
    public void BothButtonsOfANoticeCarryItsCaptionAndClose(DialogButtonType type)
    {
        var model = new OneButtonDialogModel("Title", "Body", "Leave", buttonType: type);
        var closed = Record(model.OnCloseEnd);
        var dialog = game.Run(OneButtonDialogPresenter.GetPresenterAndQueue(model));
        Settle();

        var buttons = dialog.Node.FindAllInChildren<DialogButton>(includeInactive: true);
        Assert.Equal(
            [(type == DialogButtonType.Positive, "Leave"), (type == DialogButtonType.Negative, "Leave")],
            buttons.Select(button => (button.Node.IsActiveInHierarchy, StripTags(button.ButtonText.Text)))
        );
        var hidden = buttons.First(button => !button.Node.IsActiveInHierarchy);
        hidden.Node.IsActive = true;
        Settle();
        game.Tap(hidden.Button.Node);
        Settle();
        Assert.Single(closed);
    }

    /// <summary>An empty caption leaves a key's own words where the view gives it some, and a blank key where not.</summary>
    [Theory]
    [InlineData(nameof(TwoButtonDialogPresenter), "cancelButton", "Cancel")]
    [InlineData(nameof(MediumTwoButtonDialogPresenter), "cancelButton", "")]
    [InlineData(nameof(ThreeButtonDialogPresenter), "leftButton", "Cancel")]
    [InlineData(nameof(ThreeButtonDialogPresenter), "centerButton", "Later")]
    public void AnEmptyCaptionLeavesTheKeysOwnWords(string dialog, string key, string expected)
    {
        game.Run(
            dialog switch
            {
                nameof(TwoButtonDialogPresenter) => TwoButtonDialogPresenter.Create(new("Title", "Body", "Go", "")),
                nameof(MediumTwoButtonDialogPresenter) => MediumTwoButtonDialogPresenter.Create(
                    new("Title", "Body", "Go", "")
                ),
                _ => ThreeButtonDialogPresenter.Create(new("Title", "Body", "", "Later", "Go")),
            }
        );
        Settle();
        Assert.Equal(expected, string.Concat(Shown(key).FindAllInChildren<TextGraphic>().Select(l => l.ShownText)));
    }

    [Fact]
    public void ABodyColourTintsTheWholeCaptionAndLeavesItsHeadLetterToTheKey()
    {
        var red = Color.FromRgb(0xFF0000);
        game.Run(TwoButtonDialogPresenter.Create(new("Title", "Body", "Go", okBodyColor: red)));
        Settle();
        var ok = Shown("okText").Require<RichLabel>();
        Assert.Equal(red, ok.Color);
        Assert.StartsWith($"<color=#{RichTextTagDefines.PositiveHeadColor.ToHex()}>", ok.Text);
    }

    static string StripTags(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    /// <summary>The warning line of an alert stays in its place when the caller gives it no words.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAlertKeepsItsWarningLineEvenWhenEmpty(bool isQuestion)
    {
        if (isQuestion)
            game.Run(TwoButtonAlertDialogPresenter.Create(new("Title", "Body", "", "Go", "Cancel")));
        else
            game.Run(OneButtonAlertDialogPresenter.Create(new("Title", "Body", "")));
        Settle();
        Assert.Equal("", Shown("alertText").Require<Label>().Text);
    }

    [Fact]
    public void ATickedBoxMeansDoNotAskAgain()
    {
        var model = new CheckBoxDialogModel("", "", "Do not ask again", "Use", "Cancel");
        var showAgain = Record(model.OnCheckBox);
        game.Run(CheckBoxDialogPresenter.Create(model));
        Answer("checkBox");
        Answer("okButton");
        Assert.Equal([false], showAgain);
    }

    [Theory]
    [InlineData("https://example.org/news", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void OnlyWebAddressesReachTheBrowser(string url, int expected)
    {
        List<string> opened = [];
        Application.UrlOpened += opened.Add;
        game.Run(LaunchBrowserDialogPresenter.Create(new(url)));
        Answer("decide");
        Application.UrlOpened -= opened.Add;
        Assert.Equal(expected, opened.Count);
    }

    [Fact]
    public void EveryDialogAndToastOfTheGameHasItsViewRegistered()
    {
        var presenters = typeof(DialogManager)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract
                && (type.IsAssignableTo(typeof(DialogPresenterBase)) || type.IsAssignableTo(typeof(ToastPresenterBase)))
            );
        Assert.Empty(presenters.Except(ViewRegistry.All.Select(view => view.Type)));
    }

    OneButtonDialogModel Open(string title, bool isError = false)
    {
        var model = new OneButtonDialogModel(title, "");
        game.Run(OneButtonDialogPresenter.Create(model, isError));
        return model;
    }

    void Answer(string input)
    {
        Settle();
        if (input == "back")
            dialogs.Back();
        else if (input == "background")
            TapBackground();
        else
            game.Tap(Shown(input));
        Settle();
    }

    sealed class SlowDialog : TitledDialog<SlowDialog>;

    sealed class MissingDialog : TitledDialog<MissingDialog>;

    abstract class TitledDialog<T> : DialogPresenterBase<T, OneButtonDialogModel>
        where T : TitledDialog<T>
    {
        readonly Label title;

        protected TitledDialog() => Build(Kit.DialogFrame(DialogSize.Small, out title, Kit.Message()));

        protected override void Run() => title.Text = model.Title;
    }
}
