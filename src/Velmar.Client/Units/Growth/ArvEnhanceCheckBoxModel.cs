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
        string unitTypeName
    )
        : this(isShowUseUnit, isShowSr, isShowSsr, isEnhanceMode, unitTypeName, ConvertConfirmAllowFlags.None) { }

    /// <param name="convertConfirmAllowFlags">The ticks to start with, as a reopened dialog keeps them.</param>
    public ArvEnhanceCheckBoxModel(
        bool isShowUseUnit,
        bool isShowSr,
        bool isShowSsr,
        bool isEnhanceMode,
        string unitTypeName,
        ConvertConfirmAllowFlags convertConfirmAllowFlags
    )
    {
        (IsShowCheckBox, IsShowSrCheckBox, IsShowSsrCheckBox) = (isShowUseUnit, isShowSr, isShowSsr);
        var format = isEnhanceMode ? EnhanceFormat : ConvertFormat;
        SrConfirmText = string.Format(format, RaritySrText, unitTypeName);
        SsrConfirmText = string.Format(format, RaritySsrText, unitTypeName);
        UseConfirmText = string.Format(format, EnhancedText, unitTypeName);
        SrCheckBoxModel.SetState(convertConfirmAllowFlags.IsSrAllowed);
        SsrCheckBoxModel.SetState(convertConfirmAllowFlags.IsSsrAllowed);
        UseChackBoxModel.SetState(convertConfirmAllowFlags.IsGrownAllowed);
        Observable
            .CombineLatest(SrCheckBoxModel.IsOn, SsrCheckBoxModel.IsOn, UseChackBoxModel.IsOn, ValueTuple.Create)
            .Subscribe(ticks => UpdateAllowEnhance(ticks.Item1, ticks.Item2, ticks.Item3))
            .AddTo(disposables);
    }

    // Read once, when the class is first used.
    static readonly string EnhanceFormat = GetText<UnitsText>("EnhanceCheckFormat");
    static readonly string ConvertFormat = GetText<UnitsText>("ConvertCheckFormat");
    static readonly string RaritySrText = GetText<UnitsText>("Sr");
    static readonly string RaritySsrText = GetText<UnitsText>("SSr");
    static readonly string EnhancedText = GetText<UnitsText>("Enhanced");

    /// <summary>A box that is not shown counts as ticked.</summary>
    void UpdateAllowEnhance(bool isSrOn, bool isSsrOn, bool isUseOn) =>
        isAllowEnhance.Value =
            (isSrOn || !IsShowSrCheckBox) && (isSsrOn || !IsShowSsrCheckBox) && (isUseOn || !IsShowCheckBox);

    public bool IsShowSrCheckBox { get; }

    public bool IsShowSsrCheckBox { get; }

    /// <summary>The box for units that were levelled, linked or awakened.</summary>
    public bool IsShowCheckBox { get; }

    public string SrConfirmText { get; }

    public string SsrConfirmText { get; }

    public string UseConfirmText { get; }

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

    public ArvEnhanceCheckBoxPresenter()
        : this(boxWidth: null) { }

    /// <param name="boxWidth">With a width, the boxes stand two to a line, each that wide: for a dialog whose rows
    /// above them leave no room for a line each.</param>
    public ArvEnhanceCheckBoxPresenter(float? boxWidth)
    {
        RectNode[] boxes = [CheckBox(out srCheckBox, ""), CheckBox(out ssrCheckBox, ""), CheckBox(out useCheckBox, "")];
        Build(boxWidth is { } width ? Grid(new(width, Theme.SmallestTarget), 2, boxes).Gap(4) : Column(boxes).Gap(4));
    }

    public void Initialize(ArvEnhanceCheckBoxModel checkBoxes) => model = checkBoxes;

    public void Run()
    {
        Show(srCheckBox, model.IsShowSrCheckBox, model.SrConfirmText, model.SrCheckBoxModel);
        Show(ssrCheckBox, model.IsShowSsrCheckBox, model.SsrConfirmText, model.SsrCheckBoxModel);
        Show(useCheckBox, model.IsShowCheckBox, model.UseConfirmText, model.UseChackBoxModel);
        Node.IsActive = model.IsShowSrCheckBox || model.IsShowSsrCheckBox || model.IsShowCheckBox;
    }

    static void Show(CheckBoxPresenter view, bool isShown, string caption, CheckBoxModel box)
    {
        view.Node.IsActive = isShown;
        view.Node.FindInChildren<Label>(includeInactive: true)!.Text = caption;
        view.Initilize(box);
        view.Run();
    }
}
