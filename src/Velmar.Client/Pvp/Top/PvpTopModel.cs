/*
 * Turns the repository's PvP data into observable values for the top screen, and opens the toasts
 * and dialogs that build on them. Prepare has to run first: it stores the asset manager that the
 * dialogs use, brings the season save up to date, fills the values through RefreshValues and then
 * derives the timer, the points label and the class label's state. ShowDialogsAndToasts afterwards
 * awaits its toasts and notice one by one. Whether the class change was seen is kept in the season
 * save rather than in a field, and it links Prepare, the toast and the label.
 */
using System.Globalization;
using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.SubTutorials;
using Velmar.Toast;

namespace Velmar.Pvps;

/// <summary>
/// The PvP top: the player's class, places, scores, coins and battle points as <c>pvp/top</c> gave them, the time left
/// in the season, and the toasts shown once on entering.
/// </summary>
[ReadOnlyViews]
public sealed partial class PvpTopModel : SceneModelBase, IDisposable
{
    /// <summary>
    /// The save holds the enum member's name as text. Renaming the member would make marks already
    /// saved as seen count as unseen.
    /// </summary>
    public const string ToastSeen = nameof(newSeasonClassChangeSeenEnum.seen);
    public const string ToastUnseen = nameof(newSeasonClassChangeSeenEnum.unseen);

    static readonly Color dailyBattlePointColorDefault = new(1, 1, 1, 1);
    static readonly Color dailyBattlePointColorEmpty = new(0.85f, 0.2f, 0.2f, 1);

    readonly IPvpTopRepository repository;
    readonly IPvpRankingDialogRepository rankingRepository;
    readonly IFileDirector fileDirector;
    /// <summary>
    /// True from the start of the rank-up toast's preparation until it closes or its preparation
    /// fails.
    /// </summary>
    readonly ReactiveProperty<bool> isRaycastBlock = new();
    readonly ReactiveProperty<int> pvpCoin = new();
    readonly ReactiveProperty<int> dailyBattlePoint = new();
    readonly ReactiveProperty<Color> dailyBattlePointColor = new();
    readonly ReactiveProperty<int> classPromoteRanking = new();
    readonly ReactiveProperty<int> classPromoteScore = new();
    readonly ReactiveProperty<int> classKeepScore = new();
    readonly ReactiveProperty<int> classKeepRanking = new();
    readonly ReactiveProperty<int> nextRewardScore = new();
    readonly ReactiveProperty<int> prevSeasonPvpClass = new();
    readonly ReactiveProperty<int> prevSeasonRanking = new();
    readonly ReactiveProperty<int> prevSeasonClassRanking = new();
    readonly ReactiveProperty<int> prevSeasonHighScore = new();
    readonly ReactiveProperty<int> currentSeasonPvpClass = new();
    readonly ReactiveProperty<string?> classTextKey = new();
    readonly ReactiveProperty<int> currentSeasonRanking = new();
    readonly ReactiveProperty<int> currentSeasonClassRanking = new();
    readonly ReactiveProperty<int> currentSeasonHighScore = new();
    readonly ReactiveProperty<bool> isAggregate = new();
    readonly ReactiveProperty<bool> isInBattle = new();
    readonly ReactiveProperty<bool> isTotalRanking = new();
    readonly ReactiveProperty<string?> timer = new();
    readonly ReactiveProperty<string?> pointsLabelText = new();
    /// <summary>
    /// Hidden while a class change toast is still to come, animated once that toast has closed,
    /// otherwise shown.
    /// </summary>
    readonly ReactiveProperty<classLabelStateEnum> classLabelState = new(classLabelStateEnum.show);
    /// <summary>
    /// Holds the subscriptions to the toasts' closing. ShowUserRankUpResultToast empties it with
    /// Clear, which leaves it usable; after Dispose, anything added would be disposed at once.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Null until Prepare has run, so the dialogs, the help and the rank-up toast must not be
    /// opened before it.
    /// </summary>
    IAssetManager assetManager = null!;
    UserRankUpResultToastModel? userRankUpResultToastModel;

    public PvpTopModel(
        IPvpTopRepository repository,
        IPvpRankingDialogRepository rankingRepository,
        IFileDirector fileDirector
    ) => (this.repository, this.rankingRepository, this.fileDirector) = (repository, rankingRepository, fileDirector);

    public enum classLabelStateEnum
    {
        hide = 0,
        show = 1,
        animate = 2,
    }

    public enum newSeasonClassChangeSeenEnum
    {
        seen = 0,
        unseen = 1,
    }

    public override string SceneNameKey => "PvpTop";

    public override string SceneName => GetText<SceneNameText>("PvpTop");

    public override bool IsViewUserParams => false;

    public override bool IsHeaderTitleRoot => false;

    public override SceneDefine BackSceneId => SceneDefine.QuestTop;

    public override SubtutorialId SubtutorialId => SubTutorialType.PvP;

    public IPvpTopRepository Repository => repository;

    public Sprite? Background { get; private set; }

    /// <summary>
    /// The order matters. The season save comes first, because a new season resets the seen mark
    /// that the class label's state depends on. RefreshValues comes before the points label, which
    /// is computed from the observable values and not from the repository.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        // Started without being awaited, so nothing below may rely on its outcome.
        Scope.Current.Start(() => BattleRestore.CheckPvpSeasonPeriod(fileDirector));
        UpdateSeasonPlayerSaveData();
        RefreshValues();
        isTotalRanking.Value = false;
        // The sprite arrives through a callback; until then Background keeps its former value,
        // null on the first visit.
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        timer.Value = GetTimer();
        pointsLabelText.Value = GetPointsLabelText();
        // The exact opposite of the condition for the class change toast in ShowDialogsAndToasts,
        // so the label is hidden just when that toast is due to bring it back. An unseen change
        // with a previous class of 3 hides it; with a previous class of 0 there is no toast, and
        // it shows at once.
        classLabelState.Value =
            CheckIsToastSeen() || repository.GetPrevSeasonPvpClass() < 1
                ? classLabelStateEnum.show
                : classLabelStateEnum.hide;
        CheckSeasonEndTime();
    }

    /// <summary>
    /// Copies the repository's present answers and can be repeated at any time, as after a cure.
    /// The timer, the points label and the class label's state are left alone; Prepare renews
    /// those.
    /// </summary>
    public void RefreshValues()
    {
        pvpCoin.Value = repository.GetPvpCoin();
        dailyBattlePoint.Value = repository.GetDailyBattlePoint();
        // Uses the value set just above, so the colour always matches the number: 0 gives the
        // empty colour, anything else the default.
        dailyBattlePointColor.Value =
            dailyBattlePoint.Value != 0 ? dailyBattlePointColorDefault : dailyBattlePointColorEmpty;
        classPromoteRanking.Value = repository.GetClassPromoteRanking();
        classPromoteScore.Value = repository.GetClassPromoteScore();
        classKeepScore.Value = repository.GetClassKeepScore();
        classKeepRanking.Value = repository.GetClassKeepRanking();
        nextRewardScore.Value = repository.GetNextRewardScore();
        isAggregate.Value = repository.GetIsAggregate();
        isInBattle.Value = repository.InBattle();
        prevSeasonPvpClass.Value = repository.GetPrevSeasonPvpClass();
        prevSeasonRanking.Value = repository.GetPrevSeasonRanking();
        prevSeasonClassRanking.Value = repository.GetPrevSeasonClassRanking();
        prevSeasonHighScore.Value = repository.GetPrevSeasonHighScore();
        currentSeasonPvpClass.Value = repository.GetCurrentSeasonPvpClass();
        currentSeasonRanking.Value = repository.GetCurrentSeasonRanking();
        currentSeasonClassRanking.Value = repository.GetCurrentSeasonClassRanking();
        currentSeasonHighScore.Value = repository.GetCurrentSeasonHighScore();
        classTextKey.Value = repository.GetClassTextKey();
    }

    /// <summary>Runs once a visit: the new season's class change, the season's end, then a rise in user rank.</summary>
    public async Task ShowDialogsAndToasts()
    {
        if (!CheckIsToastSeen() && repository.GetPrevSeasonPvpClass() >= 1)
            await ShowNewSeasonToast();
        if (repository.IsRemoveBattleData() && repository.GetIsAggregate())
        {
            var dialog = SeasonEndNotice();
            await OneButtonAlertDialogPresenter.Queue(dialog);
            // Waits for the notice to close, so that the rank-up toast does not open over it.
            await dialog.OnCloseEnd.WaitAsync();
        }
        var userRankUpSaveData = new UserRankUpSaveData(fileDirector);
        // The flag is cleared in the save by the toast's own method, which keeps the same rise
        // from being shown on the next visit.
        if (userRankUpSaveData.GetUserRankUpData().EnableUserRankUp)
            await ShowUserRankUpResultToast(userRankUpSaveData);
    }

    /// <summary>The notice that the season is being totalled, and that no match can be fought meanwhile.</summary>
    public static OneButtonAlertDialogModel SeasonEndNotice() =>
        new(
            GetText<PvpText>(PvpText.PvpEndTitle),
            GetText<PvpText>(PvpText.PvpEndConfirm),
            GetText<PvpText>(PvpText.PvpEndNotice),
            "",
            buttonType: DialogButtonType.Negative
        );

    public async Task ShowNewSeasonToast()
    {
        var pvpClass = repository.GetCurrentSeasonPvpClass();
        var database = DatabaseManager.Instance;
        // The class name takes two lookups: the class row gives a text key, and the text table
        // gives the name for it.
        var row = database.PvpClassMasterTable.FindByPvpClass(pvpClass);
        var name = database.PvpClassNameTextMasterTable.FindByKey(row.PvpClassNameKey).Value;
        var toast = new PvpClassChangeToastModel(
            GetSeasonResultType(),
            repository.GetPrevSeasonHighScore(),
            repository.GetPrevSeasonClassRanking(),
            name,
            pvpClass,
            GetClassBgSpriteName(pvpClass)
        );
        toast
            .OnCloseEnd.Subscribe(_ =>
            {
                // Read again at closing, so that the season id saved at that moment is kept and
                // only the mark changes. If the toast never gets to close, the change stays unseen
                // and is shown on the next visit.
                var season = new SavePvpSeasonData(fileDirector, SaveDataPath.PvpSeasonDataSavePath);
                season.SaveSeasonData(season.Data.SeasonId, ToastSeen);
                classLabelState.Value = classLabelStateEnum.animate;
            })
            .AddTo(disposable);
        await PvpClassChangeToastPresenter.Create(toast);
        await toast.OnCloseEnd.WaitAsync();
    }

    /// <summary>
    /// Shows the rewards of the ranks passed (a rank whose reward id is 0 gives none) and clears the record. Whatever
    /// fails on the way, the screen takes touches again.
    /// </summary>
    public async Task ShowUserRankUpResultToast(UserRankUpSaveData userRankUpSaveData)
    {
        // Drops the subscriptions of earlier toasts. On the way through ShowDialogsAndToasts the
        // class change toast has already closed by now, so its mark is saved.
        disposable.Clear();
        isRaycastBlock.Value = true;
        // Tells the finally block who lifts the touch block: false while the toast is being
        // prepared, true once that is left to its closing.
        var opening = false;
        try
        {
            var rise = userRankUpSaveData.GetUserRankUpData();
            var rewards = UserRankUpRewards.Collect(rise.BeforeUserRank, rise.AfterUserRank);
            var power = DatabaseManager
                .Instance.UserRankMasterTable.FindByRank(rise.AfterUserRank)
                .NextRankTotalCombatPower;
            var toast = userRankUpResultToastModel = new(rise.BeforeUserRank, rise.AfterUserRank, power, rewards);
            await toast.Prepare(assetManager);
            // Subscribed before the toast is created, so that its closing can't be missed.
            toast.OnCloseEnd.Subscribe(_ => isRaycastBlock.Value = false).AddTo(disposable);
            // Saved before the toast opens, so an interrupted toast is not repeated. A rise from 4
            // to 6 is stored as 6 to 6 with the flag off.
            userRankUpSaveData.Save(rise.AfterUserRank, rise.AfterUserRank, enableUserRankUp: false);
            opening = true;
            await UserRankUpResultToastPresenter.Create(toast);
            await toast.OnCloseEnd.WaitAsync();
        }
        finally
        {
            // A failure during preparation, such as a rank without a row or a failed load, lifts
            // the block here. After a normal opening, the subscription to the closing has done so.
            if (!opening)
                isRaycastBlock.Value = false;
        }
    }

    /// <summary>Days, else hours, else minutes left in the season; a minute at least. Empty without a season.</summary>
    public string GetTimer()
    {
        if (repository.GetCurrentSeasonId() == 0)
            return "";
        // A season id that the table does not know gives an empty text as well, instead of an
        // exception.
        if (
            !DatabaseManager.Instance.PvpSeasonMasterTable.TryFindBySeasonId(
                repository.GetCurrentSeasonId(),
                out var season
            )
        )
            return "";
        // The invariant culture keeps the device's language settings from changing how the date is
        // read. Text that is not a date throws.
        var close = DateTime.Parse(season.CloseAt, CultureInfo.InvariantCulture);
        return FormatRemaining(close - ServerInfo.Instance.NowTime.CurrentValue);
    }

    /// <summary>
    /// Takes the largest unit that is at least 1 and drops the rest: 2 days 23 hours gives "2
    /// days", 3 hours 40 minutes "3 hours". With 30 seconds left, or when the time has already
    /// passed, the parts are all below 1 and the result is "1 min".
    /// </summary>
    public static string FormatRemaining(TimeSpan left) =>
        left.Days >= 1 ? $"{left.Days} days"
        : left.Hours >= 1 ? $"{left.Hours} hours"
        : left.Minutes >= 1 ? $"{left.Minutes} min"
        : "1 min";

    /// <summary>
    /// Text and sprite both come from Zone, so they agree as long as the values are not refreshed
    /// between the two reads.
    /// </summary>
    public string GetPointsLabelText() => GetText<PvpText>(Zone().Text);

    public string GetPointsLabelBg() => Zone().Image;

    /// <summary>
    /// Class 7 has a sprite of its own and 4 to 6 share one; every other number, 0 included, falls
    /// to the third.
    /// </summary>
    public static string GetClassBgSpriteName(int pvpClass) =>
        pvpClass switch
        {
            7 => "img_pvp_class_1_s",
            4 or 5 or 6 => "img_pvp_class_2_s",
            _ => "img_pvp_class_3_s",
        };

    public string GetCurrentSeasonClassBgSpriteName() => GetClassBgSpriteName(currentSeasonPvpClass.Value);

    /// <summary>
    /// A higher number is a higher class: from 5 to 4 is a relegation, 4 to 4 maintains, 4 to 5 is
    /// a promotion. A previous class of 0 would come out as a promotion, which is why
    /// ShowDialogsAndToasts asks for at least 1 before showing the toast.
    /// </summary>
    public PvpClassChangeToastModel.SeasonResultType GetSeasonResultType()
    {
        var (current, previous) = (repository.GetCurrentSeasonPvpClass(), repository.GetPrevSeasonPvpClass());
        return current < previous ? PvpClassChangeToastModel.SeasonResultType.relegation
            : current == previous ? PvpClassChangeToastModel.SeasonResultType.maintain
            : PvpClassChangeToastModel.SeasonResultType.promotion;
    }

    /// <summary>
    /// Opens the save anew on each call, so a mark written a moment ago already counts. A missing
    /// or empty mark, or any other text, means unseen.
    /// </summary>
    public bool CheckIsToastSeen()
    {
        var seen = new SavePvpSeasonData(fileDirector, SaveDataPath.PvpSeasonDataSavePath).Data.CurrentSeasonToastSeen;
        return !string.IsNullOrEmpty(seen) && seen == ToastSeen;
    }

    /// <summary>Drops the locally saved PvP battle of a season that is being totalled and whose matches were removed.</summary>
    public void CheckSeasonEndTime()
    {
        // The pattern fails on null too, so nothing is cleared without a saved battle, and one
        // from another kind of scene is kept.
        if (
            repository.IsRemoveBattleData()
            && repository.GetIsAggregate()
            && BattleRestore.GetRestoreBattleData() is { SceneType: EBattleSceneType.Pvp }
        )
            BattleRestore.ClearSaveData();
    }

    /// <summary>Remembers the season; a new one makes the class change unseen again.</summary>
    public void UpdateSeasonPlayerSaveData()
    {
        var season = new SavePvpSeasonData(fileDirector, SaveDataPath.PvpSeasonDataSavePath);
        var current = repository.GetCurrentSeasonId();
        // With no season saved yet, only the id is filled in and the mark stays as it was. For a
        // current season of 12, a saved 0 becomes 12 with its mark kept, a saved 11 becomes 12 and
        // unseen, and a saved 12 is not written at all.
        if (season.Data.SeasonId < 1)
            season.SaveSeasonData(current, season.Data.CurrentSeasonToastSeen);
        else if (season.Data.SeasonId != current)
            season.SaveSeasonData(current, ToastUnseen);
    }

    public void OnToggleRanking() => isTotalRanking.Value = !isTotalRanking.Value;

    public async Task OnRewards()
    {
        var dialog = new PvpRewardDialogModel(repository.GetCurrentSeasonRanking());
        // The dialog is prepared in full before its presenter is created, so a failure here opens
        // nothing.
        await dialog.Prepare(assetManager);
        Scope.Current.Start(() => PvpRewardDialogPresenter.Create(dialog));
    }

    public async Task OnRanking()
    {
        var seasonId = repository.GetCurrentSeasonId();
        // The first page is fetched before the dialog's model exists, as the model takes it in its
        // constructor. If the request fails, no dialog opens.
        var first = await rankingRepository.PvpRankingData(seasonId, 0, PvpRankingDialogModel.RowsPerPage, 1);
        var dialog = new PvpRankingDialogModel(
            rankingRepository,
            first,
            seasonId,
            repository.GetCurrentSeasonRanking(),
            repository.GetCurrentSeasonClassRanking(),
            repository.GetCurrentSeasonPvpClass()
        );
        await dialog.Prepare(assetManager);
        Scope.Current.Start(() => PvpRankingDialogPresenter.Create(dialog));
    }

    public void OnHelp() =>
        Scope.Current.Start(() =>
            SubTutorialUtility.Create(
                assetManager,
                new SubTutorialRepository(RequestFactory.Instance),
                SubTutorialType.PvP,
                isSave: false
            )
        );

    public Task Shop() => TransitionInstructor.Instance.LoadScene(SceneDefine.Exchange, null, isHistoryReset: false);

    public Task Run(CancellationToken cancellationToken) =>
        SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );

    public void Dispose() => disposable.Dispose();

    (string Text, string Image) Zone()
    {
        // Takes the nearest row at or below the class when the class has none of its own. Without
        // any row the ratios become 0 and 100, which rule out promotion and demotion, so ZoneOf
        // answers "stay" for every score.
        var row = DatabaseManager.Instance.PvpClassMasterTable.FindClosestByPvpClass(
            currentSeasonPvpClass.Value,
            selectLower: true
        );
        return ZoneOf(
            currentSeasonHighScore.Value,
            classPromoteScore.Value,
            classKeepScore.Value,
            row?.PvpClassPromoteRatio ?? 0,
            row?.PvpClassKeepRatio ?? 100
        );
    }

    /// <summary>Where a high score stands against the class's lines: the zone's text key and its label's sprite.</summary>
    public static (string Text, string Image) ZoneOf(
        int highScore,
        int promoteScore,
        int keepScore,
        int promoteRatio,
        int keepRatio
    )
    {
        (string, string) stay = (PvpText.ClassChangeWithinStay, "label_ranking_2");
        // A keep ratio of 100 or more means that nobody is demoted, so the results below that
        // would be a demotion turn into a stay.
        var demotion = keepRatio >= 100 ? stay : (PvpText.ClassChangeWithinDemotion, "label_ranking_3");
        // Has to come before the promotion line: with a line of 0, a player without a score would
        // otherwise count as promoted.
        if (highScore == 0)
            return demotion;
        // Reaching the line exactly is enough, but a ratio of 0 means the class promotes nobody.
        if (highScore >= promoteScore)
            return promoteRatio > 0 ? (PvpText.ClassChangeWithinPromotion, "label_ranking_1") : stay;
        // With promotion at 1000 and keeping at 400, and ratios that allow both moves, 1000 is
        // promotion, 999 and 400 stay, and 399 is demotion.
        return highScore < keepScore ? demotion : stay;
    }
}
