namespace Engine;

/// <summary>Rotations in degrees. Euler angles apply roll (Z), then pitch (X), then yaw (Y).</summary>
public static class Angles
{
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Pitch comes out between -90 and 90, yaw and roll between -180 and 180.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, yaw and roll are the same turn.
        return Vector3.RadiansToDegrees(
            level < 1e-4f
                ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0)
                : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
        );
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The upright rotation whose forward axis points along the direction.</summary>
    public static Quaternion LookingAlong(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(-direction.Y, new Vector2(direction.X, direction.Z).Length()),
            0
        );

    /// <summary>The shortest turn from one angle to another.</summary>
    public static float Between(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>How far apart two rotations are, from 0 to 180.</summary>
    public static float Between(Quaternion from, Quaternion to) =>
        float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)))));

    /// <summary>Turns the short way towards the target, by no more than that many degrees.</summary>
    public static Quaternion Towards(Quaternion from, Quaternion to, float mostDegrees) =>
        Between(from, to) is var angle && angle > mostDegrees ? Quaternion.Slerp(from, to, mostDegrees / angle) : to;
}
