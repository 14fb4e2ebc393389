namespace Tumbolino.Engine.Tests;

public class JsonWarmUpTests
{
    [Fact]
    public async Task The_warm_up_reads_its_sample_whole_and_reads_still_work_while_it_runs()
    {
        // A sample that no longer fits its shape would fail quietly on the worker and warm nothing.
        var warmUp = Json.WarmUp(typeof(Settings));
        Assert.Equal([1, 2], Json.Parse<List<int>>("[1,2]"));
        Assert.Equal(3, Json.Parse<Settings>("""{"volume":3}""").volume);

        await warmUp;
        Assert.True(warmUp.IsCompletedSuccessfully);
    }

    private sealed class Settings
    {
#pragma warning disable CS0649
        public int volume;
#pragma warning restore CS0649
    }
}
