namespace Velmar.Decks;

/// <summary>Shows a <see cref="SkillIconModel"/>, at any size.</summary>
public sealed partial class SkillIconPresenter : RectComponent
{
    readonly CompositeDisposable binding = [];
    SkillIconModel? model;

    public void Initialize(SkillIconModel skillIcon) => model = skillIcon;

    /// <summary>
    /// Draws the grade's pips across the icon's foot, where a page shows a few skills alone and their grades are what
    /// it tells: at the size that a row of many icons gives them they read as a dotted line.
    /// </summary>
    public void ShowGradeLarger() => power.Node.Spanning(0.04f, -0.02f, 0.96f, 0.3f);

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
