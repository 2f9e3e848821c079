/*
 * Gives the inherited load and release methods one music sheet and one effect sheet, and turns
 * CueNames values into the sheet and cue names that a player needs.
 */
namespace Velmar.Sounds;

/// <summary>The sounds of the PvP screens.</summary>
public sealed class PvpSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => [SoundFilePath.Bgm("Bgm_M037")];
    public override IEnumerable<SoundFilePath> SePaths => [SoundFilePath.SystemSe("SePvp")];
    public override IEnumerable<SoundFilePath> VoicePaths => [];

    /// <summary>
    /// GetCueName searches this list, so a new CueNames member needs a row here: First throws when
    /// none matches.
    /// </summary>
    readonly List<(CueNames Name, string Cue)> cueDefine =
    [
        (CueNames.Vs, "SePvp_VS"),
        (CueNames.Win, "SePvp_Result_Win"),
        (CueNames.Lose, "SePvp_Result_Lose"),
        (CueNames.MaskRelease, "SePvp_Mask_Rlease"),
        (CueNames.ClassUp, "SePvp_EnteringNewSeason_ClassUp"),
        (CueNames.ClassDown, "SePvp_EnteringNewSeason_ClassDown"),
        (CueNames.ClassKeep, "SePvp_EnteringNewSeason_ClassKeep"),
        (CueNames.CutIn, "SePvp_Result_CutIn"),
        (CueNames.HighScore, "SePvp_Result_HighScore"),
        (CueNames.CountUp, "SeCommon_CountUp"),
    ];

    public enum CueNames
    {
        Vs,
        Win,
        Lose,
        MaskRelease,
        ClassUp,
        ClassDown,
        ClassKeep,
        CutIn,
        HighScore,
        CountUp,
    }

    /// <summary>
    /// CountUp's cue bears the SeCommon prefix. That sheet is not in SePaths here;
    /// CommonSoundBundle lists it.
    /// </summary>
    public string GetSheetName(bool isCommon) => isCommon ? "SeCommon" : "SePvp";

    public string GetCueName(CueNames cue) => cueDefine.First(pair => pair.Name == cue).Cue;
}
