/*
 * Holds the presenters of the three navigation test scenes, which share one pattern. The
 * constructor builds the layout and fills the readonly fields; Run, called once the scene is
 * current, copies the model's text into the label and binds the keys. A click calls the model,
 * which hands the move to TestScenes, and the returned task is let go with Forget, so no handler
 * waits for the move to finish.
 */
using Velmar.SceneData;

namespace Velmar.Test;

public sealed class TestSceneAPresenter : ScenePresenterBase<TestSceneAModel>
{
    readonly Label sceneName;
    readonly ButtonComponent addScene;

    public TestSceneAPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene A",
                "The first of three screens; its data gives the text",
                Column(Line(out sceneName, TextLook.Headline), PositiveButton(out addScene, "To scene B")).Gap(24)
            )
        );

    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        // The data must be a SceneBData, because scene B casts what it gets to that type. Here its
        // label reads "Scene B, from A"; another type would cast to null and show the model's
        // NoData text.
        addScene.OnClick.Subscribe(
            this,
            () => model.AddScene("TestSceneB", new SceneBData("Scene B, from A"), isHistoryReset: false).Forget()
        );
    }
}

public sealed class TestSceneBPresenter : ScenePresenterBase<TestSceneBModel>
{
    readonly Label sceneName;
    readonly ButtonComponent addScene;
    readonly ButtonComponent backScene;
    readonly ButtonComponent historyReset;

    public TestSceneBPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene B",
                "Goes on to C, with or without the history, or back to A",
                Column(
                        Line(out sceneName, TextLook.Headline),
                        Row(
                                PositiveButton(out addScene, "To scene C"),
                                NegativeButton(out historyReset, "To C, history reset"),
                                NegativeButton(out backScene, "Back")
                            )
                            .Gap(16)
                    )
                    .Gap(24)
            )
        );

    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        // Back is overridden in the shared model to follow the test scenes' own history.
        backScene.OnClick.Subscribe(this, () => model.Back().Forget());
        addScene.OnClick.Subscribe(
            this,
            () => model.AddScene("TestSceneC", new SceneCData("Scene C, from B"), isHistoryReset: false).Forget()
        );
        // Leads to the same scene as the key above; only the text and the reset flag differ, so
        // the label there tells which way was taken.
        historyReset.OnClick.Subscribe(
            this,
            () => model.AddScene("TestSceneC", new SceneCData("Scene C, alone"), isHistoryReset: true).Forget()
        );
    }
}

public sealed class TestSceneCPresenter : ScenePresenterBase<TestSceneCModel>
{
    readonly Label sceneName;
    readonly ButtonComponent backScene;
    readonly ButtonComponent topScene;

    public TestSceneCPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene C",
                "The last screen: back the way it came",
                Column(
                        Line(out sceneName, TextLook.Headline),
                        Row(NegativeButton(out backScene, "Back"), NegativeButton(out topScene, "To the first")).Gap(16)
                    )
                    .Gap(24)
            )
        );

    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        backScene.OnClick.Subscribe(this, () => model.Back().Forget());
        topScene.OnClick.Subscribe(this, () => model.履歴を消して最初のシーンに戻る().Forget());
    }
}
