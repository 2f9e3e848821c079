namespace Velmar.Battles;

/// <summary>A pilot's cut-in art, with a mouth that moves while the pilot's voice is heard.</summary>
public sealed partial class CutinCharacter : RectComponent
{
    readonly List<string> loadedPaths = [];

    public CutInLipSyncParameters lipSyncParameters = new();

    /// <summary>True only when the last set-up showed both the art and the mouth.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Shows the art of the pilot at the position; a pilot without art in the pack shows nothing.</summary>
    public void SetUpCharacter(BattleLocator locator, EUnitPosition position, IBattleAssetAgent assetAgent)
    {
        CleanupCharacter(locator, assetAgent);
        characterImage.Node.IsActive = false;
        lipSyncImage.Node.IsActive = false;
        if (
            locator.CharacterManager.GetArvAtPosition(position) is not { } unit
            || locator.AssetManager is not { } assets
        )
            return;
        lipSyncImage.AudioChannel = locator.VoiceAudioChannel;
        lipSyncImage.Node.LocalPosition = new(lipSyncParameters.OffsetForCharacter(unit.Data.PilotAssetId), 0);
        var art = EBattleSprite.CutInCharacter.GetSpritePath(unit.Data.PilotAssetId);
        var mouth = EBattleSprite.CutInCharacterMouth.GetSpritePath(unit.Data.PilotAssetId);
        if (!assets.ExistsInCatalog(art))
            return;
        characterImage.Sprite = assets.GetLoadedSprite(art, assetAgent);
        loadedPaths.Add(art);
        characterImage.Node.IsActive = true;
        if (!assets.ExistsInCatalog(mouth))
            return;
        lipSyncImage.Sprite = assets.GetLoadedSprite(mouth, assetAgent);
        loadedPaths.Add(mouth);
        lipSyncImage.Node.IsActive = true;
        IsAvailable = true;
    }

    public void CleanupCharacter(BattleLocator locator, IBattleAssetAgent assetAgent)
    {
        characterImage.Sprite = null;
        lipSyncImage.Sprite = null;
        loadedPaths.Clear();
        IsAvailable = false;
    }

    public void SetLipSyncEnabled(bool enabled) => lipSyncImage.EnableLipSync = enabled;
}
