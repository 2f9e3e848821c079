using Velmar.ArvGrowing;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.Enhance
{
    /// <summary>
    /// The link tab's panel: the link level now and next, what a step costs in coins, and the combat power that the
    /// unit would have one link level up. The twins say only which kind of unit they read.
    /// </summary>
    public abstract class LinkLevelParameterModel
    {
        readonly ReactiveProperty<int> cost = new();
        readonly ReactiveProperty<bool> isLinkLevelMax = new();

        protected LinkLevelParameterModel(GrowingUnit unit)
        {
            Unit = unit;
            LinkLevelStatusModel = new(unit.Rules.LinkLevelMax, 0, false);
        }

        protected GrowingUnit Unit { get; }

        /// <summary>The unit's combat power now, from which the step's combat power is reached.</summary>
        public int CombatPower => Unit.CombatPower;

        /// <summary>The coins of a step; told on every update, also when unchanged, so that the tab checks again.</summary>
        public ReadOnlyReactiveProperty<int> Cost => cost;

        public ReadOnlyReactiveProperty<bool> IsLinkLevelMax => isLinkLevelMax;

        public StrengthParameterModel CombatParameterModel { get; } = new(Color.White);

        public LinkLevelStatusModel LinkLevelStatusModel { get; }

        /// <summary>Shows the unit as the tab is prepared.</summary>
        public void Prepare() => UpdateParam();

        /// <summary>Reads the unit again.</summary>
        public void Refresh() => UpdateParam();

        public void UpdateParam()
        {
            var level = Unit.LinkLevel;
            isLinkLevelMax.Value = level >= Unit.Rules.LinkLevelMax;
            LinkLevelStatusModel.Update(level, isLinkLevelMax.Value);
            var coins = isLinkLevelMax.Value ? 0 : Unit.Rules.LinkCoins;
            if (cost.Value == coins)
                cost.ForceNotify();
            else
                cost.Value = coins;
            var power = Unit.CombatPower;
            var next = isLinkLevelMax.Value ? power : Unit.CombatPowerAtLink(level + 1);
            CombatParameterModel.Refresh(next, next - power);
        }
    }
}

namespace Velmar.ArvGrowing
{
    /// <summary>The Arv's link panel, whose steps cost coins as well.</summary>
    public sealed class ArvLinkLevelParameterModel(ArvGrowingUnit unit) : LinkLevelParameterModel(unit);
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The pilot's link panel, whose steps cost no coins.</summary>
    public sealed class CharacterLinkLevelParameterModel(PilotGrowingUnit unit) : LinkLevelParameterModel(unit);
}
