/*
 * Holds one shared instance of each instrument, which the score methods import with a static using
 * and pass to calls such as Add, Chord, Run and Sprinkle. Changing a value here therefore alters
 * every score that plays that instrument; a score needing its own variant builds a voice in place,
 * as NewLevel does with its cymbal. SoundLibrary builds and renders scores on the thread pool, so
 * several renders can use one instance at once. Readonly fixes only the reference, so the settings
 * must be left alone after construction.
 */
using Lantern.Audio.Synth;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>The house band and the sound-effect kit, shared by every score.</summary>
internal static class Palette
{
    // The lounge band.
    public static readonly ElectricPiano Keys = new() { Gain = 0.36f, ReverbSend = 0.22f, Brightness = 0.9 };
    public static readonly ElectricPiano SoftKeys = new() { Gain = 0.42f, ReverbSend = 0.3f, Brightness = 0.55, Tremolo = 0.18 };
    public static readonly Bass UprightBass = new() { Gain = 0.6f, ReverbSend = 0.04f };
    public static readonly Sampled Ride = new(new Cymbal { Decay = 1.1, Base = 530, HighPass = 4200, Metal = 0.6, Gain = 0.4f, ReverbSend = 0.12f });
    /// <summary>
    /// Same Cymbal voice as the ride; the decay of 0.05 against 1.1 and the higher high-pass turn
    /// it into a short tick.
    /// </summary>
    public static readonly Sampled HatPedal = new(new Cymbal { Decay = 0.05, Base = 390, HighPass = 7000, Gain = 0.6f, ReverbSend = 0.05f });
    public static readonly Sampled Shaker = new(new Cymbal { Decay = 0.06, Metal = 0.1, HighPass = 6000, Gain = 0.14f, ReverbSend = 0.1f });
    public static readonly Sampled BrushTap = new(new Brush { Attack = 0.003, Decay = 0.09, Gain = 0.3f, ReverbSend = 0.1f });
    public static readonly Sampled BrushSwish = new(new Brush { Attack = 0.09, Decay = 0.22, Centre = 3600, Gain = 0.2f, ReverbSend = 0.12f });
    public static readonly Sampled SoftKick = new(new Kick { Decay = 0.3, Punch = 70, Gain = 0.55f, ReverbSend = 0.02f });
    public static readonly Sampled RimSnare = new(new Snare { Decay = 0.14, Snap = 0.6, Gain = 0.28f, ReverbSend = 0.18f });
    public static readonly Modal Vibes = Modal.Vibraphone(1.1f);
    public static readonly Pad Strings = new() { Gain = 0.28f, ReverbSend = 0.45f };
    /// <summary>
    /// Envelope times are in seconds, like score times. With an attack of 1.2, a shorter note is
    /// released before the pad has fully swelled.
    /// </summary>
    public static readonly Pad DarkPad = new() { Gain = 0.15f, ReverbSend = 0.5f, Brightness = 2.2, Envelope = new Adsr(1.2, 2, 0.8, 1.6) };
    public static readonly Brass MutedTrumpet = new() { Muted = true, Gain = 0.65f, ReverbSend = 0.3f, DelaySend = 0.15f };
    public static readonly Brass Horns = new() { Gain = 0.4f, ReverbSend = 0.28f, Brightness = 5 };
    public static readonly Pluck JazzGuitar = new() { Brightness = 0.3, Sustain = 1.2, Body = 180, Gain = 0.45f, ReverbSend = 0.18f };
    public static readonly Organ LoungeOrgan = new() { Gain = 0.2f, ReverbSend = 0.2f, Drawbars = [6, 4, 8, 3, 0, 1, 0, 0, 0], Percussion = 0.25 };
    public static readonly Flute Ney = new() { Gain = 0.3f, ReverbSend = 0.4f, DelaySend = 0.12f };

    // A little of each game's world.
    public static readonly Modal Pan = Modal.SteelPan(0.5f);
    public static readonly Modal Marimba = Modal.Marimba(0.6f);
    public static readonly Pluck Oud = new() { Brightness = 0.55, Sustain = 1.6, Body = 260, Gain = 0.6f, ReverbSend = 0.3f };
    public static readonly Pluck Koto = new() { Brightness = 0.8, Sustain = 2.2, Body = 420, Gain = 0.55f, ReverbSend = 0.35f };
    public static readonly Pluck Harp = new() { Brightness = 0.5, Sustain = 2.8, Body = 0, Gain = 0.5f, ReverbSend = 0.45f };

    // Effects.
    public static readonly Modal Bell = Modal.Bell(0.5f);
    public static readonly Modal Glass = Modal.Glass(0.5f);
    public static readonly Modal Coin = Modal.Coin(0.5f);
    public static readonly Modal Chip = Modal.Chip(0.7f);
    public static readonly Modal Wood = Modal.Wood(0.8f);
    public static readonly Modal Metal = Modal.Metal(0.6f);
    /// <summary>
    /// Sustain is 0, so the note dies away after attack and decay, about 0.082 seconds, however
    /// long a score holds it.
    /// </summary>
    public static readonly Tone Blip = new() { Waveform = Waveform.Sine, Envelope = new Adsr(0.002, 0.08, 0, 0.04), Gain = 0.6f, ReverbSend = 0.15f };
    public static readonly Tone SoftLead = new() { Waveform = Waveform.SoftSquare, Envelope = new Adsr(0.004, 0.12, 0.4, 0.08), Cutoff = 3500, Gain = 0.35f, ReverbSend = 0.2f };
    /// <summary>
    /// Scores play this shorter than its 0.25 decay, so the release cuts it off: the 0.06 note in
    /// SlotSpin ends near 0.14.
    /// </summary>
    public static readonly Tone Sub = new() { Waveform = Waveform.Sine, Envelope = new Adsr(0.004, 0.25, 0, 0.08), Gain = 0.7f, ReverbSend = 0 };
    /// <summary>
    /// The non-zero sustain lets ReelsSpinning hold this for its whole three-second loop; at 0 the
    /// rush would fade after about 0.28.
    /// </summary>
    public static readonly NoiseVoice Whoosh = new() { Envelope = new Adsr(0.08, 0.2, 0.4, 0.15), Q = 0.9, Gain = 0.35f, ReverbSend = 0.25f };
    public static readonly NoiseVoice Air = new() { Envelope = new Adsr(0.02, 0.1, 0.2, 0.08), Q = 2.5, Gain = 0.25f, ReverbSend = 0.2f };
    /// <summary>
    /// A ratio that is not a whole number gives inharmonic partials, hence the metallic colour. The
    /// index falls from 3 to 0.4, so the strike is bright and the tail mellow.
    /// </summary>
    public static readonly FmVoice Gong = new() { Ratio = 1.41, Index = 3, SustainIndex = 0.4, IndexDecay = 1.5, Envelope = new Adsr(0.004, 3, 0, 1), Gain = 0.35f, ReverbSend = 0.4f };
    /// <summary>
    /// The whole-number ratio keeps the partials harmonic, so melodies such as the DailyBonus tune
    /// sound clearly pitched.
    /// </summary>
    public static readonly FmVoice Celesta = new() { Ratio = 4, Index = 1.4, SustainIndex = 0.1, IndexDecay = 0.25, Envelope = new Adsr(0.002, 1.2, 0, 0.4), Gain = 0.4f, ReverbSend = 0.35f };
}
