using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.Decks.Edits;

/// <summary>The skills of the slot under edit, as icons that open their details.</summary>
public sealed class BattleUnitDeckModel(DeckUnitData slot)
{
    readonly SideMenuSkillModel passives = new(slot);

    public IEnumerable<SkillIconModel> CommandSkill =>
        new SideMenuActiveSkillModel(slot).Skills.Select(skill => skill.Icon);

    public IEnumerable<PassiveSkillIconModel> ArvSpecificIconList =>
        IconsOf(passives.ArvPassives, SkillDialogs.OpenArvPassives);

    public IEnumerable<PassiveSkillIconModel> PilotSpecificIconList =>
        IconsOf(passives.PilotPassives, SkillDialogs.OpenPilotPassives);

    static IEnumerable<PassiveSkillIconModel> IconsOf(
        PassiveSkillParameter[] skills,
        Action<PassiveSkillParameter[]> open
    ) =>
        skills.Select(skill =>
        {
            var icon = new PassiveSkillIconModel(new(skill));
            icon.OnClick.Merge(icon.OnLongTap).Subscribe(_ => open(skills));
            return icon;
        });
}

public sealed class BattleUnitDeckPresenter : RectComponent
{
    const float IconSide = 66;

    readonly SkillIconPresenter[] commandSkillIconList = [new(), new(), new()];
    readonly PassiveSkillIconPresenter[] arvSpecificIcons = [new(), new()];
    readonly PassiveSkillIconPresenter[] pilotSpecificIcons = [new(), new()];

    public BattleUnitDeckPresenter() =>
        Build(
            Column(
                    Heading(TextOf<DeckText>("EditorSkills")),
                    Group("EditorCommands", commandSkillIconList).Grow(),
                    Row(
                            Group("EditorArv", arvSpecificIcons),
                            Spacer(),
                            Group("EditorPilot", pilotSpecificIcons, captionWidth: 44)
                        )
                        .Grow()
                )
                .Gap(Theme.Unit)
                .Padded(16)
                .On(Surface.Card)
        );

    public void UpdateContent(BattleUnitDeckModel model)
    {
        Show(
            commandSkillIconList,
            model.CommandSkill,
            (view, icon) =>
            {
                view.Initialize(icon);
                view.Run();
            }
        );
        Show(arvSpecificIcons, model.ArvSpecificIconList, (view, icon) => view.UpdateContent(icon));
        Show(pilotSpecificIcons, model.PilotSpecificIconList, (view, icon) => view.UpdateContent(icon));
    }

    static void Show<TView, TIcon>(TView[] views, IEnumerable<TIcon> icons, Action<TView, TIcon> bind)
        where TView : RectComponent
    {
        views.Foreach(view => view.Node.IsActive = false);
        foreach (var (view, icon) in views.Zip(icons))
        {
            view.Node.IsActive = true;
            bind(view, icon);
        }
    }

    static RectNode Group(string captionKey, IEnumerable<RectComponent> icons, float captionWidth = 100) =>
        Row([
                Line(TextOf<DeckText>(captionKey), TextLook.Caption).Size(width: captionWidth),
                .. icons.Select(icon => Pane(Surface.Well, icon.Node.Square(IconSide)).Square(IconSide)),
            ])
            .Gap(12)
            .Named(captionKey);
}
