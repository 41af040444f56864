using Salon.Platform.Audio;

namespace Salon.Game.Content.Audio;

/// <summary>Makes every sound of the game in code. Each call builds a fresh clip; the resource registry keeps one of each.</summary>
public static class SoundSynth
{
    private const float EffectPeak = 0.9f;

    /// <summary>Two quick closes of the scissor blades.</summary>
    public static AudioClip Snip()
    {
        var track = new Track(0.22f);
        Blade(track, 0, 1f, 11);
        Blade(track, Track.ToSamples(0.085f), 0.7f, 12);
        return track.ToClip("Snip", EffectPeak);
    }

    /// <summary>The scissors cutting on: a snip every 0.26 s (the blades' beat) for as long as a drag lasts.</summary>
    public static AudioClip Snipping()
    {
        const float beat = 0.26f;
        var track = new Track(4f);
        for (var n = 0; n * beat < 3.85f; n++) Blade(track, Track.ToSamples(n * beat), n % 2 == 0 ? 1f : 0.75f, (uint)(13 + n));
        return track.ToClip("Snipping", EffectPeak);
    }

    /// <summary>Bristles dragged through wet dye.</summary>
    public static AudioClip BrushStroke()
    {
        var track = new Track(0.5f);
        NoiseVoices.Swept(track, 0, 0.5f, 1400f, 2200f, 2800f, 0.8f, 1f, 21);
        NoiseVoices.Swept(track, 0, 0.5f, 3500f, 5000f, 4200f, 2f, 0.35f, 22);
        return track.ToClip("BrushStroke", EffectPeak);
    }

    /// <summary>Hands rubbing shampoo: soft strokes back and forth with foam bubbling.</summary>
    public static AudioClip HandRub()
    {
        const float seconds = 1.6f;
        var track = new Track(seconds);
        var noise = new SynthNoise(31);
        var lowPass = new OnePole(1100f);
        var band = new BandPass(0.7f);
        for (var i = 0; i < track.Length; i++)
        {
            var t = (float)i / Track.Rate;
            var stroke = 0.35f + 0.65f * MathF.Abs(MathF.Sin(MathF.Tau * 2.5f * t));
            var x = noise.Next();
            track.Add(i, (lowPass.Low(x) + 0.5f * band.Process(x, 600f)) * stroke * EdgeFade(t, seconds, 0.05f));
        }
        NoiseVoices.Bubbles(track, 50, 0f, seconds - 0.05f, 900f, 2600f, 0.25f, 32);
        return track.ToClip("HandRub", EffectPeak);
    }

    /// <summary>Running water from the shower head; loops without a seam.</summary>
    public static AudioClip Water()
    {
        const float loop = 2f;
        const float fade = 0.25f;
        var track = new Track(loop + fade);
        var noise = new SynthNoise(41);
        var band = new BandPass(0.6f);
        var highPass = new OnePole(4000f);
        for (var i = 0; i < track.Length; i++)
        {
            var t = (float)i / Track.Rate;
            // One slow wobble per loop keeps the stream alive and repeats exactly at the loop point.
            var centre = 900f + 300f * MathF.Sin(MathF.Tau * t / loop);
            var x = noise.Next();
            track.Add(i, band.Process(x, centre) + 0.25f * highPass.High(x));
        }
        NoiseVoices.Bubbles(track, 70, 0f, loop + fade - 0.05f, 500f, 1800f, 0.2f, 42);
        return track.Seamless(loop, fade).ToClip("Water", EffectPeak);
    }

    /// <summary>The iron's puff of steam settling into a hiss.</summary>
    public static AudioClip Steam() => Hiss("Steam", 1.3f, 51, sustain: 0f, flutter: 0f, fade: 0.1f);

    /// <summary>The iron on the hair: the first puff, then a steady hiss that lasts out a pass.</summary>
    public static AudioClip IronHiss() => Hiss("IronHiss", 6f, 52, sustain: 0.45f, flutter: 0.1f, fade: 0.2f);

    /// <summary>A puff of steam that dies down to <paramref name="sustain"/> of its level, wavering by <paramref name="flutter"/>.</summary>
    private static AudioClip Hiss(string name, float seconds, uint seed, float sustain, float flutter, float fade)
    {
        var track = new Track(seconds);
        var noise = new SynthNoise(seed);
        var highPass = new OnePole(2500f);
        var band = new BandPass(0.7f);
        for (var i = 0; i < track.Length; i++)
        {
            var t = (float)i / Track.Rate;
            var x = noise.Next();
            var puff = 1f + 0.8f * MathF.Exp(-t / 0.08f);
            var body = sustain + (1f - sustain) * MathF.Exp(-t / 0.6f);
            var level = MathF.Min(1f, t / 0.04f) * puff * body * (1f + flutter * MathF.Sin(MathF.Tau * 1.3f * t)) * EdgeFade(t, seconds, fade);
            track.Add(i, (0.6f * highPass.High(x) + 0.6f * band.Process(x, 6000f)) * level);
        }
        return track.ToClip(name, EffectPeak);
    }

    /// <summary>A coin flying to the counter and landing with two chimes.</summary>
    public static AudioClip CoinFlight()
    {
        var track = new Track(0.6f);
        NoiseVoices.Swept(track, 0, 0.35f, 700f, 2500f, 3500f, 1f, 0.5f, 61);
        Instruments.Bell(track, Track.ToSamples(0.22f), 1976f, 0.12f, 0.8f);
        Instruments.Bell(track, Track.ToSamples(0.3f), 2637f, 0.05f, 0.8f);
        return track.ToClip("CoinFlight", EffectPeak);
    }

    /// <summary>A star lighting up: a rising chime arpeggio with sparkles.</summary>
    public static AudioClip Star()
    {
        var track = new Track(1f);
        int[] notes = [84, 88, 91, 96];
        for (var n = 0; n < notes.Length; n++)
        {
            Instruments.Bell(track, Track.ToSamples(0.07f * n), Pitch.Of(notes[n]), 0.3f, 0.6f);
        }
        Sparkles(track, 14, 0.2f, 0.8f, 71);
        return track.ToClip("Star", EffectPeak);
    }

    /// <summary>A short horn fanfare for something new unlocked.</summary>
    public static AudioClip Unlock()
    {
        var track = new Track(1.7f);
        var hold = Track.ToSamples(0.36f);
        int[] pickup = [67, 72, 76];
        for (var n = 0; n < pickup.Length; n++) Instruments.Brass(track, Track.ToSamples(0.12f * n), 0.1f, pickup[n], 0.5f);
        Instruments.Brass(track, hold, 1f, 79, 0.5f);
        foreach (var note in (int[])[60, 64, 67]) Instruments.Brass(track, hold, 1f, note, 0.25f);
        Instruments.Kick(track, hold, 0.6f);
        NoiseVoices.Swept(track, hold, 1.2f, 6000f, 8000f, 7000f, 0.5f, 0.2f, 81);
        return track.ToClip("Unlock", EffectPeak);
    }

    /// <summary>The jingle for a finished customer.</summary>
    public static AudioClip LevelComplete()
    {
        var track = new Track(2.5f);
        (float At, int Midi, float Length)[] tune =
        [
            (0f, 72, 0.14f), (0.15f, 76, 0.14f), (0.3f, 79, 0.14f), (0.45f, 84, 0.3f),
            (0.8f, 81, 0.14f), (0.95f, 84, 0.14f), (1.1f, 88, 1.1f),
        ];
        foreach (var (at, midi, length) in tune) Instruments.Lead(track, Track.ToSamples(at), length, midi, 0.5f);
        Chord(track, 0f, 0.75f, [60, 64, 67]);
        Chord(track, 0.8f, 0.3f, [60, 65, 69]);
        Chord(track, 1.1f, 1.1f, [64, 67, 72]);
        Instruments.Bass(track, 0, 0.7f, 48, 0.45f);
        Instruments.Bass(track, Track.ToSamples(0.8f), 0.3f, 41, 0.45f);
        Instruments.Bass(track, Track.ToSamples(1.1f), 1f, 36, 0.45f);
        Instruments.Kick(track, 0, 0.5f);
        Instruments.Kick(track, Track.ToSamples(1.1f), 0.5f);
        Instruments.Snare(track, Track.ToSamples(0.45f), 0.25f, 91);
        Instruments.Snare(track, Track.ToSamples(0.8f), 0.25f, 92);
        Instruments.Bell(track, Track.ToSamples(1.1f), 2093f, 0.4f, 0.3f);
        return track.ToClip("LevelComplete", EffectPeak);
    }

    /// <summary>A soft, short tick for buttons.</summary>
    public static AudioClip Click()
    {
        var track = new Track(0.08f);
        var noise = new SynthNoise(101);
        var highPass = new OnePole(3000f);
        var phase = 0f;
        for (var i = 0; i < track.Length; i++)
        {
            var t = (float)i / Track.Rate;
            phase += MathF.Tau * (900f + 700f * MathF.Exp(-t / 0.01f)) / Track.Rate;
            var tone = MathF.Sin(phase) * MathF.Min(1f, i / 20f) * MathF.Exp(-t / 0.012f);
            var tick = t < 0.002f ? 0.4f * highPass.High(noise.Next()) * MathF.Min(1f, i / 10f) : 0f;
            track.Add(i, tone + tick);
        }
        return track.ToClip("Click", EffectPeak);
    }

    /// <summary>Air swept past: panels and tools moving in.</summary>
    public static AudioClip Whoosh()
    {
        var track = new Track(0.5f);
        NoiseVoices.Swept(track, 0, 0.5f, 300f, 2400f, 700f, 0.7f, 1f, 111);
        NoiseVoices.Swept(track, 0, 0.5f, 150f, 400f, 200f, 0.5f, 0.5f, 112);
        return track.ToClip("Whoosh", EffectPeak);
    }

    /// <summary>A bubbly pop with a glint, for praise messages.</summary>
    public static AudioClip Praise()
    {
        var track = new Track(0.45f);
        var phase = 0f;
        var pop = Track.ToSamples(0.15f);
        for (var i = 0; i < pop; i++)
        {
            var t = (float)i / Track.Rate;
            phase += MathF.Tau * (300f + 800f * (1f - MathF.Exp(-t / 0.02f))) / Track.Rate;
            track.Add(i, MathF.Sin(phase) * MathF.Min(1f, i / 40f) * MathF.Exp(-t / 0.05f));
        }
        Instruments.Bell(track, Track.ToSamples(0.05f), 1319f, 0.15f, 0.4f);
        Instruments.Bell(track, Track.ToSamples(0.1f), 1976f, 0.2f, 0.35f);
        return track.ToClip("Praise", EffectPeak);
    }

    /// <summary>The salon's background tune, a seamless loop of 32 seconds.</summary>
    public static AudioClip Music() => MusicComposer.Compose("SalonMusic");

    /// <summary>One blade close: a scrape of bright noise and a short metallic ring.</summary>
    private static void Blade(Track track, int start, float gain, uint seed)
    {
        var noise = new SynthNoise(seed);
        var highPass = new OnePole(3000f);
        float[] partials = [2900f, 4400f, 6100f, 7900f];
        float[] weights = [1f, 0.6f, 0.4f, 0.25f];
        var length = Track.ToSamples(0.12f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Track.Rate;
            var ring = 0f;
            for (var p = 0; p < partials.Length; p++) ring += weights[p] * MathF.Sin(MathF.Tau * partials[p] * t);
            var scrape = 0.8f * highPass.High(noise.Next()) * MathF.Exp(-t / 0.004f);
            var onset = MathF.Min(1f, i / 20f);
            track.Add(start + i, (scrape + 0.35f * ring * MathF.Exp(-t / 0.025f)) * onset * gain);
        }
    }

    private static void Sparkles(Track track, int count, float from, float to, uint seed)
    {
        var random = new SynthNoise(seed);
        for (var s = 0; s < count; s++)
        {
            var at = Track.ToSamples(from + random.NextUnit() * (to - from));
            Instruments.Bell(track, at, 3000f + 3000f * random.NextUnit(), 0.05f, 0.15f);
        }
    }

    private static void Chord(Track track, float at, float seconds, int[] notes)
    {
        foreach (var note in notes) Instruments.Keys(track, Track.ToSamples(at), seconds, note, 0.18f);
    }

    /// <summary>Short fades at both ends so a clip never starts or stops with a click.</summary>
    private static float EdgeFade(float t, float length, float fade) => MathF.Min(1f, MathF.Min(t, length - t) / fade);
}
