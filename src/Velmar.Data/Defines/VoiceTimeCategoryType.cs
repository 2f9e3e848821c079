namespace Velmar.Voices;

/// <summary>The time of day at which a voice line may be chosen.</summary>
public enum VoiceTimeCategoryType
{
    Always = 1,
    Night = 2,
    Morning = 3,
    Afternoon = 4,
    Evening = 5,
}
