/*
 * Builds the viewer's screen and the camera that films the Arv. The camera draws into a render
 * texture, and a full-size image shows that texture over the background picture. An invisible
 * touch area above both feeds the gesture controller, and the buttons come last. The camera stays
 * outside this layout: Prepare moves it into the backdrop's scene, and Run switches it on.
 */
using Velmar.Timelines;
using Velmar.Touches;

namespace Velmar.ArvDetails;

public sealed partial class ArvViewerPresenter
{
    /// <summary>
    /// Both points are relative to the stage, so the camera stands 64 back and looks down very
    /// slightly, from height 13 to height 12.
    /// </summary>
    static readonly Vector3 cameraOffset = new(0, 13, -64);
    static readonly Vector3 cameraTarget = new(0, 12, 0);

    readonly GestureController gestureController = new();
    readonly Image background;
    readonly RawImage arvImage = new();
    readonly Camera arvModelCamera;
    readonly ButtonComponent resetButton;
    readonly ButtonComponent infoButton;
    readonly ButtonComponent limitReleaseEffectButton;
    /// <summary>
    /// Not readonly, because OnLateUpdate replaces it when the screen's size changes.
    /// </summary>
    RenderTexture renderTexture = new(Screen.Width, Screen.Height, "ArvViewer");

    public ArvViewerPresenter()
    {
        // Inactive until Run, so nothing is drawn while the models are still loading.
        var lens = new Node("ArvModelCamera")
        {
            LocalPosition = SingleTimelineManager.StagePlace + cameraOffset,
            IsActive = false,
        };
        lens.LocalRotation = Quaternion.Look(cameraTarget - cameraOffset);
        // The clear colour is transparent, so the picture behind shows wherever the camera draws
        // nothing.
        arvModelCamera = lens.Add(
            new Camera
            {
                FieldOfView = 30,
                NearClip = 2,
                FarClip = 2000,
                ClearColor = Color.Clear,
                Target = renderTexture,
            }
        );
        arvImage.Texture = renderTexture;
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Of(arvImage).Fill(),
                Box().Fill().Touchable().With(out ArvViewerTouchArea viewArea).With(gestureController),
                Row(
                        IconButton(out infoButton, Glyphs.Info),
                        IconButton(out limitReleaseEffectButton, Glyphs.Diamond),
                        SmallButton(out resetButton, TextOf<UnitsText>("ArvViewReset"))
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            )
        );
    }
}

/// <summary>Takes the drags over the viewer, which the gestures read from the pointer itself.</summary>
sealed class ArvViewerTouchArea : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer) { }
}
