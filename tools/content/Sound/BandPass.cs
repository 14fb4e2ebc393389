namespace Tumbolino.ContentBuilder.Sound;

/// <summary>A state-variable band-pass filter, which stays stable while its centre slides.</summary>
internal struct BandPass
{
    private const double HighestCentre = 0.45 * SoundCompiler.SampleRate;

    private double gain;
    private double damping;
    private double band;
    private double low;

    public void Tune(double centre, double focus)
    {
        gain = Math.Tan(Math.PI * Math.Min(centre, HighestCentre) / SoundCompiler.SampleRate);
        damping = 1 / focus;
    }

    /// <summary>Filters one sample; a sine at the centre keeps its level.</summary>
    public float Process(double input)
    {
        var output = (band + gain * (input - low)) / (1 + gain * (gain + damping));
        band = 2 * output - band;
        low += 2 * gain * output;
        return (float)(output * damping);
    }
}
