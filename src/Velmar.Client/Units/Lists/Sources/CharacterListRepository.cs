/*
 * Supplies the pilot lists with their data, icons and cells. The repository holds one icon store
 * for pilots and one for pilot pieces, both refreshed by one call. For pilots, the factory walks
 * the master table, pairs each row with the player's record if there is one, and yields icon data
 * that it later wraps in icon and row models. The list type handed over at construction decides
 * which pilots appear, which row model they get and which notice the icon carries. Player data is
 * read from the shared UserDataCache, so the deck flag in an icon is as old as the load that made
 * it, while the repository's questions read the cache at each call.
 */
using Stowmere;
using Velmar.ArvList;
using Velmar.Database;
using Velmar.Items;
using Velmar.Scroll;
using Velmar.UnitList;
using Velmar.Units;

namespace Velmar.CharacterLists;

/// <summary>Which pilot list it is: the owned-unit list, which also offers the pilots still to unlock, or the growing list.</summary>
public sealed class CharacterListSceneData
{
    /// <summary>
    /// The choice reaches three places: Load leaves out pilots not owned for Enhance,
    /// CreateScrollItemModel picks the row type, and the icon model picks the notice.
    /// </summary>
    public enum ListType
    {
        Details,
        Enhance,
    }

    public enum TabType
    {
        Pilot,
    }

    public ListType List { get; private init; }

    public TabType Tab { get; private init; }

    public static CharacterListSceneData Create(ListType listType, TabType tabType) =>
        new() { List = listType, Tab = tabType };
}

/// <summary>The pilots of a list and the player's pilot pieces, and what may be asked of each pilot.</summary>
public interface ICharacterListRepository
{
    CharacterListSceneData.ListType ListType { get; }

    CharacterListSceneData.TabType TabType { get; }

    IIconRepository PilotIconRepository { get; }

    IIconRepository ConvertCharacterPieceIconRepository { get; }

    void Refresh();

    bool IsCompleteGrowing(UnitIconData iconData);

    bool GetIsInDeck(long id);

    bool GetIsInPvpDeck(long id);
}

/// <inheritdoc cref="ICharacterListRepository"/>
public sealed class CharacterListRepository(IAssetManager loader, CharacterListSceneData sceneData)
    : ICharacterListRepository
{
    public CharacterListSceneData.ListType ListType => sceneData.List;

    public CharacterListSceneData.TabType TabType => sceneData.Tab;

    /// <summary>
    /// Built once from the scene data's list type, so one repository serves one kind of list and
    /// another kind needs a new repository.
    /// </summary>
    public IIconRepository PilotIconRepository { get; } =
        new IconRepository(new CharacterListPilotIconFactory(loader, sceneData.List, isIconSmall: false));

    public IIconRepository ConvertCharacterPieceIconRepository { get; } =
        new IconRepository(
            new MaterialIconFactory(ReferenceType.User, MaterialCategory.CharacterPiece, isDisplay: true)
        );

    static DatabaseManager Tables => DatabaseManager.Instance;

    public void Refresh()
    {
        PilotIconRepository.Refresh();
        ConvertCharacterPieceIconRepository.Refresh();
    }

    /// <summary>
    /// True only for an owned pilot at the last overlimit step and at that step's top level. The
    /// icon's Id is matched against CharacterId, and a pilot without a player record gives false.
    /// </summary>
    public bool IsCompleteGrowing(UnitIconData iconData)
    {
        if (
            UserDataCache.Instance.UserData.UserPilotParameters?.FirstOrDefault(p => p.CharacterId == iconData.Id)
            is not { } owned
        )
            return false;
        var rarity = Tables.CharacterParamMasterTable.FindByCharacterId(owned.CharacterId).Rarity;
        var step = Tables.CharacterOverlimitMasterTable.FindByRarityAndOverlimitLevel((rarity, owned.OverlimitLevel));
        // The number of rows for the rarity is taken as the highest overlimit level, which relies
        // on levels counted from 1 without gaps. With 5 such rows, a pilot at overlimit 4 is not
        // complete whatever its level, and one at overlimit 5 is complete once its level equals
        // that row's MaxLevel.
        var steps = Tables.CharacterOverlimitMasterTable.All.Count(row => row.Rarity == rarity);
        return steps == owned.OverlimitLevel && owned.Level == step.MaxLevel;
    }

    public bool GetIsInDeck(long id) => CharacterListPilotIconFactory.IsSeated(id);

    /// <summary>
    /// Takes a character id, as GetIsInDeck does, not the unique id of a unit. PvpUnits drops null
    /// seats, so a partly filled deck is no problem here.
    /// </summary>
    public bool GetIsInPvpDeck(long id) => ArvListRepository.PvpUnits().Any(unit => unit.CharacterId == id);
}

/// <summary>A pilot in a list, owned or still to unlock with pieces.</summary>
public sealed class CharacterListPilotIconData(
    PilotParameter parameter,
    bool isLock,
    bool isDeck,
    bool isRelease,
    CharacterListPilotIconData.State enhanceState,
    CharacterListPilotIconData.State rarityUpState,
    bool isIconSmall,
    bool releasable,
    bool applyCombatSceneCard
) : PilotIconData(parameter, isLock, isDeck, applyCombatSceneCard, isIconSmall)
{
    /// <summary>
    /// Load gives Can to owned pilots and None to those still to unlock, without comparing levels.
    /// </summary>
    public enum State
    {
        None,
        Can,
        Complete,
    }

    /// <summary>The player owns the pilot.</summary>
    public bool IsRelease => isRelease;

    public State EnhanceState => enhanceState;

    public State RarityUpState => rarityUpState;

    /// <summary>The player holds the pieces to unlock the pilot.</summary>
    public bool Releasable => releasable;
}

/// <summary>
/// One icon for each pilot of the tables: the owned ones, and in the owned-unit list also those already released that
/// the player may unlock.
/// </summary>
public sealed class CharacterListPilotIconFactory(
    IAssetManager loader,
    CharacterListSceneData.ListType listType,
    bool isIconSmall
) : KeyedIconFactory<CharacterListPilotIconData>
{
    readonly PilotParameterFactory parameters = new();

    public IAssetManager Loader => loader;

    public override IconModelBase CreateIconModel(IconDataBase data) =>
        new CharacterListPilotIconModel((CharacterListPilotIconData)data, listType);

    /// <summary>
    /// The Details grid needs the special row because its cell reads IsRelease and Releasable from
    /// it to draw the grey cover and the unlock tag. Other lists get the plain row.
    /// </summary>
    public override IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        listType == CharacterListSceneData.ListType.Details
            ? UnitListCharacterScrollItemModel.Create(CreateIconModel(data))
            : new IconScrollItemModel(CreateIconModel(data));

    /// <summary>
    /// Both the repository's GetIsInDeck and the deck flag set in Load come from here, so the two
    /// follow one rule. A player without decks yields false.
    /// </summary>
    internal static bool IsSeated(long characterId) =>
        (UserDataCache.Instance.UserData.UserDecks ?? []).Any(deck =>
            deck.CharacterId_1 == characterId
            || deck.CharacterId_2 == characterId
            || deck.CharacterId_3 == characterId
            || deck.CharacterId_4 == characterId
        );

    /// <summary>
    /// An iterator, so nothing is read until the result is enumerated, and icons come out in the
    /// order of the master table before any sorting.
    /// </summary>
    protected override IEnumerable<CharacterListPilotIconData> Load()
    {
        var user = UserDataCache.Instance.UserData;
        var tables = DatabaseManager.Instance;
        foreach (var row in tables.PilotParamMasterTable.All)
        {
            // A missing pilot list counts as owning none, which sends the row down the path for
            // pilots still to unlock.
            var owned = user.UserPilotParameters?.FirstOrDefault(pilot => pilot.CharacterId == row.CharacterId);
            var character = tables.CharacterParamMasterTable.FindByCharacterId(row.CharacterId);
            if (owned is not null)
            {
                yield return new(
                    parameters.Create(owned),
                    isLock: false,
                    IsSeated(owned.CharacterId),
                    isRelease: true,
                    CharacterListPilotIconData.State.Can,
                    CharacterListPilotIconData.State.Can,
                    isIconSmall,
                    releasable: false,
                    applyCombatSceneCard: false
                );
                continue;
            }
            // The growing list shows owned pilots only, so it stops here before any parameters are
            // built from the tables.
            if (listType == CharacterListSceneData.ListType.Enhance)
                continue;
            // The player has no record of this pilot, so its parameters are made from the
            // character id instead.
            var pilot = parameters.Create(row.CharacterId, isMaster: true);
            // A pilot whose isOverObtainableDate is false stays out of the list altogether, even
            // if the player holds enough pieces.
            if (!pilot.isOverObtainableDate)
                continue;
            // No material list and no matching material both count as 0 pieces. If 50 are needed,
            // 49 leaves releasable false and 50 makes it true.
            var pieces =
                user.UserMaterialParameters?.FirstOrDefault(held =>
                    held.MaterialId == character.CharacterPieceId
                )?.Quantity
                ?? 0;
            yield return new(
                pilot,
                isLock: false,
                isDeck: false,
                isRelease: false,
                CharacterListPilotIconData.State.None,
                CharacterListPilotIconData.State.None,
                isIconSmall,
                releasable: pieces >= pilot.UnlockPieceQuantity,
                applyCombatSceneCard: true
            );
        }
    }
}

/// <summary>A pilot's icon with the mark of the list: in a deck, still locked, or growable.</summary>
public sealed class CharacterListPilotIconModel : PilotIconModel
{
    public CharacterListPilotIconModel(CharacterListPilotIconData data, CharacterListSceneData.ListType listType)
        : base(data)
    {
        // The first matching arm wins, so the deck mark goes before the locked mark. Only a pilot
        // with nothing left to enhance becomes unselectable; a locked one in Details can still be
        // tapped. An owned pilot outside the decks falls to the last arm and gets no text.
        var (notice, selectable) = (listType, data) switch
        {
            (CharacterListSceneData.ListType.Enhance, { EnhanceState: CharacterListPilotIconData.State.Can }) => (
                GetText<UnitsText>(UnitsText.CanEnhance),
                true
            ),
            (CharacterListSceneData.ListType.Enhance, { EnhanceState: CharacterListPilotIconData.State.Complete }) => (
                GetText<UnitsText>(UnitsText.CompleteEnhance),
                false
            ),
            (CharacterListSceneData.ListType.Details, { IsDeck: true }) => (GetText<UnitsText>(UnitsText.InDeck), true),
            (CharacterListSceneData.ListType.Details, { IsRelease: false }) => (
                GetText<CharacterSceneText>(CharacterSceneText.NotRelease),
                true
            ),
            _ => ("", true),
        };
        // The empty text doubles as the sign for no notice, so a new arm that needs a mark must
        // return some text.
        SetNotice(notice is "" ? NoticeType.None : NoticeType.Gray, notice);
        SetCanSelect(selectable);
    }
}

/// <summary>Pilots, with the figure under each icon following the key they are sorted by.</summary>
public sealed class PilotIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel = null
) : IconListModel(iconRepository, createModel)
{
    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows) =>
        PilotViewValues.Show(SortComparer, rows);
}

public static class PilotViewValues
{
    public static void Show(
        SortAndFilters.Comparer.IIconModelComparer<IconModelBase>? comparer,
        List<IconScrollItemModel> rows
    )
    {
        // With no comparer, or one that is not for pilots, the rows keep the figure they already
        // show.
        if (comparer is not SortAndFilters.Comparer.PilotIconModelComparerBase pilots)
            return;
        // The cast expects each row to hold a PilotIconModel and throws on another kind, so pass
        // only pilot rows.
        foreach (var row in rows)
            ((PilotIconModel)row.IconModel).ChangeViewValue(pilots.ViewValueType);
    }
}

/// <summary>A cell of the owned-unit list's pilot grid: greyed while the pilot is locked, marked when it can be unlocked.</summary>
public sealed class UnitListCharacterScrollItemPresenter : ScrollItemPresenterBase
{
    /// <summary>
    /// Subscriptions to the row now shown. They are replaced whenever the cell is given another
    /// row.
    /// </summary>
    readonly CompositeDisposable bindings = [];
    readonly UnitIconPresenter icon;
    readonly RectNode grayCover;
    readonly RectNode releasableRoot;

    public UnitListCharacterScrollItemPresenter() =>
        Build(
            Box(
                Embed(out icon).Fill(),
                Pane(Surface.Veil).Fill().Hidden().As(out grayCover),
                Tag(TextOf<CharacterSceneText>(CharacterSceneText.Releasable), Theme.Amber)
                    .At(Anchor.Top, 0, -6)
                    .Hidden()
                    .As(out releasableRoot)
            )
        );

    public override void Initialize()
    {
        base.Initialize();
        icon.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // Without this, the row shown before would go on switching this cell's cover and tag.
        // Clear leaves the collection usable for the next row, whereas the Dispose in OnDestroy
        // ends it.
        bindings.Clear();
        if (model is UnitListCharacterScrollItemModel row)
        {
            // The cover is the reverse of ownership: visible while IsRelease is false.
            row.IsRelease.Subscribe(isRelease => grayCover.IsActive = !isRelease).AddTo(bindings);
            row.Releasable.Subscribe(releasableRoot.SetActive).AddTo(bindings);
        }
        else
            (grayCover.IsActive, releasableRoot.IsActive) = (false, false);
        icon.UpdateContent(((IconScrollItemModel)model).IconModel);
        SetVisible(true);
    }

    protected override void OnDestroy() => bindings.Dispose();
}
