using Velmar.ArvGrowing;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// An experience item of which the player spends some units on a unit's level: each unit reports the experience that it
/// gives and, where growth costs coins, its price. No unit is added past those held, nor while the plan sits at the cap.
/// </summary>
/// <param name="getEnhanceItemCost">The coins of one unit; none where growth is free.</param>
/// <param name="selectArvLevel">The grown unit's level when the row was made.</param>
/// <param name="expParameterModel">The plan's experience, which tells how many units the cap still takes.</param>
public sealed class MaterialScrollItemIconModel(
    ItemIconModel iconModel,
    Func<ConsumptionItemIconData, int>? getEnhanceItemCost,
    int selectArvLevel,
    IIconRepository itemIconRepository,
    ExpParameterModel expParameterModel
) : MaterialScrollItemModelBase(iconModel, itemIconRepository)
{
    readonly Subject<int> onChangeExp = new();
    readonly Subject<int> onChangeCost = new();
    bool isLevelMax;

    /// <summary>The experience that a change added, or took back when negative.</summary>
    public Observable<int> OnChangeExp => onChangeExp;

    /// <summary>The coins that a change added, or took off when negative.</summary>
    public Observable<int> OnChangeCost => onChangeCost;

    public int SelectArvLevel => selectArvLevel;

    ConsumptionItemIconData Consumption => (ConsumptionItemIconData)Item;

    /// <summary>The experience of one unit; an item that gives none is never added.</summary>
    public int EffectValue => Consumption.EffectValue;

    public void SetIsLevelMax(bool isMax)
    {
        isLevelMax = isMax;
        UpdateSelect();
    }

    protected override bool CanAddConditions() => base.CanAddConditions() && !isLevelMax && EffectValue > 0;

    protected override void AddCore() => Report(1);

    protected override void SubtractCore() => Report(-1);

    protected override int AddMultiCore(int count)
    {
        var added = Math.Clamp(count, 0, Item.Quantity - useCount.Value);
        Report(added);
        return added;
    }

    protected override int SubtractMultiCore(int count)
    {
        var taken = Math.Clamp(count, 0, useCount.Value);
        Report(-taken);
        return taken;
    }

    /// <summary>As many as the cap still takes, rounded up, and no more than are held.</summary>
    protected override int MaxCore()
    {
        var missing = expParameterModel.MaxParam - expParameterModel.CurrentParam;
        if (EffectValue <= 0 || missing <= 0)
            return 0;
        var added = Math.Clamp((int)MathF.Ceiling(missing / (float)EffectValue), 0, Item.Quantity - useCount.Value);
        if (added > 0)
            onChangeExp.OnNext(added * EffectValue);
        // The price is told a unit at a time, as each unit is added.
        if (getEnhanceItemCost is not null)
            for (var unit = 0; unit < added; unit++)
                onChangeCost.OnNext(getEnhanceItemCost(Consumption));
        useCount.Value += added;
        return added;
    }

    public override void Clear()
    {
        if (useCount.Value > 0)
            Report(-useCount.Value);
        base.Clear();
    }

    void Report(int units)
    {
        if (units == 0)
            return;
        onChangeExp.OnNext(units * EffectValue);
        if (getEnhanceItemCost is not null)
            onChangeCost.OnNext(units * getEnhanceItemCost(Consumption));
    }
}
