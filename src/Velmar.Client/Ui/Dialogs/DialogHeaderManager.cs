namespace Velmar.Dialogs;

/// <summary>Widens the plate behind a dialog's title, and the line under it, to fit the title.</summary>
public sealed class DialogHeaderManager(RectNode background, RectNode line, TextGraphic title) : RectComponent
{
    public const float StandardSize = 346;
    const float AddBackgroundSize = 60;

    float defaultLineWidth;

    public void ReSize()
    {
        var widest = MathF.Max(StandardSize, Node.Rect.Width - AddBackgroundSize);
        var excess = Math.Clamp(title.PreferredWidth + AddBackgroundSize, StandardSize, widest) - StandardSize;
        (background.Width, line.Width) = (StandardSize + excess, defaultLineWidth + excess);
    }

    protected override void OnCreate()
    {
        defaultLineWidth = line.Rect.Width;
        ReSize();
    }

    /// <summary>A title that comes from the model is only there by now.</summary>
    protected override void OnStart() => ReSize();
}
