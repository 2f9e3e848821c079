/*
 * Gathers what the dialog about one Arv shows. The constructor looks the Arv up in the master
 * table and settles the sprite names, the rarity and up to two skill icons, without loading a
 * picture. Prepare then loads the pictures, and its task has to end before ArvImage can be relied
 * on. Name and Flavor are read through from the content.
 */
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Skills;
using Velmar.Units;

namespace Velmar.Rewards;

/// <summary>The details of an Arv, with its two commands.</summary>
public sealed class ArvDetailDialogModel : DialogModelBase, IUnitDetailDialogModel
{
    readonly Content content;

    public ArvDetailDialogModel(Content content)
        : base(shouldBackgroundClose: true)
    {
        this.content = content;
        RarityModel = new(content.Rarity, UnitDetailDialog.MaxRarity);
        var (arv, skills) = (
            DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(content.Id),
            new CommandSkillDataFactory()
        );
        assetId = arv.AssetId;
        // The number is padded to two digits: attribute 3 gives "icon_type_03" and "back_type_03".
        AttributeSpriteName = string.Format(AttributeSpriteNameFormat, (int)content.Attribute);
        AttributeBackSpriteName = string.Format(AttributeBackSpriteNameFormat, (int)content.Attribute);
        NormalSkillModel = Icon(ECommandSkillType.SkillNormal, arv.NormalSkillId);
        ExtraSkillModel = Icon(ECommandSkillType.SkillExtra, arv.ExtraSkillId);

        // Gives null both when the factory returns no skill and when the skill has no data, so
        // callers need only a null check to leave the icon out.
        SkillIconModel? Icon(ECommandSkillType type, int skillId) =>
            skills.Create(skillId) is { HasData: true } skill
                ? ComposedSkillIcon.Create(arv.ArvId, type, skill, isEnabledPress: true)
                : null;
    }

    /// <summary>The attribute's mark, and the plate behind it, by attribute number.</summary>
    public const string AttributeSpriteNameFormat = "icon_type_{0:00}";

    /// <inheritdoc cref="AttributeSpriteNameFormat"/>
    public const string AttributeBackSpriteNameFormat = "back_type_{0:00}";

    /// <summary>
    /// Kept for Prepare, as the picture's path goes by the master row's AssetId and not by the
    /// content's id.
    /// </summary>
    readonly int assetId;

    public string Name => content.Name;
    public string Flavor => content.Description;

    /// <summary>The Arv's detail picture; null until it is prepared.</summary>
    public Sprite? ArvImage { get; private set; }

    public string AttributeSpriteName { get; }

    public string AttributeBackSpriteName { get; }

    public RarityModel RarityModel { get; }

    /// <summary>Null for an Arv that lacks it.</summary>
    public SkillIconModel? NormalSkillModel { get; }

    /// <inheritdoc cref="NormalSkillModel"/>
    public SkillIconModel? ExtraSkillModel { get; }

    /// <summary>
    /// The loads are only requested one by one; the returned task is the wait for them. A missing
    /// skill is skipped.
    /// </summary>
    public Task Prepare()
    {
        NormalSkillModel?.Prepare(AssetManager);
        ExtraSkillModel?.Prepare(AssetManager);
        AssetManager.Load<Sprite>(ResourcePath.GetArvDetailImagePath(assetId), sprite => ArvImage = sprite);
        return AssetManager.Wait();
    }
}
