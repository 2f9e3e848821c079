/*
 * Keeps the uniform names that effects pass to their materials in one place, for import with a
 * static using. A constant may be renamed freely, but its string must stay equal to the name that
 * the shader declares.
 */
namespace ShaderLib.Cameras;

/// <summary>The uniforms that the camera effects and the assistance lights set.</summary>
public static class ShaderProps
{
    /// <summary>
    /// The motion blur reads this one from the shader globals, and scales its Z and W by the
    /// shutter angle.
    /// </summary>
    public const string IDCameraMotionVectorsTexture_TexelSize = "_CameraMotionVectorsTexture_TexelSize";
    public const string IDLightDirection = "_LightDirection";
    public const string IDLut2D = "_Lut2D";
    public const string IDLut2D_Params = "_Lut2D_Params";
    public const string IDColorBalance = "_ColorBalance";
    public const string IDColorFilter = "_ColorFilter";
    public const string IDHueSatCon = "_HueSatCon";
    public const string IDChannelMixerRed = "_ChannelMixerRed";
    public const string IDChannelMixerGreen = "_ChannelMixerGreen";
    public const string IDChannelMixerBlue = "_ChannelMixerBlue";
    public const string IDLift = "_Lift";
    public const string IDInvGamma = "_InvGamma";
    public const string IDGain = "_Gain";
    public const string IDCurves = "_Curves";
    public const string IDCustomToneCurve = "_CustomToneCurve";
    public const string IDToeSegmentA = "_ToeSegmentA";
    public const string IDToeSegmentB = "_ToeSegmentB";
    public const string IDMidSegmentA = "_MidSegmentA";
    public const string IDMidSegmentB = "_MidSegmentB";
    public const string IDShoSegmentA = "_ShoSegmentA";
    public const string IDShoSegmentB = "_ShoSegmentB";
    public const string IDPostExposure = "_PostExposure";
    public const string IDDistance = "_Distance";
    public const string IDLensCoeff = "_LensCoeff";
    public const string IDMaxCoC = "_MaxCoC";
    public const string IDRcpMaxCoC = "_RcpMaxCoC";
    public const string IDRcpAspect = "_RcpAspect";
    public const string IDCoCTex = "_CoCTex";
    public const string IDDepthOfFieldTex = "_DepthOfFieldTex";
    /// <summary>
    /// The radial blur sets it for its draw ahead too; the motion blur passes its own count,
    /// halved, as IDLoopCount.
    /// </summary>
    public const string IDSampleCount = "_SampleCount";
    public const string IDRadialRange = "_RadialRange";
    public const string IDRadialDegree = "_RadialDegree";
    public const string IDRadialCenter = "_RadialCenter";
    public const string IDVelocityScale = "_VelocityScale";
    public const string IDMaxBlurRadius = "_MaxBlurRadius";
    /// <summary>
    /// One over the value of IDMaxBlurRadius, which is kept at 1 or more, so the two must be set
    /// together.
    /// </summary>
    public const string IDRcpMaxBlurRadius = "_RcpMaxBlurRadius";
    /// <summary>
    /// Shares its tile size with IDTileMaxLoop: tiles of 24 give a loop of 3 and an offset of -0.5
    /// * (3 - 1) = -1.
    /// </summary>
    public const string IDTileMaxOffs = "_TileMaxOffs";
    public const string IDTileMaxLoop = "_TileMaxLoop";
    public const string IDLoopCount = "_LoopCount";
    /// <summary>
    /// Like IDNeighborMaxTex, holds a pooled texture that is returned right after the last pass, so
    /// it is set anew for each draw.
    /// </summary>
    public const string IDVelocityTex = "_VelocityTex";
    public const string IDNeighborMaxTex = "_NeighborMaxTex";
    public const string IDAssistanceLightDir = "_AssistanceLightDir";
    public const string IDAssistanceLightColor = "_AssistanceLightColor";
}
