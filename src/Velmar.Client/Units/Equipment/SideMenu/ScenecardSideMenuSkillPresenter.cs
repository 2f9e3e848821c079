using Velmar.Database.Skill;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The passive skills of the pilot, of the link system and of the cards, each group with its details.</summary>
sealed class ScenecardSideMenuSkillPresenter : RectComponent
{
    readonly SkillGroup pilotSpecial = new("PilotSkills", SkillDialogs.OpenPilotPassives);
    readonly SkillGroup pilotLinkLevel = new("LinkSkills", SkillDialogs.OpenLinkSkills);
    readonly SkillGroup sceneCard = new("CardSkills", SkillDialogs.OpenScenecardPassives);

    public ScenecardSideMenuSkillPresenter() =>
        Build(Scrolling(out _, Column(sceneCard.Node, pilotSpecial.Node, pilotLinkLevel.Node).Gap(16), name: "skills"));

    public void UpdateContent(ScenecardSideMenuModel model)
    {
        var pilot = model.Pilot;
        pilotSpecial.Show(Skills([pilot.PassiveSkill_1, pilot.PassiveSkill_2]));
        pilotLinkLevel.Show(Skills(pilot.LinkSystemSkills), pilot.LinkSystemLevel);
        model
            .EquippedSceneCards.Subscribe(cards => sceneCard.Show(cards.SelectMany(card => card.PassiveSkills)))
            .AddTo(this);

        static IEnumerable<PassiveSkillParameter> Skills(IEnumerable<PassiveSkillMaster> rows) =>
            rows.Select(row => new PassiveSkillParameter(row, 0));
    }

    sealed class SkillGroup : RectComponent
    {
        readonly Action<PassiveSkillParameter[]> openDetails;
        readonly ButtonComponent detail;
        readonly RectNode rows;
        PassiveSkillParameter[] skills = [];

        public SkillGroup(string headingKey, Action<PassiveSkillParameter[]> openDetails)
        {
            this.openDetails = openDetails;
            Build(
                Column(
                        Row(Heading(TextOf<UnitsText>(headingKey)).Grow(), IconButton(out detail, Glyphs.Info)).Gap(16),
                        Column().Gap(4).As(out rows)
                    )
                    .Gap(Theme.Unit)
            );
        }

        /// <param name="linkLevel">Makes them link skills, of which so many work.</param>
        public void Show(IEnumerable<PassiveSkillParameter> all, int? linkLevel = null)
        {
            skills = [.. all.Where(skill => skill.HasData)];
            Node.IsActive = skills.Length > 0;
            rows.DestroyChildren();
            foreach (var (index, skill) in skills.Index())
            {
                var row = new PassiveSkillRowModel();
                row.Initialize(skill, isLinkSkill: linkLevel is not null, index + 1);
                row.OnIconClick.Subscribe(_ => Open());
                if (index >= linkLevel)
                    row.BlackOut();
                rows.Holding(Embed(out PassiveSkillRowPresenter view));
                view.Initialize(row);
            }
        }

        protected override void OnCreate() => detail.OnClick.Subscribe(this, Open);

        void Open() => openDetails(skills);
    }
}
