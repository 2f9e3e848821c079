using System.Globalization;
using Velmar.Tips;

namespace Velmar.Battles;

/// <summary>The battle screen, and the backgrounds that it loads beside itself, one for each battlefield.</summary>
sealed class BattleViews : IViewSet
{
    /// <summary>The battlefields that quests are fought on, and the arena's floor.</summary>
    static readonly int[] battlefields = [6, 101, 102, 103, 104];

    /// <inheritdoc cref="battlefields"/>
    internal static IReadOnlyList<int> Battlefields => battlefields;

    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Battle, "Scenes/Battles/Battle", BattleAhead.TakeScene) with
            {
                Tips = SceneType.QuestAll,
            },
            ViewBuilder.Settings(BattleUnitAnimators.ArvPath, BattleUnitAnimators.Build),
            ViewBuilder.Settings(BattleUnitAnimators.QorvPath, BattleUnitAnimators.Build),
            ViewBuilder.View<WinEffectPerformer>(BattleViewAssetAgent.WinEffectPath),
            ViewBuilder.View<LoseEffectPerformer>(BattleViewAssetAgent.LoseEffectPath),
            .. battlefields.Select(BackgroundScene),
        ];

    /// <summary>The battlefield's ground and props, which its background scene is built from.</summary>
    internal static string StagePath(int backgroundId) =>
        string.Format(CultureInfo.InvariantCulture, "3D/Backgrounds/{0:D4}/stage_{0:D4}", backgroundId);

    /// <summary>A background's scene, which is built from its stage.</summary>
    public static ViewBuilder BackgroundScene(int id) =>
        ViewBuilder
            .Scene(BattleAssetPathResolver.GetBackgroundScenePath(id), () => Background(id))
            .Needs(StagePath(id));

    /// <summary>The battlefield's ground and props. Its own lamps stay dark: the battle lights it from its data.</summary>
    static Node Background(int id)
    {
        var stage =
            AssetBundle.FindLoaded<Template>(StagePath(id))?.Build()
            ?? throw new InvalidOperationException($"The battlefield {id} has no stage.");
        stage.Add(new BattleBackground());
        foreach (var lamp in stage.FindAllInChildren<Light>(includeInactive: true))
            lamp.Node.IsActive = false;
        return stage;
    }
}
