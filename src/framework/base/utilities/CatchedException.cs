namespace Qor;

/// <summary>A caught exception as it is logged: with the prefix of the component that caught it.</summary>
public sealed class CatchedException(string prefix, Exception e) : Exception($"{prefix} {e.GetType().Name} - {e.Message}")
{
    private const string UnknownLocation = " (at <00000000000000000000000000000000>:0)";

    /// <summary>The exception that was caught.</summary>
    public readonly Exception e = e;

    public override string StackTrace => e.StackTrace?.Replace(UnknownLocation, "", StringComparison.Ordinal) + "\n^^^";

    public override string? Source => e.Source;
}
