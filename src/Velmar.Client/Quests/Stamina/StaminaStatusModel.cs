/*
 * Serves the header's gauge with the values of StaminaInfo, passes recovery on to the cure
 * service, and holds the model of the popup that tells when stamina is full. Both models read the
 * same StaminaInfo, so gauge and popup agree. Show raises isView, and the timed hide set up in the
 * popup model's constructor lowers it again.
 */
using Velmar.Stamina;

namespace Velmar;

/// <summary>The header's stamina gauge.</summary>
public sealed class StaminaStatusModel
{
    readonly StaminaCureService staminaCureService;
    readonly StaminaDetailPopupModel popupModel;
    readonly StaminaInfo staminaInfo;

    public StaminaStatusModel(StaminaCureService cureService, StaminaInfo staminaInfo)
    {
        staminaCureService = cureService;
        popupModel = new(staminaInfo);
        this.staminaInfo = staminaInfo;
    }

    public ReadOnlyReactiveProperty<int> Point => staminaInfo.Stamina;

    public ReadOnlyReactiveProperty<int> MaxPoint => staminaInfo.StaminaMax;

    public StaminaDetailPopupModel PopupModel => popupModel;

    /// <summary>
    /// This answer comes from the cure service, not from comparing Point with MaxPoint as the
    /// popup's model does.
    /// </summary>
    public bool IsFull => staminaCureService.IsFull();

    public void ShowDetail() => popupModel.Show();

    public void HideDetail() => popupModel.Hide();

    public void Recovery() => staminaCureService.RecoveryPoint();
}

/// <summary>Stamina, and how long it takes to be full; shown for 3 seconds at a time.</summary>
public sealed class StaminaDetailPopupModel : IDisposable
{
    readonly ReactiveProperty<bool> isView = new();
    readonly StaminaInfo info;
    readonly CompositeDisposable disposable = [];

    public StaminaDetailPopupModel(StaminaInfo info)
    {
        this.info = info;
        BriefPopup.HideInTime(isView).AddTo(disposable);
    }

    public ReadOnlyReactiveProperty<bool> IsView => isView;

    public ReadOnlyReactiveProperty<int> Value => info.Stamina;

    public ReadOnlyReactiveProperty<int> Max => info.StaminaMax;

    public ReadOnlyReactiveProperty<int> RecoveryTime => info.MaxRecoveryTime;

    public bool IsFull => Value.CurrentValue >= Max.CurrentValue;

    /// <summary>
    /// A reactive property publishes only changes, so a second call while the popup is shown
    /// publishes nothing.
    /// </summary>
    public void Show() => isView.Value = true;

    public void Hide() => isView.Value = false;

    /// <summary>Ends its wait and its shown state.</summary>
    public void Dispose()
    {
        isView.Dispose();
        disposable.Dispose();
    }
}
