using Velmar.Sounds;
using Velmar.Tips;

namespace Velmar.Quests;

/// <summary>The screens of the quests: over the common background, with the quests' sounds loaded.</summary>
public static class QuestScreens
{
    public static SceneDeclaration Of<T>(
        SceneDefine id,
        string path,
        Func<T> build,
        SceneBgm bgm,
        SceneType tips = SceneType.All
    )
        where T : Destructible =>
        TransitionManager.SceneOf(id, path, build) with
        {
            Background = BackgroundPathResolver.Common,
            Bgm = bgm,
            Sounds = [SoundBundleNeed.Of<QuestSoundBundle>()],
            Tips = tips,
        };
}
