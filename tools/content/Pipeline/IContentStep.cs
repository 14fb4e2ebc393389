namespace Tumbolino.ContentBuilder;

/// <summary>Turns one kind of source file into what the game loads. Jobs of one step may run at the same time.</summary>
internal interface IContentStep
{
    /// <summary>
    /// Names the job that a source file belongs to, or returns null for a file of another kind.
    /// Files with one job name are built together. The path is relative to the content folder, with forward slashes.
    /// </summary>
    string? JobOf(string source);

    /// <summary>Builds a job, writing only to paths got from <see cref="ContentJob.Output"/>.</summary>
    void Build(ContentJob job);
}
