using Velmar.ArvGrowing;
using Velmar.Contents;
using Velmar.Enhance;
using Velmar.Sounds;

namespace Velmar.CharacterGrowing;

/// <summary>
/// The pilot's overlimit tab. A pilot pays its steps in materials and its own pieces alone, and speaks its line when the
/// walk of the strip ends.
/// </summary>
public sealed class CharacterOverlimitModel : GrowingOverLimitModel<CharacterOverlimitParameterModel>
{
    readonly PilotGrowingUnit unit;

    /// <param name="pilotId">The pilot's character id.</param>
    /// <param name="pilotIconRepository">The screen's pilots, from which the strip is made.</param>
    /// <param name="materialIconRepository">The materials that the steps take, with the counts held.</param>
    /// <param name="repository">The growth rules and requests that every tab of the screen shares.</param>
    /// <param name="bundle">The settings of the strip.</param>
    public CharacterOverlimitModel(
        int pilotId,
        IIconRepository pilotIconRepository,
        IIconRepository materialIconRepository,
        ICharacterGrowingRepository repository,
        OverLimitSettingBundle bundle
    )
        : this(
            new PilotGrowingUnit(pilotId, repository: repository),
            pilotIconRepository,
            materialIconRepository,
            bundle
        ) { }

    CharacterOverlimitModel(
        PilotGrowingUnit unit,
        IIconRepository pilotIconRepository,
        IIconRepository materialIconRepository,
        OverLimitSettingBundle bundle
    )
        : base(
            unit,
            materialIconRepository,
            new(unit),
            new((Units.PilotIconData)pilotIconRepository.GetIconData(unit.CharacterId), bundle, unit.Repository)
        ) => this.unit = unit;

    /// <summary>Keeps the screen's asset manager and the pilot, and shows the pilot's steps.</summary>
    public void Prepare(Units.PilotIconData pilotIconData, Stowmere.IAssetManager assets)
    {
        unit.PointAt(pilotIconData.Id);
        Prepare(assets);
    }

    /// <summary>The screen has read the pilot again, also another one after a switch.</summary>
    public void SetPilotData(Units.PilotIconData pilotIconData)
    {
        unit.PointAt(pilotIconData.Id);
        SetData();
    }

    protected override ArvEvolveNeedItemDialogModel CreateNeedItemDialog(Action onCloseItemDetail) =>
        new(
            (Units.PilotIconData)unit.CreateUnitIcons().GetIconData(unit.CharacterId),
            unit.Repository,
            AssetManager,
            MaterialIconRepository,
            onCloseItemDetail
        );

    protected override ArvEvolveDecisionDialogModel CreateDecisionDialog(
        IReadOnlyList<(Content Content, int Count)> rows,
        long[] copies,
        (bool IsShow, int Current, int Next) passive1,
        (bool IsShow, int Current, int Next) passive2,
        Action reopen
    ) => OpenPilotEvolveDecisionDialog(rows, passive1, passive2, reopen);

    /// <summary>The pilot's confirmation, without coins or copies.</summary>
    ArvEvolveDecisionDialogModel OpenPilotEvolveDecisionDialog(
        IReadOnlyList<(Content Content, int Count)> rows,
        (bool IsShow, int Current, int Next) passive1,
        (bool IsShow, int Current, int Next) passive2,
        Action reopen
    ) =>
        new(
            rows,
            ParameterModel.CurrentMaxLevel,
            ParameterModel.NextMaxLevel.CurrentValue,
            passive1.IsShow,
            passive1.Current,
            passive1.Next,
            passive2.IsShow,
            passive2.Current,
            passive2.Next,
            MaterialIconRepository,
            reopen,
            isEvolve: true
        );

    /// <summary>The pilot's line for a broken limit, over whatever it was saying.</summary>
    public void PlayVoice()
    {
        if (SoundManager.IsNull)
            return;
        var (sheet, cue) = CharacterGrowingSoundBundle.GetOverLimitCueSheetCueName(unit.CharacterId);
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop(-1, 0);
        voice.Play(cue, cueSheet: sheet);
    }
}

/// <summary>The pilot's panel of the overlimit tab.</summary>
public sealed class CharacterOverlimitParameterModel(PilotGrowingUnit unit) : OverLimitParameterModel(unit)
{
    public string BaseOverLimitImage => BaseOverLimitPhaseImage;

    public void SetPilotData() => SetData();
}
