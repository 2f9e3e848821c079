/*
 * Pairs a cue sheet's header with its optional wave bank; the factories build both paths from a
 * sheet name, and SoundBundleBase loads and unloads by Files and registers by CueSheetName.
 */
namespace Velmar.Sounds;

/// <summary>The load paths of a cue sheet's header and, unless it is empty, of its wave bank.</summary>
public sealed record SoundFilePath(string AcbPath, string AwbPath = "")
{
    /// <summary>
    /// The factories spell this prefix out themselves, so changing it does not move their paths.
    /// </summary>
    public const string Root = "Sounds/";

    /// <summary>
    /// Sounds/Bgm/acb/Bgm_M001 gives Bgm_M001.
    /// </summary>
    public string CueSheetName => Path.GetFileNameWithoutExtension(AcbPath);

    public IEnumerable<string> Files => AwbPath == "" ? [AcbPath] : [AcbPath, AwbPath];

    public static SoundFilePath Bgm(string sheet) => new("Sounds/Bgm/acb/" + sheet, "Sounds/Bgm/awb/" + sheet);

    /// <summary>
    /// Without a wave bank, Files holds the header alone, and the sheet registers as soon as that
    /// arrives.
    /// </summary>
    public static SoundFilePath SystemSe(string sheet) => new("Sounds/Se/System/acb/" + sheet);

    public static SoundFilePath AdvSe(string sheet) => new("Sounds/Se/Adv/acb/" + sheet);

    public static SoundFilePath ArvSe(string sheet) => new("Sounds/Se/Arv/acb/" + sheet);

    public static SoundFilePath AdvVoice(string sheet) =>
        new("Sounds/Voice/Adv/acb/" + sheet, "Sounds/Voice/Adv/awb/" + sheet);

    public static SoundFilePath SystemVoice(string sheet) =>
        new("Sounds/Voice/System/acb/" + sheet, "Sounds/Voice/System/awb/" + sheet);

    public static SoundFilePath CharacterVoice(string sheet) =>
        new("Sounds/Voice/Character/acb/" + sheet, "Sounds/Voice/Character/awb/" + sheet);
}
