/*
 * Fills three groups of skill rows from a ScenecardSideMenuSkillModel. UpdateContent makes the
 * pilot and link rows itself and leaves the card rows to a subscription, which makes them again
 * whenever the model's cards change. Every row passes through CreateSkillRow into a SkillGroup,
 * which keeps the views and the list of skills side by side. A tap on a row's icon opens the same
 * dialog as its group's details button, fed with that list.
 */
using Velmar.Database.Skill;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The passive skills of the pilot, of the link system and of the cards, each group with its details.</summary>
sealed partial class ScenecardSideMenuSkillPresenter : RectComponent
{
    readonly SkillGroup pilotSpecial = new("PilotSkills");
    readonly SkillGroup pilotLinkLevel = new("LinkSkills");
    readonly SkillGroup sceneCard = new("CardSkills");
    /// <summary>
    /// Assigning a new subscription disposes the one before, so only the model given last can
    /// change the card rows.
    /// </summary>
    readonly SerialDisposable cardBinding = new();

    /// <summary>What a row's icon and its group's details open.</summary>
    public enum EDialogType
    {
        specialSkill,
        linkSkill,
        sceneCard,
    }

    public void UpdateContent(ScenecardSideMenuSkillModel model)
    {
        // Leaves the card group alone: the subscription below fires at once with the current cards
        // and clears that group itself.
        ResetSkills();
        cardBinding.Disposable = model.EquippedSceneCards.Subscribe(cards =>
        {
            ResetScenecardSkills();
            SetScenecardSkills(cards);
            RebuildLayout();
        });
        if (model.Pilot is { } pilot)
            SetPilotSkills(model, pilot);
        // The rebuild inside the subscription ran before the pilot's rows were added, so the
        // layout has to be made again.
        RebuildLayout();
    }

    public void ResetSkills()
    {
        pilotSpecial.Clear();
        pilotLinkLevel.Clear();
    }

    public void ResetScenecardSkills() => sceneCard.Clear();

    /// <summary>
    /// Adds to what is there, so ResetScenecardSkills comes first. Rows follow card order, then
    /// each card's skill order; empty skills are skipped, and a skill that two cards carry gets two
    /// rows.
    /// </summary>
    public void SetScenecardSkills(List<ScenecardParameter> cards)
    {
        foreach (
            var skill in cards
                .SelectMany(card => new[] { card.PassiveSkill1, card.PassiveSkill2, card.PassiveSkill3 })
                .Where(skill => skill.HasData)
        )
            CreateSkillRow(sceneCard, EDialogType.sceneCard, skill, isActive: true, linkLevel: -1);
    }

    public void RebuildLayout() => skillLayoutRoot.RebuildLayout();

    public void OnOpenPassiveSkillDialog() => SkillDialogs.OpenPilotPassives(pilotSpecial.Skills);

    public void OnOpenLinkSkillDetailsDialog() => SkillDialogs.OpenLinkSkills(pilotLinkLevel.Skills);

    public void OnOpenScenecardPassiveDialog() => SkillDialogs.OpenScenecardPassives(sceneCard.Skills);

    protected override void OnCreate()
    {
        pilotSpecial.OnDetail.Subscribe(this, OnOpenPassiveSkillDialog);
        pilotLinkLevel.OnDetail.Subscribe(this, OnOpenLinkSkillDetailsDialog);
        sceneCard.OnDetail.Subscribe(this, OnOpenScenecardPassiveDialog);
    }

    protected override void OnDestroy() => cardBinding.Dispose();

    /// <summary>
    /// Checks the Has flags before making a row, as a pilot may lack some of these skills. Only
    /// adds rows, so ResetSkills has to run first.
    /// </summary>
    void SetPilotSkills(ScenecardSideMenuSkillModel model, PilotParameter pilot)
    {
        (bool Has, PassiveSkillMaster Skill)[] passives =
        [
            (model.HasPilotPassiveSkill_1, pilot.PassiveSkill_1),
            (model.HasPilotPassiveSkill_2, pilot.PassiveSkill_2),
        ];
        foreach (var (_, skill) in passives.Where(passive => passive.Has))
            CreateSkillRow(pilotSpecial, EDialogType.specialSkill, new(skill, 0), isActive: true, linkLevel: -1);

        (bool Has, bool IsActive, PassiveSkillMaster Skill)[] links =
        [
            (model.HasPilotLinkSkill_1, model.IsPilotLinkSkillActive_1, pilot.LinkSystemPassiveSkill_1),
            (model.HasPilotLinkSkill_2, model.IsPilotLinkSkillActive_2, pilot.LinkSystemPassiveSkill_2),
            (model.HasPilotLinkSkill_3, model.IsPilotLinkSkillActive_3, pilot.LinkSystemPassiveSkill_3),
        ];
        // The index counts absent skills too, so each keeps its own level: without a first link
        // skill, the second still gets 2. That is also the lowest link level at which its IsActive
        // flag is true.
        foreach (var (index, (has, isActive, skill)) in links.Index())
            if (has)
                CreateSkillRow(pilotLinkLevel, EDialogType.linkSkill, new(skill, 0), isActive, linkLevel: index + 1);
    }

    /// <summary>A link skill that the unit's link level has not reached is dimmed.</summary>
    void CreateSkillRow(
        SkillGroup group,
        EDialogType dialogType,
        PassiveSkillParameter skill,
        bool isActive,
        int linkLevel
    )
    {
        var row = new PassiveSkillRowModel();
        row.Initialize(skill, isLinkSkill: dialogType == EDialogType.linkSkill, linkLevel);
        row.OnIconClick.Subscribe(_ => OpenOf(dialogType)());
        if (!isActive)
            row.BlackOut();
        group.Add(row, skill);
    }

    /// <summary>
    /// Returns the method without calling it; the caller's second pair of parentheses runs it when
    /// the icon is tapped, so the dialog gets the group's skills as they are then.
    /// </summary>
    Action OpenOf(EDialogType dialogType) =>
        dialogType switch
        {
            EDialogType.specialSkill => OnOpenPassiveSkillDialog,
            EDialogType.linkSkill => OnOpenLinkSkillDetailsDialog,
            _ => OnOpenScenecardPassiveDialog,
        };

    /// <summary>A heading with its details button over the rows of one group; a group without rows is hidden.</summary>
    sealed class SkillGroup : RectComponent
    {
        readonly ButtonComponent detail;
        readonly RectNode rows;
        /// <summary>
        /// Add and Clear change this together with the rows, so that the details list just what the
        /// group shows.
        /// </summary>
        readonly List<PassiveSkillParameter> skills = [];

        public SkillGroup(string headingKey)
        {
            Build(
                Column(
                        Row(Heading(TextOf<UnitsText>(headingKey)).Grow(), IconButton(out detail, Glyphs.Info)).Gap(16),
                        Column().Gap(4).As(out rows)
                    )
                    .Gap(Theme.Unit)
            );
            // Starts hidden, since there are no rows yet; Add shows the group and Clear hides it
            // again.
            Node.IsActive = false;
        }

        public Observable<Unit> OnDetail => detail.OnClick;

        /// <summary>In row order, for the details.</summary>
        public IReadOnlyList<PassiveSkillParameter> Skills => skills;

        public void Clear()
        {
            rows.DestroyChildren();
            skills.Clear();
            Node.IsActive = false;
        }

        public void Add(PassiveSkillRowModel row, PassiveSkillParameter skill)
        {
            rows.Holding(Embed(out PassiveSkillRowPresenter view));
            view.Initialize(row);
            skills.Add(skill);
            Node.IsActive = true;
        }
    }
}
