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

    public bool IsUnset => model?.IsUnset ?? true;

    public void SetContent(SideMenuStatRowModel row)
    {
        model = row;
        if (row.IsUnset)
        {
            value.Text = "";
            SetChangeString(change, 0, row.StringStatType, row.DataOrder);
            return;
        }
        value.Text = row.StringStatType switch
        {
            StatType.percent => Formats.FixedPercent(row.UpdatedValue, 2),
            StatType.special => DeckRules.NameOf(row.RankOf(row.UpdatedValue)),
            _ => Formats.Count(row.UpdatedValue),
        };
        SetChangeString(change, row.Change, row.StringStatType, row.DataOrder);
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
                RankNameOf(row.Original, partner, order),
                RankNameOf(row.UpdatedValue, partner, order)
            )})",
            _ => $"({Math.Abs(changeValue).ToString("#,0.00", CultureInfo.InvariantCulture)})",
        };

    void SetChangeString(Label label, float changeValue, StatType type, RankDataOrder order)
    {
        label.Text = changeValue == 0 ? "" : GetChangeString(changeValue, type, DefaultRank, order);
        arrow.Show(changeValue, value, label);
    }

    static string RankNameOf(float value, int partner, RankDataOrder order) =>
        order == RankDataOrder.unitPilot
            ? CalculateAptitudeRank((int)value, partner)
            : CalculateAptitudeRank(partner, (int)value);

    static EAptitudeRanks StepsOf(string rankName) =>
        Enum.TryParse<EAptitudeRanks>(rankName, out var rank) ? rank : EAptitudeRanks.E;
}
