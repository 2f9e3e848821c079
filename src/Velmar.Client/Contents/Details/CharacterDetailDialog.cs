using Velmar.Contents;
using Velmar.Database;
using Velmar.PassiveSkillIcon;

namespace Velmar.Rewards;

/// <summary>The details of a pilot, with the first passive skill at its first level.</summary>
public sealed class CharacterDetailDialogModel : UnitDetailDialogModel
{
    public CharacterDetailDialogModel(Content content, bool shouldBackgroundClose = true)
        : base(content, shouldBackgroundClose)
    {
        var tables = DatabaseManager.Instance;
        // A pilot the character table does not know is refused here, before anything is shown of it.
        tables.CharacterParamMasterTable.FindByCharacterId(content.Id);
        var skillId = tables.PilotParamMasterTable.FindByCharacterId(content.Id).PassiveSkillId_1;
        pilotId = content.Id;
        if (tables.PassiveSkillMasterTable.TryFindByPassiveSkillIdAndLevel((skillId, 1), out var skill))
            PassiveSkillIconModel = new(new(skill));
    }

    readonly int pilotId;

    /// <summary>The pilot's large picture; null until it is prepared.</summary>
    public Sprite? CharacterImage { get; private set; }

    public override Sprite? Picture => CharacterImage;

    public string Job => GetText<CommonText>(CommonText.Pilot);

    public PassiveSkillIconModel? PassiveSkillIconModel { get; }

    protected override void OrderPicture() =>
        AssetManager.Load<Sprite>(ResourcePath.GetPilotImagePath(pilotId), sprite => CharacterImage = sprite);
}
