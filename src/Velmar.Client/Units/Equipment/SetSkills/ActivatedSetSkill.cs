using Velmar.Dialogs;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>A place for a set skill that the slots have switched on.</summary>
[ReadOnlyViews]
public sealed partial class ActivatedSetSkillModel
{
    /// <summary>The colour of the count that is reached.</summary>
    static readonly Color highlightColor = Color.FromBytes(178, 7, 20);

    readonly ReactiveProperty<string> skillName = new("");

    /// <summary>The cards that each tier needs, as "2/3/4", with the tier that is reached picked out.</summary>
    readonly ReactiveProperty<string> activatedCount = new("");
    readonly ReactiveProperty<bool> isActivated = new();
    readonly ReactiveProperty<bool> isRare = new();
    SetEffectSkillDetailsArgsParameter[] details = [];

    /// <param name="series">One that reaches a tier.</param>
    public void UpdateContent(WornSeries series)
    {
        var reached = series.Reached!;
        (skillName.Value, isRare.Value) = (reached.SeriesName, reached.IsRare);
        activatedCount.Value = string.Join(
            '/',
            series.Tiers.Select(tier =>
                tier.ActivateQuantity == reached.ActivateQuantity
                    ? RichTextTagConverter.Execute($"{tier.ActivateQuantity}", 1, 0, highlightColor)
                    : $"{tier.ActivateQuantity}"
            )
        );
        details = [new(reached.Skill, reached.SkillLevel, reached.SeriesName)];
    }

    public void SetActivated(bool activated) => isActivated.Value = activated;

    public void OnSetSkillButtonClick() =>
        Scope.Current.Start(() =>
            PassiveSkillScrollDialogPresenter.Create(
                new(SetEffectSkillDetailsArgs.Create("SetEffectSkillDetails", details))
            )
        );
}

/// <summary>
/// A place for one set skill: when switched on, a button with the series name and its tiers that opens the skill's
/// details, in the rare look when the reached tier is rare; otherwise an empty place.
/// </summary>
sealed class ActivatedSetSkillPresenter : RectComponent
{
    const int Height = 48;

    readonly Label skillName;
    internal readonly Label ActivatedNumber;
    internal readonly ButtonComponent SetSkillButton;
    internal readonly RectNode ActivatedSlot;
    internal readonly RectNode[] ActivatedButtonImages = new RectNode[2];
    internal readonly RectNode EmptySlot;
    ActivatedSetSkillModel? model;

    public ActivatedSetSkillPresenter() =>
        Build(
            Box(
                    Box(
                            Pane(Surface.SmallButton).Fill().As(out ActivatedButtonImages[0]),
                            Pane(Surface.SmallButton, Pane(Surface.Selection).Fill())
                                .Fill()
                                .As(out ActivatedButtonImages[1]),
                            // The series, and under it the counts of its cards at which its set skill rises.
                            Column(
                                    Line(out skillName, TextLook.Tag),
                                    Line(out ActivatedNumber, TextLook.Tag with { Color = Theme.Dim })
                                )
                                .Gap(0)
                                .Aligned(Anchor.Left)
                                .Padded(new(12, 0))
                                .Fill()
                        )
                        .Fill()
                        .As(out ActivatedSlot)
                        .Pressable(out SetSkillButton),
                    // A faint dash, as every empty place of a unit's skills has, so that it reads as a slot that a
                    // series fills, not as a box left blank.
                    Pane(Surface.Well, EmptyMark()).Fill().As(out EmptySlot)
                )
                .Size(height: Height)
        );

    public void Initialize(ActivatedSetSkillModel model) => this.model = model;

    public void Run()
    {
        var model = this.model ?? throw new InvalidOperationException("The slot runs before it is given its model.");
        model
            .IsActivated.Subscribe(isActivated =>
            {
                SetSkillButton.Node.IsActive = isActivated;
                EmptySlot.IsActive = !isActivated;
            })
            .AddTo(this);
        model.SkillName.Subscribe(name => skillName.Text = name).AddTo(this);
        model.ActivatedCount.Subscribe(count => ActivatedNumber.Text = count).AddTo(this);
        model
            .IsRare.Subscribe(isRare =>
            {
                ActivatedButtonImages[0].IsActive = !isRare;
                ActivatedButtonImages[1].IsActive = isRare;
            })
            .AddTo(this);
        SetSkillButton.OnClick.Subscribe(this, model.OnSetSkillButtonClick);
    }
}
