namespace Velmar.Sounds;

/// <summary>The names of the characters' voice sheets. Some belong to a person, some to a person in one costume.</summary>
public static class VoiceSheets
{
    /// <summary>The costume whose sheets hold the lines that all of a person's costumes share.</summary>
    public const int BaseCostume = 1;

    public static string Title(int personId) => $"VoiceTitle_{personId:D4}";

    /// <summary>The sheet of a person's lines on the unit screens, growth among them.</summary>
    public const string UnitSheetFormat = "VoiceUnit_{0:D4}";

    public static string Unit(int personId) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, UnitSheetFormat, personId);

    public static string Battle(int personId) => $"VoiceBattle_{personId:D4}";

    public static string Battle(int personId, int costumeId) => $"VoiceBattle_{personId:D4}_{costumeId:D3}";

    public static string Home(CharacterId character) => OfCostume("VoiceHome", character);

    public static string Deck(CharacterId character) => OfCostume("VoiceDeck", character);

    public static string Pulvo(CharacterId character) => OfCostume("VoicePulvo", character);

    static string OfCostume(string kind, CharacterId character) =>
        $"{kind}_{character.PersonId:D4}_{character.CostumeId:D3}";
}
