/*
 * Holds the lighting, post-processing and effects of one battle background as plain fields and
 * writes them into the scene on request. SetLightProperties copies the values of two lights.
 * ApplyToScene goes through the cameras it finds, and for each one sets bloom and ambient
 * occlusion before handing the profile's settings to the controllers on that camera. Effect
 * templates are kept as links and resolved only when their property is read. BattleEffectManager
 * asks the override list and the swap bundle, both matched by effect name, before it creates an
 * effect.
 */
using System.Globalization;
using ShaderLib.Cameras;

namespace Velmar.Battles;

/// <summary>How the battle view lights and renders one background, and the effects that belong to it.</summary>
[DataAsset]
public sealed class BackgroundData
{
    public Vector3 timelineViewOffset;
    public bool isSkybox;
    public BackgroundPostProcessingSettings postProcessingSettings = new();
    public Vector3 mainLightRotation = new(40, 210, 0);
    public float mainLightIntensity = 1;
    public Color mainLightColor = Color.White;
    public ColorOverride[] colorOverrides = [];
    public Vector3 secondLightRotation = new(20, 30, 0);
    public float secondLightIntensity = 0.4f;
    public Color secondLightColor = new(0.55f, 0.7f, 1);
    public Vector3 shadowLightRotation = new(50, 210, 0);
    public AssetLink<Template>? commandCameraEffect;
    public AssetLink<Template>? deathEffectView;
    /// <summary>
    /// Needed as soon as a unit falls on this background: BattleEffectManager.AddAfterDeath ends in
    /// an exception when this resolves to null.
    /// </summary>
    public AssetLink<Template>? afterDeathEffectView;
    /// <summary>
    /// Needed once the smoke screen is first toggled: BattleEffectManager throws when this resolves
    /// to null.
    /// </summary>
    public AssetLink<Template>? fullScreenEffect;
    /// <summary>
    /// Local position under the command camera, written once when the full-screen effect is
    /// instantiated.
    /// </summary>
    public Vector3 fullScreenEffectOffset;
    public string defaultBgmKeyName = "bgm_battle_012";
    /// <summary>
    /// Searched from the front by BattleEffectManager, so the first entry for a view name wins.
    /// </summary>
    public EffectOverrideData[] overrideEffectData = [];
    public CompatibilitySwapEffectBundle compatibilitySwapEffects = new();

    public Vector3 TimelineViewOffset => timelineViewOffset;
    public bool IsSkybox => isSkybox;
    public BackgroundPostProcessingSettings PostProcessingSettings => postProcessingSettings;
    public Vector3 MainLightRotation => mainLightRotation;
    public float MainLightIntensity => mainLightIntensity;
    public Color MainLightColor => mainLightColor;
    public ColorOverride[] ColorOverrides => colorOverrides;
    public Vector3 SecondLightRotation => secondLightRotation;
    public float SecondLightIntensity => secondLightIntensity;
    public Color SecondLightColor => secondLightColor;
    public Vector3 ShadowLightRotation => shadowLightRotation;
    /// <summary>
    /// This and the next three resolve their link on each read; a background without the link gives
    /// null.
    /// </summary>
    public Template? CommandCameraEffect => commandCameraEffect?.Value;
    public Template? DeathEffectView => deathEffectView?.Value;
    public Template? AfterDeathEffectView => afterDeathEffectView?.Value;
    public Template? FullScreenEffect => fullScreenEffect?.Value;
    public Vector3 FullScreenEffectOffset => fullScreenEffectOffset;
    public string DefaultBgmKeyName => defaultBgmKeyName;
    public EffectOverrideData[] OverrideEffectData => overrideEffectData;
    public CompatibilitySwapEffectBundle CompatibilitySwapEffects => compatibilitySwapEffects;
    /// <summary>
    /// False for a null array as well as an empty one, so a caller that checks it first can search
    /// the array directly.
    /// </summary>
    public bool ExistsOverrideEffectData => overrideEffectData is { Length: > 0 };

    /// <summary>
    /// The id is padded to four digits in both places: 12 gives
    /// "3D/Backgrounds/0012/BackgroundData_0012". A longer id keeps all its digits. The invariant
    /// culture keeps the path the same on every device.
    /// </summary>
    public static string AssetPath(int id) =>
        string.Format(CultureInfo.InvariantCulture, "3D/Backgrounds/{0:D4}/BackgroundData_{1:D4}", id, id);

    /// <summary>Where a background's post-processing is kept as an asset of its own, beside its data.</summary>
    public static string PostProcessProfilePath(int id) =>
        string.Format(CultureInfo.InvariantCulture, "3D/Backgrounds/{0:D4}/PostProcessProfile_{1:D4}", id, id);

    /// <summary>
    /// The rotations are written as local Euler angles, so the orientation of each light's parent
    /// still adds to them.
    /// </summary>
    public void SetLightProperties(Light mainLight, Light secondLight)
    {
        (mainLight.Node.LocalEulerAngles, mainLight.Color, mainLight.Intensity) = (
            mainLightRotation,
            mainLightColor,
            mainLightIntensity
        );
        (secondLight.Node.LocalEulerAngles, secondLight.Color, secondLight.Intensity) = (
            secondLightRotation,
            secondLightColor,
            secondLightIntensity
        );
    }
}

/// <summary>A light's colour and strength, as the home screen's unit display sets them.</summary>
public readonly record struct LightData(Color lightColor, float lightIntensity)
{
    public Color LightColor => lightColor;
    public float LightIntensity => lightIntensity;
}

public enum EBattleOverrideColor
{
    ParticleSystemDustStartColorA = 10,
    ParticleSystemDustStartColorB = 11,
}

public sealed class ColorOverride
{
    public EBattleOverrideColor color;
    public Color overrideColor = Color.White;
}

/// <summary>The depth of field, colour grading and motion blur of a background, handed to the camera controllers.</summary>
[DataAsset]
public sealed class PostProcessProfile
{
    /// <summary>
    /// Null makes ApplyProfileToCameras switch depth of field off on the grading controller.
    /// </summary>
    public DepthOfFieldSettings? depthOfField;
    /// <summary>
    /// Null switches colour grading off; any value switches it on.
    /// </summary>
    public ColorGradingSettings? colorGrading;
    /// <summary>
    /// Handed to the motion blur controller as it is, null included.
    /// </summary>
    public MotionBlurSettings? motionBlur;
}

/// <summary>The post-processing of a background's cameras.</summary>
public sealed class BackgroundPostProcessingSettings
{
    public static readonly string EyeGlowIntensityID = "_gEyeGlowIntensity";

    public float bloomIntensity = 0.6f;
    public float threshold = 0.9f;
    public float softThreshold = 0.5f;
    public Color bloomColor = Color.White;
    public int iterations = 4;
    public float intensity = 1;
    public Color tint = Color.Black;
    public float powerExponent = 1;
    public float eyeGlowIntensity = 1;
    public float eyeGlowIntensityWithAO = 1.4f;
    /// <summary>
    /// The default is an empty profile, which is not the same as null. Empty still applies bloom
    /// and ambient occlusion but turns depth of field and grading off; null disables the cameras'
    /// controllers apart from the fog.
    /// </summary>
    public PostProcessProfile? postProcessProfile = new();
    public Color arvRimLightColor = new(0.6f, 0.8f, 1);
    public float arvRimLightPower = 3;
    public AssetLink<Texture>? matCapTexture;

    public Color ArvRimLightColor => arvRimLightColor;
    public float ArvRimLightPower => arvRimLightPower;
    public Texture? MatCapTexture => matCapTexture?.Value;

    /// <summary>The command camera first, then the layout's timeline camera.</summary>
    public void ApplyToScene(BattleLocator locator) =>
        ApplyProfileToCameras(
            new[] { locator.CommandCamera, locator.Presenter3d?.Layout?.TimelineCamera }.OfType<Camera>()
        );

    /// <summary>
    /// Expects cameras that exist; ApplyToScene drops the missing ones with OfType before calling.
    /// </summary>
    public void ApplyProfileToCameras(IEnumerable<Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            // The type test below is exact, so a class derived from FogController would be
            // disabled too.
            if (postProcessProfile is not { } profile)
            {
                // Without a profile only the fog is left to the background.
                foreach (var controller in camera.Node.GetAll<PostProcessBase>())
                    if (controller.GetType() != typeof(FogController))
                        controller.Enabled = false;
                // Skips the bloom and ambient occlusion values as well, since those belong to a
                // camera with a profile.
                continue;
            }
            ApplyBloomAndAOSettings(camera);
            foreach (var controller in camera.Node.GetAll<PostProcessBase>())
            {
                // A controller that is switched off keeps its old settings.
                if (!controller.Enabled)
                    continue;
                if (controller is DofColorGradingController grading)
                {
                    // A profile can turn depth of field off here but not on: its settings are
                    // passed only where the controller already has it enabled.
                    if (profile.depthOfField is null)
                        grading.EnableDof = false;
                    else if (grading.EnableDof)
                        grading.SetPostProcessEffectSettings(profile.depthOfField);
                    if (profile.colorGrading is not null)
                        grading.SetPostProcessEffectSettings(profile.colorGrading);
                    // Follows the profile in both directions, unlike depth of field.
                    grading.EnableColorGrading = profile.colorGrading is not null;
                    grading.Enabled = true;
                }
                else if (controller is MotionBlurController motion)
                {
                    motion.SetPostProcessEffectSettings(profile.motionBlur);
                    motion.Enabled = true;
                }
            }
        }
    }

    /// <summary>
    /// Sets only the controllers that the camera has. The eye glow is written even when it has
    /// neither.
    /// </summary>
    public void ApplyBloomAndAOSettings(Camera camera)
    {
        if (camera.Node.Get<BloomController>() is { } bloom)
            (bloom.Intensity, bloom.Threshold, bloom.SoftThreshold, bloom.Color, bloom.Iterations) = (
                bloomIntensity,
                threshold,
                softThreshold,
                bloomColor,
                iterations
            );
        // A global shader value, shared by all cameras rather than kept per camera. With the
        // default numbers it is 1.4 when the quality setting enables ambient occlusion and 1
        // otherwise.
        Shader.Globals.Set(
            EyeGlowIntensityID,
            ScreenController.CurrentGraphicQualitySetting.EnableAmbientOcclusion()
                ? eyeGlowIntensityWithAO
                : eyeGlowIntensity
        );
        // Also switches the controller on, whatever its state was.
        if (camera.Node.Get<AmbientOcclusionController>() is { } occlusion)
            (occlusion.Enabled, occlusion.Intensity, occlusion.Tint, occlusion.PowerExponent) = (
                true,
                intensity,
                tint,
                powerExponent
            );
    }
}

/// <summary>An effect of the battle that a background replaces with its own.</summary>
public sealed class EffectOverrideData
{
    /// <summary>
    /// Matched by the last segment of its path: a link to "Effects/Hit" replaces the view named
    /// "Hit". A path without a slash is used whole, because LastIndexOf gives -1 and the slice then
    /// starts at 0.
    /// </summary>
    public AssetLink<Template>? targetAsset;
    /// <summary>
    /// When this is missing the entry has no effect, and BattleEffectManager goes on to its next
    /// choice.
    /// </summary>
    public AssetLink<Template>? overrideAsset;

    public Template? TargetAsset => targetAsset?.Value;
    public Template? OverrideAsset => overrideAsset?.Value;

    /// <summary>The name of the view it replaces, without loading that view.</summary>
    public string TargetName => targetAsset is { } link ? link.Path[(link.Path.LastIndexOf('/') + 1)..] : "";
}

/// <summary>Effects that take the place of timeline effects, by the compatibility of the hit.</summary>
public sealed class CompatibilitySwapEffectBundle
{
    public SwapEffectData[] swapData = [];

    /// <summary>
    /// Both the compatibility and the exact, case-sensitive name must match, and the first such
    /// entry wins. No entry, or an entry without a link, gives null so that the caller can fall
    /// back to its own view.
    /// </summary>
    public Template? TryGetSwapEffect(ECombinedCompatibilityType compatibilityType, string effectName) =>
        Array
            .Find(swapData, entry => entry.compatibility == compatibilityType && entry.baseEffectName == effectName)
            ?.swapEffect?.Value;

    public sealed class SwapEffectData
    {
        public ECombinedCompatibilityType compatibility = ECombinedCompatibilityType.Normal;
        public string baseEffectName = "";
        public AssetLink<Template>? swapEffect;
    }
}
