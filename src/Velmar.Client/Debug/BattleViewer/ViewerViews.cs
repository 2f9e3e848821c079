using Velmar.Sounds;
using Velmar.Test;
using static Velmar.TransitionManager;

namespace Velmar.Tests;

/// <summary>The battle viewer, with regular enemies or with a Qorv, and the model viewer.</summary>
sealed class ViewerViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf(
                "BattleView",
                "Scenes/Debug/BattleView",
                () => Starting(BattleViewTester.Create(BattleViewMode.Arv))
            ) with
            {
                Summary = "A battle whose every command is fired by hand",
            },
            TestSceneOf(
                "BattleViewQorv",
                "Scenes/Debug/BattleViewQorv",
                () => Starting(BattleViewTester.Create(BattleViewMode.Qorv))
            ) with
            {
                Summary = "The battle viewer against a Qorv and its drones",
            },
            TestSceneOf("ModelView", "Scenes/Debug/ModelView", () => Starting(ModelViewTester.Create())) with
            {
                Summary = "Every Arv, weapon and backdrop, orbited",
            },
            .. homeBackgrounds.Select(Battles.BattleViews.BackgroundScene),
        ];

    /// <summary>The rows of the background table, the home's backdrops, whose scenes the model viewer loads.</summary>
    static readonly int[] homeBackgrounds = [1, 2, 3];

    /// <summary>The viewer's scene, which starts itself once it is loaded.</summary>
    static Node Starting(SceneBase scene)
    {
        scene.Node.AddChild(Of(new ViewerStart(scene)).Named("ViewerStart"));
        return scene.Node;
    }
}

/// <summary>
/// Takes a viewer's screen through the steps that a move between screens would: made, prepared behind the loading
/// view, and shown, once the System scene that brings the sound is there.
/// </summary>
sealed class ViewerStart(SceneBase scene) : TesterBase
{
    protected override async Task StartCore()
    {
        await base.StartCore();
        await Wait.Until(() => SoundManager.IsNotNull);
        var loading = LoadingManager.Instance;
        loading?.Show(LoadingTipsType.None, LoadingType.Transition);
        try
        {
            await scene.Initialize(null);
            await scene.Prepare(SceneDefine.Battle);
        }
        finally
        {
            loading?.Hide(LoadingType.Transition);
        }
        scene.OnScene();
    }
}
