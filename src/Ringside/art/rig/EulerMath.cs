using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>Quaternion back to the transform's euler degrees (roll about Z, then pitch about X, then yaw about Y).</summary>
public static class EulerMath
{
    public static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        float sx = -m.M32;
        if (sx > 0.99999f || sx < -0.99999f)
        {
            float pitch = sx > 0 ? 90f : -90f;
            return new Vector3(pitch, MathF.Atan2(-m.M13, m.M11) * MathUtil.Rad2Deg, 0);
        }
        return new Vector3(
            MathF.Asin(sx) * MathUtil.Rad2Deg,
            MathF.Atan2(m.M31, m.M33) * MathUtil.Rad2Deg,
            MathF.Atan2(m.M12, m.M22) * MathUtil.Rad2Deg);
    }

    public static Quaternion FromEuler(Vector3 euler) => MathUtil.EulerToQuaternion(euler);
}
