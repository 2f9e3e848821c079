using Velmar.Contents;
using Velmar.Stamina;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The last question before option effects are drawn. The opener reads <see cref="IsStart"/> when it has closed.</summary>
public sealed class OptionEffectDecisionDialogModel : StoneDialogModel
{
    readonly Action onCloseNextDialog;

    /// <param name="effects">The unit's four slots as they are.</param>
    /// <param name="onCloseNextDialog">Opens this dialog again, after it has given way to another.</param>
    public OptionEffectDecisionDialogModel(
        OptionEffectCostData cost,
        IReadOnlyList<OptionEffectData> effects,
        Action onCloseNextDialog
    )
        : base(isOnlyPaid: false, shouldBackgroundClose: true)
    {
        (Effects, this.onCloseNextDialog) = (effects, onCloseNextDialog);
        Cost = new(cost, new ContentModelFactory().Create(cost).IconModel);
        Cost.SetSubCount(cost.CostMaster.Quantity);
        Cost.SetDetailFactory(new ContentDetail(showObtainableRoot: false));
        Cost.OnOpenDetail.Subscribe(_ => Close());
        Cost.OnCloseDetail.Subscribe(_ => onCloseNextDialog());
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity ?? new();
        var price = IsShowStone ? cost.CostMaster.Quantity : 0;
        (FreeCurrentStone, NoneFreeCurrentStone) = (stones.Free, stones.Product);
        FreePayedStone = Math.Max(stones.Free - price, 0);
        NoneFreePayedStone = stones.Free < price ? stones.Product - (price - stones.Free) : stones.Product;
    }

    public IReadOnlyList<OptionEffectData> Effects { get; }

    public ContentOptionEffectModel Cost { get; }

    public bool IsShowStone => Cost.Content.IsStoreCoin;

    /// <summary>Free stones are spent first.</summary>
    public int PayedStone => NoneFreePayedStone + FreePayedStone;

    /// <summary>Paid stones held now.</summary>
    public int NoneFreeCurrentStone { get; }

    /// <summary>Paid stones left after the draw.</summary>
    public int NoneFreePayedStone { get; }

    public int FreeCurrentStone { get; }

    public int FreePayedStone { get; }

    /// <summary>None of the unit's slots holds an effect.</summary>
    public bool IsOptionNone => !Effects.Any(effect => effect.HasData);

    /// <summary>The paid and the free stones held, apart.</summary>
    public string GetStoneDetail() =>
        string.Format(
            GetText<ExchangeText>(ExchangeText.StoneCountDetailFormat),
            Formats.Count(NoneFreeCurrentStone),
            Formats.Count(FreeCurrentStone)
        );

    public bool IsStart { get; private set; }

    public string GetConsumeStoneText() =>
        string.Format(
            GetText<UnitsText>(UnitsText.GetOptionEffectConsumeMetalMessage),
            Formats.Count(Cost.SubCount.CurrentValue)
        );

    public Task Prepare()
    {
        Cost.Prepare(AssetManager);
        return AssetManager.Wait();
    }

    public void Decision()
    {
        IsStart = true;
        Close();
    }

    public async Task ShowSpecifiedCommercialCode()
    {
        Close();
        await OnCloseEnd.WaitAsync();
        await StaminaCureService.ShowSpecifiedCommercialCode();
        onCloseNextDialog();
    }
}
