using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The side menu's page of passive skills: a column each for the Arv, the pilot and the scene cards.</summary>
public sealed partial class SideMenuSkillPresenter : RectComponent
{
    public void UpdateContent(SideMenuSkillModel model)
    {
        skillLayoutRoot.DestroyChildren();
        AddColumn(
            Passives("EditorArvPassives", model.ArvPassives, SkillDialogs.OpenArvPassives),
            LinkSkills("EditorArvLinks", model.ArvLinkSkills)
        );
        AddColumn(
            Passives("EditorPilotPassives", model.PilotPassives, SkillDialogs.OpenPilotPassives),
            LinkSkills("EditorPilotLinks", model.PilotLinkSkills)
        );
        AddColumn(
            SetSkills(model.SetSkills),
            Passives("EditorCardPassives", model.ScenecardPassives, SkillDialogs.OpenScenecardPassives),
            model.ScenecardPassives.Length == 0
                ? Paragraph(TextOf<DeckText>("EditorNoCards"), TextLook.Quiet)
                : Box().Hidden()
        );
    }

    static RectNode Passives(string titleKey, PassiveSkillParameter[] skills, Action<PassiveSkillParameter[]> open) =>
        Group(
            titleKey,
            () => open(skills),
            [.. skills.Select(skill => SkillRow(row => row.Initialize(skill), () => open(skills)))]
        );

    /// <summary>A link skill that the slot's link level has not reached is dimmed.</summary>
    static RectNode LinkSkills(string titleKey, (PassiveSkillParameter Skill, int Level, bool IsActive)[] links)
    {
        PassiveSkillParameter[] skills = [.. links.Select(link => link.Skill)];
        return Group(
            titleKey,
            Open,
            [.. links.Select(link => SkillRow(row => Fill(row, link.Skill, link.Level, link.IsActive), Open))]
        );

        void Open() => SkillDialogs.OpenLinkSkills(skills);

        static void Fill(PassiveSkillRowModel row, PassiveSkillParameter skill, int neededLevel, bool isActive)
        {
            row.Initialize(skill, isLinkSkill: true, neededLevel);
            if (!isActive)
                row.BlackOut();
        }
    }

    static RectNode SetSkills((int SeriesId, PassiveSkillParameter Skill, int Level)[] sets) =>
        Group(
            "EditorSetSkills",
            () => SkillDialogs.OpenSetSkills([.. sets.Select(set => set.SeriesId)]),
            [
                .. sets.Select(set =>
                    SkillRow(
                        row => row.Initialize(set.Skill.PassiveSkillMaster!, setSkillLevel: set.Level),
                        () => SkillDialogs.OpenSetSkills(set.SeriesId)
                    )
                ),
            ]
        );

    static RectNode Group(string titleKey, Action openDetails, RectNode[] rows)
    {
        var heading = Row(
            Heading(TextOf<DeckText>(titleKey)).Grow(),
            IconButton(out ButtonComponent details, Glyphs.Info, $"{titleKey}Details").Square(Theme.SmallestTarget)
        );
        details.OnClick.Subscribe(details, openDetails);
        var group = Column([heading.Gap(Theme.Unit), .. rows]).Gap(6);
        return rows.Length == 0 ? group.Hidden() : group;
    }

    static RectNode SkillRow(Action<PassiveSkillRowModel> fill, Action openDetails)
    {
        var (row, view) = (new PassiveSkillRowModel(), new PassiveSkillRowPresenter());
        fill(row);
        view.Initialize(row);
        row.OnIconClick.Subscribe(_ => openDetails()).AddTo(view);
        return view.Node;
    }

    void AddColumn(params ReadOnlySpan<RectNode> groups) =>
        skillLayoutRoot.AddChild(Column(groups).Gap(12).Size(width: 0).Grow());
}
