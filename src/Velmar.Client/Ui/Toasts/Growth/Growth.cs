namespace Velmar.Toast;

/// <summary>How the growth toasts write their figures, and mark those that rose.</summary>
static class Growth
{
    public static readonly Color UpColor = Theme.GrowthRise;

    /// <summary>The first line of an enhancement's band.</summary>
    public static string SuccessText(bool isGreatSuccess) =>
        GetText<UnitsText>(isGreatSuccess ? UnitsText.GreatSuccess : UnitsText.Success);

    /// <summary>A rise shows the row's arrow and writes the value after in the up colour; anything else, in white.</summary>
    public static void Mark(Label after, Shape? arrow, bool rose)
    {
        after.Color = rose ? UpColor : Color.White;
        arrow?.Node.IsActive = rose;
    }

    public static void Show(Label before, Label after, Shape? arrow, (string Before, string After) texts, bool rose)
    {
        (before.Text, after.Text) = texts;
        Mark(after, arrow, rose);
    }

    /// <summary>Like every number of a toast, a figure is written whole, with separators.</summary>
    public static (string, string) Figures(float from, float to) => ($"{from:#,0}", $"{to:#,0}");

    /// <summary>A rate in percent, with two decimals: 12.5 reads 12.50%.</summary>
    public static (string, string) Percentages(float from, float to) =>
        (Formats.FixedPercent(from, 2), Formats.FixedPercent(to, 2));

    public static (string, string) Counts(int from, int to) => (Formats.Count(from), Formats.Count(to));

    /// <summary>A step that always raises by one, shown as it stands: no arrow, no colour.</summary>
    public static void ShowStep(Label before, Label after, int from, int to) =>
        (before.Text, after.Text) = Counts(from, to);
}
