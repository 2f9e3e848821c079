namespace Velmar;

/// <summary>The level panel of a growth screen: the level reached, the highest level and the experience gauge.</summary>
public sealed partial class UnitLevelPresenter : RectComponent
{
    UnitLevelModel model = null!;

    public void Initialize(UnitLevelModel panel) => model = panel;

    public void Run()
    {
        expGauge.Initialize(model.GaugeModel);
        model.CurrentLevel.Subscribe(level => nextLevel.Text = $"{level}").AddTo(this);
        model.MaxLevel.Subscribe(level => maxLevel.Text = $"{level}").AddTo(this);
        model.CurrentExp.Subscribe(exp => currentExp.Text = $"{exp}").AddTo(this);
        model.NextExp.Subscribe(exp => nextExp.Text = $"{exp}").AddTo(this);
    }
}
