using Velmar.Tutorials;

namespace Velmar.Homes;

/// <summary>
/// The steps of a tutorial's script on the home screen: each points at the quest or the story button and waits for
/// the player's next touch, which the button itself does not take.
/// </summary>
public sealed class TutorialHome(ButtonComponent questTopButtonComponent, ButtonComponent storyTopButtonComponent)
{
    /// <summary>Registers the two steps; the home screen does so only while a tutorial plays.</summary>
    public void Initialize()
    {
        TutorialManager.Instance.AddCommand(TutorialCommandKey.HomeQuest, HomeQuestCommand);
        TutorialManager.Instance.AddCommand(TutorialCommandKey.HomeStory, HomeStoryCommand);
    }

    public Task HomeQuestCommand() => PointAt(questTopButtonComponent);

    public Task HomeStoryCommand() => PointAt(storyTopButtonComponent);

    /// <summary>A touch in the first second does not count; one still held when it has passed does.</summary>
    static async Task PointAt(ButtonComponent button)
    {
        button.Enabled = false;
        try
        {
            await Wait.Seconds(1);
            await Wait.Until(() => Input.IsPointerHeld);
        }
        finally
        {
            button.Enabled = true;
        }
    }
}
