/*
 * Keeps the state of a skill description panel in a model and draws it in a presenter, with the
 * two talking through streams. SetData asks for the old lines to be destroyed and a new one to be
 * made; the presenter creates the node and hands it back through AddDetailText, so that the model
 * can measure it. Showing the panel rebuilds the layout and calls SizeUpdate, whose result returns
 * as a size change. Call Initialize, then Run, before SetData: the text subjects do not replay
 * what was sent earlier.
 */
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
    readonly ReactiveProperty<Vector2> changeSize = new(Vector2.Zero);
    readonly List<RectNode> detailText = [];
    readonly CompositeDisposable viewChecks = [];
    bool isView;

    public Observable<bool> ChangeView => changeView;

    public Observable<string> InstantiateDetailText => instantiateDetailText;

    public Observable<RectNode> DestroyDetailText => destroyDetailText;

    public void SetView(bool isShown) => changeView.OnNext(isView = isShown);

    public void SetData(PassiveSkillIconModel skill)
    {
        // Models are compared by reference, so setting the same one again keeps its lines and only
        // refreshes the view below.
        if (skill != skillData.Value)
        {
            skillData.Value = skill;
            detailText.ForEach(destroyDetailText.OnNext);
            detailText.Clear();
            // A model without icon data still gets one line, with empty text.
            instantiateDetailText.OnNext(skill.IconData?.SkillDescription ?? "");
        }
        // The panel is measured again a frame later, with the new text in place. isView is read
        // when that frame comes, so a panel hidden in the meantime is not shown again.
        Observable.NextFrame().Where(_ => isView).Subscribe(_ => changeView.OnNext(true)).AddTo(viewChecks);
    }

    public void AddDetailText(RectNode line) => detailText.Add(line);

    /// <summary>Grows past the default height, at the width it has, once the lines need more room.</summary>
    public void SizeUpdate()
    {
        var sumHeight = DefaultSize.Y + detailText.Sum(line => line.Rect.Height + LineSize.Y);
        changeSize.Value =
            sumHeight > ShouldReSize + DefaultSize.Y ? new(changeSize.Value.X, sumHeight - ShouldReSize) : DefaultSize;
    }

    public void Dispose() => viewChecks.Dispose();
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

    /// <summary>
    /// The presenter takes ownership of the model, which is disposed along with it.
    /// </summary>
    public void Initialize(PassiveSkillEffectsModel effects) => (model = effects).AddTo(this);

    public void Run()
    {
        // A panel that grew before it was ever sized has no width of its own: it takes the default one.
        model
            .ChangeSize.Subscribe(size =>
                Node.SizeDelta = size with { X = size.X == 0 ? PassiveSkillEffectsModel.DefaultSize.X : size.X }
            )
            .AddTo(this);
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
        // SizeUpdate reads the height of each line, so the layout has to be rebuilt before it.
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
