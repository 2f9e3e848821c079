using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Sounds;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.CharacterGrowing;

/// <summary>
/// The pilot's level tab: its items cost nothing, it has no second list, and the pilot speaks when its level rose. Its
/// toast compares strength, agility and the five aptitudes.
/// </summary>
public sealed class CharacterEnhanceModel
    : GrowingEnhanceModel<CharacterEnhanceStrengthResultToastPresenter, CharacterEnhanceStrengthResultToastModel>
{
    readonly CharacterEnhanceParameterModel baseParameterModel;

    /// <summary>Touches are kept off from the server's answer until the result toast has closed.</summary>
    protected override GrowthBlock Block => GrowthBlock.FromAnswer;

    public CharacterEnhanceModel(GrowingScreenModel screen, PilotGrowingUnit unit)
        : base(
            screen,
            ItemMaterialIconListModel.EnhanceType.CharacterNormal,
            (isGreat, maxLevel, before, after) =>
                new(
                    isGreat,
                    before.Level,
                    after.Level,
                    maxLevel,
                    before.CombatPower,
                    after.CombatPower,
                    before.Stats[0],
                    after.Stats[0],
                    before.Stats[1],
                    after.Stats[1],
                    before.Stats[2] * 0.01f,
                    after.Stats[2] * 0.01f,
                    before.Stats[3] * 0.01f,
                    after.Stats[3] * 0.01f,
                    before.Stats[4] * 0.01f,
                    after.Stats[4] * 0.01f,
                    before.Stats[5] * 0.01f,
                    after.Stats[5] * 0.01f,
                    before.Stats[6] * 0.01f,
                    after.Stats[6] * 0.01f
                )
        )
    {
        ParameterModel = new(unit, LevelPlan);
        baseParameterModel = new(unit, null);
    }

    /// <summary>The pilot with the chosen items; the panel shown.</summary>
    public CharacterEnhanceParameterModel ParameterModel { get; }

    /// <summary>The pilot as the screen last read it.</summary>
    public PilotIconData? PilotIconData { get; private set; }

    /// <summary>
    /// The screen has read the pilot again, after a growth or a switch: the panels show it as it now stands. The choice
    /// goes with it, as the level-up's presentation plays from the pilot as answered.
    /// </summary>
    public void SetPilotData(PilotIconData data)
    {
        PilotIconData = data;
        Reset();
    }

    public override EnhanceParameterModel PlanParameterModel => ParameterModel;

    protected override EnhanceParameterModel BaseParameterModel => baseParameterModel;

    int CharacterId => ((PilotGrowingUnit)Unit).CharacterId;

    protected override Task<bool> Confirm(
        IconRepository icons,
        IReadOnlyList<(Items.ItemIconModel Item, int Count)> chosen,
        int gain
    ) =>
        Confirmed<CharacterEnhanceDecisionDialogPresenter, CharacterEnhanceDecisionDialogModel>(
            new(chosen.ToDictionary(), gain, icons, () => Scope.Current.Start(() => ShowDecisionDialog())),
            dialog => dialog.IsStart
        );

    /// <summary>The pilot's level-up line, once someone speaking has been stopped.</summary>
    protected override void PlayVoice(bool isLevelUp)
    {
        if (!isLevelUp || SoundManager.IsNull)
            return;
        var (sheet, cue) = CharacterGrowingSoundBundle.GetLevelUpCueSheetCueName(CharacterId);
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop();
        voice.Play(cue, cueSheet: sheet);
    }
}

/// <summary>
/// The pilot's level panel: combat power, strength, agility and the five aptitudes. The critical rate is refreshed like
/// every other row, so that the result toast compares its true values.
/// </summary>
public sealed class CharacterEnhanceParameterModel(PilotGrowingUnit unit, GrowingLevelPlan? plan)
    : EnhanceParameterModel(unit, plan)
{
    public StrengthParameterModel CombatModel { get; } = new(Color.White);

    public StrengthParameterModel StrengthModel { get; } = new(Color.White);

    public StrengthParameterModel AgilityModel { get; } = new(Color.White);

    public StrengthParameterModel BlowModel { get; } = new(Color.White);

    public StrengthParameterModel SlashModel { get; } = new(Color.White);

    public StrengthParameterModel ShootModel { get; } = new(Color.White);

    public StrengthParameterModel BombModel { get; } = new(Color.White);

    public StrengthParameterModel CriticalModel { get; } = new(Color.White);

    public override StrengthParameterModel CombatPowerModel => CombatModel;

    public override IReadOnlyList<StrengthParameterModel> StatModels =>
        [StrengthModel, AgilityModel, BlowModel, SlashModel, ShootModel, BombModel, CriticalModel];

    /// <summary>The cap as the pilot now stands, after its limit has been broken.</summary>
    public void RefreshMaxLevel() => Refresh();

    /// <summary>The rows at the level shown.</summary>
    public void RefreshParameter() => UpdateParameter(NextLevel.CurrentValue);

    /// <summary>The panel's campaign button has nothing to show.</summary>
    public static void ShowCampaignDialog() { }
}
