using System.Globalization;

namespace Velmar.Battles;

/// <summary>
/// One status effect's icon: up for a boon, down for a hindrance, with a two-digit count for the effects that keep
/// one. Each new count flashes the icon: a white copy of it swells and a burst fades, in engine time.
/// </summary>
public sealed class BattleStatusEffectIcon : RectComponent
{
    public const float Size = 18;

    /// <summary>The colour of a count that has reached its most.</summary>
    public Color maxColor = new(1, 192f / 255, 0);

    readonly Shape icon;
    readonly RectNode iconWhite;
    readonly Shape iconWhiteGlow;
    readonly Label numberImage_1;
    readonly Label numberImage_2;
    readonly CanvasGroup countGroup;
    readonly CanvasGroup countUpEffectGroup;
    StatusEffect? statusEffect;
    Sequence? mainSequence;

    public BattleStatusEffectIcon()
    {
        Build(
            Box(
                    Pane(new(new Contour.CutCorners(3, 0, 3, 0), Theme.Blue, Border: Theme.Ink, BorderWidth: 1))
                        .Fill()
                        .Named("Icon"),
                    Pane(new(Contour.Ellipse, Color.White.WithAlpha(0.6f)))
                        .Square(Size * 1.6f)
                        .At(Anchor.Center)
                        .With(out countUpEffectGroup)
                        .Named("CountUpEffect"),
                    Pane(new(new Contour.CutCorners(3, 0, 3, 0), Color.White)).Fill().Named("IconWhite"),
                    Row(Line(out numberImage_2, HudLook.SmallNumber), Line(out numberImage_1, HudLook.SmallNumber))
                        .At(Anchor.BottomRight, 5, -5)
                        .With(out countGroup)
                )
                .Square(Size)
        );
        icon = Node.Children[0].Get<Shape>()!;
        iconWhite = (RectNode)Node.Children[2];
        iconWhiteGlow = iconWhite.Get<Shape>()!;
        numberImage_1.Node.IsActive = numberImage_2.Node.IsActive = false;
        ResetEffect();
    }

    public StatusEffect StatusEffect =>
        statusEffect ?? throw new InvalidOperationException("The icon shows no effect.");

    /// <summary>The count shown; 0 for none.</summary>
    public int Number { get; private set; }

    /// <summary>The count as shown: the tens digit, when there is one, and the ones.</summary>
    public string ShownCount =>
        (numberImage_2.Node.IsActive ? numberImage_2.Text : "")
        + (numberImage_1.Node.IsActive ? numberImage_1.Text : "");

    public bool IsFlashing => mainSequence is { IsActive: true, IsComplete: false };

    public Color CountColor => numberImage_1.Color;

    public void Initialize(StatusEffect effect, int number, bool isMaxColor)
    {
        statusEffect = effect;
        icon.Style = icon.Style with { Fill = effect.IsBuff ? Theme.Blue : Theme.Red };
        icon.Node.DestroyChildren();
        icon.Node.AddChild(Glyph(effect.IsBuff ? Glyphs.ArrowUp : Glyphs.ArrowDown, Theme.Text, 12).At(Anchor.Center));
        countGroup.Alpha = 0;
        UpdateNumber(number, isMaxColor);
    }

    public void UpdateNumber(int number, bool isMaxColor)
    {
        Number = number;
        if (number != 0)
        {
            numberImage_1.Text = (number % 10).ToString(CultureInfo.InvariantCulture);
            PlayEffect();
            if (countGroup.Alpha < 0.1f)
                _ = countGroup.FadeTo(1, 0.3f).SetLink(this);
        }
        else
            ResetEffect();
        var tens = number / 10;
        if (tens != 0)
            numberImage_2.Text = tens.ToString(CultureInfo.InvariantCulture);
        numberImage_1.Node.IsActive = number != 0;
        numberImage_2.Node.IsActive = tens != 0;
        numberImage_1.Color = numberImage_2.Color = isMaxColor ? maxColor : Color.White;
    }

    /// <summary>The flash of a new count.</summary>
    public void PlayEffect()
    {
        ResetEffect();
        mainSequence = new Sequence()
            .Insert(0, iconWhite.ScaleTo(3, 0.7f).SetEase(Ease.OutExpo))
            .Insert(0, countUpEffectGroup.Node.ScaleTo(1, 0.7f).SetEase(Ease.OutSine))
            .Insert(0, iconWhiteGlow.FadeTo(1, 0.14f))
            .Insert(0.14f, iconWhiteGlow.FadeTo(0, 0.56f))
            .Insert(0, countUpEffectGroup.FadeTo(1, 0.14f))
            .Insert(0.14f, countUpEffectGroup.FadeTo(0, 0.56f))
            .OnComplete(ResetEffect)
            .SetLink(this);
    }

    public void ResetEffect()
    {
        var running = mainSequence;
        mainSequence = null;
        running?.Complete();
        icon.Node.IsActive = true;
        iconWhiteGlow.Alpha = 0;
        iconWhite.LocalScale = Vector3.One;
        countUpEffectGroup.Alpha = 0;
        countUpEffectGroup.Node.LocalScale = new(0.75f);
    }
}
