using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Quorel;

/// <summary>
/// 2D angle, distance and random-point helpers, and ballistic jump routines (start them with StartCoroutine).
/// Angles are in degrees; gravity is 9.81 units per second², scaled per call.
/// </summary>
public static class Math2DUlts
{
    private const float Gravity = 9.81f;
    private const float HalfGravity = 4.905f;

    /// <summary>The z rotation (in the Euler angles (0, 0, z)) that turns the forward axis toward the direction.</summary>
    public static Vector3 LookEuler(EDirection forward, Vector2 direction)
    {
        if (direction.Length() < 1e-5f)
            direction = Vector2.Zero;
        float z;
        if (forward == EDirection.Y)
        {
            z = Angle(Vector2.UnitY, direction);
            if (direction.X >= 0f)
                z = -z;
        }
        else
        {
            z = Angle(Vector2.UnitX, direction);
            if (direction.Y <= 0f)
                z = -z;
        }
        return new Vector3(0f, 0f, z);
    }

    public static Quaternion LookAt(EDirection forward, Vector2 direction) => Euler.ToQuaternion(LookEuler(forward, direction));

    /// <summary>Turns <paramref name="from"/> toward facing <paramref name="to"/> by at most <paramref name="delta"/> degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Vector2 to, float delta, EDirection direction)
    {
        var target = LookAt(direction, to);
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, target)), 1f);
        var angle = 2f * MathF.Acos(dot) * Euler.Rad2Deg;
        if (dot > 0.999999f || angle == 0f)
            return target;
        return Quaternion.Slerp(from, target, MathF.Min(1f, delta / angle));
    }

    public static Vector2 GetDirectionByAngle(float angle) =>
        new(MathF.Cos(angle * Euler.Deg2Rad), MathF.Sin(angle * Euler.Deg2Rad));

    public static Vector2 GetPositionByAngle(float angle, Vector2 point, float radius) =>
        point + radius * GetDirectionByAngle(angle);

    public static Vector2 GetRandomPositionCircle(Vector2 point, float radius) =>
        GetPositionByAngle(Rng.Range(-180f, 180f), point, radius);

    public static Vector2 GetRandomPositionCircle(Vector2 point, float radiusFrom, float radiusTo) =>
        GetPositionByAngle(Rng.Range(-180f, 180f), point, Rng.Range(radiusFrom, radiusTo));

    public static Vector2 GetRandomPositionCircle(Vector2 point, float radius, float angleFrom, float angleTo) =>
        GetPositionByAngle(Rng.Range(angleFrom, angleTo), point, radius);

    public static Vector2 GetRandomPositionCircle(Vector2 point, float radiusFrom, float radiusTo, float angleFrom, float angleTo) =>
        GetPositionByAngle(Rng.Range(angleFrom, angleTo), point, Rng.Range(radiusFrom, radiusTo));

    /// <summary>The mean of the points.</summary>
    public static Vector2 GetCenter(IReadOnlyList<Vector2> points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points)
            sum += p;
        return sum / points.Count;
    }

    /// <summary>The farthest of the points (the first on ties); zero for no points.</summary>
    public static Vector2 MaxDistance(Vector2 point, IReadOnlyList<Vector2> points) => Pick(point, points, farthest: true);

    /// <summary>The nearest of the points (the first on ties); zero for no points.</summary>
    public static Vector2 MinDistance(Vector2 point, IReadOnlyList<Vector2> points) => Pick(point, points, farthest: false);

    /// <summary>The component farthest from the point by world position (the first on ties); null for none.</summary>
    public static T? MaxDistance<T>(Vector3 point, IReadOnlyList<T> points) where T : Component => Pick(point, points, farthest: true);

    /// <summary>The component nearest to the point by world position (the first on ties); null for none.</summary>
    public static T? MinDistance<T>(Vector3 point, IReadOnlyList<T> points) where T : Component => Pick(point, points, farthest: false);

    /// <summary>The nearest midpoint of consecutive vertices; the closing edge from the last vertex to the first is not used.</summary>
    public static Vector2 MinDistanceMidPointOfPolygon(Vector2 point, IReadOnlyList<Vector2> points) =>
        Pick(point, MidPoints(points), farthest: false);

    /// <summary>The farthest midpoint of consecutive vertices; the closing edge from the last vertex to the first is not used.</summary>
    public static Vector2 MaxDistanceMidPointOfPolygon(Vector2 point, IReadOnlyList<Vector2> points) =>
        Pick(point, MidPoints(points), farthest: true);

    /// <summary>The vector turned by <paramref name="_angle"/> degrees, keeping its length.</summary>
    public static Vector2 AddAngle(Vector2 forward, float _angle)
    {
        var angle = MathF.Atan2(forward.Y, forward.X) * Euler.Rad2Deg + _angle;
        return forward.Length() * GetDirectionByAngle(angle);
    }

    /// <summary>
    /// Of the circles of radius <paramref name="radius"/> through two consecutive vertices, the centre nearest to
    /// <paramref name="pos"/>. Edges longer than the diameter have no such circle; zero when no edge has one.
    /// </summary>
    public static Vector2 MinCircleCut(Vector2 pos, float radius, IReadOnlyList<Vector2> points)
    {
        var centres = new List<Vector2>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var edge = points[i + 1] - points[i];
            var turn = MathF.Acos(edge.Length() / 2f / radius) * Euler.Rad2Deg;
            if (float.IsNaN(turn) || edge == Vector2.Zero)
                continue;
            var along = Vector2.Normalize(edge) * radius;
            centres.Add(points[i] + AddAngle(along, turn));
            centres.Add(points[i] + AddAngle(along, -turn));
        }
        return Pick(pos, centres, farthest: false);
    }

    /// <summary>Each component a random integer drawn below an exclusive bound of 1, so -1 or 0.</summary>
    public static Vector2 Random() => new(Rng.Range(-1, 1), Rng.Range(-1, 1));

    public static Vector2 Random(float minx, float miny, float maxx, float maxy) =>
        new(Rng.Range(minx, maxx), Rng.Range(miny, maxy));

    /// <summary>A ballistic flight from <paramref name="startPos"/> that lands on <paramref name="endPos"/> after <paramref name="timeX"/> seconds.</summary>
    public static IEnumerator JumpToTime(Transform transform, Vector3 startPos, Vector3 endPos, float timeX, float scaleG, Action? callback = null)
    {
        var launch = GetJumpInfoByTime(startPos, endPos, timeX, scaleG);
        var vy = launch.Y;
        var remaining = timeX;
        transform.Position = startPos;
        while (true)
        {
            if (remaining <= 0f)
            {
                transform.Position = endPos;
                callback?.Invoke();
                yield break;
            }
            var dt = Time.DeltaTime;
            transform.Position += new Vector3(launch.X, vy, 0f) * dt;
            vy -= Gravity * scaleG * dt;
            remaining -= dt;
            yield return null;
        }
    }

    /// <summary>A flight at horizontal speed <paramref name="speedX"/> toward the end.</summary>
    public static IEnumerator JumpTo(Transform transform, Vector3 startPos, Vector3 endPos, float speedX, float scaleG, Action? callback = null) =>
        JumpToTime(transform, startPos, endPos, MathF.Abs(endPos.X - startPos.X) / speedX, scaleG, callback);

    /// <summary>A flight whose top is at <paramref name="maxHeight"/>; ends at once when no such flight reaches the end.</summary>
    public static IEnumerator JumpToHeight(Transform transform, Vector3 startPos, Vector3 endPos, float maxHeight, float scaleG, Action? callback = null)
    {
        var time = GetTimeOfJump(startPos, endPos, maxHeight, scaleG);
        if (time > 0f)
            yield return JumpToTime(transform, startPos, endPos, time, scaleG, callback);
    }

    /// <summary>The flight time of <see cref="JumpToHeight"/>, or 0 when there is no such flight.</summary>
    public static float GetTimeOfJump(Vector3 startPos, Vector3 endPos, float maxHeight, float scaleG)
    {
        var a = -HalfGravity * scaleG;
        var b = MathF.Sqrt(2f * Gravity * scaleG * (maxHeight - startPos.Y));
        var c = startPos.Y - endPos.Y;
        var discriminant = b * b - 4f * a * c;
        if (!(discriminant >= 0f) || a == 0f)
            return 0f;
        var root = MathF.Sqrt(discriminant);
        return MathF.Max((-b + root) / (2f * a), (-b - root) / (2f * a));
    }

    /// <summary>A flight launched at <paramref name="angle"/> degrees; ends at once when that angle cannot reach the end.</summary>
    public static IEnumerator JumpToAngle(Transform transform, Vector3 startPos, Vector3 endPos, float angle, float scaleG, Action? callback = null)
    {
        var dx = MathF.Abs(endPos.X - startPos.X);
        var dy = endPos.Y - startPos.Y;
        var time = MathF.Sqrt((dy - dx * MathF.Tan(angle * Euler.Deg2Rad)) / (-HalfGravity * scaleG));
        if (float.IsFinite(time))
            yield return JumpToTime(transform, startPos, endPos, time, scaleG, callback);
    }

    /// <summary>The launch velocity (vx, vy, 0) of <see cref="JumpToTime"/>.</summary>
    public static Vector3 GetJumpInfoByTime(Vector3 startPos, Vector3 endPos, float timeX, float scaleG) =>
        new((endPos.X - startPos.X) / timeX, (endPos.Y - startPos.Y + HalfGravity * scaleG * timeX * timeX) / timeX, 0f);

    /// <summary>A vertical throw at <paramref name="velocity"/> that snaps back to its start once it falls as fast as it rose.</summary>
    public static IEnumerator Shrink(Transform transform, float velocity, float gravityScale)
    {
        var start = transform.Position;
        var u = velocity;
        var v = u;
        while (true)
        {
            var dt = Time.DeltaTime;
            transform.Position += new Vector3(0f, v * dt, 0f);
            v -= Gravity * gravityScale * dt;
            if ((u < 0f && v > -u) || (u > 0f && v < -u))
            {
                transform.Position = start;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The unsigned angle between two vectors in degrees; 0 when either is (almost) zero.</summary>
    private static float Angle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        var cos = Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Euler.Rad2Deg;
    }

    private static List<Vector2> MidPoints(IReadOnlyList<Vector2> points)
    {
        var mids = new List<Vector2>();
        for (var i = 0; i + 1 < points.Count; i++)
            mids.Add((points[i] + points[i + 1]) / 2f);
        return mids;
    }

    private static Vector2 Pick(Vector2 point, IReadOnlyList<Vector2> points, bool farthest)
    {
        var best = Vector2.Zero;
        var bestDistance = farthest ? float.NegativeInfinity : float.PositiveInfinity;
        foreach (var p in points)
        {
            var d = Vector2.DistanceSquared(point, p);
            if (farthest ? d > bestDistance : d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }
        return best;
    }

    private static T? Pick<T>(Vector3 point, IReadOnlyList<T> points, bool farthest) where T : Component
    {
        T? best = null;
        var bestDistance = farthest ? float.NegativeInfinity : float.PositiveInfinity;
        foreach (var p in points)
        {
            var d = Vector3.DistanceSquared(point, p.Transform.Position);
            if (farthest ? d > bestDistance : d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }
        return best;
    }
}
