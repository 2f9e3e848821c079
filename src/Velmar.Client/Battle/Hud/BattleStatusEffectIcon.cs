using System.Globalization;

namespace Velmar.Battles;

/// <summary>
/// One status effect's icon, its status's own picture (or, lacking one, an empty plate), with a two-digit count for the
/// effects that keep one. Each new count flashes the icon: a glowing white copy of its picture swells and a burst fades,
/// in engine time.
/// </summary>
public sealed class BattleStatusEffectIcon : RectComponent
{
    public const float Size = 18;

    /// <summary>The sprite of a count's digit, in the common atlas.</summary>
    public const string NumberImageTemplate = "skill_icon_plus_{0:D2}";

    /// <summary>The colour of a count that has reached its most.</summary>
    public Color maxColor = new(1, 192f / 255, 0);

    /// <summary>The small sprite of each status; without one, or a sprite for the status, the icon stands empty.</summary>
    public StatusEffectIconBundle? bundle;

    readonly Shape icon;
    readonly Image iconSprite;
    readonly Image iconWhite;
    readonly SpriteColorGrowController iconWhiteEffectController = new() { GlowAmount = 1 };
    readonly Image numberImage_1;
    readonly Image numberImage_2;
    readonly CanvasGroup countGroup;
    readonly CanvasGroup countUpEffectGroup;
    StatusEffect? statusEffect;
    Sequence? mainSequence;

    public BattleStatusEffectIcon()
    {
        Build(
            Box(
                    Pane(new(new Contour.CutCorners(3, 0, 3, 0), Theme.Raised, Border: Theme.Ink, BorderWidth: 1))
                        .Fill()
                        .Named("Icon"),
                    SpriteImage(out iconSprite).Fill().Hidden(),
                    Pane(new(Contour.Ellipse, Color.White.WithAlpha(0.6f)))
                        .Square(Size * 1.6f)
                        .At(Anchor.Center)
                        .With(out countUpEffectGroup)
                        .Named("CountUpEffect"),
                    SpriteImage(out iconWhite).Fill().With(iconWhiteEffectController).Named("IconWhite"),
                    Row(
                            SpriteImage(out numberImage_2, ImageFit.Stretch).Size(12, 16),
                            SpriteImage(out numberImage_1, ImageFit.Stretch).Size(12, 16)
                        )
                        .At(Anchor.BottomRight, 5, -5)
                        .With(out countGroup)
                )
                .Square(Size)
        );
        icon = Node.Children[0].Get<Shape>()!;
        numberImage_1.Node.IsActive = numberImage_2.Node.IsActive = false;
        ResetEffect();
    }

    public StatusEffect StatusEffect =>
        statusEffect ?? throw new InvalidOperationException("The icon shows no effect.");

    /// <summary>The count shown; 0 for none.</summary>
    public int Number { get; private set; }

    /// <summary>The sprites of the count as shown: the tens digit, when there is one, and the ones.</summary>
    public IReadOnlyList<string> ShownDigits =>
        [
            .. new[] { numberImage_2, numberImage_1 }
                .Where(digit => digit.Node.IsActive)
                .Select(digit => digit.Sprite?.Name ?? ""),
        ];

    public bool IsFlashing => mainSequence is { IsActive: true, IsComplete: false };

    public Color CountColor => numberImage_1.Color;

    public Sprite? IconSprite => iconSprite.Sprite;

    public void Initialize(StatusEffect effect, int number, bool isMaxColor)
    {
        statusEffect = effect;
        var sprite = bundle?.GetSmallSprite(effect.CharacterStatus());
        iconSprite.Sprite = iconWhite.Sprite = sprite;
        iconSprite.Node.IsActive = sprite is not null;
        countGroup.Alpha = 0;
        UpdateNumber(number, isMaxColor);
    }

    public void UpdateNumber(int number, bool isMaxColor)
    {
        Number = number;
        if (number != 0)
        {
            numberImage_1.Sprite = Digit(number % 10);
            PlayEffect();
            if (countGroup.Alpha < 0.1f)
                _ = countGroup.FadeTo(1, 0.3f).SetLink(this);
        }
        else
            ResetEffect();
        var tens = number / 10;
        if (tens != 0)
            numberImage_2.Sprite = Digit(tens);
        numberImage_1.Node.IsActive = number != 0;
        numberImage_2.Node.IsActive = tens != 0;
        numberImage_1.Color = numberImage_2.Color = isMaxColor ? maxColor : Color.White;
    }

    /// <summary>A digit's sprite; none in a run that has not the game's packaged pictures.</summary>
    static Sprite? Digit(int digit) =>
        PackagedResources
            .Load<SpriteAtlas>(Atlases.CommonPath)
            ?.Find(string.Format(CultureInfo.InvariantCulture, NumberImageTemplate, digit));

    /// <summary>The flash of a new count.</summary>
    public void PlayEffect()
    {
        ResetEffect();
        mainSequence = new Sequence()
            .Insert(0, iconWhite.Node.ScaleTo(3, 0.7f).SetEase(Ease.OutExpo))
            .Insert(0, countUpEffectGroup.Node.ScaleTo(1, 0.7f).SetEase(Ease.OutSine))
            .Insert(0, Tween.Between(0f, 1f, 0.14f, SetGlowAlpha))
            .Insert(0.14f, Tween.Between(1f, 0f, 0.56f, SetGlowAlpha))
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
        icon.Node.IsActive = iconSprite.Sprite is null;
        SetGlowAlpha(0);
        iconWhite.Node.LocalScale = Vector3.One;
        countUpEffectGroup.Alpha = 0;
        countUpEffectGroup.Node.LocalScale = new(0.75f);
    }

    void SetGlowAlpha(float alpha) => iconWhiteEffectController.SetTint(Color.White.WithAlpha(alpha));
}
