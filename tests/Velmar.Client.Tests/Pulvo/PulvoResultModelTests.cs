using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Pulvo;
using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>What the result screen makes of a draw over the sample world: cards for units, icons for the rest.</summary>
public sealed class PulvoResultModelTests : IDisposable
{
    const int Renzo = 1008001;
    const int Ticket = 502;

    readonly TestGame game = TestContent.StartGame();

    public PulvoResultModelTests()
    {
        // The draw again's store makes its request when it is made, behind the requests that start-up sets up.
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
    }

    public void Dispose() => game.Dispose();

    static PulvoResultModel Result(params (ContentCategory Category, int Id, bool IsNew)[] drawn) =>
        Result(0, 0, drawn);

    static PulvoResultModel Result(
        int points,
        int oldPoints,
        params (ContentCategory Category, int Id, bool IsNew)[] drawn
    ) => Result(points, oldPoints, [.. drawn.Select(_ => 0L)], drawn);

    /// <summary>The drawn pilots are the player's by then, as the draw's answer has told the cache.</summary>
    static PulvoResultModel Result(
        int points,
        int oldPoints,
        long[] uniqueIds,
        (ContentCategory Category, int Id, bool IsNew)[] drawn
    )
    {
        UserDataCache.Instance.UserData.UserPilotParameters =
        [
            .. drawn
                .Where(content => content.Category == ContentCategory.Pilot)
                .Select(content => content.Id)
                .Distinct()
                .Select(id => new UserPilotParameter
                {
                    CharacterId = id,
                    Level = 1,
                    PassiveSkillLevel_1 = 1,
                    PassiveSkillLevel_2 = 1,
                }),
        ];
        var data = PulvoResultSceneData.Create(
            102,
            true,
            2,
            [1, 2],
            [1, 1],
            [.. drawn.Select(content => content.Category)],
            uniqueIds,
            [.. drawn.Select(content => content.Id)],
            [.. drawn.Select(content => content.IsNew)],
            [.. drawn.Select(_ => 3)],
            [],
            points,
            oldPoints,
            [],
            []
        );
        data.NextStep = 1;
        return new(AssetManagerUtility.CreateAssetManager(), data, new PulvoResultRepository());
    }

    /// <summary>Prepares the result and fills a large card for each drawn unit, in card order, as the screen does.</summary>
    PulvoResultLergeIcon[] Prepare(PulvoResultModel model)
    {
        model.Prepare(AssetManagerUtility.CreateAssetManager());
        var cards = model.pulvoResultCardIconModels.Select(_ => game.Spawn(new PulvoResultLergeIcon())).ToArray();
        foreach (var (index, card) in cards.Index())
        {
            card.Initialize();
            game.Run(model.UpdatePulvoResultIcon(card, index));
        }
        return cards;
    }

    [Fact]
    public void Units_become_cards_in_draw_order_and_items_icons_of_the_list_with_their_counts()
    {
        var model = Result(
            (ContentCategory.Item, Ticket, false),
            (ContentCategory.Pilot, Renzo, false),
            (ContentCategory.Pilot, 1002001, true),
            (ContentCategory.Pilot, 1005001, false)
        );
        var cards = Prepare(model);

        Assert.Equal([1, 2, 3], model.PulvoResultCards.Select(card => card.Index));
        Assert.Equal(cards, model.PulvoResultCards.Select(card => card.Card));
        var ticket = Assert.IsType<ContentModel>(Assert.Single(model.ItemIconModels));
        Assert.Equal((Ticket, 3), (ticket.Content.Id, ticket.Content.Quantity));
        // The opening's cards show the units' own icons, one card a drawn unit.
        Assert.Equal(
            model.PulvoResultCards.Select(card => card.Icon.IconModel),
            model.PulvoResultCardData.Select(card => card.ModelBase)
        );
        // A top-rarity unit and a new one are shown on their own; an old one below the top is not.
        Assert.Equal([true, true, false], model.PulvoResultCards.Select(card => card.IsIndivisualShow));
    }

    /// <summary>The cards of the result are those filled so far, in card order; the draw again is armed by the run.</summary>
    [Fact]
    public void A_card_joins_the_result_as_its_large_card_is_filled()
    {
        var model = Result((ContentCategory.Pilot, Renzo, false), (ContentCategory.Pilot, 1005001, true));
        model.Prepare(AssetManagerUtility.CreateAssetManager());
        Assert.Empty(model.PulvoResultCards);

        var card = game.Spawn(new PulvoResultLergeIcon());
        card.Initialize();
        game.Run(model.UpdatePulvoResultIcon(card, 0));

        var filled = Assert.Single(model.PulvoResultCards);
        Assert.Equal((0, card), (filled.Index, filled.Card));
        Assert.Single(model.PulvoResultCardData);
    }

    [Fact]
    public void Now_and_then_a_top_rarity_card_opens_a_rank_lower_to_be_promoted_and_a_lower_one_never_does()
    {
        Chance.Seed(5);
        var model = Result([
            .. Enumerable.Repeat((ContentCategory.Pilot, Renzo, false), 40),
            (ContentCategory.Pilot, 1005001, false),
        ]);
        Prepare(model);

        var promoted = model.PulvoResultCardData.Take(40).Count(card => card.IsRankUp);
        Assert.InRange(promoted, 1, 12);
        Assert.False(model.PulvoResultCardData[^1].IsRankUp);
    }

    /// <summary>
    /// A card is the very unit drawn: the player's own Arv by the unique id that the draw named, at its own level, and
    /// the master's where it named none; the Arv's timeline rows stand beside the Arv and pilot cards.
    /// </summary>
    [Fact]
    public void A_drawn_arv_is_the_players_own_copy_by_its_unique_id_and_else_the_masters()
    {
        var kestrel = Database.DatabaseManager.Instance.ArvParamMasterTable.All[0];
        UserDataCache.Instance.UserData.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = 77,
                ArvId = kestrel.ArvId,
                Level = 12,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var model = Result(
            0,
            0,
            [77, 0, 0],
            [
                (ContentCategory.Arv, kestrel.ArvId, false),
                (ContentCategory.Arv, kestrel.ArvId, false),
                (ContentCategory.Pilot, Renzo, false),
            ]
        );
        Prepare(model);

        var shown = model
            .pulvoResultCardIconModels.Select(card =>
                (ArvIconData?)(card.IconModel.IconData.CurrentValue as ArvIconData)
            )
            .Select(arv => arv is null ? (0L, 0) : (arv.UniqueId, arv.Level))
            .ToArray();
        Assert.Equal([(77L, 12), (0L, 1), (0L, 0)], shown);
        Assert.Equal([kestrel.ArvCategory, kestrel.ArvCategory, 0], model.ArvCategory);
        Assert.Equal([kestrel.OriginalWeapon, kestrel.OriginalWeapon, 0], model.OriginalWeaponId);
    }

    /// <summary>The back key, until the end the presentation's, is the model's from then on.</summary>
    [Fact]
    public void At_the_sequence_end_the_model_takes_the_back_key()
    {
        var keys = game.Spawn(new AndroidBackKeyManager());
        game.Spawn(new SoundManager());
        var model = Result((ContentCategory.Pilot, Renzo, false));
        Prepare(model);
        Task<bool> Presentation() => Task.FromResult(false);
        keys.SetBackKeyAction(Presentation);
        var ended = 0;
        using var subscription = model.OnPulvoResultSequenceEnd.Subscribe(_ => ended++);

        model.PulvoResultSequenceEnd();
        game.StepSeconds(3);

        Assert.Equal(1, ended);
        Assert.NotNull(keys.BackKeyAction);
        Assert.NotEqual(Presentation, keys.BackKeyAction);
    }

    [Fact]
    public void A_draw_of_a_kind_that_cannot_be_drawn_is_refused()
    {
        var model = Result((ContentCategory.FreeStoreCoin, 0, false));

        Assert.Throws<ArgumentOutOfRangeException>(() => model.Prepare(AssetManagerUtility.CreateAssetManager()));
    }

    [Fact]
    public void A_draw_s_bonus_items_materials_and_limited_items_are_item_rows_and_a_unit_keeps_its_kind()
    {
        IconModelBase Icon(IIconFactory factory, long id)
        {
            factory.Refresh();
            return factory.CreateIconModel(factory.GetIconData(id));
        }
        IconModelBase[] icons =
        [
            Icon(new ItemIconFactory(ReferenceType.Master, isDisplay: false), Ticket),
            Icon(new MaterialIconFactory(ReferenceType.Master, MaterialCategory.None, isDisplay: false), 2101),
            Icon(new LimitedItemIconFactory(ReferenceType.Master), 5001),
            Icon(new PilotIconFactory(ReferenceType.Master), Renzo),
        ];

        var dialog = new PulvoBonusDialogModel(icons);

        Assert.Equal(
            [ContentCategory.Item, ContentCategory.Item, ContentCategory.Item, ContentCategory.Pilot],
            dialog.BonusIconScrollModels.Select(row => row.ContentCategory)
        );
        // A row is its icon alone.
        var row = game.Spawn(new BonusIconScrollPresenter());
        row.UpdateContent(dialog.BonusIconScrollModels[3]);
        Assert.DoesNotContain(
            "Renzo Achterberg",
            row.Node.FindAllInChildren<Label>(includeInactive: true).Select(label => label.Text)
        );
    }

    [Fact]
    public void A_card_counts_its_pieces_and_its_bonus_items_with_the_bare_number()
    {
        var card = game.Spawn(new PulvoResultLergeIcon());
        card.Initialize();

        card.SetDuplicateItemGroup(new PulvoResultLergeIcon.PilotPieceData(null, 1200), 3);
        card.SetPresentPointGroup([new((int)ContentCategory.Item, Ticket, 1500, 0, false, null, [])]);

        Assert.Equal(
            ["×1200", "×1500"],
            card.Node.FindAllInChildren<Label>(includeInactive: true)
                .Select(label => label.Text)
                .Where(text => text.StartsWith('×'))
        );
    }

    /// <summary>The bonus slots that a list fills are shown; those beyond it are left as they stood.</summary>
    [Fact]
    public void A_card_shows_the_bonus_slots_its_list_fills_and_leaves_the_others_as_they_stand()
    {
        var card = game.Spawn(new PulvoResultLergeIcon());
        card.Initialize();
        string[] Shown() =>
            [
                .. card
                    .Node.FindAllInChildren<Label>()
                    .Where(label => label.Node.IsActiveInHierarchy && label.Text.StartsWith('×'))
                    .Select(label => label.Text),
            ];

        card.SetPresentPointGroup([]);
        var none = Shown();
        card.SetPresentPointGroup([Bonus(7), Bonus(8)]);
        card.SetPresentPointGroup([Bonus(1500)]);

        Assert.Empty(none);
        Assert.Equal(["×1500", "×8"], Shown());

        static Velmar.Apis.Pulvo.ContentPackage Bonus(int quantity) =>
            new((int)ContentCategory.Item, Ticket, quantity, 0, false, null, []);
    }

    [Fact]
    public void Preparing_orders_the_loads_and_builds_the_cards_without_waiting_for_the_loads()
    {
        var model = Result((ContentCategory.Pilot, Renzo, true), (ContentCategory.Item, Ticket, false));
        var assets = new StubAssetManager { Holding = () => new TaskCompletionSource().Task };

        model.Prepare(assets);

        Assert.Equal((1, 1), (model.pulvoResultCardIconModels.Count, model.ItemIconModels.Count));
        // A card's unit shows its icon as every unit icon does, its level included.
        Assert.Equal(
            UnitIconModelBase.IconDecorHideFlags.None,
            model.pulvoResultCardIconModels[0].IconModel.HideFlags & UnitIconModelBase.IconDecorHideFlags.ValueText
        );
        // The screen's own background, then the three of the rarities.
        Assert.Equal(
            [
                "load 2D/background2",
                "load " + PilotIndividualCutModel.BgSpritePathR,
                "load " + PilotIndividualCutModel.BgSpritePathSR,
                "load " + PilotIndividualCutModel.BgSpritePathSSR,
            ],
            assets.Requests.Where(request => request.Contains("bg_pulvo") || request.Contains("background")).TakeLast(4)
        );
    }

    [Fact]
    public void A_card_filled_before_the_rarity_backgrounds_arrive_takes_its_own_when_they_do()
    {
        using var picture = Picture.Generate("ground", 4, 4, (_, _) => Color.White);
        var ground = new Sprite("ground", picture, new(0, 0, 4, 4));
        var model = Result((ContentCategory.Pilot, Renzo, true));
        var assets = new StubAssetManager { DefersLoads = true };
        foreach (
            var path in new[]
            {
                PilotIndividualCutModel.BgSpritePathR,
                PilotIndividualCutModel.BgSpritePathSR,
                PilotIndividualCutModel.BgSpritePathSSR,
            }
        )
            assets.Provided[path] = ground;
        model.Prepare(assets);
        var card = game.Spawn(new PulvoResultLergeIcon());
        card.Initialize();
        game.Run(model.UpdatePulvoResultIcon(card, 0));

        game.Run(assets.Wait());

        Assert.Same(ground, model.PulvoResultCards.Single().bgSprite);
    }

    /// <summary>Gacha 102 gives a bonus lottery with its second package alone; gacha 103 gives no bonus.</summary>
    [Theory]
    [InlineData(102, 1, true)]
    [InlineData(102, 2, true)]
    [InlineData(103, 1, false)]
    public void Whether_bonuses_show_is_the_gacha_s_whatever_package_was_drawn(int pulvoId, int package, bool shown)
    {
        var data = PulvoResultSceneData.Create(
            pulvoId,
            true,
            package,
            [package],
            [1],
            [ContentCategory.Item],
            [0],
            [Ticket],
            [false],
            [1],
            [],
            0,
            0,
            [],
            []
        );
        var model = new PulvoResultModel(AssetManagerUtility.CreateAssetManager(), data, new PulvoResultRepository());

        model.Prepare(AssetManagerUtility.CreateAssetManager());

        Assert.Equal(shown, model.IsDisplayBonus);
    }

    [Fact]
    public void A_draw_that_gave_points_shows_them_as_they_were_before_it_and_after()
    {
        var model = Result(1_250, 1_240, (ContentCategory.Pilot, Renzo, false));

        Assert.Equal((true, "1,240", "1,250"), (model.IsDisplayPoints, model.CurrentPoints, model.PlusPoints));
        var none = Result((ContentCategory.Pilot, Renzo, false));
        Assert.Equal((false, null, null), (none.IsDisplayPoints, none.CurrentPoints, none.PlusPoints));
    }

    [Fact]
    public void A_card_shows_what_a_duplicate_brought_by_its_picture_and_count_without_its_name()
    {
        var card = game.Spawn(new PulvoResultLergeIcon());
        card.Initialize();
        var pilot = new ContentModelFactory(Velmar.Contents.UnitDetailType.InitialStatus, ReferenceType.Master).Create(
            Game.ContentFactory.GetContent(ContentCategory.Pilot, Renzo, 1)
        );

        card.UpdateContents(
            AssetManagerUtility.CreateAssetManager(),
            PulvoResultLergeIcon.IconType.Pilot,
            pilot,
            [new((int)ContentCategory.Item, Ticket, 2, 0, false, null, [])],
            null
        );

        var shown = card.Node.FindAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("×2", shown);
        Assert.DoesNotContain(Game.ContentFactory.GetContent(ContentCategory.Item, Ticket, 1).Name, shown);
    }

    [Fact]
    public void A_card_turned_face_up_leaves_its_back_and_white_glow_hidden_and_a_reset_puts_them_back_unseen()
    {
        var card = game.Spawn(new PulvoResultLergeIcon());
        card.Initialize();
        card.UpdateContents(
            AssetManagerUtility.CreateAssetManager(),
            PulvoResultLergeIcon.IconType.Arv,
            new ContentModelFactory(Velmar.Contents.UnitDetailType.InitialStatus, ReferenceType.Master).Create(
                Game.ContentFactory.GetContent(ContentCategory.Arv, 10101, 1)
            ),
            [],
            null
        );
        var back = Part(card, "backGroup");
        var glow = Part(card, "whiteGlowIconGroup");
        var emblem = Part(card, "backEmblem");

        card.Run();
        var run = (back.IsActive, glow.IsActive, emblem.IsActive, Part(card, "cardTransform").IsActive);
        back.Get<CanvasGroup>()!.Alpha = 1;
        (glow.Get<CanvasGroup>()!.Alpha, glow.IsActive) = (0.3f, true);
        card.Reset();

        Assert.Equal((false, false, false, true), run);
        Assert.Equal(
            (false, 0f, false, 1f),
            (back.IsActive, back.Get<CanvasGroup>()!.Alpha, glow.IsActive, glow.Get<CanvasGroup>()!.Alpha)
        );
    }

    static Node Part(PulvoResultLergeIcon card, string name) => card.Node.Subtree().First(node => node.Name == name);

    [Theory]
    [InlineData(10101, true)]
    [InlineData(10201, false)]
    public void A_top_card_sparkles_once_its_wait_is_over_and_a_lower_one_never(int arv, bool sparkles)
    {
        var card = game.Spawn(new PulvoResultLergeIcon());
        card.Initialize();
        card.UpdateContents(
            AssetManagerUtility.CreateAssetManager(),
            PulvoResultLergeIcon.IconType.Arv,
            new ContentModelFactory(Velmar.Contents.UnitDetailType.InitialStatus, ReferenceType.Master).Create(
                Game.ContentFactory.GetContent(ContentCategory.Arv, arv, 1)
            ),
            [],
            null
        );
        card.Run();
        var sparkle = card.Node.FindAllInChildren<ParticleSystem>(includeInactive: true).Single();

        card.PlayCardHilightEffect(1);
        game.StepSeconds(0.9f);
        var early = sparkle.IsPlaying;
        game.StepSeconds(0.2f);

        Assert.Equal((false, sparkles), (early, sparkle.IsPlaying));
    }
}
