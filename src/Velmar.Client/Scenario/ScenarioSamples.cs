using Velmar.Scenarios;
using Velmar.Sounds;
using Velmar.Stories;

namespace Velmar.Debugging;

/// <summary>
/// The scenario screen as a story will open it: scene data that names a script and the story it belongs to. When
/// the scene ends, or the reader leaves it, the story opens it again from the start.
/// </summary>
sealed class ScenarioSamples : ISampleSet
{
    public const string Watch = "Scripts/samples/side_watch_100100101";
    public const string EveryCommand = "Scripts/tests/every_command";
    public const string Tavern = "Scripts/stories/quest_osric";

    /// <summary>
    /// By then each scene has faded in, shown where it is and written its first line, and waits for a tap. A script
    /// fades and types in steps of its own rather than in tweens, so from outside the scene never looks at rest.
    /// </summary>
    const float FirstLineSeconds = 10;

    /// <summary>The screen's own sample, which it declares.</summary>
    public static Sample Screen =>
        new(nameof(SceneDefine.Scenario), () => Open(Watch)) { BestSeenAfter = FirstLineSeconds };

    public IEnumerable<Sample> Samples =>
        [
            new("ScenarioEveryCommand", () => Open(EveryCommand)) { BestSeenAfter = FirstLineSeconds },
            new("ScenarioTavern", () => Open(Tavern)) { BestSeenAfter = FirstLineSeconds },
        ];

    static async Task Open(string scriptPath)
    {
        await Sample.SetStage();
        if (SoundManager.IsNull)
            Scenes.Persistent.Add(new SoundManager().Node);
        var story = new DebugStoryConstitutionData { AfterStoryScene = SceneDefine.Scenario, IsBackHome = false };
        story.AddInfo(partId: 1, chapterId: 1, [new(StoryConstitutionType.Adventure, 0, scriptPath, new())]);
        story.AfterStorySceneData = ScenarioSceneData.Create(scriptPath, story);
        // As a story does before it plays a part: everything that its scripts name is fetched ahead.
        await story.PreDownload(AssetManagerUtility.CreateAssetManager());
        // The story files the voices of its scripts under their part, as the story screens will.
        SoundManager.Instance.GetAdvSoundBundle().AddVoice(scriptPath, story.GetCurrentInfo().ChapterId);
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.Scenario,
            ScenarioSceneData.Create(scriptPath, story),
            isHistoryReset: true
        );
    }
}
