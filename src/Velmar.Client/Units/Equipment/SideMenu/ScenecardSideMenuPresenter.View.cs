/*
 * Lays out the drawer: a tab bar and close button above three pages that share one box, holding
 * the status panels, the passive skills and the scrolling list of set skills. The constructor
 * creates the presenters that Initialize and UpdateContent later feed, and ties each tab to the
 * page it shows.
 */
using Velmar.Decks;
using Velmar.Scroll;

namespace Velmar.ScenecardEquipment;

sealed partial class ScenecardSideMenuPresenter
{
    readonly TabListPresenter sideTabs;
    readonly TabListModel tabs = new(ChoiceModels.Tabs(pageTypes.Length));
    readonly ButtonComponent closeButton;
    readonly UnitStatusPresenter unitStatusPresenter;
    readonly PilotStatusPresenter pilotStatusPresenter;
    readonly ScenecardSideMenuSkillPresenter scenecardSideMenuSkillPresenter;
    readonly ScrollView setSkillsScrollView;

    public ScenecardSideMenuPresenter()
    {
        // The order has to match pageTypes and the tab captions, since pages, tabs and view types
        // are paired by position alone.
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
        // Hides the field of the same name within the constructor: here tabs is the bar's node,
        // not its model.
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
}
