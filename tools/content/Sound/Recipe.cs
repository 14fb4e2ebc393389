namespace Tumbolino.ContentBuilder.Sound;

/// <summary>A parsed sound recipe: parts that play together, and how their mix is finished.</summary>
internal sealed class Recipe
{
    /// <summary>Beats a minute. At the default a beat is a second, which suits effects.</summary>
    public double Tempo { get; set; } = 60;

    /// <summary>Beats between two bar lines.</summary>
    public double Bar { get; set; } = 4;

    /// <summary>Beats by which the notes between two beats come late.</summary>
    public double Swing { get; set; }

    /// <summary>Beats after which the sound repeats; 0 for a sound that ends.</summary>
    public double Loop { get; set; }

    /// <summary>The share of reverberation in the mix.</summary>
    public float Room { get; set; }

    /// <summary>The level of the loudest moment, in decibels below full scale.</summary>
    public double Loudness { get; set; } = -18;

    public List<Part> Parts { get; } = [];

    public int ToSamples(double beats) => (int)Math.Round(beats * 60 / Tempo * SoundCompiler.SampleRate);
}

/// <summary>The notes that one instrument plays.</summary>
internal sealed class Part(Instrument instrument)
{
    public Instrument Instrument { get; set; } = instrument;

    public float Level { get; set; } = 1;

    /// <summary>Beats that a note, a rest or a hold lasts.</summary>
    public double Step { get; set; } = 1;

    /// <summary>Semitones added to every note.</summary>
    public double Transpose { get; set; }

    /// <summary>Beats between the notes of a chord.</summary>
    public double Strum { get; set; }

    /// <summary>How often the part is strewn over the loop, each time a little different; 0 plays it once, as written.</summary>
    public int Scatter { get; set; }

    /// <summary>Semitones by which a strewn copy may be higher or lower.</summary>
    public double Spread { get; set; }

    /// <summary>The beat on which the next note starts.</summary>
    public double Cursor { get; set; }

    public List<Note> Notes { get; } = [];
}

/// <summary>One note; start and length are in beats.</summary>
internal readonly record struct Note(double Start, double Length, Contour Pitch, float Level);
