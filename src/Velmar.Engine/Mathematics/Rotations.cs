using System.Runtime.CompilerServices;

namespace Velmar.Engine;

/// <summary>
/// Rotations in a left-handed world with Y up and Z forward. Euler angles are degrees, applied about Z, then X, then Y;
/// a positive yaw turns +Z towards +X.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) => Quaternion.Euler(new Vector3(x, y, z));

        /// <remarks>
        /// Each angle is turned to radians on its own, as the vector's own conversion gives them to the bit: that one
        /// calls into the runtime with its vector in a register form that code compiled ahead may not assume, so every
        /// method that it was inlined into (a node's angles set, a particle effect's tilt) was compiled on first call.
        /// </remarks>
        public static Quaternion Euler(Vector3 degrees) =>
            Quaternion.CreateFromYawPitchRoll(
                float.DegreesToRadians(degrees.Y),
                float.DegreesToRadians(degrees.X),
                float.DegreesToRadians(degrees.Z)
            );

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

        /// <summary>The rotation that turns +Z to the direction, keeping +Y as near to up as it can.</summary>
        public static Quaternion Look(Vector3 direction, Vector3? up = null)
        {
            var z = direction.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), Vector4.UnitW)
            );
        }

        /// <summary>The shortest rotation from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(a, b);
            if (dot > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1 + dot));
            return Quaternion.AngleAxis(180, Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
        }

        /// <summary>Each angle reads back from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = float.Hypot(m.M31, m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Looking straight up or down, yaw and roll are the same turn: yaw takes all of it.
                var (yaw, roll) =
                    level > 1e-4f
                        ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : (MathF.Atan2(-m.M13, m.M11), 0);
                return new(ToPositiveDegrees(pitch), ToPositiveDegrees(yaw), ToPositiveDegrees(roll));
            }
        }

        /// <remarks>
        /// Kept out of line: the runtime's rotation of a vector calls on with its vectors in a register form that code
        /// compiled ahead may not assume, and inlined it left each caller (a node's directions, a particle's quads) to
        /// be compiled on its first call.
        /// </remarks>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    extension(Vector3 vector)
    {
        /// <summary>Of length 1, or zero when it is too short to have a direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
    }

    static float ToPositiveDegrees(float radians)
    {
        var degrees = float.RadiansToDegrees(radians);
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
