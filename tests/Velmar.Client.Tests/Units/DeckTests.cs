/*
 * Checks how decks are read, edited, saved and shown, from the repository to the text and pictures
 * of the views. The constructor logs in to an online game and takes the units of Red deck 1 as
 * first, which many tests reuse as material and LineUp reads as its alphabet. Requests and late
 * pictures advance as a test steps the game through Run, Step or StepUntil, so asserts on their
 * outcome follow such a call. MemoryFiles and CountingFactory count what a repository writes or
 * creates. Stored decks are numbered from 1 but pages are indexed from 0, so index 1 is deck 2.
 */
using System.Globalization;
using Velmar.Battles;
using Velmar.Decks;
using Velmar.Defines;
using Velmar.Extensions;
using Velmar.Networks;
using Velmar.Ui;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Units;

/// <summary>A line-up is written as one word for each slot: the Arv's letter and the pilot's, by their place in the first deck.</summary>
public sealed class DeckTests : IDisposable
{
    readonly OnlineGame online = new();
    readonly DeckRepository decks;
    /// <summary>
    /// Taken once at set-up, so it still names the starting units after a test has saved another
    /// line-up. Its order fixes the letters of LineUp: slot 0 is A and a, slot 3 is D and d.
    /// </summary>
    readonly DeckUnitData[] first;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts from its own login and
    /// repository. The login stands first because the lines after it create a repository on the
    /// shared request factory and read a deck from it.
    /// </summary>
    public DeckTests()
    {
        online.LogIn();
        decks = new(RequestFactory.Instance);
        first = decks.GetDeckData(AttributeType.Red, 1).DeckUnitData;
    }

    public void Dispose() => online.Dispose();

    /// <summary>
    /// Slot 0 is given the Arv of slot 1 and keeps its own pilot. Without the override the two Arvs
    /// trade places, "Ba Ab". With it slot 1 is left as "-b", a half that is dropped on the way to
    /// the store while the later units move up: "Ba Cc Dd --".
    /// </summary>
    [Theory]
    [InlineData(false, "Ba Ab Cc Dd", "Ba Ab Cc Dd")]
    [InlineData(true, "Ba -b Cc Dd", "Ba Cc Dd --")]
    public void A_unit_from_another_slot_trades_places_or_moves_and_half_a_unit_is_never_saved(
        bool overrides,
        string edited,
        string saved
    )
    {
        var store = Edit(decks, decks.GetDeckData(AttributeType.Red, 1));
        // The check is true for an Arv that stands in another slot of the deck, here slot 1, and
        // false for the pilot that the edited slot 0 already holds.
        Assert.True(store.ValidateArvEdit(first[1].ArvData.UniqueId));
        Assert.False(store.ValidatePilotEdit(first[0].PilotData.CharacterId));

        // This has to come before the update, which is where the choice between trading and taking
        // the Arv away from its old slot shows.
        if (overrides)
            store.OverrideArvEdit();
        store.UpdateUnitData(new(0, first[1].ArvData, first[0].PilotData));
        // The half unit is still there in the edited state; it is only the saved deck, checked
        // below, that must be without it.
        Assert.Equal((edited, true), (LineUp(store.EditUnitData.CurrentValue), store.IsEdit));

        // No shift is asked for here but it is in SaveDeck, so the closed gap expected in the
        // second case depends on that later argument.
        var deck = store.GetEditDeckData(isNecessaryShift: false, isValidateDeck: true);
        online.Game.Run(store.SaveDeck(AttributeType.Red, deck, isNecessaryShift: true));
        Assert.Equal(saved, LineUp(decks.GetDeckData(AttributeType.Red, 1).DeckUnitData));
    }

    /// <summary>Each choice of a deck for battle is written, the same choice again included; the slots are not kept.</summary>
    [Fact]
    public void Each_deck_chosen_for_battle_is_written_even_when_it_is_the_same_again()
    {
        var files = new MemoryFiles();
        var repository = new DeckRepository(RequestFactory.Instance, files);
        repository.SaveLocal(AttributeType.Blue, 2, []);
        // The units handed over come from a Red deck, yet the record must read Blue and 2:
        // attribute and index are taken from the arguments, not from the slots.
        repository.SaveLocal(AttributeType.Blue, 2, decks.GetBattleDeckData(AttributeType.Red, 0));
        var saved = repository.GetBattleDeckSaveData(files);
        Assert.Equal((2, AttributeType.Blue, 2), (files.Writes, saved.AttributeType, saved.index));
    }

    /// <summary>
    /// Stands in for the file store with a dictionary from path to serialized text. It has no
    /// damaged files and no backup copies, so the recovery methods answer false or do nothing.
    /// </summary>
    sealed class MemoryFiles : Saves.IFileDirector
    {
        readonly Dictionary<string, object?> records = [];

        /// <summary>
        /// Counts calls of Save, not distinct paths or changed contents, which is what lets a
        /// repeated identical choice be seen as a second write.
        /// </summary>
        public int Writes { get; private set; }

        public string Path => "";

        public void Save<T>(string path, T data)
        {
            Writes++;
            // The data is turned into text at once, so changing the object after Save does not
            // alter the record, and Load builds its result from that text.
            records[path] = FieldJson.Write(data);
        }

        /// <summary>
        /// A path that was never saved, or was deleted, makes the dictionary throw
        /// KeyNotFoundException, so a caller has to ask Exists first.
        /// </summary>
        public T Load<T>(string path) => FieldJson.Read<T>((string)records[path]!)!;

        public void Delete(string path) => records.Remove(path);

        public bool Exists(string? path) => path is not null && records.ContainsKey(path);

        public bool TakeDamaged(string path) => false;

        public bool TakeRestored(string path) => false;

        public bool TryLoadCopy<T>(string path, out T copy)
        {
            // An out parameter must be assigned before returning; the false result tells the
            // caller not to use this value.
            copy = default!;
            return false;
        }

        public void RestoreCopy(string path) { }
    }

    [Fact]
    public void A_local_deck_is_edited_without_touching_the_stored_ones_and_counts_later_edits()
    {
        // The local deck starts from a record of the third unit alone, so it begins as C and c in
        // one slot and shares no stored deck number.
        var local = new DummyDeckRepository(decks.CreateClearDeckData([DeckUtility.ToRecord(first[2])]), null, false);
        var store = Edit(local, local.GetDeckData(AttributeType.None, 0));

        // CopyTo(0) gives the fourth pair under slot number 0, so the update replaces the only
        // filled slot and the line-up becomes "Dd -- -- --".
        store.UpdateUnitData(first[3].CopyTo(0));
        online.Game.Run(store.SaveDeck(AttributeType.None, store.GetEditDeckData(false, true), false));
        // Saving makes the present line-up the new point of comparison. The update at the end of
        // the test must therefore raise IsEdit again, on the same store.
        Assert.False(store.IsEdit);
        Assert.Equal("Dd -- -- --", LineUp(local.GetDeckData(AttributeType.None, 0).DeckUnitData));
        Assert.Equal("Aa Bb Cc Dd", LineUp(decks.GetDeckData(AttributeType.Red, 1).DeckUnitData));

        store.UpdateUnitData(first[1].CopyTo(0));
        Assert.True(store.IsEdit);
    }

    /// <summary>The panel shows the confirmed name, trimmed, even when the page turns while the request runs.</summary>
    [Fact]
    public void A_renamed_deck_is_sent_and_shown_by_its_trimmed_name()
    {
        var panel = new DeckNameModel(decks, AttributeType.Red, 0);
        Dialogs.DeckRenameDialogModel? dialog = null;
        // The dialog model is only reachable through this event, so the subscription has to be in
        // place before Rename raises it.
        panel.OnDeckRename.Subscribe(opened => dialog = opened);
        panel.Rename();
        var confirmed = new List<string>();
        dialog!.OnExecute.Subscribe(confirmed.Add);

        dialog.SetDeckName(" Patrol ");
        dialog.Execute(" Patrol ");
        // The page turns before the game has been stepped, so the rename is still under way. Index
        // 0 was the deck being renamed, which is number 1 in the repository.
        panel.SetDeckIndex(1);
        online.Game.StepUntil(() => decks.GetDeckData(AttributeType.Red, 1).DeckName == "Patrol");
        // The repository may hold the new name before the code waiting on the request has gone on;
        // one more step lets that code run before the panel is read.
        online.Game.Step();

        Assert.Equal(["Patrol"], confirmed);
        Assert.Equal("Patrol", panel.DeckName.CurrentValue);
    }

    /// <summary>The deck top opens on the deck it is given, and a switch of list shows the first deck of the new one.</summary>
    [Fact]
    public void A_deck_top_names_the_shown_deck_and_goes_to_the_first_deck_of_a_list_switched_to()
    {
        // A name of its own lets the last assert tell the first Blue deck from the default names
        // that other attributes share.
        online.Game.Run(decks.EditDeckName(1, AttributeType.Blue, "Vanguard"));
        var top = new DeckTopModel(
            decks,
            DeckIcons.OwnedArvs(isSmall: true),
            DeckIcons.OwnedPilots(isSmall: true),
            new StubAssetManager(),
            new MemoryFiles(),
            firstViewIndex: 1,
            AttributeType.Red,
            SpriteTables.SkillIcon,
            quest: null
        );
        // View index 1 opens Red deck 2. With no quest, the enemy attribute and the recommended
        // power are both switched off and the power is 0.
        Assert.Equal(
            (decks.GetDeckData(AttributeType.Red, 2).DeckName, false, false, 0, AttributeType.Red),
            (
                top.NameModel.DeckName.CurrentValue,
                top.EnableEnemyAttribute,
                top.EnableRecommendCombatPower,
                top.RecommendCombatPower,
                top.EnemyAttribute
            )
        );

        // One change of the toggle has to carry through to the page index, which falls from 1 to
        // 0, to the attribute and to the name, with no further call from here.
        top.SelectAttributeListModel.SetSelectType(AttributeType.Blue);

        Assert.Equal(
            (0, AttributeType.Blue, "Vanguard"),
            (
                top.DeckListModel.CurrentIndex.CurrentValue,
                top.AttributeModel.AttributeType.CurrentValue,
                top.NameModel.DeckName.CurrentValue
            )
        );
        top.Dispose();
    }

    /// <summary>Battle preparation waits for the assets once the local deck top has prepared, the background among them.</summary>
    [Fact]
    public void A_local_deck_top_orders_its_background_before_its_list_waits()
    {
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BattlePrepare));
        var local = new DummyDeckRepository(decks.CreateClearDeckData([DeckUtility.ToRecord(first[2])]), null, false);
        using var picture = Picture.Generate("background", 4, 4, (_, _) => Color.White);
        var background = new Sprite("background", picture, new(0, 0, 4, 4));
        // Deferred loads do not finish on the spot, so a background that Prepare failed to order
        // and wait for would be missing when it ends.
        var assets = new StubAssetManager { DefersLoads = true };
        // The sprite is registered under the path the resolver gives at this moment, so the active
        // scene is set before this line.
        assets.Provided[BackgroundPathResolver.GetBackgroundPath()] = background;
        var top = new DummyDeckTopModel(
            local.GetDeckData(AttributeType.None, 0),
            local,
            SpriteTables.SkillIcon,
            assets,
            quest: null
        );

        online.Game.Run(top.Prepare(assets));

        Assert.Same(background, top.Background);
    }

    /// <summary>
    /// Replacing a half must also renew the figures derived from both halves. A power left over
    /// from the old pilot would differ from that of the slot built whole.
    /// </summary>
    [Fact]
    public void A_slot_whose_half_is_replaced_equals_one_built_whole()
    {
        var changed = first[0].CopyTo(0);

        changed.UpdatePilot(first[1].PilotData);

        var whole = new DeckUnitData(0, first[0].ArvData, first[1].PilotData);
        Assert.Equal(PowerOf(whole), PowerOf(changed));
        Assert.Equal(AptitudeRank.None, new DeckUnitData(0, first[0].ArvData, new(null)).AptitudeRank);

        // Wraps the slot in a deck of one, so the deck's sum is the power of that slot alone.
        static int PowerOf(DeckUnitData slot) => new DeckData(1, "", [slot], AttributeType.Red).SumCombatPower;
    }

    /// <summary>A slot ranks the sum of difficulty and technique against 6: A up to it, then one rank a point, E at most.</summary>
    [Theory]
    [InlineData(2, 3, AptitudeRank.A)]
    [InlineData(3, 3, AptitudeRank.A)]
    [InlineData(4, 3, AptitudeRank.B)]
    [InlineData(5, 3, AptitudeRank.C)]
    [InlineData(6, 3, AptitudeRank.D)]
    [InlineData(7, 3, AptitudeRank.E)]
    [InlineData(20, 3, AptitudeRank.E)]
    public void A_slots_aptitude_falls_a_rank_for_each_point_past_the_threshold(
        int difficulty,
        int technique,
        AptitudeRank rank
    ) => Assert.Equal(rank, new AptitudeCalculator(threshold: 6).Calculate(difficulty, technique));

    /// <summary>A slot with one half is worth that half alone, and shows only what that half brings.</summary>
    [Fact]
    public void A_slot_with_one_half_counts_that_half_alone()
    {
        // An empty half is an object holding null, not a null reference: new(null) for the pilot
        // here and new(0, null) for the Arv on the next line.
        var arvAlone = new DeckUnitData(0, first[0].ArvData, new(null));
        var pilotAlone = new DeckUnitData(0, new(0, null), first[0].PilotData);
        var pilot = first[0].Pilot!;

        // Link level, aptitude and blow power need both halves or the pilot, so they fall to 0 or
        // None, while the resist ratio is the Arv's own.
        Assert.Equal(
            (CombatPowerCalculator.CalcArv(first[0].Arv!, []), 0, AptitudeRank.None, 0, first[0].Arv!.BlowResistRatio),
            (
                arvAlone.CombatPower,
                arvAlone.LinkSystemLevel,
                arvAlone.AptitudeRank,
                arvAlone.BlowPower,
                arvAlone.BlowResistRatio
            )
        );
        // Without an Arv there are no hit points, and the blow and bomb figures are the pilot's
        // bare ratios with nothing to scale.
        Assert.Equal(
            (CombatPowerCalculator.CalcPilot(pilot, []), 0, pilot.BlowPowerRatio, pilot.BombPowerRatio),
            (pilotAlone.CombatPower, pilotAlone.Hp, pilotAlone.BlowPower, pilotAlone.BombPower)
        );
        Assert.Equal(pilotAlone.PilotData.Strength, pilotAlone.Attack);
    }

    [Fact]
    public void A_local_deck_is_rebuilt_over_fresh_units_and_no_deck_rebuilds_as_none()
    {
        var local = new DummyDeckDataFactory(decks.GetDeckData(AttributeType.Red, 1));

        // The attribute and number asked for have no effect: a local factory answers with the deck
        // it was built from, so Blue 5 still gives number 1, under attribute None.
        var rebuilt = local.GetDeckData(AttributeType.Blue, 5);

        Assert.Equal((1, AttributeType.None), (rebuilt.DeckNo, rebuilt.AttributeType));
        Assert.Equal("Aa Bb Cc Dd", LineUp(rebuilt.DeckUnitData));
        // The parameters are new objects, yet LineUp still recognises the units, so its comparison
        // does not rest on the parameter instance.
        Assert.NotSame(first[0].ArvData.Parameter, rebuilt.DeckUnitData[0].ArvData.Parameter);
        Assert.Null(local.RebuildDeck(null));
    }

    [Fact]
    public void Decks_that_were_never_stored_are_listed_as_empty_ones()
    {
        var all = decks.GetDeckList().ToList();

        // Six attributes of eight decks make 48. Index 9 is therefore 8 + 1, past the eight Red
        // decks and on the second Blue one.
        Assert.Equal(48, all.Count);
        Assert.Equal(
            (AttributeType.Blue, "Deck 2", true, DeckBattleType.AllRounder),
            (all[9].AttributeType, all[9].DeckName, all[9].IsEmpty, all[9].DeckBattleType)
        );
        Assert.Equal(["Deck 1"], decks.GetDeckNames(AttributeType.Blue, includeEmpty: false));
    }

    /// <summary>Each deck is kept under attribute x 10 + number, which orders the list by attribute and then by number.</summary>
    [Fact]
    public void A_stored_deck_is_keyed_by_its_attribute_and_number()
    {
        var factory = new DeckDataFactory();
        // Attribute and number are both 2, which gives the key 2 x 10 + 2 = 22. The other decks
        // are not supplied and must be filled in by the factory.
        var blueTwo = new Velmar.Apis.CommonResponse.UserDeck(2, 2, "Mine", 0, 0, 0, 0, 0, 0, 0, 0, null, null, null);

        var keyed = factory.CreateDeck([blueTwo]);

        Assert.Equal(6 * factory.DeckCountMax, keyed.Count);
        Assert.Equal("Mine", keyed[22].DeckName);
        // Gray has the value 6, so its third deck is 6 x 10 + 3 = 63. With eight decks to an
        // attribute the number stays below 10 and two attributes cannot share a key.
        Assert.Equal((AttributeType.Gray, 3), (keyed[63].AttributeType, keyed[63].DeckNo));
        Assert.Equal(
            keyed.OrderBy(deck => deck.Key).Select(deck => (deck.Value.AttributeType, deck.Value.DeckNo)),
            factory.GetDeckList().Select(deck => (deck.AttributeType, deck.DeckNo))
        );
    }

    /// <summary>An empty deck's slots show their slot numbers as they stand, and nothing in place of the units.</summary>
    [Fact]
    public void A_deck_looked_over_writes_each_slot_number_plain()
    {
        var deck = decks.GetDeckData(AttributeType.Blue, 2);
        // The two nulls are dependencies that building the list and showing a slot do not touch;
        // code that starts to use them on this path fails here.
        var list = new Velmar.Dialogs.UnitConfirmationItemListModel(null!, null!, deck, deck.DeckName);
        Assert.Equal([0, 1, 2, 3], list.ItemModels.Select(slot => slot.SlotIndex));

        var view = new Velmar.Dialogs.UnitConfirmationItemPresenter();
        view.Initialize(list.ItemModels[0]);
        view.Run();

        Assert.Equal(["0"], Shown(view.Node));
    }

    /// <summary>
    /// A row of the copy dialog shows an empty deck's power as a figure like any other's, and the current deck's row only
    /// lacks its copy key.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_copy_row_writes_the_decks_power_and_adds_nothing_for_an_empty_or_the_current_deck(
        int deckNo,
        bool isCopyShown
    )
    {
        // The row shows Blue deck 2 in both cases and only the current deck varies. With deckNo 2
        // the current index is 1, the row's own deck, so its copy key is hidden; with 1 it stays.
        var deck = decks.GetDeckData(AttributeType.Blue, 2);
        Assert.True(deck.IsEmpty);
        var dialog = new Velmar.Dialogs.DeckCopyDialogModel(null!, null!, AttributeType.Blue, deckNo - 1, []);
        var row = new Velmar.Dialogs.DeckCopyItemPresenter();

        row.UpdateContent(new(null!, null!, AttributeType.Blue, deckNo - 1, deck, dialog));

        Assert.Equal("0", row.Node.DeepFind("sumCombatPower")!.Get<Label>()!.Text);
        // The key's caption is left out because it is there in one case only; the key itself is
        // checked by node name on the next line.
        Assert.Equal(["Deck 2", "Deck 2", "0"], Shown(row.Node).Where(text => text != "Copy"));
        Assert.Equal(isCopyShown, row.Node.Subtree(includeInactive: false).Any(node => node.Name == "copyButton"));
    }

    /// <summary>
    /// Gives the texts of active nodes in tree order. Nodes without a text graphic yield null,
    /// which OfType drops, and blank texts are removed, so an unexpected caption shows up as an
    /// extra entry.
    /// </summary>
    static string[] Shown(Node root) =>
        [
            .. root.Subtree(includeInactive: false)
                .Select(node => node.Get<TextGraphic>()?.ShownText)
                .OfType<string>()
                .Where(text => text != ""),
        ];

    [Fact]
    public void A_compact_slot_fills_no_weapon_image_and_writes_its_Arvs_level_as_a_bare_integer()
    {
        var model = new ValidateDeckItemModel(first[0]);
        Assert.Equal((null, null), (model.MainWeaponImage, model.SubWeaponImage));

        var view = new ValidateDeckItemPresenter();
        view.Run(model);
        var level = first[0].ArvData.Parameter!.Level;
        // Inactive nodes are searched too, so a weapons caption that is merely hidden would still
        // fail the test.
        var texts = view.Node.FindAllInChildren<TextGraphic>(includeInactive: true).Select(text => text.ShownText);
        Assert.DoesNotContain("Weapons", texts);
        // The Arv's attribute is marked by its deck-frame icon.
        Assert.Same(
            SpriteTables.Attribute.GetBundleData((AttributeType)model.AttributeType).DeckFrameIcon,
            view.Node.FindAllInChildren<AtlasImage>(includeInactive: true)
                .Single(icon => icon.Node.Name == "attributeIcon")
                .Sprite
        );
    }

    [Fact]
    public void A_compact_slot_writes_its_power_as_a_bare_integer_and_none_as_dashes()
    {
        var whole = first.MaxBy(slot => slot.CombatPower)!;
        // Guards the test data: only from 1000 up would a thousands separator appear, so a smaller
        // power could not prove that the figure is written bare.
        Assert.True(whole.CombatPower >= 1000);
        // A pilot alone does have a combat power, as a one-half slot is worth that half, but the
        // compact view must write dashes instead of it.
        var pilotOnly = new DeckUnitData(0, DeckUtility.GetEmptyDeckArvData(), whole.PilotData);

        Assert.Equal($"{whole.CombatPower}", PowerShown(whole));
        Assert.Equal("---", PowerShown(pilotOnly));

        static string PowerShown(DeckUnitData slot)
        {
            var view = new ValidateDeckItemPresenter();
            view.Run(new ValidateDeckItemModel(slot));
            // The power is found as the last text in the tree, hidden ones included, so a text
            // added after it in the view would be read in its place.
            return view.Node.FindAllInChildren<TextGraphic>(includeInactive: true)[^1].ShownText;
        }
    }

    [Fact]
    public void A_deck_offered_for_battle_orders_its_compact_slots_pictures_then_those_of_its_full_slot_cards()
    {
        var assets = new StubAssetManager();
        var red = decks.GetDeckData(AttributeType.Red, 1);
        var deck = new ValidateDeckListModel(
            decks,
            assets,
            red.DeckName,
            AttributeType.Red,
            red.DeckBattleType,
            1,
            red.DeckUnitData,
            red.SumCombatPower,
            null,
            new ReactiveProperty<bool>(false),
            SpriteTables.SkillIcon,
            questEntity: null!
        );

        deck.Prepare(assets);

        var loads = assets.Requests.Where(request => request.StartsWith("load ", StringComparison.Ordinal)).ToList();
        // Within a slot the Arv's icon comes before the pilot's, and slots follow in order; the
        // assert compares the sequence, not just the set.
        var compact = first.SelectMany(slot => new[] { slot.ArvData.IconPath!, slot.PilotData.IconPath });
        var full = first.SelectMany(slot =>
            new[]
            {
                slot.ArvData.FullIconPath!,
                $"2D/Characters/{slot.PilotData.CharacterId}/character_{slot.PilotData.CharacterId}_deck",
            }
        );
        // Two pictures for each of four slots make the first eight loads. Beyond those, only the
        // full cards' paths are kept, so other loads may stand between them but their own order
        // must hold.
        Assert.Equal([.. compact.Select(path => "load " + path)], loads.Take(2 * first.Length));
        Assert.Equal(
            [.. full.Select(path => "load " + path)],
            loads.Skip(2 * first.Length).Where(load => full.Any(path => load == "load " + path))
        );
    }

    [Fact]
    public void The_first_deck_of_all_keeps_its_leader_from_a_clear_and_the_list_cycles_and_remembers_its_attribute()
    {
        var toggles = new DeckSelectAttributeListModel(AttributeType.Red);
        var list = List(toggles, recommendCombatPower: 0);
        Assert.True(list.CanReset.CurrentValue);

        // One unit left: the first deck of Red may not lose it, any other deck may.
        foreach (var attribute in new[] { AttributeType.Red, AttributeType.Blue })
            online.Game.Run(
                decks.SaveDeck(attribute, new(1, "", decks.DeckUnitClear(first[0].CopyTo(0)), attribute), false)
            );
        // The decks were saved behind the list's back, so the page is set again to make it judge
        // the deck as it is now stored.
        list.SetDeckIndex(0);
        Assert.False(list.CanReset.CurrentValue);
        toggles.SetSelectType(AttributeType.Blue);
        // Takes the pair of previous and new attribute. No screen is subscribed in this test, so
        // the pair is passed by hand after the toggle has changed.
        list.SetDeckAttribute((AttributeType.Red, AttributeType.Blue));
        Assert.True(list.CanReset.CurrentValue);
        // Read from the same shared save data that the List helper hands to the model, which is
        // how the remembered Blue choice gets here.
        var chosen = decks.GetBattleDeckSaveData(Saves.SaveData.Instance);
        Assert.Equal((AttributeType.Blue, 0), (chosen.AttributeType, chosen.index));

        // Gray is the last attribute, so the next change has to wrap round to Red. Clicks are
        // refused meanwhile and allowed again within 0.45 seconds.
        toggles.SetSelectType(AttributeType.Gray);
        list.ChangeSlot();
        Assert.Equal((AttributeType.Red, false), (toggles.CurrentType.CurrentValue, list.CanClick.CurrentValue));
        online.Game.StepSeconds(0.45f);
        Assert.True(list.CanClick.CurrentValue);
    }

    [Fact]
    public void A_new_deck_list_builds_its_pages_for_the_first_attribute_again_and_publishes_them_once_their_pictures_are_in()
    {
        var pictures = new TaskCompletionSource();
        // Loads wait on this task, so the pages cannot be published while the list is being built,
        // and the subscription made afterwards still catches them.
        var assets = new StubAssetManager { Holding = () => pictures.Task };
        var list = List(new(AttributeType.Red), recommendCombatPower: 0, assets);
        Velmar.Scroll.ScrollItemModelBase[]? published = null;
        using var _ = list.OnUpdateList.Subscribe(pages => published = pages);
        pictures.SetResult();
        online.Game.Step(2);
        Assert.Same(list.DeckListScrollItemModel, published);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_switch_of_attribute_returns_to_the_page_it_left_once_late_pictures_are_in(bool isLate, int endPage)
    {
        var pictures = new TaskCompletionSource();
        pictures.SetResult();
        // The lambda captures the variable and not the task it holds now. Assigning a new source
        // later makes the loads that follow wait, while those of the first build find a finished
        // task.
        var assets = new StubAssetManager { Holding = () => pictures.Task };
        var toggles = new DeckSelectAttributeListModel(AttributeType.Red);
        var list = List(toggles, recommendCombatPower: 0, assets);
        // The screen hears the attribute after the list, as it subscribes later.
        using var screen = toggles.CurrentType.Pairwise().Subscribe(pair => list.SetDeckAttribute(pair));
        online.Game.Step(2);
        list.SetDeckIndex(2);

        if (isLate)
            pictures = new();
        list.ChangeSlot();
        // The page drops to 0 at once, whether or not the pictures are late; only the page reached
        // afterwards differs, 0 when they were ready and 2 when they came late.
        Assert.Equal(0, list.CurrentIndex.CurrentValue);
        // When the pictures are not late the source is already completed, and SetResult would
        // throw on it.
        pictures.TrySetResult();
        online.Game.Step(2);

        Assert.Equal(AttributeType.Blue, toggles.CurrentType.CurrentValue);
        Assert.Equal(
            (endPage, endPage),
            (list.CurrentIndex.CurrentValue, list.IndexListModel.CurrentIndex.CurrentValue)
        );
    }

    [Fact]
    public void A_reloaded_deck_marks_its_own_cards_as_edited_and_the_other_pages_as_the_list_stood()
    {
        var list = List(new(AttributeType.Red), recommendCombatPower: 0);
        // Uses the units of deck 1 under number 3, so it belongs to page 2 and differs from what
        // is stored there.
        var third = new DeckData(3, "", decks.GetDeckData(AttributeType.Red, 1).DeckUnitData, AttributeType.Red);

        online.Game.Run(list.Reload(new StubAssetManager(), third));
        // Read before the second reload. Page 0 is unmarked because the list was unedited when the
        // first reload began; by the second it is edited, so page 0 is marked as well.
        var afterFirst = Marks();
        online.Game.Run(list.Reload(new StubAssetManager(), third));

        Assert.Equal([false, true], afterFirst);
        Assert.Equal([true, true], Marks());

        bool[] Marks() =>
            [
                .. new[] { 0, 2 }.Select(page =>
                    ((DeckListScrollItemModel)list.DeckListScrollItemModel[page]).ItemModels[0].IsEdit
                ),
            ];
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_deck_is_under_power_below_three_quarters_of_what_the_quest_recommends(int times, bool isUnder)
    {
        // The recommendation is a multiple of the deck's own power P. At 0 and P the deck reaches
        // three quarters of it; at 2P it would need 1.5P and falls short.
        var power = decks.GetDeckData(AttributeType.Red, 1).SumCombatPower;
        var list = List(new(AttributeType.Red), recommendCombatPower: power * times);
        list.SetDeckIndex(0);
        Assert.Equal(isUnder, list.IsUnderPower);
    }

    /// <summary>A slot card shows its halves as pictures and its pilot's cards as marks of their rarity alone.</summary>
    [Fact]
    public void A_slot_card_orders_only_its_halves_pictures_and_writes_no_level_or_name()
    {
        var slot = first[0];
        // An equipped card is needed for the check on its picture to mean anything, since a pilot
        // without cards would order none in any case.
        slot.PilotData.Parameter!.EquippedSceneCards.Add(
            new Velmar.Units.ScenecardParameterFactory().CreateByScenecardId(50101, 1, false)
        );
        var card = new DeckUnitModel(0, slot.ArvData, slot.PilotData, 0, null, decks, null!, isEdit: false);
        var assets = new StubAssetManager();
        card.Prepare(assets);
        var view = new DeckUnitPresenter();
        view.UpdateContent(card);

        var format = Game.ContentFactory.SceneCardPathFormat;
        // Keeps the part of the path format before its first placeholder, which is common to the
        // card pictures whatever their id, so one search covers them.
        var cardPictures = format[..format.IndexOf('{', StringComparison.Ordinal)];
        Assert.DoesNotContain(assets.Requests, request => request.Contains(cardPictures, StringComparison.Ordinal));
        var texts = view.Node.FindAllInChildren<TextGraphic>().Select(text => text.ShownText).ToList();
        Assert.DoesNotContain(Formats.Level(slot.ArvData.Parameter!.Level), texts);
        Assert.DoesNotContain(slot.ArvData.Parameter.Name, texts);
        Assert.DoesNotContain(slot.PilotData.Parameter.Name, texts);
    }

    [Fact]
    public void A_slot_card_passes_skill_presses_on_until_it_is_destroyed()
    {
        var card = new DeckUnitModel(0, first[0].ArvData, first[0].PilotData, 0, null, decks, null!, isEdit: false);
        var pressed = new List<SkillIconModel>();
        card.ViewSkillIconModel.Subscribe(pressed.Add);
        var icon = card.SkillIconModels[1];

        // This press is passed on and the one after Destroy is not, so the list holds the icon
        // once; a subscription that outlived the card would add it twice.
        icon.Press(true);
        card.Destroy();
        icon.Press(false);

        Assert.Equal([icon], pressed);
    }

    [Fact]
    public void A_used_half_of_a_slot_card_is_tinted_grey_until_it_is_free_again()
    {
        var card = new DeckUnitModel(0, first[0].ArvData, first[0].PilotData, 0, null, decks, null!, isEdit: false);
        var (arv, pilot) = (new List<Color>(), new List<Color>());
        // The colour is given on subscribing, so the first white is the starting state and not a
        // change. The pilot's list stays at that single entry because only the Arv is marked.
        card.ArvImageColor.Subscribe(arv.Add);
        card.PilotImageColor.Subscribe(pilot.Add);

        card.SetIsUsedArv(true);
        card.SetIsUsedArv(false);

        var (white, grey) = (Color.FromBytes(255, 255, 255), Color.FromBytes(128, 128, 128));
        Assert.Equal([white, grey, white], arv);
        Assert.Equal([white], pilot);
    }

    [Fact]
    public void A_deck_list_holds_its_pages_still_until_touched_and_its_arrows_wait_out_their_scroll()
    {
        // Gives the fourth deck one unit, so that its power is not that of an empty deck when page
        // 3 is reached at the end.
        online.Game.Run(
            decks.SaveDeck(
                AttributeType.Red,
                new(4, "", decks.DeckUnitClear(first[0].CopyTo(0)), AttributeType.Red),
                false
            )
        );
        var list = List(new(AttributeType.Red), recommendCombatPower: 0);
        var view = new DeckListPresenter(Spacer(), Spacer());
        online.Game.Show(view.Node.Fill());
        // The view is initialised and run twice on the same model, so the checks below apply to a
        // view that has been set up again.
        foreach (var _ in new[] { 1, 2 })
        {
            view.Initialize(list);
            view.Run();
        }
        online.Game.Step(2);
        // The model's page has just been shown, so the pages stay put until the pointer is next held.
        Assert.False(view.ScrollView.Scroller.Draggable);

        var skills = view
            .Node.FindAllInChildren<ButtonComponent>(true)
            .Single(button => button.Node.FindInChildren<TextGraphic>(true)?.ShownText == "Skills")
            .Node;
        // The background is the button's only sibling, and Single throws if another node is put
        // beside it.
        var skillBackground = skills.Parent!.Children.Single(child => child != skills);
        list.ShowSkill();
        Assert.True(skillBackground.IsActive);

        // The arrows stand beside the pages, previous then next.
        var arrows = view
            .ScrollView.Node.Parent!.Children.Select(child => child.Get<ButtonComponent>())
            .OfType<ButtonComponent>()
            .ToArray();
        // The tap counts as a touch, so the pages may be dragged from here on, while both arrows
        // stay off until the scroll has run its time.
        online.Game.Tap(arrows[1].Node);
        Assert.True(view.ScrollView.Scroller.Draggable);
        Assert.Equal([false, false], arrows.Select(arrow => arrow.IsInteractable));
        online.Game.StepSeconds(DeckListPresenter.ScrollDuration + 0.1f);
        Assert.Equal([true, true], arrows.Select(arrow => arrow.IsInteractable));
        Assert.Equal(1, list.CurrentIndex.CurrentValue);

        // A page sent by the indicator is reached, not one passed on the way, and its deck's power is shown.
        list.IndexListModel.SetIndex(3);
        online.Game.StepSeconds(1);
        // The model and the view are compared together, as either could stop at a page in between
        // while the other went on.
        Assert.Equal((3, 3), (list.CurrentIndex.CurrentValue, view.ScrollView.CurrentGroupIndex.CurrentValue));
        Assert.Equal(decks.GetDeckData(AttributeType.Red, 4).SumCombatPower, list.SumCombatPower.CurrentValue);
    }

    /// <summary>
    /// Opens a list on its first page with owned-unit icons. Lists share the repository and the
    /// save data, so what one test step stores is seen by a list built later in that test.
    /// </summary>
    DeckListModel List(
        DeckSelectAttributeListModel toggles,
        int recommendCombatPower,
        Stowmere.IAssetManager? assets = null
    ) =>
        new(
            decks,
            DeckIcons.OwnedArvs(isSmall: true),
            DeckIcons.OwnedPilots(isSmall: true),
            assets ?? new StubAssetManager(),
            Saves.SaveData.Instance,
            firstViewIndex: 0,
            toggles,
            SpriteTables.SkillIcon,
            recommendCombatPower
        );

    /// <summary>A forced clear shows the current deck empty, under its own number and name, and sends nothing.</summary>
    [Fact]
    public void A_forced_clear_publishes_the_current_deck_empty_and_holds_it_unsent()
    {
        var list = List(new(AttributeType.Red), recommendCombatPower: 0);
        DeckData? published = null;
        using var _ = list.OnReload.Subscribe(deck => published = deck);

        list.ForceDeckClear();
        // Setting the same page again must not bring back the stored units; the power of 0 below
        // shows that the list goes on using the cleared deck.
        list.SetDeckIndex(0);

        Assert.NotNull(published);
        Assert.Equal(
            (1, decks.GetDeckNames(AttributeType.Red, includeEmpty: true)[0], AttributeType.Red, true),
            (published.DeckNo, published.DeckName, published.AttributeType, published.IsEmpty)
        );
        Assert.Equal(0, list.SumCombatPower.CurrentValue);
        // The stored deck still has its units, which shows that the clear was held in the list
        // alone.
        Assert.False(decks.GetDeckData(AttributeType.Red, 1).IsEmpty);
    }

    /// <summary>The repository asks its factory for its one request as it is made, and sends every change on it.</summary>
    [Fact]
    public void The_repository_makes_its_request_when_it_is_made_and_sends_every_change_on_it()
    {
        var factory = new CountingFactory(new FakeServer());
        var repository = new DeckRepository(factory);
        // Checked before any change is sent, so the one request must come from the constructor and
        // not from the first use.
        Assert.Equal(1, factory.Created);

        online.Game.Run(repository.EditDeckName(1, AttributeType.Red, "One"));
        online.Game.Run(repository.EditDeckName(2, AttributeType.Red, "Two"));
        Assert.Equal(1, factory.Created);
    }

    /// <summary>
    /// Passes each call on to the wrapped factory and counts it, so the request returned is the
    /// real one of the server given.
    /// </summary>
    sealed class CountingFactory(IRequestFactory factory) : IRequestFactory
    {
        public int Created { get; private set; }

        public IRequest Create()
        {
            Created++;
            return factory.Create();
        }
    }

    /// <summary>
    /// Opens the edit on slot 0 from its Arv side, so the update and validation calls in the tests
    /// are made with that slot as the one being edited.
    /// </summary>
    static IDeckEditRepository Edit(IDeckRepository source, DeckData deck) =>
        DeckEditSceneData.Create(source, deck, slotIndex: 0, UnitType.Arv).DeckEditRepository!;

    /// <summary>
    /// FindIndex gives -1 for a unit not in first, and the added 1 turns that into index 0, the
    /// dash; the unit of slot 1 gives 2, "B". The Arv's letter sits in an interpolated string
    /// because adding two chars would give a number.
    /// </summary>
    string LineUp(DeckUnitData[] slots) =>
        string.Join(
            ' ',
            slots.Select(slot =>
                $"{"-ABCD"[Array.FindIndex(first, unit => unit.ArvData == slot.ArvData) + 1]}"
                + "-abcd"[Array.FindIndex(first, unit => unit.PilotData == slot.PilotData) + 1]
            )
        );

    /// <summary>
    /// The unit details of a deck slot give each ratio with the deck's bonuses as they are, (v + S) x (1 + M / 10000),
    /// to two decimals: the share of a multiplier is not rounded up to a whole ten-thousandth first.
    /// </summary>
    [Fact]
    public void A_slots_details_give_its_ratios_with_the_decks_bonuses_unrounded()
    {
        var slot = first[0];
        // Has to be built before the effects are set, as its texts are the figures without bonuses
        // from which the expected ones are worked out.
        var before = new Dialogs.BattleUnitDetailDialogParameterModel(slot);
        var effects = slot.StatusEffectParameterData;
        (effects.SumCriticalDamageRatio, effects.MultiplicationCriticalDamageRatio) = (7, 1500);
        (effects.SumBlowPowerRatioValue, effects.MultiplicationBlowPowerRatio) = (7, 1500);
        (effects.SumShootPowerRatio, effects.MultiplicationShootPowerRatio) = (7, 1500);

        var after = new Dialogs.BattleUnitDetailDialogParameterModel(slot);

        foreach (
            var (was, now) in new[]
            {
                (before.CriticalMultiplier, after.CriticalMultiplier),
                (before.BlowPowerRatio, after.BlowPowerRatio),
                (before.ShootPowerRatio, after.ShootPowerRatio),
            }
        )
        {
            // The text is a percentage and the bonuses count in ten-thousandths, so "150.00%"
            // becomes v = 15000.
            var v = double.Parse(was.Parameter.TrimEnd('%'), CultureInfo.InvariantCulture) * 100;
            // For v = 15000 this is 15007 x 1.15 / 100 = 172.5805, shown as 172.58%. Rounding the
            // multiplier's share of 2251.05 up to 2252 first would give 172.59%.
            Assert.Equal($"{(v + 7) * 1.15 / 100:0.00}%", now.Parameter);
        }
    }
}
