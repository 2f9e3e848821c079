namespace Velmar.Scenarios;

/// <summary>Where one costume's skeleton stands, and where its face is.</summary>
[DataAsset]
public sealed class SkeletonSettingData
{
    public Vector2 FacePosition;
    public Vector2 BasePosition;
    public float BaseScale = 1;
    public Vector2 IconFacePosition;
    public float IconScale = 1;
}
