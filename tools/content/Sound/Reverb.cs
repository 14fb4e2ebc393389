namespace Tumbolino.ContentBuilder.Sound;

/// <summary>A small, dull room: damped echoes side by side, then blurred.</summary>
internal static class Reverb
{
    /// <summary>Samples after which the room is silent again.</summary>
    public const int Tail = SoundCompiler.SampleRate * 3 / 2;

    private const float Feedback = 0.76f;
    private const float Dullness = 0.35f;
    private const float Blur = 0.5f;

    // Primes, so that the echoes never line up into a tone.
    private static readonly int[] EchoDelays = [607, 691, 773, 853, 941, 1031];
    private static readonly int[] BlurDelays = [127, 241, 307];

    public static void Add(float[] mix, float share)
    {
        var room = new float[mix.Length];
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay];
            float dulled = 0;
            for (var i = 0; i < mix.Length; i++)
            {
                ref var echo = ref line[i % delay];
                room[i] += echo / EchoDelays.Length;
                dulled = echo + (dulled - echo) * Dullness;
                echo = mix[i] + dulled * Feedback;
            }
        }

        foreach (var delay in BlurDelays)
        {
            var line = new float[delay];
            for (var i = 0; i < room.Length; i++)
            {
                var delayed = line[i % delay];
                line[i % delay] = room[i] + delayed * Blur;
                room[i] = delayed - line[i % delay] * Blur;
            }
        }

        for (var i = 0; i < mix.Length; i++)
            mix[i] += room[i] * share;
    }
}
