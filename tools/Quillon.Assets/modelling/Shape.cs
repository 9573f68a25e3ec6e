namespace Quillon.Assets;

/// <summary>How a surface takes light; each finish becomes a material of that name.</summary>
internal enum Finish
{
    Matte,
    Glossy,

    /// <summary>Shows its own colour whatever the light.</summary>
    Glow,

    /// <summary>Unlit and see-through, by the alpha of its colour.</summary>
    Glass,
}

/// <summary>A flat triangle that faces along cross(B - A, C - A). The bone and the tag serve characters.</summary>
internal sealed record Triangle(Vector3 A, Vector3 B, Vector3 C, Color Color, Finish Finish, string Bone, string Tag)
{
    public Vector3[] Corners => [A, B, C];

    public Vector3 Normal => (Vector3.Cross(B - A, C - A) * 1e4f).Normalized;
}

/// <summary>A flat-shaded mesh built from solids, in the engine's space and in metres.</summary>
internal sealed class Shape
{
    private Matrix4x4 frame = Matrix4x4.Identity;

    public List<Triangle> Triangles { get; } = [];

    /// <summary>The finish of what is added next; likewise <see cref="Bone"/> and <see cref="Tag"/>.</summary>
    public Finish Finish { get; set; }

    public string Bone { get; set; } = "";

    public string Tag { get; set; } = "";

    /// <summary>Builds something in a moved, turned and scaled frame. A negative scale mirrors it.</summary>
    public void At(Vector3 position, Action build, Vector3 euler = default, Vector3? scale = null)
    {
        Matrix4x4 outer = frame;
        frame = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(euler))
            * Matrix4x4.CreateTranslation(position) * outer;
        build();
        frame = outer;
    }

    /// <summary>Builds something with another finish.</summary>
    public void With(Finish finish, Action build)
    {
        Finish outer = Finish;
        Finish = finish;
        build();
        Finish = outer;
    }

    /// <summary>A convex polygon, with its corners clockwise as seen from the front.</summary>
    public void Face(Color color, params Vector3[] corners)
    {
        Vector3[] placed = Array.ConvertAll(corners, corner => Vector3.Transform(corner, frame));
        if (frame.GetDeterminant() < 0)
        {
            Array.Reverse(placed);
        }

        Triangles.AddRange(Enumerable.Range(1, placed.Length - 2)
            .Select(i => new Triangle(placed[0], placed[i], placed[i + 1], color, Finish, Bone, Tag))
            .Where(triangle => triangle.Normal != Vector3.Zero));
    }

    /// <summary>Skins rings of equally many points, each clockwise as seen from the next, and closes both ends.</summary>
    public void Loft(Color color, params Vector3[][] rings)
    {
        foreach ((Vector3[] lower, Vector3[] upper) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0; i < lower.Length; i++)
            {
                int next = (i + 1) % lower.Length;
                Face(color, lower[i], lower[next], upper[next], upper[i]);
            }
        }

        Face(color, [.. Enumerable.Reverse(rings[0])]);
        Face(color, rings[^1]);
    }

    /// <summary>A box round a centre; a bevel cuts its edges.</summary>
    public void Box(Vector3 centre, Vector3 size, Color color, float bevel = 0)
    {
        Vector3 half = size / 2;
        Vector3[] Ring(float y, float inset)
        {
            (float x, float z, float cut) = (half.X - inset, half.Z - inset, bevel - inset);
            Vector2[] outline =
                [
                    new(x - cut, z), new(x, z - cut), new(x, cut - z), new(x - cut, -z),
                    new(cut - x, -z), new(-x, cut - z), new(-x, z - cut), new(cut - x, z),
                ];
            return Array.ConvertAll(outline, point => centre + new Vector3(point.X, y, point.Y));
        }

        Loft(color, Ring(-half.Y, bevel), Ring(bevel - half.Y, 0), Ring(half.Y - bevel, 0), Ring(half.Y, bevel));
    }

    /// <summary>A convex outline of (x, z), clockwise as seen from above, raised from one height to another.</summary>
    public void Prism(Vector2[] outline, float bottom, float top, Color color) => Loft(
        color,
        Array.ConvertAll(outline, point => new Vector3(point.X, bottom, point.Y)),
        Array.ConvertAll(outline, point => new Vector3(point.X, top, point.Y)));

    /// <summary>A solid turned about the vertical through a point, from (radius, height) pairs listed bottom first.</summary>
    public void Lathe(Vector3 origin, Color color, int sides, params (float Radius, float Height)[] profile)
    {
        Vector3 PointOn((float Radius, float Height) ring, int side) =>
            origin + (Quaternion.FromEuler(0, (side + 0.5f) * 360 / sides, 0) * new Vector3(0, ring.Height, ring.Radius));

        Loft(color, Array.ConvertAll(profile, ring => Enumerable.Range(0, sides).Select(side => PointOn(ring, side)).ToArray()));
    }

    /// <summary>A rod from one point to another, which tapers when it is given a second radius.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 8, float? endRadius = null) => At(
        from,
        () => Lathe(default, color, sides, (radius, 0), (endRadius ?? radius, Vector3.Distance(from, to))),
        Quaternion.FromTo(Vector3.Up, to - from).Euler);

    /// <summary>An ellipsoid with those three radii.</summary>
    public void Ball(Vector3 centre, Vector3 radii, Color color, int sides = 8)
    {
        int rings = (sides / 2) + 1;
        var profile = Enumerable.Range(0, rings + 1)
            .Select(ring => float.SinCosPi((float)ring / rings))
            .Select(at => (at.SinPi, -at.CosPi));
        At(centre, () => Lathe(default, color, sides, [.. profile]), scale: radii);
    }

    /// <summary>A ring lying flat round a centre.</summary>
    public void Hoop(Vector3 centre, float radius, float thickness, Color color, int sides = 10)
    {
        Vector3 PointOn(int side, int around) => centre + (Quaternion.FromEuler(0, side * 360f / sides, 0)
            * (new Vector3(0, 0, radius) + (Quaternion.FromEuler(around * -72, 0, 0) * new Vector3(0, 0, thickness))));

        for (int side = 0; side < sides; side++)
        {
            for (int around = 0; around < 5; around++)
            {
                Face(
                    color,
                    PointOn(side, around),
                    PointOn(side + 1, around),
                    PointOn(side + 1, around + 1),
                    PointOn(side, around + 1));
            }
        }
    }
}
