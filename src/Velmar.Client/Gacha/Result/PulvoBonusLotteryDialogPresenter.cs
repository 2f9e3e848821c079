/*
 * Builds a page of rows for each step of the model up front, then only switches which one is
 * active. With several steps the arrows change the model's current step, and ShowPage follows that
 * value to swap the page, its height and the scrolling. With one step the arrows are hidden and
 * its page simply stays.
 */
using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoBonusLotteryDialogPresenter
    : DialogPresenterBase<PulvoBonusLotteryDialogPresenter, PulvoBonusLotteryDialogModel>
{
    /// <summary>
    /// In the order of the model's BonusData and Size, so one index serves all three.
    /// </summary>
    readonly List<RectNode> stepContents = [];

    /// <summary>
    /// Taken off each row's height and the heading's, since the column adds it back between them.
    /// Two lottery rows make 109 + 6 + 35 + 6 + 35 = 191, within the page's 115 + 2 * 41 = 197.
    /// </summary>
    const float RowGap = 6;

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
            foreach (var texts in rows)
            {
                var (row, view) = model.IsNormal ? NormalContent(rowSize) : LotteryContent(rowSize);
                page.AddChild(row);
                view.Initialize(texts);
                view.Run();
            }
            parent.AddChild(page);
            stepContents.Add(page);
        }
        if (model.IsDisplayStep)
        {
            next.OnClick.Subscribe(this, model.Next);
            previous.OnClick.Subscribe(this, model.Previous);
            model.CurrentStep.Follow(this, ShowPage);
        }
        // Without steps ShowPage is not subscribed, so the height is set here; with them, the
        // model starts at step 1, the same page.
        parent.Height = model.Size[0];
        close.OnClick.Subscribe(this, model.Close);
        // Opened at the top of the first page, whatever the list did while the dialog came in.
        Performer.OnStartComplete.Take(1).Subscribe(_ => scrollRect.Offset = 0).AddTo(this);
    }

    /// <summary>A page scrolls, and shows its bar, only where it is taller than the area it is shown in.</summary>
    void ShowPage(int current)
    {
        stepNumber.Text = current.ToString(CultureInfo.InvariantCulture);
        foreach (var page in stepContents)
            page.IsActive = false;
        // Steps count from 1 and the list from 0: step 3 shows entry 2. The model wraps at both
        // ends, which keeps the index in range.
        stepContents[current - 1].IsActive = true;
        // Four lottery rows are 279 high and stay still; five are 320 and scroll.
        var scrolls = ListHeight < model.Size[current - 1];
        scrollRect.Enabled = scrolls;
        ScrollBar.Node.IsActive = scrolls;
        parent.Height = model.Size[current - 1];
        scrollRect.Offset = 0;
    }

    /// <summary>A fixed bonus: its text alone.</summary>
    static (RectNode, MultiTextPresenter) NormalContent(float rowSize)
    {
        var row = Pane(Surface.BandRow, Row(Line(out Label name, TextLook.Body)).Fill(new(12, 0)))
            .Size(height: rowSize - RowGap);
        var texts = new MultiTextPresenter(name);
        return (row.With(texts), texts);
    }

    /// <summary>A bonus of a lottery: its text, and its chance at the end of the row.</summary>
    static (RectNode, MultiTextPresenter) LotteryContent(float rowSize)
    {
        var row = Pane(
                Surface.BandRow,
                Row(Line(out Label name, TextLook.Body), Spacer(), Line(out Label chance, TextLook.Title))
                    .Gap(12)
                    .Fill(new(12, 0))
            )
            .Size(height: rowSize - RowGap);
        var texts = new MultiTextPresenter(name, chance);
        return (row.With(texts), texts);
    }

    /// <summary>
    /// Looked up from the area's parent, inactive nodes included, because ShowPage itself switches
    /// the bar off on a short page and must find it again for a tall one. Single throws unless
    /// there is exactly one.
    /// </summary>
    Scrollbar ScrollBar => scrollRect.Node.Parent!.FindAllInChildren<Scrollbar>(includeInactive: true).Single();
}
