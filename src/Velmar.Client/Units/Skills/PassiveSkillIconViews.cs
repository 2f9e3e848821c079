namespace Velmar.PassiveSkillIcon;

/// <summary>A passive skill's icon that goes away when its model is destroyed.</summary>
public sealed class PassiveSkillIconPresenter : Decks.PassiveSkillIconPresenter
{
    readonly SerialDisposable binding = new();

    public override void UpdateContent(PassiveSkillIconModel? icon)
    {
        base.UpdateContent(icon);
        binding.Disposable = icon?.OnDestroy.Subscribe(_ => Node.Destroy());
    }

    protected override void OnDestroy() => binding.Dispose();
}

/// <summary>A passive skill's icon with its level in the corner.</summary>
public sealed class PassiveSkillIconLevelPresenter : RectComponent
{
    readonly Decks.PassiveSkillIconPresenter icon;
    readonly Label level;

    public PassiveSkillIconLevelPresenter() =>
        Build(
            Box(Embed(out icon).Fill(), Line(out level, TextLook.Overlaid).At(Anchor.BottomRight, -4))
                .Square(Theme.SkillIconSize)
        );

    public void Initialize() => icon.Initialize();

    public void UpdateContent(PassiveSkillIconModel model, int skillLevel)
    {
        level.Text = $"{skillLevel}";
        icon.UpdateContent(model);
    }
}
