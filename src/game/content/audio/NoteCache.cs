namespace Salon.Game.Content.Audio;

/// <summary>
/// Renders each distinct note of a tune once and mixes copies of it, as a sampler does: a loop
/// repeats the same few hundred notes, so this makes the music many times faster to build.
/// </summary>
internal sealed class NoteCache
{
    /// <summary>Room after a note's held part for its release and ringing.</summary>
    private const float Tail = 0.35f;

    private readonly Dictionary<(MusicVoice Voice, int Midi, float Seconds, uint Variant), float[]> _notes = new();

    /// <param name="variant">Tells apart renderings of noisy drums, so repeated hits do not sound identical.</param>
    public void Play(Track track, int start, MusicVoice voice, int midi, float seconds, float gain, uint variant = 0)
    {
        var key = (voice, midi, seconds, variant);
        if (!_notes.TryGetValue(key, out var samples))
        {
            samples = Render(voice, midi, seconds, variant);
            _notes[key] = samples;
        }
        track.Mix(start, samples, gain);
    }

    private static float[] Render(MusicVoice voice, int midi, float seconds, uint variant)
    {
        var note = new Track(seconds + Tail);
        switch (voice)
        {
            case MusicVoice.Lead: Instruments.Lead(note, 0, seconds, midi, 1f); break;
            case MusicVoice.Keys: Instruments.Keys(note, 0, seconds, midi, 1f); break;
            case MusicVoice.Bass: Instruments.Bass(note, 0, seconds, midi, 1f); break;
            case MusicVoice.Kick: Instruments.Kick(note, 0, 1f); break;
            case MusicVoice.Snare: Instruments.Snare(note, 0, 1f, variant + 1); break;
            default: Instruments.Hat(note, 0, 1f, variant + 101); break;
        }
        return note.Trimmed().ToArray();
    }
}
