using System.Numerics;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>The weapon silhouettes and marks the skill icons are built from, in a 100-unit design square.</summary>
public static class IconGlyphs
{
    /// <summary>A sword from the hilt to the tip: tapered blade, cross guard, grip and pommel.</summary>
    public static Shape Sword(Vector2 hilt, Vector2 tip, float width)
    {
        var d = Vector2.Normalize(tip - hilt);
        var n = new Vector2(-d.Y, d.X);
        var length = Vector2.Distance(hilt, tip);
        var shoulder = tip - d * width * 1.3f;
        var blade = Shape.Polygon(hilt + n * width / 2f, shoulder + n * width / 2f, tip, shoulder - n * width / 2f, hilt - n * width / 2f);
        var guard = Shape.Capsule(hilt + n * width * 1.45f, hilt - n * width * 1.45f, width * 0.32f);
        var gripEnd = hilt - d * length * 0.24f;
        var grip = Shape.Capsule(hilt, gripEnd, width * 0.3f);
        var pommel = Shape.Circle(gripEnd - d * width * 0.2f, width * 0.5f);
        return Shape.Union(blade, guard, grip, pommel);
    }

    /// <summary>An arrow from its tail to its tip: shaft, head and fletching.</summary>
    public static Shape Arrow(Vector2 tail, Vector2 tip, float size)
    {
        var d = Vector2.Normalize(tip - tail);
        var n = new Vector2(-d.Y, d.X);
        var headBase = tip - d * size;
        var shaft = Shape.Capsule(tail, headBase, size * 0.14f);
        var head = Shape.Polygon(tip, headBase + n * size * 0.55f, headBase + d * size * 0.15f, headBase - n * size * 0.55f);
        var fletchTip = tail + d * size * 0.9f;
        var fletching = Shape.Polygon(fletchTip, tail + n * size * 0.45f - d * size * 0.2f, tail - d * size * 0.05f, tail - n * size * 0.45f - d * size * 0.2f);
        return Shape.Union(shaft, head, fletching);
    }

    /// <summary>A bow drawn facing right: a curved stave and its string, <paramref name="height"/> tall.</summary>
    public static Shape Bow(Vector2 grip, float height)
    {
        var radius = height * 0.62f;
        var center = grip - new Vector2(radius, 0f);
        var stave = Shape.Arc(center, radius, height * 0.09f, -54f, 54f);
        var tipAngle = 54f * MathF.PI / 180f;
        var top = center + new Vector2(MathF.Cos(-tipAngle), MathF.Sin(-tipAngle)) * radius;
        var bottom = center + new Vector2(MathF.Cos(tipAngle), MathF.Sin(tipAngle)) * radius;
        var stringLine = Shape.Capsule(top, bottom, height * 0.018f);
        var handle = Shape.Capsule(grip - new Vector2(0f, height * 0.1f), grip + new Vector2(0f, height * 0.1f), height * 0.07f);
        return Shape.Union(stave, stringLine, handle);
    }

    /// <summary>A flanged mace from the end of its handle to the centre of its head.</summary>
    public static Shape Mace(Vector2 handleEnd, Vector2 head, float headRadius)
    {
        var d = Vector2.Normalize(head - handleEnd);
        var n = new Vector2(-d.Y, d.X);
        var handle = Shape.Capsule(handleEnd, head, headRadius * 0.28f);
        var knob = Shape.Circle(handleEnd, headRadius * 0.42f);
        var collar = Shape.Capsule(head - d * headRadius * 1.05f + n * headRadius * 0.5f, head - d * headRadius * 1.05f - n * headRadius * 0.5f, headRadius * 0.2f);
        var ball = Shape.Circle(head, headRadius);
        var spikes = new List<Shape>();
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f + MathF.PI / 8f;
            var out1 = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-out1.Y, out1.X);
            spikes.Add(Shape.Polygon(head + out1 * headRadius * 1.55f, head + out1 * headRadius * 0.7f + side * headRadius * 0.36f, head + out1 * headRadius * 0.7f - side * headRadius * 0.36f));
        }
        return Shape.Union([handle, knob, collar, ball, .. spikes]);
    }

    /// <summary>A blaster pointing right, its muzzle at <paramref name="muzzle"/>, <paramref name="size"/> long.</summary>
    public static Shape Gun(Vector2 muzzle, float size)
    {
        var s = size / 100f;
        Vector2 At(float x, float y) => muzzle + new Vector2((x - 100f) * s, y * s);
        var barrel = Shape.Box(At(72f, -6f), new Vector2(28f, 8f) * s, 3f * s);
        var body = Shape.Box(At(30f, -8f), new Vector2(30f, 16f) * s, 6f * s);
        var sight = Shape.Box(At(50f, -26f), new Vector2(7f, 4f) * s, 2f * s);
        var grip = Shape.Polygon(At(8f, 4f), At(34f, 4f), At(26f, 46f), At(2f, 46f)).Grow(2f * s);
        var guard = Shape.Arc(At(40f, 8f), 11f * s, 4.5f * s, 0f, 180f);
        var coil = Shape.Box(At(84f, -6f), new Vector2(4f, 11f) * s, 1.5f * s);
        return Shape.Union(barrel, body, sight, grip, guard, coil);
    }

    /// <summary>A bolt of energy flying right: long, with a round head.</summary>
    public static Shape Bolt(Vector2 head, float length, float thickness) =>
        Shape.Capsule(head - new Vector2(length, 0f), head, thickness * 0.5f).Union(Shape.Circle(head, thickness * 0.75f));

    /// <summary>
    /// A slash trail: a crescent <paramref name="thickness"/> thick where it faces
    /// <paramref name="facingDegrees"/>, tapering to points about 70° either side.
    /// </summary>
    public static Shape Slash(Vector2 center, float radius, float thickness, float facingDegrees) =>
        Shape.Circle(center, radius).Cut(Shape.Circle(Toward(center, facingDegrees, -(thickness + 0.3f * radius)), 1.3f * radius));

    /// <summary>A tongue of flame pointing up from <paramref name="foot"/>.</summary>
    public static Shape Flame(Vector2 foot, float height)
    {
        var w = height * 0.42f;
        var bulb = Shape.Circle(foot - new Vector2(0f, w * 0.9f), w);
        var tip = Shape.Polygon(foot + new Vector2(-w * 0.95f, -w * 1.1f), foot + new Vector2(w * 0.15f, -height), foot + new Vector2(w * 0.95f, -w * 1.1f));
        return bulb.Union(tip);
    }

    /// <summary>Straight rays round a centre, from <paramref name="inner"/> out to <paramref name="outer"/>.</summary>
    public static Shape Rays(Vector2 center, float inner, float outer, int count, float width, float turnDegrees = 0f)
    {
        var rays = new Shape[count];
        for (var i = 0; i < count; i++)
        {
            var angle = (turnDegrees + i * 360f / count) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            rays[i] = Shape.Capsule(center + dir * inner, center + dir * outer, width / 2f);
        }
        return Shape.Union(rays);
    }

    /// <summary>A point along a direction given in degrees clockwise from the right.</summary>
    public static Vector2 Toward(Vector2 from, float degrees, float distance)
    {
        var angle = degrees * MathF.PI / 180f;
        return from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }
}
