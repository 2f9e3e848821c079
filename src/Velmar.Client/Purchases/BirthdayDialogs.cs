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

    public void SetBirthday(string birthdayText) =>
        hasSetNeedData.Value = DateTime.TryParseExact(
            birthdayText,
            "yyyyMMdd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out birthday
        );

    public void OnClickEdit() => CloseWith(decideDatetime, birthday);

    public void OnClickTermOfService() => CloseWith(showTermOfService);
}

public sealed class BirthdayEditDialogPresenter
    : DialogPresenterBase<BirthdayEditDialogPresenter, BirthdayEditDialogModel>
{
    readonly TextInput birthdayInputField;
    readonly ButtonComponent termsOfServiceButton;
    readonly ButtonComponent editButton;
    readonly ButtonComponent closeButton;

    public BirthdayEditDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("BirthdayEditTitle"),
                body: Message(
                    Paragraph(TextOf<PurchaseText>("BirthdayEditBody")),
                    TextField(out birthdayInputField, TextOf<PurchaseText>("BirthdayEditHint"))
                        .Size(height: Theme.FieldHeight),
                    Row(SmallButton(out termsOfServiceButton, TextOf<PurchaseText>(PurchaseText.TermsOfService)))
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out editButton, TextOf<PurchaseText>("Decide"))
                )
            )
        );

    protected override void Run()
    {
        model.HasSetNeedData.Subscribe(isDate => editButton.SetInteractable(isDate)).AddTo(this);
        birthdayInputField.Changed.Subscribe(model.SetBirthday).AddTo(this);
        termsOfServiceButton.OnClick.Subscribe(this, model.OnClickTermOfService);
        editButton.OnClick.Subscribe(this, model.OnClickEdit);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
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

public sealed class BirthdayConfirmDialogPresenter
    : DialogPresenterBase<BirthdayConfirmDialogPresenter, BirthdayConfirmDialogModel>
{
    readonly Label birthday;
    readonly ButtonComponent confirmButton;
    readonly ButtonComponent cancelButton;

    public BirthdayConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("BirthdayConfirmTitle"),
                body: Message(
                    Paragraph(TextOf<PurchaseText>("BirthdayConfirmBody")),
                    Line(out birthday, TextLook.Headline).Aligned(Anchor.Center)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out confirmButton, TextOf<PurchaseText>("Decide"))
                )
            )
        );

    protected override void Run()
    {
        birthday.Text = model.Birthday.ToString(
            GetText<PurchaseText>(PurchaseText.BirthdayFormat),
            CultureInfo.InvariantCulture
        );
        confirmButton.OnClick.Subscribe(this, model.OnClickConfirm);
        cancelButton.OnClick.Subscribe(this, model.OnClickCancel);
    }
}

/// <summary>The birthday entered is not one that can be stored.</summary>
public sealed class BirthdayErrorDialogModel() : DialogModelBase(shouldBackgroundClose: true);

public sealed class BirthdayErrorDialogPresenter
    : ClosableDialogPresenter<BirthdayErrorDialogPresenter, BirthdayErrorDialogModel>
{
    public BirthdayErrorDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<PurchaseText>("BirthdayErrorTitle"),
            Message(Paragraph(TextOf<PurchaseText>("BirthdayErrorBody")))
        );
}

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

public sealed class ParentsAgreeConfirmDialogPresenter
    : DialogPresenterBase<ParentsAgreeConfirmDialogPresenter, ParentsAgreeConfirmDialogModel>
{
    readonly ButtonComponent agreeButton;
    readonly ButtonComponent cancelButton;

    public ParentsAgreeConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>(PurchaseText.ParentalConfirmationHeader),
                body: Message(Paragraph(TextOf<PurchaseText>(PurchaseText.ParentalConfirmationBody))),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out agreeButton, TextOf<PurchaseText>("Agree"))
                )
            )
        );

    protected override void Run()
    {
        agreeButton.OnClick.Subscribe(this, model.OnClickAgree);
        cancelButton.OnClick.Subscribe(this, model.OnClickCancel);
    }

    public override void OnTouchBackground() => model.OnClickCancel();
}

/// <summary>The purchase would pass the monthly limit of the player's age.</summary>
public sealed class LimitPurchaseAmountDialogModel() : DialogModelBase(shouldBackgroundClose: true);

public sealed class LimitPurchaseAmountDialogPresenter
    : ClosableDialogPresenter<LimitPurchaseAmountDialogPresenter, LimitPurchaseAmountDialogModel>
{
    public LimitPurchaseAmountDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<PurchaseText>(PurchaseText.LimitAgeTitle),
            Message(Paragraph(TextOf<PurchaseText>("LimitPurchaseAmountBody")))
        );
}
