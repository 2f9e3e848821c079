using Velmar.Debugging;
using Velmar.SceneData;

namespace Velmar.Test;

/// <summary>What the three navigation test scenes share: their text, and a way back through the test scenes' history.</summary>
public abstract class NavigationTestModel(string? text) : SceneModelBase
{
    /// <summary>Shown when the scene was opened without data of its own kind.</summary>
    public const string NoData = "No data of its own";

    public string Text { get; } = text ?? NoData;

    /// <summary>The test scenes have no screen of the game's history: the way back is the test scenes' own.</summary>
    public override Task Back() => TestScenes.Back();

    public override Task Back(object? fromData) => TestScenes.Back();

    /// <summary>Goes on to another test scene with its data; a reset of the history unloads the scenes before it.</summary>
    protected static Task Go(string nextScene, object? sceneData, bool isHistoryReset) =>
        TestScenes.Go(nextScene, sceneData, isHistoryReset);
}

public sealed class TestSceneAModel(SceneAData? sceneData) : NavigationTestModel(sceneData?.Text)
{
    public Task AddScene(string nextScene, object? sceneData, bool isHistoryReset) =>
        Go(nextScene, sceneData, isHistoryReset);
}

public sealed class TestSceneBModel(SceneBData? sceneData) : NavigationTestModel(sceneData?.Text)
{
    public Task AddScene(string nextScene, object? sceneData, bool isHistoryReset) =>
        Go(nextScene, sceneData, isHistoryReset);
}

public sealed class TestSceneCModel(SceneCData? sceneData) : NavigationTestModel(sceneData?.Text)
{
    /// <summary>Meant to erase the history and go back to the first scene; it leaves both as they are.</summary>
    public Task 履歴を消して最初のシーンに戻る() => Task.CompletedTask;
}
