using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Sounds;
using Velmar.Titles;

namespace Velmar.Pvps;

/// <summary>The screens and dialogs of a match, from the choice of an opponent to each battle's result.</summary>
sealed class PvpMatchViews : IViewSet, ISampleSet
{
    /// <summary>The arena's duelling floor, behind the screens of a match.</summary>
    public const string Duel = "2D/Backgrounds/bg_pvp_duel";

    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.PvpOpponent,
                "Scenes/Pvps/Battles/PvpOpponent",
                () => new PvpOpponentScene()
            ) with
            {
                Background = Duel,
                Bgm = PvpBackgrounds.Bgm,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            TransitionManager.SceneOf(
                SceneDefine.PvpBattleStart,
                "Scenes/Pvps/Battles/PvpBattleStart",
                () => new PvpBattleStartScene()
            ) with
            {
                Background = Duel,
                Bgm = PvpBackgrounds.Bgm,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            TransitionManager.SceneOf(
                SceneDefine.PvpMiddle,
                "Scenes/Pvps/Battles/PvpMiddle",
                () => new PvpMiddleScene()
            ) with
            {
                Background = Duel,
                Bgm = PvpBackgrounds.Bgm,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            TransitionManager.SceneOf(
                SceneDefine.PvpBattleResult,
                "Scenes/Pvps/Battles/PvpBattleResult",
                () => new PvpBattleResultScene()
            ) with
            {
                Background = Duel,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            PvpOpponentConfirmDialogPresenter.View("Pvps/PvpOpponentConfirmDialog"),
            PvpResultDialogPresenter.View("Pvps/PvpResultDialog"),
            PvpConfirmRetireDialogPresenter.View("Pvps/PvpConfirmRetireDialog"),
            PvpBattleMenuDialogPresenter.View("Pvps/PvpBattleMenuDialog"),
            PvpEndBattleDialogPresenter.View("Pvps/PvpEndBattleDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<PvpOpponentConfirmDialogPresenter, PvpOpponentConfirmDialogModel>(
                () =>
                {
                    PvpDataCache.Instance.PvpData.PvpUserParam ??= new() { DailyBattlePoint = 5 };
                    return new(
                        new PvpMatchMakeRepository(RequestFactory.Instance),
                        new TitleRepository(RequestFactory.Instance)
                    );
                },
                (model, assets) => model.Prepare(assets, SampleOpponent())
            ),
            Sample.OfDialog<PvpResultDialogPresenter, PvpResultDialogModel>(
                () =>
                    new(
                        AssetManagerUtility.CreateAssetManager(),
                        2,
                        true,
                        24,
                        1500,
                        2,
                        1893,
                        new(6, 1240, 498, 1f, 218),
                        [
                            .. SampleArvs()
                                .Take(3)
                                .Select(
                                    (arvId, index) =>
                                        new PvpUnitScoreBreakdown(
                                            arvId,
                                            8,
                                            1.14,
                                            900 - 200 * index,
                                            420 - 90 * index,
                                            1400 + 300 * index,
                                            140 + 30 * index
                                        )
                                ),
                        ],
                        []
                    ),
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<PvpConfirmRetireDialogPresenter, PvpConfirmRetireDialogModel>(() =>
                new(new PvpBattleRepository(AssetManagerUtility.CreateAssetManager(), RequestFactory.Instance))
            ),
        ];

    static IEnumerable<int> SampleArvs() => DatabaseManager.Instance.ArvParamMasterTable.All.Select(arv => arv.ArvId);

    /// <summary>A drill program as the server offers one: its name says what it is.</summary>
    static PvpOpponentData SampleOpponent() =>
        new(
            "Drill AI Kestrel",
            "AI-0001",
            1,
            DatabaseManager.Instance.TitleParamMasterTable.All.First().TitleId,
            2,
            19690,
            [
                new(
                    19690,
                    [
                        .. SampleArvs()
                            .Take(4)
                            .Select((arvId, index) => new Apis.Pvp.Deck.Unit.PvpArvData(index + 1, arvId, 8, 1)),
                    ]
                ),
            ]
        );
}
