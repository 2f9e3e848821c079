/*
 * Exercises the unit lists from their sources up to the screen's movements: choosing, numbering,
 * sorting, automatic choice, the quantity popup and the change of mode. Most tests of the lists
 * write owned units to the shared UserDataCache, refresh a repository that reads them, run the
 * list's own Refresh in the game, and then look at the published rows. The helpers at the end
 * build such lists and connect icon clicks to them. The animation tests instead build a performer
 * over bare boxes and step the game's time by parts of ChangeModeDuration.
 */
using Velmar.Apis.Users;
using Velmar.ArvList;
using Velmar.CharacterLists;
using Velmar.Extensions;
using Velmar.Items;
using Velmar.SceneCardLists;
using Velmar.SortAndFilters;
using Velmar.Ui;
using Velmar.UnitGrowingList;
using Velmar.UnitList;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Units;

public sealed class UnitListTests : IDisposable
{
    /// <summary>
    /// Plain and Rare are kinds of Arv, not owned units. The tests need Rare to rank above Plain,
    /// and a rarity bound of 2 to let Plain through but not Rare.
    /// </summary>
    const int Plain = 10103;
    const int Rare = 10201;
    const int OwnedPilot = 1001001;
    /// <summary>
    /// This number serves both as the pilot's id and as the MaterialId of the pieces that unlock
    /// the pilot.
    /// </summary>
    const int LockedPilot = 1007001;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own game, which
    /// Dispose ends.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The change of mode wipes a list away by clipping it from the right: the list keeps its width all through the
    /// wipe, so that what it shows, its empty notice among them, is not laid out again at each step and squeezed out of
    /// its box.
    /// </summary>
    [Fact]
    public void The_mode_change_wipes_a_list_away_by_clipping_it_at_its_own_width()
    {
        // The notice fills the box, so a wipe that narrowed the box would narrow the text with it
        // and make it overflow.
        var list = Box(Paragraph(TextOf<UnitsText>("NoArvs")).Fill(Theme.Unit)).Clipped().Size(1200, 460);
        game.Show(list);
        game.Step();
        var notice = list.FindInChildren<TextGraphic>()!;

        // The padding goes from nothing to 1200 on the right side, the full width, at which the
        // whole list is clipped.
        var wipe = UnitListPerformer.RectMaskAnim(list.Require<RectMask>(), default, new(0, 0, list.Rect.Width, 0));
        List<(float, bool)> steps = [];
        // The width and the overflow are taken at each step, because a squeeze in the middle of
        // the wipe would no longer show at its end.
        while (!wipe.IsCompleted)
        {
            game.Step();
            steps.Add((list.Rect.Width, notice.Overflows));
        }

        Assert.All(steps, step => Assert.Equal((1200f, false), step));
        Assert.Equal(new(0, 0, 1200, 0), list.Require<RectMask>().Padding);
    }

    /// <summary>A list whose screen goes in the middle of the change of mode ends its wipe quietly.</summary>
    [Fact]
    public void A_list_whose_screen_goes_during_the_wipe_ends_it_quietly()
    {
        var list = Box().Clipped().Size(1200, 460);
        var body = Box(list).Size(1200, 460);
        game.Show(body);
        // The arguments go by position. The list is given twice, as the sixth and the ninth, and
        // the body serves both as the first and as the fourth, the root of the normal list.
        var performer = new UnitListPerformer(
            body,
            body.Add(new CanvasGroup()),
            Box(),
            body,
            Box(),
            [list],
            [],
            [],
            [list],
            [],
            Box(),
            Box(),
            [],
            Box(),
            Box(),
            Box().Add(new CanvasGroup()),
            Box()
        );

        var hiding = performer.HideBodyAnim([list], body);
        // One and a half durations leave the hiding under way when the body is destroyed. The
        // further second lets the task meet the missing nodes and finish.
        game.StepSeconds(UnitListPerformer.ChangeModeDuration * 1.5f);
        body.Destroy();
        game.StepSeconds(1);

        // A task wraps its failure in an AggregateException, so the message shows the inner
        // exception, which tells the real cause.
        Assert.True(hiding.IsCompletedSuccessfully, $"{hiding.Status}: {hiding.Exception?.InnerException?.Message}");
    }

    /// <summary>
    /// The convert controls rise into their place in the foot's row as they show, and drop away as they go; either way
    /// they end where the row puts them.
    /// </summary>
    [Fact]
    public void The_convert_controls_rise_in_and_drop_away_from_their_place_in_the_row()
    {
        var controls = Box().Size(300, 60).With(new CanvasGroup()).Hidden();
        // The spacer takes up the free width between the two boxes, which puts the controls at the
        // right end of the row.
        var foot = Row(Box().Size(200, 60), Spacer(), controls).Size(1200, 60);
        game.Show(foot);
        game.Step();
        // The controls go in as the fourteenth argument, and they carry the CanvasGroup whose
        // alpha is checked below.
        var performer = new UnitListPerformer(
            Box(),
            new CanvasGroup(),
            Box(),
            Box(),
            Box(),
            [],
            [],
            [],
            [],
            [],
            Box(),
            Box(),
            [],
            controls,
            Box(),
            Box().Add(new CanvasGroup()),
            Box()
        );

        // The hiding follows the showing on the same controls, so it starts from the state that
        // the showing left.
        foreach (var isShow in (bool[])[true, false])
        {
            var moving = performer.ConvertUiRootAnim(isShow);
            // Half way through, the controls must be active in both directions: the showing turns
            // them on at its start, and the hiding turns them off only later.
            game.StepSeconds(UnitListPerformer.ChangeModeDuration / 2);
            Assert.True(controls.IsActive);
            var place = controls.AnchoredPosition.Y;
            game.StepSeconds(UnitListPerformer.ChangeModeDuration);
            Assert.True(moving.IsCompletedSuccessfully);
            // Y grows upward, so a positive difference means that the controls were 30 to 70 below
            // their place at half time. The hiding drops them too, and sets them back once they
            // are out of sight.
            Assert.InRange(controls.AnchoredPosition.Y - place, 30, 70);
            Assert.Equal((isShow, isShow ? 1 : 0), (controls.IsActive, controls.Require<CanvasGroup>().Alpha));
            // The row sets the middle of the controls at 1200 - 300 / 2 = 1050 across and 60 / 2 =
            // 30 down. A hidden control must be back there as well, or the next rise would end
            // elsewhere.
            Assert.Equal(new(1050, -30), controls.AnchoredPosition);
        }
    }

    /// <summary>The held count and the sort panel go with the mode being shown, to its corner, once the old has gone.</summary>
    [Theory]
    [InlineData(UnitListModel.UnitListMode.ConvertListMode, false)]
    [InlineData(UnitListModel.UnitListMode.NormalListMode, true)]
    public void The_held_count_and_sort_panel_move_to_the_list_root_of_the_mode_shown(
        UnitListModel.UnitListMode mode,
        bool toNormal
    )
    {
        var (normal, convert) = (Box().Size(1200, 460), Box().Size(1200, 460).Hidden());
        var (counts, sort) = (Box().Size(200, 40).At(Anchor.TopLeft), Box().Size(300, 40).At(Anchor.TopRight));
        // Both start under the root of the mode being left and a little off their corners, so the
        // zero position checked below has to come from the move itself.
        counts.SetParent(toNormal ? convert : normal);
        sort.SetParent(toNormal ? convert : normal);
        (counts.AnchoredPosition, sort.AnchoredPosition) = (new(12, -8), new(-12, -8));
        var body = Box(normal, convert).Size(1200, 460);
        var further = new CanvasGroup();
        game.Show(Box(body, Box().With(further)));
        game.Step();
        var performer = new UnitListPerformer(
            body,
            body.Add(new CanvasGroup()),
            Box(),
            normal,
            convert,
            [],
            [],
            [],
            [],
            [],
            counts,
            sort,
            [further],
            Box().With(new CanvasGroup()),
            Box(),
            Box().Add(new CanvasGroup()),
            Box()
        );

        // The mode given to the hiding is the one that comes next, not the one that goes: with
        // ConvertListMode the count and the panel end under the convert root.
        var hiding = performer.ChangeModeHide(mode);
        game.StepSeconds(UnitListPerformer.ChangeModeDuration * 3);

        Assert.True(hiding.IsCompletedSuccessfully);
        var root = toNormal ? normal : convert;
        Assert.Equal((root, Vector2.Zero), (counts.Parent, counts.AnchoredPosition));
        Assert.Equal((root, Vector2.Zero), (sort.Parent, sort.AnchoredPosition));
        // A further part faded with the body goes with it, and comes back with it.
        Assert.Equal(0, further.Alpha);
        // The showing is given the same mode as the hiding before it, and finds the count and the
        // panel already moved.
        var showing = performer.ChangeModeShow(
            toNormal ? UnitListModel.UnitListMode.NormalListMode : UnitListModel.UnitListMode.ConvertListMode
        );
        game.StepSeconds(UnitListPerformer.ChangeModeDuration * 3);
        Assert.Equal((true, 1f), (showing.IsCompletedSuccessfully, further.Alpha));
    }

    [Fact]
    public void Chosen_Arvs_are_numbered_in_the_order_chosen_and_close_up_when_one_is_taken_back()
    {
        var (list, icons) = Arvs([Arv(1, Plain), Arv(2, Plain), Arv(3, Plain)]);

        // The clicks choose 3, 1 and 2, numbered 1, 2 and 3. The second click on 3 takes it back,
        // so 1 moves up to number 1 and 2 to number 2.
        icons[2].Click();
        icons[0].Click();
        icons[1].Click();
        icons[2].Click();

        Assert.Equal([1, 2], Numbers(list, icons[0], icons[1]));
        Assert.Equal([1L, 2L], list.GetSelectIconModelIds());
        Assert.True(list.HasSelectIcon.CurrentValue);
    }

    [Fact]
    public void One_more_than_the_most_that_may_be_chosen_is_taken_back_by_its_owner()
    {
        var (list, icons) = Arvs([Arv(1, Plain), Arv(2, Plain), Arv(3, Plain)]);
        list.SetSelectMaxCount(2);
        var overs = 0;
        // Answer subscribed to the same event when the icon was made, so the list is meant to have
        // recorded the choice before IsSelectOver is asked here. The list lets the choice go over
        // its cap, and it is the subscriber that clicks the icon again to take it back.
        foreach (var icon in icons)
            icon.OnAdd.Subscribe(_ =>
            {
                if (!list.IsSelectOver())
                    return;
                overs++;
                icon.Click();
            });

        foreach (var icon in icons)
            icon.Click();

        // The second choice meets the cap of 2 without passing it. The third passes it, which
        // makes the one count expected, and the click inside the handler must not raise another.
        Assert.Equal(1, overs);
        Assert.Equal([1L, 2L], list.GetSelectIconModelIds());
    }

    /// <summary>A list given no key of its own shows the rarest first, and either kind lets 99 be chosen.</summary>
    [Fact]
    public void Material_lists_start_rarest_first_and_let_99_be_chosen()
    {
        // The rare unit stands second among the owned, so its coming first in the list is the work
        // of the sort and not of the order of the records.
        var (arvs, _) = Arvs([Arv(1, Plain), Arv(2, Rare), Arv(3, Plain)]);
        var cards = Cards();
        game.Run(cards.Refresh(AssetManagerUtility.CreateAssetManager()));

        Assert.Equal(2L, arvs.ItemModels.CurrentValue[0].IconModel.IconData.CurrentValue.Id);
        var rarities = cards
            .ItemModels.CurrentValue.Select(row => ((SceneCardIconData)row.IconModel.IconData.CurrentValue).Rarity)
            .ToList();
        // Without more than one rarity among the cards, the check of their order would hold for
        // any order.
        Assert.True(rarities.Distinct().Count() > 1);
        Assert.Equal(rarities.OrderDescending(), rarities);
        Assert.Equal((99, 99), (arvs.MaxSelectCount, cards.MaxSelectCount));
    }

    [Fact]
    public void Auto_select_takes_the_plainest_free_Arvs_first_keeping_list_order_among_equals_and_keeps_the_cap()
    {
        // The rarity bound leaves out 1 and the lock leaves out 4. Of the four that remain, 2 has
        // level 5 and so comes after the three of level 1.
        var (list, _) = Arvs([
            Arv(1, Rare),
            Arv(2, Plain, level: 5),
            Arv(3, Plain),
            Arv(4, Plain, isLock: true),
            Arv(5, Plain),
            Arv(6, Plain),
        ]);
        // The order among equals is read from the list itself, so the test does not depend on
        // which way the list breaks ties.
        var listed = list.ItemModels.CurrentValue.Select(row => row.IconModel.IconData.CurrentValue.Id).ToList();
        list.SetSelectMaxCount(3);

        // No sum of experience reaches int.MaxValue, so it is the cap of 3 that ends the choice,
        // at 3, 5 and 6.
        list.AutoSelect(int.MaxValue, rarity: 2, level: int.MaxValue);

        Assert.Equal(listed.Where(id => id is 3 or 5 or 6), list.GetSelectIconModelIds());
        // The count takes no notice of the cap: 2, 3, 5 and 6 all fit the bounds, though three of
        // them are chosen.
        Assert.Equal(4, list.GetAutoSelectItemModelCount(rarity: 2, level: int.MaxValue));
        // Each automatic choice replaces the one before. With no experience needed nothing is
        // taken, so the three chosen above are let go.
        list.AutoSelect(needExp: 0, rarity: 2, level: int.MaxValue);
        Assert.Empty(list.GetSelectIconModelIds());
    }

    [Fact]
    public void A_refresh_forgets_the_choice_until_it_is_asked_back_and_a_sold_unit_is_not_chosen_again()
    {
        var (list, icons) = Arvs([Arv(1, Plain), Arv(2, Plain), Arv(3, Plain)]);
        icons[1].Click();
        icons[2].Click();

        // Unit 3 is gone from the new record. The test does not refresh the repository itself, so
        // the list's Refresh has to take up the change for 2 alone to be chosen again.
        UserDataCache.Instance.UserData.UserArvParameters = [Arv(1, Plain), Arv(2, Plain)];
        game.Run(list.Refresh(AssetManagerUtility.CreateAssetManager()));
        Assert.False(list.HasSelectIcon.CurrentValue);
        // This has to follow the Refresh: it looks for the units chosen before among the new rows,
        // by id, as the records themselves are new objects.
        list.ApplyBeforeRefreshSelectIcon();

        Assert.Equal([2L], list.GetSelectIconModelIds());
    }

    [Fact]
    public void The_quantity_popup_sets_its_buttons_on_every_opening_even_at_the_last_quantity()
    {
        var popup = new UnitListMountSelectModel();
        popup.SetHasMount(5);
        popup.SetSelectMount(1);
        Assert.False(popup.IsSelectAmountMax.Value);

        // The next piece opens with the same quantity, so the quantity itself does not change.
        popup.SetHasMount(1);
        popup.SetSelectMount(1);
        Assert.True(popup.IsSelectAmountMax.Value);
        popup.ClickPlusButton();
        popup.ClickMinusButton();
        Assert.Equal(1, popup.SelectMont.CurrentValue);
        Assert.False(popup.EnableMinusButton.Value);
    }

    /// <summary>The popup writes the chosen quantity as a plain number, even past a thousand.</summary>
    [Fact]
    public void The_quantity_popup_writes_its_count_without_grouping()
    {
        var model = new UnitListMountSelectModel();
        var popup = game.Spawn(new UnitListMountSelectPresenter());
        popup.Initialize(model);
        popup.Run();
        model.SetHasMount(1234);
        // The max button takes the whole number held, 1234, which is large enough for a separator
        // to show if the label used one.
        model.ClickMaxButton();
        game.Step(1);

        Assert.Equal("1234", popup.Node.DeepFind("selectMount")!.Require<Label>().Text);
    }

    /// <summary>The popup dims the list behind it, but the piece it is over shows through a hole in its backdrop.</summary>
    [Fact]
    public void The_quantity_popup_shows_the_piece_it_is_over_through_its_backdrop()
    {
        var piece = Box().Size(128, 128).At(Anchor.BottomLeft, 300, 300);
        var model = new UnitListMountSelectModel();
        var popup = new UnitListMountSelectPresenter();
        // The later children are drawn over the earlier, so the popup's backdrop lies above the
        // white pane and the piece.
        game.Show(Pane(new ShapeStyle(Contour.Rectangle, Color.White)).Fill(), piece, popup.Node.Fill());
        popup.Initialize(model);
        popup.Run();
        game.Step();

        // The place of the piece is set before the popup opens, as the hole in the backdrop is put
        // there.
        model.SetPositionInfo(piece.Position);
        model.Open(isRightEdge: false);
        game.Step(2);

        using var picture = Screen.Capture();
        // One point lies 20 inside the piece's corner, the other 100 to its left at half its
        // height of 128. The white pane is behind both, so the difference in brightness comes from
        // the backdrop.
        var (inside, outside) = (
            picture[(int)piece.ScreenRect.Left + 20, (int)piece.ScreenRect.Bottom + 20],
            picture[(int)piece.ScreenRect.Left - 100, (int)piece.ScreenRect.Bottom + 64]
        );
        Assert.True(inside.R > 0.8f && inside.G > 0.8f, $"the piece shows as {inside}");
        Assert.InRange(outside.R, 0.3f, 0.4f);
    }

    [Fact]
    public void Pieces_keep_their_place_when_their_quantity_changes_and_leave_at_zero()
    {
        var pieces = new CharacterListPieceMaterialIconListModel(
            new IconRepository(new MaterialIconFactory(ReferenceType.Master, MaterialCategory.CharacterPiece, true)),
            data => new(new CharacterPieceMaterialIconModel((ItemIconDataBase)data, isDisplay: true)),
            []
        );
        // The repository is read before the list, which makes its rows from what the repository
        // holds.
        pieces.IconRepository.Refresh();
        game.Run(pieces.Refresh(AssetManagerUtility.CreateAssetManager()));
        var (first, second) = (Piece(pieces, 0), Piece(pieces, 1));

        // The first piece goes from 3 to 5 after the second was chosen, and still keeps its
        // earlier place. A quantity of 0 then takes it out and leaves the second alone.
        Choose(pieces, first, 3);
        Choose(pieces, second, 2);
        Choose(pieces, first, 5);
        Assert.Equal([(first, 5), (second, 2)], pieces.GetSelectIconModelBySelectOrder().Select(Chosen));
        Choose(pieces, first, 0);
        Assert.Equal([(second, 2)], pieces.GetSelectIconModelBySelectOrder().Select(Chosen));
    }

    /// <summary>A quantity recorded through another icon of a chosen piece goes to the icon already chosen.</summary>
    [Fact]
    public void A_chosen_piece_keeps_its_icon_and_takes_the_quantity_recorded_through_another()
    {
        var pieces = new CharacterListPieceMaterialIconListModel(
            new IconRepository(new MaterialIconFactory(ReferenceType.Master, MaterialCategory.CharacterPiece, true)),
            data => new(new CharacterPieceMaterialIconModel((ItemIconDataBase)data, isDisplay: true)),
            null
        );
        pieces.IconRepository.Refresh();
        game.Run(pieces.Refresh(AssetManagerUtility.CreateAssetManager()));
        var first = Piece(pieces, 0);
        Choose(pieces, first, 3);

        // This icon is a new object over the same data as the first. The list must match the two
        // by the piece they stand for and pass the 4 on to the icon it already holds.
        Choose(pieces, new((ItemIconDataBase)first.IconData.CurrentValue, isDisplay: true), 4);

        Assert.Equal([(first, 4)], pieces.GetSelectIconModel().Select(Chosen));
    }

    [Fact]
    public void Owned_pilots_come_before_those_to_unlock_either_way_round_and_only_they_are_counted()
    {
        // One pilot is owned. The other has no record, just 20 pieces, which are enough to unlock
        // it.
        UserDataCache.Instance.UserData.UserPilotParameters = [OwnedPilotRecord()];
        UserDataCache.Instance.UserData.UserMaterialParameters = [new() { MaterialId = LockedPilot, Quantity = 20 }];
        var repository = new CharacterListRepository(
            AssetManagerUtility.CreateAssetManager(),
            CharacterListSceneData.Create(CharacterListSceneData.ListType.Details, CharacterListSceneData.TabType.Pilot)
        );
        repository.Refresh();
        var list = new UnitListCharacterIconListModel(repository.PilotIconRepository);

        // Turning the order round must act within the owned and the locked groups, not across
        // them, so the owned pilot comes first both times.
        foreach (var descending in new[] { true, false })
        {
            list.SetDescending(descending);
            game.Run(list.Refresh(AssetManagerUtility.CreateAssetManager()));
            Assert.Equal(OwnedPilot, list.ItemModels.CurrentValue[0].IconModel.IconData.CurrentValue.Id);
            Assert.Equal(1, list.ReleasedCount);
        }
        var locked = list
            .ItemModels.CurrentValue.OfType<UnitListCharacterScrollItemModel>()
            .Single(row => row.IconModel.IconData.CurrentValue.Id == LockedPilot);
        Assert.Equal((false, true), (locked.IsRelease.CurrentValue, locked.Releasable.CurrentValue));
    }

    [Fact]
    public void Auto_select_bounds_are_kept_for_each_kind_apart_and_a_rarity_out_of_range_is_ignored()
    {
        var (arvs, _) = Arvs([Arv(1, Plain)]);
        var dialog = new UnitListConvertAutoSelectDialogModel();
        dialog.Initialize();
        dialog.SetListModel(arvs, null);
        // The three indexes are those of rarity, level and evaluation, and 0, 0 and 1 are the
        // values that a kind starts with.
        Assert.Equal((0, 0, 1), Indexes(dialog));

        // The index 7 is out of range and leaves the 2 set before it. The bounds are saved before
        // the change of kind, so that they are there when the Arvs come back.
        dialog.ApplyFilterRarity(2);
        dialog.ApplyFilterLevel(1);
        dialog.ApplyFilterRarity(7);
        dialog.SaveConcertOptionData();
        // The argument that is not null tells the dialog which kind it works on. The cards still
        // have their starting bounds, whatever was saved for the Arvs.
        dialog.SetListModel(null, Cards());
        Assert.Equal((0, 0, 1), Indexes(dialog));
        dialog.SetListModel(arvs, null);
        Assert.Equal((2, 1, 1), Indexes(dialog));
    }

    /// <summary>The screen opens with both lists of every tab read, so a tab shows its units once it is chosen.</summary>
    [Fact]
    public void The_unit_list_opens_with_both_lists_of_every_tab_read()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters = [Arv(1, Plain), Arv(2, Rare)];
        user.UserScenecardParameters = [CardAutoSelectTests.Card(1, 50104, level: 1, evaluation: 1)];
        user.UserMaterialParameters = [new() { MaterialId = LockedPilot, Quantity = 20 }];
        var manager = AssetManagerUtility.CreateAssetManager();
        var model = new UnitListModel(
            new UnitListRepository(manager, new FakeServer()),
            UnitListSceneData.ListType.ARV
        );

        game.Run(model.Prepare(manager));

        // Two Arvs and one card give the same count in the thumbnail list and the icon list of
        // their tab, and the single material record gives one row of pieces.
        Assert.Equal(
            (2, 2, 1, 1, 1),
            (
                model.ArvThumbnailListModel.Count,
                model.ArvIconListModel.Count,
                model.SceneCardThumbnailListModel.Count,
                model.SceneCardIconListModel.Count,
                model.CharacterListPieceMaterialIconListModel.Count
            )
        );
        Assert.NotEqual(0, model.PilotThumbnailListModel.Count);
    }

    /// <summary>
    /// The Arv convert list makes the models of the rows ahead only; a row made later, as it comes into view, shows the
    /// figure of the list's sort key and is chosen and numbered as the others are, without making the rest.
    /// </summary>
    [Fact]
    public void The_arv_convert_list_makes_models_as_rows_are_shown_and_a_late_row_is_chosen_and_numbered()
    {
        // Even ids are Plain and odd ones Rare, with levels from 1 to 9: id 8 has level 9 and id 9
        // level 1. The 150 units are more than the 100 rows made ahead.
        UserDataCache.Instance.UserData.UserArvParameters =
        [
            .. Enumerable.Range(1, 150).Select(id => Arv(id, id % 2 == 0 ? Plain : Rare, level: 1 + id % 9)),
        ];
        var manager = AssetManagerUtility.CreateAssetManager();
        var model = new UnitListModel(
            new UnitListRepository(manager, new FakeServer()),
            UnitListSceneData.ListType.ARV
        );
        game.Run(model.Prepare(manager));
        // Run comes after Prepare and before the clicks, so that the screen's model is at work
        // when the choices are made.
        model.Run();
        var list = model.ArvIconListModel;
        list.SortComparer = UnitSort.Instance.GetComparer(SortKeyType.ArvHp);
        game.Run(list.Refresh(manager));
        var rows = list.ItemModels.CurrentValue;
        Assert.Equal((150, 100), (rows.Count, rows.Count(row => row.IsModelMade)));

        // Reading IconModel is what makes the model of a row beyond the first 100. Such a row must
        // get its figure and its answer to clicks then, not when the list is refreshed.
        var late = (ArvMaterialIconModel)rows[140].IconModel;
        late.Click();
        ((ArvMaterialIconModel)rows[3].IconModel).Click();

        Assert.Equal($"{late.ArvIconData.CurrentValue.Parameter.Hp}", late.ValueText.CurrentValue);
        // The late row was clicked first and so has number 1, although it stands far below the
        // other.
        Assert.Equal((1, 2), (rows[140].SelectedNumber.CurrentValue, rows[3].SelectedNumber.CurrentValue));
        Assert.True(model.CanConvert.CurrentValue);
        // Row 3 was among the 100 made ahead, so row 140 adds the one further model.
        Assert.Equal(101, rows.Count(row => row.IsModelMade));

        // The order turned round, both are chosen again, and the rows between keep waiting to be shown.
        var chosen = list.GetSelectIconModelIds().Order();
        game.Run(model.Order());
        Assert.Equal(chosen, list.GetSelectIconModelIds().Order());
        // The 100 rows ahead are made again, and a chosen unit that now lies beyond them needs a
        // model too, which adds two at the most.
        Assert.InRange(list.ItemModels.CurrentValue.Count(row => row.IsModelMade), 100, 102);
    }

    /// <summary>The growing list's rows stay rows of their own kind, which mark a unit that a deck holds.</summary>
    [Fact]
    public void The_growing_list_keeps_its_own_rows_with_their_deck_marks()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters = [Arv(1, Plain), Arv(2, Rare)];
        // The deck names the owned unit by its unique id, so it is the second Arv that must be
        // marked as used.
        user.UserDecks = [new() { DeckNo = 1, ArvUniqueId_1 = 2 }];
        var manager = AssetManagerUtility.CreateAssetManager();
        var type = UnitGrowingListSceneData.ListType.ARV;
        var model = new UnitGrowingListModel(
            new UnitGrowingListRepository(manager, new FakeServer(), type),
            type,
            null
        );

        game.Run(model.Prepare(manager, ignoreFilter: true));

        // The cast throws on a row of another kind, so it checks the kind of the rows as well.
        // Sorting by id keeps the list's own order out of the comparison.
        Assert.Equal(
            [(1L, false), (2L, true)],
            model
                .IconListModel.ItemModels.CurrentValue.Cast<UnitEnhanceIconModel>()
                .Select(row => (row.IconData.Id, row.IsUsed))
                .OrderBy(row => row.Id)
        );
    }

    /// <summary>A source read again reads the icons of its convert list as well as those of its own list.</summary>
    [Fact]
    public void A_source_read_again_reads_its_convert_icons_too()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters = [Arv(1, Plain), Arv(2, Rare)];
        user.UserScenecardParameters = [CardAutoSelectTests.Card(1, 50104, level: 1, evaluation: 1)];
        var arvs = new ArvListRepository(AssetManagerUtility.CreateAssetManager(), ArvListSceneData.ListType.Growing);
        var cards = new SceneCardListRepository();

        // The one call on each source has to fill the convert icons too, as nothing here refreshes
        // their repositories directly.
        arvs.Refresh();
        cards.Refresh();

        Assert.Equal(
            (2, 1),
            (
                arvs.ConvertIconRepository.GetAllIconData().Length,
                cards.ConvertSceneCardIconRepository.GetAllIconData().Length
            )
        );
    }

    /// <summary>A source read again finds each unit by id as it now is, and no longer finds one that has gone.</summary>
    [Fact]
    public void A_source_read_again_finds_units_by_id_as_they_now_are()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters = [Arv(1, Plain), Arv(2, Rare)];
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        Assert.Equal(1, ((ArvIconData)arvs.GetIconData(1)).Level);

        // Unit 1 comes back with a new level, 2 is gone and 3 is new, so the second reading has to
        // replace the index by id and not just add to it.
        user.UserArvParameters = [Arv(1, Plain, level: 5), Arv(3, Rare)];
        arvs.Refresh();

        Assert.Equal((5, 3L), (((ArvIconData)arvs.GetIconData(1)).Level, arvs.GetIconData(3).Id));
        Assert.Throws<KeyNotFoundException>(() => arvs.GetIconData(2));
    }

    /// <summary>An ignored unit gets no row at all, and a pinned list is published once, already in its pinned order.</summary>
    [Fact]
    public void Ignored_units_get_no_row_and_a_pinned_list_is_published_once_in_its_order()
    {
        UserDataCache.Instance.UserData.UserScenecardParameters =
        [
            CardAutoSelectTests.Card(1, 50104, level: 1, evaluation: 1),
            CardAutoSelectTests.Card(2, 50104, level: 1, evaluation: 1),
            CardAutoSelectTests.Card(3, 50102, level: 1, evaluation: 1),
        ];
        var repository = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        repository.Refresh();
        List<long> made = [];
        // The function notes each id it is asked to make, so a row made for the ignored unit and
        // dropped later would still be found out.
        var cards = new SceneCardMaterialIconListModel(
            repository,
            data =>
            {
                made.Add(data.Id);
                return new(new SceneCardMaterialIconModel((SceneCardIconData)data, false));
            },
            ignoreUnitIds: [2],
            sortUnitIds: [1, 2, 3]
        );
        List<long[]> published = [];
        using var listening = cards.ItemModels.Subscribe(rows =>
            published.Add([.. rows.Select(row => row.IconModel.IconData.CurrentValue.Id)])
        );
        // Subscribing hands over the current value at once. Clearing it leaves just what the
        // Refresh publishes.
        published.Clear();

        game.Run(cards.Refresh(AssetManagerUtility.CreateAssetManager()));

        // The ids made are sorted first, since the order in which rows are made is free, while the
        // order in which they are published is not.
        Assert.Equal([1L, 3L], made.Order());
        Assert.Equal(
            [
                [1L, 3L],
            ],
            published
        );
    }

    /// <summary>A card's row in the growing list has its wearer's icon made by the time the rows are published.</summary>
    [Fact]
    public void A_worn_cards_row_has_its_wearers_icon_when_the_rows_are_published()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserPilotParameters = [OwnedPilotRecord()];
        user.UserScenecardParameters = [CardAutoSelectTests.Card(1, 50104, level: 1, evaluation: 1)];
        var repository = new IconRepository(new SceneCardIconFactory(ReferenceType.User));
        var cards = new SceneCardEnhanceIconListModel(
            repository,
            data => new UnitEnhanceIconModel(
                repository.CreateIconModel(data),
                EnhanceUnitType.SceneCard,
                true,
                OwnedPilot
            )
        );
        // The rows are looked at inside the subscription, at the moment they are published, so an
        // icon added to a row afterwards would come too late to count.
        List<bool> wearersShown = [];
        using var listening = cards.ItemModels.Subscribe(rows =>
            wearersShown.AddRange(rows.Select(row => ((UnitEnhanceIconModel)row).PilotIconModel is not null))
        );
        wearersShown.Clear();

        game.Run(cards.Refresh(AssetManagerUtility.CreateAssetManager()));

        // A single true stands for one row published one time, with its wearer's icon in place.
        Assert.Equal([true], wearersShown);
    }

    static (int, int, int) Indexes(UnitListConvertAutoSelectDialogModel dialog) =>
        (dialog.SelectFilterRarityIdx, dialog.SelectFilterLevelIdx, dialog.SelectFilterEvalIdx);

    /// <summary>
    /// Lists the cards of the master data, so no owned cards are needed. The list comes back
    /// unrefreshed, and a test that reads its rows has to run Refresh first.
    /// </summary>
    SceneCardMaterialIconListModel Cards()
    {
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.Master));
        cards.Refresh();
        return new(cards, data => new(new SceneCardMaterialIconModel((SceneCardIconData)data, false)), []);
    }

    (ArvMaterialIconListModel List, ArvMaterialIconModel[] Icons) Arvs(UserArvParameter[] owned)
    {
        // The record has to be in the cache before the repository is refreshed, as that is when
        // the owned units are read.
        UserDataCache.Instance.UserData.UserArvParameters = owned;
        var repository = new IconRepository(new ArvIconFactory(ReferenceType.User));
        repository.Refresh();
        // The function below uses the list that is still being constructed. It reads the variable
        // when it is called, so it must not be called before the constructor has returned and the
        // list is assigned.
        ArvMaterialIconListModel list = null!;
        list = new(
            repository,
            data =>
            {
                var icon = new ArvMaterialIconModel(
                    (ArvIconData)data,
                    isDeck: false,
                    isSkillUp: false,
                    isPvpDeck: false
                );
                Answer(list, icon);
                return new(icon);
            },
            []
        );
        game.Run(list.Refresh(AssetManagerUtility.CreateAssetManager()));
        // The icons are put in order of unique id, whatever the list's sort, so with ids 1, 2 and
        // 3 icons[0] is unit 1. Reading IconModel here also makes the model of each row, with its
        // subscriptions.
        var icons = list
            .ItemModels.CurrentValue.Select(row => (ArvMaterialIconModel)row.IconModel)
            .OrderBy(icon => icon.UniqueId)
            .ToArray();
        return (list, icons);
    }

    /// <summary>What the owned-unit list does with each choice: record it and number the rows.</summary>
    static void Answer(ArvMaterialIconListModel list, ArvMaterialIconModel icon)
    {
        // Choosing and taking back go the same way: the list is handed the icon in both cases, and
        // the numbers are then worked out again.
        icon.OnAdd.Subscribe(_ => Renumber(list, icon));
        icon.OnSubtract.Subscribe(_ => Renumber(list, icon));
    }

    static void Renumber(ArvMaterialIconListModel list, ArvMaterialIconModel icon)
    {
        // The choice is recorded before the numbers are given out, since the numbers come from
        // what is recorded.
        list.SetSelectMaterialIconModel(icon);
        list.ApplySelectNumber();
    }

    /// <summary>
    /// Gives the numbers in the order of the icons passed in, not of the rows. Single throws unless
    /// exactly one row holds the icon.
    /// </summary>
    static int[] Numbers(ArvMaterialIconListModel list, params ArvMaterialIconModel[] icons) =>
        [
            .. icons.Select(icon =>
                list.ItemModels.CurrentValue.Single(row => row.IconModel == icon).SelectedNumber.CurrentValue
            ),
        ];

    /// <summary>
    /// The position is that of the row in the list as last published, so the list must have been
    /// refreshed.
    /// </summary>
    static CharacterPieceMaterialIconModel Piece(CharacterListPieceMaterialIconListModel list, int at) =>
        (CharacterPieceMaterialIconModel)list.ItemModels.CurrentValue[at].IconModel;

    /// <summary>
    /// The quantity is set on the icon first, because the list reads it from there; 0 tells the
    /// list to drop the piece.
    /// </summary>
    static void Choose(CharacterListPieceMaterialIconListModel list, CharacterPieceMaterialIconModel piece, int count)
    {
        piece.SetSelectMount(count);
        list.SetSelectModel(piece);
    }

    /// <summary>
    /// Pairs the icon itself with its quantity, so a comparison also shows which icon object the
    /// list holds.
    /// </summary>
    static (CharacterPieceMaterialIconModel, int) Chosen(CharacterPieceMaterialIconModel piece) =>
        (piece, piece.SelectMount.CurrentValue);

    static UserPilotParameter OwnedPilotRecord() =>
        new()
        {
            CharacterId = OwnedPilot,
            Level = 1,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };

    /// <summary>
    /// The unique id tells one owned unit from another, while the Arv id gives its kind, so several
    /// units may share the second but not the first.
    /// </summary>
    static UserArvParameter Arv(long id, int arvId, int level = 1, bool isLock = false) =>
        new()
        {
            ArvUniqueId = id,
            ArvId = arvId,
            Level = level,
            IsLock = isLock,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };
}
