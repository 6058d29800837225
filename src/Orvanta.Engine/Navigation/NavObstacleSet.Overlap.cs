using System.Numerics;

namespace Orvanta.Engine.Navigation;

// Overlap tests of an axis-aligned query box against the stored shapes. Touching is not overlapping,
// so an obstacle whose face lies on a cell border leaves that cell walkable.
public sealed partial class NavObstacleSet
{
    // Slack on the edge-cross-edge axes only: near-parallel edges make those axes degenerate.
    const float CrossAxisSlack = 1e-5f;

    static bool CylinderOverlapsBox(Vector3 centre, Vector3 half, Cylinder c)
    {
        if (MathF.Abs(c.Centre.Y - centre.Y) >= half.Y + c.HalfHeight) return false;
        float nx = Math.Clamp(c.Centre.X, centre.X - half.X, centre.X + half.X) - c.Centre.X;
        float nz = Math.Clamp(c.Centre.Z, centre.Z - half.Z, centre.Z + half.Z) - c.Centre.Z;
        return nx * nx + nz * nz < c.Radius * c.Radius;
    }

    // Separating axis test: the query box's three axes, the obstacle's three, and their nine cross products.
    static bool BoxOverlapsBox(Vector3 centre, Vector3 a, Box box)
    {
        var m = box.Axes;
        // Row j of the rotation matrix is the obstacle's axis j in world space; r[i, j] = world axis i · obstacle axis j.
        Span<float> r = stackalloc float[9]
        {
            m.M11, m.M21, m.M31,
            m.M12, m.M22, m.M32,
            m.M13, m.M23, m.M33,
        };
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 9; i++) absR[i] = MathF.Abs(r[i]);
        Span<float> ha = stackalloc float[3] { a.X, a.Y, a.Z };
        Span<float> hb = stackalloc float[3] { box.HalfExtents.X, box.HalfExtents.Y, box.HalfExtents.Z };
        var d = box.Centre - centre;
        Span<float> t = stackalloc float[3] { d.X, d.Y, d.Z };

        for (int i = 0; i < 3; i++)
        {
            float rb = hb[0] * absR[i * 3] + hb[1] * absR[i * 3 + 1] + hb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) >= ha[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha[0] * absR[j] + ha[1] * absR[3 + j] + ha[2] * absR[6 + j];
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) >= ra + hb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * absR[i2 * 3 + j] + ha[i2] * absR[i1 * 3 + j];
                float rb = hb[j1] * absR[i * 3 + j2] + hb[j2] * absR[i * 3 + j1];
                float dist = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                if (dist > ra + rb + CrossAxisSlack) return false;
            }
        }
        return true;
    }
}
