using System.Numerics;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>
/// A mirror's root placement between the owner's records: shown a little in the past so there are
/// two received poses to blend between, and carried on along the last velocity for a short while
/// when a record is late. Keeps a few poses in a fixed ring: no garbage per record.
/// </summary>
public sealed class PoseSmoother
{
    /// <summary>How far behind the newest record a mirror is shown: two send intervals at 20 a second.</summary>
    public float InterpolationDelay = 0.1f;
    /// <summary>Longest a late record is bridged by extrapolation before the mirror holds still.</summary>
    public float MaxExtrapolation = 0.25f;

    const int Capacity = 8;
    readonly float[] times = new float[Capacity];
    readonly Vector3[] positions = new Vector3[Capacity];
    readonly Quaternion[] rotations = new Quaternion[Capacity];
    int count, newest = -1;

    public bool HasPose => count > 0;

    /// <summary>Adds a pose received at local time <paramref name="at"/>; poses must come in time order.</summary>
    public void Push(float at, Vector3 position, Quaternion rotation)
    {
        newest = (newest + 1) % Capacity;
        times[newest] = at;
        positions[newest] = position;
        rotations[newest] = rotation;
        count = Math.Min(count + 1, Capacity);
    }

    /// <summary>Forgets every pose (the object teleported or changed hands).</summary>
    public void Clear() => (count, newest) = (0, -1);

    /// <summary>The pose to show at local time <paramref name="now"/>; false before the first pose.</summary>
    public bool TrySample(float now, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (count == 0) return false;
        float shown = now - InterpolationDelay;
        int later = newest;
        if (shown >= times[later]) return Extrapolate(shown, out position, out rotation);
        for (int i = 1; i < count; i++)
        {
            int earlier = Index(i);
            if (times[earlier] <= shown)
            {
                float span = times[later] - times[earlier];
                float t = span > 0 ? (shown - times[earlier]) / span : 1;
                position = Vector3.Lerp(positions[earlier], positions[later], t);
                rotation = Quaternion.Slerp(rotations[earlier], rotations[later], t);
                return true;
            }
            later = earlier;
        }
        position = positions[later];
        rotation = rotations[later];
        return true;
    }

    bool Extrapolate(float shown, out Vector3 position, out Quaternion rotation)
    {
        rotation = rotations[newest];
        position = positions[newest];
        if (count < 2) return true;
        int previous = Index(1);
        float span = times[newest] - times[previous];
        if (span <= 0) return true;
        float ahead = MathF.Min(shown - times[newest], MaxExtrapolation);
        position += (positions[newest] - positions[previous]) / span * ahead;
        return true;
    }

    // The pose received i records before the newest.
    int Index(int i) => (newest - i + Capacity) % Capacity;
}
