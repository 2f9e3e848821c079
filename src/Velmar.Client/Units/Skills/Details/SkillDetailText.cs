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

/// <summary>Shows a <see cref="SkillDetailTextModel"/>, as wide as its title and body and as tall as its body.</summary>
public sealed class SkillDetailTextPresenter : RectComponent
{
    readonly Label title;
    readonly Label body;
    SkillDetailTextModel model = null!;

    public SkillDetailTextPresenter() =>
        Build(
            Row(
                Line(out title, TextLook.Quiet).Aligned(Anchor.TopLeft),
                Line(out body, TextLook.Body).Aligned(Anchor.TopLeft).Grow()
            )
        );

    public void Initialize(SkillDetailTextModel detail) => model = detail;

    public void Run()
    {
        (title.Text, body.Text) = (model.EffectNum, model.Body);
        model.SetSize(body.PreferredHeight);
        ((RectNode)Node).Size(title.PreferredWidth + body.PreferredWidth, body.PreferredHeight);
    }
}
