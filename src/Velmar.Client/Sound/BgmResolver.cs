using Velmar.Database;
using Velmar.Sounds;

namespace Velmar;

/// <summary>Knows which music belongs to which screen, and which is the player's favourite.</summary>
public static class BgmResolver
{
    static string favoriteBgmCue = "";

    static BgmResolver() => GameLoop.Resetting += () => favoriteBgmCue = "";

    /// <summary>Empty for no music, and before the player's state has arrived.</summary>
    public static string FavoriteBgmCue => favoriteBgmCue;

    /// <summary>Empty, for no music, when the id is below 1. The cue's name is also its sheet's.</summary>
    public static string GetCueNameFromBgmId(int bgmId) =>
        bgmId < 1 ? "" : DatabaseManager.Instance.BgmParamMasterTable.FindByBgmId(bgmId).CueName;

    public static void SetFavoriteBgm(int bgmId) => favoriteBgmCue = GetCueNameFromBgmId(bgmId);

    /// <summary>Starts the current screen's music, if it declares any of its own.</summary>
    public static void PlaySceneBgm() => PlayBgm(CueOf(TransitionInstructor.Instance.CurrentSceneDefine));

    /// <summary>Loops the cue, unless it is empty or playing already.</summary>
    public static void PlayBgm(string cue)
    {
        var channel = SoundManager.Instance.GetBgmSound();
        if (cue != "" && !channel.IsCuePlaying(cue))
            channel.Play(cue, isLoop: true);
    }

    static string CueOf(SceneDefine screen) => SceneDeclaration.Find(screen)?.Bgm.CueName ?? "";
}
