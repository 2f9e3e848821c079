/*
 * Shows a season's PvP ranking page by page on two tabs, with a player's profile opening from a
 * card. The model takes a first page from its caller, and Prepare turns those rows into card
 * models; a change of tab or page fetches new rows through the repository and rebuilds the cards.
 * Each card loads its icons before the list is published, and the card presenter then copies the
 * card into its view and hands the place to a badge. Taps travel back from the view through the
 * card to the dialog model. One shared disposable holds the tap subscriptions of the current cards
 * and is cleared before new ones are made.
 */
using System.Globalization;
using Stowmere;
using Velmar.Apis.Friend;
using Velmar.Apis.Pvp;
using Velmar.Apis.Users;
using Velmar.Apis.Users.Profile;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Friends;
using Velmar.Networks;
using Velmar.Pvps;
using Velmar.Saves;
using Velmar.Scroll;
using Velmar.Titles;
using Velmar.Units;
using Velmar.UserProfiles;

namespace Velmar.Pvps
{
    /// <summary>Pages of a season's ranking, through <c>pvp/ranking</c>.</summary>
    public interface IPvpRankingDialogRepository
    {
        IAssetManager loader { get; }

        /// <param name="pvpClass">0 for every class.</param>
        /// <param name="targetPageNo">From 1.</param>
        Task<PvpRankingData> PvpRankingData(int seasonId, int pvpClass, int rankingRange, int targetPageNo);

        Task<PvpRankingData> PvpRankingData();
    }

    public sealed class PvpRankingDialogRepository(IAssetManager assetManager, IRequestFactory requestFactory)
        : IPvpRankingDialogRepository
    {
        readonly IRequest request = requestFactory.Create();

        public IAssetManager loader => assetManager;

        public async Task<PvpRankingData> PvpRankingData(
            int seasonId,
            int pvpClass,
            int rankingRange,
            int targetPageNo
        ) => (await request.Send(new PvpRankingRequest(seasonId, pvpClass, rankingRange, targetPageNo))).Action;

        /// <summary>
        /// Sends 0 for season, class, range and page alike.
        /// </summary>
        public Task<PvpRankingData> PvpRankingData() => PvpRankingData(0, 0, 0, 0);
    }

    /// <summary>
    /// The season's ranking on two tabs, all players and the player's class, a page of cards at a time, with the
    /// player's own place for the tab shown.
    /// </summary>
    public sealed class PvpRankingDialogModel : Dialogs.DialogModelBase
    {
        /// <summary>
        /// Sent with each page request as the ranking range, and compared with the first rows in
        /// the constructor.
        /// </summary>
        public const int RowsPerPage = 25;

        readonly ReactiveProperty<int> playerRank = new();
        readonly ReactiveProperty<PvpRankingCardModel[]> rankCardModels = new([]);
        readonly ReactiveProperty<bool> isPreviousEnabled = new();
        readonly ReactiveProperty<bool> isNextEnabled = new();
        readonly ReactiveProperty<int> totalPages = new();
        readonly ReactiveProperty<int> currentPage = new(1);
        readonly ReactiveProperty<TabType> currentTab = new(TabType.All);
        readonly ReactiveProperty<bool> isEmpty = new();
        readonly ReactiveProperty<bool> isPaginationActive = new();
        /// <summary>
        /// Holds the taps of the cards on show and the friend request subscription of an opened
        /// profile. Clear empties it for the next list, while Dispose in Close ends its use.
        /// </summary>
        readonly CompositeDisposable disposable = [];
        readonly IPvpRankingDialogRepository rankingDialogRepository;
        /// <summary>
        /// The first page for all players, fetched by the caller. Prepare shows it without another
        /// request.
        /// </summary>
        readonly PvpRankingData rankingData;
        readonly int currentSeasonId;
        readonly IRequest request = RequestFactory.Instance.Create();
        /// <summary>
        /// Set by Prepare, which must come before a change of tab or page or a profile tap, since
        /// those pass it on to load icons.
        /// </summary>
        IAssetManager assetManager = null!;

        /// <summary>
        /// Sets the flags from the rows it is given but makes no cards, because their icons need
        /// the asset manager that arrives with Prepare.
        /// </summary>
        public PvpRankingDialogModel(
            IPvpRankingDialogRepository repository,
            PvpRankingData rankingData,
            int currentSeasonId,
            int currentPlayerRanking,
            int currentPlayerClassRanking,
            int currentSeasonClass
        )
            : base(shouldBackgroundClose: true)
        {
            (rankingDialogRepository, this.rankingData, this.currentSeasonId) = (
                repository,
                rankingData,
                currentSeasonId
            );
            (CurrentPlayerRanking, CurrentPlayerClassRanking, CurrentSeasonClass) = (
                currentPlayerRanking,
                currentPlayerClassRanking,
                currentSeasonClass
            );
            ClassImageKey = GetClassBgSpriteName(currentSeasonClass);
            ClassTextKey = GetClassTextKey(currentSeasonClass);
            // Tab handlers are synchronous, so the loading is started as a task in the current
            // scope.
            TabModel_0 = new(clicked => Scope.Current.Start(() => OnChangeTab(TabType.All)));
            TabModel_1 = new(clicked => Scope.Current.Start(() => OnChangeTab(TabType.Class)));
            TabListModel = new([TabModel_0, TabModel_1], firstViewIndex: 0, isActiveTabReversible: false);
            // A missing list is treated as an empty one, which gives the empty state instead of an
            // exception.
            var rows = rankingData.RankingUserList ?? [];
            isPaginationActive.Value = rows.Length > RowsPerPage;
            isNextEnabled.Value = rows.Length >= 1;
            isEmpty.Value = rows.Length == 0;
            playerRank.Value = currentPlayerRanking;
        }

        /// <summary>
        /// Starts at 1, which leaves 0 free to mean every class in a ranking request.
        /// </summary>
        public enum PvpClass
        {
            G = 1,
            F = 2,
            E = 3,
            D = 4,
            C = 5,
            B = 6,
            A = 7,
        }

        /// <summary>
        /// The numbers double as tab positions: OnChangeTab casts them for SetTabIndex, so they
        /// must match the order of the models in TabListModel.
        /// </summary>
        public enum TabType
        {
            All = 0,
            Class = 1,
        }

        public enum PageNavigation
        {
            previous = 0,
            next = 1,
        }

        public TabListModel TabListModel { get; }

        public TabModel TabModel_0 { get; }

        public TabModel TabModel_1 { get; }

        public int MaxCardsPerPage { get; }

        public int CurrentPlayerRanking { get; }

        public int CurrentPlayerClassRanking { get; }

        public int CurrentSeasonClass { get; }

        public string ClassTextKey { get; }

        public string ClassImageKey { get; }

        public ReadOnlyReactiveProperty<int> PlayerRank => playerRank;

        public ReadOnlyReactiveProperty<PvpRankingCardModel[]> RankCardModels => rankCardModels;

        public ReadOnlyReactiveProperty<bool> IsPreviousEnabled => isPreviousEnabled;

        public ReadOnlyReactiveProperty<bool> IsNextEnabled => isNextEnabled;

        public ReadOnlyReactiveProperty<int> TotalPages => totalPages;

        public ReadOnlyReactiveProperty<int> CurrentPage => currentPage;

        public ReadOnlyReactiveProperty<TabType> CurrentTab => currentTab;

        public ReadOnlyReactiveProperty<bool> IsEmpty => isEmpty;

        public ReadOnlyReactiveProperty<bool> IsPaginationActive => isPaginationActive;

        public static string GetClassBgSpriteName(int pvpClass) => PvpTopModel.GetClassBgSpriteName(pvpClass);

        /// <summary>
        /// Gives the key of the class name, not the text itself.
        /// </summary>
        public static string GetClassTextKey(int pvpClass) =>
            DatabaseManager.Instance.PvpClassMasterTable.FindByPvpClass(pvpClass).PvpClassNameKey;

        /// <summary>
        /// The asset manager is stored before the cards are made, because PrepareRankCards hands it
        /// to each of them.
        /// </summary>
        public async Task Prepare(IAssetManager assetManager)
        {
            this.assetManager = assetManager;
            await PrepareRankCards(rankingData.RankingUserList);
            await assetManager.Wait();
        }

        /// <summary>A closed ranking lets go of its cards' profile taps.</summary>
        public override void Close()
        {
            base.Close();
            // Disposed and not merely cleared, so that a load still running when the dialog closes
            // cannot leave live taps behind: whatever is added afterwards is disposed at once.
            disposable.Dispose();
        }

        /// <summary>
        /// Switches to the other tab and starts again at page 1. The tab and the player's own place
        /// change at once, the cards only after the server has answered.
        /// </summary>
        public async Task OnChangeTab(TabType tab)
        {
            // currentTab is set before the first await, so a second tap on the same tab during
            // loading also ends here and sends no second request.
            if (tab == currentTab.Value)
                return;
            // Cuts off the old cards before the request, so that their profiles cannot be opened
            // while the new rows are on their way.
            disposable.Clear();
            currentTab.Value = tab;
            TabListModel.SetTabIndex((int)tab);
            // Both places came in through the constructor, so no request is needed to show the
            // right one.
            playerRank.Value = tab == TabType.All ? CurrentPlayerRanking : CurrentPlayerClassRanking;
            var rows = await GetRankingUserList(tab, 1, CurrentSeasonClass);
            await PrepareRankCards(rows);
            currentPage.Value = 1;
            (isNextEnabled.Value, isPreviousEnabled.Value, isEmpty.Value) = (rows.Length >= 1, false, rows.Length == 0);
        }

        /// <summary>
        /// Loads a page of the current tab. The page argument is the target itself, counted from 1,
        /// and not a step from the current page.
        /// </summary>
        public async Task OnChangePage(PageNavigation direction, int page)
        {
            disposable.Clear();
            currentPage.Value = page;
            var rows = await GetRankingUserList(currentTab.Value, page, CurrentSeasonClass);
            await PrepareRankCards(rows);
            // The rows alone decide whether next is on. If 30 players come as pages of 25 and 5,
            // page 2 still allows next; page 3 is then empty, which turns next off and leaves
            // previous on as the way back.
            isEmpty.Value = rows.Length == 0;
            (isNextEnabled.Value, isPreviousEnabled.Value) = (!isEmpty.Value, currentPage.Value > 1);
        }

        /// <summary>
        /// A ranked player's profile with their progress, over the ranking; the player's own card asks for their own
        /// progress, any other for that player's.
        /// </summary>
        public async Task OnProfileClick(PvpRankingCardModel card)
        {
            // Works from the profile that came with the ranking row, so only the progress has to
            // be requested.
            var profile = card.PvpRankingUserData.UserProfileData;
            var entity = CreateProfileEntity(profile);
            entity.TitleIconModel.Prepare(assetManager);
            var progress =
                profile.FriendCode == EnvironmentUserList.Saved.FriendCode
                    ? (await request.SendEmpty(new UserProgressRequest())).Action.ProgressData
                    : (await request.Send(new FriendProgressRequest(profile.FriendCode))).Action.ProgressData;
            var progressModel = new ProgressModel();
            progressModel.UpdateContent(progress);
            var dialog = new FriendProfileDialogModel(
                profile.ProfileCharacterId,
                profile.ProfileArvId,
                new FriendProfileModel(entity),
                progressModel
            );
            // Sending a friend request closes the profile. The subscription sits with the card
            // taps and so ends when the list is replaced or the ranking closes.
            dialog.OnFriendRequest.Subscribe(_ => dialog.Close()).AddTo(disposable);
            // Loading is queued and awaited before the presenter is created, so the profile does
            // not open with its images still loading.
            dialog.Prepare(assetManager);
            await assetManager.Wait();
            await FriendProfileDialogPresenter.Create(dialog);
            // The task lasts until the profile has finished closing.
            await dialog.OnCloseEnd.FirstAsync();
        }

        /// <summary>
        /// The entity takes ProfileArvId before ProfileCharacterId, while FriendProfileDialogModel
        /// in OnProfileClick takes them the other way round. The title is built so that it cannot
        /// be clicked.
        /// </summary>
        public static ProfileEntity CreateProfileEntity(ProfileUserData profile) =>
            new(
                new(new TitleFactory().GetEntity(profile.TitleId, isSecret: true), canClick: false),
                profile.ProfileArvId,
                profile.ProfileCharacterId,
                profile.FriendCode,
                profile.UserName,
                profile.UserRank,
                profile.UserComment,
                "",
                profile.MaxPvpDeckCombatPower,
                profile.IsVisibleFriendCode
            );

        /// <summary>
        /// The tab decides the class sent: the tab for all players sends 0, the class tab the
        /// player's own class, such as 3. A null list becomes an empty array, so callers can read
        /// its length unchecked.
        /// </summary>
        async Task<PvpRankingUserData[]> GetRankingUserList(TabType tab, int page, int pvpClass) =>
            (
                await rankingDialogRepository.PvpRankingData(
                    currentSeasonId,
                    tab == TabType.All ? 0 : pvpClass,
                    RowsPerPage,
                    page
                )
            ).RankingUserList
            ?? [];

        /// <summary>
        /// Replaces the cards as a whole. Cards are prepared one after another, which keeps the
        /// order of the rows, and they are published together at the end, so the view does not see
        /// a half-built list.
        /// </summary>
        async Task PrepareRankCards(PvpRankingUserData[]? rows)
        {
            disposable.Clear();
            var cards = new List<PvpRankingCardModel>();
            foreach (var row in rows ?? [])
            {
                var card = new PvpRankingCardModel(row);
                await card.Prepare(assetManager);
                // The card sends itself with the tap, which tells OnProfileClick whose profile to
                // open.
                card.OnProfileClick.Subscribe(clicked => Scope.Current.Start(() => OnProfileClick(clicked)))
                    .AddTo(disposable);
                cards.Add(card);
            }
            rankCardModels.Value = [.. cards];
        }
    }

    /// <summary>The badge of a place: gold, silver and bronze for the first three, the number from the fourth on.</summary>
    public sealed class PvpRankBadgeModel(int userClass, int userOrderNumber)
    {
        public int UserClass => userClass;

        public int UserRank => userOrderNumber;

        /// <summary>
        /// Looks up the class row first and then the text for its name key. A class without a row
        /// gives an empty text instead of failing.
        /// </summary>
        public string UserClassText =>
            DatabaseManager.Instance.PvpClassMasterTable.TryFindByPvpClass(userClass, out var row)
                ? DatabaseManager.Instance.PvpClassNameTextMasterTable.FindByKey(row.PvpClassNameKey).Value
                : "";
    }

    public sealed partial class PvpRankBadgePresenter : RectComponent
    {
        /// <summary>
        /// At most one of these four is active at a time, as chosen by Run.
        /// </summary>
        readonly RectNode goldBadge;
        readonly RectNode silverBadge;
        readonly RectNode bronzeBadge;
        readonly RectNode regularBadge;
        readonly Label regularBadgeRankText;
        PvpRankBadgeModel? model;

        /// <summary>
        /// Shows the badge for a place and hides the others, so the same view can be reused for
        /// another player.
        /// </summary>
        public void Run(PvpRankBadgeModel badge)
        {
            model = badge;
            var place = badge.UserRank;
            (goldBadge.IsActive, silverBadge.IsActive, bronzeBadge.IsActive) = (place == 1, place == 2, place == 3);
            // The number is a sibling of the plain badge and not its child, so both are switched
            // together. Place 4 shows them with a 4; place 2 shows silver alone; a place of 0
            // shows no badge.
            regularBadge.IsActive = regularBadgeRankText.Node.IsActive = place > 3;
            // Written for the first three places too, where the label stays hidden because the
            // medals carry their own fixed numbers.
            regularBadgeRankText.Text = place.ToString(CultureInfo.InvariantCulture);
        }
    }
}

namespace Velmar.Dialogs
{
    /// <summary>One ranked player: their unit or pilot, title, name, rank, power, score and place.</summary>
    public sealed class PvpRankingCardModel : ScrollItemModelBase
    {
        readonly ReactiveProperty<TitleIconModel> titleIconModel;
        /// <summary>
        /// Null until Prepare has run, and still null afterwards when the profile names no arv.
        /// </summary>
        readonly ReactiveProperty<ArvIconModel?> unitIconModel = new();
        /// <summary>
        /// Filled by Prepare whenever the profile names a pilot, even if the arv is the icon that
        /// gets shown.
        /// </summary>
        readonly ReactiveProperty<PilotIconModel?> pilotIconModel = new();
        readonly Subject<PvpRankingCardModel> onProfileClick = new();
        readonly TitleRepository titleRepository = new(RequestFactory.Instance);
        readonly IIconRepository arvIconRepository = new IconRepository(new Units.ArvIconFactory(ReferenceType.Master));
        readonly IIconRepository pilotIconRepository = new IconRepository(
            new Units.PilotIconFactory(ReferenceType.Master, isSmallSize: true, isEnemy: false)
        );
        IAssetManager assetManager = null!;

        /// <summary>
        /// Copies what can be shown without loading. The arv and pilot icons wait for Prepare,
        /// while the title icon's model is made here and only its assets are loaded later.
        /// </summary>
        public PvpRankingCardModel(PvpRankingUserData data)
        {
            PvpRankingUserData = data;
            var profile = data.UserProfileData;
            (UserName, TotalPower, PvpScore, PvpRank, PvpClass) = (
                profile.UserName,
                data.TotalCombatPower,
                data.HighScore,
                data.PvpRank,
                data.PvpClass
            );
            // The profile holds a rank number; its master row gives the icon name from which the
            // small sprite's name is made.
            UserRankSpriteName = UserRankDefine.GetSmallIconName(
                DatabaseManager.Instance.UserRankMasterTable.FindByRank(profile.UserRank).IconName
            );
            titleIconModel = new(titleRepository.GetIconModel(profile.TitleId, isSecret: true));
        }

        public ReadOnlyReactiveProperty<TitleIconModel> TitleIconModel => titleIconModel;

        public ReadOnlyReactiveProperty<ArvIconModel?> UnitIconModel => unitIconModel;

        public ReadOnlyReactiveProperty<PilotIconModel?> PilotIconModel => pilotIconModel;

        public string UserName { get; }

        public string UserRankSpriteName { get; }

        public int TotalPower { get; }

        public int PvpScore { get; }

        public int PvpRank { get; }

        public int PvpClass { get; }

        public Observable<PvpRankingCardModel> OnProfileClick => onProfileClick;

        public PvpRankingUserData PvpRankingUserData { get; }

        /// <summary>
        /// Makes the icons and waits for their assets, so it has to finish before the card is
        /// shown. The dialog model awaits it for each card before publishing the list.
        /// </summary>
        public async Task Prepare(IAssetManager assetManager)
        {
            this.assetManager = assetManager;
            arvIconRepository.Refresh();
            pilotIconRepository.Refresh();
            unitIconModel.Value = CreateArvIcon();
            pilotIconModel.Value = CreatePilotIcon();
            // Loads just the icon that will be seen: the arv when there is one, otherwise the
            // pilot. The card presenter chooses in the same order, and a change to one needs the
            // same change in the other, or an icon without loaded assets would be shown.
            if (unitIconModel.Value is { } arv)
                arv.Prepare(assetManager);
            else
                pilotIconModel.Value?.Prepare(assetManager);
            titleIconModel.Value.Prepare(assetManager);
            await assetManager.Wait();
        }

        public void ProfileClick() => onProfileClick.OnNext(this);

        /// <summary>
        /// A profile id of 0 means that no arv was chosen and gives null, which lets the pilot take
        /// its place.
        /// </summary>
        public ArvIconModel? CreateArvIcon()
        {
            if (PvpRankingUserData.UserProfileData.ProfileArvId == 0)
                return null;
            var icon = new ArvIconModel(
                (ArvIconData)arvIconRepository.GetIconData(PvpRankingUserData.UserProfileData.ProfileArvId)
            );
            // Hides the link level as well as the value and awakening marks. The flags are joined
            // with a bitwise or, so each keeps its own bit.
            icon.SetHideFlags(UnitIconModelBase.IconDecorHideFlags.LinkLevel | UnknownGrowth);
            return icon;
        }

        /// <summary>
        /// Follows the same rule as the arv: an id of 0 gives null. Only the shared growth marks
        /// are hidden here.
        /// </summary>
        public PilotIconModel? CreatePilotIcon()
        {
            if (PvpRankingUserData.UserProfileData.ProfileCharacterId == 0)
                return null;
            var icon = new PilotIconModel(
                (PilotIconData)pilotIconRepository.GetIconData(PvpRankingUserData.UserProfileData.ProfileCharacterId)
            );
            icon.SetHideFlags(UnknownGrowth);
            return icon;
        }

        /// <summary>
        /// The icons are the master's units, at level 1 and not awakened: the ranking names only which unit a player
        /// shows, so its level and awakening, which would be the master's and not the player's, are left out.
        /// </summary>
        const UnitIconModelBase.IconDecorHideFlags UnknownGrowth =
            UnitIconModelBase.IconDecorHideFlags.ValueText | UnitIconModelBase.IconDecorHideFlags.AwakeningCount;
    }

    public sealed partial class PvpRankingCardPresenter : ScrollItemPresenterBase
    {
        readonly PvpRankBadgePresenter badgePresenter;
        readonly TitleIconPresenter titleIcon;
        readonly UnitIconPresenter unitIcon;
        readonly Label userName;
        readonly Label userScore;
        readonly AtlasImage userRank;
        readonly Label userTotalPower;
        readonly ButtonComponent transitionProfileButton;
        /// <summary>
        /// Holds the button subscription for the card now shown. It is cleared on each Run and
        /// disposed with the view.
        /// </summary>
        readonly CompositeDisposable disposable = [];
        PvpRankingCardModel? model;

        public override void UpdateContent(ScrollItemModelBase item)
        {
            // The cast gives null for another kind of item, in which case Run is skipped and only
            // the visibility is set.
            model = item as PvpRankingCardModel;
            if (model is not null)
                Run(model);
            SetVisible(true);
        }

        protected override void OnDestroy() => disposable.Dispose();

        void Run(PvpRankingCardModel card)
        {
            // Must come before the new subscription: the view can be given one card after another,
            // and without this a tap would also open the profiles of cards it showed earlier.
            disposable.Clear();
            // Prefers the arv and falls back to the pilot. The cast gives the two icon types a
            // common base, which the ?? operator needs here.
            IconModelBase? icon = card.UnitIconModel.CurrentValue ?? (IconModelBase?)card.PilotIconModel.CurrentValue;
            if (icon is not null)
            {
                unitIcon.Initialize();
                unitIcon.UpdateContent(icon);
            }
            SetTitleIcon(card);
            userName.Text = card.UserName;
            userRank.SetSprite(card.UserRankSpriteName);
            userTotalPower.Text = Formats.Count(card.TotalPower);
            userScore.Text = Formats.Points(card.PvpScore);
            // The badge model takes the class first and the place second. Both are integers, so
            // swapping them would still compile.
            badgePresenter.Run(new(card.PvpClass, card.PvpRank));
            transitionProfileButton.OnClick.Subscribe(_ => card.ProfileClick()).AddTo(disposable);
        }

        void SetTitleIcon(PvpRankingCardModel card)
        {
            titleIcon.Node.IsActive = true;
            titleIcon.Show(card.TitleIconModel.CurrentValue);
        }
    }
}

namespace Velmar.Pvps
{
    public sealed partial class PvpRankBadgePresenter
    {
        /// <summary>
        /// Stacks the three medals, the plain chip and the number in one box, where they overlap;
        /// Run then leaves the one for the place visible. The number comes last, separate from the
        /// chip, which is why Run has to switch it as well.
        /// </summary>
        public PvpRankBadgePresenter() =>
            Build(
                Box(
                    Medal(Color.FromRgb(0xF2C53D), "1").As(out goldBadge),
                    Medal(Color.FromRgb(0xC8D0DA), "2").As(out silverBadge),
                    Medal(Color.FromRgb(0xC8844E), "3").As(out bronzeBadge),
                    Pane(Surface.Chip).Fill().As(out regularBadge),
                    Line(out regularBadgeRankText, TextLook.Strong).At(Anchor.Center)
                )
            );

        /// <summary>A round medal of its metal, with its place on it.</summary>
        static RectNode Medal(Color metal, string place) =>
            Box(
                    Pane(new ShapeStyle(Contour.Ellipse, metal, Border: Theme.Ink, BorderWidth: 3)).Fill(),
                    Glyph(Glyphs.Star, Theme.Ink.WithAlpha(0.25f), 40).At(Anchor.Center),
                    Line(place, TextLook.Title with { Color = Theme.Ink }).At(Anchor.Center)
                )
                .Fill();
    }
}
