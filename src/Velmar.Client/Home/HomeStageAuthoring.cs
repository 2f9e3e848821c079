using ShaderLib.Cameras;

namespace Velmar.Homes;

/// <summary>A camera placement of the home stage, as authored.</summary>
public sealed class HomeCameraParameterData
{
    public int id;
    public Vector3 CameraPosition = new(0, 0, -100);
    public Vector3 CameraRotation;
    public float FovAxis = 5;
    public bool replaceMaterial;
}

/// <summary>The authored camera placements; the home screen places its camera from the Arv bundle instead.</summary>
[DataAsset]
public sealed class HomeCameraParameter
{
    public List<HomeCameraParameterData> data = [];

    /// <exception cref="KeyNotFoundException">No entry has that id.</exception>
    public HomeCameraParameterData GetData(int id) =>
        data.Find(entry => entry.id == id) ?? throw new KeyNotFoundException($"No home camera has the id {id}.");
}

/// <summary>The look of a home background as authored: its bloom, and the rim light of the Arv in front of it.</summary>
[DataAsset]
public sealed class HomeBackgroundData
{
    public float bloomIntensity = 1;
    public float threshold = 1;
    public float softThreshold = 0.5f;
    public Color bloomColor = Color.Black;
    public int iterations = 4;
    public string postProcessProfile = "";
    public Color arvRimLightColor = Color.White;
    public float arvRimLightPower = 1;
    public string matCapTexture = "";

    public Color ArvRimLightColor => arvRimLightColor;

    public float ArvRimLightPower => arvRimLightPower;

    public string MatCapTexture => matCapTexture;

    public void BloomSetting(BloomController bloom)
    {
        bloom.Intensity = bloomIntensity;
        bloom.Threshold = threshold;
        bloom.SoftThreshold = softThreshold;
        bloom.Color = bloomColor;
        bloom.Iterations = iterations;
    }

    /// <summary>The profile that a post-processing volume takes, by name.</summary>
    public string PostProcessSetting() => postProcessProfile;
}

/// <summary>
/// Authoring aid of the home stage: which Arv stands there now and where the bundle puts it, to be written back into
/// the bundle when an author moves it.
/// </summary>
public sealed class HomeArvTransformSaver(HomeArvParameterBundle bundle, Node arvRoot, Camera timelineCamera)
    : Component
{
    public HomeArvParameterBundle Bundle => bundle;

    public Node ArvRoot => arvRoot;

    public Camera TimelineCamera => timelineCamera;

    public static int GetArvId() => UserDataCache.Instance.UserData.CommonUserParameter.FavoriteArvId;

    /// <summary>Takes down where the Arv stands now into its entry.</summary>
    public void Save()
    {
        if (bundle.GetBundleData(GetArvId()) is { } entry)
            entry.SetTransform(arvRoot.LocalPosition, arvRoot.EulerAngles, entry.sensorSize);
    }
}
