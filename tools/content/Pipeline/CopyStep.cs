namespace Tumbolino.ContentBuilder;

/// <summary>Copies the files that the game loads as they are.</summary>
internal sealed class CopyStep : IContentStep
{
    public string JobOf(string source) => source;

    // Not File.Copy: the copy must look new, or whatever copies it further could take it for unchanged.
    public void Build(ContentJob job) => File.WriteAllBytes(job.Output(job.Name), File.ReadAllBytes(job.Input(job.Name)));
}
