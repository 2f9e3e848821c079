/*
 * Checks how contents, each a category, an id and a quantity, turn into what the player sees:
 * names and pictures, rows of received rewards, cost panels, the item list and its tabs, item
 * details, sales and counts of holdings. The usual path is to write holdings into the shared user
 * data, make a content, factory or model, refresh it, and read the rows or the labels of a
 * presenter. The refresh has to come after the holdings are written and before the rows are read,
 * because that is when they are taken in. Time passes only when a test steps its game, which is
 * started anew for each test.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Contents;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.Items;
using Velmar.Networks;
using Velmar.UnitGrowingList;
using static Velmar.Defines.ExternalTextLoader;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Contents;

public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts a game here and
    /// Dispose ends it.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    /// <summary>
    /// The holdings are reached through a static instance, not passed to the code under test. Tests
    /// that compare the whole item list therefore set items, materials and limited items alike,
    /// with empty arrays for the kinds they want absent.
    /// </summary>
    static UserData User => UserDataCache.Instance.UserData;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Coins and stones come with id 0 and have a fixed picture, while the other kinds build the
    /// path from their id, as item 102 gives "2D/Items/102/item_102_s". The background follows the
    /// rarity for items and Arvs, but coins, stones and a pilot's pieces have one of their own.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Coins", "2D/Icons/guara", "item_background_coin")]
    [InlineData(18, 0, "Stones", "2D/Icons/raremetal", "item_background_stone")]
    [InlineData(2, 102, "Fine Tuning Kit", "2D/Items/102/item_102_s", "item_background_rarity_3")]
    [InlineData(14, 5001, "Festival Ticket", "2D/Items/5001/item_5001_s", "item_background_rarity_3")]
    [InlineData(13, 1001001, "Ilse's Tag", "2D/Materials/1001001/material_1001001_s", "item_background_characterpiece")]
    [InlineData(5, 10101, "Kestrel", "2D/ARV/10101/arv_10101_s", "item_background_rarity_4")]
    public void AContentIsResolvedByItsCategory(int category, int id, string name, string picture, string background)
    {
        var content = Game.ContentFactory.GetContent(category, id, 3);
        Assert.Equal(
            (name, picture, background),
            (content.Name, content.ImagePath, ContentIconBackground.GetSpriteName(content))
        );
    }

    /// <summary>What a category has no table for keeps the placeholders; stamina's texts are fixed ones.</summary>
    [Theory]
    [InlineData(10, 7, "Content", "10, 7 Description", "imagePath")]
    [InlineData(11, 0, "Stamina", "In-game stamina description", "2D/Icons/icon_ap")]
    [InlineData(12, 1, null, "12, 1 Description", "2D/Icons/background")]
    [InlineData(15, 1, null, "15, 1 Description", "2D/Icons/bgm")]
    [InlineData(21, 50101, null, "21, 50101 Description", "2D/Scenecard/50101/scene_card_50101_s")]
    [InlineData(6, 1001001, null, null, "2D/Characters/1001001/character_1001001_s")]
    public void AContentWithoutATextKeepsItsPlaceholder(
        int category,
        int id,
        string? name,
        string? description,
        string picture
    )
    {
        // The quantity of -3 must come through unchanged: making a content neither clamps nor
        // refuses a negative count.
        var content = Game.ContentFactory.GetContent(category, id, -3);
        // A null in the row's data means that the text is not checked there: the actual value is
        // then compared with itself. Picture and quantity are compared in each row.
        Assert.Equal(
            (name ?? content.Name, description ?? content.Description, picture, -3),
            (content.Name, content.Description, content.ImagePath, content.Quantity)
        );
    }

    /// <summary>
    /// Two kinds of refusal are told apart: a category that the factory does not make gives
    /// ArgumentOutOfRangeException, and an id without its row in a known category gives
    /// KeyNotFoundException.
    /// </summary>
    [Fact]
    public void WhatCannotBeShownIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Game.ContentFactory.GetContent(ContentCategory.Weapon, 1, 1));
        Assert.Throws<KeyNotFoundException>(() => Game.ContentFactory.GetContent(ContentCategory.Item, 1, 1));
        // A pilot is looked up by its character first; the pilot row behind it must be there too.
        Assert.Contains(
            "CharacterParamMaster",
            Assert
                .Throws<KeyNotFoundException>(() => Game.ContentFactory.GetContent(ContentCategory.Pilot, 1, 1))
                .Message
        );
    }

    /// <summary>
    /// Growth items and growth materials share a row under item 101, even though 101 itself was not
    /// received. Its 6 is made of 1 of item 103, 3 of item 201 and one of the two quantities of 2;
    /// the other 2 joins the 7 of limited item 5002 to make 9. The two stone categories, 3 and 4,
    /// give 100 + 50 = 150, and the two Arvs make one row under the id received first, 10102. The
    /// rows have a fixed order that does not follow the order of receipt.
    /// </summary>
    [Fact]
    public void ReceivedContentsFoldIntoOneRowForEachKind()
    {
        ServerContent[] received =
        [
            new(5, 10102, 1),
            new(4, 0, 50),
            new(13, 1001001, 5),
            new(2, 1401, 2),
            new(2, 701, 4),
            new(3, 0, 100),
            new(2, 103, 1),
            new(5, 10101, 1),
            new(13, 2401, 2),
            new(14, 5002, 7),
            new(2, 201, 3),
            new(1, 0, 900),
            new(2, 501, 1),
        ];
        var factory = new ContentReceiveResultIconFactory(received);
        // The rows are made by Refresh, so it has to run before GetAllIconData is read.
        factory.Refresh();
        Assert.Equal(
            [
                (1, 0, 900),
                (2, 101, 6),
                (2, 701, 4),
                (2, 501, 1),
                (14, 5002, 9),
                (13, 1001001, 5),
                (3, 0, 150),
                (5, 10102, 2),
            ],
            factory
                .GetAllIconData()
                .Cast<ContentData>()
                .Select(row => ((int)row.Content.ContentCategory, row.Content.Id, row.Content.Quantity))
        );
        // A row that stands for several things is named after the kind and not after its first
        // member: the Arv row has the id 10102 but is called "Arv".
        Assert.Equal(
            ["Stones", "Arv"],
            factory.GetAllIconData().Cast<ContentData>().TakeLast(2).Select(row => row.Content.Name)
        );
    }

    /// <summary>
    /// Category 99 is dropped without an exception and the coins after it still get their row, so
    /// one unknown kind from the server does not cost the player the rest of the list. Asking the
    /// content factory directly for a category it does not make throws instead.
    /// </summary>
    [Fact]
    public void AKindThatTheClientDoesNotKnowMakesNoRow()
    {
        var factory = new ContentReceiveResultIconFactory([new(99, 1, 5), new(1, 0, 900)]);
        factory.Refresh();

        Assert.Equal(
            [(1, 900)],
            factory
                .GetAllIconData()
                .Cast<ContentData>()
                .Select(row => ((int)row.Content.ContentCategory, row.Content.Quantity))
        );
    }

    /// <summary>
    /// The kind's name is used even when nothing was merged. The two lots of item 102 add up to 2 +
    /// 3 = 5 under the leading id 101, and the single Arv keeps its id 10101 but not its own name.
    /// </summary>
    [Fact]
    public void ARowOfOneThingIsStillNamedByItsKind()
    {
        // Two Fine Tuning Kits from two missions, free stones alone, and an Arv received alone.
        var factory = new ContentReceiveResultIconFactory([
            new(2, 102, 2),
            new(2, 102, 3),
            new(3, 0, 40),
            new(5, 10101, 1),
        ]);
        factory.Refresh();

        Assert.Equal(
            [
                (101, 5, ItemUtility.GetItemName(ItemDefine.ItemCategory.ArvExp)),
                (0, 40, GetText<CommonText>(CommonText.StoreCoin)),
                (10101, 1, GetText<CommonText>(CommonText.Arv)),
            ],
            factory
                .GetAllIconData()
                .Cast<ContentData>()
                .Select(row => (row.Content.Id, row.Content.Quantity, row.Content.Name))
        );
        // A growth row is a new content of its leader's item: its picture comes from the item's icon, and it has no
        // text or rarity of its own.
        var growth = factory.GetAllIconData().Cast<ContentData>().First().Content;
        Assert.Equal(("imagePath", "2, 101 Description", 0), (growth.ImagePath, growth.Description, growth.Rarity));
    }

    /// <summary>
    /// The refused categories come as 13, 5, 2 and are named in rising order: 2, 5, 13. The item is
    /// the first that is not a unit, so it becomes "Items"; the material after it keeps the name of
    /// its category.
    /// </summary>
    [Fact]
    public void OnlyTheFirstRefusedCategoryThatIsNotAUnitGoesByTheGeneralWord() =>
        Assert.Equal(
            $"Items, {ContentUtility.GetContentName(ContentCategory.Arv)}, {ContentUtility.GetContentName(ContentCategory.Material)}",
            ContentReceiveResultDialogModel.CreateAcceptFailedItemName([
                ContentCategory.Material,
                ContentCategory.Arv,
                ContentCategory.Item,
            ])
        );

    [Fact]
    public void AnUnknownKindOfUnitDetailFailsTheOpeningAndNotTheIcon()
    {
        // Detail type 9 is no defined type, yet making the icon with it must succeed: the type is
        // looked at only when the detail is opened.
        var icon = new ContentModelFactory((UnitDetailType)9, ReferenceType.Master).Create(
            Game.ContentFactory.GetContent(ContentCategory.Arv, 10101, 1)
        );
        var closes = 0;
        icon.OnCloseDetail.Subscribe(_ => closes++);
        // The error must come back inside the returned task and not be thrown by the call.
        // Exception is read without awaiting, so the task has to have failed by the time
        // ShowDetail returns.
        Assert.IsType<ArgumentOutOfRangeException>(icon.ShowDetail().Exception?.InnerException);
        // An opening that failed must not be reported as a close, or listeners would act on a
        // detail that was never shown.
        Assert.Equal(0, closes);
    }

    /// <summary>A cost reads needed over held in plain digits, in red while the holding is short.</summary>
    [Theory]
    [InlineData(3, 2, "3/2", false)]
    [InlineData(3, 3, "3/3", true)]
    [InlineData(1200, 1500, "1200/1500", true)]
    public void ACostCountsWhatIsNeededOverWhatIsHeld(int needed, int held, string shown, bool isEnough)
    {
        // The holding goes in as the content's quantity, while the need is set apart from it with
        // SetSubCount.
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, 101, held);
        var cost = new ContentOptionEffectModel(
            new ContentData(content),
            new ItemIconModel(new ContentItemModel(content), isDisplay: false, imageOffset: 0)
        );
        var panel = new ContentOptionEffectPresenter();
        // The panel is given the cost before the need is set, so the label must also follow a
        // later change. With 3 needed and 2 held it reads "3/2" in red; with 3 and 3 the need is
        // met and the text turns black.
        panel.UpdateContent(cost);
        cost.SetSubCount(needed);

        var labels = panel.Node.FindAllInChildren<Label>().ToList();
        var count = labels.Single(label => label.Node.Name == "countText");
        Assert.Equal((shown, isEnough ? Color.Black : Color.FromBytes(197, 0, 15)), (count.Text, count.Color));
        // The cost is its name and its counts: no caption of its own stands over them.
        Assert.DoesNotContain(labels, label => label is DefinedText);
    }

    /// <summary>A cost's icon opens its detail on a click; a long tap on it is the cost's own, as the cell's is.</summary>
    [Fact]
    public void ACostOpensItsDetailOnAClickOfItsIconAndNotOnALongTap()
    {
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, 101, 2);
        var cost = new ContentOptionEffectModel(
            new ContentData(content),
            new ItemIconModel(new ContentItemModel(content), isDisplay: false, imageOffset: 0)
        );
        var details = new CountedDetail();
        // The counting proxy takes the place of the real detail, so an opening is seen as a number
        // and no dialog is shown.
        cost.SetDetailFactory(details);
        var panel = new ContentOptionEffectPresenter();
        panel.UpdateContent(cost);

        // The long tap comes first, while the count is still 0, so an opening caused by it could
        // not be mistaken for that of the click. Each gesture gets a step of the game to take
        // effect before the count is read.
        cost.LongTap();
        game.Step();
        Assert.Equal(0, details.Opened);
        cost.Click();
        game.Step();
        Assert.Equal(1, details.Opened);
    }

    /// <summary>A cost to choose opens its detail on a click, then waits for its own close.</summary>
    [Fact]
    public void ACostToChooseRunsItsCloseOnceItsDetailHasClosed()
    {
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, 101, 2);
        var cost = new ContentOptionEffectSelectItemIconModel(
            new OptionEffectCostData(
                Velmar.Database.DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(11),
                new ContentData(content)
            ),
            new ItemIconModel(new ContentItemModel(content), isDisplay: false, imageOffset: 0)
        );
        var details = new CountedDetail();
        cost.SetDetailFactory(details);
        var closes = 0;
        // The close is a function that returns a task, and it counts its own runs. One click must
        // give one opening and one close; a second close would show as 2.
        cost.OnCloseDetail = () =>
        {
            closes++;
            return Task.CompletedTask;
        };
        game.Spawn(new Velmar.Tutorials.TutorialManager());
        var panel = new ContentOptionEffectSelectItemIconPresenter();
        panel.UpdateContent(cost);

        cost.Click();
        game.Step();
        Assert.Equal((1, 1), (details.Opened, closes));
    }

    /// <summary>A scene card among the rewards stands on the background of its rarity.</summary>
    [Theory]
    [InlineData(Rarity.R, "drop_bg_b")]
    [InlineData(Rarity.SR, "drop_bg_b")]
    [InlineData(Rarity.SSR, "drop_bg_a")]
    [InlineData((Rarity)1, "")]
    public void AScenecardRewardStandsOnTheBackgroundOfItsRarity(Rarity rarity, string sprite)
    {
        // The row holds item 101 in each case, so the sprite can depend only on the rarity passed
        // in. R and SR share a background, SSR has its own, and a rarity of 1, which is none of
        // these, gives an empty name and no exception.
        var row = new ContentScenecardDetailScrollItemModel(
            new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master).Create(
                Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1)
            )
        );
        Assert.Equal(sprite, row.GetBackgroundSpriteName(rarity));
    }

    /// <summary>
    /// A detail that opens nothing and counts how often it was asked to. OpenDetail returns a
    /// finished task and OnClose ends at once without a value, so a test that uses it never has to
    /// close a dialog.
    /// </summary>
    sealed class CountedDetail : IContentDetailProxy
    {
        public int Opened { get; private set; }

        public Observable<Unit> OnClose => Observable.Empty<Unit>();

        public Task OpenDetail(ContentData data)
        {
            Opened++;
            return Task.CompletedTask;
        }
    }

    /// <summary>The icons of a refreshed factory are of the holdings as they stood at its refresh.</summary>
    [Fact]
    public void AContentModelFactoryReadsEveryKindWhenItIsRefreshed()
    {
        var icons = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.User);
        User.UserItemParameters = [new() { ItemId = 101, Quantity = 5 }];
        icons.Refresh();
        // The holding is replaced after the refresh, and the icon must still show the 5 read then.
        // A later change is not seen until Refresh runs again.
        User.UserItemParameters = [new() { ItemId = 101, Quantity = 9 }];

        // The content is asked for with a quantity of 1 but the icon shows 5: with
        // ReferenceType.User the count comes from the holdings, not from the content.
        var icon = (ItemIconModel)icons.Create(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1)).IconModel;
        Assert.Equal(5, icon.ItemIconData.CurrentValue.Quantity);
    }

    [Fact]
    public void AMaterialPanelWritesItsQuantityPlain()
    {
        // The quantity has four digits so that a thousands separator would show: "1,234" would not
        // match.
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1234);
        var panel = new ContentArvSkillPresenter();
        panel.UpdateContent(
            new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master).Create(content)
        );
        Assert.Contains("1234", panel.Node.FindAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>The sentence names what did not fit, else what had expired, each kind once.</summary>
    [Theory]
    [InlineData(new[] { 13, 2 }, new int[0], "There was no room for: Items, Material")]
    [InlineData(new[] { 5, 21 }, new int[0], "There was no room for: Arv, Scene card")]
    [InlineData(new int[0], new[] { 2, 2, 13 }, "These had expired: Items, Material")]
    [InlineData(new[] { 5 }, new[] { 2 }, "Some presents had expired.\nThere was no room for: Arv")]
    [InlineData(new int[0], new int[0], "")]
    public void TheSentenceNamesWhatCouldNotBeTaken(int[] refused, int[] expired, string sentence)
    {
        // The expired contents come as whole contents and the refused ones as bare category
        // numbers. Kinds are named in rising order of category and once each: 13 and 2 read
        // "Items, Material", and so do the expired 2, 2 and 13.
        var dialog = new ContentReceiveResultDialogModel(
            "",
            [new(1, 0, 10)],
            [.. expired.Select(category => new ServerContent(category, 0, 1))],
            refused
        );
        // The description opens with the text for received presents and the sentence is added at
        // its end. When both lists have entries, the expiry is told first and the refused kinds
        // are named after it.
        Assert.EndsWith(sentence, dialog.Description);
        Assert.StartsWith(GetText<PresentText>(PresentText.PresentReceived), dialog.Description);
    }

    /// <summary>
    /// With toPresentBox set, the whole description is the text about the overflow, in place of the
    /// one for received presents.
    /// </summary>
    [Fact]
    public void WhatDidNotFitIsSaidToBeInThePresentBox() =>
        Assert.Equal(
            GetText<PresentText>(PresentText.RewardReceivedAndOverflowToPresentBox),
            new ContentReceiveResultDialogModel("", [new(1, 0, 10)], toPresentBox: true).Description
        );

    /// <summary>A received list of several kinds: an Arv, a limited item, an item, three materials and store coins.</summary>
    internal static readonly ServerContent[] ReceivedOfEveryKind =
    [
        new(5, 10101, 1),
        new(14, 5001, 2),
        new(2, 601, 1),
        new(13, 2301, 1),
        new(13, 2501, 1),
        new(13, 1001001, 3),
        new(18, 0, 5),
    ];

    /// <summary>
    /// A row offers a button only where there is a screen to go to. Material 2501 and the stones
    /// have none, which the expected dictionary writes as null.
    /// </summary>
    [Fact]
    public void EachReceivedRowLeadsToWhereItsKindIsUsed()
    {
        var dialog = new ContentReceiveResultDialogModel("", ReceivedOfEveryKind, toPresentBox: false);
        // The rows exist only once Prepare has run.
        game.Run(dialog.Prepare());

        Func<string, string?> scene = GetText<SceneNameText>;
        // Seven contents give seven rows here because no two share a kind. The order is not
        // compared, but ToDictionary would throw if the same category and id came twice. Material
        // 2301 appears as (2, 101), the leader of its row.
        Assert.Equal(
            new Dictionary<(int, int), string?>
            {
                [(5, 10101)] = scene(SceneNameText.ArvList),
                [(14, 5001)] = GetText<PulvoText>(PulvoText.PulvoTop),
                [(2, 601)] = scene(SceneNameText.QuestTop),
                // The evolve material goes under the row of everything that grows Arvs.
                [(2, 101)] = scene(SceneNameText.ArvEnhance),
                [(13, 2501)] = null,
                [(13, 1001001)] = scene(SceneNameText.CharacterList),
                [(18, 0)] = null,
            },
            dialog
                .IconListModel.ItemModels.CurrentValue.Cast<ContentReceiveResultScrollItemModel>()
                .ToDictionary(
                    row => ((int)row.ContentModel.Content.ContentCategory, row.ContentModel.Content.Id),
                    row => row.IsReceiveButtonActive.CurrentValue ? row.ReceiveButtonText.CurrentValue : null
                )
        );
        // Asked for by itself, the evolve material leads to the list of Arvs to enhance and
        // carries the scene data that selects it. In the dialog above it lies in the merged growth
        // row and takes that row's caption instead.
        var evolve = ContentDestination.OfMaterial(MaterialCategory.ArvEvolve)!;
        Assert.Equal(
            (scene(SceneNameText.ArvEnhanceList), SceneDefine.UnitGrowingList, UnitGrowingListSceneData.ListType.ARV),
            (evolve.Caption, evolve.Screen, ((UnitGrowingListSceneData)evolve.SceneData!).Type)
        );
    }

    /// <summary>
    /// Rows come in rising order of content id across the kinds: item 1301, material 2501, limited
    /// item 5001. Item 601 is left out because none is held, and limited item 5002 because it ended
    /// a second ago. The two stacks of 5001 make one row of 2 + 3 = 5.
    /// </summary>
    [Fact]
    public void TheItemListShowsWhatIsHeldAndHasNotExpiredByContentId()
    {
        var now = new DateTime(2030, 4, 1, 12, 0, 0);
        // The server's clock is fixed first, since the ends below are set relative to it and the
        // refresh drops what has expired by then.
        ServerInfo.Instance.SetServerTime(now);
        User.UserItemParameters =
        [
            new() { ItemId = 1301, Quantity = 4 },
            new() { ItemId = 101, Quantity = 9 },
            new() { ItemId = 601, Quantity = 0 },
        ];
        User.UserMaterialParameters =
        [
            new() { MaterialId = 2501, Quantity = 1 },
            new() { MaterialId = 1001001, Quantity = 2 },
        ];
        User.UserLimitedItems =
        [
            new()
            {
                LimitedItemId = 5001,
                Quantity = 2,
                ExpireAt = now.AddSeconds(62).ToTimestamp(),
            },
            new()
            {
                LimitedItemId = 5002,
                Quantity = 1,
                ExpireAt = now.AddSeconds(-1).ToTimestamp(),
            },
            new()
            {
                LimitedItemId = 5001,
                Quantity = 3,
                ExpireAt = now.AddSeconds(30).ToTimestamp(),
            },
        ];
        var model = new ItemListModel(new NullAssetManager(), new ItemListRepository(RequestFactory.Instance));
        game.Run(model.Refresh());
        Assert.Equal([(1301, 4), (2501, 1), (5001, 5)], Rows(model.ConsumptionItemListModel));
        Assert.Equal([(101, 9), (1001001, 2)], Rows(model.EnhanceMaterialListModel));
        Assert.Equal(5, User.GetLimitedItemQuantity(5001));

        // The first label shows which end a merged row counts down to: with 62 seconds left it
        // reads "1 min left", while the stack with 30 seconds would read in seconds.
        List<string> labels = [];
        (
            (ItemListIconScrollItemModel)model.ConsumptionItemListModel.ItemModels.CurrentValue[^1]
        ).LimitedLabelText.Subscribe(labels.Add);
        // 70 seconds take the clock past the end at 62, so the labels must have counted down
        // through 1 to 0.
        game.StepSeconds(70);
        Assert.Equal(("1 min left", "1 s left", "0 s left"), (labels[0], labels[^2], labels[^1]));

        static IEnumerable<(int, int)> Rows(IconListModel list) =>
            list
                .ItemModels.CurrentValue.Select(row => ((ItemListIconModel)row.IconModel).ItemListIconData.CurrentValue)
                .Select(data => (data.Content.Id, data.Possession));
    }

    /// <summary>A limited row tells the largest whole unit it has left, down to 0 seconds at and after its end.</summary>
    [Theory]
    [InlineData("2.05:00:00", "2 d left")]
    [InlineData("01:00:00", "1 h left")]
    [InlineData("00:59:59", "59 min left")]
    [InlineData("00:00:30", "30 s left")]
    [InlineData("00:00:00", "0 s left")]
    [InlineData("-00:00:05", "0 s left")]
    public void ALimitedRowTellsTheTimeItHasLeft(string left, string label)
    {
        // The end is fixed and the current time is reckoned back from it by the time left. With
        // "2.05:00:00", 2 days and 5 hours, only the 2 days are told; with "-00:00:05" the clock
        // stands 5 seconds after the end and the label stays at 0 instead of going negative.
        var end = new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var limited = new LimitedItemIconData(
            null,
            Velmar.Database.DatabaseManager.Instance.LimitedItemMasterTable.FindByLimitedItemId(5001),
            1,
            end.ToTimestamp()
        );
        var data = ItemListIconData.Of(0, limited, ContentCategory.LimitedItem, salePrice: 0, isSale: false);
        var row = new ItemListIconScrollItemModel(new(data, new(limited, isDisplay: false, imageOffset: 0)));
        row.UpdateRemainingTime(end - TimeSpan.Parse(left, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(label, row.LimitedLabelText.CurrentValue);
    }

    /// <summary>A cell of the item list shows the item's icon and no line of its name; it is named after its content.</summary>
    [Fact]
    public void AnItemListCellShowsTheIconWithoutTheName()
    {
        User.UserItemParameters = [new() { ItemId = 1301, Quantity = 4 }];
        (User.UserMaterialParameters, User.UserLimitedItems) = ([], []);
        var model = new ItemListModel(new NullAssetManager(), new ItemListRepository(RequestFactory.Instance));
        game.Run(model.Refresh());
        // The cell is made and shown by itself and then given a row of the refreshed model, so the
        // labels searched below are its own.
        var cell = new ItemListScrollItemIconPresenter();
        game.Show(cell.Node);

        cell.UpdateContent(model.ConsumptionItemListModel.ItemModels.CurrentValue[0]);
        game.Step();

        // The node's name joins the category and the id: item 1301 gives "Item1301".
        Assert.Equal("Item1301", cell.Node.Name);
        Assert.DoesNotContain(
            cell.Node.FindAllInChildren<Label>(),
            label => label.Text == GetText<ItemNameText>("ItemName_1301")
        );
    }

    /// <summary>
    /// Once both lists are made the screen reads the holdings once more, so its sources hold data newer than the rows.
    /// </summary>
    [Fact]
    public void ThePreparedItemListReadsItsSourcesAgainAfterTheRowsAreMade()
    {
        // One item for each tab: 1301 goes to the consumption list and 101 to the enhance list.
        // This lets Single below also check that neither list has gained or lost a row.
        User.UserItemParameters = [new() { ItemId = 1301, Quantity = 4 }, new() { ItemId = 101, Quantity = 2 }];
        (User.UserMaterialParameters, User.UserLimitedItems) = ([], []);
        Scenes.Active = Scenes.Load(nameof(SceneDefine.ItemList));
        var scene = new ItemListScene();
        game.Add(scene.Node);
        game.Run(scene.Initialize(null));
        game.Run(scene.Prepare(SceneDefine.ItemList));
        var model = (ItemListModel)scene.SceneModel;
        foreach (
            var (list, source) in new[]
            {
                (model.ConsumptionItemListModel, scene.itemListRepository.ItemIconRepository),
                (model.EnhanceMaterialListModel, scene.itemListRepository.EnhanceMaterialIconRepository),
            }
        )
        {
            var row = ((ItemListIconModel)list.ItemModels.CurrentValue.Single().IconModel)
                .ItemListIconData
                .CurrentValue;
            var fresh = (ItemListIconData)source.GetAllIconData().Single();
            Assert.Equal(row.Content.Id, fresh.Content.Id);
            // The same content in another object shows that the source was refreshed after the row
            // took its data. If the sources were not read again, both would be one object.
            Assert.NotSame(row, fresh);
        }
        Assert.False(model.IsViewListEmpty.CurrentValue);
    }

    /// <summary>A row's frame is the one its icon was made with, whatever data the icon is given later.</summary>
    [Fact]
    public void AnItemListRowKeepsTheFrameItsIconWasMadeWith()
    {
        // The icon is made with item 101 and then handed item 102, whose background elsewhere in
        // these tests is that of rarity 3. The frame must stay that of rarity 2.
        var made = new ContentItemModel(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1));
        var icon = new ItemIconModel(made, isDisplay: true, imageOffset: 0);
        var row = new ItemListIconModel(
            ItemListIconData.Of(0, made, ContentCategory.Item, salePrice: 0, isSale: false),
            icon
        );
        icon.SetData(new ContentItemModel(Game.ContentFactory.GetContent(ContentCategory.Item, 102, 1)));
        var view = game.Spawn(new ItemListIconListPresenter());
        view.UpdateContent(row);
        // Hidden images are searched too, so a second frame that was merely switched off would
        // also be found and fail the comparison.
        var frames = view
            .Node.FindAllInChildren<AtlasImage>(includeInactive: true)
            .Select(image => image.Sprite?.Name)
            .Where(name => name?.StartsWith("thm_item_frame", StringComparison.Ordinal) is true);
        Assert.Equal(["thm_item_frame_rarity_2"], frames);
    }

    /// <summary>The icon of an item's detail opens the detail of what it shows on a long tap, as every content icon does.</summary>
    [Fact]
    public void TheIconOfAnItemDetailOffersItsOwnDetailLikeAnyContentIcon()
    {
        // Both forms of the dialog must pass the item on to their icon with the detail switched
        // on, so that the icon shows the same id as the dialog around it.
        var item = Game.ContentFactory.GetContent(ContentCategory.Item, 101, 3);
        foreach (
            var dialog in new Rewards.IContentDialogModel[]
            {
                new Rewards.ItemDetailDialogModel(item, showObtainableRoot: false, shouldBackgroundClose: true),
                new Rewards.ItemDetailExchangeItemDialogModel(item, shouldBackgroundClose: true),
            }
        )
            Assert.Equal(
                (true, 101, item.Description),
                (dialog.IconModel.IsShowContentDetailDialog, dialog.IconModel.Content.Id, dialog.Description)
            );
    }

    /// <summary>
    /// The detail of a content that has no dialog of its own is itself that detail: a long tap on its icon opens no
    /// second one over it, and the icon carries no count.
    /// </summary>
    [Fact]
    public void TheIconOfAContentDetailOpensNoDetailOfItsOwn()
    {
        // Coins are such a content: they have no item row behind them. The quantity of 500 is
        // given on purpose, since the icon must hide its count even when there is one.
        var coins = new Velmar.Quests.Rewards.ContentDetailDialogModel(
            Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 500),
            showObtainableRoot: false
        );

        Assert.Equal(
            (false, false),
            (coins.ContentModel.IsShowContentDetailDialog, coins.ContentModel.IsShowCount.CurrentValue)
        );
    }

    /// <summary>
    /// The two tabs are 0 and 1. A material is held so that the refresh has something to place, and
    /// with tab 2 it must throw rather than return an empty list.
    /// </summary>
    [Fact]
    public void MaterialsListOnNoTabButTheTwo()
    {
        User.UserMaterialParameters = [new() { MaterialId = 2501, Quantity = 1 }];
        var factory = new ItemListIconFactory(
            new ItemListRepository(RequestFactory.Instance),
            (ItemListDefine.TabType)2
        );
        Assert.Throws<ArgumentOutOfRangeException>(factory.Refresh);
    }

    /// <summary>One marker follows the shown tab's emptiness, and says which tab it is about.</summary>
    [Fact]
    public void TheItemListScreenShowsItsEmptyMarkerForTheShownTabOnly()
    {
        (User.UserItemParameters, User.UserLimitedItems) = ([], []);
        // The single material belongs to the enhance tab, so the consumption tab, which is shown
        // first, is empty and the other is not.
        User.UserMaterialParameters = [new() { MaterialId = 1001001, Quantity = 1 }];
        Scenes.Active = Scenes.Load(nameof(SceneDefine.ItemList));
        var scene = new ItemListScene();
        game.Add(scene.Node);
        game.Run(scene.Initialize(null));
        game.Run(scene.Prepare(SceneDefine.ItemList));
        scene.FromPrevious();
        game.Step();
        // Labels are searched through the whole screen and then narrowed to those really visible,
        // so a marker that is present but hidden does not count.
        string[] Shown() =>
            [
                .. scene
                    .Node.FindAllInChildren<Label>()
                    .Where(label => label.Node.IsActiveInHierarchy)
                    .Select(label => label.Text)
                    .Where(text => text.StartsWith("You have no")),
            ];
        Assert.Equal(["You have no items."], Shown());
        ((ItemListModel)scene.SceneModel).OnSwitchTab(ItemListDefine.TabType.EnhanceMaterial);
        // The marker is read after a step, which gives the screen time to follow the switch of
        // tabs.
        game.Step();
        Assert.Empty(Shown());
    }

    [Fact]
    public void TheItemListMarksAnEmptyTabAndGroupsRowsByTheirFirstCategory()
    {
        (User.UserItemParameters, User.UserLimitedItems) = ([], []);
        User.UserMaterialParameters = [new() { MaterialId = 1001001, Quantity = 1 }];
        var model = new ItemListModel(new NullAssetManager(), new ItemListRepository(RequestFactory.Instance));
        game.Run(model.Refresh());
        List<int> tabs = [];
        // Subscribing delivers the current tab, 0, at once. The second switch to the same tab must
        // add nothing, which is why the list ends as 0, 1 and not 0, 1, 1.
        model.TabListModel.TabIndex.Subscribe(tabs.Add);
        // Whether the list counts as empty depends on the tab in view: first the consumption tab
        // without rows, then the enhance tab with its one material.
        Assert.True(model.IsViewListEmpty.CurrentValue);
        model.OnSwitchTab(ItemListDefine.TabType.EnhanceMaterial);
        model.OnSwitchTab(ItemListDefine.TabType.EnhanceMaterial);
        Assert.False(model.IsViewListEmpty.CurrentValue);
        Assert.Equal([0, 1], tabs);

        // Three items now join the material in the enhance list. Items 101 and 102 need not follow
        // the order in which they were set, so the groups are compared with the rows as the model
        // lists them.
        User.UserItemParameters =
        [
            new() { ItemId = 801, Quantity = 1 },
            new() { ItemId = 101, Quantity = 1 },
            new() { ItemId = 102, Quantity = 1 },
        ];
        game.Run(model.Refresh());
        var rows = model.EnhanceMaterialListModel.ItemModels.CurrentValue.Cast<ItemListIconScrollItemModel>().ToList();
        var groups = new ItemCategoryListModel(model.EnhanceMaterialListModel).CategoryList.CurrentValue;
        // Groups follow the first row of their category.
        Assert.Equal(rows.DistinctBy(row => row.ItemCategory), groups.Select(group => group.Models[0]));
        // The groups together hold as many rows as the list, so none is dropped or put in two
        // groups.
        Assert.Equal(rows.Count, groups.Sum(group => group.Models.Count));
    }

    [Theory]
    [InlineData(2, 101, "Arv Enhance")]
    [InlineData(2, 801, "Arv OptionEffect")]
    [InlineData(2, 201, "none")] // an Arv's skill has no tab of its own
    [InlineData(2, 1101, "Card LinkLevel")]
    [InlineData(13, 2401, "Arv OverLimit")]
    [InlineData(13, 2701, "Pilot LinkLevel")]
    [InlineData(13, 2801, "Pilot OverLimit")]
    public void AGrowthItemLeadsToTheTabThatUsesIt(int category, int id, string tab)
    {
        var content = Game.ContentFactory.GetContent(category, id, 1);
        // Grows tells what the content helps to grow. It must have a value here, as it does for
        // the contents in these rows; a content that grows nothing cannot be given to this dialog.
        var list = new ItemDetailEnhanceItemDialogModel(
            content,
            content.Grows!.Value,
            new(new DummyRequest()),
            shouldBackgroundClose: true
        ).SceneData;
        // The scene data has a separate default tab for Arvs, pilots and cards, and the one that
        // is set names both the list and its tab. "none" means that all three are null.
        Assert.Equal(
            tab,
            list switch
            {
                { DefaultArvGrowingTab: { } arv } => $"Arv {arv}",
                { DefaultCharacterGrowingTab: { } pilot } => $"Pilot {pilot}",
                { DefaultScenecardGrowingTab: { } card } => $"Card {card}",
                _ => "none",
            }
        );
    }

    /// <summary>
    /// A pilot's pieces carry the pilot's own id. Pilot 1007001 is not held, so 100,000 pieces can
    /// release it and a single one cannot. Pilot 1001001 is held already: IsRelease is then true,
    /// and no number of pieces makes it releasable again.
    /// </summary>
    [Theory]
    [InlineData(1007001, 100_000, false, true)]
    [InlineData(1007001, 1, false, false)]
    [InlineData(1001001, 100_000, true, false)]
    public void PiecesReleaseAPilotOnceAndThenBreakLimits(int pieceId, int held, bool isRelease, bool releasable)
    {
        User.UserPilotParameters = [new() { CharacterId = 1001001 }];
        var dialog = new ItemDetailOverLimitItemDialogModel(
            Game.ContentFactory.GetContent(ContentCategory.Material, pieceId, held),
            shouldBackgroundClose: true
        );
        Assert.Equal((isRelease, releasable), (dialog.IsRelease, dialog.Releasable));
    }

    /// <summary>
    /// Item 101 exists, so making the content succeeds and it is the dialog that refuses it,
    /// because it looks the id up among the materials.
    /// </summary>
    [Fact]
    public void PiecesOfSomethingThatIsNoMaterialAreRefused() =>
        Assert.Throws<KeyNotFoundException>(() =>
            new ItemDetailOverLimitItemDialogModel(
                Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1),
                shouldBackgroundClose: true
            )
        );

    /// <summary>
    /// Ten are held at 3 coins each, and a limit of -1 means no limit, so all ten can go for 30.
    /// With 990 coins and a limit of 1000 there is room for 10 coins: three sell for 9, a fourth
    /// would make 12. With no room left the count stays at 1 while the button is held, but the sale
    /// cannot be decided, and Max sets it to 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 10, 10, true)]
    [InlineData(990, 1000, 3, 3, true)]
    [InlineData(1000, 1000, 1, 0, false)]
    public void ASaleStopsAtTheHoldingOrTheLimitOfCoins(int coins, int limit, int most, int max, bool canSell)
    {
        var data = new ContentItemModel(Game.ContentFactory.GetContent(ContentCategory.Item, 401, 10));
        var row = new ItemListIconModel(
            ItemListIconData.Of(0, data, ContentCategory.Item, salePrice: 3, isSale: false),
            new(data, isDisplay: true, imageOffset: 0)
        );
        var sale = new ItemSaleDialogModel(new NullAssetManager(), row, coins, limit);
        // The button is pressed and not released, so the count goes on rising as the game's time
        // passes.
        sale.ChangeAddPress(true);
        game.StepSeconds(0.5f);
        // After half a second the held button has added one, from 1 to 2, unless the limit already
        // stops it at 1.
        Assert.Equal(Math.Min(2, most), sale.SellCount.CurrentValue);
        // By 2.5 seconds in all, the repeats have carried the count from 2 to as much as 10, where
        // it must stop though the button is still down.
        game.StepSeconds(2);
        Assert.Equal(
            (most, 3 * most, canSell),
            (sale.SellCount.CurrentValue, sale.TotalGetCoinNum.CurrentValue, sale.CanDecide)
        );
        sale.Max();
        Assert.Equal((max, 3 * max), (sale.SellCount.CurrentValue, sale.TotalGetCoinNum.CurrentValue));
    }

    /// <summary>
    /// Held items come by rising id, a used-up one kept; held limited items in the server's order; every row by rising
    /// id, each held one with its count.
    /// </summary>
    [Theory]
    [InlineData(false, ReferenceType.User, "101:4,102:0")]
    [InlineData(false, ReferenceType.MasterAndUser, "101:4,102:0,103:0")]
    [InlineData(true, ReferenceType.User, "5003:2,5001:1")]
    [InlineData(true, ReferenceType.Master, "5001:0,5002:0,5003:0")]
    [InlineData(true, ReferenceType.MasterAndUser, "5001:1,5002:0,5003:2")]
    public void ItemIconsComeInTheirFactorysOrder(bool isLimited, ReferenceType type, string shown)
    {
        // Both arrays are set out of order of id, so that sorting shows: the items come out as
        // 101, 102, while the held limited items keep 5003 before 5001.
        User.UserItemParameters = [new() { ItemId = 102, Quantity = 0 }, new() { ItemId = 101, Quantity = 4 }];
        User.UserLimitedItems =
        [
            new() { LimitedItemId = 5003, Quantity = 2 },
            new() { LimitedItemId = 5001, Quantity = 1 },
        ];
        IIconFactory factory = isLimited
            ? new LimitedItemIconFactory(type)
            : new ItemIconFactory(type, isDisplay: true);
        factory.Refresh();
        // The master tables hold more rows than a test wants to list, so the first three are
        // compared. For ReferenceType.User there are only two to take.
        var icons = factory.GetAllIconData().Cast<ItemIconDataBase>().Take(3);
        Assert.Equal(shown, string.Join(",", icons.Select(data => $"{data.Id}:{data.Quantity}")));
    }

    /// <summary>A holding without its row ends the refresh: the held list keeps what came before it, the full list nothing.</summary>
    [Theory]
    [InlineData(ReferenceType.User, 1)]
    [InlineData(ReferenceType.MasterAndUser, 0)]
    public void AnItemHeldWithoutItsRowEndsTheRefresh(ReferenceType type, int kept)
    {
        // The unknown item stands first in the holdings, yet item 101 is the one kept. The held
        // list works by rising id, so 101 is added before 99999 throws. The full list has added
        // nothing by the time it throws.
        User.UserItemParameters = [new() { ItemId = 99999, Quantity = 1 }, new() { ItemId = 101, Quantity = 4 }];
        var factory = new ItemIconFactory(type, isDisplay: true);
        Assert.Throws<KeyNotFoundException>(factory.Refresh);
        Assert.Equal(kept, factory.GetAllIconData().Length);
    }

    /// <summary>
    /// A material used up is no holding, though beside every row it stands with its count of 0, and a holding without
    /// its row is still refused there.
    /// </summary>
    [Theory]
    [InlineData(ReferenceType.User, 1001001, 0, "")]
    [InlineData(ReferenceType.MasterAndUser, 1001001, 0, "1001001:0")]
    [InlineData(ReferenceType.MasterAndUser, 1001001, 4, "1001001:4")]
    [InlineData(ReferenceType.MasterAndUser, 999999, 0, null)]
    public void AMaterialHeldAtNoneIsListedOnlyBesideEveryRow(ReferenceType type, int id, int quantity, string? shown)
    {
        User.UserMaterialParameters = [new() { MaterialId = id, Quantity = quantity }];
        var factory = new MaterialIconFactory(type, MaterialCategory.CharacterPiece, isDisplay: true);
        // A null expectation stands for a refusal. Material 999999 has no row, and its quantity of
        // 0 does not excuse it.
        if (shown is null)
        {
            Assert.Throws<KeyNotFoundException>(factory.Refresh);
            return;
        }
        factory.Refresh();
        // The other pieces of the category are listed as well when the master rows are included,
        // so the result is narrowed to the one under test. An empty text then means that it has no
        // icon.
        var icons = factory.GetAllIconData().Cast<ItemIconDataBase>().Where(data => data.Id == 1001001);
        Assert.Equal(shown, string.Join(",", icons.Select(data => $"{data.Id}:{data.Quantity}")));
    }

    /// <summary>Items are counted before limited items of the same id, and of those the first holding counts.</summary>
    [Theory]
    [InlineData(101, 4)]
    [InlineData(5003, 2)]
    [InlineData(5004, 0)]
    [InlineData(0, 15500)]
    public void AnItemsCountIsItsFirstHolding(int itemId, int count)
    {
        // Id 101 is held both as an item and as a limited item, and the item's 4 wins over the 9.
        // Id 5003 has two stacks and gives the first, 2, neither the 7 nor the sum. Id 5004 is not
        // held and gives 0.
        User.UserItemParameters = [new() { ItemId = 101, Quantity = 4 }];
        User.UserLimitedItems =
        [
            new() { LimitedItemId = 101, Quantity = 9 },
            new() { LimitedItemId = 5003, Quantity = 2 },
            new() { LimitedItemId = 5003, Quantity = 7 },
        ];
        // Item id 0 stands for the purchase points, and its count adds both kinds: 12,500 free and
        // 3,000 product make 15,500.
        User.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = 12500, Product = 3000 },
        };
        Assert.Equal(count, new ItemRepository().GetUserItemCount(itemId));
    }

    /// <summary>An item's detail shows what is held of it, and of a limited item the first stack.</summary>
    [Fact]
    public void AnItemsDetailCountsItsFirstHolding()
    {
        User.UserItemParameters = [new() { ItemId = 101, Quantity = 4 }];
        User.UserLimitedItems =
        [
            new() { LimitedItemId = 5003, Quantity = 2 },
            new() { LimitedItemId = 5003, Quantity = 7 },
        ];
        var held = new ItemDetailByPossessionFacade();
        // The first stack's 2 is the answer for 5003, not 9. This differs from
        // GetLimitedItemQuantity of the user data, which adds the stacks of one id. Item 102 is
        // not held and counts as 0 without an exception.
        Assert.Equal(
            (4, 2, 0),
            (held.GetItemQuantity(101), held.GetLimitedItemQuantity(5003), held.GetItemQuantity(102))
        );
    }
}
