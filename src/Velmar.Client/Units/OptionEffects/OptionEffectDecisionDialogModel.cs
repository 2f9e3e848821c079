using Velmar.Contents;
using Velmar.Stamina;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The last question before option effects are drawn. The opener reads <see cref="IsStart"/> when it has closed.</summary>
public sealed class OptionEffectDecisionDialogModel : DialogModelBase
{
    readonly Action onCloseNextDialog;

    /// <summary>A draw paid with an item.</summary>
    /// <param name="optionEffectData1">The first of the unit's four slots as they are.</param>
    /// <param name="onCloseNextDialog">Opens this dialog again, after it has given way to another.</param>
    public OptionEffectDecisionDialogModel(
        OptionEffectCostData cost,
        OptionEffectData optionEffectData1,
        OptionEffectData optionEffectData2,
        OptionEffectData optionEffectData3,
        OptionEffectData optionEffectData4,
        Action onCloseNextDialog
    )
        : base(shouldBackgroundClose: true)
    {
        (OptionEffectData1, OptionEffectData2, OptionEffectData3, OptionEffectData4) = (
            optionEffectData1,
            optionEffectData2,
            optionEffectData3,
            optionEffectData4
        );
        this.onCloseNextDialog = onCloseNextDialog;
        Cost = new(cost, new ContentModelFactory().Create(cost).IconModel);
        Cost.SetSubCount(cost.CostMaster.Quantity);
        Cost.SetDetailFactory(new ContentDetail(showObtainableRoot: false));
        Cost.OnOpenDetail.Subscribe(_ => Close());
        Cost.OnCloseDetail.Subscribe(_ => onCloseNextDialog());
    }

    /// <summary>A draw paid with stones: the paid and the free stones held now and after paying.</summary>
    public OptionEffectDecisionDialogModel(
        OptionEffectCostData cost,
        OptionEffectData optionEffectData1,
        OptionEffectData optionEffectData2,
        OptionEffectData optionEffectData3,
        OptionEffectData optionEffectData4,
        int noneFreeCurrentStone,
        int noneFreePayedStone,
        int freeCurrentStone,
        int freePayedStone,
        Action onCloseNextDialog
    )
        : this(cost, optionEffectData1, optionEffectData2, optionEffectData3, optionEffectData4, onCloseNextDialog) =>
        (NoneFreeCurrentStone, NoneFreePayedStone, FreeCurrentStone, FreePayedStone) = (
            noneFreeCurrentStone,
            noneFreePayedStone,
            freeCurrentStone,
            freePayedStone
        );

    public OptionEffectData OptionEffectData1 { get; }

    public OptionEffectData OptionEffectData2 { get; }

    public OptionEffectData OptionEffectData3 { get; }

    public OptionEffectData OptionEffectData4 { get; }

    public ContentOptionEffectModel Cost { get; }

    public bool IsShowStone => Cost.Content.IsStoreCoin;

    /// <summary>Stones held now, paid and free.</summary>
    public int CurrentStone => NoneFreeCurrentStone + FreeCurrentStone;

    /// <summary>Stones left after paying.</summary>
    public int PayedStone => NoneFreePayedStone + FreePayedStone;

    /// <summary>Paid stones held now.</summary>
    public int NoneFreeCurrentStone { get; }

    /// <summary>Paid stones left after the draw.</summary>
    public int NoneFreePayedStone { get; }

    public int FreeCurrentStone { get; }

    public int FreePayedStone { get; }

    /// <summary>None of the unit's slots holds an effect.</summary>
    public bool IsOptionNone =>
        !(
            OptionEffectData1.HasData
            || OptionEffectData2.HasData
            || OptionEffectData3.HasData
            || OptionEffectData4.HasData
        );

    /// <summary>The paid and the free stones held, apart.</summary>
    public string GetStoneDetail() =>
        string.Format(
            GetText<ExchangeText>(ExchangeText.StoneCountDetailFormat),
            Formats.Count(NoneFreeCurrentStone),
            Formats.Count(FreeCurrentStone)
        );

    public bool IsStart { get; private set; }

    public string GetConsumeStoneText(int stoneCount) =>
        string.Format(GetText<UnitsText>(UnitsText.GetOptionEffectConsumeMetalMessage), Formats.Count(stoneCount));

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
