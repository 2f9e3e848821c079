using Velmar.Battles;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The special move and the two command skills of a slot's Arv, or none without one.</summary>
public sealed class SideMenuActiveSkillModel(DeckUnitData slot)
{
    public IReadOnlyList<(CommandSkillData Skill, SkillIconModel Icon)> Skills { get; } =
        slot.Arv is { } arv
            ?
            [
                Entry(arv, ECommandSkillType.SkillExtra, arv.ExtraSkillData),
                Entry(arv, ECommandSkillType.SkillFirst, arv.ActiveSkill1Data),
                Entry(arv, ECommandSkillType.SkillSecond, arv.ActiveSkill2Data),
            ]
            : [];

    public void OnOpenCommandSkillDialog()
    {
        if (slot.Arv is { } arv)
            SkillDialogs.OpenCommands(arv);
    }

    static (CommandSkillData, SkillIconModel) Entry(ArvParameter arv, ECommandSkillType type, CommandSkillData skill)
    {
        var icon = SkillIconModel.Of(arv.ArvId, type, skill, isEnabledPress: true);
        icon.OnClick.Merge(icon.OnLongTap).Subscribe(_ => SkillDialogs.OpenCommands(arv));
        return (skill, icon);
    }
}

public sealed class SideMenuActiveSkillPresenter : RectComponent
{
    readonly SkillRow[] rows = [new("EditorSpecialMove"), new("EditorCommand"), new("EditorCommand")];
    readonly ButtonComponent skillDetailButton;
    SideMenuActiveSkillModel? model;

    public SideMenuActiveSkillPresenter() =>
        Build(
            Column([
                    Row(
                            Heading(TextOf<DeckText>("EditorCommands")).Grow(),
                            IconButton(out skillDetailButton, Glyphs.Info).Square(Theme.SmallestTarget)
                        )
                        .Gap(Theme.Unit),
                    .. rows.Select(row => row.Node.Grow()),
                ])
                .Gap(Theme.Unit)
        );

    public void UpdateContent(SideMenuActiveSkillModel skills)
    {
        model = skills;
        foreach (var (row, (skill, icon)) in rows.Zip(skills.Skills))
            row.Show(skill, icon);
    }

    protected override void OnCreate() =>
        skillDetailButton.OnClick.Subscribe(this, () => model?.OnOpenCommandSkillDialog());

    sealed class SkillRow : RectComponent
    {
        readonly SkillIconPresenter skillIcon;
        readonly Label skillName;
        readonly Label effect;

        public SkillRow(string kindKey) =>
            Build(
                Row(
                        Embed(out skillIcon).Square(88),
                        Column(Line(TextOf<DeckText>(kindKey), TextLook.Caption), Line(out skillName, TextLook.Title))
                            .Aligned(Anchor.Left)
                            .Size(width: 340),
                        Paragraph(out effect, TextLook.Body).Aligned(Anchor.Left).Grow()
                    )
                    .Gap(24)
                    .Padded(new(24, 0))
                    .On(Surface.BandRow)
            );

        public void Show(CommandSkillData skill, SkillIconModel icon)
        {
            (skillName.Text, effect.Text) = (skill.Name, skill.SkillLinkSystemData?.FirstOrDefault().Comment ?? "");
            skillIcon.Initialize(icon);
            skillIcon.Run();
        }
    }
}
