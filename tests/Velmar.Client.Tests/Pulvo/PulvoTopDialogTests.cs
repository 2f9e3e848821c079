/*
 * Exercises the models behind the gacha screen's dialogs: the point exchange, the rates, the
 * featured list, the showcase cards and the bonus pages. Most tests build a record or package by
 * hand, pass it to a model's constructor and read the finished rows, texts and heights, with no
 * view involved. The exchange tests also depend on the shared user data, which tells the pilots
 * held, so they set it before they build the model. A game is started for each case because names,
 * rarities and sprites come from its master tables.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Pulvo;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Pulvo;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The dialogs of the gacha screen, over the sample world's Arvs, pilots and cards.</summary>
public sealed class PulvoTopDialogTests : IDisposable
{
    const int Renzo = 1008001;
    const int Ticket = 501;

    readonly TestGame game = TestContent.StartGame();
    readonly PulvoTopRepository repository = new(FakeServer.Offline());

    static UserData User => UserDataCache.Instance.UserData;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a record of gacha 102 in which only the points held and the offers vary.
    /// </summary>
    static ApiPulvo Exchange(int points, params PulvoExchangeContent[] offers) =>
        new(102, "2030-04-19 11:59:00", [], [], points, 2, offers, false);

    /// <summary>
    /// Every offer gives one piece of its content. A limit of 0 stands for no limit, so such a row
    /// shows no count of what is left.
    /// </summary>
    static PulvoExchangeContent Offer(
        int id,
        ContentCategory category,
        int contentId,
        int price,
        int taken,
        int limit
    ) => new(id, (int)category, contentId, 1, price, taken, limit);

    /// <summary>
    /// Offer 1 is the pilot, offer 2 the pieces, which are a Material under the pilot's own id.
    /// Holding the pilot swaps which of the two is hidden. Neither is ever used up here, since none
    /// has been taken.
    /// </summary>
    [Theory]
    // held, offer: hidden, used up, held mark, piece note
    [InlineData(false, 1, false, false, false, false)]
    [InlineData(false, 2, true, false, false, true)]
    [InlineData(true, 1, true, false, true, false)]
    [InlineData(true, 2, false, false, false, false)]
    public void A_pilot_is_offered_until_held_and_the_pieces_only_after(
        bool isHeld,
        int exchangeId,
        bool hidden,
        bool usedUp,
        bool heldMark,
        bool pieceNote
    )
    {
        // The pilots held must be set before the list is built, because its rows are read right
        // after construction.
        User.UserPilotParameters = isHeld ? [new() { CharacterId = Renzo }] : [];
        var pulvo = Exchange(
            1_000,
            Offer(1, ContentCategory.Pilot, Renzo, 100, 0, 1),
            Offer(2, ContentCategory.Material, Renzo, 20, 0, 5)
        );

        var row = new PulvoPointExchangeScrollListModel(
            pulvo,
            AssetManagerUtility.CreateAssetManager()
        ).ItemModels.CurrentValue.Single(row => row.ExchangeId == exchangeId);

        // Exchangeable is true even on the hidden rows: 1,000 points cover both prices, 100 and
        // 20, and hiding does not enter into it.
        Assert.Equal(
            (hidden, usedUp, heldMark, pieceNote, true),
            (
                row.HideContent,
                row.AlreadyExchanged,
                row.IsPilotAcquired,
                row.CanExchangedByAcquiringPilot,
                row.Exchangeable
            )
        );
    }

    /// <summary>
    /// With 1,000 points, a price of 1,000 can just be paid and 1,001 cannot. Offer 1 has 3 of 3
    /// taken and is covered, offer 2 has 2 of 3 taken and shows "1 left", and offer 3 has no limit.
    /// </summary>
    [Fact]
    public void An_offer_used_up_is_covered_and_one_dearer_than_the_points_cannot_be_taken()
    {
        User.UserPilotParameters = [];
        var rows = new PulvoPointExchangeScrollListModel(
            Exchange(
                1_000,
                Offer(1, ContentCategory.Item, Ticket, 1_000, 3, 3),
                Offer(2, ContentCategory.Item, Ticket, 1_000, 2, 3),
                Offer(3, ContentCategory.Item, Ticket, 1_001, 0, 0)
            ),
            AssetManagerUtility.CreateAssetManager()
        )
            .ItemModels
            .CurrentValue;

        Assert.Equal(
            [(true, true, "0 left"), (false, false, "1 left"), (false, false, "")],
            rows.Select(row => (row.HideContent, row.AlreadyExchanged, row.RemainingContentsQuantity))
        );
        // The cover keeps a used-up offer's key from presses; the points alone decide the rest.
        Assert.Equal([true, true, false], rows.Select(row => row.Exchangeable));
    }

    [Fact]
    public void An_exchange_lowers_the_shared_record_and_the_dialog_s_points_and_counts_the_offer_once()
    {
        User.UserPilotParameters = [];
        var pulvo = Exchange(1_250, Offer(3, ContentCategory.Item, Ticket, 300, 0, 10));
        var dialog = new PulvoPointExchangeDialogModel(pulvo, repository);
        ApiPulvo? told = null;
        // Subscribed before the update, so that the record sent out during the exchange is caught.
        dialog.RequestPulvoPointExchangeContentUpdateSubject.Subscribe(record => told = record);

        // The first argument is the exchange id, not an index, and the second is the total left
        // after paying, 1,250 - 300 = 950, not the price.
        dialog.UpdatePulvoPointExchangeInfo(3, 950);
        dialog.RefreshExchangeContents();

        // The very object passed in is changed and handed on, so whoever else holds this record
        // sees the new points and count too.
        Assert.Same(pulvo, told);
        Assert.Equal(
            (950, 950, 1),
            (dialog.CurrentPulvoPoint.CurrentValue, pulvo.PulvoPoint, pulvo.PulvoExchangeList[0].ExchangeCount)
        );
        // One of ten has been taken, and the refreshed rows show the nine that remain.
        Assert.Equal("9 left", dialog.PulvoPointExchangeListModel.ItemModels.CurrentValue[0].RemainingContentsQuantity);
    }

    [Fact]
    public void The_rates_sum_each_rarity_over_its_categories_and_order_the_contents_featured_first()
    {
        // The contents carry no rarity of their own, so the model has to look it up by category
        // and id to put each into its block. They are listed out of order on purpose: 10102 stands
        // before 10101, and the featured card comes fourth.
        var package = new LotteryPackage(
            [
                new(4, (int)ContentCategory.Arv, 1.5),
                new(4, (int)ContentCategory.Pilot, 1.5),
                new(3, (int)ContentCategory.Arv, 12),
            ],
            [
                new((int)ContentCategory.Arv, 10102, 1, 0.75, false),
                new((int)ContentCategory.Arv, 10101, 1, 0.75, false),
                new((int)ContentCategory.Arv, 10401, 1, 0.0005, false),
                new((int)ContentCategory.SceneCard, 50201, 1, 1.5, true),
                new((int)ContentCategory.Arv, 10201, 1, 12, false),
            ]
        );

        // The block heights expected below, 395 for four rows and 155 for one, differ by 240,
        // which is 80 for each further row.
        var tab = new LotteryScrollModel(101, package, repository);

        var rarities = tab.BigRarityLotteryModel.LotteryContentModels;
        // Totals to two places and units to three, each rounded at the thousandth away from zero, with no sign.
        Assert.Equal([(4, "3.00"), (3, "12.00")], rarities.Select(row => (row.RarityModel.Rarity, row.RatioText)));
        // The name joins the categories of the rarity rows, each once although Arv has two rows.
        // SceneCard occurs only among the contents and is left out.
        Assert.Equal("Arv&Pilot", tab.BigRarityLotteryModel.ContentName);
        // The featured card leads its block, and the two contents of equal rate follow in the
        // order of their ids.
        Assert.Equal(
            [
                [50201, 10101, 10102, 10401],
                [10201],
            ],
            tab.UnitLotteryModels.Select(block => block.UnitLotteryContentModels.Select(row => row.ContentId))
        );
        Assert.Equal(
            ["1.500", "0.750", "0.750", "0.001"],
            tab.UnitLotteryModels[0].UnitLotteryContentModels.Select(row => row.RatioText)
        );
        // 43 + 2 × 48 above the contents; then 43, and the blocks of 4 and 1 rows.
        Assert.Equal((139f, 139 + 43 + 395 + 155f), (tab.UnitLotteryPositionY, tab.WarningPositionY));
        // Without a package the tab can still be built and reports that it has no data.
        Assert.False(new LotteryScrollModel(101, null, repository).HaveData);
    }

    [Fact]
    public void A_content_row_names_its_sprites_by_its_kind()
    {
        var arv = repository.GetContentData(ContentCategory.Arv, 10201);
        var pilot = repository.GetContentData(ContentCategory.Pilot, Renzo);

        var arvRow = new UnitLotteryContentModel(10201, arv, false, 1);
        var pilotRow = new UnitLotteryContentModel(Renzo, pilot, false, 1);

        // An Arv uses both sides, its attribute on the left and its weapon attribute on the right;
        // a pilot fills the right side only.
        Assert.Equal(
            ($"attribute_{arv.LeftSpriteId}_m", "weapon_attribute_3_m"),
            (arvRow.LeftSpriteName, arvRow.RightSpriteName)
        );
        Assert.False(pilotRow.ActiveLeftSprite);
        Assert.True(pilotRow.ActiveRightSprite);
    }

    [Fact]
    public void The_ratio_panel_grows_with_its_rows_and_marks_each_featured_id_as_often_as_listed()
    {
        // Category 5 is the Arv's number, as the name compared below shows. The ids run 10101,
        // 10102, 10103 and round again, and only the first row has the rate 0.5.
        var package = new LotteryPackage(
            [.. Enumerable.Range(1, 4).Select(rarity => new RarityLotteryRatio(rarity, 5, 25))],
            [
                .. Enumerable
                    .Range(0, 20)
                    .Select(index => new ContentLotteryRatio(5, 10101 + index % 3, 1, index == 0 ? 0.5 : 3, false)),
            ]
        );

        // 10101 is listed twice as featured, so its row carries the mark twice, as
        // "FeaturedFeatured".
        var panel = new PulvoProvidingRatioModel([10101, 10101], package, repository);

        Assert.Equal(798, panel.Size);
        Assert.Equal(["1"], panel.CardRatioContent[0][0].Texts);
        // Each content by its name beside its rate, with no leading zero below 1%.
        var first = Game.ContentFactory.GetContent(ContentCategory.Arv, 10101, 1);
        Assert.Equal([first.Name, "FeaturedFeatured", ".500%"], panel.CardRatioContent[0][1].Texts);
        // The second row is 10102, which is not featured, so its mark is empty. Its name is
        // skipped in the comparison.
        Assert.Equal(["", "3.000%"], panel.CardRatioContent[0][2].Texts.Skip(1));
        // The rarities are a list of their own, so their round rates carry no places of the contents'.
        Assert.Equal(["1", "25.000%"], panel.RarityRatioContent[0].Texts);
        // With no package the panel takes up no height.
        Assert.Equal(0, new PulvoProvidingRatioModel([], null, repository).Size);
    }

    [Fact]
    public void The_featured_list_keeps_units_and_skips_items()
    {
        var factory = new PulvoPickupUnitIconFactory([
            Game.ContentFactory.GetContent(ContentCategory.Arv, 10101, 0),
            Game.ContentFactory.GetContent(ContentCategory.Pilot, Renzo, 0),
            Game.ContentFactory.GetContent(ContentCategory.SceneCard, 50201, 0),
            Game.ContentFactory.GetContent(ContentCategory.Item, Ticket, 0),
        ]);

        // The contents are turned into icon data here, so the refresh comes before any look-up.
        factory.Refresh();

        Assert.Equal([10101L, Renzo, 50201L], factory.GetAllIconData().Select(data => data.Id));
        // ThrowsAny also accepts an exception derived from KeyNotFoundException, which Throws
        // would not.
        Assert.ThrowsAny<KeyNotFoundException>(() => factory.GetIconData(Ticket));
        // An item factory supplies genuine icon data of the wrong kind, to show that the unit
        // factory answers it with null, just as it does null itself.
        var items = new ItemIconFactory(ReferenceType.Master, isDisplay: false);
        items.Refresh();
        Assert.Null(factory.CreateIconModel(items.GetIconData(Ticket)));
        Assert.Null(factory.CreateIconModel(null));
    }

    [Fact]
    public void A_showcase_card_tells_its_place_again_and_the_centre_each_time()
    {
        var card = new PulvoTopSceneCardModel();
        var (places, centres) = (new List<string>(), 0);
        // Subscribing delivers the current place, "Wait", at once, which is why three places are
        // seen after two calls. The centre has no such first value and is counted twice.
        card.StartPosition.Subscribe(places.Add);
        card.Center.Subscribe(_ => centres++);

        card.SetStartPosition(PulvoTopSceneCardModel.Position.Center);
        card.SetStartPosition(PulvoTopSceneCardModel.Position.Center);

        Assert.Equal(["Wait", "Center", "Center"], places);
        Assert.Equal(2, centres);
        // 7 is not a defined position, and the cast alone would let it through, so the model has
        // to refuse it.
        Assert.Throws<ArgumentOutOfRangeException>(() => card.SetStartPosition((PulvoTopSceneCardModel.Position)7));
    }

    /// <summary>
    /// Page 8 has no rows, so its height is the heading alone: 63 for fixed bonuses and 115 for a
    /// lottery. Page 7 adds its rows to that: 63 + 3 × 50 = 213, and 115 + 4 × 41 = 279.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 213f)]
    [InlineData(false, 4, 279f)]
    public void A_bonus_page_is_as_high_as_its_heading_and_rows(bool isNormal, int rows, float height)
    {
        var dialog = new PulvoBonusLotteryDialogModel(
            [7, 8],
            (id, _) => [.. Enumerable.Range(0, id == 7 ? rows : 0).Select(row => ($"Bonus {row}", "10%"))],
            isNormal
        );

        Assert.Equal(height, dialog.Size[0]);
        Assert.Equal(isNormal ? 63f : 115f, dialog.Size[1]);
    }
}
