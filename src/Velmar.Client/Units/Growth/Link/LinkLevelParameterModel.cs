using Velmar.ArvGrowing;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.Enhance
{
    /// <summary>
    /// The link tab's panel: the link level now and next, what a step costs in coins, and the combat power that the
    /// unit would have one link level up. The twins say where they read the unit and its rules.
    /// </summary>
    public abstract class LinkLevelParameterModel
    {
        readonly ReactiveProperty<int> cost = new();
        readonly ReactiveProperty<bool> isLinkLevelMax = new();

        /// <param name="status">The link level panel, at level 0 and below the highest until the first update.</param>
        protected LinkLevelParameterModel(LinkLevelStatusModel status) => LinkLevelStatusModel = status;

        /// <summary>The unit's combat power now, from which the step's combat power is reached.</summary>
        public abstract int CombatPower { get; }

        /// <summary>The coins of a step; told on every update, also when unchanged, so that the tab checks again.</summary>
        public ReadOnlyReactiveProperty<int> Cost => cost;

        public ReadOnlyReactiveProperty<bool> IsLinkLevelMax => isLinkLevelMax;

        public StrengthParameterModel CombatParameterModel { get; } = new(Color.White);

        public LinkLevelStatusModel LinkLevelStatusModel { get; }

        /// <summary>The unit's link level now.</summary>
        protected abstract int LinkLevel { get; }

        /// <summary>The highest link level.</summary>
        protected abstract int LinkLevelMax { get; }

        /// <summary>The coins of a step; none at the highest level.</summary>
        protected abstract int CostOf(bool isLinkLevelMax);

        /// <summary>The unit's combat power at another link level, its other levels kept.</summary>
        protected abstract int CombatPowerAtLink(int linkLevel);

        /// <summary>Keeps the unit as the tab is prepared, and shows it.</summary>
        public virtual void Prepare(IconDataBase unitData) => UpdateParam();

        /// <summary>Reads the unit again: that of the id, or with 0 the one shown.</summary>
        public virtual void Refresh(long uniqueId = 0) => UpdateParam();

        public void UpdateParam()
        {
            var level = LinkLevel;
            isLinkLevelMax.Value = level >= LinkLevelMax;
            LinkLevelStatusModel.Update(level, isLinkLevelMax.Value);
            var coins = CostOf(isLinkLevelMax.Value);
            if (cost.Value == coins)
                cost.ForceNotify();
            else
                cost.Value = coins;
            var power = CombatPower;
            var next = isLinkLevelMax.Value ? power : CombatPowerAtLink(level + 1);
            CombatParameterModel.Refresh(next, next - power);
        }
    }
}

namespace Velmar.ArvGrowing
{
    /// <summary>
    /// The Arv's link panel, whose steps cost coins as well. It reads the Arv from the icon repository by its unique id,
    /// and the step's rules from the growth repository.
    /// </summary>
    public sealed class ArvLinkLevelParameterModel(IIconRepository arvIconRepository, ArvGrowingRepository repository)
        : LinkLevelParameterModel(new LinkLevelStatusModel(repository, 0, false))
    {
        ArvIconData? arvData;

        ArvParameter Parameter => arvData!.Parameter;

        /// <summary>None until the tab is prepared with its Arv.</summary>
        public override int CombatPower => arvData is null ? 0 : Parameter.CombatPower;

        protected override int LinkLevel => Parameter.LinkSystemLevel;

        protected override int LinkLevelMax => repository.GetLinkLevelMax();

        protected override int CostOf(bool isLinkLevelMax) => repository.GetLinkLevelCost(isLinkLevelMax);

        protected override int CombatPowerAtLink(int linkLevel) =>
            repository
                .GetTargetArvParameter(
                    Parameter,
                    Parameter.PassiveSkill_1.Level,
                    Parameter.PassiveSkill_2.Level,
                    linkLevel
                )
                .CombatPower;

        public override void Prepare(IconDataBase unitData)
        {
            arvData = (ArvIconData)unitData;
            UpdateParam();
        }

        public override void Refresh(long uniqueId = 0)
        {
            arvData = (ArvIconData)arvIconRepository.GetIconData(uniqueId == 0 ? arvData!.Id : uniqueId);
            UpdateParam();
        }
    }
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The pilot's link panel, whose steps cost no coins.</summary>
    public sealed class CharacterLinkLevelParameterModel(PilotGrowingUnit unit)
        : LinkLevelParameterModel(new LinkLevelStatusModel(unit.Repository, 0, false))
    {
        public override int CombatPower => unit.CombatPower;

        protected override int LinkLevel => unit.LinkLevel;

        protected override int LinkLevelMax => unit.Rules.LinkLevelMax;

        protected override int CostOf(bool isLinkLevelMax) => isLinkLevelMax ? 0 : unit.Rules.LinkCoins;

        protected override int CombatPowerAtLink(int linkLevel) => unit.CombatPowerAtLink(linkLevel);
    }
}
