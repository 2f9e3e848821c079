using ShaderLib.Cameras;

namespace ShaderLib.Graphic;

/// <summary>The fog of one background.</summary>
public sealed record FogParameter()
{
    public string name = "";

    /// <summary>The top of low fog, in the world.</summary>
    public float height = 5;
    public float density = 1;
    public Color color = Color.White;
    public float startDistance;
    public float endDistance = 5000;
    public FogController.FogType fogType = FogController.FogType.Distance;

    /// <summary>How much of the world one tile of the noise covers.</summary>
    public float scale = 100;

    /// <summary>Hundredths of a tile a second.</summary>
    public Vector2 speed;

    /// <summary>With none, the shader makes its own noise.</summary>
    [NotStored]
    public Texture? noiseTexture;

    /// <summary>Judges from a camera at <see cref="customHeightPos"/>, so that the fog stays as the camera rises.</summary>
    public bool useCustomPosition;
    public float customHeightPos;

    public FogParameter(string background)
        : this() => name = FogController.SUFFIX + background;
}

/// <summary>The fog of every battle background.</summary>
[DataAsset]
public sealed class FogParameterSO
{
    [field: Stored("fogParameterArray")]
    public List<FogParameter> FogParameterArray { get; private set; } = [];

    /// <summary>Replaces the entry of the same name, or else goes first.</summary>
    public void Add(FogParameter entry) => FogParameterArray.ReplaceOrPrepend(entry, other => other.name == entry.name);

    public void Remove(string name)
    {
        if (GetData(name) is { } entry)
            FogParameterArray.Remove(entry);
    }

    public void Replace(List<FogParameter> entries) => FogParameterArray = entries;

    public FogParameter? GetData(string name) => FogParameterArray.Find(entry => entry.name == name);

    /// <summary>Gives both battle cameras a background's fog. The timeline camera's stays off until a clip turns it on.</summary>
    public void Setup(Camera commandCamera, Camera timelineCamera, string sceneName)
    {
        var entry = GetData(sceneName);
        foreach (var camera in (Camera[])[commandCamera, timelineCamera])
        {
            var fog = camera.Node.Require<FogController>();
            fog.OverrideFogParams(entry);
            fog.ToggleEnabled(entry is not null && camera == commandCamera);
        }
    }
}

static class SettingsLists
{
    public static void ReplaceOrPrepend<T>(this List<T> list, T entry, Predicate<T> isSame)
    {
        if (list.FindIndex(isSame) is >= 0 and var index)
            list[index] = entry;
        else
            list.Insert(0, entry);
    }
}
