using static Tumbolino.ContentBuilder.Sound.SoundCompiler;

namespace Tumbolino.ContentBuilder.Sound;

/// <summary>Synthesises one note of an instrument.</summary>
internal sealed class Voice(Instrument instrument, Contour pitch, double transpose, int heldSamples, Random random)
{
    /// <summary>Pitch and filters follow their curves once in this many samples, which is inaudible and much faster.</summary>
    private const int BlockSize = 16;
    private const double BendTime = 0.025;
    private const double FormantFocus = 4;
    private const double HighestOvertone = 0.42 * SampleRate;

    private readonly float[] samples = new float[heldSamples + (int)(instrument.Release * SampleRate)];

    public float[] Render()
    {
        var frequencies = TracePitch();
        foreach (var overtone in instrument.Overtones)
            AddOvertone(overtone, frequencies);
        if (instrument.Noise > 0)
            AddNoise(frequencies);
        if (instrument.Formants.Length > 0)
            ApplyFormants();
        ApplyEnvelope();
        return samples;
    }

    private double[] TracePitch()
    {
        var frequencies = new double[samples.Length / BlockSize + 1];
        for (var block = 0; block < frequencies.Length; block++)
        {
            var time = (double)block * BlockSize / SampleRate;
            var bend = instrument.Bend * Math.Exp(-time / BendTime);
            var vibrato = instrument.Vibrato.Depth * Math.Sin(Math.Tau * instrument.Vibrato.Rate * time);
            frequencies[block] = pitch.At((double)block * BlockSize / heldSamples) * Contour.Ratio(transpose + bend + vibrato);
        }

        return frequencies;
    }

    private void AddOvertone(Overtone overtone, double[] frequencies)
    {
        // An overtone beyond what the sample rate can hold would fold back as a false note.
        if (frequencies.Max() * overtone.Ratio > HighestOvertone)
            return;

        var fade = Math.Exp(-overtone.Damping / SampleRate);
        double level = overtone.Level;
        double phase = 0;
        for (var i = 0; i < samples.Length && level > 1e-4; i++)
        {
            samples[i] += (float)level * MathF.Sin((float)phase);
            level *= fade;
            phase += Math.Tau / SampleRate * overtone.Ratio * frequencies[i / BlockSize];
            if (phase > Math.PI)
                phase -= Math.Tau;
        }
    }

    private void AddNoise(double[] frequencies)
    {
        // Two filters in a row leave no hiss beside the band. A narrow band holds less of the noise, so it is raised.
        BandPass first = new(), second = new();
        double level = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % BlockSize == 0)
            {
                var centre = frequencies[i / BlockSize];
                first.Tune(centre, instrument.Focus);
                second.Tune(centre, instrument.Focus);
                level = instrument.Noise * Math.Sqrt(instrument.Focus * SampleRate / centre) / 2;
            }

            samples[i] += second.Process(first.Process(level * (random.NextDouble() * 2 - 1)));
        }
    }

    private void ApplyFormants()
    {
        var filters = new BandPass[instrument.Formants.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            float sum = 0;
            for (var f = 0; f < filters.Length; f++)
            {
                if (i % BlockSize == 0)
                    filters[f].Tune(instrument.Formants[f].At((double)i / heldSamples), FormantFocus);
                sum += filters[f].Process(samples[i]);
            }

            samples[i] = sum;
        }
    }

    /// <summary>Attack and release are quarter sines: where they overlap, as at the seam of a loop, noise keeps its power.</summary>
    private void ApplyEnvelope()
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            var level = instrument.Decay > 0 ? Math.Exp(-time / instrument.Decay) : 1;
            if (time < instrument.Attack)
                level *= Math.Sin(Math.PI / 2 * time / instrument.Attack);
            if (i > heldSamples)
                level *= Math.Cos(Math.PI / 2 * (i - heldSamples) / (samples.Length - heldSamples));
            if (instrument.Tremolo.Depth > 0)
                level *= 1 - instrument.Tremolo.Depth * (0.5 + 0.5 * Math.Cos(Math.Tau * instrument.Tremolo.Rate * time));
            samples[i] *= (float)level;
        }
    }
}
