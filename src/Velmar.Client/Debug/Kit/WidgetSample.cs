using Velmar.Common;
using Velmar.Lock;
using Velmar.Toggles;

namespace Velmar.Debugging;

/// <summary>The widgets that have a model, each bound to one.</summary>
sealed class WidgetSample : RectComponent
{
    readonly TabListPresenter tabs;
    readonly Label chosenTab;
    readonly GaugePresenter experience;
    readonly ButtonComponent train;
    readonly ButtonComponent refused;
    readonly CountBadgePresenter presents;
    readonly NormalBadgePresenter news;
    readonly CheckBoxPresenter remember;
    readonly RadioButtonListPresenter quality;
    readonly ToggleListPresenter roles;

    public WidgetSample() =>
        Build(
            Column(
                    TabBar(out tabs, ["Machines", "Pilots", "Scene cards", "Link system"]),
                    Row(
                            Card(
                                    Heading("Choices"),
                                    Line(out chosenTab, TextLook.Quiet),
                                    RadioButtons(out quality, ["Low", "Normal", "High"]),
                                    ToggleChips(
                                        out roles,
                                        ["Short range", "Long range", "Support", "All-rounder"],
                                        columns: 3
                                    ),
                                    Row(
                                            CheckBox(out remember, "Remember my choice").Grow(),
                                            SwitchToggle(out var on),
                                            SwitchToggle(out _)
                                        )
                                        .Gap(Theme.Unit)
                                )
                                .Grow(),
                            Card(
                                    Heading("Progress"),
                                    GaugeRow("Experience", out experience, Theme.Cyan),
                                    StatRow("Combat power", out var power),
                                    Row(
                                            Tag("NEW", Theme.Red),
                                            Tag("CLEAR", Theme.Blue),
                                            Spacer(),
                                            AtlasSprite("icon_coin"),
                                            AtlasSprite("icon_stone"),
                                            AtlasSprite("icon_ap")
                                        )
                                        .Gap(Theme.Unit),
                                    Row(
                                            IconButton(out ButtonComponent _, Glyphs.Gift).Badged(out presents),
                                            IconButton(out ButtonComponent _, Glyphs.Info).Badged(out news),
                                            IconButton(out ButtonComponent _, Glyphs.Gear),
                                            Spacer(),
                                            SmallButton(out ButtonComponent _, "Details")
                                        )
                                        .Gap(20)
                                )
                                .Grow()
                        )
                        .Gap(16),
                    Row(
                            NegativeButton(out ButtonComponent _, "Back"),
                            PositiveButton(out refused, "Awaken"),
                            PositiveButton(out train, "Train")
                        )
                        .Gap(16)
                        .Aligned(Anchor.Right)
                )
                .Gap(16)
                .Size(width: 1200)
                .Set<LinearLayout>(_ => (on.Value, power.Text) = (true, "13,420"))
        );

    protected override void OnCreate()
    {
        var bar = new TabListModel([
            new(),
            new(),
            new(),
            new(isLock: true, lockModel: new LockPopupModel(false, "Clear chapter 2 to open the link system.")),
        ]);
        tabs.Initialize(bar);
        tabs.Run();
        bar.TabIndex.Subscribe(index => chosenTab.Text = $"Tab {index + 1} is open.");

        var gauge = new GaugeModel();
        gauge.Initialize(640, [0, 1000, 2500, 5000, 9000]);
        experience.Initialize(gauge);
        train.OnClick.Subscribe(this, () => gauge.AddValue(1200));
        refused.SetInteractable(false);

        presents.Initialize(new(120));
        presents.Run();
        news.Initialize(new NormalBadgeModel(true));
        news.Run();

        var box = new CheckBoxModel();
        box.SetState(true);
        remember.Initilize(box);
        remember.Run();
        quality.Initialize(new(count: 3, firstIndex: 1));
        quality.Run();
        roles.Initialize(new([1, 3], canAllOff: false, canMultiOn: true));
        roles.Run();
    }
}
