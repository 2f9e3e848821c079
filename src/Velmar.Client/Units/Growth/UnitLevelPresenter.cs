namespace Velmar;

/// <summary>The level panel of a growth screen: the level reached, the highest level and the experience gauge.</summary>
public sealed class UnitLevelPresenter : RectComponent
{
    readonly GaugePresenter expGauge;
    readonly Label currentExp;
    readonly Label nextExp;
    readonly Label nextLevel;
    readonly Label maxLevel;
    UnitLevelModel model = null!;

    public UnitLevelPresenter() =>
        Build(
            Column(
                    Row(
                            Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                            Line(out nextLevel, TextLook.KeyNumber),
                            Line("/", TextLook.Caption),
                            Line(out maxLevel, TextLook.Strong),
                            Spacer().Grow(),
                            Line(out currentExp, TextLook.Strong),
                            Line("/", TextLook.Caption),
                            Line(out nextExp, TextLook.Caption)
                        )
                        .Gap(6),
                    GaugeBar(out expGauge, Theme.Amber)
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(UnitLevelModel panel) => model = panel;

    public void Run()
    {
        expGauge.Initialize(model.GaugeModel);
        model.CurrentLevel.Subscribe(level => nextLevel.Text = Formats.Count(level)).AddTo(this);
        model.MaxLevel.Subscribe(level => maxLevel.Text = Formats.Count(level)).AddTo(this);
        model.CurrentExp.Subscribe(exp => currentExp.Text = Formats.Count(exp)).AddTo(this);
        model.NextExp.Subscribe(exp => nextExp.Text = Formats.Count(exp)).AddTo(this);
    }
}
