/*
 * Exercises drawing option effects for an Arv, from the cost tiles through the dialogs to the
 * slots shown afterwards. The tests that talk to a server start with LogIn, which hands back a
 * running game, an asset manager and the Arv icons. They then mix taps on labels with direct
 * repository calls that change the server behind the tab's back. The others start a bare game,
 * fill the shared UserDataCache and build a dialog or slot model directly. That cache must be
 * filled before the icon repositories are refreshed, because the icons are built from what it
 * holds then.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.Items;
using Velmar.Records;
using Velmar.Units;
using Velmar.Units.OptionEffect;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Units;

public sealed class OptionEffectTests
{
    /// <summary>
    /// Runs in two halves: a stone draw made and taken through the view, then a second draw made
    /// through the repository and left unconfirmed, which a tab opened on another Arv has to find
    /// and point back to its owner.
    /// </summary>
    [Fact]
    public void A_draw_is_paid_shown_and_taken_and_one_left_unsettled_comes_back()
    {
        var (started, assets, arvs) = LogIn();
        using var online = started;
        var game = online.Game;
        var (first, second) = (arvs.GetAllIconData()[0], arvs.GetAllIconData()[1]);
        var stones = new OptionEffectRepository(Networks.RequestFactory.Instance);
        // Read before any tap, since the assertion on the price compares against this balance.
        var before = stones.GetStone();

        var tab = Open(first);
        var view = new OptionEffectPresenter();
        game.Show(view.Node.Fill());
        view.Initialize(tab);
        view.Run();
        game.StepSeconds(1);
        // The second tile is the stone cost, as the item's tile comes first; the wait for "Spend
        // 50 stones" would fail if that order changed.
        game.Tap(view.Node.FindAllInChildren<ContentPresenter>()[1].Node);
        online.Tap("Next");
        online.WaitFor("Spend 50 stones");
        online.Tap("Draw");
        // The names stay null until the draw has a result, so this waits for the answer itself and
        // not for a fixed time.
        game.StepUntil(() => tab.AddOptionEffectNames.CurrentValue is not null);
        game.StepSeconds(5);
        game.Tap(view.Node);
        online.Tap("Take new");
        game.StepUntil(() => tab.OptionEffectParameterModel.HasOption);

        Assert.Equal(before - 50, stones.GetStone());
        Assert.Equal(
            tab.AddOptionEffectNames.CurrentValue,
            tab.OptionEffectParameterModel.Effects.Select(effect => effect.Name)
        );
        // The effects are checked in two places: the parameter model above, and here the four
        // displayed slots. The comparison covers order and length, so the drawn names must be
        // four, in slot order.
        var shown = tab.BaseOptionEffectParameterModel;
        Assert.Equal(
            tab.AddOptionEffectNames.CurrentValue,
            [
                shown.OptionEffect1.CurrentValue,
                shown.OptionEffect2.CurrentValue,
                shown.OptionEffect3.CurrentValue,
                shown.OptionEffect4.CurrentValue,
            ]
        );

        // This draw bypasses the tab and no ConfirmArv follows, so the server keeps it pending.
        // CheckArv must then return the same result under the first Arv's id.
        var drawn = game.Run(stones.EnhanceArv(first.Id, costId: 13)).Action.EnchantResult!;
        var held = game.Run(stones.CheckArv()).Action.EnchantResult!;
        Assert.Equal(first.Id, held.ArvUniqueId);
        Assert.Equal(drawn.DrawResult, held.DrawResult);
        var other = Open(second);
        // Stays null until the tab asks for a switch, so a missing request cannot pass for a
        // request for some id.
        long? askedFor = null;
        other.ChangeUnitView.Subscribe(id => askedFor = id);
        // The click is made on the second Arv's tab, yet the id asked for must be the first's,
        // because the pending draw belongs to that one.
        game.Run(other.OnClickOptionEffectItem(isItem: true));
        online.Tap("Next");
        game.StepUntil(() => askedFor == first.Id, limitSeconds: 5);

        // Builds a tab for one Arv and finishes its Prepare before returning it. Each tab gets its
        // own item icons, but all share the Arv icons read at login.
        OptionEffectModel Open(IconDataBase unit)
        {
            var items = new IconRepository(new ItemIconFactory(ReferenceType.User, isDisplay: true));
            var model = new OptionEffectModel((int)unit.Id, isArv: true, items, arvs);
            game.Run(model.Prepare(unit, assets));
            return model;
        }
    }

    [Fact]
    public void Closing_the_draw_rates_shows_the_slots_the_unit_has_now()
    {
        var (started, assets, arvs) = LogIn();
        using var online = started;
        var game = online.Game;
        var arv = arvs.GetAllIconData()[0];
        var items = new IconRepository(new ItemIconFactory(ReferenceType.User, isDisplay: true));
        var tab = new OptionEffectModel((int)arv.Id, isArv: true, items, arvs);
        game.Run(tab.Prepare(arv, assets));

        // The Arv's effects change while the tab is open, and its icons are read again.
        var server = new OptionEffectRepository(Networks.RequestFactory.Instance);
        // Draws and confirms straight through the repository, so the server holds new effects that
        // the open tab has not been told about.
        var drawn = game.Run(server.EnhanceArv(arv.Id, costId: 13)).Action.EnchantResult!.DrawResult;
        game.Run(server.ConfirmArv(isOverride: true));
        // Renews the shared icons only; the tab still shows its old slots, which the next
        // assertion makes sure of. Without that check the wait at the end could succeed at once
        // and prove nothing.
        arvs.Refresh();
        Assert.NotEqual(drawn, tab.OptionEffectParameterModel.Effects.Select(effect => effect.Id));

        // The task is dropped and not run to its end, so the taps below can answer the dialogs
        // while it may still be waiting on them.
        _ = tab.OnClickOptionEffectItem(isItem: false);
        online.Tap("Rates");
        online.Tap("Close");
        // The effect ids must match the drawn ones in order; a tab that keeps its old slots runs
        // into the five second limit.
        game.StepUntil(
            () => tab.OptionEffectParameterModel.Effects.Select(effect => effect.Id).SequenceEqual(drawn),
            limitSeconds: 5
        );
    }

    [Fact]
    public void The_cost_tiles_are_the_item_as_the_screen_holds_it_and_the_stones_without_a_count()
    {
        var (started, assets, arvs) = LogIn();
        using var online = started;
        var game = online.Game;
        var arv = arvs.GetAllIconData()[0];
        // Built with isDisplay false, unlike the item icons of the other tests, and the tiles are
        // expected to keep their counts hidden accordingly.
        var items = new IconRepository(new ItemIconFactory(ReferenceType.MasterAndUser, isDisplay: false));
        var tab = new OptionEffectModel((int)arv.Id, isArv: true, items, arvs);
        game.Run(tab.Prepare(arv, assets));
        var view = new OptionEffectPresenter();
        game.Show(view.Node.Fill());
        view.Initialize(tab);
        view.Run();
        game.StepSeconds(1);

        // Takes the lowest item id of the category from the master table, so the expectation
        // follows the table and not a fixed id.
        var itemId = DatabaseManager
            .Instance.ItemParamMasterTable.All.Where(item =>
                item.ItemCategory == (int)Defines.ItemDefine.ItemCategory.ArvOptionEffect
            )
            .Min(item => item.ItemId);
        // The expected count comes from the player's holdings by a separate route, not from the
        // tile under test.
        var held = new ItemRepository().GetUserItemCount(itemId);
        var tiles = tab.IconListModel.ItemModels.CurrentValue.Select(row => (ContentModel)row.IconModel).ToList();
        // The item's own icon from the screen's items, with what is held of it; the stones' without one.
        Assert.Equal(
            [
                (ContentCategory.Item, (long)itemId, false, held, false),
                (ContentCategory.MixStoreCoin, 0L, false, 0, false),
            ],
            tiles.Select(tile =>
            {
                var icon = (ItemIconModel)tile.IconModel;
                return (
                    tile.Content.ContentCategory,
                    icon.IconData.CurrentValue.Id,
                    tile.IsShowCount.CurrentValue,
                    icon.Count.Value,
                    icon.IsDisplayCount.CurrentValue
                );
            })
        );
        // The stone tile has id 0 and count 0, which identify nothing, so its rarity and picture
        // are checked against the factory's constants.
        Assert.Equal(
            (OptionEffectCostIconFactory.StoneRarity, OptionEffectCostIconFactory.StoneImagePath),
            (tiles[1].Content.Rarity, tiles[1].Content.ImagePath)
        );
        // The tiles are the tab's only ways to a draw.
        Assert.Equal(2, view.Node.FindAllInChildren<ButtonComponent>().Count());
    }

    [Fact]
    public void An_empty_slot_is_named_none_and_keeps_no_ratio()
    {
        using var game = TestContent.StartGame();

        // A ratio of 50 is passed on purpose: with no effect behind the slot it must read 0, not
        // 50.
        var empty = new OptionEffectData(null, ratio: 50);
        Assert.Equal(
            ("None", 0, 0, 0, false),
            (empty.Name, empty.Ratio, empty.Id, empty.EvaluationValue, empty.HasData)
        );
        // Zero and negative ids both give an empty slot and no failed lookup.
        Assert.All([0, -5], id => Assert.Equal("None", new OptionEffectDataFactory(isArv: true).Create(id).Name));
    }

    [Fact]
    public void A_draw_left_on_another_arv_switches_the_growth_screen_to_it_in_place()
    {
        var (started, assets, arvs) = LogIn();
        using var online = started;
        var game = online.Game;
        var (first, second) = (arvs.GetAllIconData()[0], arvs.GetAllIconData()[1]);
        // The pending draw has to exist before the screen is opened on the second Arv, since the
        // click further down is what discovers it.
        game.Run(new OptionEffectRepository(Networks.RequestFactory.Instance).EnhanceArv(first.Id, costId: 13));

        var unit = new Enhance.ArvGrowingUnit(second.Id);
        var screen = new Enhance.ArvGrowingModel(unit, Enhance.GrowingTab.OptionEffect);
        // Kept from before the switch, so that the end can show that the very same tab models were
        // reused and not rebuilt.
        var (enhance, evolve, options) = (screen.EnhanceModel, screen.EvolveModel, screen.OptionModel);
        // Makes the growing scene the active one over an empty node, as the test runs the screen's
        // model without the real scene.
        Scenes.Active = Scenes.Load(nameof(Defines.SceneDefine.ArvGrowing), new Node());
        game.Run(screen.Prepare(assets));
        screen.Run();
        // As the scene does: the switch that the option tab asks for, and then the strip laid out again.
        var switched = 0;
        // The counter rises only after ChangeArv has finished, so the expected 1 means one
        // completed switch, not merely one request.
        screen.ChangeArvView.Subscribe(id =>
            Scope.Current.Start(async () =>
            {
                await screen.ChangeArv(id);
                switched++;
            })
        );
        // Asks for an item draw although the pending one was paid in stones: the unsettled draw
        // comes first whichever tile is pressed.
        game.Run(options.OptionEffectModel.OnClickOptionEffectItem(isItem: true));
        online.Tap("Next");
        online.Tap("Take new");
        game.StepUntil(() => options.OptionEffectModel.BaseOptionEffectParameterModel.HasOption, limitSeconds: 5);

        // The same tab models now serve the other Arv, on the same tab.
        Assert.Same(unit, screen.Unit);
        Assert.Equal(first.Id, unit.UniqueId);
        Assert.Equal(
            (enhance, evolve, options, Enhance.GrowingTab.OptionEffect),
            (screen.EnhanceModel, screen.EvolveModel, screen.OptionModel, screen.Tab)
        );
        // The enhance tab must start from the first Arv's own level, with nothing carried over
        // from the second.
        var arv = ((ArvIconData)first).Parameter;
        Assert.Equal(arv.Level, enhance.ParameterModel.NextLevel.CurrentValue);
        Assert.Equal(first.Id, screen.AwakeningModel.EnhanceArvData?.Id);
        // One switch took place and the screen accepts touches again afterwards.
        Assert.Equal((1, false), (switched, screen.IsRaycastBlock.CurrentValue));
    }

    /// <summary>
    /// The draw costs 50. With 20 free and 500 paid, the free ones fall to 0 and the other 30 come
    /// from the paid, leaving 470. With 80 free, they cover it all: 30 remain and the paid stay at
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(20, 500, 20, 0, 500, 470)]
    [InlineData(80, 500, 80, 30, 500, 500)]
    public void Free_stones_are_spent_first(int free, int paid, int freeNow, int freeAfter, int paidNow, int paidAfter)
    {
        using var game = TestContent.StartGame();
        var cost = DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(13);
        // The split between free and paid is set only here; the content passed to the dialog
        // carries just their sum.
        UserDataCache.Instance.UserData.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = free, Product = paid },
        };

        var dialog = OptionEffectModel.CreateDecisionDialog(
            new(cost, new(Game.ContentFactory.GetContent(cost.ContentCategory, cost.ContentId, free + paid))),
            OptionEffectSlots.Create(new OptionEffectDataFactory(isArv: true), []),
            HeldItems(),
            () => { }
        );

        // In these names "Payed" is the balance after the draw and "NoneFree" marks the paid
        // stones. IsOptionNone is true because the slots were made from an empty list.
        Assert.Equal(
            (freeNow, freeAfter, paidNow, paidAfter, true),
            (
                dialog.FreeCurrentStone,
                dialog.FreePayedStone,
                dialog.NoneFreeCurrentStone,
                dialog.NoneFreePayedStone,
                dialog.IsOptionNone
            )
        );
        // The totals follow the same cost: 520 becomes 470 in the first case and 580 becomes 530
        // in the second.
        Assert.Equal((free + paid, free + paid - cost.Quantity), (dialog.CurrentStone, dialog.PayedStone));

        // The stones held are told apart in the exchange's words.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new Velmar.Database.Texts.Exchanges.ExchangeTextMaster
                {
                    // The paid count fills the first placeholder and the free count the second.
                    // The text is loaded after the dialog was made, so GetStoneDetail has to look
                    // it up when called.
                    Key = Velmar.Defines.ExternalTextLoader.ExchangeText.StoneCountDetailFormat,
                    Value = "{0} paid, {1} free",
                },
            ]),
            RecordCodec.Resolver
        );
        // Uses the counts held now, not those after the draw: "500 paid, 20 free" in the first
        // case.
        Assert.Equal($"{paidNow} paid, {freeNow} free", dialog.GetStoneDetail());
    }

    /// <summary>
    /// The question before a draw lists the cost item alone, showing the count the draw takes while the player's own
    /// count stays as it is; a draw for stones lists no item.
    /// </summary>
    [Theory]
    [InlineData(11, 801)]
    [InlineData(13, 0)]
    public void The_decision_lists_only_the_cost_item_with_the_count_it_takes(int costId, int item)
    {
        using var game = TestContent.StartGame();
        UserDataCache.Instance.UserData.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = 100, Product = 0 },
        };
        // Item 802 is held as well but is not the cost, so a dialog that listed all holdings would
        // fail.
        UserDataCache.Instance.UserData.UserItemParameters =
        [
            new(801, 7, null, null, null),
            new(802, 3, null, null, null),
        ];
        // Must follow the two cache assignments, because the refresh inside builds the icons from
        // them.
        var items = HeldItems();
        var cost = DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(costId);

        var dialog = OptionEffectModel.CreateDecisionDialog(
            new(cost, new(Game.ContentFactory.GetContent(cost.ContentCategory, cost.ContentId, 7))),
            OptionEffectSlots.Create(new OptionEffectDataFactory(isArv: true), []),
            items,
            () => { }
        );
        game.Run(dialog.Prepare());

        // A row holds its item icon either directly or wrapped in a list icon; both are unwrapped
        // to the same triple of id, count and whether the count shows.
        var shown = dialog
            .ItemIconListModel.ItemModels.CurrentValue.Cast<IconScrollItemModel>()
            .Select(row =>
                row.IconModel is ItemListIconModel entry ? entry.IconModel.CurrentValue : (ItemIconModel)row.IconModel
            )
            .Select(icon => (icon.IconData.CurrentValue.Id, icon.Count.Value, icon.IsDisplayCount.CurrentValue));
        (long, int, bool)[] expected = item == 0 ? [] : [(item, cost.Quantity, true)];
        Assert.Equal(expected, shown);
        Assert.True(dialog.IsInitialized.CurrentValue);
        // The icon data belongs to the screen's repository. A dialog that wrote the draw's count
        // into it would change the count shown there too.
        Assert.Equal(7, ((ItemIconDataBase)items.GetIconData(801)).Quantity);
    }

    /// <summary>
    /// Call it only with a game started and the user cache filled; the icons reflect the holdings
    /// at this moment and do not follow later assignments.
    /// </summary>
    static IconRepository HeldItems()
    {
        var items = new IconRepository(new ItemIconFactory(ReferenceType.User, isDisplay: true));
        items.Refresh();
        return items;
    }

    /// <summary>
    /// Empty slots leave no line in either dialog; only the question before a draw says that the unit has none, not
    /// the choice after it.
    /// </summary>
    [Fact]
    public void Empty_slots_hide_their_lines_and_only_the_decision_tells_of_none()
    {
        using var game = TestContent.StartGame();
        var dialogs = game.Spawn(new DialogManager());
        dialogs.SetAsset(System.Reflection.DispatchProxy.Create<IAssetManager, Ui.OverlayTest.SlowViews>());
        var slots = new OptionEffectDataFactory(isArv: true);
        // Two ids fill the first two of four slots and leave the rest empty, so the drawn side
        // mixes filled and empty lines.
        var (none, drawn) = (OptionEffectSlots.Create(slots, []), OptionEffectSlots.Create(slots, [91013, 91042]));
        var noneLine = GetText<UnitsText>("OptionNoneHeld");
        // Reads the labels of whatever canvases are shown at the call, not of one dialog, so an
        // earlier dialog left open would leak into a later check.
        string[] Shown() =>
            [.. Canvas.ShownNodes().SelectMany(node => node.GetAll<TextGraphic>()).Select(label => label.ShownText)];

        var choice = new OptionEffectOverrideDialogModel(
            100,
            120,
            none[0],
            none[1],
            none[2],
            none[3],
            drawn[0],
            drawn[1],
            drawn[2],
            drawn[3]
        );
        game.Run(OptionEffectOverrideDialogPresenter.Create(choice));
        game.StepSeconds(1);
        Assert.DoesNotContain(noneLine, Shown());
        Assert.DoesNotContain("None", Shown());
        // The first argument is the superset: the names of the filled slots must be among the
        // shown texts, which may hold others.
        Assert.Subset(
            Shown().ToHashSet(),
            drawn.Where(effect => effect.HasData).Select(effect => effect.Name).ToHashSet()
        );
        // Answers the choice before the question opens, so its lines are not read as the
        // question's.
        choice.SetOverride(isOverride: false);
        game.StepSeconds(1);

        var cost = DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(13);
        var question = OptionEffectModel.CreateDecisionDialog(
            new(cost, new(Game.ContentFactory.GetContent(cost.ContentCategory, cost.ContentId, 500))),
            none,
            HeldItems(),
            () => { }
        );
        game.Run(OptionEffectDecisionDialogPresenter.Create(question));
        game.StepSeconds(1);
        Assert.Contains(noneLine, Shown());
        Assert.DoesNotContain("None", Shown());
    }

    /// <summary>The choice of cost counts what the screen it serves counts: its items and its stones.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 777)]
    public void The_cost_choice_counts_the_screens_items_and_its_stones(bool isItem, int held)
    {
        using var game = TestContent.StartGame();
        // Gives three stones in the cache against 777 from the repository, so a dialog that
        // counted from the cache would be caught.
        UserDataCache.Instance.UserData.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = 1, Product = 2 },
        };
        // The player holds none of the cost items, so the icons of what is held have none of them.
        UserDataCache.Instance.UserData.UserItemParameters = [];
        var items = new IconRepository(new ItemIconFactory(ReferenceType.User, isDisplay: true));
        items.Refresh();

        var dialog = new OptionEffectItemSelectDialogModel(
            isItem,
            isArv: true,
            items,
            System.Reflection.DispatchProxy.Create<IOptionEffectRepository, SevenHundredSeventySevenStones>(),
            () => { },
            null
        );
        game.Run(dialog.OptionEffectIconListModel.Refresh(new NullAssetManager()));

        // Needed because the check on all rows below would pass on an empty list.
        Assert.NotEmpty(dialog.OptionEffectIconListModel.ItemModels.CurrentValue);
        Assert.All(
            dialog.OptionEffectIconListModel.ItemModels.CurrentValue,
            row => Assert.Equal(held, ((ContentOptionEffectSelectItemIconModel)row.IconModel).Data.Content.Quantity)
        );
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must stay unsealed and keep
    /// its parameterless constructor.
    /// </summary>
    public class SevenHundredSeventySevenStones : System.Reflection.DispatchProxy
    {
        /// <summary>
        /// Answers GetStone alone and throws on any other member, so the test also fails if the
        /// dialog starts to use more of the repository.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == nameof(IOptionEffectRepository.GetStone) ? 777 : throw new NotSupportedException();
    }

    /// <summary>A logged-in game with its content served and the player's Arvs read.</summary>
    static (OnlineGame Online, IAssetManager Assets, IconRepository Arvs) LogIn()
    {
        // The caller owns the returned game and has to dispose it, which the tests do through a
        // using variable.
        var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        game.Spawn(new AndroidBackKeyManager());
        // Content is served before the asset manager is made, and the dialogs then get that same
        // manager, so they load from the test pack too.
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        DialogManager.Instance.SetAsset(assets);
        // Refreshed only after the login, as the icons are built from the user data it brings.
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User, true));
        arvs.Refresh();
        return (online, assets, arvs);
    }
}
