namespace Tumbolino.ContentBuilder.Sound;

/// <summary>Compiles each sound recipe to a clip of the same name.</summary>
internal sealed class SoundStep : IContentStep
{
    public string? JobOf(string source) => Path.GetExtension(source) == ".sound" ? source : null;

    public void Build(ContentJob job) =>
        SoundCompiler.Compile(job.Input(job.Name), job.Output(Path.ChangeExtension(job.Name, ".wav")));
}
