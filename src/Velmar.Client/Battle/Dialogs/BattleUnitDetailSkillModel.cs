/*
 * Collects one unit's skills as icons, levels and link flags, and turns taps on those icons into
 * dialog arguments. One constructor reads a unit in battle, the other a deck slot; both fill the
 * same fields, then measure the page's height and subscribe the taps, in that order, since both
 * steps read the icons gathered before. A tap runs an OnOpen method, which builds the arguments
 * from the stored parameters and pushes them through the matching subject. Dispose ends the tap
 * subscriptions.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Decks;
using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// Every skill of one unit, as the skill page of its detail dialog shows them: the commands with their cool times,
/// the passives with their levels, the frame's, the link skills (dim unless in force), and those of the scene cards.
/// A tap publishes what the matching skill dialog shows. The values are fixed when it is built.
/// </summary>
public sealed class BattleUnitDetailSkillModel
{
    /// <summary>
    /// A subject keeps no past values: whoever opens the dialogs must subscribe before the tap, or
    /// that tap is lost.
    /// </summary>
    readonly Subject<CommandSkillDetailsDialogArgs> openCommandSkillDialog = new();
    readonly Subject<IOpenInfoDetailsArgs> openCharacteristicSkillDetailsDialog = new();
    readonly Subject<IOpenInfoDetailsArgs> openFramePassiveDialog = new();
    readonly Subject<IOpenInfoDetailsArgs> openLinkCharacteristicSkillDetailsDialog = new();
    readonly Subject<IOpenInfoDetailsArgs?> openSetEffectDialog = new();
    readonly Subject<IOpenInfoDetailsArgs> openScenecardPassiveDialog = new();
    /// <summary>
    /// Set only by the battle constructor. It stays null for a deck slot, where GetSkillIconModel
    /// therefore throws.
    /// </summary>
    readonly ArvInstanceData? instanceData;
    readonly CommandSkillData extraSkillData;
    readonly CommandSkillData firstSkillData;
    readonly CommandSkillData secondSkillData;
    /// <summary>
    /// In battle these four stay null when the unit carries no passive of that type, and the
    /// dialogs then receive an empty parameter through Or. A deck slot always fills them, though
    /// possibly with a parameter that has no data.
    /// </summary>
    PassiveSkillParameter? arvPassiveSkillParameter_1;
    PassiveSkillParameter? arvPassiveSkillParameter_2;
    PassiveSkillParameter? pilotPassiveSkillParameter_1;
    PassiveSkillParameter? pilotPassiveSkillParameter_2;
    /// <summary>
    /// Slot k holds link skill k + 1. The parameters, icons and in-force flags of a side share this
    /// index and must be filled together.
    /// </summary>
    readonly PassiveSkillParameter?[] arvLinkPassiveSkillParameters = new PassiveSkillParameter?[3];
    readonly PassiveSkillParameter?[] pilotLinkPassiveSkillParameters = new PassiveSkillParameter?[3];
    PassiveSkillParameter? framePassiveSkillParameter;
    readonly List<PassiveSkillParameter> scenecardPassiveSkillParameters = [];
    readonly SkillIconBundle skillIconBundle;
    /// <summary>
    /// Holds each icon's tap subscription, whether made by SubscribeTaps or as a scene card or set
    /// effect is added.
    /// </summary>
    readonly CompositeDisposable disposables = [];
    const float contentNormalSize = 470;
    const float scenecardFullSize = 230;
    const float scenecardSmallSize = 140;
    const float setEffectSize = 155;
    const int scenecardSmallCount = 6;
    readonly bool isDeckEditScene;
    /// <summary>
    /// Only the deck constructor sets this. In battle it stays false and has no say, because there
    /// the link flags follow the unit's own passives.
    /// </summary>
    readonly bool isLinkLevelSystemActive;
    /// <summary>
    /// Both bounds are inclusive and limit only the tiers looked up for the set effect dialog, not
    /// the choice of the effect in force.
    /// </summary>
    const int minActivateQuantity = 2;
    const int maxActivateQuantity = 4;
    readonly PassiveSkillParameterFactory passiveSkillFactory = new();
    readonly int arvId;
    readonly int frameId;
    readonly bool[] isApplyArvLink = new bool[3];
    readonly bool[] isApplyPilotLink = new bool[3];
    readonly PassiveSkillIconModel?[] arvLinkIcons = new PassiveSkillIconModel?[3];
    readonly PassiveSkillIconModel?[] pilotLinkIcons = new PassiveSkillIconModel?[3];

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>A player's unit in battle, with the cool times and link skills that stand now.</summary>
    public BattleUnitDetailSkillModel(
        BattleLocator locator,
        ArvInstanceData instanceData,
        SkillIconBundle skillIconBundle
    )
    {
        (this.instanceData, this.skillIconBundle) = (instanceData, skillIconBundle);
        // The ids must be set before Command is called, because the icons it builds read arvId. A
        // unit that is not an ArvBattleUnit gets 0.
        var unit = instanceData.Data;
        (arvId, frameId) = (unit is ArvBattleUnit arv ? arv.Id : 0, unit.Parameters.FrameId);
        // Looks up one command and returns its data, with the icon as an out value. The icons pass
        // through locals because a property cannot be an out argument.
        CommandSkillData Command(ECommandSkillType type, out SkillIconModel? icon)
        {
            var skillId = unit.GetSkillData(locator, type).SkillId;
            icon = GetSkillIconModel(type, skillId);
            return new CommandSkillDataFactory().Create(skillId);
        }
        extraSkillData = Command(ECommandSkillType.SkillExtra, out var extra);
        firstSkillData = Command(ECommandSkillType.SkillFirst, out var first);
        secondSkillData = Command(ECommandSkillType.SkillSecond, out var second);
        (ExtraSkillIconModel, ActiveSkillIconModel_1, ActiveSkillIconModel_2) = (extra, first, second);
        // The time left at this moment, not the skill's full cool time; zero gives an empty text.
        ActiveSkillCoolTime_1 = CoolTimeText(instanceData.State.FirstActiveSkillCoolTime.CurrentValue);
        ActiveSkillCoolTime_2 = CoolTimeText(instanceData.State.SecondSkillCoolTime.CurrentValue);
        LinkText = Formats.Count(unit.Parameters.LinkSystemLevel);

        // The master rows name the link skills whether or not they are in force, so all three
        // slots of each side get an icon. The loop below only sets the flags that light them.
        var arvRow = Tables.ArvParamMasterTable.FindByArvId(arvId);
        var pilotRow = Tables.PilotParamMasterTable.FindByCharacterId(unit.PilotAssetId);
        LinkSkills(
            arvLinkPassiveSkillParameters,
            arvLinkIcons,
            arvRow.LinkSystemSkill_1,
            arvRow.LinkSystemSkill_2,
            arvRow.LinkSystemSkill_3
        );
        LinkSkills(
            pilotLinkPassiveSkillParameters,
            pilotLinkIcons,
            pilotRow.LinkSystemSkill_1,
            pilotRow.LinkSystemSkill_2,
            pilotRow.LinkSystemSkill_3
        );

        // Sorts the passives into their slots by type. Types without a case are ignored, and a
        // second passive of a single-slot type would replace the first.
        foreach (var passive in unit.PassiveSkills)
            switch (passive.Type)
            {
                case EPassiveSkillType.Arv_1:
                    (arvPassiveSkillParameter_1, ArvPassiveIconModel_1, ArvPassiveLevel_1) = Passive(passive);
                    break;
                case EPassiveSkillType.Arv_2:
                    (arvPassiveSkillParameter_2, ArvPassiveIconModel_2, ArvPassiveLevel_2) = Passive(passive);
                    break;
                case EPassiveSkillType.Pilot_1:
                    (pilotPassiveSkillParameter_1, PilotPassiveIconModel_1, PilotPassiveLevel_1) = Passive(passive);
                    break;
                case EPassiveSkillType.Pilot_2:
                    (pilotPassiveSkillParameter_2, PilotPassiveIconModel_2, PilotPassiveLevel_2) = Passive(passive);
                    break;
                // Carrying the passive is what marks a link as in force. The subtraction gives the
                // slot, ArvLinkSystem_2 becoming 1, so the three enum values must stay
                // consecutive.
                case >= EPassiveSkillType.ArvLinkSystem_1 and <= EPassiveSkillType.ArvLinkSystem_3:
                    isApplyArvLink[passive.Type - EPassiveSkillType.ArvLinkSystem_1] = true;
                    break;
                // Same rule for the pilot's side: PilotLinkSystem_3 sets slot 2.
                case >= EPassiveSkillType.PilotLinkSystem_1 and <= EPassiveSkillType.PilotLinkSystem_3:
                    isApplyPilotLink[passive.Type - EPassiveSkillType.PilotLinkSystem_1] = true;
                    break;
                // The level is dropped, since the page has no level to show for the frame.
                case EPassiveSkillType.Frame:
                    (framePassiveSkillParameter, FramePassiveIconModel, _) = Passive(passive);
                    break;
                // One range takes the passives of all four scene cards, so it relies on their enum
                // values lying together in order.
                case >= EPassiveSkillType.FirstScenecard_1 and <= EPassiveSkillType.FourthScenecard_3:
                    AddScenecardSkill(Passive(passive));
                    break;
                // Only SetEffectData carries the series id that the tap needs; a passive of this
                // type in another class is passed over. The number shown is the level of the
                // passive's master.
                case EPassiveSkillType.SetEffect when passive is SetEffectData set:
                    AddSetEffect(set.SeriesId, Passive(passive));
                    break;
            }
        ContentSize = MeasureContent();
        // The -1 tells the command tap to use arvId.
        SubscribeTaps(() => OnOpenFramePassiveSkillDialog(), -1);
    }

    /// <summary>A deck slot: the skills as they stand at the slot's link level, with no cool time.</summary>
    public BattleUnitDetailSkillModel(DeckUnitData deckUnitData, SkillIconBundle skillIconBundle)
    {
        this.skillIconBundle = skillIconBundle;
        isDeckEditScene = true;
        // A slot without an Arv or a pilot cannot be shown, so it throws here before any skill is
        // read.
        var arv = deckUnitData.Arv ?? throw new InvalidOperationException("The slot has no Arv.");
        var pilot = deckUnitData.Pilot ?? throw new InvalidOperationException("The slot has no pilot.");
        arvId = arv.ArvId;
        (extraSkillData, firstSkillData, secondSkillData) = (
            arv.ExtraSkillData,
            arv.ActiveSkill1Data,
            arv.ActiveSkill2Data
        );
        ExtraSkillIconModel = GetSkillIconModelDeckEdit(
            ECommandSkillType.SkillExtra,
            extraSkillData.SkillMaster?.SkillId ?? 0,
            deckUnitData
        );
        ActiveSkillIconModel_1 = GetSkillIconModelDeckEdit(
            ECommandSkillType.SkillFirst,
            firstSkillData.SkillMaster?.SkillId ?? 0,
            deckUnitData
        );
        ActiveSkillIconModel_2 = GetSkillIconModelDeckEdit(
            ECommandSkillType.SkillSecond,
            secondSkillData.SkillMaster?.SkillId ?? 0,
            deckUnitData
        );
        // The skill's full cool time from its master. A missing master or a time of zero reads "0"
        // here, where the battle constructor leaves the text empty.
        ActiveSkillCoolTime_1 = $"{firstSkillData.SkillMaster?.CoolTime ?? 0}";
        ActiveSkillCoolTime_2 = $"{secondSkillData.SkillMaster?.CoolTime ?? 0}";
        LinkText = Formats.Count(deckUnitData.LinkSystemLevel);
        // The Arv's own link level switches the link skills on as a whole, while the slot's level
        // decides below how many are reached.
        isLinkLevelSystemActive = arv.LinkSystemLevel > 0;

        var arvLinks = new[] { arv.LinkSystemSkill_1, arv.LinkSystemSkill_2, arv.LinkSystemSkill_3 }
            .Select(skill => passiveSkillFactory.Create(skill, 0))
            .ToArray();
        // The loop below reads indexes 0 to 2, so the pilot must list at least three link skills.
        var pilotLinks = pilot.LinkSystemSkills.Select(skill => passiveSkillFactory.Create(skill, 0)).ToArray();
        for (var k = 0; k < 3; k++)
        {
            (arvLinkPassiveSkillParameters[k], arvLinkIcons[k]) = (arvLinks[k], IconOf(arvLinks[k]));
            (pilotLinkPassiveSkillParameters[k], pilotLinkIcons[k]) = (pilotLinks[k], IconOf(pilotLinks[k]));
            // Link k + 1 needs slot level k + 1: at level 2 the first two are in force and the
            // third stays dim. A link without data is never in force, though it still gets an
            // icon.
            var reached = isLinkLevelSystemActive && deckUnitData.LinkSystemLevel >= k + 1;
            isApplyArvLink[k] = arvLinks[k].HasData && reached;
            isApplyPilotLink[k] = pilotLinks[k].HasData && reached;
        }

        (arvPassiveSkillParameter_1, ArvPassiveIconModel_1, ArvPassiveLevel_1) = Owned(arv.PassiveSkill_1);
        (arvPassiveSkillParameter_2, ArvPassiveIconModel_2, ArvPassiveLevel_2) = Owned(arv.PassiveSkill_2);
        (pilotPassiveSkillParameter_1, PilotPassiveIconModel_1, PilotPassiveLevel_1) = Owned(pilot.PassiveSkill_1);
        (pilotPassiveSkillParameter_2, PilotPassiveIconModel_2, PilotPassiveLevel_2) = Owned(pilot.PassiveSkill_2);

        var frame = arv.FrameMaster;
        frameId = frame.FrameId;
        framePassiveSkillParameter = passiveSkillFactory.Create(frame.PassiveSkillId, 1, 0);
        // Without data the icon stays null, and SubscribeTaps then gives the frame no tap.
        if (framePassiveSkillParameter.HasData)
            FramePassiveIconModel = IconOf(framePassiveSkillParameter);

        // Passives lets through only skills with data, which is what the null-forgiving read of
        // the master relies on.
        foreach (var skill in pilot.EquippedSceneCards.SelectMany(Passives))
            AddScenecardSkill((skill, IconOf(skill), skill.PassiveSkillMaster!.Level));
        // The number shown here is the count of steps reached, not the level of the skill.
        foreach (var (seriesId, skill, steps) in SetEffectsOf(pilot.EquippedSceneCards))
            AddSetEffect(seriesId, (skill, new PassiveSkillIconModel(new PassiveSkillIconData(skill)), steps));
        ContentSize = MeasureContent();
        SubscribeTaps(() => OnOpenFramePassiveSkillDialogDeckEdit(framePassiveSkillParameter, frameId), arv.ArvId);

        (PassiveSkillParameter?, PassiveSkillIconModel?, int) Owned(PassiveSkillMaster? master)
        {
            // A slot without data keeps its parameter for the dialog but gets no icon and level 0.
            // Master is read only after HasData is true.
            var skill = passiveSkillFactory.Create(master, 0);
            return skill.HasData ? (skill, IconOf(skill), master!.Level) : (skill, null, 0);
        }
    }

    public SkillIconModel? ExtraSkillIconModel { get; }
    public SkillIconModel? ActiveSkillIconModel_1 { get; }
    public string ActiveSkillCoolTime_1 { get; }
    public SkillIconModel? ActiveSkillIconModel_2 { get; }
    public string ActiveSkillCoolTime_2 { get; }
    public PassiveSkillIconModel? ArvPassiveIconModel_1 { get; }
    public int ArvPassiveLevel_1 { get; }
    public PassiveSkillIconModel? ArvPassiveIconModel_2 { get; }
    public int ArvPassiveLevel_2 { get; }
    public PassiveSkillIconModel? PilotPassiveIconModel_1 { get; }
    public int PilotPassiveLevel_1 { get; }
    public PassiveSkillIconModel? PilotPassiveIconModel_2 { get; }
    public int PilotPassiveLevel_2 { get; }
    public PassiveSkillIconModel? FramePassiveIconModel { get; }
    public string LinkText { get; }
    /// <summary>
    /// Each numbered property reads the slot one lower in its array.
    /// </summary>
    public PassiveSkillIconModel? ArvLinkIconModel_1 => arvLinkIcons[0];
    public bool IsApplyArvLink_1 => isApplyArvLink[0];
    public PassiveSkillIconModel? ArvLinkIconModel_2 => arvLinkIcons[1];
    public bool IsApplyArvLink_2 => isApplyArvLink[1];
    public PassiveSkillIconModel? ArvLinkIconModel_3 => arvLinkIcons[2];
    public bool IsApplyArvLink_3 => isApplyArvLink[2];
    public PassiveSkillIconModel? PilotLinkIconModel_1 => pilotLinkIcons[0];
    public bool IsApplyPilotLink_1 => isApplyPilotLink[0];
    public PassiveSkillIconModel? PilotLinkIconModel_2 => pilotLinkIcons[1];
    public bool IsApplyPilotLink_2 => isApplyPilotLink[1];
    public PassiveSkillIconModel? PilotLinkIconModel_3 => pilotLinkIcons[2];
    public bool IsApplyPilotLink_3 => isApplyPilotLink[2];

    /// <summary>One entry for each set bonus in force, with the number of its tiers reached.</summary>
    public List<(PassiveSkillIconModel Icon, int Number)> SetEffectIcons { get; } = [];

    /// <summary>The scene cards' passives, each with its level.</summary>
    public List<(PassiveSkillIconModel Icon, int Number)> ScenecardIcons { get; } = [];

    public Observable<CommandSkillDetailsDialogArgs> OpenCommandSkillDialog => openCommandSkillDialog;
    public Observable<IOpenInfoDetailsArgs> OpenCharacteristicSkillDetailsDialog =>
        openCharacteristicSkillDetailsDialog;
    public Observable<IOpenInfoDetailsArgs> OpenFramePassiveDialog => openFramePassiveDialog;
    public Observable<IOpenInfoDetailsArgs> OpenLinkCharacteristicSkillDetailsDialog =>
        openLinkCharacteristicSkillDetailsDialog;

    /// <summary>None for a series without a tier that the cards can reach.</summary>
    public Observable<IOpenInfoDetailsArgs?> OpenSetEffectDialog => openSetEffectDialog;
    public Observable<IOpenInfoDetailsArgs> OpenScenecardPassiveDialog => openScenecardPassiveDialog;

    /// <summary>Runs before a skill dialog opens: the detail dialog makes way for it.</summary>
    public Action? OnOpenDialog { get; set; }

    /// <summary>Runs once the skill dialog has closed: the opener brings the detail dialog back on this page.</summary>
    public Action? OnCloseDialog { get; set; }

    /// <summary>The height of the page's scrolled content, which grows with the scene cards' rows.</summary>
    public float ContentSize { get; }

    public bool IsDeckEditScene => isDeckEditScene;

    public void Prepare(IAssetManager assetManager)
    {
        // Only the three command icons take the asset manager here; the passive icons are not
        // prepared by this model.
        ExtraSkillIconModel?.Prepare(assetManager);
        ActiveSkillIconModel_1?.Prepare(assetManager);
        ActiveSkillIconModel_2?.Prepare(assetManager);
    }

    /// <summary>A command's icon as the unit's link level has it now.</summary>
    public SkillIconModel GetSkillIconModel(ECommandSkillType skillType, int skillId)
    {
        var skill = Tables.CommandSkillMasterTable.FindBySkillId(skillId);
        // Works only for a model built from a unit in battle; a deck slot or a missing link state
        // throws instead of showing a wrong level.
        var state =
            instanceData?.LinkSystemState ?? throw new InvalidOperationException("The unit has no link-system state.");
        // The state picks the link id for the level reached, and that id finds the row the icon is
        // drawn from. The hit count still comes from the skill itself.
        var linkId = state.GetSkillIdLinkLevel(skill);
        var link = Tables.CommandSkillLinkSystemParamMasterTable.FindByLinkSystemSkillId(linkId);
        return new(skillIconBundle, arvId, skillType, link, skill.HitCount, isEnabledPress: true);
    }

    /// <summary>A command's icon before any link level.</summary>
    public SkillIconModel GetSkillIconModelDeckEdit(ECommandSkillType skillType, int skillId, DeckUnitData deck)
    {
        var skill = Tables.CommandSkillMasterTable.FindBySkillId(skillId);
        // Takes the level 0 row even when the slot has a link level. The slot must have an Arv,
        // whose id goes into the icon.
        var link = Tables.CommandSkillLinkSystemParamMasterTable.FindByLinkSystemSkillId(skill.SkillIdLinkLevel_0);
        return new(skillIconBundle, deck.Arv!.ArvId, skillType, link, skill.HitCount, isEnabledPress: true);
    }

    /// <summary>The unlinked skill whatever the level; the link level is applied by the battle's own state.</summary>
    public static int GetSkillIdLinkLevel(CommandSkillMaster skill, int linkLevel) => skill.SkillIdLinkLevel_0;

    /// <summary>
    /// Whichever command icon is tapped, the arguments carry all three skills. A unitId of -1, as
    /// the battle constructor passes, is replaced by arvId; a deck slot passes its Arv's id.
    /// </summary>
    public void OnOpenCommandSkillDialog(int unitId) =>
        openCommandSkillDialog.OnNext(
            CommandSkillDetailsDialogArgs.Create(
                unitId == -1 ? arvId : unitId,
                extraSkillData,
                firstSkillData,
                secondSkillData
            )
        );

    public void OnOpenArvPassiveSkillDialog() =>
        openCharacteristicSkillDetailsDialog.OnNext(
            Numbered(
                "ARVCharacteristicSkillDetails",
                "ArvPassiveSkillFormat",
                arvPassiveSkillParameter_1,
                arvPassiveSkillParameter_2
            )
        );

    public void OnOpenPilotPassiveSkillDialog() =>
        openCharacteristicSkillDetailsDialog.OnNext(
            Numbered(
                "PilotCharacteristicSkillDetails",
                "PilotPassiveSkillFormat",
                pilotPassiveSkillParameter_1,
                pilotPassiveSkillParameter_2
            )
        );

    /// <summary>
    /// A unit in battle may carry no frame passive, so an empty parameter stands in and the frame
    /// itself can still be shown.
    /// </summary>
    public void OnOpenFramePassiveSkillDialog() =>
        openFramePassiveDialog.OnNext(FrameDetailDialogArgs.Create(frameId, framePassiveSkillParameter ?? Empty));

    /// <summary>
    /// The frameId parameter hides the field of the same name, so the caller's value is the one
    /// sent.
    /// </summary>
    public void OnOpenFramePassiveSkillDialogDeckEdit(PassiveSkillParameter frameParameter, int frameId) =>
        openFramePassiveDialog.OnNext(FrameDetailDialogArgs.Create(frameId, frameParameter));

    /// <summary>
    /// Sends three entries each time, with an empty parameter for a slot never filled, so positions
    /// match the link slots.
    /// </summary>
    public void OnOpenArvLinkSkillDetailsDialog() =>
        openLinkCharacteristicSkillDetailsDialog.OnNext(
            LinkCharacteristicSkillDetailsDialogArgs.Create([.. arvLinkPassiveSkillParameters.Select(Or)])
        );

    public void OnOpenPilotLinkSkillDetailsDialog() =>
        openLinkCharacteristicSkillDetailsDialog.OnNext(
            LinkCharacteristicSkillDetailsDialogArgs.Create([.. pilotLinkPassiveSkillParameters.Select(Or)])
        );

    /// <summary>
    /// Publishes null when no tier is found for the series, so subscribers must expect it.
    /// </summary>
    public void OnOpenSetEffectDialog(int seriesId) =>
        openSetEffectDialog.OnNext(CreateSetEffectSkillDetailsArgs(seriesId));

    /// <summary>
    /// Numbers the passives from 1 across all the cards, in the order they were added.
    /// </summary>
    public void OnOpenScenecardPassiveDialog() =>
        openScenecardPassiveDialog.OnNext(
            CharacteristicSkillDetailsDialogArgs.Create(
                "PassiveSkillDetails",
                GetText<UnitsText>("ScenecardPassiveSkillFormat"),
                [.. scenecardPassiveSkillParameters.Select((skill, index) => (skill, index + 1))]
            )
        );

    /// <summary>Each tier of the series from two cards to four, named after the first tier that has a name.</summary>
    public SetEffectSkillDetailsDialogArgs? CreateSetEffectSkillDetailsArgs(int seriesId)
    {
        var tiers = new List<(PassiveSkillParameter, int, int)>();
        var name = "";
        // Tries 2, 3 and 4 cards whatever number is equipped, since the dialog lists tiers not
        // reached too. A quantity without a row is skipped: rows for 2 and 4 give two entries.
        for (var quantity = minActivateQuantity; quantity <= maxActivateQuantity; quantity++)
        {
            if (
                !Tables.ScenecardSeriesMasterTable.TryFindBySeriesIdAndActivateQuantity(
                    (seriesId, quantity),
                    out var row
                )
            )
                continue;
            tiers.Add((passiveSkillFactory.Create(row.PassiveSkillId, row.SkillLevel, 0), quantity, seriesId));
            // Keeps asking until a tier yields a text that is not empty; later names are then
            // ignored.
            if (name.Length == 0)
                name = GetText<ScenecardSeriesNameText>(row.NameKey);
        }
        return tiers.Count == 0 ? null : SetEffectSkillDetailsDialogArgs.Create(name, [.. tiers]);
    }

    /// <summary>
    /// Stops the icons' taps only; the subjects are not completed, so subscribers must end their
    /// own subscriptions.
    /// </summary>
    public void Dispose() => disposables.Dispose();

    static PassiveSkillParameter Empty => new(null, 0);

    static PassiveSkillParameter Or(PassiveSkillParameter? skill) => skill ?? Empty;

    static string CoolTimeText(int coolTime) => coolTime == 0 ? "" : $"{coolTime}";

    static PassiveSkillIconModel IconOf(PassiveSkillParameter skill) => new(new PassiveSkillIconData(skill));

    /// <summary>A scene card's passive on the effects page; a tap shows the cards' passives.</summary>
    void AddScenecardSkill((PassiveSkillParameter Parameter, PassiveSkillIconModel Icon, int Level) skill)
    {
        // Added in step with ScenecardIcons, so a skill's number in the dialog matches its icon's
        // place on the page.
        scenecardPassiveSkillParameters.Add(skill.Parameter);
        skill.Icon.OnClick.Subscribe(_ => OnOpenScenecardPassiveDialog()).AddTo(disposables);
        ScenecardIcons.Add((skill.Icon, skill.Level));
    }

    /// <summary>A series' set effect on the effects page, with its number; a tap shows the series' effects.</summary>
    void AddSetEffect<T>(int seriesId, (T, PassiveSkillIconModel Icon, int Number) effect)
    {
        // The first element of the tuple is not used. It is generic because battle passes a
        // parameter there and the deck a master row.
        effect.Icon.OnClick.Subscribe(_ => OnOpenSetEffectDialog(seriesId)).AddTo(disposables);
        SetEffectIcons.Add((effect.Icon, effect.Number));
    }

    /// <summary>
    /// Goes through the card's three slots in order; OfType drops the null ones and the filter
    /// those without data.
    /// </summary>
    static IEnumerable<PassiveSkillParameter> Passives(ScenecardParameter card) =>
        new[] { card.PassiveSkill1, card.PassiveSkill2, card.PassiveSkill3 }
            .OfType<PassiveSkillParameter>()
            .Where(skill => skill.HasData);

    /// <summary>
    /// The set effect of each series that the cards share, in the order the series first appear: the highest step
    /// that their number reaches, and how many steps that number reaches.
    /// </summary>
    static IEnumerable<(int SeriesId, PassiveSkillMaster Skill, int Steps)> SetEffectsOf(
        IEnumerable<ScenecardParameter> cards
    )
    {
        // Updating a count does not move its key, so the series keep the order in which the cards
        // first name them.
        var seriesCounts = new OrderedDictionary<int, int>();
        // A card adds one to each series it names, up to four, and 0 marks an unused slot. A
        // series missing from the dictionary starts from 0.
        foreach (var card in cards)
        foreach (var series in new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 })
            if (series != 0)
                seriesCounts[series] = seriesCounts.GetValueOrDefault(series) + 1;
        foreach (var (seriesId, count) in seriesCounts)
        {
            // The two extremes of int span all quantities of this one series; the filter then
            // keeps the tiers that the count reaches. With tiers at 2, 3 and 4 and three cards,
            // the tiers for 2 and 3 are kept, the one for 3 is chosen and Steps is 2.
            var kept = Tables
                .ScenecardSeriesMasterTable.FindRangeBySeriesIdAndActivateQuantity(
                    (seriesId, int.MinValue),
                    (seriesId, int.MaxValue)
                )
                .Where(row => row.ActivateQuantity <= count)
                .ToArray();
            // A series below its lowest tier gives no entry and so no icon. The check also keeps
            // First and Max below from throwing on an empty array.
            if (kept.Length == 0)
                continue;
            var chosen = kept.First(row => row.ActivateQuantity == kept.Max(other => other.ActivateQuantity));
            yield return (
                seriesId,
                Tables.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((chosen.PassiveSkillId, chosen.SkillLevel)),
                kept.Length
            );
        }
    }

    /// <summary>
    /// Always sends two entries numbered 1 and 2, so a missing first skill does not move the second
    /// into its place.
    /// </summary>
    static CharacteristicSkillDetailsDialogArgs Numbered(
        string headerKey,
        string formatKey,
        PassiveSkillParameter? first,
        PassiveSkillParameter? second
    ) =>
        CharacteristicSkillDetailsDialogArgs.Create(
            headerKey,
            GetText<UnitsText>(formatKey),
            [(Or(first), 1), (Or(second), 2)]
        );

    (PassiveSkillParameter, PassiveSkillIconModel, int) Passive(PassiveSkillData passive)
    {
        var parameter = new PassiveSkillParameter(passive.Master, 0);
        return (parameter, IconOf(parameter), passive.Master.Level);
    }

    void LinkSkills(PassiveSkillParameter?[] parameters, PassiveSkillIconModel?[] icons, params int[] skillIds)
    {
        // Looks up each link skill at level 1. The position of the id is its slot, so no more ids
        // may be passed than the arrays hold.
        foreach (var (index, id) in skillIds.Index())
        {
            var skill = new PassiveSkillParameter(
                Tables.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((id, 1)),
                0
            );
            (parameters[index], icons[index]) = (skill, IconOf(skill));
        }
    }

    float MeasureContent()
    {
        // Height for the scene cards goes by their passives, not by cards: none take 0, one to six
        // take 140, seven or more take 230. Six passives and one set effect give 470 + 140 + 155 =
        // 765; more set effects add nothing further.
        var scenecards = ScenecardIcons.Count switch
        {
            0 => 0,
            <= scenecardSmallCount => scenecardSmallSize,
            _ => scenecardFullSize,
        };
        return contentNormalSize + scenecards + (SetEffectIcons.Count == 0 ? 0 : setEffectSize);
    }

    void SubscribeTaps(Action openFrame, int commandUnitId)
    {
        // Reads the icons as they stand now, so it must run after they are assigned. A null icon
        // is skipped and simply has no tap.
        foreach (var icon in new[] { ExtraSkillIconModel, ActiveSkillIconModel_1, ActiveSkillIconModel_2 })
            icon?.OnClick.Subscribe(_ => OnOpenCommandSkillDialog(commandUnitId)).AddTo(disposables);
        foreach (var icon in new[] { ArvPassiveIconModel_1, ArvPassiveIconModel_2 })
            icon?.OnClick.Subscribe(_ => OnOpenArvPassiveSkillDialog()).AddTo(disposables);
        foreach (var icon in new[] { PilotPassiveIconModel_1, PilotPassiveIconModel_2 })
            icon?.OnClick.Subscribe(_ => OnOpenPilotPassiveSkillDialog()).AddTo(disposables);
        FramePassiveIconModel?.OnClick.Subscribe(_ => openFrame()).AddTo(disposables);
        // Subscribed whether or not the link is in force, so a dim icon also opens the dialog with
        // all three links of its side.
        foreach (var icon in arvLinkIcons)
            icon?.OnClick.Subscribe(_ => OnOpenArvLinkSkillDetailsDialog()).AddTo(disposables);
        foreach (var icon in pilotLinkIcons)
            icon?.OnClick.Subscribe(_ => OnOpenPilotLinkSkillDetailsDialog()).AddTo(disposables);
    }
}
