namespace Lantern.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds, sustain as a level in [0, 1]. The attack follows a
/// raised cosine and the release a quadratic fall to exactly zero, so notes neither click in nor out.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Shortest attack or release used, whatever is asked: below this a note clicks.</summary>
    public const double MinimumEdge = 0.0015;

    /// <summary>A percussive shape: quick attack, then a fall of <paramref name="decay"/> seconds to silence.</summary>
    public static Adsr Percussive(double decay, double attack = 0.002, double release = 0.05)
        => new(attack, decay, 0, release);

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return Hold(t);
        var release = Math.Max(Release, MinimumEdge);
        var r = (t - held) / release;
        if (r >= 1) return 0;
        var k = 1 - r;
        return (float)(Hold(held) * k * k);
    }

    /// <summary>A stepper for this envelope on a note held <paramref name="held"/> seconds.</summary>
    public EnvelopeStepper Start(double held, int sampleRate = AudioClip.SampleRate) => new(this, held, sampleRate);

    /// <summary>Seconds from the note's start until the envelope is silent.</summary>
    public double Length(double held) => held + Math.Max(Release, MinimumEdge);

    private float Hold(double t)
    {
        var attack = Math.Max(Attack, MinimumEdge);
        if (t < attack) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / attack));
        t -= attack;
        if (Decay <= 0) return 1f; // no decay: the note stays at full level while held
        // Exponential-looking decay that lands on the sustain level: fast at first, like a struck string.
        var d = Math.Exp(-4.6 * t / Decay);
        return (float)(Sustain + (1 - Sustain) * d);
    }
}
