namespace Tumbolino.ContentBuilder.Sound;

/// <summary>How a note sounds: sine overtones and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed record Instrument
{
    public Overtone[] Overtones { get; init; } = [];

    /// <summary>The level of the noise, which is centred on the note's pitch.</summary>
    public float Noise { get; init; }

    /// <summary>How narrow the band of noise is: below 1 a hiss, above 10 nearly a whistle.</summary>
    public double Focus { get; init; } = 1;

    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which a held note falls to about a third; 0 for a note that is sustained.</summary>
    public double Decay { get; init; }

    /// <summary>The time in which the note fades once it is let go.</summary>
    public double Release { get; init; } = 0.05;

    /// <summary>Semitones above its pitch at which a note starts, as on a drum skin; negative scoops up from below.</summary>
    public double Bend { get; init; }

    /// <summary>The wobble of the pitch, its depth in semitones.</summary>
    public Wobble Vibrato { get; init; }

    /// <summary>The wobble of the level, its depth from 0 to 1.</summary>
    public Wobble Tremolo { get; init; }

    /// <summary>Resonances of a throat that the sound passes through; they make vowels.</summary>
    public Contour[] Formants { get; init; } = [];

    /// <summary>The pitch of the note "x", for drums.</summary>
    public Contour Hit { get; init; } = new("C4");
}

/// <summary>A sine at a multiple of the pitch; it dies away faster than the note by its own damping a second.</summary>
internal readonly record struct Overtone(double Ratio, float Level, double Damping = 0);

/// <summary>A regular change, at a rate in hertz.</summary>
internal readonly record struct Wobble(double Rate, double Depth);
