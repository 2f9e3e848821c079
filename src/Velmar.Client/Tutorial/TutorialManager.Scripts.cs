using Velmar.Sounds;

namespace Velmar.Tutorials;

/// <summary>The player of tutorial scripts, which plays a script over whatever screen is current.</summary>
public sealed partial class TutorialManager
{
    /// <summary>
    /// Plays the script to its end. The title or the splash screen coming up ends it by force, as does a skip; either
    /// way the player is taken down again. Begun while a force end is already set, the script is ended at once.
    /// </summary>
    public Task PlayADV(string scriptPath, bool enableSkip, bool isSkipStart) =>
        PlayScript(scriptPath, enableSkip, isSkipStart, isOver: static () => false);

    /// <summary>A script that also ends, by force, once <paramref name="isOver"/> holds: a battle's lesson ends with it.</summary>
    async Task PlayScript(string scriptPath, bool enableSkip, bool isSkipStart, Func<bool> isOver)
    {
        SoundManager.Instance.GetAdvSoundBundle().AddVoiceTutorial();
        var scenario = new TutorialScenario();
        scenarioRoot.AddChild(scenario.Node);
        try
        {
            Start(() => scenario.Play(assetManager, scriptPath, enableMenu: false, enableSkip, isSkipStart));
            await Wait.Until(() =>
            {
                if (CurrentScene is SceneDefine.Top or SceneDefine.Splash)
                    isForceEnd = true;
                return scenario.IsEnd || isForceEnd || isOver();
            });
            if (!scenario.IsEnd)
            {
                scenario.ForceEnd();
                await Wait.Until(() => scenario.IsEnd || !scenario.IsStarted);
            }
        }
        finally
        {
            scenario.Node.Destroy();
        }
    }
}
