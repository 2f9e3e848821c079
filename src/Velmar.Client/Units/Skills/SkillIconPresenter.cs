namespace Velmar.Decks;

/// <summary>Shows a <see cref="SkillIconModel"/>, at any size.</summary>
public sealed class SkillIconPresenter : RectComponent
{
    readonly CompositeDisposable binding = [];
    readonly Image background;
    readonly RectNode parts;
    readonly Image targetIcon;
    readonly Image addEffectIcon;
    readonly Image weapon;
    readonly Image power;
    readonly ButtonComponent button;
    SkillIconModel? model;

    public SkillIconPresenter()
    {
        Build(
            Pane(
                    Surface.Well,
                    SpriteImage(out background, ImageFit.Sliced).Fill(),
                    Box(
                            SpriteImage(out weapon).Spanning(0.12f, 0.14f, 0.88f, 0.9f),
                            SpriteImage(out power).Spanning(0.14f, 0.04f, 0.8f, 0.26f),
                            SpriteImage(out targetIcon).Spanning(-0.06f, 0.68f, 0.32f, 1.06f),
                            SpriteImage(out addEffectIcon).Spanning(0.68f, 0.68f, 1.06f, 1.06f)
                        )
                        .Fill()
                        .As(out parts)
                )
                .Square(Theme.SkillIconSize)
                .Pressable(out button)
        );
        button.SetLongTapEnabled(true);
    }

    public void Initialize(SkillIconModel skillIcon) => model = skillIcon;

    public void Run()
    {
        binding.Clear();
        var (shown, data) = (model!, model!.SkillIconData);
        (parts.IsActive, background.Fit) = (!shown.HasData, shown.HasData ? ImageFit.Contain : ImageFit.Sliced);
        shown.SkillIcon.Subscribe(picture => background.Sprite = picture ?? data.Background).AddTo(binding);
        (targetIcon.Sprite, addEffectIcon.Sprite) = (data.TargetIcon, data.AddEffectIcons.FirstOrDefault());
        (weapon.Sprite, power.Sprite) = data.SpecialSkillSprite is { } special
            ? (special, null)
            : (data.Weapon, data.Power);
        button.Enabled = shown.IsEnabledPress;
        button.IsPress.Subscribe(shown.Press).AddTo(binding);
    }

    /// <summary>Dims the icon, its target and added-effect marks with it.</summary>
    public void BlackOut()
    {
        button.SetEnabledColor(Color.Gray);
        targetIcon.Color = addEffectIcon.Color = Color.Gray;
    }

    protected override void OnCreate()
    {
        button.OnClick.Subscribe(this, () => model?.Click());
        button.OnLongTap.Subscribe(this, () => model?.LongTap());
    }

    protected override void OnDestroy() => binding.Dispose();
}
