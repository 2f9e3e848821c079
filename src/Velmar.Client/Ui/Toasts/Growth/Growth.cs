using Velmar.Units;

namespace Velmar.Toast;

/// <summary>How the growth toasts write their figures, and mark those that rose.</summary>
static class Growth
{
    public static readonly Color UpColor = Theme.GrowthRise;

    /// <summary>The unit that changed, the band's subject, left of the figures that say how, and drawn larger than in a list.</summary>
    public static RectNode WithSubject(out UnitIconPresenter subject, RectNode figures)
    {
        var icon = (subject = new SceneCardIconPresenter()).Node.Named("subject").At(Anchor.Center);
        icon.LocalScale = new(SubjectZoom, SubjectZoom, 1);
        // A row or two of figures stands level with the middle of the unit, not along its top with a void below.
        return Row(Box(icon).Square(Theme.IconSize * SubjectZoom), Column(Spacer().Grow(), figures, Spacer().Grow()))
            .Gap(Theme.Margin)
            .Aligned(Anchor.Center);
    }

    const float SubjectZoom = 1.4f;

    /// <summary>Shows the unit without the level on its icon, which the figures beside it give before and after.</summary>
    public static void ShowSubject(UnitIconPresenter subject, UnitIconModelBase? unit)
    {
        subject.Node.IsActive = unit is not null;
        if (unit is null)
            return;
        unit.SetHideFlags(unit.HideFlags | UnitIconModelBase.IconDecorHideFlags.ValueText);
        subject.UpdateContent(unit);
    }

    public static void Show(Label before, Label after, Shape? arrow, (string Before, string After) texts, bool rose)
    {
        (before.Text, after.Text) = texts;
        after.Color = rose ? UpColor : Color.White;
        arrow?.Node.IsActive = rose;
    }

    /// <summary>Like every number of a toast, a figure is written whole, with separators.</summary>
    public static void Show(Label before, Label after, Shape arrow, float from, float to) =>
        Show(before, after, arrow, ($"{from:#,0}", $"{to:#,0}"), from < to);

    /// <summary>Rates kept in hundredths of a percent, as the unit's details show them.</summary>
    public static void ShowPercentages(Label before, Label after, Shape arrow, float from, float to) =>
        Show(before, after, arrow, (StatText.Percentage(from), StatText.Percentage(to)), from < to);

    public static void Show(Label before, Label after, int from, int to, Shape? arrow = null) =>
        Show(before, after, arrow, (Formats.Count(from), Formats.Count(to)), from < to);

    /// <summary>A step that always raises by one, shown as it stands: no arrow, no colour.</summary>
    public static void ShowStep(Label before, Label after, int from, int to) =>
        (before.Text, after.Text) = (Formats.Count(from), Formats.Count(to));
}
