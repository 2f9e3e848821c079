namespace Velmar;

/// <summary>A feature's button in the main menu. A locked one only looks locked.</summary>
public sealed class MainMenuButton : RectComponent
{
    readonly ButtonComponent button;
    readonly RectNode lockIcon;
    readonly RectNode newIcon;
    readonly CanvasGroup face;

    public MainMenuButton(MainMenuCategory category, Contour glyph) =>
        Build(
            Box(
                MenuTile(out button, glyph, TextOf<MainMenuText>($"{category}"), $"{category}".ToLowerInvariant())
                    .Fill()
                    .With(out face),
                Glyph(Glyphs.Lock, Theme.Text, 22).At(Anchor.TopRight, -Theme.Unit, -Theme.Unit).As(out lockIcon),
                BadgeDot().At(Anchor.TopRight, -Theme.Unit, -Theme.Unit).As(out newIcon)
            )
        );

    public ButtonComponent Button => button;

    public void SetUnlock(bool isUnlock)
    {
        (lockIcon.IsActive, face.Alpha) = (!isUnlock, isUnlock ? 1 : 0.4f);
        button.SetDisabledColor(Color.White);
    }

    public void SetNewBadge(bool isNew) => newIcon.IsActive = isNew;
}
