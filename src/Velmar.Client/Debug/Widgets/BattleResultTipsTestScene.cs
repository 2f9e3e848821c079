using Velmar.Tips;

namespace Velmar.Test;

/// <summary>
/// A battle-result tip on its own: prepared under the loading overlay (a random tip of its kind, with its picture),
/// and shown once the scene is the current one, with its button leading where the tip says.
/// </summary>
public sealed class BattleResultTipsTestScene : SceneBase
{
    readonly BattleResultTipsPresenter presenter;
    public ConditionsType type = ConditionsType.MainQuest;

    /// <summary>The scene asks nothing of the header: it has no screen model of its own.</summary>
    readonly ISceneModelBase? sceneModel = null;

    public BattleResultTipsTestScene() =>
        BuildScreen(
            TesterFrame.Screen(
                "Battle-result tip",
                "A random tip of the main quest, as a battle's result shows it",
                Column(Embed(out presenter)).Aligned(Anchor.Top)
            )
        );

    public override ISceneModelBase? SceneModel => sceneModel;

    protected override async Task PrepareCore()
    {
        var model = new BattleResultTipsModel(assetManager, new BattleResultTipsRepository());
        await model.Prepare(type);
        presenter.Initialize(model);
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }
}
