namespace Velmar;

/// <summary>One effect of a skill, lettered A to C.</summary>
public sealed class SkillDetailTextModel(int effectNumber, string body)
{
    readonly Subject<float> resize = new();

    public string EffectNum { get; } =
        $"• {GetText<CommonText>(CommonText.Skill)}{GetText<CommonText>(CommonText.Effect)}{(effectNumber is >= 1 and <= 3 ? "ABC"[effectNumber - 1] : null)}:";

    public string Body => body;

    /// <summary>The height that the text takes.</summary>
    public Observable<float> Resize => resize;

    public void SetSize(float height) => resize.OnNext(height);
}

/// <summary>Shows a <see cref="SkillDetailTextModel"/>; the body wraps within the width it is given.</summary>
public sealed class SkillDetailTextPresenter : RectComponent
{
    readonly Label title;
    readonly Label body;
    SkillDetailTextModel model = null!;

    public SkillDetailTextPresenter() =>
        Build(
            Row(
                    Line(out title, TextLook.Quiet).Aligned(Anchor.TopLeft),
                    Paragraph(out body).Aligned(Anchor.TopLeft).Grow()
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(SkillDetailTextModel detail) => model = detail;

    public bool ShowsLetter
    {
        get => title.Node.IsActive;
        set => title.Node.IsActive = value;
    }

    public void Run()
    {
        (title.Text, body.Text) = (model.EffectNum, model.Body);
        model.SetSize(body.PreferredHeight);
    }
}
