using Velmar.Decks;
using Velmar.Scroll;

namespace Velmar.ScenecardEquipment;

/// <summary>A drawer of three pages, which leaves the card list in sight for a search to mark.</summary>
sealed class ScenecardSideMenuPresenter : RectComponent
{
    static readonly SideViewType[] pageTypes = [SideViewType.Status, SideViewType.Passive, SideViewType.SetSkill];

    readonly TabListPresenter sideTabs;
    readonly ButtonComponent closeButton;
    readonly UnitStatusPresenter unitStatusPresenter;
    readonly PilotStatusPresenter pilotStatusPresenter;
    readonly ScenecardSideMenuSkillPresenter scenecardSideMenuSkillPresenter;
    readonly ScrollView setSkillsScrollView;

    public ScenecardSideMenuPresenter()
    {
        RectNode[] pages =
        [
            Column(Embed(out unitStatusPresenter), Embed(out pilotStatusPresenter)).Gap(16).Fill(),
            Embed(out scenecardSideMenuSkillPresenter).Fill(),
            ScrollList(
                    out setSkillsScrollView,
                    () => new SetSkillGroupScrollIconPresenter(),
                    96,
                    TextOf<UnitsText>("NoSeries")
                )
                .Fill(),
        ];
        var tabs = TabBar(
            out sideTabs,
            [TextOf<UnitsText>("SCParameter"), TextOf<UnitsText>("SCPassiveSkill"), TextOf<UnitsText>("SetSkill")]
        );
        var drawer = Box(
            Box(SpriteImage(out Image background, ImageFit.Cover).Fill()).Fill().Clipped(),
            Pane(Surface.Scrim).Fill(),
            Column(Row(tabs.Grow(), IconButton(out closeButton, Glyphs.Cross)).Gap(16), Box(pages).Grow())
                .Gap(16)
                .Fill(Theme.Margin)
        );
        Build(Pane(Surface.Flat(Theme.Ink.WithAlpha(0.3f)), drawer.Along(Anchor.Left).Size(width: 814)).Touchable());
        Background = background;
        foreach (var (tab, page) in sideTabs.Presenters.Zip(pages))
            tab.ActiveObjects = [page];
    }

    /// <summary>Behind the drawer; the screen gives it its picture once that has arrived.</summary>
    public Image Background { get; }

    /// <summary>Draws the status page's unit panel from this status.</summary>
    public void UpdateUnitStatus(UnitStatusModel status) => unitStatusPresenter.UpdateContent(status);

    public void Run(ScenecardEquipmentSceneModel model)
    {
        unitStatusPresenter.IsPowerOnly = true;
        UpdateUnitStatus(model.UnitStatusModel);
        pilotStatusPresenter.Initialize(model.SideMenuModel.PilotStatus);
        var skills = new ScenecardSideMenuSkillModel(model.ScenecardEquipmentRepository.UnitData);
        skills.UpdateEquippedSceneCards(model.SideMenuModel.EquippedSceneCards.CurrentValue);
        model.SideMenuModel.EquippedSceneCards.Subscribe(skills.UpdateEquippedSceneCards).AddTo(this);
        scenecardSideMenuSkillPresenter.UpdateContent(skills);
        model.SideMenuModel.SetSkillScrollItems.Subscribe(setSkillsScrollView.UpdateContents).AddTo(this);

        var tabs = new TabListModel(pageTypes.Length);
        sideTabs.Initialize(tabs);
        sideTabs.Run();
        tabs.TabIndex.Subscribe(index => model.ChangeSideView(pageTypes[index])).AddTo(this);
        closeButton.OnClick.Subscribe(
            this,
            () =>
            {
                tabs.SetTabIndex(0);
                model.ToggleSideMenu(false);
            }
        );
    }
}
