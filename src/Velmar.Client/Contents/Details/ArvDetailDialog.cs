using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Rewards;

/// <summary>The details of an Arv, with its two commands.</summary>
public sealed class ArvDetailDialogModel : UnitDetailDialogModel
{
    public ArvDetailDialogModel(Content content)
        : base(content, shouldBackgroundClose: true)
    {
        var (arv, skills) = (
            DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(content.Id),
            new CommandSkillDataFactory()
        );
        PicturePath = ResourcePath.GetArvDetailImagePath(arv.AssetId);
        AttributeSpriteName = $"attribute_{arv.AttributeType}_s";
        NormalSkillModel = Icon(ECommandSkillType.SkillNormal, arv.NormalSkillId);
        ExtraSkillModel = Icon(ECommandSkillType.SkillExtra, arv.ExtraSkillId);

        SkillIconModel? Icon(ECommandSkillType type, int skillId) =>
            skills.Create(skillId) is { HasData: true } skill
                ? SkillIconModel.Of(arv.ArvId, type, skill, isEnabledPress: true)
                : null;
    }

    public string AttributeSpriteName { get; }

    /// <summary>Null for an Arv that lacks it.</summary>
    public SkillIconModel? NormalSkillModel { get; }

    /// <inheritdoc cref="NormalSkillModel"/>
    public SkillIconModel? ExtraSkillModel { get; }

    protected override string PicturePath { get; }
}

public sealed class ArvDetailDialogPresenter : UnitDetailDialogPresenter<ArvDetailDialogPresenter, ArvDetailDialogModel>
{
    readonly AtlasImage attribute;
    readonly SkillIconPresenter[] skillIcons = [new(), new()];

    public ArvDetailDialogPresenter()
    {
        marks.AddChild(AtlasSprite(out attribute).Square(36));
        skills.Holding([.. skillIcons.Select(icon => icon.Node)]);
    }

    protected override void Run()
    {
        base.Run();
        attribute.SetSprite(model.AttributeSpriteName);
        foreach (var (icon, skill) in skillIcons.Zip([model.NormalSkillModel, model.ExtraSkillModel]))
        {
            icon.Node.IsActive = skill is not null;
            if (skill is null)
                continue;
            icon.Initialize(skill);
            icon.Run();
        }
    }
}
