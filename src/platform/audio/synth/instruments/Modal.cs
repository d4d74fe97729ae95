namespace Lantern.Audio.Synth;

/// <summary>
/// A struck object described by its resonances: bars, bells, glass, wood, metal, coins. Each mode is a sine
/// that rings for its own time; a short burst of filtered noise can add the strike itself. When the note is
/// let go every mode is damped over <see cref="Damping"/> seconds.
/// </summary>
public sealed class Modal : Instrument
{
    public required Mode[] Modes { get; init; }
    /// <summary>Level of the strike noise.</summary>
    public double Strike { get; init; }
    /// <summary>Centre of the strike noise, as a multiple of the note.</summary>
    public double StrikeTone { get; init; } = 4;
    public double Damping { get; init; } = 0.15;
    /// <summary>Amplitude wobble, as from a rotating vane (vibraphone); 0 for none.</summary>
    public double TremoloDepth { get; init; }
    public double TremoloRate { get; init; } = 5.5;
    /// <summary>Rings even after release (a held pedal); the note then lasts as long as its longest mode.</summary>
    public bool Sustained { get; init; }

    public override double Release => Sustained ? Modes.Max(m => m.Decay) * 1.3 : Damping;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var f0 = note.Frequency;
        var n = Modes.Length;
        Span<double> phase = stackalloc double[n];
        Span<double> inc = stackalloc double[n];
        Span<double> amp = stackalloc double[n];
        Span<double> decay = stackalloc double[n];
        var total = 0.0;
        for (var m = 0; m < n; m++)
        {
            var f = f0 * Modes[m].Ratio;
            inc[m] = f * dt;
            // A mode above what the sample rate can hold would fold back as noise: leave it out.
            amp[m] = f < note.SampleRate * 0.42 ? Modes[m].Level : 0;
            decay[m] = Math.Exp(-dt * 6.9 / Math.Max(Modes[m].Decay, 0.001));
            total += Math.Abs(Modes[m].Level);
        }
        var scale = 1 / Math.Max(total, 1e-6);
        var noise = new NoiseSource(note.Seed);
        var strikeBand = new Svf(Math.Min(f0 * StrikeTone, note.SampleRate * 0.4), 1.2);
        var strikeLevel = Strike;
        var strikeDecay = Math.Exp(-dt * 400);
        var held = Sustained ? double.MaxValue : note.Held;
        var damping = Math.Max(Damping, Adsr.MinimumEdge);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            double s = 0;
            for (var m = 0; m < n; m++)
            {
                s += amp[m] * Wave.Sine(phase[m]);
                phase[m] += inc[m];
                amp[m] *= decay[m];
            }
            s *= scale;
            if (strikeLevel > 1e-5)
            {
                s += strikeLevel * strikeBand.BandPass(noise.Next());
                strikeLevel *= strikeDecay;
            }
            if (TremoloDepth > 0) s *= 1 - TremoloDepth * (0.5 + 0.5 * Wave.Sine(t * TremoloRate));
            var edge = t < 0.0008 ? t / 0.0008 : 1;
            if (t > held)
            {
                var r = 1 - (t - held) / damping;
                edge *= r <= 0 ? 0 : r * r;
            }
            output[i] += (float)(s * edge * note.Velocity * Gain);
        }
    }

    public static Modal Vibraphone(float gain = 1) => new()
    {
        Modes = [new(1, 1, 3.2), new(3.98, 0.28, 1.1), new(9.9, 0.08, 0.35)],
        Strike = 0.05,
        StrikeTone = 6,
        TremoloDepth = 0.35,
        TremoloRate = 5.2,
        Damping = 0.25,
        Gain = gain,
        ReverbSend = 0.35f,
    };

    public static Modal Marimba(float gain = 1) => new()
    {
        Modes = [new(1, 1, 0.9), new(3.93, 0.35, 0.22), new(9.2, 0.12, 0.08)],
        Strike = 0.12,
        StrikeTone = 3,
        Damping = 0.2,
        Gain = gain,
    };

    public static Modal Bell(float gain = 1) => new()
    {
        Modes = [new(0.5, 0.5, 4.5), new(1, 1, 3.5), new(1.19, 0.45, 2.6), new(1.5, 0.35, 2.2), new(2.0, 0.4, 1.8), new(2.74, 0.22, 1.1), new(3.76, 0.12, 0.7)],
        Strike = 0.08,
        StrikeTone = 5,
        Sustained = true,
        Gain = gain,
        ReverbSend = 0.4f,
    };

    /// <summary>A small bright glass or crystal chime.</summary>
    public static Modal Glass(float gain = 1) => new()
    {
        Modes = [new(1, 1, 1.6), new(2.76, 0.45, 0.9), new(5.4, 0.2, 0.45), new(8.93, 0.08, 0.2)],
        Strike = 0.03,
        StrikeTone = 8,
        Sustained = true,
        Gain = gain,
        ReverbSend = 0.4f,
    };

    /// <summary>A hollow wooden knock; the note sets the body's size.</summary>
    public static Modal Wood(float gain = 1) => new()
    {
        Modes = [new(1, 1, 0.09), new(2.57, 0.5, 0.05), new(4.9, 0.25, 0.025)],
        Strike = 0.5,
        StrikeTone = 2.2,
        Sustained = true,
        Gain = gain,
        ReverbSend = 0.12f,
    };

    /// <summary>A small hard metal ring, such as a ball against a steel fret.</summary>
    public static Modal Metal(float gain = 1) => new()
    {
        Modes = [new(1, 1, 0.35), new(2.32, 0.7, 0.22), new(3.87, 0.5, 0.16), new(5.61, 0.3, 0.1)],
        Strike = 0.25,
        StrikeTone = 1.5,
        Sustained = true,
        Gain = gain,
        ReverbSend = 0.15f,
    };

    /// <summary>A coin: very high, close, inharmonic rings with a sharp strike.</summary>
    public static Modal Coin(float gain = 1) => new()
    {
        Modes = [new(1, 1, 0.5), new(1.51, 0.8, 0.4), new(2.39, 0.6, 0.3), new(3.12, 0.35, 0.2)],
        Strike = 0.3,
        StrikeTone = 1.2,
        Sustained = true,
        Gain = gain,
        ReverbSend = 0.2f,
    };

    /// <summary>A clay chip knocking on others: short, dry, mid-high.</summary>
    public static Modal Chip(float gain = 1) => new()
    {
        Modes = [new(1, 1, 0.05), new(1.73, 0.6, 0.035), new(2.9, 0.35, 0.02)],
        Strike = 0.6,
        StrikeTone = 1.4,
        Sustained = true,
        Gain = gain,
        ReverbSend = 0.1f,
    };

    /// <summary>A tuned steel pan: near-harmonic modes with a quick bloom.</summary>
    public static Modal SteelPan(float gain = 1) => new()
    {
        Modes = [new(1, 1, 1.1), new(2.0, 0.55, 0.7), new(3.01, 0.25, 0.4), new(4.05, 0.12, 0.25)],
        Strike = 0.04,
        StrikeTone = 3,
        Damping = 0.3,
        Gain = gain,
        ReverbSend = 0.3f,
    };
}
