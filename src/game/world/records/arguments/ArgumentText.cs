using System.Diagnostics.CodeAnalysis;

namespace Custom;

/// <summary>
/// The texts of single arguments: numbers in the invariant culture, vectors as x:y. What does not read as a number gives 0,
/// so that a damaged argument never stops a level from being built.
/// </summary>
public static class ArgumentText
{
    public static float Float(string? text) => Invariant.FloatOrZero(text);

    public static int Int(string? text) => Invariant.IntOrZero(text);

    public static Vector2 Vector(string? text) => CustomVector2.Parse(text);

    public static string Of(float number) => Invariant.Text(number);

    public static string Of(int number) => Invariant.Text(number);

    public static string Of(Vector2 vector) => CustomVector2.ToString(vector);

    /// <summary>Whether the arguments hold an element at that position.</summary>
    public static bool Has([NotNullWhen(true)] string[]? args, int position) => args is not null && args.Length > position;
}
