using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Skills;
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
        assetId = arv.AssetId;
        AttributeSpriteName = string.Format(AttributeSpriteNameFormat, (int)content.Attribute);
        AttributeBackSpriteName = string.Format(AttributeBackSpriteNameFormat, (int)content.Attribute);
        NormalSkillModel = Icon(ECommandSkillType.SkillNormal, arv.NormalSkillId);
        ExtraSkillModel = Icon(ECommandSkillType.SkillExtra, arv.ExtraSkillId);

        SkillIconModel? Icon(ECommandSkillType type, int skillId) =>
            skills.Create(skillId) is { HasData: true } skill
                ? ComposedSkillIcon.Create(arv.ArvId, type, skill, isEnabledPress: true)
                : null;
    }

    /// <summary>The attribute's mark, and the plate behind it, by attribute number.</summary>
    public const string AttributeSpriteNameFormat = "icon_type_{0:00}";

    /// <inheritdoc cref="AttributeSpriteNameFormat"/>
    public const string AttributeBackSpriteNameFormat = "back_type_{0:00}";

    readonly int assetId;

    public string AttributeSpriteName { get; }

    public string AttributeBackSpriteName { get; }

    /// <summary>The Arv's detail picture; null until it is prepared.</summary>
    public Sprite? ArvImage { get; private set; }

    public override Sprite? Picture => ArvImage;

    /// <summary>Null for an Arv that lacks it.</summary>
    public SkillIconModel? NormalSkillModel { get; }

    /// <inheritdoc cref="NormalSkillModel"/>
    public SkillIconModel? ExtraSkillModel { get; }

    protected override void OrderPicture()
    {
        NormalSkillModel?.Prepare(AssetManager);
        ExtraSkillModel?.Prepare(AssetManager);
        AssetManager.Load<Sprite>(ResourcePath.GetArvDetailImagePath(assetId), sprite => ArvImage = sprite);
    }
}
