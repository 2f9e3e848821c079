namespace Velmar.Battles;

/// <summary>
/// A pilot's cut-in picture, with a mouth over it that opens and closes with the voice channel. The pictures are the
/// battle's own: they are held from the battle's start, so setting up waits for nothing.
/// </summary>
public sealed partial class CutinCharacter : RectComponent
{
    readonly Image characterImage;
    readonly LipSyncImage lipSyncImage;

    /// <summary>Per character, where the mouth sits, measured from the usual place of a pilot's mouth.</summary>
    public CutInLipSyncParameters lipSyncParameters = new();

    readonly List<string> loadedPaths = [];

    /// <summary>True only when the last set-up showed the picture and the mouth.</summary>
    public bool IsAvailable { get; private set; }

    public IReadOnlyList<string> LoadedPaths => loadedPaths;

    public Sprite? Picture => characterImage.Sprite;

    public Sprite? Mouth => lipSyncImage.Sprite;

    /// <summary>
    /// Shows the pilot of the unit at the position. A fault is logged and leaves the pictures hidden, since the
    /// cut-in goes on without them.
    /// </summary>
    public void SetUpCharacter(BattleLocator locator, EUnitPosition position, IBattleAssetAgent assetAgent)
    {
        CleanupCharacter(locator, assetAgent);
        characterImage.Node.IsActive = false;
        lipSyncImage.Node.IsActive = false;
        try
        {
            var unit =
                locator.CharacterManager.GetArvAtPosition(position)
                ?? throw new InvalidOperationException($"No unit at {position} for its cut-in.");
            lipSyncImage.AudioChannel = locator.VoiceAudioChannel;
            var pilot = unit.Data.PilotAssetId;
            lipSyncImage.Node.AnchoredPosition = lipSyncParameters.OffsetForCharacter(pilot);
            var art = EBattleSprite.CutInCharacter.GetSpritePath(pilot);
            var mouth = EBattleSprite.CutInCharacterMouth.GetSpritePath(pilot);
            if (locator.AssetManager is not { } assets || !assets.ExistsInCatalog(art))
                return;
            characterImage.Sprite = assets.GetLoadedSprite(art, assetAgent);
            loadedPaths.Add(art);
            if (assets.ExistsInCatalog(mouth))
            {
                lipSyncImage.Sprite = assets.GetLoadedSprite(mouth, assetAgent);
                loadedPaths.Add(mouth);
                lipSyncImage.Node.IsActive = true;
                characterImage.Node.IsActive = true;
                IsAvailable = true;
            }
            else
                characterImage.Node.IsActive = true;
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error, "The pilot's cut-in picture");
        }
    }

    /// <summary>Takes the pictures away. The battle's assets keep them, so nothing is unloaded.</summary>
    public void CleanupCharacter(BattleLocator locator, IBattleAssetAgent assetAgent)
    {
        characterImage.Sprite = null;
        lipSyncImage.Sprite = null;
        loadedPaths.Clear();
        IsAvailable = false;
    }

    public void SetLipSyncEnabled(bool enabled) => lipSyncImage.EnableLipSync = enabled;
}
