namespace Velmar.Homes;

/// <summary>A light of the home stage, as authored.</summary>
public sealed class HomeArvLightData
{
    public Color lightData = Color.White;
    public Vector3 rotation;
}

/// <summary>Where one Arv stands on the home stage, and how the camera frames it.</summary>
public sealed class HomeArvParameterBundleData
{
    public string assetName = "";
    public string timelineName = "";

    /// <summary>Four digits wide at the end of the home timeline's path.</summary>
    public int timelineType = 30;
    public int id;
    public int arvCategory;
    public int arvNo;
    public Vector2 sensorSize = new(36, 25);
    public Vector3 position;
    public Vector3 rotation;

    public void Set(
        string assetName,
        string timelineName,
        int timelineType,
        int id,
        int arvCategory,
        int arvNo,
        Vector3 position,
        Vector3 rotation,
        Vector2 sensorSize
    )
    {
        (this.assetName, this.timelineName, this.timelineType, this.id) = (assetName, timelineName, timelineType, id);
        (this.arvCategory, this.arvNo) = (arvCategory, arvNo);
        SetTransform(position, rotation, sensorSize);
    }

    public void SetTransform(Vector3 position, Vector3 rotation, Vector2 sensorSize) =>
        (this.position, this.rotation, this.sensorSize) = (position, rotation, sensorSize);
}

/// <summary>The placement of every Arv that can stand on the home screen.</summary>
[DataAsset]
public sealed class HomeArvParameterBundle
{
    public List<HomeArvLightData> defaultLightData = [];
    public List<HomeArvParameterBundleData> data = [];

    public HomeArvParameterBundleData? GetBundleData(int arvId) => data.Find(entry => entry.id == arvId);

    public void LoadMasterData() { }
}
