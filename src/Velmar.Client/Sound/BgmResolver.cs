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

    /// <summary>Loops the current screen's music, unless it has none of its own or that plays already.</summary>
    public static void PlaySceneBgm()
    {
        var cue = CueOf(TransitionInstructor.Instance.CurrentSceneDefine);
        if (cue == "")
            return;
        var channel = SoundManager.Instance.GetBgmSound();
        if (!channel.IsCuePlaying(cue))
            channel.Play(cue, isLoop: true);
    }

    /// <summary>The music that the screen declares, the favourite for the menu-like screens; empty for none.</summary>
    internal static string CueOf(SceneDefine screen) => SceneDeclaration.Find(screen)?.Bgm.CueName ?? "";
}
