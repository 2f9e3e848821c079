/*
 * Turns PvP deck records into the card rows of the opponent screen and of the confirm dialog. A
 * row model's Prepare copies the record's texts and numbers and has PvpUnitIcons make a unit for
 * up to four slots; a locked place goes through PrepareLockedDeck instead. The matching presenter
 * is then given the model by Initialize and shows it in Run. That order matters, because Run reads
 * the plain properties once and looks at each slot to decide whether to bind it. Choosing an
 * opponent row leads to the confirm dialog, which embeds the same kind of row.
 */
using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Titles;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>Icons of PvP deck slots: the master's Arv at the level and link level that the deck's record gives.</summary>
static class PvpUnitIcons
{
    /// <summary>
    /// Wires one slot from record to icon. The long tap passes from the icon through
    /// PvpUnitPresenter to the unit model and from there to onLongTap; the caller's disposable
    /// holds that last subscription.
    /// </summary>
    public static PvpUnitModel Create(
        IIconRepository icons,
        PvpArvData record,
        IAssetManager assetManager,
        Action onLongTap,
        CompositeDisposable disposable
    )
    {
        var unit = new PvpUnitModel(record.ArvId);
        var icon = new ArvIconModel(IconData(icons, record));
        unit.OnArvIconLongTap.Subscribe(_ => onLongTap()).AddTo(disposable);
        icon.Prepare(assetManager);
        unit.SetArvIconModel(icon);
        return unit;
    }

    /// <summary>
    /// The master's icon data of the record's Arv, taken again from the repository with the record's level and link
    /// level written over its own; the copy keeps the master entry's id, lock and unique id.
    /// </summary>
    public static ArvIconData IconData(IIconRepository icons, PvpArvData record)
    {
        // The record names an Arv by its master id, while the repository looks up by icon id, so
        // the entry is searched for first. First throws if the master has no entry for that Arv.
        var master = icons.GetAllIconData().OfType<ArvIconData>().First(data => data.ArvId == record.ArvId);
        var parameter = ((ArvIconData)icons.GetIconData(master.Id)).Parameter;
        (parameter.Level, parameter.LinkSystemLevel) = (record.Level, record.LinkSystemLevel);
        return new ArvIconData(parameter, master.Id, master.IsLock, master.UniqueId);
    }
}

/// <summary>One opponent on offer: name, rank, title, total power and the units of its first deck.</summary>
public sealed class PvpOpponentDeckModel(IPvpMatchMakeRepository matchMakeRepository, ITitleRepository titleRepository)
{
    /// <summary>
    /// Four places, matched by index with the four unit presenters that PvpOpponentDeckPresenter
    /// makes. Run indexes this list by the presenters' count, so both numbers must change together.
    /// </summary>
    readonly ReactiveProperty<PvpUnitModel?>[] pvpUnitList = [new(), new(), new(), new()];

    public IReadOnlyList<ReadOnlyReactiveProperty<PvpUnitModel?>> PvpUnitList => pvpUnitList;

    public int TotalCombatPower { get; private set; }

    public int CompareStatus { get; private set; }

    public string UserName { get; private set; } = "";

    public string FriendCode { get; private set; } = "";

    public string UserRankSpriteName { get; private set; } = "";

    public TitleIconModel? TitleIconModel { get; private set; }

    public PvpOpponentData PvpOpponentDeck { get; private set; } = new();

    /// <summary>
    /// The units of the opponent's first deck, or an empty array when there is no deck.
    /// </summary>
    PvpArvData[] arvData = [];
    IAssetManager? assetManager;

    // The title and match-making repositories are the constructor's, handed on to the confirmation.
    readonly IconRepository arvIconRepository = new(new ArvIconFactory(ReferenceType.Master));
    readonly CompositeDisposable disposable = [];

    /// <summary>
    /// Must run before the row is shown or selected: it sets the title, the slots and the asset
    /// manager that OnSelectOpponent hands on. The work is done synchronously, and the returned
    /// task is already complete.
    /// </summary>
    public Task Prepare(IAssetManager manager, PvpOpponentData opponent)
    {
        assetManager = manager;
        TitleIconModel = titleRepository.GetIconModel(opponent.TitleId, isSecret: true);
        TitleIconModel.Prepare(manager);
        // Refreshed before the loop below, whose icons are looked up in this repository.
        arvIconRepository.Refresh();
        PvpOpponentDeck = opponent;
        // A missing deck list, an empty one or a deck without units ends as an empty array, so the
        // loop below leaves the slots null and the row shows empty frames.
        arvData = opponent.PvpDeckList?.FirstOrDefault()?.ArvDataList ?? [];
        (TotalCombatPower, UserName, FriendCode, CompareStatus) = (
            opponent.TotalCombatPower,
            opponent.Name ?? "",
            opponent.FriendCode ?? "",
            opponent.CompareStatus
        );
        UserRankSpriteName = UserRankDefine.GetSmallIconName(
            DatabaseManager.Instance.UserRankMasterTable.FindByRank(opponent.Rank).IconName
        );
        // Stops at the shorter of the two: two records fill slots 0 and 1 and leave 2 and 3 null,
        // while six records fill the four slots and the last two are passed over.
        for (var index = 0; index < Math.Min(arvData.Length, pvpUnitList.Length); index++)
        {
            // Copied into a local of this pass, because the lambda runs later. The loop variable
            // is shared by the passes, so a lambda reading index would see its final value.
            var arvId = arvData[index].ArvId;
            pvpUnitList[index].Value = PvpUnitIcons.Create(
                arvIconRepository,
                arvData[index],
                manager,
                () => Scope.Current.Start(() => ArvDetail(arvId)),
                disposable
            );
        }
        return Task.CompletedTask;
    }

    /// <summary>Remembers the opponent for the match's screens, and asks the player to confirm.</summary>
    public async Task OnSelectOpponent()
    {
        // Stored before the dialog opens, so the chosen opponent is already in the shared cache
        // while the player decides.
        PvpDataCache.Instance.PvpOpponentDeck = PvpOpponentDeck;
        var dialog = new PvpOpponentConfirmDialogModel(matchMakeRepository, titleRepository);
        // The dialog's model is prepared from the same record and asset manager, which is why this
        // row's own Prepare must have run.
        await dialog.Prepare(assetManager!, PvpOpponentDeck);
        await PvpOpponentConfirmDialogPresenter.Create(dialog);
    }

    /// <summary>An opponent's Arv is shown as the master's, at its highest.</summary>
    public static Task ArvDetail(int id) => PvpDeckModel.ArvDetailMax(id);
}

/// <summary>One of the player's own decks, or a locked place that a higher class opens.</summary>
public sealed class PvpMatchDeckModel(bool isLockedDeck)
{
    public string DeckName { get; private set; } = "";

    public int CombatPower { get; private set; }

    /// <summary>
    /// Fixed at construction, and it decides which method fills the model: Prepare for a real deck,
    /// PrepareLockedDeck for a locked place.
    /// </summary>
    public bool IsLockedDeck { get; } = isLockedDeck;

    public string UnlockClass { get; private set; } = "";

    /// <summary>
    /// Stays null throughout for a locked place, since PrepareLockedDeck makes no units.
    /// </summary>
    readonly ReactiveProperty<PvpUnitModel?>[] pvpUnitList = [new(), new(), new(), new()];

    public IReadOnlyList<ReadOnlyReactiveProperty<PvpUnitModel?>> PvpUnitList => pvpUnitList;

    readonly string lockedPartyNumberFormat = GetText<PvpText>(PvpText.PartyLockedName);
    readonly string unlockClassFormat = GetText<PvpText>(PvpText.PartyUnlockClass);
    const int noPartyCombatPower = 0;
    readonly IconRepository arvIconRepository = new(new ArvIconFactory(ReferenceType.Master));
    readonly CompositeDisposable disposable = [];
    IAssetManager assetManager = null!;
    PvpArvData[] arvDatas = [];

    /// <summary>
    /// Fills the row from one of the player's decks. Null units or a null name become an empty
    /// array and an empty string, so the presenter needs no checks of its own. It finishes
    /// synchronously, which lets the caller show the row straight afterwards.
    /// </summary>
    public Task Prepare(IAssetManager manager, PvpSuspensionDeck deck)
    {
        assetManager = manager;
        arvIconRepository.Refresh();
        arvDatas = deck.ArvDataList ?? [];
        (CombatPower, DeckName) = (deck.CombatPower, deck.DeckName ?? "");
        // Same bound as for an opponent: records past the fourth are passed over, and slots
        // without a record stay null.
        for (var index = 0; index < Math.Min(arvDatas.Length, pvpUnitList.Length); index++)
        {
            // The player's own Arv is looked up by its unique id, so the detail is of that very
            // unit, not of the master's entry as for an opponent. The local keeps the id of this
            // pass for the lambda.
            var uniqueId = arvDatas[index].ArvUniqueId;
            pvpUnitList[index].Value = PvpUnitIcons.Create(
                arvIconRepository,
                arvDatas[index],
                assetManager,
                () => Scope.Current.Start(() => ArvDetail(uniqueId)),
                disposable
            );
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Puts the numbers into the localized formats: partyNumber goes into the name and the class's
    /// display name into the unlock line. CreateMyDecks passes the same number for both, so place 3
    /// is labelled as party 3 and opened by class 3.
    /// </summary>
    public void PrepareLockedDeck(int partyNumber, int unlockClass)
    {
        CombatPower = noPartyCombatPower;
        DeckName = string.Format(CultureInfo.InvariantCulture, lockedPartyNumberFormat, partyNumber);
        UnlockClass = string.Format(CultureInfo.InvariantCulture, unlockClassFormat, GetClassName(unlockClass));
    }

    /// <summary>
    /// Goes in two steps, from the class number to the text key in the class master and from that
    /// key to the localized name.
    /// </summary>
    public static string GetClassName(int currentClass) =>
        GetText<PvpClassNameText>(
            DatabaseManager.Instance.PvpClassMasterTable.FindByPvpClass(currentClass).PvpClassNameKey
        );

    public static Task ArvDetail(long uniqueId) => PvpDeckModel.ArvDetail(uniqueId);
}

public sealed partial class PvpOpponentDeckPresenter : RectComponent
{
    /// <summary>
    /// Made in the constructor before the layout, which places their nodes; the index here is the
    /// slot's index in the model.
    /// </summary>
    readonly PvpUnitPresenter[] unitPresenters;
    readonly Label totalCombatPower;
    readonly Label name;
    readonly TitleIconPresenter titleIcon;
    readonly ButtonComponent selectOpponentButton;
    readonly AtlasImage userRank;
    PvpOpponentDeckModel? model;

    /// <summary>
    /// Lets the confirm dialog reach the row's button and turn its clicks off.
    /// </summary>
    public ButtonComponent SelectOpponentButton => selectOpponentButton;

    public void Initialize(PvpOpponentDeckModel row) => model = row;

    public void Run(bool isDialog)
    {
        // Initialize must have been called with a prepared model before this point.
        var row = model!;
        totalCombatPower.Text = Formats.Count(row.TotalCombatPower);
        name.Text = row.UserName;
        userRank.SetSprite(row.UserRankSpriteName);
        // The title icon model is null until the row's Prepare has run; the title is then left
        // unbound.
        if (row.TitleIconModel is { } title)
        {
            titleIcon.Initialize(title);
            titleIcon.Run();
        }
        // With isDialog true the row gets no handler, and pressing it does nothing.
        if (!isDialog)
            selectOpponentButton.OnClick.Subscribe(this, () => Start(() => row.OnSelectOpponent()));
        // A slot is bound if it holds a unit at this moment. One that is null now is drawn empty
        // and not watched, so a unit set later would not appear; this is why Prepare comes before
        // Run.
        for (var slot = 0; slot < unitPresenters.Length; slot++)
            if (row.PvpUnitList[slot].CurrentValue is not null)
                row.PvpUnitList[slot].Subscribe(unitPresenters[slot].UpdateContent).AddTo(this);
            else
                unitPresenters[slot].UpdateContent(null);
    }
}

public sealed partial class PvpMatchDeckPresenter : RectComponent
{
    readonly PvpUnitPresenter[] unitPresenters;
    readonly Label deckPower;
    readonly Label deckName;
    readonly Label unlockClass;
    readonly RectNode lockPartyRoot;
    PvpMatchDeckModel? model;

    public void Initialize(PvpMatchDeckModel row) => model = row;

    /// <summary>
    /// Shows either kind of place. For a locked one the cover is switched on and the unlock line
    /// filled; for a real deck the cover is off and the slots are bound.
    /// </summary>
    public void Run()
    {
        var row = model!;
        deckPower.Text = Formats.Count(row.CombatPower);
        deckName.Text = row.DeckName;
        lockPartyRoot.IsActive = row.IsLockedDeck;
        unlockClass.Text = row.IsLockedDeck ? row.UnlockClass : "";
        for (var slot = 0; slot < unitPresenters.Length; slot++)
        {
            // A locked place binds no slot, and shows none: the padlock and its line stand where they would be, and
            // empty frames under them read as places to fill.
            unitPresenters[slot].Node.IsActive = !row.IsLockedDeck;
            // As in the opponent row, the slot's value is tested once, so the model must be filled
            // before this runs.
            if (!row.IsLockedDeck && row.PvpUnitList[slot].CurrentValue is not null)
                row.PvpUnitList[slot].Subscribe(unitPresenters[slot].UpdateContent).AddTo(this);
            else
                unitPresenters[slot].UpdateContent(null);
        }
    }
}

public sealed partial class PvpOpponentDeckPresenter
{
    public PvpOpponentDeckPresenter()
    {
        // Created ahead of Build, because the layout below reads each one's Node.
        unitPresenters = [new(), new(), new(), new()];
        name = null!;
        Build(
            Row(
                    Column(
                            Row(AtlasSprite(out userRank).Square(40), Line(out name, TextLook.Strong).Grow())
                                .Gap(Theme.Unit)
                                .Aligned(Anchor.Center),
                            Embed(out titleIcon)
                        )
                        .Gap(6)
                        .Size(width: 236),
                    Row([.. unitPresenters.Select(unit => unit.Node)]).Gap(4),
                    Spacer(),
                    Column(
                            Line(TextOf<PvpText>("OpponentTotalPower"), TextLook.SmallCaption),
                            Line(out totalCombatPower, TextLook.Title)
                        )
                        .Aligned(Anchor.Right)
                )
                .Gap(12)
                .Aligned(Anchor.Center)
                .Padded(new(16, 10))
                .On(Surface.Card)
                .Pressable(out selectOpponentButton)
        );
        // An opponent's name is text that another player chose, so it is shown literally.
        name.HasMarkup = false;
    }
}

public sealed partial class PvpMatchDeckPresenter
{
    public PvpMatchDeckPresenter()
    {
        unitPresenters = [new(), new(), new(), new()];
        var row = Column(
                Row(Line(out deckName, TextLook.Strong).Grow(), Line(out deckPower, TextLook.Strong))
                    .Aligned(Anchor.Center),
                Row([.. unitPresenters.Select(unit => unit.Node)]).Gap(4)
            )
            .Gap(6)
            .Padded(new(12, 8))
            .On(Surface.Card);
        // Laid over the whole card by the Box below and switched as one node through
        // lockPartyRoot, so locking needs no change to the row beneath.
        var cover = Pane(
                Surface.Veil,
                // The padlock over its line, which takes the card's whole width: the longer class names reach
                // past the card's edge beside it.
                Column(
                        Glyph(Glyphs.Lock, Theme.Dim, 28),
                        Line(out unlockClass, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(4)
                    .Aligned(Anchor.Center)
                    .Padded(new(12, 0))
                    .Fill()
            )
            .Fill()
            .As(out lockPartyRoot);
        // The deck's name can be edited by the player and is therefore shown without markup.
        deckName.HasMarkup = false;
        Build(Box(row.Fill(), cover).Size(400, 150));
    }
}
