using Velmar.Dialogs;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>A place for a set skill that the slots have switched on.</summary>
public sealed class ActivatedSetSkillModel
{
    readonly ReactiveProperty<string> skillName = new("");
    readonly ReactiveProperty<string> activatedCount = new("");
    readonly ReactiveProperty<bool> isActivated = new();
    readonly ReactiveProperty<bool> isRare = new();
    SetEffectSkillDetailsArgsParameter[] details = [];

    public ReadOnlyReactiveProperty<string> SkillName => skillName;

    /// <summary>The cards that each tier needs, as "2/3/4", with the tier that is reached picked out.</summary>
    public ReadOnlyReactiveProperty<string> ActivatedCount => activatedCount;

    public ReadOnlyReactiveProperty<bool> IsActivated => isActivated;

    public ReadOnlyReactiveProperty<bool> IsRare => isRare;

    /// <param name="series">One that reaches a tier.</param>
    public void UpdateContent(WornSeries series)
    {
        var reached = series.Reached!;
        (skillName.Value, isRare.Value) = (reached.SeriesName, reached.IsRare);
        activatedCount.Value = string.Join(
            '/',
            series.Tiers.Select(tier =>
                tier == reached
                    ? $"<color=#{Theme.Amber.ToHex()}>{tier.ActivateQuantity}</color>"
                    : $"{tier.ActivateQuantity}"
            )
        );
        details = [new(reached.Skill, reached.SkillLevel, reached.SeriesName)];
    }

    public void SetActivated(bool activated) => isActivated.Value = activated;

    public void OnSetSkillButtonClick() =>
        PassiveSkillScrollDialogPresenter
            .Create(new(SetEffectSkillDetailsArgs.Create("SetEffectSkillDetails", details)))
            .Forget();
}

/// <summary>The name and tier of a set skill, which opens its details. An empty place shows nothing.</summary>
sealed class ActivatedSetSkillPresenter : RectComponent
{
    readonly Label skillName;
    readonly Label activatedNumber;
    readonly RectNode rareRim;
    readonly ButtonComponent activatedSetSkill;

    public ActivatedSetSkillPresenter() =>
        Build(
            Row(
                    Line(out skillName, TextLook.Tag).Grow(),
                    Line(out activatedNumber, TextLook.Tag with { Color = Theme.Dim }),
                    Pane(Surface.Selection).Fill().As(out rareRim)
                )
                .Gap(4)
                .Padded(new(12, 0))
                .On(Surface.SmallButton)
                .Size(height: 48)
                .Pressable(out activatedSetSkill)
        );

    public void Run(ActivatedSetSkillModel model)
    {
        model.IsActivated.Subscribe(Node.SetActive).AddTo(this);
        model.SkillName.Subscribe(name => skillName.Text = name).AddTo(this);
        model.ActivatedCount.Subscribe(count => activatedNumber.Text = count).AddTo(this);
        model.IsRare.Subscribe(rareRim.SetActive).AddTo(this);
        activatedSetSkill.OnClick.Subscribe(this, model.OnSetSkillButtonClick);
    }
}
