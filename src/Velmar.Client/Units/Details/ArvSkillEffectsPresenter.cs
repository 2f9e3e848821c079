namespace Velmar.ArvDetails;

public sealed class ArvSkillEffectsPresenter : RectComponent
{
    readonly Label skillName;
    readonly Image skillIcon;
    readonly Label detailText;
    readonly RectNode right;
    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    ArvSkillEffectsModel model = null!;

    public ArvSkillEffectsPresenter() =>
        Build(
            Row(
                    Column(
                            Row(SpriteImage(out skillIcon).Square(64), Line(out skillName, TextLook.Strong).Grow())
                                .Gap(2 * Theme.Unit),
                            Divider(),
                            Paragraph(out detailText),
                            Spacer()
                        )
                        .Gap(2 * Theme.Unit)
                        .Grow(),
                    Column().Gap(Theme.Unit).Grow().As(out right)
                )
                .Gap(3 * Theme.Unit)
                .Padded(new(24, 24))
                .On(Surface.Dialog)
                .With(canvasGroup)
        );

    public void Initialize(ArvSkillEffectsModel panel) => model = panel;

    public void Run()
    {
        model.ChangeView.Subscribe(isShown => canvasGroup.Alpha = isShown ? 1 : 0).AddTo(this);
        model.SkillIcon.Subscribe(icon => skillIcon.Sprite = icon).AddTo(this);
        model.SkillData.Subscribe(skill => skillName.Text = skill.Name).AddTo(this);
        model.InstantiateLevelDetailText.Subscribe(line => right.Holding(LevelLine(line))).AddTo(this);
        model.ChangeSize.Subscribe(size => Node.Size(size.X, size.Y)).AddTo(this);
        model.Detail.Subscribe(detail => detailText.Text = detail ?? "").AddTo(this);
        model.IsDisplaySkill.Subscribe(isWide => right.IsActive = isWide).AddTo(this);
    }

    static RectNode LevelLine(SkillLevelDetailsModel line)
    {
        var look = line.Got ? TextLook.Body : TextLook.Quiet;
        return Row(Line(line.Level, look with { IsBold = true }), Paragraph(line.Details, look).Grow()).Gap(Theme.Unit);
    }
}
