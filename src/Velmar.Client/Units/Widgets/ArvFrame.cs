/*
 * Shows the icon of an Arv's frame and opens the frame's details on a tap. Prepare stores the
 * frame type and publishes the icon name, which the presenter turns into a sprite. The presenter
 * needs Initialize before Run, since Run subscribes to the model.
 */
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Dialogs;

namespace Velmar.Units;

/// <summary>The badge of an Arv's frame.</summary>
public sealed class ArvFrameModel
{
    const string IconNameFormat = "icon_frame_{0}";

    readonly ReactiveProperty<string?> frameIconName = new();
    int frameType;

    public ReadOnlyReactiveProperty<string?> FrameIconName => frameIconName;

    public static string IconNameOf(int frameType) => string.Format(IconNameFormat, frameType);

    /// <summary>
    /// The type is assigned before the name, so a subscriber told of the new icon finds the
    /// matching type. Type 3 gives "icon_frame_3".
    /// </summary>
    public void Prepare(int type) => (frameType, frameIconName.Value) = (type, IconNameOf(type));

    /// <summary>
    /// Looks the frame up by the type last given to Prepare, so the details depend on the frame
    /// alone and not on a particular unit. The data is set after the dialog has been started.
    /// </summary>
    public void ShowDialog()
    {
        var frame = MasterOf(frameType);
        var args = FrameDetailDialogArgs.Create(
            frame.FrameId,
            new PassiveSkillParameterFactory().Create(frame.PassiveSkillId, 1, 0)
        );
        var dialog = new SkillDetailsDialogModel();
        Scope.Current.Start(() => FrameDetailDialogPresenter.Create(dialog));
        dialog.SetData(args);
    }

    internal static ArvFrameMaster MasterOf(int frameType) =>
        DatabaseManager.Instance.ArvFrameMasterTable.FindByFrameId(frameType);
}

/// <summary>A frame's icon under a magnifying glass. A tap opens its details.</summary>
public sealed class ArvFramePresenter : RectComponent
{
    readonly AtlasImage iconFrameImage;
    readonly ButtonComponent magnifyingGlass;
    readonly ButtonComponent frameButton;
    ArvFrameModel model = null!;

    public ArvFramePresenter() =>
        Build(
            Box(
                    AtlasSprite(out iconFrameImage).Fill(),
                    Pane(Surface.Tag(Theme.Plate), Glyph(Glyphs.Search, Theme.Ink, 14))
                        .Square(20)
                        .At(Anchor.BottomRight, 6, -4)
                        .Pressable(out magnifyingGlass)
                )
                .Square(Theme.FieldHeight)
                .Pressable(out frameButton)
        );

    public void Initialize(ArvFrameModel frame) => model = frame;

    public void Run()
    {
        // The name is null until Prepare has run; the filter keeps that from reaching the sprite.
        model
            .FrameIconName.Where(name => !name.IsNullOrEmpty())
            .Subscribe(name => iconFrameImage.SetSprite(name!))
            .AddTo(this);
        magnifyingGlass.OnClick.Subscribe(this, model.ShowDialog);
        frameButton.OnClick.Subscribe(this, model.ShowDialog);
    }
}
