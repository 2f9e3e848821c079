/*
 * Holds the state of the party edit screen in three layers: PvpPartyEditModel owns the
 * PvpPartyModels, and each of those has four PvpUnitModels. Prepare must come first: it takes the
 * PvP data from the cache or a request and runs PrepareParties, which fills each party, sets its
 * lock and derives the total power and rank figures. Reload runs PrepareParties again on return.
 * The two toasts read those figures, block touches and share one set of subscriptions, which each
 * call empties first. Long taps travel upwards, from a slot's subject to its party, which opens
 * the detail scene.
 */
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.ArvDetails;
using Velmar.CharacterDetails;
using Velmar.Database;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.Pvps.Party;

/// <summary>
/// The three PvP parties as the party edit screen shows them: which of them the player's class lets them field, their
/// names and power, the total, and the two user-rank toasts.
/// </summary>
[ReadOnlyViews]
public sealed partial class PvpPartyEditModel : SceneModelBase, IDisposable
{
    public const int MaxPartyCount = 3;

    readonly IPvpPartyEditRepository repository;
    readonly IPvpTopRepository pvpTopRepository;
    readonly ReactiveProperty<int> totalPower = new();
    readonly ReactiveProperty<string> userRankSpriteName = new("");
    readonly ReactiveProperty<bool> isRaycastBlock = new();
    /// <summary>
    /// Emptied with Clear and not disposed between toasts, because a disposed container would at
    /// once dispose whatever is added to it next.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    IAssetManager assetManager = null!;
    /// <summary>
    /// The state PrepareParties reads. It is kept between calls so that a Reload without return
    /// data can rebuild the parties from it.
    /// </summary>
    PvpTopData? data;
    int userRank;
    int maxTotalCombatPower;
    /// <summary>
    /// Like userRank and maxTotalCombatPower, written by PrepareParties and only read by the
    /// toasts, so a toast shown earlier would get zeros.
    /// </summary>
    int nextRankTotalCombatPower;
    UserRankToastModel? userRankToastModel;
    UserRankUpResultToastModel? userRankUpResultToastModel;

    public PvpPartyEditModel(IPvpPartyEditRepository repository, IPvpTopRepository pvpTopRepository)
    {
        (this.repository, this.pvpTopRepository) = (repository, pvpTopRepository);
        PvpPartyModels = [.. Enumerable.Range(0, MaxPartyCount).Select(index => new PvpPartyModel(repository))];
        // These first locks matter beyond the opening moment. PvpPartyModel.Prepare writes the
        // unlock text only for a party already locked, and PrepareParties calls it before setting
        // the real lock. Parties 2 and 3 thus get their text on the first pass and still have it
        // if a lost class closes them later.
        PvpPartyModels[0].SetIsLocked(false);
        foreach (var party in PvpPartyModels.Skip(1))
            party.SetIsLocked(true);
    }

    public override string SceneNameKey => "PvpPartyEdit";

    public override string SceneName => GetText<SceneNameText>("PvpPartyEdit");

    public override bool IsViewUserParams => false;

    public IReadOnlyList<PvpPartyModel> PvpPartyModels { get; }

    public Sprite? Background { get; private set; }

    /// <summary>From the moment the rank-up toast is asked for until it has closed.</summary>
    public bool IsShowUserRankUpResultToast { get; private set; }

    public async Task Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        // Cached data counts only if it has a deck list; without one the parties would look as if
        // they had never been saved, so the data is requested instead.
        data = PvpDataCache.Instance.PvpData is { PvpDeckList: not null } cached
            ? cached
            : await pvpTopRepository.PvpTop();
        PrepareParties();
    }

    /// <summary>On coming back from a later screen; with return data, the cache's newest state is read.</summary>
    public void Reload(object? deckData)
    {
        LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.Transition);
        try
        {
            if (deckData is not null)
                data = PvpDataCache.Instance.PvpData;
            // Runs with or without return data, so locks, power and rank are derived again on each
            // return.
            PrepareParties();
        }
        finally
        {
            // In the finally block so that the loading cover goes away even when rebuilding the
            // parties throws.
            LoadingManager.Instance.Hide(LoadingType.Transition);
        }
    }

    public async Task ShowUserRankToast()
    {
        isRaycastBlock.Value = true;
        // Drops the subscription to the previous toast's ReOpen, since reopening comes back
        // through this method with a new toast.
        disposable.Clear();
        try
        {
            var toast = userRankToastModel = new(userRank, maxTotalCombatPower, nextRankTotalCombatPower);
            toast.ReOpen.Subscribe(_ => Scope.Current.Start(() => ShowUserRankToast())).AddTo(disposable);
            await toast.Prepare(assetManager);
            Scope.Current.Start(() => UserRankToastPresenter.Create(toast));
            // Touches stay blocked until the toast reports that it has closed; the finally block
            // then lifts the block, after an exception too.
            await toast.OnCloseEnd.WaitAsync();
        }
        finally
        {
            isRaycastBlock.Value = false;
        }
    }

    /// <summary>Asks for the toast and clears the record at once; whatever fails, the screen takes touches again.</summary>
    public async Task ShowUserRankUpResultToast(UserRankUpSaveData userRankUpSaveData)
    {
        disposable.Clear();
        (isRaycastBlock.Value, IsShowUserRankUpResultToast) = (true, true);
        // Despite its name, true means that the toast's close event has taken over the release,
        // not that the toast has closed.
        var closed = false;
        try
        {
            var rise = userRankUpSaveData.GetUserRankUpData();
            var rewards = UserRankUpRewards.Collect(rise.BeforeUserRank, rise.AfterUserRank);
            var toast = userRankUpResultToastModel = new(
                rise.BeforeUserRank,
                rise.AfterUserRank,
                nextRankTotalCombatPower,
                rewards
            );
            await toast.Prepare(assetManager);
            Scope.Current.Start(() => UserRankUpResultToastPresenter.Create(toast));
            // The method returns while the toast is still up, so this subscription, and not the
            // finally block, unblocks the screen in the normal case.
            toast.OnCloseEnd.Subscribe(_ => Release()).AddTo(disposable);
            // Stores the new rank as both before and after, with the flag off: a rise from 4 to 6
            // becomes 6 to 6, so it is not announced again.
            userRankUpSaveData.Save(rise.AfterUserRank, rise.AfterUserRank, enableUserRankUp: false);
            closed = true;
        }
        finally
        {
            // Reached with false only when a step above threw; the screen is then released here,
            // as the toast may never report closing.
            if (!closed)
                Release();
        }

        void Release() => (isRaycastBlock.Value, IsShowUserRankUpResultToast) = (false, false);
    }

    public void Dispose() => disposable.Clear();

    void PrepareParties()
    {
        var classes = DatabaseManager.Instance.PvpClassMasterTable;
        // With selectLower, a class that has no row of its own takes the nearest one below it.
        var row = classes.FindClosestByPvpClass(data!.PvpUserParam.CurrentSeasonParam.PvpClass, selectLower: true);
        for (var index = 0; index < MaxPartyCount; index++)
        {
            // Matched by deck number and not by position, so gaps, null entries or another order
            // in the list do no harm. A missing list or number gives null, which Prepare shows as
            // a party never saved.
            var deck = (data.PvpDeckList ?? []).FirstOrDefault(party => party is not null && party.DeckNo == index + 1);
            PvpPartyModels[index].Prepare(assetManager, index + 1, deck);
            // A class lost at a season's end closes again the parties it had opened.
            PvpPartyModels[index].SetIsLocked(index >= (row?.DeckNum ?? 1));
        }
        // Summed after the loop, because Prepare sets each party's power there.
        totalPower.Value = PvpPartyModels.Sum(party => party.CombatPower.CurrentValue);
        var user = UserDataCache.Instance.UserData;
        maxTotalCombatPower = (int)(user.ShardUserParameter?.MaxTotalCombatPower ?? 0);
        userRank = user.CommonUserParameter?.Rank ?? 1;
        // The rank falls back to 1 when the user has no common parameters. The table must hold a
        // row for the rank, since its fields are read without a null check.
        var rank = DatabaseManager.Instance.UserRankMasterTable.FindByRank(userRank);
        userRankSpriteName.Value = UserRankDefine.GetSmallIconName(rank.IconName);
        nextRankTotalCombatPower = rank.NextRankTotalCombatPower;
    }
}

/// <summary>One party: its name, power and four slots, or, while the class does not allow it, what unlocks it.</summary>
[ReadOnlyViews]
public sealed partial class PvpPartyModel(IPvpPartyEditRepository pvpPartyEditRepository)
{
    readonly ArvIconFactory arvIconFactory = new(ReferenceType.User, isSmallSize: true);
    readonly PilotIconFactory pilotIconFactory = new(ReferenceType.User, isSmallSize: false, isEnemy: false);
    /// <summary>
    /// The four properties stay the same for the party's lifetime and only their values are
    /// replaced, so a view can stay subscribed across reloads.
    /// </summary>
    readonly ReactiveProperty<PvpUnitModel>[] pvpUnitModels =
    [
        .. Enumerable.Range(0, 4).Select(_ => new ReactiveProperty<PvpUnitModel>(new())),
    ];
    readonly ReactiveProperty<string> deckName = new("");
    readonly ReactiveProperty<int> combatPower = new();
    readonly ReactiveProperty<string> unlockText = new("");
    readonly ReactiveProperty<bool> isLocked = new();
    readonly CompositeDisposable slotTaps = [];
    PvpBattleDeck? pvpBattleDeck;
    /// <summary>
    /// 0 until Prepare has run, so ToDeckEdit, which subtracts 1, must not be called before then.
    /// </summary>
    int deckNo;
    IAssetManager assetManager = null!;

    public IReadOnlyList<ReadOnlyReactiveProperty<PvpUnitModel>> PvpUnitModels => pvpUnitModels;

    public IPvpPartyEditRepository Repository => pvpPartyEditRepository;

    /// <summary>From 1.</summary>
    public int DeckNo => deckNo;

    public PvpBattleDeck? Deck => pvpBattleDeck;

    public void Prepare(IAssetManager assetManager, int decknumber, PvpBattleDeck? deck)
    {
        // Refreshed before the slots are built, because CreateUnitModel looks up the player's
        // icons through these factories.
        arvIconFactory.Refresh();
        pilotIconFactory.Refresh();
        (this.assetManager, pvpBattleDeck) = (assetManager, deck);
        // Four empty slots for a party without a deck; a null unit inside a deck leaves just its
        // own slot empty.
        PvpBattleUnitData?[] slots = [null, null, null, null];
        if (deck is not null)
        {
            (deckNo, deckName.Value, combatPower.Value) = (deck.DeckNo, deck.DeckName ?? "", deck.CombatPower);
            slots = [deck.BattleUnitData_1, deck.BattleUnitData_2, deck.BattleUnitData_3, deck.BattleUnitData_4];
        }
        else
        {
            // A party never saved, such as one still locked, is still called by its number, as its neighbours are.
            deckNo = decknumber;
            deckName.Value = string.Format(GetText<PvpText>(PvpText.PartyLockedName), decknumber);
        }
        // The slot models are about to be replaced, so the old ones' subscriptions go first;
        // otherwise they would pile up with each reload.
        slotTaps.Clear();
        for (var slot = 0; slot < slots.Length; slot++)
            pvpUnitModels[slot].Value = CreateUnitModel(slots[slot]);
        if (isLocked.Value)
            unlockText.Value = UnlockTextOf(decknumber);
    }

    public void SetIsLocked(bool locked) => isLocked.Value = locked;

    /// <summary>
    /// Turns the deck number into the index the deck screen expects: party 3 opens at index 2.
    /// </summary>
    public Task ToDeckEdit() =>
        Go(SceneDefine.PvpPartyDeckTop, PartyDeckTopSceneData.Create((AttributeType)0, deckNo - 1));

    public Task OpenPilotDetail(long pilotId) =>
        Go(SceneDefine.CharacterDetail, CharacterDetailSceneData.Create(pilotId, CharacterDetailsSceneType.Normal));

    public Task OpenArvDetail(long arvUniqueId) =>
        Go(
            SceneDefine.ArvDetails,
            ArvDetailsSceneData.Create(arvUniqueId, ArvDetailsSceneData.ArvDetailsSceneType.Normal, 0)
        );

    /// <summary>Names the lowest class that allows this many parties.</summary>
    public static string UnlockTextOf(int decknumber)
    {
        // Takes the first row in table order whose count equals the number exactly, so naming the
        // lowest class relies on the table running from low to high. Without a match the class
        // name is left empty.
        var row = DatabaseManager.Instance.PvpClassMasterTable.All.FirstOrDefault(row => row.DeckNum == decknumber);
        var name = row is null ? "" : GetText<PvpClassNameText>(row.PvpClassNameKey) ?? "";
        return $"Unlocks on reaching Class {name}";
    }

    static Task Go(SceneDefine scene, object data) =>
        TransitionInstructor.Instance.LoadScene(scene, data, isHistoryReset: false, LoadingTipsType.All);

    PvpUnitModel CreateUnitModel(PvpBattleUnitData? unit)
    {
        var model = new PvpUnitModel();
        if (unit is not null)
        {
            // Searched by unique id, which tells apart two copies of the same Arv. A unit whose
            // Arv is not among the player's icons leaves that half of the slot empty.
            var owned = new IconRepository(arvIconFactory)
                .GetAllIconData()
                .OfType<ArvIconData>()
                .FirstOrDefault(icon => icon.UniqueId == unit.ArvData.ArvUniqueId);
            if (owned is not null)
            {
                // The factory yields small icons, so the found icon's values are copied into a new
                // one of the large size for the slot.
                var large = new ArvIconData(
                    owned.Parameter,
                    owned.Id,
                    owned.IsLock,
                    owned.UniqueId,
                    isSmallSize: false
                );
                var arv = new ArvIconModel(large);
                arv.Prepare(assetManager);
                model.SetArvIconModel(arv);
            }
            // Pilots are matched by character id, and independently of the Arv, so one half can be
            // filled while the other stays empty.
            if (
                pilotIconFactory
                    .GetAllIconData()
                    .OfType<PilotIconData>()
                    .FirstOrDefault(pilot => pilot.Id == unit.PilotData.CharacterId) is
                { } pilotData
            )
            {
                var pilot = new PilotIconModel(pilotData);
                pilot.Prepare(assetManager);
                model.SetPilotIconModel(pilot);
            }
        }
        // Empty slots are subscribed too. The handler looks at the icon only when the tap arrives
        // and does nothing if there is none.
        model
            .OnArvIconLongTap.Subscribe(slot =>
            {
                if (slot.ArvIconModel.CurrentValue?.ArvIconData.CurrentValue is { } arv)
                    Scope.Current.Start(() => OpenArvDetail(arv.UniqueId));
            })
            .AddTo(slotTaps);
        model
            .OnPilotIconLongTap.Subscribe(slot =>
            {
                if (slot.PilotIconModel.CurrentValue?.IconData.CurrentValue is { } pilot)
                    Scope.Current.Start(() => OpenPilotDetail(pilot.Id));
            })
            .AddTo(slotTaps);
        return model;
    }
}

/// <summary>One slot of a party: its Arv above its pilot, either of which may be missing.</summary>
[ReadOnlyViews]
public sealed partial class PvpUnitModel
{
    /// <summary>
    /// Null stands for an empty half, both before the setter is called and when no matching icon
    /// was found.
    /// </summary>
    readonly ReactiveProperty<ArvIconModel?> arvIconModel = new();
    readonly ReactiveProperty<PilotIconModel?> pilotIconModel = new();
    readonly Subject<PvpUnitModel> onArvIconLongTap = new();
    readonly Subject<PvpUnitModel> onPilotIconLongTap = new();

    public Observable<PvpUnitModel> OnArvIconLongTap => onArvIconLongTap;

    public Observable<PvpUnitModel> OnPilotIconLongTap => onPilotIconLongTap;

    public void SetArvIconModel(ArvIconModel? model) => arvIconModel.Value = model;

    public void SetPilotIconModel(PilotIconModel? model) => pilotIconModel.Value = model;

    /// <summary>
    /// Sends the slot itself, so the party's handler can read whichever icon the slot holds at that
    /// moment.
    /// </summary>
    public void ArvIconLongTap() => onArvIconLongTap.OnNext(this);

    public void PilotIconLongTap() => onPilotIconLongTap.OnNext(this);
}
