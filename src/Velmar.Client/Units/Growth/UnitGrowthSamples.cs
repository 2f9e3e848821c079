using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.FixedScrollItem;
using Velmar.FixedScrollMaterial;
using Velmar.Items;
using Velmar.PassiveSkillEffects;
using Velmar.Scroll;
using Velmar.Units;
using static Velmar.Debugging.UnitIconSamples;

namespace Velmar.Debugging;

/// <summary>The cells and dialogs with which units are grown, unlocked and sold.</summary>
sealed class UnitGrowthSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the units' dialogs open where the units are.</summary>
    public SceneDefine? Screen => SceneDefine.DeckTop;

    const int Pilot = 1001001;
    const int ExpansionStep = 5;
    const int ExpansionCost = 50;

    /// <summary>The kind whose limit is raised, as the dialog's sentences name it.</summary>
    static string ArvsName => Contents.ContentUtility.GetContentName(ContentCategory.Arv);

    static int ArvLimit => Velmar.UnitList.PossessionLimits.Max(Velmar.UnitList.UnitListSceneData.ListType.ARV);

    /// <summary>The stones of a player who can pay for the raise; together the 6,000 that the header shows.</summary>
    const int Paid = 320,
        Free = 5680;

    const int Mule = 10203;

    public IEnumerable<Sample> Samples =>
        new[] { ArvGrowth, Hangar, PilotGrowth, Conversion }
            .SelectMany(samples => samples)
            .Select(sample => sample with { BestSeenAfter = 2 });

    /// <summary>An Arv's growth: its materials, its level, where an item is found and an evolution's success.</summary>
    static Sample[] ArvGrowth =>
        [
            // A sheet of its own, as the kit's are: the cells come from several screens, and laid over any one of
            // them they read as that screen's, which holds only some of them.
            Sample.Alone("MaterialCells", Sheet),
            // Asked of a kit on the Arv's growth screen.
            Sample.OfDialog<ItemRouteDialogPresenter, ItemRouteDialogModel>(() => new(Item(101, 20))) with
            {
                OverSample = "ArvGrowingLevel",
            },
            Sample.OfDialog<ArvEvolveSuccessDialogPresenter, ArvEvolveSuccessDialogModel>(Evolved) with
            {
                OverSample = GrowingSamples.BrokenLimitScreen,
            },
        ];

    /// <summary>The hangar: full, over its limit, its list, a sale and its expansion.</summary>
    static Sample[] Hangar =>
        [
            // The hangar full, which is what brings the dialog up.
            Sample.OfDialog<InventoryLimitDialogPresenter, InventoryLimitDialogModel>(() => new(200, 200)),
            Sample.OfDialog<OverUpperLimitDialogPresenter, OverUpperLimitDialogModel>(() =>
                new([(int)ContentCategory.Arv, (int)ContentCategory.Material])
            ),
            Sample.OfDialog<UnitListDialogPresenter, UnitListDialogModel>(
                () => new(new IconRepository(new PilotIconFactory(ReferenceType.Master))),
                (model, _) => model.Prepare()
            ),
            // A sale takes spares from the collection, where the hub's sale key leads: the Arvs of a player past the
            // first episode that no deck holds, over the list they are chosen from.
            Sample.OfDialog<UnitSellDialogPresenter, UnitSellDialogModel>(() => new(Spares(7), 4200)) with
            {
                OverScreen = SceneDefine.UnitList,
                World = ["collection"],
            },
            // The player's own Arv limit, as the Arv list shows it.
            Sample.OfDialog<UnitListExpansionDialogPresenter, UnitListExpansionDialogModel>(() =>
            {
                Sample.HoldStones(Paid, Free);
                return new(ArvLimit, ArvLimit + ExpansionStep, ExpansionCost, Paid, ArvsName);
            }),
            Sample.OfDialog<UnitListExpansionResultDialogPresenter, UnitListExpansionResultDialogModel>(() =>
            {
                // The header counts what the raise left.
                Sample.HoldStones(Paid - ExpansionCost, Free);
                return new(ArvLimit, ArvLimit + ExpansionStep, ExpansionCost, Paid - ExpansionCost, ArvsName);
            }),
        ];

    /// <summary>A pilot's growth: its pieces, an enhancement, a release and an awakening.</summary>
    static Sample[] PilotGrowth =>
        [
            // From the pieces that a pilot's limit steps take, on its growth screen.
            Sample.OfDialog<CharacterPieceRouteDialogPresenter, CharacterPieceRouteDialogModel>(() =>
                new(Pieces())
            ) with
            {
                OverSample = GrowingSamples.PilotScreen,
            },
            Sample.OfDialog<CharacterEnhanceDecisionDialogPresenter, CharacterEnhanceDecisionDialogModel>(() =>
                new(
                    new Dictionary<ItemIconModel, int> { [Item(701, 20)] = 6, [Item(702, 10)] = 2 },
                    2600,
                    Items(),
                    onCloseDetail: null
                )
            ),
            Sample.OfDialog<CharacterReleaseDecisionDialogPresenter, CharacterReleaseDecisionDialogModel>(
                () => new(),
                (model, _) => model.SetData(PieceId, 124, 80)
            ),
            Sample.OfDialog<CharacterReleaseCompleteDialogPresenter, CharacterReleaseCompleteDialogModel>(
                WithPilotOwned,
                (model, _) => model.SetData(Pilot)
            ),
            // The talent awakening's question has no sample: the growth screen never hands its panel a pilot, so the
            // panel stays hidden and its key never asks.
        ];

    /// <summary>A scene card's skill drawn, and units converted.</summary>
    static Sample[] Conversion =>
        [
            // Over the details of the card whose skills it lists, the one screen whose key opens it.
            Sample.OfDialog<ScenecardLotPassiveSkillConfirmDialogPresenter, ScenecardLotPassiveSkillConfirmDialogModel>(
                () =>
                    new(Tables.ScenecardParamMasterTable.All.First(card => card.DecidedParamId == 0).ScenecardId)
            ) with
            {
                OverSample = nameof(SceneDefine.ScenecardDetails),
            },
            Sample.OfDialog<UnitConvertConfirmDialogPresenter, UnitConvertConfirmDialogModel>(
                ConvertConfirm,
                (model, _) => model.PreparesAsync()
            ),
            Sample.OfDialog<UnitListConvertResultDialogPresenter, UnitListConvertResultDialogModel>(
                () => new(isShowCaution: true, ConvertConfirm().CreateConvertResultContentList(), onCloseDetail: null),
                (model, _) => model.Prepare(model.AssetManager)
            ),
        ];

    static DatabaseManager Tables => DatabaseManager.Instance;

    static int PieceId => Tables.CharacterParamMasterTable.FindByCharacterId(Pilot).CharacterPieceId;

    static IconRepository Items() => new(new ItemIconFactory(ReferenceType.Master, isDisplay: true));

    static UnitIconModelBase[] Arvs(int count) => IconsOf(new ArvIconFactory(ReferenceType.Master), count);

    /// <summary>The player's first Arvs that neither a deck nor an arena party holds, with their pictures on the way.</summary>
    static UnitIconModelBase[] Spares(int count)
    {
        var decks = new Velmar.ArvList.ArvListRepository(
            AssetManagerUtility.CreateAssetManager(),
            ArvListSceneData.ListType.Growing
        );
        var factory = new ArvIconFactory(ReferenceType.User);
        factory.Refresh();
        var assets = AssetManagerUtility.CreateAssetManager();
        UnitIconModelBase[] icons =
        [
            .. factory
                .GetAllIconData()
                .Where(arv => !decks.GetIsInDeck(arv.Id) && !decks.GetIsInPvpDeck(arv.Id))
                .Take(count)
                .Select(factory.CreateIconModel)
                .Cast<UnitIconModelBase>(),
        ];
        icons.Foreach(icon => icon.Prepare(assets));
        Scope.Current.Start(() => assets.Wait());
        return icons;
    }

    /// <summary>The first Arv, at the cap of its first overlimit step, just raised to the second.</summary>
    /// <summary>The Mule of the limit screen behind, at the level it stands at there, through its first limit.</summary>
    static ArvEvolveSuccessDialogModel Evolved()
    {
        var (before, after) = (GrowingSamples.MuleAt(), GrowingSamples.MuleAt(overLimit: 1));
        return new(
            before.Level,
            before.MaxLevel,
            before.OverLimitLevel,
            after.MaxLevel,
            after.Name,
            GrowingSamples.IconOf(after)
        );
    }

    static ItemIconModel Item(int id, int held) =>
        Loading(
            new ItemIconModel(
                new ConsumptionItemIconData(null, Tables.ItemParamMasterTable.FindByItemId(id), held),
                isDisplay: true,
                imageOffset: 0
            )
        );

    static FixedScrollMaterialIconModel Pieces() =>
        Loading(
            new FixedScrollMaterialIconModel(
                new(new() { Quantity = 124 }, Tables.MaterialParamMasterTable.FindByMaterialId(PieceId), 80),
                isDisplay: false
            )
        );

    /// <summary>Three Arvs of the master's, one of them rare and one grown.</summary>
    static UnitConvertConfirmDialogModel ConvertConfirm()
    {
        var arvs = new IconRepository(new ArvIconFactory(ReferenceType.Master));
        arvs.Refresh();
        ArvMaterialIconModel[] chosen =
        [
            .. arvs.GetAllIconData()
                .Cast<ArvIconData>()
                .Where(arv => arv.Rarity <= (int)Rarity.SR)
                .Take(3)
                .Select(arv => new ArvMaterialIconModel(arv, isDeck: false, isSkillUp: false, isPvpDeck: false)),
        ];
        return new(chosen, arvs, new(IsSrAllowed: true, IsSsrAllowed: false, IsGrownAllowed: false), null);
    }

    static CharacterReleaseCompleteDialogModel WithPilotOwned()
    {
        UserDataCache.Instance.UserData.UserPilotParameters =
        [
            new()
            {
                CharacterId = Pilot,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        return new();
    }

    static T Loading<T>(T icon)
        where T : IconModelBase
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        icon.Prepare(assets);
        Scope.Current.Start(() => assets.Wait());
        return icon;
    }

    /// <summary>The cells under the sheet's title, scrolled where the screen ends.</summary>
    static RectNode Sheet() =>
        Test.TesterFrame.Page(
            "Material cells",
            "The rows and icons with which units are grown, each in the states it takes",
            Scrolling(out _, Cells()),
            fills: true
        );

    static RectNode Cells()
    {
        var arvs = Arvs(3).Select(icon => (ArvIconData)icon.IconData.CurrentValue).ToArray();
        return Row(MaterialRows().Grow(), IconsAndStats(arvs)).Gap(24);
    }

    /// <summary>
    /// The rows of the material lists: items by count, two as a list holds them one under the other, by icon, fixed
    /// ones and pieces; as tall as the figures and icons beside them.
    /// </summary>
    static RectNode MaterialRows() =>
        Column(
                Shown(new MaterialItemPresenter(), new MaterialScrollItemModelBase(Item(101, 20), Items())),
                Shown(new MaterialItemPresenter(), new MaterialScrollItemModelBase(Item(103, 3), Items())),
                Shown(new MaterialScrollItemIconPresenter(), new MaterialScrollItemModelBase(Item(102, 10), Items())),
                Shown(
                    new FixedScrollItemPresenter(),
                    new FixedScrollItemModel(
                        Loading(
                            new FixedScrollItemIconModel(
                                new(new() { Quantity = 5 }, null, Tables.ItemParamMasterTable.FindByItemId(501), 2),
                                isDisplay: false
                            )
                        ),
                        Items()
                    )
                ),
                Shown(new FixedScrollMaterialPresenter(), new FixedScrollMaterialModel(Pieces()))
            )
            .Gap(Theme.Unit)
            .Grow();

    /// <summary>Changed figures, an Arv's passive effects, and the material icons in each of their states.</summary>
    static RectNode IconsAndStats(ArvIconData[] arvs)
    {
        var chosen = Loading(new ArvMaterialIconModel(arvs[0], isDeck: false, isSkillUp: true, isPvpDeck: false));
        chosen.ToggleSelect();
        var pieces = Loading(
            new CharacterPieceMaterialIconModel(
                new MaterialItemIconData(Tables.MaterialParamMasterTable.FindByMaterialId(PieceId), 124),
                isDisplay: true
            )
        );
        pieces.SetSelectMount(30);
        var frame = new ArvFrameModel();
        frame.Prepare(1);
        // The Mule raised from level 6 to 12, as three Tuning Kits take it on its growth screen.
        var (before, after) = (
            new ArvParameterFactory().CreateGrown(Mule, new(Level: 6)),
            new ArvParameterFactory().CreateGrown(Mule, new(Level: 12))
        );
        var view = Column(
                // On the plate of the rows under it, as the growth dialogs set every stat.
                Stat("Combat power", after.CombatPower, Math.Sign(after.CombatPower - before.CombatPower)),
                Stat("HP", after.Hp, Math.Sign(after.Hp - before.Hp)),
                Stat("Attack", after.Attack, Math.Sign(after.Attack - before.Attack)),
                Stat("Agility", after.Agility, Math.Sign(after.Agility - before.Agility)),
                Embed(out PassiveSkillEffectsPresenter effectsView),
                Row(
                    Shown(new ArvMaterialIconScrollItemPresenter(), new IconScrollItemModel(chosen)).Grow(),
                    Shown(
                            new ArvMaterialIconScrollItemPresenter(),
                            new IconScrollItemModel(
                                Loading(
                                    new ArvMaterialIconModel(arvs[1], isDeck: true, isSkillUp: false, isPvpDeck: false)
                                )
                            )
                        )
                        .Grow(),
                    Shown(new CharacterPieceMaterialIconScrollItemPresenter(), new IconScrollItemModel(pieces)).Grow()
                ),
                // A row of their own, as a narrow screen leaves no room for five icons beside the figures.
                Row(
                        Shown(
                                new UnitEnhanceIconPresenter(),
                                new UnitEnhanceIconModel(
                                    Loading(new ArvIconModel(arvs[2])),
                                    EnhanceUnitType.Arv,
                                    isUsed: true
                                )
                            )
                            // It fills its cell, which a list makes as large as its page draws units: here, an icon's.
                            .Square(Theme.IconSize),
                        Embed(out ArvFramePresenter frameView)
                    )
                    .Gap(Theme.Unit)
            )
            .Gap(Theme.Unit);
        frameView.Initialize(frame);
        frameView.Run();
        var effects = new PassiveSkillEffectsModel();
        effectsView.Initialize(effects);
        effectsView.Run();
        effects.SetView(true);
        effects.SetData(new(new(arvs[0].Parameter.PassiveSkill_1)));
        return view;
    }

    static RectNode Shown(ScrollItemPresenterBase view, ScrollItemModelBase model)
    {
        view.UpdateContent(model);
        return view.Node.Size(height: MaterialCounterPresenter.Height);
    }

    static RectNode Stat(string title, float value, int change, bool isPersent = false)
    {
        var (model, view) = (new StrengthParameterModel(Color.Black), new StrengthParameterPresenter(title, isPersent));
        model.Refresh(value, change);
        view.Initialize(model);
        return view.Node;
    }
}
