namespace Custom;

/// <summary>The counters of one run of a level.</summary>
public record struct LevelStats
{
    /// <summary>The index of the last checkpoint passed.</summary>
    public int Checkpoint;

    public int Score;
    public int Star;
    public int Trophy;
    public int Life;

    public LevelStats(int score, int star, int trophy, int life)
    {
        Checkpoint = 0;
        Score = score;
        Star = star;
        Trophy = trophy;
        Life = life;
    }
}
