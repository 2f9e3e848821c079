using Velmar.PassiveSkillIcon;

namespace Velmar.PassiveSkillEffects;

/// <summary>A panel that says what a passive skill does, and grows with the text.</summary>
[ReadOnlyViews]
public sealed partial class PassiveSkillEffectsModel : IDisposable
{
    /// <summary>The room that the panel has for text before it must grow.</summary>
    public const float ShouldReSize = 84;

    public static readonly Vector2 DefaultSize = new(511, 249);

    /// <summary>What each line takes beyond its own height.</summary>
    public static readonly Vector2 LineSize = new(0, 18);

    readonly Subject<bool> changeView = new();
    readonly ReactiveProperty<PassiveSkillIconModel?> skillData = new();
    readonly Subject<string> instantiateDetailText = new();
    readonly Subject<RectNode> destroyDetailText = new();
    readonly ReactiveProperty<Vector2> changeSize = new(DefaultSize);
    readonly List<RectNode> detailText = [];
    readonly SerialDisposable nextFrame = new();
    bool isView;

    public Observable<bool> ChangeView => changeView;

    public Observable<string> InstantiateDetailText => instantiateDetailText;

    public Observable<RectNode> DestroyDetailText => destroyDetailText;

    public void SetView(bool isShown) => changeView.OnNext(isView = isShown);

    public void SetData(PassiveSkillIconModel skill)
    {
        if (skill != skillData.Value)
        {
            skillData.Value = skill;
            detailText.ForEach(destroyDetailText.OnNext);
            detailText.Clear();
            instantiateDetailText.OnNext(skill.IconData?.SkillDescription ?? "");
        }
        nextFrame.Disposable = Observable.NextFrame().Where(_ => isView).Subscribe(_ => changeView.OnNext(true));
    }

    public void AddDetailText(RectNode line) => detailText.Add(line);

    public void SizeUpdate() =>
        changeSize.Value =
            DefaultSize
            + new Vector2(0, MathF.Max(0, detailText.Sum(line => line.Rect.Height + LineSize.Y) - ShouldReSize));

    public void Dispose() => nextFrame.Dispose();
}

/// <summary>Shows a <see cref="PassiveSkillEffectsModel"/>.</summary>
public sealed class PassiveSkillEffectsPresenter : RectComponent
{
    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksTouches = false };
    readonly PassiveSkillIconPresenter icon;
    readonly Label skillName;
    readonly RectNode lines;
    PassiveSkillEffectsModel model = null!;

    public PassiveSkillEffectsPresenter() =>
        Build(
            Card(
                    Row(Embed(out icon), Line(out skillName, TextLook.Title).Grow()).Gap(16),
                    Divider(),
                    Column().Gap(PassiveSkillEffectsModel.LineSize.Y).As(out lines)
                )
                .With(canvasGroup)
        );

    public void Initialize(PassiveSkillEffectsModel effects) => (model = effects).AddTo(this);

    public void Run()
    {
        model.ChangeSize.Subscribe(size => Node.SizeDelta = size).AddTo(this);
        model.ChangeView.Subscribe(Show).AddTo(this);
        model.SkillData.WhereNotNull().Subscribe(ShowSkill).AddTo(this);
        model
            .InstantiateDetailText.Subscribe(text =>
                model.AddDetailText(lines.AddChild(Paragraph(text).Aligned(Anchor.TopLeft)))
            )
            .AddTo(this);
        model.DestroyDetailText.Subscribe(line => line.Hidden().Destroy()).AddTo(this);
    }

    void Show(bool isShown)
    {
        lines.RebuildLayout();
        model.SizeUpdate();
        canvasGroup.Alpha = isShown ? 1 : 0;
    }

    void ShowSkill(PassiveSkillIconModel skill)
    {
        icon.UpdateContent(skill);
        skillName.Text = skill.IconData?.SkillName;
    }
}
