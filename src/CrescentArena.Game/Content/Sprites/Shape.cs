using System.Numerics;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// A flat shape given by its signed distance (negative inside) with a box that holds it, in the
/// canvas's design units (y down). Shapes combine by union, cut and intersection, so icons are
/// written as a few primitives and come out anti-aliased at any pixel size.
/// </summary>
public sealed class Shape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
{
    public Vector2 Min { get; } = min;

    public Vector2 Max { get; } = max;

    public float Distance(Vector2 p) => distance(p);

    public static Shape Circle(Vector2 center, float radius) =>
        new(p => Vector2.Distance(p, center) - radius, center - new Vector2(radius), center + new Vector2(radius));

    /// <summary>An axis-aligned ellipse (distance approximated, exact enough for edges).</summary>
    public static Shape Ellipse(Vector2 center, Vector2 radii)
    {
        var small = MathF.Min(radii.X, radii.Y);
        return new(p => (((p - center) / radii).Length() - 1f) * small, center - radii, center + radii);
    }

    /// <summary>A segment with round ends: a thick line.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        return new(p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - radius;
        }, Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
    }

    /// <summary>A rectangle by centre and half size, with rounded corners.</summary>
    public static Shape Box(Vector2 center, Vector2 half, float corner = 0f) => new(p =>
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }, center - half, center + half);

    /// <summary>A closed polygon, any winding, convex or not.</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return new(p =>
        {
            var d = Vector2.DistanceSquared(p, points[0]);
            var sign = 1f;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
            {
                var e = points[j] - points[i];
                var w = p - points[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                var c1 = p.Y >= points[i].Y;
                var c2 = p.Y < points[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                    sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        }, min, max);
    }

    /// <summary>A regular star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(Vector2 center, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Polygon(corners);
    }

    /// <summary>
    /// A band of the circle of <paramref name="radius"/>, <paramref name="width"/> thick, with round
    /// ends, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> clockwise on screen (0 = right, 90 = down).
    /// </summary>
    public static Shape Arc(Vector2 center, float radius, float width, float fromDegrees, float toDegrees)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var span = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var start = center + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        var end = center + new Vector2(MathF.Cos(from + span), MathF.Sin(from + span)) * radius;
        var half = width / 2f;
        return new(p =>
        {
            var offset = p - center;
            var angle = MathF.Atan2(offset.Y, offset.X) - from;
            angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
            if (angle <= span)
                return MathF.Abs(offset.Length() - radius) - half;
            return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - half;
        }, center - new Vector2(radius + half), center + new Vector2(radius + half));
    }

    /// <summary>A ring: the circle's edge band.</summary>
    public static Shape Ring(Vector2 center, float radius, float width) => Circle(center, radius).Outline(width);

    public Shape Union(Shape other) => new(p => MathF.Min(Distance(p), other.Distance(p)), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public static Shape Union(params Shape[] shapes) => shapes.Aggregate((a, b) => a.Union(b));

    /// <summary>This shape less the other.</summary>
    public Shape Cut(Shape other) => new(p => MathF.Max(Distance(p), -other.Distance(p)), Min, Max);

    public Shape Intersect(Shape other) => new(p => MathF.Max(Distance(p), other.Distance(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The shape grown outwards (or shrunk, when negative) by <paramref name="amount"/>.</summary>
    public Shape Grow(float amount) => new(p => Distance(p) - amount, Min - new Vector2(amount), Max + new Vector2(amount));

    /// <summary>The band of <paramref name="width"/> along the shape's edge.</summary>
    public Shape Outline(float width) => new(p => MathF.Abs(Distance(p)) - width / 2f, Min - new Vector2(width), Max + new Vector2(width));

    /// <summary>The shape scaled by <paramref name="factor"/> about <paramref name="pivot"/>.</summary>
    public Shape Scale(Vector2 pivot, float factor) =>
        new(p => Distance(pivot + (p - pivot) / factor) * factor, pivot + (Min - pivot) * factor, pivot + (Max - pivot) * factor);

    public Shape Move(Vector2 offset) => new(p => Distance(p - offset), Min + offset, Max + offset);

    /// <summary>The shape turned by <paramref name="degrees"/> clockwise on screen about <paramref name="pivot"/>.</summary>
    public Shape Rotate(Vector2 pivot, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot);
        var back = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f, pivot);
        Vector2[] corners = [Min, Max, new(Min.X, Max.Y), new(Max.X, Min.Y)];
        var turned = corners.Select(c => Vector2.Transform(c, turn)).ToArray();
        return new(p => Distance(Vector2.Transform(p, back)), turned.Aggregate(Vector2.Min), turned.Aggregate(Vector2.Max));
    }

    /// <summary>The shape mirrored left-right about the vertical line at <paramref name="x"/>.</summary>
    public Shape MirrorX(float x) => new(p => Distance(new Vector2(2f * x - p.X, p.Y)), new Vector2(2f * x - Max.X, Min.Y), new Vector2(2f * x - Min.X, Max.Y));
}
