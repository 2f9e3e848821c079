using Velmar.Apis.Users;
using Velmar.ArvGrowing;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar.Debugging;

/// <summary>The growth screens of Arvs and pilots over a made-up player, and the presentation of a great success.</summary>
sealed class GrowingSamples : ISampleSet
{
    internal const int Mule = 10203;
    const int MuleLevel = 6;
    const int Pilot = 1001001;

    /// <summary>A pilot a star short of the highest rarity, whose talent the awakening samples awaken.</summary>
    internal const int AwakeningPilot = 1002001;

    /// <summary>The awakening pilot's growth screen, behind the light of an awakening.</summary>
    internal const string TalentAwakeningScreen = "CharacterTalentAwakening";

    /// <summary>The pilot's growth screen, behind what it carries and opens.</summary>
    internal const string PilotScreen = "CharacterGrowingLevel";

    /// <summary>The Arv's growth screen, behind its dialogs and its awakening.</summary>
    const string ArvScreen = "ArvGrowingLevel";

    /// <summary>The Arv's growth screen on its link tab, with the Mule's first link level reached.</summary>
    internal const string LinkScreen = "ArvGrowingLinkLevel";

    /// <summary>The Arv's growth screen on its limit tab, behind the dialogs of a limit break.</summary>
    internal const string LimitScreen = "ArvGrowingOverLimit";

    /// <summary>The same just after the Mule's first limit was broken, behind what says so.</summary>
    internal const string BrokenLimitScreen = "ArvGrowingLimitBroken";

    public string? Behind => ArvScreen;

    /// <summary>A sample asks nothing of a server: the option tab finds no draw held.</summary>
    static readonly Networks.IRequestFactory Offline = new Networks.DummyRequestFactory();

    public IEnumerable<Sample> Samples => [.. Screens, .. Dialogs, .. Awakenings];

    /// <summary>The growth screens on their tabs.</summary>
    static Sample[] Screens =>
        [
            Screen(ArvScreen, () => new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.Level), 101),
            // The level panel is the one at the top right of the Arv's growth screen, where the kits chosen take the
            // Mule from its level to the one after: it is seen there, in its place.
            Screen("UnitLevelPanel", () => new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.Level), 101),
            // The limit tab as a player reads it once a step is chosen: here the furthest that the materials held
            // reach, with what it takes and its key ready. The figures that the step raises pulse out and in again
            // without end, so the picture is taken as they stand whole, not at rest, which came with them faded out.
            Screen(
                LimitScreen,
                () => new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.OverLimit),
                0,
                screen => Tap(screen, "selectMax")
            ) with
            {
                BestSeenAfter = 3.8f,
            },
            Screen(
                BrokenLimitScreen,
                () =>
                {
                    BreakFirstLimit();
                    return new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.OverLimit);
                },
                0
            ),
            SkillsEnhanced(),
            // Its link tab just after a link was strengthened, behind the result that says so.
            Screen(
                LinkScreen,
                () =>
                {
                    UserDataCache.Instance.UserData.UserArvParameters![0].LinkSystemLevel = 1;
                    return new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.LinkLevel);
                },
                0
            ),
            Screen(
                "ArvGrowingOption",
                () => new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.OptionEffect),
                0
            ),
            // The option tab as a kept draw leaves it, behind the result that compares the effects before and after:
            // the draw was paid with one of the Calibrators held.
            Screen(
                OptionDrawnScreen,
                () =>
                {
                    var user = UserDataCache.Instance.UserData;
                    user.UserItemParameters!.Single(item => item.ItemId == OptionEffectItem).Quantity -= 1;
                    Hold(user.UserArvParameters![0], DrawnOptionEffects);
                    return new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.OptionEffect);
                },
                0
            ),
            // The current effects stand where a player reads them: on the option tab, of a Mule that holds three.
            Screen(
                nameof(OptionEffectParameterPresenter),
                () =>
                {
                    Hold(UserDataCache.Instance.UserData.UserArvParameters![0], HeldOptionEffects);
                    return new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.OptionEffect);
                },
                0
            ),
            Screen(
                PilotScreen,
                () => new CharacterGrowingModel(new PilotGrowingUnit(Pilot, Offline), GrowingTab.Level),
                701
            ),
        ];

    /// <summary>
    /// Its level tab with the Mule's skills a level up, behind the result that says so, and nothing chosen, as a step
    /// done clears what it took. The skills rise with a limit, so the Mule stands past its first, as a player finds it:
    /// raised at no limit broken, they showed a Mule that no growth makes.
    /// </summary>
    static Sample SkillsEnhanced() =>
        Screen(
            SkillsEnhancedScreen,
            () =>
            {
                BreakFirstLimit();
                return new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.Level);
            },
            0
        );

    /// <summary>The questions of a limit break and of an enhancement.</summary>
    static Sample[] Dialogs =>
        [
            // The limit's dialogs, over the limit's tab that opens them.
            Sample.OfDialog<ArvEvolveDecisionDialogPresenter, ArvEvolveDecisionDialogModel>(LimitConfirmation) with
            {
                OverSample = LimitScreen,
            },
            Sample.OfDialog<ArvEvolveSelectUseArvDialogPresenter, ArvEvolveSelectUseArvDialogModel>(
                () =>
                {
                    Stock();
                    return new([2, 3], 1, [3], [], Owned());
                },
                (choice, _) => choice.InstantiateIcon()
            ) with
            {
                OverSample = LimitScreen,
            },
            Sample.OfDialog<ArvEvolveNeedItemDialogPresenter, ArvEvolveNeedItemDialogModel>(() =>
            {
                Stock();
                return new(
                    (ArvIconData)Owned().GetIconData(1),
                    new ArvGrowingRepository(),
                    AssetManagerUtility.CreateAssetManager(),
                    new IconRepository(
                        new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, false)
                    ),
                    null
                );
            }) with
            {
                OverSample = LimitScreen,
            },
            Sample.OfDialog<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>(ItemConfirmation),
        ];

    /// <summary>Awakenings and the growth's own show, over the screens they play on.</summary>
    static Sample[] Awakenings =>
        [
            // The awakening stands where a player opens it: over the tabs of the Arv's growth screen, from its key, for
            // the same Mule that the tabs grow, not yet awakened, so that its combat power is theirs.
            Screen(
                "ArvAwakening",
                () => new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.Level),
                0,
                OpenAwakening
            ),
            // Over the awakening that it ends, which has taken in the point just reached.
            AwakeningResult(),
            // The growth screen of a pilot a star short of the highest, which carries the panel, hidden.
            TalentAwakening(),
            // With the pilot in its light, over the growth screen where its talent is awakened, a star higher.
            Sample.PlayingSeenOver(
                () => new CharacterGrowing.TalentAwakeningPerformer(),
                async performer =>
                {
                    var image = await Picture(new PilotGrowingUnit(AwakeningPilot, Offline));
                    var stars = DatabaseManager
                        .Instance.CharacterParamMasterTable.FindByCharacterId(AwakeningPilot)
                        .Rarity;
                    performer.Initialize();
                    performer.SetData(image, stars, stars + 1);
                    performer.Run();
                },
                coversHeader: true
            ) with
            {
                BestSeenAfter = 1.8f,
                OverSample = TalentAwakeningScreen,
            },
            // Over the level tab it plays on, the Arv that grew in its light and the gauge turning over to the level
            // that a great success took it to, as the tab plays it.
            Sample.PlayingSeenOver(
                () =>
                {
                    var performer = new LvEnhancementPerformer();
                    performer.Node.Fill();
                    return performer;
                },
                async performer =>
                {
                    var unit = new ArvGrowingUnit(1, Offline);
                    var image = await Picture(unit);
                    var (from, expBefore) = (unit.Level, unit.ExpTotal);
                    var reached = EnhanceGreatly();
                    var plan = new GrowingLevelPlan();
                    plan.Reset(unit);
                    plan.ShowGrowth(expBefore);
                    var gauge = new EnhanceEffectGaugeModel();
                    gauge.Initialize(plan.Gauge, from, reached, unit.MaxLevel);
                    performer.GaugePresenter.Initialize(gauge);
                    performer.Initialize(image, isApplySize: true);
                    performer
                        .OnCompleteFirstAnimation.Subscribe(_ =>
                            gauge.StartGaugeAnimation(() => performer.PlayEndAnimaiton(reached > from))
                        )
                        .AddTo(performer);
                    performer.Run();
                }
            ) with
            {
                BestSeenAfter = 0.9f,
                OverSample = "ArvGrowingLevel",
            },
        ];

    /// <summary>
    /// The kits that the Arv's growth screen has chosen, fed to the Mule as the server answers them: their coins paid
    /// and, as a great success, half their experience again, which takes it past the level that the screen foresaw.
    /// </summary>
    /// <returns>The level that it reaches.</returns>
    static int EnhanceGreatly()
    {
        var (user, rules) = (UserDataCache.Instance.UserData, new ArvGrowthRules(DatabaseManager.Instance));
        var mule = user.UserArvParameters![0];
        var paid = (long)rules.ExpOf(101) * 3;
        var maxLevel = rules.MaxLevel(rules.Rarity(mule.ArvId), mule.OverlimitLevel);
        (mule.ExpTotal, mule.Level) = rules.Curve.Gain(mule.ExpTotal, paid + paid / 2, maxLevel);
        user.ShardUserParameter!.Gamecoin -= checked((int)(paid * rules.CoinsPerExp));
        // The header takes in the answer, as it does every answer's user data.
        CommonHeaderModel.Instance.UpdateUserData(user);
        return mule.Level;
    }

    /// <summary>The Mule that the growth screens grow, as they hold it, through as many limits as asked.</summary>
    internal const string OptionDrawnScreen = "ArvGrowingOptionDrawn";

    /// <summary>The four effects of a draw that the Mule kept: two of defence, two of agility.</summary>
    internal static readonly int[] DrawnOptionEffects = [91032, 91033, 91041, 91042];

    /// <summary>The three effects that the Mule holds on its option tab, before a draw.</summary>
    internal static readonly int[] HeldOptionEffects = [91012, 91021, 91033];

    /// <summary>Puts these effects in the unit's slots, in order; the slots they do not reach are emptied.</summary>
    static void Hold(UserArvParameter arv, int[] optionEffectIds) =>
        (arv.OptionEffectSlot_1, arv.OptionEffectSlot_2, arv.OptionEffectSlot_3, arv.OptionEffectSlot_4) = (
            optionEffectIds.ElementAtOrDefault(0),
            optionEffectIds.ElementAtOrDefault(1),
            optionEffectIds.ElementAtOrDefault(2),
            optionEffectIds.ElementAtOrDefault(3)
        );

    /// <summary>The Mule's combat power as it stands in the account, with these option effects in its slots.</summary>
    internal static int MuleCombatPowerWith(int[] optionEffectIds)
    {
        var mule = UserDataCache.Instance.UserData.UserArvParameters![0];
        return new ArvParameterFactory()
            .CreateGrown(mule.ArvId, UnitGrowth.Of(mule) with { OptionEffectIds = optionEffectIds })
            .CombatPower;
    }

    internal static ArvParameter MuleAt(int overLimit = 0, int skillLevel = 1) =>
        new ArvParameterFactory().CreateGrown(
            Mule,
            new(
                Level: MuleLevel,
                OverLimitLevel: overLimit,
                PassiveSkillLevel_1: skillLevel,
                PassiveSkillLevel_2: skillLevel
            )
        );

    /// <summary>The level that the Mule's skills stand at once they have been enhanced.</summary>
    internal const int EnhancedSkillLevel = 2;

    /// <summary>The Arv's growth screen as an enhancement of the Mule's skills leaves it: nothing chosen.</summary>
    internal const string SkillsEnhancedScreen = "ArvGrowingSkillsEnhanced";

    /// <summary>An Arv's icon, its picture on the way.</summary>
    internal static ArvIconModel IconOf(ArvParameter arv)
    {
        var icon = new ArvIconModel(new ArvIconData(arv, arv.ArvId));
        var assets = AssetManagerUtility.CreateAssetManager();
        icon.Prepare(assets);
        Scope.Current.Start(() => assets.Wait());
        return icon;
    }

    /// <summary>The unit's picture, as its growth screen shows it.</summary>
    static async Task<Sprite?> Picture(GrowingUnit unit)
    {
        Sprite? image = null;
        var assets = AssetManagerUtility.CreateAssetManager();
        assets.Load<Sprite>(unit.ImagePath, sprite => image = sprite);
        await assets.Wait();
        return image;
    }

    /// <summary>
    /// The growth screen of the pilot that the awakening samples grow, a star short of the highest, with its pieces
    /// held, as a player finds it: the screen carries the awakening's panel but never hands it a pilot or shows it, so
    /// the panel stays hidden, and its question is never asked.
    /// </summary>
    static Sample TalentAwakening() =>
        Screen(
            TalentAwakeningScreen,
            () =>
            {
                OwnAwakeningPilot();
                return new CharacterGrowingModel(new PilotGrowingUnit(AwakeningPilot, Offline), GrowingTab.Level);
            },
            0
        );

    /// <summary>The pilot that the awakening samples grow, a star short of the highest, with pieces of its own.</summary>
    internal static void OwnAwakeningPilot()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserPilotParameters =
        [
            .. user.UserPilotParameters ?? [],
            new()
            {
                CharacterId = AwakeningPilot,
                Level = 12,
                ExpTotal = new PilotGrowthRules(DatabaseManager.Instance).Curve.ExpFor(12),
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var piece = DatabaseManager
            .Instance.CharacterParamMasterTable.FindByCharacterId(AwakeningPilot)
            .CharacterPieceId;
        user.UserMaterialParameters =
        [
            .. user.UserMaterialParameters ?? [],
            new() { MaterialId = piece, Quantity = 36 },
        ];
    }

    /// <summary>
    /// The Mule's first awakening, the point that the awakening panel's sample offers, from its panel: the server's
    /// answer taken in, then the result, with what that point adds as the panel listed it.
    /// </summary>
    static Sample AwakeningResult()
    {
        ArvGrowingModel? model = null;
        return Screen(
            nameof(ArvAwakeningResultDialogPresenter),
            () => model = new ArvGrowingModel(new ArvGrowingUnit(1, Offline), GrowingTab.Level),
            0,
            screen =>
            {
                OpenAwakening(screen);
                Awaken(point: 1);
                // The header takes in the answer, as it does every answer's user data.
                CommonHeaderModel.Instance.UpdateUserData(UserDataCache.Instance.UserData);
                Scope.Current.Start(() => model!.AwakeningModel.ShowReached(0, 1));
            }
        ) with
        {
            // The plays awaken a Mule of another player, at another level and with other coins: drawn from them, the
            // result stood over a screen unlike the awakening's own sample, which it follows.
            OutranksPlays = true,
        };
    }

    /// <summary>The Mule's point reached as the server answers it: its coins and the copies that it takes spent.</summary>
    static void Awaken(int point)
    {
        var user = UserDataCache.Instance.UserData;
        var (mule, repository) = (user.UserArvParameters![0], new ArvGrowingRepository(Offline));
        user.ShardUserParameter!.Gamecoin -= repository.GetAwakeningPriceCost(mule.ArvId, point);
        var spent = repository
            .FreeCopies(mule.ArvUniqueId, mule.ArvId)
            .Take(repository.GetAwakeningUseMaterialCount(mule.ArvId, point))
            .ToHashSet();
        user.UserArvParameters = [.. user.UserArvParameters.Where(arv => !spent.Contains(arv.ArvUniqueId))];
        mule.AwakeningLevel = point;
    }

    static IIconRepository Owned()
    {
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        return arvs;
    }

    /// <summary>Every step at once, paid with materials, coins and a copy that was grown, which asks for a tick.</summary>
    static ArvEvolveDecisionDialogModel LimitConfirmation()
    {
        Stock();
        var rules = new ArvGrowthRules(DatabaseManager.Instance);
        var rarity = rules.Rarity(Mule);
        var (before, after) = (rules.PassiveLevels(rarity, 0), rules.PassiveLevels(rarity, 4));
        IReadOnlyList<(Content, int)> rows =
        [
            .. (rules.OverLimitMaterials(Mule, 0, 4) ?? [])
                .Where(entry => !GrowingOverLimitPlan.IsCopy(entry))
                .Select(entry =>
                    (Game.ContentFactory.GetContent(ContentCategory.Material, entry.Id, entry.Quantity), entry.Quantity)
                ),
            (Game.ContentFactory.GetContent(ContentCategory.Arv, Mule, 0), 0),
        ];
        return new(
            rows,
            240_000,
            240_000 - (int)rules.OverLimitCoins(rarity, 0, 4),
            rules.MaxLevel(rarity, 0),
            rules.MaxLevel(rarity, 4),
            true,
            before.First,
            after.First,
            true,
            before.Second,
            after.Second,
            isShowCheckBox: true,
            new IconRepository(
                new Items.MaterialIconFactory(
                    ReferenceType.MasterAndUser,
                    Items.MaterialCategory.None,
                    isDisplay: false
                )
            ),
            Owned(),
            [2],
            null
        );
    }

    /// <summary>The Arv's experience items that the level tab behind has chosen, priced as it prices them.</summary>
    static ArvEnhanceDecisionDialogModel ItemConfirmation()
    {
        Stock();
        var items = new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, true));
        items.Refresh();
        var rules = new ArvGrowthRules(DatabaseManager.Instance);
        (int Id, int Count)[] chosen = [(101, 3)];
        var gain = chosen.Sum(item => rules.ExpOf(item.Id) * item.Count);
        const int Coins = 240_000;
        return new(
            chosen.ToDictionary(item => (Items.ItemIconModel)items.CreateIconModel(item.Id), item => item.Count),
            Coins,
            Coins - gain * rules.CoinsPerExp,
            gain,
            items,
            null
        );
    }

    /// <summary>Taps the awakening's key on the screen's unit panel, as a player opens it.</summary>
    static void OpenAwakening(GrowingScreenPresenter screen) => Tap(screen, "awakeningOpen");

    /// <summary>Taps a key of the screen, found by its name, as a player would.</summary>
    static void Tap(GrowingScreenPresenter screen, string key) =>
        ((IPressHandler)screen.Node.Subtree().Single(node => node.Name == key).Require<ButtonComponent>()).OnClick(
            default
        );

    /// <param name="item">An item to choose three of, or 0 for none.</param>
    /// <param name="then">What a player then does on the screen, once it stands.</param>
    static Sample Screen(
        string name,
        Func<GrowingScreenModel> create,
        int item,
        Action<GrowingScreenPresenter>? then = null
    ) =>
        new(
            name,
            async () =>
            {
                await Sample.SetStage();
                Stock();
                var model = create();
                GrowingScreenPresenter presenter =
                    model is ArvGrowingModel
                        ? new ArvGrowing.ArvGrowingPresenter()
                        : new CharacterGrowing.CharacterGrowingPresenter();
                presenter.Initialize(model);
                // The screen's background is looked up by the name of the scene that shows it.
                var scene =
                    model is ArvGrowingModel ? nameof(SceneDefine.ArvGrowing) : nameof(SceneDefine.CharacterGrowing);
                Scenes.Load(scene, Pane(Surface.Backdrop, presenter.Node.Fill()).With(new Canvas()).Named("Sample"));
                var assets = AssetManagerUtility.CreateAssetManager();
                await model.Prepare(assets);
                presenter.Prepare(assets);
                await assets.Wait();
                presenter.Run();
                model.Run();
                ShowHeader(model);
                if (item > 0)
                    model.EnhanceModel.Cell(item)?.AddMulti(3);
                then?.Invoke(presenter);
            }
        );

    /// <summary>The header over the screen, with its title, coins and back key, as the screen declares them.</summary>
    static void ShowHeader(GrowingScreenModel model)
    {
        Sample.SetHeader();
        var header = CommonHeaderModel.Instance;
        header.UpdateCurrentSceneModel(model);
        header.SetActive(true);
        header.SetIsShowHeader(true);
    }

    /// <summary>The Mule through its first limit, as the server answers a break: the step's materials and coins spent.</summary>
    static void BreakFirstLimit()
    {
        var user = UserDataCache.Instance.UserData;
        var rules = new ArvGrowthRules(DatabaseManager.Instance);
        var (mule, rarity) = (user.UserArvParameters![0], rules.Rarity(Mule));
        mule.OverlimitLevel = 1;
        (mule.PassiveSkillLevel_1, mule.PassiveSkillLevel_2) = rules.PassiveLevels(rarity, 1);
        foreach (var entry in rules.OverLimitMaterials(Mule, 0, 1) ?? [])
            if (user.UserMaterialParameters?.FirstOrDefault(held => held.MaterialId == entry.Id) is { } held)
                held.Quantity -= entry.Quantity;
        user.ShardUserParameter!.Gamecoin -= (int)rules.OverLimitCoins(rarity, 0, 1);
    }

    /// <summary>The item that an Arv's option effects are drawn with, which the option tab offers.</summary>
    static int OptionEffectItem =>
        DatabaseManager
            .Instance.ItemParamMasterTable.All.Where(item =>
                item.ItemCategory == (int)Defines.ItemDefine.ItemCategory.ArvOptionEffect
            )
            .Min(item => item.ItemId);

    /// <summary>A player a few levels in, with items, the first two limit steps' materials and plenty of coins.</summary>
    static void Stock()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = 1,
                ArvId = Mule,
                Level = MuleLevel,
                ExpTotal = new ArvGrowthRules(DatabaseManager.Instance).Curve.ExpFor(MuleLevel) + 40,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
            // Two spare copies: one grown a little, one in a deck.
            new()
            {
                ArvUniqueId = 2,
                ArvId = Mule,
                Level = 5,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
            new()
            {
                ArvUniqueId = 3,
                ArvId = Mule,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        user.UserPilotParameters =
        [
            new()
            {
                CharacterId = Pilot,
                Level = 4,
                ExpTotal = new PilotGrowthRules(DatabaseManager.Instance).Curve.ExpFor(4),
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        user.UserItemParameters =
        [
            new() { ItemId = 101, Quantity = 20 },
            new() { ItemId = 102, Quantity = 10 },
            new() { ItemId = 103, Quantity = 3 },
            new() { ItemId = 701, Quantity = 20 },
            new() { ItemId = 702, Quantity = 10 },
            new() { ItemId = 703, Quantity = 3 },
            // The draws of option effects that the lessons hand out.
            new() { ItemId = OptionEffectItem, Quantity = 5 },
        ];
        user.UserMaterialParameters =
        [
            new() { MaterialId = 2303, Quantity = 12 },
            new() { MaterialId = 2312, Quantity = 2 },
            new() { MaterialId = 2801, Quantity = 10 },
        ];
        user.CommonUserParameter ??= new() { Rank = 5 };
        user.ShardUserParameter = new()
        {
            Gamecoin = 240_000,
            Stamina = 40,
            StaminaLastUpdatedAt = "2030-01-01 00:00:00",
        };
        // Some stones too, so that the header's wallet is not bare beside an option draw's price in them.
        Sample.HoldStones(paid: 300, free: 940);
        // A player who has reached growth has its four features open, and its tabs show no lock.
        MainContentsUnlockIds[] growth =
        [
            MainContentsUnlockIds.UnitEnhance,
            MainContentsUnlockIds.UnitOverLimit,
            MainContentsUnlockIds.UnitLinkEnhance,
            MainContentsUnlockIds.UnitOption,
        ];
        user.UserFeatureUnlockIds = [.. (user.UserFeatureUnlockIds ?? []).Union(growth.Select(id => (int)id))];
    }
}
