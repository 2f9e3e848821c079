using Stowmere;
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

    /// <param name="id">The pilot's character id.</param>
    /// <param name="pilotIconRepository">The screen's pilots; the screen hands the tab the pilot's icon data itself.</param>
    /// <param name="characterGrowingRepository">The growth rules and requests that every tab of the screen shares.</param>
    /// <param name="itemIconRepository">Not read: the tab lists its items from a repository of its own.</param>
    public CharacterEnhanceModel(
        int id,
        IIconRepository pilotIconRepository,
        ICharacterGrowingRepository characterGrowingRepository,
        IIconRepository itemIconRepository
    )
        : this(new PilotGrowingUnit(id, repository: characterGrowingRepository)) =>
        (_, _) = (pilotIconRepository, itemIconRepository);

    CharacterEnhanceModel(PilotGrowingUnit unit)
        : base(
            unit,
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
        KeepPilot(data);
        Reset();
    }

    /// <summary>Keeps the screen's asset manager and the pilot, and lists the items once their pictures have come.</summary>
    public async Task Prepare(PilotIconData enhancePilotData, IAssetManager assetManager)
    {
        KeepPilot(enhancePilotData);
        await Refresh(assetManager);
        BaseParameterModel.Refresh();
    }

    /// <summary>Lists the items again from what the player holds, and waits for their pictures.</summary>
    public async Task Refresh(IAssetManager assetManager)
    {
        await PrepareItems(assetManager);
        await assetManager.Wait();
    }

    /// <summary>The pilot that the tab levels, also another one after a switch.</summary>
    void KeepPilot(PilotIconData data)
    {
        PilotIconData = data;
        ((PilotGrowingUnit)Unit).PointAt(data.Id);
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
