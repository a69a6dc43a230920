/*
 * Implements a drum kit as a set of instruments that patterns can play, each mixing one hit into
 * the target buffer at a given time. Kick and snare pair a pitched thump with a noise burst, hats
 * and shaker are noise alone, and the tom is a thump alone. The noise generators live as long as
 * the kit and advance with every hit, so the output depends on the order in which hits are
 * rendered.
 */
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>
/// The music's drum kit. Each piece keeps its own seeded noise, so make a kit per piece of music
/// (two songs rendered at once must not share one).
/// </summary>
internal sealed class Drums
{
    /// <summary>
    /// Consecutive seeds give each noisy piece its own sequence: a kit seeded 131 uses 131 to 135.
    /// The tom takes none because it has no noise.
    /// </summary>
    public Drums(uint seed)
    {
        Kick = new KickDrum(seed);
        Snare = new SnareDrum(seed + 1);
        ClosedHat = new HiHat(seed + 2, decay: 0.035f);
        OpenHat = new HiHat(seed + 3, decay: 0.18f);
        Shaker = new ShakerHit(seed + 4);
        Tom = new TomDrum();
    }

    public IInstrument Kick { get; }
    public IInstrument Snare { get; }
    public IInstrument ClosedHat { get; }
    public IInstrument OpenHat { get; }
    public IInstrument Shaker { get; }
    public IInstrument Tom { get; }

    private sealed class KickDrum(uint seed) : IInstrument
    {
        /// <summary>
        /// Not readonly, because it is passed by ref and must keep its advanced state; otherwise
        /// each hit would repeat the same noise.
        /// </summary>
        private Noise _noise = new(seed);

        public void Render(SynthBuffer target, double start, double held, float frequency, float velocity, Pan pan)
        {
            Sfx.Thump(target, start, 160f, 48f, decay: 0.28f, gain: velocity, pan);
            // The burst length is the sum of the two pluck times, 0.0005 + 0.006, as in the other
            // noise hits.
            Sfx.NoiseBurst(target, ref _noise, start, Envelope.Pluck(0.0005f, 0.006f), 0.0065f, centre: 3000f, q: 0.8f, gain: velocity * 0.25f, pan);
        }
    }

    private sealed class SnareDrum(uint seed) : IInstrument
    {
        private Noise _noise = new(seed);

        public void Render(SynthBuffer target, double start, double held, float frequency, float velocity, Pan pan)
        {
            Sfx.Thump(target, start, 240f, 170f, decay: 0.09f, gain: velocity * 0.5f, pan);
            Sfx.NoiseBurst(target, ref _noise, start, Envelope.Pluck(0.001f, 0.16f), 0.161f, centre: 2200f, q: 0.7f, gain: velocity * 0.8f, pan);
        }
    }

    private sealed class HiHat(uint seed, float decay) : IInstrument
    {
        private Noise _noise = new(seed);

        public void Render(SynthBuffer target, double start, double held, float frequency, float velocity, Pan pan)
        {
            var env = Envelope.Pluck(0.0008f, decay);
            // A new filter for each hit starts without leftovers from the previous one, while the
            // noise itself runs on.
            var high = new HighPass(7000f, target.SampleRate);
            int first = target.FrameAt(start);
            // Length comes from decay and not from held, so a hat rings for its full time whatever
            // note length the pattern gives.
            int frames = (int)(env.Length(0.0008f + decay) * target.SampleRate);
            for (int i = 0; i < frames; i++)
                target.Add(first + i, high.Process(_noise.White()) * env.At(i / (float)target.SampleRate, 0.0008f + decay) * velocity * 0.5f, pan);
        }
    }

    private sealed class ShakerHit(uint seed) : IInstrument
    {
        private Noise _noise = new(seed);

        public void Render(SynthBuffer target, double start, double held, float frequency, float velocity, Pan pan) =>
            Sfx.NoiseBurst(target, ref _noise, start, new Envelope(0.012f, 0.05f, 0f, 0.01f), 0.062f,
                centre: 6500f, q: 1f, gain: velocity * 0.35f, pan);
    }

    /// <summary>A pitched tom: the pattern's note sets its pitch.</summary>
    private sealed class TomDrum : IInstrument
    {
        /// <summary>
        /// An A2 in the pattern, 110 Hz, gives a thump from 165 Hz to 110 Hz.
        /// </summary>
        public void Render(SynthBuffer target, double start, double held, float frequency, float velocity, Pan pan) =>
            Sfx.Thump(target, start, frequency * 1.5f, frequency, decay: 0.25f, gain: velocity * 0.8f, pan);
    }
}
