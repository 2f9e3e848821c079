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
            Tips = tips,
        };

    /// <summary>The screens of one quest feature, which lie in one folder and share a music and a set of tips.</summary>
    public sealed record Folder(string Path, SceneBgm Bgm, SceneType Tips = SceneType.All)
    {
        public SceneDeclaration Of<T>(SceneDefine id, Func<T> build)
            where T : Destructible => QuestScreens.Of(id, $"{Path}/{id}", build, Bgm, Tips);
    }
}
