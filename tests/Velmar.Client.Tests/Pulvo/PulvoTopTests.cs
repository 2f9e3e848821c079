/*
 * Checks the gacha top screen from its price look-ups to the result of a draw. The repository
 * tests read counts, steps and costs straight from the sample world, while the model tests push a
 * state in through an update call and read back the observable values. Tests of a view spawn the
 * presenter, initialize it with its model, run it, and only then update the model and step frames.
 * A draw goes through the button group, which asks a fake server and publishes the result data to
 * a subscriber. The tests share the started game and write the player's data in the user data
 * singleton, so a test sets the parts it relies on first.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Pulvo;
using Velmar.Auth;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Pulvo;
using Velmar.Pvps;
using Velmar.Saves;
using Velmar.Units;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The sample world's gachas: 101 draws Arvs (package 3 is a once-only step-up), 102 pilots and cards by ticket.</summary>
public sealed class PulvoTopTests : IDisposable
{
    const int Arvs = 101;
    const int PilotsAndCards = 102;
    /// <summary>
    /// The item that the first test hands to the player; the repository counts it as the
    /// compensation ticket of gacha 101.
    /// </summary>
    const int CompensationTicket = 502;

    /// <summary>
    /// Field initializers run from top to bottom, so the game has started before the repository is
    /// constructed. xUnit creates a new instance of the class for each test case, which gives each
    /// case its own start and its own Dispose.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();
    readonly PulvoTopRepository repository = new(FakeServer.Offline());

    /// <summary>
    /// Looked up through the singleton at each use, so a test writes to the user data that the
    /// cache holds at that moment.
    /// </summary>
    static UserData User => UserDataCache.Instance.UserData;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The trap here is a fallback: with an empty item list the compensation count must be 0, while
    /// the regular count of the same package is the sum of both kinds of stone, 500 + 70 = 570.
    /// </summary>
    [Fact]
    public void Compensation_tickets_that_are_not_held_count_as_none_not_as_the_regular_price()
    {
        User.UserPurchase = new(new(free: 500, product: 70));
        User.UserItemParameters = [];

        Assert.Equal(0, repository.GetUseThingCount(Arvs, 2, isCompensation: true));
        Assert.Equal(570, repository.GetUseThingCount(Arvs, 2, isCompensation: false));

        // With three tickets held, the package's count and the gacha's own ticket count must agree
        // on 3.
        User.UserItemParameters = [new() { ItemId = CompensationTicket, Quantity = 3 }];
        Assert.Equal((3, 3), (repository.GetUseThingCount(Arvs, 2, true), repository.GetCompensationPulvoTicket(Arvs)));
    }

    [Fact]
    public void A_button_shows_its_step_and_price_and_a_single_ticket_draw_asks_for_a_count()
    {
        // The arguments are the gacha, the package and the step, so this is step 2 of the step-up
        // package.
        var stepUp = repository.GetButtonData(Arvs, 3, 2);

        // Comparing one tuple checks the whole button at once, and a failure prints all the values
        // side by side.
        Assert.Equal(
            (PulvoButtonData.ColorType.Red, true, true, 10, 250, "icon_stone", false),
            (
                stepUp.Color,
                stepUp.IsOnlyOnceText,
                stepUp.IsDisplayStep,
                stepUp.DrawCount,
                stepUp.Cost,
                stepUp.CostImageName,
                stepUp.IsTicketPulvo
            )
        );
        Assert.True(repository.GetButtonData(PilotsAndCards, 1, 1).IsTicketPulvo);
        // Every price hands on the picture of what it takes; only a ticket button shows it.
        var stones = repository.GetCostData(Arvs, 3, 2);
        // The expected path is looked up from the cost's own category and id, so the check follows
        // the sample content and does not repeat a file name.
        Assert.Equal(
            Game.ContentFactory.GetContent(stones.ContentCategory, stones.ContentId, 1).ImagePath,
            stepUp.TicketSpritePath
        );
        // Package 1 is the ticket draw and does not take the normal dialog; package 2 of the same
        // gacha does.
        Assert.False(repository.IsNormalExecuteDialog(PilotsAndCards, 1, 1));
        Assert.True(repository.IsNormalExecuteDialog(PilotsAndCards, 2, 1));
        // Past the last step the closest one below prices the draw, and the exact look-up fails.
        Assert.Equal(
            (10, 300),
            (repository.GetPullCount(Arvs, 3, 9), repository.GetCostData(Arvs, 3, 9).ContentQuantity)
        );
        Assert.ThrowsAny<KeyNotFoundException>(() => repository.GetButtonData(Arvs, 3, 9));
    }

    /// <summary>
    /// Colour 2 is the red button and 1 the white one. Showing a step swaps the body only on white,
    /// and leaves the lettering alone on both. The figure 0.698 is 178 / 255 rounded to three
    /// places, which is why the colours are rounded before they are compared.
    /// </summary>
    [Theory]
    [InlineData(2, true, "button_pulvo_red", 1f, 1f, 1f)]
    [InlineData(2, false, "button_pulvo_red", 1f, 1f, 1f)]
    [InlineData(1, true, "button_pulvo_white_step", 0.698f, 0f, 0f)]
    [InlineData(1, false, "button_pulvo_white", 0.698f, 0f, 0f)]
    public void A_red_button_is_lettered_in_white_and_a_white_one_in_red_figures_over_black_captions(
        int color,
        bool isDisplayStep,
        string body,
        float numberRed,
        float mainRed,
        float mainGreen
    )
    {
        // No presenter is made: the model works out the sprite name, colours and texts itself, and
        // they are read from its observable values.
        var model = new PulvoButtonModel(AssetManagerUtility.CreateAssetManager());

        // 1200 is the draw count and 1500 the cost. Both have four digits, so a grouping separator
        // in the wrong one would show.
        model.UpdateButton(
            new(color, 0, false, 1200, "icon_stone", "", "", 1500, 1, false, isDisplayStep, false, 1, false)
        );

        // The cost is grouped, the draw count written plain.
        Assert.Equal(
            (body, numberRed, mainRed, mainGreen, "1,500", "1200"),
            (
                model.ButtonImageName.Value,
                MathF.Round(model.NumberTextColor.Value.R, 3),
                MathF.Round(model.MainTextColor.Value.R, 3),
                MathF.Round(model.MainTextColor.Value.G, 3),
                model.Cost.Value,
                model.DrawCountText.Value
            )
        );
    }

    /// <summary>
    /// Only the big flag changes the width, from 206 to 247; both ways of building the presenter
    /// must give the same two widths.
    /// </summary>
    [Theory]
    [InlineData(false, false, 206f)]
    [InlineData(false, true, 247f)]
    [InlineData(true, false, 206f)]
    [InlineData(true, true, 247f)]
    public void A_button_is_as_wide_as_its_size_says_and_its_label_stands_at_its_own_size(
        bool inline,
        bool isBig,
        float width
    )
    {
        using var picture = Picture.Generate("label", 120, 30, (_, _) => Color.White);
        // The stub hands out the sprite under the label path formatted with 7, the same label
        // number that the update below passes. If the two numbers differ, the sprite set up here
        // is not the one asked for.
        var assets = new StubAssetManager();
        assets.Provided[string.Format(PulvoButtonModel.LabelPath, 7)] = new Sprite(
            "label",
            picture,
            new(0, 0, 120, 30)
        );
        var model = new PulvoButtonModel(assets);
        // The button is bound and running before the model is updated, so the test covers an
        // update that reaches a live view.
        var button = game.Spawn(new PulvoButtonPresenter(inline));
        button.Initialize(model);
        button.Run();

        model.UpdateButton(new(2, 7, true, 10, "icon_stone", "", "", 150, 3, isBig, true, false, 1, false));
        game.Step(2);

        // The search includes inactive nodes, and Single fails both when no image is named "label"
        // and when several are.
        var label = button
            .Node.FindAllInChildren<Image>(includeInactive: true)
            .Single(image => image.Node.Name == "label");
        // The label must measure 120 by 30, the size of the generated picture, whatever the width
        // of the button around it.
        Assert.Equal((width, new Vector2(120, 30)), (button.Node.Width, ((RectNode)label.Node).Rect.Size));
    }

    [Fact]
    public void A_step_up_button_writes_its_step_as_the_bare_number()
    {
        var model = new PulvoButtonModel(AssetManagerUtility.CreateAssetManager());
        var button = game.Spawn(new PulvoButtonPresenter());
        button.Initialize(model);
        button.Run();

        // The button is given step 3 and the node named "step" must read just "3", with no word or
        // sign around it.
        model.UpdateButton(new(2, 1, true, 10, "icon_stone", "", "", 150, 3, false, true, false, 3, false));
        game.Step(3);

        var labels = button.Node.FindAllInChildren<Label>(includeInactive: true);
        Assert.Equal("3", labels.Single(text => text.Node.Name == "step").Text);
    }

    /// <summary>
    /// Only the first row, with all three flags off, offers another draw. Each other row turns on
    /// one flag, which shows that any one of them is enough to withhold it.
    /// </summary>
    [Theory]
    // drawn package blank after the draw, compensation, no gacha record: draw again offered
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void A_draw_hands_its_result_on_with_no_bonuses_as_none_and_the_draw_again_where_it_can_be_and_no_rank_rise_of_its_own(
        bool blank,
        bool compensation,
        bool noRecord,
        bool canContinue
    )
    {
        // The gacha's record as it stands after the draw; its single package carries the blank
        // flag under test.
        var after = new Velmar.Apis.Pulvo.Pulvo(
            PilotsAndCards,
            "",
            [new(PilotsAndCards, 1, blank)],
            [],
            7,
            0,
            [],
            false
        );
        var drawn = new Velmar.Apis.Pulvo.ContentPackage((int)ContentCategory.Pilot, 1008001, 1, 0, true, null, []);
        // The answer lifts the player's rank; the draw tells nothing of it, the rank shows in the header.
        SaveData.Instance.Delete(SaveDataPath.UserRankUpDataPath);
        // Rank 3 is the rank before the draw, and the server's delegate below raises it to 5.
        User.CommonUserParameter = new() { Rank = 3 };
        var server = new FakeServer(
            (path, _) =>
            {
                // This runs inside the request, so the rank changes between the start of the draw
                // and the reading of its answer, as it would with a real reply. Paths other than
                // the draw are answered with null.
                User.CommonUserParameter.Rank = 5;
                return path == "pulvo/draw"
                    ? new Velmar.Apis.Pulvo.DrawResponse(new([drawn], null, 7, noRecord ? null : after))
                    : null;
            }
        );
        game.Spawn(new Sounds.SoundManager());
        var group = new PulvoButtonGroupModel(new PulvoTopRepository(server), AssetManagerUtility.CreateAssetManager());
        // The 3 is the points held before the draw and comes back as OldPoints; the step list [1]
        // comes back as Steps.
        group.UpdateButton(true, [1], PilotsAndCards, [1], [false], 3, false);
        PulvoResultSceneData? result = null;
        // The result reaches the test only through this subscription, so it has to be in place
        // before the draw runs.
        group.ResultSceneData.Subscribe(data => result = data);

        game.Run(group.Execute(1, 1, compensation));

        Assert.NotNull(result);
        // The bonus list in the answer is null and must arrive as an empty array. The 7 points are
        // also expected in the row without a gacha record, so they come from the answer itself and
        // not from that record.
        Assert.Equal(
            (canContinue, 0, 7, 3, 1),
            (result.CanContinuDraw, result.BonusItemIconModel.Length, result.Points, result.OldPoints, result.Steps[0])
        );
        // The draw makes exactly one request, and the rise from rank 3 to 5 leaves no rank-up mark
        // in the save data.
        Assert.Equal(["pulvo/draw"], server.Paths);
        Assert.False(new UserRankUpSaveData(SaveData.Instance).GetUserRankUpData().EnableUserRankUp);
    }

    [Fact]
    public void A_draw_s_bonus_units_are_the_player_s_own_and_its_items_carry_their_counts()
    {
        // The player owns no units while the button group is built. They are added just before the
        // draw runs, so an icon that shows their levels must have looked them up after that.
        User.UserArvParameters = [];
        User.UserPilotParameters = [];
        // Builds one entry of the draw's answer. The unique id stays 0 unless it is given, and
        // only the Arv bonus gives one.
        ContentPackage Bonus(ContentCategory category, int id, int quantity, long uniqueId = 0) =>
            new((int)category, id, quantity, uniqueId, true, null, []);
        var drawn = Bonus(ContentCategory.Pilot, 1008001, 1);
        var server = new FakeServer(
            (path, _) =>
                path == "pulvo/draw"
                    ? new DrawResponse(
                        new(
                            [drawn],
                            [
                                Bonus(ContentCategory.Arv, 10101, 1, uniqueId: 9001),
                                Bonus(ContentCategory.Pilot, 1008001, 1),
                                Bonus(ContentCategory.Material, 2101, 5),
                            ],
                            7,
                            null
                        )
                    )
                    : null
        );
        game.Spawn(new Sounds.SoundManager());
        var group = new PulvoButtonGroupModel(new PulvoTopRepository(server), AssetManagerUtility.CreateAssetManager());
        group.UpdateButton(true, [1], PilotsAndCards, [1], [false], 3, false);
        PulvoResultSceneData? result = null;
        group.ResultSceneData.Subscribe(data => result = data);
        // What the draw gave is in the player's data by the time its answer is read.
        User.UserArvParameters =
        [
            new()
            {
                // Matches the unique id of the Arv bonus. The bonus carries no level, so the 37
                // expected below can only come from this record.
                ArvUniqueId = 9001,
                ArvId = 10101,
                Level = 37,
                OverlimitLevel = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        User.UserPilotParameters =
        [
            new()
            {
                // The pilot bonus has no unique id of its own, so it is tied to this record by its
                // character id, and its level 23 comes from here.
                CharacterId = 1008001,
                Level = 23,
                OverlimitLevel = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];

        game.Run(group.Execute(1, 1, false));

        // The icons keep the order of the bonuses in the answer: Arv, pilot, material. The type
        // checks by index depend on that.
        var icons = result!.BonusItemIconModel;
        var arv = Assert.IsType<ArvIconModel>(icons[0]).ArvIconData.CurrentValue;
        var pilot = Assert.IsType<PilotIconModel>(icons[1]).PilotIconData;
        var material = Assert.IsType<ItemIconModel>(icons[2]);
        Assert.Equal(
            (9001L, 37, 23, 5, true),
            (arv.UniqueId, arv.Level, pilot.Parameter.Level, material.Count.Value, material.IsDisplayCount.CurrentValue)
        );
        // The dialog files its rows by kind of icon, so the bonus sent as Material appears under
        // Item.
        Assert.Equal(
            [ContentCategory.Arv, ContentCategory.Pilot, ContentCategory.Item],
            new PulvoBonusDialogModel(icons).BonusIconScrollModels.Select(row => row.ContentCategory)
        );
    }

    /// <summary>
    /// Four updates give five entries, because subscribing reports the current flags at once. The
    /// third update repeats the second exactly and must still be reported; a property that drops
    /// equal values would lose it.
    /// </summary>
    [Fact]
    public void Each_rebuild_of_the_buttons_tells_which_are_shown_even_over_the_same_flags()
    {
        var group = new PulvoButtonGroupModel(
            new LocalTestPulvoTopRepository(),
            AssetManagerUtility.CreateAssetManager()
        );
        List<bool[]> shown = [];
        // The flags are copied as they arrive. Keeping the array itself would let a later change
        // in place rewrite the entries already recorded.
        group.IsActiveButton.Subscribe(flags => shown.Add([.. flags]));

        group.UpdateButton(true, [0, 1, 2], 1, [1, 1, 1], [false, false, false], 0, false);
        // With two packages the list stays three flags long and the third turns false, so a button
        // left over from the larger set is hidden.
        group.UpdateButton(true, [0, 1], 1, [1, 1], [false, false], 0, false);
        group.UpdateButton(true, [0, 1], 1, [1, 1], [false, false], 0, false);
        group.UpdateButton(false, [0, 1], 1, [1, 1], [false, false], 0, false);

        Assert.Equal<bool[]>(
            [
                [false, false, false],
                [true, true, true],
                [true, true, false],
                [true, true, false],
                [false, false, false],
            ],
            shown
        );
    }

    /// <summary>
    /// The seconds are cut off, not rounded: 11:59:59 is shown as 11:59 and not as 12:00. Gacha 103
    /// has no end time and gives an empty string.
    /// </summary>
    [Fact]
    public void The_end_time_comes_with_slashes_and_is_shown_as_it_stands_to_the_minute()
    {
        var details = new PulvoDetailsModel(repository, new RegulationRepository(FakeServer.Offline()));

        Assert.Equal(
            ("2030/04/19 11:59:59", ""),
            (repository.GetPulvoEndTime(PilotsAndCards), repository.GetPulvoEndTime(103))
        );
        var panel = game.Spawn(new PulvoDetailsPresenter());
        panel.Initialize(details);
        panel.Run();
        details.UpdatePulvo(PilotsAndCards, repository.GetPulvoEndTime(PilotsAndCards), 0);
        Assert.Equal("2030/04/19 11:59", details.EndTime.CurrentValue);
        // The label is checked as well as the model, so the text has to pass through the binding
        // unchanged.
        Assert.Equal(
            "2030/04/19 11:59",
            panel.Node.FindAllInChildren<Label>(includeInactive: true).Single(text => text.Node.Name == "endTime").Text
        );
    }

    [Theory]
    [InlineData("2030/04/19 11:59:59")]
    [InlineData("")]
    public void The_appeal_stands_at_its_own_size_with_the_end_time_plate_whatever_the_end_time(string end)
    {
        using var picture = Picture.Generate("appeal", 600, 200, (_, _) => Color.White);
        var assets = new StubAssetManager();
        // The number is appended to the path as text, so this is the path of appeal 5, the one
        // prepared and shown below.
        assets.Provided[PulvoDetailsModel.AppealPath + 5] = new Sprite("appeal", picture, new(0, 0, 600, 200));
        var details = new PulvoDetailsModel(repository, new RegulationRepository(FakeServer.Offline()));
        details.Prepare(assets, [5]);
        var panel = game.Spawn(new PulvoDetailsPresenter());
        panel.Initialize(details);
        panel.Run();

        details.UpdatePulvo(PilotsAndCards, end, 5);
        game.Step();

        // The panel may hold images without a sprite; the appeal is the only one expected to have
        // one.
        var appeal = panel
            .Node.FindAllInChildren<Image>(includeInactive: true)
            .Single(image => image.Sprite is not null);
        var plate = panel.Node.Subtree().Single(node => node.Name == "endTimePlate");
        // The plate has to be visible in both rows, also when the end time is empty.
        Assert.Equal((new Vector2(600, 200), true), (((RectNode)appeal.Node).Rect.Size, plate.IsActiveInHierarchy));
    }

    /// <summary>
    /// The list holds 0 and 5 but only 5 is downloaded, so 0 stands for a gacha without an appeal.
    /// Showing the same gacha twice loads twice, which means that the model does not skip an
    /// unchanged appeal.
    /// </summary>
    [Fact]
    public void The_appeals_of_the_list_are_downloaded_first_and_the_shown_gacha_s_is_loaded_each_time_it_is_shown()
    {
        const string appeal = PulvoDetailsModel.AppealPath + "5";
        var assets = new StubAssetManager();
        var details = new PulvoDetailsModel(repository, new RegulationRepository(FakeServer.Offline()));

        details.Prepare(assets, [0, 5]);
        details.UpdatePulvo(PilotsAndCards, "", 5);
        details.UpdatePulvo(PilotsAndCards, "", 5);

        Assert.Equal(["download " + appeal, "load " + appeal, "load " + appeal], assets.Requests);
    }

    [Fact]
    public void Short_stones_offer_the_shop_in_place_of_the_draw()
    {
        var rules = new RegulationRepository(FakeServer.Offline());
        // A draw of ten costs 3000 against 2500 held. The shortfall is shown as a negative
        // remainder, 2500 - 3000 = -500, and the draw cannot be executed.
        var short_ = new PulvoExecuteDialogModel(
            rules,
            ContentCategory.PaidStoreCoin,
            3000,
            10,
            2500,
            "Stones",
            false,
            2500,
            0
        );
        // A single draw costs 30 against 100 held, so it can be executed; the mixed category
        // brings up the warning about which stones are used first.
        var enough = new PulvoExecuteDialogModel(
            rules,
            ContentCategory.MixStoreCoin,
            30,
            1,
            100,
            "Stones",
            true,
            0,
            100
        );

        Assert.Equal(
            (false, true, true, false, "-500"),
            (
                short_.CanExecute,
                short_.ShouldBuyPaidStoreCoin,
                short_.IsActiveStoreCoinWarning,
                short_.IsActivePresentBoxWarning,
                short_.NextCount
            )
        );
        // One wording serves one draw and ten.
        Assert.Equal("<size=36><color=#B20714>1</color>0</size>-draw", short_.ExecuteButtonText);
        Assert.Equal(
            (true, false, true),
            (enough.CanExecute, enough.ShouldBuyPaidStoreCoin, enough.IsActivePriorityUseWarning)
        );
        // Only the first digit is coloured and any others follow it: 10 becomes a coloured 1 and a
        // plain 0, while 1 leaves nothing after the colour tag.
        Assert.Equal("<size=36><color=#B20714>1</color></size>-draw", enough.ExecuteButtonText);
    }

    /// <summary>
    /// The most draws are the smaller of held / perDraw and ten, in whole numbers. Seven tickets at
    /// two a draw give 3 draws and use 6; 25 at one a draw are capped at 10; none held gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false, 0)]
    [InlineData(3, 1, 3, false, 3)]
    [InlineData(25, 1, 10, false, 10)]
    [InlineData(7, 2, 3, false, 3)]
    [InlineData(9, 1, 9, false, 9)]
    public void The_ticket_count_stays_within_ten_and_the_tickets_held(
        int held,
        int perDraw,
        int start,
        bool canAddOne,
        int most
    )
    {
        var dialog = new TicketCountSelectExecuteDialogModel(
            new ContentModelFactory(Velmar.Contents.UnitDetailType.InitialStatus, ReferenceType.Master).Create(
                Game.ContentFactory.GetContent(ContentCategory.Item, 501, held)
            ),
            Math.Min(held / perDraw, TicketCountSelectExecuteDialogModel.MaxCount),
            perDraw
        );

        // The dialog opens at the maximum, so the plus button is off in all the rows, including
        // the one with no tickets.
        Assert.Equal(
            (start, start * perDraw, canAddOne),
            (dialog.ExecuteCount.CurrentValue, dialog.UseCount.CurrentValue, dialog.GetIsActivePlus())
        );
        // Going one down is tried only from above 1. It must turn the plus button on again, and
        // Max then brings the count back to the top.
        if (start > 1)
        {
            dialog.Minus();
            Assert.True(dialog.GetIsActivePlus());
        }
        dialog.Max();
        Assert.Equal((most, most * perDraw), (dialog.ExecuteCount.CurrentValue, dialog.UseCount.CurrentValue));
    }

    /// <summary>
    /// The banner keeps the shape 970 by 363 and takes the tighter side. In a room of 1200 by 292
    /// the height decides: 292 * 970 / 363 is about 780. In 600 by 600 the width decides: 600 * 363
    /// / 970 is about 225.
    /// </summary>
    [Theory]
    [InlineData(976, 363, 970, 363)]
    [InlineData(1200, 292, 780, 292)]
    [InlineData(600, 600, 600, 225)]
    public void The_appeal_keeps_to_the_banner_fitted_into_its_room(int width, int height, int wide, int high)
    {
        // The presenter gets no model here, since only its layout inside a box of the given size
        // is measured.
        var details = new PulvoDetailsPresenter();
        game.Show(ViewLanguage.Box(details.Node.At(Anchor.Center)).Size(width, height));
        game.Step();

        var size = details.Node.ScreenRect.Size;
        Assert.Equal((wide, high), ((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
    }
}
