using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Tutorials;

namespace Velmar.Pulvo;

/// <summary>What one draw costs, what is held before and after, and the way to the shop when stones run short.</summary>
public sealed class PulvoExecuteDialogModel : DialogModelBase
{
    public static readonly Color ExecutableColor = new(1 / 255f, 110 / 255f, 202 / 255f, 1);
    public static readonly Color NotExecutableColor = new(1, 0, 0, 1);
    public const string TextTemplate = "<color=#B20714>{0}</color>";
    public const string PullTextTemplate = "<size=36>{0}</size>";

    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onBuyStoreCoin = new();

    public PulvoExecuteDialogModel(
        ContentCategory costCategory,
        int cost,
        int pullCount,
        int haveCount,
        string costName,
        bool isMixStoreCoin,
        int paidStone,
        int freeStone
    )
        : base(shouldBackgroundClose: true)
    {
        HaveCount = Formats.Count(haveCount);
        NextCount = Formats.Count(haveCount - cost);
        CostName = costName;
        CanExecute = haveCount >= cost;
        IsPaidStoneOnly = costCategory == ContentCategory.PaidStoreCoin;
        IsTicket = costCategory is ContentCategory.Item or ContentCategory.Material or ContentCategory.LimitedItem;
        IsActivePresentBoxWarning = CanExecute;
        IsActivePriorityUseWarning = CanExecute && isMixStoreCoin;
        IsActiveTicketWarning = !CanExecute && IsTicket;
        IsActiveStoreCoinWarning = !CanExecute && !IsTicket;
        var key =
            IsTicket ? "ExecuteTicketBody"
            : IsPaidStoneOnly ? "ExecutePaidStoreCoinBody"
            : "ExecuteStoreCoinBody";
        ExplainText = string.Format(
            GetText<PulvoText>(key),
            Formats.Count(cost),
            costName,
            string.Format(GetText<PulvoText>(pullCount == 1 ? "DrawCount" : "DrawsCount"), pullCount)
        );
        if (IsTicket)
        {
            ExecuteButtonText = GetText<PulvoText>("UseTicket");
            return;
        }
        ShouldBuyPaidStoreCoin = !CanExecute;
        StoneCountDetail = string.Format(
            GetText<PulvoText>("BreakdownStone"),
            Formats.Count(paidStone),
            Formats.Count(freeStone)
        );
        var digits = $"{pullCount}";
        var inner = string.Format(TextTemplate + digits[1..], digits[..1]);
        ExecuteButtonText = string.Format(
            PullTextTemplate + GetText<PulvoText>(pullCount == 1 ? "PullCountOne" : "PullCount"),
            inner
        );
    }

    public string HaveCount { get; }
    public string NextCount { get; }
    public string CostName { get; }
    public bool CanExecute { get; }
    public bool IsPaidStoneOnly { get; }
    public bool IsTicket { get; }
    public bool IsActivePresentBoxWarning { get; }
    public bool IsActivePriorityUseWarning { get; }
    public bool IsActiveTicketWarning { get; }
    public bool IsActiveStoreCoinWarning { get; }
    public string ExplainText { get; }
    public bool ShouldBuyPaidStoreCoin { get; }
    public string StoneCountDetail { get; } = "";
    public string ExecuteButtonText { get; }

    public Observable<Unit> OnExecute => onExecute;
    public Observable<Unit> OnBuyStoreCoin => onBuyStoreCoin;

    public void OnExecuteButton()
    {
        onExecute.OnNext(Unit.Default);
        Close();
    }

    public void OnBuyStoreCoinButton()
    {
        onBuyStoreCoin.OnNext(Unit.Default);
        Close();
    }
}

/// <summary>What the tutorial keeps of the draw's confirmation while it plays.</summary>
public sealed class TutorialPulvoExecute : Component
{
    public PulvoExecuteDialogModel? PulvoExecuteDialogModel { get; private set; }

    public void Initialize(PulvoExecuteDialogModel model) => PulvoExecuteDialogModel = model;
}

public sealed class PulvoExecuteDialogPresenter
    : DialogPresenterBase<PulvoExecuteDialogPresenter, PulvoExecuteDialogModel>
{
    readonly Label explainText;
    readonly RectNode defaultRoot;
    readonly RectNode lackHaveRoot;
    readonly Label haveCaption;
    readonly Label haveCount;
    readonly Label nextCount;
    readonly Label stoneCountDetail;
    readonly Label lackHaveCount;
    readonly RectNode presentBoxWarning;
    readonly RectNode priorityUseWarning;
    readonly RectNode ticketWarning;
    readonly RectNode storeCoinWarning;
    readonly ButtonComponent cancel;
    readonly ButtonComponent execute;
    readonly DefinedRichText executeText;
    readonly ButtonComponent buyStoreCoin;

    public PulvoExecuteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("ExecutionConfirmation"),
                body: Column(
                        Paragraph(out explainText, TextLook.Body),
                        Column(
                                PlateRow(out haveCaption, out haveCount),
                                Row(
                                        Line(TextOf<PulvoText>("AfterDraw"), TextLook.Caption),
                                        Spacer(),
                                        Line(out nextCount, TextLook.Title)
                                    )
                                    .Padded(new(12, 0))
                            )
                            .Gap(Theme.Unit)
                            .As(out defaultRoot),
                        Column(PlateRow(out _, out lackHaveCount)).As(out lackHaveRoot),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right),
                        AlertLine(TextOf<PulvoText>("PresentBoxWarning")).As(out presentBoxWarning),
                        AlertLine(TextOf<PulvoText>("PriorityUseWarning")).As(out priorityUseWarning),
                        AlertLine(TextOf<PulvoText>("TicketWarning")).As(out ticketWarning),
                        AlertLine(TextOf<PulvoText>("StoreCoinWarning")).As(out storeCoinWarning)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    CaptionButton(ButtonLook.Positive, out execute, out executeText, TextOf<PulvoText>("UseTicket")),
                    PositiveButton(out buyStoreCoin, TextOf<PulvoText>("BuyStones"))
                )
            )
        );

    protected override void Run()
    {
        if (TutorialManager.Instance.IsPlaying)
            Node.GetOrAdd<TutorialPulvoExecute>().Initialize(model);
        explainText.Text = model.ExplainText;
        explainText.Node.IsActive = !model.IsActiveStoreCoinWarning;
        haveCaption.Text = GetText<PulvoText>(model.IsPaidStoneOnly ? "PaidHolding" : "Holding");
        executeText.ApplyRichTag(model.ExecuteButtonText);
        execute.SetInteractable(model.CanExecute);
        execute.OnClick.Subscribe(this, model.OnExecuteButton);
        execute.Node.IsActive = model.CanExecute && !model.ShouldBuyPaidStoreCoin;
        cancel.OnClick.Subscribe(this, model.Close);
        buyStoreCoin.OnClick.Subscribe(this, model.OnBuyStoreCoinButton);
        buyStoreCoin.Node.IsActive = model.ShouldBuyPaidStoreCoin;
        haveCount.Text = $"{model.HaveCount} {model.CostName}";
        nextCount.Text = model.NextCount;
        nextCount.Color = model.CanExecute
            ? PulvoExecuteDialogModel.ExecutableColor
            : PulvoExecuteDialogModel.NotExecutableColor;
        stoneCountDetail.Text = model.StoneCountDetail;
        stoneCountDetail.Node.IsActive = !model.IsTicket;
        priorityUseWarning.IsActive = model.IsActivePriorityUseWarning;
        presentBoxWarning.IsActive = model.IsActivePresentBoxWarning;
        defaultRoot.IsActive = !model.IsActiveStoreCoinWarning;
        lackHaveCount.Text = $"{model.HaveCount} {model.CostName}";
        ticketWarning.IsActive = model.IsActiveTicketWarning;
        storeCoinWarning.IsActive = model.IsActiveStoreCoinWarning;
        lackHaveRoot.IsActive = model.IsActiveStoreCoinWarning;
    }

    static RectNode PlateRow(out Label caption, out Label value) =>
        Pane(
                Surface.BandRow,
                Row(Line(out caption, TextLook.Caption), Spacer(), Line(out value, TextLook.Title)).Fill(new(12, 0))
            )
            .Size(height: 48);

    static RectNode AlertLine(Wording text) =>
        Pane(Surface.Alert, Column(Paragraph(text, TextLook.Caption)).Fill(new(10, 2))).Size(height: 40);
}

/// <summary>How many single draws to make with tickets, up to ten at once.</summary>
public sealed class TicketCountSelectExecuteDialogModel : DialogModelBase
{
    public const int MaxCount = 10;

    readonly int costQuantity;
    readonly Subject<int> onExecute = new();
    readonly ReactiveProperty<int> executeCount;
    readonly ReactiveProperty<string> executeCountText = new("");
    readonly ReactiveProperty<int> useCount;

    public TicketCountSelectExecuteDialogModel(
        ContentModel itemIconModel,
        string ticketName,
        int haveCount,
        int startCount,
        int costQuantity
    )
        : base(shouldBackgroundClose: true)
    {
        (ItemIconModel, TicketName, HaveCount, this.costQuantity) = (
            itemIconModel,
            ticketName,
            haveCount,
            Math.Max(1, costQuantity)
        );
        CanExecute = startCount != 0;
        executeCount = new(startCount);
        useCount = new(startCount * this.costQuantity);
        Renew();
    }

    public ContentModel ItemIconModel { get; }
    public string TicketName { get; }
    public int HaveCount { get; }
    public bool CanExecute { get; }
    public string ExecuteButtonText => GetText<PulvoText>("UseTicket");
    public ReadOnlyReactiveProperty<int> ExecuteCount => executeCount;
    public ReadOnlyReactiveProperty<string> ExecuteCountText => executeCountText;
    public ReadOnlyReactiveProperty<int> UseCount => useCount;
    public Observable<int> OnExecute => onExecute;

    public void Minus() => Set(executeCount.Value - 1);

    public void Plus() => Set(executeCount.Value + 1);

    public void Max() => Set(Math.Min(HaveCount / costQuantity, MaxCount));

    public void Execute()
    {
        onExecute.OnNext(executeCount.Value);
        Close();
    }

    /// <summary>Another draw must fit in ten and in the tickets held.</summary>
    public bool GetIsActivePlus() => executeCount.Value < MaxCount && useCount.Value + costQuantity <= HaveCount;

    void Set(int count)
    {
        (useCount.Value, executeCount.Value) = (count * costQuantity, count);
        Renew();
    }

    void Renew() =>
        executeCountText.Value =
            $"{executeCount.Value}{GetText<PulvoText>(executeCount.Value == 1 ? "TimesOne" : "Times")}";
}

public sealed class TicketCountSelectExecuteDialogPresenter
    : DialogPresenterBase<TicketCountSelectExecuteDialogPresenter, TicketCountSelectExecuteDialogModel>
{
    readonly ContentPresenter itemIconPresenter;
    readonly Label itemNameText;
    readonly Label haveCount;
    readonly Label executeCount;
    readonly Label useCount;
    readonly RectNode canNotText;
    readonly RectNode presentBoxWarning;
    readonly ButtonComponent minus;
    readonly ButtonComponent plus;
    readonly ButtonComponent max;
    readonly ButtonComponent close;
    readonly ButtonComponent execute;
    readonly DefinedRichText executeText;

    public TicketCountSelectExecuteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("UseTicket"),
                body: Column(
                        Row(
                                Embed(out itemIconPresenter).Square(96),
                                Column(
                                        Line(out itemNameText, TextLook.Title),
                                        Row(
                                                Line(TextOf<PulvoText>("Holding"), TextLook.Caption),
                                                Line(out haveCount, TextLook.Title)
                                            )
                                            .Gap(8)
                                    )
                                    .Gap(6)
                            )
                            .Gap(16),
                        Row(
                                IconButton(out minus, Glyphs.Minus),
                                Line(out executeCount, TextLook.Headline).Size(width: 176).Aligned(Anchor.Center),
                                IconButton(out plus, Glyphs.Plus),
                                SmallButton(out max, TextOf<PulvoText>("Max"))
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center),
                        Row(
                                Line(TextOf<PulvoText>("TicketsUsed"), TextLook.Caption),
                                Line(out useCount, TextLook.Title)
                            )
                            .Gap(8)
                            .Aligned(Anchor.Center),
                        Pane(
                                Surface.Alert,
                                Column(Paragraph(TextOf<PulvoText>("TicketWarning"), TextLook.Caption)).Fill(new(10, 2))
                            )
                            .Size(height: 40)
                            .As(out canNotText),
                        Pane(
                                Surface.Alert,
                                Column(Paragraph(TextOf<PulvoText>("PresentBoxWarning"), TextLook.Caption))
                                    .Fill(new(10, 2))
                            )
                            .Size(height: 40)
                            .As(out presentBoxWarning)
                    )
                    .Gap(14),
                footer: Row(
                    NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
                    CaptionButton(ButtonLook.Positive, out execute, out executeText, TextOf<PulvoText>("UseTicket"))
                )
            )
        );

    protected override void Run()
    {
        itemIconPresenter.UpdateContent(model.ItemIconModel);
        itemNameText.Text = model.TicketName;
        haveCount.Text = Formats.Count(model.HaveCount);
        execute.SetInteractable(model.CanExecute);
        execute.OnClick.Subscribe(this, model.Execute);
        canNotText.IsActive = !model.CanExecute;
        executeText.ApplyRichTag(model.ExecuteButtonText);
        presentBoxWarning.IsActive = model.CanExecute;
        model.ExecuteCountText.Follow(this, text => executeCount.Text = text);
        model.UseCount.Follow(
            this,
            count =>
            {
                useCount.Text = Formats.Count(count);
                plus.SetInteractable(model.GetIsActivePlus());
            }
        );
        model.ExecuteCount.Follow(this, count => minus.SetInteractable(count > 1));
        minus.OnClick.Subscribe(this, model.Minus);
        plus.OnClick.Subscribe(this, model.Plus);
        max.OnClick.Subscribe(this, model.Max);
        close.OnClick.Subscribe(this, model.Close);
    }
}
