using Velmar.CharacterPieces;

namespace Velmar.Dialogs;

/// <summary>Names a pilot's piece, and says where pieces come from.</summary>
public sealed class CharacterPieceRouteDialogModel(MaterialIconModel iconModel) : DialogModelBase
{
    /// <summary>A text key.</summary>
    public string Name => iconModel.CharacterPieceIconData.CurrentValue.NameKey;

    public Sprite? Icon => iconModel.IconImage.CurrentValue;

    public MaterialIconModel IconModel => iconModel;
}

public sealed class CharacterPieceRouteDialogPresenter
    : DialogPresenterBase<CharacterPieceRouteDialogPresenter, CharacterPieceRouteDialogModel>
{
    readonly MaterialRoutePresenter routePresenter;
    readonly ButtonComponent closeButton;

    public CharacterPieceRouteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>(UnitsText.PilotPiece),
                body: Column(Embed(out routePresenter), Paragraph(TextOf<UnitsText>("PilotPieceRoute"))).Gap(16),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        routePresenter.Initialize(model.IconModel);
        routePresenter.Run();
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
