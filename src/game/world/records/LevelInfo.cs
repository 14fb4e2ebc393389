namespace Custom;

/// <summary>
/// The player's record of one level, and also the summary of one run. The all-zero record stands for a level without one.
/// </summary>
public record struct LevelInfo
{
    public int Level;
    public int BestScore;
    public int Scores;
    public bool AllTrophies;
    public bool NoSLams;
    public bool AllStars;

    public LevelInfo(int Level, int Scores, int BestScore, bool AllTrophies, bool NoSLams, bool AllStars)
    {
        this.Level = Level;
        this.Scores = Scores;
        this.BestScore = BestScore;
        this.AllTrophies = AllTrophies;
        this.NoSLams = NoSLams;
        this.AllStars = AllStars;
    }
}
