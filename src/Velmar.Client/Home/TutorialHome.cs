using Velmar.Tutorials;

namespace Velmar.Homes;

/// <summary>
/// The steps of a tutorial's script on the home screen: each points at the quest or the story button and waits for
/// the player's next tap anywhere, which the button itself does not take.
/// </summary>
public sealed class TutorialHome(ButtonComponent questTopButtonComponent, ButtonComponent storyTopButtonComponent)
{
    /// <summary>Registers the two steps for as long as the owner lives; the home screen does so only while a tutorial plays.</summary>
    public void Initialize(Destructible owner)
    {
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.HomeQuest, HomeQuestCommand);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.HomeStory, HomeStoryCommand);
    }

    /// <summary>The cursor over the key, and the line up and to the left of it, towards the screen's middle.</summary>
    static readonly PointerPlace QuestPlace = new(125, new(-100, 125));

    /// <summary>The cursor over the key, and the line up and to the right of it, towards the screen's middle.</summary>
    static readonly PointerPlace StoryPlace = new(125, new(161, 130));

    public Task HomeQuestCommand() =>
        PointAt(questTopButtonComponent, GetText<TutorialText>(TutorialText.HomeQuestMessage), QuestPlace);

    public Task HomeStoryCommand() =>
        PointAt(storyTopButtonComponent, GetText<TutorialText>(TutorialText.HomeStoryMessage), StoryPlace);

    /// <summary>
    /// A touch in the first second does not count; after it, the next touch ends the step as it goes down, and so does
    /// one still held from before. The touch lands on the overlay, as every touch lands somewhere.
    /// </summary>
    static async Task PointAt(ButtonComponent button, string message, PointerPlace place)
    {
        button.Enabled = false;
        try
        {
            await TutorialManager.Instance.Spotlight(
                (RectNode)button.Node,
                async () =>
                {
                    await Wait.Seconds(1);
                    await TutorialManager.Instance.WaitScreenTouch();
                },
                message,
                place
            );
        }
        finally
        {
            button.Enabled = true;
        }
    }
}
