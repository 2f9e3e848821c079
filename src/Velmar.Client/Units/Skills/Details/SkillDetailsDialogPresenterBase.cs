/*
 * Drives a skill dialog from the moment its arguments arrive. A subclass calls BuildAround in its
 * constructor, and Run then subscribes to the model, whose property hands over its current value
 * at once, so arguments set before opening are not lost. Apply lets the subclass fill the dialog
 * through ApplyData, then fits the body to the lines. In a dialog that does not call LineList,
 * viewport and scroll stay null and the sizing steps do nothing.
 */
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>What the skill dialogs share: a frame, a close button, and lines that scroll once they no longer fit.</summary>
public abstract class SkillDetailsDialogPresenterBase<TPresenter, TArgs>
    : DialogPresenterBase<TPresenter, SkillDetailsDialogModel>
    where TPresenter : SkillDetailsDialogPresenterBase<TPresenter, TArgs>
    where TArgs : IOpenInfoDetailsArgs
{
    protected const string LevelInfoFormat = "Lv.{0}/{1}";
    protected const float TallestBody = 412;

    readonly RectNode lines = Column().Gap(Theme.Unit);
    RectNode? viewport;
    ScrollArea? scroll;
    ButtonComponent closeButton = null!;
    Label header = null!;

    protected static IEnumerable<PassiveSkillDetailsCellModel> CellsOf(CharacteristicSkillDetailsDialogArgs args) =>
        from entry in args.CharacteristicSkillNumberList
        where entry.Skill.HasData
        select new PassiveSkillDetailsCellModel(
            entry.Skill,
            string.Format(args.TitleTextFormat, entry.Number),
            string.Format(LevelInfoFormat, entry.Skill.SkillLevel, entry.Skill.MaxSkillLevel)
        );

    protected static string Words(string key, int number) => string.Format(GetText<UnitsText>(key), number);

    protected abstract void ApplyData(TArgs args);

    /// <summary>
    /// Assigns header and closeButton, which are null until then, so a subclass has to call it
    /// before Run or SetHeader.
    /// </summary>
    protected void BuildAround(RectNode body) =>
        Build(DialogFrame(DialogSize.Large, out header, body, footer: CloseFooter(out closeButton)));

    /// <summary>The place that <see cref="AddLine"/> fills.</summary>
    protected RectNode LineList() => viewport = Scrolling(out scroll, lines);

    /// <summary>Lays the lines out now and keeps the list at its top on every frame until the dialog has unfolded.</summary>
    protected void HoldListAtTopWhileOpening()
    {
        viewport?.RebuildLayout();
        if (scroll is null)
            return;
        scroll.NormalizedPosition = new(0, 1);
        if (Performer.IsOpen)
            return;
        Observable
            .EveryUpdate()
            .TakeUntil(Performer.OnStartComplete)
            .Subscribe(_ => scroll.NormalizedPosition = new(0, 1))
            .AddTo(this);
    }

    protected void SetHeader(string key) => header.Text = GetText<UnitsText>(key);

    protected T AddLine<T>()
        where T : RectComponent, new()
    {
        // Lines are appended and nothing here removes them, so a second set of arguments would add
        // to the first.
        lines.AddChild(Embed(out T line));
        return line;
    }

    protected void AddLines(IEnumerable<PassiveSkillDetailsCellModel> skills) =>
        skills.Foreach(skill => AddLine<PassiveSkillDetailsLineView>().Show(skill));

    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        model.OpenDialogArgs.WhereNotNull().Subscribe(args => Apply((TArgs)args)).AddTo(this);
    }

    void Apply(TArgs args)
    {
        ApplyData(args);
        viewport?.RebuildLayout();
        viewport?.Height = MathF.Min(lines.Rect.Height, TallestBody);
    }
}
