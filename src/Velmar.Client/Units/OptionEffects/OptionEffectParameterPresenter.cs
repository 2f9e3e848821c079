namespace Velmar.Units.OptionEffect;

/// <summary>A unit's option effects as they stand, following its parameter model slot by slot.</summary>
public sealed class OptionEffectParameterPresenter : RectComponent
{
    readonly OptionEffectColumn column = new(TextOf<UnitsText>("OptionCurrent"));
    OptionEffectParameterModel model = null!;

    public OptionEffectParameterPresenter() => Build(column.Node);

    public void Initialize(OptionEffectParameterModel parameter) => model = parameter;

    public void Run() =>
        Observable
            .Merge(model.OptionEffect1, model.OptionEffect2, model.OptionEffect3, model.OptionEffect4)
            .Subscribe(_ => column.Show(model.Effects))
            .AddTo(this);
}
