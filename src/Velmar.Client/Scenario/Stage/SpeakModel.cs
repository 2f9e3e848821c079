/*
 * Holds three mouth-movement values that start as copies of the scenario settings and that script
 * commands then overwrite; a command that leaves out its argument puts the setting back.
 */
using System.Collections;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>When a speaker's mouth closes and how fast it moves, while a voice plays.</summary>
sealed class SpeakModel(ScenarioSettingData scenarioSettingData)
{
    public float SpeakOpenAnimationThreshold { get; set; } = scenarioSettingData.SpeakOpenAnimationThreshold;
    public float SpeakCloseAnimationThreshold { get; set; } = scenarioSettingData.SpeakCloseAnimationThreshold;
    public float SpeakIntervalTime { get; set; } = scenarioSettingData.SpeakIntervalTime;

    /// <summary>
    /// Read from the settings object on each access, so overwriting the settable values above
    /// leaves the reset target intact.
    /// </summary>
    public float DefaultSpeakOpenAnimationThreshold => scenarioSettingData.SpeakOpenAnimationThreshold;
    public float DefaultSpeakCloseAnimationThreshold => scenarioSettingData.SpeakCloseAnimationThreshold;
    public float DefaultSpeakIntervalTime => scenarioSettingData.SpeakIntervalTime;

    /// <summary>
    /// As an iterator, it assigns only when the caller first advances the result; calling it
    /// without enumerating changes nothing.
    /// </summary>
    public IEnumerator UpdateSpeakOpenAnimationThreshold(CommandData command)
    {
        SpeakOpenAnimationThreshold = command.HasThreshold()
            ? command.GetThreshold()
            : DefaultSpeakOpenAnimationThreshold;
        yield return null;
    }

    public IEnumerator UpdateSpeakCloseAnimationThreshold(CommandData command)
    {
        SpeakCloseAnimationThreshold = command.HasThreshold()
            ? command.GetThreshold()
            : DefaultSpeakCloseAnimationThreshold;
        yield return null;
    }

    public IEnumerator UpdateSpeakIntervalTime(CommandData command)
    {
        // A command with time 0.2 sets 0.2 as given; one without a time returns to the setting.
        SpeakIntervalTime = command.HasTime() ? command.GetTime() : DefaultSpeakIntervalTime;
        yield return null;
    }
}
