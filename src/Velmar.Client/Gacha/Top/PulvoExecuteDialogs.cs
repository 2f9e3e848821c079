/*
 * Holds the models behind the confirmation of a draw and the choice of how many ticket draws to
 * make. The confirmation settles its texts and flags in the constructor from the cost and the
 * amount held, and they don't change afterwards. Both models report a choice through subjects and
 * then close, leaving the draw itself to whoever subscribes. The ticket model also keeps a running
 * count, where Set writes the count, the tickets used and the label together.
 */
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar.Pulvo;

/// <summary>
/// What one draw costs, what is held before and after, the way to the shop when stones run short, and the notice on
/// purchases.
/// </summary>
public sealed class PulvoExecuteDialogModel : DialogModelBase
{
    public static readonly Color ExecutableColor = new(1 / 255f, 110 / 255f, 202 / 255f, 1);
    public static readonly Color NotExecutableColor = new(1, 0, 0, 1);
    public const string TextTemplate = "<color=#B20714>{0}</color>";
    public const string PullTextTemplate = "<size=36>{0}</size>";

    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onBuyStoreCoin = new();
    readonly Subject<Unit> onSpecialCommercialCode = new();
    readonly IRegulationRepository regulationRepository;

    /// <param name="regulationRepository">Kept; the dialog itself reads nothing from it.</param>
    public PulvoExecuteDialogModel(
        IRegulationRepository regulationRepository,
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
        this.regulationRepository = regulationRepository;
        HaveCount = Formats.Count(haveCount);
        // Goes below zero when too little is held: 250 held against a cost of 300 leaves -50,
        // which the presenter shows in NotExecutableColor for tickets.
        NextCount = Formats.Count(haveCount - cost);
        CostName = costName;
        CanExecute = haveCount >= cost;
        IsPaidStoneOnly = costCategory == ContentCategory.PaidStoreCoin;
        IsTicket = costCategory is ContentCategory.Item or ContentCategory.Material or ContentCategory.LimitedItem;
        // With enough held, the notes on the draw may show; with too little, exactly one alert
        // does, chosen by ticket or stone.
        IsActivePresentBoxWarning = CanExecute;
        IsActivePriorityUseWarning = CanExecute && isMixStoreCoin;
        IsActiveTicketWarning = !CanExecute && IsTicket;
        IsActiveStoreCoinWarning = !CanExecute && !IsTicket;
        // Tickets are tested first, then paid stones; other categories fall to the general stone
        // text.
        var key =
            IsTicket ? "ExecuteTicketBody"
            : IsPaidStoneOnly ? "ExecutePaidStoreCoinBody"
            : "ExecuteStoreCoinBody";
        ExplainText = string.Format(GetText<PulvoText>(key), Formats.Count(cost), pullCount);
        // Tickets need no shop button, no breakdown and no pull count on the button, so
        // ShouldBuyPaidStoreCoin stays false and StoneCountDetail empty.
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
        // Colours only the first digit of the pull count: 10 splits into 1 and 0, giving a
        // coloured 1 followed by a plain 0. The result then fills the size template, with the
        // PullCount text after it.
        var digits = $"{pullCount}";
        var inner = string.Format(TextTemplate + digits[1..], digits[..1]);
        ExecuteButtonText = string.Format(PullTextTemplate + GetText<PulvoText>("PullCount"), inner);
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
    public Observable<Unit> OnSpecialCommercialCode => onSpecialCommercialCode;

    public void OnExecuteButton()
    {
        // Notifies before closing, so subscribers have the choice before the close begins.
        onExecute.OnNext(Unit.Default);
        Close();
    }

    public void OnBuyStoreCoinButton()
    {
        onBuyStoreCoin.OnNext(Unit.Default);
        Close();
    }

    public void SpecialCommercialCode()
    {
        onSpecialCommercialCode.OnNext(Unit.Default);
        Close();
    }
}

/// <summary>What the tutorial keeps of the draw's confirmation while it plays: its opening and closing.</summary>
public sealed class TutorialPulvoExecute : Component
{
    DialogPerformerBase? dialogPerformerBase;

    public DialogPerformerBase? DialogPerformerBase => dialogPerformerBase;

    /// <summary>
    /// Must be called before the performer is read, which is null until then.
    /// </summary>
    public void Initialize(DialogPerformerBase performer) => dialogPerformerBase = performer;
}

/// <summary>How many single draws to make with tickets, up to ten at once.</summary>
[ReadOnlyViews]
public sealed partial class TicketCountSelectExecuteDialogModel : DialogModelBase
{
    public const int MaxCount = 10;

    /// <summary>
    /// At least 1, so that Max can divide by it.
    /// </summary>
    readonly int costQuantity;
    readonly Subject<int> onExecute = new();
    readonly ReactiveProperty<int> executeCount;
    readonly ReactiveProperty<string> executeCountText = new("");
    /// <summary>
    /// Tickets spent, kept equal to executeCount times costQuantity.
    /// </summary>
    readonly ReactiveProperty<int> useCount;

    /// <param name="itemIconModel">The ticket, whose count is the tickets held.</param>
    public TicketCountSelectExecuteDialogModel(ItemIconModel itemIconModel, int startCount, int costQuantity)
        : base(shouldBackgroundClose: true)
    {
        (ItemIconModel, HaveCount, this.costQuantity) = (
            itemIconModel,
            itemIconModel.Count.Value,
            Math.Max(1, costQuantity)
        );
        // Fixed by the starting count; stepping the count later doesn't alter it.
        CanExecute = startCount != 0;
        executeCount = new(startCount);
        useCount = new(startCount * this.costQuantity);
        Renew();
    }

    public ItemIconModel ItemIconModel { get; }
    public int HaveCount { get; }
    public bool CanExecute { get; }
    public string ExecuteButtonText => GetText<PulvoText>("UseTicket");
    public Observable<int> OnExecute => onExecute;

    public void Minus() => Set(executeCount.Value - 1);

    public void Plus() => Set(executeCount.Value + 1);

    /// <summary>
    /// Whole draws only: 20 tickets at 3 each give 6, and 45 give 15, cut to 10.
    /// </summary>
    public void Max() => Set(Math.Min(HaveCount / costQuantity, MaxCount));

    public void Execute()
    {
        onExecute.OnNext(executeCount.Value);
        Close();
    }

    /// <summary>Another draw must fit in ten and in the tickets held.</summary>
    public bool GetIsActivePlus() =>
        useCount.Value < MaxCount * costQuantity && useCount.Value + costQuantity <= HaveCount;

    /// <summary>
    /// The single path for changing the count after construction. useCount goes first, so a
    /// listener on executeCount that asks GetIsActivePlus sees matching numbers; Renew goes last
    /// because it reads executeCount.
    /// </summary>
    void Set(int count)
    {
        useCount.Value = count * costQuantity;
        executeCount.Value = count;
        Renew();
    }

    void Renew() => executeCountText.Value = $"{executeCount.Value}{GetText<PulvoText>("Times")}";
}
