using Brim.Platform.Audio;

namespace Brim.Workbench;

/// <summary>
/// Loudness as the broadcasters weigh it: the ear's curve (a shelf above 1.7 kHz, a cut below 40 Hz), then the mean square of
/// both sides over 400 ms. Differences of these figures are in loudness units, which are decibels.
/// </summary>
internal static class Loudness
{
    private const double Window = 0.4;
    private const double Hop = 0.1;

    /// <summary>The loudest 400 ms of a clip, in LUFS, when it is played at <paramref name="volume"/>.</summary>
    public static double Loudest(short[] samples, float volume)
    {
        var frames = samples.Length / AudioMixer.Channels;
        var weighed = new double[frames];
        for (var channel = 0; channel < AudioMixer.Channels; channel++)
        {
            var (shelf, cut) = (Filter.Shelf(), Filter.Cut());
            for (var frame = 0; frame < frames; frame++)
            {
                var sample = cut.Next(shelf.Next(samples[frame * AudioMixer.Channels + channel] * volume / 32768.0));
                weighed[frame] += sample * sample;
            }
        }

        var (window, hop) = ((int)(Window * AudioMixer.SampleRate), (int)(Hop * AudioMixer.SampleRate));
        var sums = new double[frames + 1];
        for (var frame = 0; frame < frames; frame++)
            sums[frame + 1] = sums[frame] + weighed[frame];

        var loudest = 1e-12;
        for (var start = 0; start == 0 || start + window <= frames; start += hop)
        {
            var end = Math.Min(frames, start + window);
            loudest = Math.Max(loudest, (sums[end] - sums[start]) / window);
        }

        return -0.691 + 10 * Math.Log10(loudest);
    }

    private sealed class Filter(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public static Filter Shelf()
        {
            const double gain = 3.999843853973347, hertz = 1681.974450955533, q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * hertz / AudioMixer.SampleRate);
            var high = Math.Pow(10, gain / 20);
            var band = Math.Pow(high, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new Filter((high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Filter Cut()
        {
            const double hertz = 38.13547087602444, q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * hertz / AudioMixer.SampleRate);
            var a0 = 1 + k / q + k * k;
            return new Filter(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
