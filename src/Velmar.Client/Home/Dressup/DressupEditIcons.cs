/*
 * Builds the icon data behind the five choice lists of the dress-up editor, and the models that
 * show it. DressupEditUnitListRepository owns one factory for each list and wraps it in an
 * IconRepository. Data comes in two steps: SetFavoriteListData stores the server's entries in the
 * factories, then Refresh looks them up in the master tables, or among the player's pilots, and
 * refills each factory's dictionary. CreateIconModel then turns one piece of that data into a
 * model for a row. Reading a factory before its Refresh gives the icons of the last one, or none.
 */
using Velmar.Apis.Home;
using Velmar.Apis.Home.Favorite;
using Velmar.Database;
using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar.DressupEdit;

/// <summary>Turns the entries of one list of the favourites into icon data, in the server's order.</summary>
public abstract class DressupEditIconFactoryBase<T> : IIconFactory
    where T : IconDataBase
{
    /// <summary>
    /// Keyed by the content's own id, such as an Arv id, and emptied at the start of each Refresh.
    /// An id that is listed twice keeps one icon, the one made for its later entry.
    /// </summary>
    protected readonly Dictionary<long, T> icons = [];
    protected FavoriteContentData[] iconDatas = [];

    /// <summary>
    /// Replaces the entries without touching the icons, so a Refresh has to follow before the new
    /// list shows. A null list counts as an empty one.
    /// </summary>
    public void SetIconDatas(FavoriteContentData[]? entries) => iconDatas = entries ?? [];

    /// <summary>
    /// Rebuilds the icons from iconDatas. An implementation must clear the dictionary first, or ids
    /// that the server no longer lists would stay on offer.
    /// </summary>
    public abstract void Refresh();

    /// <summary>
    /// Copies the values to a new array, so a later Refresh does not change an array that was
    /// already handed out.
    /// </summary>
    public virtual IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Throws KeyNotFoundException for an id without an icon; a caller that is not sure of the id
    /// can search GetAllIconData instead.
    /// </summary>
    public virtual IconDataBase GetIconData(long id) => icons[id];

    /// <summary>
    /// The row type is the same for the five lists; what differs between them is the model that
    /// CreateIconModel puts inside it.
    /// </summary>
    public virtual IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new DressupEditIconScrollItemModel(CreateIconModel(data));

    /// <summary>
    /// The data is expected to be this factory's own T: the unit and card factories cast to it and
    /// throw on any other type.
    /// </summary>
    public abstract IconModelBase CreateIconModel(IconDataBase data);
}

/// <summary>The home backgrounds that may be chosen.</summary>
public sealed class DressupEditBackgroundIconFactory(bool isIconSmall) : DressupEditIconFactoryBase<BackGroundIconData>
{
    public bool IsIconSmall => isIconSmall;

    public override void Refresh()
    {
        icons.Clear();
        var tables = DatabaseManager.Instance;
        foreach (var entry in iconDatas)
        {
            // The row supplies only the key of the name; the visible text is looked up by that key
            // in a second table. Both the key and the text go into the icon data.
            var row = tables.BackgroundParamMasterTable.FindByBackgroundId(entry.ContentId);
            icons[row.BackgroundId] = new(
                row.BackgroundId,
                row.NameKey,
                tables.BackgroundTextMasterTable.FindByKey(row.NameKey).Value,
                entry.CreatedAt
            );
        }
    }

    /// <summary>
    /// Data of another type becomes null here, and the model then stands for an empty background
    /// instead of throwing.
    /// </summary>
    public override IconModelBase CreateIconModel(IconDataBase data) =>
        new BackGroundIconModel(data as BackGroundIconData);
}

/// <summary>The tunes that may be chosen.</summary>
public sealed class DressupEditBgmIconFactory(bool isIconSmall) : DressupEditIconFactoryBase<BgmIconData>
{
    public bool IsIconSmall => isIconSmall;

    public override void Refresh()
    {
        icons.Clear();
        var tables = DatabaseManager.Instance;
        foreach (var entry in iconDatas)
        {
            // Only the resolved name goes into the icon data; unlike a background, a tune does not
            // keep its text key.
            var row = tables.BgmParamMasterTable.FindByBgmId(entry.ContentId);
            icons[row.BgmId] = new(
                row.BgmId,
                tables.BgmNameTextMasterTable.FindByKey(row.NameKey).Value,
                entry.CreatedAt
            );
        }
    }

    public override IconModelBase CreateIconModel(IconDataBase data) => new BgmIconModel(data as BgmIconData);
}

/// <summary>
/// Every Arv that may be chosen, in its first form, whatever the player's own copy is like; only when it was obtained
/// comes from the list.
/// </summary>
public sealed class DressupEditArvIconFactory(bool isIconSmall) : DressupEditIconFactoryBase<ArvIconData>
{
    readonly ArvParameterFactory arvParameterFactory = new();
    readonly CommandSkillDataFactory commandSkillDataFactory = new();
    readonly OptionEffectDataFactory optionEffectDataFactory = new(isArv: true);

    public override void Refresh()
    {
        icons.Clear();
        var tables = DatabaseManager.Instance;
        foreach (var entry in iconDatas)
        {
            var row = tables.ArvParamMasterTable.FindByArvId(entry.ContentId);
            var (normal, extra, active1, active2) = (
                commandSkillDataFactory.Create(row.NormalSkillId),
                commandSkillDataFactory.Create(row.ExtraSkillId),
                commandSkillDataFactory.Create(row.ActiveSkillId_1),
                commandSkillDataFactory.Create(row.ActiveSkillId_2)
            );
            var passives = tables.PassiveSkillMasterTable;
            // The level cap depends on rarity and overlimit level together. The 1 in this key has
            // to match the overLimitLevel of 1 passed below, or the icon would pair one stage with
            // the cap of another.
            var maxLevel = tables.ArvOverlimitMasterTable.FindByRarityAndOverlimitLevel((row.Rarity, 1)).MaxLevel;
            // Calls the factory once for each of the four effect arguments near the end of Create,
            // with 0 each time.
            var effects = Enumerable.Range(0, 4).Select(_ => optionEffectDataFactory.Create(0)).ToArray();
            var parameter = arvParameterFactory.Create(
                level: 1,
                row,
                normal,
                extra,
                active1,
                active2,
                passives.FindByPassiveSkillIdAndLevel((row.PassiveSkillId_1, 1)),
                passives.FindByPassiveSkillIdAndLevel((row.PassiveSkillId_2, 1)),
                passives.FindByPassiveSkillIdAndLevel((row.LinkSystemSkill_1, 1)),
                passives.FindByPassiveSkillIdAndLevel((row.LinkSystemSkill_2, 1)),
                passives.FindByPassiveSkillIdAndLevel((row.LinkSystemSkill_3, 1)),
                awakeningLevel: 1,
                overLimitLevel: 1,
                maxLevel,
                linkSystemLevel: 1,
                effects[0],
                effects[1],
                effects[2],
                effects[3],
                entry.CreatedAt
            );
            // The Arv id serves as the dictionary key and is also handed to the icon, so that the
            // editor can find the icon by the ArvId of a DressupData.
            icons[row.ArvId] = new(parameter, row.ArvId, isSmallSize: isIconSmall);
        }
    }

    /// <summary>
    /// SetHideFlags changes the new model in place and returns it, so the marks are off before a
    /// row receives it.
    /// </summary>
    public override IconModelBase CreateIconModel(IconDataBase data) =>
        DressupEditSettingViewModel.SetHideFlags(new ArvIconModel((ArvIconData)data));
}

/// <summary>The player's own pilots among those that may be chosen, as they are now; others are left out.</summary>
public sealed class DressupEditPilotIconFactory(bool isIconSmall) : DressupEditIconFactoryBase<PilotIconData>
{
    readonly PilotParameterFactory pilotParameterFactory = new();

    public override void Refresh()
    {
        icons.Clear();
        // Read anew at each Refresh, so a pilot's growth since the last one appears. Without pilot
        // parameters in the cache the list ends up empty.
        var owned = UserDataCache.Instance.UserData.UserPilotParameters ?? [];
        foreach (var entry in iconDatas)
        {
            DatabaseManager.Instance.PilotParamMasterTable.FindByCharacterId(entry.ContentId);
            // The comparison uses the full character id, costume included, so the same person in
            // another costume is no match. For example, entry 12003 is skipped when the player has
            // only 12001.
            if (Array.Find(owned, pilot => pilot.CharacterId == entry.ContentId) is not { } pilot)
                continue;
            // Built from the player's own parameters and not from the entry, so the date in the
            // list plays no part here.
            icons[pilot.CharacterId] = new(
                pilotParameterFactory.Create(pilot),
                isDeck: false,
                isSmallSize: isIconSmall
            );
        }
    }

    public override IconModelBase CreateIconModel(IconDataBase data) =>
        DressupEditSettingViewModel.SetHideFlags(new PilotIconModel((PilotIconData)data));
}

/// <summary>Every scene card that may be chosen, at its first level, obtained when the list says.</summary>
public sealed class DressupEditSceneCardIconFactory(bool isIconSmall) : DressupEditIconFactoryBase<SceneCardIconData>
{
    const int PlaceholderBonusType = 100;
    const int PlaceholderSkillId = 1;

    public override void Refresh()
    {
        icons.Clear();
        var tables = DatabaseManager.Instance;
        foreach (var entry in iconDatas)
        {
            var row = tables.ScenecardParamMasterTable.FindByScenecardId(entry.ContentId);
            // The cap comes from the card's rarity, while the card itself is built at level 1.
            var maxLevel = tables.ScenecardRarityMasterTable.FindByRarity(row.Rarity).MaxLevel;
            // The icon shows none of the card's values: one bonus and one skill stand for all of them.
            var bonus = new ScenecardBonusParameterFactory().Create(
                PlaceholderBonusType,
                ParameterCalculation.GetCurrentLevelScenecardParameter(1, 0, 0, isMainParameter: false)
            );
            var skill = new PassiveSkillParameterFactory().Create(PlaceholderSkillId, 1, 0);
            // The card id doubles as the unique id of the parameter, since an entry names a kind
            // of card and not a copy that the player owns. For the same reason no character has it
            // equipped, in the parameter or in the icon.
            icons[row.ScenecardId] = new(
                new ScenecardParameterFactory().Create(
                    row.ScenecardId,
                    level: 1,
                    [bonus, bonus, bonus, bonus, bonus],
                    [skill, skill, skill],
                    uniqueId: row.ScenecardId,
                    equippedCharacterId: 0,
                    evaluationRank: 0,
                    UnitSource.ParseObtained(entry.CreatedAt),
                    maxLevel
                ),
                row.ScenecardId,
                isLock: false,
                equippedCharacterId: 0,
                uniqueId: 0,
                isIconSmall ? IconSize.Small : IconSize.Medium
            );
        }
    }

    public override IconModelBase CreateIconModel(IconDataBase data) =>
        DressupEditSettingViewModel.SetHideFlags(new SceneCardIconModel((SceneCardIconData)data));
}

/// <summary>A background's picture.</summary>
public sealed class BackGroundIconModel(BackGroundIconData? data)
    : IconModelBase(data ?? new BackGroundIconData(0, "", "", null))
{
    /// <summary>
    /// Keeps the null that the base class does not get: the base receives a placeholder with id 0,
    /// while a reader of this property can still tell that there is no background.
    /// </summary>
    readonly ReactiveProperty<BackGroundIconData?> backGroundIconData = new(data);

    public ReadOnlyReactiveProperty<BackGroundIconData?> BackGroundIconData => backGroundIconData;
}

/// <summary>A tune, with a button that plays a few seconds of it.</summary>
public sealed class BgmIconModel(BgmIconData? data) : IconModelBase(data ?? new BgmIconData(0, "", null))
{
    /// <summary>
    /// Stays null when there is no tune, although the base class is given a placeholder with id 0;
    /// ClickPreviewButton relies on that null.
    /// </summary>
    readonly ReactiveProperty<BgmIconData?> bgmIconData = new(data);
    readonly ReactiveProperty<string> name = new(data?.Name ?? "");
    readonly ReactiveProperty<bool> isPreviewButtonEnabled = new(true);
    readonly Subject<BgmIconData> onPreviewButtonClick = new();

    public ReadOnlyReactiveProperty<BgmIconData?> BgmIconData => bgmIconData;

    public ReadOnlyReactiveProperty<string> Name => name;

    public ReadOnlyReactiveProperty<bool> IsPreviewButtonEnabled => isPreviewButtonEnabled;

    public Observable<BgmIconData> OnPreviewButtonClick => onPreviewButtonClick;

    /// <summary>
    /// Passes the tune to the subscribers and plays nothing itself. Without a tune the press is
    /// ignored.
    /// </summary>
    public void ClickPreviewButton()
    {
        if (bgmIconData.Value is { } tune)
            onPreviewButtonClick.OnNext(tune);
    }

    /// <summary>
    /// Sets the flag for a view to follow; ClickPreviewButton itself goes by the tune alone.
    /// </summary>
    public void SetPreviewButtonEnabled(bool isEnabled) => isPreviewButtonEnabled.Value = isEnabled;
}

/// <summary>A row of a dress-up list: the chosen one is framed, and the stored one carries a mark.</summary>
public sealed class DressupEditIconScrollItemModel(IconModelBase model) : IconScrollItemModel(model)
{
    /// <summary>
    /// Starts false, so a row that is made again is unmarked until SetViewConfigured is called on
    /// the new one.
    /// </summary>
    readonly ReactiveProperty<bool> isViewConfigured = new(false);

    public ReadOnlyReactiveProperty<bool> IsViewConfigured => isViewConfigured;

    public void SetViewConfigured(bool isConfigured) => isViewConfigured.Value = isConfigured;
}

/// <summary>The tune list, which passes on the preview of any of its rows.</summary>
public sealed class DressupEditBgmIconListModel(IIconRepository repository) : IconListModel(repository)
{
    readonly Subject<BgmIconData> onPreviewButtonClick = new();

    public Observable<BgmIconData> OnPreviewButtonClick => onPreviewButtonClick;

    /// <summary>
    /// Joins each row's preview to the list's own subject, so a listener subscribes once to the
    /// list and not to every row. The subscriptions last as long as the list's disposable. Rows
    /// with another kind of model are passed over.
    /// </summary>
    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        if (row.IconModel is BgmIconModel tune)
            tune.OnPreviewButtonClick.Subscribe(onPreviewButtonClick.OnNext).AddTo(disposable);
    }
}

/// <summary>The five lists of the editor, over the favourites that the server offers.</summary>
public sealed class DressupEditUnitListRepository
{
    public IconRepository ArvIconRepository { get; }
    public IconRepository PilotIconRepository { get; }
    public IconRepository BackgroundIconRepository { get; }
    public IconRepository BgmIconRepository { get; }
    public IconRepository SceneCardIconRepository { get; }

    readonly DressupEditArvIconFactory arvIconFactory;
    readonly DressupEditPilotIconFactory pilotIconFactory;
    readonly DressupEditSceneCardIconFactory sceneCardIconFactory;
    readonly DressupEditBackgroundIconFactory backgroundIconFactory;
    readonly DressupEditBgmIconFactory bgmIconFactory;

    /// <summary>
    /// Each factory is kept here and also given to its repository, so both work on the same object
    /// and entries set through this class reach the lists. The false asks for icons that are not
    /// small, which the scene card factory turns into IconSize.Medium.
    /// </summary>
    public DressupEditUnitListRepository()
    {
        arvIconFactory = new(false);
        pilotIconFactory = new(false);
        sceneCardIconFactory = new(false);
        backgroundIconFactory = new(false);
        bgmIconFactory = new(false);
        ArvIconRepository = new(arvIconFactory);
        PilotIconRepository = new(pilotIconFactory);
        BackgroundIconRepository = new(backgroundIconFactory);
        BgmIconRepository = new(bgmIconFactory);
        SceneCardIconRepository = new(sceneCardIconFactory);
    }

    /// <summary>
    /// Hands each list to its factory and stops there: the icons stay as they were until they are
    /// refreshed.
    /// </summary>
    public void SetFavoriteListData(HomeFavoriteListData data)
    {
        arvIconFactory.SetIconDatas(data.ArvData);
        pilotIconFactory.SetIconDatas(data.CharacterData);
        backgroundIconFactory.SetIconDatas(data.BackgroundData);
        bgmIconFactory.SetIconDatas(data.BgmData);
        sceneCardIconFactory.SetIconDatas(data.ScenecardData);
    }

    /// <summary>
    /// Makes new icon data for all five lists, so objects read earlier no longer belong to them and
    /// have to be looked up again by id. Call SetFavoriteListData first; without entries every list
    /// comes out empty.
    /// </summary>
    public void Refresh()
    {
        arvIconFactory.Refresh();
        pilotIconFactory.Refresh();
        backgroundIconFactory.Refresh();
        bgmIconFactory.Refresh();
        sceneCardIconFactory.Refresh();
    }
}
