using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Purchases;

/// <summary>The birthday, typed as eight digits; the decide button waits for a real date.</summary>
public sealed class BirthdayEditDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly ReactiveProperty<bool> hasSetNeedData = new(false);
    readonly Subject<Unit> showTermOfService = new();
    readonly Subject<DateTime> decideDatetime = new();
    DateTime birthday;

    public ReadOnlyReactiveProperty<bool> HasSetNeedData => hasSetNeedData;

    public Observable<Unit> ShowTermOfService => showTermOfService;

    public Observable<DateTime> DecideDatetime => decideDatetime;

    public void SetBirthday(string birthdayText)
    {
        hasSetNeedData.Value = DateTime.TryParseExact(
            birthdayText,
            "yyyyMMdd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out birthday
        );
    }

    public void OnClickEdit() => CloseWith(decideDatetime, birthday);

    public void OnClickTermOfService() => CloseWith(showTermOfService);
}

/// <summary>The birthday as it will be stored, once more, because it cannot be changed.</summary>
public sealed class BirthdayConfirmDialogModel(DateTime birthday) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onConfirm = new();
    readonly Subject<Unit> onCancel = new();

    public Observable<Unit> OnConfirm => onConfirm;

    public Observable<Unit> OnCancel => onCancel;

    public DateTime Birthday => birthday;

    public void OnClickConfirm() => CloseWith(onConfirm);

    public void OnClickCancel() => CloseWith(onCancel);
}

/// <summary>The birthday entered is not one that can be stored.</summary>
public sealed class BirthdayErrorDialogModel() : DialogModelBase(shouldBackgroundClose: true);

/// <summary>A minor confirms that a parent agrees; a refusal, or a touch outside, says what is needed.</summary>
public sealed class ParentsAgreeConfirmDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<OneButtonDialogModel> showAgreeRequest = new();
    readonly Subject<Unit> onAgree = new();

    public Observable<OneButtonDialogModel> ShowAgreeRequest => showAgreeRequest;

    public Observable<Unit> OnAgree => onAgree;

    public void OnClickAgree() => CloseWith(onAgree);

    public void OnClickCancel() => CloseWith(showAgreeRequest, CreateAgreeRequestDialog());

    public OneButtonDialogModel CreateAgreeRequestDialog() =>
        new(
            GetText<PurchaseText>(PurchaseText.ParentalConfirmationHeader),
            GetText<PurchaseText>(PurchaseText.ParentalConfirmationBody),
            "",
            buttonType: DialogButtonType.Negative
        );
}

/// <summary>The purchase would pass the monthly limit of the player's age.</summary>
public sealed class LimitPurchaseAmountDialogModel() : DialogModelBase(shouldBackgroundClose: true);
