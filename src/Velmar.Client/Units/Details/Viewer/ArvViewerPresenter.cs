/*
 * Stages an Arv in a separately loaded 3D scene and lets the player turn, zoom and reset it.
 * Initialize must come first, then Prepare, which loads the backdrop and assembles the model, then
 * Run, which switches the camera on and connects gestures and buttons. The gestures write straight
 * to the model's root node, so its scale and rotation are the only record of the view. The
 * camera's render texture is owned here: it is replaced when the screen is resized and released on
 * destruction.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Timelines;

namespace Velmar.ArvDetails;

/// <summary>
/// The Arv in 3D with its own weapon, in front of the backdrop and the screen's picture. A swipe turns it about its
/// upright axis, a pinch (the wheel, at a desk) zooms it with the backdrop, and reset puts both back.
/// </summary>
public sealed partial class ArvViewerPresenter : ScenePresenterBase<ArvViewerModel>
{
    /// <summary>
    /// Degrees for each pixel of a swipe: a movement of 100 in X turns the Arv by -10 degrees.
    /// </summary>
    const float TurnPerPixel = -0.1f;
    const int LimitReleaseFrames = 60;
    static readonly Vector3 resetRotation = new(0, 190, 0);

    /// <summary>
    /// Scale limits and the step for one frame: from 1, it takes 30 steps to reach 1.6 and 25 to
    /// reach 0.5.
    /// </summary>
    const float ScaleLimitMin = 0.5f;
    const float ScaleLimitMax = 1.6f;
    const float DefaultScalingSpeed = 0.02f;
    readonly Color rimColor = Theme.Cyan;
    readonly float rimPower = 3;
    readonly SingleTimelineManager timelineManager = new();
    IAssetManager assetManager = null!;
    /// <summary>
    /// Null before Prepare, and afterwards if no root's name begins with "background_"; zooming
    /// then scales the Arv alone.
    /// </summary>
    Node? backgroundObject;

    public void Initialize(ArvViewerModel sceneModel, IAssetManager assets)
    {
        base.Initialize(sceneModel);
        assetManager = assets;
    }

    /// <summary>The model's scale and turn, which the tests of gestures read.</summary>
    public Node ArvTransform => timelineManager.ArvModelRoot;

    /// <summary>
    /// The order matters: the scene must exist before nodes move into it, assets must be loaded
    /// before models are made from them, and the Arv must stand before its materials, weapon and
    /// animation are set.
    /// </summary>
    public async Task Prepare()
    {
        var scene =
            await assetManager.LoadSceneImmediatelyAsync(ArvViewerModel.BackgroundScenePath, LoadSceneMode.Additive)
            ?? throw new InvalidOperationException("The viewer's backdrop could not be loaded.");
        // Handed to the model at once, since its Back unloads whatever scene it holds here.
        model.BgScene = scene;
        backgroundObject = scene.Roots.FirstOrDefault(root =>
            root.Name.StartsWith("background_", StringComparison.Ordinal)
        );
        backgroundObject?.LocalPosition = SingleTimelineManager.StagePlace;
        // The stage and camera join the backdrop's scene, not this presenter's layout, so
        // OnDestroy has to destroy them itself.
        scene.Add(timelineManager.Node);
        scene.Add(arvModelCamera.Node);
        timelineManager.Prepare(
            assetManager,
            model.ArvCategory,
            model.ArvNumber,
            model.OriginalWeaponId,
            TimelineType.Pulvo
        );
        // Waits for what was requested above, so that the model is built from loaded assets.
        await assetManager.Wait();
        timelineManager.DestroyModel();
        await timelineManager.InstantiateArv(isPlayer: true, 0, 0);
        timelineManager.SetArvMaterialProperties(rimColor, rimPower, matcap: null);
        var arv = model.ArvAssets.CurrentValue;
        timelineManager.SetLinkSystemEyeEffect(arv.ArvId, arv.EyeEffectLevel);
        timelineManager.BindAndEffectInstantiate(ignoreEffects: true);
        await timelineManager.InstantiateWeapon(EWeaponPosition.R1, isPlayer: true, 0);
        await timelineManager.SetAnimation(arv.ArvId);
        // Set once the model stands, and the same turn that ResetView goes back to.
        ArvTransform.EulerAngles = resetRotation;
    }

    public override void Run()
    {
        base.Run();
        arvModelCamera.Node.IsActive = true;
        // Level 0 means no effect, so there is nothing for the button to play.
        limitReleaseEffectButton.Node.IsActive = model.ArvAssets.CurrentValue.EyeEffectLevel != 0;
        gestureController.PinchEnable = true;
        gestureController.SingleSwipe.Subscribe(Turn).AddTo(this);
        gestureController.Pinch.Subscribe(Zoom).AddTo(this);
        // The subject replays its last picture, so one that arrived before this subscription is
        // still shown.
        model.BackGroundChangeSubject.Subscribe(sprite => background.Sprite = sprite).AddTo(this);
        resetButton.OnClick.Subscribe(_ => ResetView()).AddTo(this);
        infoButton
            .OnClick.Subscribe(_ =>
                Start(() =>
                    ArvViewInfoDialogPresenter.Queue(
                        new OneButtonDialogModel("title", "body", "", buttonType: DialogButtonType.Negative)
                    )
                )
            )
            .AddTo(this);
        limitReleaseEffectButton.OnClick.Subscribe(_ => Start(() => PlayLimitRelease())).AddTo(this);
    }

    /// <summary>A sideways swipe turns the Arv; an upward one does nothing.</summary>
    public void Turn(Vector2 movement) =>
        ArvTransform.LocalRotation = Quaternion.Euler(0, TurnPerPixel * movement.X, 0) * ArvTransform.LocalRotation;

    /// <summary>One step a frame of a pinch. Two fingers held still neither zoom in nor out.</summary>
    public void Zoom(float pinch)
    {
        // X stands for all three axes, which SetLocalScale keeps equal here. At 1.59 an opening
        // pinch gives 1.61, which is cut to 1.6.
        var scale = ScaleAfter(ArvTransform.LocalScale.X, pinch);
        SetLocalScale(scale, scale, scale);
    }

    /// <summary>The scale after one frame of a pinch, by a step within the limits; a pinch of 0 keeps it.</summary>
    public static float ScaleAfter(float scale, float pinch) =>
        pinch == 0
            ? scale
            : Math.Min(
                Math.Max(scale + (pinch > 0 ? DefaultScalingSpeed : -DefaultScalingSpeed), ScaleLimitMin),
                ScaleLimitMax
            );

    public void ResetView()
    {
        SetLocalScale(1, 1, 1);
        ArvTransform.EulerAngles = resetRotation;
    }

    /// <summary>
    /// Scales the backdrop together with the Arv, so that their proportions hold.
    /// </summary>
    public void SetLocalScale(float x, float y, float z)
    {
        ArvTransform.LocalScale = new(x, y, z);
        backgroundObject?.LocalScale = new(x, y, z);
    }

    public void ToNext() => arvModelCamera.Node.IsActive = false;

    async Task PlayLimitRelease()
    {
        // Disabled for the whole run, so a second press can't start an overlapping one whose
        // effect the first would hide early.
        limitReleaseEffectButton.SetInteractable(false);
        timelineManager.ShowLimitReleaseEffect(model.ArvAssets.CurrentValue.EyeEffectLevel);
        // Counts frames, not time, so the effect is shown for longer at a lower frame rate. The
        // token ends the wait if the presenter is destroyed.
        for (var frame = 0; frame < LimitReleaseFrames; frame++)
            await Wait.NextFrame(DestroyToken);
        limitReleaseEffectButton.SetInteractable(true);
        timelineManager.HideAllLimitReleaseEffect();
    }

    protected override void OnLateUpdate()
    {
        // Checked every frame, but the texture is made again only when the screen's size has
        // changed.
        if (renderTexture.Size == Screen.Size)
            return;
        // The camera and the image must both get the new texture, since the one they share is
        // disposed here.
        renderTexture.Dispose();
        renderTexture = new(Screen.Width, Screen.Height, "ArvViewer");
        (arvModelCamera.Target, arvImage.Texture) = (renderTexture, renderTexture);
    }

    protected override void OnDestroy()
    {
        timelineManager.Node.Destroy();
        arvModelCamera.Node.Destroy();
        renderTexture.Dispose();
    }
}
