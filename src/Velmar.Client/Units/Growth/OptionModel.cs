/*
 * Joins a unit's option effects to a combat power row. The model passes the unit on to the option
 * effect model and copies each combat power it reports into the row's model; the presenter embeds
 * the option view and puts the row in its slot. The presenter needs Initialize before
 * InitializeCombatParameter, which reads the model kept there.
 */
using Stowmere;
using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar;

/// <summary>The option tab of a growth screen, with a row of the unit's combat power that follows it.</summary>
public sealed class OptionModel(OptionEffectModel optionEffectModel) : IDisposable
{
    readonly CompositeDisposable disposables = [];

    public OptionEffectModel OptionEffectModel => optionEffectModel;

    public StrengthParameterModel CombatParameterModel { get; } = new(Color.White);

    public Task Prepare(IconDataBase targetIconData, IAssetManager assetManager) =>
        optionEffectModel.Prepare(targetIconData, assetManager);

    /// <summary>
    /// The second argument is the gain to show, and 0 means the power is given without one. Each
    /// call adds a subscription that lasts until Dispose.
    /// </summary>
    public void Run() =>
        optionEffectModel.CombatPower.Subscribe(power => CombatParameterModel.Refresh(power, 0)).AddTo(disposables);

    public void SetIconData(IconDataBase iconData) => optionEffectModel.SetIconData(iconData);

    /// <summary>
    /// Clear ends the subscriptions but leaves the collection usable, so Run can subscribe again
    /// afterwards.
    /// </summary>
    public void Dispose() => disposables.Clear();
}

/// <summary>The option tab, and the combat power of its unit.</summary>
public sealed class OptionPresenter : RectComponent
{
    readonly OptionEffectPresenter optionEffectPresenter;
    readonly StrengthParameterPresenter combatParameterPresenter;
    OptionModel? model;

    public OptionPresenter()
    {
        Build(Box(Embed(out optionEffectPresenter).Fill()));
        combatParameterPresenter = new(TextOf<UnitsText>("ResultCombat"), isCombat: true);
        optionEffectPresenter.CombatPowerSlot.Holding(combatParameterPresenter.Node.Fill());
    }

    public void Initialize(OptionModel tab)
    {
        model = tab;
        optionEffectPresenter.Initialize(tab.OptionEffectModel);
    }

    /// <summary>
    /// Starts the option view alone; the row follows the combat power only once the model's own Run
    /// is called.
    /// </summary>
    public void Run() => optionEffectPresenter.Run();

    public OptionEffectPresenter OptionEffectPresenter => optionEffectPresenter;

    public void InitializeCombatParameter() => combatParameterPresenter.Initialize(model!.CombatParameterModel);

    /// <summary>
    /// The model's subscription ends with the view, though the model was handed in; null means
    /// Initialize never came.
    /// </summary>
    protected override void OnDestroy() => model?.Dispose();
}
