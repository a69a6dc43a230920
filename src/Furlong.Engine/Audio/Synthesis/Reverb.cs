namespace Furlong.Engine.Audio.Synthesis;

/// <summary>
/// A small room: parallel damped combs into series all-passes, slightly different per side for width.
/// On a looping buffer it runs over the loop twice and keeps the second pass, so the tail of the end
/// rings into the start and the loop point stays seamless.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 341];
    private const int StereoSpread = 23;

    /// <param name="room">0 to 1: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how quickly the highs die in the tail.</param>
    /// <param name="wet">Level of the reverberated sound added to the dry one.</param>
    public static void Apply(SynthBuffer buffer, float room, float damping, float wet)
    {
        float feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
        float damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        double scale = buffer.SampleRate / 44100.0;
        var data = buffer.Data;
        int channels = buffer.Channels;
        int frames = buffer.FrameCount;
        var tails = new float[frames * channels];
        for (int c = 0; c < channels; c++)
        {
            var tank = new Tank(scale, c * StereoSpread, feedback, damp);
            int passes = buffer.Loops ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
            for (int f = 0; f < frames; f++)
            {
                float input = 0f;
                for (int k = 0; k < channels; k++) input += data[f * channels + k];
                float output = tank.Process(input * (0.1f / channels));
                if (pass == passes - 1) tails[f * channels + c] = output;
            }
        }
        for (int i = 0; i < tails.Length; i++) data[i] += tails[i] * wet;
    }

    private sealed class Tank
    {
        private readonly float[][] _combs;
        private readonly int[] _combPos;
        private readonly float[] _combFilter;
        private readonly float[][] _allPasses;
        private readonly int[] _allPassPos;
        private readonly float _feedback;
        private readonly float _damp;

        public Tank(double scale, int spread, float feedback, float damp)
        {
            _feedback = feedback;
            _damp = damp;
            _combs = new float[CombDelays.Length][];
            for (int i = 0; i < CombDelays.Length; i++) _combs[i] = new float[Math.Max(1, (int)((CombDelays[i] + spread) * scale))];
            _combPos = new int[CombDelays.Length];
            _combFilter = new float[CombDelays.Length];
            _allPasses = new float[AllPassDelays.Length][];
            for (int i = 0; i < AllPassDelays.Length; i++) _allPasses[i] = new float[Math.Max(1, (int)((AllPassDelays[i] + spread) * scale))];
            _allPassPos = new int[AllPassDelays.Length];
        }

        public float Process(float input)
        {
            float sum = 0f;
            for (int i = 0; i < _combs.Length; i++)
            {
                var line = _combs[i];
                float delayed = line[_combPos[i]];
                _combFilter[i] = delayed * (1f - _damp) + _combFilter[i] * _damp;
                line[_combPos[i]] = input + _combFilter[i] * _feedback;
                if (++_combPos[i] == line.Length) _combPos[i] = 0;
                sum += delayed;
            }
            for (int i = 0; i < _allPasses.Length; i++)
            {
                var line = _allPasses[i];
                float delayed = line[_allPassPos[i]];
                line[_allPassPos[i]] = sum + delayed * 0.5f;
                sum = delayed - sum;
                if (++_allPassPos[i] == line.Length) _allPassPos[i] = 0;
            }
            return sum;
        }
    }
}
