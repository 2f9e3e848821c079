/*
 * Drives the screen on which a pilot's four slots are filled with scenecards, along with its side
 * menu, series catalogue, question about worn cards, bonus panel and tutorial. The constructor
 * logs in and reads the ids of the user's cards and pilots; Open then builds repository, scene
 * model and presenter for one pilot and puts the wanted cards into the slots. Put edits the slots
 * without saving, DecideEquipmentAsync saves them, and Saved reads back what a pilot wears. The
 * presenter field holds the screen opened last, so a second Open changes what later lines look at.
 * Much of the work is asynchronous, so game time has to be stepped before its results are read.
 */
using Velmar.Client.Tests.Tutorial;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Extensions;
using Velmar.Networks;
using Velmar.ScenecardDetails;
using Velmar.ScenecardEquipment;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.ScenecardEquipment.ScenecardEquipmentEquipableSCScrollItemModel;

namespace Velmar.Client.Tests.Units;

/// <summary>
/// xUnit makes a new instance of this class for each test case, so the login, the ids and the
/// presenter field start afresh every time. The user data, the scenes and the header are reached
/// through static members instead, so what a test changes there is not held by the instance.
/// </summary>
public sealed class EquipmentTests : IDisposable
{
    /// <summary>
    /// Owns the running game: its Run drives a task, and Step and StepSeconds move the time that
    /// delayed work waits for.
    /// </summary>
    readonly OnlineGame online = new();

    // The first two belong to one series, and the others to one each.
    readonly long[] cards;
    /// <summary>
    /// Character ids in the order in which the user data holds them. The tests need two at least:
    /// one pilot to wear a card and another to take it.
    /// </summary>
    readonly int[] pilots;

    /// <summary>
    /// The login has to come first, because both id lists are read from the user data straight
    /// after it.
    /// </summary>
    public EquipmentTests()
    {
        online.LogIn();
        var user = UserDataCache.Instance.UserData;
        // Sorted by the card's master id, so that an index means the same card in every test; what
        // is kept is the unique id, which is what the slots hold and the server saves.
        cards =
        [
            .. user.UserScenecardParameters!.OrderBy(card => card.ScenecardId).Select(card => card.ScenecardUniqueId),
        ];
        pilots = [.. user.UserPilotParameters!.Select(pilot => pilot.CharacterId)];
    }

    /// <summary>
    /// xUnit calls this after each test case, whether it passed or failed, so the game is let go
    /// either way.
    /// </summary>
    public void Dispose() => online.Dispose();

    /// <summary>
    /// Follows one set of slots through a move, an exchange and an emptying. Open leaves them at
    /// [cards[0], cards[1], 0, 0] with slot 2 selected, where 0 stands for an empty slot.
    /// </summary>
    [Fact]
    public void ACardFillsTheSelectedSlotAndChangesPlacesWithAnother()
    {
        var screen = Open(pilots[0], cards[0], cards[1]);
        var slots = presenter.EquippedScenecardModel;
        // Starts with four falses, so a true can come only from an event. Slot 1 keeps its card
        // during the move and still has to read true, so the slots that did not change must be
        // announced too.
        var shown = new bool[4];
        slots.IconVisibleSubject.Subscribe(slot => shown[slot.Index] = slot.IsSet);
        Assert.Equal(2, slots.SelectedIdx);

        // The card leaves the first slot empty, which is selected next, so that no card in the list is marked.
        Put(screen, cards[0]);
        // cards[0] was in slot 0 and goes to the selected slot 2, which was empty, so slot 0 is
        // left with nothing to take in exchange.
        Assert.Equal([0, cards[1], cards[0], 0], slots.GetEquipmentScenecardUniqueIdList());
        Assert.Equal([false, true, true, false], shown);
        Assert.Equal(slots.GetEquipmentScenecardUniqueIdList(), slots.SelectedIndexes.CurrentValue);
        // Selection goes to the first empty slot, 0, and not to slot 3 behind the one just filled.
        // With no card in the selected slot, the list has no selected item.
        Assert.Equal((0, null), (slots.SelectedIdx, presenter.ScenecardListModel.SelectedItemModel));

        slots.SelectIdx(1);
        // Slot 1 holds cards[1] this time, so the two cards change places: cards[0] moves from
        // slot 2 to 1 and cards[1] from 1 to 2.
        Put(screen, cards[0]);
        Assert.Equal([0, cards[0], cards[1], 0], screen.ScenecardEquipmentRepository.EquipmentScenecardUniqueIdList);
        slots.SelectIdx(2);
        presenter.UpdateScenecardList();
        Assert.Equal(cards[1], presenter.ScenecardListModel.SelectedItemModel?.Id);

        slots.SelectIdx(1);
        // A card id of 0 empties the selected slot. Selection stays on it, unlike after a card is
        // put in, so another card can go to the same place.
        Put(screen, 0);
        Assert.Equal((1, 0L), (slots.SelectedIdx, slots.GetEquipmentScenecardUniqueIdList()[1]));
        // Nothing was decided, so the edits live in the screen alone and the pilot's saved slots
        // are still empty.
        Assert.Empty(Saved(pilots[0]));
    }

    /// <summary>
    /// Series 1 needs two cards for its first tier. The test compares the screen with one card of
    /// it in place and then with two.
    /// </summary>
    [Fact]
    public void TwoCardsOfASeriesSwitchItsSkillOn()
    {
        var screen = Open(pilots[0], cards[0]);
        var repository = screen.ScenecardEquipmentRepository;
        // One card against a first tier of two leaves 1 to go. Single also fails if the side menu
        // lists a second series.
        Assert.Equal(1, presenter.SideMenuModel.SetSkillScrollItems.CurrentValue.Single().RequiredSetSkillsCount);
        Assert.False(screen.ActiveSetSkillModels[0].IsActivated.CurrentValue);
        // cards[0] is already in slot 0, so asking for it in slot 1 means moving it, not wearing
        // it twice, and the strength must come out the same.
        Assert.Equal(Power(cards[0], slot: 0), Power(cards[0], slot: 1));
        // In slot 0 the second card would push out the first and stand alone; in slot 1 it would
        // join it and switch the series skill on, so that figure must be higher. Both are asked
        // before the card is put in, because the answer depends on the current slots.
        var alone = Power(cards[1], slot: 0);
        Assert.True(Power(cards[1], slot: 1) > alone);

        Put(screen, cards[1]);

        // Two cards reach the first tier, so the first row lights up and the next stays dark.
        Assert.Equal([true, false], screen.ActiveSetSkillModels.Take(2).Select(row => row.IsActivated.CurrentValue));
        Assert.Equal(1, repository.EquippedScenecardParameter.equipSetSkills.Single().SkillLevel);
        // The side menu's own, plainer status of the unit follows the edited cards as the screen's does.
        Assert.All(
            [presenter.UnitStatusModel, presenter.UnitSideMenuStatusModel],
            status => Assert.Equal(UnitStatusModel.StatChange.positive, status.CombatPowerChange.CurrentValue)
        );
        Assert.Equal(
            [UnitStatusModel.EUnitStatusType.detailed, UnitStatusModel.EUnitStatusType.standard],
            [
                presenter.UnitStatusModel.UnitStatusType.CurrentValue,
                presenter.UnitSideMenuStatusModel.UnitStatusType.CurrentValue,
            ]
        );

        int Power(long card, int slot) => repository.CalcScenecardWithPilotAndEquipScenecardPassiveStrength(card, slot);
    }

    /// <summary>A tier row names its skill and its level, the cards it needs and its effect, whatever the skill is called.</summary>
    [Fact]
    public void ATierRowNamesItsSkillBesideItsLevel()
    {
        // The query is lazy, so the row models are made as the loop below asks for them. Levels
        // count from 1 in the order of the tiers.
        var rows = WornSeries.TiersOf(1).Select((tier, index) => new SkillEffectScrollItemModel(index + 1, tier));
        foreach (var row in rows)
        {
            var view = new SkillEffectScrollItemPresenter();
            view.UpdateContent(row);
            // Inactive labels are included, so a leftover text fails the comparison even when it
            // is hidden. The order of the labels counts as well.
            var texts = view.Node.FindAllInChildren<TextGraphic>(includeInactive: true).Select(text => text.Text);
            Assert.Equal(
                [
                    row.Name,
                    string.Format(GetText<UnitsText>("SetEffectSkillLevelFormat"), row.Level),
                    string.Format(GetText<UnitsText>("SetEffectSkillActivateQuantityFormat"), row.ActivateQuantity),
                    row.EffectText,
                ],
                texts
            );
        }
    }

    // The value and its change in brackets are two labels, both coloured by the sign of the change.
    [Theory]
    [InlineData(120f, 150f, "F0", "", "150", "(30)", 1)]
    [InlineData(12.5f, 10f, "0.00", "%", "10.00%", "(2.50%)", -1)]
    [InlineData(7f, 7f, "F0", "", "7", "", 0)]
    public void APilotStatRowShowsItsValueAndItsChangeApart(
        float before,
        float changed,
        string format,
        string unit,
        string value,
        string change,
        int sign
    )
    {
        // The row is built on its own and shown without the status panel around it, since
        // UpdateStatusRow needs just the row and the two values.
        var row = new PilotStatusPresenter.StatusRow(0);
        online.Game.Show(row.Node);
        PilotStatusPresenter.UpdateStatusRow(row, new(before, format, unit), new(changed, format, unit));

        var color = sign switch
        {
            > 0 => Color.FromBytes(240, 80, 16),
            < 0 => Color.FromBytes(1, 125, 229),
            _ => Color.White,
        };
        // The change is written without a sign: 120 to 150 gives "(30)", and 12.5 to 10 gives
        // "(2.50%)" in the format and unit of the value. Only the colour tells a rise from a fall.
        // An unchanged value leaves the second label empty, with no "(0)".
        Assert.Equal((value, change), (row.Value.Text, row.Change.Text));
        Assert.Equal((color, color), (row.Value.Color, row.Change.Color));
    }

    /// <summary>
    /// The argument reached is an index into the tiers. Three cards reach index 1, so the 3 in
    /// 2/3/4 is coloured; five cards are more than the last tier asks for and stay at index 2, the
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(3, 1, @"^2/<color=#B20714>3</color>/4$")]
    [InlineData(5, 2, @"^2/3/<color=#B20714>4</color>$")]
    public void ASlotShowsTheHighestTierReachedAndKeepsItsTextsWhenEmptied(int count, int reached, string counts)
    {
        // Tiers of two, three and four cards; the fourth series is rare.
        var tiers = WornSeries.TiersOf(1);
        var (slot, view) = (new ActivatedSetSkillModel(), new ActivatedSetSkillPresenter());
        online.Game.Spawn(view);
        view.Initialize(slot);
        view.Run();
        // Before any content arrives the slot is in its empty state: the button is hidden and the
        // empty picture shown.
        Assert.Equal((false, true), (view.SetSkillButton.Node.IsActive, view.EmptySlot.IsActive));

        slot.UpdateContent(new(tiers, count));
        // Content and activation are set apart: UpdateContent fills in the texts, and SetActivated
        // decides between the button and the empty picture.
        slot.SetActivated(true);

        Assert.Equal(tiers[reached].SeriesName, slot.SkillName.CurrentValue);
        Assert.Matches(counts, view.ActivatedNumber.Text);
        // The slot says the name and the counts, and nothing more.
        Assert.Equal(
            [slot.SkillName.CurrentValue, view.ActivatedNumber.Text],
            view.Node.FindAllInChildren<TextGraphic>().Select(label => label.Text)
        );
        Assert.Equal((true, false), (view.SetSkillButton.Node.IsActive, view.EmptySlot.IsActive));
        Assert.Equal((true, false), (view.ActivatedButtonImages[0].IsActive, view.ActivatedButtonImages[1].IsActive));

        // The same slot is given a rare series with two cards. The second button image takes over
        // from the first, so both have to be switched when content changes, not just one turned
        // on.
        slot.UpdateContent(new(WornSeries.TiersOf(4), 2));
        Assert.Equal((false, true), (view.ActivatedButtonImages[0].IsActive, view.ActivatedButtonImages[1].IsActive));

        slot.SetActivated(false);
        // Emptying swaps the button for the empty picture and touches no text: the name of series
        // 4 and its count, with the 2 coloured, are still there beneath.
        Assert.Equal((false, true), (view.SetSkillButton.Node.IsActive, view.EmptySlot.IsActive));
        Assert.Equal(WornSeries.TiersOf(4)[0].SeriesName, slot.SkillName.CurrentValue);
        Assert.Matches(@"^<color=#B20714>2</color>/3/4$", view.ActivatedNumber.Text);
    }

    // Series 1 has tiers of two, three and four cards: the row counts from the fewest, and its level is the tiers
    // reached, or 1 before the first.
    [Theory]
    [InlineData(1, 1, false, 1)]
    [InlineData(2, 1, true, 0)]
    [InlineData(3, 2, true, -1)]
    [InlineData(4, 3, true, -2)]
    public void ASeriesRowCountsItsCardsFromItsFewestTier(int count, int level, bool isActive, int required)
    {
        // Any card whose first series is 1 will do. It is built from a bare user parameter, so the
        // test does not depend on what the user holds.
        var master = DatabaseManager.Instance.ScenecardParamMasterTable.All.First(row => row.SeriesId_1 == 1);
        var card = new ScenecardParameterFactory().Create(
            new Apis.Users.UserScenecardParameter { ScenecardId = master.ScenecardId, Level = 1 }
        );
        var menu = Presenter(pilots[0]).SideMenuModel;

        // The totals passed are empty and the same card is listed count times. The rows must
        // therefore be counted from the list of cards, entry by entry, without leaving out
        // repeats.
        menu.UpdateSideMenuContents(
            EquippedScenecardParameter.Create([], [], [], 0, 0, 0, 0, 0, 0, 0),
            [.. Enumerable.Repeat(card, count)]
        );

        // Single requires one row for the series however many of its tiers are reached. The number
        // still required is the fewest tier less the cards, so four cards give 2 - 4 = -2; going
        // below zero is expected.
        var row = menu.SetSkillScrollItems.CurrentValue.Single(row => row.SeriesId == 1);
        Assert.Equal(
            (level, isActive, required),
            (row.PassiveSkillLevel, row.IsSkillActive, row.RequiredSetSkillsCount)
        );
        // The icon is that of the first tier's skill, whatever level the row has reached.
        Assert.Equal(WornSeries.TiersOf(1)[0].PassiveSkillId, row.PassiveSkillIconModel.IconData!.PassiveSkillId);
        // The rows come sorted by series id, lowest first.
        int[] series = [.. menu.SetSkillScrollItems.CurrentValue.Select(row => row.SeriesId)];
        Assert.Equal(series.Order(), series);
    }

    /// <summary>
    /// A count of -1 is not written out: the active row says "Active" instead. One card short gives
    /// "1 more needed", and the row is drawn at half alpha.
    /// </summary>
    [Theory]
    [InlineData(2, true, -1, "<size=18>Lv.</size>2", "Active", 1f)]
    [InlineData(1, false, 1, "<size=18>Lv.</size>1", "1 more needed", 0.5f)]
    public void ASeriesRowSaysItsLevelInTheSkillGreenAndHowManyMoreCardsItNeeds(
        int setEffectLevel,
        bool isActive,
        int requiredCount,
        string level,
        string status,
        float alpha
    )
    {
        var view = new SetSkillGroupScrollIconPresenter();
        online.Game.Show(view.Node);

        // The first tier and its skill are passed in both cases, so the level on the label must
        // come from setEffectLevel: the first case writes 2 although the tier is the lowest.
        var tier = WornSeries.TiersOf(1)[0];
        var skill = DatabaseManager.Instance.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel(
            (tier.PassiveSkillId, tier.SkillLevel)
        );
        var row = new SetSkillGroupScrollIconModel(tier, skill, setEffectLevel, isActive, requiredCount);
        view.UpdateContent(row);
        // Labels are looked up by node name, and ToDictionary throws on a repeated name, so the
        // names within this view have to differ.
        var labels = view.Node.FindAllInChildren<Label>().ToDictionary(label => label.Node.Name);
        Assert.Equal((level, Color.FromRgb(0x39CD23)), (labels["skillLevel"].Text, labels["skillLevel"].Color));
        Assert.Equal(status, labels["activeStatus"].Text);
        Assert.Equal(alpha, view.Node.FindInChildren<CanvasGroup>()!.Alpha);
    }

    // Each pair of the question is the two icons, the pilot's and the card's, and no words of its own.
    [Fact]
    public void AQuestionPairIsThePilotsIconBesideTheCardsIcon()
    {
        // These locals hide the fields of the same names: here they are icon factories, not lists
        // of ids.
        var (pilots, cards) = (new PilotIconFactory(ReferenceType.User), new SceneCardIconFactory(ReferenceType.User));
        pilots.Refresh();
        cards.Refresh();
        var (pilot, card) = ((PilotIconData)pilots.GetAllIconData()[0], (SceneCardIconData)cards.GetAllIconData()[0]);
        var (pair, view) = (new ScenecardEquipmentSameEquipmentModel(), new ScenecardEquipmentSameEquipmentPresenter());
        online.Game.Show(view.Node);
        // The view is bound before the pair has data, so the icons must reach it through the
        // change that SetData makes.
        view.Initialize(pair);

        pair.SetData(new(pilots.CreateIconModel(pilot), cards.CreateIconModel(card)));

        var texts = view.Node.FindAllInChildren<Label>().Select(label => label.Text ?? "").ToList();
        // Without this the two checks below would pass on a view that shows no labels at all.
        Assert.NotEmpty(texts);
        Assert.DoesNotContain(pilot.Parameter.Name, texts);
        // Looks inside each text, so the card's name is found even as part of a longer label.
        Assert.DoesNotContain(texts, text => text.Contains(card.Parameter.Name!));
    }

    /// <summary>
    /// Series 999 has no tiers, so the arguments themselves are null and the chain of
    /// null-conditional calls passes that on. An empty list would fail the second case.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3, 4 })]
    [InlineData(999, null)]
    public void ASeriesRowsDetailsListItsTiersFromTwoCardsToFourAndNothingForASeriesWithout(int series, int[]? tiers) =>
        Assert.Equal(
            tiers,
            SetSkillGroupScrollIconModel
                .CreateSetEffectSkillDetailsArgs(series)
                ?.SetEffectSkillDataListList.Select(tier => tier.ActivateQuantity)
                .ToArray()
        );

    /// <summary>
    /// The question has to take what it needs about wearers when it is constructed, because the
    /// user data may change before its pairs are made.
    /// </summary>
    [Fact]
    public void AQuestionNamesTheWearersAsTheyWereWhenItWasMade()
    {
        // The card must be saved on the pilot before the question is constructed; a card merely
        // lying in a slot is worn by nobody yet.
        online.Game.Run(Open(pilots[0], cards[2]).DecideEquipmentAsync());
        var question = new ScenecardEquipmentConfirmDialogModel();
        var pairs = new List<ScenecardEquipmentConfirmDialogModel.SameEquipmentArgs>();
        question.AddSameEquipmentSubject.Subscribe(pairs.Add);
        var user = UserDataCache.Instance.UserData;
        // Both lists are kept aside and then emptied, so a question that looked them up only now
        // would find neither the card nor its wearer.
        var (heldCards, heldPilots) = (user.UserScenecardParameters, user.UserPilotParameters);
        (user.UserScenecardParameters, user.UserPilotParameters) = ([], []);
        // The cache is one static instance, so the lists are put back even if SetData throws.
        try
        {
            online.Game.Run(question.SetData([cards[2]]));
        }
        finally
        {
            (user.UserScenecardParameters, user.UserPilotParameters) = (heldCards, heldPilots);
        }

        var pair = Assert.Single(pairs);
        Assert.Equal(
            (cards[2], (long)pilots[0]),
            (
                ((SceneCardIconData)pair.ScenecardIconModel.IconData.CurrentValue).UniqueId,
                pair.PilotIconModel.IconData.CurrentValue.Id
            )
        );
    }

    // Each worn card is one pair, in the order asked, and a view that binds later still gets every pair.
    [Fact]
    public void AQuestionGivesOnePairForEachWornCardInTheOrderAskedEvenToAViewThatBindsLater()
    {
        // The cards go into the slots as cards[2], cards[1], the reverse of the order asked for
        // below, so a result in slot order would fail.
        online.Game.Run(Open(pilots[0], cards[2], cards[1]).DecideEquipmentAsync());
        var question = new ScenecardEquipmentConfirmDialogModel();

        online.Game.Run(question.SetData([cards[1], cards[2]]));
        // Subscribes after SetData has finished, so the pairs must be replayed to a late
        // subscriber; a plain subject would give it none.
        var pairs = new List<ScenecardEquipmentConfirmDialogModel.SameEquipmentArgs>();
        question.AddSameEquipmentSubject.Subscribe(pairs.Add);

        Assert.Equal(
            [(cards[1], (long)pilots[0]), (cards[2], (long)pilots[0])],
            pairs.Select(pair =>
                (
                    ((SceneCardIconData)pair.ScenecardIconModel.IconData.CurrentValue).UniqueId,
                    pair.PilotIconModel.IconData.CurrentValue.Id
                )
            )
        );
    }

    [Fact]
    public void YesToTakingWornCardsIsAnsweredOnceHoweverOftenItIsPressedAndLeavesTheQuestionOpen()
    {
        var (question, answers, closes) = (new ScenecardEquipmentConfirmDialogModel(), 0, 0);
        question.OnYesButton.Subscribe(_ => answers++);
        question.OnCloseStart.Subscribe(_ => closes++);

        // The first press is answered and the second ignored, and neither starts the closing.
        question.Yes();
        question.Yes();

        // The screen closes it once the cards are saved.
        Assert.Equal((1, 0), (answers, closes));
    }

    /// <summary>
    /// Two ways of filling slots treat another pilot's card differently: a recommendation passes it
    /// over, while a card chosen by hand is taken from its wearer once decided.
    /// </summary>
    [Fact]
    public void DecidingTakesACardFromAnotherPilotAndRecommendingDoesNot()
    {
        online.Game.Run(Open(pilots[0], cards[2]).DecideEquipmentAsync());
        var screen = Open(pilots[1]);

        // Kept from before the recommendation, so that the check below can tell whether the same
        // model object is still in place.
        var rarity = presenter.PilotIconModel.PilotRarityModel.CurrentValue;
        var answers = new CompositeDisposable();
        online.Game.Run(presenter.Recommend(answers));
        // The recommendation is saved without DecideEquipmentAsync, and cards[2] is missing
        // because the other pilot wears it. The slots' own order does not matter here, so the ids
        // are sorted; the expected list holds as long as unique ids rise in the same order as the
        // cards.
        Assert.Equal([cards[0], cards[1], cards[3]], Saved(pilots[1]).Order());
        // The question's answers are let go once the recommendation is shown.
        Assert.True(answers.IsDisposed);
        // The pilot panel's rarity, shown as the screen prepared, stays the one model through the recommendation.
        Assert.NotNull(rarity);
        Assert.Same(rarity, presenter.PilotIconModel.PilotRarityModel.CurrentValue);
        // The recommended slots are the saved ones by now, so the unit's power has nothing to
        // differ from and reads neutral.
        Assert.Equal(UnitStatusModel.StatChange.neutral, presenter.UnitStatusModel.CombatPowerChange.CurrentValue);
        // The bonus panel still compares with the totals that it first showed: a recommendation decides nothing there.
        Assert.Contains(
            new Color(1, 0, 0, 1),
            presenter
                .Node.FindAllInChildren<ScenecardEquipmentStatusLineView>(includeInactive: true)
                .Select(line => line.Node.FindAllInChildren<Label>(includeInactive: true)[1].Color)
        );

        Put(screen, cards[2]);
        // Choosing the card only notes it as worn elsewhere; nothing leaves the other pilot before
        // the decision.
        Assert.Equal([cards[2]], screen.ScenecardEquipmentRepository.SameEquipmentScenecardUniqueIdList);
        online.Game.Run(screen.DecideEquipmentAsync());
        // The taken card fills the place that the recommendation left free: three and one make
        // four, and the first pilot is left with none.
        Assert.Equal((0, 4), (Saved(pilots[0]).Length, Saved(pilots[1]).Length));
    }

    /// <summary>
    /// Every call of Presenter opens a new screen, so the favourite is read back from what was
    /// saved and not from the model that was toggled. ToggleFavorite acts on the selected series,
    /// which on opening is the first in the list.
    /// </summary>
    [Fact]
    public void AFavouriteSeriesIsRemembered()
    {
        Presenter(pilots[0]).SetSkillModel.ToggleFavorite();
        var catalogue = Presenter(pilots[0]).SetSkillModel;
        Assert.Equal([catalogue.Series[0]], catalogue.Series.Where(series => series.IsFavorite.CurrentValue));

        catalogue.ToggleFavorite();
        Assert.False(Presenter(pilots[0]).SetSkillModel.Series[0].IsFavorite.CurrentValue);
    }

    [Fact]
    public void ACatalogueKnowsTheSavedFavouritesBeforeItsListIsPrepared()
    {
        var screen = Open(pilots[0]);
        presenter.SetSkillModel.ToggleFavorite();

        // This second model is only constructed, with no list prepared for it, so the saved ids
        // have to be read by the constructor.
        Assert.Equal(
            [presenter.SetSkillModel.Series[0].SeriesId],
            new SetSkillModel(screen).SaveDataSeriesIds.CurrentValue
        );
    }

    [Fact]
    public void TheCatalogueListsTheNewestSeriesFirstAndOpensOnlyTheLastOfQuickPicks()
    {
        var catalogue = Presenter(pilots[0]).SetSkillModel;
        var series = catalogue.Series;
        // The series with the highest index is the newest, and it comes first.
        Assert.Equal(series.Select(row => row.Data.Index).OrderDescending(), series.Select(row => row.Data.Index));
        Assert.True(series[0].IsViewSelected.CurrentValue);
        // The newest series is selected at once; its tiers and cards follow once the selection has settled.
        Assert.Equal(
            (0, 0),
            (
                catalogue.SkillEffectScrollItemModels.CurrentValue.Length,
                catalogue.ScenecardScrollItemModels.CurrentValue.Length
            )
        );
        // The tiers wait for the selection to rest for a moment; 0.4 seconds is enough to outlast
        // that wait.
        online.Game.StepSeconds(0.4f);
        Assert.Equal(series[0].SeriesId, catalogue.SkillEffectScrollItemModels.CurrentValue[0].SeriesId);

        // Two picks follow each other with no time between them. The highlight and the scroll
        // index move to the last pick at once, while the tiers shown are still those of the series
        // before.
        series[1].Select();
        series[2].Select();
        Assert.Equal((series[2], 2), (catalogue.SelectedItem.CurrentValue, catalogue.CurrentScrollIndex.CurrentValue));
        Assert.Equal([false, false, true], series.Take(3).Select(row => row.IsViewSelected.CurrentValue));
        Assert.Equal(series[0].SeriesId, catalogue.SkillEffectScrollItemModels.CurrentValue[0].SeriesId);

        online.Game.StepSeconds(0.4f);
        Assert.Equal(series[2].SeriesId, catalogue.SkillEffectScrollItemModels.CurrentValue[0].SeriesId);
    }

    /// <summary>A rare series is told by its plate; the row writes nothing but what its icon says.</summary>
    [Fact]
    public void ARareSeriesRowWearsTheRarePlateAndNoTag()
    {
        var row = new SetSkillScrollItemModel(new SetSkillIconModel(new(4, WornSeries.TiersOf(4)[0])));
        var view = new SetSkillScrollItemPresenter();
        online.Game.Spawn(view);
        view.Initialize();
        view.UpdateContent(row);

        Assert.True(row.IsRare);
        // Compares the texts of the whole row with those of its icon, so a label outside the icon
        // would make the lists differ.
        Assert.Equal(
            [.. view.IconPresenter.Node.FindAllInChildren<TextGraphic>().Select(label => label.Text)],
            view.Node.FindAllInChildren<TextGraphic>().Select(label => label.Text)
        );
    }

    [Fact]
    public void ARowThatTheCatalogueDoesNotHoldLeavesNoSeriesSelected()
    {
        var catalogue = Presenter(pilots[0]).SetSkillModel;
        // Carries the series id of a row that is in the list, yet is another object with another
        // index, so sharing a series id must not be enough to be taken for that row.
        var stranger = new SetSkillScrollItemModel(
            new SetSkillIconModel(new(99, WornSeries.TiersOf(catalogue.Series[1].SeriesId)[0]))
        );

        catalogue.UpdateSelectedItem(stranger);

        // The first series was selected on opening, so the unknown row must also clear that
        // selection and its highlight.
        Assert.Null(catalogue.SelectedItem.CurrentValue);
        Assert.DoesNotContain(catalogue.Series, row => row.IsViewSelected.CurrentValue);
    }

    [Fact]
    public void TheCataloguesCardsPutTheMostHeldFirstAndAnIdNotInTheListChangesNoTiers()
    {
        var catalogue = Presenter(pilots[0]).SetSkillModel;
        // The cards of the selected series are not there until the selection has settled, so they
        // cannot be read straight after opening.
        online.Game.StepSeconds(0.4f);
        // Counts copies by master id: a user with two of one card gives it 2. Cards that the user
        // does not hold are missing here and count as 0 below.
        var held = UserDataCache
            .Instance.UserData.UserScenecardParameters!.CountBy(card => card.ScenecardId)
            .ToDictionary();
        var shown = catalogue
            .ScenecardScrollItemModels.CurrentValue.Select(row =>
                ((SceneCardIconData)row.IconModel.IconData.CurrentValue).SceneCardId
            )
            .ToList();
        var tiers = catalogue.SkillEffectScrollItemModels.CurrentValue;

        // No series has this id in the list, so the call must leave the very same array in place,
        // not an equal copy.
        catalogue.UpdateSkillEffectScrollView(987654);

        Assert.NotEmpty(shown);
        // Sorted by copies held, the most first, and by id where the counts are equal.
        Assert.Equal(shown.OrderByDescending(id => held.GetValueOrDefault(id)).ThenBy(id => id), shown);
        Assert.Same(tiers, catalogue.SkillEffectScrollItemModels.CurrentValue);
    }

    [Fact]
    public void AListCellShowsWhoWearsItsCardAndWhetherItIsOfTheSearchedSeries()
    {
        // Sets up the kinds of cell to compare: cards[2] is saved on the first pilot, cards[0]
        // lies unsaved in the second pilot's slot, and cards[1] and cards[3] are free.
        online.Game.Run(Open(pilots[0], cards[2]).DecideEquipmentAsync());
        var screen = Open(pilots[1], cards[0]);
        // The cells are fetched once and used to the end, so changes to slots and searches must
        // update these same objects.
        var cells = presenter.ScenecardListModel.Cells.ToDictionary(cell => cell.Id);
        // The frame colour of a free card is the same as that of one in this pilot's slot;
        // IsEquipped is what tells them apart.
        Assert.Equal(
            [(true, EquipOwnColor), (false, EquipOwnColor), (true, EquipOtherColor), (false, EquipOwnColor)],
            cards.Take(4).Select(card => (cells[card].IsEquipped.CurrentValue, cells[card].FrameColor.CurrentValue))
        );
        // The slot's circled digit comes straight after the text; a card on another pilot is named in the same blue.
        Assert.Equal(
            [
                (IconModelBase.NoticeType.Blue, GetText<UnitsText>("InEquipment") + "①"),
                (IconModelBase.NoticeType.None, ""),
                (IconModelBase.NoticeType.Blue, GetText<UnitsText>("OtherEquipped")),
            ],
            cards.Take(3).Select(card => (cells[card].IconModel.Type, cells[card].IconModel.Notice.CurrentValue))
        );
        // The wearer's icon shows the pilot's face and no more of its marks.
        Assert.Equal((UnitIconModelBase.IconDecorHideFlags)238, cells[cards[2]].PilotIconModel.CurrentValue!.HideFlags);

        var series = ((SceneCardIconData)cells[cards[0]].IconModel.IconData.CurrentValue).Parameter.SeriesIds[0];
        var row = presenter.SideMenuModel.SetSkillScrollItems.CurrentValue.Single(row => row.SeriesId == series);
        var banner = presenter.Node.DeepFind("searchingRoot")!;
        row.OnSearchSeriesIdClick();
        // cards[0] and cards[1] share the searched series, so those two cells are marked and the
        // others are not.
        Assert.Equal([true, true, false, false], cards.Take(4).Select(card => cells[card].IsSameId.CurrentValue));
        Assert.True(banner.IsActive);
        Assert.Equal(row.SeriesName, banner.FindInChildren<Label>()!.Text);

        // The rows are made again with each change of the slots; the searched one still offers its cancelling.
        Put(screen, cards[3]);
        // The row held so far belongs to the list made before the change, so it is looked up again
        // by its series. IsSearchActive is false on the row being searched and true again once the
        // search is cancelled.
        row = presenter.SideMenuModel.SetSkillScrollItems.CurrentValue.Single(row => row.SeriesId == series);
        Assert.False(row.IsSearchActive.CurrentValue);
        row.OnCancelSearchSeriesIdClick();
        Assert.All(cells.Values, cell => Assert.False(cell.IsSameId.CurrentValue));
        // A cancelled search stays cancelled through the next change of the slots.
        Put(screen, 0);
        Assert.False(banner.IsActive);
        Assert.All(
            presenter.SideMenuModel.SetSkillScrollItems.CurrentValue,
            row => Assert.True(row.IsSearchActive.CurrentValue)
        );
    }

    /// <summary>
    /// The edits here are not saved, so a reload that took the slots from the server would lose
    /// them.
    /// </summary>
    [Fact]
    public void ComingBackFromACardsDetailsReloadsOnlyWhenTheyChangedSomethingAndKeepsTheEdits()
    {
        var screen = Open(pilots[0], cards[0]);
        var (refreshes, returns) = (0, 0);
        screen.RefreshContents.Subscribe(_ => refreshes++);
        screen.FromNextSubject.Subscribe(_ => returns++);

        screen.FromNext(new ScenecardDetailsBackSceneData(NeedRefresh: false));
        // The return is announced even when nothing has to be loaded again.
        Assert.Equal((0, 1), (refreshes, returns));

        screen.FromNext(new ScenecardDetailsBackSceneData(NeedRefresh: true));
        // The reload runs on over time, so it is given a second before it is counted.
        online.Game.StepSeconds(1);
        Assert.Equal((1, 2), (refreshes, returns));
        Assert.Equal([cards[0], 0, 0, 0], presenter.EquippedScenecardModel.GetEquipmentScenecardUniqueIdList());
        // Selection is kept as well: slot 1 was selected after the first card went in.
        Assert.Equal(1, presenter.EquippedScenecardModel.SelectedIdx);
    }

    [Fact]
    public void AStatLineIsRedAboveItsBaseBlueBelowAndWhiteAtItAndTheSkillRowsGiveTheBareLevel()
    {
        var screen = Open(pilots[0]);
        // Takes the second label of every line, which holds the value. The search covers the
        // active scene, which Open has set, and includes lines that are hidden.
        var values = Scenes
            .Find<ScenecardEquipmentStatusParamPresenter>(includeInactive: true)!
            .Node.FindAllInChildren<ScenecardEquipmentStatusLineView>(includeInactive: true)
            .Select(line => line.Node.FindAllInChildren<Label>(includeInactive: true)[1])
            .ToArray();
        // Reads the colours anew at each call, because the labels stay the same while their
        // colours change.
        Color[] Colours() => [.. values.Select(value => value.Color).Distinct()];

        Put(screen, cards[0]);
        Assert.Equal([new Color(1, 0, 0, 1), Color.White], Colours().Order(ByGreen));
        // Makes the present totals the base of comparison, so each line is at its base and turns
        // white.
        presenter.StatusModel.DecideData();
        Assert.Equal([Color.White], Colours());
        // Selection moved on when the card went in, so slot 0 has to be selected again before it
        // can be emptied. Without the card the totals fall below the base just set.
        presenter.EquippedScenecardModel.SelectIdx(0);
        Put(screen, 0);
        Assert.Equal([new Color(0, 0, 1, 1), Color.White], Colours().Order(ByGreen));

        // Slot 0 is still selected after being emptied, so the card goes back to where it was.
        Put(screen, cards[0]);
        var skill = screen.ScenecardEquipmentRepository.EquippedScenecardParameter.passiveSkills[0];
        Assert.Equal($"{skill.SkillLevel}", new ScenecardEquipmentStatusItemModel(skill).SkillLevelText);
    }

    [Fact]
    public void TheBonusPanelShowsOnlyTotalsThatComeAfterItRuns()
    {
        var totals = Open(pilots[0]).ScenecardEquipmentRepository.EquippedScenecardParameter;
        var model = new ScenecardEquipmentStatusModel();
        var panel = online.Game.Spawn(new ScenecardEquipmentStatusPresenter());
        // Labels with empty text are left out, so a panel that has been built but not filled
        // counts as showing nothing.
        string[] Shown() =>
            [.. panel.Node.FindAllInChildren<Label>().Select(label => label.Text).Where(text => text != "")];

        // These totals are set before the panel is bound and running, and must not be shown later.
        model.SetData(totals);
        panel.Initialize(model);
        panel.Run();
        Assert.Empty(Shown());

        // The same object is set a second time, so the model must pass it on even though the value
        // has not changed.
        model.SetData(totals);
        Assert.Contains(GetText<UnitsText>("SCPassiveSkill"), Shown());
    }

    /// <summary>
    /// White has full green, and the pure red and blue used above have none, so the coloured entry
    /// sorts before white. That gives the distinct colours a fixed order, whichever line comes
    /// first.
    /// </summary>
    static readonly Comparer<Color> ByGreen = Comparer<Color>.Create((a, b) => a.G.CompareTo(b.G));

    [Theory]
    [InlineData(null)]
    [InlineData(ScenecardBonusParameterType.PilotStrength)]
    [InlineData(ScenecardBonusParameterType.PilotAgility)]
    [InlineData(ScenecardBonusParameterType.PilotBlowPower)]
    [InlineData(ScenecardBonusParameterType.PilotSlashPower)]
    [InlineData(ScenecardBonusParameterType.PilotShootPower)]
    [InlineData(ScenecardBonusParameterType.PilotBombPower)]
    [InlineData(ScenecardBonusParameterType.PilotCriticalHitRatio)]
    public void AnyOneBonusAloneIsSomethingForTheDetailsToShow(ScenecardBonusParameterType? bonus)
    {
        // The seven bonuses in the order in which their sums are handed to Create below.
        ScenecardBonusParameterType[] lines =
        [
            ScenecardBonusParameterType.PilotStrength,
            ScenecardBonusParameterType.PilotAgility,
            ScenecardBonusParameterType.PilotBlowPower,
            ScenecardBonusParameterType.PilotSlashPower,
            ScenecardBonusParameterType.PilotShootPower,
            ScenecardBonusParameterType.PilotBombPower,
            ScenecardBonusParameterType.PilotCriticalHitRatio,
        ];
        // One sum becomes 30 and the others 0: PilotAgility gives 0, 30, 0, 0, 0, 0, 0. A null
        // bonus equals no entry, so its sums are 0 throughout, the one case that counts as
        // default.
        var sums = Array.ConvertAll(lines, line => line == bonus ? 30 : 0);
        var totals = EquippedScenecardParameter.Create(
            [],
            [],
            [],
            sums[0],
            sums[1],
            sums[2],
            sums[3],
            sums[4],
            sums[5],
            sums[6]
        );
        Assert.Equal(bonus is null, ScenecardEquipmentScenePresenter.IsDefaultScenecard(totals));
    }

    [Fact]
    public void TheDetailsOpenOnceACardIsChosenAndShutWhenTheSlotsAreEmptiedAgain()
    {
        var screen = Open(pilots[0]);
        // Open initializes the presenter but does not run it, so this is done here before the
        // buttons are used.
        presenter.Run();
        var details = presenter.Node.DeepFind("detailsButton")!.Require<ButtonComponent>();
        Assert.False(details.IsInteractable);

        var card = presenter.ScenecardListModel.Cells.First(cell => !cell.IsEquipped.CurrentValue);
        // Goes through the click on a list icon, as a player would, and not through Put; the
        // second of game time lets the update finish.
        presenter.ScenecardListModel.OnEquipableScenecardIconClick(card.IconModel.IconData.CurrentValue);
        online.Game.StepSeconds(1);
        Assert.Equal(card.Id, presenter.EquippedScenecardModel.GetEquipmentScenecardUniqueIdList()[0]);
        Assert.True(details.IsInteractable);

        // Choosing a card may move the selection on, so the filled slot is selected again before
        // the button empties it.
        presenter.EquippedScenecardModel.SelectIdx(0);
        presenter.Node.DeepFind("unequipButton")!.Require<ButtonComponent>().OnPointerClick(new());
        online.Game.StepSeconds(1);
        Assert.False(details.IsInteractable);
    }

    [Fact]
    public void TheHeaderFollowsTheSideMenuAloneAndTheSetSkillPanelOnlyWhileTheMenuIsShut()
    {
        // The steps build on one another on a single screen. Closing the side menu brings the
        // header back although the set skill panel is still open, and closing that panel under an
        // open menu does not.
        var screen = Open(pilots[0]);
        (Action Toggle, bool Shown)[] steps =
        [
            (() => screen.ToggleSetSkill(true), false),
            (() => screen.ToggleSideMenu(true), false),
            (() => screen.ToggleSideMenu(false), true),
            (() => screen.ToggleSideMenu(true), false),
            (() => screen.ToggleSetSkill(false), false),
            (() => screen.ToggleSideMenu(false), true),
        ];
        // The index is there for the message, since the same toggles occur more than once and a
        // bare failure would not tell which step it was.
        foreach (var (step, (toggle, shown)) in steps.Index())
        {
            toggle();
            Assert.True(shown == CommonHeaderModel.Instance.IsView.CurrentValue, $"step {step}");
        }
    }

    /// <summary>Coming back leaves the header to the transition, which shows it: only an open panel hides it again.</summary>
    [Fact]
    public void ComingBackWithNoPanelOpenLeavesTheHeaderAsItIs()
    {
        var screen = Open(pilots[0]);
        var header = CommonHeaderModel.Instance;

        // Hidden first, so that a return which showed the header would be noticed. The null stands
        // for coming back without any data.
        header.SetActive(false);
        screen.FromNext(null);

        Assert.False(header.IsView.CurrentValue);
    }

    /// <summary>
    /// What the pilot wears as saved, in slot order and without the zeros of empty slots. Edits
    /// that have not been decided do not appear here.
    /// </summary>
    static long[] Saved(int pilot) =>
        [.. UnitSource.Current.OwnedPilot(pilot).GetEquippedScenecards().Where(id => id != 0)];

    [Fact]
    public void TheTutorialPointsAtTheFirstCardThatIsNeitherInASlotHereNorWorn()
    {
        var screen = Open(pilots[0]);
        var list = presenter.ScenecardListModel;
        // The first free card goes into a slot, unsaved: the server still has it on nobody.
        Put(screen, list.Cells.First(cell => !cell.IsEquipped.CurrentValue).Id);
        // Worked out after the first free card has gone into a slot, so this is the position of
        // the next free one.
        var expected = list.Cells.ToList().FindIndex(cell => !cell.IsEquipped.CurrentValue);
        online.Game.Spawn(new Tutorials.TutorialManager());
        online.Game.Show(presenter.Node.Fill());
        var tutorial = presenter.CreateTutorial();
        tutorial.Initialize(screen, presenter);

        // The step waits for the player, so its task is not awaited; a second of game time lets it
        // set up its pointer.
        _ = tutorial.DeckSceneCardSelectCommand();
        online.Game.StepSeconds(1);

        // The card pointed at is the one whose long tap the step has turned off.
        var pointed = Enumerable
            .Range(0, list.Cells.Count())
            .Select(row =>
                presenter.Node.DeepFind("cards")!.FindInChildren<Scroll.ScrollView>()!.GetScrollItemCell(row)
            )
            .ToList()
            .FindIndex(cell =>
                cell
                    ?.Node.FindInChildren<ScenecardEquipmentEquipableSCScrollItemPresenter>()
                    ?.Node.FindInChildren<UnitIconPresenter>()
                    ?.Node.FindInChildren<ButtonComponent>()
                    is { IsEnabledLongTap: false }
            );
        // Rows that have no cell built yield null and do not match. If no cell had its long tap
        // off, the index would be -1 and this would fail.
        Assert.Equal(expected, pointed);
        Assert.Equal(new Vector2(0, 125), Tutorials.TutorialManager.Instance.PointerFromHole().Cursor);
    }

    [Fact]
    public void TheTutorialsDecideStepPointsFromHigherOverTheKey()
    {
        var screen = Open(pilots[0]);
        online.Game.Spawn(new Tutorials.TutorialManager());
        online.Game.Show(presenter.Node.Fill());
        var tutorial = presenter.CreateTutorial();
        tutorial.Initialize(screen, presenter);

        // Not awaited, because the step waits for a press that this test does not make; two frames
        // are enough for the pointer to be placed.
        _ = tutorial.DeckSceneCardDecideCommand();
        online.Game.Step(2);

        // The offset is 150 here, against 125 in the step that selects a card.
        Assert.Equal(new Vector2(0, 150), Tutorials.TutorialManager.Instance.PointerFromHole().Cursor);
    }

    /// <summary>
    /// An early tap must not close the step before the player has had time to read it.
    /// </summary>
    [Fact]
    public void TheTutorialsSetSkillStepEndsOnAPressHeldAfterItsFirstSecond()
    {
        var screen = Open(pilots[0]);
        online.Game.Spawn(new Tutorials.TutorialManager());
        online.Game.Show(presenter.Node.Fill());
        var tutorial = presenter.CreateTutorial();
        tutorial.Initialize(screen, presenter);

        var step = tutorial.DeckSceneCardSetSkillCommand();
        online.Game.Step();
        // Tapped after a single frame, well within the first second, so it must not count towards
        // ending the step.
        online.Game.Tap((RectNode)presenter.Node.DeepFind("activeSetSkills")!);
        online.Game.StepSeconds(1.1f);
        Assert.False(step.IsCompleted);

        // The press is made at a plain screen position, not on a button, and the step must end
        // while the pointer is still down.
        Input.MovePointer(new(600, 400));
        Input.PressPointer();
        online.Game.StepSeconds(0.1f);
        Assert.True(step.IsCompleted);
        // The pointer is static input state, so it is released here and not left pressed.
        Input.ReleasePointer();
    }

    /// <summary>
    /// Uses the repository alone, without a screen, to tell apart its two ways of loading.
    /// </summary>
    [Fact]
    public void PreparingAgainKeepsACardThatIsGoneAndOnlyARefreshDropsIt()
    {
        var unit = new DeckUnitData(
            0,
            new(0, null),
            new(new PilotParameterFactory().Create(pilots[0], isMaster: false))
        );
        var repository = new ScenecardEquipmentRepository(pilots[0], unit, RequestFactory.Instance);
        var user = UserDataCache.Instance.UserData;
        // Looked up while the user still holds the card, since the list is replaced below.
        var series = new ScenecardParameterFactory()
            .Create(user.UserScenecardParameters!.First(card => card.ScenecardUniqueId == cards[0]))
            .SeriesId1;
        repository.Prepare();
        user.UserScenecardParameters =
        [
            .. user.UserScenecardParameters!.Where(card => card.ScenecardUniqueId != cards[0]),
        ];

        // The repository has prepared once already, so this call keeps the cards it loaded then;
        // Refresh is what reads the user's list again.
        repository.Prepare();
        Assert.Contains(cards[0], Ids());
        repository.Refresh(false);
        Assert.DoesNotContain(cards[0], Ids());

        // Asks the repository anew at each call, so the two checks see its state before and after
        // the refresh.
        IEnumerable<long> Ids() => repository.FindMatchingScenecardParameters(series).Select(card => card.UniqueId);
    }

    /// <summary>
    /// Set by Open and null until then. The helpers below work on the screen opened last.
    /// </summary>
    ScenecardEquipmentScenePresenter presenter = null!;

    /// <summary>
    /// Opens the screen for a pilot and puts the chosen cards in one after another. As selection
    /// moves to the next empty slot, two cards for a pilot wearing none give [first, second, 0, 0]
    /// with slot 2 selected. Nothing is saved.
    /// </summary>
    ScenecardEquipmentSceneModel Open(int pilot, params long[] chosen)
    {
        var unit = new DeckUnitData(0, new(0, null), new(new PilotParameterFactory().Create(pilot, isMaster: false)));
        var repository = new ScenecardEquipmentRepository(pilot, unit, RequestFactory.Instance);
        repository.Prepare();
        var screen = new ScenecardEquipmentSceneModel(repository, new NullAssetManager());
        presenter = new ScenecardEquipmentScenePresenter();
        // The scene is made active before the presenter is initialized, so that searches through
        // Scenes find this screen's nodes.
        Scenes.Active = Scenes.Load(nameof(SceneDefine.ScenecardEquipment), presenter.Node);
        presenter.Initialize(screen);
        online.Game.Run(screen.Prepare());
        // Stops here if preparing did not finish, before any card is put into slots that are not
        // ready.
        Assert.True(screen.IsPrepareFinish);
        Array.ForEach(chosen, card => Put(screen, card));
        return screen;
    }

    /// <summary>
    /// For tests that need the presenter and not the scene model: opens the screen with no card
    /// chosen beyond those the pilot already wears.
    /// </summary>
    ScenecardEquipmentScenePresenter Presenter(int pilot)
    {
        Open(pilot);
        return presenter;
    }

    /// <summary>
    /// Puts a card into the selected slot, or empties that slot when the id is 0. The update is run
    /// to its end, so callers can read the slots at once.
    /// </summary>
    void Put(ScenecardEquipmentSceneModel screen, long card) =>
        online.Game.Run(presenter.UpdateEquippedScenecardStatus(card));
}
