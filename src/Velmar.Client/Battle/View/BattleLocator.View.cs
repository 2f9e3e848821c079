namespace Velmar.Battles;

public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
}

/// <summary>The view's share of the locator: cameras, lights, sound and the presentation data.</summary>
public partial class BattleLocator
{
    public Camera? CommandCamera { get; set; }

    /// <summary>A background with a sky box shows it behind the units; the others clear to a colour.</summary>
    public CameraClearFlags CameraClearFlags =>
        AssetManager?.BackgroundData?.IsSkybox == true ? CameraClearFlags.Skybox : CameraClearFlags.SolidColor;

    public FreeCamera? FreeCamera { get; set; }

    public BattleCameraDriver? CameraDriver { get; set; }

    /// <summary>Made anew for each battle the scene sets up, so that no callback of a battle reset in place outlives it.</summary>
    public CameraChangeTiming CameraChangeTiming { get; set; } = new();

    public Light? MainLight { get; set; }

    public Light? SecondLight { get; set; }

    public BattleSounds Sounds { get; } = new();

    public BattleBgmData? BattleBgmData { get; set; }

    public HitVariationBundle HitVariations { get; set; } = new();

    public SystemMultiHitBundle SystemMultiHit { get; set; } = new();

    public TimelineUnitOffsetData ExSkillOffsetData { get; set; } = new();

    public LinkSystemEyeEffectData LinkSystemEyeEffectData { get; set; } = new();

    public CameraShakeData CameraShakeData { get; set; } = new();

    /// <summary>The tuning of the battle's cameras from the pack, which every layout takes; none keeps a layout's own.</summary>
    public BattleCameraParameters? CameraParameters { get; set; }

    public BattleEffectLibrary EffectLibrary { get; set; } = new();

    /// <summary>Where the views of the battle's performers are placed.</summary>
    public Node? UiRoot { get; set; }
}
