/*
 * Tests the deck slot editor through a logged-in fake game, from choosing units to the saved deck,
 * and through the views that show the slot. Open builds the repository and the screen model from
 * the saved deck and prepares them, so it has to come before any use of Editor, Slot, Row or
 * Choose. Choose then acts as a tap in the Arv list, model.Decide, Back and Cancel end an edit,
 * and Saved reads the deck back as letters. Other tests skip Open and feed slots of the saved deck
 * straight to status, stats and skill models or their presenters. Most of those steps run on the
 * frames of online.Game, by Run, Step or StepUntil.
 */
using Velmar.Decks;
using Velmar.Decks.Edits;
using Velmar.Extensions;
using Velmar.Networks;
using static Velmar.DeckEditIconModel;
using static Velmar.Decks.SideMenuStatRowModel;
using static Velmar.Decks.UnitStatusModel;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Units;

/// <summary>The slot editor over the starting account, whose first decks hold four of its five Arvs and all its pilots.</summary>
public sealed class DeckEditTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a game of its
    /// own and its saves do not reach the next one's field.
    /// </summary>
    readonly OnlineGame online = new();
    /// <summary>
    /// Null until Open sets it; the tests that work on Deck alone leave it so and must not touch
    /// Editor or Slot.
    /// </summary>
    DeckEditModel model = null!;
    /// <summary>
    /// The same repository that the model is built on, so a test can push a slot past the editor or
    /// check what the editor has put into it.
    /// </summary>
    DeckEditRepository store = null!;

    /// <summary>
    /// The login comes before the test body, because Deck takes no session argument and reads
    /// whatever account is logged in.
    /// </summary>
    public DeckEditTests() => online.LogIn();

    /// <summary>
    /// Looked up through the model at each use, so it follows the last Open.
    /// </summary>
    UnitEditModel Editor => model.UnitEditModel;

    /// <summary>
    /// Read anew at each use. A test that needs a figure from before a choice has to copy it into a
    /// local first, since afterwards this gives the new slot.
    /// </summary>
    DeckUnitData Slot => Editor.UnitData.CurrentValue;

    /// <summary>
    /// A new factory reads the deck at each use, so after a Decide this gives what was stored, not
    /// the unsaved slot in the editor.
    /// </summary>
    static DeckData Deck => new DeckDataFactory().GetDeckData(AttributeType.Red, 1);

    /// <summary>The saved deck, as the first letters of its Arvs and pilots.</summary>
    static string Saved => Slots(Deck);

    /// <summary>
    /// Each slot gives two characters, the Arv's before the pilot's, with '-' for a missing half.
    /// The starting deck reads "KI BM SP NS": Kestrel in slot 0, Bulwark in slot 1, Sparrow in slot
    /// 2. An emptied last slot reads "--".
    /// </summary>
    static string Slots(DeckData deck) =>
        string.Join(' ', deck.DeckUnitData.Select(slot => $"{slot.Arv?.Name[0] ?? '-'}{slot.Pilot?.Name[0] ?? '-'}"));

    /// <summary>
    /// xUnit calls this after each test case, also when an assertion has failed.
    /// </summary>
    public void Dispose() => online.Dispose();

    /// <summary>
    /// The same choice is made twice, once given up with Back and once kept with Decide, so the two
    /// endings are compared from the same start.
    /// </summary>
    [Fact]
    public void AChoiceIsSavedWhenDecidedAndForgottenWhenCancelled()
    {
        // Index 1 is the second slot, which holds Bulwark. Mule is the one Arv that no slot of the
        // deck holds, so choosing it raises no question about another slot.
        Open(slotIndex: 1);
        Choose("Mule");
        online.Game.Run(model.Back());
        // Steps on until the mode is off, which allows for a mode that ends some frames after the
        // task of Back.
        online.Game.StepUntil(() => !Editor.IsEditMode.CurrentValue);
        Assert.Equal(("Bulwark", false), (Slot.Arv!.Name, Editor.IsEditMode.CurrentValue));
        // Single fails on two marked rows as well as on none, so this also shows that Mule has
        // lost its mark.
        Assert.Same(Row("Bulwark"), Editor.ArvIconListModel.Rows.Single(row => row.IsViewSelected.CurrentValue));
        Assert.Same(Row("Bulwark"), Editor.SelectedArv.CurrentValue);

        Choose("Mule");
        online.Game.Run(model.Decide());
        // Just the second pair changes, from BM to MM: the Arv is new and the pilot stays.
        Assert.Equal("KI MM SP NS", Saved);
        // After a save the "Selecting" notice moves to the stored Arv. Without the save it would
        // still be on Bulwark, the unit that the edit began with.
        Assert.Equal((true, false), (IsSelecting(Row("Mule")), IsSelecting(Row("Bulwark"))));
    }

    /// <summary>A whole slot opens on itself; one that lacks a half opens on the view that the caller asked for.</summary>
    [Theory]
    [InlineData(true, UnitType.Pilot, UnitType.BattleUnit)]
    [InlineData(false, UnitType.Pilot, UnitType.Pilot)]
    [InlineData(false, UnitType.Arv, UnitType.Arv)]
    public void TheEditorOpensOnAWholeSlotAndElseOnTheViewAskedFor(bool whole, UnitType first, UnitType expected)
    {
        // The editor under test is built by hand below; Open is needed for the store that it works
        // on and for a whole slot to copy from.
        Open(slotIndex: 1);
        // The half slot keeps the number and the pilot and lacks the Arv, so the two slots differ
        // in nothing else that the editor could go by.
        var slot = whole ? Slot : new DeckUnitData(Slot.SlotNum, DeckUtility.GetEmptyDeckArvData(), Slot.PilotData);
        // Blue and index 2 differ from the Red and 1 that the store was opened with, so the values
        // checked below can come from nowhere but these arguments.
        var editor = new UnitEditModel(store, AttributeType.Blue, 2, slot, first, Velmar.Ui.SpriteTables.SkillIcon);

        // Index 2 is shown as slot number 3. A whole slot asked to open on Pilot opens on
        // BattleUnit instead; the half slot opens on Pilot or Arv as asked.
        Assert.Equal(
            (expected, 3, AttributeType.Blue),
            (editor.ViewType.CurrentValue, editor.EditSlotNum, editor.EditAttributeType.CurrentValue)
        );
        // This editor is not the model's own, so the test has to take it down itself.
        editor.Destroy();
    }

    /// <summary>A slot holds an Arv and a pilot: a check of any other kind of unit is a fault of its caller.</summary>
    [Theory]
    [InlineData(UnitType.All)]
    [InlineData(UnitType.BattleUnit)]
    public void OnlyAnArvOrAPilotIsCheckedForTheSlot(UnitType type)
    {
        // The id passed below is one that the slot really holds, which leaves the type as the
        // reason for the exception.
        Open(slotIndex: 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => Editor.CheckDeckUnit(type, Slot.ArvData.UniqueId));
        Assert.Throws<ArgumentOutOfRangeException>(() => Editor.GetUnitId(type));
    }

    /// <summary>The summary follows the slot; the weaknesses stay those of the Arv that the editor opened with.</summary>
    [Fact]
    public void TheSummaryFollowsTheSlotAndTheWeaknessesStayThoseOfTheFirstArv()
    {
        // The test goes through three states of the slot: whole, without its Arv, and with another
        // Arv.
        Open(slotIndex: 1);
        // Kept in a local because Slot.Arv is another unit, or null, once something has been
        // chosen.
        var first = Slot.Arv!;
        (bool, bool, bool, bool, bool) Weak(Velmar.Units.ArvParameter arv) =>
            (arv.WeakBlow, arv.WeakSlash, arv.WeakShoot, arv.WeakBomb, arv.WeakBeam);
        (bool, bool, bool, bool, bool) Shown() =>
            (
                Editor.WeakBlow.CurrentValue,
                Editor.WeakSlash.CurrentValue,
                Editor.WeakShoot.CurrentValue,
                Editor.WeakBomb.CurrentValue,
                Editor.WeakBeam.CurrentValue
            );
        (long, string, (int, int), AttributeType) Summary() =>
            (
                Editor.CombatPower.CurrentValue,
                Editor.AptitudeRank.CurrentValue,
                (Editor.LinkLevelModel.CurrentValue.Level, Editor.LinkLevelModel.CurrentValue.Max),
                Editor.EditAttributeType.CurrentValue
            );
        // The expected figures come from the slot itself, taken while it is still whole.
        var whole = (
            (long)Slot.CombatPower,
            DeckRules.NameOf(Slot.AptitudeRank),
            (Slot.LinkSystemLevel, DeckRules.LinkLevelMax),
            (AttributeType)first.AttributeType
        );
        Assert.Equal(whole, Summary());
        // Keeps the comparison above from holding merely because both ranks are blank.
        Assert.NotEqual("", Editor.AptitudeRank.CurrentValue);
        var rarity = Editor.ArvRarityModel.CurrentValue;
        Assert.NotNull(rarity);

        // Choosing the Arv that the slot already holds takes it out. The rank goes blank, the link
        // level drops to 0 and the attribute to Gray, while the power is that of the slot as it
        // now stands.
        Choose(first.Name);
        Assert.Equal(((long)Slot.CombatPower, "", (0, DeckRules.LinkLevelMax), AttributeType.Gray), Summary());
        // The rarity model is the same object as before, so taking the Arv out does not clear or
        // replace it.
        Assert.Same(rarity, Editor.ArvRarityModel.CurrentValue);

        Choose("Mule");
        Assert.Equal((AttributeType)Slot.Arv!.AttributeType, Editor.EditAttributeType.CurrentValue);
        // A condition for the next line: if both Arvs had the same weaknesses, that line could not
        // tell whose are shown.
        Assert.NotEqual(Weak(first), Weak(Slot.Arv));
        Assert.Equal(Weak(first), Shown());
    }

    /// <summary>
    /// The mark on the rows and the selected row are held apart: an id that matches nothing clears
    /// the first and leaves the second.
    /// </summary>
    [Fact]
    public void AnUnknownIdUnmarksEveryRowAndKeepsTheSelection()
    {
        Open(slotIndex: 1);
        // No row has this id, and it also differs from -1, which GetDataId gives for a slot
        // without the unit.
        Editor.ResetSelectedArv(selectedId: -2);
        Assert.DoesNotContain(Editor.ArvIconListModel.Rows, row => row.IsViewSelected.CurrentValue);
        Assert.Same(Row("Bulwark"), Editor.SelectedArv.CurrentValue);

        // Setting the selection by its row moves the mark along with it, so the unmarked list
        // recovers.
        Editor.SetSelectedArv(Row("Mule"));
        Assert.Same(Row("Mule"), Editor.ArvIconListModel.Rows.Single(row => row.IsViewSelected.CurrentValue));
    }

    /// <summary>
    /// The cells are driven directly with slots made by hand, so their answers do not depend on
    /// what the editor publishes.
    /// </summary>
    [Fact]
    public void ACellIsFramedByTheSlotThatHoldsItsUnitAndByNoSlotThatLacksIt()
    {
        Open(slotIndex: 1);
        var (bulwark, mule) = (Row("Bulwark"), Row("Mule"));
        // For an Arv cell the id taken from a slot is that of the slot's Arv half.
        Assert.Equal(bulwark.Id, bulwark.GetDataId(Slot));

        // The same pilot without an Arv: the cell finds -1 in place of its unit's id and drops its
        // frame.
        var pilotOnly = new DeckUnitData(1, DeckUtility.GetEmptyDeckArvData(), Slot.PilotData);
        bulwark.UpdateUnitData(pilotOnly);
        Assert.Equal((-1L, false), (bulwark.GetDataId(pilotOnly), bulwark.IsViewSelected.CurrentValue));

        // The slot given here holds Mule, so the cell is framed, yet it is not marked "Selecting",
        // because the edit began with Bulwark. The frame and the notice answer different
        // questions.
        mule.SetLabel(new DeckUnitData(1, new DeckArvDataFactory().Create(mule.Id), Slot.PilotData));
        Assert.Equal((true, false), (mule.IsViewSelected.CurrentValue, IsSelecting(mule)));
    }

    /// <summary>
    /// The unit that the slot held as the edit began is marked as selecting whatever is chosen since, a unit of another
    /// slot as in the deck; a used or barred unit is greyed from the start; the frame follows the store's slot.
    /// </summary>
    [Fact]
    public void ACellTellsWhereTheDeckHoldsItsUnitAndGreysWhatCannotBeChosen()
    {
        // The edit begins on Bulwark; choosing Mule then makes the unit in the slot differ from
        // the one that the edit began with.
        Open(slotIndex: 1);
        Choose("Mule");
        var (bulwark, mule, kestrel) = (Row("Bulwark"), Row("Mule"), Row("Kestrel"));
        // Bulwark keeps its "Selecting" notice though it is no longer in the slot, Mule has no
        // mark although it is, and Kestrel is marked as in the deck because slot 0 holds it.
        Assert.Equal(
            [(true, false), (false, false), (false, true)],
            new[] { bulwark, mule, kestrel }.Select(row => (IsSelecting(row), row.IsSetDeck.CurrentValue))
        );

        var icons = Editor.ArvIconListModel;
        // A cell is grey when it is used or not usable: (false, true) stays clear, while (true,
        // true) and (false, false) are greyed.
        foreach (
            var (isUsed, isUsable, isGrey) in new[] { (false, true, false), (true, true, true), (false, false, true) }
        )
        {
            // The flags are passed in rather than worked out by the cell, and the last argument is
            // expected back unchanged in PowerChange.
            var cell = new DeckEditIconModel(
                UnitType.Arv,
                mule.IconModel,
                store,
                isUsed,
                isUsable,
                EPowerChange.positive
            );
            Assert.Equal(
                (isGrey, isUsed, isUsable, EPowerChange.positive),
                (
                    cell.IsGrayOut.CurrentValue,
                    cell.IsUsed.CurrentValue,
                    cell.IsUsable.CurrentValue,
                    cell.PowerChange.CurrentValue
                )
            );
        }

        // Made while the store's slot does not hold Kestrel, so the cell starts without a frame.
        var fresh = new DeckEditIconModel(UnitType.Arv, kestrel.IconModel, store, false, true, EPowerChange.neutral);
        Assert.False(fresh.IsViewSelected.CurrentValue);
        // Goes to the store directly and not through the editor: the cell gets its frame from the
        // store's slot alone.
        store.UpdateUnitData(new DeckUnitData(1, store.GetDeckArvData(kestrel.Id), Slot.PilotData));
        Assert.True(fresh.IsViewSelected.CurrentValue);
    }

    /// <summary>
    /// Both colour and text have to match. The text is looked up in DeckText, so the check follows
    /// the wording of that table.
    /// </summary>
    static bool IsSelecting(DeckEditIconModel row) =>
        row.IconModel.NoticeTextColor.CurrentValue == IconModelBase.NoticeType.Orange
        && row.IconModel.Notice.CurrentValue == GetText<DeckText>("Selecting");

    /// <summary>
    /// Two decisions in one edit: the first finds a slot with a pilot and no Arv, the second an
    /// empty one.
    /// </summary>
    [Fact]
    public void AHalfSlotIsNeverSavedAndAnEmptiedOneClosesUp()
    {
        Open(slotIndex: 1);
        // Bulwark is the slot's own Arv, so this tap removes it and leaves the pilot alone.
        Choose("Bulwark");
        online.Game.Run(model.Decide());
        // The decision on the half slot leaves the deck as it was at the start.
        Assert.Equal("KI BM SP NS", Saved);

        // Both halves are taken out explicitly, so the next decision meets an empty slot whatever
        // the one before it left behind.
        online.Game.Run(Editor.Unequip(UnitType.Pilot));
        online.Game.Run(Editor.Unequip(UnitType.Arv));
        online.Game.Run(model.Decide());
        // The two later slots move up by one and the gap goes to the end: BM is gone, SP and NS
        // follow KI, and "--" comes last.
        Assert.Equal("KI SP NS --", Saved);
    }

    /// <summary>
    /// Follows a tap on the chosen row through to the next choice, which has to work from a slot
    /// without an Arv.
    /// </summary>
    [Fact]
    public void TappingTheSlotsOwnArvTakesItOutAndLeavesNoRowChosen()
    {
        Open(slotIndex: 1);
        Choose("Bulwark");
        // The selection is null, not the last row chosen, so code that reads SelectedArv has to
        // allow for an empty half.
        Assert.Equal((false, null), (Slot.ArvData.HasData, Editor.SelectedArv.CurrentValue));
        Assert.DoesNotContain(Editor.ArvIconListModel.Rows, row => row.IsViewSelected.CurrentValue);

        // A choice made from the empty half sets the selection and the mark again, on the same row
        // object.
        Choose("Mule");
        Assert.Same(Row("Mule"), Editor.SelectedArv.CurrentValue);
        Assert.Same(Row("Mule"), Editor.ArvIconListModel.Rows.Single(row => row.IsViewSelected.CurrentValue));
    }

    /// <summary>
    /// Covers the cell for "no unit" from its place in the list, by its tap, to what the editor
    /// does with the icon that the tap reports.
    /// </summary>
    [Fact]
    public void TheEmptyCellComesFirstAndEmptiesTheSlotTowardsItsArv()
    {
        Open(slotIndex: 1);
        // Made with an empty data object and not taken from the list, as it is not among the rows
        // compared below.
        var empty = new DeckEditIconListModel.EmptyIconModel(new());
        var list = Editor.ArvIconListModel;
        // Checked in both directions against each row, -1 one way and 1 the other, since a sort
        // needs the two answers to agree.
        Assert.All(
            list.Rows,
            row => Assert.Equal((-1, 1), (list.Compare(empty, row.IconModel), list.Compare(row.IconModel, empty)))
        );

        // Its cell offers the removal in place of a unit, and its tap is the icon's own.
        var cell = new DeckEditUnitIconPresenter();
        // The cell is given a size and put on the screen, since the tap below goes through the
        // game to a node that is shown.
        online.Game.Show(cell.Node.Size(146, 204));
        var row = new DeckEditIconModel(empty);
        cell.UpdateContent(row);
        IconDataBase? tapped = null;
        // Listens to the icon model and not to the cell, which shows that the cell passes its tap
        // on to the icon.
        using var taps = empty.OnClick.Subscribe(icon => tapped = icon);
        online.Game.Step();
        // Finding the label is itself a check: Single fails if the cell does not show "Remove"
        // exactly once.
        online.Game.Tap(cell.Node.FindAllInChildren<TextGraphic>().Single(label => label.ShownText == "Remove").Node);
        Assert.Same(empty.IconData.CurrentValue, tapped);

        // Starts from the pilot list, so the return to the Arv view is a change that the editor
        // makes.
        Editor.ChangeView(UnitType.Pilot);
        online.Game.Run(Editor.OnSelectIcon(UnitType.Pilot, tapped!));
        // The empty icon was chosen among the pilots, yet both halves are gone and the view leads
        // to the Arv list.
        Assert.True(Slot.IsEmpty);
        Assert.Equal((UnitType.Arv, null), (Editor.ViewType.CurrentValue, Editor.SelectedPilot.CurrentValue));
    }

    /// <summary>
    /// A unit taken from another slot trades places with what the target held, or leaves that slot without it once the
    /// target is emptied first; a save makes the saved deck the one that later edits are measured against.
    /// </summary>
    [Fact]
    public void AUnitFromAnotherSlotTradesPlacesAndASaveIsTheNewStart()
    {
        // This local hides the field of the same name: the test works on a repository alone, with
        // slot 0 as its target and no editor around it.
        var store = new DeckEditRepository(
            RequestFactory.Instance,
            new DeckEditSceneData(AttributeType.Red, 0, Deck, UnitType.BattleUnit)
        );
        var (first, second) = (store.EditUnitData.CurrentValue[0], store.EditUnitData.CurrentValue[1]);
        // The four halves are kept before any edit: a and p from slot 0, b and q from slot 1. The
        // slots read from the store change under the updates below.
        var (a, p, b, q) = (first.ArvData, first.PilotData, second.ArvData, second.PilotData);
        // Neither shifts nor validates, so a half slot or a gap would show up at its own place.
        string Names() => Slots(store.GetEditDeckData(isNecessaryShift: false, isValidateDeck: false));
        var start = Names();

        // The check answers true for an Arv that another slot holds and false for the target's own
        // pilot.
        Assert.True(store.ValidateArvEdit(b.UniqueId));
        Assert.False(store.ValidatePilotEdit(p.CharacterId));
        // Asking has changed nothing: the checks do not count as an edit.
        Assert.False(store.IsEdit);

        // The target takes b and keeps p. Slot 1 receives a in exchange and keeps q, so by its
        // letters the deck goes from "KI BM" to "BI KM" in the first two places.
        store.UpdateUnitData(new(0, b, p));
        Assert.Equal(
            (b.UniqueId, a.UniqueId, q.CharacterId),
            (
                store.EditUnitData.CurrentValue[0].ArvData.UniqueId,
                store.EditUnitData.CurrentValue[1].ArvData.UniqueId,
                store.EditUnitData.CurrentValue[1].PilotData.CharacterId
            )
        );
        Assert.True(store.IsEdit);

        // The deck is saved unshifted but validated this time.
        online.Game.Run(store.SaveDeck(AttributeType.Red, store.GetEditDeckData(false, isValidateDeck: true), false));
        // The edited deck is unchanged since the line before; what has moved is the deck that it
        // is measured against.
        Assert.False(store.IsEdit);
        Assert.NotEqual(start, Slots(Deck));

        // Back again, with the target emptied first: the other slot keeps its pilot and loses the Arv.
        store.OverrideArvEdit();
        // The target's Arv was cleared just before, so there is nothing to trade: a moves to slot
        // 0, slot 1 is left with q alone, and b is in neither of them.
        store.UpdateUnitData(new(0, a, p));
        var edited = store.EditUnitData.CurrentValue;
        Assert.Equal(
            (a.UniqueId, false, q.CharacterId),
            (edited[0].ArvData.UniqueId, edited[1].ArvData.HasData, edited[1].PilotData.CharacterId)
        );
        Assert.True(store.IsEdit);
    }

    /// <summary>
    /// SelectClear first goes back to the stored slot and then empties the part asked for, so an
    /// earlier unsaved choice does not survive it.
    /// </summary>
    [Fact]
    public void ClearingStartsTheSlotAgainFromTheStoredDeck()
    {
        Open(slotIndex: 1);
        Choose("Mule");
        // Mule was in the slot before this call. Clearing the pilot brings Bulwark back and takes
        // the pilot out.
        online.Game.Run(Editor.SelectClear(UnitType.Pilot));
        Assert.Equal(("Bulwark", false), (Slot.Arv!.Name, Slot.PilotData.HasData));

        // All is accepted here and empties both halves, whereas Unequip refuses the same value.
        online.Game.Run(Editor.SelectClear(UnitType.All));
        online.Game.Run(model.Decide());
        // An empty slot can be stored, and the later ones close up as they do after two single
        // removals.
        Assert.Equal("KI SP NS --", Saved);
    }

    /// <summary>Opened with no edit, the screen edits a deck of no list, which the player does not have: an empty one.</summary>
    [Fact]
    public void AScreenOpenedWithoutAnEditEditsAnEmptyDeckOfNoList()
    {
        // Null stands for a screen that was opened without scene data.
        var edit = DeckEditScene.EditOf(sceneData: null);

        // Both repositories are null, so whoever uses this edit has to make its own.
        Assert.Equal(
            (0, (AttributeType)0, UnitType.BattleUnit, null, null),
            (edit.SlotIndex, edit.AttributeType, edit.UnitType, edit.DeckEditRepository, edit.DeckRepository)
        );
        // The deck is there, not null, with the number 1 and four slots that lack both halves.
        Assert.Equal((1, "-- -- -- --"), (edit.DeckData.DeckNo, Slots(edit.DeckData)));
    }

    /// <summary>Only one half at a time is taken out; any other kind is refused and the slot is left as it was.</summary>
    [Theory]
    [InlineData(UnitType.All)]
    [InlineData(UnitType.BattleUnit)]
    public void OnlyAnArvOrAPilotCanBeTakenOut(UnitType type)
    {
        Open(slotIndex: 1);
        // Keeps the slot object itself, so that the last check can compare by reference.
        var slot = Slot;

        // The exception has to come out of the call, naming the parameter "type"; Forget merely
        // drops the task of a call that returns.
        Assert.Throws<ArgumentOutOfRangeException>("type", () => Editor.Unequip(type).Forget());
        // The same object shows that not even an equal copy of the slot was published.
        Assert.Same(slot, Slot);
    }

    /// <summary>
    /// Slot 0 of deck number 1 is the exception to the rule that an emptied slot is stored and the
    /// others close up.
    /// </summary>
    [Fact]
    public void TheFirstSlotOfTheFirstDeckCannotBeEmptied()
    {
        Open(slotIndex: 0);
        online.Game.Run(Editor.Unequip(UnitType.Pilot));
        online.Game.Run(Editor.Unequip(UnitType.Arv));
        // This decision stores nothing, so the edit is still open when Back is called.
        online.Game.Run(model.Decide());
        // Not run to its end, because Back waits here for an answer that the test does not give.
        // Running it would not return.
        model.Back().Forget();

        // The question appears only if the model still counts the slot as changed.
        online.WaitFor("Leave without saving");
        Assert.Equal("KI BM SP NS", Saved);
    }

    /// <summary>An Arv from another slot is asked about before its missing pilot, and a slot without one is not stored.</summary>
    [Theory]
    [InlineData("OK")]
    [InlineData("Cancel")]
    public void AnArvFromAnotherSlotIsAskedAboutBeforeThePilotItLacks(string answer)
    {
        // The target is slot 0 with Kestrel, and Sparrow comes from slot 2.
        Open(slotIndex: 0);
        Choose("Sparrow");
        // The pilot is taken out by handing in empty data, with the Arv half left unnamed and so
        // kept.
        online.Game.Run(Editor.UpdateUnitData(pilotData: DeckUtility.GetEmptyDeckPilotData()));

        // The task is kept and not run yet: the decision stops at a question, and the test has to
        // answer before it can finish.
        var deciding = model.Decide();
        online.WaitFor("This Arv is in another slot");
        online.Tap(answer);
        online.Game.Run(deciding);

        // Both answers end with the deck as it was. Cancel refuses the move, and OK goes on to the
        // missing pilot, where the slot is not stored.
        Assert.Equal("KI BM SP NS", Saved);
    }

    [Theory]
    [InlineData("OK", "SS BM -- --", "Sparrow")]
    [InlineData("Cancel", "KI BM SP NS", "Kestrel")]
    public void UnitsMoveFromOtherSlotsOnlyWhenBothQuestionsAreAnswered(string answer, string saved, string kept)
    {
        // Slot 0 is given an Arv from slot 2 and a pilot from slot 3, so the decision has two
        // moves to ask about.
        Open(slotIndex: 0);
        Choose("Sparrow");
        // The pilot's data is handed to the editor directly, without a tap in the pilot list.
        online.Game.Run(Editor.UpdateUnitData(pilotData: Deck.DeckUnitData[3].PilotData));

        var deciding = model.Decide();
        // The Arv question is answered with OK in both cases; the answer under test goes to the
        // pilot question that follows.
        online.Tap("OK");
        online.WaitFor("This pilot is in another slot");
        online.Tap(answer);
        online.Game.Run(deciding);
        // Ends the edit. After the save the slot keeps Sparrow, since the stored deck is the new
        // start; after a refusal it goes back to Kestrel.
        model.Cancel();
        online.Game.StepUntil(() => !Editor.IsEditMode.CurrentValue);

        // With OK, slot 0 becomes SS. Slot 2 has lost Sparrow and slot 3 its pilot, and as half
        // slots neither is kept, so "SS BM -- --" remains. With Cancel nothing moves, not even the
        // Arv already agreed to.
        Assert.Equal((saved, kept), (Saved, Slot.Arv!.Name));
    }

    /// <summary>
    /// The arrows are worked out by trying the Arvs with the slot's own pilot, so two things are
    /// checked: that the trial leaves no trace, and that it foretells the real change.
    /// </summary>
    [Fact]
    public void ArrowsForetellThePowerAndLeaveTheSlotAlone()
    {
        Open(slotIndex: 2);
        // Taken before the view changes, because changing the view works the arrows out again.
        var (power, strength) = (Slot.CombatPower, Slot.PilotData.Strength);
        Editor.ChangeView(UnitType.Arv);
        Assert.Equal((power, strength), (Slot.CombatPower, Slot.PilotData.Strength));
        // Sparrow is the slot's own Arv, which compared with itself gives no change.
        Assert.Equal(EPowerChange.neutral, Row("Sparrow").PowerChange.CurrentValue);

        // Read before the choice, as the arrows are measured anew once another Arv is in the slot.
        var foretold = Row("Kestrel").PowerChange.CurrentValue;
        // An independent measure: the status takes the slot as its base now and is given the
        // changed slot after the choice. Its sign has to agree with the arrow's.
        var status = new UnitStatusModel(Slot, AttributeType.Red, EUnitStatusType.standard);
        status.AddBaseData(Slot);
        Choose("Kestrel");
        status.UpdateAfterStatus(Slot);
        Assert.Equal((EPowerChange.positive, StatChange.positive), (foretold, status.CombatPowerChange.CurrentValue));
    }

    /// <summary>
    /// The arrows compare with the trial power of a row of the list: the stored unit's after the rows are published, the
    /// marked one's after the view changes, and nothing (0) when the filter has left that row out.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ArrowsCompareWithARowOfTheListAndWithNothingOnceItIsFilteredOut(bool isFiltered, bool byView)
    {
        // Slot 0 holds Kestrel, whose row serves as the measure for the arrows until a filter
        // leaves it out.
        Open(slotIndex: 0);
        var stored = Slot.Arv!.Name;
        Assert.Equal(
            (Row(stored), Slot.PilotData.CharacterId),
            (Editor.SelectedArv.CurrentValue, Editor.SelectedPilot.CurrentValue!.IconModel.IconData.CurrentValue.Id)
        );
        Assert.Equal(EPowerChange.neutral, Row(stored).PowerChange.CurrentValue);
        // A condition for the filtered cases: at least one Arv is weaker than the stored one, so
        // an expectation of nothing but positive arrows is not met by chance.
        Assert.Contains(
            EPowerChange.negative,
            Editor.ArvIconListModel.Rows.Select(row => row.PowerChange.CurrentValue)
        );
        var list = Editor.ArvIconListModel;
        // The filter drops the row of the stored Arv and no other.
        if (isFiltered)
            list.ContentFilter = icon =>
                ((Velmar.Units.ArvIconData)icon.IconData.CurrentValue).Parameter.Name != stored;
        // Publishes the rows again under the filter; this is the first of the two moments at which
        // the arrows are set.
        online.Game.Run(list.Refresh(Editor.AssetManager));
        if (byView)
            Editor.ChangeView(UnitType.Arv);

        // Without the stored row the trial powers are compared with 0, so the arrows all point up.
        // With it, they follow the sign of the difference in power.
        var expected = list.Rows.Select(row => isFiltered ? EPowerChange.positive : Foretold(row));
        Assert.Equal(expected, list.Rows.Select(row => row.PowerChange.CurrentValue));

        EPowerChange Foretold(DeckEditIconModel row)
        {
            // Repeats the trial by hand: the Arv of the given id with the slot's pilot, its own
            // passives applied, and the power taken with passives included.
            int Power(long id)
            {
                var trial = new DeckUnitData(Slot.SlotNum, store.GetDeckArvData(id), Slot.PilotData);
                UnitEditModel.ApplyOwnPassives(trial);
                return Velmar.Units.CombatPowerCalculator.CalcBattleUnit(trial, includePassive: true);
            }
            // The cast rests on EPowerChange numbering negative, neutral and positive as -1, 0 and
            // 1, which are the results of Math.Sign.
            var change = (EPowerChange)Math.Sign(Power(row.Id) - Power(Slot.ArvData.UniqueId));
            // The trials use the slot's own PilotData object, so the slot's status is worked out
            // again before the next row is tried.
            Slot.UpdateStatus();
            return change;
        }
    }

    /// <summary>Leaving the lists only ends the choosing; the editor's view is what shows the whole unit again.</summary>
    [Theory]
    [InlineData(false, UnitType.Arv)]
    [InlineData(true, UnitType.BattleUnit)]
    public void LeavingTheListsLeadsToTheOverviewThroughTheView(bool isViewed, UnitType expected)
    {
        // The model goes through the same three calls in both cases; what differs is whether a
        // view is listening.
        Open(slotIndex: 1);
        if (isViewed)
        {
            // Plain boxes take the places of the unit panel and the decision buttons, which play
            // no part here.
            var view = new UnitEditPresenter(Velmar.Engine.ViewLanguage.Box(), Velmar.Engine.ViewLanguage.Box());
            online.Game.Show(view.Node.Fill());
            view.Initialize(Editor);
            view.Run();
        }
        Editor.SwitchEditMode(true);
        Editor.ChangeView(UnitType.Arv);
        // Without a view the model stays on Arv after this call. With one, the view answers the
        // end of the choosing by going to BattleUnit.
        Editor.SwitchEditMode(false);
        Assert.Equal((expected, false), (Editor.ViewType.CurrentValue, Editor.IsEditMode.CurrentValue));
    }

    /// <summary>
    /// Once the pilot's cards are read again the slot goes into the store with them, unless it holds a unit chosen since:
    /// that one waits for its decision, which asks before it takes the unit from another slot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadCardsAreStoredWithTheSlotButAChoiceWaitsForItsDecision(bool isChosen)
    {
        // In the chosen case the Arv comes from slot 0, so storing the slot at once would take it
        // from there without asking.
        Open(slotIndex: 1);
        if (isChosen)
            Choose(Deck.DeckUnitData[0].Arv!.Name);
        // As back from a screen that changed the units: the slot is made again from them.
        online.Game.Run(Editor.UpdateUnitData());
        // A deferred query over the store's current list: ToList copies its ids, and the
        // comparison further down enumerates that same list again.
        var stored = store.EditUnitData.CurrentValue.Select(slot =>
            (slot.ArvData.UniqueId, slot.PilotData.CharacterId)
        );
        var before = stored.ToList();

        // The slot was made anew just before, so if it is the store's object afterwards, this call
        // has put it there.
        online.Game.Run(Editor.UpdateScenecard());

        Assert.Equal(before, stored);
        // Reference equality tells the two cases apart: an unchosen slot becomes the store's
        // target, while a chosen one stays with the editor.
        Assert.Equal(!isChosen, ReferenceEquals(Slot, store.TargetUnitData));
    }

    /// <summary>The side menu hides the common header while it is open, and only the header.</summary>
    [Fact]
    public void TheSideMenuHidesTheHeaderWhileItIsOpen()
    {
        // The test watches two flags of the header, of which the side menu may change one.
        Open(slotIndex: 1);
        // A shared instance and not part of the editor, so its state does not start from this
        // test.
        var header = CommonHeaderModel.Instance;
        // Puts the second flag in a known state, so that its staying true below means something.
        header.SetActiveMainMenuRoot(true);
        (bool, bool) Shown() => (header.IsView.CurrentValue, header.IsViewMainMenuRoot.CurrentValue);
        Editor.ToggleSideMenu(true);
        Assert.Equal((false, true), Shown());
        Editor.ToggleSideMenu(false);
        Assert.Equal((true, true), Shown());
    }

    /// <summary>
    /// A choice publishes the new slot first, then its icons and marks once its cards are in their places, then its
    /// skill icons and figures; the card places start again from the first open one.
    /// </summary>
    [Fact]
    public void AChoicePublishesTheSlotBeforeItsIconsAndItsFiguresLast()
    {
        // The observers below record the order of the publications, which matters to anything that
        // reads the slot when an icon or a figure arrives.
        Open(slotIndex: 1);
        var cards = Editor.EquippedScenecardModel;
        // An id of 0 is an open place. IndexOf gives -1 when there is none, and the selection is
        // then expected at 0.
        var open = Array.IndexOf(cards.GetEquipmentScenecardUniqueIdList(), 0L);
        Assert.Equal(open < 0 ? 0 : open, cards.SelectedIdx);
        var order = new List<string>();
        // These properties hand over their current value on subscription; Skip(1) drops it, so the
        // list records just what the choice publishes.
        using var watched = new CompositeDisposable(
            Editor.UnitData.Skip(1).Subscribe(_ => order.Add("slot")),
            Editor.ArvIcon.Skip(1).Subscribe(_ => order.Add("icon")),
            Editor.NormalSkillIconModel.Skip(1).Subscribe(_ => order.Add("skill")),
            Editor.CombatPower.Skip(1).Subscribe(_ => order.Add("power"))
        );
        Choose("Mule");
        // The whole list is compared, so a second publication of any of the four would fail here
        // as well as a wrong order.
        Assert.Equal(["slot", "icon", "skill", "power"], order);
    }

    [Fact]
    public void TheArvsAttackAndSpecialAreDrawnFromTheirOwnSkills()
    {
        // Kestrel's attack is a light slash, its special move a heavy one: one picture for both read as the same skill.
        Open(slotIndex: 0);
        var (attack, special) = (Editor.NormalSkillIconModel.CurrentValue!, Editor.ExtraSkillIconModel.CurrentValue!);

        // A composed icon carries no skill data of its own.
        Assert.Equal(
            (false, false, false, false),
            (attack.HasData, special.HasData, attack.SkillData.HasData, special.SkillData.HasData)
        );
        Assert.NotNull(attack.SkillIconData.Weapon);
        // The pictures have to differ in their power part, as one slash is light and the other
        // heavy.
        Assert.NotEqual(attack.SkillIconData.Power, special.SkillIconData.Power);
    }

    /// <summary>
    /// Holding the icon opens the explanation after some frames; letting go closes it.
    /// </summary>
    [Fact]
    public void ASkillIsExplainedOnlyWhileItsIconIsHeld()
    {
        Open(slotIndex: 0);
        var (icon, isShown) = (Editor.ExtraSkillIconModel.CurrentValue!, false);
        using var watch = model.SkillEffectModel.ChangeView.Subscribe(shown => isShown = shown);

        icon.Press(true);
        // Steps on because the explanation does not have to be there in the frame of the press.
        online.Game.StepUntil(() => isShown);
        // No frame is run between the release and the check, so the release has to close the
        // explanation at once.
        icon.Press(false);

        // The model still names the skill after closing. What ends with the press is the showing,
        // not the data.
        Assert.Equal(
            (false, Slot.Arv!.ExtraSkillData.Name),
            (isShown, model.SkillEffectModel.SkillData.CurrentValue.Name)
        );
    }

    /// <summary>Usable units come first and, within each group, those not used; then the sort key, or the icon id.</summary>
    [Theory]
    [InlineData(true, true, false, false, -1)]
    [InlineData(false, false, true, true, 1)]
    [InlineData(true, false, true, true, -1)]
    [InlineData(false, true, false, false, 1)]
    public void AnEditorListRanksUsableUnitsFirstAndUsedOnesLastInEachGroup(
        bool firstUsable,
        bool firstUsed,
        bool secondUsable,
        bool secondUsed,
        int order
    )
    {
        // The first row of cases shows the order of the rules: a usable but used unit still comes
        // before an unusable one that is not used.
        Open(slotIndex: 1);
        // The two ends of the list, so that they are different icons.
        var (first, second) = (
            Editor.ArvIconListModel.Rows.First().IconModel,
            Editor.ArvIconListModel.Rows.Last().IconModel
        );
        // The two predicates decide usable and used, and here they answer by which icon they are
        // asked about.
        var list = new DeckEditIconListModel(
            DeckIcons.OwnedArvs(isSmall: false),
            data => new DeckEditIconModel(new DeckEditIconListModel.EmptyIconModel(new())),
            icon => icon == first ? firstUsable : secondUsable,
            icon => icon == first ? firstUsed : secondUsed
        );
        // Without predicates there are no groups, and the cell factory that returns null shows
        // that comparing makes no cells.
        var plain = new DeckEditIconListModel(DeckIcons.OwnedArvs(isSmall: false), _ => null!, null, null);

        // Math.Sign is applied because a comparison promises a sign and not a size; the reversed
        // call has to give the opposite.
        Assert.Equal((order, -order), (Math.Sign(list.Compare(first, second)), Math.Sign(list.Compare(second, first))));
        // With no groups to rank by, the order is that of the icon ids.
        Assert.Equal(
            first.IconData.CurrentValue.Id.CompareTo(second.IconData.CurrentValue.Id),
            plain.Compare(first, second)
        );
    }

    /// <summary>A card place shows its card's rarity picture, none when empty, and reports each tap once however often it runs.</summary>
    [Fact]
    public void ACardPlaceShowsItsRarityPictureAndReportsEachTapOnce()
    {
        // The place is the model and the presenter its view; updates go in at the model and taps
        // come back out of it.
        var place = new ScenecardEquipIconModel();
        var view = new ScenecardEquipIconPresenter();
        online.Game.Show(view.Node);
        view.Initialize(place);
        view.Run();
        // Run for a second time on purpose: were the tap subscribed again, the count at the end
        // would be 2.
        view.Run();
        var taps = 0;
        using var _ = place.OnClick.Subscribe(_ => taps++);
        // Inactive nodes are included because the picture of an empty place is switched off and
        // would not be found.
        var image = view.Node.FindInChildren<AtlasImage>(includeInactive: true)!;
        Assert.False(image.Node.IsActive);

        // Rarity 3 is looked up in the table of sprites under the key 3.
        place.Update(new(3));
        Assert.Equal(
            (true, Velmar.Ui.SpriteTables.EquippedScenecard.GetBundleData(3)),
            (image.Node.IsActive, image.Sprite)
        );
        // The table has no sprite for 99. The place still counts as filled, so its picture is
        // active without a sprite.
        place.Update(new(99));
        Assert.Equal((true, null), (image.Node.IsActive, image.Sprite));
        // Null empties the place again, after it has been filled, and hides the picture.
        place.Update(null);
        Assert.False(image.Node.IsActive);

        online.Game.Step();
        online.Game.Tap(view.Node);
        online.Game.Step();
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// Used units are given to the repository from outside, beside the deck, and affect the order
    /// of the list, the choice and the marks on the cell.
    /// </summary>
    [Fact]
    public void UsedUnitsComeLastAndAreRefused()
    {
        // Kestrel, the Arv of slot 0, is declared used by its unique id. The other two lists stay
        // empty.
        Open(slotIndex: 1, new([(int)Deck.DeckUnitData[0].ArvData.UniqueId], [], []));
        // The tap is made as usual and refused by the editor, so Bulwark stays in the slot.
        Choose("Kestrel");

        Assert.Same(Row("Kestrel"), Editor.ArvIconListModel.Rows.Last());
        Assert.Equal("Bulwark", Slot.Arv!.Name);

        // Its cell has it both in another slot and used: the two marks take turns; one mark alone stays put.
        var cell = new DeckEditUnitIconPresenter();
        online.Game.Show(cell.Node.Size(146, 204));
        var blinker = cell.Node.FindInChildren<Velmar.Units.GraphicBlinker>()!;
        cell.UpdateContent(Row("Kestrel"));
        Assert.True(blinker.IsBlink);
        // The same cell is given another row. Sparrow is in slot 2 but not used, so it has a
        // single mark and the blinking has to stop.
        cell.UpdateContent(Row("Sparrow"));
        Assert.False(blinker.IsBlink);
    }

    /// <summary>
    /// The close action is the caller's way to go on, so it has to run also when no dialog opens.
    /// </summary>
    [Fact]
    public void TheDetailDialogOfAHalfSlotIsRefusedAndItsCloseActionStillRuns()
    {
        Open(slotIndex: 1);
        online.Game.Run(Editor.Unequip(UnitType.Pilot));
        var closed = 0;

        // The pilot is missing, so the call ends without a dialog and runs the action at once.
        online.Game.Run(Editor.OnDetailDialog(() => closed++, isShowSkillTab: false));
        Assert.Equal(1, closed);

        // The slot gets its pilot back and is whole again for the second call.
        online.Game.Run(Editor.UpdateUnitData(pilotData: Deck.DeckUnitData[1].PilotData));
        online.Game.Run(Editor.OnDetailDialog(() => closed++, isShowSkillTab: true));
        online.WaitFor("Close");
        // Still 1: the call has come back while the dialog is open, and the action waits for the
        // dialog to close.
        Assert.Equal(1, closed);
        online.Tap("Close");
        // The closing may take some frames, so the second run of the action is waited for.
        online.Game.StepUntil(() => closed == 2);
    }

    /// <summary>
    /// The stats are captured once with isInitialized false, which makes the base, and then updated
    /// with true, which compares with it.
    /// </summary>
    [Fact]
    public void TheSideMenuComparesOnlyWhatTheBaseHad()
    {
        var (first, second) = (Deck.DeckUnitData[0], Deck.DeckUnitData[1]);
        // The base has an Arv and no pilot, so the combined figures do not exist for it.
        var half = new DeckUnitData(0, first.ArvData, new(null));
        var stats = new SideMenuStatsModel();
        stats.UpdateArvData(half, isInitialized: false, isBaseArvSet: true, isAfterDecide: false);
        stats.UpdatePilotData(half, isInitialized: false, isBasePilotSet: false, isAfterDecide: false);
        stats.UpdateSharedData(half, false, isBasePilotSet: false, isBaseArvSet: true, isAfterDecide: false);
        // The rows of the missing half are unset, and so are the combined ones, which need both
        // halves.
        Assert.True(stats.PilotStrength.IsUnset.CurrentValue);
        Assert.True(stats.HpRow.IsUnset.CurrentValue);

        stats.UpdateArvData(second, isInitialized: true, isBaseArvSet: true, isAfterDecide: false);
        stats.UpdateSharedData(second, true, isBasePilotSet: false, isBaseArvSet: true, isAfterDecide: false);
        // The base had an Arv, so the Arv's HP is compared; the other Arv's differs.
        Assert.NotEqual(0, stats.ArvHpRow.Change.CurrentValue);
        // The combined HP now has a value but reports no change, because the base had none to
        // compare with.
        Assert.Equal((false, 0), (stats.HpRow.IsUnset.CurrentValue, stats.HpRow.Change.CurrentValue));
        var arv = second.Arv!;
        // The weaknesses are those of the updated Arv, in the fixed order blow, slash, shoot,
        // bomb, beam.
        Assert.Equal([arv.WeakBlow, arv.WeakSlash, arv.WeakShoot, arv.WeakBomb, arv.WeakBeam], stats.WeakPoints);

        // This slot carries the very Arv that the base was taken from, so its HP differs from the
        // base by 0.
        stats.UpdateArvData(first, isInitialized: true, isBaseArvSet: true, isAfterDecide: true);
        Assert.Equal(0, stats.ArvHpRow.Change.CurrentValue);
        stats.ZeroOutARVData();
        // With the Arv's data gone its rows are blank again, and the weak points are to be hidden
        // and not shown as a row of false.
        Assert.True(stats.ArvHpRow.IsUnset.CurrentValue && stats.ShouldHideWeakPoints);
    }

    /// <summary>
    /// The combined rows are the unit details' figures of the slot, the deck's bonuses included with their multipliers'
    /// share unrounded; a compare with a slot whose Arv half is empty takes that half's values.
    /// </summary>
    [Fact]
    public void TheSideMenusCombinedRowsAreTheSlotsDetailsAndAnEmptyHalfIsComparedAsItStands()
    {
        var slot = Deck.DeckUnitData[0];
        // Set by hand so that the critical damage and the blow power carry both a sum and a
        // multiplier. The details are then built from the same slot, so both sides see these
        // values.
        var effects = slot.StatusEffectParameterData;
        (effects.SumCriticalDamageRatio, effects.MultiplicationCriticalDamageRatio) = (7, 1500);
        (effects.SumBlowPowerRatioValue, effects.MultiplicationBlowPowerRatio) = (7, 1500);
        var stats = new SideMenuStatsModel();
        // Capturing the base already fills the values of the rows, so no later update is needed to
        // read them.
        stats.UpdateSharedData(slot, false, isBasePilotSet: true, isBaseArvSet: true, isAfterDecide: false);

        var details = new Velmar.Dialogs.BattleUnitDetailDialogParameterModel(slot);
        // The two arrays name the same nine figures in the same order; a row added to one has to
        // be added to the other at the same place. The raw figures are compared, before any
        // formatting.
        Assert.Equal(
            new[]
            {
                details.MaxHp,
                details.Attack,
                details.Agility,
                details.CriticalRate,
                details.CriticalMultiplier,
                details.BlowPowerRatio,
                details.SlashPowerRatio,
                details.ShootPowerRatio,
                details.BombPowerRatio,
            }.Select(stat => stat.RawParameter),
            new[]
            {
                stats.HpRow,
                stats.AttackRow,
                stats.AgilityRow,
                stats.CriticalRateRow,
                stats.CriticalHitRow,
                stats.BlowPowerRow,
                stats.SlashPowerRow,
                stats.ShootPowerRow,
                stats.BombPowerRow,
            }.Select(row => row.UpdatedValue.CurrentValue)
        );

        // Takes the whole slot as the base of the Arv rows, so that the update with the empty Arv
        // has something to be measured against.
        stats.UpdateArvData(slot, isInitialized: false, isBaseArvSet: true, isAfterDecide: false);
        var empty = new DeckUnitData(slot.SlotNum, DeckUtility.GetEmptyDeckArvData(), slot.PilotData);
        stats.UpdateArvData(empty, isInitialized: true, isBaseArvSet: true, isAfterDecide: false);
        // The empty Arv counts as 0 HP and is not left blank, so the change is the whole HP of the
        // base with a minus sign.
        Assert.Equal(
            (false, 0f, -(float)slot.ArvData.Hp),
            (
                stats.ArvHpRow.IsUnset.CurrentValue,
                stats.ArvHpRow.UpdatedValue.CurrentValue,
                stats.ArvHpRow.Change.CurrentValue
            )
        );
        Assert.Same(empty.ArvData, stats.UpdatedArvData);
        Assert.True(stats.ShouldHideWeakPoints);
    }

    /// <summary>
    /// The panel is bound once and refreshed with the changed slot; its base has to stay the one
    /// given at binding.
    /// </summary>
    [Fact]
    public void TheSideMenusRefreshedPanelIsComparedWithTheSlotItWasBoundWith()
    {
        Open(slotIndex: 1);
        var bound = new UnitStatusModel(Slot, AttributeType.Gray, EUnitStatusType.detailed);
        bound.AddBaseData(Slot);
        var menu = new UnitSideMenuPresenter();
        menu.UpdateContent(Editor, bound, Editor.AssetManager);
        // Run after the binding, so that the menu is already listening when the figures are
        // published.
        bound.Prepare();
        // The label is found by the number that it shows and then kept, so the checks after the
        // choice look at the same label.
        var power = menu
            .Node.FindAllInChildren<TextGraphic>()
            .Single(label => label.ShownText == $"{Slot.CombatPower:N0}");
        // Nothing has changed against the base yet, and an unchanged figure is white.
        Assert.Equal(Color.White, power.Color);
        // Inactive labels are not asked for, so a hidden link level counts as not shown.
        bool IsArvLinkShown() =>
            menu.Node.FindAllInChildren<TextGraphic>().Any(label => label.Node.Name == "arvLinkLevel");
        Assert.True(IsArvLinkShown());
        // The power of the base, kept before the choice replaces the slot.
        var before = Slot.CombatPower;

        Choose("Mule");
        menu.RefreshUnitStatus(Slot);
        Assert.Equal($"{Slot.CombatPower:N0}", power.ShownText);
        // The colour is derived from the difference to the bound slot, so it is right whether Mule
        // makes the unit stronger or weaker.
        Assert.Equal(ChangeMark.ColorOf(Slot.CombatPower - before), power.Color);
        // The plain layout leaves out the link level of each half.
        Assert.False(IsArvLinkShown());
    }

    /// <summary>
    /// The editor heads the slot with its bare number, lays the slot's colour behind the Arv alone, and offers to take
    /// out only the kind of unit whose list is in view.
    /// </summary>
    [Fact]
    public void TheEditorViewNumbersTheSlotTintsTheArvAndRemovesWhatItsListShows()
    {
        // One view is taken through its heading, the tints, a return from a detail and the two
        // lists.
        Open(slotIndex: 1);
        var view = new UnitEditPresenter(
            unitPanel: Velmar.Engine.ViewLanguage.Box(),
            decisions: Velmar.Engine.ViewLanguage.Box()
        );
        online.Game.Show(view.Node.Fill());
        view.Initialize(Editor);
        view.Run();
        online.Game.Step();

        // Index 1 is shown as 2, with no other text around it.
        Assert.Equal("2", view.Node.DeepFind("slotIndex")!.Require<Label>().Text);
        var attribute = Velmar.Ui.SpriteTables.Attribute;
        // A deferred query, so each use below walks the nodes again. Distinct merges portraits
        // that repeat the same kind and colour.
        var tints = view
            .Node.FindAllInChildren<UnitPortrait>(includeInactive: true)
            .Select(portrait => (portrait.Type, portrait.BackdropColor))
            .Distinct();
        // The Arv's backdrop takes the colour of its own attribute, the pilot's that of Gray.
        Assert.Equal(
            [
                (UnitType.Arv, attribute.GetBundleData((AttributeType)Slot.Arv!.AttributeType).DeckAttributeBgColor),
                (UnitType.Pilot, attribute.GetBundleData(AttributeType.Gray).DeckAttributeBgColor),
            ],
            tints
        );
        // A condition for the check above: with an Arv of the same colour as Gray, the two tints
        // could not be told apart.
        Assert.NotEqual(tints.First().BackdropColor, tints.Last().BackdropColor);

        // Back from a detail the status is drawn in full, its link level's sources shown; otherwise as the overview
        // draws it.
        var sources = new[] { true, false }
            .Select(isReturnFromDetail =>
            {
                // The first pass is the return from a detail and the second the usual case; each
                // redraws the same view, so their counts are taken one after the other.
                view.PrepareUnitStatus(isReturnFromDetail);
                online.Game.Step();
                return view
                    .Node.Subtree(includeInactive: true)
                    .Count(node => node.Name == "linkLevelSources" && node.IsActive);
            })
            .ToList();
        // The number of active source nodes is not fixed here, just that a return from a detail
        // shows more of them.
        Assert.True(sources[0] > sources[1], $"{sources[0]} > {sources[1]}");

        Editor.SwitchEditMode(true);
        // In the Arv list the button that removes the Arv is on view and the pilot's is not, and
        // in the pilot list it is the other way round.
        foreach (var (type, arv, pilot) in new[] { (UnitType.Arv, true, false), (UnitType.Pilot, false, true) })
        {
            Editor.ChangeView(type);
            online.Game.Step();
            // IsActiveInHierarchy also takes in the parents, so a button inside a hidden group
            // counts as hidden.
            Assert.Equal(
                (arv, pilot),
                (
                    view.Node.DeepFind("unequipArvButton")!.IsActiveInHierarchy,
                    view.Node.DeepFind("unequipPilotButton")!.IsActiveInHierarchy
                )
            );
        }
    }

    /// <summary>
    /// The menu's own panel shows each slot that the editor publishes in full, compared with the slot that the menu was
    /// bound with, whatever panel the editor bound it with.
    /// </summary>
    [Fact]
    public void TheSideMenusPanelFollowsTheSlotInFullAgainstItsBinding()
    {
        // The menu is bound and then left to itself: the test makes no refresh call after the
        // choice.
        Open(slotIndex: 1);
        var menu = new UnitSideMenuPresenter();
        // Bound with the standard layout, although the check below expects the link level of the
        // Arv, which belongs to the full one.
        menu.UpdateContent(
            Editor,
            new UnitStatusModel(Slot, AttributeType.Gray, EUnitStatusType.standard),
            Editor.AssetManager
        );
        var before = Slot.CombatPower;
        Assert.Contains(menu.Node.FindAllInChildren<TextGraphic>(), label => label.Node.Name == "arvLinkLevel");

        Choose("Mule");

        // Single finds the label by the new slot's power, which shows that the published slot has
        // reached the panel.
        var power = menu
            .Node.FindAllInChildren<TextGraphic>()
            .Single(label => label.ShownText == $"{Slot.CombatPower:N0}");
        Assert.Equal(ChangeMark.ColorOf(Slot.CombatPower - before), power.Color);
    }

    /// <summary>
    /// Back from another screen, the editor reads again the list that it is told of and the list in view, each keeping
    /// its chosen row; in the overview, told of none, it reads neither.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0, 0)]
    [InlineData(false, UnitType.Arv, 1, 0)]
    [InlineData(true, UnitType.Pilot, 1, 1)]
    public void BackFromAnotherScreenTheEditorReadsTheListsItIsToldOfAndInView(
        bool isArvListShown,
        UnitType? told,
        int arvReads,
        int pilotReads
    )
    {
        // In the third case the Arv list is in view while the editor is told of Pilot, so both
        // lists are read once; in the second, Arv is named with no list in view.
        Open(slotIndex: 1);
        var view = new UnitEditPresenter(
            unitPanel: Velmar.Engine.ViewLanguage.Box(),
            decisions: Velmar.Engine.ViewLanguage.Box()
        );
        online.Game.Show(view.Node.Fill());
        view.Initialize(Editor);
        view.Run();
        if (isArvListShown)
        {
            Editor.SwitchEditMode(true);
            Editor.ChangeView(UnitType.Arv);
        }
        // May be null, which is why the comparison at the end uses the null-safe form on both
        // sides.
        var chosen = Editor.SelectedArv.CurrentValue;
        var (arvs, pilots) = (0, 0);
        // A read is counted by the publication of new rows; Skip(1) leaves out the rows that are
        // already there on subscription.
        using var arvRows = Editor.ArvIconListModel.ItemModels.Skip(1).Subscribe(_ => arvs++);
        using var pilotRows = Editor.PilotIconListModel.ItemModels.Skip(1).Subscribe(_ => pilots++);

        online.Game.Run(view.FromNext(told));

        Assert.Equal((arvReads, pilotReads), (arvs, pilots));
        // Compared by id and not by reference, since reading a list again may make new rows for
        // the same units.
        Assert.Equal(
            chosen?.IconModel.IconData.CurrentValue.Id,
            Editor.SelectedArv.CurrentValue?.IconModel.IconData.CurrentValue.Id
        );
    }

    /// <summary>A slot that loses its Arv leaves the command page for the stats only when that page is on view.</summary>
    [Theory]
    [InlineData(true, SideViewType.Status)]
    [InlineData(false, SideViewType.Active)]
    public void LosingTheArvLeavesTheCommandPageOnlyWhileItIsShown(bool isShown, SideViewType expected)
    {
        // Both cases bind the menu and turn it to the command page; they differ in whether it has
        // been put on the screen.
        Open(slotIndex: 1);
        var menu = new UnitSideMenuPresenter();
        // The menu that is not shown still follows the editor, but its page is not on view when
        // the Arv goes.
        if (isShown)
            online.Game.Show(menu.Node);
        menu.UpdateContent(
            Editor,
            new UnitStatusModel(Slot, AttributeType.Gray, EUnitStatusType.detailed),
            Editor.AssetManager
        );
        Editor.ChangeSideView(SideViewType.Active);

        // The command page is about the Arv's skills. A shown menu moves on to the stats, and a
        // hidden one stays on Active.
        online.Game.Run(Editor.Unequip(UnitType.Arv));

        Assert.Equal(expected, Editor.SideView.CurrentValue);
    }

    /// <summary>
    /// The change of the Arv's HP tells which slot is the base: Bulwark at first, then Kestrel.
    /// </summary>
    [Fact]
    public void TheSideMenuTakesTheNextSlotAsItsBaseOnceTheEditorSaysSo()
    {
        Open(slotIndex: 1);
        var menu = new UnitSideMenuPresenter();
        menu.UpdateContent(
            Editor,
            new UnitStatusModel(Slot, AttributeType.Gray, EUnitStatusType.detailed),
            Editor.AssetManager
        );
        var stats = menu.Node.FindAllInChildren<SideMenuStatsPresenter>(includeInactive: true).Single();
        // Goes through stats.Model at each call, so it would also follow a model that has been
        // replaced.
        float Hp() => stats.Model.ArvHpRow.Change.CurrentValue;

        Choose("Mule");
        // Mule is compared with Bulwark, the Arv at binding.
        Assert.NotEqual(0, Hp());
        // From here the next published slot is taken as the base and not compared with the old
        // one.
        Editor.TriggerToggleResetBooleans();
        Choose("Kestrel");
        // Kestrel's HP is kept because the slot moves on to Mule on the next line; the change is
        // kept because it will be overwritten.
        var (kestrel, change) = (Slot.ArvData.Hp, Hp());
        Choose("Mule");
        // Kestrel became the base and so shows 0, and Mule is then measured against Kestrel:
        // Mule's HP minus Kestrel's.
        Assert.Equal((0, Slot.ArvData.Hp - kestrel), (change, Hp()));
    }

    /// <summary>
    /// The skills are read from the saved deck's second slot as it is, with no editor around it.
    /// </summary>
    [Fact]
    public void LinkSkillsBelowTheSlotsLinkLevelAreDimmedAndAMissingHalfHasNoSkills()
    {
        var slot = Deck.DeckUnitData[1];
        var skills = new SideMenuSkillModel(slot);
        // At link level 0 the skills of levels 1, 2 and 3 are all out of reach, so they are listed
        // but not active.
        Assert.Equal(0, skills.LinkSystemLevel);
        Assert.Equal(
            [(1, false), (2, false), (3, false)],
            skills.ArvLinkSkills.Select(link => (link.Level, link.IsActive))
        );
        Assert.Equal(2, skills.PilotPassives.Length);

        // The Arv alone still counts as a unit, and the missing pilot gives false flags and an
        // empty list instead of an exception.
        var half = new SideMenuSkillModel(new DeckUnitData(0, slot.ArvData, new(null)));
        Assert.Equal((true, false), (half.HasUnit, half.HasPilot));
        Assert.False(half.HasPilotPassiveSkill_1 || half.HasPilotLinkSkill_1 || half.IsPilotLinkSkillActive_1);
        Assert.Empty(half.PilotLinkSkills);
        // The other way round: a slot with a pilot and no Arv tells the command page that there is
        // nothing to show.
        Assert.False(
            new SideMenuActiveSkillModel(new DeckUnitData(0, new(0, null), slot.PilotData)).IsArvSet.CurrentValue
        );
    }

    /// <summary>Each half's groups show exactly when the slot has that half, the card groups when the pilot wears cards.</summary>
    [Theory]
    [InlineData(
        true,
        true,
        "arvPassiveDetailButton arvLinkSystemDetailButton pilotPassiveDetailButton pilotLinkSystemDetailButton"
    )]
    [InlineData(true, false, "arvPassiveDetailButton arvLinkSystemDetailButton")]
    [InlineData(false, true, "pilotPassiveDetailButton pilotLinkSystemDetailButton")]
    public void ThePassivePageShowsTheGroupsOfTheHalvesThatTheSlotHas(bool hasArv, bool hasPilot, string shown)
    {
        var whole = Deck.DeckUnitData[1];
        // The half that is not wanted is replaced by empty data, so the two halves of the slot
        // vary independently.
        var slot = new DeckUnitData(
            0,
            hasArv ? whole.ArvData : DeckUtility.GetEmptyDeckArvData(),
            hasPilot ? whole.PilotData : new(null)
        );
        var view = new SideMenuSkillPresenter();
        online.Game.Show(view.Node);
        view.UpdateContent(new SideMenuSkillModel(slot));

        // Inactive nodes are left out, so a name in this set means that the node is shown.
        var visible = view.Node.Subtree(includeInactive: false).Select(node => node.Name).ToHashSet();
        // The list fixes the order and the visible names filter it. The card and set-skill buttons
        // are looked for too, and by the expected text none of the cases shows them.
        Assert.Equal(
            shown.Split(' '),
            new[]
            {
                "arvPassiveDetailButton",
                "arvLinkSystemDetailButton",
                "pilotPassiveDetailButton",
                "pilotLinkSystemDetailButton",
                "sceneCardDetailButton",
                "setSkillDetailButton",
            }.Where(visible.Contains)
        );
        // The page writes no headings of this wording above its groups.
        Assert.DoesNotContain(
            view.Node.FindAllInChildren<TextGraphic>(),
            label => label.Text is "Arv passives" or "Pilot passives" or "Set skills"
        );
    }

    /// <summary>The command page names the Arv's three skills beside their icons, the special move first.</summary>
    [Fact]
    public void TheCommandPageNamesTheArvsThreeSkillsAndNothingMore()
    {
        var arv = Deck.DeckUnitData[1].Arv!;
        var view = new SideMenuActiveSkillPresenter();
        online.Game.Show(view.Node);
        view.UpdateContent(new SideMenuActiveSkillModel(Deck.DeckUnitData[1]));

        // Compares the full sequence of labels, so an additional text on the page fails as well as
        // a wrong order.
        Assert.Equal(
            [arv.ExtraSkillData.Name, arv.ActiveSkill1Data.Name, arv.ActiveSkill2Data.Name],
            view.Node.FindAllInChildren<TextGraphic>().Select(label => label.Text)
        );
    }

    /// <summary>
    /// The order of the set skills comes from the cards and not from the series numbers.
    /// </summary>
    [Fact]
    public void SetSkillsFollowTheOrderInWhichThePilotsCardsNameTheirSeries()
    {
        var slot = Deck.DeckUnitData[1];
        var cards = slot.Pilot!.EquippedSceneCards;
        // The pilot's list of cards is replaced in place, because the skill model reads it from
        // the slot.
        cards.Clear();
        var factory = new Velmar.Units.ScenecardParameterFactory();
        // Two cards of each series in turn, with a card of series 2 first, so the expected order
        // is 2 and then 1; sorting by number would give 1, 2.
        cards.AddRange([
            .. new[] { 50201, 50101, 50202, 50102 }.Select(id => factory.CreateByScenecardId(id, 1, false)),
        ]);

        Assert.Equal([2, 1], new SideMenuSkillModel(slot).SetSkills.Select(set => set.SeriesId));
    }

    /// <summary>
    /// The standard layout sets the unit's link level larger than the most that it can reach; the layout with the
    /// aptitude colours the level by its change against the base and leaves the most plain.
    /// </summary>
    [Fact]
    public void TheLinkLevelShowsItsLevelOnlyForAWholeUnit()
    {
        // The most is 3 in each text below, and the part before the slash is what changes.
        var whole = Deck.DeckUnitData[1];
        // Draws a slot in the standard layout against a given base and returns its link label, the
        // one text that contains " / ".
        TextGraphic Shown(DeckUnitData slot, DeckUnitData compared)
        {
            var status = new UnitStatusModel(slot, AttributeType.Gray, EUnitStatusType.standard);
            status.AddBaseData(compared);
            var view = new UnitStatusPresenter();
            view.UpdateContent(status);
            // The base and the view have to be in place first, as this call publishes the figures
            // that the view draws.
            status.Prepare();
            return view.Node.FindAllInChildren<TextGraphic>().Single(label => label.ShownText.Contains(" / "));
        }

        var level = Shown(whole, whole);
        // ShownText is what the player reads, while Text keeps the size tag around the level.
        Assert.Equal(
            ($"{whole.LinkSystemLevel} / 3", $"<size=42>{whole.LinkSystemLevel}</size> / 3"),
            (level.ShownText, level.Text)
        );

        // At binding the layout with the aptitude colours its level by the change (none yet); the next level is plain.
        var bound = new UnitStatusModel(whole, AttributeType.Gray, EUnitStatusType.addSuitability);
        var view = new UnitStatusPresenter();
        view.UpdateContent(bound);
        TextGraphic Link() =>
            view.Node.FindAllInChildren<TextGraphic>().Single(label => label.ShownText.Contains(" / "));
        // Before Prepare there is no level yet, so dashes stand in its place, in the white of an
        // unchanged value.
        Assert.Equal("<size=42><color=#FFFFFF>--</color></size> / 3", Link().Text);
        // The same view redraws itself from the figures that this call publishes, now without a
        // colour tag.
        bound.Prepare();
        Assert.Equal($"<size=42>{whole.LinkSystemLevel}</size> / 3", Link().Text);

        // A half slot shows its aptitude and link as not there.
        var half = Shown(new DeckUnitData(1, whole.ArvData, new(null)), whole);
        // One half is not enough for a link level, but the most is still written.
        Assert.Equal("-- / 3", half.ShownText);
    }

    /// <summary>
    /// The half whose link level holds the unit's down is in red, beside the link-level marker; levels that set no limit
    /// leave both white and the marker off. The unit's own level, the smaller one, is red whenever a half limits it.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, true, true)]
    [InlineData(2, 2, true, true, true)]
    [InlineData(0, 0, false, false, false)]
    public void TheHalfThatSetsTheLinkLevelIsMarked(int arv, int pilot, bool arvRed, bool pilotRed, bool marked)
    {
        // The levels are set by hand further down, so the slot itself has no bearing on the three
        // cases.
        var status = new UnitStatusModel(Deck.DeckUnitData[1], AttributeType.Gray, EUnitStatusType.detailed);
        var view = online.Game.Spawn(new UnitStatusPresenter());
        view.UpdateContent(status);
        // Each half reports its level separately, and the shared level and the marks have to be
        // right once both are in.
        status.UpdateArvLinkLevel(arv);
        status.UpdatePilotLinkLevel(pilot);
        Label Of(string name) => view.Node.DeepFind(name)!.Require<Label>();

        // With 3 and 2 the pilot is the lower one: it is red and the shared level reads 2. With 2
        // and 2 both halves are red. With 0 and 0 nothing is marked and the shared level reads 0.
        Assert.Equal(
            (arvRed, pilotRed, marked, marked, $"{Math.Min(arv, pilot)}"),
            (
                Of("arvLinkLevel").Color == ChangeMark.RiseColor,
                Of("pilotLinkLevel").Color == ChangeMark.RiseColor,
                view.Node.DeepFind("linkLevelMarker")!.IsActive,
                Of("sharedLinkLevel").Color == ChangeMark.RiseColor,
                Of("sharedLinkLevel").Text
            )
        );
    }

    /// <summary>The unit-only screen saves once for a double tap: a second tap while the save runs is dropped.</summary>
    [Fact]
    public void TheUnitOnlyScreenDecidesOnceWhileADecisionRuns()
    {
        // A model whose decision stays open until Finish is called, so the second tap surely falls
        // into the running one.
        var decisions = new SlowDecision();
        var view = online.Game.Spawn(new DeckEditUnitPresenter());
        view.Initialize(decisions);
        view.Run();
        var decide = view.Node.DeepFind("decideButton")!.Require<ButtonComponent>();

        // The clicks go straight to the button with no frame in between, as close together as two
        // taps can be.
        decide.OnPointerClick(new());
        decide.OnPointerClick(new());
        Assert.Equal(1, decisions.Count);

        // Ends the decision, after which the button has to take taps again.
        decisions.Finish();
        online.Game.StepUntil(() => decisions.IsIdle);
        decide.OnPointerClick(new());
        // The count goes up by one more, so the dropped tap was not kept and run later.
        Assert.Equal(2, decisions.Count);
    }

    /// <summary>
    /// Counts the calls of Decide and keeps its task open. The other models throw, so the test
    /// would fail if the presenter reached for one of them.
    /// </summary>
    sealed class SlowDecision : DeckEditModelBase
    {
        /// <summary>
        /// Replaced at each Decide, so Finish ends the latest decision. SetResult throws when
        /// called twice on the same source, so there has to be a Decide between two calls of
        /// Finish.
        /// </summary>
        TaskCompletionSource running = new();

        public int Count { get; private set; }

        /// <summary>
        /// False before the first decision as well, since the first source has not been completed
        /// either.
        /// </summary>
        public bool IsIdle => running.Task.IsCompleted;

        public override UnitEditModel UnitEditModel => throw new NotSupportedException();

        public override BattleUnitDeckModel BattleUnitDeckModel => throw new NotSupportedException();

        public override Velmar.ArvDetails.ArvSkillEffectsModel SkillEffectModel => throw new NotSupportedException();

        public override Sprite? Background { get; set; }

        /// <summary>
        /// The count goes up before the task is returned, so a test can read it while the decision
        /// is still running.
        /// </summary>
        public override Task Decide()
        {
            Count++;
            running = new();
            return running.Task;
        }

        public void Finish() => running.SetResult();
    }

    /// <summary>Once the slot has been emptied, the unit put in it next is compared with no power at all.</summary>
    [Fact]
    public void AnEmptiedSlotComparesItsNextUnitWithNothing()
    {
        // The strongest unit is the base and the weakest comes last. Measured against the first
        // base the change would be a fall, so a rise shows that the base is gone.
        var (strongest, weakest) = (
            Deck.DeckUnitData.MaxBy(slot => slot.CombatPower)!,
            Deck.DeckUnitData.MinBy(slot => slot.CombatPower)!
        );
        var status = new UnitStatusModel(strongest, AttributeType.Gray, EUnitStatusType.standard);
        status.AddBaseData(strongest);
        status.Prepare();

        // A slot without either half: the power is published as Absent, with no change against the
        // base.
        status.UpdateAfterStatus(new DeckUnitData(0, new(0, null), new(null)));
        Assert.Equal(
            ((long)Absent, StatChange.neutral),
            (status.CombatPower.CurrentValue, status.CombatPowerChange.CurrentValue)
        );

        // Compared with nothing, even the weakest unit counts as a rise.
        status.UpdateAfterStatus(weakest);
        Assert.Equal(
            ((long)weakest.CombatPower, StatChange.positive),
            (status.CombatPower.CurrentValue, status.CombatPowerChange.CurrentValue)
        );
    }

    /// <summary>A card place shows its rarity's sprite alone, the rarity indexing the list, and nothing when empty.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(99, false)]
    public void ACardPlaceShowsTheSpriteOfItsRarityAndAnEmptyPlaceNothing(int rarity, bool hasSprite)
    {
        // The place is tested without being put on the screen, and its click is raised at the
        // model.
        var place = new ScenecardEquipIconModel();
        var view = new ScenecardEquipIconPresenter();
        view.Initialize(place);
        view.Run();
        var taps = 0;
        place.OnClick.Subscribe(_ => taps++);
        // Lists the active pictures alone, so an empty result means that nothing is shown.
        AtlasImage[] Shown() => [.. view.Node.FindAllInChildren<AtlasImage>()];
        Assert.Empty(Shown());

        place.Update(new(rarity));
        var frame = Assert.Single(Shown());
        // For rarity 99, which the table does not cover, the frame is there and its sprite is
        // null.
        Assert.Equal(hasSprite ? Velmar.Ui.SpriteTables.EquippedScenecard.GetBundleData(3) : null, frame.Sprite);

        place.Update(null);
        Assert.Empty(Shown());
        // An empty place still reports a click, which is how a card can be asked for where there
        // is none.
        place.Click();
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// The unit panel stands only beside the whole unit, shows the slot's pictures, asks for the cards from its key, and a
    /// tap on the slot's Arv or pilot opens that unit's list.
    /// </summary>
    [Fact]
    public void TheUnitPanelStandsBesideTheWholeUnitAndLeadsToTheListsAndTheCards()
    {
        // The panel's view follows the editor's ViewType, and taps on the panel change that same
        // value.
        Open(slotIndex: 1);
        var panel = model.BattleUnitDeckModel;
        var asked = 0;
        panel.OnClickScenecardEquipmentButtonSubject.Subscribe(_ => asked++);
        var view = online.Game.Spawn(new BattleUnitDeckPresenter());
        // Takes the observable of the view and not its current value, so the panel can hide and
        // show itself later on.
        view.Initialize(Editor.ViewType, model, panel);
        view.Run();
        Image Picture(string name) => view.Node.DeepFind(name)!.Require<Image>();

        Assert.Equal(
            (true, panel.ArvImage.CurrentValue, panel.PilotImage.CurrentValue),
            (view.Node.IsActive, Picture("arvDetail").Sprite, Picture("pilotImage").Sprite)
        );
        // Keeps the comparison above from holding because both pictures are null.
        Assert.NotNull(Picture("arvDetail").Sprite);
        view.Node.DeepFind("sceneCardButton")!.Require<ButtonComponent>().OnPointerClick(new());
        Assert.Equal(1, asked);

        // The click is raised at the editor's pilot icon, which opens the pilot list; the panel
        // goes inactive in the same step.
        Editor.PilotIcon.CurrentValue!.Click();
        Assert.Equal((UnitType.Pilot, false), (Editor.ViewType.CurrentValue, view.Node.IsActive));
        Editor.ChangeView(UnitType.BattleUnit);
        Assert.True(view.Node.IsActive);
    }

    /// <summary>The editor that shows the unit panel binds it with its own widgets and hands on its request for the cards.</summary>
    [Fact]
    public void TheEditorBindsTheUnitPanelItShows()
    {
        // Here the panel is handed to the editor's view, and the test calls neither Initialize nor
        // Run on it.
        Open(slotIndex: 1);
        var panel = model.BattleUnitDeckModel;
        var asked = 0;
        panel.OnClickScenecardEquipmentButtonSubject.Subscribe(_ => asked++);
        var panelView = new BattleUnitDeckPresenter();
        // The panel's node is given for its place in the layout, and the UnitPanel pair lets the
        // editor's view bind the presenter to the model.
        var view = new UnitEditPresenter(unitPanel: panelView.Node, decisions: Velmar.Engine.ViewLanguage.Box())
        {
            UnitPanel = (panelView, model),
        };
        online.Game.Show(view.Node.Fill());
        view.Initialize(Editor);
        view.Run();
        online.Game.Step();

        Assert.NotNull(panel.ArvImage.CurrentValue);
        // The picture shown is the one that the model publishes, which shows that the binding was
        // made.
        Assert.Same(panel.ArvImage.CurrentValue, panelView.Node.DeepFind("arvDetail")!.Require<Image>().Sprite);
        // The tap on the key reaches the subject of the panel's model through the editor's view.
        panelView.Node.DeepFind("sceneCardButton")!.Require<ButtonComponent>().OnPointerClick(new());
        Assert.Equal(1, asked);
    }

    /// <summary>
    /// The cards belong to the stored pilot, so they have to outlast his removal from the slot,
    /// while his passives and his icon do not.
    /// </summary>
    [Fact]
    public void TheUnitPanelFollowsTheSlotAndKeepsThePilotsCardsWithoutAPilot()
    {
        Open(slotIndex: 1);
        var panel = model.BattleUnitDeckModel;
        var asked = 0;
        panel.OnClickScenecardEquipmentButtonSubject.Subscribe(_ => asked++);
        Assert.All(panel.PilotSpecificIconList.CurrentValue, icon => Assert.True(icon.HasData));
        Assert.All(panel.ArvSpecificIconList.CurrentValue, icon => Assert.True(icon.HasData));
        Assert.Equal(
            (Slot.ArvData.UniqueId, Slot.PilotData.CharacterId),
            (
                Editor.ArvIcon.CurrentValue!.IconData.CurrentValue.Id,
                Editor.PilotIcon.CurrentValue!.IconData.CurrentValue.Id
            )
        );
        // Copied into an array before the removal, as the places would otherwise be read in their
        // later state.
        SceneCardEquipIconData?[] cards = [.. panel.ScenecardIconList.Select(place => place.IconData.CurrentValue)];

        var view = online.Game.Spawn(new BattleUnitDeckPresenter());
        view.Initialize(Editor.ViewType, model, panel);
        view.Run();
        // The panel writes its passives' levels and nothing else.
        Assert.All(view.Node.FindAllInChildren<TextGraphic>(), label => Assert.Matches(@"^(\d+|-)$", label.ShownText));
        // Takes the pilot out of the edited slot without a decision, so the stored slot is
        // untouched.
        online.Game.Run(Editor.Unequip(UnitType.Pilot));
        // The two passive places of the missing pilot read a dash for their level.
        Assert.Equal(
            2,
            view.Node.FindAllInChildren<TextGraphic>(includeInactive: true).Count(label => label.ShownText == "-")
        );
        // The icon of the missing half is null, and that of the other half stays.
        Assert.Equal(
            (true, false),
            (Editor.ArvIcon.CurrentValue is not null, Editor.PilotIcon.CurrentValue is not null)
        );
        Assert.All(panel.PilotSpecificIconList.CurrentValue, icon => Assert.False(icon.HasData));
        Assert.All(panel.ArvSpecificIconList.CurrentValue, icon => Assert.True(icon.HasData));
        // The card places show the same icons as before the pilot was taken out.
        Assert.Equal(cards, panel.ScenecardIconList.Select(place => place.IconData.CurrentValue));

        // The stored slot still has its pilot, whose cards can be equipped.
        panel.ScenecardIconList[3].Click();
        Assert.Equal(1, asked);
    }

    /// <summary>
    /// The change is written without a sign, so 12.34 to 10 reads "(2.34%)" and the colour tells
    /// the direction. For a rank a smaller number is the better one: 3 to 2 reads B and counts as a
    /// rise, 3 to 5 reads E and counts as a fall.
    /// </summary>
    [Theory]
    [InlineData(StatType.plain, 1000f, 1500f, "1,500", "(500.00)", 1)]
    [InlineData(StatType.plain, 1000f, 1000f, "1,000", "", 0)]
    [InlineData(StatType.percent, 12.34f, 10f, "10.00%", "(2.34%)", -1)]
    [InlineData(StatType.special, 3f, 2f, "B", "(1)", 1)]
    [InlineData(StatType.special, 3f, 5f, "E", "(2)", -1)]
    [InlineData(StatType.plain, -1f, null, "", "", 0)]
    public void AStatRowShowsItsValueAndItsChangeFromTheBase(
        StatType type,
        float original,
        float? updated,
        string value,
        string change,
        int sign
    )
    {
        var row = new SideMenuStatRowModel("HP", original, type, RankDataOrder.unitPilot);
        // The case with null is never updated: a row made with -1 stays blank in both texts.
        if (updated is { } next)
            row.UpdateChangeValue(next);
        var view = new SideMenuStatRowPresenter("StatusHP");
        view.SetContent(row);
        var labels = view.Node.FindAllInChildren<TextGraphic>(includeInactive: true);
        // The change is the second label and the value the third; inactive ones are included so
        // that the positions do not shift.
        Assert.Equal((change, value), (labels[1].ShownText, labels[2].ShownText));
        var color = sign switch
        {
            > 0 => Color.FromBytes(240, 80, 16),
            < 0 => Color.FromBytes(1, 125, 229),
            _ => Color.White,
        };
        Assert.Equal(color, labels[2].Color);
    }

    /// <summary>
    /// A row is made with its base, blank for -1; an update keeps the difference from the base, or for a rank row the new
    /// value itself, and nothing for a value equal to the base.
    /// </summary>
    [Theory]
    [InlineData(StatType.plain, 1000f, 1500f, 500f, true, false)]
    [InlineData(StatType.plain, 1000f, 1000f, 0f, false, false)]
    [InlineData(StatType.percent, 12.5f, 10f, -2.5f, false, true)]
    [InlineData(StatType.special, 3f, 2f, 2f, true, false)]
    [InlineData(StatType.special, 3f, 3f, 0f, false, false)]
    public void AStatRowKeepsItsChangeFromTheBaseItWasMadeWith(
        StatType type,
        float original,
        float updated,
        float change,
        bool isUp,
        bool isDown
    )
    {
        // A base of -1 means that there is no value, so the row begins unset.
        Assert.True(new SideMenuStatRowModel("HP", -1, type, RankDataOrder.unitPilot).IsUnset.CurrentValue);
        var row = new SideMenuStatRowModel("HP", original, type, RankDataOrder.unitPilot);
        // Before any update the value shown is the base itself, with no change.
        Assert.Equal(
            (false, original, 0f),
            (row.IsUnset.CurrentValue, row.UpdatedValue.CurrentValue, row.Change.CurrentValue)
        );

        // 1000 to 1500 gives 500 and an up arrow, 12.5 to 10 gives -2.5 and a down arrow. For the
        // rank, 3 to 2 keeps the 2 itself as the change, with an up arrow because the lower number
        // is better.
        row.UpdateChangeValue(updated);

        Assert.Equal(
            (updated, change, isUp, isDown),
            (
                row.UpdatedValue.CurrentValue,
                row.Change.CurrentValue,
                row.IsUpArrow.CurrentValue,
                row.IsDownArrow.CurrentValue
            )
        );
        // The row can be blanked after it has had a value.
        row.SetUnset(true);
        Assert.True(row.IsUnset.CurrentValue);
    }

    /// <summary>Each binding of the side menu starts its stats afresh, and each base capture makes its rows anew.</summary>
    [Fact]
    public void EachBindingOfTheSideMenuStartsItsStatsAfresh()
    {
        // The same menu is bound twice, and references kept from the first binding show what was
        // replaced.
        Open(slotIndex: 1);
        var menu = new UnitSideMenuPresenter();
        void Bind() =>
            menu.UpdateContent(
                Editor,
                new UnitStatusModel(Slot, AttributeType.Gray, EUnitStatusType.detailed),
                Editor.AssetManager
            );
        Bind();
        var stats = menu.Node.FindAllInChildren<SideMenuStatsPresenter>(includeInactive: true).Single();
        // Both are kept as objects, since the checks are about identity and not about equal
        // figures.
        var (first, row) = (stats.Model, stats.Model.ArvHpRow);
        Choose("Mule");
        Assert.NotNull(stats.Model.UpdatedArvData);
        // A choice updates the row in place, so a view bound to the row does not have to be bound
        // again.
        Assert.Same(row, stats.Model.ArvHpRow);

        Bind();

        Assert.NotSame(first, stats.Model);
        // Nothing has been chosen since the second binding, so no updated Arv is held over from
        // the first.
        Assert.Null(stats.Model.UpdatedArvData);
        Assert.NotSame(row, stats.Model.ArvHpRow);
    }

    /// <summary>
    /// The change has its sign and drops trailing zeros, unlike the value: 1500 to 1234.5 per cent
    /// reads "1,234.50%" and "(-265.5)". The step from 12.3 to 12.34 is not exact in floats and
    /// still has to read "(+0.04)".
    /// </summary>
    [Theory]
    [InlineData(false, 1000f, 1500f, "1,500", "(+500)", 1)]
    [InlineData(false, 1500f, 1000f, "1,000", "(-500)", -1)]
    [InlineData(true, 12.3f, 12.34f, "12.34%", "(+0.04)", 1)]
    [InlineData(true, 15f, 15f, "15.00%", "", 0)]
    [InlineData(true, 1500f, 1234.5f, "1,234.50%", "(-265.5)", -1)]
    public void AStatusRowShowsItsDifferenceWithoutUnitOrFloatNoise(
        bool isPercent,
        float before,
        float after,
        string value,
        string change,
        int sign
    )
    {
        // A plain row gets both values when it is made; a percent row is made with the first and
        // then updated with the second.
        var row = new EditStatusModel(before, after, "N0", "");
        if (isPercent)
        {
            row = EditStatusListModel.CreateModelForPercent(before);
            row.UpdateStatus(after);
        }
        var view = new EditStatusPresenter("StatusHP");
        view.Initialize(row);
        view.Run();
        var labels = view.Node.FindAllInChildren<TextGraphic>(includeInactive: true);
        Assert.Equal((change, value), (labels[1].ShownText, labels[2].ShownText));
        var color = sign switch
        {
            > 0 => Color.FromBytes(240, 80, 16),
            < 0 => Color.FromBytes(1, 125, 229),
            _ => Color.White,
        };
        // The value and its change share one colour, white when nothing has changed.
        Assert.Equal((color, color), (labels[1].Color, labels[2].Color));
    }

    /// <summary>
    /// The lower level limits the unit: with 3 and 2 that is the pilot, and equal levels above zero
    /// name both. Two zeros name neither, and nor does a pair with an absent half, which has no
    /// level to compare.
    /// </summary>
    [Theory]
    [InlineData(3, 2, ELinkLevelChangeOrigin.pilot)]
    [InlineData(0, 1, ELinkLevelChangeOrigin.arv)]
    [InlineData(2, 2, ELinkLevelChangeOrigin.both)]
    [InlineData(0, 0, ELinkLevelChangeOrigin.neither)]
    [InlineData(2, Absent, ELinkLevelChangeOrigin.neither)]
    public void TheLowerLinkLevelIsTheLimit(int arv, int pilot, ELinkLevelChangeOrigin origin) =>
        Assert.Equal(origin, GetChangeOrigin(arv, pilot));

    /// <summary>
    /// Builds the screen as the game would: the repository from the saved deck, the model on top of
    /// it, then the preparation. It is called before Editor, Slot, Row or Choose, and slotIndex
    /// counts from 0.
    /// </summary>
    void Open(int slotIndex, UsedUnitData? used = null, UnitType firstView = UnitType.BattleUnit)
    {
        // Reads the deck at the time of the call, so the edit starts from what is stored then.
        var sceneData = new DeckEditSceneData(AttributeType.Red, slotIndex, Deck, firstView);
        // The used units are set before the model is built on the store, so they are known when
        // the lists are made.
        store = new DeckEditRepository(RequestFactory.Instance, sceneData) { UsedUnits = used ?? UsedUnitData.Empty };
        model = new(store, sceneData, Velmar.Ui.SpriteTables.SkillIcon);
        var assets = AssetManagerUtility.CreateAssetManager();
        // The dialogs get the same assets as the screen, before a decision or a detail can open
        // one.
        Dialogs.DialogManager.Instance.SetAsset(assets);
        // Runs frames until the preparation has ended; the tests read rows and icons right after
        // Open.
        online.Game.Run(model.Prepare(assets));
    }

    /// <summary>
    /// Looks among the rows now in the list and throws if none has the name, for instance when a
    /// filter has left it out. The cast holds for the Arv list, not for that of the pilots.
    /// </summary>
    DeckEditIconModel Row(string arvName) =>
        Editor.ArvIconListModel.Rows.First(row =>
            ((Velmar.Units.ArvIconData)row.IconModel.IconData.CurrentValue).Parameter.Name == arvName
        );

    /// <summary>
    /// Works as a switch: an Arv other than the slot's is put in, and the slot's own is taken out.
    /// Nothing is stored until model.Decide.
    /// </summary>
    void Choose(string arvName)
    {
        // As a press on the slot's Arv opens its list.
        Editor.SwitchEditMode(true);
        // Changing the view also works the arrows out again, so a foretold change has to be read
        // before Choose is called.
        Editor.ChangeView(UnitType.Arv);
        // The row is looked up at this point, after the view has changed, and the editor's task is
        // run to its end, so the new slot is published when Choose returns.
        online.Game.Run(Editor.OnSelectIcon(UnitType.Arv, Row(arvName).IconModel.IconData.CurrentValue));
    }
}
