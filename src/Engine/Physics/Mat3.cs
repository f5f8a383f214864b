namespace Engine;

/// <summary>A 3 x 3 matrix for inertia tensors, used with column vectors (M * v).</summary>
internal readonly struct Mat3
{
    public readonly float M00, M01, M02, M10, M11, M12, M20, M21, M22;

    public Mat3(float m00, float m01, float m02, float m10, float m11, float m12, float m20, float m21, float m22)
    {
        M00 = m00; M01 = m01; M02 = m02;
        M10 = m10; M11 = m11; M12 = m12;
        M20 = m20; M21 = m21; M22 = m22;
    }

    public static Mat3 Zero => default;

    public static Mat3 Identity => new(1, 0, 0, 0, 1, 0, 0, 0, 1);

    public static Mat3 Diagonal(Vector3 d) => new(d.X, 0, 0, 0, d.Y, 0, 0, 0, d.Z);

    /// <summary>The rotation matrix R with R * v equal to rotating v by q.</summary>
    public static Mat3 FromQuaternion(Quaternion q)
    {
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        return new Mat3(
            1 - 2 * (y * y + z * z), 2 * (x * y - z * w), 2 * (x * z + y * w),
            2 * (x * y + z * w), 1 - 2 * (x * x + z * z), 2 * (y * z - x * w),
            2 * (x * z - y * w), 2 * (y * z + x * w), 1 - 2 * (x * x + y * y));
    }

    public Mat3 Transpose() => new(M00, M10, M20, M01, M11, M21, M02, M12, M22);

    public static Vector3 operator *(in Mat3 m, Vector3 v) => new(
        m.M00 * v.X + m.M01 * v.Y + m.M02 * v.Z,
        m.M10 * v.X + m.M11 * v.Y + m.M12 * v.Z,
        m.M20 * v.X + m.M21 * v.Y + m.M22 * v.Z);

    public static Mat3 operator *(in Mat3 a, in Mat3 b) => new(
        a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20, a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21, a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22,
        a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20, a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21, a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22,
        a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20, a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21, a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22);

    public static Mat3 operator +(in Mat3 a, in Mat3 b) => new(
        a.M00 + b.M00, a.M01 + b.M01, a.M02 + b.M02,
        a.M10 + b.M10, a.M11 + b.M11, a.M12 + b.M12,
        a.M20 + b.M20, a.M21 + b.M21, a.M22 + b.M22);

    public static Mat3 operator *(in Mat3 a, float s) => new(
        a.M00 * s, a.M01 * s, a.M02 * s, a.M10 * s, a.M11 * s, a.M12 * s, a.M20 * s, a.M21 * s, a.M22 * s);

    /// <summary>The inverse, or zero when the matrix is singular.</summary>
    public Mat3 Inverse()
    {
        var c00 = M11 * M22 - M12 * M21;
        var c01 = M12 * M20 - M10 * M22;
        var c02 = M10 * M21 - M11 * M20;
        var det = M00 * c00 + M01 * c01 + M02 * c02;
        if (MathF.Abs(det) < 1e-20f) return Zero;
        var inv = 1f / det;
        return new Mat3(
            c00 * inv, (M02 * M21 - M01 * M22) * inv, (M01 * M12 - M02 * M11) * inv,
            c01 * inv, (M00 * M22 - M02 * M20) * inv, (M02 * M10 - M00 * M12) * inv,
            c02 * inv, (M01 * M20 - M00 * M21) * inv, (M00 * M11 - M01 * M10) * inv);
    }

    /// <summary>This tensor expressed in a frame rotated by r: R * M * R^T.</summary>
    public Mat3 Rotated(in Mat3 r) => r * this * r.Transpose();

    /// <summary>The inertia of a point mass m at offset d about the origin (parallel-axis term).</summary>
    public static Mat3 PointMass(float m, Vector3 d)
    {
        var dd = d.LengthSquared();
        return new Mat3(
            m * (dd - d.X * d.X), -m * d.X * d.Y, -m * d.X * d.Z,
            -m * d.Y * d.X, m * (dd - d.Y * d.Y), -m * d.Y * d.Z,
            -m * d.Z * d.X, -m * d.Z * d.Y, m * (dd - d.Z * d.Z));
    }

    /// <summary>Zeroes the rows and columns of the axes whose flag is set (frozen rotations).</summary>
    public Mat3 WithoutAxes(bool x, bool y, bool z) => new(
        x ? 0 : M00, x || y ? 0 : M01, x || z ? 0 : M02,
        y || x ? 0 : M10, y ? 0 : M11, y || z ? 0 : M12,
        z || x ? 0 : M20, z || y ? 0 : M21, z ? 0 : M22);
}
