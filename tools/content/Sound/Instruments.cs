/*
 * Holds a fixed table of instruments, which RecipeParser looks up by name through Find when it
 * reads a part. Harmonics fills in the overtones of those that ring at whole multiples of the
 * pitch; the others list their ratios by hand, as the marimba does with 4 and 9.2. The instances
 * are shared by all parts that name them, so a part that wants other settings must take a copy by
 * a with expression.
 */
namespace Tumbolino.ContentBuilder.Sound;

/// <summary>The instruments that recipes can name.</summary>
internal static class Instruments
{
    /// <summary>
    /// The first argument of Harmonics is the damping and the rest are levels: the ukulele's 4, 1,
    /// 0.6, 0.35 gives multiple 1 at level 1 undamped, multiple 2 at 0.6 damped by 4, and multiple
    /// 3 at 0.35 damped by 8. An entry without Decay keeps 0 and is sustained. Hit is parsed as
    /// recipe text, so the drum's "72" is in hertz, and its Bend of 11 semitones starts it near 136
    /// Hz. A name entered twice would silently keep the later entry.
    /// </summary>
    private static readonly Dictionary<string, Instrument> ByName = new()
    {
        // Raw material for effects.
        ["sine"] = new() { Overtones = Harmonics(0, 1) },
        ["round"] = new() { Overtones = Harmonics(0, 1, 0.3f, 0.15f, 0.04f) },
        ["noise"] = new() { Noise = 1 },
        ["throat"] = new() { Overtones = [.. Enumerable.Range(1, 36).Select(n => new Overtone(n, 1f / n))], Attack = 0.04 },

        // Struck and plucked.
        ["marimba"] = new() { Overtones = [new(1, 1), new(4, 0.28f, 16), new(9.2, 0.05f, 45)], Decay = 0.26, Release = 0.3 },
        ["musicbox"] = new()
        {
            Overtones = [new(1, 1), new(2, 0.22f, 3), new(3, 0.08f, 7), new(5.4, 0.05f, 18)],
            Decay = 0.45,
            Release = 0.6,
        },
        ["cowbell"] = new()
        {
            Overtones = [new(1, 1), new(1.5, 0.5f, 4), new(2.7, 0.35f, 9), new(4.1, 0.15f, 16)],
            Decay = 0.16,
            Release = 0.3,
        },
        ["ukulele"] = new() { Overtones = Harmonics(4, 1, 0.6f, 0.35f, 0.2f, 0.1f, 0.06f), Decay = 0.28, Release = 0.08 },
        ["oud"] = new()
        {
            Overtones = Harmonics(2.5, 1, 0.8f, 0.6f, 0.3f, 0.32f, 0.18f, 0.1f, 0.06f),
            Decay = 0.32,
            Release = 0.14,
            Bend = 0.25,
        },
        ["bass"] = new() { Overtones = Harmonics(2, 1, 0.65f, 0.3f, 0.14f, 0.06f), Attack = 0.008, Decay = 0.5, Release = 0.07 },

        // Blown.
        ["flute"] = new()
        {
            Overtones = Harmonics(0, 1, 0.22f, 0.09f, 0.02f),
            Noise = 0.07f,
            Focus = 4,
            Attack = 0.04,
            Decay = 1.6,
            Release = 0.07,
            Bend = -0.3,
            Vibrato = new(5.2, 0.1),
        },
        ["clarinet"] = new()
        {
            Overtones = Harmonics(0, 1, 0.06f, 0.42f, 0.05f, 0.16f, 0.02f, 0.05f),
            Attack = 0.025,
            Decay = 0.9,
            Release = 0.04,
            Vibrato = new(5, 0.05),
        },
        ["accordion"] = new()
        {
            // Two reeds a note, tuned slightly apart so that they beat.
            Overtones = [.. Harmonics(0, 0.7f, 0.4f, 0.3f, 0.14f, 0.1f, 0.05f), new(1.005, 0.3f), new(2.01, 0.2f), new(3.015, 0.1f)],
            Attack = 0.025,
            Decay = 1.2,
            Release = 0.04,
        },
        ["horn"] = new()
        {
            Overtones = Harmonics(0.1, 1, 0.7f, 0.42f, 0.22f, 0.1f, 0.04f),
            Attack = 0.04,
            Decay = 1.8,
            Release = 0.08,
            Bend = -0.6,
            Vibrato = new(4.6, 0.05),
        },

        // Drums.
        ["drum"] = new() { Overtones = Harmonics(25, 1, 0.35f), Bend = 11, Decay = 0.08, Release = 0.12, Hit = new("72") },
        ["tap"] = new()
        {
            Overtones = [new(1, 0.7f), new(1.6, 0.4f, 20), new(2.3, 0.3f, 30)],
            Noise = 0.6f,
            Focus = 0.6,
            Attack = 0.002,
            Decay = 0.03,
            Hit = new("620"),
        },
        ["block"] = new() { Overtones = [new(1, 1), new(2.6, 0.25f, 50)], Attack = 0.002, Decay = 0.028, Hit = new("900") },
        ["brush"] = new() { Noise = 1, Focus = 0.8, Decay = 0.045, Hit = new("2200") },
        ["shaker"] = new() { Noise = 1, Focus = 2.5, Attack = 0.014, Decay = 0.028, Hit = new("6000") },
    };

    /// <summary>
    /// Names are case-sensitive. An unknown one is a FormatException because RecipeParser.Parse
    /// catches that type and adds the file name and line number.
    /// </summary>
    public static Instrument Find(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new FormatException($"unknown instrument '{name}'");

    /// <summary>Whole multiples of the pitch at these levels, each damped more than the one below.</summary>
    private static Overtone[] Harmonics(double damping, params float[] levels) =>
        [.. levels.Select((level, index) => new Overtone(index + 1, level, damping * index))];
}
