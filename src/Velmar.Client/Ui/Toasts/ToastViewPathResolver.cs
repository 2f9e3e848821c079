/*
 * Finds the load path of a toast's view from its presenter type. The table is turned into a
 * dictionary of full paths, and a generic nested class keeps one slot for each presenter and model
 * pair, filled from that dictionary on first use. Bind replaces the path in one slot, and
 * GetViewPath reads it.
 */
namespace Velmar.Defines;

/// <summary>The load path of each toast's view, by the name of its presenter.</summary>
public static class ToastViewPathResolver
{
    /// <summary>
    /// An entry can't be derived from its presenter's name: BossBattleEventResultToastPresenter
    /// goes with BossBattleEventBattleResultToast.
    /// </summary>
    static readonly (string Presenter, string Entry)[] table =
    [
        ("TextToastPresenter", "TextToast"),
        ("MissionClearToastPresenter", "MissionClearToast"),
        ("FavoriteToastPresenter", "FavoriteToast"),
        ("ArvEnhanceStrengthResultToastPresenter", "ArvEnhanceStrengthResultToast"),
        ("ArvEvolveResultToastPresenter", "ArvEvolveResultToast"),
        ("ArvEvolvePassiveSkillUpResultToastPresenter", "ArvEvolvePassiveSkillUpResultToast"),
        ("ArvSkillEnhanceResultPresenter", "ArvSkillEnhanceResultToast"),
        ("ArvLinkLevelResultToastPresenter", "ArvLinkLevelResultToast"),
        ("OptionEffectResultToastPresenter", "OptionEffectResultToast"),
        ("CharacterEnhanceStrengthResultToastPresenter", "CharacterEnhanceStrengthResultToast"),
        ("SceneCardEnhanceStrengthResultToastPresenter", "SceneCardEnhanceStrengthResultToast"),
        ("SceneCardPassiveSkillEnhanceResultToastPresenter", "SceneCardPassiveSkillEnhanceResultToast"),
        ("BossBattleEventResultToastPresenter", "BossBattleEventBattleResultToast"),
        ("BossBattleEventNewContentResultToastPresenter", "BossBattleEventBattleNewContentResultToast"),
        ("PvpBattleFinalResultToastPresenter", "PvpBattleFinalResultToast"),
        ("PvpClassChangeToastPresenter", "PvpClassChangeToast"),
        ("UserRankToastPresenter", "UserRankToast"),
        ("UserRankUpResultToastPresenter", "UserRankUpResultToast"),
        ("BeginnerMissionCompleteToastPresenter", "BeginnerMissionCompleteToast"),
    ];

    /// <summary>
    /// Must stay below the table, since static fields initialise in textual order. A presenter
    /// listed twice makes ToDictionary throw, which fails the whole class.
    /// </summary>
    static readonly Dictionary<string, string> paths = table.ToDictionary(
        row => row.Presenter,
        row => ViewPath.ToastRoot + row.Entry
    );

    public static void Bind<TPresenter, TModel>(string viewPath) => Cache<TPresenter, TModel>.viewPath = viewPath;

    /// <summary>Null for a toast that is neither listed nor bound.</summary>
    public static string? GetViewPath<TPresenter, TModel>() => Cache<TPresenter, TModel>.viewPath;

    static class Cache<TPresenter, TModel>
    {
        /// <summary>
        /// The lookup uses the type's simple name, so renaming a presenter without its row gives
        /// null here. It runs before Bind's first write, so it can't overwrite a bound path.
        /// </summary>
        public static string? viewPath = paths.GetValueOrDefault(typeof(TPresenter).Name);
    }
}
