using Velmar.Stamina;

namespace Velmar;

/// <summary>The header's stamina gauge.</summary>
public sealed class StaminaStatusModel(StaminaInfo staminaInfo, StaminaCureService cureService)
{
    public ReadOnlyReactiveProperty<int> Point => staminaInfo.Stamina;

    public ReadOnlyReactiveProperty<int> MaxPoint => staminaInfo.StaminaMax;

    public StaminaDetailPopupModel PopupModel { get; } = new(staminaInfo);

    public bool IsFull => cureService.IsFull();

    public void ShowDetail() => PopupModel.Show();

    public void HideDetail() => PopupModel.Hide();

    public void Recovery() => cureService.RecoveryPoint();
}

/// <summary>Stamina, and how long it takes to be full.</summary>
public sealed class StaminaDetailPopupModel(StaminaInfo info) : BriefPopupModel
{
    public ReadOnlyReactiveProperty<int> Value => info.Stamina;

    public ReadOnlyReactiveProperty<int> Max => info.StaminaMax;

    public ReadOnlyReactiveProperty<int> RecoveryTime => info.MaxRecoveryTime;

    public bool IsFull => Value.CurrentValue >= Max.CurrentValue;
}
