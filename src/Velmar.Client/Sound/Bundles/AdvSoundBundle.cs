namespace Velmar.Sounds;

/// <summary>The sounds that the scripts about to be played name. Add them, and then load the bundle.</summary>
public sealed class AdvSoundBundle : SoundBundleBase
{
    /// <summary>A script's name ends in its story's code and two characters that number the scene.</summary>
    const int CodeLength = 7;
    const int SceneNumberLength = 2;

    static readonly string[] voicedSeries = ["Brak", "Side"];

    readonly List<SoundFilePath> bgmPaths = [];
    readonly List<SoundFilePath> sePaths = [];
    readonly List<SoundFilePath> voicePaths = [];

    public override IEnumerable<SoundFilePath> BgmPaths => bgmPaths;
    public override IEnumerable<SoundFilePath> SePaths => sePaths;
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    public void AddBgm(string cueSheetName) => AddOnce(bgmPaths, SoundFilePath.Bgm(cueSheetName));

    public void AddSe(string cueSheetName) => AddOnce(sePaths, SoundFilePath.AdvSe(cueSheetName));

    public void AddVoice(string fileName) => AddOnce(voicePaths, SoundFilePath.AdvVoice(fileName));

    /// <summary>The voices of a side story's script; a script of another series, or too short a name, has none.</summary>
    public void AddVoice(string scriptFileName, int chapterId)
    {
        var series = Array.Find(
            voicedSeries,
            name => scriptFileName.Contains(name, StringComparison.OrdinalIgnoreCase)
        );
        var start = scriptFileName.Length - CodeLength - SceneNumberLength;
        if (series is null || start < 0)
            return;
        AddVoice($"VoiceAdv_{series}{scriptFileName.Substring(start, CodeLength)}{chapterId:00}");
    }

    public void AddVoiceTutorial() => voicePaths.Add(SoundFilePath.SystemVoice("VoiceTutorial"));

    static void AddOnce(List<SoundFilePath> paths, SoundFilePath path)
    {
        if (!paths.Exists(listed => listed.CueSheetName == path.CueSheetName))
            paths.Add(path);
    }
}
