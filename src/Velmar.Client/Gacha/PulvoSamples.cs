using Stowmere;
using Velmar.Auth;
using Velmar.Contents;
using Velmar.Debugging;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>
/// The draw's dialogs over the recruitment screen, and its result screen at three moments of a draw made up from the
/// sample world's lineups: the ring of cards, the list, and the pilots' ball.
/// </summary>
sealed class PulvoSamples : ISampleSet
{
    const int Arvs = 101;
    const int PilotsAndCards = 102;
    const int StepUp = 3;
    const int Ticket = 501;

    public SceneDefine? Screen => SceneDefine.Pulvo;

    public IEnumerable<Sample> Samples =>
        [.. DrawDialogs, .. Performers, .. PointExchangeDialogs, .. Bonuses, .. Results];

    /// <summary>Before a draw: its price, a ticket count, its rates, pickups and ratios.</summary>
    static Sample[] DrawDialogs =>
        [
            Sample.OfDialog<PulvoExecuteDialogPresenter, PulvoExecuteDialogModel>(() =>
                Confirmation(paid: 5_200, free: 600)
            ),
            Sample.OfDialog<PulvoExecuteDialogPresenter, PulvoExecuteDialogModel>(() =>
                Confirmation(paid: 100, free: 20)
            ) with
            {
                Name = "PulvoExecuteDialogShort",
            },
            Sample.OfDialog<TicketCountSelectExecuteDialogPresenter, TicketCountSelectExecuteDialogModel>(
                () =>
                {
                    var factory = new ItemIconFactory(ReferenceType.Master, isDisplay: false);
                    factory.Refresh();
                    var ticket = (ItemIconModel)factory.CreateIconModel(factory.GetIconData(Ticket));
                    ticket.SetCount(7);
                    return new(ticket, 7, 1);
                },
                async (model, assets) =>
                {
                    model.ItemIconModel.Prepare(assets);
                    await assets.Wait();
                }
            ),
            Sample.OverBackdrop<PulvoLotteryDetailsDialogPresenter>(Rates, isOverlay: true),
            Sample.OverBackdrop<PulvoPickupListDialogPresenter>(Pickups, isOverlay: true),
            Sample.PlayingSeenOver<PulvoProvidingRatioPresenter>(() => new(), ProvidingRatio),
        ];

    /// <summary>The draw's moments on the way to its result: a weapon's, the darkening, the showcase of cards.</summary>
    static Sample[] Performers =>
        [
            Sample.OverBackdrop<PulvoWeaponResultPerformer>(() => Weapon(rising: false), isOverlay: true) with
            {
                BestSeenAfter = 3.5f,
            },
            Sample.OverBackdrop<PulvoWeaponResultPerformer>(() => Weapon(rising: true), isOverlay: true) with
            {
                Name = "PulvoWeaponResultRising",
                BestSeenAfter = 4.4f,
            },
            Sample.OverBackdrop<DarkeningTransitionPerformer>(Darkening, isOverlay: true) with
            {
                BestSeenAfter = 0.6f,
            },
            Sample.OverBackdrop<PulvoTopSceneCardShowcase>(Showcase, isOverlay: true) with
            {
                BestSeenAfter = 1.5f,
            },
        ];

    /// <summary>The points that draws gather, exchanged, and their period's end.</summary>
    static Sample[] PointExchangeDialogs =>
        [
            Sample.OverBackdrop<PulvoPointExchangeDialogPresenter>(PointExchange, isOverlay: true),
            Sample.OfDialog<PulvoPointExchangeConfirmDialogPresenter, PulvoPointExchangeConfirmDialogModel>(
                () => new(ExchangeRow(), 1_250, 950),
                PrepareIcon
            ),
            Sample.OfDialog<PulvoPointExchangeResultDialogPresenter, PulvoPointExchangeResultDialogModel>(
                () => new(ExchangeRow(), 1_250, 950),
                PrepareIcon
            ),
            Sample.OfDialog<
                PulvoPointExchangePeriodEndNotificationDialogPresenter,
                PulvoPointExchangePeriodEndNotificationDialogModel
            >(() => new(new PulvoTopRepository(RequestFactory.Instance).GetPulvoName(PilotsAndCards), 1_240, 0)) with
            {
                // On the day after the pilots' recruitment ended, so that the screen behind no longer lists it.
                World = [.. Enumerable.Repeat("tomorrow", DaysUntilPilotsEnded)],
            },
        ];

    /// <summary>From the sample world's first day to the first one after the pilots' recruitment closed.</summary>
    const int DaysUntilPilotsEnded = 18;

    /// <summary>A step's bonus lottery and the bonuses it gives.</summary>
    static Sample[] Bonuses =>
        [
            Sample.OfDialog<PulvoBonusLotteryDialogPresenter, PulvoBonusLotteryDialogModel>(() =>
            {
                var repository = new PulvoResultRepository();
                var (ids, isNormal) = repository.GetBonusDrawingData(Arvs, [StepUp]);
                return new(ids, repository.GetBonusDrawingData, isNormal);
            }),
            Sample.OfDialog<PulvoBonusDialogPresenter, PulvoBonusDialogModel>(
                () =>
                    new([
                        BonusIcon(new ItemIconFactory(ReferenceType.Master, isDisplay: true), Ticket, 1),
                        BonusIcon(new ItemIconFactory(ReferenceType.Master, isDisplay: true), 101, 2),
                        BonusIcon(new ArvIconFactory(ReferenceType.Master), 10401, 1),
                    ]),
                async (model, assets) =>
                {
                    foreach (var row in model.BonusIconScrollModels)
                        row.IconModel.Prepare(assets);
                    await assets.Wait();
                }
            ),
        ];

    /// <summary>A bonus as a draw hands it on: its factory's icon, an item's with its count.</summary>
    static IconModelBase BonusIcon(IIconFactory factory, long id, int count)
    {
        factory.Refresh();
        var icon = factory.CreateIconModel(factory.GetIconData(id));
        (icon as ItemIconModel)?.SetCount(count);
        return icon;
    }

    /// <summary>The result screen at its moments: the ring, the list, the pilots' ball, and a draw seen before.</summary>
    static Sample[] Results =>
        [
            Result("PulvoResultRing", ArvDraw(), skip: false) with
            {
                BestSeenAfter = 4.5f,
            },
            Result("PulvoResultList", ArvDraw(), skip: true),
            Result("PulvoResultStepUp", StepUpDraw(), skip: true),
            Result("PulvoResultBall", PilotDraw(), skip: false) with
            {
                BestSeenAfter = 1.2f,
            },
            // Taken once the notices of the sample's own login have had their four seconds: a player who draws has
            // long seen them on the screens before.
            Result("PulvoResultAgain", DrawnBefore(), skip: true) with
            {
                BestSeenAfter = 6.5f,
            },
        ];

    static PulvoExecuteDialogModel Confirmation(int paid, int free)
    {
        Sample.HoldStones(paid, free);
        var repository = new PulvoTopRepository(RequestFactory.Instance);
        var price = repository.GetCostData(Arvs, 2, 1);
        return new(
            new RegulationRepository(RequestFactory.Instance),
            (ContentCategory)price.ContentCategory,
            price.ContentQuantity,
            repository.GetPullCount(Arvs, 2, 1),
            paid + free,
            Game.ContentFactory.GetContent((ContentCategory)price.ContentCategory, price.ContentId, 1).Name,
            (ContentCategory)price.ContentCategory == ContentCategory.MixStoreCoin,
            paid,
            free
        );
    }

    /// <summary>The rates as the server answers them, over the screen that asked.</summary>
    static async Task Rates()
    {
        var repository = new PulvoTopRepository(RequestFactory.Instance);
        // The rates of the banner that the recruiting screen behind has chosen.
        var info = await repository.GetPulvoInfo(Arvs);
        await PulvoLotteryDetailsDialogPresenter.Create(new PulvoLotteryDetailsDialogModel(Arvs, info, repository));
    }

    /// <summary>
    /// The pilots' gacha's point exchange, opened as its key opens it: over the recruiting screen with that gacha
    /// chosen, so that the banner and the points behind are that gacha's.
    /// </summary>
    static async Task PointExchange()
    {
        var repository = new PulvoTopRepository(RequestFactory.Instance);
        var pulvo = (await repository.GetPulvoTopInfo()).Find(PilotsAndCards)!;
        if (Scenes.Find<PulvoTopScene>()?.SceneModel is PulvoTopModel screen)
        {
            screen.ScrollModels.CurrentValue.First(row => row.PulvoId == PilotsAndCards).OnSelect();
            screen.OpenPulvoPointExchangeDialog();
            return;
        }
        var dialog = new PulvoPointExchangeDialogModel(pulvo, repository);
        await dialog.AssetManager.Wait();
        await PulvoPointExchangeDialogPresenter.Create(dialog);
    }

    /// <summary>The featured units of the banner chosen behind, as its rates mark them.</summary>
    static async Task Pickups()
    {
        var info = await new PulvoTopRepository(RequestFactory.Instance).GetPulvoInfo(Arvs);
        var dialog = new PulvoPickupListDialogModel([
            .. info
                .LotteryPackage.ContentLotteryRatioList.Where(row => row.IsPickup)
                .Select(row => Game.ContentFactory.GetContent(row.ContentCategory, row.ContentId, 0)),
        ]);
        await dialog.Prepare();
        await dialog.AssetManager.Wait();
        await PulvoPickupListDialogPresenter.Create(dialog);
    }

    /// <summary>The rates of the Arvs' gacha as rows, its featured Arvs marked, over the screen that asked.</summary>
    static async Task ProvidingRatio(PulvoProvidingRatioPresenter presenter)
    {
        var repository = new PulvoTopRepository(RequestFactory.Instance);
        var package = (await repository.GetPulvoInfo(Arvs)).LotteryPackage;
        int[] pickups = [.. package.ContentLotteryRatioList.Where(row => row.IsPickup).Select(row => row.ContentId)];
        presenter.Initialize(new PulvoProvidingRatioModel(pickups, package, repository));
        presenter.Run();
    }

    /// <summary>
    /// A top Arv as the weapon that a draw gave: shown in full, or caught in its charge as it rises from blue to gold.
    /// </summary>
    static async Task Weapon(bool rising)
    {
        const int arvId = 10501;
        var performer = new PulvoWeaponResultPerformer();
        ButtonComponent skip;
        // Over the header, as the draw's other moments are, with the same way past it at the top right.
        Scenes.Load(
            nameof(PulvoWeaponResultPerformer),
            Box(
                    performer.Node.Fill(),
                    SmallButton(out skip, TextOf<PulvoText>("SkipAll")).At(Anchor.TopRight, -Theme.Margin, -28)
                )
                .With(new Canvas { SortOrder = CanvasOrder.OverHeader })
                .Named("Sample")
        );
        skip.OnClick.Subscribe(performer, performer.Skip);
        var assets = AssetManagerUtility.CreateAssetManager();
        var arv = Game.ContentFactory.GetContent(ContentCategory.Arv, arvId, 1);
        var row = Database.DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId);
        Sprite? picture = null;
        assets.Load<Sprite>(ResourcePath.GetArvDetailImagePath(row.AssetId), sprite => picture = sprite);
        performer.Initialize();
        performer.Prepare(assets);
        await assets.Wait();
        performer.SetData(
            picture,
            arv.Name,
            row.Rarity,
            row.AttributeType,
            isNew: true,
            isUseFirstTransitionAnimation: rising,
            isRisingPerformance: rising,
            rarityBeforeRising: rising ? 3 : -1,
            evolvePieceSprite: null
        );
        performer.Run();
    }

    /// <summary>
    /// The darkening over the recruitment screen, caught while it is dark. It lies on the top layer, over the header
    /// too, as a fade of the whole screen does.
    /// </summary>
    static Task Darkening()
    {
        var darkening = new DarkeningTransitionPerformer();
        Velmar.Toast.ToastManager.Instance.Root.AddChild(darkening.Node.Fill());
        darkening.Initialize();
        darkening.Run();
        return Task.CompletedTask;
    }

    /// <summary>Four of the sample world's cards, the first for a time only, moved on by one.</summary>
    static async Task Showcase()
    {
        var showcase = new PulvoTopSceneCardShowcase();
        Scenes.Load(
            nameof(PulvoTopSceneCardShowcase),
            // In the middle of the room under the header, not of the screen, which left a band empty below it.
            Pane(Surface.Backdrop, showcase.Node.At(Anchor.Center, 0, -Theme.HeaderHeight / 2))
                .With(new Canvas())
                .Named("Sample")
        );
        var assets = AssetManagerUtility.CreateAssetManager();
        showcase.Initialize(
            [(50101, true), (50201, false), (50301, false), (50102, false)],
            new PulvoTopRepository(RequestFactory.Instance),
            assets
        );
        await assets.Wait();
        showcase.ShowNext();
    }

    /// <summary>A ticket for 300 points, as the pilots' gacha offers it.</summary>
    static PulvoPointExchangeScrollItemModel ExchangeRow() =>
        new(
            new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master).Create(
                Game.ContentFactory.GetContent(ContentCategory.Item, Ticket, 0)
            ),
            3,
            1,
            9,
            300,
            hideContent: false,
            alreadyExchanged: false,
            exchangeable: true,
            isPilotAcquired: false,
            canExchangedByAcquiringPilot: false
        );

    static async Task PrepareIcon(PulvoPointExchangeConfirmDialogModel model, IAssetManager assets)
    {
        model.ContentModel.Prepare(assets);
        await assets.Wait();
    }

    static async Task PrepareIcon(PulvoPointExchangeResultDialogModel model, IAssetManager assets)
    {
        model.ContentModel.Prepare(assets);
        await assets.Wait();
    }

    /// <summary>The result screen, opened from home: its draw again asks the server, as the one after a real draw does.</summary>
    static Sample Result(string name, PulvoResultSceneData data, bool skip)
    {
        async Task Open()
        {
            if (AndroidBackKeyManager.IsNull)
                Scenes.Persistent.Add(new Node().Add(new AndroidBackKeyManager()).Node);
            HoldDrawnPilots(data);
            await TransitionInstructor.Instance.LoadScene(SceneDefine.PulvoResult, data, isHistoryReset: true);
            if (skip)
                Scenes.Find<PulvoResultPresenter>()?.SkipResultPerformances();
        }
        return new(name, Open)
        {
            Open = Open,
            OverScreen = SceneDefine.Home,
            // The gallery reads this before the game has loaded its texts, so it is the title as the player reads it.
            ReadyWhenShown = skip ? "Recruitment results" : null,
        };
    }

    /// <summary>A draw's pilots are the player's by the time its result shows, as the server grants them first.</summary>
    static void HoldDrawnPilots(PulvoResultSceneData data)
    {
        var user = UserDataCache.Instance.UserData;
        var held = (user.UserPilotParameters ?? []).Select(pilot => pilot.CharacterId).ToHashSet();
        user.UserPilotParameters =
        [
            .. user.UserPilotParameters ?? [],
            .. data
                .ContentIds.Where((id, index) => data.Categories[index] == ContentCategory.Pilot && held.Add(id))
                .Select(id => new Apis.Users.UserPilotParameter
                {
                    CharacterId = id,
                    Level = 1,
                    PassiveSkillLevel_1 = 1,
                    PassiveSkillLevel_2 = 1,
                }),
        ];
    }

    /// <summary>Ten Arvs of the lineup's lower rarities, three of them new, so that skip all goes to the list.</summary>
    static PulvoResultSceneData ArvDraw() =>
        Draw(
            Arvs,
            2,
            ContentCategory.Arv,
            [10201, 10301, 10103, 10202, 10402, 10203, 10303, 10201, 10301, 10103],
            // The second copy of a unit drawn new is held by then, as the server counts them.
            [true, true, true, false, false, false, false, false, false, false]
        );

    static PulvoResultSceneData StepUpDraw()
    {
        var data = Draw(
            Arvs,
            StepUp,
            ContentCategory.Arv,
            [10201, 10301, 10103, 10202, 10402, 10203, 10303, 10201, 10301, 10103],
            [true, true, true, false, false, false, false, false, false, false]
        );
        // The draw spent the step-up's first step, which is drawn once only: the server's answer moves it to the second,
        // which draw again then offers.
        data.NextStep = 2;
        return data;
    }

    static PulvoResultSceneData PilotDraw() =>
        Draw(PilotsAndCards, 1, ContentCategory.Pilot, [1002001, 1004001, 1006001], [true, false, true]);

    /// <summary>
    /// Ten draws of units held before and new: pilots who come as their pieces, and scene cards with the item that a
    /// second copy of their rarity brings, as the world's table of duplicates gives one, and no extra bonus is running.
    /// </summary>
    static PulvoResultSceneData DrawnBefore()
    {
        Apis.Pulvo.ContentPackage Item(int id, int quantity) =>
            new((int)ContentCategory.Item, id, quantity, 0, false, null, []);
        Apis.Pulvo.ContentPackage Pieces(int pilot, int quantity) =>
            new((int)ContentCategory.Material, pilot, quantity, 0, false, null, []);
        var (pilot, card) = (ContentCategory.Pilot, ContentCategory.SceneCard);
        return Draw(
            PilotsAndCards,
            2,
            [pilot, card, pilot, card, pilot, pilot, pilot, pilot, pilot, pilot],
            [1004001, 50103, 1002001, 50302, 1001001, 1003001, 1006001, 1005001, 1007001, 1008001],
            [false, false, true, false, true, false, true, true, false, true],
            [
                [],
                [Item(1102, 1)],
                [],
                [Item(1102, 1)],
                [],
                [],
                [],
                [],
                [],
                [],
            ],
            [Pieces(1004001, 20), null, null, null, null, Pieces(1003001, 20), null, null, Pieces(1007001, 20), null]
        );
    }

    static PulvoResultSceneData Draw(
        int pulvoId,
        int packageId,
        ContentCategory category,
        int[] contentIds,
        bool[] isNew
    ) =>
        Draw(
            pulvoId,
            packageId,
            [.. contentIds.Select(_ => category)],
            contentIds,
            isNew,
            [.. contentIds.Select(_ => (Apis.Pulvo.ContentPackage[]?)null)],
            [.. contentIds.Select(_ => (Apis.Pulvo.ContentPackage?)null)]
        );

    static PulvoResultSceneData Draw(
        int pulvoId,
        int packageId,
        ContentCategory[] categories,
        int[] contentIds,
        bool[] isNew,
        Apis.Pulvo.ContentPackage[]?[] duplicateBonuses,
        Apis.Pulvo.ContentPackage?[] conversions
    )
    {
        var data = PulvoResultSceneData.Create(
            pulvoId,
            canContinueDraw: true,
            packageId,
            [packageId],
            [1],
            categories,
            // No copy of the player's is named: each card shows the unit as the tables hold it.
            [.. contentIds.Select(_ => 0L)],
            contentIds,
            isNew,
            [.. contentIds.Select(_ => 1)],
            [],
            points: 40,
            oldPoints: 30,
            duplicateBonuses,
            conversions
        );
        data.NextStep = 1;
        return data;
    }
}
