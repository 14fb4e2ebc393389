using Xunit.Abstractions;

namespace Tumbolino.Game.Tests;

/// <summary>
/// Every shipped level ridden by ten young children, each drawn from its own seed: a child taps at a steady beat, swipes
/// for each jump somewhat early or late, forgets one now and then, and carries on from the checkpoints until the run
/// ends. Finishing is for every child: the first levels of a location are finished by all ten, every other by nine.
/// </summary>
public abstract class ChildRides<TShare>(ITestOutputHelper output) where TShare : IRideShare
{
    private const int Children = 10;
    private const int FirstLevels = 10;
    private const int FinishFirstLevels = 10;
    private const int FinishLaterLevels = 9;

    public static TheoryData<string> Levels => [.. ShippedLevels.Share(ShippedLevels.All(), TShare.Share, LevelRides<TShare>.Shares)];

    [GameTheory]
    [Trait("Category", "Levels")]
    [MemberData(nameof(Levels))]
    public void Young_children_finish_the_level(string level)
    {
        var required = ShippedLevels.Find(level).Level < FirstLevels ? FinishFirstLevels : FinishLaterLevels;
        using var rider = LevelRider.Enter(level);
        var (finished, rides) = (0, new List<string>());
        for (var seed = 1; seed <= Children; seed++)
        {
            if (seed > 1)
                rider.Restart();
            var done = rider.RideAsChild(seed);
            finished += done ? 1 : 0;
            rides.Add($"seed {seed}: {(done ? "finished" : "did not finish")}, {rider.ChildTally.Forgotten} jumps forgotten, lives lost at lines [{string.Join(" ", rider.ChildTally.Lost)}]");
        }
        output.WriteLine($"{level}: {finished} of {Children} children finished");
        foreach (var ride in rides)
            output.WriteLine("  " + ride);
        Assert.True(finished >= required, $"{level}: {finished} of {Children} children finished, {required} must\n  {string.Join("\n  ", rides)}");
        Assert.Empty(rider.Game.Errors);
    }
}

public sealed class ChildRides1(ITestOutputHelper output) : ChildRides<LevelRides1>(output);

public sealed class ChildRides2(ITestOutputHelper output) : ChildRides<LevelRides2>(output);

public sealed class ChildRides3(ITestOutputHelper output) : ChildRides<LevelRides3>(output);

public sealed class ChildRides4(ITestOutputHelper output) : ChildRides<LevelRides4>(output);

public sealed class ChildRides5(ITestOutputHelper output) : ChildRides<LevelRides5>(output);

public sealed class ChildRides6(ITestOutputHelper output) : ChildRides<LevelRides6>(output);

public sealed class ChildRides7(ITestOutputHelper output) : ChildRides<LevelRides7>(output);

public sealed class ChildRides8(ITestOutputHelper output) : ChildRides<LevelRides8>(output);

public sealed class ChildRides9(ITestOutputHelper output) : ChildRides<LevelRides9>(output);

public sealed class ChildRides10(ITestOutputHelper output) : ChildRides<LevelRides10>(output);

public sealed class ChildRides11(ITestOutputHelper output) : ChildRides<LevelRides11>(output);

public sealed class ChildRides12(ITestOutputHelper output) : ChildRides<LevelRides12>(output);

public sealed class ChildRides13(ITestOutputHelper output) : ChildRides<LevelRides13>(output);

public sealed class ChildRides14(ITestOutputHelper output) : ChildRides<LevelRides14>(output);

public sealed class ChildRides15(ITestOutputHelper output) : ChildRides<LevelRides15>(output);
