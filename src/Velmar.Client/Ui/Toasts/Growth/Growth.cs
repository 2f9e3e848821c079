namespace Velmar.Toast;

/// <summary>How the growth toasts write their figures, and mark those that rose.</summary>
static class Growth
{
    public static readonly Color UpColor = Color.FromBytes(240, 80, 16);

    public static void Show(Label before, Label after, Shape? arrow, (string Before, string After) texts, bool rose)
    {
        (before.Text, after.Text) = texts;
        after.Color = rose ? UpColor : Color.White;
        arrow?.Node.IsActive = rose;
    }

    public static void Show(Label before, Label after, Shape arrow, float from, float to) =>
        Show(before, after, arrow, ($"{from:#,0.#####}", $"{to:#,0.#####}"), from < to);

    public static void ShowPercentages(Label before, Label after, Shape arrow, float from, float to) =>
        Show(before, after, arrow, ($"{from:F2}%", $"{to:F2}%"), from < to);

    public static void Show(Label before, Label after, int from, int to, Shape? arrow = null) =>
        Show(before, after, arrow, ($"{from:N0}", $"{to:N0}"), from < to);
}
