using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Pulvo;

/// <summary>What each step of a package gives besides its draws: one page a step, with the chance of each bonus of a lottery.</summary>
public sealed class PulvoBonusLotteryDialogModel : DialogModelBase
{
    readonly ReactiveProperty<int> currentStep = new(1);

    public PulvoBonusLotteryDialogModel(int[] ids, Func<int, bool, (string Text, string Rate)[]> rowsOf, bool isNormal)
        : base(shouldBackgroundClose: true)
    {
        IsNormal = isNormal;
        IsDisplayStep = ids.Length > 1;
        BonusData = [.. ids.Select(id => rowsOf(id, isNormal))];
        Size =
        [
            .. BonusData.Select(rows =>
                (isNormal ? NormalDefaultSize : LotteryDefaultSize)
                + rows.Length * (isNormal ? NormalContentSize : LotteryContentSize)
            ),
        ];
    }

    public const float LotteryDefaultSize = 115;
    public const float NormalDefaultSize = 63;
    public const float LotteryContentSize = 41;
    public const float NormalContentSize = 50;

    /// <summary>The height of each page: its heading and its rows.</summary>
    public IReadOnlyList<float> Size { get; }

    public bool IsNormal { get; }
    public bool IsDisplayStep { get; }
    public ReadOnlyReactiveProperty<int> CurrentStep => currentStep;
    public IReadOnlyList<(string Text, string Rate)[]> BonusData { get; }

    public void Next() => currentStep.Value = currentStep.Value == BonusData.Count ? 1 : currentStep.Value + 1;

    public void Previous() => currentStep.Value = currentStep.Value == 1 ? BonusData.Count : currentStep.Value - 1;

    /// <summary>
    /// The bonuses of each step of a package, or null when it has none: the fixed ones, or else those of the lotteries,
    /// each as its name and quantity, and a lottery's as its stored chance.
    /// </summary>
    public static PulvoBonusLotteryDialogModel? Of(IPulvoResultRepository repository, int pulvoId, int packageId)
    {
        if (!repository.GetIsDisplayBonus(pulvoId) || !HasBonus(pulvoId, packageId))
            return null;
        var (ids, isNormal) = repository.GetBonusDrawingData(pulvoId, [packageId]);
        return new(ids, repository.GetBonusDrawingData, isNormal);
    }

    static bool HasBonus(int pulvoId, int packageId) =>
        DatabaseManager
            .Instance.PulvoGimmickStepUpMasterTable.FindRangeByPulvoIdAndPulvoPackageIdAndStep(
                (pulvoId, packageId, int.MinValue),
                (pulvoId, packageId, int.MaxValue)
            )
            .Any(step =>
                step.PulvoId == pulvoId
                && step.PulvoPackageId == packageId
                && (step.BonusPackageId != 0 || step.BonusLotteryPackageId != 0)
            );
}

public sealed class PulvoBonusLotteryDialogPresenter
    : DialogPresenterBase<PulvoBonusLotteryDialogPresenter, PulvoBonusLotteryDialogModel>
{
    readonly RectNode step;
    readonly Label stepText;
    readonly ButtonComponent next;
    readonly ButtonComponent previous;
    readonly ButtonComponent close;
    readonly RectNode parent;
    readonly ScrollArea scrollRect;
    readonly List<RectNode> stepContents = [];

    const float RowGap = 6;

    public PulvoBonusLotteryDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("Bonus"),
                body: Column(
                        Row(
                                IconButton(out previous, Glyphs.ChevronLeft),
                                Line(out stepText, TextLook.Title).Size(width: 160).Aligned(Anchor.Center),
                                IconButton(out next, Glyphs.ChevronRight)
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center)
                            .As(out step),
                        Scrolling(out scrollRect, Box().As(out parent)).Size(height: 300)
                    )
                    .Gap(12),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        step.IsActive = model.IsDisplayStep;
        foreach (var rows in model.BonusData)
        {
            var (heading, rowSize, defaultSize) = model.IsNormal
                ? (
                    "BonusFixed",
                    PulvoBonusLotteryDialogModel.NormalContentSize,
                    PulvoBonusLotteryDialogModel.NormalDefaultSize
                )
                : (
                    "BonusLottery",
                    PulvoBonusLotteryDialogModel.LotteryContentSize,
                    PulvoBonusLotteryDialogModel.LotteryDefaultSize
                );
            var page = Column(
                    Paragraph(TextOf<PulvoText>(heading), TextLook.Caption).Size(height: defaultSize - RowGap)
                )
                .Gap(RowGap)
                .Fill();
            foreach (var (text, rate) in rows)
            {
                var row = Pane(
                        Surface.BandRow,
                        Row(Line(out Label name, TextLook.Body), Spacer(), Line(out Label chance, TextLook.Title))
                            .Fill(new(12, 0))
                    )
                    .Size(height: rowSize - RowGap);
                (name.Text, chance.Text, chance.Node.IsActive) = (text, rate, !model.IsNormal);
                page.AddChild(row);
            }
            if (rows.Length == 0)
                page.AddChild(Paragraph(TextOf<PulvoText>("NoBonus"), TextLook.Caption));
            parent.AddChild(page);
            stepContents.Add(page);
        }
        next.OnClick.Subscribe(this, model.Next);
        previous.OnClick.Subscribe(this, model.Previous);
        model.CurrentStep.Follow(
            this,
            current =>
            {
                stepText.Text = string.Format(GetText<PulvoText>("StepOf"), current);
                for (var index = 0; index < stepContents.Count; index++)
                    stepContents[index].IsActive = index == current - 1;
                // The page's own height, which the list scrolls through when it is the taller, from its top.
                parent.Height = model.Size[current - 1];
                scrollRect.Offset = 0;
            }
        );
        close.OnClick.Subscribe(this, model.Close);
        // Opened at the top of the first page, whatever the list did while the dialog came in.
        Performer.OnStartComplete.Take(1).Subscribe(_ => scrollRect.Offset = 0).AddTo(this);
    }
}
