namespace Velmar.Defines;

/// <summary>How far the player is with a story.</summary>
public enum StoryStatus
{
    New = 1,
    Unlock,
    Clear,
}
