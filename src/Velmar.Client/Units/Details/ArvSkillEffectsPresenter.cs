/*
 * Binds the skill panel's model to its nodes and adds a row for each level line the model sends.
 * Initialize has to come before Run, because Run subscribes to the model stored there, and AddTo
 * ties each subscription to this component. A level row follows the same order but reads its
 * record once in Run, without subscribing.
 */
namespace Velmar.ArvDetails;

public sealed partial class ArvSkillEffectsPresenter : RectComponent
{
    /// <summary>
    /// Run changes only Alpha, so the panel does not take touches even while it shows.
    /// </summary>
    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    ArvSkillEffectsModel model = null!;

    public void Initialize(ArvSkillEffectsModel panel) => model = panel;

    public void Run()
    {
        model.ChangeView.Subscribe(isShown => canvasGroup.Alpha = isShown ? 1 : 0).AddTo(this);
        model.SkillIcon.Subscribe(icon => skillIcon.Sprite = icon).AddTo(this);
        // The name is written by the skills that come, not by the empty one the panel starts with.
        model.SkillData.Skip(1).Subscribe(skill => skillName.Text = skill.Name).AddTo(this);
        // A Subject replays nothing, so a line sent before this subscription never gets a row.
        model.InstantiateLevelDetailText.Subscribe(AddLevelLine).AddTo(this);
        model.ChangeSize.Subscribe(size => Node.Size(size.X, size.Y)).AddTo(this);
        model.Detail.Subscribe(detail => detailText.Text = detail ?? "").AddTo(this);
        model.IsDisplaySkill.Subscribe(isDisplaySkill => right.IsActive = isDisplaySkill).AddTo(this);
    }

    void AddLevelLine(SkillLevelDetailsModel line)
    {
        var skillLevelDetailsPresenter = new SkillLevelDetailsPresenter();
        detailParent.Holding(skillLevelDetailsPresenter.Node);
        skillLevelDetailsPresenter.Initialize(line);
        skillLevelDetailsPresenter.Run();
    }
}

/// <summary>What a skill does at one level: bright once the level is reached, greyed until then.</summary>
public sealed class SkillLevelDetailsPresenter : RectComponent
{
    static readonly Color ToCome = new(0.5f, 0.5f, 0.5f, 1);

    readonly Label level;
    readonly Label details;
    readonly Graphic[] graphics;
    readonly CanvasMaterial grayMaterial = new(CanvasShader.BuiltIn("Grayscale"));
    SkillLevelDetailsModel model = null!;

    public SkillLevelDetailsPresenter()
    {
        Build(
            Row(Line(out level, TextLook.Body with { IsBold = true }), Paragraph(out details, TextLook.Body).Grow())
                .Gap(Theme.Unit)
        );
        graphics = [level, details];
    }

    public void Initialize(SkillLevelDetailsModel line) => model = line;

    public void Run()
    {
        (level.Text, details.Text) = (model.Level, model.Details);
        (level.Color, details.Color) = (Brightness, Brightness);
        // Null takes the special material off a reached level; one still to come gets a separate
        // grayscale copy per label, on top of the half-bright tint set above.
        foreach (var graphic in graphics)
            graphic.Material = model.Got ? null : grayMaterial.Copy();
    }

    /// <summary>Full for a level reached, half for one still to come.</summary>
    Color Brightness => model.Got ? Color.White : ToCome;
}
