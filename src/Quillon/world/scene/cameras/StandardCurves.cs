namespace OV;

/// <summary>The curves that fades, moves and shakes follow unless they are given another.</summary>
internal static class StandardCurves
{
    public static Curve Rising() => new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    public static Curve Falling() => new(new CurveKey(0, 1, -1, -1), new CurveKey(1, 0, -1, -1));

    public static Curve Eased() => new(new CurveKey(0, 0), new CurveKey(1, 1));
}
