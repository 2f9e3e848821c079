namespace Velmar.Voices;

/// <summary>The situation in which a character speaks outside battle.</summary>
public enum VoiceInductionCategory
{
    Home = 1000,
    NewStory = 1002,
    Event = 1003,
    Information = 1004,
    Present = 1005,
    LoginBonus = 2000,
    Shop = 3000,
    Mission = 4000,
    BeginnersMission = 5000,
}
