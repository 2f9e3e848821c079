using System.Globalization;
using static Velmar.Decks.SideMenuStatRowModel;

namespace Velmar.Decks;

/// <summary>One stat of the side menu: its value, the change in brackets, an arrow and the colour of the change.</summary>
public sealed class SideMenuStatRowPresenter(string captionKey) : StatLine(captionKey)
{
    /// <summary>The ranks counted from the worst, so that two names give the number of steps between them.</summary>
    public enum EAptitudeRanks
    {
        E,
        D,
        C,
        B,
        A,
    }

    SideMenuStatRowModel? model;

    public bool IsUnset => model?.IsUnset.CurrentValue ?? true;

    /// <summary>Shows the row and follows its changes, until it is given another.</summary>
    public void SetContent(SideMenuStatRowModel row)
    {
        bindings.Clear();
        model = row;
        if (row.IsUnset.CurrentValue)
        {
            (value.Text, change.Text) = ("", "");
            arrow.Show(0, value, change);
            return;
        }
        var type = row.StringStatType;
        value.Text = type switch
        {
            StatType.percent => Formats.FixedPercent(row.UpdatedValue.CurrentValue, 2),
            StatType.special => DeckRules.NameOf(row.RankOf(row.UpdatedValue.CurrentValue)),
            _ => Formats.Count(row.UpdatedValue.CurrentValue),
        };
        row.Change.Subscribe(difference => SetChangeString(change, difference, type, row.DataOrder.CurrentValue))
            .AddTo(bindings);
    }

    /// <summary>The name of the aptitude of an Arv's difficulty rank and a pilot's technique.</summary>
    public static string CalculateAptitudeRank(int arvValue, int pilotValue) =>
        DeckRules.NameOf(DeckRules.Aptitudes.Calculate(arvValue, pilotValue));

    /// <summary>How many ranks apart two rank names are; a name that is no rank counts as the worst.</summary>
    public static int CalculateAptitudeRankDifference(string first, string second) =>
        Math.Abs((int)StepsOf(first) - (int)StepsOf(second));

    /// <summary>The bracketed change: a rank row counts the steps between the base's rank and the new one.</summary>
    public string GetChangeString(float changeValue, StatType type, int partner, RankDataOrder order) =>
        type switch
        {
            StatType.percent => $"({Formats.FixedPercent(Math.Abs(changeValue), 2)})",
            StatType.special when model is { } row =>
                $"({CalculateAptitudeRankDifference(
                RankNameOf(row.Original.CurrentValue, partner, order),
                RankNameOf(changeValue, partner, order)
            )})",
            _ => $"({Math.Abs(changeValue).ToString("#,0.00", CultureInfo.InvariantCulture)})",
        };

    /// <summary>
    /// A plain or percent row colours and points by the sign of its difference; a rank row, whose change is its new
    /// value, by whether that rank is better or worse than the base's.
    /// </summary>
    void SetChangeString(Label label, float changeValue, StatType type, RankDataOrder order)
    {
        if (changeValue == 0 || model is not { } row)
        {
            label.Text = "";
            arrow.Show(0, value, label);
            return;
        }
        if (type != StatType.special)
        {
            label.Text = GetChangeString(changeValue, type, DefaultRank, order);
            arrow.Show(changeValue, value, label);
            return;
        }
        // The smaller rank number is the better rank.
        var (baseRank, newRank) = (row.RankOf(row.Original.CurrentValue), row.RankOf(changeValue));
        var better = Math.Sign((int)baseRank - (int)newRank);
        label.Text = better == 0 ? "" : GetChangeString(changeValue, type, DefaultRank, order);
        value.Text = DeckRules.NameOf(newRank);
        arrow.Show(better, value, label);
    }

    static string RankNameOf(float value, int partner, RankDataOrder order) =>
        order == RankDataOrder.unitPilot
            ? CalculateAptitudeRank((int)value, partner)
            : CalculateAptitudeRank(partner, (int)value);

    static EAptitudeRanks StepsOf(string rankName) =>
        Enum.TryParse<EAptitudeRanks>(rankName, out var rank) ? rank : EAptitudeRanks.E;
}
