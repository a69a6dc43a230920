using System.Runtime.CompilerServices;

namespace Furlong.Engine.Audio.Synthesis;

/// <summary>
/// A small room: parallel damped combs into series all-passes, slightly different per side for width.
/// On a looping buffer the room is first filled from the loop's last seconds, so the tail of the end
/// rings into the start and the loop point stays seamless.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 341];
    private const int StereoSpread = 23;

    /// <summary>Longer than any tail this room rings for: how much of a loop's end is replayed into its start.</summary>
    private const double WarmUpSeconds = 2.5;

    /// <param name="room">0 to 1: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how quickly the highs die in the tail.</param>
    /// <param name="wet">Level of the reverberated sound added to the dry one.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(SynthBuffer buffer, float room, float damping, float wet)
    {
        float feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
        float damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        double scale = buffer.SampleRate / 44100.0;
        int channels = buffer.Channels;
        int frames = buffer.FrameCount;
        var data = buffer.Data;
        var tanks = new Tank[channels];
        for (int c = 0; c < channels; c++) tanks[c] = new Tank(scale, c * StereoSpread, feedback, damp);
        float inputGain = 0.1f / channels;

        if (buffer.Loops)
        {
            int warm = Math.Min(frames, (int)(WarmUpSeconds * buffer.SampleRate));
            for (int f = frames - warm; f < frames; f++)
            {
                float input = MonoAt(data, f, channels) * inputGain;
                for (int c = 0; c < channels; c++) tanks[c].Process(input);
            }
        }

        var tails = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            float input = MonoAt(data, f, channels) * inputGain;
            for (int c = 0; c < channels; c++) tails[f * channels + c] = tanks[c].Process(input);
        }
        for (int i = 0; i < tails.Length; i++) data[i] += tails[i] * wet;
    }

    private static float MonoAt(Span<float> data, int frame, int channels) =>
        channels == 1 ? data[frame] : data[frame * 2] + data[frame * 2 + 1];

    private sealed class Tank
    {
        private DelayLine _comb0, _comb1, _comb2, _comb3, _allPass0, _allPass1;
        private float _store0, _store1, _store2, _store3;
        private readonly float _feedback;
        private readonly float _damp;

        public Tank(double scale, int spread, float feedback, float damp)
        {
            _feedback = feedback;
            _damp = damp;
            _comb0 = new DelayLine(CombDelays[0], spread, scale);
            _comb1 = new DelayLine(CombDelays[1], spread, scale);
            _comb2 = new DelayLine(CombDelays[2], spread, scale);
            _comb3 = new DelayLine(CombDelays[3], spread, scale);
            _allPass0 = new DelayLine(AllPassDelays[0], spread, scale);
            _allPass1 = new DelayLine(AllPassDelays[1], spread, scale);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            float sum = Comb(ref _comb0, ref _store0, input) + Comb(ref _comb1, ref _store1, input)
                      + Comb(ref _comb2, ref _store2, input) + Comb(ref _comb3, ref _store3, input);
            sum = AllPass(ref _allPass0, sum);
            return AllPass(ref _allPass1, sum);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private float Comb(ref DelayLine line, ref float store, float input)
        {
            float delayed = line.Read();
            store = delayed * (1f - _damp) + store * _damp;
            line.Write(input + store * _feedback);
            return delayed;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static float AllPass(ref DelayLine line, float input)
        {
            float delayed = line.Read();
            line.Write(input + delayed * 0.5f);
            return delayed - input;
        }
    }

    private struct DelayLine
    {
        private readonly float[] _samples;
        private int _position;

        public DelayLine(int delay, int spread, double scale)
        {
            _samples = new float[Math.Max(1, (int)((delay + spread) * scale))];
            _position = 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly float Read() => _samples[_position];

        /// <summary>Replaces the sample just read and moves on.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Write(float value)
        {
            _samples[_position] = value;
            if (++_position == _samples.Length) _position = 0;
        }
    }
}
