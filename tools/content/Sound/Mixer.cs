namespace Tumbolino.ContentBuilder.Sound;

/// <summary>Plays all parts of a recipe into one finished buffer.</summary>
internal sealed class Mixer
{
    private const int Seed = 1;

    /// <summary>Notes differ in level by up to this share, so that a tune doesn't sound like a machine.</summary>
    private const float Unevenness = 0.14f;
    private const float QuietestScatter = 0.3f;

    private readonly Recipe recipe;
    private readonly Random random = new(Seed);
    private readonly List<(int Start, float[] Samples, float Level)> notes = [];

    private Mixer(Recipe recipe) => this.recipe = recipe;

    public static float[] Render(Recipe recipe)
    {
        var mixer = new Mixer(recipe);
        recipe.Parts.ForEach(mixer.Play);
        var mix = mixer.Sum();
        if (recipe.Room > 0)
            Reverb.Add(mix, recipe.Room);
        return Mastering.Finish(mix, recipe.ToSamples(recipe.Loop), recipe.Loudness);
    }

    private void Play(Part part)
    {
        if (part.Scatter == 0)
            Play(part, 0, part.Transpose, part.Level);

        // Each copy falls somewhere in a stretch of its own, so that they neither bunch up nor tick.
        for (var copy = 0; copy < part.Scatter; copy++)
        {
            var start = (copy + random.NextDouble()) * recipe.Loop / part.Scatter;
            var transpose = part.Transpose + (random.NextDouble() * 2 - 1) * part.Spread;
            Play(part, start, transpose, part.Level * float.Lerp(QuietestScatter, 1, random.NextSingle()));
        }
    }

    private void Play(Part part, double start, double transpose, float level)
    {
        foreach (var note in part.Notes)
        {
            var voice = new Voice(part.Instrument, note.Pitch, transpose, Math.Max(1, recipe.ToSamples(note.Length)), random);
            var touch = 1 - Unevenness * random.NextSingle();
            notes.Add((recipe.ToSamples(start + note.Start), voice.Render(), level * note.Level * touch));
        }
    }

    private float[] Sum()
    {
        var mix = new float[notes.Max(note => note.Start + note.Samples.Length) + Reverb.Tail];
        foreach (var (start, samples, level) in notes)
        {
            for (var i = 0; i < samples.Length; i++)
                mix[start + i] += samples[i] * level;
        }

        return mix;
    }
}
