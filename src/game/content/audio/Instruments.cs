namespace Salon.Game.Content.Audio;

/// <summary>The voices the sounds and the music are played on; each adds one note into a track.</summary>
internal static class Instruments
{
    /// <summary>The tune's voice: round and slightly hollow, with a gentle vibrato once the note settles.</summary>
    public static void Lead(Track track, int start, float seconds, int midi, float gain)
    {
        var envelope = new Envelope(0.008f, 0.12f, 0.6f, seconds, 0.06f);
        var settle = Track.ToSamples(0.15f);
        var wobble = new Oscillator(5f);
        var osc = new Oscillator(Pitch.Of(midi));
        for (var i = 0; i < envelope.Length; i++)
        {
            var vibrato = wobble.Next();
            osc.Next(i > settle ? 0.004f * vibrato : 0f);
            var tone = osc.Sin + 0.25f * osc.Second + 0.12f * osc.Third;
            track.Add(start + i, tone * envelope.Next() * gain);
        }
    }

    /// <summary>Electric-piano chords: a bell-like strike that mellows as it fades.</summary>
    public static void Keys(Track track, int start, float seconds, int midi, float gain)
    {
        var envelope = new Envelope(0.004f, 0.5f, 0.15f, seconds, 0.08f);
        var osc = new Oscillator(Pitch.Of(midi));
        var strike = new Envelope(0f, 0.1f, 0f, seconds + 0.08f, 0.001f);
        for (var i = 0; i < envelope.Length; i++)
        {
            var tone = osc.Next() + 0.4f * strike.Next() * osc.Second;
            track.Add(start + i, tone * envelope.Next() * gain);
        }
    }

    /// <summary>A warm, lightly driven bass.</summary>
    public static void Bass(Track track, int start, float seconds, int midi, float gain)
    {
        var envelope = new Envelope(0.005f, 0.35f, 0.5f, seconds, 0.04f);
        var osc = new Oscillator(Pitch.Of(midi));
        for (var i = 0; i < envelope.Length; i++)
        {
            var x = 1.5f * (osc.Next() + 0.3f * osc.Second);
            track.Add(start + i, SoftClip(x) * envelope.Next() * gain);
        }
    }

    /// <summary>A bright fanfare horn: a band-limited saw whose upper harmonics open with the loudness.</summary>
    public static void Brass(Track track, int start, float seconds, int midi, float gain)
    {
        var envelope = new Envelope(0.03f, 0.3f, 0.75f, seconds, 0.12f);
        var osc = new Oscillator(Pitch.Of(midi));
        for (var i = 0; i < envelope.Length; i++)
        {
            osc.Next();
            var level = envelope.Next();
            var brightness = MathF.Sqrt(level);
            // sin((n+1)φ) = 2cosφ·sin(nφ) − sin((n−1)φ): the harmonics without more trigonometry.
            var previous = 0f;
            var current = osc.Sin;
            var weight = 1f;
            var tone = 0f;
            for (var n = 1; n <= 6; n++)
            {
                tone += current / n * weight;
                (previous, current) = (current, 2f * osc.Cos * current - previous);
                weight *= brightness;
            }
            track.Add(start + i, tone * level * gain);
        }
    }

    /// <summary>A struck chime with inharmonic partials; higher partials die first.</summary>
    public static void Bell(Track track, int start, float frequency, float decay, float gain)
    {
        var envelope = new Envelope(0.002f, decay, 0f, decay * 4f, 0.02f);
        var upper = new Envelope(0f, decay * 0.4f, 0f, decay * 4f, 0.02f);
        var p1 = new Oscillator(frequency);
        var p2 = new Oscillator(frequency * 2.76f);
        var p3 = new Oscillator(frequency * 5.4f);
        for (var i = 0; i < envelope.Length; i++)
        {
            var tone = p1.Next() + upper.Next() * (0.35f * p2.Next() + 0.15f * p3.Next());
            track.Add(start + i, tone * envelope.Next() * gain);
        }
    }

    /// <summary>A round kick: a sine that drops from a punchy 160 Hz to 50 Hz.</summary>
    public static void Kick(Track track, int start, float gain)
    {
        var envelope = new Envelope(0.001f, 0.15f, 0f, 0.25f, 0.05f);
        var glide = new Envelope(0f, 0.03f, 0f, 0.3f, 0.001f);
        var phase = 0f;
        for (var i = 0; i < envelope.Length; i++)
        {
            phase += MathF.Tau * (50f + 110f * glide.Next()) / Track.Rate;
            track.Add(start + i, MathF.Sin(phase) * envelope.Next() * gain);
        }
    }

    /// <summary>A light snare: a noise crack over a short drum tone.</summary>
    public static void Snare(Track track, int start, float gain, uint seed)
    {
        var envelope = new Envelope(0.001f, 0.07f, 0f, 0.2f, 0.05f);
        var body = new Envelope(0f, 0.04f, 0f, 0.25f, 0.001f);
        var noise = new SynthNoise(seed);
        var highPass = new OnePole(1500f);
        var osc = new Oscillator(185f);
        for (var i = 0; i < envelope.Length; i++)
        {
            var tone = 0.6f * osc.Next() * body.Next();
            track.Add(start + i, (0.8f * highPass.High(noise.Next()) + tone) * envelope.Next() * gain);
        }
    }

    /// <summary>A closed hi-hat tick.</summary>
    public static void Hat(Track track, int start, float gain, uint seed)
    {
        var envelope = new Envelope(0.001f, 0.015f, 0f, 0.05f, 0.01f);
        var noise = new SynthNoise(seed);
        var highPass = new OnePole(7000f);
        for (var i = 0; i < envelope.Length; i++)
        {
            track.Add(start + i, highPass.High(noise.Next()) * envelope.Next() * gain);
        }
    }

    /// <summary>A rational stand-in for tanh (close to it for |x| below 3): gentle saturation.</summary>
    private static float SoftClip(float x) => x * (27f + x * x) / (27f + 9f * x * x);
}
