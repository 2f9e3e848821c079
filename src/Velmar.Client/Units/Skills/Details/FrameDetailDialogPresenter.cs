/*
 * Shows the frame's icon above a single line for its skill; ApplyData fills both from the args.
 */
using Velmar.Dialogs;

namespace Velmar.Units;

/// <summary>An Arv's frame, and the skill that comes with it.</summary>
public sealed class FrameDetailDialogPresenter
    : SkillDetailsDialogPresenterBase<FrameDetailDialogPresenter, FrameDetailDialogArgs>
{
    const string FrameIconNamePath = "icon_frame_{0}";

    readonly RectNode frameInfoRoot;
    readonly AtlasImage frameImage;

    public FrameDetailDialogPresenter() =>
        BuildAround(Column(Row(AtlasSprite(out frameImage).Square(48)).As(out frameInfoRoot), LineList()).Gap(16));

    protected override void ApplyData(FrameDetailDialogArgs args)
    {
        SetHeader("FrameDetails");
        // Type 0 hides the icon row and loads no sprite, while the skill line is added either way.
        // Type 3 would load "icon_frame_3".
        frameInfoRoot.IsActive = args.FrameType != 0;
        if (args.FrameType != 0)
            frameImage.SetSprite(string.Format(FrameIconNamePath, args.FrameType));
        AddLines([new(args.FrameSkill, GetText<UnitsText>(UnitsText.FrameCharacteristicSkill))]);
    }
}
