using Velmar.Common;

namespace Velmar.Enhance;

/// <summary>
/// What the player has already agreed to spend: rare units of rarity 3 and 4, and units that were grown. The unit list
/// keeps them while the player looks at details, so that a reopened dialog asks nothing twice.
/// </summary>
public readonly record struct ConvertConfirmAllowFlags(bool IsSrAllowed, bool IsSsrAllowed, bool IsGrownAllowed)
{
    public static ConvertConfirmAllowFlags None => default;
}

/// <summary>
/// The boxes that a player must tick before rare or grown units are spent. A box that is not shown counts as ticked.
/// </summary>
public sealed class ArvEnhanceCheckBoxModel : IDisposable
{
    readonly ReactiveProperty<bool> isAllowEnhance = new();
    readonly CompositeDisposable disposables = [];

    public ArvEnhanceCheckBoxModel(
        bool isShowUseUnit,
        bool isShowSr,
        bool isShowSsr,
        bool isEnhanceMode,
        string unitTypeName,
        ConvertConfirmAllowFlags convertConfirmAllowFlags
    )
    {
        (IsShowUseUnit, IsShowSr, IsShowSsr) = (isShowUseUnit, isShowSr, isShowSsr);
        var format = GetText<UnitsText>(isEnhanceMode ? "EnhanceCheckFormat" : "ConvertCheckFormat");
        SrText = string.Format(format, GetText<UnitsText>("Sr"), unitTypeName);
        SsrText = string.Format(format, GetText<UnitsText>("SSr"), unitTypeName);
        UseText = string.Format(format, GetText<UnitsText>("Enhanced"), unitTypeName);
        SrCheckBoxModel.SetState(convertConfirmAllowFlags.IsSrAllowed);
        SsrCheckBoxModel.SetState(convertConfirmAllowFlags.IsSsrAllowed);
        UseChackBoxModel.SetState(convertConfirmAllowFlags.IsGrownAllowed);
        Observable
            .CombineLatest(SrCheckBoxModel.IsOn, SsrCheckBoxModel.IsOn, UseChackBoxModel.IsOn, ValueTuple.Create)
            .Subscribe(ticks =>
                isAllowEnhance.Value =
                    (ticks.Item1 || !IsShowSr) && (ticks.Item2 || !IsShowSsr) && (ticks.Item3 || !IsShowUseUnit)
            )
            .AddTo(disposables);
    }

    public bool IsShowSr { get; }

    public bool IsShowSsr { get; }

    /// <summary>The box for units that were levelled, linked or awakened.</summary>
    public bool IsShowUseUnit { get; }

    public string SrText { get; }

    public string SsrText { get; }

    public string UseText { get; }

    public CheckBoxModel SrCheckBoxModel { get; } = new();

    public CheckBoxModel SsrCheckBoxModel { get; } = new();

    public CheckBoxModel UseChackBoxModel { get; } = new();

    public ReadOnlyReactiveProperty<bool> IsAllowEnhance => isAllowEnhance;

    /// <summary>The ticks as they stand, for the next time the dialog is opened.</summary>
    public ConvertConfirmAllowFlags Flags =>
        new(SrCheckBoxModel.IsOn.CurrentValue, SsrCheckBoxModel.IsOn.CurrentValue, UseChackBoxModel.IsOn.CurrentValue);

    public void Dispose() => disposables.Dispose();
}

/// <summary>The boxes of <see cref="ArvEnhanceCheckBoxModel"/>, one line each; those not asked for are hidden.</summary>
public sealed class ArvEnhanceCheckBoxPresenter : RectComponent
{
    readonly CheckBoxPresenter srCheckBox;
    readonly CheckBoxPresenter ssrCheckBox;
    readonly CheckBoxPresenter useCheckBox;
    ArvEnhanceCheckBoxModel model = null!;

    public ArvEnhanceCheckBoxPresenter() =>
        Build(
            Column(CheckBox(out srCheckBox, ""), CheckBox(out ssrCheckBox, ""), CheckBox(out useCheckBox, "")).Gap(4)
        );

    public void Initialize(ArvEnhanceCheckBoxModel checkBoxes) => model = checkBoxes;

    public void Run()
    {
        Show(srCheckBox, model.IsShowSr, model.SrText, model.SrCheckBoxModel);
        Show(ssrCheckBox, model.IsShowSsr, model.SsrText, model.SsrCheckBoxModel);
        Show(useCheckBox, model.IsShowUseUnit, model.UseText, model.UseChackBoxModel);
        Node.IsActive = model.IsShowSr || model.IsShowSsr || model.IsShowUseUnit;
    }

    static void Show(CheckBoxPresenter view, bool isShown, string caption, CheckBoxModel box)
    {
        view.Node.IsActive = isShown;
        view.Node.FindInChildren<Label>(includeInactive: true)!.Text = caption;
        view.Initilize(box);
        view.Run();
    }
}
