namespace Furlong.Engine.Audio;

/// <summary>Advances a play position through a clip; shared by the audio system's clock and the silent device.</summary>
internal static class PlayHead
{
    /// <summary>Moves <paramref name="position"/> on by <paramref name="realDelta"/> × <paramref name="pitch"/>
    /// seconds; false once a non-looping clip has run out.</summary>
    public static bool Advance(ref double position, float realDelta, float pitch, float length, bool loop)
    {
        position += realDelta * (double)pitch;
        if (position < length) return true;
        if (!loop) { position = length; return false; }
        position %= length;
        return true;
    }
}
