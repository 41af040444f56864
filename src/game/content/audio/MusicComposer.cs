using Salon.Platform.Audio;

namespace Salon.Game.Content.Audio;

/// <summary>
/// The background tune: 16 bars of 4/4 at 120 beats a minute in C major — keys on an off-beat
/// pattern, a walking bass, a light kit and a melody. Rendered on a circular track so the notes
/// still ringing at the end fall onto the start and the loop has no seam.
/// </summary>
internal static class MusicComposer
{
    private const float Beat = 0.5f;
    private const int BeatsPerBar = 4;

    /// <summary>Two chords per bar (first and second half); the bass plays the first number.</summary>
    private static readonly (int Bass, int[] Keys)[] Chords =
    [
        (36, [60, 64, 67]), // 0: C
        (45, [57, 60, 64]), // 1: Am
        (41, [57, 60, 65]), // 2: F
        (43, [55, 59, 62]), // 3: G
        (40, [55, 59, 64]), // 4: Em
        (38, [57, 62, 65]), // 5: Dm
    ];

    private static readonly (int First, int Second)[] Bars =
    [
        (0, 0), (1, 1), (2, 2), (3, 3), (0, 0), (1, 1), (2, 3), (0, 0),
        (2, 2), (3, 3), (4, 4), (1, 1), (5, 5), (3, 3), (0, 0), (3, 3),
    ];

    /// <summary>Melody notes: bar, beat within the bar, MIDI note, length in beats.</summary>
    private static readonly (int Bar, float Beat, int Midi, float Beats)[] Melody =
    [
        (0, 0, 76, 1), (0, 1, 79, 1), (0, 2, 84, 1), (0, 3, 79, 1),
        (1, 0, 81, 1), (1, 1, 79, 0.5f), (1, 1.5f, 76, 0.5f), (1, 2, 72, 2),
        (2, 0, 77, 1), (2, 1, 81, 1), (2, 2, 84, 1), (2, 3, 81, 0.5f), (2, 3.5f, 79, 0.5f),
        (3, 0, 79, 2), (3, 2, 74, 1), (3, 3, 71, 1),
        (4, 0, 76, 0.5f), (4, 0.5f, 76, 0.5f), (4, 1, 79, 1), (4, 2, 84, 1), (4, 3, 86, 1),
        (5, 0, 88, 1), (5, 1, 86, 0.5f), (5, 1.5f, 84, 0.5f), (5, 2, 81, 2),
        (6, 0, 81, 1), (6, 1, 77, 1), (6, 2, 79, 1), (6, 3, 83, 1),
        (7, 0, 84, 3),
        (8, 0, 81, 0.5f), (8, 0.5f, 79, 0.5f), (8, 1, 77, 0.5f), (8, 1.5f, 81, 0.5f), (8, 2, 84, 1), (8, 3, 81, 1),
        (9, 0, 83, 0.5f), (9, 0.5f, 81, 0.5f), (9, 1, 79, 0.5f), (9, 1.5f, 83, 0.5f), (9, 2, 86, 2),
        (10, 0, 79, 1), (10, 1, 76, 1), (10, 2, 83, 1), (10, 3, 79, 1),
        (11, 0, 81, 2), (11, 2, 84, 2),
        (12, 0, 77, 1), (12, 1, 81, 1), (12, 2, 86, 1), (12, 3, 84, 0.5f), (12, 3.5f, 81, 0.5f),
        (13, 0, 83, 1), (13, 1, 79, 1), (13, 2, 74, 1), (13, 3, 79, 1),
        (14, 0, 76, 0.5f), (14, 0.5f, 79, 0.5f), (14, 1, 84, 0.5f), (14, 1.5f, 88, 0.5f), (14, 2, 86, 1), (14, 3, 84, 1),
        (15, 0, 83, 2), (15, 2, 86, 1), (15, 3, 79, 1),
    ];

    /// <summary>Off-beat keys: beat and length in beats.</summary>
    private static readonly (float Beat, float Beats)[] KeysPattern = [(0, 1), (1.5f, 0.5f), (2, 1), (3.5f, 0.5f)];

    /// <summary>Bass: beat, length in beats, interval above the root (0 root, 7 fifth, 12 octave).</summary>
    private static readonly (float Beat, float Beats, int Interval)[] BassPattern =
        [(0, 0.75f, 0), (1.5f, 0.5f, 0), (2, 0.75f, 7), (3, 0.5f, 12), (3.5f, 0.5f, 0)];

    public static float Length => Bars.Length * BeatsPerBar * Beat;

    public static AudioClip Compose(string name)
    {
        var track = new Track(Length, circular: true);
        var notes = new NoteCache();
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            PlayKeys(track, notes, bar);
            PlayBass(track, notes, bar);
            PlayDrums(track, notes, bar);
        }
        foreach (var note in Melody)
        {
            notes.Play(track, At(note.Bar, note.Beat), MusicVoice.Lead, note.Midi, note.Beats * Beat * 0.9f, 0.28f);
        }
        return track.ToClip(name, 0.8f);
    }

    private static void PlayKeys(Track track, NoteCache notes, int bar)
    {
        foreach (var (beat, beats) in KeysPattern)
        {
            foreach (var note in ChordAt(bar, beat).Keys) notes.Play(track, At(bar, beat), MusicVoice.Keys, note, beats * Beat, 0.1f);
        }
    }

    private static void PlayBass(Track track, NoteCache notes, int bar)
    {
        foreach (var (beat, beats, interval) in BassPattern)
        {
            notes.Play(track, At(bar, beat), MusicVoice.Bass, ChordAt(bar, beat).Bass + interval, beats * Beat, 0.3f);
        }
    }

    private static void PlayDrums(Track track, NoteCache notes, int bar)
    {
        notes.Play(track, At(bar, 0), MusicVoice.Kick, 0, 0f, 0.45f);
        notes.Play(track, At(bar, 2), MusicVoice.Kick, 0, 0f, 0.45f);
        if (bar % 2 == 1) notes.Play(track, At(bar, 2.5f), MusicVoice.Kick, 0, 0f, 0.3f);
        notes.Play(track, At(bar, 1), MusicVoice.Snare, 0, 0f, 0.18f, (uint)(bar % 4));
        notes.Play(track, At(bar, 3), MusicVoice.Snare, 0, 0f, 0.18f, (uint)(bar % 4 + 4));
        for (var eighth = 0; eighth < BeatsPerBar * 2; eighth++)
        {
            var accent = eighth % 2 == 1 ? 0.07f : 0.04f;
            notes.Play(track, At(bar, eighth * 0.5f), MusicVoice.Hat, 0, 0f, accent, (uint)(eighth % 4));
        }
    }

    private static (int Bass, int[] Keys) ChordAt(int bar, float beat) =>
        Chords[beat < BeatsPerBar / 2 ? Bars[bar].First : Bars[bar].Second];

    private static int At(int bar, float beat) => Track.ToSamples((bar * BeatsPerBar + beat) * Beat);
}
