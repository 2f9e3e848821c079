using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Titles;

namespace Velmar.Pvps;

/// <summary>The screens and dialogs of a match, from the choice of an opponent to each battle's result.</summary>
sealed class PvpMatchViews : IViewSet, ISampleSet
{
    /// <summary>The arena's duelling floor, behind the screens of a match.</summary>
    public const string Duel = "2D/Backgrounds/bg_pvp_duel";

    public IEnumerable<ViewBuilder> Views =>
        [
            Match(SceneDefine.PvpOpponent, () => new PvpOpponentScene()),
            Match(SceneDefine.PvpBattleStart, () => new PvpBattleStartScene()),
            Match(SceneDefine.PvpMiddle, () => new PvpMiddleScene()) with
            {
                Background = Duel,
            },
            // The result plays its win or loss over whatever the battle left playing.
            Match(SceneDefine.PvpBattleResult, () => new PvpBattleResultScene()) with
            {
                Background = "",
                Bgm = default,
            },
            PvpOpponentConfirmDialogPresenter.View("Pvps/PvpOpponentConfirmDialog"),
            PvpResultDialogPresenter.View("Pvps/PvpResultDialog"),
            PvpConfirmRetireDialogPresenter.View("Pvps/PvpConfirmRetireDialog"),
            PvpBattleMenuDialogPresenter.View("Pvps/PvpBattleMenuDialog"),
            PvpEndBattleDialogPresenter.View("Pvps/PvpEndBattleDialog"),
        ];

    /// <summary>A screen of the match: to the arena's music, with the match's sounds; the duel itself on its floor.</summary>
    static SceneDeclaration Match<T>(SceneDefine id, Func<T> build)
        where T : Destructible =>
        TransitionManager.SceneOf(id, $"Scenes/Pvps/Battles/{id}", build) with
        {
            Background = BackgroundPathResolver.Common,
            Bgm = PvpBackgrounds.Bgm,
        };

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
                {
                    PvpUnitScoreBreakdown[] units =
                    [
                        // A party of four, as the arena fields.
                        .. SampleArvs()
                            .Take(4)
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
                    ];
                    // The battle's parts are its units' parts added up, and the top opponent's power behind at a
                    // point for each hundred, as the server reckons them.
                    var (hp, damage, opponent) = (
                        units.Sum(unit => unit.HpScore),
                        units.Sum(unit => unit.DamageScore),
                        19150 / 100
                    );
                    return new(
                        AssetManagerUtility.CreateAssetManager(),
                        2,
                        true,
                        24,
                        1500,
                        2,
                        SampleScore(hp, damage, opponent, streak: 2),
                        new(6, hp, damage, 1f, opponent),
                        units,
                        []
                    );
                },
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<PvpConfirmRetireDialogPresenter, PvpConfirmRetireDialogModel>(() =>
                new(new PvpBattleRepository(AssetManagerUtility.CreateAssetManager(), RequestFactory.Instance))
            ),
        ];

    /// <summary>A won battle's score as the server adds it up, so that the breakdown beside it sums to it.</summary>
    static int SampleScore(int hp, int damage, int opponent, int streak) =>
        (int)(
            (hp + damage + opponent)
            * (PvpResultDialogModel.Define("win_coefficient_ratio") / 10000)
            * PvpResultDialogModel.StreakBonus(streak)
        );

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
