namespace Velmar.Defines;

/// <summary>Constants of the stories.</summary>
public static class StoryDefines
{
    /// <summary>The category of a story series, and of the units that come from it.</summary>
    public enum StoryType
    {
        SpinOffStory = 1,
        SideStory = 2,
        MainStory = 3,
    }
}
