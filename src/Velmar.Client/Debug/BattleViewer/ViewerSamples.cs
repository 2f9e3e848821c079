using Velmar.Debugging;

namespace Velmar.Tests;

/// <summary>
/// The viewers for the gallery: the battle viewer with its player panel, its enemy panel and its panel against a
/// Qorv; the model viewer while it loads and once it shows a model.
/// </summary>
sealed class ViewerSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            new("BattleViewPlayerPanel", () => ShowBattle(BattleViewMode.Arv, enemyPanel: false))
            {
                ReadyWhenShown = "[10103] Sparrow",
                BestSeenAfter = 3,
            },
            new("BattleViewEnemyPanel", () => ShowBattle(BattleViewMode.Arv, enemyPanel: true))
            {
                ReadyWhenShown = "[20101] Raider",
                BestSeenAfter = 3,
            },
            new("BattleViewQorvPanel", () => ShowBattle(BattleViewMode.Qorv, enemyPanel: true))
            {
                ReadyWhenShown = "[300201] Broodspire",
                BestSeenAfter = 3,
            },
            new("ModelViewLoading", () => ShowModels(run: false)),
            // The first machine's name comes into its list only once the catalogue is loaded; the labels show from the start.
            new("ModelViewModels", () => ShowModels(run: true)) { ReadyWhenShown = "Kestrel", BestSeenAfter = 1 },
        ];

    static async Task ShowBattle(BattleViewMode mode, bool enemyPanel)
    {
        await Sample.SetStage();
        var tester = BattleViewTester.Create(mode);
        Scenes.Load(tester.Node.Name, tester.Node);
        await tester.Initialize(null);
        await tester.Prepare(SceneDefine.Battle);
        tester.OnScene();
        if (enemyPanel)
            tester.ShowEnemyPanel();
    }

    /// <summary>The catalogue loaded, and then, unless the loading view is the picture, the lists handed over.</summary>
    static async Task ShowModels(bool run)
    {
        await Sample.SetStage();
        var tester = ModelViewTester.Create();
        Scenes.Load(tester.Node.Name, tester.Node);
        await tester.Initialize(null);
        if (!run)
        {
            tester.Presenter.Initialize(
                new ModelViewModel(AssetManagerUtility.CreateAssetManager()),
                AssetManagerUtility.CreateAssetManager()
            );
            return;
        }
        await tester.Prepare(SceneDefine.Battle);
        tester.OnScene();
        // The picture of the lists is the Arvs' list open under its field, as a tap on it opens it.
        tester.Presenter.ModelList.Open();
    }
}
