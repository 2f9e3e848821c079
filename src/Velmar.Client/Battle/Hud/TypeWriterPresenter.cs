namespace Velmar.Battles;

/// <summary>The heights of a damage number by how well the blow went in.</summary>
public enum EDamageFontSize
{
    Weak = 68,
    Neutral = 60,
    Resist = 42,
    Plain = -1,
}

/// <summary>
/// A number that types itself out, one character after another, each dropping into place as it appears. Every label
/// lays out the whole number and shows only its own character, so the characters stand where they would in one line.
/// </summary>
public sealed partial class TypeWriterPresenter : RectComponent
{
    /// <summary>The look of a number: its lettering and its colour.</summary>
    public readonly record struct FontColorSet(TextLook material, Color color);

    const int Largest = 999999;

    public FontColorSet defaultColorSet = new(new(60, Theme.Text, IsBold: true, Outline: 3), Theme.Text);
    public FontColorSet criticalColorSet = new(new(60, Theme.Amber, IsBold: true, Outline: 3), Theme.Amber);
    public float yOffset = 10;
    public float duration = 0.05f;
    public float delay = 0.02f;
    RectNode[] rectTransforms = [];

    public IReadOnlyList<RichLabel> Texts => texts;

    protected override void OnCreate() => rectTransforms = [.. texts.Select(text => text.Node)];

    public async Task Perform(int damage, bool isCritical)
    {
        var shown = Formats.Count(Math.Min(damage, Largest));
        var set = isCritical ? criticalColorSet : defaultColorSet;
        var sequence = new Sequence();
        for (var digit = 0; digit < shown.Length; digit++)
        {
            var text = texts[digit];
            text.Node.IsActive = true;
            text.Color = set.color.WithAlpha(0);
            (text.FontSize, text.IsBold, text.OutlineWidth) = (
                set.material.Size,
                set.material.IsBold,
                set.material.Outline
            );
            text.Text = AddTag(shown, digit);
            _ = sequence.AppendInterval(delay * digit).Join(Animate(text, rectTransforms[digit]));
        }
        for (var index = shown.Length; index < texts.Length; index++)
            texts[index].Node.IsActive = false;
        await sequence.SetLink(this);
    }

    public void Refresh()
    {
        foreach (var text in texts)
            text.Text = "";
    }

    public void SetFontSize(EDamageFontSize fontSize)
    {
        var size = (float)fontSize;
        Node.SizeDelta = Node.SizeDelta with { Y = size };
        foreach (var text in texts)
            text.FontSize = size;
    }

    /// <summary>A character drops by the offset into its place as it fades in.</summary>
    public Sequence Animate(RichLabel text, RectNode rectTransform)
    {
        var rest = rectTransform.AnchoredPosition;
        rectTransform.AnchoredPosition = rest + new Vector2(0, yOffset);
        return new Sequence()
            .Join(Tween.Between(0f, 1f, duration, alpha => text.Color = text.Color.WithAlpha(alpha)))
            .Join(rectTransform.SlideTo(rest, duration));
    }

    /// <summary>The whole text, every character hidden but the one at the digit.</summary>
    public static string AddTag(string raw, int digit) =>
        $"<alpha=#00>{raw[..digit]}<alpha=#ff>{raw[digit]}<alpha=#00>{raw[(digit + 1)..]}";
}
