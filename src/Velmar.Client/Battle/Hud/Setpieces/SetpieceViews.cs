namespace Velmar.Battles;

/// <summary>The entrances of strong foes, which a battle loads as it needs them and puts on its canvas.</summary>
sealed class SetpieceViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            ViewBuilder.View<BossAppearIntroPerformer>(BattleViewAssetAgent.BossIntroPerformerPath),
            ViewBuilder.View<BossAppearMainPerformer>(BattleViewAssetAgent.BossMainPerformerPath),
            ViewBuilder.View<QorvAppearIntroPerformer>(BattleViewAssetAgent.QorvIntroPerformerPath),
            ViewBuilder.View<QorvAppearMainPerformer>(BattleViewAssetAgent.QorvMainPerformerPath),
        ];
}
