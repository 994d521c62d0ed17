namespace Zvz.Content.Sounds.Synth;

/// <summary>
/// A frequency that glides from <see cref="From"/> to <see cref="To"/> hertz over <see cref="Time"/> seconds
/// and then stays. The glide is even in musical steps (exponential in hertz), the way ears hear a slide.
/// </summary>
public readonly record struct PitchSweep(double From, double To, double Time)
{
    public static PitchSweep Constant(double hz) => new(hz, hz, 0);

    public static implicit operator PitchSweep(double hz) => Constant(hz);

    public bool IsConstant => From == To || Time <= 0;

    public double At(double t)
    {
        if (From == To) return From;
        if (t <= 0) return From;
        if (t >= Time) return To;
        return From * Math.Exp(Math.Log(To / From) * (t / Time));
    }

    /// <summary>Follows the glide in equal time steps, one multiply per step instead of a logarithm and an exponential.</summary>
    public Walker Walk(double stepSeconds)
    {
        if (IsConstant) return new Walker(To, 1, 0, To);
        int steps = (int)Math.Ceiling(Time / stepSeconds);
        return new Walker(From, Math.Pow(To / From, stepSeconds / Time), steps, To);
    }

    /// <summary>The glide's value at successive steps; see <see cref="Walk"/>.</summary>
    public struct Walker(double value, double ratio, int steps, double end)
    {
        private double _value = value;
        private int _left = steps;

        /// <summary>True while the value still changes from one step to the next.</summary>
        public readonly bool Moving => _left > 0;

        public double Next()
        {
            double v = _value;
            if (_left > 0 && --_left == 0) _value = end;
            else if (_left > 0) _value *= ratio;
            return v;
        }
    }
}
