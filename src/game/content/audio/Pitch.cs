namespace Salon.Game.Content.Audio;

/// <summary>Equal-tempered note frequencies by MIDI number (60 is middle C, 69 the A at 440 Hz).</summary>
internal static class Pitch
{
    public static float Of(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
