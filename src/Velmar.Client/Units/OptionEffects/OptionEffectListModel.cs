using Velmar.Database;
using Velmar.Scroll;

namespace Velmar.Units.OptionEffect;

/// <summary>What one slot can draw, and how likely each outcome is.</summary>
/// <param name="optionEffectGetRate">The chance of any effect at all, in ten-thousandths.</param>
public sealed class OptionEffectListModel(int lotteryGroupId, int optionEffectGetRate)
{
    const int Certain = 10_000;

    public IReadOnlyList<OptionEffectScrollItemModel> ItemModels =>
        field ??= [
            .. Outcomes()
                .Select(
                    (outcome, index) =>
                        new OptionEffectScrollItemModel(outcome.Title, $"{outcome.Chance / 100:F3}%", index % 2 == 0)
                ),
        ];

    IEnumerable<(string Title, double Chance)> Outcomes()
    {
        var rate = Math.Min(optionEffectGetRate, Certain);
        if (rate < Certain)
            yield return (GetText<UnitsText>(UnitsText.OptionEffectNone), Certain - rate);
        var rows = DatabaseManager
            .Instance.OptionEffectLotteryDrawingMasterTable.All.Where(row =>
                row.OptionEffectDrawingGroupId == lotteryGroupId
            )
            .ToArray();
        var (effects, total) = (new OptionEffectDataFactory(), rows.Sum(row => (double)row.Ratio));
        foreach (var row in rows)
            yield return (effects.Create(row.PassiveSkillEffectId).Name, row.Ratio / total * rate);
    }
}

/// <summary>One outcome of a draw.</summary>
public sealed class OptionEffectScrollItemModel(string title, string percent, bool isOddNumber) : ScrollItemModelBase
{
    public string Title => title;
    public string Percent => percent;
    public bool IsOddNumber => isOddNumber;
}

/// <summary>Shows an outcome, with a stripe behind every other one.</summary>
public sealed class OptionEffectScrollItemPresenter : ScrollItemPresenterBase
{
    readonly RectNode stripe;
    readonly Label title;
    readonly Label percent;

    public OptionEffectScrollItemPresenter() =>
        Build(
            Box(
                Pane(Surface.BandRow).Fill().As(out stripe),
                Row(Line(out title).Grow(), Line(out percent, TextLook.Strong)).Fill(new(20, 0))
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var outcome = (OptionEffectScrollItemModel)model;
        (title.Text, percent.Text, stripe.IsActive) = (outcome.Title, outcome.Percent, outcome.IsOddNumber);
    }
}
