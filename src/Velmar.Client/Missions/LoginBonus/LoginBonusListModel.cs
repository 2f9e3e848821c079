/*
 * Queues the sheets of a visit and announces them in turn, leaving the display to its listeners.
 * SetData turns the received entries into sheet models and sorts them, Prepare loads their views
 * and assets, and Start raises NextLoginBonus for each and waits until that sheet's EndPerformance
 * is called. Start ends by disposing the sheets through Clear. The premium dialog is kept apart
 * from the list, so it outlives Clear and is opened by ShowPremiumLoginBonusDialog.
 */
using Stowmere;
using Velmar.Apis.Home;

namespace Velmar.LoginBonus;

/// <summary>
/// The sheets that a home visit brought, played one after another before the screen shows itself: the beginners'
/// first, then the special ones, then the everyday one. A premium bonus has no sheet, only a dialog after them.
/// </summary>
public sealed class LoginBonusListModel(IAssetManager assetManager, ILoginBonusRepository repository)
{
    readonly List<LoginBonusModelBase> loginBonusModelList = [];
    readonly Dictionary<int, LoginBonusPresenterBase> loginBonusViewDictionary = [];
    readonly ReactiveProperty<int> currentLoginBonusIndex = new(0);
    readonly Subject<int> nextLoginBonus = new();
    readonly Subject<Unit> allComplete = new();
    readonly Subject<LoginBonusPremiumDialogModel> loginBonusPremiumDialogOpen = new();
    readonly Subject<Unit> loginBonusPremiumDialogClose = new();
    readonly CompositeDisposable disposable = [];
    LoginBonusPremiumDialogModel? premiumDialogModel;

    public IReadOnlyList<LoginBonusModelBase> LoginBonusModelList => loginBonusModelList;

    /// <summary>The view of each sheet, by its bonus.</summary>
    public IReadOnlyDictionary<int, LoginBonusPresenterBase> LoginBonusViewDictionary => loginBonusViewDictionary;

    public bool ExistPremiumLoginBonus { get; private set; }

    public ReadOnlyReactiveProperty<int> CurrentLoginBonusIndex => currentLoginBonusIndex;

    public Observable<int> NextLoginBonus => nextLoginBonus;

    public Observable<Unit> AllComplete => allComplete;

    public Observable<LoginBonusPremiumDialogModel> LoginBonusPremiumDialogOpen => loginBonusPremiumDialogOpen;

    public Observable<Unit> LoginBonusPremiumDialogClose => loginBonusPremiumDialogClose;

    /// <summary>
    /// Stays true after Start has emptied the list, as long as a premium dialog is still to be
    /// shown.
    /// </summary>
    public bool IsExistLoginBonus => loginBonusModelList.Count > 0 || ExistPremiumLoginBonus;

    /// <summary>Adds the sheets of one visit to those there are; only <see cref="Clear"/> empties the list.</summary>
    public void SetData(IEnumerable<ReceiveLoginBonusData>? received)
    {
        foreach (var entry in received ?? [])
        {
            var master = repository.GetLoginBonusMaster(entry.LoginBonusId);
            // A beginners' sheet gets the special model, whose Type then reads Special; the
            // ordering below takes the kind from the master, where the two still differ.
            LoginBonusModelBase? sheet = (LoginBonusType)master.LoginBonusType switch
            {
                LoginBonusType.Normal => new NormalLoginBonusModel(entry.Day, master, repository),
                LoginBonusType.Special or LoginBonusType.Beginner => new SpecialLoginBonusModel(
                    entry.Day,
                    master,
                    repository
                ),
                _ => null,
            };
            // A premium entry only prepares the dialog: its sheet is null, so it is passed over
            // below. Of several, the last one counts.
            if ((LoginBonusType)master.LoginBonusType == LoginBonusType.Premium)
            {
                ExistPremiumLoginBonus = true;
                premiumDialogModel = new(entry.ReceiveContent ?? []);
            }
            if (sheet is null)
                continue;
            // Creates the model of the received dialog, which the sheet's Prepare needs.
            sheet.Initialize(entry.ReceiveContent ?? []);
            loginBonusModelList.Add(sheet);
        }
        // The stable order keeps bonuses of one kind and id as they were received.
        var ordered = loginBonusModelList
            .OrderByDescending(sheet => repository.GetLoginBonusMaster(sheet.LoginBonusId).LoginBonusType)
            .ThenBy(sheet => sheet.LoginBonusId)
            .ToList();
        // The list is sorted as a whole, so sheets from an earlier call are mixed with the new
        // ones by kind and id.
        loginBonusModelList.Clear();
        loginBonusModelList.AddRange(ordered);
    }

    /// <summary>A sheet whose view cannot be had is passed over when its turn comes.</summary>
    public async Task Prepare(IAssetManager assets)
    {
        loginBonusViewDictionary.Clear();
        foreach (var sheet in loginBonusModelList)
        {
            var path = $"{sheet.AssetsBundlePath}/LoginBonus";
            // A path missing from the catalog, or a load that yields null, leaves no entry, so a
            // reader of the dictionary must allow for a missing id.
            if (assets.ExistsInCatalog(path))
                assets.Load<LoginBonusPresenterBase>(
                    path,
                    view =>
                    {
                        if (view is not null)
                            loginBonusViewDictionary[sheet.LoginBonusId] = view;
                    }
                );
            await sheet.Prepare(assets);
        }
        premiumDialogModel?.Prepare(assets);
    }

    public async Task Start(CancellationToken cancellationToken)
    {
        for (var index = 0; index < loginBonusModelList.Count; index++)
        {
            var sheet = loginBonusModelList[index];
            sheet.Run();
            // Taken before the sheet is announced: a listener may end it at once, and the subject
            // would not repeat that to a later subscriber. If the token is cancelled the wait
            // throws, and neither AllComplete nor Clear follows.
            var ended = sheet.OnAnimationAllComplete.FirstAsync(cancellationToken);
            nextLoginBonus.OnNext(index);
            await ended;
            // The last sheet takes no step: three sheets move the index twice.
            if (HasNext(index))
                Next();
        }
        // Raised before Clear, so listeners still find the sheets and their views.
        allComplete.OnNext(Unit.Default);
        Clear();
    }

    public async Task ShowPremiumLoginBonusDialog()
    {
        if (!ExistPremiumLoginBonus || premiumDialogModel is null)
        {
            // With nothing to show, the close is raised at once, so a listener waiting for it can
            // go on.
            loginBonusPremiumDialogClose.OnNext(Unit.Default);
            return;
        }
        // Subscribed before the dialog is announced, so a close during the announcement is not
        // missed.
        var closed = premiumDialogModel.OnCloseEnd.FirstOrDefaultAsync();
        loginBonusPremiumDialogOpen.OnNext(premiumDialogModel);
        await closed;
        ExistPremiumLoginBonus = false;
    }

    public bool HasNext(int index) => index + 1 < loginBonusModelList.Count;

    public void Next() => currentLoginBonusIndex.Value++;

    public void Clear()
    {
        // Sheets are disposed before the list forgets them, as that is where their sounds are
        // released.
        foreach (var sheet in loginBonusModelList)
            sheet.Dispose();
        loginBonusModelList.Clear();
        loginBonusViewDictionary.Clear();
    }

    public void OnDestroy() => disposable.Dispose();

    internal IAssetManager AssetManager => assetManager;
}
