namespace Velmar.Toast;

/// <summary>How the growth toasts write their figures, and mark those that rose.</summary>
static class Growth
{
    public static readonly Color UpColor = Theme.GrowthRise;

    public static void Show(Label before, Label after, Shape? arrow, (string Before, string After) texts, bool rose)
    {
        (before.Text, after.Text) = texts;
        after.Color = rose ? UpColor : Color.White;
        arrow?.Node.IsActive = rose;
    }

    /// <summary>Like every number of a toast, a figure is written whole, with separators.</summary>
    public static void Show(Label before, Label after, Shape arrow, float from, float to) =>
        Show(before, after, arrow, ($"{from:#,0}", $"{to:#,0}"), from < to);

    /// <summary>A rate in percent, with two decimals: 12.5 reads 12.50%.</summary>
    public static void ShowPercentages(Label before, Label after, Shape arrow, float from, float to) =>
        Show(before, after, arrow, (Formats.FixedPercent(from, 2), Formats.FixedPercent(to, 2)), from < to);

    public static void Show(Label before, Label after, int from, int to, Shape? arrow = null) =>
        Show(before, after, arrow, (Formats.Count(from), Formats.Count(to)), from < to);

    /// <summary>A step that always raises by one, shown as it stands: no arrow, no colour.</summary>
    public static void ShowStep(Label before, Label after, int from, int to) =>
        (before.Text, after.Text) = (Formats.Count(from), Formats.Count(to));
}
