using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.PassiveSkillIcon;

namespace Velmar.Rewards;

/// <summary>The details of a pilot, with the first passive skill at its first level.</summary>
public sealed class CharacterDetailDialogModel : DialogModelBase, IUnitDetailDialogModel
{
    readonly Content content;

    public CharacterDetailDialogModel(Content content, bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        this.content = content;
        RarityModel = new(content.Rarity, UnitDetailDialog.MaxRarity);
        var tables = DatabaseManager.Instance;
        // A pilot the character table does not know is refused here, before anything is shown of it.
        tables.CharacterParamMasterTable.FindByCharacterId(content.Id);
        var skillId = tables.PilotParamMasterTable.FindByCharacterId(content.Id).PassiveSkillId_1;
        pilotId = content.Id;
        if (tables.PassiveSkillMasterTable.TryFindByPassiveSkillIdAndLevel((skillId, 1), out var skill))
            PassiveSkillIconModel = new(new(skill));
    }

    readonly int pilotId;

    public string Name => content.Name;
    public string Flavor => content.Description;

    /// <summary>The pilot's large picture; null until it is prepared.</summary>
    public Sprite? CharacterImage { get; private set; }

    public string Job => GetText<CommonText>(CommonText.Pilot);

    public RarityModel RarityModel { get; }

    public PassiveSkillIconModel? PassiveSkillIconModel { get; }

    public Task Prepare()
    {
        AssetManager.Load<Sprite>(ResourcePath.GetPilotImagePath(pilotId), sprite => CharacterImage = sprite);
        return AssetManager.Wait();
    }
}
