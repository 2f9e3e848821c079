using ShaderLib.Cameras;

namespace Velmar.Battles;

/// <summary>Lets one of the camera's two blurs run at a time, for the blur track.</summary>
public sealed class BlurCompositeController : Component
{
    Camera? blurCamera;
    MotionBlurController? motionBlurController;
    RadialBlurController? radialBlurController;

    public void SetMotionBlur(float shutterAngle, int sampleCount)
    {
        var (motion, radial) = Controllers();
        motion.EnableMotionBlur = true;
        radial.EnableRadialBlur = false;
        motion.SetPropertiesManual(shutterAngle, sampleCount);
    }

    /// <param name="radialCenter">A point of the world, which the blur spreads from as the camera sees it.</param>
    public void SetRadialBlur(float radialDegree, float radialRange, Vector3 radialCenter)
    {
        var (motion, radial) = Controllers();
        motion.EnableMotionBlur = false;
        radial.EnableRadialBlur = true;
        (radial.RadialRange, radial.RadialDegree) = (radialRange, radialDegree);
        var camera = blurCamera!;
        var rect = camera.PixelRect;
        radial.RadialCenter = (camera.WorldToScreen(radialCenter).XY - rect.Min) / rect.Size;
    }

    public void DisableBlur()
    {
        var (motion, radial) = Controllers();
        (motion.EnableMotionBlur, radial.EnableRadialBlur) = (false, false);
    }

    (MotionBlurController Motion, RadialBlurController Radial) Controllers()
    {
        blurCamera ??= Node.Require<Camera>();
        motionBlurController ??= Node.Require<MotionBlurController>();
        radialBlurController ??= Node.Require<RadialBlurController>();
        return (motionBlurController, radialBlurController);
    }
}
