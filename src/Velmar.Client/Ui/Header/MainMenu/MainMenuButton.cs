namespace Velmar;

/// <summary>A feature's button in the main menu. A locked one only looks locked.</summary>
public sealed class MainMenuButton : RectComponent
{
    readonly ButtonComponent button;
    readonly RectNode lockIcon;
    readonly RectNode newIcon;

    public MainMenuButton(MainMenuCategory category, Contour glyph) =>
        Build(
            Box(
                MenuTile(out button, glyph, TextOf<MainMenuText>($"{category}"), $"{category}".ToLowerInvariant())
                    .Fill(),
                Glyph(Glyphs.Lock, Theme.Text, 22).At(Anchor.TopRight, -Theme.Unit, -Theme.Unit).As(out lockIcon),
                BadgeDot().At(Anchor.TopRight, -Theme.Unit, -Theme.Unit).As(out newIcon)
            )
        );

    public ButtonComponent Button => button;

    /// <summary>An open feature stays white while the bar refuses taps; a locked one takes the refused shade.</summary>
    public void SetUnlock(bool isUnlock)
    {
        lockIcon.IsActive = !isUnlock;
        button.SetDisabledColor(isUnlock ? Color.White : ButtonComponent.DisableColor);
    }

    public void SetNewBadge(bool isNew) => newIcon.IsActive = isNew;
}
