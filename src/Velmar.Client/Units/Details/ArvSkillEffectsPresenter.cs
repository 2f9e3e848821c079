namespace Velmar.ArvDetails;

public sealed partial class ArvSkillEffectsPresenter : RectComponent
{
    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    ArvSkillEffectsModel model = null!;
    SkillLevelDetailsPresenter? currentLevelLine;

    public void Initialize(ArvSkillEffectsModel panel) => model = panel;

    public void Run()
    {
        model.ChangeView.Subscribe(isShown => canvasGroup.Alpha = isShown ? 1 : 0).AddTo(this);
        model.SkillIcon.Subscribe(icon => skillIcon.Sprite = icon).AddTo(this);
        model.SkillData.Subscribe(skill => skillName.Text = skill.Name).AddTo(this);
        model.InstantiateLevelDetailText.Subscribe(AddLevelLine).AddTo(this);
        model.ChangeSize.Subscribe(size => Node.Size(size.X, size.Y)).AddTo(this);
        model.Detail.Subscribe(detail => detailText.Text = detail ?? "").AddTo(this);
        model.IsDisplaySkill.Subscribe(isWide => right.IsActive = isWide).AddTo(this);
    }

    void AddLevelLine(SkillLevelDetailsModel line)
    {
        var skillLevelDetailsPresenter = new SkillLevelDetailsPresenter();
        right.Holding(skillLevelDetailsPresenter.Node);
        skillLevelDetailsPresenter.Initialize(line);
        skillLevelDetailsPresenter.Run();
        // The lines come in level order, so the last one reached is the level the skill stands at.
        if (!line.Got)
            return;
        currentLevelLine?.ShowCurrent(false);
        (currentLevelLine = skillLevelDetailsPresenter).ShowCurrent(true);
    }
}

/// <summary>
/// What a skill does at one level: bright once the level is reached, greyed until then; the level the skill stands at
/// is set on a plate, since several lines may be bright at once.
/// </summary>
public sealed class SkillLevelDetailsPresenter : RectComponent
{
    static readonly Color ToCome = new(0.5f, 0.5f, 0.5f, 1);

    readonly CanvasMaterial grayMaterial = new(CanvasShader.BuiltIn("Grayscale"));
    readonly Label level;
    readonly Label details;
    readonly RectNode currentPlate;
    readonly Graphic[] graphics;
    SkillLevelDetailsModel model = null!;

    public SkillLevelDetailsPresenter()
    {
        Build(
            Row(
                    Pane(Surface.Chip).Fill(new(-Theme.Unit, -4)).Hidden().As(out currentPlate),
                    Line(out level, TextLook.Body with { IsBold = true }),
                    Paragraph(out details, TextLook.Body).Grow()
                )
                .Gap(Theme.Unit)
        );
        graphics = [level, details];
    }

    public void Initialize(SkillLevelDetailsModel line) => model = line;

    public void Run()
    {
        (level.Text, details.Text) = (model.Level, model.Details);
        (level.Color, details.Color) = (Brightness, Brightness);
        foreach (var graphic in graphics)
            graphic.Material = model.Got ? null : grayMaterial.Copy();
    }

    /// <summary>Marks this line as the level the skill stands at, or no longer.</summary>
    public void ShowCurrent(bool isCurrent)
    {
        currentPlate.SetActive(isCurrent);
        level.Color = isCurrent ? Theme.Amber : Brightness;
    }

    /// <summary>Full for a level reached, half for one still to come.</summary>
    Color Brightness => model.Got ? Color.White : ToCome;
}
