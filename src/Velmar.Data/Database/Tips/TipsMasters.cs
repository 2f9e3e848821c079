using Velmar.Database.Texts.Tips;
using Velmar.Database.Unlock;

namespace Velmar.Database.Tips;

/// <summary>A hint shown while loading.</summary>
/// <param name="type">1 text, 2 picture, 3 both.</param>
/// <param name="sceneType">The group of screens that it is meant for; 0 for all.</param>
/// <param name="unlockId">The feature that the player must have unlocked, if above 0.</param>
[Master]
public sealed partial class LoadingTipsMaster(
    [Key] int id,
    int type,
    int sceneType,
    [References<UnlockMaster>(None = NoRow.BelowOne)] int unlockId,
    [References<LoadingTipsTitleTextMaster>] string titleKey,
    [References<LoadingTipsContentTextMaster>] string contentKey
);

/// <summary>A hint shown after a battle.</summary>
/// <param name="transitionId">A destination of the tip view's own, not a row of the transition master.</param>
[Master]
public sealed partial class BattleResultTipsMaster(
    [Key] int id,
    [References<BattleResultTipsTitleTextMaster>] string titleKey,
    [References<BattleResultTipsButtonTextMaster>] string buttonTextKey,
    [NamesNothing("a destination of the tip view's own")] int transitionId,
    [NamesNothing("a condition that the tip view knows by number")] int conditionsId
);
