/*
 * Declares the PvP top and party edit screens with their dialogs, and supplies samples that open
 * them on prepared data. Each Views list pairs a scene or dialog with its path, and the scenes'
 * builders create a new scene when called. A dialog sample gives a model factory and, where
 * needed, a step that prepares the model. The ranking sample answers from tables held here, while
 * the point refresh sample first fills the shared caches.
 */
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Pvps.Party;

namespace Velmar.Pvps;

/// <summary>The music of the PvP screens.</summary>
public static class PvpBackgrounds
{
    public const string Bgm = "Bgm_M037";
}

sealed class PvpTopViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.PvpTop, "Scenes/Pvps/Tops/PvpTop", () => new PvpTopScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = PvpBackgrounds.Bgm,
            },
            PvpPointRefreshCheckDialogPresenter.View("Pvps/PvpPointRefreshCheckDialog"),
            PvpRankingDialogPresenter.View("Pvps/PvpRankingDialog"),
            PvpRewardDialogPresenter.View("Pvps/PvpRewardDialog"),
        ];

    /// <summary>
    /// The factories and preparation steps are lambdas, so reading this list changes no cache; that
    /// happens only when a sample is run.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            // The arena as a player finds it on every visit after the first, whose lesson the plays' picture shows.
            Sample.InPlace("PvpTopAgain", SceneDefine.PvpTop, () => Task.CompletedTask),
            Sample.OfDialog<PvpPointRefreshCheckDialogPresenter, PvpPointRefreshCheckDialogModel>(
                () =>
                {
                    // Writes to the shared cache: a missing record is created, and one already
                    // there is kept but has the two fields below overwritten with 0 and 5.
                    var user = PvpDataCache.Instance.PvpData.PvpUserParam ??= new();
                    (user.DailyBattlePoint, user.DailyCureBattlePointLimit) = (0, 5);
                    // Fills only a gap: a purchase record that is already there stays as it is.
                    UserDataCache.Instance.UserData.UserPurchase ??= new(new(70, 0));
                    return new(
                        new PvpPointRefreshCheckDialogRepository(
                            AssetManagerUtility.CreateAssetManager(),
                            RequestFactory.Instance
                        )
                    );
                },
                async (model, assets) =>
                {
                    await model.Prepare(assets);
                    // Waits for Prepare to finish, so the dialog is shown as it stands after one
                    // Increase, not in its first state.
                    model.Increase();
                }
            ),
            Sample.OfDialog<PvpRankingDialogPresenter, PvpRankingDialogModel>(
                // The player behind has no score this season, so they stand in neither ranking yet.
                () => new(new SampleRanking(), SampleRanking.Page(1), 1, 0, 0, 1),
                (model, assets) => model.Prepare(assets)
            ),
            Sample.OfDialog<PvpRewardDialogPresenter, PvpRewardDialogModel>(
                () => new(seasonRanking: 12),
                (model, assets) => model.Prepare(assets)
            ),
        ];

    /// <summary>A ranking of made-up computer players, as the server would page it.</summary>
    sealed class SampleRanking : IPvpRankingDialogRepository
    {
        /// <summary>
        /// Paired by index with the standings below: a name added without a standing makes Page
        /// throw, and the count of names is also the page size.
        /// </summary>
        static readonly string[] names =
        [
            "Drill Unit Corvid",
            "Drill Unit Marten",
            "Drill Unit Osprey",
            "Drill Unit Lynx",
            "Drill Unit Heron",
            "Drill Unit Pike",
        ];

        /// <summary>Best scores and lineups as drill programs of the upper classes reach them, each its own.</summary>
        static readonly (int Score, int Power, int PvpClass)[] standings =
        [
            (24_480, 21_460, 4),
            (22_735, 20_915, 4),
            (21_090, 21_130, 3),
            (19_870, 19_640, 3),
            (18_355, 18_796, 3),
            (17_210, 17_303, 2),
        ];

        public IAssetManager loader { get; } = AssetManagerUtility.CreateAssetManager();

        /// <summary>
        /// Reads the table anew at each use. Page takes a remainder by its length, so the table
        /// must have at least one title; with ten titles, index 2 picks (2 * 3 + 1) % 10 = 7.
        /// </summary>
        static int[] Titles => [.. DatabaseManager.Instance.TitleParamMasterTable.All.Select(title => title.TitleId)];

        /// <summary>
        /// Pages count from 1 and differ only in rank: page 1 gives 1 to 6, and page 2 starts at (2
        /// - 1) * 6 + 0 + 1 = 7. Names, scores and lineups repeat, and the user rank runs 5, 4, 3
        /// and round again.
        /// </summary>
        public static PvpRankingData Page(int page) =>
            new()
            {
                RankingUserList =
                [
                    .. names.Select(
                        (name, index) =>
                            new PvpRankingUserData
                            {
                                PvpRank = (page - 1) * names.Length + index + 1,
                                PvpClass = standings[index].PvpClass,
                                HighScore = standings[index].Score,
                                TotalCombatPower = standings[index].Power,
                                UserProfileData = new()
                                {
                                    UserName = name,
                                    UserRank = 5 - index % 3,
                                    ProfileArvId = index % 2 == 0 ? 10101 : 0,
                                    ProfileCharacterId = 1001001,
                                    FriendCode = $"CPU{index:D4}",
                                    TitleId = Titles[(index * 3 + 1) % Titles.Length],
                                    UserComment = "",
                                },
                            }
                    ),
                ],
            };

        /// <summary>
        /// Season, class and range are ignored; the page number alone decides the answer, which
        /// comes as a finished task without a request.
        /// </summary>
        public Task<PvpRankingData> PvpRankingData(int seasonId, int pvpClass, int rankingRange, int targetPageNo) =>
            Task.FromResult(Page(targetPageNo));

        /// <summary>
        /// Gives the same first page that the sample hands to the dialog's model at the start.
        /// </summary>
        public Task<PvpRankingData> PvpRankingData() => Task.FromResult(Page(1));
    }
}

sealed class PvpPartyViews : IViewSet, ISampleSet
{
    /// <summary>
    /// The with expression replaces just the background and the music, and leaves the rest of the
    /// declaration as SceneOf made it.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.PvpPartyEdit,
                "Scenes/Pvps/Party/PvpPartyEdit",
                () => new PvpPartyEditScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = PvpBackgrounds.Bgm,
            },
            PvpPartyEditErrorDialogPresenter.View("Pvps/PvpPartyEditErrorDialog"),
        ];

    /// <summary>
    /// This dialog's model takes no data, so the sample has no preparation step.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [Sample.OfDialog<PvpPartyEditErrorDialogPresenter, PvpPartyEditErrorDialogModel>(() => new())];
}
