using Velmar.CharacterPieces;

namespace Velmar.Dialogs;

/// <summary>Names a pilot's piece, and says where pieces come from.</summary>
public sealed class CharacterPieceRouteDialogModel(MaterialIconModel iconModel)
    : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>A text key.</summary>
    public string Name => iconModel.CharacterPieceIconData.CurrentValue.NameKey;

    public Sprite? Icon => iconModel.IconImage.CurrentValue;

    public MaterialIconModel IconModel => iconModel;
}
