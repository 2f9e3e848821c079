namespace Velmar.Units;

public sealed partial class StrengthParameterPresenter
{
    readonly DefinedText parameterTitleText;
    readonly Label parameterText;
    readonly RectNode arrow;
    readonly RectNode fixedIcon;
    readonly Label wasText;
    readonly RectNode was;

    public StrengthParameterPresenter(Wording title, bool isPersent = false, bool isCombat = false)
    {
        (this.isPersent, this.isCombat) = (isPersent, isCombat);
        Build(
            Row(
                    Line(out parameterTitleText, title, isCombat ? TextLook.Caption : TextLook.PlateCaption).Grow(),
                    Glyph(Glyphs.Lock, Theme.Line, 16).As(out fixedIcon),
                    Row(
                            Line(out wasText, isCombat ? TextLook.Strong : TextLook.PlateValue),
                            Glyph(Glyphs.ChevronRight, isCombat ? Theme.Text : Theme.Ink, 14)
                        )
                        .Gap(Theme.Unit)
                        .Hidden()
                        .As(out was),
                    Glyph(Glyphs.ArrowUp, Color.White, 16).Tinted(Theme.Amber).As(out arrow),
                    Line(out parameterText, TextLook.Strong with { Color = Theme.Amber })
                )
                .Gap(Theme.Unit)
                .Padded(new(20, 0))
                .On(isCombat ? Surface.Well : Surface.Plate)
                .Size(height: Theme.SmallestTarget)
        );
    }
}
