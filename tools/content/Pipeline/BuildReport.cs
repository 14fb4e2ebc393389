namespace Tumbolino.ContentBuilder;

/// <summary>The names of the jobs that a run built, and the faults it met.</summary>
internal sealed record BuildReport(IReadOnlyCollection<string> Built, IReadOnlyCollection<ContentException> Errors);
