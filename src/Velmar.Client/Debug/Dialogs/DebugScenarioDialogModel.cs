using System.Globalization;
using Scenario.Scripts.Commands;
using Velmar.Dialogs;
using Velmar.Scenarios;
using Velmar.Sounds;
using Velmar.Stories;
using Velmar.StoryTops;

namespace Velmar.Debugs;

/// <summary>
/// Searches and jumps within the script that plays, plays any script of the catalog, and opens the story list with
/// every story open. Without a scenario loaded, only the script list and the story list do anything.
/// </summary>
sealed class DebugScenarioDialogModel(
    ScenarioModel? scenarioModel,
    ICommandModelStacker? commandModelStacker,
    ICommandController? commandController
) : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>Where the catalog keeps the scenario scripts; the definitions beside them are not scripts to play.</summary>
    public const string ScriptRoot = "Scripts/";

    public ScenarioModel? ScenarioModel => scenarioModel;

    /// <summary>Kept, as the scenario publishes it; nothing here uses it.</summary>
    public ICommandModelStacker? CommandModelStacker => commandModelStacker;

    public ICommandController? CommandController => commandController;

    public (int Index, CommandData Command)[] SearchCommandData(string value) =>
        ScenarioModel?.SearchCommandData(value) ?? [];

    public async Task SkipCommand(int index)
    {
        if (ScenarioModel is not null)
            await ScenarioModel.SkipCommand(index, isContinueStoryFlow: false);
    }

    /// <summary>The scenario scripts of the catalog, by their load path, which is what the scenario screen plays.</summary>
    public string[] GetScriptPath() =>
        [
            .. AssetManager
                .EnumerateCatalogItems()
                .Select(item => item.LoadPath)
                .Where(path =>
                    path.StartsWith(ScriptRoot, StringComparison.Ordinal)
                    && !path.Contains("define", StringComparison.Ordinal)
                ),
        ];

    public async Task PlayScript(string? scriptPath)
    {
        if (string.IsNullOrEmpty(scriptPath))
            return;
        if (ScenarioModel is { } playing)
        {
            playing.ScriptEnd(null, isContinueStoryFlow: false);
            await Wait.Until(() => playing.IsRelease);
        }
        Close();
        // As a story does before it plays: what the script names is fetched first, or its stage would stay empty; and
        // the end of the script leads home.
        var story = new DebugStoryConstitutionData { AfterStoryScene = SceneDefine.Home };
        story.AddInfo(partId: 1, chapterId: 1, [new(StoryConstitutionType.Adventure, 0, scriptPath, new())]);
        await LoadingManager.Instance.Cover(() => story.PreDownload(AssetManagerUtility.CreateAssetManager()));
        SoundManager.Instance.GetAdvSoundBundle().AddVoice(scriptPath, story.GetCurrentInfo().ChapterId);
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.Scenario,
            ScenarioSceneData.Create(scriptPath, story),
            isHistoryReset: true,
            LoadingTipsType.None,
            isSceneLoading: true
        );
    }

    public async Task TransitionDebugStoryTop()
    {
        Close();
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.StoryTop,
            StoryTopSceneData.Create(isDebug: true),
            isHistoryReset: true
        );
    }

    /// <summary>The index and the tag as written, with no-break spaces, so that a search's label equals the list's.</summary>
    public static string Label(int index, CommandData command) =>
        string.Format(CultureInfo.InvariantCulture, "{0} : {1}", index, command.OriginalParameters)
            .Replace(' ', '\u00A0');
}
