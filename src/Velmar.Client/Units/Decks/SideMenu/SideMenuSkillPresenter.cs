/*
 * Rebuilds the passive skill page from a SideMenuSkillModel each time UpdateContent is called.
 * Passives, LinkSkills and SetSkills each turn their skills into rows and hand them to Group,
 * which puts a detail button on top; AddColumn then stacks two groups into one column. A group's
 * button opens the details of the whole group, and so does a row's icon, except among set skills.
 */
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The side menu's page of passive skills: a column each for the Arv, the pilot and the scene cards.</summary>
public sealed partial class SideMenuSkillPresenter : RectComponent
{
    public void UpdateContent(SideMenuSkillModel model)
    {
        // The old columns must go first, since AddColumn only appends; without this each update
        // would add three more.
        skillLayoutRoot.DestroyChildren();
        // The model works these out anew at each read, so they are read once and used for both the
        // condition and the rows.
        var sets = model.SetSkills;
        var cards = model.ScenecardPassives;
        AddColumn(
            Passives("arvPassiveDetailButton", model.HasUnit, model.ArvPassives, SkillDialogs.OpenArvPassives),
            LinkSkills("arvLinkSystemDetailButton", model.HasUnit, model.ArvLinkSkills)
        );
        AddColumn(
            Passives("pilotPassiveDetailButton", model.HasPilot, model.PilotPassives, SkillDialogs.OpenPilotPassives),
            LinkSkills("pilotLinkSystemDetailButton", model.HasPilot, model.PilotLinkSkills)
        );
        // The card group depends on the pilot wearing a card, not on the cards having skills, so
        // it can show its button with no rows below. The set group needs at least one reached
        // tier.
        AddColumn(
            SetSkills(model.HasPilot && sets.Length > 0, sets),
            Passives(
                "sceneCardDetailButton",
                model.HasPilot && model.PilotData.Parameter!.EquippedSceneCards.Count > 0,
                cards,
                SkillDialogs.OpenScenecardPassives
            )
        );
    }

    static RectNode Passives(
        string detailButton,
        bool isShown,
        PassiveSkillParameter[] skills,
        Action<PassiveSkillParameter[]> open
    ) =>
        Group(
            detailButton,
            isShown,
            () => open(skills),
            [.. skills.Select(skill => SkillRow(row => row.Initialize(skill), () => open(skills)))]
        );

    /// <summary>A link skill that the slot's link level has not reached is dimmed.</summary>
    static RectNode LinkSkills(
        string detailButton,
        bool isShown,
        (PassiveSkillParameter Skill, int Level, bool IsActive)[] links
    )
    {
        // The dialog gets the inactive link skills too; only the rows tell them apart.
        PassiveSkillParameter[] skills = [.. links.Select(link => link.Skill)];
        return Group(
            detailButton,
            isShown,
            Open,
            [.. links.Select(link => SkillRow(row => Fill(row, link.Skill, link.Level, link.IsActive), Open))]
        );

        void Open() => SkillDialogs.OpenLinkSkills(skills);

        static void Fill(PassiveSkillRowModel row, PassiveSkillParameter skill, int neededLevel, bool isActive)
        {
            // The needed level is the skill's own position, from 1, not the level the slot has
            // reached.
            row.Initialize(skill, isLinkSkill: true, neededLevel);
            if (!isActive)
                row.BlackOut();
        }
    }

    /// <summary>
    /// The button opens all the series shown, a row's icon only its own.
    /// </summary>
    static RectNode SetSkills(bool isShown, (int SeriesId, PassiveSkillParameter Skill, int Level)[] sets) =>
        Group(
            "setSkillDetailButton",
            isShown,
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

    /// <summary>A group's rows under the button that opens their details.</summary>
    static RectNode Group(string detailButton, bool isShown, Action openDetails, RectNode[] rows)
    {
        var details = IconButton(out ButtonComponent button, Glyphs.Info, detailButton)
            .Square(Theme.SmallestTarget)
            .At(Anchor.Right);
        button.OnClick.Subscribe(button, openDetails);
        var group = Column([Box(details).Size(height: Theme.SmallestTarget), .. rows]).Gap(6);
        // A group that is not shown is still built and added, only hidden, so each column has two
        // groups.
        return isShown ? group : group.Hidden();
    }

    /// <summary>
    /// The row model is filled before the view is initialised with it, so the view starts from the
    /// finished values, dimming included. The click subscription is tied to the view and ends with
    /// it when the columns are destroyed.
    /// </summary>
    static RectNode SkillRow(Action<PassiveSkillRowModel> fill, Action openDetails)
    {
        var (row, view) = (new PassiveSkillRowModel(), new PassiveSkillRowPresenter());
        fill(row);
        view.Initialize(row);
        row.OnIconClick.Subscribe(_ => openDetails()).AddTo(view);
        return view.Node;
    }

    /// <summary>
    /// Starting from width 0 and growing, the columns share the width without regard to how wide
    /// their contents are.
    /// </summary>
    void AddColumn(params ReadOnlySpan<RectNode> groups) =>
        skillLayoutRoot.AddChild(Column(groups).Gap(12).Size(width: 0).Grow());
}
