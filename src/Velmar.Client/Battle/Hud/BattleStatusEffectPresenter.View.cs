/*
 * Starts the presenter as an empty box with its performer attached; pages come later.
 */
namespace Velmar.Battles;

public sealed partial class BattleStatusEffectPresenter
{
    public BattleStatusEffectPresenter()
    {
        Build(Box().Named(nameof(BattleStatusEffectPresenter)));
        performer = Node.Add(new StatusEffectPerformer(this));
    }
}
