namespace Vortelim.Engine.Synth;

/// <summary>
/// A value that changes over a sound's life, given as breakpoints at fractions 0..1 of its length
/// (pitch glides, filter sweeps). Exponential curves interpolate in ratio, which is how ears hear pitch and cut-off.
/// A plain number converts to a constant curve.
/// </summary>
public readonly struct Curve
{
    readonly double[] at;
    readonly double[] values;
    readonly bool exponential;

    Curve(double[] at, double[] values, bool exponential)
    {
        this.at = at;
        this.values = values;
        this.exponential = exponential;
    }

    public static implicit operator Curve(double value) => new(new[] { 0.0 }, new[] { value }, false);

    /// <summary>Breakpoints interpolated in ratio (every value must be positive).</summary>
    public static Curve Exp(params (double at, double value)[] points) => Make(points, true);

    /// <summary>Breakpoints interpolated linearly.</summary>
    public static Curve Lin(params (double at, double value)[] points) => Make(points, false);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> over the whole length.</summary>
    public static Curve Sweep(double from, double to, bool exponential = true) => Make(new[] { (0.0, from), (1.0, to) }, exponential);

    static Curve Make((double at, double value)[] points, bool exponential)
    {
        if (points == null || points.Length == 0) throw new ArgumentException("a curve needs at least one point", nameof(points));
        var at = new double[points.Length];
        var values = new double[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0 && points[i].at < points[i - 1].at) throw new ArgumentException("curve points must be in time order", nameof(points));
            if (exponential && points[i].value <= 0) throw new ArgumentException("an exponential curve needs positive values", nameof(points));
            at[i] = points[i].at;
            values[i] = points[i].value;
        }
        return new Curve(at, values, exponential);
    }

    public bool IsConstant => values == null || values.Length == 1;

    /// <summary>The value at a fraction 0..1 of the length (held flat before the first and after the last point).</summary>
    public double At(double fraction)
    {
        if (values == null) return 0;
        if (values.Length == 1 || fraction <= at[0]) return values[0];
        int last = values.Length - 1;
        if (fraction >= at[last]) return values[last];
        int i = 1;
        while (at[i] < fraction) i++;
        double span = at[i] - at[i - 1];
        double u = span <= 0 ? 1 : (fraction - at[i - 1]) / span;
        double a = values[i - 1], b = values[i];
        return exponential ? a * Math.Pow(b / a, u) : a + (b - a) * u;
    }

    /// <summary>The same shape with every value multiplied by <paramref name="factor"/>.</summary>
    public Curve Scaled(double factor)
    {
        if (values == null) return 0.0;
        var v = new double[values.Length];
        for (int i = 0; i < v.Length; i++) v[i] = values[i] * factor;
        return new Curve(at, v, exponential && factor > 0);
    }
}
