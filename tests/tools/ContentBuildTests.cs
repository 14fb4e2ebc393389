/*
 * Checks which jobs a content build runs again and which outputs it leaves. The constructor lays
 * out three jobs, two art folders and one level file, and each test then changes sources or
 * outputs and builds again. The report's Built list tells what was done, and consecutive builds
 * share their state through the output folder.
 */
using Tumbolino.ContentBuilder;

namespace Tumbolino.Tools.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private const string Square = """viewBox="0 0 10 10" """;
    /// <summary>
    /// In ordinal order, where capitals precede small letters; the concurrent test compares against
    /// this order.
    /// </summary>
    private static readonly string[] EveryJob = ["Levels/one.json", "art/items", "art/ui"];

    private readonly ContentFolders content = new();

    public ContentBuildTests()
    {
        content.WriteSvg("art/ui/a.svg", Square);
        content.WriteSvg("art/ui/b.svg", Square);
        content.WriteSvg("art/items/star.svg", Square);
        content.Write("Levels/one.json", "{}");
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void OnlyWhatChangedIsBuilt()
    {
        Assert.Equivalent(EveryJob, content.Build().Built, strict: true);

        // The same text is written again, so the file's time moves but its content does not, and
        // that must not cause a build.
        content.WriteSvg("art/ui/a.svg", Square);
        Assert.Empty(content.Build().Built);

        content.WriteSvg("art/ui/a.svg", Square, "<g/>");
        Assert.Equal(["art/ui"], content.Build().Built);

        // A rename leaves the contents alone but changes the sprite names, so the atlas has to be
        // built again.
        File.Move(content.Source("art/ui/b.svg"), content.Source("art/ui/c.svg"));
        Assert.Equal(["art/ui"], content.Build().Built);
        Assert.Equal(["a", "c"], content.Atlas("ui").Sprites.Keys);

        // The sources are unchanged here; a missing output is enough to repeat its job.
        File.Delete(content.Output("art/items-0.png"));
        Assert.Equal(["art/items"], content.Build().Built);

        Assert.Equivalent(EveryJob, content.Build(builderVersion: "2").Built, strict: true);
    }

    [Fact]
    public void OutputsOfRemovedSourcesGo()
    {
        content.Build();
        File.Delete(content.Source("art/items/star.svg"));
        File.Move(content.Source("Levels/one.json"), content.Source("Levels/two.json"));

        content.Build();

        // The items atlas had its last drawing removed, so both its page and its index must be
        // gone.
        Assert.Equal(["Levels/two.json", "art/ui-0.png", "art/ui.json"], content.Outputs);
        Assert.Equal("{}", File.ReadAllText(content.Output("Levels/two.json")));
    }

    [Fact]
    public void AFailedJobFailsEveryBuildUntilItIsMended()
    {
        content.Build();
        content.Write("art/ui/a.svg", "damaged");

        Assert.Single(content.Build().Errors);
        // The second build has no new change to notice, yet must report the error again rather
        // than pass as up to date.
        Assert.Single(content.Build().Errors);
        // The drawing b.svg was written before the first build, so a manifest with that build's
        // time would be newer. The failed build must leave it older than the sources or absent; a
        // missing file reads as the year 1601.
        Assert.True(File.GetLastWriteTimeUtc(content.Output(Manifest.FileName)) < File.GetLastWriteTimeUtc(content.Source("art/ui/b.svg")));

        content.WriteSvg("art/ui/a.svg", Square);
        Assert.Equal(["art/ui"], content.Build().Built);
    }

    [Fact]
    public async Task BuildsStartedTogetherDoTheWorkOnce()
    {
        // Four separate builds compete for one output folder. Together they must list each job
        // once, whichever of them did it.
        BuildReport[] reports = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => content.Build())));

        Assert.Empty(reports.SelectMany(report => report.Errors));
        Assert.Equal(EveryJob, reports.SelectMany(report => report.Built).Order(StringComparer.Ordinal));
    }
}
