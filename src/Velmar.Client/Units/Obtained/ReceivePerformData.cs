using Stowmere;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Pulvo;
using Velmar.Timelines;

namespace Velmar.Units;

/// <summary>An Arv that is about to be presented.</summary>
public sealed class ReceiveArvPerformData
{
    /// <summary>The movie of a top Arv, by its asset id.</summary>
    public const string MoviePathFormat = "Movies/Pulvo/pulvo_video_arv_{0}";

    readonly ArvParamMaster arvMaster;

    /// <remarks>The names are read from their tables by key, and an Arv whose name has no row fails here.</remarks>
    public ReceiveArvPerformData(int arvId, bool isNew)
    {
        var tables = DatabaseManager.Instance;
        (arvMaster, IsNew) = (tables.ArvParamMasterTable.FindByArvId(arvId), isNew);
        Name = tables.ArvNameTextMasterTable.FindByKey(arvMaster.NameKey).Value;
        SubName = tables.ArvNameDescriptionTextMasterTable.FindByKey(arvMaster.NameDescriptionKey).Value;
    }

    public int ArvId => arvMaster.ArvId;
    public bool IsNew { get; }
    public string Name { get; }
    public string SubName { get; }
    public int Rarity => arvMaster.Rarity;
    public EArvOriginalFrameType FrameType => (EArvOriginalFrameType)arvMaster.OriginalFrameType;
    public int Attribute => arvMaster.AttributeType;
    public int ArvCategory => arvMaster.ArvCategory;
    public int ArvNo => arvMaster.ArvNo;
    public int OriginalWeaponId => arvMaster.OriginalWeapon;
    public int WeaponAttribute => arvMaster.BattleType;
    public Sprite? BgSprite { get; private set; }

    /// <summary>Only a top Arv may have one.</summary>
    public ReadOnlyMemory<byte>? MovieFile { get; private set; }

    /// <summary>Orders the assets; the caller then waits for the asset manager.</summary>
    public void Prepare(IAssetManager assetManager)
    {
        var moviePath = string.Format(MoviePathFormat, arvMaster.AssetId);
        if (Rarity == (int)Defines.Rarity.SSR && assetManager.ExistsInCatalog(moviePath))
            assetManager.LoadRaw(moviePath, withData: true, movie => MovieFile = movie.Data);
        assetManager.Load<Sprite>(PilotIndividualCutModel.BgSpritePathOf(Rarity), sprite => BgSprite = sprite);
        assetManager.Download(SingleTimelineManager.GetArvModelPath(ArvCategory, ArvNo));
        assetManager.Download(SingleTimelineManager.PathOf(ArvCategory, ArvNo, OriginalWeaponId, TimelineType.Win));
    }
}

/// <summary>A pilot who is about to be presented.</summary>
public sealed class ReceivePilotPerformData(CharacterId characterId, bool isNew)
{
    public CharacterId CharacterId { get; } = characterId;
    public bool IsNew => isNew;
    public int Rarity { get; } =
        DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(characterId.FullID).Rarity;
}

/// <summary>A scene card that is about to be presented.</summary>
public sealed class ReceiveScenecardPerformData(int scenecardId, int evaluation, bool isNew)
{
    readonly ScenecardParameter card = new ScenecardParameterFactory().CreateByScenecardId(
        scenecardId,
        level: 1,
        levelMax: false
    );

    public int Evaluation => evaluation;
    public bool IsNew => isNew;
    public string CardName => card.Name;
    public int Rarity => card.Rarity;
    public Sprite? CardSprite { get; private set; }

    /// <summary>The background of the card's cut-in, the gray one of every card.</summary>
    public Sprite? BgSprite { get; private set; }

    /// <summary>Null for a card that has no movie.</summary>
    public ReadOnlyMemory<byte>? MovieData { get; private set; }

    /// <inheritdoc cref="ReceiveArvPerformData.Prepare"/>
    public void Prepare(IAssetManager assetManager)
    {
        var moviePath = $"Movies/Scenecard/scene_card_ui_{card.Id}";
        assetManager.Load<Sprite>($"2D/Scenecard/{card.Id}/scene_card_{card.Id}_l", sprite => CardSprite = sprite);
        assetManager.Load<Sprite>(PilotIndividualCutModel.BgSpritePathR, sprite => BgSprite = sprite);
        if (assetManager.ExistsInCatalog(moviePath))
            assetManager.LoadRaw(moviePath, withData: true, movie => MovieData = movie.Data);
    }
}
